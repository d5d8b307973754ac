using Foothold.App.Game;
using Foothold.App.Game.Sound;
using Foothold.App.Menu.Races;
using Foothold.Model.Content.Modes;

namespace Foothold.App.Menu.Mods;

/// <summary>
/// The mods screen inside race selection: five slots on the ship and a scrolling list of modes. A mode is equipped by
/// dragging it onto a slot, taken out by dragging it off, and its charges are bought with a tap. The slots are the menu's
/// <see cref="MainSceneController.ModeList"/> and are remembered between visits.
/// </summary>
public sealed class ModePanel : Node
{
    /// <summary>The preferences key of the stored slots.</summary>
    public const string PositionSprite = nameof(PositionSprite);

    /// <summary>How near a slot's centre, across and down, a dropped mode must land.</summary>
    public const float SlotReach = 70;

    private const float ListDelay = 0.1f;
    private const float FreeSpriteDepth = 100;

    /// <summary>A lifted mode is drawn a little larger than the slots, as if nearer the eye.</summary>
    private const float LiftedScale = 1.12f;
    private const int FirstListedId = 2;

    private static readonly Vector2 StageSize = new(1980, 900);
    private static readonly Rect ListBox = new(330, 100, 450, 680);

    // On the ship's hull in the picture behind, from its left wing to its right.
    private static readonly Vector2[] SlotPlaces = [new(985, 480), new(1180, 480), new(1375, 480), new(1570, 480), new(1765, 480)];

    private readonly MainSceneController mainSceneController;
    private readonly Node _stage = new() { Dock = Align.Center, Size = StageSize };
    private readonly ModeMoving[] _slots;
    private readonly Grid Grid = new() { CellSize = new Vector2(0, ModeClick.ItemHeight) };
    private readonly ScrollView _scroll;
    private readonly Panel GridPanel;
    private readonly Label TitleLabel = new()
    {
        Name = nameof(TitleLabel),
        Position = new Vector2(Theme.Padding, 26),
        Font = Theme.Caption,
        Color = Theme.QuietText,
    };

    // It ends above the head of the race figure that stands aside below it (ModPanelScript.AsidePlace).
    private readonly Label _hint = new()
    {
        Position = new Vector2(30, 140),
        Size = new Vector2(240, 270),
        Font = Theme.Body,
        Color = Theme.QuietText,
        Wraps = true,
    };

    private readonly HexBadge FreeSprite = new(Mode.BlankSprite, ModeMoving.SlotHeight) { Pivot = Align.Center, Interactive = false, Depth = FreeSpriteDepth, Scale = LiftedScale };

    public ModePanel(MainSceneController menu)
    {
        mainSceneController = menu;
        Name = nameof(ModePanel);
        Stretch = Axes.Both;
        _scroll = new ScrollView
        {
            Stretch = Axes.Both,
            Margin = new Edges(Left: Theme.Gap, Top: 70, Right: Theme.Gap / 2, Bottom: Theme.Gap),
            BarColor = Theme.Accent,
            Children = { Grid },
        };
        GridPanel = new Panel { Position = ListBox.Position, Size = ListBox.Size, Children = { TitleLabel, _scroll } };
        _slots = [.. SlotPlaces.Select((place, slot) => new ModeMoving(this, slot) { Position = place })];

        _stage.Children.Add(_hint);
        _stage.Children.Add(GridPanel);
        foreach (var slot in _slots)
            _stage.Children.Add(slot);
        _stage.Children.Add(FreeSprite);
        Children.Add(new FitBox(StageSize) { Children = { _stage } });

        FreeSprite.Active = false;
        UpdatePosition();
        Hide();
    }

    /// <summary>The list items of this visit.</summary>
    public List<ModeClick> ModeList { get; } = [];

    public AudioManager Audio => mainSceneController.Audio;

    /// <summary>Whether a mode is being dragged.</summary>
    public bool IsCarrying => FreeSprite.Active;

    public IReadOnlyList<ModeMoving> Slots => _slots;

    /// <summary>The race whose figure stands in front, which decides the modes on offer.</summary>
    public RaceType Race { get; set; }

    private Mode[] SlotModes => mainSceneController.ModeList;

    private ModeRegistry Modes => App.Content.Modes;

    private AppServices App => mainSceneController.App;

    public string Text(string key) => App.Languages.GetText(key);

    public Mode SlotMode(int slot) => SlotModes[slot];

