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
    private long firstAnswer;
    private int presented;

    public RestingPlay(DesktopApp window)
    {
        this.window = window;
        window.Presented += () =>
        {
            var now = Stopwatch.GetTimestamp();
            Interlocked.CompareExchange(ref firstAnswer, now, 0);
            Volatile.Write(ref lastPresented, now);
            Interlocked.Increment(ref presented);
        };
    }

    /// <summary>Plays until nothing has been put on the screen for a second.</summary>
    public void Settle() => PlayWhile(stop =>
    {
        WaitForRest();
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
            WaitForRest();
            var sent = Stopwatch.GetTimestamp();
            Volatile.Write(ref firstAnswer, 0);
            send();
            while (Volatile.Read(ref firstAnswer) == 0 && Stopwatch.GetElapsedTime(sent).TotalSeconds < SecondsToAnswer)
                Thread.Sleep(Poll);
            if (Volatile.Read(ref firstAnswer) is not 0 and var answered)
                answer = Stopwatch.GetElapsedTime(sent, answered).TotalMilliseconds;
            stop.Cancel();
        });
        return answer;
    }

    private void WaitForRest()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(Volatile.Read(ref lastPresented)) < Quiet && Stopwatch.GetElapsedTime(start).TotalSeconds < MostSecondsToSettle)
            Thread.Sleep(Poll);
    }

    private void PlayWhile(Action<CancellationTokenSource> conductor)
    {
        using var stop = new CancellationTokenSource();
        var watching = Task.Run(() => conductor(stop));
        window.Play(stop.Token);
        watching.GetAwaiter().GetResult();
    }
}
