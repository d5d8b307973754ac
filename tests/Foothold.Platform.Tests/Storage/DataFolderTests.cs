/*
 * Checks against a real disk that DataFolder replaces a file completely or leaves it as it was,
 * moves or copies files aside without losing earlier ones, and says why a write failed. A write
 * goes to a ".tmp" file first and is then renamed, and the failure tests block one or the other of
 * these steps. Each test works in a temporary folder of its own, which is disposed after it.
 */
using Foothold.Headless;
using Foothold.Platform.Storage;

namespace Foothold.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryDataFolder disk = new();

    public void Dispose() => disk.Dispose();

    [Fact]
    public void WritingMakesTheFolder_ReplacesTheWholeFile_AndLeavesNothingElse()
    {
        var folder = new DataFolder(Path.Combine(disk.Path, "new", "folder"));
        // Reading from a folder that does not exist yet gives null and no exception.
        Assert.Null(folder.Read("save"));

        folder.Write("save", "a long first version"u8);
        // The second text is shorter, so writing over the first without cutting it off would leave
        // a tail behind.
        folder.Write("save", "second"u8);

        Assert.Equal("second"u8.ToArray(), folder.Read("save"));
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AWriteThatFailsIsReported_AndLeavesTheOldContent()
    {
        disk.WriteText("save", "old");
        // A folder with the temporary file's name blocks the first step, before the old file is
        // touched.
        Directory.CreateDirectory(Path.Combine(disk.Path, "save.tmp"));

        Assert.ThrowsAny<IOException>(() => disk.WriteText("save", "new"));

        Assert.Equal("old", disk.ReadText("save"));
    }

    [Fact]
    public void AWriteThatFailsAtTheLastStepLeavesNoPartBehind()
    {
        // Here the temporary file can be written, but it cannot be renamed onto a folder. The
        // write must then remove it again.
        Directory.CreateDirectory(Path.Combine(disk.Path, "save"));

        Assert.ThrowsAny<IOException>(() => disk.WriteText("save", "new"));

        Assert.Empty(disk.FileNames);
    }

    [Fact]
    public void SettingAsideNeverOverwritesAnEarlierFile()
    {
        disk.WriteText("save", "first");
        var first = disk.SetAside("save");
        disk.WriteText("save", "second");
        var second = disk.SetAside("save");

        // Setting aside moves the file, so nothing is left under the old name, and each call
        // returns a different new name.
        Assert.Equal(("first", "second", null), (disk.ReadText(first), disk.ReadText(second), disk.ReadText("save")));
    }

    [Fact]
    public void CopyingAsideKeepsTheFile_AndNeverOverwritesAnEarlierCopy()
    {
        // With no file to copy the result is null.
        Assert.Null(disk.CopyAside("settings"));
        disk.WriteText("settings", "first");
        var first = disk.CopyAside("settings")!;
        disk.WriteText("settings", "second");
        var second = disk.CopyAside("settings")!;

        Assert.Equal(("first", "second", "second"), (disk.ReadText(first), disk.ReadText(second), disk.ReadText("settings")));
    }

    // A rename reaches the disk with its folder: until the folder is synced, a power cut can bring the old file back.
    [Fact]
    public void EveryRenameIsFollowedBySyncingItsFolder_OnceTheNewFileIsInPlace()
    {
        var path = Path.Combine(disk.Path, "new");
        var synced = new List<string>();
        // Replaces the real sync with a note of what the folder holds at that moment, so a sync
        // that came before its rename would show the old content.
        var folder = new DataFolder(path, where => synced.Add(where == path ? Listing(path) : $"parent {where}"));

        folder.Write("save", "first"u8);
        folder.Write("save", "second"u8);
        folder.SetAside("save");
        folder.Write("save", "third"u8);

        // The first write also creates the folder, so the parent is synced first. After that each
        // of the four calls adds one entry, and the last still lists the file set aside.
        string[] expected = [$"parent {disk.Path}", "save=first", "save=second", "save.damaged=second", "save=third save.damaged=second"];
        Assert.Equal(expected, synced);
    }

    [Fact]
    public void SyncingAFolderWorksHere_AndOneThatIsMissingIsReported()
    {
        // There is nothing to compare: the call passes by not throwing.
        DurableMove.SyncFolder(disk.Path);

        Assert.ThrowsAny<IOException>(() => DurableMove.SyncFolder(Path.Combine(disk.Path, "missing")));
    }

    [Fact]
    public void AFailureSaysWhetherTheFolderTakesNoWrites_OrTheDiskIsFull()
    {
        disk.WriteText("save", "old");
        // A name of 300 characters is longer than common file systems allow, which is neither a
        // refusal nor a full disk.
        var tooLong = Assert.IsType<DataFolderException>(Record.Exception(() => disk.WriteText(new string('a', 300), "new")));

        disk.RefuseWrites();
        var refused = Assert.IsType<DataFolderException>(Record.Exception(() => disk.WriteText("save", "new")));

        Assert.Equal((DiskProblem.Other, DiskProblem.CannotWrite), (tooLong.Problem, refused.Problem));
        Assert.Equal("old", disk.ReadText("save"));
        // Linux offers a device on which every write fails for lack of space, so this case needs
        // no disk to be filled.
        if (OperatingSystem.IsLinux())
            Assert.Equal(DiskProblem.Full, DataFolderException.From(WriteToAFullDevice()).Problem);
    }

    /// <summary>
    /// Sorted by name, because the order in which the system lists files is not fixed.
    /// </summary>
    private static string Listing(string folder) =>
        string.Join(' ', Directory.GetFiles(folder).Order().Select(file => $"{Path.GetFileName(file)}={File.ReadAllText(file)}"));

    private static Exception WriteToAFullDevice()
    {
        try
        {
            // Without a buffer the write reaches the device at once and fails right there.
            using var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.None, bufferSize: 0);
            device.Write("a"u8);
            // Not an IOException, so it passes the catch below and fails the test.
            throw new InvalidOperationException("The full device took a write.");
        }
        catch (IOException full)
        {
            return full;
        }
    }
}
