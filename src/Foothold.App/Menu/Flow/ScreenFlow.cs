using Foothold.Platform.Hosting;

namespace Foothold.App.Menu.Flow;

/// <summary>
/// The state machine that switches between the menu's screens: the old panel goes out, then the new one comes in, then its
/// buttons wake. A new screen joins by implementing <see cref="IMenuScreen"/> and being handed, with its <see cref="Screens"/>
/// member, to <see cref="MainSceneController.AddScreen"/> when the menu is built (a panel already in the scene may call
/// <see cref="Register"/> itself); its hide must end in <see cref="ClosedLastScreen"/> and its show in
/// <see cref="OpenedNextScreen"/>. A transfer to a screen that no panel has registered for, such as the shop of mode
/// charges until it is built, is refused and logged, and changes nothing.
/// </summary>
public sealed class ScreenFlow(ILog log)
{
    private readonly Dictionary<Screens, IMenuScreen> _panels = [];

    /// <summary>Raised at the start of every switch with the new screen, before the old panel goes.</summary>
    public event Action<Screens>? Switching;

    public Screens screenId { get; private set; }

    /// <summary>The screen that is being left.</summary>
    public Screens lastScreenId { get; private set; }

    /// <summary>Makes a panel the one that shows a screen.</summary>
    public void Register(Screens screen, IMenuScreen panel)
    {
        _panels[screen] = panel;
        panel.Panel.Active = false;
    }

    public void transferTo(Screens Id)
    {
        Id = Resolve(Id);
        if (Id == screenId)
            return;
        if (!_panels.ContainsKey(Id))
        {
            log.Warning($"The menu has no screen {Id} yet.");
            return;
        }

        lastScreenId = screenId;
        screenId = Id;
        Switching?.Invoke(Id);
        if (_panels.TryGetValue(lastScreenId, out var old))
            old.HidePanel();
        else
            ClosedLastScreen();
    }

    /// <summary>Leaves every screen, as when the game scene is about to load.</summary>
    public void Leave()
    {
        lastScreenId = screenId;
        screenId = Screens.NONE;
    }

    public void ClosedLastScreen()
    {
        if (_panels.TryGetValue(screenId, out var next))
        {
            next.Panel.Active = true;
            next.ShowPanel(screenId);
        }

        if (lastScreenId != screenId && _panels.TryGetValue(lastScreenId, out var old) && old != next)
            old.Panel.Active = false;
    }

    public void OpenedNextScreen()
    {
        if (_panels.TryGetValue(screenId, out var current))
            current.panelOpened();
    }

    private static Screens Resolve(Screens screen) => screen switch
    {
        Screens.EXIT => Screens.EXIT_DIALOG,
        Screens.NEW_GAME => Screens.DIFFICULTY_PANEL,
        _ => screen,
    };
}
