/*
 * Walks the menu from the race carousel through the steps of starting a game and back, then on to
 * the dialogs and the options. Each stop is reached from the screen the previous one left open, so
 * taps, waits and returns must keep their order. Where a state is needed that the walk has not
 * earned, it is set directly, as with the save flag and the jumps through transferTo.
 */
using Foothold.App.Menu;
using Foothold.App.Menu.Flow;
using Foothold.App.Menu.Options;
using Foothold.App.Menu.Races;
using Foothold.Model.Content.Races;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>Every screen of the menu: the carousel, a locked and an unbought race, the description, the mods step, difficulty, the dialogs, the options.</summary>
internal sealed class MenuTour : Tour
{
    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        driver.WaitForMenu();
        yield return "races";

        driver.TurnCarouselTo(RaceType.reptilians);
        yield return "locked-race";

        driver.TurnCarouselTo(RaceType.cats);
        yield return "race-for-sale";

        pilot.Tap(pilot.Find("languageList"));
        yield return "language-list";

        pilot.Back();
        driver.TurnCarouselTo(RaceType.gray);
        pilot.Tap(MenuButtons.NEXT);
        pilot.Wait(1);
        yield return "description";

        pilot.Tap(MenuButtons.NEXT);
        pilot.Wait(1);
        yield return "mods-step";

        pilot.Tap(MenuButtons.NEXT);
        pilot.Wait(1);
        yield return "difficulty";

        // Three returns undo the three NEXT taps made since the carousel: difficulty, mods step,
        // description.
        pilot.Back();
        pilot.Wait(1);
        pilot.Tap(MenuButtons.BACK);
        pilot.Wait(1);
        pilot.Tap(MenuButtons.BACK);
        pilot.Wait(1.5f);
        // The menu must believe in a saved game before NEXT is tapped, or there would be nothing
        // to continue. The flag is cleared again after the picture, so the later stops run without
        // it.
        driver.App.MyConfig.SetSave(true);
        pilot.Tap(MenuButtons.NEXT);
        yield return "continue-or-new";

        pilot.Back();
        driver.App.MyConfig.SetSave(false);
        pilot.Tap(MenuButtons.EXIT);
        pilot.Wait(1);
        yield return "exit-dialog";

        driver.Menu.transferTo(Screens.VOTE_DIALOG);
        pilot.Wait(1);
        yield return "vote-dialog";

        driver.Menu.transferTo(Screens.CHARACTER_PANEL);
        pilot.Wait(1);
        pilot.Tap(MenuButtons.OPTIONS);
        pilot.Wait(1);
        yield return "options";

        pilot.Tap("SOUND");
        pilot.Wait(1);
        pilot.Tap(OptionsPanel.EnableButton);
        yield return "options-sound-off";

        pilot.Tap(OptionsPanel.AboutButton);
        yield return "about";

        // A second tap on the same button leaves the about page before the language list is looked
        // for.
        pilot.Tap(OptionsPanel.AboutButton);
        pilot.Tap(pilot.Find("LanguageList"));
        yield return "options-language";
    }
}
