using System.Runtime.CompilerServices;
using System.Xml.Linq;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Saving;
using Foothold.Platform.Storage;

namespace Foothold.App.Game;

/// <summary>The one saved game, in the app's private folder.</summary>
public sealed class SavedGameFile(AppServices app)
{
    public const string FileName = "save.xml";

    private string Path => System.IO.Path.Combine(app.Host.Data.Path, FileName);

    /// <summary>
    /// Replaces the file, and says what kept it from the disk, or null when it worked. A failure leaves the previous game and
    /// its settings as they were.
    /// </summary>
    public DiskProblem? Write(Controller game) => Save(game, inBackground: false).Finish();

    /// <summary>
    /// Takes the game as it stands and replaces the file on another thread, so that no frame waits for the disk. The save
    /// is finished on this thread, once it is done or before the file is touched again.
    /// </summary>
    public PendingSave WriteInBackground(Controller game) => Save(game, inBackground: true);

    private PendingSave Save(Controller game, bool inBackground)
    {
        app.Log.Info(Path);
        var slaveIncome = app.MyConfig.TotalIncomeFromSlaves;
        var snapshot = SavedGame.Snapshot(game);
        var failure = new StrongBox<DataFolderException?>();
        var writing = Task.CompletedTask;
        if (inBackground)
            writing = app.Host.RunInBackground(() => failure.Value = Store(snapshot));
        else
            failure.Value = Store(snapshot);
        return new PendingSave(writing, failure, () => app.MyConfig.TotalIncomeFromSlaves = slaveIncome, app.Log);
    }

    // The reason the file could not be replaced, or null when it was.
    private DataFolderException? Store(XElement snapshot)
    {
        try
        {
            using var document = new MemoryStream();
            SavedGame.Write(snapshot, document);
            app.Host.Data.Write(FileName, document.GetBuffer().AsSpan(0, (int)document.Length));
            return null;
        }
        catch (IOException failure)
        {
            return DataFolderException.From(failure);
        }
    }

    /// <exception cref="SavedGameException">The file is missing, unreadable or damaged.</exception>
    public Controller Read(GameServices services)
    {
        app.Log.Info(Path);
        try
        {
            var content = app.Host.Data.Read(FileName) ?? throw new SavedGameException("there is no file.");
            return SavedGame.Read(new MemoryStream(content), app.Content, app.Tuning, services);
        }
        catch (IOException failure)
        {
            throw new SavedGameException(failure.Message, failure);
        }
    }

    /// <summary>
    /// Whether the file holds a game that can be continued: one under way, as the saved-game flag only ever offers. It is read
    /// whole, with no settings, so that nothing changes.
    /// </summary>
    public bool CanBeContinued()
    {
        try
        {
            var game = Read(new GameServices(new SeededRandom(0), new ManualClock()) { Log = new HostBridge(app.Host) });
            return game.Statistics.Turn > 0;
        }
        catch (SavedGameException)
        {
            return false;
        }
    }

    /// <summary>Gives up on a game that cannot be read: keeps its file under another name and stops offering it.</summary>
    public void Abandon()
    {
        try
        {
            app.Log.Warning($"The damaged saved game is kept as {app.Host.Data.SetAside(FileName)}.");
        }
        catch (IOException failure)
        {
            app.Log.Warning($"The saved game could not be set aside: {failure.Message}");
        }

        app.MyConfig.SetSave(false);
        app.MyConfig.SaveSettings();
    }
}
