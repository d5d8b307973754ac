using Foothold.App.Game;

namespace Foothold.App.Screen.Hud;

/// <summary>Saves the game and the settings on the spot, and says so.</summary>
public sealed class SaveButton : IconButton
{
    private readonly Main _main;

    public SaveButton(Main main)
        : base("Icons/save", HudLayout.TopRowHeight)
    {
        _main = main;
        Name = nameof(SaveButton);
        Width = HudLayout.TopButtonWidth;
    }

    protected override void OnClick()
    {
        // A failed save tells the player itself; one before the first turn leaves nothing to continue, and says nothing.
        if (_main.Save(need: true) && _main.App.MyConfig.SaveSettings() && _main.App.MyConfig.GetSave())
            _main.Notify("GameSaved");
    }
}
