using Foothold.Platform;

namespace Foothold.Headless;

/// <summary>
/// Draws every frame and fails the first that looks different from the one before without the scene having said that it
/// needs drawing: a window that skips such frames would show a stale picture there.
/// </summary>
public sealed class DrawingWatch(HeadlessHost host)
{
    private readonly RecordingCanvas canvas = new(host.Assets, host.Text);
    private int? lastPicture;
    private (List<DrawnSprite> Sprites, List<DrawnText> Texts) lastDrawn = ([], []);

    /// <summary>How many frames were looked at, and how many of them would have been drawn.</summary>
    public (int Frames, int Drawn) Count { get; private set; }

    /// <exception cref="InvalidOperationException">The frame changed unannounced.</exception>
    public void Check(Engine engine)
    {
        var announced = engine.NeedsDrawing;
        canvas.Clear();
        engine.Draw(canvas);
        var picture = canvas.Picture;
        if (!announced && lastPicture is { } last && last != picture)
            throw new InvalidOperationException($"Frame {engine.Clock.Frame} of {engine.Scene} changed unannounced: {Difference()}");

        lastPicture = picture;
        lastDrawn = ([.. canvas.Sprites], [.. canvas.Texts]);
        Count = (Count.Frames + 1, Count.Drawn + (announced ? 1 : 0));
    }

    private string Difference()
    {
        var sprites = canvas.Sprites.Except(lastDrawn.Sprites).Select(sprite => $"{sprite.Name} at {sprite.Bounds}");
        var texts = canvas.Texts.Except(lastDrawn.Texts).Select(text => $"\"{text.Text}\" at {text.Bounds}");
        var changed = string.Join("; ", sprites.Concat(texts).Take(8));
        return changed.Length > 0 ? changed : "only plain shapes";
    }
}
