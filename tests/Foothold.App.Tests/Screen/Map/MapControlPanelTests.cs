/*
 * Checks what the map shows of its countries: the choice by tap, capture bubbles, lights of
 * presence, the tint of lost countries, marks for original pieces and arrows. The tests change the
 * simulation directly, pass turns with SkipTurns so that the map learns of it, and wait for the
 * animations before they look at the nodes shown. The game stands still otherwise, so a change on
 * the map comes from the test.
 */
using Foothold.App.Screen.Map.Bubbles;
using Foothold.App.Screen.Map.Countries;
using Foothold.App.Screen.Map.Effects;
using Foothold.App.Tests.Screen.Hud;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;

namespace Foothold.App.Tests.Screen.Map;

public sealed class MapControlPanelTests : IDisposable
{
    private readonly TestApp _app = new();

    public MapControlPanelTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        _app.StartStillGame();
    }

    /// <summary>
    /// Queried anew at each use, so it follows what is on the screen at that moment.
    /// </summary>
    private IEnumerable<CountryItem> Views => _app.Pilot.Shown.OfType<CountryItem>();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    public void EveryCountryCanBeTappedBesideTheHudAndTheSeaClearsTheChoice(int width, int height)
    {
        _app.Pilot.Engine.Resize(width, height);
        _app.Pilot.Frames(2);

        Assert.Equal(_app.Game.GetCountryList().Count, Views.Count());
        Assert.All(Views, view =>
        {
            _app.Pilot.Tap(view);
            Assert.Equal(view.Name, _app.Game.getCountry()?.OriginalName);
            // Just the tapped view may blink, which also proves that the country chosen before has
            // stopped.
            Assert.Equal([view], Views.Where(other => other.IsBlinking));
        });

        _app.TapSea();
        Assert.Null(_app.Game.getCountry());
        Assert.DoesNotContain(Views, view => view.IsBlinking);
    }

    [Fact]
    public void ACountryGivesOneCaptureBubbleAndALostOneGoesDarkForGood()
    {
        var peru = _app.Game.getUnsafeCountry("Peru")!;
        var view = Views.Single(view => view.Name == "Peru");
        Assert.Equal(0, view.ps.Count);

        peru.Invade();
        _app.SkipTurns(1);
        _app.Pilot.Wait(1);
        Assert.Single(CaptureBubbles("Peru"));
        Assert.True(view.ps.Count > 0);

        // Freed and invaded again while the first bubble is still up, so a second bubble would
        // make two and fail Assert.Single.
        peru.Release();
        _app.SkipTurns(1);
        peru.Invade();
        _app.SkipTurns(1);
        _app.Pilot.Wait(1);
        Assert.Single(CaptureBubbles("Peru"));

        peru.Kill();
        _app.SkipTurns(1);
        _app.Pilot.Wait(1.5f);
        // A change of presence after the loss must not light the country again or take its tint
        // away.
        peru.Presence /= 2;
        _app.Pilot.Wait(1);
        Assert.True(view.IsTinted);
        Assert.Equal(0, view.ps.Count);
    }

    [Fact]
    public void LostCountriesAreTakenIntoTheGroundAFewAtATime()
    {
        CountryItem View(string name) => Views.Single(view => view.Name == name);

        _app.Game.getUnsafeCountry("Peru")!.Kill();
        _app.Game.getUnsafeCountry("Mexico")!.Kill();
        _app.SkipTurns(1);
        _app.Pilot.Wait(1.2f);
        Assert.True(View("Peru").IsTintForGround && View("Mexico").IsTintForGround);
        // Drawing is what takes the waiting tints into the ground, so it has to come before the
        // check of IsTintInGround.
        var ground = _app.Headless.Draw().BackdropVersion;
        Assert.True(View("Peru").IsTintInGround && View("Mexico").IsTintInGround);

        _app.Game.getUnsafeCountry("Brazil")!.Kill();
        _app.SkipTurns(1);
        _app.Pilot.Wait(1.2f);
        var brazil = View("Brazil");
        // The 1.2 seconds that were enough for Peru and Mexico are not enough for Brazil so soon
        // after them: it is tinted, but the ground keeps its version.
        Assert.Equal((true, false, ground), (brazil.IsTinted, brazil.IsTintForGround, _app.Headless.Draw().BackdropVersion));

        // The country draws its tint itself until a picture of the ground that takes it in is on the screen.
        _app.Pilot.Wait(1);
        Assert.Equal((true, false), (brazil.IsTintForGround, brazil.IsTintInGround));
        Assert.NotEqual(ground, _app.Headless.Draw().BackdropVersion);
        Assert.True(brazil.IsTintInGround);
    }

    [Fact]
    public void TheLightsOfACountryGrowWithThePresenceThere()
    {
        var peru = _app.Game.getUnsafeCountry("Peru")!;
        // The live collection of lights, so its Count is read again after each change of presence.
        var lights = Views.Single(view => view.Name == "Peru").ps;

        peru.Presence = peru.MaxPresense * 0.1f;
        _app.Pilot.Wait(3);
        var few = lights.Count;
        peru.Presence = peru.MaxPresense;
        _app.Pilot.Wait(3);

        // A tenth of the presence gives at least 4 lights but no more than a third of the full
        // number: with 60 at full presence, from 4 to 20.
        Assert.InRange(few, 4, lights.Count / 3);
    }

    [Fact]
    public void OriginalPiecesAreMarkedOnceWhenTheyBecomeVisible()
    {
        _app.Game.getUnsafeCountry("Iran")!.HasOriginalPiece = true;
        _app.SkipTurns(1);
        Assert.False(_app.Pilot.Sees("OriginalPiece"));

        _app.Game.stats.OriginalPiecesVisible = true;
        // Several turns pass, so that a mark added again on each turn would show up as a surplus.
        _app.SkipTurns(3);

        var holders = _app.Game.GetCountryList().Where(country => country.HasOriginalPiece);
        var marks = _app.Pilot.Shown.Where(node => node.Name == "OriginalPiece").Select(node => node.Position);
        // Compares the two sequences in order and length, so each holder has one mark at its own
        // spawn point.
        Assert.Equal(holders.Select(country => _app.Main.Screen.Map.GetSpawnPoint(country.OriginalName)), marks);
    }

    [Fact]
    public void ADrawnArrowGrowsThenFadesAwayAndNeedsTwoKnownCountries()
    {
        var map = _app.Main.Screen.Map;
        // The unknown country must yield no arrow, which Assert.Single confirms after the valid
        // one has been added.
        map.SpawnArrow("Peru", "Atlantis");
        map.SpawnArrow("Peru", "Brazil");

        var arrow = Assert.Single(_app.Pilot.Shown.OfType<StretchedArrow>());
        _app.Pilot.Wait(0.7f);
        Assert.Equal(1, arrow.Grown);
        Assert.InRange(arrow.Alpha, 0.8f, 0.95f);
        // About 6.2 seconds after it was spawned the arrow must be gone; the reference kept above
        // still allows the check.
        _app.Pilot.Wait(5.5f);
        Assert.True(arrow.IsDestroyed);
    }

    /// <summary>
    /// A bubble is matched to its country by standing exactly on that country's spawn point.
    /// </summary>
    private IEnumerable<ActionButton> CaptureBubbles(string country) => _app.Pilot.Shown.OfType<ActionButton>()
        .Where(bubble => bubble.buttonType == ButtonType.Capture && bubble.Position == _app.Main.Screen.Map.GetSpawnPoint(country));
}
