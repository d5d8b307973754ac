using Foothold.App.Game;

namespace Foothold.App.Menu;

/// <summary>The buttons in the bottom corners of the menu's screens: the way back on the left, the way on on the right.</summary>
public static class CornerButton
{
    /// <summary>A button in a bottom corner, named for the click it makes; the one named BACK also answers the back key.</summary>
    public static PanelButton Create(
        AppServices app, string name, string key, Vector2 corner, Action<string> click, ButtonTone tone = ButtonTone.Plain) => new()
        {
            Name = name,
            Dock = corner,
            Position = new Vector2(corner.X > 0.5f ? -Theme.ScreenMargin : Theme.ScreenMargin, -Theme.ScreenMargin),
            Tone = tone,
            Caption = { Source = app.Capitals(key) },
            AnswersBackKey = name == MenuButtons.BACK,
            Action = () => click(name),
        };
}
