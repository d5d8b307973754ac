namespace Foothold.App.Look;

/// <summary>A square panel button that shows an icon.</summary>
public class IconButton : PanelButton
{
    private const float IconShare = 0.56f;

    public IconButton(string spriteName, float size = 76)
    {
        Size = new Vector2(size);
        Icon = Children.Add(new Icon(spriteName, size * IconShare, Theme.Accent) { Dock = Align.Center });
    }

    public Icon Icon { get; }

    /// <summary>The cross in the top right corner of an overlay, which the back key presses too.</summary>
    public static IconButton Close(string name, Action close) => new("Icons/cancel")
    {
        Name = name,
        Dock = Align.TopRight,
        Position = new Vector2(-Theme.Gap, Theme.Gap),
        AnswersBackKey = true,
        Action = close,
    };
}
