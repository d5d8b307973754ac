using Foothold.App.Game.Sound;
using Foothold.App.Screen.Map.Camera;
using Foothold.Model.Content.Skills;
using Foothold.Model.Simulation.Income;

namespace Foothold.App.Screen.Map.Effects;

/// <summary>Plays the effects of bubbles and skills over the map, on a pool of widgets.</summary>
public sealed class AnimationController(RaceType race, MapCamera camera, AudioManager audio, Random random) : Node
{
    // About as many as play at once when bubbles are tapped in quick succession, made before play so that an effect makes nothing new.
    private const int WidgetsMadeAtStart = 16;

    private readonly AnimationManager _table = new(random);
    private readonly List<AnimationWidget> animationWidgets = new(WidgetsMadeAtStart);
    private readonly List<(string Frame, Vector2 Size)> firstFrames = [];

    public void BubbleClick(Vector2 position, ButtonType type) => Play(EffectOf(type), position);

    public void UseSkill(Skill skill, Vector2 position) => Play(EffectOf(skill.skillType), position);

    public void Play(AnimationType kind, Vector2 position)
    {
        if (_table.GetAnimation(kind) is not { } animation)
            return;

        var widget = animationWidgets.Find(pooled => !pooled.inUse) ?? AddWidget();

        Prefetch(animation);
        audio.PlayAnimationSound(kind);
        widget.Depth = position.Y;
        widget.SetAnimation(animation, position);
    }

    // The bubbles' effects play all game long. A skill's is rare, and fetched as it begins.
    protected override void OnStart()
    {
        Prefetch(_table.GetAnimation(EffectOf(ButtonType.Capture))!.Value);
        Prefetch(_table.GetAnimation(EffectOf(ButtonType.Income))!.Value);
        while (animationWidgets.Count < WidgetsMadeAtStart)
            AddWidget();

        AnimationType[] kinds = [EffectOf(ButtonType.Capture), EffectOf(ButtonType.Income), .. Enum.GetValues<SkillType>().Select(EffectOf)];
        foreach (var kind in kinds.Distinct())
        {
            if (AnimationManager.FramesOf(kind) is { } frames)
                firstFrames.Add((frames[0], AnimationWidget.SizeOf(kind)));
        }
    }

    // An effect shows its first frame in the frame it begins, so that of every effect this game may play is kept ready at
    // the zoom of the moment: asked for again as soon as its copy has gone or no longer suits, and its page kept in use.
    protected override void OnUpdate()
    {
        foreach (var (frame, size) in firstFrames)
            camera.Prefetch(Scene, frame, size);
    }

    private AnimationWidget AddWidget()
    {
        var widget = Children.Add(new AnimationWidget(camera, random));
        animationWidgets.Add(widget);
        return widget;
    }

    private static AnimationType EffectOf(SkillType skill) => skill switch
    {
        SkillType.Invade => AnimationType.Barbarians,
        SkillType.Kill or SkillType.Chaos => AnimationType.Drone,
        SkillType.NuclearWeapon => AnimationType.NuclearWeapon,
        SkillType.Infiltration => AnimationType.Invade,
        SkillType.Obelisk => AnimationType.NecroObelisk,
        _ => AnimationType.Non,
    };

    private AnimationType EffectOf(ButtonType bubble) => (race, bubble) switch
    {
        (RaceType.cultoftheancients, ButtonType.Capture) => AnimationType.CultAbduction,
        (RaceType.cultoftheancients, _) => AnimationType.CultImplementation,
        (RaceType.necro, _) => AnimationType.NecroInvasion,
        (_, ButtonType.Capture) => AnimationType.Abduction,
        _ => AnimationType.Implementation,
    };

    private void Prefetch(IAnimation animation)
    {
        foreach (var frame in animation.SpriteList)
            camera.Prefetch(Scene, frame, AnimationWidget.SizeOf(animation.Animation));
    }
}
