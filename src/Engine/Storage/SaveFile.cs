using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Texts under keys in one file, saved at every change, behind the caller (<see cref="WriteBehind"/>): the change holds at once, and
/// the file follows within moments, whole. A damaged file is set aside and reads as empty.
/// </summary>
public sealed class SaveFile(string path, Cipher? cipher = null)
{
    public const string DefaultName = "default.sav";

    private Dictionary<string, string> Entries { get => field ??= Load(); set; }

    /// <summary>The file of that name in the data directory.</summary>
    public static SaveFile Open(string name, Cipher? cipher = null) => new(Path.Combine(App.DataDirectory, name), cipher);

    public string? Get(string key) => Entries.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Get(key) != value)
            Save(new(Entries) { [key] = value });
    }

    public void Remove(string key)
    {
        var rest = new Dictionary<string, string>(Entries);
        if (rest.Remove(key))
            Save(rest);
    }

    public void Delete()
    {
        Entries = [];
        WriteBehind.Write(path, static () => null);
    }

    // Each change makes a new dictionary, so the one handed to the writer is never changed again; a write that fails leaves the
    // change in memory, and the next one writes it.
    private void Save(Dictionary<string, string> entries)
    {
        Entries = entries;
        WriteBehind.Write(path, () =>
        {
            var json = JsonSerializer.Serialize(entries);
            return cipher?.Pack(json) ?? Encoding.UTF8.GetBytes(json);
        });
    }

    private Dictionary<string, string> Load()
    {
        // Another copy of this file in the process may have written it a moment ago.
        WriteBehind.Wait(path);
        if (SafeFile.Read(path) is not { } bytes)
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(cipher?.Unpack(bytes) ?? Encoding.UTF8.GetString(bytes)) ?? [];
        }
        catch (Exception e) when (e is JsonException or CryptographicException or InvalidDataException)
        {
            SafeFile.SetAside(path);
            return [];
        }
    }
}
