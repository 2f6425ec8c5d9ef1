using System.Globalization;
using Engine.Graphics;
using Game.Theme;
using static Slots.Kit.SvgText;

namespace Game.Player;

/// <summary>
/// The drawn pictures of the skin props, by their asset keys ("_Base/Prop/HeadFrame/Icon/4042"): head frames, card backs, table felts,
/// backdrops and greeters. Ids outside the catalogue's skins draw nothing, so their own shipped art, if any, is used.
/// </summary>
public static class PropArt
{
    public const string Prefix = "_Base/Prop/";

    /// <summary>A head frame's picture is this much wider than the portrait it rings.</summary>
    public const float FrameScale = 1.36f;

    private const float FrameSize = 200;
    private const float Centre = FrameSize / 2;
    private const float RingRadius = FrameSize / FrameScale / 2 + 4;

    /// <summary>Table felts by table prop; the house felt follows the game instead.</summary>
    public static readonly IReadOnlyDictionary<string, Felt> Felts = new Dictionary<string, Felt>
    {
        ["4021"] = Felt.Holdem,
        ["4022"] = Felt.TeenPatti,
        ["4023"] = Felt.Blackjack,
        ["4024"] = new("Onyx", "#3C3950", "#12111C"),
    };

    private static readonly Dictionary<string, int> CardBacks = new() { ["4031"] = 0, ["4032"] = 3, ["4033"] = 2, ["4034"] = 5 };

    private static readonly Dictionary<string, (string Top, string Bottom, string Glow)> Backdrops = new()
    {
        ["4011"] = ("#1B1740", "#0B0A1F", "#5B4FC8"),
        ["4012"] = ("#0F2E3A", "#061015", "#3DD68C"),
        ["4013"] = ("#4D0F22", "#16040A", "#FF6B6B"),
    };

    /// <summary>The face that stands for each emoticon pack.</summary>
    private static readonly Dictionary<string, string> EmojiPackFaces = new() { ["6011"] = "laugh" };

    private static readonly Dictionary<string, int> Greeters = new() { ["4051"] = 3, ["4052"] = 4, ["4053"] = 5, ["4054"] = 8 };

    [SpriteFamily(Prefix)]
    internal static Sprite? Draw(string rest)
    {
        var parts = rest.Split('/');
        var key = Prefix + rest;
        if (parts is [nameof(PropType.Emoji), "Data", _, "Icon", var face])
            return PropArtItems.Face(face) is { } drawn ? Sprite.FromSvg(key, drawn, new(128)) : null;
        if (parts is not [var kind, "Icon" or "3D", var id])
            return null;
        return kind switch
        {
            nameof(PropType.HeadFrame) when HeadFrame(id) is { } svg => Sprite.FromSvg(key, svg, new(FrameSize)),
            nameof(PropType.Card) when CardBacks.TryGetValue(id, out var style) => Sprite.FromSvg(key, CardArt.Back(style), ArtSprites.CardSize),
            nameof(PropType.Table) when Felts.TryGetValue(id, out var felt) => Sprite.FromSvg(key, TableArt.Oval(felt), new(420, 215)),
            nameof(PropType.Background) when Backdrops.TryGetValue(id, out var colours) => Sprite.FromSvg(key, Backdrop(colours), new(480, 270)),
            nameof(PropType.Greeter) when Greeters.TryGetValue(id, out var portrait) => Sprite.FromSvg(key, AvatarArt.Portrait(portrait), new(160)),
            nameof(PropType.Emoji) when PropArtItems.Face(EmojiPackFaces.GetValueOrDefault(id, "")) is { } packFace => Sprite.FromSvg(key, packFace, new(128)),
            nameof(PropType.InteractiveItem) when PropArtItems.Item(id) is { } item => Sprite.FromSvg(key, item, new(128)),
            nameof(PropType.GiftInRoom) when PropArtItems.Gift(id) is { } gift => Sprite.FromSvg(key, gift, new(128)),
            _ => null,
        };
    }

