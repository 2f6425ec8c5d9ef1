/*
 * Draws small item pictures as SVG text and turns them into sprites. Icon picks a drawing by item
 * name and passes the finished text to Sprite.FromSvg. Each drawing method hands its shapes to
 * Picture, which wraps them in one square document. Shapes are listed from back to front, because
 * SVG paints later ones over earlier ones.
 */
using Engine.Graphics;
using static Game.Theme.SvgText;

namespace Game.Room;

/// <summary>Pictures of the items thrown at the table, by the item's name, for a catalogue that ships none of its own.</summary>
internal static class ItemArt
{
    /// <summary>
    /// Side of the square canvas. The drawings use absolute coordinates laid out for 128, so
    /// changing this alone does not scale the shapes.
    /// </summary>
    private const float Size = 128;

    /// <summary>
    /// Holds the methods rather than finished text, so a drawing is built only when Icon calls it.
    /// Keys match in any letter case.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> Drawings = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Rose"] = Rose,
        ["Egg"] = Egg,
        ["Kiss"] = Kiss,
        ["Beer"] = Beer,
        ["Tomato"] = Tomato,
        ["Bomb"] = Bomb,
    };

    /// <summary>The picture for an item of that name; a wrapped present for any other.</summary>
    public static Sprite Icon(string? name)
    {
        // The null test comes first because ContainsKey throws on null. "rose" finds Rose and
        // gives "Items/rose", while null or an unlisted name gives "Items/Present".
        var known = name is not null && Drawings.ContainsKey(name);
        var key = known ? name! : "Present";
        return Sprite.FromSvg($"Items/{key}", known ? Drawings[key]() : Present(), new(Size));
    }

    private static string Picture(params string[] parts) => Document(Size, Size, parts);

    private static string Shine(float x, float y, float rx, float ry) => Faded(0.55f, Ellipse(x, y, rx, ry, "#FFFFFF"));

    private static string Rose() => Picture(
        Line("M64 70C62 90 66 104 60 122", "#2E9E57", 7),
        Fill("M62 100C44 92 34 98 30 108C46 112 56 108 62 100Z", "#3DD68C"),
        Circle(64, 50, 32, "#C62F45"),
        Fill("M64 22C80 26 92 40 88 56C80 44 70 40 64 42C58 40 48 44 40 56C36 40 48 26 64 22Z", "#FF6B6B"),
        Fill("M52 54C56 44 72 44 76 54C72 64 56 64 52 54Z", "#8F1B2E"),
        Shine(50, 38, 8, 5));

    private static string Egg() => Picture(
        Ellipse(64, 70, 38, 48, "#F5EDDA"),
        Ellipse(64, 76, 34, 40, "#FFFEF9"),
        Shine(50, 50, 9, 14));

    private static string Kiss() => Picture(
        Fill("M16 64C30 40 50 36 64 50C78 36 98 40 112 64C98 70 78 72 64 70C50 72 30 70 16 64Z", "#FF6B6B"),
        Fill("M16 64C34 66 50 68 64 70C78 68 94 66 112 64C98 96 78 102 64 102C50 102 30 96 16 64Z", "#C62F45"),
        Shine(44, 54, 10, 4));

    /// <summary>
    /// The gradient's id must match the url(#beer) fill. The handle starts at x 88, the glass's
    /// right edge (28 + 60).
    /// </summary>
    private static string Beer() => Picture(
        Gradient("beer", "#FFE9A8", "#E0A93B"),
        Box(28, 36, 60, 80, 10, "url(#beer)"),
        Line("M88 52H100Q110 52 110 64V84Q110 96 100 96H88", "#E0A93B", 9),
        Circle(36, 34, 14, "#FFFEF9"), Circle(56, 28, 16, "#FFFEF9"), Circle(76, 34, 14, "#FFFEF9"),
        Faded(0.4f, Box(40, 56, 6, 48, 3, "#FFFFFF")), Faded(0.4f, Box(62, 56, 6, 48, 3, "#FFFFFF")));

    private static string Tomato() => Picture(
        Circle(64, 72, 44, "#E23D50"),
        Fill("M64 30L74 20L76 34L92 30L82 42L64 40L46 42L36 30L52 34L54 20Z", "#2E9E57"),
        Shine(46, 58, 10, 7));

    /// <summary>
    /// The fuse comes first so that the cap, drawn later, covers its lower end at (84, 34).
    /// </summary>
    private static string Bomb() => Picture(
        Line("M84 34Q96 14 112 20", "#9B6238", 6),
        Circle(112, 18, 8, "#FFE9A8"), Circle(112, 18, 4, "#F08A24"),
        Box(70, 28, 22, 18, 4, "#38354D"),
        Circle(58, 76, 42, "#38354D"),
        Shine(42, 60, 10, 7));

    private static string Present() => Picture(
        Box(22, 52, 84, 64, 10, "#5B8CFF"),
        Box(16, 38, 96, 22, 8, "#3355CC"),
        Box(56, 38, 16, 78, 0, "#FFE9A8"),
        Fill("M64 38C52 18 34 22 40 36ZM64 38C76 18 94 22 88 36Z", "#FFE9A8"));
}
