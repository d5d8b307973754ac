using Foothold.Model.Content.Races;

namespace Foothold.App.Tests.Game.Damage;

/// <summary>The files of a played game with one of them damaged, the same for the same index and seed.</summary>
internal sealed record DamagedCase(int Index, RaceType Race, string Name, DamageKind Kind, string How, IReadOnlyDictionary<string, byte[]> Files)
{
    private static readonly DamageKind[] Kinds = Enum.GetValues<DamageKind>();

    /// <summary>Turns through every race, file and kind of damage, so that a few hundred cases cover each pairing.</summary>
    public static DamagedCase Make(int index, int seed, IReadOnlyList<PlayedFiles> played)
    {
        var source = played[index % played.Count];
        var names = PlayedFiles.Names;
        var name = names[index / played.Count % names.Count];
        var kind = Kinds[index / played.Count / names.Count % Kinds.Length];
        var (damaged, how) = new FileDamager(unchecked((seed * 1_000_003) + index)).Damage(source.Files[name], kind);
        var files = source.Files.ToDictionary(pair => pair.Key, pair => pair.Key == name ? damaged : pair.Value);
        return new DamagedCase(index, source.Race, name, kind, how, files);
    }

    public override string ToString() => $"case {Index}: {Name} of a {Race} game, {How}";
}
