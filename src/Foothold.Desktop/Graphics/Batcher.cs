using System.Numerics;
using System.Runtime.CompilerServices;
using Foothold.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// Gathers triangles and draws them in as few calls as their textures allow. Colours are premultiplied, and light is added by
/// giving it no alpha, so that one blend state serves everything.
/// </summary>
internal sealed class Batcher(GraphicsDevice device, TextureStore textures) : IDisposable
{
    private const int InitialCapacity = 8192;

    // Software renderers fill much faster without a texture, which pays for a draw call of its own above this many pixels.
    private const float LargePlainArea = 96 * 96;

    // A software renderer fills a frame's triangles only when the frame is shown or the queue is flushed. On the window, a call
    // this large, or a whole picture copied opaque, is sent on at once, so that the renderer's threads fill it while this one
    // builds the rest. Not in the backdrop's multisampled target, where each flush would load and store its samples again.
    private const int LargeCallTriangles = 1000;

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly SpriteEffect textured = new(device);
    private readonly BasicEffect plain = new(device) { VertexColorEnabled = true };
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[InitialCapacity];
    private readonly RendererQueue queue = new();
    private readonly ContentClipper clipper = new();
    private int[] indices = new int[InitialCapacity];
    private int vertexCount;
    private int indexCount;
    private TexturePage? page;
    private Vector2 origin;

    /// <summary>How many draw calls have been made, each a cost of its own to a software renderer.</summary>
    public long DrawCalls { get; private set; }

    /// <summary>Starts drawing on the whole of the device's present target, which shows the screen from a point on.</summary>
    /// <param name="origin">The pixel of the screen at the target's top left.</param>
    public void Begin(Vector2 origin = default)
    {
        this.origin = origin;
        var bounds = device.Viewport.Bounds;
        plain.Projection = Xna.Matrix.CreateOrthographicOffCenter(
            origin.X, origin.X + bounds.Width, origin.Y + bounds.Height, origin.Y, 0, -1);
        textured.TransformMatrix = origin == Vector2.Zero ? null : Xna.Matrix.CreateTranslation(-origin.X, -origin.Y, 0);
        device.RasterizerState = scissored;
        device.DepthStencilState = DepthStencilState.None;
        device.ScissorRectangle = bounds;
    }

    public void SetClip(Rect? pixels)
    {
        var scissor = device.Viewport.Bounds;
        if (pixels?.Intersect(new Rect(origin, new Vector2(scissor.Width, scissor.Height))) is { } clip)
        {
            var (start, end) = (Vector2.Round(clip.Position - origin), Vector2.Round(clip.End - origin));
            scissor = new Xna.Rectangle((int)start.X, (int)start.Y, (int)(end.X - start.X), (int)(end.Y - start.Y));
        }

        if (scissor == device.ScissorRectangle)
            return;

        Flush();
        device.ScissorRectangle = scissor;
    }

    public void AddPlain(ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> corners, in Matrix3x2 transform, Color tint, bool additive)
    {
        if (page is not null && (page.White is null || IsLarge(mesh, corners, transform)))
            Use(null);
        Add(mesh, corners, transform, tint, additive, new Rect(page?.White ?? default, Vector2.Zero));
    }

    public void AddTextured(
        ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> corners, in Matrix3x2 transform, Color tint, bool additive,
        in TextureRegion region)
    {
        Use(region.Page);

        // Texture coordinates run over the whole picture, even where only the part of it that is not clear is on the page.
        var whole = new Rect((region.Position - region.Offset) / region.Page.Size, region.WholeSize / region.Page.Size);
        var content = new Rect(region.Offset / region.WholeSize, region.Size / region.WholeSize);
        if (!region.IsTrimmed || ContentClipper.IsWithin(mesh, content))
        {
            Add(mesh, corners, transform, tint, additive, whole);
            return;
        }

        clipper.Clip(mesh, corners, content);
        Add(clipper.Vertices, clipper.Indices, transform, tint, additive, whole);
    }

    public void AddQuad(Rect area, in Matrix3x2 transform, Color color, in TextureRegion region)
    {
        ReadOnlySpan<Vertex> quad =
        [
            new(area.Position, Color.White, Vector2.Zero),
            new(new Vector2(area.Right, area.Y), Color.White, Vector2.UnitX),
            new(area.End, Color.White, Vector2.One),
            new(new Vector2(area.X, area.Bottom), Color.White, Vector2.UnitY),
        ];
        AddTextured(quad, QuadIndices, transform, color, additive: false, region);
    }

