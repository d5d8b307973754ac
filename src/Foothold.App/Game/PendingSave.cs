using System.Runtime.CompilerServices;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;

namespace Foothold.App.Game;

/// <summary>A saved game on its way to the disk: written on another thread, and finished on the game's own.</summary>
public sealed class PendingSave
{
    private readonly Task _writing;
    private readonly StrongBox<DataFolderException?> _failure;
    private readonly Action _undo;
    private readonly ILog _log;

    /// <param name="writing">The write.</param>
    /// <param name="failure">Once the write is done, the reason it failed, or null when the file was replaced.</param>
    /// <param name="undo">Puts back what taking the game changed in the settings, should the write fail.</param>
    /// <param name="log">Where a failure is told.</param>
    internal PendingSave(Task writing, StrongBox<DataFolderException?> failure, Action undo, ILog log)
    {
        _writing = writing;
        _failure = failure;
        _undo = undo;
        _log = log;
    }

    public bool IsDone => _writing.IsCompleted;

    /// <summary>
    /// Waits for the write if it is still going, and says what kept it from the disk, or null when it worked. A failure leaves
    /// the previous file.
    /// </summary>
    public DiskProblem? Finish()
    {
        _writing.GetAwaiter().GetResult();
        if (_failure.Value is not { } failure)
            return null;

        _undo();
        _log.Error($"The game could not be saved: {failure.Message}");
        return failure.Problem;
    }
}
