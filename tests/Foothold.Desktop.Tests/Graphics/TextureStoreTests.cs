/*
 * Checks when a texture store empties one of its pages for new pictures and when it adds another.
 * Each test runs inside OnScreen, which makes the store while the device reports a chosen back
 * buffer size. The tests fill pages with pictures of one size, mark regions as used between calls
 * to BeginFrame, then add more and look at the page count and at which regions are still alive.
 */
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

    // On this screen the small pictures' atlases have their floor of two pages, and so four before a page in use must go.
    private const int SmallSide = 300;
    private const int PagesInUse = 4;
    private static readonly (int Width, int Height) SmallScreen = (1600, 900);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APageWithinItsBudget_IsUsedAgainForTheNext_OnlyOnceNothingHasBeenDrawnFromItForTenSeconds(bool isIdle) =>
        OnScreen(LargeScreen, textures =>
        {
            using var bitmap = new Bitmap(LargeSide, LargeSide);
            var first = textures.Add(bitmap);
            // The first picture is already on the page, so eight more fill it. The tenth, added
            // after the loop, opens the second page.
            for (var i = 1; i < PerPage; i++)
                textures.Add(bitmap);
            var drawn = textures.Add(bitmap);
            Assert.Equal(2, textures.Count);

            // The bound is inclusive: 601 frames pass, one more than IdleFrames, with the second
            // page drawn from in each.
            for (var frame = 0; frame <= IdleFrames; frame++)
            {
                textures.BeginFrame();
                textures.MarkUsed(drawn);
                if (!isIdle)
                    textures.MarkUsed(first);
            }

            textures.BeginFrame();
            // The second page holds one picture, so eight of these nine fill it and the ninth
            // needs a page: the first one emptied if it was idle, otherwise a third.
            for (var i = 1; i <= PerPage; i++)
                textures.Add(bitmap);

            Assert.Equal(isIdle ? 2 : 3, textures.Count);
            Assert.Equal(!isIdle, first.IsAlive);
            Assert.True(drawn.IsAlive);
        });

    [Fact]
    public void PastTwiceTheBudget_ThePageThatTheLastFrameDrewLeastFromIsEmptied_NotTheOldest() =>
        OnScreen(SmallScreen, textures =>
        {
            using var bitmap = new Bitmap(SmallSide, SmallSide);
            var firsts = new List<TextureRegion> { textures.Add(bitmap) };
            // Collects the first region of each page by adding pictures until the page changes.
            // The fourth page is left with a single picture on it.
            while (firsts.Count < PagesInUse)
            {
                var region = textures.Add(bitmap);
                if (region.Page != firsts[^1].Page)
                    firsts.Add(region);
            }

            var (markers, effect) = (firsts[0], firsts[2]);
            textures.BeginFrame();
            foreach (var region in firsts)
            {
                // The third page is marked once and the others three times. The oldest page is
                // among the busier ones, so choosing by age would empty the wrong page.
                for (var use = 0; use < (region == effect ? 1 : 3); use++)
                    textures.MarkUsed(region);
            }

            // Ends the frame that holds the marks, making it the last frame by the time the store
            // has to choose a page.
            textures.BeginFrame();
            TextureRegion next;
            // The newest page still has room, so pictures go there until one lands on a different
            // page.
            do
                next = textures.Add(bitmap);
            while (next.Page == firsts[^1].Page);

            Assert.Equal(PagesInUse, textures.Count);
            Assert.Same(effect.Page, next.Page);
            Assert.True(markers.IsAlive);
            Assert.False(effect.IsAlive);
        });

    /// <summary>Runs a test on a store made for a screen of that size, as the device's back buffer says.</summary>
    private void OnScreen((int Width, int Height) size, Action<TextureStore> test) =>
        window.Run((app, _) =>
        {
            var screen = app.Device.PresentationParameters;
            var shown = (screen.BackBufferWidth, screen.BackBufferHeight);
            (screen.BackBufferWidth, screen.BackBufferHeight) = size;
            try
            {
                using var textures = new TextureStore(app.Device);
                test(textures);
            }
            finally
            {
                (screen.BackBufferWidth, screen.BackBufferHeight) = shown;
            }
        });
}
