using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using static Slots.Kit.SvgText;

namespace Game.Games.Holdem;

/// <summary>The hold'em table's own pictures: chips seen from the side, the outline of a best card, and the rays of a win.</summary>
public static class HoldemArt
{
    private const float OutlineSize = 48;
    private const float OutlineLine = 5;
    private const float RaySize = 512;
    private const int RayCount = 16;

    /// <summary>The amount each chip picture stands for; the sixth stands for anything above the largest band.</summary>
    public static readonly IReadOnlyDictionary<string, long> ChipValues = new Dictionary<string, long>
    {
        ["Chip1"] = 50,
        ["Chip2"] = 100,
        ["Chip3"] = 500,
        ["Chip4"] = 1_000,
        ["Chip5"] = 2_000,
        ["Chip6"] = 0,
    };

    /// <summary>How tall a side-on chip is for its width.</summary>
    public const float ChipAspect = ChipArt.SideHeight / ChipArt.Size;

    private static readonly Dictionary<string, Sprite> Made = [];

    /// <summary>A chip by its picture name ("Chip1" to "Chip6") from the side.</summary>
    public static Sprite Chip(string name)
    {
        var value = ChipValues.GetValueOrDefault(name, 50);
        return Get($"Holdem/{name}", () => ChipArt.Side(value), new(ChipArt.Size, ChipArt.SideHeight));
    }

    /// <summary>A gold frame drawn round a card of the best hand; sliced, so it fits any card size.</summary>
    public static Sprite CardOutline => Get("Holdem/CardOutline",
        () => Document(OutlineSize, OutlineSize, Frame(OutlineLine / 2, OutlineLine / 2, OutlineSize - OutlineLine, OutlineSize - OutlineLine, 12, "#fff", OutlineLine)),
        new(OutlineSize), new Insets(16, 16));

    /// <summary>Soft gold rays round a winner, turned slowly while they show.</summary>
    public static Sprite Rays => Get("Holdem/Rays", DrawRays, new(RaySize));

    private static string DrawRays()
    {
        var c = RaySize / 2;
        var rays = Enumerable.Range(0, RayCount).Select(i =>
        {
            var a = i * MathF.Tau / RayCount;
            var (a1, a2) = (a - 0.09f, a + 0.09f);
            return string.Create(CultureInfo.InvariantCulture,
                $"M{c} {c}L{c + MathF.Cos(a1) * c:0.#} {c + MathF.Sin(a1) * c:0.#}L{c + MathF.Cos(a2) * c:0.#} {c + MathF.Sin(a2) * c:0.#}z");
        });
        var glow = "<radialGradient id='ray'><stop offset='0' stop-color='#FFE9A8' stop-opacity='0.9'/>"
            + "<stop offset='1' stop-color='#E0A93B' stop-opacity='0'/></radialGradient>";
        return Document(RaySize, RaySize, glow, Fill(string.Concat(rays), "url(#ray)"), Circle(c, c, c * 0.28f, "url(#ray)"));
    }

    /// <summary>The dealer's portrait: one of the drawn family, in the house's colours.</summary>
    public static Sprite Dealer => ArtSprites.Avatar(DealerPortrait);

    private const int DealerPortrait = 11;

    private static Sprite Get(string key, Func<string> svg, Vector2 size, Insets border = default)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(key, out var sprite))
                Made[key] = sprite = Sprite.FromSvg(key, svg(), size, border);
            return sprite;
        }
    }
}
