using System.Runtime.InteropServices;

namespace Foothold.Desktop.Hosting;

/// <summary>Turns Ctrl+C and the system's request to end into an orderly close, so that the game is saved.</summary>
internal sealed class CloseSignals : IDisposable
{
    // A game that is stuck must still be possible to end.
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(20);

    private readonly CancellationTokenSource closing = new();
    private readonly PosixSignalRegistration[] registrations;

    public CloseSignals() =>
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Close),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close),
        ];

    public CancellationToken Closing => closing.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Close(PosixSignalContext context)
    {
        context.Cancel = true;
        closing.Cancel();
        Task.Delay(Grace).ContinueWith(_ => Environment.Exit(1), TaskScheduler.Default);
    }
}
