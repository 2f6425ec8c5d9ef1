using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// A typeface of its own for a label, such as a machine's display face, in place of the shipped family. It draws every weight alike;
/// characters it lacks come from the shipped family and the system's fonts, as they do for any label.
/// </summary>
public sealed class Font
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Font> Loaded = [];

    private Font(string name, int face) => (Name, Face) = (name, face);

    /// <summary>The family's name, as the file gives it.</summary>
    public string Name { get; }

    internal int Face { get; }

    /// <summary>
    /// The font of a shipped file under an asset key, such as "Fonts/Display" for "Fonts/Display.ttf" (or ".otf"); null, with the
    /// key logged, when there is none. Each file is read once.
    /// </summary>
    public static Font? Find(string key)
    {
        if ((AssetKey.FindFile(key, ".ttf") ?? AssetKey.FindFile(key, ".otf")) is not { } path)
        {
            Log.Warning($"There is no font \"{key}\".");
            return null;
        }
        lock (Gate)
        {
            if (Loaded.TryGetValue(path, out var known))
                return known;
            if (SKTypeface.FromFile(path) is not { } typeface)
            {
                Log.Error($"The font \"{key}\" cannot be read.");
                return null;
            }
            return Loaded[path] = new Font(typeface.FamilyName, Fonts.Add(typeface));
        }
    }
}
