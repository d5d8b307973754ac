namespace Foothold.App.Look;

/// <summary>A small square picture in one colour.</summary>
public class Icon : Sprite
{
    public Icon(string spriteName, float size, Color color)
        : base(spriteName)
    {
        Size = new Vector2(size);
        Tint = color;
    }
}
