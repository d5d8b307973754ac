namespace Foothold.Desktop.Hosting;

/// <summary>
/// Keeps a data folder to one running game. Two games on one folder would each write back the settings they read at their
/// start, and the one that closed last would undo what the other had won. The operating system holds the lock for the
/// process and lets go of it when the process ends in any way, so that a crash or a kill never leaves the folder locked.
/// </summary>
internal static class FolderLock
{
    public const string FileName = "foothold.lock";

    // The operating systems' numbers for a file that another process has locked.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    // Never closed: the lock lasts until the process has ended, past the last file that the runtime itself writes.
    private static FileStream? held;

    /// <summary>Takes the folder for this process, and says whether it could: false when another game has it.</summary>
    public static bool TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException failure) when (IsLockedElsewhere(failure))
        {
            return false;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return TryTakeUnwritable(path);
        }
    }

    // A folder that takes no writes keeps its files whatever two games do, but one that has held a game is still locked with
    // the file it has. Without one, the game goes on, and tells the player at its first save.
    private static bool TryTakeUnwritable(string path)
    {
        try
        {
            held = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (IOException failure) when (IsLockedElsewhere(failure))
        {
            return false;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool IsLockedElsewhere(IOException failure) =>
        failure.HResult == (OperatingSystem.IsWindows() ? WindowsSharingViolation
            : OperatingSystem.IsMacOS() ? MacWouldBlock
            : LinuxWouldBlock)
        || (OperatingSystem.IsWindows() && failure.HResult == WindowsLockViolation);
}
