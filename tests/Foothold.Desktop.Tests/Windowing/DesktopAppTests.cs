/*
 * Drives the desktop app in a real window and checks input, drawing, text, texture pages and sound
 * from the outside. Each test hands a body to window.Run, which passes it an app and a scene to
 * fill with nodes. The body then steps time itself with RunFrame, Settle, RunUntil or PlayFor, and
 * reads the result from pixels saved by Shoot or from counters of the app. Most checks depend on
 * order: settle first, take the baseline, make one change, run one frame, compare. Sketch and
 * MovingBackdrop are probes that let a body count drawings and steer the backdrop's view.
 */
using System.Diagnostics;
using System.Numerics;
using Foothold.Desktop.Graphics;
using Foothold.Desktop.Hosting;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;
using SkiaSharp;

namespace Foothold.Desktop.Tests.Windowing;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so no two of them fight
/// over the window, its focus or the pointer.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopAppTests(RealWindow window)
{
    private const string Picture = "AppIcon";

    // More letters than a line usually brings at once, so that the tables of letters pass a size they have not had.
    private const string ManyLetters = "ÀÁÂÃÄÅĀĂĄÇĆĈĊČĎĐÈÉÊËĒĔĖĘĚĜĞĠĢĤĦÌÍÎÏĨĪĬĮİĴĶĹĻĽĿŁÑŃŅŇŊÒÓÔÕÖØŌŎŐŔŖŘŚŜŞŠŢŤŦÙÚÛÜŨŪŬŮŰŲŴÝŶŸŹŻŽ"
        + "àáâãäåāăąçćĉċčďđèéêëēĕėęěĝğġģĥħìíîïĩīĭįĵķĺļľŀłñńņňŋòóôõöøōŏőŕŗřśŝşšţťŧùúûüũūŭůűųŵýŷÿźżž";

    // Another picture, whose sizes are its own: a zoom asks each marker for few sizes at a time.
    private const string LargePicture = "Effects/abduction1";

    // In pixels: as large as goes on an atlas page, so that a few hundred fill more pages than are kept.
    private const int PassingSide = 256;

    // In pixels: past what the small pictures' atlas takes, as an effect's frames are in a zoom at 2560 x 1440.
    private const int LargePassingSide = 500;

    // Far more frames than a fresh picture of the screen takes to come in, band by band.
    private const int MostFramesToSettle = 30;

    [Fact]
    public void QuickClicksTheWheelAndKeysAllArriveInOrder() => window.Run((app, scene) =>
    {
        // The anchors match a window named exactly Foothold. The command's output is the window's
        // id, which the next command is built from.
        var id = window.Display.Do("search --onlyvisible --name ^Foothold$");
        window.Display.Do($"windowfocus --sync {id} mousemove --window {id} 300 200");
        // Takes in the pointer's move before the clicks are sent, so that they count from 300,
        // 200.
        app.RunFrame();

        // Sixteen inputs go in and fourteen entries are expected, as two of them leave nothing in
        // Heard. The clicks come a millisecond apart, so several can wait for the same frame and
        // none may be merged or lost. Buttons 4 and 5 are the wheel turned up and down.
        window.Display.Do("click --repeat 10 --delay 1 1 click 3 click 4 click 5 key F2 key F1 key Escape");
        // Escape is sent last, so once its "back" is heard all that came before it has been
        // handled.
        RunUntil(app, () => scene.Heard.Contains("back"));

        Assert.Equal(
            [.. Enumerable.Repeat("tap 300 200", 10), "wheel 300 200 by 1", "wheel 300 200 by -1", "first", "back"],
            scene.Heard);
    });

    /// <summary>The display here draws in software, whose renderer would otherwise fill on a thread a core.</summary>
    [Fact]
    public void TheSoftwareRendererLeavesTheGamesOwnThreadsACore() => window.Run((_, _) =>
    {
        var cores = Environment.ProcessorCount;
        // With one core there is none to leave free, and LP_NUM_THREADS sets the renderer's thread
        // count from outside, so in neither case would the count say anything about the app.
        if (cores == 1 || Environment.GetEnvironmentVariable("LP_NUM_THREADS") is not null)
            return;

        // Linux lists each thread of the process as a folder here. On 8 cores, 1 to 7 rendering
        // threads pass; the lower bound also catches a renderer whose threads are no longer
        // recognised by name.
        Assert.InRange(Directory.GetDirectories("/proc/self/task").Count(IsRendering), 1, cores - 1);
    });

    [Fact]
    public void AStillSceneIsNotDrawnAgain_UntilAClickChangesIt_AndAKeyStillArrives() => window.Run((app, scene) =>
    {
        var box = scene.Children.Add(new Shape { Size = new Vector2(100), Fill = Color.White });
        scene.Children.Add(new SimpleButton { Stretch = Axes.Both, Action = () => box.Fill = Color.Black });
        var presented = 0;
        void Count() => presented++;
        app.Presented += Count;

        // The first second lets the new nodes reach the screen. Only the second one is counted,
        // and it must present nothing.
        PlayFor(app, TimeSpan.FromSeconds(1));
        presented = 0;
        PlayFor(app, TimeSpan.FromSeconds(1));
        Assert.Equal(0, presented);

        var id = window.Display.Do("search --onlyvisible --name ^Foothold$");
        // The commands run on another thread, as Play holds this one. The half second between
        // click and key lets the scene come to rest again, so Escape arrives while nothing is
        // being drawn.
        PlayFor(app, TimeSpan.FromSeconds(2), () => window.Display.Do($"windowfocus --sync {id} mousemove --window {id} 300 200 click 1 sleep 0.5 key Escape"));
        app.Presented -= Count;
        Assert.Equal(Color.Black, box.Fill.Top);
        // One presentation at least must show the black box. Ten in two seconds leaves room for a
        // few frames around each input, but not for drawing all the time.
        Assert.InRange(presented, 1, 10);
        Assert.Contains("back", scene.Heard);
    });

    [Fact]
    public void ColoursCoverBlendAddAndAreClipped() => window.Run((app, scene) =>
    {
        // In scene units, two to a pixel here: the square covers pixels 0 to 99, the added light
        // 100 to 199, and the clipped node 200 to 249 across and 0 to 49 down.
        var square = new Rect(0, 0, 200, 200);
        scene.Children.Add(new Backdrop { Children = { new Sketch(painter => painter.Box(scene.Bounds, Color.Hex(0x400000))) } });
        scene.Children.Add(new Sketch(painter =>
        {
            // Half of the green over the backdrop gives red 0x40 / 2 = 0x20 and green 0xff / 2 =
            // 0x80, hence 0x208000 at 50, 50.
            painter.Box(square, Color.Hex(0x00ff00).Fade(0.5f));
            var light = painter.NewMesh();
            light.AddRect(square with { X = 200 }, Color.Hex(0x0000ff).Fade(0.5f));
            // Added light leaves what is below at full strength: 0x400000 plus half of 0x0000ff is
            // 0x400080, where plain blending would have halved the red.
            painter.Mesh(light, material: new Material(Additive: true));
        }));
        scene.Children.Add(new Node
        {
            Position = new Vector2(400, 0),
            Size = new Vector2(100),
            Clips = true,
            Children = { new Sketch(painter => painter.Box(square, Color.White)) },
        });

        using var shot = Shoot(app);

        (int X, int Y, uint Rgb)[] probes =
            [(50, 50, 0x208000), (150, 50, 0x400080), (249, 49, 0xffffff), (250, 49, 0x400000), (989, 599, 0x400000)];
        foreach (var (x, y, rgb) in probes)
        {
            var (expected, actual) = (new SKColor(rgb), shot.GetPixel(x, y));
            var error = Math.Abs(expected.Red - actual.Red) + Math.Abs(expected.Green - actual.Green)
                + Math.Abs(expected.Blue - actual.Blue);
            // The three channels may differ by 2 in sum, which leaves room for rounding the
            // halves.
            Assert.True(error <= 2, $"{actual} at {x}, {y}");
        }
    });

    [Fact]
    public void TheBackdropIsRedrawnUntilItsSpritesAreReady_AndThenKept() => window.Run((app, scene) =>
    {
        // Counts how often the backdrop's content is drawn, which is not the same as how often the
        // screen is: a kept picture can be shown again with no drawing at all.
        var drawings = 0;
        var sprite = new Sprite(Picture) { Size = new Vector2(700) };
        scene.Children.Add(new Backdrop { Children = { new Sketch(_ => drawings++), sprite } });

        using var shot = Shoot(app);
        drawings = 0;
        app.RunFrame();

        // The sprite is 700 units wide, 350 pixels, so this is its middle. Not being black shows
        // that the kept picture has the sprite in it and was not kept too early.
        Assert.NotEqual(SKColors.Black, shot.GetPixel(175, 175));
        Assert.Equal(0, drawings);
    });

    [Fact]
    public void AMovingViewShowsTheKeptPictureMoved_AndIsDrawnAfreshOnceItRests() => window.Run((app, scene) =>
    {
        var drawings = 0;
        // The view is 2 wide in a whole of 4. The five steps move it to 0.5 at most, so it stays
        // inside the whole throughout.
        var whole = new Rect(0, 0, 4, 2);
        var backdrop = new MovingBackdrop { Shown = new BackdropView(new Rect(0, 0, 2, 1), whole) };
        backdrop.Children.Add(new Sketch(_ => drawings++));
        scene.Children.Add(backdrop);
        app.Settle();

        var before = drawings;
        // The spread runs the lazy query at once, so all five frames are over before the first
        // assertion. Each of them moves the view by 0.1 and must come out rough, with the content
        // not drawn again.
        FrameQuality[] moving = [.. Enumerable.Range(1, 5).Select(step =>
        {
            backdrop.Shown = new BackdropView(new Rect(step * 0.1f, 0, 2, 1), whole);
            return app.RunFrame();
        })];
        Assert.Equal(Enumerable.Repeat(FrameQuality.Rough, 5), moving);
        Assert.Equal(before, drawings);

        app.Settle();
        var settled = drawings;
        // At rest the content has to be drawn at least once more for the new view. The frame after
        // that is final and draws nothing.
        Assert.True(settled > before);
        Assert.Equal(FrameQuality.Final, app.RunFrame());
        Assert.Equal(settled, drawings);
    });

    [Fact]
    public void ALargeScreenIsDrawnAfreshABandAFrame_ShowingTheKeptPictureUntilTheLastBandIsIn() => window.Run((app, scene) =>
    {
        // Large enough for the picture to come in several bands.
        app.Resize(1600, 900);
        try
        {
            // The sketch below reads both variables when it is drawn, so a later change of shade
            // alters what the next drawing paints.
            var (drawings, shade) = (0, Color.Hex(0x400000));
            var backdrop = new MovingBackdrop { Shown = new BackdropView(new Rect(0, 0, 2, 1), new Rect(0, 0, 4, 2)) };
            backdrop.Children.Add(new Sketch(painter =>
            {
                drawings++;
                painter.Box(scene.Bounds, shade);
                painter.Box(new Rect(scene.Size * new Vector2(0.1f, 0.85f), scene.Size / 10), Color.White);
            }));
            backdrop.Children.Add(new Sprite(Picture) { Position = scene.Size * new Vector2(0.3f, 0.75f), Size = scene.Size / 10 });
            scene.Children.Add(backdrop);
            app.Settle();

            (drawings, shade) = (0, Color.Hex(0x004000));
            // The backdrop cannot notice that a captured variable changed, so without this call it
            // would go on showing the red picture.
            backdrop.Invalidate();
            List<(FrameQuality Quality, bool Shown)> frames = [];
            do
            {
                // Cleared before each frame, so that WasShown speaks of that frame alone. The
                // tuple is evaluated from left to right: the frame runs first, then the flag is
                // read.
                backdrop.WasShown = false;
                frames.Add((app.RunFrame(), backdrop.WasShown));
            }
            while (frames[^1].Quality != FrameQuality.Final && frames.Count < MostFramesToSettle);

            // Two frames or more show that the picture came in bands. Reaching the maximum counts
            // as never having settled, as the loop gives up there.
            Assert.InRange(frames.Count, 2, MostFramesToSettle - 1);
            Assert.All(frames[..^1], frame => Assert.Equal((FrameQuality.Rough, false), frame));
            Assert.Equal((FrameQuality.Final, true), frames[^1]);
            // The content is drawn once for each band, so with four bands there are four frames
            // and four drawings. The extra frame runs before drawings is read, so it is also shown
            // to draw nothing.
            Assert.Equal((FrameQuality.Final, frames.Count), (app.RunFrame(), drawings));

            using var shot = Shoot(app);
            var green = new SKColor(0x00, 0x40, 0x00);
            SKColor At(float x, float y) => shot.GetPixel((int)(x * shot.Width), (int)(y * shot.Height));
            Assert.Equal((1600, 900), (shot.Width, shot.Height));
            // The corners show that the new shade reached both ends of the picture. The white box
            // spans 0.1 to 0.2 across and 0.85 to 0.95 down, so the third probe lies inside it and
            // the fourth just above, which would catch a band put in the wrong place.
            Assert.Equal([green, green, SKColors.White, green], [At(0.01f, 0.01f), At(0.99f, 0.99f), At(0.15f, 0.9f), At(0.15f, 0.8f)]);
            Assert.NotEqual(green, At(0.35f, 0.8f));
        }
        finally
        {
            // Restores the size even when an assertion fails, as pixel positions in other tests,
            // such as 989, 599, are chosen for 990 x 600.
            app.Resize(990, 600);
        }
    });

    [Fact]
    public void TextCoversTheWidthThatWasMeasured() => window.Run((app, scene) =>
    {
        // Mixes Latin letters with a Hangul syllable and spacing between letters. It ends in H,
        // whose upright stroke puts ink at the right edge on any row that crosses it.
        var label = scene.Children.Add(new Label { Text = "HAVE To 한 WAIT H", Font = new Font(60, Tracking: 0.1f) });

        using var shot = Shoot(app);

        var lastInk = Enumerable.Range(0, shot.Width).Last(x => shot.GetPixel(x, 15).Red > 128);
        // The width is in units and the ink in pixels, hence the half. A negative result would
        // mean ink beyond the measured width, and more than 5 a width measured too large.
        Assert.InRange(label.Width / 2 - lastInk, 0, 5);
    });

    [Fact]
    public void AMissingSpriteIsLoggedOnce_AndHoldsNothingUp() => window.Run((app, scene) =>
    {
        var sprite = scene.Children.Add(new Sprite("Nowhere/nothing") { Size = new Vector2(50) });
        // Returning at all is part of the test: a sprite that can never load must not keep the app
        // from settling.
        app.Settle();
        // A larger scale calls for another size of the same picture, which gives the warning a
        // second chance to be logged.
        sprite.Scale = 4;

        Assert.Equal(FrameQuality.Final, app.RunFrame());
        Assert.Single(window.Log.Warnings, warning => warning.Contains("Nowhere/nothing"));
    });

    [Fact]
    public void TexturesStayBoundedThroughManySizes_AndWhatWasDroppedComesBack() => window.Run((app, scene) =>
    {
        scene.Children.Add(new Label { Text = "Steady", Position = new Vector2(0, 1000) });
        var small = scene.Children.Add(new Sprite(Picture) { Size = new Vector2(100) });
        using var before = Shoot(app);
        // Hidden while the large letters pass, so that nothing on the screen keeps the sprite's
        // picture in use.
        small.Active = false;

        var label = scene.Children.Add(new Label { Text = "ABCDEFGHIJKLMNOPQRSTUVWXYZ" });
        // A hundred sizes of 26 letters, up to 2600 large pictures, far more than four textures
        // hold.
        for (var size = 300; size < 500; size += 2)
        {
            label.Font = new Font(size);
            app.Settle();
        }

        label.Destroy();
        small.Active = true;
        // Called before any frame has drawn the sprite again, so its picture is not yet back in
        // use and has to be made anew for the second shot.
        app.Engine.Host.Sprites.ReleaseUnused();
        using var after = Shoot(app);

        Assert.InRange(app.TextureCount, 1, 4);
        Assert.Equal(before.Bytes, after.Bytes);
    });

    [Fact]
    public void ALineWithLettersOnTwoAtlasPages_IsGatheredOntoOne_AndLooksTheSame() => window.Run((app, scene) =>
    {
        var line = scene.Children.Add(new Label { Text = "Steady", Font = new Font(40) });
        using var before = Shoot(app);

        // Letters of other sizes fill the page that the line keeps in use, so that its next new letter goes on another.
        var filler = scene.Children.Add(new Label { Text = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", Position = new Vector2(0, 400) });
        // The first line stays active all the while, which keeps its page from being emptied to
        // make room for the larger letters.
        for (var size = 120; size <= 200; size += 4)
        {
            filler.Font = new Font(size);
            app.Settle();
        }

        filler.Destroy();
        line.SetText("Steady@");
        using var after = Shoot(app);

        // Two textures at least show that the letters did overflow one page; with a single page
        // there would have been nothing to gather.
        Assert.InRange(app.TextureCount, 2, 4);
        // The rightmost column with ink in the first shot. Only columns up to it are compared, as
        // the added @ stands to the right of them.
        var lastInk = Enumerable.Range(0, before.Width).Last(x => Enumerable.Range(0, before.Height).Any(y => before.GetPixel(x, y).Red > 0));
        for (var x = 0; x <= lastInk; x++)
        {
            for (var y = 0; y < before.Height; y++)
                Assert.Equal(before.GetPixel(x, y), after.GetPixel(x, y));
        }
    });

    [Fact]
    public void ALineTakingSomeOfItsLettersFromThoseKept_IsDrawnAPageAtATime_AndLooksTheSame() => window.Run((app, scene) =>
    {
        // A size of its own, at which no other test has left letters on the pages.
        var font = new Font(46);
        var line = scene.Children.Add(new Label { Text = "Steady", Font = font });
        using var before = Shoot(app);

        // A figure has every letter of its line kept at every shift, so the line takes every other letter from the kept page.
        var figure = scene.Children.Add(new Label { Text = "Sed 1", Font = font, Active = false });
        app.Engine.Rehearse(figure);
        app.Settle();
        // DrawCalls runs on from frame to frame, so the line's own calls are the difference over
        // one frame.
        var calls = app.DrawCalls;
        app.RunFrame();
        var callsOfTheLine = app.DrawCalls - calls;
        using var after = Shoot(app);

        // S, e and d come from the kept page, t, a and y from another. Drawn in reading order the
        // six letters would change page each time and take six calls; sorted by page they take
        // two.
        Assert.Equal(2, callsOfTheLine);
        for (var x = 0; x < before.Width; x++)
        {
            for (var y = 0; y < before.Height; y++)
            {
                var (was, now) = (before.GetPixel(x, y), after.GetPixel(x, y));
                // The kept letters may round a little differently, so a pixel may be off by 3,
                // summed over its channels.
                Assert.InRange(Math.Abs(now.Red - was.Red) + Math.Abs(now.Green - was.Green) + Math.Abs(now.Blue - was.Blue), 0, 3);
            }
        }
    });

    [Fact]
    public void ARehearsedLineIsShownWithNoLetterRasterisedAgain_ThoughALineSharingSomeOfItsLettersWasDrawnMeanwhile() => window.Run((app, scene) =>
    {
        var font = new Font(40);
        var closed = scene.Children.Add(new Label { Text = "Steady!", Font = font, Active = false });
        app.RunFrame();
        app.Engine.Rehearse(closed);

        // Drawn where the closed line stands, so that the letters they share are the same pictures.
        var other = scene.Children.Add(new Label { Text = "Steady?", Font = font });
        app.Settle();
        other.Active = false;
        closed.Active = true;
        // PicturesAdded only has meaning as a difference. It is read after both lines are switched
        // and before the frame, so it covers just the showing of the rehearsed line.
        var added = app.PicturesAdded;

        Assert.Equal(FrameQuality.Final, app.RunFrame());
        Assert.Equal(added, app.PicturesAdded);
    });

    [Fact]
    public void ALineKeptWholeStaysWhole_ThoughAnotherLineGatheredSomeOfItsLettersOntoALaterPage() => window.Run((app, scene) =>
    {
        var font = new Font(40);
        var first = scene.Children.Add(new Label { Text = "Steady!", Font = font, Active = false });
        var second = scene.Children.Add(new Label { Text = "Steady?", Font = font, Active = false });
        var filler = scene.Children.Add(new Label { Text = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", Active = false });
        app.RunFrame();
        app.Engine.Rehearse(first);

        // Large letters fill the kept page, so that the second line's new letter lies on the next and the line is gathered there.
        for (var size = 120; app.KeptPageCount < 2; size += 8)
        {
            filler.Font = new Font(size);
            app.Engine.Rehearse(filler);
        }

        app.Engine.Rehearse(second);
        // Read after the second line's rehearsal, whose question mark is a new picture, so that
        // only what the first line needs again would count.
        var added = app.PicturesAdded;

        // Rehearsing a line already kept must find its letters where they are. A new picture here
        // would mean that gathering the second line had taken them from it.
        app.Engine.Rehearse(first);
        first.Active = true;

        Assert.Equal(FrameQuality.Final, app.RunFrame());
        Assert.Equal(added, app.PicturesAdded);
    });

    [Fact]
    public void TextChangedSinceTheRehearsal_IsDrawnWithNoLetterRasterised_OnceItsLettersAreRehearsed() => window.Run((app, scene) =>
    {
        var closed = scene.Children.Add(new Label { Text = "Steady", Font = new Font(40), Active = false });
        app.RunFrame();
        app.Engine.Rehearse(closed);

        closed.SetText("Quite changed");
        // Has to come after SetText, as it works from the text the label has now. Letters such as
        // Q and u were not in the text rehearsed before.
        app.Engine.RehearseLetters(closed);
        closed.Active = true;
        var added = app.PicturesAdded;

        Assert.Equal(FrameQuality.Final, app.RunFrame());
        Assert.Equal(added, app.PicturesAdded);
    });

    [Fact]
    public void ARehearsedFigureCountsUpWithNoLetterRasterised_WhereverItsDigitsFallBetweenPixels() => window.Run((app, scene) =>
    {
        var figure = scene.Children.Add(new Label { Text = "0 days", Font = new Font(30), Active = false });
        app.RunFrame();
        app.Engine.Rehearse(figure);
        figure.Active = true;
        app.Settle();
        var added = app.PicturesAdded;

        // Together these numbers use all ten digits, though only 0 was in the rehearsed text. They
        // run from one digit to four and back, so the line's width, and with it the place of its
        // letters between pixels, keeps changing.
        foreach (var count in new[] { 1, 17, 438, 9205, 61, 7 })
        {
            figure.SetNumber(count);
            app.RunFrame();
        }

        Assert.Equal(added, app.PicturesAdded);
    });

    [Fact]
    public void AGrowingLineIsScaledFromTheLettersKeptForIt_ThoughOtherTextRestsNearerItsSize() => window.Run((app, scene) =>
    {
        var other = scene.Children.Add(new Label { Text = "Elsewhere", Font = new Font(38), Active = false });
        var growing = scene.Children.Add(new Node { Active = false, Children = { new Label { Text = "Growing in", Font = new Font(40) } } });
        app.RunFrame();
        app.Engine.Rehearse(other);
        app.Engine.Rehearse(growing);
        // 40 x 0.96 is 38.4, nearer to the other label's 38 than to 40. Choosing letters by the
        // nearest size would turn to a set without G, o or n, and these would have to be
        // rasterised.
        growing.Scale = 0.96f;
        growing.Active = true;
        var added = app.PicturesAdded;

        app.RunFrame();

        Assert.Equal(added, app.PicturesAdded);
    });

    [Fact]
    public void ASteadyFrameAllocatesNothing() => window.Run((app, scene) =>
    {
        scene.Children.Add(new Backdrop());
        scene.Children.Add(new Sprite(Picture) { Size = new Vector2(100), Children = { new Label { Text = "Steady" } } });
        app.Settle();

        // The counter is that of this thread only, so work done on other threads is not part of
        // the claim. The query is lazy: the frames run while Order reads it.
        var allocations = Enumerable.Range(0, 21).Select(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            app.RunFrame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        // The middle of 21 sorted values. Up to ten frames may allocate something now and then,
        // but the usual frame must allocate nothing.
        Assert.Equal(0, allocations.Order().ElementAt(10));
    });

    [Fact]
    public void NewLettersAndANewSizeOfPictureAllocateNothingOnTheirWayToTheScreen() => window.Run((app, scene) =>
    {
        var label = new Label { Text = "Warm" };
        var zoomed = scene.Children.Add(new Node { Size = new Vector2(200), Children = { label } });
        var sprite = scene.Children.Add(new Sprite(Picture) { Position = new Vector2(200, 0), Size = new Vector2(50) });
        var large = scene.Children.Add(new Sprite(LargePicture) { Position = new Vector2(0, 200), Size = new Vector2(50) });
        app.Settle();

        var allocated = new List<long>();
        // The change is made before the first reading, so its own allocations do not count. The
        // list grows only after the difference has been taken.
        void Measure(Action change)
        {
            change();
            var before = GC.GetAllocatedBytesForCurrentThread();
            app.RunFrame();
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Each size of letters and of the pictures is rasterised afresh, as in a zoom step; the first round warms the lists.
        // The large picture, in pixels, is past what the small pictures' atlas takes, and each size of it is one rung of the
        // sprite cache's ladder above the last, so that all four share the page the first round opened.
        (string, float, float)[] rounds = [("Warm up", 70, 360), ("Żółw Ærø", 90, 404), ("ŒÇ ß ½ §", 120, 454), ("Ћирилица", 150, 510), (ManyLetters, 170, 510)];
        foreach (var (i, (text, side, largeSide)) in rounds.Index())
        {
            if (i == 1)
                allocated.Clear();
            // A new line is laid out once, in a frame of its own; what a zoom step then asks for is letters of new sizes.
            label.Text = text;
            app.RunFrame();
            // The scale is relative to the first round: 70 gives 1, 90 about 1.29 and 170 about
            // 2.43.
            Measure(() => zoomed.Scale = side / rounds[0].Item2);
            Measure(() => sprite.Size = new Vector2(side));
            // Divided by the scene's scale, so that largeSide is the size in pixels, which decides
            // the atlas.
            Measure(() => large.Size = new Vector2(largeSide / scene.Scale));
            // A picture may be ready some frames after it was asked for, so frames are measured
            // until none is pending, which includes the one that takes it in.
            while (app.PendingSprites > 0)
                Measure(() => Thread.Sleep(1));
        }

        // A new array holds only zeros, so every measured frame has to be zero, and a failure
        // shows which one was not.
        Assert.Equal(new long[allocated.Count], allocated);
    });

    [Fact]
    public void SoundsFinishByThemselves_UnlessTheyLoopOrArePaused() => window.Run((app, _) =>
    {
        const string Clip = "Audio/Sounds/button";
        var audio = app.Engine.Host.Audio;
        using var loop = audio.PlayMusic(Clip, 1, loop: true);
        using var paused = audio.PlayEffect("Audio/Sounds/ufo_appear", 1);
        // Paused right after it starts, so it cannot have played out by the time the others are
        // finished.
        paused.Pause();

        // The last name has no sound behind it; it has to finish as the others do, or whatever
        // waits for its end would hang.
        var ending = new[] { audio.PlayEffect(Clip, 1), audio.PlayMusic(Clip, 1, loop: false), audio.PlayEffect("none", 1) };
        RunUntil(app, () => ending.All(sound => sound.IsFinished));
        Assert.False(loop.IsFinished || paused.IsFinished);

        paused.Resume();
        RunUntil(app, () => paused.IsFinished);
    });

    /// <summary>
    /// One size goes on the small pictures' pages and the other on those for larger ones, so both
    /// are filled and reused.
    /// </summary>
    [Theory]
    [InlineData(PassingSide)]
    [InlineData(LargePassingSide)]
    public void ARehearsedSpriteIsReadyWhenFirstShown_HoweverManyPicturesPassedThroughThePagesMeanwhile_WhichAreUsedAgain(
        int passingSide) => window.Run((app, scene) =>
    {
        // Divided by the scene's scale, so that passingSide is in pixels.
        var side = new Vector2(passingSide / scene.Scale);
        var closed = new Sprite(Picture) { Size = side, Active = false };
        scene.Children.Add(closed);
        app.RunFrame();
        app.Engine.Rehearse(closed);
        RunUntil(app, () => app.PendingSprites == 0);

        // More pictures than the atlas pages keep, each drawn for a frame or two, as the map's animations are.
        var passing = Directory.GetFiles(Path.Combine(ShippedAssets.Folder.Root, "Textures", "Effects"), "*.svg")
            .Select(file => "Effects/" + Path.GetFileNameWithoutExtension(file)).ToList();
        var shown = new Sprite(passing[0]) { Size = side };
        scene.Children.Add(shown);

        // The second time round, every page that the budget holds is full, and each picture goes on one emptied for it.
        var allocated = new List<long>();
        foreach (var (round, name) in passing.Select(name => (0, name)).Concat(passing.Select(name => (1, name))))
        {
            shown.SpriteName = name;
            var isCounted = round == 1;
            // The condition runs the measured frame itself and ends the loop once that frame is
            // final. Between two tries RunUntil runs a frame of its own, which is not measured.
            RunUntil(app, () =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var isFinal = app.RunFrame() == FrameQuality.Final;
                if (isCounted)
                    allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
                return isFinal;
            });
        }

        Assert.Equal(new long[allocated.Count], allocated);

        // The early ones have made way for the later ones.
        shown.SpriteName = passing[1];
        // An early picture has to be made again, which proves that pages really were emptied.
        // Without this, the last assertion could pass merely because everything still fitted.
        Assert.NotEqual(FrameQuality.Final, app.RunFrame());

        shown.Active = false;
        closed.Active = true;
        // The first frame that shows the rehearsed sprite is already final, so its picture
        // outlived two rounds of passing ones.
        Assert.Equal(FrameQuality.Final, app.RunFrame());
    });

    /// <summary>Plays as a player's window does for so long, while something else is done on another thread.</summary>
    private static void PlayFor(DesktopApp app, TimeSpan time, Action? meanwhile = null)
    {
        using var stop = new CancellationTokenSource(time);
        var other = Task.Run(() => meanwhile?.Invoke());
        app.Play(stop.Token);
        // Waits for the other work, which may outlast Play, and throws its exception here, so that
        // a failed command fails the test.
        other.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The condition is tried before the first frame, so one that already holds runs no frame. A
    /// minute of real time bounds the wait, so a broken app fails the test and does not hang it.
    /// </summary>
    private static void RunUntil(DesktopApp app, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); app.RunFrame())
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "It never happened.");
    }

    /// <summary>
    /// Goes through the same file each time, which the next shot overwrites. The decoded bitmap
    /// holds its own pixels, so an earlier shot stays valid; the caller disposes of it.
    /// </summary>
    private SKBitmap Shoot(DesktopApp app)
    {
        var file = Path.Combine(window.Data.Path, "shot.png");
        app.SavePng(file);
        return SKBitmap.Decode(file);
    }

    // A thread that has ended since the list was read is not the renderer's.
    private static bool IsRendering(string task)
    {
        try
        {
            // On Linux comm holds the thread's name, and Mesa's software renderer names its
            // threads with this prefix.
            return File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe-", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Hands its drawing to a delegate, so a test can paint with the painter or just count how
    /// often it is asked to.
    /// </summary>
    private sealed class Sketch(Action<Painter> draw) : Node
    {
        protected override void Draw(Painter painter) => draw(painter);
    }

    private sealed class MovingBackdrop : Backdrop
    {
        public BackdropView? Shown { get; set; }

        /// <summary>The screen has shown the picture of the backdrop as last invalidated since this was cleared.</summary>
        public bool WasShown { get; set; }

        /// <summary>
        /// Read from a property the test sets, so that assigning Shown is all it takes to move the
        /// view between frames.
        /// </summary>
        protected override BackdropView? View => Shown;

        protected override void OnShown() => WasShown = true;
    }
}
