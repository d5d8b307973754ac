using Foothold.Desktop.Hosting;
using Foothold.Desktop.Outside;
using Foothold.Desktop.Text;
using Foothold.Platform.Adverts;
using Foothold.Platform.Audio;
using Foothold.Platform.Drawing;
using Foothold.Platform.Hosting;
using Foothold.Platform.Outside;
using Foothold.Platform.Storage;
using Foothold.Tools.Driving;

namespace Foothold.Headless;

/// <summary>A machine without a window: the shipped assets and real text measurement, and everything else recorded.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private readonly FontSet fonts = new(ShippedAssets.Folder);
    private readonly bool ownsData;

    /// <param name="data">The folder of an earlier run, which stays its giver's to dispose; by default a new, empty one.</param>
    public HeadlessHost(int seed = 1, TemporaryDataFolder? data = null)
    {
        ownsData = data is null;
        Data = data ?? new TemporaryDataFolder();
        Random = new Random(seed);
        Canvas = new RecordingCanvas(Assets, fonts);
        Audio = new RecordingAudioDevice(Assets);
    }

    public RecordingLog Log { get; } = new();

    public TemporaryDataFolder Data { get; }

    public RecordingCanvas Canvas { get; }

    public RecordingAudioDevice Audio { get; }

    public AssetFolder Assets => ShippedAssets.Folder;

    public ITextMeasurer Text => fonts;

    public ISpriteCache Sprites => Canvas;

    public ICanvas Rehearsal => field ??= new RehearsalCanvas(Canvas);

    public LetterRecorder Letters { get; } = new();

    ICanvas IHost.Letters => Letters;

    public Random Random { get; }

    public RecordingAdverts Adverts { get; } = new();

    public RecordingGamesService Games { get; } = new();

    public RecordingOperatingSystem OperatingSystem { get; } = new();

    /// <summary>By default the file that ships beside the program.</summary>
    public string? ServiceSettings { get; set; } = ShippedServices.Read();

    public DateTime Now { get; set; } = new(2030, 6, 15, 12, 0, 0, DateTimeKind.Local);

    public string SystemLanguage { get; set; } = "en";

    /// <summary>Every frame that the app's pilot plays is drawn and held to what the scene said about needing it (<see cref="DrawingWatch"/>).</summary>
    public bool WatchesDrawing { get; init; }

    public bool HasQuit { get; private set; }

    ILog IHost.Log => Log;

    IDataFolder IHost.Data => Data;

    IAudioDevice IHost.Audio => Audio;

    IAdvertService IHost.Adverts => Adverts;

    IGamesService IHost.Games => Games;

    IOperatingSystem IHost.OperatingSystem => OperatingSystem;

    /// <summary>Runs the work at once. As on a real host, what it throws ends up in the task.</summary>
    public Task RunInBackground(Action work)
    {
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public void Quit() => HasQuit = true;

    public void Dispose()
    {
        fonts.Dispose();
        if (ownsData)
            Data.Dispose();
    }
}
