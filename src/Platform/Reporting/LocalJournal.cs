using System.Buffers;
using System.Text.Json;
using Engine;
using Microsoft.Win32.SafeHandles;
using Protocol;

namespace Platform;

/// <summary>
/// A file of JSON lines in the data folder, where a stand-in writes what the real service would have been sent. Past 2 MiB it is
/// moved aside as ".old" and begun anew. Any thread may write; an event is written without making anything, so that one sent
/// every minute leaves a still game's main thread at rest.
/// </summary>
internal sealed class LocalJournal : IDisposable
{
    private const long MaxBytes = 2 * 1024 * 1024;
    private const int LineCapacity = 4096;

    private readonly string _path;
    private readonly ArrayBufferWriter<byte> _line = new(LineCapacity);
    private readonly Utf8JsonWriter _json;
    private SafeFileHandle? _file;
    private long _length;

    public LocalJournal(string name)
    {
        _path = Path.Combine(App.DataDirectory, name);
        _json = new(_line, new JsonWriterOptions { Encoder = JsonUtil.Options.Encoder });
    }

    /// <summary>Writes any record as the serializer writes it.</summary>
    public void Write(object entry)
    {
        lock (_line)
        {
            Begin();
            JsonSerializer.Serialize(_json, entry, entry.GetType(), JsonUtil.Options);
            End();
        }
    }

    /// <summary>
    /// Writes {"time", "userId", "name", "parameters"} as the serializer would write such a record (no "userId" when it is null).
    /// Texts, numbers, flags and nulls make nothing; other values are written by the serializer.
    /// </summary>
    public void WriteEvent(DateTimeOffset time, string? userId, string name, IReadOnlyDictionary<string, object?> parameters)
    {
        lock (_line)
        {
            Begin();
            _json.WriteStartObject();
            _json.WriteString("time", time);
            if (userId is not null)
                _json.WriteString("userId", userId);
            _json.WriteString("name", name);
            _json.WriteStartObject("parameters");
            if (parameters is Dictionary<string, object?> map)
            {
                foreach (var (key, value) in map)
                    WriteMember(key, value);
            }
            else
            {
                foreach (var (key, value) in parameters)
                    WriteMember(key, value);
            }
            _json.WriteEndObject();
            _json.WriteEndObject();
            End();
        }
    }

    public void Dispose()
    {
        lock (_line)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void WriteMember(string key, object? value)
    {
        _json.WritePropertyName(key);
        switch (value)
        {
            case null:
                _json.WriteNullValue();
                break;
            case string text:
                _json.WriteStringValue(text);
                break;
            case bool flag:
                _json.WriteBooleanValue(flag);
                break;
            case int number:
                _json.WriteNumberValue(number);
                break;
            case long number:
                _json.WriteNumberValue(number);
                break;
            case double number:
                _json.WriteNumberValue(number);
                break;
            default:
                JsonSerializer.Serialize(_json, value, value.GetType(), JsonUtil.Options);
                break;
        }
    }

    private void Begin()
    {
        _line.ResetWrittenCount();
        _json.Reset(_line);
    }

    private void End()
    {
        _json.Flush();
        _line.GetSpan(1)[0] = (byte)'\n';
        _line.Advance(1);
        var file = Open();
        RandomAccess.Write(file, _line.WrittenSpan, _length);
        _length += _line.WrittenCount;
    }

    private SafeFileHandle Open()
    {
        if (_file is null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            (_file, _length) = OpenAtEnd();
        }
        if (_length > MaxBytes)
        {
            _file.Dispose();
            File.Move(_path, _path + ".old", overwrite: true);
            (_file, _length) = OpenAtEnd();
        }
        return _file;
    }

    private (SafeFileHandle File, long Length) OpenAtEnd()
    {
        var file = File.OpenHandle(_path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return (file, RandomAccess.GetLength(file));
    }
}
