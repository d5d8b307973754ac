using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Widgets;

/// <summary>
/// Text in a box. It wraps if asked, shrinks to fit, and is never cut; a side of the box left at 0 takes the text's own size.
/// "[RRGGBB]" in the text switches colour and "[-]" switches back.
/// </summary>
public class Label : Node
{
    /// <summary>No text shrinks below this size.</summary>
    public const float SmallestFont = 20;

    private const float LineHeight = 1.3f;

    // Puts the middle of a capital letter on the middle of its line.
    private const float Baseline = LineHeight / 2 + 0.345f;

    private readonly TextLayout _layout = new();
    private readonly List<char> _text = [];
    private (Vector2 Box, Font Font)? _laidOutFor;
    private Font _fitted;

    public string Text
    {
        get => new(CollectionsMarshal.AsSpan(_text));
        set => SetText(value);
    }

    /// <summary>Supplies the text in every frame, for captions that follow the language. It should return a kept string.</summary>
    public Func<string>? Source { get; set; }

    public Font Font
    {
        get;
        set => Change(ref field, value);
    } = new(28);

    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>Where the text sits in the box, as an <see cref="Align"/> point.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = Align.Left;

    public bool Wraps { get; init; }

    /// <summary>The text does not fit its box even at the smallest size.</summary>
    public bool Overflows => !Fits(LayOut());

    /// <summary>The room that the text really takes.</summary>
    public Vector2 TextSize
    {
        get
        {
            LayOut();
            return Extent;
        }
    }

    /// <summary>The font at the size the text is shown in, once it has shrunk to fit.</summary>
    public Font ShownFont
    {
        get
        {
            LayOut();
            return _fitted;
        }
    }

    /// <summary>The air above each line and below it, as a share of the font's size.</summary>
    public static float LineAir => (LineHeight - 1) / 2;

    private Vector2 Extent => new(_layout.Width, _layout.LineCount * _fitted.Size * LineHeight);

    /// <summary>
    /// Makes room for a text of so many letters and lines, for a label whose texts come all game long, so that the longest
    /// does not make it grow then.
    /// </summary>
    public void Reserve(int letters, int lines = 1)
    {
        _text.EnsureCapacity(letters);
        _layout.Reserve(letters, lines);
    }

    /// <summary>Sets the text without allocating. The same text again costs only a comparison.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(CollectionsMarshal.AsSpan(_text)))
            return;

        _text.Clear();
        _text.AddRange(text);
        _layout.Read(text);
        _laidOutFor = null;
        Redraw();
        if (IsInScene)
            Scene.Engine.NoteNewText(this);
    }

    public void SetNumber(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        SetText(digits[..length]);
    }

    protected override Vector2 Measure(Vector2 requested)
    {
        if ((requested.X > 0 && requested.Y > 0) || !IsInScene)
            return requested;

        var extent = TextSize;
        return new Vector2(requested.X > 0 ? requested.X : extent.X, requested.Y > 0 ? requested.Y : extent.Y);
    }

    protected override void Draw(Painter painter)
    {
        var spare = Size - TextSize;
        foreach (var run in _layout.Runs)
        {
            var x = (spare.X + _layout.Width - run.LineWidth) * Alignment.X + run.X;
            var y = spare.Y * Alignment.Y + (run.Line * LineHeight + Baseline) * _fitted.Size;
            painter.Text(_layout.Letters.Slice(run.Start, run.Length), _fitted, new Vector2(x, y), run.Color ?? Color);
        }
    }

    protected internal override void OnStart()
    {
        OnUpdate();
        Scene.Engine.NoteNewText(this);
    }

    // A window rehearses its letters as it opens, before its labels' first update since it was last shown.
    protected override void OnRehearse() => OnUpdate();

    protected internal override void OnUpdate()
    {
        if (Source is not null)
            SetText(Source());
    }

    /// <summary>Finds the largest size that fits, and returns the box that it had to fit.</summary>
    private Vector2 LayOut()
    {
        var given = Stretched(RequestedSize);
        var box = new Vector2(given.X > 0 ? given.X : float.PositiveInfinity, given.Y > 0 ? given.Y : float.PositiveInfinity);
        if (_laidOutFor == (box, Font))
            return box;

        _laidOutFor = (box, Font);
        for (_fitted = Font; ; _fitted = _fitted with { Size = MathF.Max(_fitted.Size - 1, SmallestFont) })
        {
            _layout.Break(Scene.Engine.Host.Text, _fitted, Wraps ? box.X : float.PositiveInfinity);
            if (Fits(box) || _fitted.Size <= SmallestFont)
                return box;
        }
    }

    // The air above the first line and below the last may stick out of the box.
    private bool Fits(Vector2 box) => Extent.X <= box.X + 0.5f && Extent.Y - (LineHeight - 1) * _fitted.Size <= box.Y + 0.5f;
}
