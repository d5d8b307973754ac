/*
 * Exercises the screen where modes are dragged from a list into the ship's five slots. The
 * constructor grants charges for two modes and opens the screen; tests then drag with
 * DragItemToSlot and compare SlotIds, the ids in the menu's live ModeList, where 0 is an empty
 * slot. Settings changed while the screen is open are followed by BACK and OpenMods, or by a
 * restart, so that the panel is built from the new values. Charges are stored per mode in
 * MyConfig, while the slots are kept in the preferences under ModePanel.PositionSprite.
 */
using System.Numerics;
using Foothold.App.Game;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.App.Menu.Flow;
using Foothold.App.Menu.Mods;
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Automation;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Menu.Mods;

public sealed class ModsScreenTests : IDisposable
{
    private const int Brood = 4;
    private const int Flyer = 5;

    /// <summary>
    /// Kept apart from _app, because a test may replace _app with a restarted one while the first
    /// still has to be disposed.
    /// </summary>
    private readonly TestApp _first = new();
    private TestApp _app;

    public ModsScreenTests()
    {
        _app = _first;
        _app.WaitForMenu();
        // Granted before the screen opens, so that its counters start from these values: 3 for
        // Brood and no limit for Flyer.
        _app.App.MyConfig.AddModuleCounter(Brood, 3);
        _app.App.MyConfig.AddModuleCounter(Flyer, Config.UnlimitedCharges);
        OpenMods();
    }

    /// <summary>
    /// Usable only once the mods screen exists, which OpenMods sees to. It is looked up anew each
    /// time, so it follows _app through a restart.
    /// </summary>
    private ModePanel Mods => ((ModPanelScript)_app.Menu.characterPanel.ModsScreen!).ModePanel;

    private Mode[] Slots => _app.Menu.ModeList;

    public void Dispose()
    {
        // A restarted app goes first, then the one it came from; the comparison keeps a single app
        // from being disposed twice.
        if (_app != _first)
            _app.Dispose();
        _first.Dispose();
    }

    [Fact]
    public void DraggingAModeOntoASlotEquipsItAndShowsTheChargeTheGameWillSpend()
    {
        Assert.Equal("3", Item(Brood).CounterText);

        DragItemToSlot(Brood, 1);

        Assert.Equal([0, Brood, 0, 0, 0], SlotIds());
        Assert.True(Item(Brood).IsActiv);
        // The counter already leaves out the charge that a game would use: 3 becomes 2 on
        // equipping, and goes back to 3 when the mode is taken out.
        Assert.Equal("2", Item(Brood).CounterText);
        Assert.Equal("{\"list\":[0,4,0,0,0]}", _app.App.Preferences.GetString(ModePanel.PositionSprite));
        Assert.Contains(_app.Host.Audio.Played, sound => sound.Clip.EndsWith("abil_drop", StringComparison.Ordinal));
    }

    [Fact]
    public void ASlotDraggedOntoAnotherMovesItsMode_OntoAFullOneReplacesIt_AndOffTheShipTakesItOut()
    {
        DragItemToSlot(Brood, 0);
        DragItemToSlot(Flyer, 3);

        _app.Pilot.Drag(Mods.Slots[0], Mods.Slots[2]);
        Assert.Equal([0, 0, Brood, Flyer, 0], SlotIds());

        // Slot 2 holds Brood and slot 3 Flyer. The drop empties slot 2 and pushes Flyer out
        // altogether; the two do not swap.
        _app.Pilot.Drag(Mods.Slots[2], Mods.Slots[3]);
        Assert.Equal([0, 0, 0, Brood, 0], SlotIds());
        Assert.False(Item(Flyer).IsActiv);

        // Ends 300 pixels from the slot, clear of the ship, which unequips the mode.
        _app.Pilot.Drag(Pilot.Middle(Mods.Slots[3]), Pilot.Middle(Mods.Slots[3]) + new Vector2(0, 300));
        Assert.All(SlotIds(), id => Assert.Equal(Mode.EmptySlotId, id));
        Assert.Equal("3", Item(Brood).CounterText);
    }

    [Fact]
    public void ADropBetweenTwoSlotsOrOnALockedOneEquipsNothing()
    {
        // One character per slot, where '1' locks: this locks only the slot with index 2.
        _app.App.MyConfig.set("lockMode", "00100");
        _app.Pilot.Tap(MenuButtons.BACK);
        OpenMods();
        Assert.True(Mods.Slots[2].IsLocked);

        // The midpoint between two slots belongs to neither, so the drop must be refused instead
        // of going to the nearest one.
        _app.Pilot.Drag(Pilot.Middle(Item(Brood)), (Pilot.Middle(Mods.Slots[0]) + Pilot.Middle(Mods.Slots[1])) / 2);
        DragItemToSlot(Brood, 2);

        Assert.All(SlotIds(), id => Assert.Equal(Mode.EmptySlotId, id));
    }

