using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Saving;

namespace Foothold.App.Game;

/// <summary>The one saved game, in the app's private folder.</summary>
public sealed class SavedGameFile(AppServices app)
{
    public const string FileName = "save.xml";

    private string Path => System.IO.Path.Combine(app.Host.Data.Path, FileName);

    /// <summary>Replaces the file, and says whether that worked. A failure leaves the previous game and its settings as they were.</summary>
    public bool Write(Controller game)
    {
        app.Log.Info(Path);
        var slaveIncome = app.MyConfig.TotalIncomeFromSlaves;
        try
        {
            using var document = new MemoryStream();
            SavedGame.Write(game, document);
            app.Host.Data.Write(FileName, document.GetBuffer().AsSpan(0, (int)document.Length));
            return true;
        }
        catch (IOException failure)
        {
            app.MyConfig.TotalIncomeFromSlaves = slaveIncome;
            app.Log.Error($"The game could not be saved: {failure.Message}");
            return false;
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
