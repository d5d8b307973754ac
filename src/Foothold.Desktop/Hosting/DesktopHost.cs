/*
 * Serves the app with the machine's devices, which the creator must supply through the required
 * properties, and with a data folder, random source and language worked out from the options at
 * construction. Background work is handed back as a task, and a request to quit only raises a flag
 * that the caller has to poll.
 */
using Foothold.Desktop.Outside;
using Foothold.Desktop.Windowing;
using Foothold.Platform.Adverts;
using Foothold.Platform.Audio;
using Foothold.Platform.Drawing;
using Foothold.Platform.Hosting;
using Foothold.Platform.Outside;
using Foothold.Platform.Storage;

namespace Foothold.Desktop.Hosting;

/// <summary>The player's machine, as the app sees it.</summary>
internal sealed class DesktopHost(DesktopOptions options) : IHost
{
    public required ILog Log { get; init; }

    public required ITextMeasurer Text { get; init; }

    public required ISpriteCache Sprites { get; init; }

    public required ICanvas Rehearsal { get; init; }

    public required ICanvas Letters { get; init; }

    public required IAudioDevice Audio { get; init; }

    public required IAdvertService Adverts { get; init; }

    public required IGamesService Games { get; init; }

    public required IOperatingSystem OperatingSystem { get; init; }

    public string? ServiceSettings { get; } = ShippedServices.Read();

    public AssetFolder Assets => ShippedAssets.Folder;

    public IDataFolder Data { get; } = new DataFolder(options.DataFolder);

    public Random Random { get; } = options.Seed is { } seed ? new Random(seed) : new Random();

    public DateTime Now => DateTime.Now;

    /// <summary>
    /// Read once, so a later change of the system's language does not show here. A system code of
    /// another length than two, such as "eng", gives "en".
    /// </summary>
    public string SystemLanguage { get; } = SystemLanguageOf(options);

    public bool IsQuitting { get; private set; }

    public Task RunInBackground(Action work)
    {
        // Both branches share one unstarted task, so an exception from the work ends up in the
        // task even when it runs inline, and callers must look for it there.
        var task = new Task(work);
        if (options.RunsWorkInline)
            task.RunSynchronously(TaskScheduler.Default);
        else
            task.Start(TaskScheduler.Default);
        return task;
    }

    public void Quit() => IsQuitting = true;

    /// <summary>The two-letter code of the language that the options or the player's system ask for.</summary>
    public static string SystemLanguageOf(DesktopOptions options) =>
        options.Language ?? (Sdl.Language is { Length: 2 } language ? language : "en");
}
