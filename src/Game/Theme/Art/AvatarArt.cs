/*
 * Builds each portrait as SVG text from fixed tables, with no stored state, so the same number
 * gives the same picture. Portrait reduces the number to 0 to 47, picks colours and hair by
 * remainders, and stacks the fragments of the helper methods from back to front. The helpers draw
 * about the middle of the face at (0, 0), mostly just the right half, which Mirrored completes;
 * Portrait then scales the figure and clips it to the disc.
 */
using static Slots.Kit.SvgText;

namespace Game.Theme;

/// <summary>Draws round portraits from a number: even numbers are men and odd ones women.</summary>
public static class AvatarArt
{
    /// <summary>
    /// Must stay even, or wrapping would change a number's parity and with it man or woman: 49
    /// becomes 1, still a woman.
    /// </summary>
    public const int Count = 48;

    private const float Size = 160;
    private const string Ink = "#241B35";

    /// <summary>
    /// Light fills the face; Shade colours the neck, ears and nose.
    /// </summary>
    private static readonly (string Light, string Shade)[] Skins =
        [("#F9D5B4", "#E8B48C"), ("#C98B5B", "#AD7044"), ("#EDBB8E", "#D69C6B"), ("#96603C", "#7A4A2B"), ("#DFA574", "#C58757")];

    private static readonly string[] HairColors = ["#2A2135", "#6B3F24", "#E3AE4A", "#3D2A22", "#B5482A", "#1F2340", "#CFCBDC"];

    /// <summary>
    /// As many as the hair colours, so Portrait adds n / 7 to the index: 1 and 8 share hair colour
    /// 3 but wear clothes 1 and 2.
    /// </summary>
    private static readonly string[] Clothes = ["#2A2460", "#C62F45", "#12805A", "#F2EDE0", "#3355CC", "#E0A93B", "#35334A"];

    private static readonly (string Top, string Bottom)[] Grounds =
    [
        ("#7FB0FF", "#3F5FD6"), ("#FFA9B8", "#D9517A"), ("#6FE0B0", "#178F68"), ("#FFDA85", "#E58F2E"), ("#C3A0FF", "#7247D0"),
        ("#7FE3EE", "#2590B8"), ("#FFB48A", "#DD5F45"), ("#B4C2E8", "#62709F"), ("#D2E886", "#6BA33A"),
    ];

    /// <summary>Each style's outline behind the head and over the brow, about the middle of the face.</summary>
    private static readonly (string Behind, string Front)[] HairStyles =
    [
        ("", "M-33 0c-9-36 8-50 30-50 14-6 46 6 36 50l-6-20C10-18-12-22-20-28-26-22-30-12-33 0z"),
        ("M-40-8c0-54 80-54 80 0l7 66h-94z", "M-34 4c-6-60 74-60 68 0C26-6 10-14 4-28-4-14-24-8-34 4z"),
        ("", "M-33-2c-5-56 71-56 66 0l-7-21q-26-9-52 0z"),
        ("M-17-52a17 17 0 1 1 34 0v12h-34z", "M-34 2c-8-62 76-62 68 0Q26-22 0-29-26-22-34 2z"),
        ("", "M-33-2l-6-28 8 2 1-17 11 5 8-15 10 9 13-9 4 13 15-2-1 14 9 2-6 26-7-20h-52z"),
        ("M-42-6c0-56 84-56 84 0q6 42-16 42h-52q-22 0-16-42z", "M-35-4c-2-54 72-54 70 0l-7-12h-56z"),
        ("M-34 6c-16-4-16-22-9-28-4-16 8-28 20-28 10-12 36-12 46 0 12 0 24 12 20 28 7 6 7 24-9 28z", "M-32-6c-6-48 70-48 64 0q-6-20-32-20T-32-6z"),
        ("M20-42c34-14 40 30 30 50-3 12 0 22 5 30C24 34 30 0 20-42z", "M-34 2c-8-62 76-62 68 0l-8-28C10-12-16-14-34 2z"),
        ("", "M-33 0c-6-24-2-34 6-38-2-18 40-26 56-10 12 10 8 30 4 48l-7-24q-24 4-50-2z"),
        ("M-38 44c-22-6-18-28-11-36-10-16 0-30 7-34 4-38 80-38 84 0 7 4 17 18 7 34 7 8 11 30-11 36z", "M-34 0c-6-56 74-56 68 0C14-6-6-16-12-28-18-14-26-8-34 0z"),
    ];

