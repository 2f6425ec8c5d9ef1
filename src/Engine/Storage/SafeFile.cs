using System.Collections.Concurrent;

namespace Engine.Storage;

/// <summary>Whole-file access in which a crash at any moment leaves either the old content or the new.</summary>
public static class SafeFile
{
    public const string PendingSuffix = ".new";
    public const string DamagedSuffix = ".damaged";

    private static readonly ConcurrentQueue<string> SetAsideNames = new();

    /// <summary>Null when there is no such file.</summary>
    public static byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Writes beside the file and swaps the result in. Only the owner may read it.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(path + PendingSuffix, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(path + PendingSuffix, path, overwrite: true);
    }

    /// <summary>Moves an unreadable file out of the way, so that the next write does not destroy what could still be rescued.</summary>
    public static void SetAside(string path)
    {
        File.Move(path, path + DamagedSuffix, overwrite: true);
        Log.Warning($"{Path.GetFileName(path)} is damaged and was set aside.");
        SetAsideNames.Enqueue(Path.GetFileName(path));
    }

    /// <summary>The names of the files set aside since the last call, each given once, so that the player can be told.</summary>
    public static List<string> TakeSetAside()
    {
        var names = new List<string>();
        while (SetAsideNames.TryDequeue(out var name))
            names.Add(name);
        return names;
    }
}
