namespace Foothold.Model.Hosting;

/// <summary>Everything one game needs from outside; the optional services may be left out when nobody is watching.</summary>
public sealed record GameServices(IRandomSource Random, IGameClock Clock)
{
    public IGameLog Log { get; init; } = new SilentLog();

    public IModelSettings? Settings { get; init; }

    /// <summary>Without it, messages name countries as the countries file does.</summary>
    public ITextLookup? Texts { get; init; }

    public IGameSaver? Saver { get; init; }

    public ISkillEffects? Effects { get; init; }
}