    public void Show()
    {
        Active = true;
        GridPanel.Alpha = 1;
        var stored = LoadModList();
        var config = App.MyConfig;
        var listed = Modes.Modes.Where(mode => mode.Id >= FirstListedId).Select(mode => mode.Id).ToHashSet();
        for (var i = 0; i < SlotModes.Length; i++)
        {
            var held = SlotModes[i];
            if (held is null)
            {
                App.Log.Error("is null");
                continue;
            }

            if (IsRaceLocked(held))
            {
                SlotModes[i] = Modes.GetMode(Mode.EmptySlotId);
            }
            else if (i < stored.Count)
            {
                // Only a mode of the list can have been dropped in a slot. A damaged store may name another, even one the table
                // lacks, and asking the registry for that one would add a blank mode to the list.
                if (!listed.Contains(stored[i]))
                {
                    SlotModes[i] = Modes.GetMode(Mode.EmptySlotId);
                    continue;
                }

                var mode = Modes.GetMode(stored[i]);
                mode.Counter = config.GetModuleCounter(mode.Id);
                SlotModes[i] = IsRaceLocked(mode) || mode.Counter <= 0 ? Modes.GetMode(Mode.EmptySlotId) : mode;
            }
        }

        ClearList();
        var width = ListBox.Width - 2 * Theme.Gap - ScrollView.BarRoom;
        foreach (var mode in Modes.Modes.Where(mode => mode.Id >= FirstListedId && !IsRaceLocked(mode)))
        {
            mode.Block = config.GetModuleBlock(mode.Id);
            mode.Counter = config.GetModuleCounter(mode.Id);
            var item = new ModeClick(this, width) { Name = "Mode" + mode.Id };
            item.Mode = mode;
            Grid.Children.Add(item);
            ModeList.Add(item);
        }

        FreeSprite.Active = false;
        UpdatePosition();
        TitleLabel.Text = App.Languages.GetCapitals("Mods");
        _hint.Text = Text("ModsHint");
        if (IsShown)
            this.After(Wait.RealSeconds(ListDelay), LayOutList);
    }

    public void Hide()
    {
        ClearList();
        GridPanel.Alpha = 0;
        Active = false;
    }

    /// <summary>Redraws the five slots and the equipped marks of the list.</summary>
    public void UpdatePosition()
    {
        var config = App.MyConfig;
        for (var i = 0; i < _slots.Length; i++)
        {
            var mode = SlotModes[i];
            _slots[i].Show(mode, mode.Name.Length == 0 ? "" : ShortName(Text(mode.description)), locked: !config.GetLockOnPosition(i));
            if (mode.Id != Mode.EmptySlotId)
                ActivateOrDeactivateMode(true, mode);
        }
    }

    public void ActivateOrDeactivateMode(bool on, Mode mode)
    {
        if (ModeList.Find(item => item.Mode.Id == mode.Id) is { } item)
            item.IsActiv = on;
    }

    /// <summary>Drops a dragged mode where the free sprite stands: onto a slot, or out of every slot.</summary>
    public void CheckPosition(Mode mode)
    {
        var place = FreeSprite.Position;
        for (var i = 0; i < SlotModes.Length; i++)
        {
            if (SlotModes[i] == mode)
            {
                ActivateOrDeactivateMode(false, mode);
                SlotModes[i] = Modes.GetMode(Mode.EmptySlotId);
            }
        }

        for (var i = 0; i < _slots.Length; i++)
        {
            if (_slots[i].IsLocked || !IsOver(_slots[i], place))
                continue;

            ActivateOrDeactivateMode(false, SlotModes[i]);
            SlotModes[i] = mode;
            ActivateOrDeactivateMode(true, mode);
            Audio.PlaySound(TYPE_SOUND.SetModule);
        }

        UpdatePosition();
        SaveModList();
    }

    /// <summary>Lights the slot that a dragged mode would land in.</summary>
    public void CheckFreePosition()
    {
        var place = FreeSprite.Position;
        for (var i = 0; i < _slots.Length; i++)
        {
            var slot = _slots[i];
            slot.Mark(lit: !slot.IsLocked && IsOver(slot, place), holdsMode: SlotModes[i].Id != Mode.EmptySlotId);
        }
    }

    public List<int> LoadModList() => ModListData.Parse(App.Preferences.GetString(PositionSprite)).list;

    public void SaveModList()
    {
        App.Preferences.Set(PositionSprite, new ModListData { list = [.. SlotModes.Select(mode => mode.Id)] }.ToJson());
        App.Preferences.Save();
    }

    /// <summary>Opens the module shop for a mode.</summary>
    public void OpenShop(Mode mode)
    {
        mainSceneController.marketPanel.mode = mode;
        mainSceneController.Click(MenuButtons.ModeClick);
    }

    /// <summary>Picks a mode's picture up at a point of the stage.</summary>
    public void Lift(string spriteName, Vector2 place)
    {
        FreeSprite.Icon.SpriteName = spriteName;
        FreeSprite.Light(Theme.Alien, 1);
        FreeSprite.Position = place;
        FreeSprite.Active = true;
    }

    /// <summary>Moves the lifted picture under the pointer, at a pixel of the screen.</summary>
    public void Carry(Vector2 pixel)
    {
        if (!FreeSprite.Active)
            return;

        FreeSprite.Position = StagePoint(pixel);
        CheckFreePosition();
    }

    public void HideFreeSprite() => FreeSprite.Active = false;

    public Vector2 StagePoint(Vector2 pixel) => _stage.ToLocal(pixel);

    /// <summary>A mode's caption on the ship: its description up to the colon that follows its name.</summary>
    private static string ShortName(string description) => description.IndexOf(':') is var colon and > 0 ? description[..colon] : description;

    private static bool IsOver(ModeMoving slot, Vector2 place) =>
        MathF.Abs(slot.Position.X - place.X) <= SlotReach && MathF.Abs(slot.Position.Y - place.Y) <= SlotReach;

    private bool IsRaceLocked(Mode mode) => mode.RaceLock.Length > 0 && mode.RaceLock.Contains(Race.ToString(), StringComparison.Ordinal);

    private void LayOutList()
    {
        Grid.Reposition();
        _scroll.ResetPosition();
        UpdatePosition();
        GridPanel.Alpha = 1;
    }

    private void ClearList()
    {
        foreach (var item in ModeList)
            item.Destroy();
        ModeList.Clear();
    }
}
