namespace Foothold.App.Look;

/// <summary>The colours, type sizes and spacing of the command table: a dark room, the Earth drawn in light.</summary>
public static class Theme
{
    /// <summary>Between the screen's edge and what sits along it.</summary>
    public const float ScreenMargin = 20;

    /// <summary>Between neighbouring panels.</summary>
    public const float Gap = 14;

    /// <summary>Between a panel's edge and its content.</summary>
    public const float Padding = 32;

    public const float ButtonHeight = 96;

    public static readonly Color Space = Color.Hex(0x040A15);
    public static readonly Color Sea = Color.Hex(0x0C2742);
    public static readonly Color PanelEdge = Color.Hex(0x2B6C8F);
    public static readonly Color Text = Color.Hex(0xE4F3FF);
    public static readonly Color QuietText = Color.Hex(0x86A6BD);
    public static readonly Color Accent = Color.Hex(0x4FE0FF);

    /// <summary>The aliens, and the one main action of a screen.</summary>
    public static readonly Color Alien = Color.Hex(0x6DFF8E);

    /// <summary>The humans' threat, and the dead.</summary>
    public static readonly Color Threat = Color.Hex(0xFF5468);

    /// <summary>The enslaved, and crystals.</summary>
    public static readonly Color Violet = Color.Hex(0xB892FF);

    /// <summary>Income and awareness.</summary>
    public static readonly Color Amber = Color.Hex(0xFFC24D);

    /// <summary>The lit face of the Earth, seen from orbit.</summary>
    public static readonly Color Earth = Color.Hex(0x1A5A8C);

    /// <summary>What the player has picked out among many, such as the upgrade on show.</summary>
    public static readonly Color Selection = new(1, 0.922f, 0.016f);

    /// <summary>The icon of an option's switch while it is off.</summary>
    public static readonly Color SwitchOff = Color.Hex(0x506482);

    /// <summary>The empty part of a bar, and the shade of every other row.</summary>
    public static readonly Color Track = Color.Hex(0x14314B);

    /// <summary>Dims what lies behind a dialog.</summary>
    public static readonly Color Scrim = Space.Fade(0.78f);

    public static readonly Gradient PanelFill = new(Color.Hex(0x10283F), Color.Hex(0x081422));
    public static readonly Gradient MainFill = new(Color.Hex(0x1F6B49), Color.Hex(0x0C3324));
    public static readonly Gradient ThreatFill = new(Color.Hex(0x5A1E2C), Color.Hex(0x2A0D18));

    /// <summary>The name of a race, or the word that ends a game.</summary>
    public static readonly Font Display = new(76, Bold: true, Tracking: 0.12f);

    public static readonly Font Heading = new(44, Bold: true);

    /// <summary>The spaced capitals above a screen.</summary>
    public static readonly Font ScreenTitle = new(34, Bold: true, Tracking: 0.22f);

    public static readonly Font Figure = new(36, Bold: true);
    public static readonly Font ButtonCaption = new(32, Bold: true, Tracking: 0.07f);
    public static readonly Font Body = new(28);

    /// <summary>The small capitals above a figure or a bar.</summary>
    public static readonly Font Caption = new(22, Bold: true, Tracking: 0.08f);

    public static readonly Font Small = new(24);

    /// <summary>The room that a full-screen window may count on inside a <see cref="FitBox"/>.</summary>
    public static readonly Vector2 WindowRoom = new(1980, 1080);
}
