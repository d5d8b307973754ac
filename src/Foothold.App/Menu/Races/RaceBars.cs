/*
 * Stacks three captioned bars, each a fixed track with a slide inside it whose width follows a
 * race's points. ShowRaceState reads the points from Race, sets the slides and makes the whole
 * node visible; HideRaceState only hides it, so the widths last until the next race is shown.
 */
using Foothold.App.Game;

namespace Foothold.App.Menu.Races;

/// <summary>The three bars of a race's strengths in its description: influence, mobility and power.</summary>
public sealed class RaceBars : Node
{
    /// <summary>The width of a bar's slide per point of strength.</summary>
    public const int slideWindt = 42;

    private const int MostPoints = 10;
    private const float RowHeight = 74;
    private const float LabelWidth = 300;

    private readonly Bar[] _bars;

    public RaceBars(AppServices app)
    {
        Size = new Vector2(LabelWidth + MostPoints * slideWindt, 3 * RowHeight);
        // The order here fixes both the rows from top to bottom and the indices that ShowRaceState
        // fills, so the two must change together.
        _bars = [new(app.Capitals("InfluenceLabel")), new(app.Capitals("MobilityLabel")), new(app.Capitals("PowerLabel"))];
        for (var row = 0; row < _bars.Length; row++)
        {
            _bars[row].Position = new Vector2(0, row * RowHeight);
            Children.Add(_bars[row]);
        }
    }

    /// <summary>The widths of the three slides, in the order shown.</summary>
    public IEnumerable<float> SlideWidths => _bars.Select(bar => bar.Slide.Width);

    public void ShowRaceState(RaceType race)
    {
        Active = true;
        _bars[0].Set(Race.GetInfluence(race));
        _bars[1].Set(Race.GetMobility(race));
        _bars[2].Set(Race.GetPower(race));
    }

    public void HideRaceState() => Active = false;

    private sealed class Bar : Node
    {
        private const float Thickness = 22;

        public Bar(Func<string> caption)
        {
            Size = new Vector2(LabelWidth + MostPoints * slideWindt, RowHeight);
            Children.Add(new Label { Source = caption, Anchor = Align.Left, Pivot = Align.Left, Size = new Vector2(LabelWidth - 20, 50), Font = Theme.Caption, Color = Theme.QuietText });
            Children.Add(new Shape(ShapeKind.Capsule)
            {
                Anchor = Align.Left,
                Pivot = Align.Left,
                Position = new Vector2(LabelWidth, 0),
                Size = new Vector2(MostPoints * slideWindt, Thickness),
                Fill = Theme.Track,
                Children = { Slide },
            });
        }

        /// <summary>
        /// Being initialised with the property, the slide exists before the constructor body hands
        /// it to the track as a child.
        /// </summary>
        public Shape Slide { get; } = new(ShapeKind.Capsule) { Height = Thickness, Fill = Theme.Alien, Glow = Theme.Alien.Fade(0.3f), GlowReach = 10 };

        /// <summary>
        /// Points are held to 0 to 10 so that the slide never outgrows its track: 7 gives 294,
        /// while 12 gives 420, the full track.
        /// </summary>
        public void Set(int points) => Slide.Width = Math.Clamp(points, 0, MostPoints) * slideWindt;
    }
}
