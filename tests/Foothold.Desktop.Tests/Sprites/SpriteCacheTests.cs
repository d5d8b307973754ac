/*
 * Drives a SpriteCache and its TextureStore frame by frame on the real window's device, to see
 * what becomes of a sprite when its atlas drains or when a kept picture is let go. Frame holds the
 * order of calls that makes up one frame, and Made repeats it until the sprite is final. The class
 * is in the window collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Diagnostics;
using System.Numerics;
using Foothold.Desktop.Graphics;
using Foothold.Desktop.Hosting;
using Foothold.Desktop.Sprites;
using Foothold.Desktop.Tests.Windowing;

namespace Foothold.Desktop.Tests.Sprites;

[Collection(WindowCollection.Name)]
public sealed class SpriteCacheTests(RealWindow window)
{
    private const string Shown = "AppIcon";

    [Fact]
    public void WhatIsDrawnFromADrainingAtlas_IsMadeAgainElsewhere_WithNoFrameWithoutIt() => window.Run((app, _) =>
    {
        using var textures = new TextureStore(app.Device);
        using var sprites = new SpriteCache(ShippedAssets.Folder, window.Log, textures);
        var size = new Vector2(100);
        var watch = Stopwatch.StartNew();
        var made = Made(textures, sprites, size);
        var (draining, side) = (made.Page, made.Size);
        TextureRegion? region;
        draining.IsDraining = true;

        // The quality pattern matches whatever comes, so only a region on another page ends the
        // loop. Until then each frame must still give the old region at final quality.
        while (Frame(textures, sprites, size, out region) is var quality && region!.Value.Page == draining)
        {
            Assert.Equal(FrameQuality.Final, quality);
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "The sprite was never made again.");
        }

        // The loop ends before checking the quality of its last frame, so one more frame is
        // checked here.
        Assert.Equal(FrameQuality.Final, Frame(textures, sprites, size, out region));
        Assert.False(region!.Value.Page.IsDraining);
        Assert.Equal(side, region.Value.Size);
    });

    [Fact]
    public void AKeptPictureTooLargeForAnAtlas_HasItsTextureAsItIsAskedFor_AndLetGoIsFreedOnceNoLongerDrawn() => window.Run((app, _) =>
    {
        using var textures = new TextureStore(app.Device);
        using var sprites = new SpriteCache(ShippedAssets.Folder, window.Log, textures);
        var size = new Vector2(600);
        sprites.Keep(Shown, size);
        // No frame has begun yet, so the texture must come from Keep itself.
        Assert.Equal(1, textures.Count);
        var kept = Made(textures, sprites, size);
        Assert.Equal(1, textures.Count);
        TextureRegion? region = null;
        // A page without a packer holds this one picture and is not shared as an atlas.
        Assert.True(kept.Page is { IsKept: true, Packer: null });

        sprites.LetGo(Shown);
        // Being asked for in each frame keeps the texture alive after it is let go.
        for (var frame = 0; frame < 10; frame++)
            Assert.Equal(FrameQuality.Final, Frame(textures, sprites, size, out region));
        Assert.Equal(kept, region);
        Assert.Equal(1, textures.Count);

        // These frames begin without a Find, so nothing uses the texture and it must be gone by
        // the third.
        for (var frame = 0; frame < 3; frame++)
            textures.BeginFrame();
        Assert.False(kept.IsAlive);
        Assert.Equal(0, textures.Count);
    });

    private static TextureRegion Made(TextureStore textures, SpriteCache sprites, Vector2 size)
    {
        var watch = Stopwatch.StartNew();
        TextureRegion? region;
        while (Frame(textures, sprites, size, out region) != FrameQuality.Final)
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "The sprite never came.");
        return region!.Value;
    }

    private static FrameQuality Frame(TextureStore textures, SpriteCache sprites, Vector2 size, out TextureRegion? region)
    {
        textures.BeginFrame();
        // Collecting comes before Find, so that a picture finished since the last frame can be
        // found in this one.
        sprites.CollectFinished();
        var quality = sprites.Find(Shown, size, out region);
        textures.UploadWaiting();
        return quality;
    }
}
