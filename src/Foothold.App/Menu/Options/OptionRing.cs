namespace Foothold.App.Menu.Options;

/// <summary>The options' ring of three switches, which turns to bring one to the front slot, where it stands largest.</summary>
internal sealed class OptionRing : Node
{
    /// <summary>How far each switch swings out of the ring on its way to the next slot.</summary>
    private const float LengthTomMoveAnimation = 200;

    /// <summary>The seconds of each half of a swing.</summary>
    private const float delay = 0.18f;

    private static readonly Vector2[] _startPositionVectors = [new(-330, 0), new(230, -220), new(230, 220)];
    private static readonly Vector2[] _midlePositionVectors =
    [
        _startPositionVectors[0] + new Vector2(LengthTomMoveAnimation, 0),
        _startPositionVectors[1] - new Vector2(0, LengthTomMoveAnimation),
        _startPositionVectors[2] + new Vector2(0, LengthTomMoveAnimation),
    ];

    private readonly OptionSwitch[] _buttons;
    private readonly Sequence?[] _moves = new Sequence?[3];

    /// <summary>Puts the switches in the slots in order, the first in front.</summary>
    public OptionRing(IEnumerable<OptionSwitch> switches)
    {
        _buttons = [.. switches];
        for (var slot = 0; slot < _buttons.Length; slot++)
        {
            _buttons[slot].Position = _startPositionVectors[slot];
            Children.Add(_buttons[slot]);
        }
    }

    public bool IsRotating => Array.Exists(_moves, move => move is { IsRunning: true });

    /// <summary>The switch of an option.</summary>
    public OptionSwitch this[int option] => _buttons[option];

    /// <summary>Turns the ring one slot, from the option in front, and tells <paramref name="completed"/> when it stands.</summary>
    public void Rotate(bool clockwise, int front, Action completed)
    {
        KillRotation();
        for (var slot = 0; slot < _buttons.Length; slot++)
        {
            var button = _buttons[(front + slot) % _buttons.Length];
            var (via, to) = clockwise ? ((slot + 1) % 3, (slot + 1) % 3) : (slot, (slot + 2) % 3);
            _moves[slot] = button.Sequence()
                .Append(button.MoveTo(_midlePositionVectors[via], delay))
                .Append(button.MoveTo(_startPositionVectors[to], delay));
        }

        _moves[0]!.OnComplete(completed);
    }

    /// <summary>Ends a turn at once where it was going.</summary>
    public void KillRotation()
    {
        foreach (var move in _moves)
            move?.Complete();
    }

    protected override void OnUpdate()
    {
        // The option nearest the front slot stands largest.
        var front = _startPositionVectors[0];
        var reach = Vector2.Distance(front, _startPositionVectors[1]);
        foreach (var button in _buttons)
            button.Scale = float.Lerp(OptionSwitch.FrontScale, OptionSwitch.SideScale, Math.Clamp(Vector2.Distance(button.Position, front) / reach, 0, 1));
    }
}
