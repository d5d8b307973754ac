namespace Foothold.Tools.Audio;

/// <summary>A fault that whoever runs the tool can mend: a slip in a score, or a missing program.</summary>
internal sealed class AudioException(string message) : Exception(message);
