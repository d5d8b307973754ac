using System.Diagnostics;
using Foothold.Desktop.Tests.Windowing;

namespace Foothold.Desktop.Tests.Journey;

/// <summary>A window manager on a test's display, which closes windows at a key as a desktop does.</summary>
public sealed class WindowManager : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process manager;

    public WindowManager(VirtualDisplay display)
    {
        // A display's first typed key switches its keyboard over to the device that xdotool types with, and the display tells
        // its clients that the keys are mapped anew. The manager then lets go of all its keys and takes them again, and a key
        // that arrives in between reaches the window as a plain key: alt+F4 would not close it. Typed before the manager
        // starts, that first key has no one to tell.
        display.Do("key shift");
        manager = Process.Start(new ProcessStartInfo("openbox") { Environment = { ["DISPLAY"] = display.Name }, RedirectStandardError = true })!;
        manager.BeginErrorReadLine();

        // The manager is up once it tells the display how many desktops there are.
        var watch = Stopwatch.StartNew();
        while (display.Do("get_num_desktops").Length == 0)
        {
            Assert.True(watch.Elapsed < Patience && !manager.HasExited, "The window manager did not start.");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        manager.Kill();
        manager.WaitForExit();
        manager.Dispose();
    }
}
