namespace Foothold.Model.Content.Messages;

/// <summary>The text that stands in for "%name%" in a message.</summary>
internal readonly record struct Placeholder(string Name, string Value)
{
    public const string Subject = "country";
    public const string Origin = "country1";
    public const string Destination = "country2";

    public static string Fill(string text, IReadOnlyList<Placeholder> placeholders) =>
        placeholders.Aggregate(text, (filled, each) => filled.Replace($"%{each.Name}%", each.Value, StringComparison.Ordinal));
}
