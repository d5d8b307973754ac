/*
 * Tests the module shop through a running app: pack prices, the purchase, its limits and leaving
 * by the back key. Each test gets its own TestApp, already at the menu, sets the balance through
 * Menu.Money and reaches the shop with OpenShopFor, which goes by way of the mods screen. Balance
 * and charges are then read back from the menu and MyConfig.
 */
using Foothold.App.Menu;
using Foothold.App.Menu.Flow;
using Foothold.App.Menu.Market;
using Foothold.App.Menu.Mods;

namespace Foothold.App.Tests.Menu.Mods;

public sealed class ModuleShopTests : IDisposable
{
    // Beachhead costs 400 crystals.
    private const int Beachhead = 2;

    private readonly TestApp _app = new();

    public ModuleShopTests() => _app.WaitForMenu();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The rows fit cost / 8, cost * 5 / 9 and the full cost, rounded down: 400 gives 50, 222 and
    /// 400, while 7 gives 0, 3 and 7.
    /// </summary>
    [Theory]
    [InlineData(100, 12, 55, 100)]
    [InlineData(7, 0, 3, 7)]
    [InlineData(400, 50, 222, 400)]
    public void PacksArePricedFromTheModesCost(int cost, int one, int five, int unlimited) =>
        Assert.Equal([one, five, unlimited], new[] { 1, 5, 9 }.Select(charges => MarketPanel.PriceOf(charges, cost)));

    [Theory]
    [InlineData(1, 1000, 950, 1)]
    [InlineData(5, 222, 0, 5)]
    [InlineData(9, 1000, 600, 9)]
    public void ABuyChargesOnceHoweverFastTheTaps_AndTheModsScreenShowsTheNewCount(int pack, int crystals, int left, int charges)
    {
        _app.Menu.Money = crystals;
        OpenShopFor(Beachhead);

        _app.DoubleTap($"BuyMode{pack}");
        _app.Pilot.Wait(1.5f);

        Assert.Equal((left, charges), (_app.Menu.Money, _app.App.MyConfig.GetModuleCounter(Beachhead)));
        // A second Config built from the settings file proves that the payment was stored, not
        // just held in memory.
        Assert.Equal(left, new App.Game.Settings.Config(_app.App.SettingsFile, _app.App.Log).GetMoney());
        Assert.Equal(Screens.CHARACTER_PANEL, _app.Menu.Flow.screenId);
        // Nine charges mean unlimited, so the row shows no number for them.
        Assert.Equal(charges == 9 ? "" : charges.ToString(System.Globalization.CultureInfo.InvariantCulture), _app.Pilot.Find<ModeClick>("Mode" + Beachhead).CounterText);
    }

    [Fact]
    public void APackBeyondTheBalanceCannotBeBought_AndChargesStopAtUnlimited()
    {
        _app.App.MyConfig.AddModuleCounter(Beachhead, 7);
        _app.Menu.Money = 221;
        OpenShopFor(Beachhead);

        Assert.False(_app.Pilot.CanTap("BuyMode5"));
        // Calling the panel directly goes round the disabled button, so the purchase itself must
        // refuse: five charges cost 222 and the balance is 221.
        _app.Menu.marketPanel.BuyMode(5);
        Assert.Equal((221, 7), (_app.Menu.Money, _app.App.MyConfig.GetModuleCounter(Beachhead)));

        _app.Menu.Money = 222;
        _app.Pilot.Back();
        _app.Pilot.Wait(1);
        OpenShopFor(Beachhead);
        _app.Pilot.Tap("BuyMode5");
        // 7 + 5 would be 12, but the counter stops at 9; the full 222 is still taken.
        Assert.Equal((0, 9), (_app.Menu.Money, _app.App.MyConfig.GetModuleCounter(Beachhead)));
    }

    [Fact]
    public void EscapeLeavesTheShopOnlyOnceItsButtonsAreAwake()
    {
        OpenShopFor(Beachhead, wait: false);
        // Only two frames have passed since the tap on the row, so this key press must be ignored.
        _app.Pilot.Back();
        Assert.Equal(Screens.MARKET_MODULE_PANEL, _app.Menu.Flow.screenId);

        _app.Pilot.Wait(1);
        _app.Pilot.Back();
        _app.Pilot.Wait(1);
        Assert.Equal(Screens.CHARACTER_PANEL, _app.Menu.Flow.screenId);
        Assert.True(_app.Menu.characterPanel.IsModPanelOpen);
    }

    /// <summary>
    /// Skips the walk when the mods screen is already open, as it is after leaving the shop; wait:
    /// false returns before the shop's buttons respond.
    /// </summary>
    private void OpenShopFor(int id, bool wait = true)
    {
        while (!_app.Menu.characterPanel.IsModPanelOpen)
        {
            _app.Pilot.Tap(MenuButtons.NEXT);
            _app.Pilot.Wait(1);
        }

        _app.Pilot.WaitUntil(() => _app.Pilot.CanTap("Mode" + id));
        _app.Pilot.Tap("Mode" + id);
        _app.Pilot.Frames(wait ? 60 : 2);
    }
}
