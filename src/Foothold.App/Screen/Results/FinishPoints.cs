namespace Foothold.App.Screen.Results;

/// <summary>The crystals that a finished game earns: for its speed, for the weapon it left unfinished, for the victory.</summary>
public readonly record struct FinishPoints(int Time, int Weapon, int Victory, int Total, int Bonus)
{
    /// <summary>Weapon points for a secret weapon that never started.</summary>
    public const int _maxPointForWeaponProgress = 250;

    /// <summary>Time points for a game of no days at all.</summary>
    public const int _maxpointForTime = 625;

    /// <summary>After so many days a game earns nothing for its speed.</summary>
    public const int _maxDayGetPoint = 1000;

    private const int TurnsPerDay = 4;

    public int Base => Time + Weapon + Victory;

    public static int Days(int turn) => turn / TurnsPerDay;

    /// <param name="pays">Whether the game counts as a win for the crystals; a loss and a test game do not.</param>
    /// <param name="victoryPoints">What the race's table gives for this result at this difficulty.</param>
    /// <param name="crystalFactor">The multiplier that the game's modes put on what it earns.</param>
    public static FinishPoints For(bool pays, int turn, float weaponProgress, int victoryPoints, float crystalFactor)
    {
        var daysLeft = _maxDayGetPoint - Days(turn);
        var time = pays && daysLeft >= 1 ? _maxpointForTime * daysLeft / _maxDayGetPoint : 0;

        // A weapon finished past the end is no worse than one finished.
        var weapon = pays ? Math.Max((int)((1 - weaponProgress) * _maxPointForWeaponProgress), 0) : 0;
        var sum = time + weapon + victoryPoints;

        // A factor below nothing, as a damaged saved game may hold, must not take crystals away.
        var total = Math.Max((int)(crystalFactor * sum), 0);
        return new FinishPoints(time, weapon, victoryPoints, total, sum / 2);
    }
}
