namespace Foothold.Platform.Outside;

/// <summary>
/// The addresses that the game may open or read: absolute http and https addresses, and the pages shipped with the game,
/// written "page:" and the file's name in the shipped Pages folder.
/// </summary>
public static class PageAddress
{
    public const string ShippedPrefix = "page:";

    /// <summary>Where the shipped pages lie among the assets.</summary>
    public const string ShippedFolder = "Pages";

    public static bool IsWeb(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>The file name of a shipped page, or null when the address is not one. Only a plain name is taken, never a path.</summary>
    public static string? ShippedPage(string address)
    {
        if (!address.StartsWith(ShippedPrefix, StringComparison.Ordinal))
            return null;

        var name = address[ShippedPrefix.Length..];
        var isPlain = name.Length > 0 && name[0] != '.' && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.');
        return isPlain ? name : null;
    }

    public static bool IsAllowed(string address) => IsWeb(address) || ShippedPage(address) is not null;
}
