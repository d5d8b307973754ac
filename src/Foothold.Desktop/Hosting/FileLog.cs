/*
 * Appends every message, whatever its level, as a timestamped UTF-8 line through one locked write,
 * which first moves a full file aside. When the disk refuses, the line goes to the error stream
 * instead.
 */
using System.Globalization;
using System.Text;
using Foothold.Platform.Hosting;

namespace Foothold.Desktop.Hosting;

/// <summary>The log file. When it is full it becomes the previous log, so the two together stay bounded.</summary>
public sealed class FileLog(string folder, int mostBytes = 512 * 1024) : ILog
{
    private readonly Lock gate = new();

    public string FilePath { get; } = Path.GetFullPath(Path.Combine(folder, "foothold.log"));

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}\n");
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(folder);
                // With the default limit of 524288, a file of 524200 bytes and a line of 100 make
                // 524300, so the file replaces foothold.previous.log and the append starts a new
                // one.
                if (new FileInfo(FilePath) is { Exists: true } file && file.Length + bytes.Length > mostBytes)
                    file.MoveTo(Path.ChangeExtension(FilePath, ".previous.log"), overwrite: true);
                // A line longer than the limit is cut, even inside a character, so that a fresh
                // file cannot outgrow it.
                File.AppendAllBytes(FilePath, bytes.AsSpan(0, Math.Min(bytes.Length, mostBytes)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full or read-only folder must not stop the game.
                Console.Error.Write(line);
            }
        }
    }
}
