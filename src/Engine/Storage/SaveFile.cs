using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>Texts under keys in one file, saved at every change. A damaged file is set aside and reads as empty.</summary>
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
        if (File.Exists(path))
            File.Delete(path);
        Entries = [];
    }

    // Memory follows the disk, so that a write that failed is not mistaken for one already made.
    private void Save(Dictionary<string, string> entries)
    {
        var json = JsonSerializer.Serialize(entries);
        SafeFile.Write(path, cipher?.Pack(json) ?? Encoding.UTF8.GetBytes(json));
        Entries = entries;
    }

    private Dictionary<string, string> Load()
    {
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
