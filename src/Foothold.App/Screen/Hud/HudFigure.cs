namespace Foothold.App.Screen.Hud;

/// <summary>An icon, a caption and a figure over a bar: one of the figures of the HUD.</summary>
internal sealed class HudFigure : Node
{
    private const float IconSize = 58;
    private const float TextLeft = IconSize + 24;
    private const float BarHeight = 10;

    // Between a caption and the figure beside it.
    private const float CaptionGap = 12;

    private readonly Label _caption;
    private readonly bool _isStacked;
    private (float Figure, float Room, bool Stacked) _laidOutFor;
    private string[] _widest = [];
    private float? _reserved;

    /// <param name="isStacked">Puts the figure under its caption rather than beside it, for a narrow panel.</param>
    public HudFigure(string name, Func<string> caption, string sprite, Color color, bool isStacked)
    {
        Name = name;
        _isStacked = isStacked;
        Icon = Children.Add(new Icon(sprite, IconSize, color) { Dock = Align.Left });
        _caption = Children.Add(new Label
        {
            Source = caption,
            Stretch = Axes.X,
            Font = Theme.Caption,
            Color = Theme.QuietText,
        });
        Value = Children.Add(new Label
        {
            Name = name + nameof(Value),
            Stretch = Axes.X,
            Margin = new Edges(Left: TextLeft),
            Height = 46,
            Font = Theme.Figure,
            Color = Theme.Text,
        });
        Bar = Children.Add(new Meter(color)
        {
            Anchor = Align.BottomLeft,
            Pivot = Align.BottomLeft,
            Stretch = Axes.X,
            Margin = new Edges(Left: TextLeft),
            Position = new Vector2(0, -4),
            Height = BarHeight,
        });
        LayOut(isStacked, figure: 0);
    }

    public Icon Icon { get; }

    public Label Value { get; }

    public Meter Bar { get; }

    /// <summary>Whether the caption fits beside the figure at its own size, as last measured.</summary>
    public bool FitsBeside { get; private set; } = true;

    /// <summary>Puts the figure under its caption; a panel of figures stacks them all when one of them does not fit beside.</summary>
    public bool IsStacked { get; set; }

    /// <summary>
    /// Keeps room beside the caption for the widest of these texts, so that the caption and the layout stay put while the
    /// figure grows from 0 to its largest.
    /// </summary>
    public void ReserveRoomFor(string[] widest)
    {
        _widest = widest;
        _reserved = null;
    }

    /// <summary>Beside its figure, the caption has the room that the figure leaves, however wide a number grows.</summary>
    protected override void OnUpdate()
    {
        _reserved ??= Widest();
        var figure = MathF.Max(Value.TextSize.X, _reserved.Value);
        var stacked = _isStacked || IsStacked;
        if (_laidOutFor == (figure, Width, stacked))
            return;

        if (_laidOutFor.Figure != figure || _laidOutFor.Room != Width)
        {
            LayOut(stacked: false, figure);
            FitsBeside = _caption.ShownFont.Size >= _caption.Font.Size && !_caption.Overflows;
        }

        _laidOutFor = (figure, Width, stacked);
        LayOut(stacked, figure);
    }

    private float Widest()
    {
        var widest = 0f;
        foreach (var text in _widest)
            widest = MathF.Max(widest, Scene.Engine.Host.Text.Width(text, Value.Font));

        return widest;
    }

    private void LayOut(bool stacked, float figure)
    {
        _caption.Margin = new Edges(Left: TextLeft, Right: stacked ? 0 : figure + CaptionGap);
        _caption.Position = new Vector2(0, stacked ? 0 : 18);
        _caption.Height = stacked ? 28 : 40;
        Value.Position = new Vector2(0, stacked ? 24 : 12);
        Value.Alignment = stacked ? Align.Left : Align.Right;
    }
}
