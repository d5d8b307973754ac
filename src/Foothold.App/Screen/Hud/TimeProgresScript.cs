/*
 * Shows a race's turn limit as a bar that fills and a count of days that falls, both worked out in
 * Refresh from the model's turn counter. It draws once on start, then again each time a countdown
 * of TIMEDELAY runs out.
 */
using Foothold.App.Game;

namespace Foothold.App.Screen.Hud;

/// <summary>The days left to the races that must win within a number of turns.</summary>
public sealed class TimeProgresScript : FigurePanel
{
    private const int TurnsPerDay = 4;
    private const int CatsTurns = 1600;
    private const int CultTurns = 2000;

    private static readonly Color CatsColor = new(0, 1, 0.8620691f);
    private static readonly Color CultColor = new(1, 0.7867647f, 0.7867647f);

    private readonly Main _main;
    private float time;

    public TimeProgresScript(Main main)
        : base(main.App.Languages, nameof(TimeProgresScript), main.App.Capitals("HudDaysLeft"), "Icons/hourglass", Theme.QuietText)
    {
        _main = main;
        var race = main.GetRace();
        isVisible = race is RaceType.cats or RaceType.cultoftheancients;
        Active = isVisible;
        // Races without a limit get the cats' figure too, but for them the panel is inactive.
        MaxTurn = race == RaceType.cultoftheancients ? CultTurns : CatsTurns;
        Bar.Color = Figure.Icon.Tint = race == RaceType.cultoftheancients ? CultColor : CatsColor;
    }

    public bool isVisible { get; }

    public int MaxTurn { get; }

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        time -= Clock.Delta;
        if (time >= 0)
            return;

        // Adding the delay instead of resetting to it carries the overshoot into the next wait, so
        // refreshes don't drift.
        time += _main.TIMEDELAY;
        Refresh();
    }

    private void Refresh()
    {
        var turn = _main.ModelController.Statistics.Turn;
        Bar.Value = (float)turn / MaxTurn;
        // Whole-number division drops a part day: at turn 1597 of 1600 the 3 turns left show as 0.
        Value.SetNumber((MaxTurn - turn) / TurnsPerDay);
    }
}
