using System.Globalization;
using Engine.Storage;

namespace Slots.Kit;

/// <summary>
/// Typed values in the preference store: 64-bit amounts as decimal text, switches as 1 or 0, objects as JSON. Coins, jackpots and
/// counts of both kinds of local machine are kept in these forms.
/// </summary>
public static class PrefsExtension
{
    private static Preferences Prefs => Preferences.Current;

    public static void SetLong(string? key, long value)
    {
        if (!string.IsNullOrEmpty(key))
            Prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));
    }

    public static long GetLong(string? key, long defaultValue)
    {
        var text = string.IsNullOrEmpty(key) ? null : Prefs.GetString(key);
        return !string.IsNullOrEmpty(text) && StringToLongInt(text, out var parsed) ? parsed : defaultValue;
    }

    /// <summary>Invariant digits with an optional sign and white space around them.</summary>
    public static bool StringToLongInt(string? text, out long parsed) =>
        long.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out parsed);

    public static void SetBool(string? key, bool value)
    {
        if (!string.IsNullOrEmpty(key))
            Prefs.SetInt(key, value ? 1 : 0);
    }

    public static bool GetBool(string? key, bool defaultValue) =>
        (string.IsNullOrEmpty(key) ? (defaultValue ? 1 : 0) : Prefs.GetInt(key, defaultValue ? 1 : 0)) > 0;

    public static void SetObject<T>(string? key, T? value)
    {
        if (!string.IsNullOrEmpty(key) && value is not null)
            Prefs.SetString(key, KitJson.Write(value));
    }

    public static T? GetObject<T>(string? key, T? defaultValue) =>
        string.IsNullOrEmpty(key) ? defaultValue : KitJson.Read<T>(Prefs.GetString(key)) ?? defaultValue;
}
