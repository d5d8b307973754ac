/*
 * Checks that reporting an unexpected error returns 1, logs the error with its stack and tells the
 * player where the log is. The constructor swaps the process-wide error stream for a StringWriter,
 * and Dispose puts the real one back.
 */
using Foothold.Desktop.Hosting;
using Foothold.Headless;

namespace Foothold.Desktop.Tests.Hosting;

public sealed class FailureReportTests : IDisposable
{
    private readonly TemporaryDataFolder disk = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real stream, not the
    /// replacement.
    /// </summary>
    private readonly TextWriter errors = Console.Error;
    private readonly StringWriter told = new();

    public FailureReportTests()
    {
        // With a terminal the player is told there, and no message box waits for a click.
        Environment.SetEnvironmentVariable("TERM", "xterm");
        Console.SetError(told);
    }

    public void Dispose()
    {
        Console.SetError(errors);
        disk.Dispose();
    }

    [Fact]
    public void AnUnexpectedErrorIsLoggedWithItsStack_AndThePlayerIsToldWhereTheLogIs()
    {
        var log = new FileLog(disk.Path);

        Assert.Equal(1, FailureReport.Give(Thrown(new InvalidOperationException("The map fell off.")), log));

        var logged = File.ReadAllText(log.FilePath);
        Assert.Contains("InvalidOperationException: The map fell off.", logged);
        Assert.Contains($"at {typeof(FailureReportTests).FullName}.{nameof(Thrown)}", logged);
        Assert.Contains($"The details are in {log.FilePath}", told.ToString());
    }

    /// <summary>
    /// An exception has no stack trace until it is thrown. Throwing it here also puts this method's
    /// name in the trace, which the test looks for.
    /// </summary>
    private static Exception Thrown(Exception error)
    {
        try
        {
            throw error;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
