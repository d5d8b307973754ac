/*
 * Lets the player pick a difficulty or pay crystals for a test game, then starts the game. The
 * cards, the test button and the back button lead to Click, which returns to race selection or
 * goes through Start to the menu's StartGame. ShowPanel renews the test texts and the trophies at
 * each opening, before the inherited fade ends and wakes the buttons. The chosen race and the
 * balance live in the shared menu controller.
 */
using Foothold.App.Game.Sound;
using Foothold.App.Menu.Flow;

namespace Foothold.App.Menu;

/// <summary>The last screen before a game: three difficulties, and a test game paid for in crystals.</summary>
public sealed class DifficultyPanel : FadingScreen
{
    /// <summary>
    /// These names serve as click names and text keys, and sit one step off the enum: NORMAL plays
    /// DifficultyType.EASY, HARD plays NORMAL and IMPOSSIBLE plays HARD.
    /// </summary>
    public const string NORMAL = nameof(NORMAL);
    public const string HARD = nameof(HARD);
    public const string IMPOSSIBLE = nameof(IMPOSSIBLE);
    public const string TEST_ON_GAME = nameof(TEST_ON_GAME);

    private const float CardTop = 150;
    private const float TestGameHeight = 120;

    private static readonly Vector2 CardSize = new(460, 420);
    /// <summary>
    /// Must stay below CardSize: static initializers run in textual order, so above it the card
    /// width would count as 0.
    /// </summary>
    private static readonly float RowWidth = 3 * CardSize.X + 2 * Theme.Gap;

    private readonly Label testGameLabel = new()
    {
        Stretch = Axes.X,
        Margin = new Edges(Left: 110, Right: 220),
        Position = new Vector2(0, 14),
        Height = 50,
        Font = Theme.ButtonCaption,
        Color = Theme.Text,
    };

    private readonly Label dopGameTestLabel = new()
    {
        Stretch = Axes.X,
        Margin = new Edges(Left: 110, Right: 220),
        Position = new Vector2(0, 62),
        Height = 44,
        Font = Theme.Small,
        Color = Theme.QuietText,
    };

    private readonly DifficultyCard[] cards;

    public DifficultyPanel(MainSceneController menu)
        : base(menu)
    {
        Name = nameof(DifficultyPanel);
        var row = new Node { Dock = Align.Center, Size = new Vector2(RowWidth, CardTop + CardSize.Y + Theme.Gap + TestGameHeight) };
        row.Children.Add(new Label
        {
            Source = menu.App.Capitals("DifficultyTitle"),
            Stretch = Axes.X,
            Height = 60,
            Font = Theme.ScreenTitle,
            Color = Theme.QuietText,
            Alignment = Align.Center,
        });
        // The difficulty given here decides which win lights a card's trophy; Click decides what
        // is played, so the two pairings must match.
        cards =
        [
            new(this, menu, NORMAL, DifficultyType.EASY, "Icons/alien-skull"),
            new(this, menu, HARD, DifficultyType.NORMAL, "Icons/cracked-alien-skull") { Tone = ButtonTone.Main },
            new(this, menu, IMPOSSIBLE, DifficultyType.HARD, "Icons/death-skull"),
        ];
        for (var i = 0; i < cards.Length; i++)
        {
            // The third card ends at 1380 plus two gaps, exactly RowWidth, in line with the test
            // button.
            cards[i].Position = new Vector2(i * (CardSize.X + Theme.Gap), CardTop - 40);
            cards[i].Size = CardSize;
            row.Children.Add(cards[i]);
        }

        var testGame = Button(TEST_ON_GAME, TEST_ON_GAME);
        // The caption's text would run title and detail together, so the two labels that ShowPanel
        // fills replace it.
        testGame.Caption.Active = false;
        testGame.Anchor = testGame.Pivot = Align.Bottom;
        testGame.Size = new Vector2(RowWidth, TestGameHeight);
        testGame.Children.Add(new Icon("Icons/test-tubes", 64, Theme.Accent) { Dock = Align.Left, Position = new Vector2(28, 0) });
        testGame.Children.Add(testGameLabel);
        testGame.Children.Add(dopGameTestLabel);
        testGame.Children.Add(new Icon("Icons/crystal-growth", 44, Theme.Violet) { Dock = Align.Right, Position = new Vector2(-140, 0) });
        testGame.Children.Add(new Label
        {
            Text = countCristalOfTestGame.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Dock = Align.Right,
            Position = new Vector2(-32, 0),
            Font = Theme.Figure,
            Color = Theme.Text,
        });
        row.Children.Add(testGame);

        var back = CornerButton.Create(menu.App, MenuButtons.BACK, "BACK", Align.BottomLeft, Click);
        Children.Add(new FitBox(Theme.WindowRoom) { Children = { row } });
        Children.Add(back);
    }

    /// <summary>The price of a test game in crystals.</summary>
    public int countCristalOfTestGame { get; init; } = 100;

    public override void ShowPanel(Screens screen)
    {
        // A backslash parts title from detail: A\B gives A and B, a text without one leaves the
        // detail empty, and a third piece is dropped. Reading it at each opening picks up a
        // changed language.
        var pieces = Menu.App.Languages.GetText(TEST_ON_GAME).Split('\\', StringSplitOptions.RemoveEmptyEntries);
        testGameLabel.Text = pieces.Length > 0 ? pieces[0] : "";
        dopGameTestLabel.Text = pieces.Length > 1 ? pieces[1] : "";
        foreach (var card in cards)
            card.Refresh();
        base.ShowPanel(screen);
    }

    public override void Click(string name)
    {
        Menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        // Once StartGame has run, a late click still sounds but can neither pay again nor switch
        // screens.
        if (Menu.IsStarting)
            return;

        switch (name)
        {
            case NORMAL:
                Start(DifficultyType.EASY, test: false);
                break;
            case HARD:
                Start(DifficultyType.NORMAL, test: false);
                break;
            case IMPOSSIBLE:
                Start(DifficultyType.HARD, test: false);
                break;
            case MenuButtons.BACK:
                Menu.transferTo(Screens.CHARACTER_PANEL);
                break;
            // At a price of 100, a balance of 100 pays and leaves 0; at 99 no case matches and
            // nothing but the sound happens.
            case TEST_ON_GAME when Menu.Money >= countCristalOfTestGame:
                Menu.Money -= countCristalOfTestGame;
                Menu.App.MyConfig.SaveSettings();
                Start(DifficultyType.EASY, test: true);
                break;
        }
    }

    /// <summary>Whether the race chosen has been won at a difficulty.</summary>
    internal bool IsWon(DifficultyType difficulty)
    {
        var race = Menu.SelectedCharacter;
        // An unavailable race counts as not won, and its record is not consulted.
        return Menu.App.MyConfig.CharIsAvailable(race) && Menu.App.MyConfig.RaceCompliteGame(race, difficulty);
    }

    /// <summary>
    /// StartGame copies the difficulty to the game's data holder at once, so it is set first. The
    /// test flag is written for ordinary games too, which clears one left by an earlier test game.
    /// </summary>
    private void Start(DifficultyType difficulty, bool test)
    {
        EnableButtons = false;
        Menu.difficulty = difficulty;
        Menu.App.MyConfig.GameStartOnTest = test;
        Menu.StartGame();
    }
}
