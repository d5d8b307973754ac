using Foothold.Model.Content.Races;

namespace Foothold.Model.Hosting;

/// <summary>The player's settings and progress, as far as the rules touch them.</summary>
public interface IModelSettings
{
    bool GameStartOnTest { get; }

    int TotalIncomeFromSlaves { get; set; }

    bool IsHelpEnabled();

    void SetHelpEnabled(bool enabled);

    bool GetFast();

    /// <summary>The language setting, which chooses the message texts.</summary>
    string GetLanguage();

    /// <summary>Uses up one charge of a mode.</summary>
    void UseModule(int id);

    void SetCharacterAvailability(RaceType race, bool available);

    void SaveSettings();
}
