/*
 * Keeps a counter that starts again each local day, without any reset step: the date is stored
 * beside the count, and a read under a different date gives 0. Adding builds on that read, so a
 * stored 3 from yesterday becomes 1 today, while a 3 from today becomes 4.
 */
using System.Globalization;

namespace Game.Friends;

/// <summary>A per-day counter stored as {"date": "yyyy-MM-dd", "count": n}; another day's entry, or an unreadable one, counts as 0.</summary>
internal static class DailyCount
{
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language, as the stored
    /// date is compared as plain text.
    /// </summary>
    private static string Today => Time.LocalNow.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static int Read(string key, bool ignorePrefix = false)
    {
        try
        {
            return PrefsUtil.GetString(key, ignorePrefix: ignorePrefix) is { Length: > 0 } text
                && JsonUtil.FromJson<Entry>(text) is { } entry && entry.Date == Today ? entry.Count : 0;
        }
        catch (Exception e)
        {
            Log.Warning($"Unreadable day count {key}: {e.Message}");
            return 0;
        }
    }

    /// <summary>
    /// Reading and writing must use the same prefix flag, or the count would be taken from one
    /// entry and saved to another.
    /// </summary>
    public static void Add(string key, bool ignorePrefix = false) =>
        PrefsUtil.SetString(key, JsonUtil.ToJson(new Entry { Date = Today, Count = Read(key, ignorePrefix) + 1 }), ignorePrefix);

    private sealed class Entry
    {
        public string? Date { get; set; }
        public int Count { get; set; }
    }
}
