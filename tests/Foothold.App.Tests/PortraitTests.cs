/*
 * Measures how the menu and the game are laid out on tall screens, and for the Earth behind the
 * menu on wide ones too. Each test makes its own TestApp and resizes the engine before it reaches
 * the menu or the game, then compares nodes in screen pixels through ToScreen. Most limits are
 * lower bounds or shares of the width, so small layout changes pass.
 */
using System.Numerics;
using Foothold.App.Menu;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests;

/// <summary>A tall screen gives the menu and the game more room below; what stands there should use it.</summary>
public sealed class PortraitTests
{
    private static readonly Vector2 Portrait = new(1080, 1920);

    // On a landscape screen of the same width the upgrade text is shown at about 15 pixels.
    private const float ReadableOnPortrait = 20;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    public void TheEarthBehindTheMenuReachesPastTheBottomOfTheScreen(int width, int height)
    {
        using var app = new TestApp();
        app.Headless.Engine.Resize(width, height);
        app.WaitForMenu();
        var background = app.Pilot.Find<MenuBackground>();

        var (earth, screen) = (MenuBackground.Earth(background.Size), background.Size);

        // The lower edge of the ellipse where it meets the sides of the screen.
        var across = (screen.X / 2) / (earth.Width / 2);
        // From the equation of the ellipse: at a fraction across of the half width, the half
        // height shrinks by the root of 1 - across². For across = 0.6 the factor is 0.8. An Earth
        // narrower than the screen gives a fraction above 1 and so NaN, which fails the comparison
        // below as well.
        var lowestAtSides = earth.Center.Y + earth.Height / 2 * MathF.Sqrt(1 - across * across);
        Assert.True(lowestAtSides > screen.Y, $"the Earth ends at {lowestAtSides} at the sides of a screen {screen.Y} high");
        Assert.InRange(earth.Y, 0, screen.Y);
    }

    [Fact]
    public void OnAPortraitScreenTheUpgradeTextIsLargerAndTheTreeTakesTheWholeWidth()
    {
        using var app = new TestApp();
        app.Headless.Engine.Resize((int)Portrait.X, (int)Portrait.Y);
        app.StartPlaying();
        app.Pilot.Tap("UpgradesButton");
        app.Pilot.Wait(0.5f);

        var text = app.Pilot.Find<Label>("DescriptionLabel");
        var pages = app.Pilot.Find("Pages");
        var details = app.Pilot.Find("UpgradeDetails");

        Assert.True(PixelSize(text) >= ReadableOnPortrait, $"the upgrade's text is {PixelSize(text)} pixels high");
        // Y grows downwards, so this holds only when the details begin at or below the lower edge
        // of the tree.
        Assert.True(details.ToScreen(Vector2.Zero).Y >= pages.ToScreen(pages.Size).Y, "the upgrade stands beside the tree");
        Assert.True(ScreenWidth(pages) > Portrait.X * 0.9f, $"the tree has {ScreenWidth(pages)} of {Portrait.X} pixels");
    }

    [Fact]
    public void OnAPortraitScreenTheMessageWindowSpansTheWidth()
    {
        using var app = new TestApp();
        app.Headless.Engine.Resize((int)Portrait.X, (int)Portrait.Y);
        // Help is turned on so that a message window stands open once the game has started.
        app.App.MyConfig.SetHelpEnabled(true);
        app.StartGame();
        app.Pilot.Wait(0.5f);

        var card = app.Pilot.Find("TopPanel");

        Assert.True(ScreenWidth(card) > Portrait.X * 0.9f, $"the message window is {ScreenWidth(card)} of {Portrait.X} pixels wide");
    }

    [Fact]
    public void OnAPortraitScreenTheCarouselFiguresGrowIntoTheRoomAboveAndBelow()
    {
        // The width alone would make the front figure some 230 pixels tall, an eighth of the screen.
        const float LeastFrontHeight = 320;
        using var app = new TestApp();
        app.Headless.Engine.Resize((int)Portrait.X, (int)Portrait.Y);
        app.WaitForMenu();
        app.Pilot.Wait(1);

        var front = app.Menu.characterPanel.CurrentCharacter!;
        var height = (front.ToScreen(front.Size) - front.ToScreen(Vector2.Zero)).Y;

        // The limit of 320 pixels is a sixth of the screen's 1920.
        Assert.True(height >= LeastFrontHeight, $"the front figure is {height} pixels tall");
    }

    [Fact]
    public void OnAPortraitScreenTheDescribedRaceStandsWhollyOnTheScreen()
    {
        using var app = new TestApp();
        app.Headless.Engine.Resize((int)Portrait.X, (int)Portrait.Y);
        app.WaitForMenu();
        app.Pilot.Tap(MenuButtons.NEXT);
        app.Pilot.Wait(1);

        var figure = app.Menu.characterPanel.CurrentCharacter!;
        var (least, most) = (figure.ToScreen(Vector2.Zero), figure.ToScreen(figure.Size));

        Assert.True(least.X >= 0 && least.Y >= 0 && most.X <= Portrait.X && most.Y <= Portrait.Y, $"the figure stands from {least} to {most}");
    }

    /// <summary>
    /// The difference of two converted points cancels the label's position and leaves the screen
    /// pixels per unit of its height. A font of size 20 shown at a scale of 1.5 gives 30.
    /// </summary>
    private static float PixelSize(Label label) => label.ShownFont.Size * (label.ToScreen(Vector2.UnitY) - label.ToScreen(Vector2.Zero)).Y;

    private static float ScreenWidth(Node node) => (node.ToScreen(node.Size) - node.ToScreen(Vector2.Zero)).X;
}
