/*
 * Counts how a run of kills went: each Add call is one kill, and ToString derives the whole ones
 * as Kills minus Failed, so 100 kills with 3 failed report 97.
 */
namespace Foothold.Tools.Kills;

/// <summary>The tally of a run of kills.</summary>
internal sealed class KillFigures
{
    public int Kills { get; private set; }

    public int Failed { get; private set; }

    public int InAWrite { get; private set; }

    public int Saves { get; private set; }

    public void Add(int saves, bool inAWrite, bool whole)
    {
        Kills++;
        Saves += saves;
        InAWrite += inAWrite ? 1 : 0;
        Failed += whole ? 0 : 1;
    }

    public override string ToString() =>
        $"{Kills} kills after {Saves} saves, {InAWrite} of them in the middle of a write: {Kills - Failed} left the game and the crystals whole, {Failed} did not.";
}
