/*
 * Lays out the upgrade panel once, in the constructor, and refills it for one upgrade at a time
 * through Show. The buy button is made by the caller and handed in, but its place, size, caption
 * and state are set here. ShowContent switches all children together, including the bought label
 * and the buy button, which share one spot. Show must therefore follow ShowContent(true), as it
 * decides which of those two stays visible.
 */
using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.Model.Content.UpgradeTrees;

namespace Foothold.App.Screen.Upgrades;

/// <summary>The panel beside the tree: the selected upgrade's picture, name and text, and the button that buys it.</summary>
public sealed class UpgradeDetails : Panel
{
    private const float BadgeHeight = 180;
    private const float TitleHeight = 64;
    private const float BuyButtonWidth = 440;
    private const float BelowBadge = 18;

    private readonly LanguageManager _languages;
    private readonly HexBadge _badge = new("", BadgeHeight) { Dock = Align.Top, Position = new Vector2(0, Theme.Padding) };

    private readonly Label TitleDescriptionLabel = new()
    {
        Name = nameof(TitleDescriptionLabel),
        Stretch = Axes.X,
        Margin = Edges.Symmetric(Theme.Padding, 0),
        Position = new Vector2(0, Theme.Padding + BadgeHeight + BelowBadge),
        Height = TitleHeight,
        Font = Theme.Heading,
        Color = Theme.Text,
        Alignment = Align.Center,
    };

    /// <summary>
    /// Fills what the other parts leave: the top margin clears the badge and title, and the bottom
    /// one clears the button with padding below and above it.
    /// </summary>
    private readonly Label DescriptionLabel = new()
    {
        Name = nameof(DescriptionLabel),
        Stretch = Axes.Both,
        Margin = new Edges(
            Left: Theme.Padding,
            Top: Theme.Padding + BadgeHeight + BelowBadge + TitleHeight + Theme.Gap,
            Right: Theme.Padding,
            Bottom: 2 * Theme.Padding + Theme.ButtonHeight),
        Font = Theme.Body,
        Color = Color.Lerp(Theme.QuietText, Theme.Text, 0.45f),
        Alignment = Align.Top,
        Wraps = true,
    };

    /// <summary>
    /// Has the same place and size as the buy button, so the two must not be active together.
    /// </summary>
    private readonly Label _bought = new()
    {
        Name = "BoughtLabel",
        Dock = Align.Bottom,
        Position = new Vector2(0, -Theme.Padding),
        Size = new Vector2(BuyButtonWidth, Theme.ButtonHeight),
        Font = Theme.ButtonCaption,
        Color = Theme.Alien,
        Alignment = Align.Center,
    };

    public UpgradeDetails(Main main, UpgradesPanelClick buyButton)
    {
        _languages = main.App.Languages;
        Name = nameof(UpgradeDetails);
        BuyButton = buyButton;
        // Anchor and pivot are both the bottom edge, so the negative offset on the next line lifts
        // the button by the padding.
        buyButton.Anchor = buyButton.Pivot = Align.Bottom;
        buyButton.Position = new Vector2(0, -Theme.Padding);
        buyButton.Size = new Vector2(BuyButtonWidth, Theme.ButtonHeight);
        _bought.Source = main.App.Capitals("UpgradeBought");
        Children.Add(_badge);
        Children.Add(TitleDescriptionLabel);
        Children.Add(DescriptionLabel);
        Children.Add(_bought);
        Children.Add(buyButton);
    }

    public UpgradesPanelClick BuyButton { get; }

    /// <summary>Shows or hides everything but the panel itself, for a page with nothing selected.</summary>
    public void ShowContent(bool shown)
    {
        foreach (var child in Children)
            child.Active = shown;
    }

    /// <summary>Fills the panel for an upgrade in a given state of purchase.</summary>
    public void Show(ISafeUpgrade upgrade, ActivationState state)
    {
        // Only this one state allows buying; any other leaves an unbought upgrade with a disabled
        // button.
        var canBuy = state == ActivationState.CanActivateHavePoints;
        _badge.Icon.SpriteName = upgrade.ActiveSpriteName;
        _badge.Light(upgrade.Enabled ? Theme.Alien : canBuy ? Theme.Accent : Theme.QuietText, glow: 0.8f);
        // The description is a text key, and the title's key is the same with an L added: "Radar"
        // would take its title from "RadarL".
        TitleDescriptionLabel.Text = _languages.GetText(upgrade.Description + "L");
        DescriptionLabel.Text = _languages.GetText(upgrade.Description);

        // A bought upgrade shows no buy button, and the window never sells.
        _bought.Active = upgrade.Enabled;
        // For a bought upgrade the method ends below, leaving the hidden button with its earlier
        // caption, tone and state; they are set again before it is next shown for an unbought one.
        BuyButton.Active = !upgrade.Enabled;
        if (upgrade.Enabled)
            return;

        // The number replaces the mark before the text is put in capitals, so the mark is sought
        // in the text exactly as the language gives it.
        var cost = _languages.GetText("ActivateCost").Replace(NumberWriter.CountMark, _languages.Numbers.Whole(upgrade.EnableAmount), StringComparison.Ordinal);
        BuyButton.Caption.Text = _languages.InCapitals(cost);
        BuyButton.Tone = canBuy ? ButtonTone.Main : ButtonTone.Threat;
        // An upgrade that can't be bought now still shows its cost, on a button in the threat tone
        // that is disabled.
        BuyButton.isEnabled = canBuy;
    }
}