    public static string Portrait(int number)
    {
        // The cast keeps a negative number in range: -1 becomes 15, where a signed remainder would
        // give a negative index.
        var n = (int)((uint)number % Count);
        var woman = n % 2 == 1;
        // Hair styles repeat every ten numbers and skins every five; adding n / 10 parts them, so
        // 3 and 13 share a style but have skins 3 and 4.
        var (skin, shade) = Skins[(n + n / 10) % Skins.Length];
        // Steps of three still reach all seven colours, and neighbours differ: 1, 2 and 3 take
        // colours 3, 6 and 2.
        var hair = HairColors[n * 3 % HairColors.Length];
        // With ten styles the index keeps the parity of n, so even entries go to men and odd ones
        // to women; an odd number of styles would mix them.
        var (behind, front) = HairStyles[n % HairStyles.Length];
        var (top, bottom) = Grounds[n % Grounds.Length];
        // Order is depth: back hair lies under the body, the face covers the inner half of the
        // ears, a beard lies under the mouth, and the fringe and glasses come last.
        var figure = string.Concat(
            Fill(behind, hair),
            Body(Clothes[(n + n / 7) % Clothes.Length], shade, woman),
            Mirrored(Circle(31, 4, 6.5f, shade)),
            Box(-31, -38, 62, 76, 30, skin),
            woman ? Jewellery() : Whiskers(n / 2, hair),
            Features(shade, woman, grinning: n % 3 != 1),
            Fill(front, hair),
            Eyewear(n));
        var disc = Circle(Size / 2, Size / 2, Size / 2, "url(#ground)");
        // The shoulders end at y 86, which lands at 78 + 86 × 1.08, about 171, below the canvas
        // edge of 160, so the disc cuts them without a gap.
        return Document(Size, Size, Gradient("ground", top, bottom), disc, Clipped("disc", disc, At(Size / 2, 78, 1.08f, figure)));
    }

    private static string Body(string cloth, string neck, bool woman)
    {
        // Painted first, as the neck and collar lie over the cloth.
        var shoulders = Fill("M-60 86q0-38 46-42h28q46 4 46 42z", cloth);
        return woman
            ? shoulders + Fill("M-10 28v15l-11 3Q0 76 21 46l-11-3V28z", neck) + Line("M-12 46q12 16 24 0", "#FFE9A8", 2)
            : shoulders + Fill("M-18 44L0 82l18-38z", "#fff") + Fill("M-12 28v16L0 54l12-10V28z", neck) + Mirrored(Fill("M0 57l11-5v11z", Ink));
    }

    private static string Features(string shade, bool woman, bool grinning)
    {
        var lips = woman ? "#C62F45" : "#7A3030";
        var eye = Ellipse(13, 1, 3.5f, 4.4f, Ink) + Circle(14, -0.6f, 1.2f, "#fff") + Line("M8-9q5-3 11 0", Ink, woman ? 1.6f : 2.6f);
        var lash = woman ? Line("M15-1l4-2", Ink, 1.6f) : "";
        var mouth = grinning
            ? Fill("M-11 19h22C9 32-9 32-11 19z", lips) + Fill("M-8.5 20h17q-1 4-8.5 4t-8.5-4z", "#fff")
            : Line("M-8 21q8 7 16 0", lips, 3);
        // Eye, lash and cheek are drawn for one side and mirrored; the nose and mouth are already
        // centred.
        return Mirrored(eye + lash + Faded(0.22f, Circle(20, 13, 6, "#FF5A5A"))) + Line("M-3 12q3 3 6 0", shade, 2.6f) + mouth;
    }

    private static string Jewellery() => Mirrored(Circle(32, 14, 3.6f, "#FFD966"));

    /// <summary>
    /// Takes n / 2 because men have even numbers, whose remainder by 4 could only be 0 or 2: man 2
    /// gets the beard, 6 the moustache, 0 and 4 neither.
    /// </summary>
    private static string Whiskers(int variant, string hair) => (variant % 4) switch
    {
        1 => Mirrored(Fill("M-1 15q14-2 22 3 7-4 10-16 4 38-32 42z", hair)),
        3 => Mirrored(Fill("M0 15q10-4 17 5-10 2-17-2z", hair)),
        _ => "",
    };

    /// <summary>
    /// Eleven is odd, so glasses fall to both sexes: 3 and 14 both get the rings, 8 and 19 the dark
    /// lenses.
    /// </summary>
    private static string Eyewear(int variant) => (variant % 11) switch
    {
        3 or 6 => Mirrored(Ring(14, 1, 10, Ink, 2.2f) + Line("M0-1h4M24-1l7-2", Ink, 2.2f)),
        8 => Mirrored(Fill("M3-7h24c1 22-24 22-24 0z", Ink) + Line("M0-6h31", "#FFD966", 2)),
        _ => "",
    };
}
