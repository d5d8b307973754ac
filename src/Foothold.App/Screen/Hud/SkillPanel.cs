using Foothold.App.Game;
using Foothold.App.Screen.Map;

namespace Foothold.App.Screen.Hud;

/// <summary>The column of skill buttons at the right edge: one for each skill the race holds, in the order it gained them.</summary>
public sealed class SkillPanel : Node
{
    private const float CellHeight = SkillWidget.BadgeHeight + 22;

    private readonly Main _main;
    private readonly MapControlPanel _map;
    private readonly Grid grid = new() { CellSize = new Vector2(HexBadge.SizeFor(SkillWidget.BadgeHeight).X, CellHeight) };
    private readonly List<SkillWidget> _leftovers = [];

    public SkillPanel(Main main, MapControlPanel map)
    {
        _main = main;
        _map = map;
        Name = nameof(SkillPanel);
        Children.Add(grid);
    }

    /// <summary>The buttons that are up, not those going away.</summary>
    public List<SkillWidget> Widgets { get; } = [];

    public void onChargesGone(SkillWidget widget)
    {
        Widgets.Remove(widget);
        grid.Reposition();
    }

    /// <summary>Only the button tapped may stay armed.</summary>
    public void SkillClick(SkillWidget tapped)
    {
        foreach (var widget in Widgets)
        {
            if (widget != tapped)
                widget.Clicked = false;
        }
    }

    protected override void OnStart() => _main.ModelController.Statistics.UpdateStatsEvent += onStatsUpdate;

    protected override void OnDestroy() => _main.ModelController.Statistics.UpdateStatsEvent -= onStatsUpdate;

    protected override void OnUpdate()
    {
        // However many skills there are, they keep to the room between the top and bottom rows.
        Size = grid.Size;
        var room = Parent!.Height - HudLayout.TopRowHeight - HudLayout.AboveBottomRow - 2 * Theme.Gap;
        Scale = Height > room ? room / Height : 1;
        Position = new Vector2(0, (HudLayout.TopRowHeight - HudLayout.AboveBottomRow) / 2);
    }

    private void onStatsUpdate(SafeStats stats)
    {
        _leftovers.Clear();
        _leftovers.AddRange(Widgets);
        foreach (var (type, skill) in stats.SafeSkills)
        {
            var widget = Widgets.FindLast(widget => widget.baseSkill?.skillType == type);
            _leftovers.RemoveAll(leftover => leftover.baseSkill?.skillType == type);

            // A spent skill that comes back is a new one, and gets a new button.
            if (widget is not null && widget.baseSkill != skill)
            {
                widget.DestroyWidget();
                widget = null;
            }

            if (widget is null)
            {
                widget = grid.Children.Add(new SkillWidget(_main, _map, type, SkillClick));
                widget.Init(skill, onChargesGone);
                Widgets.Add(widget);
                grid.Reposition();
                widget.Spawn();
            }
            else if (widget.charges != skill.charges)
            {
                widget.Spawn();
            }
        }

        foreach (var leftover in _leftovers)
            leftover.DestroyWidget();
    }
}
