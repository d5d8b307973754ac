/*
 * Decides whether to ask for a rating, and records the answer so that the question is not repeated
 * too soon. Two preferences drive it: WIN_KEY, set by WinMission and cleared by StartNewGame, and
 * VOTE_TIME, which holds either a final answer or the moment after which asking is allowed.
 * OnStart consults both through CanVote and shows or hides the panel. Choosing a star enables the
 * rate button, and each of the three buttons ends by writing VOTE_TIME and hiding the panel.
 */
using Foothold.App.Game.Sound;
using Foothold.Platform.Storage;

namespace Foothold.App.Menu.Promotion;

/// <summary>
/// The rating prompt: after a won game it asks for one to five stars. Four or five open the store page; fewer, or
/// "never", end the asking for good; "later" asks again after eight hours, after another win.
/// </summary>
public sealed class VotePanel : PromoDialog
{
    /// <summary>
    /// Preferences key of a tick count or of one of the two final values below, Never and Rated.
    /// Final values must stay at zero or less, because CanVote takes anything positive as a time.
    /// </summary>
    public const string VOTE_TIME = nameof(VOTE_TIME);
    public const string WIN_KEY = nameof(WIN_KEY);

    public const string RateButton = nameof(RateButton);
    public const string LaterButton = nameof(LaterButton);
    public const string NeverButton = nameof(NeverButton);

    /// <summary>Stored for "never", and after a rating below four stars.</summary>
    public const long Never = -1;

    /// <summary>Stored after a rating that opened the store page.</summary>
    public const long Rated = 0;

    private const int StarCount = 5;
    private const int LeastStarsForStore = 4;
    private const float StarSize = 120;
    private const float PulseSeconds = 1;

    private static readonly Vector2 DialogSize = new(1100, 640);
    // The stars are drawn in the colour of their tint: lit, dimmed while they call for a choice, and left out.
    private static readonly Color Lit = Theme.Amber;
    private static readonly Color Pulsed = Color.Lerp(Theme.Amber, Theme.QuietText, 0.6f);
    private static readonly Color Unchosen = Theme.QuietText.Fade(0.5f);
    private static readonly float ButtonWidth = ButtonRow.ButtonWidth(DialogSize.X, columns: 3);

    private readonly Icon[] uISprites;
    private readonly PanelButton rateButton;
    private readonly Label descriptionLabel = new()
    {
        Dock = Align.Top,
        Position = new Vector2(0, 60),
        Size = new Vector2(DialogSize.X - 4 * Theme.Padding, 150),
        Font = Theme.Heading,
        Color = Theme.Text,
        Alignment = Align.Center,
        Wraps = true,
    };

    public VotePanel(MainSceneController menu)
        : base(menu, DialogSize)
    {
        Name = nameof(VotePanel);
        var stars = new Node { Dock = Align.Top, Position = new Vector2(0, 250), Size = new Vector2(StarCount * (StarSize + Theme.Gap), StarSize) };
        uISprites = new Icon[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Must match the names StarClick switches on. Declared inside the loop so that each
            // star's action keeps its own name; capturing i instead would give them all its last
            // value.
            var name = $"star_{i + 1}";
            uISprites[i] = new Icon("Icons/round-star", StarSize * 0.8f, Theme.Amber) { Dock = Align.Center };
            stars.Children.Add(new StarButton
            {
                Name = name,
                Position = new Vector2(i * (StarSize + Theme.Gap), 0),
                Size = new Vector2(StarSize),
                Action = () => StarClick(name),
                Children = { uISprites[i] },
            });
        }

        rateButton = Place(Button(RateButton, ButtonTone.Main), 2, "Voting_now");
        Box.Children.Add(descriptionLabel);
        Box.Children.Add(stars);
        Box.Children.Add(Place(Button(NeverButton), 0, "Voting_never"));
        Box.Children.Add(Place(Button(LaterButton), 1, "Voting_later"));
        Box.Children.Add(rateButton);
    }

    /// <summary>The stars chosen.</summary>
    public int CountStars { get; private set; } = StarCount;

    /// <summary>How long "later" waits, in ticks of 100 nanoseconds: eight hours.</summary>
    public long MinDuration { get; init; } = 288_000_000_000;

    public bool RateEnabled => rateButton.isEnabled;

    private Preferences Preferences => Menu.App.Preferences;

