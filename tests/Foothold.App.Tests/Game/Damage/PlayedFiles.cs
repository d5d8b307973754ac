using Foothold.App.Game;
using Foothold.App.Game.Settings;
using Foothold.Model.Content.Races;
using Foothold.Platform.Storage;

namespace Foothold.App.Tests.Game.Damage;

/// <summary>The saved game, settings and preferences that a real game of one race leaves in its data folder.</summary>
internal sealed record PlayedFiles(RaceType Race, IReadOnlyDictionary<string, byte[]> Files)
{
    public const int Crystals = 1234;

    private const int Turns = 25;

    public static IReadOnlyList<string> Names { get; } = [SavedGameFile.FileName, SQLBase.FileName, Preferences.FileName];

    /// <summary>Plays a game of the race for a while, with some crystals to its name, and keeps what it wrote when closed.</summary>
    public static PlayedFiles Of(RaceType race)
    {
        using var app = new TestApp();
        app.WaitForMenu();
        app.App.MyConfig.SetMoney(Crystals);
        app.StartPlaying(race, "Mexico");
        app.SkipTurns(Turns);
        using var closed = app.Restart();
        return new PlayedFiles(race, Names.ToDictionary(name => name, name => closed.Host.Data.Read(name)!));
    }
}
