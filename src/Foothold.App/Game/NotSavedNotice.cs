using Foothold.Platform.Storage;

namespace Foothold.App.Game;

/// <summary>The language keys of the notices that tell the player a file could not be written, by what went wrong.</summary>
public static class NotSavedNotice
{
    public static string Game(DiskProblem problem) => problem switch
    {
        DiskProblem.Full => "GameNotSavedFull",
        DiskProblem.CannotWrite => "GameNotSavedReadOnly",
        _ => "GameNotSaved",
    };

    public static string Settings(DiskProblem problem) => problem switch
    {
        DiskProblem.Full => "SettingsNotSavedFull",
        DiskProblem.CannotWrite => "SettingsNotSavedReadOnly",
        _ => "SettingsNotSaved",
    };
}
