/*
 * Shows the mods step empty, its shop, then the slots filled and one module held in mid-drag.
 * Money and module counters are written straight into the config, and the step is left and entered
 * again before the slots are filled. The last drag is sent as single pointer events, because the
 * button must stay down while the picture is taken.
 */
using System.Numerics;
using Foothold.App.Menu;
using Foothold.App.Menu.Mods;
using Foothold.Platform.Automation;
using Foothold.Platform.Input;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Shots;

/// <summary>The mods screen empty, full and in the middle of a drag, and the module shop.</summary>
internal sealed class ModsTour : Tour
{
    public override IEnumerable<string> Walk(AppDriver driver)
    {
        var pilot = driver.Pilot;
        driver.WaitForMenu();
        driver.App.MyConfig.SetMoney(5000);
        pilot.Tap(MenuButtons.NEXT);
        pilot.Wait(1);
        pilot.Tap(MenuButtons.NEXT);
        pilot.Wait(1);
        yield return "empty";

        pilot.Tap("Mode2");
        pilot.Wait(1);
        yield return "shop";

        pilot.Tap("BuyMode9");
        pilot.Wait(1.5f);
        foreach (var id in new[] { 3, 4, 5, 6 })
            driver.App.MyConfig.AddModuleCounter(id, 3);
        pilot.Tap(MenuButtons.BACK);
        pilot.Wait(1);
        pilot.Tap(MenuButtons.NEXT);
        pilot.Wait(1.5f);
        var panel = ((ModPanelScript)driver.Menu.characterPanel.ModsScreen!).ModePanel;
        // The place in the array is the slot: Mode2 goes to slot 0 and Mode6 to slot 4, so the
        // panel needs at least five slots.
        int[] ids = [2, 3, 4, 5, 6];
        for (var slot = 0; slot < ids.Length; slot++)
            pilot.Drag(pilot.Find("Mode" + ids[slot]), panel.Slots[slot]);
        yield return "full";

        var from = Pilot.Middle(panel.Slots[1]);
        var to = Pilot.Middle(panel.Slots[2]);
        // Stops 85 hundredths of the way, so between slots at 100 and 200 the module hangs at 185.
        var held = Vector2.Lerp(from, to, 0.85f);
        pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Down, from));
        for (var step = 1; step <= 10; step++)
            pilot.Hover(Vector2.Lerp(from, held, step / 10f));
        yield return "dragging";

        // Ends the press where it was held, and runs the frames that take it in.
        pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Up, held));
        pilot.Frames();
    }
}
