using System.Diagnostics;
using System.Runtime;
using Foothold.Desktop.Audio;
using Foothold.Desktop.Graphics;
using Foothold.Desktop.Hosting;
using Foothold.Desktop.Outside;
using Foothold.Desktop.Sprites;
using Foothold.Desktop.Windowing;
using Foothold.Platform;
using Foothold.Platform.Hosting;
using Foothold.Platform.Scenes;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop;

/// <summary>
/// An app in a real window. A player's is left to <see cref="Run"/>; a tool drives one itself with <see cref="RunFrame"/>.
/// A process has one at a time, on its main thread.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    private const int MinimisedWakeMs = 250;
    private const string StartProfileFile = "start.profile";

    private static readonly TimeSpan LongestSettling = TimeSpan.FromSeconds(30);

    // What each frame spends on shaders that later frames may need, until they are all built: with the shaders in the
    // renderer's cache, within what a frame of the menu leaves of a refresh of the display.
    private static readonly TimeSpan ShaderWarmingPerFrame = TimeSpan.FromMilliseconds(4);

    private readonly WindowIcon icon = new(ShippedAssets.Folder);
    private readonly NativeWindow window;
    private readonly Renderer renderer;
    private readonly AudioDevice audio;
    private readonly DesktopHost host;
    private readonly InputTranslator input;
    private readonly ISceneSource scenes;
    private readonly HeapTrimmer? trimmer;
    private bool isMinimised;
    private bool isExposed;
    private FrameQuality lastQuality = FrameQuality.Incomplete;

    /// <exception cref="NoDisplayException">There is no display, or no OpenGL on it.</exception>
    public DesktopApp(DesktopOptions options, ISceneSource scenes, ILog? log = null)
    {
        NativeHeap.SetUp();
        RendererThreads.LeaveCores(busyThreads: SpriteRasteriser.ThreadCount);
        this.scenes = scenes;
        if (options.StartProfileFolder is { } profiles)
            CompileAheadFromProfile(profiles);
        log ??= new FileLog(options.DataFolder);
        window = new NativeWindow(options.Size, options.WaitsForDisplay);
        renderer = new Renderer(window.Device, ShippedAssets.Folder, log);
        audio = new AudioDevice(ShippedAssets.Folder, log);
        host = new DesktopHost(options)
        {
            Log = log,
            Text = renderer.Fonts,
            Sprites = renderer.Sprites,
            Rehearsal = renderer.Rehearsal,
            Letters = renderer.Letters,
            Audio = audio,
            Adverts = new LocalAdverts(() => Engine!.Scene, log),
            Games = new LocalGamesService(() => Engine!.Scene),
            OperatingSystem = new DesktopSystem(log),
        };
        Engine = new Engine(host, scenes);
        Engine.Resize(window.Width, window.Height);
        input = new InputTranslator(Engine.Input, window, options.FunctionKeys);
        trimmer = NativeHeap.IsGlibc ? new HeapTrimmer() : null;
    }

    public Engine Engine { get; }

    /// <summary>How many sprites are being rasterised or wait for it.</summary>
    public int PendingSprites => renderer.Sprites.Pending;

    public int TextureCount => renderer.Textures.Count;

    internal long PicturesAdded => renderer.Textures.PicturesAdded;

    internal long DrawCalls => renderer.DrawCalls;

    internal int KeptPageCount => renderer.Textures.KeptPageCount;

    internal GraphicsDevice Device => window.Device;

    /// <summary>The last frame drawn went on the screen, rather than the picture before it being kept up.</summary>
    public bool WasShown { get; private set; }

    /// <summary>Raised when <see cref="Play"/> has put a new picture on the screen.</summary>
    public event Action? Presented;

    /// <summary>Plays until the window is closed or the app quits, and then pauses and ends the app.</summary>
    public void Run(CancellationToken closing = default)
    {
        Play(closing);
        Engine.Pause();
        Engine.Dispose();
    }

    /// <summary>
    /// Plays as a player's window does until the window is closed, the app quits or the token is cancelled: paced to the
    /// display, drawing only the frames that look different, and asleep in between.
    /// </summary>
    public void Play(CancellationToken stop)
    {
        var pacer = new FramePacer(WaitForInput);
        var atRest = false;
        while (!host.IsQuitting && !stop.IsCancellationRequested)
        {
            if (isMinimised)
            {
                Rest();
                pacer.Resume();
                continue;
            }

            var seconds = pacer.Wait(atRest);
            HandleEvents();
            if (isMinimised)
                continue;

            Engine.Advance(seconds);
            atRest = !ShowIfChanged();
            WarmShaders();
        }
    }

    /// <summary>
    /// Runs, draws and shows exactly one frame, as fast as it can, and then, as <see cref="Play"/> does, builds a few of the
    /// shaders that later frames may need.
    /// </summary>
    public FrameQuality RunFrame()
    {
        HandleEvents();
        Engine.Step();
        var quality = Show();
        WarmShaders();
        return quality;
    }

    /// <summary>Draws the present frame, with no time passing, until every sprite and letter in it is sharp.</summary>
    public void Settle()
    {
        var start = Stopwatch.GetTimestamp();
        while (Show() != FrameQuality.Final || PendingSprites > 0)
        {
            if (Stopwatch.GetElapsedTime(start) > LongestSettling)
                throw new TimeoutException("The picture does not settle.");
            Thread.Sleep(1);
        }
    }

    /// <summary>Settles the present frame and saves it.</summary>
    public void SavePng(string file)
    {
        Settle();
        renderer.Draw(Engine);
        window.SavePng(file);
    }

    public void Resize(int width, int height)
    {
        window.Resize(width, height);
        HandleEvents();
        window.ShowBlank();
    }

    /// <summary>Closes the window. It does not end the app, which after an exception is in no state to be saved.</summary>
    public void Dispose()
    {
        audio.Dispose();
        renderer.Dispose();
        window.Dispose();
        trimmer?.Dispose();
    }

    // The runtime writes the profile as the process ends. Without a folder to keep it in, each start compiles as it goes.
    private static void CompileAheadFromProfile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(StartProfileFile);
    }

    /// <summary>Draws and shows the frame if it would look different from the one on the screen, and says whether it did.</summary>
    private bool ShowIfChanged()
    {
        // Sprites still being rasterised for later change nothing on the screen; only a picture that lacks one is drawn again.
        if (!Engine.NeedsDrawing && !isExposed && lastQuality == FrameQuality.Final)
        {
            icon.ApplyWhenReady(window);
            window.ShowHand(Engine.Input.IsOverControl);
            return false;
        }

        isExposed = false;
        lastQuality = Show(out var presented);
        if (presented)
            Presented?.Invoke();
        return true;
    }

    private FrameQuality Show() => Show(out _);

    // Once the first picture is up, between frames, whether one was drawn or not.
    private void WarmShaders()
    {
        if (renderer.HasShown)
            renderer.WarmShaders(ShaderWarmingPerFrame);
    }

    private FrameQuality Show(out bool presented)
    {
        icon.ApplyWhenReady(window);
        window.ShowHand(Engine.Input.IsOverControl);
        var quality = renderer.Draw(Engine);
        var hadShown = renderer.HasShown;
        WasShown = presented = renderer.Present(quality);
        if (presented)
            trimmer?.FrameShown();

        // From the first picture on, the start is no longer waiting for the processor.
        if (presented && !hadShown)
            CodeWarmer.Start([scenes.GetType().Assembly, typeof(Engine).Assembly, typeof(DesktopApp).Assembly]);
        return quality;
    }

    // A negative time would have SDL wait for ever, deaf to a request to close that comes by signal rather than by event.
    private static unsafe bool WaitForInput(TimeSpan most) => Sdl.WaitEventTimeout(null, Math.Max((int)most.TotalMilliseconds, 0)) != 0;

    private unsafe void Rest()
    {
        Sdl.WaitEventTimeout(null, MinimisedWakeMs);
        HandleEvents();
    }

    private void HandleEvents()
    {
        while (Sdl.PollEvent(out var next) != 0)
        {
            switch (next.Type, next.Change)
            {
                case (SdlEvent.Kind.Quit, _) or (SdlEvent.Kind.Window, SdlEvent.WindowChange.Close):
                    host.Quit();
                    break;
                case (SdlEvent.Kind.Window, SdlEvent.WindowChange.Minimised):
                    audio.IsSuspended = isMinimised = true;
                    Engine.Pause();
                    break;
                case (SdlEvent.Kind.Window, SdlEvent.WindowChange.Restored or SdlEvent.WindowChange.Maximised):
                    audio.IsSuspended = isMinimised = false;
                    isExposed = true;
                    break;
                case (SdlEvent.Kind.Window, SdlEvent.WindowChange.Exposed):
                    isExposed = true;
                    break;
                default:
                    input.Translate(next);
                    break;
            }
        }

        if (window.FollowSize())
            Engine.Resize(window.Width, window.Height);
    }
}
