/*
 * Draws three values as slices of a ring, with a percentage outside each slice and, if captions
 * were given, a legend of full counts beside it. The constructor creates the labels once; Show
 * turns the values into shares, places and fills the labels, and keeps the shares for Draw. Show
 * and Draw step through the same angles separately, so a change to the start or order of the
 * slices has to be made in both. The ring's place depends on the diameter alone, so a legend
 * widens the node without moving the ring.
 */
using Foothold.App.Game.Languages;

namespace Foothold.App.Screen.Statistics;

/// <summary>A ring cut into three coloured slices, each labelled outside the ring, with an optional legend beside it.</summary>
public sealed class CircleBar : Node
{
    public const int Slices = 3;

    /// <summary>
    /// Thickness of the ring as a part of its diameter: a diameter of 290 gives a band of 58.
    /// </summary>
    private const float RingShare = 0.2f;
    /// <summary>
    /// Free space kept on every side of the ring for the percentages.
    /// </summary>
    private const float LabelRoom = 64;
    private const float LegendGap = 40;
    private const float LegendWidth = 330;
    private const float LegendRowHeight = 92;
    private const float ChipWidth = 10;
    /// <summary>
    /// Size in characters of the stack buffers for written numbers. A long has at most 19 digits,
    /// so a sign and six single-character group marks make 26, well within it.
    /// </summary>
    private const int LongestFigure = 40;

    private readonly Color[] _colors;
    private readonly float _diameter;
    private readonly Label[] _percentLabels = new Label[Slices];
    /// <summary>
    /// Written by Show and read by Draw, so the slices stay as they were until the next Show.
    /// </summary>
    private PieShares _shares;

    /// <param name="diameter">The outer size of the ring.</param>
    /// <param name="colors">The colours of the three slices, in order.</param>
    /// <param name="captions">The legend's caption of each slice; without them there is no legend.</param>
    public CircleBar(float diameter, Color[] colors, Func<string>[]? captions = null)
    {
        _diameter = diameter;
        _colors = colors;
        // The ring with its label room is square: a diameter of 290 gives 290 + 2 * 64 = 418. A
        // legend adds 40 + 330 to the width and nothing to the height.
        var ringRoom = diameter + 2 * LabelRoom;
        Size = new Vector2(ringRoom + (captions is null ? 0 : LegendGap + LegendWidth), ringRoom);
        for (var i = 0; i < Slices; i++)
        {
            // The pivot is the label's centre, so Show can set the position to a point on a circle
            // without knowing how wide the text is.
            _percentLabels[i] = Children.Add(new Label { Pivot = Align.Center, Font = Theme.Figure with { Size = 28 }, Color = colors[i] });
        }

        if (captions is null)
            return;

        // Centres the three legend rows on the ring's height: (418 - 3 * 92) / 2 = 71 for a
        // diameter of 290.
        var legendTop = (ringRoom - Slices * LegendRowHeight) / 2;
        for (var i = 0; i < Slices; i++)
        {
            var top = legendTop + i * LegendRowHeight;
            var left = ringRoom + LegendGap;
            Children.Add(new Shape(ShapeKind.Capsule)
            {
                Position = new Vector2(left, top + 8),
                Size = new Vector2(ChipWidth, LegendRowHeight - 28),
                Fill = colors[i],
            });
            Children.Add(new Label
            {
                Source = captions[i],
                Position = new Vector2(left + 2 * ChipWidth, top),
                Size = new Vector2(LegendWidth - 2 * ChipWidth, 30),
                Font = Theme.Caption,
                Color = Theme.QuietText,
            });
            // The array exists already, since its initialiser runs before the constructor. Without
            // captions its entries stay null, which WriteCount accepts.
            ValueLabels[i] = Children.Add(new Label
            {
                Name = $"Value{i + 1}Label",
                Position = new Vector2(left + 2 * ChipWidth, top + 32),
                Size = new Vector2(LegendWidth - 2 * ChipWidth, 44),
                Font = Theme.Figure,
                Color = Theme.Text,
            });
        }
    }

    /// <summary>The legend's figures, when there is a legend.</summary>
    public Label?[] ValueLabels { get; } = new Label?[Slices];

    public PieShares Shares => _shares;

    /// <summary>Cuts the ring by the three values: each slice is labelled with its percentage, and the legend counts.</summary>
    public void Show(long value1, long value2, long value3, NumberWriter numbers)
    {
        Change(ref _shares, PieShares.Of(value1, value2, value3));
        ReadOnlySpan<long> values = [value1, value2, value3];
        ReadOnlySpan<float> shares = [_shares.First, _shares.Second, _shares.Third];
        Span<char> text = stackalloc char[LongestFigure];
        var start = 0f;
        for (var i = 0; i < Slices; i++)
        {
            // Shares of 0.5, 0.25 and 0.25 give sweeps of 180, 90 and 90 degrees, so the labels
            // stand at the middle angles 90, 225 and 315.
            var sweep = shares[i] * 360;
            var label = _percentLabels[i];
            // The label's centre lies 38 units beyond the outer edge, which for a diameter of 290
            // is 145 + 38 = 183 from the middle, inside the 209 available.
            label.Position = RingCenter + Outlines.Direction(start + sweep / 2) * (_diameter / 2 + LabelRoom / 2 + 6);
            start += sweep;
            // An unlabelled slice has its text emptied rather than skipped, or the percentage from
            // an earlier Show would remain.
            if (!PieShares.IsLabelled(shares[i]))
                label.SetText("");
            else
                label.SetText(numbers.Percent(PieShares.Percent(shares[i]), "0", text));

            WriteCount(ValueLabels[i], values[i], numbers);
        }
    }

    protected override void Draw(Painter painter)
    {
        var width = _diameter * RingShare;
        // The rectangle is one band width smaller than the ring, so that a band centred on its
        // edge ends at the full diameter: 290 - 58 = 232, and half a band on each side brings it
        // back to 290.
        var ring = new Rect(RingCenter - new Vector2(_diameter - width) / 2, new Vector2(_diameter - width));
        // The full track goes down first, so that it shows wherever the slices painted over it
        // leave the circle uncovered.
        painter.Arc(ring, 0, 360, width, Theme.Track);
        ReadOnlySpan<float> shares = [_shares.First, _shares.Second, _shares.Third];
        var start = 0f;
        for (var i = 0; i < Slices; i++)
        {
            painter.Arc(ring, start, shares[i] * 360, width, _colors[i]);
            start += shares[i] * 360;
        }
    }

    /// <summary>
    /// One number serves for both axes because the ring's room is square and starts at the node's
    /// left edge, with any legend to the right of it.
    /// </summary>
    private Vector2 RingCenter => new(LabelRoom + _diameter / 2);

    /// <summary>Writes a count in full, with its thousands apart.</summary>
    public static void WriteCount(Label? label, long count, NumberWriter numbers) =>
        label?.SetText(numbers.Whole(count, stackalloc char[LongestFigure]));
}
