using System.Globalization;
using System.Text;
using Foothold.Platform.Hosting;

namespace Foothold.Desktop.Hosting;

/// <summary>
/// The log file. When it is full it becomes the previous log, so the two together stay bounded. Lines are written on another
/// thread, in the order given, so that a frame that logs does not wait for the disk.
/// </summary>
public sealed class FileLog(string folder, int mostBytes = 512 * 1024) : ILog
{
    private readonly Lock gate = new();

    // Shared with the writer: the lines it has still to write, and whether it is at work.
    private readonly Queue<string> unwritten = [];
    private bool isWriting;
    private Task writing = Task.CompletedTask;

    public string FilePath { get; } = Path.GetFullPath(Path.Combine(folder, "foothold.log"));

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    /// <summary>Waits until every line given so far is in the file, as before the process ends.</summary>
    public void Flush()
    {
        Task last;
        lock (gate)
            last = writing;
        last.Wait();
    }

    private void Write(string level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}\n");
        lock (gate)
        {
            unwritten.Enqueue(line);
            if (isWriting)
                return;

            isWriting = true;
            writing = Task.Run(WriteUnwritten);
        }
    }

    private void WriteUnwritten()
    {
        var isDone = false;
        try
        {
            while (TakeUnwritten() is { } line)
                Append(line);
            isDone = true;
        }
        finally
        {
            // Should a line fail in a way that nobody foresaw, the lines after it still find a writer.
            if (!isDone)
            {
                lock (gate)
                    isWriting = false;
            }
        }
    }

    // The next line to write, or null once there is none, when the writer stops.
    private string? TakeUnwritten()
    {
        lock (gate)
        {
            if (unwritten.TryDequeue(out var line))
                return line;

            isWriting = false;
            return null;
        }
    }

    private void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(FilePath) is { Exists: true } file && file.Length + bytes.Length > mostBytes)
                file.MoveTo(Path.ChangeExtension(FilePath, ".previous.log"), overwrite: true);
            File.AppendAllBytes(FilePath, bytes.AsSpan(0, Math.Min(bytes.Length, mostBytes)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full or read-only folder must not stop the game.
            Console.Error.Write(line);
        }
    }
}
