using Foothold.App.Game.Sound;
using Foothold.Model.Content.Modes;

namespace Foothold.App.Menu.Mods;

/// <summary>One of the five mode slots on the ship: its icon, caption, lock and free-place marker, and the handle that drags its mode out.</summary>
public sealed class ModeMoving : Node
{
    public const float SlotHeight = 124;

    private const float CaptionWidth = 190;
    private const float HeldGlow = 0.6f;

    private readonly ModePanel _panel;
    private readonly Shape PositionSprite = new(ShapeKind.Hexagon) { Stretch = Axes.Both, EdgeWidth = 3, GlowReach = 20 };
    private readonly Icon LockSprite = new("Icons/padlock", 48, Theme.QuietText) { Dock = Align.Center };
    private readonly Label ModDescription = new()
    {
        Dock = Align.Top,
        Position = new Vector2(0, SlotHeight + 8),
        Size = new Vector2(CaptionWidth, 56),
        Font = Theme.Caption,
        Color = Theme.Text,
        Alignment = Align.Top,
        Wraps = true,
    };

    public ModeMoving(ModePanel panel, int slot)
    {
        _panel = panel;
        id = slot;
        Name = $"ModeSlot{slot}";
        Size = HexBadge.SizeFor(SlotHeight);
        Pivot = Align.Center;
        Interactive = true;
        ModeSprite = new HexBadge(Mode.BlankSprite, SlotHeight) { Stretch = Axes.Both, Interactive = false };
        Children.Add(ModeSprite);
        Children.Add(PositionSprite);
        Children.Add(LockSprite);
        Children.Add(ModDescription);
    }

    /// <summary>The slot's index, 0 to 4.</summary>
    public int id { get; }

    public HexBadge ModeSprite { get; }

    public bool IsLocked => LockSprite.Active;

    /// <summary>Whether the free-place marker shows, in green for an empty slot or white under a dragged mode.</summary>
    public bool MarkerShown => PositionSprite.Active;

    public bool MarkerIsLit { get; private set; }

    /// <summary>Shows the mode the slot holds, and whether the slot is locked.</summary>
    public void Show(Mode mode, string caption, bool locked)
    {
        var empty = mode.Id == Mode.EmptySlotId;
        ModeSprite.Icon.SpriteName = empty ? "" : mode.SpriteName;
        ModeSprite.Light(empty ? Theme.PanelEdge : Theme.Alien, empty ? 0 : HeldGlow);
        ModDescription.Text = caption;
        LockSprite.Active = locked;
        Mark(lit: false, holdsMode: !empty);
    }

    /// <summary>The marker: white when lit, else hidden over a mode and green over an empty slot.</summary>
    public void Mark(bool lit, bool holdsMode)
    {
        MarkerIsLit = lit;
        PositionSprite.Active = lit || !holdsMode;
        PositionSprite.Edge = lit ? Theme.Text : Theme.Alien.Fade(0.55f);
        PositionSprite.Glow = lit ? Theme.Text.Fade(0.35f) : default;
    }

    /// <summary>A slot that holds a mode glows under the pointer, to say that it can be dragged.</summary>
    protected override void OnHover(bool over)
    {
        if (CanBeMoved)
            ModeSprite.Light(Theme.Alien, over ? 1 : HeldGlow);
    }

    protected override void OnPress(in Pointer pointer)
    {
        if (!CanBeMoved)
            return;

        _panel.Audio.PlaySound(TYPE_SOUND.SelectUpgrade);
        _panel.Lift(ModeSprite.Icon.SpriteName, Position);
    }

    protected override bool OnDragStart(in Pointer pointer) => CanBeMoved;

    protected override void OnDrag(in Pointer pointer) => _panel.Carry(pointer.Position);

    protected override void OnRelease(in Pointer pointer)
    {
        if (!_panel.IsCarrying)
            return;

        _panel.HideFreeSprite();
        _panel.CheckPosition(_panel.SlotMode(id));
    }

    // An empty slot has nothing to take out.
    private bool CanBeMoved => ModeSprite.Icon.SpriteName.Length > 0 && _panel.InputEnabled;
}