    /// <summary>The portrait number of a greeter prop, for its figure.</summary>
    public static int? GreeterPortrait(string? id) => id is not null && Greeters.TryGetValue(id, out var portrait) ? portrait : null;

    /// <summary>The SVG of a head frame: a ring that a portrait fits inside, with each frame's ornament.</summary>
    public static string? HeadFrame(string id) => HeadFrames.TryGetValue(id, out var draw) ? draw() : null;

    /// <summary>Every head frame's SVG: the players at a table wear any of them.</summary>
    public static IEnumerable<string> AllHeadFrames => HeadFrames.Values.Select(draw => draw());

    private static readonly Dictionary<string, Func<string>> HeadFrames = new()
    {
        ["4040"] = () => Document(FrameSize, FrameSize, GoldGradient, GoldRing(7)),
        ["4041"] = () => Document(FrameSize, FrameSize, GoldGradient, Gradient("leaf", "#FFF3C4", "#C98A2A"), Laurel(), GoldRing(6)),
        ["4042"] = () => Document(FrameSize, FrameSize, GoldGradient, Gradient("jewel", "#8FF5C0", "#12925A"), Ring(Centre, Centre, RingRadius, "#0A4630", 11),
            Ring(Centre, Centre, RingRadius, "url(#jewel)", 7), Crown()),
        ["4043"] = () => Document(FrameSize, FrameSize, GoldGradient, Gradient("ruby", "#FF9AA8", "#C62F45"), Ring(Centre, Centre, RingRadius, "#6E132B", 11),
            Ring(Centre, Centre, RingRadius, "url(#ruby)", 7), Star()),
        ["4044"] = () => Document(FrameSize, FrameSize, Gradient("fire", "#FFE27A", "#E8452C"), Flames(), Ring(Centre, Centre, RingRadius, "#8A1A12", 11), Ring(Centre, Centre, RingRadius, "url(#fire)", 7)),
        ["4045"] = () => Document(FrameSize, FrameSize, Gradient("ice", "#FFFFFF", "#7FB4FF"), Ring(Centre, Centre, RingRadius, "#2A3F8C", 11), Ring(Centre, Centre, RingRadius, "url(#ice)", 7), Gems()),
    };

    // A five-pointed ruby star on top of the ring, with small gold studs round it.
    private static string Star()
    {
        var points = string.Join(" ", Enumerable.Range(0, 10).Select(i =>
        {
            var radius = i % 2 == 0 ? 24f : 10f;
            var angle = (i * 36 - 90) * MathF.PI / 180;
            return Invariant($"{radius * MathF.Cos(angle)},{radius * MathF.Sin(angle)}");
        }));
        var studs = string.Concat(Enumerable.Range(0, 6).Select(i => OnCircle(i * 60 + 30, RingRadius)).Select(p => Circle(p.X, p.Y, 4, GoldPaint)));
        return studs + Group(Invariant($"translate({Centre} {Centre - RingRadius + 2})"), $"<polygon points='{points}' fill='#6E132B' transform='scale(1.12)'/>",
            $"<polygon points='{points}' fill='url(#ruby)'/>");
    }

    private static string GoldRing(float width) =>
        Ring(Centre, Centre, RingRadius, "#8A5A14", width + 4) + Ring(Centre, Centre, RingRadius, GoldPaint, width);

    private static string Laurel()
    {
        var leaves = new List<string>();
        for (var i = 0; i < 9; i++)
        {
            var angle = 200 + i * 17f;
            leaves.Add(Leaf(angle) + Leaf(540 - angle));
        }
        return string.Concat(leaves);

        static string Leaf(float degrees)
        {
            var (x, y) = OnCircle(degrees, RingRadius + 9);
            return Group(Invariant($"translate({x} {y}) rotate({degrees + 90})"), Ellipse(0, 0, 5.5f, 12, "url(#leaf)"));
        }
    }

