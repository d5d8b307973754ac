using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;

namespace Foothold.Model.Tests.Fixtures;

/// <summary>Stands in for the app: remembers what the rules ask of it, and lets a test script the next random floats.</summary>
internal sealed class RecordingHost : IGameLog, IModelSettings, ITextLookup, IGameSaver, ISkillEffects, IRandomSource
{
    private readonly SeededRandom _random = new(1);

    public Queue<float> Floats { get; } = [];
    public List<string> Problems { get; } = [];
    public List<string> Calls { get; } = [];
    public string Language { get; set; } = "English";
    public bool GameStartOnTest { get; set; }
    public int TotalIncomeFromSlaves { get; set; }

    /// <summary>Runs when the game asks to be saved, as the game scene would write it then.</summary>
    public Action? OnSaveGame { get; set; }

    public void Info(string text) { }

    public void Warning(string text) => Problems.Add(text);

    public void Error(string text) => Problems.Add(text);

    public bool IsHelpEnabled() => true;

    public void SetHelpEnabled(bool enabled) { }

    public bool GetFast() => true;

    public string GetLanguage() => Language;

    public void UseModule(int id) => Calls.Add($"use {id}");

    public void SetCharacterAvailability(RaceType race, bool available) => Calls.Add($"unlock {race}");

    public void SaveSettings() => Calls.Add("save settings");

    public string GetText(string key) => key.ToUpperInvariant();

    public void SaveGame()
    {
        Calls.Add("save game");
        OnSaveGame?.Invoke();
    }

    public void ShowSkillEffect(Skill skill, string countryName) => Calls.Add($"{skill.skillType} at {countryName}");

    public float NextFloat() => Floats.TryDequeue(out float scripted) ? scripted : _random.NextFloat();

    public int Range(int min, int maxExclusive) => _random.Range(min, maxExclusive);
}
