/*
 * Builds five sample pages that each catch slot-machine pieces at a chosen moment of their motion.
 * Every page method makes a node tree, sets the motion going through start delays or After, and
 * returns the root; the delays alone decide what the picture shows. The reel, wheel and coin pages
 * start from World, which supplies a camera, a world node and a dark backdrop, and they place
 * things in world units. The win and character pages fill their root and are laid out in screen
 * units instead. Reel, Wheel, Character and Coin assemble the pieces, and the pages share nothing
 * but constants.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>The kit's machine pieces as a machine shows them, in the machines' own world units, seen by an orthographic camera.</summary>
internal static class MachineSamples
{
    /// <summary>
    /// World units. Together they give the row pitch of a reel, 3.13 + 0.35 = 3.48, which Reel uses
    /// both for the window's height and for the places of its three cells.
    /// </summary>
    private const float Tile = 3.13f, Gap = 0.35f;
    /// <summary>
    /// Used by the reel, the win backdrop and the characters; the wheels get their theme as an
    /// argument.
    /// </summary>
    private const string Theme = "Egypt";
    private static readonly Color Night = Color.Hex("#141a33");
    private static readonly Color Panel = Color.Hex("#2a1f4d");
    private static readonly Color Gold = Color.Hex("#f5c542");

    // One spin to strip position 17, shown as six frames side by side: each reel starts later, so the page, taken three seconds in,
    // catches them from left to right waiting, swinging back, early and late in the main turn, settling and at rest.
    [Sample("Slots/Kit/ReelStop")]
    internal static Node ReelStop()
    {
        var (root, world) = World("ReelStopSample", 8.5f);
        (string Caption, float Delay)[] frames =
            [("waiting", 3.5f), ("back swing", 2.9f), ("turning", 2.62f), ("turning", 2.2f), ("settling", 1.72f), ("at rest on 17", 0)];
        // The order of the symbols matters: the strip below refers to an icon by its index in this
        // array. The theme needs at least one symbol, since the strip divides by the count and
        // Reel measures the first icon.
        var icons = SlotArt.Symbols(Theme).Select(id => new SlotIcon(Sprites.Find(SlotArt.SymbolKey(Theme, id)), null, true)
        {
            Name = id,
            iconBlur = Sprites.Find(SlotArt.BlurredSymbolKey(Theme, id)),
        }).ToArray();
        // Sixty icon indices. The i / icons.Length term shifts each further pass over the icons by
        // one, so the passes differ: with 12 icons, entry 1 is 5, while entry 13 is (65 + 1) % 12
        // = 6 and not 5 again.
        List<int> strip = [.. Enumerable.Range(0, 60).Select(i => (i * 5 + i / icons.Length) % icons.Length)];
        for (var i = 0; i < frames.Length; i++)
        {
            // Centres the row on x = 0 at a pitch of 4.73, so six frames run from -11.825 to
            // 11.825, inside the 15.1 units that a half height of 8.5 gives to each side at 16:9.
            var x = (i - (frames.Length - 1) / 2f) * (Tile + 1.6f);
            var reel = Reel(world, new(x, -0.6f), icons, strip);
            // Set before the spin is asked for. Time in motion at three seconds is 3 minus the
            // delay: 3.5 has not begun, 2.9 is 0.1 s in, 1.72 is 1.28 s in, and 0 has had the
            // whole three seconds.
            reel.spinStartDelay = frames[i].Delay;
            reel.NextRotateCylinderEase(EaseAnim.EaseInOutSine, EaseAnim.EaseOutQuad, EaseAnim.EaseOutQuad, 1, 0, 0.2f, 0.2f, 8, 6, 17, null);
            Caption(world, frames[i].Caption, new(x, 6.6f));
        }
        return root;
    }

    // Two machines' wheels of twelve sectors three seconds in: Egypt's in its main turn with its lamps running round, China's at rest
    // on sector 3 under the pointer, its won sector lit and every lamp flashing.
    [Sample("Slots/Kit/FortuneWheel")]
    internal static Node FortuneWheel()
    {
        var (root, world) = World("FortuneWheelSample", 8);
        // A delay of 2.3 leaves 0.7 s of motion by the third second, well inside the 2 s of
        // mainRotTime; the other wheel has no delay and is finished by then.
        Wheel(world, "Egypt", new(-7.5f, -0.7f), delay: 2.3f, stop: 5, "turning");
        Wheel(world, "China", new(7.5f, -0.7f), delay: 0, stop: 3, "won sector 3");
        return root;
    }

    /// <summary>The wheel's pictures are drawn at 100 pixels a unit; the sectors' 800 become 11 units across.</summary>
    private const float WheelScale = 11f / 8;

    /// <summary>
    /// Puts a whole wheel together around one node and wires the parts into its WheelController
    /// before the spin is queued. The disc is the part handed over as Reel; the rim, lamps, centre
    /// and pointer are its siblings, so they do not turn with it.
    /// </summary>
    private static void Wheel(Node world, string theme, Vector2 at, float delay, int stop, string caption)
    {
        var node = world.AddChild(new Node("Wheel"));
        node.LocalPosition = new(at, 0);
        var wheel = node.Add(new WheelController { mainRotTime = 2, spinStartDelay = delay, simulate = true, simPos = stop });
        var disc = wheel.Reel = node.AddChild(new Node("Disc"));
        // The sorting orders form one stack that a new part has to fit into: sectors 1, won glow
        // 2, amounts 3, rim 4, lamps 5, centre 6, pointer 7.
        disc.Add(new SpriteRenderer { Sprite = Sprites.Find($"Game/Slots/{theme}/Wheel/Sectors"), SortingOrder = 1 });
        disc.LocalScale = new(WheelScale);
        // The index is the sector number, so a stop of 3 means 250,000 and a stop of 5 means
        // 25,000.
        long[] amounts = [2_500, 50_000, 7_500, 250_000, 10_000, 25_000, 5_000, 100_000, 15_000, 500_000, 20_000, 2_500_000];
        var texts = disc.AddChild(new Node("Sectors"));
        foreach (var (i, amount) in amounts.Index())
        {
            var sector = texts.AddChild(new Node($"Sector {i}") { SizeDelta = new(300, 60) });
            // The disc's scale applies as well: 300 by 60 becomes 300 × 0.005 × 1.375, about 2.06
            // units, by about 0.41.
            sector.LocalScale = new(0.005f);
            sector.Add(new Label { FontSize = 40, Weight = FontWeight.ExtraBold, Color = Color.White, Outline = true, SortingOrder = 3 });
            sector.Add(new Sector { coins = amount });
        }
        // Called only once all sectors are children, for there is nothing to place before that.
        // The distance is in the disc's scaled space: 2.6 × 1.375 is about 3.6 world units.
        texts.Add(new SetTextPosition { dist = 2.6f }).SetPostion();
        // Multiplies a further -90 degrees about Z onto the rotation each sector already has, so
        // it has to follow the placing and must not run twice.
        foreach (var sector in texts.Children)
            sector.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);

        var rim = node.AddChild(new Node("Rim"));
        rim.LocalScale = new(WheelScale);
        rim.Add(new SpriteRenderer { Sprite = Sprites.Find($"Game/Slots/{theme}/Wheel/Rim"), SortingOrder = 4 });

        // The rim draws its 24 lamps unlit, one at the top and every 15 degrees; the lit glow is laid over them as they chase.
        var ring = node.AddChild(new Node("Lamps"));
        for (var i = 0; i < 2 * CabinetArt.WheelSectors; i++)
        {
            // Angles are measured from the top towards positive x, hence sine for x and cosine for
            // y: lamp 0 is at (0, 1) and lamp 6, at 90 degrees, at (1, 0).
            var angle = i * MathF.Tau / (2 * CabinetArt.WheelSectors);
            var lamp = ring.AddChild(new Node($"Lamp {i}") { LocalScale = new(1.3f) });
            // The ring itself is not scaled, unlike the rim, so the rim's scale is multiplied in
            // by hand: a radius of 4.25 × 1.375, about 5.84 units.
            lamp.LocalPosition = 4.25f * WheelScale * new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0);
            lamp.Add(new SpriteRenderer { SortingOrder = 5 });
        }
        // Added after the lamps, so that they are already its node's children. The lamp renderers
        // were made without a sprite; the lit picture is handed to the controller.
        wheel.lampsController = ring.Add(new LampsController { lampOn = Sprites.Find("Game/Slots/Common/Wheel/Lamp") });

        var centre = node.AddChild(new Node("Centre") { LocalScale = new(WheelScale * 0.9f) });
        centre.Add(new SpriteRenderer { Sprite = Sprites.Find($"Game/Slots/{theme}/Wheel/Centre"), SortingOrder = 6 });
        var pointer = node.AddChild(new Node("Pointer"));
        pointer.LocalPosition = new(0, 5.75f, 0);
        pointer.Add(new SpriteRenderer { Sprite = Sprites.Find($"Game/Slots/{theme}/Wheel/Pointer"), SortingOrder = 7 });

        // A pattern for the controller, not part of the picture: it is left without a parent, and
        // winSectorParent names the node for it. Its place at y = 3.5 is where the sector under
        // the pointer lies.
        var glow = new Node("Won");
        glow.LocalPosition = new(0, 3.5f, 0);
        glow.LocalScale = new(4.2f);
        glow.Add(new SpriteRenderer { Sprite = Sprites.Find("Game/Slots/Common/Wheel/Lamp"), SortingOrder = 2, Color = Color.White.WithAlpha(0.55f) });
        wheel.winSectorPrefab = glow.Add(new WinLightSector());
        wheel.winSectorParent = node;
        Caption(world, caption, new(at.X, 7.25f));
        // Queued, not called, because the page is still being built here and its root has not been
        // returned yet.
        wheel.After(0, () => wheel.StartSpin());
    }

    // A rain of 200 coins three seconds in, flying one after another to the balance, beside a fountain that throws its coins up and
    // one that pops its coins and sends them to a purse.
    [Sample("Slots/Kit/Coins")]
    internal static Node Coins()
    {
        var (root, world) = World("CoinsSample", 12);
        var balance = world.AddChild(new Node("Balance") { SizeDelta = new(8, 1.6f) });
        balance.LocalPosition = new(4, 10, 0);
        balance.Add(new Image { Sprite = Rounded("Panel", 8), Color = Panel, RaycastTarget = false });
        // The collider's top edge is at -11, one unit above the lower edge of the view, and it
        // reaches past the 42.7 units visible at 16:9. It has no picture.
        var floor = world.AddChild(new Node("Plane") { SizeDelta = new(60, 1) });
        floor.LocalPosition = new(0, -11.5f, 0);
        floor.Add(new Engine.Physics.Collider2D { Size = new(60, 1) });

        var rainNode = world.AddChild(new Node("CoinRain"));
        rainNode.LocalPosition = new(1, -8, 0);
        var rain = rainNode.Add(new CoinRain { CoinPrefab = Coin(), Score = 1_000_000, Count = 200, Target = balance });
        rain.After(0, rain.Run);

        var jumper = world.AddChild(new Node("Fountain"));
        jumper.LocalPosition = new(-16, -4, 0);
        jumper.Add(new CoinProcAnim { coinPrefab = [CoinPicture()], coinsCount = 12, coinScale = 0.5f, V01 = new(-4, 9, 0), V02 = new(4, 14, 0), autoJump = true, autoJumpdelay = 1.6f, lifeTime = 3 });

        // Has no picture: it only marks the target, straight above the flyer.
        var purse = world.AddChild(new Node("Purse"));
        purse.LocalPosition = new(-12, 10, 0);
        var flyer = world.AddChild(new Node("Flyer"));
        flyer.LocalPosition = new(-12, -6, 0);
        var fly = flyer.Add(new CoinProcAnim { coinPrefab = [CoinPicture()], coinsCount = 8, coinScale = 0.5f, target = purse, maxOffset = new(2, 2), randomSpeed = 0.01f, maxDelay = 0.2f, moveTime = 0.8f });
        // Starts 1.2 s before the third second, when the page is taken.
        fly.After(1.8f, fly.MoveToTarget);
        Caption(world, "BALANCE", new(4, 10));
        return root;
    }

    // The full-screen win window of each tier, as every machine opens it by key, caught as it counts up.
    [Sample("Slots/Kit/FullScreenWin")]
    internal static Node FullScreenWin()
    {
        var root = new Node("FullScreenWinSample").FillParent();
        root.Add(new Image { Sprite = Sprites.Find($"Game/Slots/{Theme}/Cabinet/Backdrop"), RaycastTarget = false });
        (long Multiple, long Win, float Start)[] tiers = [(5, 12_500, 1.2f), (10, 48_000, 1.6f), (20, 260_000, 2f), (50, 1_750_000, 2.4f)];
        foreach (var (i, tier) in tiers.Index())
        {
            // Each window fills a screen of its own, shown at half size in its quarter of the page.
            var screen = root.AddChild(new Node($"Screen {tier.Multiple}") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(1920, 1080) });
            // The division i / 2 is a whole-number one and gives the row, i % 2 the column. Tier
            // 2, for example, lands at (-480, -270), the lower left quarter.
            screen.AnchoredPosition = new((i % 2 - 0.5f) * 960, (0.5f - i / 2) * 540);
            // Slightly under a half, so that neighbours do not touch: 1920 × 0.49 is about 941 in
            // a quarter 960 wide.
            screen.LocalScale = new(0.49f);
            // Counts on every multiple leading to a template with a WinFullAnimation on its top
            // node; nothing here handles a missing one.
            var win = Templates.Instantiate(WinWindows.BigWinKey(tier.Multiple), screen)!.Get<WinFullAnimation>()!;
            win.After(tier.Start, () => win.Init(0, tier.Win, false, null));
        }
        return root;
    }

    // A machine's characters three seconds in: one back in its idle sway after the greeting, one cheering a normal win with its
    // sparkles, one celebrating a big win in front of everything with its rays.
    [Sample("Slots/Kit/Characters")]
    internal static Node Characters()
    {
        var root = new Node("CharactersSample").FillParent();
        root.Add(new Image { Sprite = Rounded("Solid", 0), Color = Night, RaycastTarget = false });
        var cast = root.AddChild(new Node("Characters")).FillParent();
        (string Id, string Caption, EventType? Moment, float At)[] people =
            [("mask", "idle after hello", null, 0), ("scarab", "normal win", EventType.NormalWin, 2.4f), ("eye", "big win", EventType.BigWin, 2f)];
        // Sits on the node above the characters and also serves as the clock for their moments.
        var director = cast.Add(new SlotCharacterManager());
        foreach (var (i, person) in people.Index())
        {
            var x = (i - 1) * 560f;
            var character = Character(cast, person.Id, new(x, -40));
            // Without a moment nothing is queued, which leaves the first character to its greeting
            // and idle. The others are asked 0.6 s and 1 s before the third second, less than
            // their clips of 1.2 s and 1.5 s, so they are caught in the act.
            if (person.Moment is { } moment)
                director.After(person.At, () => character.PlayAnimation(moment, moment != EventType.BigWin, moment == EventType.BigWin ? 250 : 0));
            var caption = root.AddChild(new Node(person.Caption) { SizeDelta = new(500, 80) });
            caption.LocalPosition = new(x, 380, 0);
            caption.Add(new Label { Text = person.Caption, FontSize = 52, Weight = FontWeight.Bold, Color = Gold, Outline = true });
        }
        return root;
    }

    /// <summary>
    /// Builds a character whose clips move only the Body child, so the node's own place and the two
    /// effects stay still. The clip names have to match the SkeletonAnimationName strings in
    /// Configs.
    /// </summary>
    private static SlotCharacterComponent Character(Node cast, string id, Vector2 at)
    {
        var node = cast.AddChild(new Node(id) { SizeDelta = new(420, 420) });
        node.LocalPosition = new(at, 0);
        node.Add(new SortingGroup { SortingOrder = 10 });
        // Both effects start inactive and are handed over through Configs, each tied to one kind
        // of win.
        var rays = node.AddChild(new Node("Rays") { SizeDelta = new(520, 520), Active = false });
        rays.Add(new Image { Sprite = Dot("Rays", "#f5c542"), Color = Gold.WithAlpha(0.45f), RaycastTarget = false });
        var sparkles = node.AddChild(new Node("Sparkles") { SizeDelta = new(460, 460), Active = false });
        sparkles.Add(new Image { Sprite = Dot("Sparkles", "#9fe3ff"), Color = Color.White.WithAlpha(0.35f), RaycastTarget = false });
        var body = node.AddChild(new Node("Body") { SizeDelta = new(360, 360) });
        body.Add(new Image { Sprite = Sprites.Find(SlotArt.SymbolKey(Theme, id)), PreserveAspect = true, RaycastTarget = false });
        // The idle clip ends where it begins, so its loop has no jump. The big clip alone ends
        // away from rest, at scale 1.25.
        body.Add(new Engine.Animation.ClipPlayer().With(
            new Engine.Animation.Clip("idle", 2) { Loops = true }.Move(body, (0, new(0, 0, 0)), (1, new(0, 14, 0)), (2, new(0, 0, 0))),
            new Engine.Animation.Clip("hello", 1).Scale(body, (0, 1), (0.5f, 1.12f), (1, 1)),
            new Engine.Animation.Clip("win", 1.2f).Move(body, (0, new(0, 0, 0)), (0.4f, new(0, 60, 0)), (1.2f, new(0, 0, 0))),
            new Engine.Animation.Clip("big", 1.5f).Scale(body, (0, 1), (1.5f, 1.25f))));
        return node.Add(new SlotCharacterComponent
        {
            Configs =
            [
                new() { Type = EventType.Hello, SkeletonAnimationName = "hello" },
                new() { Type = EventType.NormalWin, SkeletonAnimationName = "win", Effect = sparkles },
                new() { Type = EventType.BigWin, SkeletonAnimationName = "big", Effect = rays },
            ],
        });
    }

    /// <summary>
    /// Makes a parentless coin to serve as the rain's prefab. The picture is a child, so its scale
    /// of 3 leaves the 1.2 unit collider alone.
    /// </summary>
    private static CoinFly Coin()
    {
        var node = new Node("Coin");
        node.Add(new Engine.Physics.Body2D { UseGravity = false });
        node.Add(new Engine.Physics.Collider2D { Size = new(1.2f) });
        CoinPicture().SetParent(node);
        return node.Add(new CoinFly());
    }

    private static Node CoinPicture()
    {
        // The outer circle reaches 29 plus half its stroke, 31 of the 32 pixels to the edge, so
        // the outline is not cut.
        var picture = new Node("Picture") { LocalScale = new(3f) };
        picture.Add(new SpriteRenderer
        {
            Sprite = Sprite.FromSvg("Slots/Kit/Samples/Coin",
                "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><circle cx='32' cy='32' r='29' fill='#f5c542' stroke='#8a5a14' stroke-width='4'/>" +
                "<circle cx='32' cy='32' r='19' fill='none' stroke='#fff3b0' stroke-width='4'/></svg>", new(64)),
            SortingOrder = 5,
        });
        return picture;
    }

    /// <summary>
    /// The colour is written straight into the SVG, so it must be a valid SVG colour; each colour
    /// used here comes with its own key.
    /// </summary>
    private static Sprite Dot(string key, string colour) => Sprite.FromSvg($"Slots/Kit/Samples/{key}",
        $"<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><circle cx='32' cy='32' r='28' fill='{colour}'/></svg>", new(64));

    /// <summary>
    /// Builds a three-row reel. The strip, the cells and the tile template are all in place before
    /// CreateSlotCylinder, which comes last because it works from them.
    /// </summary>
    private static SlotGroupBehavior Reel(Node world, Vector2 at, SlotIcon[] icons, List<int> strip)
    {
        var node = world.AddChild(new Node("SlotGroup") { SizeDelta = new(Tile + 0.4f, 3 * Tile + 2 * Gap) });
        node.LocalPosition = new(at, 0);
        node.Add(new Image { Sprite = Rounded("Panel", 8), Color = Panel, RaycastTarget = false });
        node.Add(new DrumView());
        var reel = node.Add(new SlotGroupBehavior { symbOrder = strip, delayInMainTurn = false });
        // Top to bottom: y is 3.48, 0 and -3.48 for rows 0, 1 and 2.
        reel.rayCasters = [.. Enumerable.Range(0, 3).Select(r =>
        {
            var cell = node.AddChild(new Node($"RayCaster {r}"));
            cell.LocalPosition = new(0, (1 - r) * (Tile + Gap), 0);
            return cell;
        })];
        var template = new Node("Tile");
        var picture = template.AddChild(new Node("Picture"));
        var sprite = icons[0].iconSprite;
        // The longer side in world units, used to fit a picture into 92% of a tile: 256 pixels at
        // 100 a unit are 2.56 units, giving a scale of about 1.125. Only the first icon is
        // measured, so the others should match its size; without a sprite it counts as 1.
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
        eye.Add(new FitWidth { camera = camera, halfHeight = halfHeight, halfWidth = halfHeight * 16 / 9 });
        var world = root.AddChild(new Node("World"));
        world.Add(new Canvas { WorldCamera = camera });
        // Larger than the view, because FitWidth can widen it: it covers windows from 8:9 up to
        // 4:1. At z = 50 it lies behind the pieces, with the camera at -60.
        var floor = world.AddChild(new Node("Night") { SizeDelta = new(8 * halfHeight, 4 * halfHeight) });
        floor.LocalPosition = new(0, 0, 50);
        floor.Add(new Image { Sprite = Rounded("Solid", 0), Color = Night, RaycastTarget = false });
        return (root, world);
    }

    /// <summary>
    /// At a scale of 0.01 the box is 4.6 by 0.9 units, just under the 4.73 pitch of the reels, so
    /// captions side by side do not overlap.
    /// </summary>
    private static void Caption(Node world, string text, Vector2 at)
    {
        var node = world.AddChild(new Node(text) { SizeDelta = new(460, 90), LocalScale = new(0.01f) });
        node.LocalPosition = new(at, 0);
        node.Add(new Label { Text = text, FontSize = 56, Weight = FontWeight.Bold, Color = Gold, Outline = true });
    }

    private static Sprite Rounded(string key, float radius) => KitSamples.Rounded(key, radius);

    /// <summary>Widens the camera's view on a narrower window, so that a page laid out for 16:9 is never cut at its sides.</summary>
    private sealed class FitWidth : Component
    {
        public Camera? camera;
        public float halfHeight, halfWidth;

        protected override void OnUpdate()
        {
            // Read every frame, so resizing takes effect at once. With half sizes 12 and 21.33, a
            // square window gets 21.33 and a 16:9 or wider one keeps 12. A window without height
            // leaves the view as it was.
            var size = Screen.Pixels;
            if (camera is not null && size.Y > 0)
                camera.OrthographicSize = MathF.Max(halfHeight, halfWidth * size.Y / size.X);
        }
    }
}
