/*
 * Tries the current locale, then the project locale; Translate turns a miss into a warning and an
 * empty string.
 */
namespace Game.Core;

/// <summary>Picks from texts that the server sends keyed by language code.</summary>
public static class DictionaryExtension
{
    public static string Translate(this Dictionary<string, string>? str)
    {
        if (str is null)
            return "<null>";
        if (str.ForSelectedLocale() is { } text)
            return text;

        Debuger.LogWarning("找不到翻译: " + str);
        return "";
    }

    /// <summary>
    /// An empty text counts as found and stops the fallback; only null moves on.
    /// </summary>
    internal static string? ForSelectedLocale(this Dictionary<string, string> texts) =>
        texts.GetValueOrDefault(Localizer.Current.Locale) ?? texts.GetValueOrDefault(Localizer.ProjectLocale);
}
