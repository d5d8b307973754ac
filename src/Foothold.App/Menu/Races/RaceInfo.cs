using Foothold.App.Game;

namespace Foothold.App.Menu.Races;

/// <summary>The front race's name, which slides in as the race changes, and its description with the goal in cyan.</summary>
public sealed class RaceInfo
{
    private const string GoalMark = "[00FFFF]";
    private const float UniversalDelay = 0.3f;

    private static readonly Vector2 _leftPosition = new(-900, 0);
    private static readonly Vector2 _rightPosition = new(900, 0);

    private readonly AppServices _app;
    private ValueTween<Vector2>? tw;
    private string _shownName = "";

    public RaceInfo(AppServices app) => _app = app;

    /// <summary>The race's name.</summary>
    public Label RaceLabel { get; } = new()
    {
        Name = nameof(RaceLabel),
        Pivot = Align.Center,
        Size = new Vector2(1300, 96),
        Font = Theme.Display,
        Color = Theme.Text,
        Alignment = Align.Center,
    };

    /// <summary>The story of the race, then its goal.</summary>
    public Label RaceDicription { get; } = new()
    {
        Name = nameof(RaceDicription),
        Stretch = Axes.Both,
        Font = Theme.Body,
        Alignment = Align.TopLeft,
        Color = Theme.Text,
        Wraps = true,
    };

    /// <summary>Where the name comes to rest.</summary>
    public Vector2 RaceSpriteLabel { get; set; }

    /// <summary>Shows a race's name and description, once for each change of race or language.</summary>
    /// <param name="fromLeft">The name slides in from the left.</param>
    /// <param name="slides">The name slides in; the first race shown has its name in place at once.</param>
    public void SetData(RaceType race, bool fromLeft, bool slides = true)
    {
        var name = _app.Languages.GetText(Race.GetRaceName(race));
        if (name == _shownName)
            return;

        _shownName = name;
        RaceDicription.Text = Description(race);
        tw?.Kill();
        RaceLabel.Text = _app.Languages.GetCapitals(Race.GetRaceName(race));
        RaceLabel.Position = RaceSpriteLabel + (!slides ? Vector2.Zero : fromLeft ? _leftPosition : _rightPosition);
        if (slides)
            StartAnimateRaceName();
    }

    /// <summary>Forgets the name shown, so that the next report of the front race shows it again.</summary>
    public void Forget() => _shownName = "";

    public void StartAnimateRaceName() => tw = RaceLabel.MoveTo(RaceSpriteLabel, UniversalDelay).Eased(Ease.Linear);

    public void StopAnimateRaceName() => tw?.Kill();

    private string Description(RaceType race)
    {
        var key = Race.GetRaceName(race) + "Text";
        var pieces = _app.Languages.GetText(key).Split(GoalMark, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2)
        {
            _app.Log.Error($"{Race.GetRaceName(race)} Text: the description has no goal after {GoalMark}.");
            return Race.GetRaceName(race) + " bad key";
        }

        return pieces[0].Replace(@"\n", "\n") + "\n\n" + GoalMark + pieces[1].Replace(@"\n", "\n");
    }
}
