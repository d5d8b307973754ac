namespace Foothold.App.Screen.Map.Effects;

/// <summary>How one showing of an effect goes.</summary>
/// <param name="Animation">The kind of effect.</param>
/// <param name="TypeAnimation">How it moves: one of the motion types of <see cref="AnimationManager"/>.</param>
/// <param name="SpriteList">The frames, in order.</param>
/// <param name="Speed">Seconds of one step of a flight; a frame lasts a third of it.</param>
/// <param name="Unscaled">The frames are timed in real time, though a pause still holds them.</param>
public readonly record struct IAnimation(AnimationType Animation, int TypeAnimation, string[] SpriteList, float Speed, bool Unscaled = false);
