/*
 * Builds the pause overlay once, hidden, and from then on only shows or hides it together with the
 * game clock. A click on any of its buttons goes through one handler, which plays the click sound,
 * changes the audio or the model, or leaves, and then sets the lights again. The lights are read
 * back from the audio and the model each time, so no copy of their state is kept here.
 */
using Foothold.App.Game.Sound;

namespace Foothold.App.Game.Pause;

/// <summary>The pause menu: the race's goal, the three switches, and the ways out.</summary>
public sealed class InGameMenu : Scrim
{
    private const string GoalMark = "[00FFFF]";
    private const float SwitchHeight = 200;

    private static readonly Vector2 PanelSize = new(1100, 740);
    /// <summary>
    /// Must stay below PanelSize: static fields are set in the order they are written, and above it
    /// the width would be worked out from 0.
    /// </summary>
    private static readonly float ButtonWidth = ButtonRow.ButtonWidth(PanelSize.X, columns: 3);

    private readonly Main _main;
    private readonly InGameMenuButton _sounds;
    private readonly InGameMenuButton _music;
    private readonly InGameMenuButton _help;
    private readonly InGameMenuButton VoteButton;

    public InGameMenu(Main main)
    {
        // Comes first because the button helpers and Goal below read _main.
        _main = main;
        Active = false;
        var app = main.App;
        _sounds = Switch(TYPE_BUTTON.SOUNDS, "SOUND", "Icons/speaker", column: 0);
        _music = Switch(TYPE_BUTTON.MUSIC, "MUSIC", "Icons/musical-notes", column: 1);
        _help = Switch(TYPE_BUTTON.HELP, "HELP", "Icons/light-bulb", column: 2);
        VoteButton = Command(TYPE_BUTTON.VOTE, "vote", column: 1, ButtonTone.Plain);
        VoteButton.Active = !app.MyConfig.GetVoted();

        InFront = Children.Add(new Panel
        {
            Dock = Align.Center,
            Size = PanelSize,
            Children =
            {
                Line(top: 28, height: 60, Theme.ScreenTitle, Theme.QuietText, app.Languages.GetCapitals("MenuLabel")),
                Line(top: 104, height: 60, Theme.Heading, Theme.Text, app.Languages.GetText(Race.GetRaceName(main.GetRace()))),
                Line(top: 168, height: 180, Theme.Body, Theme.Text, Goal()),
                _sounds,
                _music,
                _help,
                Command(TYPE_BUTTON.EXIT, "EXIT", column: 0, ButtonTone.Plain),
                VoteButton,
                Command(TYPE_BUTTON.CLOSE, "Resume", column: 2, ButtonTone.Main),
            },
        });
    }

    /// <summary>
    /// Time that is already stopped stays so, as Main.Pause ignores a repeated call. The lights are
    /// set on each showing because the settings may have changed since the last one.
    /// </summary>
    public void Show()
    {
        _main.Pause(true);
        Active = true;
        UpdateDate();
    }

    /// <summary>
    /// Lets time run again at the speed it had before the pause, so it does more than close the
    /// menu; Main's back key leaves it uncalled once the game has ended.
    /// </summary>
    public void Hide()
    {
        Active = false;
        _main.Pause(false);
    }

    private static Label Line(float top, float height, Font font, Color color, string text) => new()
    {
        Text = text,
        Stretch = Axes.X,
        Margin = Edges.Symmetric(2 * Theme.Padding, 0),
        Position = new Vector2(0, top),
        Height = height,
        Font = font,
        Color = color,
        Alignment = Align.Center,
        Wraps = true,
    };

    /// <summary>
    /// The switches stand one padding above the commands, which begin at one padding and are one
    /// button high.
    /// </summary>
    private InGameMenuButton Switch(TYPE_BUTTON type, string key, string icon, int column) =>
        Place(new InGameMenuButton(type, _main.App.Capitals(key), icon), column, Theme.ButtonHeight + 2 * Theme.Padding, SwitchHeight);

    private InGameMenuButton Command(TYPE_BUTTON type, string key, int column, ButtonTone tone) =>
        Place(new InGameMenuButton(type, _main.App.Capitals(key)) { Tone = tone }, column, Theme.Padding, Theme.ButtonHeight);

    private InGameMenuButton Place(InGameMenuButton button, int column, float aboveBottom, float height)
    {
        button.Anchor = button.Pivot = Align.BottomLeft;
        // Column 2 starts two button widths and two gaps right of the padding. The height is
        // negated because up from the bottom edge is negative.
        button.Position = new Vector2(Theme.Padding + column * (ButtonWidth + Theme.Gap), -aboveBottom);
        button.Size = new Vector2(ButtonWidth, height);
        button.Action = () => Click(button.Type);
        return button;
    }

    private string Goal()
    {
        // A language pack is read line by line, so its texts spell a line break as a backslash and
        // an n.
        var story = _main.App.Languages.GetText(Race.GetRaceName(_main.GetRace()) + "Text").Replace(@"\n", "\n");
        // Takes the piece after the first mark and puts the mark back, as Split drops it:
        // "Story[00FFFF]Win" gives "[00FFFF]Win". Without a mark there is only one piece, and the
        // fixed text is shown.
        return story.Split(GoalMark, StringSplitOptions.RemoveEmptyEntries) is [_, var goal, ..] ? GoalMark + goal : "fail quest label";
    }

    private void Click(TYPE_BUTTON type)
    {
        var audio = _main.Audio;
        audio.PlaySound(TYPE_SOUND.BUttonClick);
        switch (type)
        {
            case TYPE_BUTTON.SOUNDS:
                audio.EnableSound(!audio.SoundEnabled);
                break;
            case TYPE_BUTTON.MUSIC:
                // The theme comes from the current statistics, since the game may have moved on
                // from the phase it began with.
                audio.EnableMusic(!audio.MusicEnabled, GameMusic.ThemeOf(_main.ModelController.Statistics), _main.GetRace());
                break;
            case TYPE_BUTTON.HELP:
                _main.ModelController.Help ^= true;
                break;
            case TYPE_BUTTON.EXIT:
                Exit();
                break;
            case TYPE_BUTTON.CLOSE:
                Hide();
                break;
            case TYPE_BUTTON.VOTE:
                Vote();
                break;
        }

        UpdateDate();
    }

    private void Exit()
    {
        // Counted before the settings are written, so that the count is part of them.
        _main.App.MyConfig.AddExit();
        _main.App.MyConfig.SaveSettings();
        Scene.Scheduler.KillTweens();
        // Keeps a second click from counting another exit while the next scene loads.
        InputEnabled = false;
        _main.ApplicationQuit();
    }

    private void Vote()
    {
        _main.App.Links.OpenStorePage();
        // Stored at once; the constructor reads it to keep the button hidden in later games.
        _main.App.MyConfig.SetVoted(true);
        _main.App.MyConfig.SaveSettings();
        VoteButton.Active = false;
    }

    /// <summary>Sets the lights of the switches.</summary>
    private void UpdateDate()
    {
        _sounds.Activate(_main.Audio.SoundEnabled);
        _music.Activate(_main.Audio.MusicEnabled);
        _help.Activate(_main.ModelController.Help);
    }
}
