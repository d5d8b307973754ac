using Foothold.Headless;
using Foothold.Tools.Driving;

namespace Foothold.App.Tests;

/// <summary>The whole app on the headless host, from its first start.</summary>
internal sealed class TestApp : AppDriver, IDisposable
{
    public TestApp(HeadlessHost? host = null)
        : this(new FootholdApp(), app => new HeadlessApp(app, host))
    {
    }

    private TestApp(FootholdApp app, Func<FootholdApp, HeadlessApp> start)
        : this(app, start(app))
    {
    }

    private TestApp(FootholdApp app, HeadlessApp headless)
        : base(app, headless.Pilot) => Headless = headless;

    public HeadlessApp Headless { get; }

    public HeadlessHost Host => Headless.Host;

    /// <summary>Closes the app as its window would, and starts another on the same data folder. Dispose that one first.</summary>
    public TestApp Restart() => new(new FootholdApp(), Headless.Restart);

    public void Dispose() => Headless.Dispose();
}
