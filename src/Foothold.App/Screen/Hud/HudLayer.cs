using Foothold.App.Game;
using Foothold.App.Game.Pause;
using Foothold.App.Screen.Map;
using Foothold.App.Screen.Messages;
using Foothold.App.Screen.Statistics;

namespace Foothold.App.Screen.Hud;

/// <summary>
/// The fixed panels and buttons over the map: the date and the game's buttons along the top, the skills down the right, the
/// humans' progress and the race's clocks above the bottom left, and the figures of the world along the bottom.
/// </summary>
public sealed class HudLayer : Node
{
    private const float BetweenCorners = HudLayout.CornerWidth + Theme.Gap;

    public HudLayer(Main main, MapControlPanel map, InGameMenu menu, CountryStatistics statistics)
    {
        Stretch = Axes.Both;
        Margin = Edges.All(Theme.ScreenMargin);

        Children.Add(new DataScript(main) { Dock = Align.TopLeft });
        Children.Add(TopButton(new SaveButton(main), slot: 2));
        Children.Add(TopButton(new TestClick(main, menu, TestClick.FastName), slot: 1));
        Children.Add(TopButton(new TestClick(main, menu, TestClick.PauseName), slot: 0));

        Children.Add(new SkillPanel(main, map) { Dock = Align.Right });

        var progress = WeaponProgress = Children.Add(
            new ProgressBarWidget(main) { Dock = Align.BottomLeft, Position = new Vector2(0, -HudLayout.AboveBottomRow) });
        Children.Add(new TimeProgresScript(main)
        {
            Dock = Align.BottomLeft,
            Position = new Vector2(0, -(HudLayout.AboveBottomRow + progress.Height + Theme.Gap)),
        });

        Children.Add(new UpgradesButton(main) { Dock = Align.BottomLeft });
        Children.Add(new StaticPanelWidget(main, map)
        {
            Anchor = Align.BottomLeft,
            Pivot = Align.BottomLeft,
            Stretch = Axes.X,
            Margin = new Edges(Left: BetweenCorners, Right: BetweenCorners),
            Height = HudLayout.BottomRowHeight,
        });

        // The cult has no use for the world's statistics, and watches the Ancients wake in their corner instead.
        Children.Add(new WorldButton(main, map, statistics) { Dock = Align.BottomRight });
        Children.Add(new CultProgress(main) { Dock = Align.BottomRight });
        Children.Add(new NewsClick(main));
    }

    /// <summary>The secret weapon's figure, or the cult's awareness.</summary>
    public ProgressBarWidget WeaponProgress { get; }

    /// <summary>Places a button of the top row, counting from the right.</summary>
    private static Node TopButton(Node button, int slot)
    {
        button.Anchor = button.Pivot = Align.TopRight;
        button.Position = new Vector2(-slot * (HudLayout.TopButtonWidth + Theme.Gap), 0);
        return button;
    }
}
