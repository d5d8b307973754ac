using Foothold.App.Game;
using Foothold.Platform;

namespace Foothold.App;

/// <summary>One run of Foothold: its three scenes, and what they share.</summary>
public sealed class FootholdApp : ISceneSource
{
    public void Prepare(int index)
    {
    }

    public Scene Create(int index, Engine engine) => index == SceneIndex.Loading ? new LoadingScene(engine) : new Scene(engine)
    {
        Children =
        {
            new Backdrop { Children = { new Starfield() } },
            new PanelButton { Name = "NEXT", Dock = Align.Center, Tone = ButtonTone.Main, Caption = { Text = "NEXT" } },
            new PopupList { Position = new Vector2(20), Items = ["English", "Русский", "한국어"], Value = "English" },
            new HexBadge("Icons/ray-gun", 120) { Position = new Vector2(400, 300) },
            new Meter(Theme.Alien) { Position = new Vector2(400, 500), Width = 300, Value = 0.3f, Preview = 0.5f },
            new Sprite("Races/gray") { Dock = Align.Right, Size = new Vector2(640, 800) },
        },
    };
}
