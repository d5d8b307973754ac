namespace Foothold.Desktop.Tests.Windowing;

/// <summary>The tests that share the one window, and so take their turns.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<RealWindow>
{
    public const string Name = "The window";
}
