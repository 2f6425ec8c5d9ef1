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

    [GeneratedRegex("\"((?:[^\"\\\\{}]|\\\\.)*[A-Za-z](?:[^\"\\\\{}]|\\\\.)*)\"\\.Translate\\(")]
    private static partial Regex Translated();

    // The theme's widgets whose first argument is a caption they translate themselves.
    [GeneratedRegex("Ui\\.(?:Button|Title|Heading|Hint|Window|Checkbox)\\(\\s*\"((?:[^\"\\\\{}]|\\\\.)*[A-Za-z](?:[^\"\\\\{}]|\\\\.)*)\"")]
    private static partial Regex Captioned();

    private static IEnumerable<(string File, string Text)> SourceTexts()
    {
        var root = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(root, "src", "Game")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("The sources are not above the tests.");
        var sources = Path.Combine(root, "src");
        return from file in Directory.EnumerateFiles(Path.Combine(sources, "Game"), "*.cs", SearchOption.AllDirectories)
               from line in File.ReadLines(file)
               where !line.TrimStart().StartsWith("//", StringComparison.Ordinal)
               from pattern in new[] { Translated(), Captioned() }
               from Match match in pattern.Matches(line)
               select (Path.GetRelativePath(sources, file), Regex.Unescape(match.Groups[1].Value));
    }
}
