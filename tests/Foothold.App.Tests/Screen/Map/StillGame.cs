namespace Foothold.App.Tests.Screen.Map;

/// <summary>Starts a game in which no turn passes and nothing travels, so that only what a test puts on the map happens there.</summary>
internal static class StillGame
{
    private const float Never = 1e9f;

    public static void StartStillGame(this TestApp app, params int[] modes)
    {
        var tuning = app.App.Tuning;
        (tuning.TIMEDELAY, tuning.timeBetweenPlanes, tuning.timeBetweenShips) = (Never, Never, Never);
        app.StartPlaying(modes: modes);
    }
}
