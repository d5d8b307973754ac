namespace Foothold.App.Game.Pause;

/// <summary>A button of the pause menu, named after its type. A switch has an icon, and a light that shows it is on.</summary>
internal sealed class InGameMenuButton : PanelButton
{
    private const float IconSize = 72;

    private readonly Icon? _icon;
    private readonly SwitchLight? Light;

    public InGameMenuButton(TYPE_BUTTON type, Func<string> caption, string? switchIcon = null)
    {
        Type = type;
        Name = type.ToString();
        Caption.Source = caption;
        if (switchIcon is null)
            return;

        Caption.Margin = Caption.Margin with { Top = IconSize + 28, Bottom = 52 };
        Caption.Font = Theme.ButtonCaption with { Size = 28 };
        _icon = Children.Add(new Icon(switchIcon, IconSize, Theme.Accent) { Dock = Align.Top, Position = new Vector2(0, 24) });
        Light = Children.Add(new SwitchLight(new Vector2(64, 30), dotDiameter: 22) { Dock = Align.Bottom, Position = new Vector2(0, -20) });
    }

    public TYPE_BUTTON Type { get; }

    /// <summary>Shows a switch as on or off.</summary>
    public void Activate(bool on)
    {
        Tone = on ? ButtonTone.Selected : ButtonTone.Plain;
        _icon?.Tint = on ? Theme.Accent : Theme.QuietText.Fade(0.5f);
        Light?.Show(on);
    }
}
