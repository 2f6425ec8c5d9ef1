using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine.Storage;

namespace Slots.Kit;

/// <summary>
/// Text, object and checksum files, by full path or in the data folder. Every write goes beside the file and is swapped in, so a
/// failed write leaves the old file whole. Object files name their type, and are read back only as the type the caller asks for.
/// </summary>
public static class FileWorker
{
    private const int ChecksumBuffer = 32768;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void SaveToTextFile(string path, IEnumerable<string> lines) =>
        SafeFile.Write(path, Utf8.GetBytes(string.Concat(lines.Select(line => line + Environment.NewLine))));

    public static void SaveToTextFileAppPersist(string fName, IEnumerable<string> lines) => SaveToTextFile(InData(fName), lines);

    public static void AddToTextFile(string path, IEnumerable<string> lines)
    {
        if (File.Exists(path))
            File.AppendAllLines(path, lines, Utf8);
    }

    public static string[]? ReadTextFile(string path) => File.Exists(path) ? File.ReadAllLines(path, Utf8) : null;

    public static string? ReadTextFileToSingleString(string path) => File.Exists(path) ? File.ReadAllText(path, Utf8) : null;

    public static void DeleteFilefromAppPersist(string fName)
    {
        if (File.Exists(InData(fName)))
            File.Delete(InData(fName));
    }

    public static void SaveObjectJsonToAppPersist<T>(string fName, T value) =>
        SaveToTextFileAppPersist(fName, KitJson.Write(value).GetLines(false));

    public static T? LoadObjectJsonFromAppPersist<T>(string fName) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(InData(fName), Utf8), KitJson.Options);

    /// <summary>Writes the object with its type's name; a failure is logged and the old file stays. Nothing is ever compressed.</summary>
    public static void SaveData<T>(string path, T value, bool _ = false)
    {
        try
        {
            var record = new DataFile(value is null ? null : typeof(T).FullName, value is null ? null : KitJson.Write(value));
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(record, KitJson.Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            Log.Info("-------------error save data --------------------------" + e.Message);
        }
    }

    public static void SaveDataToAppPersist<T>(string fName, T value, bool compress = false) => SaveData(InData(fName), value, compress);

    /// <summary>
    /// The object saved in the file, read as <typeparamref name="T"/> only when the file names that very type; a damaged file or one
    /// of another type gives none, and is deleted when asked.
    /// </summary>
    public static T? LoadDataFromFile<T>(string path, bool deleteCorrupted = false, bool _ = false)
    {
        if (!File.Exists(path))
        {
            Log.Info("-------------file not exist --------------------------");
            return default;
        }
        try
        {
            var record = JsonSerializer.Deserialize<DataFile>(File.ReadAllBytes(path), KitJson.Options)
                ?? throw new JsonException("empty file");
            if (record.type is null)
                return default;
            if (record.type != typeof(T).FullName || record.value is null)
                throw new JsonException($"the file holds {record.type}");
            return JsonSerializer.Deserialize<T>(record.value, KitJson.Options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            if (deleteCorrupted)
                File.Delete(path);
            Log.Info("-------------error load data --------------------------");
            Log.Info("-------------delete old file --------------------------");
            return default;
        }
    }

    public static T? LoadDataFromAppPersistFile<T>(string fName, bool deleteCorrupted = false, bool _ = false) =>
        LoadDataFromFile<T>(InData(fName), deleteCorrupted);

    public static string GetChecksum(string path)
    {
        using var stream = File.OpenRead(path);
        return GetChecksumBuffered(stream);
    }

    public static string GetChecksumBuffered(Stream stream)
    {
        using var buffered = new BufferedStream(stream, ChecksumBuffer);
        return Convert.ToHexString(SHA256.HashData(buffered));
    }

    private static string InData(string fName) => Path.Combine(App.DataDirectory, fName);

    private sealed record DataFile(string? type, string? value);
}
