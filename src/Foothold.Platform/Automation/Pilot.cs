using System.Numerics;
using Foothold.Platform.Input;
using Foothold.Platform.Scenes;
using Foothold.Platform.Timing;
using Foothold.Platform.Widgets;

namespace Foothold.Platform.Automation;

/// <summary>Plays an app as a person would, by pointer and keys through the real hit test, on any host.</summary>
/// <param name="engine">The running app.</param>
/// <param name="runFrame">Runs one frame; by default without drawing it.</param>
public sealed class Pilot(Engine engine, Action? runFrame = null)
{
    private const int ProbesPerSide = 24;

    // Made once, so that playing frames costs nothing of its own.
    private readonly Action _runFrame = runFrame ?? engine.Step;

    public Engine Engine => engine;

    /// <summary>The nodes that are switched on, in drawing order.</summary>
    public IEnumerable<Node> Shown => ShownBelow(engine.Scene);

    /// <summary>The texts of the shown labels.</summary>
    public IEnumerable<string> Texts => Shown.OfType<Label>().Select(label => label.Text);

    public bool Sees(string name) => Shown.Any(node => node.Name == name);

    /// <summary>The frontmost shown node of that name.</summary>
    public Node Find(string name) => Find<Node>(name);

    /// <summary>The frontmost shown node of that type and, if one is given, that name.</summary>
    public T Find<T>(string? name = null)
        where T : Node =>
        Shown.OfType<T>().LastOrDefault(node => name is null || node.Name == name)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} \"{name}\" is shown.");

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            _runFrame();
    }

    /// <summary>Lets seconds of real time pass.</summary>
    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds * Clock.FramesPerSecond));

    public void WaitUntil(Func<bool> condition, float mostSeconds = 10)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= mostSeconds * Clock.FramesPerSecond)
                throw new TimeoutException($"Still waiting after {mostSeconds} s in {engine.Scene}.");
            Frames();
        }
    }

    /// <summary>Whether a tap could reach a shown node of that name.</summary>
    public bool CanTap(string name) => Reach(name) is not null;

    public void Tap(string name) => TapAt(Reach(name) ?? throw new InvalidOperationException($"\"{name}\" cannot be tapped."));

    public void Tap(Node node) => TapAt(Reach(node) ?? throw new InvalidOperationException($"{node} cannot be tapped."));

    public void TapAt(Vector2 pixel)
    {
        engine.Input.Pointer(new PointerEvent(PointerPhase.Down, pixel));
        engine.Input.Pointer(new PointerEvent(PointerPhase.Up, pixel));
        Frames();
    }

    public void Hover(Vector2 pixel)
    {
        engine.Input.Pointer(new PointerEvent(PointerPhase.Move, pixel));
        Frames();
    }

    public void Drag(Node from, Node to) => Drag(Middle(from), Middle(to));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        engine.Input.Pointer(new PointerEvent(PointerPhase.Down, from));
        for (var i = 1; i <= frames; i++)
            Hover(Vector2.Lerp(from, to, (float)i / frames));
        engine.Input.Pointer(new PointerEvent(PointerPhase.Up, to));
        Frames();
    }

    public void Wheel(Vector2 pixel, float notches)
    {
        engine.Input.Wheel(pixel, notches);
        Frames();
    }

    public void Back()
    {
        engine.Input.Back();
        Frames();
    }

    /// <summary>The pixel in the middle of a node.</summary>
    public static Vector2 Middle(Node node) => node.ToScreen(node.Size / 2);

    /// <summary>A pixel of the screen at which a tap hits the node, as near its middle as may be; null when there is none.</summary>
    public Vector2? Reach(Node node)
    {
        bool Hits(Vector2 pixel) => engine.Scene.Bounds.Contains(engine.Scene.ToLocal(pixel)) && HitTest.Find(engine.Scene, pixel) == node;

        if (!node.Interactive)
            return null;
        if (Hits(Middle(node)))
            return Middle(node);

        return Enumerable.Range(0, ProbesPerSide * ProbesPerSide)
            .Select(probe => new Vector2(probe % ProbesPerSide + 0.5f, probe / ProbesPerSide + 0.5f) / ProbesPerSide)
            .OrderBy(share => Vector2.DistanceSquared(share, Align.Center))
            .Select(share => node.ToScreen(share * node.Size))
            .Where(Hits)
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    private static IEnumerable<Node> ShownBelow(Node node)
    {
        node.Children.SortByDepth();
        return node.Children.Where(child => child.Active && !child.IsDestroyed).SelectMany(child => ShownBelow(child).Prepend(child));
    }

    private Vector2? Reach(string name) => Shown.Where(node => node.Name == name).Select(Reach).LastOrDefault(pixel => pixel is not null);
}
