using Foothold.App.Game;
using Foothold.App.Screen.Hud;

namespace Foothold.App.Screen.Messages;

/// <summary>The ticker's frame in the HUD's top row, between the date and the game's buttons. A tap opens the news history.</summary>
public sealed class NewsClick : WindowButton
{
    private const float IconSize = 40;
    private const float TextLeft = IconSize + 2 * 22;

    public NewsClick(Main main)
        : base(main, GameWindows.NEWS_HISTORY)
    {
        Dock = Align.Top;
        Stretch = Axes.X;
        Margin = new Edges(Left: HudLayout.TickerLeft, Right: HudLayout.TickerRight);
        Height = HudLayout.TopRowHeight;
        Caption.Active = false;
        Ticker = new TickerWidget(main) { Stretch = Axes.Both, Margin = new Edges(Left: TextLeft, Top: 4, Right: 22, Bottom: 4) };
        Children.Add(new Icon("Icons/newspaper", IconSize, Theme.Accent) { Dock = Align.Left, Position = new Vector2(22, 0) });
        Children.Add(Ticker);
    }

    public TickerWidget Ticker { get; }
}
