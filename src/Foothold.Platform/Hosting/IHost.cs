using Foothold.Platform.Adverts;
using Foothold.Platform.Audio;
using Foothold.Platform.Drawing;
using Foothold.Platform.Outside;
using Foothold.Platform.Storage;

namespace Foothold.Platform.Hosting;

/// <summary>Everything an app needs from the machine it runs on, whether that has a window or not.</summary>
public interface IHost
{
    ILog Log { get; }

    /// <summary>The read-only files shipped with the app.</summary>
    AssetFolder Assets { get; }

    /// <summary>The app's private, writable folder.</summary>
    IDataFolder Data { get; }

    ITextMeasurer Text { get; }

    ISpriteCache Sprites { get; }

    /// <summary>
    /// A canvas that shows nothing: what is drawn on it is made ready to be drawn for real, the sprites rasterised and kept as
    /// <see cref="ISpriteCache.Keep"/> keeps them, and so with the letters where the host has them.
    /// </summary>
    ICanvas Rehearsal { get; }

    /// <summary>
    /// A canvas that shows nothing: the letters drawn on it are rasterised where the host has them, as the frame about to be
    /// drawn will want them, so that they are ready before anything in that frame is drawn.
    /// </summary>
    ICanvas Letters { get; }

    IAudioDevice Audio { get; }

    Random Random { get; }

    /// <summary>The rewarded-video adverts.</summary>
    IAdvertService Adverts { get; }

    IGamesService Games { get; }

    IOperatingSystem OperatingSystem { get; }

    /// <summary>The text of the file of outside addresses, identifiers, titles and rewards beside the program, or null.</summary>
    string? ServiceSettings { get; }

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The two-letter ISO code of the language the device is set to.</summary>
    string SystemLanguage { get; }

    /// <summary>Runs work that touches no scene away from the frame loop.</summary>
    Task RunInBackground(Action work);

    /// <summary>Asks for the app to close after the present frame.</summary>
    void Quit();
}
