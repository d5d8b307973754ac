/*
 * Keeps the SP figure in step with the model by comparing each statistics update with the last
 * amount shown. A difference goes to FlyLabel, which floats it up from a small ring of reused
 * labels, and then becomes the new figure. The same path runs when the game reaches its Ready
 * stage. Clicks are left to the base class, which opens the upgrade window.
 */
using Foothold.App.Game;
using Foothold.Model.Hosting;

namespace Foothold.App.Screen.Hud;

/// <summary>Shows the player's SP, lets every change float up from it, and opens the upgrade window.</summary>
public sealed class UpgradesButton : WindowButton
{
    private const int FloatingLabelCount = 4;
    private const float TextLeft = 100;

    private readonly FloatingLabel[] FloatingLabels = new FloatingLabel[FloatingLabelCount];

    private readonly Label SpLabel = new()
    {
        Name = nameof(SpLabel),
        Text = "0",
        Position = new Vector2(TextLeft, 44),
        Height = 56,
        Font = Theme.Heading,
        Color = Theme.Text,
    };

    private readonly Label _unit;
    private int Sp;
    /// <summary>
    /// Index of the label that flew last; only this one can still take in a further change.
    /// </summary>
    private int lastUsedLabel;

    public UpgradesButton(Main main)
        : base(main, GameWindows.UPGRADES)
    {
        Size = HudLayout.CornerSize;
        Tone = ButtonTone.Main;
        TitleLabel.Source = main.App.Capitals("Upgrade");
        TitleLabel.Font = Theme.Caption;
        TitleLabel.Color = Color.Lerp(Theme.Text, Theme.Alien, 0.4f);
        TitleLabel.Alignment = Align.Left;
        TitleLabel.Margin = new Edges(Left: TextLeft, Top: 16, Right: 14, Bottom: 66);

        Children.Add(new Icon("Icons/dna2", 60, Theme.Alien) { Dock = Align.Left, Position = new Vector2(24, 0) });
        Children.Add(SpLabel);
        _unit = Children.Add(new Label { Source = main.App.Text("SP"), Height = 46, Font = Theme.ButtonCaption, Color = Theme.Text });
        for (var i = 0; i < FloatingLabels.Length; i++)
            FloatingLabels[i] = Children.Add(new FloatingLabel { Anchor = new Vector2(0.96f, 0.74f) });

        main.ModelController.Statistics.UpdateStatsEvent += OnStatsUpdate;
        main.GameStageChanged += OnGameStageChanged;
    }

    private Label TitleLabel => Caption;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Placed anew in each update because the number's width changes with its digits, and the
        // unit has to stay 10 to its right.
        _unit.Position = SpLabel.Position + new Vector2(SpLabel.Width + 10, 9);
    }

    private void OnGameStageChanged(GameStage stage)
    {
        if (stage == GameStage.Ready)
            OnStatsUpdate(Main.ModelController.Statistics);
    }

    private void OnStatsUpdate(SafeStats stats)
    {
        if (stats.SP == Sp)
            return;

        // Must come before Sp is overwritten, since the change is measured against the old value:
        // from 10 to 13 floats 3, and spending gives a negative change.
        FlyLabel(stats.SP - Sp);
        Sp = stats.SP;
        SpLabel.SetNumber(Sp);
    }

    // Gains that come in quick succession are summed, so that their figures never stand on one another.
    private void FlyLabel(int change)
    {
        if (FloatingLabels[lastUsedLabel].IsNearStart)
        {
            FloatingLabels[lastUsedLabel].Join(change);
            return;
        }

        // Steps round the ring, so after index 3 comes 0. A fifth separate change takes over the
        // label used longest ago, whether or not its flight has ended.
        lastUsedLabel = (lastUsedLabel + 1) % FloatingLabels.Length;
        FloatingLabels[lastUsedLabel].Fly(change);
    }
}
