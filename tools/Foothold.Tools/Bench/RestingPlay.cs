using System.Diagnostics;
using Foothold.Desktop;

namespace Foothold.Tools.Bench;

/// <summary>
/// Plays the game's window with the player's own loop, which draws only what changes and sleeps in between, and watches from
/// another thread for the pictures it puts on the screen.
/// </summary>
internal sealed class RestingPlay
{
    private const double MostSecondsToSettle = 15;
    private const double SecondsToAnswer = 1;

    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    private readonly DesktopApp window;
    private long lastPresented = Stopwatch.GetTimestamp();
    private int presented;

    public RestingPlay(DesktopApp window)
    {
        this.window = window;
        window.Presented += () =>
        {
            Volatile.Write(ref lastPresented, Stopwatch.GetTimestamp());
            Interlocked.Increment(ref presented);
        };
    }

    /// <summary>Plays until nothing has been put on the screen for a second.</summary>
    public void Settle() => PlayWhile(stop =>
    {
        var start = Stopwatch.GetTimestamp();
        while (SincePresented < Quiet && Stopwatch.GetElapsedTime(start).TotalSeconds < MostSecondsToSettle)
            Thread.Sleep(Poll);
        stop.Cancel();
    });

    /// <summary>The processor time that the process spends over so long a stretch of play, in cores, and how many pictures it showed.</summary>
    public (double Cores, int Presented) MeasureCpu(TimeSpan stretch)
    {
        using var process = Process.GetCurrentProcess();
        var (before, shownBefore, start) = (process.TotalProcessorTime, presented, Stopwatch.GetTimestamp());
        PlayWhile(stop => stop.CancelAfter(stretch));
        process.Refresh();
        return ((process.TotalProcessorTime - before) / Stopwatch.GetElapsedTime(start), presented - shownBefore);
    }

    /// <summary>Sends an input once the screen is at rest, and measures the milliseconds until a picture answers it; null when none does.</summary>
    public double? TimeAnswer(Action send)
    {
        double? answer = null;
        PlayWhile(stop =>
        {
            Thread.Sleep(Quiet);
            var (sent, shownBefore) = (Stopwatch.GetTimestamp(), Volatile.Read(ref presented));
            send();
            while (Volatile.Read(ref presented) == shownBefore && Stopwatch.GetElapsedTime(sent).TotalSeconds < SecondsToAnswer)
                Thread.Sleep(TimeSpan.Zero);
            if (Volatile.Read(ref presented) != shownBefore)
                answer = Stopwatch.GetElapsedTime(sent, Volatile.Read(ref lastPresented)).TotalMilliseconds;
            stop.Cancel();
        });
        return answer;
    }

    private TimeSpan SincePresented => Stopwatch.GetElapsedTime(Volatile.Read(ref lastPresented));

    private void PlayWhile(Action<CancellationTokenSource> conductor)
    {
        using var stop = new CancellationTokenSource();
        var watching = Task.Run(() => conductor(stop));
        window.Play(stop.Token);
        watching.GetAwaiter().GetResult();
    }
}
