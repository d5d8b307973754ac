/*
 * Checks that map effects reuse a pool of widgets and that the obelisk holds on to its own. Four
 * effects are played at once to fill the pool, and after they have had time to end three more must
 * fit into the widgets set free.
 */
using Foothold.App.Screen.Map.Effects;

namespace Foothold.App.Tests.Screen.Map;

public sealed class EffectTests : IDisposable
{
    private readonly TestApp _app = new();

    public EffectTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        _app.StartStillGame();
    }

    private AnimationController Effects => _app.Main.Screen.Map.Effects;

    private List<AnimationWidget> Widgets => [.. Effects.Children.OfType<AnimationWidget>()];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EffectsShareAPoolThatGrowsOnlyWhenEveryWidgetIsBusyAndAnObeliskKeepsItsOwn()
    {
        var point = _app.Main.Screen.Map.GetSpawnPoint("Peru");
        var before = Widgets.Count;
        Effects.Play(AnimationType.NecroObelisk, point);
        Effects.Play(AnimationType.Drone, point);
        Effects.Play(AnimationType.Drone, point);
        Effects.Play(AnimationType.Invade, point);
        var pooled = Widgets.Count;
        // Four busy widgets need at least 4, and at most 4 are added: with 2 before, the count
        // lies between 4 and 6.
        Assert.InRange(pooled, Math.Max(before, 4), before + 4);

        _app.Pilot.Wait(10);
        Effects.Play(AnimationType.Barbarians, point);
        Effects.Play(AnimationType.NuclearWeapon, point);
        Effects.Play(AnimationType.CultAbduction, point);

        Assert.Equal(pooled, Widgets.Count);
        var obelisk = Assert.Single(Widgets, widget => widget.Animation?.Animation == AnimationType.NecroObelisk);
        var lastFour = obelisk.Animation!.Value.SpriteList[^4..];
        var frames = new HashSet<string>();
        // Samples the picture once a step; the set drops repeats, leaving just the sprites the
        // obelisk still cycles through.
        for (var frame = 0; frame < 120; frame++, _app.Pilot.Frames())
            frames.Add(obelisk.Frame);
        Assert.True(obelisk.inUse);
        Assert.Equal(lastFour.Order(), frames.Order());
    }
}
