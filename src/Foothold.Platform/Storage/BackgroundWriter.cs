namespace Foothold.Platform.Storage;

/// <summary>
/// Replaces one file of a data folder on another thread, so that no frame waits for the disk. Of the contents given while it
/// is writing, only the last is written. What went wrong is told on the thread that gives the contents.
/// </summary>
/// <param name="runInBackground">Runs the writing on another thread; without it, each content is written at once.</param>
public sealed class BackgroundWriter(IDataFolder folder, string name, Func<Action, Task>? runInBackground = null)
{
    private readonly Func<Action, Task> _runInBackground = runInBackground ?? RunAtOnce;
    private readonly Lock _gate = new();

    // Shared with the writer: what it has still to write, whether it is at work, and why its last write failed.
    private byte[]? _unwritten;
    private bool _isWriting;
    private DataFolderException? _failure;
    private Task _writing = Task.CompletedTask;

    /// <summary>Has the file replaced by this content, after whatever was given before it.</summary>
    public void Write(byte[] content)
    {
        bool startsWriter;
        lock (_gate)
        {
            _unwritten = content;
            startsWriter = !_isWriting;
            _isWriting = true;
        }

        if (startsWriter)
            _writing = _runInBackground(WriteUnwritten);
    }

    /// <summary>Why a write failed since the last call, or null; it does not wait for a write under way.</summary>
    public DataFolderException? TakeFailure()
    {
        lock (_gate)
        {
            var failure = _failure;
            _failure = null;
            return failure;
        }
    }

    /// <summary>Waits until the last content given is on the disk, and says why a write failed since the last call, or null.</summary>
    public DataFolderException? Finish()
    {
        _writing.Wait();
        return TakeFailure();
    }

    private static Task RunAtOnce(Action work)
    {
        work();
        return Task.CompletedTask;
    }

    private void WriteUnwritten()
    {
        while (true)
        {
            byte[] content;
            lock (_gate)
            {
                if (_unwritten is null)
                {
                    _isWriting = false;
                    return;
                }

                (content, _unwritten) = (_unwritten, null);
            }

            try
            {
                folder.Write(name, content);
            }
            catch (IOException failure)
            {
                lock (_gate)
                    _failure = DataFolderException.From(failure);
            }
        }
    }
}
