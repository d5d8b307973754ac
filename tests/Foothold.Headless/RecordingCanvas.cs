using System.Numerics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Storage;

namespace Foothold.Headless;

/// <summary>A canvas that notes what is drawn on it and where.</summary>
public sealed class RecordingCanvas(AssetFolder assets, ITextMeasurer measurer) : ICanvas, ISpriteCache
{
    private readonly HashSet<string> knownSprites = [];
    private readonly HashSet<string> keptSprites = [];
    private Rect? clip;
    private HashCode picture;

    public List<DrawnSprite> Sprites { get; } = [];

    public List<DrawnText> Texts { get; } = [];

    /// <summary>Every sprite that was ever drawn or prefetched and has no file.</summary>
    public SortedSet<string> MissingSprites { get; } = [];

    public int Triangles { get; private set; }

    /// <summary>A digest of everything drawn since the last <see cref="Clear"/>: equal for frames that look the same.</summary>
    public int Picture => picture.ToHashCode();

    /// <summary>How many sprites the cache holds: those ever drawn or prefetched, since it frees none.</summary>
    public int CachedSprites => knownSprites.Count;

    /// <summary>The names of the sprites the cache holds.</summary>
    public IReadOnlySet<string> KnownSprites => knownSprites;

    /// <summary>How often the app has let go of the sprites it no longer draws.</summary>
    public int Releases { get; private set; }

    /// <summary>The version last given to the backdrop, which is drawn every time so that its content is recorded too.</summary>
    public long? BackdropVersion { get; private set; }

    /// <summary>The pixels that the backdrop was told something opaque covers, in the frame drawn last.</summary>
    public Rect? BackdropHidden { get; private set; }

    /// <summary>Forgets the frame that was drawn, but not which sprites are missing.</summary>
    public void Clear()
    {
        Sprites.Clear();
        Texts.Clear();
        Triangles = 0;
        clip = null;
        picture = new HashCode();
    }

    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
        Triangles += indices.Length / 3;
        picture.Add(material);
        picture.Add(tint);
        foreach (var index in indices)
        {
            var corner = vertices[index];
            picture.Add(Vector2.Transform(corner.Position, transform));
            picture.Add(corner.Color);
            picture.Add(corner.TextureCoordinate);
        }

        if (material.Sprite is not { } sprite || indices.IsEmpty)
            return;

        Prefetch(sprite, material.PixelSize);
        var (least, most) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var index in indices)
        {
            var corner = Vector2.Transform(vertices[index].Position, transform);
            (least, most) = (Vector2.Min(least, corner), Vector2.Max(most, corner));
        }

        Sprites.Add(new DrawnSprite(sprite, Rect.Between(least, most), vertices[indices[0]].Color * tint, clip));
    }

    public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color)
    {
        var bounds = new Rect(0, -font.Size, measurer.Width(text, font), font.Size).Transform(transform);
        picture.Add(string.GetHashCode(text));
        picture.Add(font);
        picture.Add(transform);
        picture.Add(color);
        Texts.Add(new DrawnText(text.ToString(), font, bounds, color, clip));
    }

    public void SetClip(Rect? pixels)
    {
        clip = pixels;
        picture.Add(pixels);
    }

    public bool BeginBackdrop(long version, BackdropView? view = null)
    {
        BackdropVersion = version;
        return true;
    }

    public void EndBackdrop(Rect? hidden) => BackdropHidden = hidden;

    public bool ShowsBackdrop(long version) => true;

    public void Prefetch(string sprite, Vector2 pixelSize)
    {
        if (knownSprites.Add(sprite) && assets.FindSprite(sprite) is null)
            MissingSprites.Add(sprite);
    }

    /// <summary>The sprites kept for what is not shown yet, and not let go of since.</summary>
    public IReadOnlySet<string> KeptSprites => keptSprites;

    public void Keep(string sprite, Vector2 pixelSize)
    {
        Prefetch(sprite, pixelSize);
        keptSprites.Add(sprite);
    }

    public void LetGo(string sprite) => keptSprites.Remove(sprite);

    public void ReleaseUnused()
    {
        Releases++;
        keptSprites.Clear();
    }
}
