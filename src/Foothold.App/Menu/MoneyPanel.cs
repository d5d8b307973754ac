/*
 * Shows a non-interactive panel with a crystal icon on the left and a right-aligned number, where
 * SetMoneyCount writes the number into the label and Shown reads the label's text back, so the
 * panel keeps no separate copy of the balance.
 */
namespace Foothold.App.Menu;

/// <summary>A crystal counter: the balance beside a crystal.</summary>
public sealed class MoneyPanel : Panel
{
    private static readonly Vector2 PanelSize = new(300, 76);

    private readonly Label MoneyLabel = new()
    {
        Name = nameof(MoneyLabel),
        Stretch = Axes.Both,
        Margin = new Edges(Left: 90, Right: 28),
        Font = Theme.Figure,
        Color = Theme.Text,
        Alignment = Align.Right,
    };

    public MoneyPanel()
    {
        Size = PanelSize;
        Interactive = false;
        Children.Add(new Icon("Icons/crystal-growth", 50, Theme.Violet) { Dock = Align.Left, Position = new Vector2(26, 0) });
        Children.Add(MoneyLabel);
    }

    public string Shown => MoneyLabel.Text;

    public void SetMoneyCount(int crystals) => MoneyLabel.SetNumber(crystals);
}
