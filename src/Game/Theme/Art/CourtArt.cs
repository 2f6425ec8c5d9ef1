/*
 * Builds the SVG text of the king, queen, jack and jester that CardArt sets on its cards. Each
 * figure joins the shared Robe and Face with its own hair, headgear and props, and later strings
 * paint over earlier ones, so the order in each Concat is the layering. Heights are negative
 * upwards from the waist at 0, where CardArt.Court makes a figure meet its upside-down twin.
 */
using static Slots.Kit.SvgText;

namespace Game.Theme;

/// <summary>The court figures from the waist up, each standing on the origin.</summary>
internal static class CourtArt
{
    private const string Skin = "#F7CFA6";
    private const string Gold = "#E5AC35";
    private const string Ivory = "#FFFDF6";
    private const string Ink = SuitArt.Black;

    /// <summary>
    /// CardArt passes "J", "Q" or "K", and whatever is not "K" or "Q" gives a jack. Court clips the
    /// figure to a frame whose top is 157 above the waist (175 - 18), so the king's crown, 151
    /// high, just fits.
    /// </summary>
    public static string Figure(string index, SuitArt suit) => index switch
    {
        "K" => King(suit),
        "Q" => Queen(suit),
        _ => Jack(suit),
    };

    /// <summary>
    /// CardArt.Joker stands this on the lowest point of a disc of radius 78 and clips it to that
    /// disc, so 156 is the height limit; the top bobble ends at 152.
    /// </summary>
    public static string Jester(SuitArt suit) => string.Concat(
        Robe(suit),
        Mirrored(Fill("M0-60l36 4-10 12 2 14-17-5L0-22z", Ivory)),
        Face(),
        Fill("M-11-72q11 16 22 0z", SuitArt.Red),
        Fill("M-18-104Q-14-134 0-146q14 12 18 42z", suit.Trim),
        Mirrored(Fill("M0-104q16-42 52-10-22-4-26 14z", suit.Robe) + Circle(52, -112, 6, Gold)),
        Circle(0, -146, 6, Gold),
        Box(-27, -108, 54, 9, 4, Gold));

    private static string King(SuitArt suit)
    {
        var hair = suit.Ink == SuitArt.Red ? "#9A5B2B" : "#9C99AE";
        var sword = Fill("M57-48v-84l6-13 6 13v84z", "#AEB8CF") + Line("M51-50h24M63-50v22", Gold, 6);
        var beard = Mirrored(Fill("M-1-76q15-3 26-10Q27-52-1-38z", hair)) + Line("M-6-67q6 4 12 0", Ivory, 2.5f);
        var crown = Mirrored(Fill("M-1-108h28l7-34-19 15L0-151h-1z", Gold) + Circle(34, -142, 4, Gold)) + suit.Pip(0, -124, 15);
        var ermine = Mirrored(Line("M30-52Q24-22 20 0", Ivory, 15) + Circle(27, -40, 2.2f, Ink) + Circle(23, -22, 2.2f, Ink));
        return string.Concat(Robe(suit), ermine, sword, Box(-33, -114, 66, 56, 16, hair), Face(), beard, crown, Band(suit));
    }

    private static string Queen(SuitArt suit)
    {
        var hair = suit.Ink == SuitArt.Red ? "#D58A2E" : "#3A2A45";
        var locks = Mirrored(Fill("M-1-122q36 0 36 38 0 16 9 32-16 14-45 2z", hair));
        var neckline = Fill("M-9-64v10l-16 4Q0-14 25-50L9-54v-10z", Skin) + Line("M-25-50Q0-14 25-50", Gold, 4);
        var fringe = Mirrored(Fill("M0-112q8 18 27 22v-24z", hair));
        var tiara = Mirrored(Fill("M-1-110h24l7-24-16 10L0-143h-1z", Gold) + Circle(30, -135, 4, suit.Trim)) + Circle(0, -145, 5, suit.Robe);
        // The petals are turned about the origin in steps of 72 degrees, so the ring is built
        // there and only then moved to the stem's top.
        var petals = Enumerable.Range(0, 5).Select(i => Group($"rotate({i * 72})", Circle(0, -9, 7, SuitArt.Red)));
        var flower = Line("M62-84q-6 30 0 56", "#1F9463", 3.5f) + At(62, -90, 1, petals) + Circle(62, -90, 5, Gold);
        var lips = Fill("M-7-72q7-3 14 0-7 9-14 0z", SuitArt.Red);
        return string.Concat(locks, Robe(suit), neckline, Face(), lips, fringe, tiara, Band(suit), flower);
    }

    private static string Jack(SuitArt suit)
    {
        var hair = suit.Ink == SuitArt.Red ? "#E0A23C" : "#6B4226";
        var pike = Line("M64-120v96", "#8A5A14", 4) + Fill("M64-150l9 22-9 12-9-12z", "#AEB8CF");
        var bob = Box(-31, -114, 62, 48, 14, hair) + Mirrored(Circle(28, -68, 9, hair));
        var collar = Mirrored(Fill("M0-48l14-12 18 8-14 18z", Ivory));
        var feather = Fill("M-8-124q-14-30-48-24 12 24 48 24z", suit.Trim);
        var cap = Fill("M-29-106q-14-24 22-30 48-4 36 30z", suit.Robe) + Box(-30, -112, 60, 9, 4, Gold);
        return string.Concat(Robe(suit), pike, bob, collar, Face(), Line("M-7-72q7 6 14 0", "#A8483C", 2.5f), feather, cap);
    }

    private static string Band(SuitArt suit) => Box(-27, -113, 54, 8, 3, suit.Trim) + Mirrored(Circle(13, -109, 2.2f, Ivory));

    /// <summary>
    /// The chest pip ends about 12 above the waist, clear of the sash that CardArt.Court lays over
    /// the lowest 7.
    /// </summary>
    private static string Robe(SuitArt suit) => string.Concat(
        Fill("M-76 0q0-54 62-58h28q62 4 62 58z", suit.Robe),
        Fill("M-22-56h44L16 0h-32z", suit.Trim),
        Mirrored(Line("M23-54L17 0M50-46Q44-22 46 0", Gold, 3) + Circle(59, -20, 3, Gold)),
        suit.Pip(0, -21, 17, Gold));

    /// <summary>
    /// Has no mouth: each figure paints its own after this, the king's on top of his beard.
    /// </summary>
    private static string Face() => string.Concat(
        Box(-24, -114, 48, 56, 23, Skin),
        Mirrored(Ellipse(10, -89, 2.6f, 3.3f, Ink) + Line("M6-96q5-3 10 0", "#6B4226", 1.8f) + Circle(15, -79, 4.5f, "#F3AE92")),
        Line("M0-87l-2 8h4", "#D39A6E", 1.8f));
}
