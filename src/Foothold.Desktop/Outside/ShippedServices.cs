namespace Foothold.Desktop.Outside;

/// <summary>The services file, which the build puts beside the program for players to read and change.</summary>
public static class ShippedServices
{
    public const string FileName = "services.txt";

    /// <summary>Its text, or null when it is missing or cannot be read.</summary>
    public static string? Read()
    {
        try
        {
            return File.ReadAllText(Path.Combine(AppContext.BaseDirectory, FileName));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
