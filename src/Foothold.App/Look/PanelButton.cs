/*
 * Draws its look on a child shape, _face, and recomputes the colours from Tone, Highlight and
 * isEnabled at the start and on each update. Setters therefore need not trigger a repaint, and
 * colours set on _face from elsewhere would be overwritten.
 */
namespace Foothold.App.Look;

/// <summary>A button in the shape of a panel, with a caption or whatever children it is given.</summary>
public class PanelButton : SimpleButton
{
    private const float DisabledAlpha = 0.55f;

    private readonly Shape _face = new(ShapeKind.CutCorners) { Stretch = Axes.Both, GlowReach = 18 };

    public PanelButton()
    {
        Size = new Vector2(300, Theme.ButtonHeight);
        // The face goes in before the caption, so that the text lies over it.
        Children.Add(_face);
        Children.Add(Caption);
    }

    public ButtonTone Tone { get; set; }

    public Label Caption { get; } = new()
    {
        Stretch = Axes.Both,
        Margin = Edges.Symmetric(18, 6),
        Font = Theme.ButtonCaption,
        Color = Theme.Text,
        Alignment = Align.Center,
        Wraps = true,
    };

    protected override void OnStart() => Paint();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Paint();
    }

    private void Paint()
    {
        var (fill, edge, light) = Tone switch
        {
            ButtonTone.Main => (Theme.MainFill, Theme.Alien, Theme.Alien),
            ButtonTone.Selected => (Gradient.Lerp(Theme.PanelFill, Theme.Accent, 0.1f), Theme.Accent, Theme.Accent),
            ButtonTone.Threat => (Theme.ThreatFill, Theme.Threat, Theme.Threat),
            _ => (Theme.PanelFill, Theme.PanelEdge, Theme.Accent),
        };

        // Highlight 0 leaves the tone's own fill and edge without glow; at 1 the edge is wholly
        // the light colour and the fill 13% of the way to it.
        _face.Fill = Gradient.Lerp(fill, light, 0.13f * Highlight);
        _face.Edge = Color.Lerp(edge, light, Highlight);
        _face.Glow = light.Fade(0.3f * Highlight);
        // Only face and caption dim; other children, such as an IconButton's icon, keep their
        // alpha.
        _face.Alpha = Caption.Alpha = isEnabled ? 1 : DisabledAlpha;
    }
}
