using Engine.Graphics;

namespace Slots.Kit;

/// <summary>The kit's machine pieces as a machine shows them, in the machines' own world units, seen by an orthographic camera.</summary>
internal static class MachineSamples
{
    private const float Tile = 3.13f, Gap = 0.35f;
    private const string Theme = "Egypt";
    private static readonly Color Night = Color.Hex("#141a33");
    private static readonly Color Panel = Color.Hex("#2a1f4d");
    private static readonly Color Gold = Color.Hex("#f5c542");

    // One spin to strip position 17, shown as six frames side by side: each reel starts later, so the page, taken three seconds in,
    // catches them from left to right waiting, swinging back, early and late in the main turn, settling and at rest.
    [Sample("Slots/Kit/ReelStop")]
    private static Node ReelStop()
    {
        var (root, world) = World("ReelStopSample", 8.5f);
        (string Caption, float Delay)[] frames =
            [("waiting", 3.5f), ("back swing", 2.9f), ("turning", 2.62f), ("turning", 2.2f), ("settling", 1.72f), ("at rest on 17", 0)];
        var icons = SlotArt.Symbols(Theme).Select(id => new SlotIcon(Sprites.Find(SlotArt.SymbolKey(Theme, id)), null, true)
        {
            Name = id,
            iconBlur = Sprites.Find(SlotArt.BlurredSymbolKey(Theme, id)),
        }).ToArray();
        List<int> strip = [.. Enumerable.Range(0, 60).Select(i => (i * 5 + i / icons.Length) % icons.Length)];
        for (var i = 0; i < frames.Length; i++)
        {
            var x = (i - (frames.Length - 1) / 2f) * (Tile + 1.6f);
            var reel = Reel(world, new(x, -0.6f), icons, strip);
            reel.spinStartDelay = frames[i].Delay;
            reel.NextRotateCylinderEase(EaseAnim.EaseInOutSine, EaseAnim.EaseOutQuad, EaseAnim.EaseOutQuad, 1, 0, 0.2f, 0.2f, 8, 6, 17, null);
            Caption(world, frames[i].Caption, new(x, 6.6f));
        }
        return root;
    }

    private static SlotGroupBehavior Reel(Node world, Vector2 at, SlotIcon[] icons, List<int> strip)
    {
        var node = world.AddChild(new Node("SlotGroup") { SizeDelta = new(Tile + 0.4f, 3 * Tile + 2 * Gap) });
        node.LocalPosition = new(at, 0);
        node.Add(new Image { Sprite = Rounded("Panel", 8), Color = Panel, RaycastTarget = false });
        node.Add(new DrumView());
        var reel = node.Add(new SlotGroupBehavior { symbOrder = strip, delayInMainTurn = false });
        reel.rayCasters = [.. Enumerable.Range(0, 3).Select(r =>
        {
            var cell = node.AddChild(new Node($"RayCaster {r}"));
            cell.LocalPosition = new(0, (1 - r) * (Tile + Gap), 0);
            return cell;
        })];
        var template = new Node("Tile");
        var picture = template.AddChild(new Node("Picture"));
        var sprite = icons[0].iconSprite;
        var natural = sprite is null ? 1 : MathF.Max(sprite.Size.X, sprite.Size.Y) / sprite.PixelsPerUnit;
        picture.LocalScale = new(Tile * 0.92f / natural);
        var renderer = picture.Add(new SpriteRenderer { SortingOrder = 1 });
        template.Add(new SlotSymbol { sR = renderer });
        reel.CreateSlotCylinder(icons, 40, template);
        return reel;
    }

    /// <summary>A page seen by an orthographic camera <paramref name="halfHeight"/> units up and down, over the night room.</summary>
    private static (Node Root, Node World) World(string name, float halfHeight)
    {
        var root = new Node(name).FillParent();
        var eye = root.AddChild(new Node("Camera") { LocalPosition = new(0, 0, -60) });
        var camera = eye.Add(new Camera { Orthographic = true, OrthographicSize = halfHeight });
        var world = root.AddChild(new Node("World"));
        world.Add(new Canvas { WorldCamera = camera });
        var floor = world.AddChild(new Node("Night") { SizeDelta = new(8 * halfHeight, 2 * halfHeight) });
        floor.LocalPosition = new(0, 0, 50);
        floor.Add(new Image { Sprite = Rounded("Solid", 0), Color = Night, RaycastTarget = false });
        return (root, world);
    }

    private static void Caption(Node world, string text, Vector2 at)
    {
        var node = world.AddChild(new Node(text) { SizeDelta = new(460, 90), LocalScale = new(0.01f) });
        node.LocalPosition = new(at, 0);
        node.Add(new Label { Text = text, FontSize = 56, Weight = FontWeight.Bold, Color = Gold, Outline = true });
    }

    private static Sprite Rounded(string key, float radius) => Sprite.FromSvg($"Slots/Kit/Samples/{key}",
        $"<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><rect width='64' height='64' rx='{radius}' fill='#fff'/></svg>",
        new(64), radius + 2);
}
