using Foothold.Model.Hosting;

namespace Foothold.Model.Tests.Fixtures;

/// <summary>The country names of one shipped language, looked up as the game's language pack would.</summary>
internal sealed class ShippedNames(string language) : ITextLookup
{
    private readonly Dictionary<string, string> _names = File
        .ReadLines(Path.Combine(Checkout.Assets, "Languages", language + "_up.txt"))
        .Select(line => line.Split(" = ", 2))
        .Where(parts => parts.Length == 2)
        .DistinctBy(parts => parts[0])
        .ToDictionary(parts => parts[0], parts => parts[1]);

    public string GetText(string key) => _names.GetValueOrDefault(key, key);
}