    /// <summary>Marks the last game as won, for the next menu visit.</summary>
    public static void WinMission(Preferences preferences)
    {
        preferences.Set(WIN_KEY, 1);
        preferences.Save();
    }

    /// <summary>Marks a game as started, which ends a win's claim to the prompt.</summary>
    public static void StartNewGame(Preferences preferences)
    {
        preferences.Set(WIN_KEY, 0);
        preferences.Save();
    }

    /// <summary>
    /// With nothing stored the answer is 1, a time long past, so the first win is enough to bring
    /// up the prompt.
    /// </summary>
    public long GetVoteTime() => Preferences.GetLong(VOTE_TIME, 1);

    public void SetVoteTime(long value)
    {
        Preferences.Set(VOTE_TIME, value);
        Preferences.Save();
    }

    public bool LastGameWon() => Preferences.GetInt(WIN_KEY) == 1;

    /// <summary>
    /// Time must be above zero, which rules out Never (-1) and Rated (0), and already past, which
    /// rules out a "later" still running.
    /// </summary>
    public bool CanVote() => GetVoteTime() is var time && time > 0 && time < Menu.App.Host.Now.Ticks && LastGameWon();

    public void Show()
    {
        Active = true;
        // Clears pulses left from an earlier Show before starting new ones. The loops below have
        // no end of their own, so whatever hides the panel or settles the stars has to stop them.
        StopAllTweeners();
        foreach (var star in uISprites)
        {
            star.Tint = Lit;
            star.TintTo(Pulsed, PulseSeconds).Loop(Tween.Forever, LoopType.Yoyo).InRealTime();
        }

        rateButton.Tint = Unchosen;
        // CountStars keeps its earlier value, five at first, so this lock is what stops a rating
        // from being sent before a star is chosen.
        rateButton.isEnabled = false;
        descriptionLabel.Text = Menu.App.Languages.GetText("Voting_message");
    }

    public void Hide()
    {
        StopAllTweeners();
        Active = false;
    }

    public void StopAllTweeners()
    {
        foreach (var star in uISprites)
            star.KillTweens();
    }

    public void StarClick(string name)
    {
        Menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        // The pulse has to stop first, or it would go on overwriting the tints set below.
        StopAllTweeners();
        CountStars = name switch
        {
            "star_5" => 5,
            "star_4" => 4,
            "star_3" => 3,
            "star_2" => 2,
            _ => 1,
        };
        // Lights every star up to the chosen one: "star_3" gives a count of 3, so indexes 0 to 2
        // are lit and 3 and 4 are faded.
        for (var i = 0; i < uISprites.Length; i++)
            uISprites[i].Tint = i < CountStars ? Lit : Unchosen;
        rateButton.Tint = Color.White;
        rateButton.isEnabled = true;
    }

    /// <summary>
    /// Both branches store a final value, so CanVote stays false afterwards. Three stars store -1
    /// and go no further; four store 0 and call the menu's Vote.
    /// </summary>
    public void RateButtonClick()
    {
        if (CountStars < LeastStarsForStore)
        {
            SetVoteTime(Never);
        }
        else
        {
            SetVoteTime(Rated);
            Menu.Vote();
        }

        Hide();
    }

    public void LaterButtonClick()
    {
        StopAllTweeners();
        // Stores the end of the wait, not its start, so a changed MinDuration affects only later
        // postponements. The win flag is left alone; StartNewGame clears it.
        SetVoteTime(Menu.App.Host.Now.Ticks + MinDuration);
        Hide();
    }

    public void NeverButtonClick()
    {
        SetVoteTime(Never);
        StopAllTweeners();
        Hide();
    }

    public override void Click(string name)
    {
        switch (name)
        {
            case RateButton:
                RateButtonClick();
                break;
            // Back, and so Escape, counts as "later": leaving the prompt postpones the question
            // and does not refuse it.
            case LaterButton or MenuButtons.BACK:
                LaterButtonClick();
                break;
            case NeverButton:
                NeverButtonClick();
                break;
        }
    }

    /// <summary>
    /// The check is made at the start and not on each update, so a wait that runs out while the
    /// panel already stands does not bring up the prompt.
    /// </summary>
    protected override void OnStart()
    {
        if (CanVote())
            Show();
        else
            Hide();
    }

    private PanelButton Place(PanelButton button, int column, string key)
    {
        button.Caption.Source = Menu.App.Capitals(key);
        return ButtonRow.Place(button, column, ButtonWidth);
    }
}
