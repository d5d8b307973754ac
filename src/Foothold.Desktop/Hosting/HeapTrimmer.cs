using System.Diagnostics;

namespace Foothold.Desktop.Hosting;

/// <summary>
/// While frames are being drawn, has the C library give back the pages that its heaps hold freed, at most once an interval and
/// on a thread of its own. At rest it does nothing.
/// </summary>
// glibc gives back only the free top of a heap, so what the rasterising and rendering threads free below blocks still in use
// stays resident, and would count towards the process's peak however long ago it was freed.
internal sealed class HeapTrimmer : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly AutoResetEvent due = new(initialState: false);
    private readonly Thread thread;
    private long lastAsked = Stopwatch.GetTimestamp();
    private volatile bool isStopping;

    public HeapTrimmer()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "heap trimmer" };
        thread.Start();
    }

    /// <summary>Called after a frame goes on the screen; asks for a trim once the interval has passed since the last.</summary>
    public void FrameShown()
    {
        if (Stopwatch.GetElapsedTime(lastAsked) < Interval)
            return;
        lastAsked = Stopwatch.GetTimestamp();
        due.Set();
    }

    public void Dispose()
    {
        if (isStopping)
            return;
        isStopping = true;
        due.Set();
        thread.Join();
        due.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            due.WaitOne();
            if (isStopping)
                return;
            NativeHeap.GiveBackFreePages();
        }
    }
}
