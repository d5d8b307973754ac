using Foothold.Platform;
using Foothold.Platform.Automation;
using Foothold.Platform.Scenes;

namespace Foothold.Headless;

/// <summary>An app running on a <see cref="HeadlessHost"/> at 1600 × 900, with a pilot to play it.</summary>
public sealed class HeadlessApp : IDisposable
{
    /// <param name="host">A prepared host, which the app takes over; by default a new one.</param>
    public HeadlessApp(ISceneSource scenes, HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost();
        Engine = new Engine(Host, scenes);
        Engine.Resize(1600, 900);
        Watch = Host.WatchesDrawing ? new DrawingWatch(Host) : null;
        Pilot = new Pilot(Engine, Watch is null ? null : StepAndWatch);
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public Pilot Pilot { get; }

    public DrawingWatch? Watch { get; }

    /// <summary>Draws the present frame, and returns what was drawn.</summary>
    public RecordingCanvas Draw()
    {
        Host.Canvas.Clear();
        Engine.Draw(Host.Canvas);
        return Host.Canvas;
    }

    /// <summary>Ends the app as closing its window does. The data folder stays until this is disposed.</summary>
    public void Close()
    {
        Engine.Pause();
        Engine.Dispose();
    }

    /// <summary>Closes the app and starts another on the same data folder. Dispose that one first.</summary>
    public HeadlessApp Restart(ISceneSource scenes)
    {
        Close();
        return new HeadlessApp(scenes, new HeadlessHost(data: Host.Data)
        {
            Now = Host.Now,
            SystemLanguage = Host.SystemLanguage,
            WatchesDrawing = Host.WatchesDrawing,
        });
    }

    private void StepAndWatch()
    {
        Engine.Step();
        Watch!.Check(Engine);
    }

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
    }
}
