/*
 * Builds, wholly in its constructor, a panel that lists achievements in two scrolling columns
 * under a title and an earned count. The constructor sizes the cells from the panel's width and
 * has `Row` turn each achievement into one cell, in the order given. Nothing is read again
 * afterwards, so an achievement earned while the screen is open shows only on a newly made one.
 * The close button destroys the screen.
 */
using System.Globalization;
using System.Numerics;
using Foothold.App.Game.Languages;
using Foothold.App.Look;
using Foothold.Platform.Outside;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.Desktop.Outside;

/// <summary>The local games service's list of achievements, each marked earned or not, over whatever is on screen.</summary>
internal sealed class AchievementsScreen : Scrim
{
    public const string CloseButton = "AchievementsClose";

    private const float ScreenDepth = 3000;
    private const float RowHeight = 84;
    private const float Columns = 2;
    private const float IconSize = 46;

    private static readonly Vector2 PanelSize = new(1500, 900);

    public AchievementsScreen(LanguageManager languages, IReadOnlyList<Achievement> achievements)
    {
        Name = nameof(AchievementsScreen);
        Depth = ScreenDepth;
        // Shown against the whole count in the panel's corner: 3 earned of 12 reads "3 / 12", and
        // an empty list reads "0 / 0".
        var earned = achievements.Count(achievement => achievement.IsEarned);
        // The scroll view spans the panel less its padding on both sides. The bar's room comes off
        // as well before halving, so that the right column does not run under the bar. Change the
        // view's side margins and this sum together.
        var rowSize = new Vector2((PanelSize.X - 2 * Theme.Padding - ScrollView.BarRoom) / Columns, RowHeight);
        var rows = new Grid { CellSize = rowSize, Columns = (int)Columns };
        foreach (var achievement in achievements)
            rows.Children.Add(Row(achievement, rowSize));

        Children.Add(new FitBox(Theme.WindowRoom)
        {
            Children =
            {
                new Panel
                {
                    Dock = Align.Center,
                    Size = PanelSize,
                    Children =
                    {
                        new Label
                        {
                            Text = languages.GetCapitals("AchievementsTitle"),
                            Position = new Vector2(Theme.Padding, 40),
                            Font = Theme.ScreenTitle,
                            Color = Theme.QuietText,
                        },
                        new Label
                        {
                            Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", earned, achievements.Count),
                            Dock = Align.TopRight,
                            Position = new Vector2(-140, 36),
                            Font = Theme.Figure,
                            Color = Theme.Amber,
                        },
                        new ScrollView
                        {
                            Stretch = Axes.Both,
                            Margin = new Edges(Left: Theme.Padding, Top: 130, Right: Theme.Padding, Bottom: Theme.Padding),
                            BarColor = Theme.Accent,
                            Children = { rows },
                        },
                        IconButton.Close(CloseButton, Destroy),
                    },
                },
            },
        });
    }

    /// <summary>
    /// Makes one cell, named by the achievement's identifier, which also stands in as the label
    /// when the title is empty.
    /// </summary>
    private static Node Row(Achievement achievement, Vector2 size)
    {
        var color = achievement.IsEarned ? Theme.Amber : Theme.QuietText;
        // The gaps between cells lie inside them, as the frame's right and bottom margins, so the
        // grid needs no spacing. The frame's middle is therefore a quarter gap above the cell's,
        // and the icon is raised by as much. The label starts at 90, clear of the icon, which
        // spans 20 to 66.
        return new Node
        {
            Name = achievement.Id,
            Size = size,
            Children =
            {
                new Shape(ShapeKind.CutCorners) { Stretch = Axes.Both, Margin = new Edges(Right: Theme.Gap, Bottom: Theme.Gap / 2), Fill = achievement.IsEarned ? Theme.PanelFill : default, Edge = color.Fade(0.5f) },
                new Icon(achievement.IsEarned ? "Icons/trophy-cup" : "Icons/padlock", IconSize, color) { Anchor = Align.Left, Pivot = Align.Left, Position = new Vector2(20, -Theme.Gap / 4) },
                new Label
                {
                    Text = achievement.Title.Length > 0 ? achievement.Title : achievement.Id,
                    Stretch = Axes.Both,
                    Margin = new Edges(Left: 90, Right: 2 * Theme.Gap, Bottom: Theme.Gap / 2),
                    Font = Theme.Body,
                    Color = achievement.IsEarned ? Theme.Text : Theme.QuietText,
                },
            },
        };
    }
}
