using System.Numerics;
using System.Runtime.CompilerServices;
using Foothold.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// Gathers triangles and draws them in as few calls as their textures allow. Colours are premultiplied, and light is added by
/// giving it no alpha, so that one blend state serves everything. Triangles on a page already in waiting join that page's call
/// when they cover nothing of what waits after it, since then the order they are drawn in cannot change a pixel: a layer of
/// panels and the icons and letters on them, or planes and their glows, take a call for each page rather than one for each
/// change of page.
/// </summary>
internal sealed class Batcher(GraphicsDevice device, TextureStore textures) : IDisposable
{
    private const int InitialCapacity = 8192;

    // Enough for the pages of a frame's layer of figures; a call waiting longer is drawn to make room.
    private const int MostWaiting = 16;

    // What a triangle fills reaches at most this far beyond its corners' box, as edges are rounded to pixels and samples.
    private const float FillMargin = 1;

    // Software renderers fill much faster without a texture, which pays for a draw call of its own above this many pixels.
    private const float LargePlainArea = 96 * 96;

    // A software renderer fills a frame's triangles only when the frame is shown or the queue is flushed. On the window, a call
    // this large, or a whole picture copied opaque, is sent on at once, so that the renderer's threads fill it while this one
    // builds the rest. Not in the backdrop's multisampled target, where each flush would load and store its samples again.
    private const int LargeCallTriangles = 1000;

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    // Above and left of whatever a target shows, since the screen's pixels and a band's origin are never negative.
    private static readonly VertexPositionColorTexture[] OutsideEveryTarget =
    [
        new(new Xna.Vector3(-16, -16, 0), Xna.Color.Transparent, Xna.Vector2.Zero),
        new(new Xna.Vector3(-15, -16, 0), Xna.Color.Transparent, Xna.Vector2.UnitX),
        new(new Xna.Vector3(-16, -15, 0), Xna.Color.Transparent, Xna.Vector2.UnitY),
    ];

    private readonly SpriteEffect textured = new(device);
    private readonly BasicEffect plain = new(device) { VertexColorEnabled = true };
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RendererQueue queue = new();
    private readonly ContentClipper clipper = new();
    private readonly Batch[] waiting = [.. Enumerable.Range(0, MostWaiting).Select(_ => new Batch())];
    private int waitingCount;
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[InitialCapacity];
    private int[] indices = new int[InitialCapacity];
    private int vertexCount;
    private int indexCount;

    // A call whose runs lie apart is gathered here before it is drawn.
    private VertexPositionColorTexture[] gatheredVertices = new VertexPositionColorTexture[InitialCapacity];
    private int[] gatheredIndices = new int[InitialCapacity];
    private Vector2 origin;

    /// <summary>How many draw calls the frames have made, each a cost of its own to a software renderer.</summary>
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
        if (corners.IsEmpty)
            return;

