using Foothold.App.Menu;
using Foothold.App.Menu.Races;
using Foothold.Platform.Automation;

namespace Foothold.App.Tests.Game;

/// <summary>
/// A screen on which nothing has to move asks for no drawing, so that the window can sleep; and the next input that changes
/// what is shown asks for drawing in the frame that it arrives.
/// </summary>
public sealed class RestingScreenTests
{
    private const float SettlingSeconds = 3;
    private const int RestingFrames = 180;

    public static TheoryData<string> Scenes => ["menu", "paused game", "window over a paused game"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AScreenLeftAloneRestsUntilTheNextInput(string scene)
    {
        using var app = new TestApp();
        Reach(app, scene);
        app.Pilot.Wait(SettlingSeconds);
        app.Headless.Draw();

        for (var frame = 0; frame < RestingFrames; frame++)
        {
            app.Pilot.Frames();
            Assert.False(app.Pilot.Engine.NeedsDrawing, $"The {scene} asked to be drawn again {frame} frames after it had settled.");
        }

        Answer(app, scene);
        Assert.True(app.Pilot.Engine.NeedsDrawing, $"The input changed nothing to be seen on the {scene}.");
    }

    [Fact]
    public void APointerOverAButtonAsksForDrawing()
    {
        using var app = new TestApp();
        app.WaitForMenu();
        app.Pilot.Wait(SettlingSeconds);
        app.Headless.Draw();

        app.Pilot.Hover(Pilot.Middle(app.Pilot.Find(MenuButtons.NEXT)));

        Assert.True(app.Pilot.Engine.NeedsDrawing);
    }

    // On the menu the back key would close the app; a tap on a side figure turns the carousel.
    private static void Answer(TestApp app, string scene)
    {
        if (scene != "menu")
        {
            app.Pilot.Back();
            return;
        }

        var front = app.Menu.characterPanel.RH.getActiveCharPos();
        app.Pilot.Tap(app.Pilot.Shown.OfType<Character>().First(figure => figure.Index != front && app.Pilot.Reach(figure) is not null));
    }

    private static void Reach(TestApp app, string scene)
    {
        if (scene == "menu")
        {
            app.WaitForMenu();
            return;
        }

        app.StartPlaying();
        if (scene == "paused game")
            app.Pilot.Back();
        else
            app.Pilot.Tap("UpgradesButton");
    }
}
