/*
 * Builds the SVG text of emoticon faces, thrown items and gift boxes, with coordinates laid out on
 * a 128-unit square. Each public method maps an id to a whole document or to null, and
 * PropArt.Draw turns the text into a sprite or, on null, yields no sprite. The private helpers
 * return fragments that the public methods combine. Nothing is stored between calls.
 */
using static Slots.Kit.SvgText;

namespace Game.Player;

public static partial class PropArtItems
{
    private const float Size = 128;

    /// <summary>An emoticon face of the house pack by its id; null for another.</summary>
    public static string? Face(string id)
    {
        // Eyes and mouth are picked before the id is checked, so an unknown id also gets the
        // default features, which the last statement then drops. "smile" takes both defaults;
        // "cry" and "shock" take only the default eyes.
        var eyes = id switch
        {
            "wink" => Eye(44) + Line("M76 56 q8 -6 16 0", "#5A3300", 5),
            "love" => Heart(46, 54, 13) + Heart(82, 54, 13),
            "cool" => Box(30, 44, 68, 20, 8, "#1A1642") + Line("M30 50 L98 50", "#1A1642", 4),
            "laugh" => Line("M36 56 q8 -8 16 0", "#5A3300", 5) + Line("M76 56 q8 -8 16 0", "#5A3300", 5),
            "angry" => Eye(44) + Eye(84) + Line("M32 40 L54 48", "#5A3300", 5) + Line("M96 40 L74 48", "#5A3300", 5),
            _ => Eye(44) + Eye(84),
        };
        var mouth = id switch
        {
            "laugh" => Fill("M36 74 Q64 112 92 74 Z", "#7A2E12") + Fill("M46 80 Q64 96 82 80 Z", "#FF8A8A"),
            "cry" => Line("M44 90 q20 -14 40 0", "#5A3300", 5) + Ellipse(40, 70, 5, 9, "#5BC8FF") + Ellipse(88, 70, 5, 9, "#5BC8FF"),
            "angry" => Line("M46 92 q18 -10 36 0", "#5A3300", 5),
            "shock" => Ellipse(64, 88, 10, 14, "#7A2E12"),
            _ => Line("M40 78 q24 22 48 0", "#5A3300", 5),
        };
        // A new face must be named in this list too, or it returns null even with its own eyes and
        // mouth above. The darker disc reaches from 8 to 120 and the gradient one from 9 to 115,
        // which leaves a rim 1 unit thick at the top and 5 at the bottom.
        return id is "smile" or "laugh" or "wink" or "love" or "cool" or "cry" or "angry" or "shock"
            ? Document(Size, Size, Gradient("face", "#FFE27A", "#F5A623"), Circle(64, 64, 56, "#C47A12"), Circle(64, 62, 53, "url(#face)"), eyes, mouth)
            : null;
    }

    /// <summary>The picture of an item thrown at the tables, by its catalogue id; null for another.</summary>
    public static string? Item(string id) => id switch
    {
        "1" => Document(Size, Size, Line("M64 70 L62 118", "#2F9E5A", 7), Ellipse(50, 98, 14, 6, "#3DD68C"),
            Circle(64, 50, 26, "#C62F45"), Circle(56, 44, 14, "#FF6B6B"), Circle(72, 46, 12, "#E8455A"), Circle(64, 56, 10, "#A3203A")),
        "2" => Document(Size, Size, Ellipse(64, 70, 34, 44, "#E9DCC6"), Ellipse(58, 60, 26, 34, "#FFF8EC"), Ellipse(50, 48, 8, 12, "#FFFFFF")),
        "3" => Document(Size, Size, Heart(64, 60, 48, "#FF6B6B"), Fill("M40 64 Q64 48 88 64 Q64 92 40 64 Z", "#C62F45")),
        "4" => Document(Size, Size, Box(30, 40, 56, 72, 10, "#F5A623"), Box(36, 50, 44, 56, 6, "#FFC94A"),
            Line("M86 58 h14 a8 8 0 0 1 8 8 v18 a8 8 0 0 1 -8 8 h-14", "#E0A93B", 8), Ellipse(58, 38, 32, 14, "#FFFFFF"), Circle(40, 34, 10, "#FFFFFF"), Circle(76, 34, 10, "#FFFFFF")),
        "5" => Document(Size, Size, Circle(64, 72, 42, "#E8452C"), Ellipse(50, 58, 12, 8, "#FF8A6A"),
            Fill("M64 34 L52 24 L62 32 L60 18 L68 32 L80 22 L70 36 Z", "#2F9E5A")),
        "6" => Document(Size, Size, Circle(58, 76, 40, "#26223F"), Circle(46, 62, 10, "#5A557F"), Box(72, 30, 18, 16, 4, "#5A557F"),
            Line("M82 30 q8 -16 22 -12", "#C98A2A", 5), Circle(106, 16, 9, "#FFE27A"), Circle(106, 16, 4, "#FFFFFF")),
        _ => null,
    };

    /// <summary>A gift of the tables: a wrapped box in its category's colour with a gold ribbon.</summary>
    public static string? Gift(string id)
    {
        if (Room.GiftArt.Draw(id) is { } drawn)
            return drawn;
        // The length test comes first because the slice would throw on an id shorter than three
        // characters. "5021" gives "502" and the blue pair, while "50210" gives no colours and so
        // null.
        var (box, lid) = id.Length == 4 ? id[..3] switch
        {
            "501" => ("#FF6B6B", "#C62F45"),
            "502" => ("#5B8CFF", "#3355CC"),
            "503" => ("#3DD68C", "#12925A"),
            "504" => ("#B07CFF", "#7A45D0"),
            _ => (null, null),
        } : (null, null);
        return box is null
            ? null
            : Document(Size, Size, GoldGradient, Box(22, 52, 84, 64, 8, lid!), Box(26, 56, 76, 56, 6, box), Box(16, 38, 96, 22, 6, lid!),
                Box(58, 38, 12, 78, 2, GoldPaint), Fill("M64 38 C40 10 28 34 62 38 Z", GoldPaint), Fill("M64 38 C88 10 100 34 66 38 Z", GoldPaint));
    }

    /// <summary>
    /// Only x varies; the usual 44 and 84 lie 20 units either side of the centre at 64.
    /// </summary>
    private static string Eye(float x) => Ellipse(x, 54, 6, 9, "#5A3300");

    /// <summary>
    /// The tip lies at y + s and the notch at y - s / 2: Heart(64, 60, 48) has s = 24, so they fall
    /// at 84 and 48.
    /// </summary>
    private static string Heart(float x, float y, float size, string paint = "#E8455A")
    {
        var s = size / 2;
        // Invariant formatting keeps the decimal point: under a comma culture 60.5 would become
        // "60,5", which SVG path data reads as two numbers.
        return Fill(FormattableString.Invariant($"M{x} {y + s} C{x - s * 2} {y - s / 2} {x - s / 2} {y - s * 1.6f} {x} {y - s / 2} C{x + s / 2} {y - s * 1.6f} {x + s * 2} {y - s / 2} {x} {y + s} Z"), paint);
    }
}
