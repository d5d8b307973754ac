using Foothold.Desktop.Graphics;
using Foothold.Desktop.Tests.Windowing;

namespace Foothold.Desktop.Tests.Graphics;

[Collection(WindowCollection.Name)]
public sealed class TextureStoreTests(RealWindow window)
{
    private const int IdleFrames = 10 * 60;

    [Theory]
    [InlineData(64, false)]
    [InlineData(64, true)]
    [InlineData(600, false)]
    [InlineData(600, true)]
    public void APageWithinItsBudget_GoesOnlyOnceNothingHasBeenDrawnFromItForTenSeconds(int side, bool isDrawn) =>
        window.Run((app, _) =>
        {
            using var textures = new TextureStore(app.Device);
            using var bitmap = new Bitmap(side, side);
            var region = textures.Add(bitmap);
            for (var frame = 0; frame < IdleFrames; frame++)
                Frame(textures, region, isDrawn);
            Assert.Equal(1, textures.Count);

            Frame(textures, region, isDrawn);
            Frame(textures, region, isDrawn);
            Assert.Equal(isDrawn ? 1 : 0, textures.Count);
        });

    private static void Frame(TextureStore textures, TextureRegion region, bool isDrawn)
    {
        textures.BeginFrame();
        if (isDrawn)
            textures.MarkUsed(region);
    }
}
