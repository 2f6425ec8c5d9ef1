/*
 * Keeps typed values as invariant-culture text in one SaveFile, so a file written under one locale
 * reads the same under another. Numbers pass through GetString and SetString. Secrets take the
 * same path but are first encrypted, put into Base64 and marked with a prefix, which tells
 * GetSecret what to decrypt. Their key lies in a second file in the same directory.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Engine.Storage;

/// <summary>Small values kept across runs. Every write holds at once and reaches the disk behind the caller, whole.</summary>
public sealed class Preferences(string directory)
{
    public const string FileName = "preferences.json";
    public const string KeyFileName = "preferences.key";

    private const string SecretMark = "protected:";

    private readonly SaveFile _file = new(Path.Combine(directory, FileName));

    public Preferences() : this(App.DataDirectory) { }

    public static Preferences Current => Stage.Current.Service<Preferences>();

    /// <summary>
    /// Made on first use, so the key file is neither read nor created until a secret needs it.
    /// </summary>
    private Cipher SecretCipher => field ??= new(LoadOrMakeKey());

    /// <summary>
    /// Also true for a secret that GetSecret cannot open and returns as null.
    /// </summary>
    public bool Has(string key) => _file.Get(key) is not null;

    public string? GetString(string key) => _file.Get(key);

    public void SetString(string key, string value) => _file.Set(key, value);

    /// <summary>
    /// The fallback covers a missing key and text that is no int, such as "12.5".
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>An entry stored in the clear is returned as it is; one that this device's key cannot open counts as absent.</summary>
    public string? GetSecret(string key)
    {
        var stored = GetString(key);
        if (stored is null || !stored.StartsWith(SecretMark, StringComparison.Ordinal))
            return stored;

        try
        {
            return SecretCipher.Unpack(Convert.FromBase64String(stored[SecretMark.Length..]));
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            return null;
        }
    }

    public void SetSecret(string key, string value) => SetString(key, SecretMark + Convert.ToBase64String(SecretCipher.Pack(value)));

    public void Delete(string key) => _file.Remove(key);

    /// <summary>
    /// The key file stays, so secrets set afterwards still use the same key.
    /// </summary>
    public void DeleteAll() => _file.Delete();

    private byte[] LoadOrMakeKey()
    {
        var path = Path.Combine(directory, KeyFileName);
        // A key of any other length counts as missing and is replaced, after which secrets stored
        // under the former key read as null.
        if (SafeFile.Read(path) is { Length: Cipher.KeySize } stored)
            return stored;

        var key = RandomNumberGenerator.GetBytes(Cipher.KeySize);
        // Written directly rather than behind the caller, so the key is in place before any secret
        // sealed with it is queued.
        SafeFile.Write(path, key);
        return key;
    }
}
