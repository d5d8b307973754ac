using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Vehicles;
using Foothold.Tools.Balance.Sight;

namespace Foothold.Tools.Balance.Players;

/// <summary>
/// Someone at the screen. A player holds only the screen (<see cref="ScreenView"/>) and acts as a person can: lands
/// once, taps the bubbles and red planes it catches, and now and then looks at the upgrades and the skill bar.
/// </summary>
internal abstract class Player(IRandomSource random, Attention attention)
{
    protected IRandomSource Random { get; } = random;

    public Attention Attention { get; } = attention;

    /// <summary>The first country, for races that choose one.</summary>
    public virtual string ChooseStart(IReadOnlyList<SeenCountry> countries) => countries[Random.Range(0, countries.Count)].Name;

    /// <summary>Whether a bubble that has just come up on the map is tapped before it fades.</summary>
    public virtual bool TakesBubble() => Chance(Attention.BubbleShare);

    /// <summary>Whether a plane is shot down; only red ones can be.</summary>
    public virtual bool ShootsDown(VehicleTrip trip) => trip.IsRed && Chance(Attention.RedPlaneShare);

    /// <summary>What the player does between one turn and the next: on the turns it looks in, it acts.</summary>
    public void Play(ScreenView screen)
    {
        if (screen.Turn % Attention.TurnsBetweenLooks == 0)
            Look(screen);
    }

    /// <summary>Whether the player would buy an upgrade at all, price aside.</summary>
    public virtual bool Wants(UpgradeCard card, ScreenView screen) => true;

    protected abstract void Look(ScreenView screen);

    protected bool Chance(float share) => Random.NextFloat() < share;

    /// <summary>Any country with people left to take.</summary>
    protected virtual SeenCountry? Target(IReadOnlyList<SeenCountry> countries, SkillType type)
    {
        SeenCountry[] open = [.. countries.Where(country => country.FreePeople > 0)];
        return open.Length == 0 ? null : open[Random.Range(0, open.Length)];
    }

    protected void FireSkills(ScreenView screen)
    {
        List<SeenCountry> countries = [.. screen.Countries()];
        screen.FireSkills(type => Target(countries, type));
    }

    /// <summary>True while the country is still there to be taken.</summary>
    protected static bool IsUntouched(SeenCountry country) => country.State == CountryState.Free;
}
