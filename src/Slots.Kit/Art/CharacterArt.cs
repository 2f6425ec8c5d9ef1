/*
 * Draws each theme's host figure as separate layers and builds the node tree that animates them.
 * Part answers a picture key with one layer's SVG, while the template methods go through Build,
 * whose Layer calls look up sprites by the same keys, so the theme, figure and layer names must
 * agree on both sides. Build hangs the arm and both pairs of eyes under the body, so that whatever
 * moves the body carries them along, and gives the root a player with the idle and win clips.
 */
using Engine.Animation;
using Engine.Graphics;

using static Slots.Kit.SvgText;

namespace Slots.Kit;

/// <summary>
/// Each machine's host figure, drawn as layers of one size (body, eyes open, eyes shut, the raised arm) so that clips can blink, bob
/// and wave them: Egypt's pharaoh, China's lucky cat, Greece's thunder god and Halloween's witch.
/// </summary>
public static class CharacterArt
{
    /// <summary>
    /// Shared by every layer's document and by the root node, so layers line up with no offsets.
    /// The drawings use literal coordinates in this space, centred on x 160, and would not follow a
    /// change here.
    /// </summary>
    public static readonly Vector2 Size = new(320, 400);

    /// <summary>Where the arm turns, in the drawing's pixels from its top left.</summary>
    private static readonly Vector2 Shoulder = new(226, 262);

    /// <summary>
    /// Each name is the last segment of a picture key. Part's switch and Build's Layer calls spell
    /// the same names, so a new layer has to be added in all three places.
    /// </summary>
    public static readonly IReadOnlyList<string> Parts = ["Body", "EyesOpen", "EyesShut", "Arm"];

    /// <summary>The clips of every figure: a looping blink and breath, and a wave with a hop for a win.</summary>
    public const string IdleClip = "Idle";
    /// <summary>
    /// Build starts only the idle clip; this one plays when a caller asks for it by name, and it
    /// does not loop.
    /// </summary>
    public const string WinClip = "Win";

    /// <summary>
    /// A theme not listed gets the witch's name instead of an error. The template attributes below
    /// repeat these names as literals, so a rename must be made there too.
    /// </summary>
    public static string Name(string theme) => theme switch
    {
        "Egypt" => "Pharaoh",
        "China" => "LuckyCat",
        "Greek" => "Zeus",
        _ => "Witch",
    };

    /// <summary>The figure's template key, such as "Game/Slots/China/Characters/LuckyCat".</summary>
    public static string Key(string theme) => $"Game/Slots/{theme}/Characters/{Name(theme)}";

    /// <summary>
    /// Gives null for a key that is not this theme's figure or not one of its layers. With China's
    /// palette "Characters/LuckyCat/Arm" is drawn, while "Characters/Zeus/Arm" fails the prefix
    /// test.
    /// </summary>
    internal static (string Svg, Vector2 Size)? Part(SlotPalette p, string rest)
    {
        var prefix = $"Characters/{Name(p.Theme)}/";
        if (!rest.StartsWith(prefix, StringComparison.Ordinal))
            return null;
        var parts = rest[prefix.Length..] switch
        {
            "Body" => Body(p),
            "EyesOpen" => EyesOpen(p.Theme),
            "EyesShut" => EyesShut(p.Theme),
            "Arm" => Arm(p),
            _ => null,
        };
        // Every layer is a full-size document with its own copy of the palette's paints, as paint
        // ids do not reach across documents.
        return parts is null ? null : (Document(Size.X, Size.Y, SymbolArt.Defs(p), parts), Size);
    }

    /// <summary>
    /// An attribute needs a constant, so the key is written out here; it has to equal what Key
    /// returns for the theme passed to Build.
    /// </summary>
    [Template("Game/Slots/Egypt/Characters/Pharaoh")]
    internal static Node Pharaoh() => Build("Egypt");

    [Template("Game/Slots/China/Characters/LuckyCat")]
    internal static Node LuckyCat() => Build("China");

    [Template("Game/Slots/Greek/Characters/Zeus")]
    internal static Node Zeus() => Build("Greek");

    [Template("Game/Slots/Halloween/Characters/Witch")]
    internal static Node Witch() => Build("Halloween");

