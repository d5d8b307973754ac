using Foothold.App.Menu.Races;
using Foothold.Platform;

namespace Foothold.App.Game;

/// <summary>The first scene, and the way back from a game: it turns a circle while the menu loads.</summary>
public sealed class LoadingScene : Scene
{
    private const float DegreesPerFrame = 0.3f;

    private readonly Spinner circle = new(90) { Anchor = Align.Bottom, Position = new Vector2(0, -110) };

    private readonly AppServices _app;

    public LoadingScene(Engine engine, AppServices app)
        : base(engine)
    {
        _app = app;
        Children.Add(new Backdrop { Children = { new Starfield() } });
        Children.Add(new FitBox(Theme.WindowRoom)
        {
            Children =
            {
                new Sprite("Menu/loading") { Dock = Align.Center, Position = new Vector2(0, -170), Size = new Vector2(900, 630) },
                new Label
                {
                    Text = "FOOTHOLD",
                    Dock = Align.Center,
                    Position = new Vector2(0, 230),
                    Font = Theme.Display with { Size = 110, Tracking = 0.25f },
                    Color = Theme.Text,
                },
                circle,
            },
        });
    }

    protected override void OnStart()
    {
        // The figures take longest of all that the menu draws first, and the pictures are kept once they are read.
        foreach (var (sprite, size) in CharacterPanel.OpeningFigures(_app))
            Engine.Host.Sprites.Prefetch(sprite, size * Scale);
        this.StartRoutine(LoadMenu());
    }

    protected override void OnUpdate() => circle.Rotation += DegreesPerFrame;

    private IEnumerator<Wait> LoadMenu()
    {
        var load = Engine.LoadScene(SceneIndex.Menu);
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.Prepared)
            yield return Wait.NextFrame;

        load.AllowActivation = true;
    }
}
