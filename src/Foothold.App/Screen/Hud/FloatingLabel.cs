namespace Foothold.App.Screen.Hud;

/// <summary>A gain or loss that rises from where it stands and fades.</summary>
internal sealed class FloatingLabel : Label
{
    private const float floatTime = 1.1f;

    private static readonly Vector2 Distance = new(0, -46);

    private float _progress;

    public FloatingLabel()
    {
        Pivot = Align.Right;
        Font = Theme.Figure with { Size = 30 };
        Active = false;
    }

    public void Fly(int change)
    {
        Span<char> text = stackalloc char[12];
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
