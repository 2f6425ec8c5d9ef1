using System.Text.RegularExpressions;
using Engine.Localization;

namespace Game.Tests.Text;

/// <summary>
/// Every English text that the client's sources hand to the translation, directly or through the theme's captioned widgets, has a
/// Simplified Chinese entry, so that a player who switches language meets no English left over on our own screens.
/// </summary>
public sealed partial class TranslationCoverageTests : Lobby.LobbyTest
{
    /// <summary>Texts that read the same in both languages, or that code fills in before they show.</summary>
    private static readonly HashSet<string> SameInBoth = new(StringComparer.Ordinal)
    {
        "Line 1", // the server line's caption is rewritten from "Line {0}" as soon as the panel opens
        "Google", "Facebook", "Apple", "Steam", // sign-in providers go by their own names
    };

    [Fact]
    public void Every_text_the_sources_translate_has_a_chinese_entry()
    {
        Assert.True(Localizer.Current.Select("zh-Hans"));
        var missing = SourceTexts()
            .Where(static found => !SameInBoth.Contains(found.Text) && found.Text.Translate() == found.Text)
            .Select(static found => $"{found.File}: \"{found.Text}\"")
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, "Untranslated:\n" + string.Join('\n', missing));
    }

    [Theory]
    [InlineData("zh-Hans", true)]
    [InlineData("en", false)]
    public void Every_shipped_prop_has_a_name_and_a_description(string locale, bool names)
    {
        // Backpack tiles, gift lists and the prop details find these by the prop's id. The catalogue's own English name stands in
        // for a missing English one, but it has no descriptions, so a missing one would show its key.
        Assert.True(Localizer.Current.Select(locale));
        var catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(SourceRoot(), "assets", "config", "props.json")))!;
        var missing = new List<string>();
        foreach (var category in catalogue["propCategories"]!.AsArray())
        {
            if (names)
                missing.AddRange(Untranslated($"Prop_Category_Name_{category!["pc_id"]}"));
            foreach (var prop in category!["props"]!.AsArray())
            {
                if (names)
                    missing.AddRange(Untranslated($"Prop_Name_{prop!["id"]}"));
                missing.AddRange(Untranslated($"Prop_Desc_{prop!["id"]}"));
            }
        }

        Assert.True(missing.Count == 0, "Untranslated:\n" + string.Join('\n', missing));
    }

    // Configured things are looked up in the configuration's table, as their records do.
    private static IEnumerable<string> Untranslated(string key) => key.Translate("Config") == key ? [key] : [];

    [GeneratedRegex("\"((?:[^\"\\\\{}]|\\\\.)*[A-Za-z](?:[^\"\\\\{}]|\\\\.)*)\"\\.Translate\\(")]
    private static partial Regex Translated();

    // The theme's widgets whose first argument is a caption they translate themselves.
    [GeneratedRegex("Ui\\.(?:Button|Title|Heading|Hint|Window|Checkbox)\\(\\s*\"((?:[^\"\\\\{}]|\\\\.)*[A-Za-z](?:[^\"\\\\{}]|\\\\.)*)\"")]
    private static partial Regex Captioned();

    private static IEnumerable<(string File, string Text)> SourceTexts()
    {
        var sources = Path.Combine(SourceRoot(), "src");
        return from file in Directory.EnumerateFiles(Path.Combine(sources, "Game"), "*.cs", SearchOption.AllDirectories)
               from line in File.ReadLines(file)
               where !line.TrimStart().StartsWith("//", StringComparison.Ordinal)
               from pattern in new[] { Translated(), Captioned() }
               from Match match in pattern.Matches(line)
               select (Path.GetRelativePath(sources, file), Regex.Unescape(match.Groups[1].Value));
    }

    private static string SourceRoot()
    {
        var root = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(root, "src", "Game")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("The sources are not above the tests.");
        return root;
    }
}
