/*
 * Climbs from the running program's folder through its parents until one holds Foothold.slnx, and
 * keeps that folder as Root for the life of the process.
 */
namespace Foothold.Tools;

/// <summary>Finds the checkout that the tools were built in.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Foothold.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tools run from inside a Foothold checkout.");
    }
}
