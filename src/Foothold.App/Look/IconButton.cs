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
}
