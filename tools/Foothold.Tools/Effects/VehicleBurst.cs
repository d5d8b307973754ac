/*
 * Draws one explosion in which the ring, the fireball, the sparks and the seven plates all take
 * their progress from a single age, so they stay in step.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>A plane or a ship bursts in the middle of the picture and scatters its plating.</summary>
internal sealed class VehicleBurst() : Effect("boom", Frames(1, 10))
{
    private const int Shards = 7;

    public override void Draw(Frame frame, double time) => frame.Place(0, Frame.MiddleY, () =>
    {
        var age = Lerp(0.06, 0.93, time);
        var reach = 116 * EaseOut(age);
        frame.Ring(0, 0, reach, reach, Palette.Amber, Lerp(8, 1, age), 1 - Phase(age, 0.1, 0.7));
        Blast.Fireball(frame, 0, 0, 78, age);
        Blast.Sparks(frame, 0, 0, 122, Palette.Flash, age);
        for (var i = 0; i < Shards; i++)
        {
            // Each plate starts from its own seventh of the circle, shifted by Scatter, which
            // takes only the index and not the time.
            var (sin, cos) = Math.SinCos((i + Scatter(i + 5)) * Math.Tau / Shards);
            frame.Place(
                cos * reach * 0.9,
                sin * reach * 0.9,
                () => frame.Solid($"M-8 -4L9 -6L3 7Z", "#c4d8e8"),
                degrees: 50 * i + 300 * age,
                opacity: Phase(age, 0.06, 0.2) - Phase(age, 0.7, 1));
        }
    });
}
