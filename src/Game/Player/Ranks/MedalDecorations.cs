/*
 * Builds the animated node laid over a podium medal and draws the pictures it is made of. Build
 * reads the level from the medal name, then stacks a wreath, a crown for level 1 and some
 * sparkles, each made by Layer. The layers look their sprites up by key under Prefix + "Art/", the
 * family that Picture answers with SVG from Wreath, Crown and Sparkle. A name added on one side
 * therefore has to be added on the other.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Graphics;
using static Slots.Kit.SvgText;

namespace Game.Player.Ranks;

/// <summary>
/// What the podium lays over a medal ("Common/Ranks/Prefabs/" + medal name): a laurel wreath in the level's metal, sparkles that
/// twinkle in turn and, for first place, a crown. Drawn five times the medal's size, as the podium places it at a fifth.
/// </summary>
public static class MedalDecorations
{
    /// <summary>
    /// RankItem.DecorationFolder holds the same text and is what the lookup uses, so the two must
    /// change together.
    /// </summary>
    public const string Prefix = "Common/Ranks/Prefabs/";
    /// <summary>
    /// RankItem scales the decoration by 0.2, which makes 420 come out at 84 units.
    /// </summary>
    public const float Size = 420;

    /// <summary>
    /// Side of the square the pictures are drawn in. The path coordinates below are written for
    /// 200, whatever size a layer shows them at.
    /// </summary>
    private const float Art = 200;
    private const float TwinkleSeconds = 0.9f;

    /// <summary>
    /// Offsets from the centre as fractions of Size: the first becomes (-151.2, 126). Lower places
    /// use only the front of the list, so the order decides which sparkles they keep.
    /// </summary>
    private static readonly Vector2[] SparklePlaces = [new(-0.36f, 0.3f), new(0.4f, 0.16f), new(0.3f, -0.38f), new(-0.3f, -0.3f)];

    [Template(Prefix)]
    internal static Node? Build(string name)
    {
        var level = Level(name);
        // Level also returns 0 for a malformed name and 4 or more for medals below the podium;
        // neither gets a decoration.
        if (level is < 1 or > 3)
            return null;
        var node = new Node(name) { SizeDelta = new(Size) };
        node.AnchorMin = node.AnchorMax = new(0.5f);
        node.AddChild(Layer("Wreath", Sprites.Find($"{Prefix}Art/Wreath{level}"), Size));
        if (level == 1)
        {
            var crown = Layer("Crown", Sprites.Find($"{Prefix}Art/Crown"), Size * 0.5f);
            crown.AnchoredPosition = new(0, Size * 0.54f);
            // Moves between 0.54 and 0.56 of Size, from 226.8 to 235.2, so the resting position
            // set above is also the start of the bob.
            crown.Add(new AuthoredTween { Id = "bob", AutoPlay = true, Make = n => n.MoveAnchoredTo(Axis.Y, Size * 0.56f, 1.2f).Eased(Ease.InOutSine).Loop(yoyo: true) });
            node.AddChild(crown);
        }
        // Level 1 shows four sparkles, level 2 three and level 3 two. The level check above keeps
        // the index within SparklePlaces.
        for (var i = 0; i < SparklePlaces.Length + 1 - level; i++)
        {
            var sparkle = Layer("Sparkle" + i, Sprites.Find($"{Prefix}Art/Sparkle"), Size * (i % 2 == 0 ? 0.28f : 0.2f));
            sparkle.AnchoredPosition = SparklePlaces[i] * Size;
            // A local of the loop body gives each lambda its own delay (0, 0.45, 0.9, 1.35
            // seconds). Capturing i instead would share one variable, which has its final value
            // once the loop ends.
            var delay = i * TwinkleSeconds / 2;
            sparkle.Add(new AuthoredTween
            {
                Id = "twinkle",
                AutoPlay = true,
                Make = n => n.ScaleTo(0.2f, TwinkleSeconds).Delay(delay).Eased(Ease.InOutSine).Loop(yoyo: true),
            });
            node.AddChild(sparkle);
        }
        return node;
    }

    /// <summary>The podium's level in a medal name such as "Rank_Sub1_2"; 0 when it is none.</summary>
    public static int Level(string name) =>
        name.Split('_') is ["Rank", var type, var level] && Enum.TryParse<RankType>(type, out _)
            && int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// The pattern admits only the digits 1 to 3, so subtracting '0' from the last character gives
    /// a valid level for Wreath.
    /// </summary>
    [SpriteFamily(Prefix + "Art/")]
    internal static Sprite? Picture(string name) => name switch
    {
        "Wreath1" or "Wreath2" or "Wreath3" => Sprite.FromSvg(Prefix + "Art/" + name, Wreath(name[^1] - '0'), new(Art)),
        "Crown" => Sprite.FromSvg(Prefix + "Art/Crown", Crown(), new(Art)),
        "Sparkle" => Sprite.FromSvg(Prefix + "Art/Sparkle", Sparkle(), new(Art)),
        _ => null,
    };

    // Two branches of leaves that curve up round the medal and leave its face clear.
    private static string Wreath(int level)
    {
        var (light, dark) = level switch { 1 => ("#FFE9A8", "#C98A22"), 2 => ("#F4F6FB", "#8F98AD"), _ => ("#F1B98A", "#9A5A2A") };
        var leaves = Enumerable.Range(0, 7).Select(i =>
        {
            // Seven leaves climb the left side from 250 degrees, near (71, 183) at the bottom, to
            // 142 degrees, near (34, 52) at the upper left.
            var degrees = 250 - i * 18f;
            var (x, y) = Polar(100, 104, 84, degrees);
            var angle = degrees * MathF.PI / 180;
            // Direction of travel along the circle, in SVG's clockwise degrees. The first leaf
            // gets -160, and the 28 taken off below tilts it outwards from the stem.
            var along = MathF.Atan2(MathF.Cos(angle), MathF.Sin(angle)) * 180 / MathF.PI;
            return Group(Invariant($"translate({x:0.#} {y:0.#}) rotate({along - 28:0.#})"),
                Fill("M0 0 C6 -10 18 -12 26 -6 C18 2 6 4 0 0 Z", "url(#leaf)"),
                Line("M0 0 L22 -6", dark, 1.5f));
        });
        var branch = string.Concat(leaves) + Line("M92 188 C34 174 12 104 36 50", dark, 4);
        // The second branch is the first mirrored by x to 200 - x, so the 200 has to equal Art.
        // The knot comes last to cover the place where both stems end.
        return Document(Art, Art,
            Gradient("leaf", light, dark),
            branch,
            Group("translate(200 0) scale(-1 1)", branch),
            Fill("M84 180 L100 168 L116 180 L108 190 L100 184 L92 190 Z", dark));
    }

    private static string Crown() => Document(Art, Art,
        Gradient("gold", "#FFE9A8", "#D4962E"),
        Fill("M30 150 L22 64 L66 104 L100 44 L134 104 L178 64 L170 150 Z", "url(#gold)"),
        Line("M30 150 L22 64 L66 104 L100 44 L134 104 L178 64 L170 150 Z", "#8A5A14", 5),
        Box(28, 148, 144, 22, 6, "#E0A93B"),
        Circle(100, 116, 12, "#FF6B6B"),
        Circle(60, 130, 8, "#5B8CFF"),
        Circle(140, 130, 8, "#3DD68C"),
        Circle(22, 60, 10, "#FFE9A8"),
        Circle(100, 40, 10, "#FFE9A8"),
        Circle(178, 60, 10, "#FFE9A8"));

    private static string Sparkle() => Document(Art, Art,
        Fill("M100 10 C108 80 120 92 190 100 C120 108 108 120 100 190 C92 120 80 108 10 100 C80 92 92 80 100 10 Z", "#FFF6D6"),
        Faded(0.6f, Circle(100, 100, 22, "#FFFFFF")));

    private static Node Layer(string name, Sprite? sprite, float size)
    {
        var layer = new Node(name) { SizeDelta = new(size) };
        layer.AnchorMin = layer.AnchorMax = new(0.5f);
        layer.Add(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });
        return layer;
    }

    private static (float X, float Y) Polar(float cx, float cy, float radius, float degrees)
    {
        // Angles run counter-clockwise from the right, with 90 above the centre; the sine is
        // subtracted because y grows downwards.
        var angle = degrees * MathF.PI / 180;
        return (cx + radius * MathF.Cos(angle), cy - radius * MathF.Sin(angle));
    }

    /// <summary>
    /// Taking a FormattableString keeps the numbers unformatted until here, so a culture with
    /// decimal commas cannot corrupt the SVG transform.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
