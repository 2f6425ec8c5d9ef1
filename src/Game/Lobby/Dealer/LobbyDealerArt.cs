using System.Collections.Concurrent;
using Engine.Graphics;
using static Slots.Kit.SvgText;

namespace Game.Lobby;

/// <summary>
/// The lobby's dealer, the same woman who deals at the hold'em tables, seen from the waist up: a burgundy waistcoat with a gold bow,
/// long dark hair, and two cards held up in one hand. Drawn in layers of one size, so that they stack exactly: the figure, and her
/// eyes open and shut for blinking.
/// </summary>
public static class LobbyDealerArt
{
    public const float Width = 240;
    public const float Height = 300;

    private const string Ink = "#241B35";
    private const string Skin = "#EDBB8E";
    private const string SkinShade = "#D69C6B";
    private const string Hair = "#1F2340";
    private const string HairLight = "#343A66";

    /// <summary>Where the face's middle lies, and how much larger than a portrait's it is drawn.</summary>
    private const float FaceX = Width / 2;
    private const float FaceY = 120;
    private const float FaceScale = 1.35f;

    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new();

    public static Vector2 Size => new(Width, Height);

    public static Sprite Figure => Layer("Figure", FigureSvg);

    public static Sprite EyesOpen => Layer("EyesOpen", () => Face(Mirrored(Ellipse(13, 1, 3.6f, 4.6f, Ink) + Circle(14.2f, -0.8f, 1.3f, "#fff")
        + Line("M8-10q5-3 11 0", Ink, 1.8f) + Line("M16-2l4-2.5", Ink, 1.6f))));

    public static Sprite EyesShut => Layer("EyesShut", () => Face(Mirrored(Line("M9 2q4 3 8 0", Ink, 2) + Line("M8-10q5-3 11 0", Ink, 1.8f))));

    private static Sprite Layer(string name, Func<string> svg) =>
        Drawn.GetOrAdd($"Lobby/Dealer/{name}", key => Sprite.FromSvg(key, svg(), Size));

    private static string Face(string parts) => Document(Width, Height, At(FaceX, FaceY, FaceScale, parts));

    private static string FigureSvg() => Document(
        Width,
        Height,
        "<defs>" + GoldGradient + Gradient("vest", "#B8345A", "#5E1228") + Gradient("shirt", "#FFFFFF", "#DCD6EE")
            + Gradient("sleeve", "#F4F0FF", "#BFB7DE") + Gradient("hair", HairLight, Hair) + "</defs>",
        // Hair that falls behind the shoulders.
        At(FaceX, FaceY, FaceScale, Fill("M-42-10c0-58 84-58 84 0l10 92q-52 14-104 0z", "url(#hair)")),
        Torso(),
        Neck(),
        At(FaceX, FaceY, FaceScale, Head()),
        Hand());

    /// <summary>Dark sleeves, the white shirt opening to a gold bow, and the waistcoat with its buttons and name badge.</summary>
    private static string Torso() => string.Concat(
        Fill("M14 300q2-84 70-100h72q68 16 70 100z", "url(#sleeve)"),
        Fill("M62 300l24-96h68l24 96z", "url(#shirt)"),
        Fill("M62 300l22-92 36 58v34z", "url(#vest)"),
        Fill("M178 300l-22-92-36 58v34z", "url(#vest)"),
        Line("M84 208l36 58 36-58", "#3D0A1A", 2),
        Circle(120, 280, 4.5f, GoldPaint),
        Circle(120, 296, 4.5f, GoldPaint),
        // The bow at the collar.
        Fill("M120 212l-22-11v22z", GoldPaint),
        Fill("M120 212l22-11v22z", GoldPaint),
        Box(114, 206, 12, 12, 4, "#E0A93B"),
        // The name badge on her left.
        Box(132, 262, 30, 10, 3, GoldPaint));

    private static string Neck() => Fill("M106 168v34l14 12 14-12v-34z", SkinShade);

    private static string Head() => string.Concat(
        Mirrored(Circle(31, 4, 6.5f, SkinShade)),
        Box(-31, -38, 62, 76, 30, Skin),
        Mirrored(Circle(32, 14, 3.6f, "#FFD966")),
        Mirrored(Faded(0.24f, Circle(20, 13, 6, "#FF5A5A"))),
        Line("M-3 12q3 3 6 0", SkinShade, 2.6f),
        Fill("M-11 19h22C9 32-9 32-11 19z", "#C62F45"),
        Fill("M-8.5 20h17q-1 4-8.5 4t-8.5-4z", "#fff"),
        // A swept fringe, parted on one side.
        Fill("M-34 4c-6-60 74-60 68 0C26-6 10-14 4-28-4-14-24-8-34 4z", "url(#hair)"),
        Line("M-20-30q10-10 26-10", HairLight, 2.5f));

    /// <summary>Her right hand at the chest, holding up two cards as if to deal them.</summary>
    private static string Hand() => string.Concat(
        Group("rotate(-14 70 236)", Card(52, 196, "#C62F45")),
        Group("rotate(8 70 236)", Card(62, 192, "#2A2460")),
        Fill("M50 252q-6-22 14-24l22 2q10 4 6 14l-4 16q-18 8-38-8z", Skin),
        Line("M62 238h18M60 246h20", SkinShade, 2));

    private static string Card(float x, float y, string back) => string.Concat(
        Box(x, y, 38, 54, 5, "#FFF8EA"),
        Box(x + 4, y + 4, 30, 46, 3, back),
        Frame(x + 7, y + 7, 24, 40, 2, "#FFE9A8", 1.5f));
}
