using Foothold.Headless;
using Foothold.Platform.Automation;

namespace Foothold.Platform.Tests;

/// <summary>The base of tests that need a running engine: an empty scene in which one unit is one pixel.</summary>
public abstract class Stage : ISceneSource, IDisposable
{
    protected Stage()
    {
        App = new HeadlessApp(this);
        Engine.Resize(UIRootAdjustment.targetWidth, 1000);
    }

    /// <summary>What the probes and the test have noted, in order.</summary>
    protected List<string> Events { get; } = [];

    protected HeadlessApp App { get; }

    protected Engine Engine => App.Engine;

    protected Pilot Pilot => App.Pilot;

    public virtual void Prepare(int index)
    {
    }

    public virtual Scene Create(int index, Engine engine) => new(engine);

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Add<T>(T node)
        where T : Node => Engine.Scene.Children.Add(node);

    /// <summary>Checks what was noted since the last check.</summary>
    protected void AssertEvents(params string[] expected)
    {
        Assert.Equal(expected, Events);
        Events.Clear();
    }
}
