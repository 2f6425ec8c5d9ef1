/*
 * Turns a medal name such as "Rank_Sub1_2" into an SVG sprite. Medal receives the part of the
 * sprite key after Prefix, checks it, and hands the parsed ranking and level to Draw. Draw takes
 * its colours from two fixed tables and stacks the shapes, with Emblem and Star supplying two of
 * the layers. The tables are only read, so a picture depends on nothing but its ranking and level.
 */
using System.Globalization;
using Engine.Graphics;
using static Slots.Kit.SvgText;

namespace Game.Player.Ranks;

/// <summary>
/// The medals of the rankings, drawn from one design: a ribbon in the ranking's colour, a disc whose metal tells the level (gold,
/// silver and bronze for the podium, then violet, blue, green and slate), and the ranking's emblem in the middle.
/// </summary>
public static class MedalArt
{
    public const string Prefix = "Common/Ranks/Icons/";

    /// <summary>The levels a ranking's medal comes in, counted from 1.</summary>
    public const int Levels = 7;
    private const float Size = 160;

    /// <summary>
    /// Indexed by level - 1, so the order is the order of levels and the number of pairs has to
    /// match Levels.
    /// </summary>
    private static readonly (string Light, string Dark)[] Metals =
    [
        ("#FFE9A8", "#D4962E"), ("#F4F6FB", "#9AA3B8"), ("#F1B98A", "#A4612E"), ("#C7A4FF", "#6E45C9"), ("#9CC4FF", "#3F6FD6"),
        ("#9BE8C2", "#2E9A66"), ("#C3C1D6", "#6C6A86"),
    ];

    /// <summary>
    /// Draw reads this with the indexer, which throws on a missing key, so a ranking that gets
    /// medals needs an entry here.
    /// </summary>
    private static readonly Dictionary<RankType, string> Ribbons = new()
    {
        [RankType.Sub1] = "#E0A93B",
        [RankType.WinRate] = "#5B8CFF",
        [RankType.KillCount] = "#FF6B6B",
        [RankType.AllInCount] = "#3DD68C",
    };

    [SpriteFamily(Prefix)]
    internal static Sprite? Medal(string rest)
    {
        var parts = rest.Split('_');
        // NumberStyles.None accepts bare digits only, so a sign or a space fails the parse. The
        // range check protects the Metals lookup in Draw.
        if (parts is not ["Rank", var name, var level] || !Enum.TryParse<RankType>(name, out var type)
            || !int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n is < 1 or > Levels)
            return null;
        return Sprite.FromSvg(Prefix + rest, Draw(type, n), new(Size));
    }

    public static string Draw(RankType type, int level)
    {
        var (light, dark) = Metals[level - 1];
        var ribbon = Ribbons[type];
        // Level 1 gets three stars, level 2 two, level 3 one, and the rest none.
        var stars = level <= 3 ? 4 - level : 0;
        // Later shapes cover earlier ones, so the disc hides the ribbon ends and the stars lie
        // over its lower rim. Stars stand 22 apart, centred on x = 80: three fall at 58, 80 and
        // 102, two at 69 and 91.
        return Document(Size, Size,
            Gradient("metal", light, dark),
            Fill("M52 8 L80 60 L62 72 L34 20 Z", ribbon),
            Fill("M108 8 L80 60 L98 72 L126 20 Z", ribbon),
            Faded(0.35f, Fill("M52 8 L62 26 L44 34 L34 20 Z", "#000")),
            Circle(80, 100, 52, dark),
            Circle(80, 98, 48, "url(#metal)"),
            Ring(80, 98, 40, "#ffffff55", 3),
            Emblem(type, dark),
            string.Concat(Enumerable.Range(0, stars).Select(i => Star(80 + (i - (stars - 1) / 2f) * 22, 146, 8, "#FFF6D6"))));
    }

    private static string Emblem(RankType type, string ink) => type switch
    {
        RankType.Sub1 => Ring(80, 98, 20, ink, 8, dashes: 6) + Circle(80, 98, 10, ink),
        RankType.WinRate => Fill("M58 112 L62 84 L72 96 L80 78 L88 96 L98 84 L102 112 Z", ink),
        RankType.KillCount => Fill("M80 70 L86 92 L108 98 L86 104 L80 126 L74 104 L52 98 L74 92 Z", ink),
        _ => Fill("M82 68 C96 86 104 96 98 110 C94 120 86 124 80 124 C70 124 62 116 62 106 C62 96 70 92 72 82 C76 90 80 92 82 90 C84 84 82 76 82 68 Z", ink),
    };

    private static string Star(float x, float y, float r, string paint)
    {
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            // Ten points lie 36 degrees apart, starting straight up because y grows downwards in
            // SVG. Even points use the full radius and odd ones 0.45 of it, so radius 8 alternates
            // with 3.6.
            var angle = MathF.PI / 5 * i - MathF.PI / 2;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            return string.Create(CultureInfo.InvariantCulture, $"{x + radius * MathF.Cos(angle):0.#} {y + radius * MathF.Sin(angle):0.#}");
        });
        return Fill("M" + string.Join(" L", points) + " Z", paint);
    }
}
