namespace Foothold.App.Screen.Hud;

/// <summary>A gain or loss that rises from where it stands and fades.</summary>
internal sealed class FloatingLabel : Label
{
    private const float floatTime = 1.1f;

    private static readonly Vector2 Distance = new(0, -46);

    // Until it has risen this far, a gain still covers the place where the next one starts.
    private const float ClearOfStart = 0.75f;

    // A sign and the digits of any change of SP.
    private const int LongestChange = 12;

    private float _progress;
    private int _change;

    public FloatingLabel()
    {
        Pivot = Align.Right;
        Font = Theme.Figure with { Size = 30 };
        Active = false;
        Reserve(LongestChange);
    }

    /// <summary>Whether a gain that comes now should join this one rather than start beneath it.</summary>
    public bool IsNearStart => Active && _progress < ClearOfStart;

    /// <summary>Adds a change to the one on its way up, and starts again from the bottom with the sum.</summary>
    public void Join(int change) => Fly(_change + change);

    public void Fly(int change)
    {
        _change = change;
        Span<char> text = stackalloc char[LongestChange];
        change.TryFormat(text, out var length, "+0;-0");
        SetText(text[..length]);
        Color = change > 0 ? Theme.Amber : Theme.Threat;
        Active = true;
        Show(0);
    }

    protected override void OnUpdate()
    {
        Show(_progress + Clock.RealDelta / floatTime);
        Active = _progress < 1;
    }

    private void Show(float progress)
    {
        _progress = MathF.Min(progress, 1);
        Position = Distance * _progress;
        Alpha = 1 - Ease.InQuad(_progress);
    }
}
