/*
 * Draws the mini slot's symbols as SVG text and hands them out as sprites. A symbol's key is
 * Prefix plus its type name, as Key joins them; Symbol takes the part after the prefix, looks up
 * its colours and gives Sprite.FromSvg a callback that runs Svg. Svg stacks tile, glow, shadow,
 * pip and shine, and asks Shape for the outline twice, once dark for the shadow and once with the
 * gradient.
 */
using System.Globalization;
using Engine.Graphics;
using Game.Theme;
using static Slots.Kit.SvgText;

namespace Game.Lobby;

/// <summary>The mini slot's five symbols, each a jewel-coloured pip on a rounded tile in a gold rim, drawn when first shown.</summary>
public static class MiniSlotArt
{
    public const string Prefix = "Lobby/Slots/Symbols/";
    public const float Size = 200;

    /// <summary>
    /// A name needs an entry here to be drawn at all: Symbol returns null for any other, so the
    /// star that Shape falls back on is reached just for Star.
    /// </summary>
    private static readonly Dictionary<string, (string Top, string Bottom, string Glow)> Colours = new()
    {
        [nameof(SlotItem.Types.Diamond)] = ("#9FE8FF", "#2A7BE0", "#5BC8FF"),
        [nameof(SlotItem.Types.Club)] = ("#8CF0B8", "#119257", "#3DD68C"),
        [nameof(SlotItem.Types.Heart)] = ("#FF9AA8", "#C62F45", "#FF6B6B"),
        [nameof(SlotItem.Types.Spade)] = ("#D2B8FF", "#6A3FD1", "#A07BFF"),
        [nameof(SlotItem.Types.Star)] = ("#FFF1B8", "#E0A93B", "#FFD66B"),
    };

    public static string Key(SlotItem.Types type) => Prefix + type;

    [SpriteFamily(Prefix)]
    internal static Sprite? Symbol(string name) =>
        Colours.TryGetValue(name, out var colours) ? Sprite.FromSvg(Prefix + name, () => Svg(name, colours), new(Size)) : null;

    private static string Svg(string name, (string Top, string Bottom, string Glow) colours)
    {
        var defs = "<defs>" + GoldGradient + Gradient("pip", colours.Top, colours.Bottom) + Spotlight("face", "#3A3280", "#15123A") + "</defs>";
        var tile = Box(8, 8, Size - 16, Size - 16, 36, "url(#face)") + Frame(8, 8, Size - 16, Size - 16, 36, GoldPaint, 6);
        var glow = Faded(0.35f, Circle(Size / 2, Size / 2, 64, colours.Glow));
        // The shadow is the pip's own outline moved 4 right and 8 down; it goes into the document
        // before the pip, so only its edge shows.
        var shadow = Faded(0.45f, At(Size / 2 + 4, Size / 2 + 8, 1.15f, Shape(name, "#05040F")));
        var pip = At(Size / 2, Size / 2, 1.15f, Shape(name, "url(#pip)"));
        var shine = Faded(0.5f, Ellipse(Size / 2 - 18, Size / 2 - 30, 16, 9, "#FFFFFF"));
        return Document(Size, Size, defs, tile, glow, shadow, pip, shine);
    }

    private static string Shape(string name, string paint) => name switch
    {
        nameof(SlotItem.Types.Diamond) => SuitArt.Diamonds.Pip(0, 0, 100, paint),
        nameof(SlotItem.Types.Club) => SuitArt.Clubs.Pip(0, 0, 100, paint),
        nameof(SlotItem.Types.Heart) => SuitArt.Hearts.Pip(0, 0, 100, paint),
        nameof(SlotItem.Types.Spade) => SuitArt.Spades.Pip(0, 0, 100, paint),
        _ => Fill(Star(52, 22), paint),
    };

    /// <summary>A five-pointed star about the origin, its first point up.</summary>
    private static string Star(float outer, float inner)
    {
        // Ten corners, 36 degrees apart, alternate between the outer and inner radius. With radii
        // 52 and 22, corner 0 lies at (0, -52), which is up because SVG's y axis points down, and
        // corner 5 at (0, 22).
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = MathF.PI * i / 5 - MathF.PI / 2;
            // The invariant culture keeps the decimal point; a decimal comma would be read as a
            // separator in the path.
            return string.Create(CultureInfo.InvariantCulture, $"{radius * MathF.Cos(angle):0.##} {radius * MathF.Sin(angle):0.##}");
        });
        return "M" + string.Join("L", points) + "z";
    }
}
