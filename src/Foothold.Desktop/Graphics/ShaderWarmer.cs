using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// Has the renderer build the shader of every pairing of target, blend, sampler and texture shape that frames draw with, a few
/// at a time, while a scene loads and the player waits anyway.
/// </summary>
/// <remarks>
/// A software renderer builds a shader for each such pairing on its first use, in the frame that draws it: up to 45 ms on a
/// machine whose shader cache has never held it, and about 2 ms once it does. Left to play, that was the first opening of
/// a mini-game, whose large pictures are textures of their own with sides that are not powers of two, and the odd zoom that
/// drew the kept picture into a band.
/// </remarks>
internal sealed class ShaderWarmer(GraphicsDevice device, Batcher batcher) : IDisposable
{
    // Whether a texture's width and height are powers of two: each of the four builds a shader of its own.
    private static readonly (int Width, int Height)[] Shapes = [(2, 2), (3, 2), (2, 3), (3, 3)];

    private static readonly (BlendState Blend, SamplerState Sampler)[] States =
    [
        (BlendState.AlphaBlend, SamplerState.LinearClamp),
        (BlendState.Opaque, SamplerState.LinearClamp),
        (BlendState.Opaque, SamplerState.PointClamp),
    ];

    // The window first, where a mini-game's pictures go; then the kept picture's targets, and the multisampled bands.
    private static readonly int?[] TargetSamples = [null, 0, BackdropTarget.Samples];

    // A call with each shape and with no texture, for each state and target.
    private static readonly int Count = TargetSamples.Length * States.Length * (Shapes.Length + 1);

    private Texture2D[]? textures;
    private RenderTarget2D?[]? targets;
    private int next;

    public bool IsDone => next == Count;

    /// <summary>Builds shaders until the time is up, at least one, between two frames; the window is the target after it.</summary>
    public void Warm(TimeSpan time)
    {
        if (IsDone)
            return;

        var start = Stopwatch.GetTimestamp();
        textures ??= [.. Shapes.Select(shape => new Texture2D(device, shape.Width, shape.Height))];
        targets ??= [.. TargetSamples.Select(Target)];
        var target = -1;
        do
        {
            var (onTarget, call) = Math.DivRem(next, States.Length * (Shapes.Length + 1));
            var (state, shape) = Math.DivRem(call, Shapes.Length + 1);
            if (onTarget != target)
            {
                device.SetRenderTarget(targets[onTarget]);
                batcher.Begin();
                target = onTarget;
            }

            batcher.DrawNothing(shape == 0 ? null : textures[shape - 1], States[state].Blend, States[state].Sampler);
            next++;
        }
        while (!IsDone && Stopwatch.GetElapsedTime(start) < time);

        device.SetRenderTarget(null);
        device.Textures[0] = null;
        if (IsDone)
            Dispose();
    }

    public void Dispose()
    {
        foreach (var texture in textures ?? [])
            texture.Dispose();
        foreach (var target in targets ?? [])
            target?.Dispose();
        (textures, targets) = (null, null);
    }

    private RenderTarget2D? Target(int? samples) => samples is { } count
        ? new RenderTarget2D(device, 1, 1, false, SurfaceFormat.Color, DepthFormat.None, count, RenderTargetUsage.PreserveContents)
        : null;
}
