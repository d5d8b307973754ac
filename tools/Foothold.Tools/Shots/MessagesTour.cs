/*
 * Plays one game for each row of a table and stops six times in each, which makes twelve pictures
 * named after the row. Turns are skipped or awaited until the wanted message or ticker line turns
 * up, and each window is closed before the next one is provoked. Every round ends back at the
 * menu, where the next game starts.
 */
using Foothold.App.Screen.Messages;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Platform.Widgets;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>The message window with a hint, a long text and a picture, the ticker with a long line, and a full news history.</summary>
internal sealed class MessagesTour : Tour
{
    private const int MostTurns = 400;
    private const int LongLine = 90;

    /// <summary>
    /// The name begins the stops, so the second row yields "cult-hint" up to "cult-finish". The two
    /// numbers are the messages that its game waits for.
    /// </summary>
    private static readonly (string Name, RaceType Race, int LongMessage, int AlertMessage)[] Games =
    [
        ("ordinary", RaceType.gray, 6, 5),
        ("cult", RaceType.cultoftheancients, 401, 402),
    ];

    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        foreach (var (name, race, longMessage, alertMessage) in Games)
        {
            driver.App.MyConfig.SetHelpEnabled(true);
            driver.StartGame(race);
            pilot.Wait(0.5f);
            yield return $"{name}-hint";

            driver.DismissMessages();
            // A country is chosen only while the game still waits in its ready stage; otherwise
            // the tap is skipped.
            if (driver.Main.gameStage == GameStage.Ready)
                pilot.Tap("Brazil");
            Situations.WaitForMessage(driver, longMessage, MostTurns);
            yield return $"{name}-long";

            driver.Game.MsgManager.maxNewsTime = 0;
            driver.SkipTurns(120);
            Situations.WaitForTickerLine(driver, LongLine);
            yield return $"{name}-ticker";

            pilot.Tap(nameof(NewsClick));
            pilot.Wait(0.3f);
            yield return $"{name}-history";

            pilot.Back();
            // Raised before the wait, which gives the alert message at most 400 turns to appear.
            driver.Game.stats.GlobalAwarnessBonus = 1000;
            Situations.WaitForMessage(driver, alertMessage, MostTurns);
            yield return $"{name}-alert";

            driver.DismissMessages();
            driver.Main.CheckFinishMessage();
            pilot.Wait(0.5f);
            yield return $"{name}-finish";

            // Leaving as the results screen does lets the next game's clock run.
            driver.Main.ApplicationQuit();
            driver.WaitForMenu();
        }
    }
}
