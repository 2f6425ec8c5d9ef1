namespace Slots.Kit;

/// <summary>Lines of a text, and a text without a character.</summary>
public static class StringExtension
{
    private static readonly string[] Breaks = ["\r\n", "\r", "\n"];

    public static string[] GetLines(this string text, bool removeEmptyLines) =>
        text.Split(Breaks, removeEmptyLines ? StringSplitOptions.RemoveEmptyEntries : StringSplitOptions.None);

    /// <summary>The lines as a reader gives them: a final break adds no empty line, and an empty text has none.</summary>
    public static IEnumerable<string> GetLines(this string text)
    {
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
            yield return line;
    }

    public static string RemoveChar(this string text, char c) => text.Replace(c.ToString(), "", StringComparison.Ordinal);
}
