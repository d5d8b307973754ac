/*
 * Makes a spoiled copy of a file's bytes, along with a short description of what was done. The
 * entry point decodes the bytes as UTF-8 and picks a helper by kind; some helpers work on the raw
 * bytes, the others on the decoded text. The draws come from one seeded generator that moves on
 * with each call, so repeating a result takes the same seed and the same calls in the same order.
 * The array passed in is not written to.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Foothold.App.Tests.Game.Damage;

/// <summary>Spoils the bytes of a file in the ways a disk, a crash or a curious player spoils them, the same way for the same seed.</summary>
internal sealed partial class FileDamager(int seed)
{
    private const int MostChangedBytes = 8;

    private static readonly string[] NotNumbers = ["NaN", "abc", "", "1,5.2", "--3", "Infinity", "0x1F", " "];

    private static readonly string[] HugeNumbers =
        ["99999999999999999999", "1e308", "2147483648", "-2147483649", "9223372036854775808", "-1e40", "340282366920938463463374607431768211456"];

    private readonly Random _random = new(seed);

    /// <summary>The damaged bytes, and a few words on what was done to them.</summary>
    public (byte[] Bytes, string How) Damage(byte[] sound, DamageKind kind)
    {
        // Cutting and changing bytes use the array itself, so they don't go through this decoding,
        // which replaces invalid sequences.
        var text = Encoding.UTF8.GetString(sound);
        return kind switch
        {
            DamageKind.CutShort => CutShort(sound),
            DamageKind.BytesChanged => ChangeBytes(sound),
            DamageKind.ElementDropped => DropElement(text),
            DamageKind.Empty => ([], "emptied"),
            DamageKind.NotANumber => ReplaceNumber(text, NotNumbers),
            DamageKind.Huge => ReplaceNumber(text, HugeNumbers),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    [GeneratedRegex(@"-?\d+(?:\.\d+)?(?:[eE][-+]?\d+)?")]
    private static partial Regex Number();

    // A line that holds an element, a setting or an entry: what a reader would see as one value.
    [GeneratedRegex(@"^.*\S.*$", RegexOptions.Multiline)]
    private static partial Regex Entry();

    private static (byte[], string) Text(string text, string how) => (Encoding.UTF8.GetBytes(text), how);

    private (byte[], string) CutShort(byte[] sound)
    {
        // The upper bound is exclusive, so a file that isn't empty loses at least one byte: 100
        // bytes are cut to between 0 and 99.
        var length = _random.Next(sound.Length);
        return (sound[..length], $"cut to {length} of {sound.Length} bytes");
    }

    private (byte[], string) ChangeBytes(byte[] sound)
    {
        var damaged = (byte[])sound.Clone();
        var count = _random.Next(1, MostChangedBytes + 1);
        var places = new List<int>();
        // The length check keeps an empty file from being indexed; it comes back empty with no
        // places listed.
        for (var change = 0; change < count && damaged.Length > 0; change++)
        {
            var place = _random.Next(damaged.Length);
            damaged[place] = (byte)_random.Next(256);
            places.Add(place);
        }

        return (damaged, $"bytes changed at {string.Join(", ", places)}");
    }

    /// <summary>Drops a whole element of a document, or a line of a file of lines.</summary>
    private (byte[], string) DropElement(string text)
    {
        if (text.StartsWith('<'))
            return DropXmlElement(text);

        var units = Entry().Matches(text);
        if (units.Count == 0)
            return Text(text, "nothing to drop");

        var dropped = units[_random.Next(units.Count)];
        // The match stops before the line feed, so a blank line stays where the entry was.
        return Text(text.Remove(dropped.Index, dropped.Length), $"dropped \"{Shorten(dropped.Value)}\" at {dropped.Index}");
    }

    private (byte[], string) DropXmlElement(string text)
    {
        var document = XDocument.Parse(text);
        // The root isn't among its own descendants, so the document that is left still has one.
        var elements = document.Root!.Descendants().ToList();
        var dropped = elements[_random.Next(elements.Count)];
        var how = $"dropped <{dropped.Name}> number {elements.IndexOf(dropped)} of {elements.Count}";
        dropped.Remove();

        using var content = new MemoryStream();
        // The writer has to be disposed before the stream is read, or buffered text would be
        // missing. The encoding writes no byte order mark.
        using (var writer = XmlWriter.Create(content, new XmlWriterSettings { Indent = true, NewLineChars = "\n", Encoding = new UTF8Encoding(false) }))
            document.Save(writer);
        return (content.ToArray(), how);
    }

    private (byte[], string) ReplaceNumber(string text, string[] replacements)
    {
        var numbers = Number().Matches(text);
        if (numbers.Count == 0)
            return Text(text, "no number to replace");

        var number = numbers[_random.Next(numbers.Count)];
        var replacement = replacements[_random.Next(replacements.Length)];
        // Only the matched span is exchanged: in "x=12;" the match has index 2 and length 2,
        // giving "x=", the replacement and ";".
        return Text(
            string.Concat(text.AsSpan(0, number.Index), replacement, text.AsSpan(number.Index + number.Length)),
            $"{number.Value} at {number.Index} made \"{replacement}\"");
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
