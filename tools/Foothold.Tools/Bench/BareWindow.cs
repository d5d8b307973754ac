using Foothold.Desktop.Windowing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Tools.Bench;

/// <summary>
/// The benchmark's yardstick: the game's own window and graphics device, drawing nothing but one texture that fills it. What
/// it costs is what any game on this machine pays before it draws a thing of its own.
/// </summary>
internal static class BareWindow
{
    public const string Name = "bare window";

    public static Figures Measure((int Width, int Height) size, int frames)
    {
        using var window = new NativeWindow(size, waitsForDisplay: false);
        using var texture = new Texture2D(window.Device, window.Width, window.Height);
        texture.SetData(Pattern(window.Width, window.Height));
        using var batch = new SpriteBatch(window.Device);
        var whole = new Rectangle(0, 0, window.Width, window.Height);

        bool Frame()
        {
            batch.Begin();
            batch.Draw(texture, whole, Color.White);
            batch.End();
            window.Device.Present();
            return true;
        }

        Frame();
        var started = Subject.SecondsSinceStart();
        if (frames == 0)
            return new Figures(started, Subject.PeakMemoryBytes(), []);

        var samples = new FrameSamples();
        for (var i = 0; i < frames; i++)
            samples.Measure(Frame);
        return new Figures(started, Subject.PeakMemoryBytes(), [samples.ToFigures(Name)]);
    }


    // A picture that varies over the whole screen, so that no driver can take it for a flat colour.
    internal static Color[] Pattern(int width, int height)
    {
        var pixels = new Color[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color(i % width * 255 / width, i / width * 255 / height, i % 251);
        return pixels;
    }
}
