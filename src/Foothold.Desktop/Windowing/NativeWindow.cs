using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SkiaSharp;
using Vector2 = System.Numerics.Vector2;

namespace Foothold.Desktop.Windowing;

/// <summary>
/// The window and its graphics device. MonoGame only makes the two: its own loop polls the mouse, which loses quick clicks, and
/// never rests, so the game runs a loop of its own.
/// </summary>
public sealed class NativeWindow : IDisposable
{
    public const string Title = "Foothold";

    private const int LeastWidth = 800;
    private const int LeastHeight = 450;
    private const float FirstShareOfDisplay = 0.85f;
    private const float FirstAspect = 16f / 9;

    private readonly Game game;
    private Vector2 pixelsPerPoint = Vector2.One;
    private bool showsHand;

    /// <param name="size">The size to open with; by default one that suits the display.</param>
    /// <exception cref="NoDisplayException">There is no display, or no OpenGL on it.</exception>
    public NativeWindow((int Width, int Height)? size, bool waitsForDisplay)
    {
        StartVideo();
        game = StartGraphics(waitsForDisplay);
        Sdl.SetWindowMinimumSize(Handle, LeastWidth, LeastHeight);
        Place(size);
        Sdl.ShowWindow(Handle);
        FollowSize();
        ShowBlank();
    }

    public GraphicsDevice Device => game.GraphicsDevice;

    /// <summary>The width in pixels.</summary>
    public int Width => Device.PresentationParameters.BackBufferWidth;

    /// <summary>The height in pixels.</summary>
    public int Height => Device.PresentationParameters.BackBufferHeight;

    private nint Handle => game.Window.Handle;

    public void Dispose() => game.Dispose();

    internal void Resize(int width, int height) => Sdl.SetWindowSize(Handle, width, height);

    /// <summary>Makes the graphics device as large as the window now is. Returns whether that changed it.</summary>
    internal bool FollowSize()
    {
        Sdl.GetDrawableSize(Handle, out var width, out var height);
        if (width <= 0 || height <= 0 || width == Width && height == Height)
            return false;

        Sdl.GetWindowSize(Handle, out var pointsWide, out var pointsHigh);
        pixelsPerPoint = new Vector2(width, height) / new Vector2(pointsWide, pointsHigh);
        Device.PresentationParameters.BackBufferWidth = width;
        Device.PresentationParameters.BackBufferHeight = height;
        Device.Viewport = new Viewport(0, 0, width, height);
        Device.ScissorRectangle = Device.Viewport.Bounds;
        return true;
    }

    /// <summary>Shows a black frame. Some drivers take up a new size only then, and would crop the next frame.</summary>
    internal void ShowBlank()
    {
        Device.Clear(Color.Black);
        Device.Present();
    }

    internal Vector2 ToPixels(int x, int y) => new Vector2(x, y) * pixelsPerPoint;

    internal void ShowHand(bool hand)
    {
        if (hand != showsHand)
            Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
        showsHand = hand;
    }

    /// <param name="icon">RGBA pixels that are not premultiplied.</param>
    internal void SetIcon(SKBitmap icon)
    {
        var surface = Sdl.CreateSurface(
            icon.GetPixels(), icon.Width, icon.Height, icon.Info.BitsPerPixel, icon.RowBytes, Sdl.Rgba32);
        Sdl.SetWindowIcon(Handle, surface);
        Sdl.FreeSurface(surface);
    }

    /// <summary>Saves what has been drawn and not yet presented.</summary>
    internal void SavePng(string file)
    {
        var pixels = new byte[Width * Height * sizeof(uint)];
        Device.GetBackBufferData(pixels);
        using var image = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgb888x, SKAlphaType.Opaque), pixels);
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
    }

    private static void StartVideo()
    {
        Sdl.SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");

        // Looking for a Wayland display that is not there prints complaints of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");

        // Without a display SDL falls back on drivers that show nothing.
        if (Sdl.Init(Sdl.VideoSubsystem) != 0 || Sdl.VideoDriver is "offscreen" or "dummy" or "evdev")
            throw new NoDisplayException("Foothold needs a display to open its window on, and found none.");
    }

    private static Game StartGraphics(bool waitsForDisplay)
    {
        var game = new Game { IsFixedTimeStep = false, IsMouseVisible = true, InactiveSleepTime = TimeSpan.Zero };
        try
        {
            var manager = new GraphicsDeviceManager(game)
            {
                GraphicsProfile = GraphicsProfile.HiDef,
                PreferredDepthStencilFormat = DepthFormat.None,
                SynchronizeWithVerticalRetrace = waitsForDisplay,
            };

            // Otherwise the screen is cleared each time drawing returns to it.
            manager.PreparingDeviceSettings += (_, settings) =>
                settings.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
            game.Window.Title = Title;
            game.Window.AllowUserResizing = true;
            game.SuppressDraw();
            game.RunOneFrame();
            return game;
        }
        catch (Exception error)
        {
            // What MonoGame throws without OpenGL depends on how far it gets.
            throw new NoDisplayException("Foothold needs OpenGL, and could not start it. Check your graphics driver.", error);
        }
    }

    private void Place((int Width, int Height)? size)
    {
        Sdl.GetDisplayUsableBounds(Math.Max(Sdl.GetWindowDisplayIndex(Handle), 0), out var display);
        var fittingWidth = Math.Max(FirstShareOfDisplay * Math.Min(display.Width, display.Height * FirstAspect), LeastWidth);
        var (width, height) = size ?? ((int)fittingWidth, (int)(fittingWidth / FirstAspect));
        Resize(width, height);
        Sdl.SetWindowPosition(
            Handle, display.X + Math.Max(display.Width - width, 0) / 2, display.Y + Math.Max(display.Height - height, 0) / 2);
    }
}
