using System.Collections.Concurrent;
using Foothold.Desktop.Graphics;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Foothold.Desktop.Sprites;

/// <summary>Turns sprites into bitmaps on threads of its own, those wanted on the screen now before those wanted later.</summary>
internal sealed class SpriteRasteriser : IDisposable
{
    private const int MostThreads = 3;

    // The most of a picture that the part of it that is not clear may take up for its clear border to be left off the page.
    private const float MostTrimmedShare = 0.9f;

    // Smaller pictures keep their border: it holds few pixels, and the smallest, the lights of presence, are drawn by the
    // thousand in triangles of their own, each of which would be cut into three or four.
    private const int LeastTrimmedSide = 96;

    private readonly AssetFolder assets;
    private readonly ILog log;
    private readonly List<Job> waiting = [];
    private readonly ConcurrentQueue<Rasterised> finished = new();
    private readonly Thread[] threads = new Thread[ThreadCount];
    private bool isStopping;

    /// <summary>How many threads rasterise: half the cores, and no more than a few.</summary>
    public static int ThreadCount { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, MostThreads);

    public SpriteRasteriser(AssetFolder assets, ILog log)
    {
        this.assets = assets;
        this.log = log;
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = "Sprites" };
            threads[i].Start();
        }
    }

    public void Enqueue(CachedSprite sprite, int width, int height)
    {
        lock (waiting)
        {
            waiting.Add(new Job(sprite, width, height));
            Monitor.Pulse(waiting);
        }
    }

    /// <summary>Moves a sprite to the head of the queue, if it is still waiting.</summary>
    public void Hurry(CachedSprite sprite)
    {
        lock (waiting)
        {
            for (var i = 1; i < waiting.Count; i++)
            {
                if (waiting[i] is var job && job.Sprite == sprite)
                {
                    waiting.RemoveAt(i);
                    waiting.Insert(0, job);
                    return;
                }
            }
        }
    }

    /// <summary>Hands over a finished sprite. Its bitmap is null when it could not be drawn.</summary>
    public bool TryTake(out Rasterised result) => finished.TryDequeue(out result);

    public void Dispose()
    {
        lock (waiting)
        {
            isStopping = true;
            Monitor.PulseAll(waiting);
        }

        foreach (var thread in threads)
            thread.Join();
        while (TryTake(out var result))
            result.Bitmap?.Dispose();
    }

    private void Work()
    {
        while (Next() is { } job)
        {
            var bitmap = Rasterise(job);
            finished.Enqueue(new Rasterised(job.Sprite, bitmap, bitmap is null ? default : Content(bitmap)));
        }
    }

    private Job? Next()
    {
        lock (waiting)
        {
            while (waiting.Count == 0 && !isStopping)
                Monitor.Wait(waiting);
            if (isStopping)
                return null;

            var job = waiting[0];
            waiting.RemoveAt(0);
            return job;
        }
    }

    private Bitmap? Rasterise(Job job)
    {
        var sprite = job.Sprite;
        try
        {
            sprite.Picture ??= VectorPicture.Load(
                assets.FindSprite(sprite.Name) ?? throw new FileNotFoundException("It has no file."));
            return sprite.Picture.Rasterise(job.Width, job.Height);
        }
        catch (Exception error)
        {
            // The SVG library throws all sorts, and one bad picture must not end the game.
            log.Warning($"The sprite \"{sprite.Name}\" cannot be drawn. {error.Message}");
            return null;
        }
    }

    // A thin clear border is kept: leaving off a few rows saves little, and every triangle drawn with the picture would be cut.
    private static Rectangle Content(Bitmap bitmap)
    {
        if (Math.Max(bitmap.Width, bitmap.Height) < LeastTrimmedSide)
            return new Rectangle(0, 0, bitmap.Width, bitmap.Height);

        var content = bitmap.Content();
        var isWorthTrimming = (long)content.Width * content.Height <= MostTrimmedShare * bitmap.Width * bitmap.Height;
        return isWorthTrimming ? content : new Rectangle(0, 0, bitmap.Width, bitmap.Height);
    }

    private readonly record struct Job(CachedSprite Sprite, int Width, int Height);
}
