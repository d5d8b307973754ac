using Foothold.App.Game;
using Foothold.App.Game.Sound;

namespace Foothold.App.Screen.Upgrades;

/// <summary>A button of the upgrade window, whose name says what it does: "buy_button", a tab from "0" to "2", or "3" to leave.</summary>
public sealed class UpgradesPanelClick : PanelButton
{
    public const string BuyButtonName = "buy_button";
    public const string LeaveName = "3";

    private readonly Main _main;
    private readonly UpgradesWidget _window;

    public UpgradesPanelClick(Main main, UpgradesWidget window, string name)
    {
        _main = main;
        _window = window;
        Name = name;
    }

    protected override void OnClick()
    {
        if (Name == BuyButtonName)
        {
            _window.BuyButtonClick();
            return;
        }

        switch (Name.FirstOrDefault())
        {
            case >= '0' and <= '2':
                _main.Audio.PlaySound(TYPE_SOUND.BUttonClick);
                _window.ShowTreeByTopic(Name[0] - '0');
                break;
            case '3':
                _main.OpenWindow(false, GameWindows.UPGRADES);

                // The statistics window may have opened this one; if it is now on top, it goes too. Asking only
                // then keeps the tap to one click: every request to the window stack sounds one.
                if (_main.TopWindow == GameWindows.WORLD_STATS)
                    _main.OpenWindow(false, GameWindows.WORLD_STATS);
                break;
        }
    }
}
