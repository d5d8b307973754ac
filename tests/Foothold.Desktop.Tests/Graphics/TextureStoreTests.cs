using Foothold.Desktop.Graphics;
using Foothold.Desktop.Tests.Windowing;

namespace Foothold.Desktop.Tests.Graphics;

[Collection(WindowCollection.Name)]
public sealed class TextureStoreTests(RealWindow window)
{
    private const int IdleFrames = 10 * 60;

    // Nine to a page of large pictures, whose budget on a screen this large is over four pages.
    private const int LargeSide = 600;
    private const int PerPage = 9;
    private static readonly (int Width, int Height) LargeScreen = (2560, 1440);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APageWithinItsBudget_IsUsedAgainForTheNext_OnlyOnceNothingHasBeenDrawnFromItForTenSeconds(bool isIdle) =>
        window.Run((app, _) =>
        {
            var screen = app.Device.PresentationParameters;
            var shown = (screen.BackBufferWidth, screen.BackBufferHeight);
            (screen.BackBufferWidth, screen.BackBufferHeight) = LargeScreen;
            try
            {
                using var textures = new TextureStore(app.Device);
                using var bitmap = new Bitmap(LargeSide, LargeSide);
                var first = textures.Add(bitmap);
                for (var i = 1; i < PerPage; i++)
                    textures.Add(bitmap);
                var drawn = textures.Add(bitmap);
                Assert.Equal(2, textures.Count);

                for (var frame = 0; frame <= IdleFrames; frame++)
                {
                    textures.BeginFrame();
                    textures.MarkUsed(drawn);
                    if (!isIdle)
                        textures.MarkUsed(first);
                }

                textures.BeginFrame();
                for (var i = 1; i <= PerPage; i++)
                    textures.Add(bitmap);

                Assert.Equal(isIdle ? 2 : 3, textures.Count);
                Assert.Equal(!isIdle, first.IsAlive);
                Assert.True(drawn.IsAlive);
            }
            finally
            {
                (screen.BackBufferWidth, screen.BackBufferHeight) = shown;
            }
        });
}
