/*
 * Pins down how texts are looked up and how amounts, prices, durations and nicknames are written.
 * The nested Tables class writes a small set of string files to a temporary folder, and the
 * primary constructor hands that folder to the base class, so the files exist before the localizer
 * is used. Tests begin in the project's own locale and select the Chinese one where they need it.
 */
using Engine.Localization;

namespace Game.Tests.Text;

/// <summary>Translation and the formatting of amounts and durations, against a small table of their own.</summary>
public sealed class TextTests() : ClientTest(Tables.Folder)
{
    /// <summary>
    /// Cutting goes towards zero: 1999 is 1.999 thousand and shows 1.99K, and -1239999 shows -1.23M
    /// where rounding down would give -1.24M. It also keeps 999999999999 at 999.99B instead of
    /// tipping it over to 1T.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1999, "1.99K")]
    [InlineData(1234567, "1.23M")]
    [InlineData(-1239999, "-1.23M")]
    [InlineData(999999999999, "999.99B")]
    [InlineData(1000000000000, "1T")]
    public void Amounts_from_a_thousand_up_are_cut_off_rather_than_rounded(long amount, string shown) =>
        Assert.Equal(shown, FormatUtil.Format(amount));

    [Fact]
    public void Small_amounts_prices_and_separators()
    {
        // The float overload rounds to two places, unlike the whole amounts above.
        Assert.Equal("12.35", FormatUtil.Format(12.345f));
        Assert.Equal(("$4.99", "$5"), (FormatUtil.FormatPrice(4.99f), FormatUtil.FormatPrice(5)));
        Assert.Equal("1,234,567", FormatUtil.FormatNumWithSplit(1234567));
        Assert.Equal(("a,b", "a"), (FormatUtil.FormatStr("a,b,"), FormatUtil.FormatStr("a")));
    }

    /// <summary>
    /// The unit is the smallest one the long form may use, with plain seconds when the time is too
    /// short for it: 5000 seconds are less than a day, so DAYS gives "5000 seconds". The compact
    /// form adds hours only to days and has no years: 40,000,000 seconds are 462 days and 83,200
    /// seconds, hence 462d 23h.
    /// </summary>
    [Theory]
    [InlineData(3599, TimeUnit.SECONDS, "59 minutes", "59m")]
    [InlineData(90061, TimeUnit.SECONDS, "1 days", "1d 1h")]
    [InlineData(59, TimeUnit.SECONDS, "59 seconds", "59s")]
    [InlineData(5000, TimeUnit.DAYS, "5000 seconds", "1h")]
    [InlineData(0, TimeUnit.SECONDS, "0 seconds", "0s")]
    [InlineData(40_000_000, TimeUnit.SECONDS, "1 years", "462d 23h")]
    public void Durations_in_the_largest_allowed_unit_and_in_the_compact_form(long seconds, TimeUnit unit, string words, string compact)
    {
        Assert.Equal(words, FormatTimeUtil.FormatTime(seconds, unit));
        Assert.Equal(compact, FormatTimeUtil.FormatTime(seconds));
    }

    /// <summary>
    /// Hours are cut to whole ones, then raised to at least one: 3599 seconds would be 0 and show
    /// 1hours, while 86399 stay at 23hours.
    /// </summary>
    [Fact]
    public void Prop_times_show_whole_days_or_at_least_one_hour() =>
        Assert.Equal(["1hours", "23hours", "1days"], new long[] { 3599, 86399, 86400 }.Select(FormatUtil.FormatTime));

    [Fact]
    public void Texts_are_found_by_their_english_source_also_across_line_breaks()
    {
        Assert.Equal("First line\nSecond line", "First line\nSecond line".Translate());
        Localizer.Current.Select(Tables.Locale);
        Assert.Equal("第一行\n第二行", "First line\nSecond line".Translate());
        Assert.Equal("脚本", "Only in script".Translate());
        // Naming a table limits the search to it, so a text held only in Script comes back
        // untranslated from Common.
        Assert.Equal("Only in script", "Only in script".Translate("Common"));
        Assert.Equal("fallback", "Nowhere".Translate("Common", "fallback"));
        Assert.Equal("Nowhere", "Nowhere".Translate());
    }

    [Fact]
    public void A_language_map_gives_the_selected_locale_else_english()
    {
        const string map = """{"en":"Spring Cup","zh-Hans":"春季杯"}""";
        Assert.Equal("Spring Cup", map.Translate());
        Localizer.Current.Select(Tables.Locale);
        Assert.Equal("春季杯", map.Translate());
        Assert.Equal("Spring Cup", """{"en":"Spring Cup","fr":"Coupe"}""".Translate());
        Assert.Equal("{not a map}", "{not a map}".Translate());
        // With neither the selected locale nor English in the map, the result is empty and not
        // some other language.
        Assert.Equal("", new Dictionary<string, string> { ["fr"] = "Coupe" }.Translate());
    }

    [Fact]
    public void Only_languages_that_the_fonts_can_draw_are_offered()
    {
        Assert.Equal([Localizer.ProjectLocale, Tables.Locale], Localizer.Current.Locales);
        // A refused selection returns false and leaves the current locale as it was.
        Assert.False(Localizer.Current.Select(Tables.Undrawable));
        Assert.Equal(Localizer.ProjectLocale, Localizer.Current.Locale);
    }

    /// <summary>
    /// Only the opening bracket of a tag is wrapped, which is enough to stop it being read as one.
    /// A name carrying its own closing noparse tag has that bracket wrapped as well, so it cannot
    /// end the protection early. An empty name gets no colour tags.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Ana", "<color=green>Ana</color>")]
    [InlineData("<b>Boss</b>", "<color=green><noparse><</noparse>b>Boss<noparse><</noparse>/b></color>")]
    [InlineData("x</noparse><size=200>", "<color=green>x<noparse><</noparse>/noparse><noparse><</noparse>size=200></color>")]
    public void A_nickname_is_marked_and_its_own_tags_show_as_text(string name, string marked) =>
        Assert.Equal(marked, name.AsNickName());

    private static class Tables
    {
        public const string Locale = "zh-Hans";

        /// <summary>Written in letters of a private area of the character set, which no font draws.</summary>
        public const string Undrawable = "qaa";

        /// <summary>
        /// Written once, when the class is first initialised, and shared by all tests of the run.
        /// </summary>
        public static string Folder { get; } = Write();

        private static string Write()
        {
            var root = Directory.CreateTempSubdirectory("zenthra-strings-").FullName;
            var common = Directory.CreateDirectory(Path.Combine(root, "strings", Locale, "Common")).FullName;
            var script = Directory.CreateDirectory(Path.Combine(root, "strings", Locale, "Script")).FullName;
            // In the raw string the doubled backslash reaches the file as a JSON escape, so the
            // loaded key holds a backslash and an n, not a line break. The lookup has to match it
            // to a source text with a real break.
            File.WriteAllText(Path.Combine(common, "test.json"), """{"First line\\nSecond line": "第一行\\n第二行"}""");
            File.WriteAllText(Path.Combine(script, "test.json"), """{"Only in script": "脚本"}""");
            var undrawable = Directory.CreateDirectory(Path.Combine(root, "strings", Undrawable, "Common")).FullName;
            // The escapes stay as text in the file and become private-area characters when the
            // JSON is read.
            File.WriteAllText(Path.Combine(undrawable, "test.json"), """{"Network error": "\uE000\uE001"}""");
            return root;
        }
    }
}
