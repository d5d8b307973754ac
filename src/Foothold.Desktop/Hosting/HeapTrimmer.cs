using System.Diagnostics;

namespace Foothold.Desktop.Hosting;

/// <summary>
/// While frames are being drawn, has the C library give back the pages that its heaps hold freed, at most once an interval and
/// on a thread of its own. At rest it does nothing.
/// </summary>
// glibc keeps what a thread frees resident in that thread's heap, so without this the process's peak is every heap's own
// high-water mark added up rather than the high-water mark of their sum.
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
