using System.Text;
using System.Xml;
using System.Xml.Linq;
using Foothold.Model.Content;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Countries;

namespace Foothold.Model.Simulation.Saving;

/// <summary>Writes a game as one XML document and reads it back.</summary>
public static class SavedGame
{
    private const float ObeliskEffectDelay = 0.1f;

    /// <summary>Writes the document as UTF-8 and leaves the stream open. Also puts the slave income in the settings.</summary>
    public static void Write(Controller game, Stream stream) => Write(Snapshot(game), stream);

    /// <summary>
    /// The document of the game as it stands, which no longer follows the game, so that it can be written out on another
    /// thread. Also puts the slave income in the settings.
    /// </summary>
    public static XElement Snapshot(Controller game)
    {
        game.IncManager.StoreSlaveTotal();
        return SavedGameWriter.WriteXml(game);
    }

    /// <summary>
    /// Lays the game out once and throws the result away, while the game is loading, so that its first autosave does not
    /// compile the writer in the middle of play.
    /// </summary>
    public static void Rehearse(Controller game) => SavedGameWriter.WriteXml(game);

    /// <summary>Writes a snapshot as UTF-8 and leaves the stream open.</summary>
    public static void Write(XElement snapshot, Stream stream)
    {
        var settings = new XmlWriterSettings { Indent = true, NewLineChars = "\n", Encoding = new UTF8Encoding(false) };
        using var writer = XmlWriter.Create(stream, settings);
        snapshot.Save(writer);
    }

    /// <summary>The document as text, to be stored as UTF-8.</summary>
    public static string WriteText(Controller game)
    {
        using var stream = new MemoryStream();
        Write(game, stream);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The tuning supplies the timings and mini-games only: race, difficulty and rates come from the document.</summary>
    /// <exception cref="SavedGameException">The document is damaged or does not fit the content.</exception>
    public static Controller Read(Stream stream, GameContent content, ModelTestForGameScene tuning, GameServices services)
    {
        using var reader = new StreamReader(stream, leaveOpen: true);
        return ReadText(reader.ReadToEnd(), content, tuning, services);
    }

    /// <inheritdoc cref="Read"/>
    public static Controller ReadText(string document, GameContent content, ModelTestForGameScene tuning, GameServices services)
    {
        services.Log.Info("starting load process ");
        try
        {
            var game = new Controller(content, [], tuning, services, new SavedGameReader(DataXml.Parse(document)));
            LoadObelisk(game, services);
            return game;
        }
        catch (Exception error) when (error is XmlException or FormatException or InvalidDataException)
        {
            services.Log.Error(error.Message);
            throw new SavedGameException(error.Message, error);
        }
    }

    private static void LoadObelisk(Controller game, GameServices services)
    {
        if (services.Effects is not { } effects)
            return;

        foreach (Country country in game.Countries.Where(country => country.HasObelisk))
        {
            services.Clock.After(
                ObeliskEffectDelay, () => effects.ShowSkillEffect(game.CreateSkill(SkillType.Obelisk), country.OriginalName));
        }
    }
}
