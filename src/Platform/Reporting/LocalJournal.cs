using Engine;
using Protocol;

namespace Platform;

/// <summary>A file of JSON lines in the data folder, where a stand-in writes what the real service would have been sent.</summary>
internal sealed class LocalJournal(string name)
{
    private const long MaxBytes = 2 * 1024 * 1024;

    private readonly string _path = Path.Combine(App.DataDirectory, name);

    public void Write(object entry)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        if (new FileInfo(_path) is { Exists: true, Length: > MaxBytes } full)
            full.MoveTo(_path + ".old", overwrite: true);
        File.AppendAllLines(_path, [JsonUtil.ToJson(entry)]);
    }
}
