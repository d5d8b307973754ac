/*
 * Decodes one clip once through and again as a loop, and checks that the loop gives exactly three
 * copies, with nothing lost or added at the joins.
 */
using Foothold.Desktop.Audio;
using Foothold.Desktop.Hosting;

namespace Foothold.Desktop.Tests.Audio;

public sealed class OggDecoderTests
{
    [Fact]
    public void ALoopRunsFromItsLastSampleIntoItsFirst()
    {
        var file = ShippedAssets.Folder.FindClip("Audio/Sounds/button")!;
        using var once = new OggDecoder(file, loops: false);
        using var looping = new OggDecoder(file, loops: true);
        var clip = once.ReadToEnd();
        var played = new byte[3 * clip.Length];

        Assert.Equal(played.Length, looping.Read(played));

        // Silence would match itself even if misplaced.
        Assert.Contains(clip, sample => sample != 0);
        Assert.Equal([.. clip, .. clip, .. clip], played);
    }
}
