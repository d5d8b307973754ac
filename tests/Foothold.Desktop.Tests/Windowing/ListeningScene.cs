/*
 * Turns each tap, wheel turn, back key and action into a line of text, which Note appends to Heard
 * in order of arrival.
 */
using System.Numerics;
using Foothold.Platform;
using Foothold.Platform.Input;
using Foothold.Platform.Scenes;

namespace Foothold.Desktop.Tests.Windowing;

/// <summary>A scene that notes the input that reaches it.</summary>
public sealed class ListeningScene : Scene
{
    public ListeningScene(Engine engine)
        : base(engine) => Interactive = true;

    public List<string> Heard { get; } = [];

    /// <summary>
    /// A tap at (480, 300) is noted as "tap 480 300".
    /// </summary>
    protected override void OnTap(in Pointer pointer) => Note($"tap {pointer.Position.X} {pointer.Position.Y}");

    protected override bool OnWheel(Vector2 screenPosition, float notches) =>
        Note($"wheel {screenPosition.X} {screenPosition.Y} by {notches}");

    protected override bool OnBackKey() => Note("back");

    protected override void OnAction(string action) => Note(action);

    private bool Note(string input)
    {
        Heard.Add(input);
        // The wheel and back key overrides pass this on as their own answer.
        return true;
    }
}
