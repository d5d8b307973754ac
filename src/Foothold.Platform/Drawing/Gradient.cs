namespace Foothold.Platform.Drawing;

/// <summary>A fill that changes from top to bottom. A single colour converts to one.</summary>
public readonly record struct Gradient(Color Top, Color Bottom)
{
    public static implicit operator Gradient(Color color) => new(color, color);

    public static Gradient Lerp(Gradient from, Gradient to, float t) =>
        new(Color.Lerp(from.Top, to.Top, t), Color.Lerp(from.Bottom, to.Bottom, t));

    public Color At(float share) => Color.Lerp(Top, Bottom, share);
}
