using System.Globalization;
using Engine.Graphics;
using Engine.Physics;

namespace Game.Slots;

// The twenty pay lines: strokes through their cells in their own colours, and a numbered badge at each end of the window; either
// badge selects the lines up to its own.
public static partial class LocalMachines
{
    private const float BadgeX = 628, BadgeStep = Rows * Cell / 20;

    private static readonly string[] LineColors =
    [
        "#ffd23f", "#ff5964", "#35a7ff", "#6bf178", "#ff9f1c", "#c77dff", "#00f5d4", "#f15bb5", "#fee440", "#9b5de5",
        "#00bbf9", "#f72585", "#80ed99", "#ffbe0b", "#fb5607", "#8338ec", "#3a86ff", "#06d6a0", "#ef476f", "#ffd166",
    ];

    private static void Lines(Node world, SlotController slot, SlotControls controls)
    {
        var node = world.AddChild(new Node("Lines"));
        var renderer = new Node("LineRenderer").Add(new SolidLineRenderer { width = 0.16f, sortingOrder = 30 });
        var lines = node.Add(new LinesController
        {
            slot = slot,
            controls = controls,
            slotLineRendererPrefab = renderer,
            showLines = true,
            burnLinesAtStart = true,
            StartOrder = -20,
        });
        controls.linesController = lines;
        for (var i = 0; i < LineRows.Length; i++)
        {
            var number = (i + 1).ToString("00", CultureInfo.InvariantCulture);
            var color = Color.Hex(LineColors[i]);
            // Zero-padded, so that the pay table's pictures, ordered by name, come in the lines' order.
            var lineNode = node.AddChild(new Node("Line " + number));
            lineNode.Add(new LineBehavior
            {
                number = i + 1,
                lineInfoColor = color,
                lineInfoBGColor = Color.Hex("#3a2f66"),
                rayCasters = [.. slot.slotGroupsBeh.Select((reel, k) => reel.rayCasters[LineRows[i][k]].Get<RayCaster>()!)],
            });
            var y = (WindowY + Rows * Cell / 2 - (i + 0.5f) * BadgeStep) / PixelsPerUnit;
            var badge = Badge(number, LineColors[i], selected: false);
            var lit = Badge(number, LineColors[i], selected: true);
            var left = lineNode.AddChild(new Node("Button"));
            left.Position = new(-BadgeX / PixelsPerUnit, y, -1);
            left.Add(new SpriteRenderer { Sprite = badge, SortingOrder = 35 });
            left.Add(new Collider2D { Size = new(0.9f, BadgeStep / PixelsPerUnit) });
            left.Add(new LineButtonBehavior { normalSprite = badge, pressedSprite = lit });
            var right = lineNode.AddChild(new Node("Number"));
            right.Position = new(BadgeX / PixelsPerUnit, y, -1);
            right.Add(new SpriteRenderer { Sprite = badge, SortingOrder = 35 });
            right.Add(new Mirror { source = left.Get<SpriteRenderer>() });
            right.Add(new Collider2D { Size = new(0.9f, BadgeStep / PixelsPerUnit) });
            right.Add(new Echo { button = left.Get<LineButtonBehavior>() });
        }
    }

    /// <summary>A line's number on a small plate of its colour, dim while the line is not played.</summary>
    private static Sprite Badge(string number, string color, bool selected) => Sprite.FromSvg($"Slots/Local/Lines/{number}{(selected ? "on" : "off")}",
        $"<svg xmlns='http://www.w3.org/2000/svg' width='90' height='52'><rect x='3' y='3' width='84' height='46' rx='12' fill='{(selected ? color : "#1b1430")}' stroke='{color}' stroke-width='4'/>" +
        $"<text x='45' y='37' font-family='Open Sans' font-weight='800' font-size='30' fill='{(selected ? "#1b1430" : color)}' text-anchor='middle'>{number}</text></svg>", new(90, 52));

    /// <summary>A touch on the badge at the window's right end is a touch on the line's button at the left end.</summary>
    private sealed class Echo : TouchPadMessageTarget
    {
        public LineButtonBehavior? button;

        protected override void OnStart() => PointerDownEvent += touch => button?.PointerDown(touch);
    }

    /// <summary>The badge at the window's right end shows what the line's button at the left end shows.</summary>
    private sealed class Mirror : Component
    {
        public SpriteRenderer? source;

        protected override void OnLateUpdate()
        {
            if (source is { IsAlive: true } && Get<SpriteRenderer>() is { } own && own.Sprite != source.Sprite)
                own.Sprite = source.Sprite;
        }
    }
}
