using Foothold.Platform.Input;

namespace Foothold.App.Tests.Menu;

/// <summary>Ways of pressing that a hurried player has and the pilot has not.</summary>
internal static class MenuPointer
{
    /// <summary>Two taps on a button that both arrive before the next frame.</summary>
    public static void DoubleTap(this TestApp app, string name)
    {
        var pixel = app.Pilot.Reach(app.Pilot.Find(name)) ?? throw new InvalidOperationException($"\"{name}\" cannot be tapped.");
        for (var tap = 0; tap < 2; tap++)
        {
            app.Pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Down, pixel));
            app.Pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Up, pixel));
        }

        app.Pilot.Frames();
    }
}