        var box = Cover(mesh, transform);
        var batch = Target(null, box, IsLarge(mesh, corners, transform));
        Add(batch, box, mesh, corners, transform, tint, additive, new Rect(batch.Page?.White ?? default, Vector2.Zero));
    }

    public void AddTextured(
        ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> corners, in Matrix3x2 transform, Color tint, bool additive,
        in TextureRegion region)
    {
        if (corners.IsEmpty)
            return;

        // Texture coordinates run over the whole picture, even where only the part of it that is not clear is on the page.
        var whole = new Rect((region.Position - region.Offset) / region.Page.Size, region.WholeSize / region.Page.Size);
        var content = new Rect(region.Offset / region.WholeSize, region.Size / region.WholeSize);
        var box = Cover(mesh, transform);
        var batch = Target(region.Page, box);
        if (!region.IsTrimmed || ContentClipper.IsWithin(mesh, content))
        {
            Add(batch, box, mesh, corners, transform, tint, additive, whole);
            return;
        }

        clipper.Clip(mesh, corners, content);
        Add(batch, box, clipper.Vertices, clipper.Indices, transform, tint, additive, whole);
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

    /// <summary>Draws what is gathered and lets go of its textures, which may be freed before the next frame.</summary>
    public void End() => Flush();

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

    // The box of the screen that a mesh's triangles may fill.
    private static Rect Cover(ReadOnlySpan<Vertex> mesh, in Matrix3x2 transform)
    {
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (ref readonly var vertex in mesh)
            (least, most) = (Vector2.Min(least, vertex.Position), Vector2.Max(most, vertex.Position));

        // A transform may turn the mesh, so all four corners of its box are taken through it.
        var (a, b) = (Vector2.Transform(least, transform), Vector2.Transform(most, transform));
        var (c, d) = (Vector2.Transform(new Vector2(least.X, most.Y), transform), Vector2.Transform(new Vector2(most.X, least.Y), transform));
        return Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)))
            .Inflate(FillMargin);
    }

    // The earliest call in waiting that can draw the triangles and that nothing waiting after it covers the box of; otherwise
    // a new one. The earliest, not the latest: a plane's trail, its glow and its picture come one after the other on two
    // pages, and only the earliest lets every trail share one call, every glow the next and every picture the last. Plain
    // colour goes in a call of its own, or, when small, with an atlas that has a white texel to draw it from.
    private Batch Target(TexturePage? page, Rect box, bool isLarge = false)
    {
        Batch? found = null;
        for (var i = waitingCount - 1; i >= 0; i--)
        {
            var batch = waiting[i];
            var draws = page is not null ? batch.Page == page : batch.Page is null || (!isLarge && batch.Page.White is not null);
            if (draws && batch.CanTake(vertexCount, indexCount))
                found = batch;
            if (batch.Overlaps(box))
                break;
        }

        return found ?? Open(page);
    }

    private Batch Open(TexturePage? page)
    {
        // A large call is sent on as soon as nothing more will join it, so that the renderer's threads fill it meanwhile.
        var last = waitingCount - 1;
        if (last >= 0 && waiting[last].IndexCount / 3 >= LargeCallTriangles && device.RenderTargetCount == 0)
            Draw(waitingCount, BlendState.AlphaBlend, SamplerState.LinearClamp);
        else if (waitingCount == MostWaiting)
            Draw(1, BlendState.AlphaBlend, SamplerState.LinearClamp);

        var batch = waiting[waitingCount++];
        batch.Start(page);
        return batch;
    }

    private void Add(
        Batch batch, Rect box, ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> corners, in Matrix3x2 transform, Color tint,
        bool additive, Rect source)
    {
        if (vertexCount + mesh.Length > vertices.Length)
            Array.Resize(ref vertices, 2 * (vertexCount + mesh.Length));
        if (indexCount + corners.Length > indices.Length)
            Array.Resize(ref indices, 2 * (indexCount + corners.Length));

        var runStart = batch.Take(vertexCount, mesh.Length, indexCount, corners.Length, box);
        foreach (var corner in corners)
            indices[indexCount++] = vertexCount - runStart + corner;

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

    // The blend and sampler are for what was gathered last; whatever waits before it is drawn as any call is.
    private void Flush(BlendState blend, SamplerState sampler)
    {
        if (waitingCount > 1)
            Draw(waitingCount - 1, BlendState.AlphaBlend, SamplerState.LinearClamp);
        Draw(waitingCount, blend, sampler);
    }

    // Draws the first so many calls in waiting, in the order they were opened.
    private void Draw(int count, BlendState blend, SamplerState sampler)
    {
        var uploaded = false;
        for (var i = 0; i < count; i++)
        {
            var batch = waiting[i];
            if (batch.IndexCount == 0)
                continue;

            if (!uploaded)
                textures.UploadWaiting();
            uploaded = true;
            Apply(batch.Page?.Texture, blend, sampler);
            if (batch.Runs is [var run])
            {
                device.DrawUserIndexedPrimitives(
                    PrimitiveType.TriangleList, vertices, run.FirstVertex, run.VertexCount, indices, run.FirstIndex, run.IndexCount / 3);
            }
            else
            {
                var gathered = Gather(batch.Runs);
                device.DrawUserIndexedPrimitives(
                    PrimitiveType.TriangleList, gatheredVertices, 0, gathered, gatheredIndices, 0, batch.IndexCount / 3);
            }

            DrawCalls++;
            if (device.RenderTargetCount == 0 && (blend == BlendState.Opaque || batch.IndexCount / 3 >= LargeCallTriangles))
                queue.Flush();
        }

        // The calls drawn go to the back, to be opened again.
        for (var i = 0; i < count; i++)
        {
            var drawn = waiting[0];
            Array.Copy(waiting, 1, waiting, 0, MostWaiting - 1);
            waiting[MostWaiting - 1] = drawn;
        }

        waitingCount -= count;
        if (waitingCount == 0)
            vertexCount = indexCount = 0;
    }

    /// <summary>
    /// Makes a draw call that fills nothing, from a texture or none, on the device's present target: a software renderer
    /// builds the shader for what it was asked all the same.
    /// </summary>
    public void DrawNothing(Texture2D? texture, BlendState blend, SamplerState sampler)
    {
        Apply(texture, blend, sampler);
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, OutsideEveryTarget, 0, OutsideEveryTarget.Length, QuadIndices, 0, 1);
    }

    private void Apply(Texture2D? texture, BlendState blend, SamplerState sampler)
    {
        Effect effect = texture is null ? plain : textured;
        effect.CurrentTechnique.Passes[0].Apply();
        device.BlendState = blend;
        device.SamplerStates[0] = sampler;
        device.Textures[0] = texture;
    }

    // Copies a call's runs one after another, and tells how many vertices they come to.
    private int Gather(ReadOnlySpan<Batch.Run> runs)
    {
        var (vertexTotal, indexTotal) = (0, 0);
        foreach (var run in runs)
            (vertexTotal, indexTotal) = (vertexTotal + run.VertexCount, indexTotal + run.IndexCount);
        if (vertexTotal > gatheredVertices.Length)
            Array.Resize(ref gatheredVertices, 2 * vertexTotal);
        if (indexTotal > gatheredIndices.Length)
            Array.Resize(ref gatheredIndices, 2 * indexTotal);

        var (vertexAt, indexAt) = (0, 0);
        foreach (var run in runs)
        {
            vertices.AsSpan(run.FirstVertex, run.VertexCount).CopyTo(gatheredVertices.AsSpan(vertexAt));
            for (var i = 0; i < run.IndexCount; i++)
                gatheredIndices[indexAt + i] = vertexAt + indices[run.FirstIndex + i];
            (vertexAt, indexAt) = (vertexAt + run.VertexCount, indexAt + run.IndexCount);
        }

        return vertexAt;
    }
}
