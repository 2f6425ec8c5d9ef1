namespace Game.Core;

/// <summary>Translates English source texts, server messages and language maps on use.</summary>
public static class StringExtension
{
    private const string EscapedLineBreak = "\\n";


    private static readonly Dictionary<string, Dictionary<string, string>?> _cacheJson = [];

    /// <summary>The tables load on first use, so there is nothing to wait for.</summary>
    public static Task Init() => Task.CompletedTask;

    /// <summary>A text that no table knows gives <paramref name="def"/>, or else itself.</summary>
    public static string Translate(this string str, string? table = null, string? def = null)
    {
        if (string.IsNullOrEmpty(str))
            return str;
        if (Localizer.Current.IsPseudo)
            return CustomPseudoLocalizationMethod.Disguise(str);

        var found = table is null ? FromLanguageMap(str) ?? FromTable("Common", str) ?? FromTable("Script", str) : FromTable(table, str);
        return found ?? def ?? str;
    }

    /// <summary>Marks a player's name inside a message in green; the name's own tags show as text.</summary>
    public static string AsNickName(this string str) => string.IsNullOrEmpty(str) ? str : $"<color=green>{str.AsLiteral()}</color>";

    /// <summary>Keeps the tags in somebody else's text from acting on this player's screen.</summary>
    public static string AsLiteral(this string str) => str.Replace("<", "<noparse><</noparse>");

    private static string? FromLanguageMap(string str)
    {
        if (str is not ['{', .., '}'])
            return null;
        if (!_cacheJson.TryGetValue(str, out var map))
            _cacheJson[str] = map = JsonUtil.FromJson<Dictionary<string, string>>(str);
        return map?.ForSelectedLocale();
    }

    private static string? FromTable(string table, string str)
    {
        var text = Localizer.Current.Find(table, str.Replace("\n", EscapedLineBreak));
        return text.Length > 0 ? text.Replace(EscapedLineBreak, "\n") : null;
    }
}
