using System.Globalization;
using System.Security;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using Protocol.Holdem;
using static Slots.Kit.SvgText;

namespace Game.Games.Holdem;

/// <summary>
/// The hand-type names as pictures, in the player's language: gold lettering with a dark edge on a plaque whose gems take the
/// hand's rank colour (the label over the own cards, by type name), and large lettering among sparkles (the big win, by number).
/// </summary>
public static class HandTypeArt
{
    public const string LabelPrefix = "Game/DezhouPoker/Animation/Textures/PileType/";
    public const string HeadlinePrefix = "Game/DezhouPoker/Animation/Textures/PileTypeResult/";

    private const float LabelWidth = 460;
    private const float LabelHeight = 116;
    private const float LabelText = 56;
    private const float HeadlineWidth = 780;
    private const float HeadlineHeight = 210;
    private const float HeadlineText = 120;
    private const string Letters = "'Open Sans', 'Noto Sans CJK SC', 'Noto Sans SC', sans-serif";

    /// <summary>The gem colour of each rank of hand: quiet for the plain ones, then blue, green, gold and red as they grow rare.</summary>
    private static readonly Dictionary<TileType, string> Ranks = new()
    {
        [TileType.Single] = "#B9B3E6",
        [TileType.Pair] = "#5B8CFF",
        [TileType.TwoPairs] = "#5B8CFF",
        [TileType.ThreeOfAKind] = "#3DD68C",
        [TileType.Straight] = "#3DD68C",
        [TileType.SameColor] = "#FFE9A8",
        [TileType.FullHouse] = "#FFE9A8",
        [TileType.Bomb] = "#FF6B6B",
        [TileType.SameColorStraight] = "#FF6B6B",
    };

    /// <summary>The key of the label picture of a hand type, in the language being played: a picture is drawn once a key.</summary>
    public static string LabelKey(TileType type) => LabelPrefix + InLanguage(type.ToString());

    /// <summary>The key of the big win's headline for a hand type, in the language being played; 0 and unknown numbers read "Big win".</summary>
    public static string HeadlineKey(TileType type) => HeadlinePrefix + InLanguage(((int)type).ToString(CultureInfo.InvariantCulture));

    /// <summary>A picture's name under a folder of the language being played, since its lettering is in that language.</summary>
    private static string InLanguage(string name) => Localizer.Current.Locale + "/" + name + ".png";

    /// <summary>The picture's own name, without the language's folder before it.</summary>
    private static string Named(string rest) => rest[(rest.LastIndexOf('/') + 1)..];

    [SpriteFamily(LabelPrefix)]
    internal static Sprite? Label(string rest) =>
        Named(rest) is var name && Enum.TryParse<TileType>(name, out var type) && Ranks.ContainsKey(type) && !int.TryParse(name, out _)
            ? Sprite.FromSvg(LabelPrefix + rest, DrawLabel(type, DezhouPokerUtil.GetTileTypeString(type)), new(LabelWidth, LabelHeight))
            : null;

