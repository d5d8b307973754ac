using Foothold.App.Menu.Promotion;
using Foothold.Platform.Automation;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>The menu's promotion corner: an advert playing and ended, both promotion screens, the rating prompt and the achievements.</summary>
internal sealed class PromotionTour : Tour
{
    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        driver.WaitForMenu();
        pilot.WaitUntil(() => pilot.CanTap(nameof(RewardClick)));
        yield return "reward-button";

        pilot.Tap(nameof(RewardClick));
        pilot.Wait(1.5f);
        yield return "advert-playing";

        pilot.Wait(4.5f);
        yield return "advert-ended";

        // Only the desktop's local adverts play a card; the headless ones are over at once.
        if (pilot.CanTap("AdvertClose"))
            pilot.Tap("AdvertClose");
        pilot.Wait(1);
        pilot.Tap(PromoDownload.ShowPromo);
        yield return "promo-download";

        pilot.Tap(App.Menu.MenuButtons.BACK);
        // The desktop takes a launcher entry for an installed game; a host without one sees nothing installed.
        using (new SampleInstall(driver.App.Services.PromotedGame))
        {
            pilot.Tap(PromoDownload.ShowPromo);
            if (pilot.CanTap(PromoDownload.TACKE))
            {
                yield return "promo-installed";
                pilot.Tap(PromoDownload.TACKE);
            }
            else
            {
                pilot.Tap(App.Menu.MenuButtons.BACK);
            }

            pilot.Tap(MoreGamesPanel.ShowButton);
            yield return "more-games";

            if (pilot.CanTap(MoreGamesPanel.RewardButton))
            {
                pilot.Tap(MoreGamesPanel.RewardButton);
                yield return "more-games-rewarded";
            }

            pilot.Tap(MoreGamesPanel.Right);
            yield return "more-games-download";

            pilot.Tap(App.Menu.MenuButtons.BACK);
        }

        foreach (var earned in new[] { 0, 3, 7 })
            driver.App.MyConfig.set(App.Game.Settings.Config.ACHIVMENTS[earned], "True");
        pilot.Tap(nameof(AchievementsButton));
        pilot.Wait(2);
        pilot.Tap(nameof(AchievementsButton));
        WaitForAchievements(pilot);
        yield return "achievements";

        pilot.Back();
        driver.App.Preferences.Set(VotePanel.WIN_KEY, 1);
        driver.Menu.Promotion.Vote.Show();
        yield return "vote";

        pilot.Tap("star_4");
        yield return "vote-four-stars";
    }

    /// <summary>The probe reads its page off the frame loop, which a tour runs faster than real time.</summary>
    private static void WaitForAchievements(Pilot pilot)
    {
        const int MostTries = 100;
        const int TryMilliseconds = 10;
        for (var tries = 0; tries < MostTries && !pilot.Sees("AchievementsScreen"); tries++)
        {
            Thread.Sleep(TryMilliseconds);
            pilot.Frames();
        }
    }
}
