namespace Foothold.Tools.Audio.Notation;

/// <summary>A theme as written down. Time is counted in steps, which are sixteenth notes.</summary>
internal sealed class Score
{
    public const int StepsPerQuarter = 4;

    public int Tempo { get; set; } = 120;

    public int StepsPerBar { get; set; } = 16;

    public bool Loops { get; set; } = true;

    public List<Voice> Voices { get; } = [];

    public Dictionary<string, Section> Sections { get; } = [];

    public string[] Form { get; set; } = [];

    public double StepSeconds => 60.0 / Tempo / StepsPerQuarter;

    public Section SectionNamed(string name) =>
        Sections.GetValueOrDefault(name) ?? throw new FormatException($"there is no section '{name}'");
}
