using System.Numerics;
using Foothold.Platform.Input;

namespace Foothold.Desktop.Windowing;

/// <summary>Turns SDL's mouse, touch and key events into the engine's input.</summary>
/// <param name="functionKeys">The actions bound to F1, F2 and so on.</param>
internal sealed class InputTranslator(InputRouter input, NativeWindow window, IReadOnlyList<string> functionKeys)
{
    private bool isButtonDown;

    public void Translate(in SdlEvent next)
    {
        switch (next.Type)
        {
            case SdlEvent.Kind.MouseMotion:
                Mouse(PointerPhase.Move, next);
                break;
            case SdlEvent.Kind.MouseDown or SdlEvent.Kind.MouseUp when next.Button == SdlEvent.LeftButton:
                isButtonDown = next.Type == SdlEvent.Kind.MouseDown;
                Mouse(isButtonDown ? PointerPhase.Down : PointerPhase.Up, next);
                break;
            case SdlEvent.Kind.Wheel when next.WheelNotches != 0:
                input.Wheel(window.ToPixels(next.WheelMouseX, next.WheelMouseY), next.WheelNotches);
                break;
            case SdlEvent.Kind.FingerDown:
                Finger(PointerPhase.Down, next);
                break;
            case SdlEvent.Kind.FingerMotion:
                Finger(PointerPhase.Move, next);
                break;
            case SdlEvent.Kind.FingerUp:
                Finger(PointerPhase.Up, next);
                break;
            case SdlEvent.Kind.KeyDown when next.IsRepeat == 0:
                Key(next.Key);
                break;

            // A drag goes on outside the window, until the button is let go or another window takes over.
            case SdlEvent.Kind.Window when next.Change == SdlEvent.WindowChange.FocusLost:
            case SdlEvent.Kind.Window when next.Change == SdlEvent.WindowChange.MouseLeft && !isButtonDown:
                isButtonDown = false;
                input.Pointer(new PointerEvent(PointerPhase.Cancel, default));
                break;
        }
    }

    private void Mouse(PointerPhase phase, in SdlEvent next) =>
        input.Pointer(new PointerEvent(phase, window.ToPixels(next.MouseX, next.MouseY)));

    // A trackpad reports fingers too, but they are already moving the mouse.
    private void Finger(PointerPhase phase, in SdlEvent next)
    {
        var position = new Vector2(next.FingerX * window.Width, next.FingerY * window.Height);
        if (Sdl.GetTouchDeviceType(next.TouchDevice) == Sdl.TouchScreen)
            input.Pointer(new PointerEvent(phase, position, next.Finger));
    }

    private void Key(int key)
    {
        if (key == SdlEvent.EscapeKey)
            input.Back();
        else if (key >= SdlEvent.F1Key && key - SdlEvent.F1Key < functionKeys.Count)
            input.Action(functionKeys[key - SdlEvent.F1Key]);
    }
}
