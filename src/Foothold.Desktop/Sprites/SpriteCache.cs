using System.Diagnostics;
using System.Numerics;
using Foothold.Desktop.Graphics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;

namespace Foothold.Desktop.Sprites;

/// <summary>Finds each sprite at about the size it is shown, and has the sizes that are lacking rasterised.</summary>
internal sealed class SpriteCache(AssetFolder assets, ILog log, TextureStore textures) : ISpriteCache, IDisposable
{
    private const float SizesPerDoubling = 6;
    private const float SmallestSide = 8;
    private const float LargestSide = 4096;
    private const float MostScreensPerSprite = 2;

    private static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(3);

    private readonly SpriteRasteriser rasteriser = new(assets, log);
    private readonly Dictionary<string, CachedSprite> sprites = [];

    /// <summary>How many sprites are being rasterised or wait for it.</summary>
    public int Pending { get; private set; }

    // A copy that is already there counts as drawn now, so that its page is not the one let go in the moments before it is:
    // an effect asks for all its frames as it begins, and draws the last of them a second later. One asked for again while
    // it still waits, with no copy at all to stand in for it, is wanted soon, such as an effect's next frame: it goes first.
    public void Prefetch(string sprite, Vector2 pixelSize)
    {
        var named = Named(sprite);
        var wasPending = named.IsPending;
        Request(named, Limit(pixelSize), out var nearest);
        if (nearest is { } found)
            textures.MarkUsed(found);
        else if (wasPending)
            rasteriser.Hurry(named);
    }

    public void Keep(string sprite, Vector2 pixelSize)
    {
        var kept = Named(sprite);
        var size = Limit(pixelSize);
        kept.IsKept = true;

        // A copy that suits but may be let go, such as a HUD icon's, is no promise for later: a kept one is made beside it.
        if (Request(kept, size, out var nearest) && nearest is { Page.IsKept: false } && !kept.IsPending && !kept.IsBroken)
            Enqueue(kept, size);
    }

    public void LetGo(string sprite)
    {
        if (!sprites.TryGetValue(sprite, out var named))
            return;

        named.IsKept = false;
        if (named.Reserved is { } reserved)
            textures.LetGo(reserved);
        named.Reserved = null;
        foreach (var copy in named.Copies)
            textures.LetGo(copy);
    }

    public void ReleaseUnused()
    {
        textures.ReleaseUnused();
        foreach (var sprite in sprites.Values)
            sprite.IsKept = false;
        foreach (var sprite in sprites.Values.Where(sprite => !sprite.IsPending))
        {
            sprite.Picture?.Dispose();
            sprite.Picture = null;
        }
    }

    /// <summary>Finds the best copy there is to draw with, if any, and says how good it is.</summary>
    public FrameQuality Find(string name, Vector2 pixelSize, out TextureRegion? region)
    {
        var sprite = Named(name);
        var isFinal = Request(sprite, Limit(pixelSize), out region);
        if (region is { } found)
            textures.MarkUsed(found);
        if (isFinal)
            return FrameQuality.Final;

        rasteriser.Hurry(sprite);
        return region is null ? FrameQuality.Incomplete : FrameQuality.Rough;
    }

    /// <summary>Moves finished sprites to the graphics device, as many as a frame has time and room for.</summary>
    public void CollectFinished()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < UploadTimePerFrame && textures.WaitingPixels < TextureStore.WaitingSpritePixels
            && rasteriser.TryTake(out var result))
        {
            using var bitmap = result.Bitmap;
            Pending--;
            result.Sprite.IsPending = false;
            result.Sprite.IsBroken = bitmap is null;
            var reserved = result.Sprite.Reserved;
            result.Sprite.Reserved = null;
            if (bitmap is not null && reserved is { Texture.IsDisposed: false } && reserved.Size == new Vector2(bitmap.Width, bitmap.Height))
            {
                result.Sprite.Add(textures.Fill(reserved, bitmap));
            }
            else
            {
                if (reserved is not null)
                    textures.LetGo(reserved);
                if (bitmap is not null)
                    result.Sprite.Add(textures.AddTrimmed(bitmap, result.Content, result.Sprite.IsKept));
            }

            result.Sprite.IsKept = false;
        }
    }

    public void Dispose()
    {
        rasteriser.Dispose();
        foreach (var sprite in sprites.Values)
            sprite.Picture?.Dispose();
    }

    private static int RoundUp(float side) =>
        (int)MathF.Ceiling(MathF.Pow(2, MathF.Ceiling(MathF.Log2(side) * SizesPerDoubling) / SizesPerDoubling));

    private CachedSprite Named(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = new CachedSprite(name);
        return sprite;
    }

    private Vector2 Limit(Vector2 size)
    {
        size = Vector2.MinNumber(Vector2.MaxNumber(Vector2.Abs(size), new Vector2(SmallestSide)), new Vector2(LargestSide));
        var excess = size.X * size.Y / (MostScreensPerSprite * textures.ScreenPixels);
        return excess > 1 ? Vector2.Max(size / MathF.Sqrt(excess), new Vector2(SmallestSide)) : size;
    }

    // Returns true when nothing better is to come. A sprite has one job at a time, so a tween skips the sizes it has outgrown.
    private bool Request(CachedSprite sprite, Vector2 size, out TextureRegion? nearest)
    {
        nearest = sprite.Nearest(size);
        if (sprite.IsBroken)
            return true;

        if (nearest is { } copy && CachedSprite.Suits(copy.WholeSize, size))
        {
            // The copy serves until one on the latest page is ready, so the page it is on can go without the sprite going too.
            if (copy.Page.IsDraining && !sprite.IsPending)
                Enqueue(sprite, size);
            return true;
        }

        if (!sprite.IsPending)
            Enqueue(sprite, size);
        return false;
    }

    private void Enqueue(CachedSprite sprite, Vector2 size)
    {
        sprite.IsPending = true;
        Pending++;
        var (width, height) = (RoundUp(size.X), RoundUp(size.Y));
        if (sprite.IsKept)
            sprite.Reserved = textures.ReserveKept(width, height);
        rasteriser.Enqueue(sprite, width, height);
    }
}
