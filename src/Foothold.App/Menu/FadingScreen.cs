using Foothold.App.Menu.Flow;

namespace Foothold.App.Menu;

/// <summary>A menu screen that fades in and out over the backdrop: the difficulty screen and the dialogs.</summary>
public abstract class FadingScreen : Node, IMenuScreen
{
    private const float FadeSeconds = 0.3f;

    protected FadingScreen(MainSceneController menu)
    {
        Menu = menu;
        Stretch = Axes.Both;
        Alpha = 0;
        EnableButtons = false;
    }

    Node IMenuScreen.Panel => this;

    /// <summary>Whether the screen's buttons take taps.</summary>
    public bool EnableButtons
    {
        get => InputEnabled;
        set => InputEnabled = value;
    }

    protected MainSceneController Menu { get; }

    public virtual void ShowPanel(Screens screen)
    {
        KillTweens();
        this.FadeTo(1, FadeSeconds).OnComplete(Menu.OpenedNextScreen);
    }

    public void HidePanel()
    {
        EnableButtons = false;
        KillTweens();
        this.FadeTo(0, FadeSeconds).OnComplete(Menu.ClosedLastScreen);
    }

    public void panelOpened() => EnableButtons = true;

    /// <summary>Plays the button sound and acts on a button of the screen.</summary>
    public abstract void Click(string name);

    /// <summary>A button of the screen, named for the click it makes.</summary>
    protected PanelButton Button(string name, string key, ButtonTone tone = ButtonTone.Plain) => new()
    {
        Name = name,
        Tone = tone,
        Caption = { Source = Menu.App.Capitals(key) },
        Action = () => Click(name),
    };
}
