using System.Runtime.InteropServices;

namespace Foothold.Platform.Storage;

/// <summary>
/// Renames that survive a power cut and not only a crash: a rename lives in its folder, and the folder reaches the disk in
/// its own time unless it is synced.
/// </summary>
internal static partial class DurableMove
{
    private const int ReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int Invalid = 22;
    private const int LinuxNotSupported = 95;
    private const int MacNotSupported = 45;
    private const uint ReplaceExisting = 0x1;
    private const uint WriteThrough = 0x8;

    /// <summary>Moves a file over another. On Windows it returns once the move is on the disk; elsewhere, sync the folder.</summary>
    public static void Move(string source, string destination)
    {
        // Windows has no handle on a folder to sync; it writes the move through when asked to.
        if (!OperatingSystem.IsWindows())
            File.Move(source, destination, overwrite: true);
        else if (!MoveFileEx(source, destination, ReplaceExisting | WriteThrough))
            Marshal.ThrowExceptionForHR(Marshal.GetHRForLastWin32Error());
    }

    /// <summary>Makes the entries of a folder durable: the files made, renamed or removed in it. Windows needs no such step.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        // Closed on exec, so that a program the game starts meanwhile does not inherit it.
        var descriptor = Open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec));
        if (descriptor < 0)
            throw Failure(folder);
        try
        {
            // Some file systems keep no folder of their own on a disk, and say so rather than sync it.
            if (Fsync(descriptor) != 0 && Marshal.GetLastPInvokeError() is not (Invalid or LinuxNotSupported or MacNotSupported))
                throw Failure(folder);
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    private static IOException Failure(string folder)
    {
        var error = Marshal.GetLastPInvokeError();
        return new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{folder}'", error);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("kernel32", EntryPoint = "MoveFileExW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string existing, string replacement, uint flags);
}