    /// <summary>
    /// Makes new nodes and new clips on each call. The clips' closures hold the nodes of that one
    /// figure, so clips cannot be shared between figures.
    /// </summary>
    private static Node Build(string theme)
    {
        // Anchored and pivoted at the bottom centre, so the figure stands on its parent's lower
        // edge.
        var root = new Node(Name(theme)) { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), SizeDelta = Size };
        var figure = Layer(theme, "Body");
        // With the pivot at the feet, the breath stretches the body upwards and the feet stay
        // still.
        figure.Pivot = new(0.5f, 0);
        var arm = Layer(theme, "Arm");
        // Turns the shoulder's pixels into a fraction of the layer. Drawings count y from the top
        // and pivots from the bottom, hence the 1 minus: (226, 262) becomes about (0.706, 0.345),
        // and the arm swings from the shoulder, not from its picture's centre.
        arm.Pivot = new(Shoulder.X / Size.X, 1 - Shoulder.Y / Size.Y);
        var open = Layer(theme, "EyesOpen");
        var shut = Layer(theme, "EyesShut");
        root.With(figure);
        figure.With(arm, open, shut);

        const float idle = 4f;
        // The open eyes give way to the shut ones at 3.86 s, a blink of 0.14 s before the loop
        // restarts. The breath peaks at 2 s with a 2% stretch, 8 of the 400 pixels, as the arm
        // reaches 4 degrees. Both tracks end on their starting values, so the loop does not jump.
        var idleClip = new Clip(IdleClip, idle) { Loops = true }
            .Show(open, 0, idle - 0.14f).Show(shut, idle - 0.14f)
            .Track(s => figure.LocalScale = new(1, s, 1), (0, 1), (idle / 2, 1.02f), (idle, 1))
            .Turn(arm, (0, Vector3.Zero), (idle / 2, new(0, 0, 4)), (idle, Vector3.Zero));
        const float win = 1.2f;
        // The shut eyes are timed to the clip's very end, so the figure keeps its eyes open while
        // it waves. It hops 18 and then 12 pixels and lands at 0.6 s, while the arm swings on
        // until 1.2 s. Both finish at zero, the rest pose.
        var winClip = new Clip(WinClip, win)
            .Show(open, 0).Show(shut, win)
            .Turn(arm, (0, Vector3.Zero), (0.2f, new(0, 0, 18)), (0.4f, new(0, 0, -6)), (0.6f, new(0, 0, 18)), (0.8f, new(0, 0, -6)), (1f, new(0, 0, 12)), (win, Vector3.Zero))
            .Track(hop => figure.AnchoredPosition = new(0, hop), (0, 0), (0.15f, 18), (0.3f, 0), (0.45f, 12), (0.6f, 0));
        root.Add(new ClipPlayer { AutoPlay = IdleClip }.With(idleClip, winClip));
        return root;
    }

    /// <summary>
    /// Fills the parent so that all layers cover the same rectangle, which the shoulder's pivot
    /// fraction relies on. Raycasts are off so that the figure takes no pointer input from what
    /// lies behind it.
    /// </summary>
    private static Node Layer(string theme, string part)
    {
        var node = new Node(part);
        node.Add(new Image { Sprite = Sprites.Find($"Game/Slots/{theme}/Characters/{Name(theme)}/{part}"), RaycastTarget = false });
        node.FillParent();
        return node;
    }

    /// <summary>
    /// Pieces paint in order, so clothes and hair placed after the face overlap it, and the eyes
    /// are left to their own layers. Egypt's stripes widen evenly about x 160, from 70 to 250 down
    /// to 60 to 260. The wreath's seven leaves follow half a sine wave: the middle one, i = 3,
    /// stands upright 14 higher than the outer two, which lean 60 degrees either way. The cat's
    /// shade is defined after its first use, which SVG allows within one document.
    /// </summary>
    private static string Body(SlotPalette p) => p.Theme switch
    {
        "Egypt" => Fill("M60 400l30-150h140l30 150z", "#FFFFFF") + Fill("M130 250h60l-10 150h-40z", "#1F5FC4")
            + Ellipse(160, 262, 96, 30, "url(#gold)") + Line("M74 262c40 24 132 24 172 0", "#1F5FC4", 6)
            + Fill("M160 60C100 60 80 110 76 170l-20 100h208l-20-100c-4-60-24-110-84-110z", "url(#gold)")
            + string.Concat(Enumerable.Range(0, 6).Select(i => Fill($"M{70 - i * 2} {150 + i * 20}h{180 + i * 4}v8H{70 - i * 2}z", "#1F5FC4")))
            + Fill("M160 96c-40 0-56 30-56 72 0 46 22 76 56 76s56-30 56-76c0-42-16-72-56-72z", "#D9A066")
            + Fill("M104 120c10-20 30-30 56-30s46 10 56 30z", "url(#gold)") + Box(100, 112, 120, 14, 4, "#1F5FC4")
            + Fill("M146 236h28l-4 46h-20z", "#1F5FC4") + Line("M150 250h20M150 264h20", "url(#gold)", 3)
            + Line("M146 212c8 6 20 6 28 0", "#7A3A14", 4) + Circle(160, 190, 5, "#B9774A")
            + Fill("M148 74c4-14 20-14 24 0l-4 22h-16z", "#C4304A"),
        "China" => Ellipse(160, 322, 110, 76, "#FFFFFF") + Ellipse(160, 322, 110, 76, "url(#catShade)")
            + "<radialGradient id='catShade' cx='0.4' cy='0.3'><stop offset='0.6' stop-color='#FFFFFF' stop-opacity='0'/><stop offset='1' stop-color='#C9D4E6'/></radialGradient>"
            + Ellipse(96, 372, 34, 24, "#FFFFFF") + Line("M84 366v12M96 364v14M108 366v12", "#E2B8B8", 3)
            + Ellipse(160, 330, 50, 40, "#FFE9A8") + Lettering.Write("8", 160, 330, 40, 30, "#D42A36", 10)
            + Box(70, 244, 180, 18, 9, "#D42A36") + Circle(160, 266, 18, "url(#gold)") + Line("M146 268h28", "#8A5A14", 3)
            + Fill("M88 110l8-60 46 40zM232 110l-8-60-46 40z", "#FFFFFF") + Fill("M98 96l4-30 24 22zM222 96l-4-30-24 22z", "#FF9CB0")
            + Ellipse(160, 160, 92, 82, "#FFFFFF") + Ellipse(160, 160, 92, 82, "url(#catShade)")
            + Fill("M110 90c10 10 20 14 30 14-4-10-14-16-30-14z", "#F08A24") + Circle(206, 112, 16, "#38354D")
            + Fill("M152 188l8 8 8-8z", "#FF6B8A") + Line("M144 204c8 8 16 0 16-6 0 6 8 14 16 6", "#38354D", 3)
            + Line("M98 186l-40-6M98 196l-40 8M222 186l40-6M222 196l40 8", "#B9B3C6", 3)
            + Faded(0.6f, Ellipse(108, 200, 14, 8, "#FF9CB0") + Ellipse(212, 200, 14, 8, "#FF9CB0")),
        "Greek" => Fill("M56 400l24-150c30-20 130-20 160 0l24 150z", "#F4F1EA") + Fill("M80 250c60 30 100 90 120 150h44l-24-150z", "#2A74C9")
            + Line("M96 300c20 30 30 60 34 100M130 280c20 40 30 80 30 120", "#CFC8BA", 4)
            + Fill("M160 80c-46 0-64 32-64 78 0 40 24 66 64 66s64-26 64-66c0-46-18-78-64-78z", "#E8B48A")
            + Fill("M96 150c-10 30 0 80 20 110 14 20 30 30 44 30s30-10 44-30c20-30 30-80 20-110-10 30-30 40-64 40s-54-10-64-40z", "#FFFFFF")
            + Fill("M100 130c-10-40 20-70 60-70s70 30 60 70c-10-20-30-30-60-30s-50 10-60 30z", "#FFFFFF")
            + Line("M146 206c8 6 20 6 28 0", "#8A5A3A", 4)
            + Line("M130 142l22-4M190 142l-22-4", "#CFC8BA", 6) + Circle(160, 176, 6, "#C98A60")
            + string.Concat(Enumerable.Range(0, 7).Select(i => $"<ellipse cx='{104 + i * 19}' cy='{96 - MathF.Sin(i / 6f * MathF.PI) * 14}' rx='7' ry='13' fill='#6FA43E' transform='rotate({-60 + i * 20} {104 + i * 19} {96 - MathF.Sin(i / 6f * MathF.PI) * 14})'/>")),
        _ => Fill("M60 400l50-170h100l50 170z", "#5A2AA8") + Fill("M110 230h100l10 30H100z", "#3A1480") + Box(100, 286, 120, 14, 4, "#FF9A2E")
            + Fill("M96 130c-30 40-30 110-10 150l30-20c-10-40-10-80 0-120zM224 130c30 40 30 110 10 150l-30-20c10-40 10-80 0-120z", "#FF7A2E")
            + Fill("M160 100c-40 0-60 30-60 72 0 44 24 72 60 72s60-28 60-72c0-42-20-72-60-72z", "#FFD8B8")
            + Ellipse(160, 112, 130, 22, "#2A0F4A") + Fill("M102 112c10-40 30-100 80-104-10 20-8 40 6 50 14 14 30 20 30 54z", "#2A0F4A")
            + Box(106, 94, 110, 16, 4, "#8C4BE0") + Box(150, 92, 20, 20, 4, "url(#gold)")
            + Line("M146 210c8 8 20 8 28 0", "#8A3A4A", 4) + Circle(160, 190, 6, "#F0A888")
            + Faded(0.6f, Ellipse(122, 200, 12, 7, "#FF9CB0") + Ellipse(198, 200, 12, 7, "#FF9CB0")),
    };

    /// <summary>
    /// The gap is measured from the face's middle line at x 160 to one eye, so the cat's eyes stand
    /// at 124 and 196. Open and shut eyes both read it, which keeps a blink in place.
    /// </summary>
    private static (float Y, float Gap) EyeLine(string theme) => theme switch
    {
        "China" => (150, 36),
        "Greek" => (160, 26),
        _ => (168, 26),
    };

    private static string EyesOpen(string theme)
    {
        var (y, gap) = EyeLine(theme);
        // Each eye is a white, a pupil set 2 lower and a glint up to the left. Only Egypt adds the
        // dark line above, 28 wide and so a little beyond the eye.
        return string.Concat(new[] { 160 - gap, 160 + gap }.Select(x =>
            Ellipse(x, y, 12, 15, "#FFFFFF") + Circle(x, y + 2, 9, theme == "China" ? "#2FB37C" : "#2A1A3A") + Circle(x - 3, y - 2, 3.5f, "#FFFFFF")
            + (theme == "Egypt" ? Line($"M{x - 14} {y - 4}c8-8 20-8 28 0", "#0A0A1A", 4) : "")));
    }

    private static string EyesShut(string theme)
    {
        var (y, gap) = EyeLine(theme);
        // The closed lid is a downward curve 24 wide, the same as the open eye's white, so the eye
        // keeps its width through a blink.
        return string.Concat(new[] { 160 - gap, 160 + gap }.Select(x => Line($"M{x - 12} {y}c6 7 18 7 24 0", "#2A1A3A", 4)));
    }

    /// <summary>The raised arm from the shoulder, with what the figure holds up.</summary>
    private static string Arm(SlotPalette p)
    {
        var (sx, sy) = (Shoulder.X, Shoulder.Y);
        // What the figure holds is drawn at fixed coordinates, while the sleeve and hand are
        // worked out from the shoulder. Moving the shoulder therefore means redrawing these too.
        var (sleeve, hand, held) = p.Theme switch
        {
            "Egypt" => ("#FFFFFF", "#D9A066", Line("M292 60v150", "#E0A93B", 10) + Line("M292 60c0-30-34-30-34 0", "#E0A93B", 10) + Line("M287 90h10M287 120h10M287 150h10", "#1F5FC4", 6)),
            "China" => ("#FFFFFF", "#FFFFFF", Ellipse(278, 110, 8, 10, "#FF9CB0") + Circle(264, 126, 5, "#FF9CB0") + Circle(292, 126, 5, "#FF9CB0")),
            "Greek" => ("#F4F1EA", "#E8B48A", Fill("M300 30L266 100h22l-14 56 40-76h-24l18-50z", "url(#gold)") + Line("M300 30L266 100h22l-14 56 40-76h-24l18-50z", "#8A5A14", 3)),
            _ => ("#5A2AA8", "#FFD8B8", Line("M282 160L306 70", "#6B4A2A", 8) + Fill("M306 40l7 16 17 2-13 11 4 17-15-9-15 9 4-17-13-11 17-2z", "#FFE066")),
        };
        // From the shoulder at (226, 262) the sleeve curves up to (280, 152), and the hand is
        // centred just above, at (280, 144), covering its end. The held piece comes last and lies
        // over the hand.
        return Line($"M{sx} {sy}C{sx + 30} {sy - 20} {sx + 50} {sy - 60} {sx + 54} {sy - 110}", sleeve, 40)
            + Circle(sx + 54, sy - 118, 22, hand) + held;
    }
}
