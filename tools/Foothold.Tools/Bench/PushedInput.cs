using System.Numerics;
using System.Runtime.InteropServices;
using Foothold.Desktop;

namespace Foothold.Tools.Bench;

/// <summary>
/// Input put on the window's event queue from another thread, as the display's would be, so that the time from an input to
/// the picture that answers it includes the window waking up.
/// </summary>
internal static class PushedInput
{
    private const uint MouseMotion = 0x400;
    private const uint MouseDown = 0x401;
    private const uint MouseUp = 0x402;
    private const uint Wheel = 0x403;
    private const uint KeyDown = 0x300;
    private const byte LeftButton = 1;
    private const int EscapeKey = 27;

    private static readonly Push Send = Marshal.GetDelegateForFunctionPointer<Push>(NativeLibrary.GetExport(
        NativeLibrary.Load("libSDL2-2.0.so.0", typeof(DesktopApp).Assembly, null), "SDL_PushEvent"));

    private delegate int Push(ref Event next);

    /// <summary>A press and release at a pixel of the window, after the pointer has moved there.</summary>
    public static void Tap(Vector2 pixel)
    {
        Put(new Event { Type = MouseMotion, X = (int)pixel.X, Y = (int)pixel.Y });
        Put(new Event { Type = MouseDown, Button = LeftButton, X = (int)pixel.X, Y = (int)pixel.Y });
        Put(new Event { Type = MouseUp, Button = LeftButton, X = (int)pixel.X, Y = (int)pixel.Y });
    }

    /// <summary>One notch of the wheel, away from the player, over a pixel of the window.</summary>
    public static void TurnWheel(Vector2 pixel) =>
        Put(new Event { Type = Wheel, WheelY = 1, PreciseY = 1, WheelMouseX = (int)pixel.X, WheelMouseY = (int)pixel.Y });

    public static void PressEscape() => Put(new Event { Type = KeyDown, Key = EscapeKey });

    private static void Put(Event next)
    {
        if (Send(ref next) != 1)
            throw new InvalidOperationException("The window's event queue took no input.");
    }

    /// <summary>The fields of SDL's event union that these inputs fill.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    private struct Event
    {
        [FieldOffset(0)] public uint Type;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(20)] public int Key;
        [FieldOffset(20)] public int WheelY;
        [FieldOffset(32)] public float PreciseY;
        [FieldOffset(36)] public int WheelMouseX;
        [FieldOffset(40)] public int WheelMouseY;
    }
}
