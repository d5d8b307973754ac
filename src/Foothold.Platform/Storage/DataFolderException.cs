namespace Foothold.Platform.Storage;

/// <summary>A failure of the data folder, with what it means for the player.</summary>
public sealed class DataFolderException : IOException
{
    // The operating systems' own numbers. On Linux and macOS an IOException carries the error number as it stands; on Windows
    // it carries the system error inside an HRESULT.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int LinuxQuotaExceeded = 122;
    private const int MacQuotaExceeded = 69;
    private const int WindowsAccessDenied = 5;
    private const int WindowsWriteProtected = 19;
    private const int WindowsHandleDiskFull = 39;
    private const int WindowsDiskFull = 112;
    private const int WindowsFacility = unchecked((int)0x80070000);
    private const int FacilityMask = unchecked((int)0xFFFF0000);
    private const int CodeMask = 0xFFFF;

    public DataFolderException(DiskProblem problem, string message, Exception? inner = null)
        : base(message, inner) => Problem = problem;

    public DiskProblem Problem { get; }

    /// <summary>The failure of a file operation, told apart by what the operating system said.</summary>
    public static DataFolderException From(Exception failure) =>
        failure as DataFolderException ?? new DataFolderException(ProblemOf(failure), failure.Message, failure);

    private static DiskProblem ProblemOf(Exception failure)
    {
        if (failure is UnauthorizedAccessException)
            return DiskProblem.CannotWrite;
        if (failure is not IOException)
            return DiskProblem.Other;

        var code = failure.HResult;
        if (OperatingSystem.IsWindows())
        {
            if ((code & FacilityMask) != WindowsFacility)
                return DiskProblem.Other;
            code &= CodeMask;
            return code switch
            {
                WindowsDiskFull or WindowsHandleDiskFull => DiskProblem.Full,
                WindowsAccessDenied or WindowsWriteProtected => DiskProblem.CannotWrite,
                _ => DiskProblem.Other,
            };
        }

        var quotaExceeded = OperatingSystem.IsMacOS() ? MacQuotaExceeded : LinuxQuotaExceeded;
        return code == NoSpace || code == quotaExceeded ? DiskProblem.Full
            : code == ReadOnlyFileSystem ? DiskProblem.CannotWrite
            : DiskProblem.Other;
    }
}