    [Fact]
    public void AnUpAndDownDragScrollsTheListAndEquipsNothing()
    {
        var item = Item(Brood);
        // Starts on an item but runs vertically, which the list takes as scrolling; the mode is
        // never picked up.
        _app.Pilot.Drag(Pilot.Middle(item), Pilot.Middle(item) - new Vector2(0, 200));

        Assert.All(SlotIds(), id => Assert.Equal(Mode.EmptySlotId, id));
        Assert.False(Mods.IsCarrying);
    }

    [Fact]
    public void TheSlotsComeBackAfterARestart_ButNotAModeWhoseChargesRanOut()
    {
        DragItemToSlot(Brood, 0);
        DragItemToSlot(Flyer, 4);
        // Brings Brood from 3 charges to 0 while it is still stored in slot 0, so the restart has
        // to drop it and keep only Flyer.
        _app.App.MyConfig.AddModuleCounter(Brood, -3);
        _app.App.MyConfig.SaveSettings();

        _app = _first.Restart();
        _app.WaitForMenu();
        OpenMods();

        Assert.Equal([0, 0, 0, 0, Flyer], SlotIds());
        Assert.True(Item(Flyer).IsActiv);
        // Unlimited charges are shown as an empty counter, not as a number.
        Assert.Equal("", Item(Flyer).CounterText);
    }

    [Fact]
    public void StoredSlotsNamingModesOutsideTheListLeaveThoseSlotsEmptyAndAddNothingToTheList()
    {
        const int Unknown = 77;
        const int DoubleSpeed = 1;
        _app.App.MyConfig.AddModuleCounter(DoubleSpeed, 3);
        // Slot by slot: an id that no mode has, a valid mode, a negative id, a mode that has
        // charges but still must not be equipped, and an empty slot. Only Brood may survive, in
        // its own place. DoubleSpeed was given charges above so that a lack of them cannot be why
        // its slot ends up empty.
        _app.App.Preferences.Set(ModePanel.PositionSprite, $"{{\"list\":[{Unknown},{Brood},-3,{DoubleSpeed},0]}}");
        _app.Pilot.Tap(MenuButtons.BACK);
        _app.Pilot.Wait(1);
        OpenMods();
        _app.Pilot.Tap(MenuButtons.BACK);
        _app.Pilot.Wait(1);
        // The screen is opened a second time so that anything the first opening had added to the
        // list would show up.
        OpenMods();

        Assert.Equal([0, Brood, 0, 0, 0], SlotIds());
        Assert.DoesNotContain(Mods.ModeList, item => item.Mode.Id is Unknown or < 0);
        Assert.DoesNotContain(_app.App.Content.Modes.Modes, mode => mode.Id is Unknown or < 0);
    }

    [Fact]
    public void ARaceThatAModeIsLockedForFindsItsSlotEmptyAndTheModeMissing()
    {
        const int Vanguard = 3;
        _app.App.MyConfig.AddModuleCounter(Vanguard, 2);
        // The race has to be both available and bought before the menu treats it as the player's
        // own.
        _app.App.MyConfig.SetCharacterAvailability(RaceType.necro, true);
        _app.App.MyConfig.SetCharacterBuy(RaceType.necro, true);
        _app.App.MyConfig.SaveSettings();
        _app = _first.Restart();
        _app.WaitForMenu();
        OpenMods();
        DragItemToSlot(Vanguard, 0);
        DragItemToSlot(Brood, 1);

        // Two steps back lead from the mods to the carousel, where another race can be turned to
        // the front.
        _app.Pilot.Tap(MenuButtons.BACK);
        _app.Pilot.Wait(1);
        _app.Pilot.Tap(MenuButtons.BACK);
        _app.Pilot.Wait(1);
        _app.TurnCarouselTo(RaceType.necro);
        _app.Pilot.Wait(1);
        OpenMods();

        // Both modes were equipped under the first race; only the one locked for necro leaves its
        // slot, and its item is gone from the list.
        Assert.Equal([0, Brood, 0, 0, 0], SlotIds());
        Assert.False(_app.Pilot.Sees("Mode" + Vanguard));
    }

