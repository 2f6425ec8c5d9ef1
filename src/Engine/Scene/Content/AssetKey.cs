namespace Engine;

/// <summary>Asset keys are slash paths below the asset folder. Some come from the network, so none may lead out of it.</summary>
public static class AssetKey
{
    private static readonly string[] Extensions = [".prefab", ".scene", ".asset", ".png", ".jpg", ".svg"];

    /// <summary>The asset folder beside the program.</summary>
    public static string ShippedDirectory { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static bool IsSafe(string? key) =>
        !string.IsNullOrEmpty(key) && key[0] != '/' && key.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && !key.Contains("..");

    /// <summary>The key without the extension of a template or picture; null when it is not safe.</summary>
    public static string? Normalize(string? key)
    {
        if (!IsSafe(key))
            return null;
        return Array.Find(Extensions, known => key!.EndsWith(known, StringComparison.Ordinal)) is { } extension
            ? key![..^extension.Length]
            : key;
    }

    /// <summary>The shipped file of that key and extension; null when there is none.</summary>
    public static string? FindFile(string? key, string extension = "")
    {
        var path = IsSafe(key) ? Path.Combine(Stage.Current.Host.AssetDirectory, key + extension) : null;
        return File.Exists(path) ? path : null;
    }
}
