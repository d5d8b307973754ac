namespace Foothold.Tools.Audio.Notation;

/// <summary>A sounding note; its start and length are in steps.</summary>
internal readonly record struct Note(int Start, int Length, int Pitch, int Velocity);
