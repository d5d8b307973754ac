using Foothold.App.Screen.Messages;
using Foothold.App.Screen.Upgrades;
using Foothold.Model.Content.Races;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>
/// The upgrade window on each of the nine trees, with a few upgrades bought, one selected and one out of reach, opened while
/// the ticker runs.
/// </summary>
internal sealed class UpgradesTour : Tour
{
    private const float BoughtUpToColumn = 2;
    private const int LeftoverSp = 14;
    private const int LongLine = 40;

    // The first weapons of the war tree, and the first ways of the peace tree to rule.
    private static readonly int[] FirstWeapons = [1, 2, 3];
    private static readonly int[] FirstInfluence = [1, 2, 4, 5, 19];

    public override IEnumerable<string> Walk(AppDriver driver)
    {
        // A few upgrades of each kind must already show on their bars.
        driver.StartPlaying(RaceType.gray);
        var trees = driver.Game.GetUpgrades();
        driver.Game.stats.SP = 100_000;
        foreach (var id in FirstInfluence)
            trees.EnableUpgrade(1, id, true);
        foreach (var id in FirstWeapons)
            trees.EnableUpgrade(2, id, true);
        driver.Game.stats.SP = LeftoverSp;
        driver.Pilot.Frames();
        driver.Pilot.Tap("UpgradesButton");
        driver.Pilot.Tap("1");
        driver.Pilot.Wait(0.4f);
        yield return "gray-first-weapons";
        driver.Pilot.Tap("3");

        foreach (var race in new[] { RaceType.gray, RaceType.cultoftheancients, RaceType.necro })
        {
            driver.StartPlaying(race);
            BuySome(driver);
            RunNews(driver);
            driver.Pilot.Tap("UpgradesButton");
            for (var tab = 0; tab < 3; tab++)
            {
                driver.Pilot.Tap(tab.ToString());
                var page = driver.Pilot.Find<Tree>("Tree" + (tab + 1));
                var open = page.Elements.Where(element => element.IsShown && !element.IsBought).ToList();
                if ((open.ElementAtOrDefault(1) ?? open.FirstOrDefault()) is { } pick)
                    driver.Pilot.Tap(pick);
                driver.Pilot.Wait(0.4f);
                yield return $"{race}-{tab + 1}";
            }

            driver.Pilot.Tap("3");
        }
    }

    /// <summary>Has the longest news line scroll into the ticker, which the window must hide.</summary>
    private static void RunNews(AppDriver driver)
    {
        driver.Pilot.Find<TickerWidget>().SetContent(driver.Game.MsgManager.allMessages.MaxBy(message => message.Text.Length)!);
        Situations.WaitForTickerLine(driver, LongLine);
    }

    private static void BuySome(AppDriver driver)
    {
        var upgrades = driver.Game.GetUpgrades();
        driver.Game.stats.SP = 100_000;
        for (var tree = 1; tree <= 3; tree++)
        {
            foreach (var upgrade in (upgrades.GetUpgrades(tree) ?? []).Where(upgrade => upgrade.Column <= BoughtUpToColumn))
                upgrades.EnableUpgrade(tree, upgrade.Id, true);
        }

        driver.Game.stats.SP = LeftoverSp;
        driver.Pilot.Frames();
    }
}
