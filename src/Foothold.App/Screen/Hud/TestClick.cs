using Foothold.App.Game;
using Foothold.App.Game.Pause;
using Foothold.App.Game.Sound;

namespace Foothold.App.Screen.Hud;

/// <summary>The button that doubles the game's speed and halves it again, or the one that opens the pause menu.</summary>
public sealed class TestClick : IconButton
{
    public const string FastName = "Fast";
    public const string PauseName = "Pause";

    private const string normal_time = "Icons/fast-forward-button";
    private const string fast_time = "Icons/play-button";
    private const float speedUp = 2;
    private const float NormalSpeed = 1;

    private readonly Main _main;
    private readonly InGameMenu _menu;

    public TestClick(Main main, InGameMenu menu, string name)
        : base(name == FastName ? normal_time : "Icons/pause-button", HudLayout.TopRowHeight)
    {
        _main = main;
        _menu = menu;
        Name = name;
        Width = HudLayout.TopButtonWidth;
        main.BlockWithMap(this);
    }

    protected override void OnClick()
    {
        _main.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        if (Name != FastName)
        {
            if (!_menu.Active)
                _menu.Show();
            return;
        }

        // A paused game keeps its speed for when it goes on.
        var clock = Clock;
        if (clock.TimeScale == speedUp)
            (Icon.SpriteName, clock.TimeScale) = (normal_time, NormalSpeed);
        else if (clock.TimeScale == NormalSpeed)
            (Icon.SpriteName, clock.TimeScale) = (fast_time, speedUp);
    }
}
