using System.Xml.Linq;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Simulation.Threats;

/// <summary>The threat levels in file order, and the rule that picks one for an awareness.</summary>
public sealed class ThreatTable
{
    private const float NeverReached = -1f;

    private readonly List<ThreatLevel> _levels = [];

    internal ThreatTable(ITextAssets assets, IGameLog log)
    {
        try
        {
            foreach (XElement row in assets.LoadXml("TextAssets/ThreatLevel").Elements())
            {
                var level = new ThreatLevel(row);
                _levels.Add(level);
                maxSecretWeaponBudget = Math.Max(maxSecretWeaponBudget, level.SecretWeaponBudget);
                maxThreat = Math.Max(maxThreat, level.Threat);
            }
        }
        catch (Exception error) when (DataXml.IsDataFault(error))
        {
            log.Error(" Something went wrong with Threat Initialization");
            log.Info(error.Message);
        }
    }

    public IReadOnlyList<ThreatLevel> ThreatLevels => _levels;
    public float maxSecretWeaponBudget { get; }
    public float maxThreat { get; }

    /// <summary>Where a country starts, even when a stealthy race puts awareness below every level.</summary>
    internal SThreatLevel Calmest =>
        _levels.Find(level => level.MinAwarness > NeverReached) ?? throw new InvalidDataException("There are no threat levels.");

    /// <summary>Moves <paramref name="present"/> to the last level that the awareness reaches; true on a change.</summary>
    public bool GetActualTheatLevel(ref SThreatLevel present, float awareness)
    {
        for (int index = _levels.Count - 1; index >= 0; index--)
        {
            ThreatLevel level = _levels[index];
            if (level.MinAwarness > NeverReached && level.MinAwarness <= awareness)
            {
                bool changed = level != present;
                present = level;
                return changed;
            }
        }

        return false;
    }
}