    /// <summary>Replaces an area of the target's pixels with those of a region of the same size.</summary>
    public void Copy(in TextureRegion source, Rect area)
    {
        Flush();
        AddQuad(area, Matrix3x2.Identity, Color.White, source);
        FlushCopied();
    }

    /// <summary>Draws what is gathered in place of what lies below it, texel for pixel.</summary>
    public void FlushCopied() => Flush(BlendState.Opaque, SamplerState.PointClamp);

    public void Flush() => Flush(BlendState.AlphaBlend, SamplerState.LinearClamp);

    /// <summary>Draws what is gathered over what lies below it, as pictures that are opaque throughout.</summary>
    public void FlushOpaque() => Flush(BlendState.Opaque, SamplerState.LinearClamp);

    /// <summary>Draws what is gathered and lets go of its texture, which may be freed before the next frame.</summary>
    public void End()
    {
        Flush();
        page = null;
    }

    public void Dispose()
    {
        textured.Dispose();
        plain.Dispose();
        scissored.Dispose();
    }

    private static bool IsLarge(ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> corners, in Matrix3x2 transform)
    {
        var scale = MathF.Abs(transform.GetDeterminant()) / 2;
        var area = 0f;
        for (var i = 0; i + 2 < corners.Length && area < LargePlainArea; i += 3)
        {
            var (a, b, c) = (mesh[corners[i]].Position, mesh[corners[i + 1]].Position, mesh[corners[i + 2]].Position);
            area += scale * MathF.Abs(Vector2.Cross(b - a, c - a));
        }

        return area >= LargePlainArea;
    }

    private static Xna.Color Premultiply(Color color, bool additive)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        var channels = new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, additive ? 0 : alpha);
        var bytes = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * byte.MaxValue + new Vector4(0.5f);
        return new Xna.Color((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    private void Use(TexturePage? next)
    {
        if (page == next)
            return;

        Flush();
        page = next;
    }

    private void Add(
        ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> corners, in Matrix3x2 transform, Color tint, bool additive, Rect source)
    {
        if (vertexCount + mesh.Length > vertices.Length)
            Array.Resize(ref vertices, 2 * (vertexCount + mesh.Length));
        if (indexCount + corners.Length > indices.Length)
            Array.Resize(ref indices, 2 * (indexCount + corners.Length));

        foreach (var corner in corners)
            indices[indexCount++] = vertexCount + corner;

        // Neighbouring vertices mostly share a colour (the corners of a light, a glyph, a panel), and most meshes are drawn
        // untinted, so each colour is premultiplied once for its run and multiplied only when there is a tint.
        var isTinted = tint != Color.White;
        var runColor = default(Vector4);
        var premultiplied = default(Xna.Color);
        var hasRun = false;
        foreach (ref readonly var vertex in mesh)
        {
            var position = Vector2.Transform(vertex.Position, transform);
            var texel = source.Position + vertex.TextureCoordinate * source.Size;
            if (!hasRun || ToVector(vertex.Color) != runColor)
            {
                (runColor, hasRun) = (ToVector(vertex.Color), true);
                premultiplied = Premultiply(isTinted ? vertex.Color * tint : vertex.Color, additive);
            }

            vertices[vertexCount++] = new VertexPositionColorTexture(
                new Xna.Vector3(position.X, position.Y, 0), premultiplied, new Xna.Vector2(texel.X, texel.Y));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 ToVector(in Color color) => new(color.R, color.G, color.B, color.A);

    private void Flush(BlendState blend, SamplerState sampler)
    {
        if (indexCount > 0)
        {
            textures.UploadWaiting();
            Effect effect = page is null ? plain : textured;
            effect.CurrentTechnique.Passes[0].Apply();
            device.BlendState = blend;
            device.SamplerStates[0] = sampler;
            device.Textures[0] = page?.Texture;
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
            DrawCalls++;
            if (device.RenderTargetCount == 0 && (blend == BlendState.Opaque || indexCount / 3 >= LargeCallTriangles))
                queue.Flush();
        }

        vertexCount = indexCount = 0;
    }
}
