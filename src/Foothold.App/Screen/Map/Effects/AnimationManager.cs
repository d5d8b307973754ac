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

    // The frames' names, made once: effects start all game long.
    private static readonly string[] AbductionFrames = Frames("implementation", 1, 24);
    private static readonly string[] BarbarianFrames = Frames("barbarians", 1, 17);
    private static readonly string[] DroneFrames = Frames("drone", 1, 22);
    private static readonly string[] ImplementationFrames = [.. Frames("abduction", 1, 6), .. Frames("abduction", 9, 30)];
    private static readonly string[] InvasionFrames = Frames("invade", 1, 15);
    private static readonly string[] NuclearFrames = Frames("nuclear weapon", 17, 30);
    private static readonly string[] TentacleFrames = [.. Frames("tentacles_", 1, 26), .. Frames("tentacles_", 8, 1)];
    private static readonly string[] ObeliskFrames = Frames("obelisk", 1, 22);
    private static readonly string[] NecromorphFrames = Frames("necromorphs_bubble_", 1, 14);

    public IAnimation? GetAnimation(AnimationType kind)
    {
        var draw = float.Lerp(MinSpide, MaxSpide, random.NextSingle());
        var (slow, quick) = (draw / 100, draw / 300);
        if (FramesOf(kind) is not { } frames)
            return null;

        return kind switch
        {
            Abduction or Implementation => new(kind, TwoSide, frames, slow),
            CultImplementation or CultAbduction or NecroInvasion => new(kind, InPlace, frames, quick, Unscaled: true),
            NecroObelisk => new(kind, Remain, frames, slow),
            _ => new(kind, InPlace, frames, slow),
        };
    }

    /// <summary>The frames of a kind of effect, in the order they play; none for a kind outside the table.</summary>
    public static string[]? FramesOf(AnimationType kind) => kind switch
    {
        Abduction => AbductionFrames,
        Barbarians => BarbarianFrames,
        Drone => DroneFrames,
        Implementation => ImplementationFrames,
        Invade => InvasionFrames,
        NuclearWeapon => NuclearFrames,
        CultImplementation or CultAbduction => TentacleFrames,
        NecroObelisk => ObeliskFrames,
        NecroInvasion => NecromorphFrames,
        _ => null,
    };

    /// <summary>The sprites of a numbered run of frames, which may count down.</summary>
    public static string[] Frames(string stem, int first, int last) =>
        [.. Enumerable.Sequence(first, last, first < last ? 1 : -1).Select(number => $"Effects/{stem}{number}")];
}
