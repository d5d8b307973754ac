namespace Foothold.App.Game.Development;

/// <summary>A wire box to add to a node while finding out where something lies.</summary>
public sealed class Rectangle : Shape
{
    public Rectangle()
    {
        Pivot = Align.Center;
        color = new Color(1, 0, 0);
    }

    public Vector2 Center
    {
        get => Position;
        set => Position = value;
    }

    public Color color
    {
        get => Edge;
        set => Edge = value;
    }
}
