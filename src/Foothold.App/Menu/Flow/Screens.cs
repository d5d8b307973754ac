namespace Foothold.App.Menu.Flow;

/// <summary>The menu's screens, as the screen machine knows them.</summary>
public enum Screens
{
    /// <summary>Before the first screen, and while the game scene loads.</summary>
    NONE,

    /// <summary>Never current: a transfer to it goes to <see cref="DIFFICULTY_PANEL"/>.</summary>
    NEW_GAME,

    /// <summary>The continue-or-new dialog, which the race screen opens by itself.</summary>
    NEW_GAME_DIALOG,

    DIFFICULTY_PANEL,
    OPTIONS_PANEL,

    /// <summary>Never current: a transfer to it goes to <see cref="EXIT_DIALOG"/>.</summary>
    EXIT,

    /// <summary>Race selection.</summary>
    CHARACTER_PANEL,

    EXIT_DIALOG,
    VOTE_DIALOG,

    /// <summary>The shop of mode charges.</summary>
    MARKET_MODULE_PANEL,
}
