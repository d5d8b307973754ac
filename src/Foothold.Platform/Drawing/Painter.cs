using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>Draws smooth-edged shapes, sprites and text in the space, tint and clip of the node being drawn.</summary>
public sealed class Painter
{
    private readonly MeshBuilder _mesh = new();
    private PaintState _state;

    /// <summary>How many pixels one unit of the node's space covers.</summary>
    public float PixelsPerUnit => new Vector2(_state.Transform.M11, _state.Transform.M12).Length();

    /// <summary>The size of one pixel in the node's space: the feather that makes an edge smooth.</summary>
    public float Pixel => 1 / PixelsPerUnit;

    internal ICanvas Canvas { get; private set; } = null!;

    /// <summary>
    /// The part of the node's space that the canvas draws at present, when it draws a band of the backdrop; null when
    /// whatever is drawn may reach the whole screen. What lies wholly outside it need not be drawn.
    /// </summary>
    public Rect? Drawn =>
        Canvas.BackdropBand is { } band && Matrix3x2.Invert(_state.Transform, out var toNode) ? band.Transform(toNode) : null;

    internal PaintState State
    {
        get => _state;
        set
        {
            if (value.Clip != _state.Clip)
                Canvas.SetClip(value.Clip);
            _state = value;
        }
    }

    /// <summary>An empty mesh to build something in and hand to <see cref="Mesh"/>, good until the next call of the painter.</summary>
    public MeshBuilder NewMesh() => _mesh.Clear();

    public void Mesh(MeshBuilder mesh, Color? tint = null, in Material material = default) =>
        Canvas.DrawTriangles(mesh.Vertices, mesh.Indices, _state.Transform, _state.Tint * (tint ?? Color.White), material);

    /// <summary>The material that shows a sprite sharply at a size given in the node's space.</summary>
    public Material MaterialOf(string sprite, Vector2 size, bool additive = false) =>
        new(sprite, Vector2.Abs(size) * PixelsPerUnit, additive);

    /// <summary>Fills a rectangle, with hard edges.</summary>
    public void Box(Rect box, Gradient fill)
    {
        NewMesh().AddRect(box, fill);
        Mesh(_mesh);
    }

    /// <summary>Fills a convex outline given clockwise.</summary>
    public void Fill(ReadOnlySpan<Vector2> outline, Gradient fill)
    {
        NewMesh().AddConvex(outline, fill, Pixel);
        Mesh(_mesh);
    }

    /// <summary>Draws a line along a path. With a start share below 1 it tapers and fades towards its first point.</summary>
    public void Stroke(ReadOnlySpan<Vector2> path, float width, Color color, bool closed = false, float startShare = 1)
    {
        NewMesh().AddStroke(path, closed, width, color, Pixel, startShare);
        Mesh(_mesh);
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color) => Stroke([from, to], width, color);

    /// <summary>Draws a soft light round the outside of a clockwise outline.</summary>
    public void Glow(ReadOnlySpan<Vector2> outline, float reach, Color color)
    {
        ReadOnlySpan<Band> falloff =
            [new(0, color), new(reach * 0.25f, color.Fade(0.42f)), new(reach * 0.55f, color.Fade(0.12f)), new(reach, color.Fade(0))];
        NewMesh().AddRibbon(outline, closed: true, falloff);
        Mesh(_mesh);
    }

    /// <summary>Draws a soft light that is brightest in the middle of an ellipse and gone at its edge.</summary>
    public void Light(Rect ellipse, Color color)
    {
        const int Spokes = 32, Rings = 6;
        var center = NewMesh().AddVertex(ellipse.Center, color);
        for (var spoke = 0; spoke < Spokes; spoke++)
        {
            var reach = Outlines.Direction(spoke * 360f / Spokes) * ellipse.Size / 2;
            int here = 1 + spoke * Rings, next = 1 + (spoke + 1) % Spokes * Rings;
            _mesh.AddTriangle(center, here, next);
            for (var ring = 0; ring < Rings; ring++)
            {
                var distance = (ring + 1f) / Rings;
                _mesh.AddVertex(ellipse.Center + reach * distance, color.Fade(1 - distance * distance * (3 - 2 * distance)));
                if (ring > 0)
                    _mesh.AddQuad(here + ring - 1, here + ring, next + ring, next + ring - 1);
            }
        }

        Mesh(_mesh);
    }

    /// <summary>Draws part of the ring that runs along a box's ellipse, in degrees clockwise from the top.</summary>
    public void Arc(Rect box, float start, float sweep, float width, Color color)
    {
        Span<Vector2> buffer = stackalloc Vector2[PointsFor(box, sweep)];
        if (sweep >= 360)
            Stroke(Outlines.Ellipse(box, buffer), width, color, closed: true);
        else if (sweep > 0)
            Stroke(Outlines.Arc(box, start, sweep, buffer), width, color);
    }

    /// <summary>How many points make that much of a box's ellipse look round.</summary>
    public int PointsFor(Rect box, float sweep = 360)
    {
        const float PointsPerRootPixel = 5.5f;
        var whole = PointsPerRootPixel * MathF.Sqrt(MathF.Max(box.Width, box.Height) * PixelsPerUnit);
        return Math.Clamp((int)(whole * sweep / 360), 6, Outlines.MostPoints);
    }

    public void Sprite(string sprite, Rect box, Color? tint = null, bool additive = false)
    {
        NewMesh().AddRect(box, Color.White);
        Mesh(_mesh, tint, MaterialOf(sprite, box.Size, additive));
    }

    /// <summary>Draws one line of text from a point on its baseline.</summary>
    public void Text(ReadOnlySpan<char> text, in Font font, Vector2 origin, Color color) =>
        Canvas.DrawText(text, font, Matrix3x2.CreateTranslation(origin) * _state.Transform, _state.Tint * color);

    internal void Begin(ICanvas canvas)
    {
        Canvas = canvas;
        _state = new PaintState(Matrix3x2.Identity, Color.White, null);
    }

    internal void Enter(in Matrix3x2 transform, Color tint) =>
        _state = new PaintState(transform * _state.Transform, _state.Tint * tint, _state.Clip);

    internal void Clip(Rect box)
    {
        var pixels = box.Transform(_state.Transform);
        State = _state with { Clip = _state.Clip?.Intersect(pixels) ?? pixels };
    }

    /// <summary>Whether a box lies wholly outside the clip, as most rows of a long list do.</summary>
    internal bool IsClippedAway(Rect box) =>
        _state.Clip is { } clip && box.Width > 0 && box.Height > 0 && _state.Transform.M12 == 0
        && !clip.Overlaps(box.Transform(_state.Transform));

    internal readonly record struct PaintState(Matrix3x2 Transform, Color Tint, Rect? Clip);
}
