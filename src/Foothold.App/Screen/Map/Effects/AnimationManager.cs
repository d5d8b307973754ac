using static Foothold.App.Screen.Map.Effects.AnimationType;

namespace Foothold.App.Screen.Map.Effects;

/// <summary>The table of map effects: each one's frames, motion and pace.</summary>
public sealed class AnimationManager(Random random)
{
    /// <summary>Flies in from one side of the map, plays, and leaves by either.</summary>
    public const int TwoSide = 0;

    public const int InPlace = 2;

    /// <summary>Plays and then stays, cycling its last frames.</summary>
    public const int Remain = 3;

    private const float MinSpide = 25;
    private const float MaxSpide = 75;

    public IAnimation? GetAnimation(AnimationType kind)
    {
        var draw = float.Lerp(MinSpide, MaxSpide, random.NextSingle());
        var (slow, quick) = (draw / 100, draw / 300);
        return kind switch
        {
            Abduction => new(kind, TwoSide, Frames("implementation", 1, 24), slow),
            Barbarians => new(kind, InPlace, Frames("barbarians", 1, 17), slow),
            Drone => new(kind, InPlace, Frames("drone", 1, 22), slow),
            Implementation => new(kind, TwoSide, [.. Frames("abduction", 1, 6), .. Frames("abduction", 9, 30)], slow),
            Invade => new(kind, InPlace, Frames("invade", 1, 15), slow),
            NuclearWeapon => new(kind, InPlace, Frames("nuclear weapon", 17, 30), slow),
            CultImplementation or CultAbduction =>
                new(kind, InPlace, [.. Frames("tentacles_", 1, 26), .. Frames("tentacles_", 8, 1)], quick, Unscaled: true),
            NecroObelisk => new(kind, Remain, Frames("obelisk", 1, 22), slow),
            NecroInvasion => new(kind, InPlace, Frames("necromorphs_bubble_", 1, 14), quick, Unscaled: true),
            _ => null,
        };
    }

    /// <summary>The sprites of a numbered run of frames, which may count down.</summary>
    public static string[] Frames(string stem, int first, int last) =>
        [.. Enumerable.Sequence(first, last, first < last ? 1 : -1).Select(number => $"Effects/{stem}{number}")];
}
