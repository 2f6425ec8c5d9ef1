using System.Collections.Concurrent;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using static Slots.Kit.SvgText;

namespace Game.Lobby;

/// <summary>The lobby's own drawings: the felt faces of the game tiles, their fanned cards and chip stacks, the banner pages.</summary>
public static class LobbyArt
{
    public const float TileWidth = 420;
    public const float TileHeight = 540;

    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new();

    /// <summary>A tile's face: the game's felt lit from above, a soft glow, and a gold edge.</summary>
    public static Sprite TileFace(Felt felt) => Drawn.GetOrAdd($"Lobby/Tile/{felt.Name}", key => Sprite.FromSvg(
        key,
        Document(
            TileWidth,
            TileHeight,
            $"<defs>{Spotlight("felt", felt.Centre, felt.Rim)}{GoldGradient}{Gradient("shade", "#000000", "#000000", 0, 0.55f)}</defs>",
            Box(4, 4, TileWidth - 8, TileHeight - 8, 34, "url(#felt)"),
            Faded(0.35f, Ellipse(TileWidth / 2, 190, 190, 150, "#FFFFFF"), Ellipse(TileWidth / 2, 190, 120, 95, felt.Centre)),
            Box(4, TileHeight * 0.55f, TileWidth - 8, TileHeight * 0.45f - 4, 34, "url(#shade)"),
            $"<rect x='4' y='4' width='{TileWidth - 8}' height='{TileHeight - 8}' rx='34' fill='none' stroke='url(#gold)' stroke-width='6'/>",
            $"<rect x='14' y='14' width='{TileWidth - 28}' height='{TileHeight - 28}' rx='26' fill='none' stroke='#FFE9A8' stroke-opacity='0.25' stroke-width='2'/>"),
        new(TileWidth, TileHeight),
        (Insets)40));

    /// <summary>The soft light behind a tile, in its felt's colour, at half detail.</summary>
    public static Sprite Glow(Felt felt) => Drawn.GetOrAdd($"Lobby/Glow/{felt.Name}", key => Sprite.FromSvg(
        key,
        Document(256, 256, $"<defs><radialGradient id='g'><stop offset='0' stop-color='{felt.Centre}' stop-opacity='0.9'/>"
            + $"<stop offset='1' stop-color='{felt.Centre}' stop-opacity='0'/></radialGradient></defs>", Circle(128, 128, 128, "url(#g)")),
        new(256),
        detail: 0.5f));

    /// <summary>
    /// The light round the front tile of a pair: gold spilling outwards from the tile's edge and fading, with no hard outline. The
    /// tile's edge lies <see cref="HaloSpill"/> in from the picture's.
    /// </summary>
    public static Sprite Halo => Drawn.GetOrAdd("Lobby/Halo", key => Sprite.FromSvg(
        key,
        Document(200, 200, Faded(0.7f, Blurred(7, Frame(HaloSpill, HaloSpill, 200 - (2 * HaloSpill), 200 - (2 * HaloSpill), 34, "#FFD36A", 8)))),
        new(200),
        (Insets)60));

    public const float HaloSpill = 22;

    /// <summary>The frame over a chosen tile's edge: a bright gold line with light spilling inwards, hollow so the tile shows through.</summary>
    public static Sprite Highlight => Drawn.GetOrAdd("Lobby/Highlight", key => Sprite.FromSvg(
        key,
        Document(
            200,
            200,
            $"<defs>{GoldGradient}</defs>",
            Faded(0.55f, Blurred(6, Frame(14, 14, 172, 172, 26, "#FFE9A8", 10))),
            Frame(5, 5, 190, 190, 34, "#8A5A14", 10),
            Frame(5, 5, 190, 190, 34, "url(#gold)", 7),
            Faded(0.9f, Frame(3, 3, 194, 194, 36, "#FFF6D8", 2))),
        new(200),
        (Insets)56));

    public static Sprite? Card(string face) => CardArt.Face(face) is { } svg
        ? Drawn.GetOrAdd($"Lobby/Card/{face}", key => Sprite.FromSvg(key, svg, new(CardArt.Width, CardArt.Height)))
        : null;

    public static Sprite CardBack(int style) =>
        Drawn.GetOrAdd($"Lobby/CardBack/{style}", key => Sprite.FromSvg(key, CardArt.Back(style), new(CardArt.Width, CardArt.Height)));

    public static Sprite ChipStack(long value, int count) => Drawn.GetOrAdd($"Lobby/Chips/{value}x{count}", key =>
    {
        var svg = ChipArt.Stack(value, count);
        return Sprite.FromSvg(key, svg, SizeOf(svg));
    });

    /// <summary>The panel's colour rising from clear to solid: laid over a scrolling list's lower edge, it shows that more follows.</summary>
    public static Sprite ScrollFade => Drawn.GetOrAdd("Lobby/ScrollFade", key => Sprite.FromSvg(
        key,
        Document(16, 64, $"<defs>{Gradient("f", "#1A1642", "#1A1642", 0, 1)}</defs>", Box(0, 0, 16, 64, 0, "url(#f)")),
        new(16, 64)));

    /// <summary>A banner page's backdrop: a gold-edged panel with rays in one corner.</summary>
    public static Sprite BannerFace(string centre, string rim) => Drawn.GetOrAdd($"Lobby/Banner/{centre}{rim}", key => Sprite.FromSvg(
        key,
        Document(
            400,
            220,
            $"<defs>{Spotlight("b", centre, rim)}{GoldGradient}</defs>",
            Box(3, 3, 394, 214, 26, "url(#b)"),
            Faded(0.18f, Fill("M330 -20L420 40 420 120z", "#FFFFFF"), Fill("M300 -20L420 160 420 240z", "#FFFFFF")),
            "<rect x='3' y='3' width='394' height='214' rx='26' fill='none' stroke='url(#gold)' stroke-width='4'/>"),
        new(400, 220),
        (Insets)30));

    private static Vector2 SizeOf(string svg)
    {
        var (w, h) = (Attribute(svg, "width"), Attribute(svg, "height"));
        return new(w, h);
    }

    private static float Attribute(string svg, string name)
    {
        var start = svg.IndexOf($" {name}='", StringComparison.Ordinal) + name.Length + 3;
        var end = svg.IndexOf('\'', start);
        return float.Parse(svg[start..end], System.Globalization.CultureInfo.InvariantCulture);
    }
}
