using System.Collections.Concurrent;
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;
using static Slots.Kit.SvgText;

namespace Game.Theme;

/// <summary>
/// A lit face that panels, rows and buttons are made of: a gradient from top to bottom, a thin light top edge and a soft shadow below.
/// Its pictures are sliced, so one drawing serves every size.
/// </summary>
public sealed record Surface(string Name, Color Top, Color Bottom, float Radius, Color? Edge = null, float Lift = 1)
{
    /// <summary>How far the shadow spreads beyond the face.</summary>
    public const float ShadowReach = 18;

    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new();

    public static readonly Surface Panel = new("Panel", Palette.Panel, Palette.PanelDark, Theme.Radius.XL, Palette.Line);
    public static readonly Surface Raised = new("Raised", Color.Hex("#3A3280"), Palette.Raised, Theme.Radius.M, Lift: 0.6f);
    public static readonly Surface Sunken = new("Sunken", Color.Hex("#120F30"), Color.Hex("#1C1846"), Theme.Radius.M, Palette.Line, 0);
    public static readonly Surface Main = new("Main", Palette.Main, Palette.MainDark, Theme.Radius.L);
    public static readonly Surface Second = new("Second", Palette.Second, Palette.SecondDark, Theme.Radius.L);
    public static readonly Surface Danger = new("Danger", Palette.Danger, Palette.DangerDark, Theme.Radius.L);
    /// <summary>A raised tile that stands out from its row: warmer, with a gold rim.</summary>
    public static readonly Surface Featured = new("Featured", Color.Hex("#4A3A8C"), Palette.Raised, Theme.Radius.M, Palette.Gold, 0.6f);
    public static readonly Surface Plain = new("Plain", Color.Hex("#463D94"), Color.Hex("#2E2766"), Theme.Radius.L, Palette.Line);
    public static readonly Surface Gold = new("Gold", Palette.GoldLight, Palette.GoldDark, Theme.Radius.L, Palette.GoldEdge);
    public static readonly Surface Disabled = new("Disabled", Color.Hex("#4A4672"), Color.Hex("#36335A"), Theme.Radius.L, Lift: 0.3f);

    /// <summary>The face, sliced. Faces that differ in anything are different pictures, even under one name.</summary>
    public Sprite Face => Drawn.GetOrAdd(string.Create(CultureInfo.InvariantCulture, $"Theme/Surface/{Name}/{Radius}/{Hex(Top)}{Hex(Bottom)}{(Edge is { } edge ? Hex(edge) : "")}/{Lift}"), Draw);

    /// <summary>The shadow, sliced, to be drawn <see cref="ShadowReach"/> beyond each edge of the face.</summary>
    public Sprite Shadow => Drawn.GetOrAdd($"Theme/Shadow/{Radius.ToString(CultureInfo.InvariantCulture)}", DrawShadow);

    /// <summary>A plain white square, tinted where it is used: dim layers, bars, the caret.</summary>
    public static Sprite Solid => Drawn.GetOrAdd("Theme/Solid", key => Sprite.FromSvg(key, Document(8, 8, Box(0, 0, 8, 8, 0, "#fff")), new(8)));

    /// <summary>A white disc, tinted where it is used.</summary>
    public static Sprite Disc => Drawn.GetOrAdd("Theme/Disc", key => Sprite.FromSvg(key, Document(64, 64, Circle(32, 32, 32, "#fff")), new(64)));

    /// <summary>A round gold knob with a soft shadow, for the handles of sliders.</summary>
    public static Sprite Knob => Drawn.GetOrAdd("Theme/Knob", key => Sprite.FromSvg(
        key,
        Document(
            64,
            64,
            GoldGradient,
            Faded(0.5f, Blurred(2.5f, Circle(32, 35, 24, "#000"))),
            Circle(32, 32, 24, Palette.GoldEdge.ToHex()),
            Circle(32, 31, 21.5f, GoldPaint),
            Faded(0.55f, Ellipse(32, 22, 12, 6, "#fff"))),
        new(64)));

    /// <summary>The same face, a little lighter: under the pointer.</summary>
    public Surface Lit => this with { Name = Name + "Lit", Top = Mix(Top, Color.White, 0.16f), Bottom = Mix(Bottom, Color.White, 0.12f) };

    /// <summary>The same face, darker and flatter: held down.</summary>
    public Surface Pressed => this with { Name = Name + "Pressed", Top = Mix(Bottom, Color.Black, 0.1f), Bottom = Mix(Top, Color.Black, 0.2f), Lift = 0.2f };

    private static string Hex(Color color) => $"{color.ToHex()}{(int)MathF.Round(color.A * 255):X2}";

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t) with { A = a.A };

    private Sprite Draw(string key)
    {
        var (width, height) = (Radius * 2 + 24, Radius * 2 + 40);
        var rim = Edge is { } edge ? Frame(1, 1, width - 2, height - 2, Radius - 1, edge.ToHex(), 2) : "";
        var face = Box(0, 0, width, height, Radius, "url(#face)");
        var shine = Lift > 0
            ? Clipped("shape", face, Faded(0.5f * Lift, Box(0, 0, width, 2.5f, 0, "#fff")),
                Fill($"M0 0h{width}v{height * 0.45f}H0z", "url(#sheen)"))
            : Clipped("shape", face, Faded(0.45f, Box(0, 0, width, 4, 0, "#000")));
        var svg = Document(
            width,
            height,
            Gradient("face", Top.ToHex(), Bottom.ToHex(), Top.A, Bottom.A),
            Gradient("sheen", "#fff", "#fff", 0.08f * Lift, 0),
            face,
            shine,
            rim);
        var border = Radius + 4;
        return Sprite.FromSvg(key, svg, new(width, height), new Insets(border, border));
    }

    private Sprite DrawShadow(string key)
    {
        var reach = ShadowReach;
        var size = (Radius + reach) * 2 + 24;
        var body = Box(reach, reach, size - reach * 2, size - reach * 2, Radius, "#000");
        var svg = Document(size, size, Faded(0.55f, Blurred(reach / 3, body)));
        var border = Radius + reach * 2;
        return Sprite.FromSvg(key, svg, new(size), new Insets(border, border));
    }
}
