using Foothold.App.Game.Sound;
using Foothold.Model.Content.UpgradeTrees;

namespace Foothold.App.Screen.Upgrades;

/// <summary>One hexagon of a tree page: an upgrade's icon, shown once every parent is bought, that selects the upgrade when tapped.</summary>
public sealed class ElementOfTree : SimpleButton
{
    /// <summary>The height at which the hexagon is drawn before the page scales it to its room.</summary>
    public const float BaseHeight = 100;

    private const float BoughtOverlayScale = 1.1f;
    private const float NonActiveShade = 0.9f;
    private const float HoverGlow = 0.5f;
    private const float BoughtGlow = 0.7f;

    private readonly Tree _page;
    private readonly Node _face = new() { Size = HexBadge.SizeFor(BaseHeight), Dock = Align.Center };
    private readonly HexBadge Sprite;
    private readonly Shape ActivateSprite = new(ShapeKind.Hexagon)
    {
        Name = "bought",
        Size = HexBadge.SizeFor(BaseHeight * BoughtOverlayScale),
        Dock = Align.Center,
        Fill = Theme.Alien.Fade(0.25f),
        Glow = Theme.Alien.Fade(0.5f),
        GlowReach = 26,
        Alpha = 0,
    };

    private Label? Number;
    private ISafeUpgrade? safeUpgrade;
    private Visibility _visibility = Visibility.Invisible;
    private bool _isWhite = true;

    public ElementOfTree(Tree page, int id)
    {
        _page = page;
        Id = id;
        Name = "Upgrade" + id;
        Pivot = Align.Center;
        Active = false;
        Sprite = new HexBadge("", BaseHeight) { Dock = Align.Center };
        _face.Children.Add(ActivateSprite);
        _face.Children.Add(Sprite);
        Children.Add(_face);
    }

    /// <summary>How an element shows its upgrade.</summary>
    public enum Visibility
    {
        /// <summary>The upgrade is bought.</summary>
        Active,

        /// <summary>Not bought, and every parent is.</summary>
        VisibleNonActive,

        /// <summary>Some parent is not bought yet.</summary>
        Invisible,
    }

    /// <summary>The id of the upgrade shown, unique on its page.</summary>
    public int Id { get; }

    /// <summary>Whether this is the page's remembered selection.</summary>
    public bool Activ { get; set; } = true;

    public ISafeUpgrade? Upgrade => safeUpgrade;

    public bool IsBought => _visibility == Visibility.Active;

    /// <summary>The page has room for hexagons of this height.</summary>
    public void Fit(float height)
    {
        Size = HexBadge.SizeFor(height);
        _face.Scale = height / BaseHeight;
    }

    public void SetData(ISafeUpgrade upgrade)
    {
        Sprite.Icon.SpriteName = upgrade.ActiveSpriteName;
        safeUpgrade = upgrade;
        upgrade.StateChanged += onStateChanged;
        foreach (var parent in upgrade.SafeParents)
            parent.StateChanged += onStateChanged;
        onStateChanged(upgrade);
    }

    public void SetSprite(string spriteName) => Sprite.Icon.SpriteName = spriteName;

    /// <summary>Shows an icon with a small number at its foot, or none for an empty one.</summary>
    public void SetData(string spriteName, string number)
    {
        SetSprite(spriteName);
        Number ??= _face.Children.Add(new Label
        {
            Name = "gm",
            Anchor = Align.BottomRight,
            Pivot = Align.BottomRight,
            Font = Theme.Figure,
            Color = Theme.Text,
        });
        Number.Text = number;
        Number.Active = number.Length > 0;
    }

    /// <summary>White when the upgrade is bought or can be bought now, grey when it is out of reach.</summary>
    public void SetColor(bool isWhite) => _isWhite = isWhite;

    public void SetVisibility(Visibility visibility)
    {
        Change(ref _visibility, visibility);
        Active = visibility != Visibility.Invisible;
        ActivateSprite.Alpha = visibility == Visibility.Active ? 1 : 0;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var color = _visibility == Visibility.Active ? Theme.Alien
            : _isWhite ? Color.Lerp(Theme.Accent, Color.Black, 1 - NonActiveShade)
            : Theme.QuietText.Fade(0.55f);
        var glow = _visibility == Visibility.Active ? BoughtGlow : 0;
        Sprite.Light(color, MathF.Max(glow, HoverGlow * Highlight));
    }

    protected override void OnClick()
    {
        _page.Audio.PlaySound(TYPE_SOUND.SelectUpgrade);
        _page.SetActivElement(Id);
        _page.Window.ShowDetailsPanel(Id);
    }

    private void onStateChanged(ISafeUpgrade _)
    {
        if (safeUpgrade is not { } upgrade)
            return;

        SetVisibility(upgrade.Enabled ? Visibility.Active : upgrade.CanEnable ? Visibility.VisibleNonActive : Visibility.Invisible);
    }
}
