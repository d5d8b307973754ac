using Foothold.Model.Hosting;

namespace Foothold.Model.Simulation.Income;

/// <summary>One scheduled income bubble: the window it falls in, upper bound excluded, and the turn drawn for it.</summary>
public readonly record struct Bubble(int TurnMin, int TurnMax, int Turn = 0)
{
    internal Bubble SelfDefine(IRandomSource random) => this with { Turn = random.Range(TurnMin, TurnMax) };
}
