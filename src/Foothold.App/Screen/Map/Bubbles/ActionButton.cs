using Foothold.App.Game.Sound;
using Foothold.App.Screen.Map.Camera;
using Foothold.Model.Simulation.Income;

namespace Foothold.App.Screen.Map.Bubbles;

/// <summary>
/// A bubble over a country. It grows, waits and fades, unless it is collected first, which can happen only once. Bubbles
/// come all game long, so the layer keeps the ones that have gone and shows them again.
/// </summary>
public sealed class ActionButton : MapMarker
{
    public const float CollapseTime = 0.3f;
    public const float VisibleDuration = 6;
    public const float HideDuration = 2.5f;

    /// <summary>Well short of <see cref="HideDuration"/>, since a bubble that picks itself up fades from the start.</summary>
    public const float AutoPickTime = 0.7f;

    private const float HoverGrowth = 0.1f;
    private const float HitMargin = 6;

    public static readonly Vector2 FullSize = new(80, 100);

    private readonly AudioManager _audio;
    private readonly Action<ActionButton> _collected;
    private bool _autoPick;
    private float _age;
    private float? _collapsing;
    private bool _isHovered;

    /// <param name="collected">Pays a bubble out when it is collected.</param>
    public ActionButton(ButtonType type, MapCamera camera, AudioManager audio, Action<ActionButton> collected)
        : base(camera)
    {
        (buttonType, _audio, _collected) = (type, audio, collected);
        Name = $"{type}Bubble";
        Size = FullSize;
        Pivot = Align.Bottom;
        Active = false;
    }

    public ButtonType buttonType { get; }

    /// <summary>What the bubble pays: SP for income and capture, or the mini-game that it opens.</summary>
    public (int Sp, MiniGameType MiniGame) Payout { get; private set; }

    private bool IsIncome => buttonType == ButtonType.Income;

    public static string GetButtonSprite(ButtonType type) => type switch
    {
        ButtonType.Income => "Actions/abduction_bubble",
        ButtonType.Capture => "Actions/Precense_bubble",
        ButtonType.MiniGame => "Actions/minigame_bubble",
        _ => "",
    };

    /// <summary>Comes up afresh at a point of the map.</summary>
    public void Show((int Sp, MiniGameType MiniGame) payout, bool autoPick, Vector2 point)
    {
        (Payout, _autoPick, Position) = (payout, autoPick, point);
        (_age, _collapsing, _isHovered, Alpha) = (0, null, false, 1);
        (Interactive, Active) = (!autoPick, true);
        _audio.PlaySound(IsIncome ? TYPE_SOUND.CreateRedBuble : TYPE_SOUND.CreateGreenBubble);
    }


    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Clock.IsPaused && (_collapsing is not null || _age < CollapseTime))
            Redraw();
        if (_collapsing is not null)
        {
            _collapsing += Clock.Delta;
            if (_collapsing >= CollapseTime)
                Active = false;
            return;
        }

        _age += Clock.Delta;
        var faded = (_autoPick ? _age : _age - CollapseTime - VisibleDuration) / HideDuration;
        Alpha = 1 - Ease.InQuad(Math.Clamp(faded, 0, 1));

        // Tried in every frame, because another bubble's mini-game may have paused the game in the one where this was due.
        if (_autoPick && _age >= CollapseTime + AutoPickTime)
            Collect();
        else if (faded >= 1)
            Active = false;
    }

    protected override bool Contains(Vector2 local) =>
        ((local - Size / 2) / (Size / 2 + new Vector2(HitMargin))).LengthSquared() <= 1;

    protected override void OnHover(bool over) => Change(ref _isHovered, over);

    // On the press, so that a hand hurrying on to the next bubble does not drag the map instead.
    protected override void OnPress(in Pointer pointer) => Collect();

    protected override void Draw(Painter painter)
    {
        if (GetButtonSprite(buttonType) is not { Length: > 0 } sprite)
            return;

        var growth = _collapsing is { } seconds
            ? 1 - Ease.InBack(seconds / CollapseTime)
            : Ease.OutBack(MathF.Min(_age / CollapseTime, 1)) + (_isHovered ? HoverGrowth : 0);
        var size = Size * growth;
        var mesh = painter.NewMesh();
        mesh.AddRect(new Rect((Size - size) * Pivot, size), Color.White);

        // Rasterised once at full size, not at each size it grows through.
        painter.Mesh(mesh, material: painter.MaterialOf(sprite, Size));
    }

    private void Collect()
    {
        if (Clock.IsPaused || _collapsing is not null)
            return;

        (_collapsing, Interactive, Alpha) = (0, false, 1);
        _audio.PlaySound(IsIncome ? TYPE_SOUND.ClickRedBubble : TYPE_SOUND.ClickGreenBubble);
        _collected(this);
    }
}
