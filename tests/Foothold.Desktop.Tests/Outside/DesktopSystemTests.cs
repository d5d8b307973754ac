/*
 * Checks which addresses DesktopSystem agrees to open or fetch, and how it tells that an app is
 * installed. A refusal has to show twice, as a false or null result and as an error in the log.
 * xUnit builds a new instance for each case, so no case sees the errors of another.
 */
using Foothold.Desktop.Outside;
using Foothold.Headless;

namespace Foothold.Desktop.Tests.Outside;

public sealed class DesktopSystemTests
{
    private readonly RecordingLog log = new();

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("page:../../../etc/passwd")]
    [InlineData("page:missing.html")]
    [InlineData("")]
    [InlineData("--help")]
    public async Task OnlyWebAddressesAndShippedPagesAreOpenedOrRead(string address)
    {
        var system = new DesktopSystem(log);

        Assert.False(system.OpenPage(address));
        Assert.Null(await system.Fetch(address));
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public async Task AShippedPageIsReadFromTheGamesOwnFolder() =>
        Assert.Contains("connection check", await new DesktopSystem(log).Fetch("page:probe.html"), StringComparison.Ordinal);

    [Fact]
    public void AnAppIsInstalledWhenTheDesktopHasALauncherOfItsIdentifier_AndABadIdentifierIsRefused()
    {
        using var folder = new TemporaryDataFolder();
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder.Path);
            Directory.CreateDirectory(Path.Combine(folder.Path, "applications"));
            File.WriteAllText(Path.Combine(folder.Path, "applications", "sample.test.game.desktop"), "[Desktop Entry]\n");
            var system = new DesktopSystem(log);

            Assert.True(system.IsInstalled("sample.test.game"));
            Assert.False(system.IsInstalled("sample.test.other"));
            // Joined to the applications folder, this path leads back to the launcher written
            // above, so false must come from refusing the identifier, not from a missing file.
            Assert.False(system.IsInstalled("../applications/sample.test.game"));
            Assert.Single(log.Errors);
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // fails; null removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
