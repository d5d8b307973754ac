/*
 * Checks that the log stays within its size under parallel writers while keeping the newest line,
 * and that a folder it cannot write to raises no exception.
 */
using Foothold.Desktop.Hosting;
using Foothold.Headless;

namespace Foothold.Desktop.Tests.Hosting;

public sealed class FileLogTests : IDisposable
{
    private readonly TemporaryDataFolder disk = new();

    public void Dispose() => disk.Dispose();

    [Fact]
    public void TheLogStaysBounded_AndKeepsItsNewestLines()
    {
        var log = new FileLog(disk.Path, mostBytes: 1000);

        Parallel.For(0, 300, line => log.Info($"line {line}"));
        // This one line is five times the limit, so dropping older lines is not enough to stay
        // within it.
        log.Warning(new string('x', 5000));
        log.Error("the last line");

        // Adds up every file in the folder, allowing twice mostBytes in all.
        Assert.InRange(disk.FileNames.Sum(name => disk.Read(name)!.Length), 1, 2000);
        Assert.EndsWith("error: the last line\n", File.ReadAllText(log.FilePath));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenDoesNotStopTheGame()
    {
        // A file stands where the log's path needs a folder, so the folder below it cannot be
        // created.
        disk.WriteText("file", "");

        Assert.Null(Record.Exception(() => new FileLog(Path.Combine(disk.Path, "file", "below")).Info("unwritable")));
    }
}
