/*
 * Checks how a language pack is read from its two assets, using tiny packs written to a temporary
 * folder. The Turkish pack is loaded before each test.
 */
using Foothold.App.Game.Languages;
using Foothold.Headless;
using Foothold.Platform.Storage;

namespace Foothold.App.Tests.Game.Languages;

public sealed class LanguageManagerTests : IDisposable
{
    private readonly TemporaryDataFolder _assets = new();
    private readonly LanguageManager _languages;

    public LanguageManagerTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets.Path, "Languages"));
        // Mixes three kinds of line end, a second separator, a line whose "=" has no spaces, and
        // "#n", which becomes a line break.
        _assets.WriteText("Languages/Turkish.txt", "CreateSpecificCulture = tr-TR\r\nboth = main\n\ncut = one = two\rtight=x\nlines = a#nb");
        // Repeats "both" to show that the main asset wins.
        _assets.WriteText("Languages/Turkish_up.txt", "both = added\nadded = istila");
        _assets.WriteText("Languages/French.txt", "both = principal");
        _languages = new LanguageManager(new AssetFolder(_assets.Path), new RecordingLog());
        _languages.LoadLanguageFile(Language.Turkish);
    }

    public void Dispose() => _assets.Dispose();

    [Theory]
    [InlineData("both", "main")]
    [InlineData("added", "istila")]
    [InlineData("cut", "one")]
    [InlineData("lines", "a\nb")]
    [InlineData("tight", "BAD KEY")]
    [InlineData("BOTH", "BAD KEY")]
    public void ReadsBothAssetsLineByLine(string key, string text) => Assert.Equal(text.ReplaceLineEndings(), _languages.GetText(key));

    /// <summary>
    /// Turkish capitalises i as İ; invariant rules would give a plain I.
    /// </summary>
    [Fact]
    public void CapitalsFollowTheLanguage() => Assert.Equal("İSTİLA", _languages.GetCapitals("added"));

    [Fact]
    public void AnIncompletePackLeavesNone()
    {
        Assert.Equal("main", _languages.GetText("both"));

        // French has no second asset, so loading fails and the Turkish texts go too.
        _languages.LoadLanguageFile(Language.French);

        Assert.Equal((false, "INIT FAIL"), (_languages.PackLoaded, _languages.GetText("both")));
    }
}
