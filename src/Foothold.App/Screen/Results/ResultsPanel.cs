/*
 * Builds the results screen and arranges its rows of crystals, but works out no figure itself. The
 * constructor puts the picture on the left and, to the right of it, the finish text, two campaign
 * figures and a list of captioned crystal rows with a total under a rule. The labels are public,
 * so a caller writes the outcome into them, while the private factories give them their shared
 * look. ShowRows then decides whether the modes and advert rows appear, and closes up the list so
 * that a hidden row leaves no gap.
 */
using Foothold.App.Game;
using Foothold.App.Menu.Promotion;
using Foothold.App.Screen.Hud;

namespace Foothold.App.Screen.Results;

/// <summary>What the results screen shows: the picture of the outcome, the campaign in two figures, and the crystals it earned.</summary>
public sealed class ResultsPanel : Panel
{
    private const float PictureSize = 540;
    /// <summary>
    /// One padding stands left of the picture and one between picture and text, hence twice the
    /// padding.
    /// </summary>
    private const float TextLeft = PictureSize + 2 * Theme.Padding;
    private const float TextWidth = 780;
    private const float RowHeight = 58;
    /// <summary>
    /// Top of the caption over the crystal rows. The rows begin 40 below it, as RowPosition adds,
    /// which leaves room for the caption's height of 34.
    /// </summary>
    private const float CrystalTop = 300;
    /// <summary>
    /// Extra space above the total, as a fraction of a row: 0.3 * 58 = 17.4 units.
    /// </summary>
    private const float TotalGap = 0.3f;

    /// <summary>
    /// The rows that share in the closing up, in the order they are stacked. The total row stays
    /// out of the array because it is placed after whatever number of them is shown.
    /// </summary>
    private readonly Node[] _rows;
    private readonly Node _modesRow;
    private readonly Node _advertRow;
    private readonly Node _totalRow;
    private readonly Shape _rule = new() { Size = new Vector2(TextWidth, 2), Fill = Theme.PanelEdge };

    /// <summary>
    /// The labels that the rows wrap come from property initialisers, which run before this body,
    /// so they can be handed to Fact and Row here.
    /// </summary>
    public ResultsPanel(Main main)
    {
        var app = main.App;
        ExitButton = new ExitButton(main)
        {
            Name = "ToMenu",
            Anchor = Align.BottomRight,
            Pivot = Align.BottomRight,
            Position = new Vector2(-Theme.Padding, -Theme.Padding),
            Size = new Vector2(440, Theme.ButtonHeight),
            Tone = ButtonTone.Main,
            AnswersBackKey = true,
        };
        Dock = Align.Center;
        // The width closes with one more padding right of the text column, to match the one left
        // of the picture.
        Size = new Vector2(TextLeft + TextWidth + Theme.Padding, 880);
        MainSprite.Children.Add(PictureFrame);
        Children.Add(MainSprite);
        Children.Add(FinishLabel);
        Children.Add(Fact(app.Capitals("CampaignLabel"), DayCompliteLabel, 0));
        Children.Add(Fact(app.Capitals("SecretWeaponLabel"), PercentCompliteLabel, 1));
        Children.Add(new Label
        {
            Source = app.Capitals("ScoreLabel"),
            Position = new Vector2(TextLeft, CrystalTop),
            Size = new Vector2(TextWidth, 34),
            Font = Theme.Caption,
            Color = Theme.QuietText,
        });
        // These two rows are kept in fields as well as in the array, because ShowRows switches
        // them on and off by name.
        _modesRow = Row(app.Text("ModesBonusLabel"), CristalForModesLabel, Theme.Body, Theme.Figure);
        _advertRow = Row(app.Text("AdvertBonusLabel"), CristalForAdvertLabel, Theme.Body, Theme.Figure);
        _rows =
        [
            Row(app.Text("TimeBonusLabel"), CristalForTimeLabel, Theme.Body, Theme.Figure),
            Row(app.Text("WeaponProgressLabel"), CristalForWeaponLabel, Theme.Body, Theme.Figure),
            Row(app.Text("VictoryLabel"), CristalForVictorylabel, Theme.Body, Theme.Figure),
            _modesRow,
            _advertRow,
        ];
        foreach (var row in _rows)
            Children.Add(row);
        Children.Add(_rule);
        Children.Add(_totalRow = Row(app.Capitals("TotalLabel"), TotalCristalLabel, Theme.ButtonCaption, Theme.Heading with { Size = 52 }));
        // Must come after the rows and the total are built, since it gives them their first
        // positions; Row itself sets none. The two optional rows start hidden, until a caller asks
        // for them.
        ShowRows(modes: false, advert: false);

        Reward.Anchor = Reward.Pivot = Align.BottomLeft;
        Reward.Position = new Vector2(TextLeft, -Theme.Padding);
        Children.Add(Reward);
        ExitButton.Caption.Source = app.Capitals("ToMenu");
        Children.Add(ExitButton);
    }

    public Sprite MainSprite { get; } = new()
    {
        Name = nameof(MainSprite),
        Anchor = Align.Left,
        Pivot = Align.Left,
        Position = new Vector2(Theme.Padding, 0),
        Size = new Vector2(PictureSize),
    };