    [SpriteFamily(HeadlinePrefix)]
    internal static Sprite? Headline(string rest)
    {
        if (!int.TryParse(Named(rest), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return null;
        var type = (TileType)number;
        var name = Ranks.ContainsKey(type) ? DezhouPokerUtil.GetTileTypeString(type) : "Big win".Translate();
        return Sprite.FromSvg(HeadlinePrefix + rest, DrawHeadline(type, name), new(HeadlineWidth, HeadlineHeight));
    }

    /// <summary>The label: a notched plaque with a gold edge, a gem at each end and the name in the middle.</summary>
    public static string DrawLabel(TileType type, string name)
    {
        var gem = Ranks.GetValueOrDefault(type, Ranks[TileType.Single]);
        var (w, h) = (LabelWidth, LabelHeight);
        var plaque = Inv($"M24 8 H{w - 24} L{w - 4} {h / 2} L{w - 24} {h - 8} H24 L4 {h / 2} Z");
        var size = Fit(name, w - 120, LabelText);
        return Document(w, h,
            GoldGradient,
            Gradient("plaque", "#332B70", "#1A1642"),
            Fill(Inv($"M24 14 H{w - 24} L{w - 2} {h / 2 + 6} L{w - 24} {h - 2} H24 L2 {h / 2 + 6} Z"), "#0B0A1F"),
            Fill(plaque, "url(#plaque)"),
            Line(plaque, "#8A5A14", 6),
            Line(plaque, GoldPaint, 3),
            Line(Inv($"M30 14 H{w - 30}"), "#FFFFFF", 2).Replace("/>", " opacity='0.25'/>", StringComparison.Ordinal),
            Gem(34, h / 2, 13, gem),
            Gem(w - 34, h / 2, 13, gem),
            Lettering(name, w / 2, h / 2, size, 5));
    }

    /// <summary>The headline: the name large, with a soft shadow, a thick dark edge and sparkles in the hand's rank colour.</summary>
    public static string DrawHeadline(TileType type, string name)
    {
        var spark = Ranks.GetValueOrDefault(type, Ranks[TileType.SameColor]);
        var (w, h) = (HeadlineWidth, HeadlineHeight);
        var size = Fit(name, w - 120, HeadlineText);
        // The sparkles sit at the corners of the lettering, however long the name is.
        var half = MathF.Min(Ems(name) * size / 2, w / 2 - 60);
        var (left, right) = (w / 2 - half, w / 2 + half);
        return Document(w, h,
            GoldGradient,
            Faded(0.55f, Text(name, w / 2, h / 2 + 8, size, "#0B0A1F", "#0B0A1F", 14)),
            Lettering(name, w / 2, h / 2, size, 10),
            Sparkle(left - 20, h / 2 - size * 0.45f, 22, spark),
            Sparkle(right + 14, h / 2 - size * 0.38f, 16, spark),
            Sparkle(right - 10, h / 2 + size * 0.5f, 24, "#FFFFFF"),
            Sparkle(left + 24, h / 2 + size * 0.45f, 14, "#FFFFFF"));
    }

    /// <summary>Gold letters over a dark edge, centred on a point.</summary>
    private static string Lettering(string name, float x, float y, float size, float edge) =>
        Text(name, x, y, size, "#8A5A14", "#8A5A14", edge) + Text(name, x, y, size, GoldPaint, "none", 0)
        + Faded(0.35f, Text(name, x, y - size * 0.04f, size, "none", "#FFFFFF", 1.2f));

    private static string Text(string name, float x, float y, float size, string fill, string stroke, float edge) =>
        Inv($"<text x='{x}' y='{y + size * 0.36f}' font-family=\"{Letters}\" font-weight='800' font-size='{size}' text-anchor='middle' ")
        + Inv($"fill='{fill}' stroke='{stroke}' stroke-width='{edge * 2}' stroke-linejoin='round'>{SecurityElement.Escape(name)}</text>");

    private static string Gem(float x, float y, float radius, string colour) =>
        Circle(x, y, radius + 3, "#8A5A14") + Circle(x, y, radius, colour) + Faded(0.6f, Circle(x - radius * 0.3f, y - radius * 0.35f, radius * 0.35f, "#FFFFFF"));

    /// <summary>A four-pointed sparkle.</summary>
    private static string Sparkle(float x, float y, float r, string colour)
    {
        var k = r * 0.22f;
        return Fill(Inv($"M{x} {y - r} Q{x + k} {y - k} {x + r} {y} Q{x + k} {y + k} {x} {y + r} Q{x - k} {y + k} {x - r} {y} Q{x - k} {y - k} {x} {y - r} Z"), colour);
    }

    /// <summary>
    /// The largest letter size, up to <paramref name="most"/>, at which a name fits a width: Chinese letters are square, Latin
    /// capitals about two thirds as wide and small letters a little over half.
    /// </summary>
    public static float Fit(string name, float width, float most)
    {
        var ems = Ems(name);
        return ems <= 0 ? most : MathF.Min(most, width / ems);
    }

    private static float Ems(string name) => name.Sum(c => c >= 0x2E80 ? 1f : c == ' ' ? 0.3f : char.IsUpper(c) || char.IsDigit(c) ? 0.7f : 0.6f);

    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every label over the backdrop, and the big win's headlines for a full house and for a win without a hand.</summary>
    [Sample("Holdem/HandTypeNames")]
    internal static Node Sample()
    {
        var labels = Ranks.Keys.Select(type => Shown(LabelKey(type), new(LabelWidth, LabelHeight))).Chunk(3)
            .Select(row => Fitted(Ui.Row(Space.L, row)));
        var headlines = new[] { TileType.FullHouse, TileType.Invalid }.Select(type => Shown(HeadlineKey(type), new(HeadlineWidth * 0.8f, HeadlineHeight * 0.8f)));
        var column = Fitted(Ui.Column(Space.M, [.. labels, Fitted(Ui.Row(Space.L, [.. headlines]))]));
        column.AnchorMin = column.AnchorMax = column.Pivot = new(0.5f);
        var backdrop = Ui.Picture("Theme/Backdrop");
        backdrop.PreserveAspect = false;
        return new Node("HandTypeNames").FillParent().With(backdrop.Node.FillParent(), column);

        static Node Shown(string key, Vector2 size)
        {
            var picture = Ui.Picture(key).Node;
            picture.SizeDelta = size;
            return picture;
        }

        static Node Fitted(Node node)
        {
            node.Add(new SizeFitter { FitWidth = true, FitHeight = true });
            return node;
        }
    }
}
