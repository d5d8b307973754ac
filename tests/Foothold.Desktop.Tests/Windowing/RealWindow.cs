using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Foothold.Desktop.Hosting;
using Foothold.Headless;
using Foothold.Platform;
using Foothold.Platform.Scenes;

namespace Foothold.Desktop.Tests.Windowing;

/// <summary>The one window a process can have, on the one thread that may use it.</summary>
public sealed class RealWindow : ISceneSource, IDisposable
{
    // Long enough for the slowest test, so that a window that stops answering fails the test instead of holding up the run.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly BlockingCollection<Task> work = [];
    private readonly Thread thread;
    private readonly DesktopOptions options;
    private DesktopApp app = null!;

    public RealWindow()
    {
        SetNativeVariable("DISPLAY", Display.Name, 1);
        SetNativeVariable("SDL_VIDEODRIVER", "x11", 1);
        SetNativeVariable("ALSOFT_DRIVERS", "null", 1);
        thread = new Thread(() =>
        {
            foreach (var task in work.GetConsumingEnumerable())
                task.RunSynchronously();
        })
        {
            IsBackground = true,
        };
        thread.Start();

        // At this width a layout unit is half a pixel.
        options = new DesktopOptions { DataFolder = Data.Path, Size = (990, 600), FunctionKeys = ["first"], RunsWorkInline = true };
        OnThread(() => app = new DesktopApp(options, this, Log));
    }

    public VirtualDisplay Display { get; } = new();

    public TemporaryDataFolder Data { get; } = new();

    public RecordingLog Log { get; } = new();

    /// <summary>Runs a test in a new, empty scene.</summary>
    public void Run(Action<DesktopApp, ListeningScene> test) => OnThread(() =>
    {
        app.Engine.LoadScene(0);
        app.RunFrame();
        test(app, (ListeningScene)app.Engine.Scene);
    });

    /// <summary>Runs a test that opens windows of its own on the display, while this one is closed.</summary>
    public void RunAlone(Action test) => OnThread(() =>
    {
        app.Dispose();
        try
        {
            test();
        }
        finally
        {
            app = new DesktopApp(options, this, Log);
        }
    });

    public void Prepare(int index)
    {
    }

    public Scene Create(int index, Engine engine) => new ListeningScene(engine);

    public void Dispose()
    {
        try
        {
            OnThread(app.Dispose);
            work.CompleteAdding();
            thread.Join();
        }
        finally
        {
            Display.Dispose();
            Data.Dispose();
        }
    }

    // Native libraries do not see what Environment.SetEnvironmentVariable sets.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    private void OnThread(Action action)
    {
        var task = new Task(action);
        work.Add(task);
        if (Task.WhenAny(task, Task.Delay(Patience)).GetAwaiter().GetResult() != task)
            throw new TimeoutException("The window has stopped answering.");
        task.GetAwaiter().GetResult();
    }
}
