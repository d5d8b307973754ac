using Foothold.App.Game.Sound;

namespace Foothold.App.Menu.Promotion;

/// <summary>A dialog of the menu's promotion corner: a panel over a dimmed screen, with buttons that report their names.</summary>
public abstract class PromoDialog : Scrim
{
    private const float DialogDepth = 500;

    /// <summary>The room kept above and below the panel, for the crystal counter to stay in sight on a low screen.</summary>
    private const float HeadRoom = 240;

    protected PromoDialog(MainSceneController menu, Vector2 size)
    {
        Menu = menu;
        Depth = DialogDepth;
        Active = false;
        Box = new Panel { Dock = Align.Center, Size = size };
        Children.Add(new FitBox(new Vector2(UIRootAdjustment.targetWidth, size.Y + HeadRoom)) { Children = { Box } });
    }

    protected MainSceneController Menu { get; }

    /// <summary>The dialog's panel.</summary>
    protected Panel Box { get; }

    /// <summary>Acts on a button of the dialog by its name.</summary>
    public abstract void Click(string name);

    /// <summary>Escape closes the dialog, as its back button would.</summary>
    protected override bool OnBackKey()
    {
        Click(MenuButtons.BACK);
        return true;
    }

    protected PanelButton Button(string name, ButtonTone tone = ButtonTone.Plain) => new()
    {
        Name = name,
        Tone = tone,
        Action = () =>
        {
            Menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);
            Click(name);
        },
    };
}
