/*
 * Checks that a picture stored without its clear border draws like the whole one, and how that
 * border is measured. The drawing test puts both versions of a shipped sprite in one texture
 * store, uploads them, and draws the same mesh from each into an offscreen target to compare the
 * bytes. Mesh gives its texture coordinates as fractions of the whole picture for both versions,
 * so the trimmed one has to make up for what was cut off.
 */
using System.Numerics;
using Foothold.Desktop.Graphics;
using Foothold.Desktop.Hosting;
using Foothold.Desktop.Sprites;
using Foothold.Desktop.Tests.Windowing;
using Foothold.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Tests.Graphics;

[Collection(WindowCollection.Name)]
public sealed class TrimmedPictureTests(RealWindow window)
{
    private const int Side = 256;
    private const int Target = 320;

    // One step of a colour channel: the corners that a cut adds carry their texture coordinates in floating point.
    private const int MostDifference = 1;

    /// <summary>
    /// These names select the arms of the switch in Mesh. The last arm is a catch-all, so a name it
    /// does not know is drawn as the triangle.
    /// </summary>
    public static TheoryData<string> Meshes =>
        ["whole", "whole, shaded top to bottom", "whole, shaded corner to corner", "shrunk and turned", "part", "sector", "triangle"];

    [Theory]
    [MemberData(nameof(Meshes))]
    public void APictureWithItsClearBorderLeftOff_DrawsTheSamePixels(string mesh) => window.Run((app, _) =>
    {
        using var textures = new TextureStore(app.Device);
        using var picture = VectorPicture.Load(ShippedAssets.Folder.FindSprite("Effects/barbarians1")!);
        using var bitmap = picture.Rasterise(Side, Side);
        var content = bitmap.Content();
        var whole = textures.Add(bitmap);
        var trimmed = textures.AddTrimmed(bitmap, content);
        textures.UploadWaiting();

        Assert.True(trimmed.IsTrimmed);
        // Makes sure the sprite has enough clear border for the comparison to mean something:
        // fewer than 49,152 of its 65,536 pixels may be kept.
        Assert.True(trimmed.Size.X * trimmed.Size.Y < 0.75f * Side * Side, $"Only {trimmed.Size} of {Side} was kept.");
        Assert.Equal(whole.WholeSize, trimmed.WholeSize);

        var (vertices, indices) = Mesh(mesh);
        var expected = Draw(app.Device, textures, vertices, indices, whole);
        var actual = Draw(app.Device, textures, vertices, indices, trimmed);
        // The largest difference of any single byte counts, not a sum, so one wrong pixel is
        // enough to fail.
        var worst = 0;
        for (var i = 0; i < expected.Length; i++)
            worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
        Assert.True(worst <= MostDifference, $"A channel differs by {worst}.");
        Assert.Contains(expected, channel => channel > 0);
    });

    [Fact]
    public void APictureClearThroughout_KeepsOneClearPixel()
    {
        using var bitmap = new Bitmap(40, 30);
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), bitmap.Content());

        // The pixels set are (7, 12) and (39, 20). A margin of one pixel makes the rows 11 to 21,
        // which is 11 high. The columns start at 6 but stop at 39, the picture's last, which is 34
        // wide.
        bitmap.Row(12)[7] = uint.MaxValue;
        bitmap.Row(20)[39] = uint.MaxValue;
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(6, 11, 34, 11), bitmap.Content());
    }

    private static (Vertex[] Vertices, int[] Indices) Mesh(string kind)
    {
        // Fading from one corner to the next, so that a colour taken between corners the wrong way shows, or from top to bottom
        // as a gradient does, or plain.
        Color Corner(int i) => kind.EndsWith("corner to corner") || kind is "sector" or "triangle"
            ? new Color(1, 0.6f + 0.1f * i, 0.8f, 1 - 0.2f * i)
            : kind.EndsWith("top to bottom") ? new Color(1, 0.7f, 0.8f, i < 2 ? 1 : 0.3f) : Color.White;
        Vertex At(Vector2 uv, Vector2 place, int i) => new(place, Corner(i), uv);
        // Clockwise from the top left. Corners 0 and 1 are the top edge, which the top-to-bottom
        // shading relies on, and the indices split the quad along the diagonal from corner 0 to
        // corner 2.
        var quad = new[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY };
        // The turned quad has sides of about 183 pixels and reaches some 54 to the left of its
        // origin, so the shift by 80 keeps it inside the target. The sector is a fan of five
        // triangles around the centre, through outline points at 0 to 225 degrees.
        return kind switch
        {
            "whole" or "whole, shaded top to bottom" or "whole, shaded corner to corner" => ([.. quad.Select((uv, i) => At(uv, uv * Side, i))], [0, 1, 2, 0, 2, 3]),
            "shrunk and turned" => (
                [.. quad.Select((uv, i) => At(uv, Vector2.Transform(uv * Side / 1.4f, Matrix3x2.CreateRotation(0.3f)) + new Vector2(80, 10), i))],
                [0, 1, 2, 0, 2, 3]),
            "part" => ([.. quad.Select((uv, i) => At(uv * new Vector2(0.55f, 1), uv * new Vector2(0.55f, 1) * Side, i))], [0, 1, 2, 0, 2, 3]),
            "sector" => (
                [At(new Vector2(0.5f), new Vector2(Side / 2f), 0), .. Enumerable.Range(0, 6).Select(i => Outline(i * 45))],
                [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6]),
            _ => ([At(new Vector2(0.5f, 0), new Vector2(Side / 2f, 0), 0), At(Vector2.One, new Vector2(Side), 1), At(Vector2.UnitY, new Vector2(0, Side), 2)], [0, 1, 2]),
        };

        Vertex Outline(float degrees)
        {
            var direction = Outlines.Direction(degrees);
            // Dividing by the larger component stretches the direction to the edge of the square.
            // For example (0.6, 0.8) becomes (0.75, 1), is halved, and lands at (0.875, 1).
            var uv = new Vector2(0.5f) + direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)) / 2;
            // The remainder keeps the colour index within the four corners: 225 degrees gives 5,
            // which becomes 1.
            return At(uv, uv * Side, (int)degrees / 45 % 4);
        }
    }

    private static byte[] Draw(GraphicsDevice device, TextureStore textures, Vertex[] vertices, int[] indices, TextureRegion region)
    {
        using var target = new RenderTarget2D(device, Target, Target);
        using var batcher = new Batcher(device, textures);
        device.SetRenderTarget(target);
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        batcher.Begin();
        // The fractional shift puts pixel centres between texels, so filtering takes part in the
        // comparison. The furthest edge of the full-size meshes is at 286.61, inside the 320
        // pixels of the target.
        batcher.AddTextured(vertices, indices, Matrix3x2.CreateTranslation(20.37f, 30.61f), new Color(0.9f, 1, 1, 0.95f), additive: false, region);
        batcher.End();
        // The target has to be off the device before its pixels are read back.
        device.SetRenderTarget(null);
        var pixels = new byte[Target * Target * 4];
        target.GetData(pixels);
        return pixels;
    }
}
