using System.Reflection;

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
        catch (Exception e) when (e is IOException or FormatException)
        {
            Log.Error($"The picture \"{name}\" cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The drawing's natural size, and its <see cref="Sprite.Detail"/>: soft art says how finely it needs drawing in a
    /// <c>data-detail</c> attribute on its root, a number above 0 and up to 1.
    /// </summary>
    internal static (Vector2 Size, float Detail) ReadRoot(string svg)
    {
        var root = RootAttributes(svg);
        var size = new Vector2(Length(root.GetValueOrDefault("width")), Length(root.GetValueOrDefault("height")));
        var detail = float.TryParse(root.GetValueOrDefault("data-detail"), System.Globalization.CultureInfo.InvariantCulture, out var value)
            && value > 0 && value <= 1 ? value : 1;
        return (size, detail);
    }

    /// <summary>
    /// The attributes of the file's first element, read from its start tag alone: a declaration, comments and a document type before
    /// it are passed over. Reading only this much leaves the XML library unloaded for a run whose drawings are all kept.
    /// </summary>
    private static Dictionary<string, string> RootAttributes(string svg)
    {
        var at = 0;
        while (true)
        {
            at = svg.IndexOf('<', at);
            if (at < 0 || at + 1 >= svg.Length)
                throw new FormatException("it has no root element");
            var (opening, closing) = svg[at + 1] switch
            {
                '?' => ("<?", "?>"),
                '!' when string.CompareOrdinal(svg, at, "<!--", 0, 4) == 0 => ("<!--", "-->"),
                '!' => ("<!", ">"),
                _ => ("", ""),
            };
            if (opening.Length == 0)
                break;
            var end = svg.IndexOf(closing, at + opening.Length, StringComparison.Ordinal);
            at = end < 0 ? throw new FormatException($"a \"{opening}\" is not closed") : end + closing.Length;
        }

        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        var i = at + 1;
        while (i < svg.Length && !IsSpace(svg[i]) && svg[i] is not ('>' or '/'))
            i++;
        while (true)
        {
            while (i < svg.Length && IsSpace(svg[i]))
                i++;
            if (i >= svg.Length)
                throw new FormatException("the root element is not closed");
            if (svg[i] is '>' or '/')
                return attributes;
            var nameStart = i;
            while (i < svg.Length && !IsSpace(svg[i]) && svg[i] is not ('=' or '>' or '/'))
                i++;
            var name = svg[nameStart..i];
            while (i < svg.Length && IsSpace(svg[i]))
                i++;
            if (i + 1 >= svg.Length || svg[i] != '=')
                throw new FormatException($"the attribute \"{name}\" has no value");
            i++;
            while (i < svg.Length && IsSpace(svg[i]))
                i++;
            if (i >= svg.Length || svg[i] is not ('"' or '\''))
                throw new FormatException($"the value of \"{name}\" is not quoted");
            var close = svg.IndexOf(svg[i], i + 1);
            if (close < 0)
                throw new FormatException($"the value of \"{name}\" is not closed");
            attributes[name] = svg[(i + 1)..close];
            i = close + 1;
        }
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\r' or '\n';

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