    [Fact]
    public void AGameStartedWithAnEquippedModeSpendsOneOfItsCharges()
    {
        DragItemToSlot(Brood, 0);

        _app.Pilot.Tap(MenuButtons.NEXT);
        _app.Pilot.WaitUntil(() => _app.Pilot.CanTap(DifficultyPanel.HARD));
        _app.Pilot.Tap(DifficultyPanel.HARD);
        _app.Pilot.WaitUntil(() => _app.Pilot.Engine.Scene is Main);
        _app.DismissMessages();
        _app.Main.FirstClick("Brazil");
        // The charge is checked after a turn has been played: Brood started with 3, so 2 must be
        // left in the settings.
        _app.SkipTurns(1);

        Assert.Contains(_app.App.Content.Modes.GetMode(Brood), _app.App.DataHolder.ModeList);
        Assert.Equal(2, _app.App.MyConfig.GetModuleCounter(Brood));
    }

    [Fact]
    public void AModeWithoutChargesCannotBeDraggedAboard_ItsShopOpensInstead()
    {
        const int Vanguard = 3;
        Assert.Equal(0, _app.App.MyConfig.GetModuleCounter(Vanguard));

        DragItemToSlot(Vanguard, 0);
        _app.Pilot.Wait(1);

        Assert.All(SlotIds(), id => Assert.Equal(Mode.EmptySlotId, id));
        Assert.Equal((Screens.MARKET_MODULE_PANEL, Vanguard), (_app.Menu.Flow.screenId, _app.Menu.marketPanel.mode?.Id));
    }

    /// <summary>
    /// Zero and three charges both lead to the shop, because more can be bought; with unlimited
    /// charges there is nothing to buy and the tap leaves the screen as it is.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(Config.UnlimitedCharges, false)]
    public void ATapOnAModeOpensTheShopUnlessItsChargesAreUnlimited(int charges, bool opensShop)
    {
        const int Cloaking = 11;
        _app.App.MyConfig.AddModuleCounter(Cloaking, charges);
        _app.Pilot.Tap(MenuButtons.BACK);
        OpenMods();

        _app.Pilot.Tap(Item(Cloaking));
        _app.Pilot.Wait(1);

        Assert.Equal(opensShop ? Screens.MARKET_MODULE_PANEL : Screens.CHARACTER_PANEL, _app.Menu.Flow.screenId);
        // Where no shop is expected both sides are null, so the mode is compared only in the cases
        // that open one.
        Assert.Equal(opensShop ? Cloaking : null, opensShop ? _app.Menu.marketPanel.mode?.Id : null);
    }

    [Fact]
    public void ABlockedModeShowsNoChargesAndCanBeNeitherTakenAboardNorBought()
    {
        // One character per mode, indexed by id, where '0' blocks. That is the reverse of
        // "lockMode", where '1' locks. Only Brood's character is changed; the other modes keep
        // theirs.
        var locks = _app.App.MyConfig.GetValue("moduleBlock").ToCharArray();
        locks[Brood] = '0';
        _app.App.MyConfig.set("moduleBlock", new string(locks));
        _app.Pilot.Tap(MenuButtons.BACK);
        OpenMods();

        // Brood still owns three charges, yet a blocked mode shows none.
        Assert.Equal("0", Item(Brood).CounterText);
        DragItemToSlot(Brood, 0);
        Assert.False(Mods.IsCarrying);
        _app.Pilot.Tap(Item(Brood));
        _app.Pilot.Wait(1);

        Assert.All(SlotIds(), id => Assert.Equal(Mode.EmptySlotId, id));
        Assert.Equal(Screens.CHARACTER_PANEL, _app.Menu.Flow.screenId);
    }

    private int[] SlotIds() => [.. Slots.Select(mode => mode.Id)];

    /// <summary>
    /// Finds a mode's item and, if it is out of reach, wheels its list downwards until it can be
    /// tapped. The list is taken to be the item's grandparent; if that is no ScrollView, the item
    /// is returned as it stands. Scrolling goes one way only, so the item must lie below the
    /// visible part.
    /// </summary>
    private ModeClick Item(int id)
    {
        var item = _app.Pilot.Find<ModeClick>("Mode" + id);
        var scroll = item.Parent!.Parent!;
        while (_app.Pilot.Reach(item) is null && scroll is ScrollView list)
            _app.Pilot.Wheel(Pilot.Middle(list), -1);
        return item;
    }

    private void DragItemToSlot(int id, int slot) => _app.Pilot.Drag(Item(id), Mods.Slots[slot]);

    /// <summary>
    /// Taps NEXT until the panel reports itself open, because the number of steps depends on where
    /// the menu stands: a fresh menu and one just left with BACK need not be equally far away.
    /// </summary>
    private void OpenMods()
    {
        if (_app.Menu.characterPanel.IsModPanelOpen)
            return;

        while (!_app.Menu.characterPanel.IsModPanelOpen)
        {
            _app.Pilot.Tap(MenuButtons.NEXT);
            _app.Pilot.Wait(1);
        }
    }
}
