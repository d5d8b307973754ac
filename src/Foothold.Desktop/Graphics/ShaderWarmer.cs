using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// Has the renderer build, a few a frame from the first picture on, the shader of every combination of target, blend,
/// sampler and texture shape that frames draw with, so that no frame of play has to.
/// </summary>
/// <remarks>
/// A software renderer builds a shader for each such combination in the draw call that first asks for it: some 2 ms
/// when its shader cache holds it, and 10 to 45 ms on a machine whose cache never has. Built as play came to them, they
/// were the first frame of a mini-game, whose large pictures are textures of their own with sides that are not powers of
/// two, and the frame of a zoom that moved on before a fresh picture was in, which fills the bands still to come from the
/// kept picture. On such a machine the frames of the first second are late instead, once.
/// </remarks>
internal sealed class ShaderWarmer(GraphicsDevice device, Batcher batcher) : IDisposable
{
    private const int Window = 0;
    private const int Picture = 1;
    private const int Band = 2;
    private const int NoTexture = -1;

    // Whether a texture's width and height are powers of two: each of the four builds a shader of its own.
    private static readonly (int Width, int Height)[] Shapes = [(2, 2), (3, 2), (2, 3), (3, 3)];

    // What frames draw: on the window, anything over what lies below it, and pictures drawn opaque or copied; on the kept
    // picture and the picture of the whole, pictures alone, in the same three ways; in the multisampled bands, anything
    // over what lies below it, and the kept picture moved into one.
    private static readonly (int Target, BlendState Blend, SamplerState Sampler, bool AlsoPlain)[] Uses =
    [
        (Window, BlendState.AlphaBlend, SamplerState.LinearClamp, true),
        (Window, BlendState.Opaque, SamplerState.LinearClamp, false),
        (Window, BlendState.Opaque, SamplerState.PointClamp, false),
        (Picture, BlendState.AlphaBlend, SamplerState.LinearClamp, false),
        (Picture, BlendState.Opaque, SamplerState.LinearClamp, false),
        (Picture, BlendState.Opaque, SamplerState.PointClamp, false),
        (Band, BlendState.AlphaBlend, SamplerState.LinearClamp, true),
        (Band, BlendState.Opaque, SamplerState.LinearClamp, false),
    ];

    private static readonly (int Use, int Shape)[] Calls = [.. EveryCall()];

    private Texture2D[]? textures;
    private RenderTarget2D?[]? targets;
    private int next;

    public bool IsDone => next == Calls.Length;

    /// <summary>
    /// Between two frames, builds shaders until the time is up, and at least one, however long it takes; the window is the
    /// target after it.
    /// </summary>
    public void Warm(TimeSpan time)
    {
        if (IsDone)
            return;

        var start = Stopwatch.GetTimestamp();
        if (targets is null)
            MakeTargets();
        var target = -1;
        do
        {
            var (use, shape) = Calls[next++];
            var (on, blend, sampler, _) = Uses[use];
            if (on != target)
            {
                device.SetRenderTarget(targets![on]);
                batcher.Begin();
                target = on;
            }

            batcher.DrawNothing(shape == NoTexture ? null : textures![shape], blend, sampler);
        }
        while (!IsDone && Stopwatch.GetElapsedTime(start) < time);

        device.SetRenderTarget(null);
        device.Textures[0] = null;
    }

    public void Dispose()
    {
        foreach (var texture in textures ?? [])
            texture.Dispose();
        foreach (var target in targets ?? [])
            target?.Dispose();
        (textures, targets) = (null, null);
    }

    // A call for each use with each shape, and with no texture where it draws plain colour too.
    private static IEnumerable<(int Use, int Shape)> EveryCall()
    {
        for (var use = 0; use < Uses.Length; use++)
        {
            if (Uses[use].AlsoPlain)
                yield return (use, NoTexture);
            for (var shape = 0; shape < Shapes.Length; shape++)
                yield return (use, shape);
        }
    }

    // All at once, and each target bound once, for the graphics library to make what it keeps for it: frames after the
    // first allocate nothing.
    private void MakeTargets()
    {
        textures = [.. Shapes.Select(shape => new Texture2D(device, shape.Width, shape.Height))];
        targets = [null, Target(samples: 0), Target(BackdropTarget.Samples)];
        foreach (var target in targets)
            device.SetRenderTarget(target);
    }

    private RenderTarget2D Target(int samples) =>
        new(device, 1, 1, false, SurfaceFormat.Color, DepthFormat.None, samples, RenderTargetUsage.PreserveContents);
}
