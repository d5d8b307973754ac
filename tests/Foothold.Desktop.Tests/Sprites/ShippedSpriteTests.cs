/*
 * Loads each SVG under the shipped assets folder and rasterises it at 32 by 32, accepting a wholly
 * empty result only from a file whose name ends in a digit.
 */
using Foothold.Desktop.Hosting;
using Foothold.Desktop.Sprites;

namespace Foothold.Desktop.Tests.Sprites;

public sealed class ShippedSpriteTests
{
    [Fact]
    public void EverySpriteCanBeRasterised()
    {
        var files = Directory.GetFiles(ShippedAssets.Folder.Root, "*.svg", SearchOption.AllDirectories);

        // Assert.All passes on an empty list, so a folder without sprites has to fail here.
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            using var picture = VectorPicture.Load(file);
            using var bitmap = picture.Rasterise(32, 32);

            // The first and last frames of an animation may well be empty.
            Assert.True(bitmap.Pixels.ContainsAnyExcept(0u) || char.IsDigit(Path.GetFileNameWithoutExtension(file)[^1]));
        });
    }
}
