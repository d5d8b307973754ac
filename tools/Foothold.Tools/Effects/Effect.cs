namespace Foothold.Tools.Effects;

/// <summary>A frame animation, drawn as a function of time.</summary>
/// <param name="name">What a frame's file name starts with.</param>
/// <param name="numbers">What the file names end with, in the order of play.</param>
internal abstract class Effect(string name, IEnumerable<int> numbers)
{
    public string Name => name;

    public IReadOnlyList<int> Numbers { get; } = [.. numbers];

    /// <summary>Draws the moment <paramref name="time"/>, which runs from 0 on the first frame to 1 on the last.</summary>
    public abstract void Draw(Frame frame, double time);

    protected static IEnumerable<int> Frames(int first, int last) => Enumerable.Range(first, last - first + 1);
}
