using System.Collections.Concurrent;
using System.Globalization;
using Engine.Graphics;

namespace Game.Theme;

/// <summary>The drawn families as sprites: card faces and backs, chips and portraits. Each is drawn once, when first shown.</summary>
public static class ArtSprites
{
    private const string HeaderPrefix = "Common/Headers/header-";

    private static readonly ConcurrentDictionary<string, Sprite?> Made = new();

    public static Vector2 CardSize => new(CardArt.Width, CardArt.Height);

    /// <summary>
    /// A face by name, such as "acespades"; null for a name that is no card. Its drawing is written when the face is first shown, so a
    /// set of all 52 faces costs nothing until a card turns up.
    /// </summary>
    public static Sprite? Card(string name) =>
        Made.GetOrAdd($"Cards/{name}", key => CardArt.IsFace(name) ? Sprite.FromSvg(key, () => CardArt.Face(name), CardSize) : null);

    /// <summary>The house back; the tables dress it in the chosen card back through their skins.</summary>
    public static Sprite Back() => Back(0);

    public static Sprite Back(int style)
    {
        var index = (int)((uint)style % CardArt.BackCount);
        return Made.GetOrAdd($"Cards/back{index}", key => Sprite.FromSvg(key, CardArt.Back(index), CardSize))!;
    }

    /// <summary>A chip seen from above, coloured by its value.</summary>
    public static Sprite Chip(long value) =>
        Made.GetOrAdd($"Chips/{value.ToString(CultureInfo.InvariantCulture)}", key => Sprite.FromSvg(key, ChipArt.Top(value), new(ChipArt.Size)))!;

    /// <summary>
    /// The portraits under the names that players' profiles carry ("res://header-7.png" is "Common/Headers/header-7"), counted
    /// from 1; null for a name that is no number.
    /// </summary>
    [SpriteFamily(HeaderPrefix)]
    internal static Sprite? Header(string rest) =>
        int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0 ? Avatar(number - 1) : null;

    /// <summary>A portrait of the family; any number picks one.</summary>
    public static Sprite Avatar(int number)
    {
        var index = (int)((uint)number % AvatarArt.Count);
        return Made.GetOrAdd($"Avatars/{index}", key => Sprite.FromSvg(key, AvatarArt.Portrait(index), new(160)))!;
    }
}
