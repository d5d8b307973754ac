using System.Numerics;
using Foothold.Platform.Input;

namespace Foothold.App.Tests.Screen.Hud;

/// <summary>Taps the open sea, which has no box of its own to aim at.</summary>
internal static class SeaTap
{
    private const int Probes = 40;

    public static void TapSea(this TestApp app)
    {
        var pilot = app.Pilot;
        var sea = pilot.Find("Sea");
        var screen = pilot.Engine.Screen.Pixels;
        var pixel = Enumerable.Range(0, Probes * Probes)
            .Select(probe => new Vector2(probe % Probes + 0.5f, probe / Probes + 0.5f) / Probes * screen)
            .First(pixel => HitTest.Find(pilot.Engine.Scene, pixel) == sea);
        pilot.TapAt(pixel);
    }
}
