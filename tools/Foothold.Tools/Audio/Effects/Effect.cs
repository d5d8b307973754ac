using Foothold.Tools.Audio.Rendering;

namespace Foothold.Tools.Audio.Effects;

/// <summary>A finished sound effect and the loudness it is meant to have.</summary>
internal sealed record Effect(string Name, double Loudness, Clip Clip);
