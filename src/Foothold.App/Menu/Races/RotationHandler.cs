namespace Foothold.App.Menu.Races;

/// <summary>
/// Lays the race figures out on a tilted ring from one angle, makes the figure in front the current race, and turns the
/// ring to a slot with an eased tween. A swipe's release carries inertia and snaps where a steady braking would stop it.
/// </summary>
public sealed class RotationHandler : Node
{
    public const float TurnSeconds = 0.8f;

    private const float MaxSize = 1;
    private const float SizeDifferConst = 1 / 0.7f;
    // Sizes below zero leave a figure out: only the front of the ring shows.
    private const float SizeConst = -1.3f;
    private const float CircleRadius = 900;
    private const float CircleAngle = 25;
    private const float ZPosFactor = -1;
    private const float MinColor = 0.34f;
    private const float MaxColor = 1;
    private const float BlockColor = 0.2f;
    private const float MinColorAngle = 40;
    private const float MaxRotationTime = 2.4f;
    private const float Acseleration = 700;
    private const float FirstBest = 300000;
    private const float InertiaShare = 0.55f;

    private readonly CharacterPanel chPan;
    private ValueTween<float>? charRotTween;
    private float _target;

    public RotationHandler(CharacterPanel panel) => chPan = panel;

    /// <summary>The ring's angle in degrees: the only value that turns and drags change.</summary>
    public float TestAngle { get; set; }

    public bool IsTurning => charRotTween is { IsRunning: true };

    private int N => chPan.characters.Count;

    private float SlotAngle => 360f / N;

    private float currentAngle => TestAngle;

    /// <summary>Keeps the sign, and lies strictly between -360 and 360.</summary>
    public static float Normalise(float angle) => angle - 360 * MathF.Truncate(angle / 360);

    public static float GetSize(float angle) => SizeDifferConst * (SizeConst + 1 + Sin(Normalise(angle)));

    public static Vector3 GetPosition(float angle)
    {
        angle = Normalise(angle);
        var rise = CircleRadius * Sin(angle) * Sin(CircleAngle);
        return new Vector3(CircleRadius * Cos(angle), rise, rise * ZPosFactor);
    }

    /// <summary>The grey level of an available figure: brightest in front, dim beyond <see cref="MinColorAngle"/>.</summary>
    public static float GetColor(float angle)
    {
        angle = Normalise(angle);
        angle = angle > 180 ? angle - 360 : angle < -180 ? angle + 360 : angle;
        return angle >= -MinColorAngle && angle < MinColorAngle ? MinColor + Cos(angle * 90 / MinColorAngle) * (MaxColor - MinColor) : MinColor;
    }

    public static float BlockedColor => BlockColor;

    /// <summary>The slot in front.</summary>
    public int getActiveCharPos()
    {
        var slot = (int)MathF.Round(currentAngle / 360 * N, MidpointRounding.ToEven) % N;
        return slot < 0 ? slot + N : slot;
    }

    public Character? getActiveCharSprite() => N == 0 ? null : chPan.characters[getActiveCharPos()];

    /// <summary>Every figure but the one in front, in slot order.</summary>
    public List<Character> getCharactersToHide()
    {
        var front = getActiveCharPos();
        return [.. chPan.characters.Where(figure => figure.Index != front)];
    }

    /// <summary>Where a figure stands at a ring angle, 90 being the front.</summary>
    public static Vector2 GetFinalPosition(Character? figure, float angle)
    {
        if (figure is null)
            return Vector2.Zero;

        var place = GetPosition(angle);
        return new Vector2(place.X, place.Y) + figure.CharPosAmendment * GetSize(angle);
    }

    public static float GetFinalScale(float angle) => MathF.Max(0, MaxSize * GetSize(angle));

    /// <summary>The slot angle nearest to an angle; an exact tie keeps the slot nearer zero. It may lie beyond one turn.</summary>
    public float GetClosest(float angle)
    {
        var step = angle >= 0 ? SlotAngle : -SlotAngle;
        var best = FirstBest;
        var closest = 0f;
        for (var slot = 0f; ; slot += step)
        {
            var distance = MathF.Abs(slot - angle);
            if (distance >= best)
                return closest;

            (best, closest) = (distance, slot);
        }
    }

    /// <summary>The nearest slot angle, moved one slot on in the given direction when the angle already lies past it that way.</summary>
    public float GetClosest(float angle, bool up)
    {
        var closest = GetClosest(angle);
        if (up && angle >= closest)
            return closest + SlotAngle;
        return !up && angle <= closest ? closest - SlotAngle : closest;
    }

    /// <summary>Turns one slot on, up or down; during a turn, one slot on from where that turn was going.</summary>
    public void SwitchToNext(bool up) => MoveTo(GetClosest(IsTurning ? _target : TestAngle, up), TurnSeconds);

    public void MoveTo(float angle, float seconds)
    {
        chPan.Menu.Audio.PlaySound(seconds <= TurnSeconds ? Game.Sound.TYPE_SOUND.Carusel : Game.Sound.TYPE_SOUND.CaruselLong);
        charRotTween?.Kill();
        _target = angle;
        charRotTween = this.Tween(() => TestAngle, value => TestAngle = value, angle, seconds).Eased(Ease.OutCubic);
        charRotTween.OnComplete(chPan.OnMovingComplete);
    }

    /// <summary>Turns the shorter way round to a slot.</summary>
    public void MoveToIndex(int index)
    {
        if (index < 0 || index >= N)
            return;

        var target = GetClosest(360 / N * index + 3);
        var angle = TestAngle % 360;
        if (angle < 3)
            angle += 360;
        TestAngle = angle;
        if (angle - target > 180)
            target += 360;
        if (angle - target < -180)
            target -= 360;
        MoveTo(target, TurnSeconds);
    }

    /// <summary>The release of a swipe at a speed in degrees a second.</summary>
    public void SetClosest(float speed)
    {
        var sign = speed >= 0 ? 1 : -1;
        var target = GetClosest(currentAngle + sign * speed * speed / (2 * Acseleration));
        var seconds = MathF.Min(MathF.Sqrt(2 * Acseleration * MathF.Abs(target - currentAngle)) / Acseleration / InertiaShare, MaxRotationTime);
        MoveTo(target, seconds);
    }

    /// <summary>Snaps to the nearest slot.</summary>
    public void SetClosest() => MoveTo(GetClosest(currentAngle), TurnSeconds);

    protected override void OnUpdate()
    {
        var front = getActiveCharPos();
        var figures = chPan.characters;
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            var offset = figure.Index * SlotAngle;
            var ringAngle = currentAngle + 90 - offset;
            var size = GetSize(ringAngle);
            var place = GetPosition(ringAngle);
            figure.Position = new Vector2(place.X, place.Y) + figure.CharPosAmendment * size;
            figure.Scale = MathF.Max(0, MaxSize * size);
            figure.Depth = -place.Z;

            var available = figure.IsAvailable;
            var isFront = figure.Index == front;
            figure.ShowLock(!available && place.Z <= 0);
            figure.ShowUnlockInfo(!available && isFront);
            figure.ShowBuyButton(available && !figure.IsBought && isFront);
            figure.color = Color.Grey(available ? GetColor(currentAngle - offset) : BlockColor);
        }

        chPan.SetCharacter(getActiveCharSprite());
    }

    private static float Sin(float degrees) => MathF.Sin(float.DegreesToRadians(degrees));

    private static float Cos(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));
}
