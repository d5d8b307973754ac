using System.Globalization;
using System.Text.RegularExpressions;
using Foothold.Platform.Hosting;
using Foothold.Platform.Outside;

namespace Foothold.App.Menu.Promotion;

/// <summary>
/// The addresses, identifiers, titles and rewards of the outside services, read from the services file beside the program.
/// A value that is missing, empty or malformed is logged and stays empty, so that whatever would use it does nothing.
/// </summary>
public sealed partial class ServiceSettings
{
    public const int AchievementCount = 25;

    /// <summary>The most entries the more-games list takes.</summary>
    public const int MostPromotedGames = 9;

    /// <summary>The more-games panel has a title for each of its first three entries, and one for all the others.</summary>
    public const int PromotedTitleCount = 4;

    private const int MostCrystals = 100_000;
    private const string IdPlaceholder = "{id}";

    private readonly Dictionary<string, string> _values = [];
    private readonly ILog? _log;

    public ServiceSettings()
    {
    }

    private ServiceSettings(string? text, ILog log)
    {
        _log = log;
        if (text is null)
            log.Warning("The services file is missing: adverts, pages and promotions will do nothing.");
        foreach (var (line, number) in (text ?? "").Split('\n').Select((line, index) => (line.Trim(), index + 1)))
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            if (line.IndexOf('=') is var equals and > 0)
                _values[line[..equals].Trim()] = line[(equals + 1)..].Trim();
            else
                log.Error($"services file, line {number}: not \"key = value\"");
        }

        StorePage = Address("store");
        PrivacyPage = Address("privacy");
        AnalyticsPrivacyPage = Address("analytics_privacy");
        ProbeAddress = Address("probe");
        AdvertApplicationId = Identifier("advert_application", AdvertIdShape());
        MenuAdUnitId = Identifier("advert_menu_unit", AdvertIdShape());
        ResultsAdUnitId = Identifier("advert_results_unit", AdvertIdShape());
        PromotionStore = Address("promotion_store");
        PromotedGame = Identifier("promotion_game", PackageShape());
        PromotedGames = [.. Enumerable.Range(1, MostPromotedGames).Select(ReadGame).OfType<PromotedGame>()];
        PromotedTitles = [.. Enumerable.Range(1, PromotedTitleCount).Select(index => Title($"more_games_title_{index}"))];
        Achievements = [.. Enumerable.Range(1, AchievementCount).Select(index => (Identifier($"achievement_{index}", PackageShape()), Title($"achievement_{index}_title")))];
    }

    /// <summary>The name of the button that opens the analytics service's privacy page.</summary>
    public string AnalyticsPrivacyButton { get; } = "ANALYTICS";

    /// <summary>The game's own store page, for the rating prompt and the pause menu.</summary>
    public string StorePage { get; } = "";

    public string PrivacyPage { get; } = "";

    public string AnalyticsPrivacyPage { get; } = "";

    /// <summary>A page read to learn whether the games service can be reached.</summary>
    public string ProbeAddress { get; } = "";

    public string AdvertApplicationId { get; } = "";

    public string MenuAdUnitId { get; } = "";

    public string ResultsAdUnitId { get; } = "";

    /// <summary>The store page of a promoted game, with "{id}" where its package identifier goes.</summary>
    public string PromotionStore { get; } = "";

    /// <summary>The package identifier of the game that the single-game dialog promotes.</summary>
    public string PromotedGame { get; } = "";

    /// <summary>The entries of the more-games list, in order.</summary>
    public IReadOnlyList<PromotedGame> PromotedGames { get; } = [];

    /// <summary>The titles of the more-games panel, by entry: the first three, then one for every other entry.</summary>
    public IReadOnlyList<string> PromotedTitles { get; } = [.. Enumerable.Repeat("", PromotedTitleCount)];

    /// <summary>The games service's identifier and title of each achievement, by index.</summary>
    public IReadOnlyList<(string Id, string Title)> Achievements { get; } = [.. Enumerable.Repeat(("", ""), AchievementCount)];

    public static ServiceSettings Parse(string? text, ILog log) => new(text, log);

    /// <summary>The store page of a promoted game, or empty when either part is missing.</summary>
    public string StorePageOf(string packageId) =>
        PromotionStore.Length == 0 || packageId.Length == 0 ? "" : PromotionStore.Replace(IdPlaceholder, Uri.EscapeDataString(packageId), StringComparison.Ordinal);

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z0-9_-]+)+$")]
    private static partial Regex PackageShape();

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9._:/~-]*$")]
    private static partial Regex AdvertIdShape();

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9/_-]*$")]
    private static partial Regex PictureShape();

    private PromotedGame? ReadGame(int index)
    {
        var key = $"more_game_{index}";
        if (!_values.ContainsKey(key + "_id"))
            return null;

        var crystals = Number(key + "_crystals");
        return new PromotedGame(Identifier(key + "_id", PackageShape()), crystals, Identifier(key + "_picture", PictureShape()));
    }

    private string Address(string key)
    {
        // The placeholder of a promoted game's page is checked as the identifier that will stand there.
        var value = Read(key);
        return value.Length == 0 || PageAddress.IsAllowed(value.Replace(IdPlaceholder, "id", StringComparison.Ordinal)) ? value : Bad(key, value);
    }

    private string Identifier(string key, Regex shape) => Read(key) is var value && (value.Length == 0 || shape.IsMatch(value)) ? value : Bad(key, value);

    private string Title(string key) => Read(key).Replace("\\n", "\n", StringComparison.Ordinal);

    private int Number(string key)
    {
        var value = Read(key);
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= MostCrystals)
            return number;
        if (value.Length > 0)
            Bad(key, value);
        return 0;
    }

    private string Read(string key)
    {
        if (_values.TryGetValue(key, out var value) && value.Length > 0)
            return value;

        _log?.Warning($"services file: {key} is empty, so what needs it does nothing");
        return "";
    }

    private string Bad(string key, string value)
    {
        _log?.Error($"services file: {key} has a bad value \"{value}\", so what needs it does nothing");
        return "";
    }
}
