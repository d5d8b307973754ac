using Foothold.App.Game;

namespace Foothold.App.Menu.Options;

/// <summary>The box beside the options ring: the option in front, what it does, and the button that switches it.</summary>
internal sealed class OptionDescription : Panel
{
    private const float StatusWidth = 420;

    private readonly AppServices _app;
    private readonly Label TitleLabel = new()
    {
        Name = nameof(TitleLabel),
        Dock = Align.Top,
        Position = new Vector2(0, 50),
        Font = Theme.Heading,
        Color = Theme.Text,
    };

    private readonly Label _about = new()
    {
        Stretch = Axes.X,
        Margin = Edges.Symmetric(Theme.Padding, 0),
        Position = new Vector2(0, 130),
        Height = 140,
        Font = Theme.Body,
        Color = Theme.QuietText,
        Alignment = Align.Center,
        Wraps = true,
    };

    private readonly PanelButton _status;

    /// <summary>Makes the box; its button is named <paramref name="statusName"/> and calls <paramref name="click"/> with it.</summary>
    public OptionDescription(AppServices app, string statusName, Action<string> click)
    {
        _app = app;
        _status = new PanelButton
        {
            Name = statusName,
            Dock = Align.Bottom,
            Position = new Vector2(0, -Theme.Padding),
            Size = new Vector2(StatusWidth, Theme.ButtonHeight),
            Tone = ButtonTone.Main,
            Action = () => click(statusName),
        };
        Children.Add(TitleLabel);
        Children.Add(_about);
        Children.Add(_status);
    }

    /// <summary>Shows the box for the option of that name, with its text under the key <paramref name="aboutKey"/>.</summary>
    public void Show(string name, string aboutKey)
    {
        TitleLabel.Source = _app.Capitals(name);
        _about.Source = _app.Text(aboutKey);
        Active = true;
    }

    /// <summary>The button offers to turn the option off while it is on, and on while it is off.</summary>
    public void ShowStatus(bool isOn) => _status.Caption.Source = _app.Capitals(isOn ? "Disable" : "Enable");
}
