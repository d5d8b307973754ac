/*
 * Checks upgrade texts from two sides. For each race, the shipped texts are run through TextCues
 * and compared with the effects that HiddenEffects finds in the upgrade's numbers. Fixed sentences
 * then pin down which cue a phrase gives and how strongly, so that the first check rests on a
 * reader that is itself tested.
 */
using Foothold.Model.Content;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Tools.Balance.Sight;

namespace Foothold.Tools.Tests.Balance;

/// <summary>
/// The upgrade window shows four bars; every other effect of an upgrade reaches the player only through its text. These
/// check that each shipped text names the effects its bars cannot show, and that the balance player reads them.
/// </summary>
public sealed class UpgradeTextTests
{
    /// <summary>
    /// Loaded once and shared by the cases for all races.
    /// </summary>
    private static readonly GameContent Content = new(new FolderTextAssets(Repository.Assets));

    // What an upgrade does that no bar shows, and the cue its text must give for it.
    private static readonly (string Effect, Func<Upgrade, bool> Has, Cue Cue)[] HiddenEffects =
    [
        ("income", u => u.IncomeFromTurns > 0 || u.SpMin > 0 || u.SpMax > 0 || u.maxSpGainFromSlaves > 0 || u.SP > 0, Cue.Income),
        ("a slower weapon", u => u.SecretWeaponPerCountryMightPerTurn < 0 || u.SecretWeaponAdditional < 0 || u.RedPlanesDetectRate > 0, Cue.Weapon),
        ("quieter awareness", u => u.GlobalAwarnessPerTurn < 0 || u.CountryAwarnessPerPresence < 0 || u.GloablAwarnessPerDeath < 0
            || u.GlobalAwarnessPerSlave < 0, Cue.Secrecy),
        ("a skill", u => u.skill is not null, Cue.Skill),
        ("the hot or the cold", u => u.HotK > 0 || u.ColdK > 0, Cue.Climate),
        ("the obelisks", u => u.ObeliskInvadeCd != 0 || u.SecondaryObeliskInvadeCD != 0, Cue.Obelisk),
        ("the end of the game", u => u.Win != 0, Cue.Win),
    ];

    /// <summary>
    /// The none value is left out, being no race to build a game for. xUnit looks this property up
    /// by name, and it must stay public and static.
    /// </summary>
    public static TheoryData<RaceType> Races => [.. Enum.GetValues<RaceType>().Where(race => race != RaceType.none)];

    [Theory]
    [MemberData(nameof(Races))]
    public void EveryTextNamesWhatTheBarsCannotShow(RaceType race)
    {
        // The game is never started; it is built only to obtain the race's upgrades.
        var game = new HeadlessGame(Content, new ModelTestForGameScene { raceType = race }, seed: 1).Controller;
        List<string> silent = [];
        // Faults are gathered rather than asserted one by one, so a failure lists every silent
        // text of the race. An upgrade with SP above 0 whose text gives no Income cue adds one
        // line, whatever its other cues.
        foreach (Upgrade upgrade in game.Upgrades.GetPUpgrades())
        {
            IReadOnlyDictionary<Cue, float> cues = TextCues.Read(ScreenView.English.GetString(upgrade.Description));
            silent.AddRange(HiddenEffects.Where(hidden => hidden.Has(upgrade) && !cues.ContainsKey(hidden.Cue))
                .Select(hidden => $"{upgrade.Description} says nothing of {hidden.Effect}"));
        }

        Assert.Empty(silent);
    }

    /// <summary>
    /// A plain claim counts 1, "much" doubles it and "little" or "a trickle" halves it. In "Kills
    /// much faster and raises awareness" the "much" belongs to the killing, so Alarm stays at 1. A
    /// cue that is not found reads as 0 and fails, since no case expects 0.
    /// </summary>
    [Theory]
    [InlineData("Earns a steady trickle of SP.", nameof(Cue.Income), 0.5f)]
    [InlineData("Every income bubble pays much more.", nameof(Cue.Income), 2f)]
    [InlineData("Kills faster and raises little awareness.", nameof(Cue.Secrecy), 0.5f)]
    [InlineData("Kills much faster and raises awareness.", nameof(Cue.Alarm), 1f)]
    [InlineData("Every country contributes less to the secret weapon.", nameof(Cue.Weapon), 1f)]
    [InlineData("Grants one Landing in a country of your choice.", nameof(Cue.Skill), 1f)]
    [InlineData("Buying this wins the game.", nameof(Cue.Win), 1f)]
    public void ThePlayerReadsWhichWayATextPointsAndHowFar(string text, string cue, float strength) =>
        Assert.Equal(strength, TextCues.Read(text).GetValueOrDefault(Enum.Parse<Cue>(cue)));

    [Fact]
    public void AClaimInOnePartOfASentenceDoesNotLendItsDegreeToAnother()
    {
        // "Much" must not raise the income's 0.5, and no awareness is mentioned, so Alarm must be
        // absent.
        IReadOnlyDictionary<Cue, float> cues = TextCues.Read("Enslaves much faster, and earns a little SP.");
        Assert.Equal((0.5f, false), (cues[Cue.Income], cues.ContainsKey(Cue.Alarm)));
    }
}
