/*
 * Overlays named fields on the bytes that SDL writes for an event, so each offset must match SDL's
 * C structs. Fields of different events share bytes, such as Key and MouseX at 20, so
 * InputTranslator switches on the type before it reads the rest.
 */
using System.Runtime.InteropServices;

namespace Foothold.Desktop.Windowing;

/// <summary>The parts of SDL's event union that the game reads. Which fields hold depends on <see cref="Type"/>.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal struct SdlEvent
{
    public const byte LeftButton = 1;
    public const int EscapeKey = 27;
    /// <summary>
    /// InputTranslator subtracts this to index its actions: F3 arrives as 0x4000003C and gives 2.
    /// </summary>
    public const int F1Key = 0x4000003A;

    [FieldOffset(0)] public Kind Type;

    [FieldOffset(12)] public WindowChange Change;

    [FieldOffset(13)] public byte IsRepeat;
    [FieldOffset(20)] public int Key;

    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int MouseX;
    [FieldOffset(24)] public int MouseY;

    [FieldOffset(32)] public float WheelNotches;
    [FieldOffset(36)] public int WheelMouseX;
    [FieldOffset(40)] public int WheelMouseY;

    [FieldOffset(8)] public long TouchDevice;
    [FieldOffset(16)] public long Finger;
    /// <summary>
    /// A share of the window from 0 to 1, unlike the mouse's points: 0.5 across 1600 pixels is 800.
    /// </summary>
    [FieldOffset(24)] public float FingerX;
    [FieldOffset(28)] public float FingerY;

    public enum Kind : uint
    {
        Quit = 0x100,
        Window = 0x200,
        KeyDown = 0x300,
        MouseMotion = 0x400,
        MouseDown,
        MouseUp,
        Wheel,
        FingerDown = 0x700,
        FingerUp,
        FingerMotion,
    }

    public enum WindowChange : byte
    {
        Exposed = 3,
        Minimised = 7,
        Maximised,
        Restored,
        MouseLeft = 11,
        FocusGained,
        FocusLost,
        Close,
    }
}
