/*
 * Checks how counts, short head counts, whole numbers, percentages and dates come out in the
 * shipped languages. One test asks the plural rules directly by culture; the others load a real
 * pack and compare finished texts, so changing a pack's wording or number units can break them.
 * The cases sit where the rules turn, such as 11 against 21 or 9,999 against 15,000.
 */
using System.Globalization;
using Foothold.App.Game.Languages;
using Foothold.App.Screen.Hud;
using Foothold.Headless;

namespace Foothold.App.Tests.Game.Languages;

/// <summary>Counts, numbers and dates as each shipped language writes them.</summary>
public sealed class TextFormsTests
{
    /// <summary>
    /// The form at each position belongs to the count at the same position. In Russian 21 takes
    /// form 0 and 22 form 1, but 11 to 14 take form 2; in Polish 21 takes form 2. Negative counts
    /// go by their size, and long.MinValue is included because it has no positive counterpart.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", new long[] { 1, 21, 101, 2, 3, 4, 22, 104, 0, 5, 11, 12, 14, 111, 25, -1 }, new[] { 0, 0, 0, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 2, 0 })]
    [InlineData("pl-PL", new long[] { 1, 2, 4, 22, 0, 5, 12, 21, 112, 1001 }, new[] { 0, 1, 1, 1, 2, 2, 2, 2, 2, 2 })]
    [InlineData("fr-FR", new long[] { 0, 1, 2, 100 }, new[] { 0, 0, 1, 1 })]
    [InlineData("en-GB", new long[] { 0, 1, 2, 21, -1 }, new[] { 1, 0, 1, 1, 0 })]
    [InlineData("ko-KR", new long[] { 0, 1, 2, 21 }, new[] { 0, 0, 0, 0 })]
    [InlineData("tr-TR", new long[] { 0, 1, 2, long.MinValue }, new[] { 0, 0, 0, 0 })]
    public void EachLanguageChoosesItsPluralForm(string culture, long[] counts, int[] forms) =>
        Assert.Equal(forms, counts.Select(PluralRule.For(CultureInfo.GetCultureInfo(culture)).FormOf));

    /// <summary>
    /// Zero is singular in French, and the count itself is grouped as the language does it, as in
    /// "1.500".
    /// </summary>
    [Theory]
    [InlineData(Language.English, "OverYearsCount", 1, "over 1 year")]
    [InlineData(Language.English, "DaysCount", 2, "2 days")]
    [InlineData(Language.Russian, "DaysCount", 21, "21 день")]
    [InlineData(Language.Russian, "DaysCount", 3, "3 дня")]
    [InlineData(Language.Russian, "DaysCount", 11, "11 дней")]
    [InlineData(Language.Russian, "OverYearsCount", 1, "более 1 года")]
    [InlineData(Language.Polish, "YearsCount", 22, "22 lata")]
    [InlineData(Language.Polish, "YearsCount", 21, "21 lat")]
    [InlineData(Language.French, "DaysCount", 0, "0 jour")]
    [InlineData(Language.Korean, "DaysCount", 3, "3일")]
    [InlineData(Language.Turkish, "YearsCount", 3, "3 yıl")]
    [InlineData(Language.Deutsch, "DaysCount", 1500, "1.500 Tage")]
    public void CountedTextsTakeTheFormOfTheirCount(Language language, string key, long count, string text) =>
        Assert.Equal(text, Pack(language).GetCounted(key, count));

    [Fact]
    public void ATextWithTooFewFormsGivesItsLast()
    {
        var languages = Pack(Language.Russian);
        languages.AddText("Short", "%count% раз");

        // Five asks for form 2 in Russian, but the text has a single form, so that one is used.
        Assert.Equal("5 раз", languages.GetCounted("Short", 5));
    }

    /// <summary>
    /// The sign is dropped, and the unit is chosen before rounding, so 999,999 gives "1000 K" and
    /// not a million. Korean units grow by ten thousands: 7,812,000,000 divided by 100,000,000 is
    /// 78.12, shown as 78.1.
    /// </summary>
    [Theory]
    [InlineData(Language.English, -1500, "1.5 K")]
    [InlineData(Language.English, 999_999, "1000 K")]
    [InlineData(Language.English, 1_234_567_890, "1.23 BN")]
    [InlineData(Language.Deutsch, 1_500_000, "1,5 Mio.")]
    [InlineData(Language.Russian, 1_500_000, "1,5 млн")]
    [InlineData(Language.Russian, 7_812_000_000, "7,81 млрд")]
    [InlineData(Language.Korean, 9_999, "9999")]
    [InlineData(Language.Korean, 15_000, "1.5만")]
    [InlineData(Language.Korean, 7_812_000_000, "78.1억")]
    [InlineData(Language.Korean, 2_345_000_000_000, "2.35조")]
    [InlineData(Language.Turkish, 2_500, "2,5 bin")]
    public void HeadCountsAreShortInTheLanguagesUnits(Language language, long count, string text) =>
        Assert.Equal(text, GetSomData.GetCountPeople(count, Pack(language).Numbers));

    /// <summary>
    /// Russian groups digits with no-break spaces, and Turkish puts the percent sign first.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 1_234_567, 12.5, "1,234,567", "12.5%")]
    [InlineData(Language.Deutsch, 1_234_567, 12.5, "1.234.567", "12,5%")]
    [InlineData(Language.Russian, 1_234_567, 0.25, "1\u00A0234\u00A0567", "0,25%")]
    [InlineData(Language.Turkish, 1_234_567, 12.5, "1.234.567", "%12,5")]
    public void WholeNumbersAndPercentsFollowTheLanguage(Language language, long count, double percent, string whole, string shown)
    {
        var numbers = Pack(language).Numbers;
        Assert.Equal((whole, shown), (numbers.Whole(count), numbers.Percent(percent, "0.##")));
    }

    [Theory]
    [InlineData(Language.English, "29 Dec 2026")]
    [InlineData(Language.Deutsch, "29. Dez. 2026")]
    [InlineData(Language.Korean, "2026년 12월 29일")]
    public void DatesFollowThePacksPattern(Language language, string text)
    {
        var languages = Pack(language);
        // The pattern comes from the pack, the month names from its culture.
        Assert.Equal(text, new DateTime(2026, 12, 29).ToString(languages.DateFormat, languages.Culture));
    }

    /// <summary>
    /// Each call builds a new manager, so a text added in one test doesn't reach another.
    /// </summary>
    private static LanguageManager Pack(Language language)
    {
        var languages = new LanguageManager(Foothold.Desktop.Hosting.ShippedAssets.Folder, new RecordingLog());
        languages.LoadLanguageFile(language);
        return languages;
    }
}
