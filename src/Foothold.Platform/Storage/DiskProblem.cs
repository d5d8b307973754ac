namespace Foothold.Platform.Storage;

/// <summary>Why a file could not be written, told apart where the player can do something about it.</summary>
public enum DiskProblem
{
    /// <summary>Anything else: a failing disk, a name that is taken by a folder.</summary>
    Other,

    /// <summary>There is no room left on the disk, or in the player's share of it.</summary>
    Full,

    /// <summary>The folder takes no writes: it is read-only, or belongs to someone else.</summary>
    CannotWrite,
}
