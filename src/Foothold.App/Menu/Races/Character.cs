namespace Foothold.App.Menu.Races;

/// <summary>One race figure on the carousel, standing on its pedestal, with its lock, its unlock line and its buy button.</summary>
public sealed class Character : Node
{
    public static readonly Vector2 FigureSize = new(340, 425);

    private const float PedestalHeight = 46;

    // A figure under the pointer lights its pedestal as if it stood in front.
    private const float HoverLight = 0.85f;

    private readonly CharacterPanel _panel;
    private readonly Sprite charRenderer;
    private readonly Icon locker = new("Icons/padlock", 64, Theme.QuietText) { Dock = Align.BottomRight, Position = new Vector2(-70, -40) };
    private readonly Label _unlockLabel = new()
    {
        Dock = Align.Bottom,
        Position = new Vector2(0, 220),
        Size = new Vector2(700, 80),
        Font = Theme.Body,
        Color = Theme.QuietText,
        Alignment = Align.Center,
        Wraps = true,
    };

    private readonly Pedestal _pedestal = new() { Dock = Align.Bottom, Position = new Vector2(0, PedestalHeight / 2), Size = new Vector2(320, PedestalHeight) };

    public Character(CharacterPanel panel, RaceType race, int index, string sprite)
    {
        _panel = panel;
        raceType = race;
        Index = index;
        Name = race.ToString();
        Size = FigureSize;
        Pivot = Align.Bottom;
        Interactive = true;
        charRenderer = new Sprite(sprite) { Stretch = Axes.Both };
        Button = new BuyRase(panel.Menu, race) { Dock = Align.Bottom, Position = new Vector2(0, 225), Bought = CheckOwnership };
        UnlockInfo.Children.Add(_unlockLabel);
        Children.Add(_pedestal);
        Children.Add(charRenderer);
        Children.Add(locker);
        Children.Add(UnlockInfo);
        Children.Add(Button);
    }

    public RaceType raceType { get; }

    /// <summary>The figure's slot, equal to its place in the panel's list.</summary>
    public int Index { get; }

    /// <summary>The figure's offset on the ring, scaled with its size.</summary>
    public Vector2 CharPosAmendment { get; init; }

    /// <summary>The scene object of the unlock line.</summary>
    public Node UnlockInfo { get; } = new() { Stretch = Axes.Both, Active = false };

    public BuyRase Button { get; }

    /// <summary>The grey or white that the figure is drawn in.</summary>
    public Color color
    {
        get => charRenderer.Tint;
        set => charRenderer.Tint = value;
    }

    /// <summary>Whether the race may be played or bought; as last read from the settings.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Whether the race has been bought; as last read from the settings.</summary>
    public bool IsBought { get; private set; }

    public void ShowLock(bool shown) => locker.Active = shown;

    public void ShowUnlockInfo(bool shown) => UnlockInfo.Active = shown;

    public void ShowBuyButton(bool shown) => Button.Active = shown;

    /// <summary>Hides the lock, the unlock line and the buy button.</summary>
    public void HideDecorations()
    {
        ShowLock(false);
        ShowUnlockInfo(false);
        ShowBuyButton(false);
    }

    /// <summary>Reads again whether the race is available and bought. The settings change only by a purchase or a win, so the carousel need not ask them every frame.</summary>
    public void CheckOwnership()
    {
        var config = _panel.Menu.App.MyConfig;
        (IsAvailable, IsBought) = (config.CharIsAvailable(raceType), config.CharIsBuy(raceType));
    }

    /// <summary>Refreshes the unlock line of a race that is not available.</summary>
    public void CheckUnlock()
    {
        if (!_panel.Menu.App.MyConfig.CharIsAvailable(raceType))
            _unlockLabel.Text = Race.GetUnlockInfo(raceType, _panel.Menu.App.Languages);
    }

    protected override void OnStart()
    {
        CheckOwnership();
        CheckUnlock();
    }

    protected override void OnUpdate() => _pedestal.Light = MathF.Max(color.R, _pedestal.IsHovered ? HoverLight : 0);

    protected override void OnHover(bool over) => _pedestal.IsHovered = over;

    /// <summary>A tap on a side figure brings it to the front; one on the front figure goes on.</summary>
    protected override void OnTap(in Platform.Input.Pointer pointer)
    {
        if (_panel.RH.getActiveCharPos() != Index)
        {
            _panel.RH.MoveToIndex(Index);
            return;
        }

        _panel.Menu.Audio.PlaySound(Game.Sound.TYPE_SOUND.BUttonClick);
        _panel.Click(MenuButtons.NEXT);
    }

    /// <summary>The lit disc that a figure stands on.</summary>
    private sealed class Pedestal : Node
    {
        public Pedestal() => Pivot = Align.Center;

        public float Light
        {
            get;
            set => Change(ref field, value);
        }

        public bool IsHovered
        {
            get;
            set => Change(ref field, value);
        }

        protected override void Draw(Painter painter)
        {
            Span<Vector2> buffer = stackalloc Vector2[painter.PointsFor(Bounds)];
            var outline = Outlines.Ellipse(Bounds, buffer);
            var lit = MathF.Max(0, (Light - 0.6f) / 0.4f);
            if (lit > 0)
                painter.Glow(outline, 26, Theme.Alien.Fade(0.5f * lit));
            painter.Fill(outline, Theme.Space.Fade(0.8f));
            painter.Stroke(outline, 3, Color.Lerp(Theme.PanelEdge, Theme.Alien, lit), closed: true);
        }
    }
}
