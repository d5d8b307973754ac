using Foothold.Model.Content.Modes;

namespace Foothold.App.Game;

/// <summary>The player's choice, carried from the menu to the game. It also keeps the A/B group and counts app starts.</summary>
public sealed class DataHolder(AppServices app)
{
    private const string TestTypeKey = "GamingTestType";

    private bool checkFirstStart = true;

    public RaceType SelectedCharacter { get; set; } = RaceType.gray;

    /// <summary>Continue the saved game instead of starting a new one.</summary>
    public bool IsLoading { get; set; }

    public Mode[] ModeList { get; set; } = [];

    public DifficultyType difficulty { get; set; }

    /// <summary>The player's A/B group, drawn when first asked for and kept from then on.</summary>
    public GamingTestType testType
    {
        get
        {
            var groups = Enum.GetValues<GamingTestType>();
            var stored = Array.FindIndex(groups, group => group.ToString() == app.Preferences.GetString(TestTypeKey));
            if (stored >= 0)
                return groups[stored];

            var drawn = groups[app.Host.Random.Next(groups.Length)];
            app.Preferences.Set(TestTypeKey, drawn.ToString());
            app.Preferences.Save();
            return drawn;
        }
    }

    /// <summary>Reports that a menu screen is shown.</summary>
    public void ShowSceen() => CountAppStart();

    /// <summary>Reports that a game starts.</summary>
    public void TackeMods() => CountAppStart();

    /// <summary>Forgets the settings file and every preference.</summary>
    public void ClearSave()
    {
        app.SettingsFile.RemoveSettings();
        app.Preferences.DeleteAll();
        app.Preferences.Save();
    }

    private void CountAppStart()
    {
        if (checkFirstStart)
            app.MyConfig.CountStartApplication++;
        checkFirstStart = false;
    }
}
