using System.Text.Json;

namespace Foothold.App.Menu.Mods;

/// <summary>The stored slots: the mode ids of the five slots in slot order, 0 for an empty one, as a JSON object {"list": [...]}.</summary>
public sealed class ModListData
{
    private const string ListMember = "list";

    public List<int> list { get; init; } = [];

    /// <summary>Reads the record; anything empty or unreadable gives an empty list.</summary>
    public static ModListData Parse(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return new ModListData();

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(ListMember, out var ids)
                || ids.ValueKind != JsonValueKind.Array)
            {
                return new ModListData();
            }

            return new ModListData { list = [.. ids.EnumerateArray().Select(id => id.TryGetInt32(out var value) ? value : 0)] };
        }
        catch (JsonException)
        {
            return new ModListData();
        }
    }

    public string ToJson()
    {
        using var content = new MemoryStream();
        using (var writer = new Utf8JsonWriter(content))
        {
            writer.WriteStartObject();
            writer.WriteStartArray(ListMember);
            foreach (var id in list)
                writer.WriteNumberValue(id);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(content.ToArray());
    }
}
