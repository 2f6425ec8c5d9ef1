/*
 * Reads and writes entries in the current Preferences store, with each key passed through Full.
 * The per-user methods put _userId before the key and then call their global counterparts, so both
 * kinds share one store and one set of rules. Strings under the two login keys go to the store's
 * secret entries instead of the plain ones.
 */
using System.Globalization;

namespace Game.Core;

/// <summary>The client's preferences: global entries, and per-user ones whose key starts with the last signed-in user's id.</summary>
public static partial class PrefsUtil
{
    public const string LoginTokenKey = "login_token";
    public const string LoginResultKey = "login_result";

    private const string PREFIX = "";

    /// <summary>
    /// Read afresh on each per-user call, so SetUserId redirects later reads and writes at once;
    /// entries written under the former id stay but are no longer found.
    /// </summary>
    private static string _userId = "";

    private static Preferences Store => Preferences.Current;

    public static void SetUserId(string userId) => _userId = userId;

    public static string GetString(string? key, string? defaultValue = null, bool ignorePrefix = false)
    {
        // The result is never null: a missing entry gives the caller's default, or an empty string
        // without one.
        var stored = IsSecret(key) ? Store.GetSecret(Full(key, ignorePrefix)) : Store.GetString(Full(key, ignorePrefix));
        return stored ?? defaultValue ?? "";
    }

    /// <summary>
    /// A null value is stored as an empty string and does not remove the entry; SetOrDelete does
    /// that.
    /// </summary>
    public static void SetString(string? key, string? value, bool ignorePrefix = false)
    {
        if (IsSecret(key))
            Store.SetSecret(Full(key, ignorePrefix), value ?? "");
        else
            Store.SetString(Full(key, ignorePrefix), value ?? "");
    }

    /// <summary>Null when the entry is absent or unreadable.</summary>
    public static T? GetJson<T>(string key) where T : class => GetString(key) is { Length: > 0 } json ? JsonUtil.FromJson<T>(json) : null;

    /// <summary>
    /// Null deletes the entry, so GetJson later gives null for it.
    /// </summary>
    public static void SetJson(string key, object? value) => SetOrDelete(key, value is null ? null : JsonUtil.ToJson(value));

    public static void SetOrDelete(string key, string? value)
    {
        if (value is null)
            DeleteKey(key);
        else
            SetString(key, value);
    }

    public static int GetInt(string? key, int defaultValue = 0) => Store.GetInt(Full(key), defaultValue);

    public static void SetInt(string? key, int value) => Store.SetInt(Full(key), value);

    public static float GetFloat(string? key, float defaultValue = 0) => Store.GetFloat(Full(key), defaultValue);

    public static void SetFloat(string? key, float value) => Store.SetFloat(Full(key), value);

    public static bool HasKey(string? key) => Store.Has(Full(key));

    public static void DeleteKey(string? key) => Store.Delete(Full(key));

    public static string GetUserString(string key, string? defaultValue = null, bool ignorePrefix = false) =>
        GetString(_userId + key, defaultValue, ignorePrefix);

    public static void SetUserString(string key, string? value, bool ignorePrefix = false) => SetString(_userId + key, value, ignorePrefix);

    /// <summary>
    /// Longs are kept as text in the invariant culture, written and parsed alike, so a change of
    /// system language does not affect them. Absent or unparsable text gives the default.
    /// </summary>
    public static long GetUserLong(string key, long defaultValue = 0) =>
        long.TryParse(GetUserString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static void SetUserLong(string key, long value) => SetUserString(key, value.ToString(CultureInfo.InvariantCulture));

    public static int GetUserInt(string key, int defaultValue = 0) => GetInt(_userId + key, defaultValue);

    public static void SetUserInt(string key, int value) => SetInt(_userId + key, value);

    public static float GetUserFloat(string key, float defaultValue = 0) => GetFloat(_userId + key, defaultValue);

    public static void SetUserFloat(string key, float value) => SetFloat(_userId + key, value);

    public static bool HasUserKey(string key) => HasKey(_userId + key);

    public static void DeleteUserKey(string key) => DeleteKey(_userId + key);

    /// <summary>
    /// Tests the caller's key before Full alters it. GetString and SetString both ask here, so an
    /// entry is read from the same side it was written to.
    /// </summary>
    private static bool IsSecret(string? key) => key is LoginTokenKey or LoginResultKey;

    /// <summary>
    /// A null key is joined as empty text and does not throw. Only the string methods can skip the
    /// prefix; numbers, HasKey and DeleteKey always use it.
    /// </summary>
    private static string Full(string? key, bool ignorePrefix = false) => (ignorePrefix ? "" : PREFIX) + key;
}
