namespace Foothold.Model.Tests.Fixtures;

/// <summary>Finds the checkout that the tests were built in, for the shipped data and the saved games kept as fixtures.</summary>
internal static class Checkout
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string SavedGames => Path.Combine(Root, "tests", "Foothold.Model.Tests", "Simulation", "Saving", "Files");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Foothold.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tests run from inside a Foothold checkout.");
    }
}
