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
        Assert.Null(folder.Read("save"));

        folder.Write("save", "a long first version"u8);
        folder.Write("save", "second"u8);

        Assert.Equal("second"u8.ToArray(), folder.Read("save"));
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AWriteThatFailsIsReported_AndLeavesTheOldContent()
    {
        disk.WriteText("save", "old");
        Directory.CreateDirectory(Path.Combine(disk.Path, "save.tmp"));

        Assert.ThrowsAny<IOException>(() => disk.WriteText("save", "new"));

        Assert.Equal("old", disk.ReadText("save"));
    }

    [Fact]
    public void AWriteThatFailsAtTheLastStepLeavesNoPartBehind()
    {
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

        Assert.Equal(("first", "second", null), (disk.ReadText(first), disk.ReadText(second), disk.ReadText("save")));
    }
}
