/*
 * Gives nodes factory methods for timed work, each building a routine or tween whose constructor
 * schedules it, so no further call is needed to start it. A routine runs up to its first wait
 * inside that constructor, while a tween leaves its value alone until it is first sought. The
 * helpers for node properties go through the general `Tween` overloads, passing a getter and a
 * setter.
 */
using System.Numerics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Timing;

/// <summary>Starts tweens and routines on a node.</summary>
public static class Animate
{
    extension(Node node)
    {
        /// <summary>Runs an iterator up to its first wait now, and the rest as its waits end.</summary>
        public Routine StartRoutine(IEnumerator<Wait> steps) => new(node, steps);

        public Routine After(Wait wait, Action action) => new(node, Once(wait, action));

        /// <summary>Runs an action each time a wait has passed since it last ran: one routine, however long it goes on.</summary>
        public Routine Every(Wait wait, Action action) => new(node, Repeatedly(wait, action));

        // Starts empty with a length of 0 and would complete on the first tick in which time
        // moves, so append its steps before then.
        public Sequence Sequence() => new(node);

        public ValueTween<float> Tween(Func<float> get, Action<float> set, float to, float seconds) =>
            new(node, get, set, to, seconds, float.Lerp);

        public ValueTween<Color> Tween(Func<Color> get, Action<Color> set, Color to, float seconds) =>
            new(node, get, set, to, seconds, Color.Lerp);

        public ValueTween<Vector2> Tween(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
            new(node, get, set, to, seconds, Vector2.Lerp);

        // The start is read at the first seek, not here, so a position set in between is where the
        // move begins.
        public ValueTween<Vector2> MoveTo(Vector2 position, float seconds) =>
            node.Tween(() => node.Position, value => node.Position = value, position, seconds);

        public ValueTween<float> ScaleTo(float scale, float seconds) =>
            node.Tween(() => node.Scale, value => node.Scale = value, scale, seconds);

        public ValueTween<float> RotateTo(float degrees, float seconds) =>
            node.Tween(() => node.Rotation, value => node.Rotation = value, degrees, seconds);

        public ValueTween<float> FadeTo(float alpha, float seconds) =>
            node.Tween(() => node.Alpha, value => node.Alpha = value, alpha, seconds);

        public ValueTween<Color> TintTo(Color tint, float seconds) =>
            node.Tween(() => node.Tint, value => node.Tint = value, tint, seconds);
    }

    private static IEnumerator<Wait> Once(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator<Wait> Repeatedly(Wait wait, Action action)
    {
        while (true)
        {
            // Each resume counts from zero and drops any excess: in game time at normal speed, a
            // wait of 0.025 s ends on the second frame, so the action runs about every 0.033 s.
            yield return wait;
            action();
        }
    }
}