    private static string Crown()
    {
        const string shape = "M-34 0 L-40 -34 L-20 -16 L0 -42 L20 -16 L40 -34 L34 0 Z";
        // Scaled so that its tips stay inside the picture.
        return Group(Invariant($"translate({Centre} {Centre - RingRadius + 10}) scale(0.72)"),
            Fill(shape, "#0A4630"), Group("scale(0.9) translate(0 -2)", Fill(shape, "url(#jewel)")),
            Circle(0, -40, 5, GoldPaint), Circle(-38, -32, 4, GoldPaint), Circle(38, -32, 4, GoldPaint), Box(-30, -8, 60, 8, 3, "#0E6B42"));
    }

    private static string Flames()
    {
        var tongues = new List<string>();
        for (var i = 0; i < 14; i++)
        {
            var degrees = i * 360f / 14;
            var (x, y) = OnCircle(degrees, RingRadius + 6);
            var height = i % 2 == 0 ? 20 : 13;
            tongues.Add(Group(Invariant($"translate({x} {y}) rotate({degrees + 90})"), Fill(Invariant($"M-7 0 Q0 -{height * 1.6f} 0 -{height} Q3 -{height * 0.6f} 7 0 Z"), "url(#fire)")));
        }
        return string.Concat(tongues);
    }

    private static string Gems()
    {
        var gems = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            var (x, y) = OnCircle(i * 45 - 90, RingRadius);
            var size = i == 0 ? 13 : 8;
            gems.Add(Group(Invariant($"translate({x} {y})"), Fill(Invariant($"M0 -{size} L{size * 0.8f} 0 L0 {size} L-{size * 0.8f} 0 Z"), "#DDEBFF"),
                Fill(Invariant($"M0 -{size} L{size * 0.8f} 0 L0 0 Z"), "#FFFFFF")));
        }
        return string.Concat(gems);
    }

    /// <summary>Where the lights of a backdrop float: x, y and radius on its 480 by 270 picture.</summary>
    private static readonly (float X, float Y, float Radius)[] BackdropLights =
    [
        (62, 58, 9), (118, 150, 5), (96, 222, 11), (176, 36, 6), (214, 118, 4), (300, 52, 8),
        (338, 170, 5), (392, 84, 10), (430, 200, 6), (452, 34, 5), (262, 226, 7), (24, 136, 6),
    ];

    // The house backdrop's make-up in the prop's own colours: a lamp from above, a faint lattice, floating lights and a dark rim, so
    // that the picture reads both behind a whole screen and as a small tile in the backpack.
    private static string Backdrop((string Top, string Bottom, string Glow) colours)
    {
        var lattice = string.Concat(Enumerable.Range(-9, 26).Select(i =>
            Line(Invariant($"M{i * 30} 0 l200 270 M{i * 30 + 200} 0 l-200 270"), colours.Glow, 1.2f)));
        var lights = string.Concat(BackdropLights.Select((light, i) =>
            Circle(light.X, light.Y, light.Radius, i % 3 == 0 ? "#FFD68A" : colours.Glow)));
        return Document(480, 270, Gradient("sky", colours.Top, colours.Bottom), Box(0, 0, 480, 270, 0, "url(#sky)"),
            Faded(0.7f, Blurred(36, Ellipse(240, 70, 230, 110, colours.Glow))),
            Faded(0.22f, Blurred(20, Ellipse(240, 0, 150, 60, "#FFD68A"))),
            Faded(0.12f, lattice),
            Faded(0.6f, Blurred(3, lights)),
            Faded(0.6f, Blurred(24, Ellipse(240, 310, 280, 70, "#000000"))));
    }

    private static (float X, float Y) OnCircle(float degrees, float radius)
    {
        var radians = degrees * MathF.PI / 180;
        return (Centre + radius * MathF.Cos(radians), Centre + radius * MathF.Sin(radians));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
