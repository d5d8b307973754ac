using Foothold.App.Game.Languages;

namespace Foothold.App.Screen.Hud;

/// <summary>A corner panel of the HUD that shows one figure with its bar, and perhaps a line or two below.</summary>
public class FigurePanel : Panel
{
    private const float VerticalPadding = 14;
    private const float FigureHeight = HudLayout.BottomRowHeight - 2 * VerticalPadding;
    private const string PercentFormat = "0.##";

    private readonly char[] _buffer = new char[24];
    private readonly LanguageManager _languages;

    internal FigurePanel(LanguageManager languages, string name, Func<string> caption, string sprite, Color color)
    {
        _languages = languages;
        Name = name;
        Size = HudLayout.CornerSize;
        Figure = Children.Add(new HudFigure(name + "Figure", caption, sprite, color, isStacked: true)
        {
            Stretch = Axes.X,
            Margin = Edges.Symmetric(Theme.Padding - 6, 0),
            Position = new Vector2(0, VerticalPadding),
            Height = FigureHeight,
        });
    }

    /// <summary>The figure's text.</summary>
    public Label Value => Figure.Value;

    public Meter Bar => Figure.Bar;

    internal HudFigure Figure { get; }

    /// <summary>Writes a share as a percent with up to two decimals.</summary>
    protected void ShowPercent(float share)
    {
        Value.SetText(_languages.Numbers.Percent(share * 100.0, PercentFormat, _buffer));
    }

    /// <summary>The same text as a string, for a screen that must show a share exactly as the HUD does.</summary>
    public static string PercentText(LanguageManager languages, float share) => languages.Numbers.Percent(share * 100.0, PercentFormat);

    /// <summary>Where a line below the figure may start.</summary>
    protected static float BelowFigure => VerticalPadding + FigureHeight;
}
