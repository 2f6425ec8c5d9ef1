using System.Reflection;
using System.Xml;

namespace Engine.Graphics;

/// <summary>Finds shipped pictures by asset key. A key that ends in ".png" or ".jpg" finds the SVG of the same name.</summary>
public static class Sprites
{
    /// <summary>The picture of that key, or null when there is none; each key is read once a stage.</summary>
    public static Sprite? Find(string? key)
    {
        if (AssetKey.Normalize(key) is not { } name)
            return null;
        var cache = Stage.Current.Service<Cache>();
        if (!cache.Known.TryGetValue(name, out var sprite))
            cache.Known[name] = sprite = Load(name);
        return sprite;
    }

    private static Sprite? Load(string name)
    {
        if (AssetKey.FindFile(name, ".svg") is not { } path)
            return FromFamily(name);
        try
        {
            var svg = File.ReadAllText(path);
            var (size, detail) = ReadRoot(svg);
            return Sprite.FromSvg(name, svg, size, detail: detail);
        }
        catch (Exception e) when (e is IOException or XmlException or FormatException)
        {
            Log.Error($"The picture \"{name}\" cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The drawing's natural size, and its <see cref="Sprite.Detail"/>: soft art says how finely it needs drawing in a
    /// <c>data-detail</c> attribute on its root, a number above 0 and up to 1.
    /// </summary>
    private static (Vector2 Size, float Detail) ReadRoot(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg), new() { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        var size = new Vector2(Length(reader.GetAttribute("width")), Length(reader.GetAttribute("height")));
        var detail = float.TryParse(reader.GetAttribute("data-detail"), System.Globalization.CultureInfo.InvariantCulture, out var value)
            && value > 0 && value <= 1 ? value : 1;
        return (size, detail);
    }

    private static float Length(string? text) =>
        float.TryParse(text?.TrimEnd('p', 'x'), System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 100;

    private static Sprite? FromFamily(string name)
    {
        foreach (var (prefix, builder) in Stage.Current.Service<Cache>().Families)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
                return builder.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [name[prefix.Length..]], null) as Sprite;
        }
        return null;
    }

    private sealed class Cache
    {
        public Dictionary<string, Sprite?> Known { get; } = [];

        public List<(string Prefix, MethodInfo Builder)> Families { get; } =
            [.. Stage.Current.Catalog.Marked<SpriteFamilyAttribute>().Select(marked => (marked.Attribute.Prefix, marked.Method))];
    }
}
