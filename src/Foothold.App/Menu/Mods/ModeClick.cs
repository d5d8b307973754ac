using Foothold.App.Game.Settings;
using Foothold.App.Game.Sound;
using Foothold.Model.Content.Modes;

namespace Foothold.App.Menu.Mods;

/// <summary>One mode in the list: its hexagon, what it does, its charges. Drag it onto a slot to equip it, tap it to buy charges.</summary>
public sealed class ModeClick : Node
{
    public const float ItemHeight = 132;

    private const float HexHeight = 98;

    /// <summary>A tap opens the shop up to this many charges; more would be past the unlimited count.</summary>
    private const int MostChargesForShop = Config.UnlimitedCharges - 1;

    private readonly ModePanel _panel;
    private readonly Shape _frame = new(ShapeKind.CutCorners) { Stretch = Axes.Both, Margin = new Edges(Bottom: Theme.Gap / 2), Cut = 10 };
    private readonly HexBadge Sprite = new(Mode.BlankSprite, HexHeight) { Anchor = Align.Left, Pivot = Align.Left, Position = new Vector2(16, -Theme.Gap / 4) };
    private readonly Icon IsActivSprite = new("Icons/check-mark", 34, Theme.Alien) { Dock = Align.TopRight, Position = new Vector2(-12, 10) };
    private readonly Icon BlockSprite = new("Icons/padlock", 40, Theme.QuietText) { Dock = Align.Center };
    private readonly Label CounterLabel = new()
    {
        Name = nameof(CounterLabel),
        Dock = Align.BottomRight,
        Position = new Vector2(-14, -16),
        Font = Theme.Figure,
        Color = Theme.Violet,
    };

    private readonly Label DescriptionLabel = new()
    {
        Stretch = Axes.Both,
        Margin = new Edges(Left: 128, Top: 6, Right: 52, Bottom: 14),
        Font = Theme.Small,
        Color = Theme.Text,
        Wraps = true,
    };

    private Mode _mode = new(Mode.EmptySlotId);
    private bool _carries;
    private bool _hovered;

    public ModeClick(ModePanel panel, float width)
    {
        _panel = panel;
        Size = new Vector2(width, ItemHeight);
        Interactive = true;
        Sprite.Children.Add(BlockSprite);
        Children.Add(_frame);
        Children.Add(Sprite);
        Children.Add(DescriptionLabel);
        Children.Add(CounterLabel);
        Children.Add(IsActivSprite);
    }

    /// <summary>The colour of the equipped mark.</summary>
    public Color ActivColorSprite { get; set; } = Color.White;

    public Mode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Sprite.Icon.SpriteName = value.SpriteName;
            DescriptionLabel.Text = _panel.Text(value.Block ? value.UnlockString : value.description);
            DescriptionLabel.Color = value.Block ? Theme.QuietText : Theme.Text;
            BlockSprite.Active = value.Block;
            Sprite.Icon.Active = !value.Block;
            Sprite.Light(value.Block ? Theme.QuietText : Theme.Accent);
            Counter = value.Block ? 0 : value.Counter;
            IsActiv = IsActiv;
        }
    }

    public int Counter
    {
        get;
        set
        {
            field = value;
            ShowCount(value);
        }
    }

    /// <summary>Whether the mode is in a slot.</summary>
    public bool IsActiv
    {
        get;
        set
        {
            field = value;
            IsActivSprite.Active = value;
            IsActivSprite.Tint = ActivColorSprite;
            PaintFrame();
            _frame.Fill = value ? Gradient.Lerp(Theme.PanelFill, Theme.Alien, 0.08f) : default;
            Sprite.Light(Mode.Block ? Theme.QuietText : value ? Theme.Alien : Theme.Accent, value ? 0.5f : 0);

            // Once equipped the label shows what will be left after the game has spent its charge.
            ShowCount(value && Counter < Config.UnlimitedCharges ? Counter - 1 : Counter);
        }
    }

    /// <summary>The text the counter shows, for tests and tours.</summary>
    public string CounterText => CounterLabel.Text;

    protected override void OnHover(bool over)
    {
        _hovered = over;
        PaintFrame();
    }

    protected override void OnPress(in Pointer pointer)
    {
        if (Mode.Block)
            return;
        if (Mode.Counter <= 0)
        {
            _panel.OpenShop(Mode);
            return;
        }

        if (!IsActiv)
        {
            _panel.Audio.PlaySound(TYPE_SOUND.SelectUpgrade);
            _panel.Lift(Mode.SpriteName, _panel.StagePoint(Sprite.ToScreen(Sprite.Size / 2)));
        }
    }

    protected override void OnTap(in Pointer pointer)
    {
        // A press that did not move is a tap, which opens the shop unless the mode is unlimited already.
        if (!Mode.Block && Mode.Counter > 0 && Mode.Counter <= MostChargesForShop)
            _panel.OpenShop(Mode);
    }

    /// <summary>Sideways drags take the mode to the ship; up and down ones are left to the list, which scrolls.</summary>
    protected override bool OnDragStart(in Pointer pointer)
    {
        _carries = !Mode.Block && Mode.Counter > 0 && !IsActiv && MathF.Abs(pointer.Delta.X) > MathF.Abs(pointer.Delta.Y);
        if (!_carries)
            _panel.HideFreeSprite();
        return _carries;
    }

    protected override void OnDrag(in Pointer pointer) => _panel.Carry(pointer.Position);

    protected override void OnRelease(in Pointer pointer)
    {
        var carried = _carries;
        _carries = false;
        _panel.HideFreeSprite();
        if (carried)
            _panel.CheckPosition(Mode);
    }

    private void PaintFrame() =>
        _frame.Edge = IsActiv ? Theme.Alien : _hovered && !Mode.Block ? Theme.Accent : Theme.PanelEdge.Fade(0.6f);

    private void ShowCount(int count)
    {
        if (count == Config.UnlimitedCharges)
            CounterLabel.Text = "";
        else
            CounterLabel.SetNumber(count);
    }
}