    /// <summary>The edge round the picture, lit in the colour of the outcome.</summary>
    public Shape PictureFrame { get; } = new()
    {
        Stretch = Axes.Both,
        Margin = Edges.All(-4),
        Depth = -1,
        EdgeWidth = 3,
        GlowReach = 40,
    };

    public Label FinishLabel { get; } = new()
    {
        Name = nameof(FinishLabel),
        Position = new Vector2(TextLeft, Theme.Padding),
        Size = new Vector2(TextWidth, 96),
        Font = Theme.Display with { Size = 60 },
        Wraps = true,
    };

    public Label DayCompliteLabel { get; } = Figure(nameof(DayCompliteLabel));

    public Label PercentCompliteLabel { get; } = Figure(nameof(PercentCompliteLabel));

    public Label CristalForTimeLabel { get; } = Crystals(nameof(CristalForTimeLabel));

    public Label CristalForWeaponLabel { get; } = Crystals(nameof(CristalForWeaponLabel));

    public Label CristalForVictorylabel { get; } = Crystals(nameof(CristalForVictorylabel));

    /// <summary>What the modes' crystal factor adds to the three parts, or takes from them.</summary>
    public Label CristalForModesLabel { get; } = Crystals(nameof(CristalForModesLabel));

    /// <summary>The advert's bonus, once it has been paid.</summary>
    public Label CristalForAdvertLabel { get; } = Crystals(nameof(CristalForAdvertLabel));

    public Label TotalCristalLabel { get; } = Crystals(nameof(TotalCristalLabel));

    public RewardClick Reward { get; } = new();

    /// <summary>The way back to the menu, which gives up the saved game.</summary>
    public ExitButton ExitButton { get; }

    /// <summary>
    /// The offset of 36 puts the figure under the caption that Fact draws in the top 30 units of
    /// the same box.
    /// </summary>
    private static Label Figure(string name) => new()
    {
        Name = name,
        Position = new Vector2(0, 36),
        Size = new Vector2(TextWidth / 2, 54),
        Font = Theme.Figure with { Size = 40 },
        Color = Theme.Text,
    };

    /// <summary>
    /// Every crystal figure hangs from the right edge of its row, so figures of different lengths
    /// line up. The 54 units kept free there hold the 38 wide crystal icon that Row adds, and a gap
    /// of 16. The font set here is a starting value that Row replaces.
    /// </summary>
    private static Label Crystals(string name) => new()
    {
        Name = name,
        Anchor = Align.Right,
        Pivot = Align.Right,
        Position = new Vector2(-54, 0),
        Font = Theme.Figure,
        Color = Theme.Violet,
        Text = "0",
    };

    /// <summary>
    /// Two facts share the text width: column 0 starts at TextLeft and column 1 starts 780 / 2 =
    /// 390 units further right.
    /// </summary>
    private static Node Fact(Func<string> caption, Label figure, int column) => new()
    {
        Position = new Vector2(TextLeft + column * TextWidth / 2, 158),
        Size = new Vector2(TextWidth / 2, 96),
        Children =
        {
            new Label { Source = caption, Size = new Vector2(TextWidth / 2, 30), Font = Theme.Caption, Color = Theme.QuietText },
            figure,
        },
    };

    /// <summary>Shows the rows that have something to add, so that the total is always the sum of the lines above it.</summary>
    public void ShowRows(bool modes, bool advert)
    {
        (_modesRow.Active, _advertRow.Active) = (modes, advert);
        // Counts the visible rows, so each takes the next free place and hidden ones take none.
        // With the advert but no modes, the three fixed rows take 0 to 2, the advert takes 3, and
        // shown ends at 4.
        var shown = 0;
        foreach (var row in _rows.Where(row => row.Active))
            row.Position = RowPosition(shown++);
        // The rule lies halfway into the gap above the total. With four rows it stands at 340 + 4
        // * 58 + 8.7 = 580.7, and the total starts at 340 + 4.3 * 58 = 589.4.
        _rule.Position = RowPosition(shown) + new Vector2(0, TotalGap * RowHeight / 2);
        _totalRow.Position = RowPosition(shown + TotalGap);
    }

    /// <summary>
    /// Takes a fractional row, so that the total can stand part of a row lower than the next whole
    /// place.
    /// </summary>
    private static Vector2 RowPosition(float row) => new(TextLeft, CrystalTop + 40 + row * RowHeight);

    private static Node Row(Func<string> caption, Label figure, Font captionFont, Font figureFont)
    {
        // Replaces the font from Crystals, so that the total can be larger than the lines above it
        // while both use the same factory.
        figure.Font = figureFont;
        return new Node
        {
            Size = new Vector2(TextWidth, RowHeight),
            Children =
            {
                new Label { Source = caption, Stretch = Axes.Y, Font = captionFont, Color = Theme.Text },
                figure,
                new Icon("Icons/crystal-cluster", 38, Theme.Violet) { Dock = Align.Right },
            },
        };
    }
}
