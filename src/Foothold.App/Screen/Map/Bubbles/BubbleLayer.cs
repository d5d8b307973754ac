using Foothold.App.Game;
using Foothold.App.Screen.Map.Camera;
using Foothold.App.Screen.Map.Effects;
using Foothold.Model.Simulation.Income;

namespace Foothold.App.Screen.Map.Bubbles;

/// <summary>Puts bubbles on the map, and says what each pays.</summary>
public sealed class BubbleLayer(Main main, MapCamera camera, AnimationController effects) : Node
{
    /// <summary>After a delay in game time, shows an income or capture bubble that pays SP.</summary>
    public void SpawnButton(ButtonType buttonType, int Sp, Vector2 spawnPoint, float delay) => Spawn(buttonType, spawnPoint, delay, () =>
    {
        main.ModelController.PerformAction(Sp, buttonType);
        effects.BubbleClick(spawnPoint, buttonType);
    });

    /// <summary>After a delay in game time, shows a bubble that opens a mini-game.</summary>
    public void SpawnButton(MiniGameType miniGameType, Vector2 spawnPoint, float delay) =>
        Spawn(ButtonType.MiniGame, spawnPoint, delay, () => main.MiniGameStart(miniGameType));

    protected override void OnStart()
    {
        foreach (var type in (ReadOnlySpan<ButtonType>)[ButtonType.Income, ButtonType.Capture, ButtonType.MiniGame])
            camera.Prefetch(Scene, ActionButton.GetButtonSprite(type), ActionButton.FullSize);
    }

    private void Spawn(ButtonType type, Vector2 point, float delay, Action collected) => this.After(Wait.Seconds(delay), () =>
        Children.Add(new ActionButton(type, main.ModelController.Statistics.AutoPick, camera, main.Audio)
        {
            Position = point,
            Collected = collected,
        }));
}
