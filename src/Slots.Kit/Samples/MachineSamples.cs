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

    // Two wheels of six sectors three seconds in: the left one in its main turn with its lamps running round, the right one at rest
    // on sector 3 under the pointer, its won sector lit and every lamp flashing.
    [Sample("Slots/Kit/FortuneWheel")]
    private static Node FortuneWheel()
    {
        var (root, world) = World("FortuneWheelSample", 8);
        Wheel(world, new(-7.5f, -0.5f), delay: 2.3f, stop: 5, "turning");
        Wheel(world, new(7.5f, -0.5f), delay: 0, stop: 3, "won sector 3");
        return root;
    }

    private static void Wheel(Node world, Vector2 at, float delay, int stop, string caption)
    {
        var node = world.AddChild(new Node("Wheel"));
        node.LocalPosition = new(at, 0);
        var wheel = node.Add(new WheelController { mainRotTime = 2, spinStartDelay = delay, simulate = true, simPos = stop });
        var disc = wheel.Reel = node.AddChild(new Node("Disc"));
        disc.Add(new SpriteRenderer { Sprite = Pie(), SortingOrder = 1 });
        disc.LocalScale = new(11f / 6.4f);
        long[] amounts = [2_500, 50_000, 7_500, 250_000, 10_000, 2_500_000];
        var texts = disc.AddChild(new Node("Sectors"));
        foreach (var (i, amount) in amounts.Index())
        {
            var sector = texts.AddChild(new Node($"Sector {i}") { SizeDelta = new(300, 60) });
            sector.LocalScale = new(0.0045f);
            sector.Add(new Label { FontSize = 44, Weight = FontWeight.ExtraBold, Color = Color.White, Outline = true, SortingOrder = 3 });
            sector.Add(new Sector { coins = amount });
        }
        texts.Add(new SetTextPosition { dist = 1.95f }).SetPostion();
        foreach (var sector in texts.Children)
            sector.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);

        var ring = node.AddChild(new Node("Lamps"));
        for (var i = 0; i < 18; i++)
        {
            var lamp = ring.AddChild(new Node($"Lamp {i}"));
            lamp.LocalScale = new(0.55f);
            lamp.Add(new SpriteRenderer { Sprite = Dot("LampOff", "#6b4b1f"), SortingOrder = 4 });
        }
        ring.Add(new LampsPositions { dist = 5.9f }).SetPostion();
        wheel.lampsController = ring.Add(new LampsController { lampOn = Dot("LampOn", "#ffe27a") });

        var pointer = node.AddChild(new Node("Pointer"));
        pointer.LocalPosition = new(0, 5.7f, 0);
        pointer.Add(new SpriteRenderer { Sprite = Pointer(), SortingOrder = 6 });

        var glow = new Node("Won");
        glow.LocalPosition = new(0, 3.6f, 0);
        glow.LocalScale = new(3.2f);
        glow.Add(new SpriteRenderer { Sprite = Dot("Glow", "#fff6c0"), SortingOrder = 2, Color = Color.White.WithAlpha(0.6f) });
        wheel.winSectorPrefab = glow.Add(new WinLightSector());
        wheel.winSectorParent = node;
        Caption(world, caption, new(at.X, 7.2f));
        wheel.After(0, () => wheel.StartSpin());
    }

    // A rain of 200 coins three seconds in, flying one after another to the balance, beside a fountain that throws its coins up and
    // one that pops its coins and sends them to a purse.
    [Sample("Slots/Kit/Coins")]
    private static Node Coins()
    {
        var (root, world) = World("CoinsSample", 12);
        var balance = world.AddChild(new Node("Balance") { SizeDelta = new(8, 1.6f) });
        balance.LocalPosition = new(4, 10, 0);
        balance.Add(new Image { Sprite = Rounded("Panel", 8), Color = Panel, RaycastTarget = false });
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

        var purse = world.AddChild(new Node("Purse"));
        purse.LocalPosition = new(-12, 10, 0);
        var flyer = world.AddChild(new Node("Flyer"));
        flyer.LocalPosition = new(-12, -6, 0);
        var fly = flyer.Add(new CoinProcAnim { coinPrefab = [CoinPicture()], coinsCount = 8, coinScale = 0.5f, target = purse, maxOffset = new(2, 2), randomSpeed = 0.01f, maxDelay = 0.2f, moveTime = 0.8f });
        fly.After(1.8f, fly.MoveToTarget);
        Caption(world, "BALANCE", new(4, 10));
        return root;
    }

    // The full-screen win of each tier, caught as it counts up.
    [Sample("Slots/Kit/FullScreenWin")]
    private static Node FullScreenWin()
    {
        var root = new Node("FullScreenWinSample").FillParent();
        root.Add(new Image { Sprite = Rounded("Solid", 0), Color = Night, RaycastTarget = false });
        (string Title, long Win, float Start)[] tiers = [("BIG WIN", 12_500, 1.2f), ("HUGE WIN", 48_000, 1.6f), ("MEGA WIN", 260_000, 2f), ("EPIC WIN", 1_750_000, 2.4f)];
        foreach (var (i, tier) in tiers.Index())
        {
            var window = root.AddChild(new Node($"FullSceneWin {tier.Title}") { SizeDelta = new(900, 480) });
            window.LocalPosition = new((i % 2 - 0.5f) * 940, (0.5f - i / 2) * 520, 0);
            window.Add(new Image { Sprite = Rounded("Panel", 24), Color = Panel, Type = ImageType.Sliced });
            window.Add(new Engine.Widgets.Button());
            window.Add(new CanvasGroup());
            var content = window.AddChild(new Node("Content") { SizeDelta = new(900, 480) });
            // The counting label is the first under the content, so the title stands beside it.
            var title = window.AddChild(new Node("Title") { SizeDelta = new(860, 120) });
            title.LocalPosition = new(0, 120, 0);
            title.Add(new Label { Text = tier.Title, FontSize = 96, Weight = FontWeight.ExtraBold, Color = Gold, Outline = true });
            var number = content.AddChild(new Node("Number") { SizeDelta = new(860, 160) });
            number.LocalPosition = new(0, -70, 0);
            number.Add(new Label { Text = "0", FontSize = 110, Weight = FontWeight.ExtraBold, Color = Color.White, Outline = true });
            var win = window.Add(new WinFullAnimation { NumberRoot = number });
            win.After(tier.Start, () => win.Init(0, tier.Win, false, null));
        }
        return root;
    }

    // A machine's characters three seconds in: one back in its idle sway after the greeting, one cheering a normal win with its
    // sparkles, one celebrating a big win in front of everything with its rays.
    [Sample("Slots/Kit/Characters")]
    private static Node Characters()
    {
        var root = new Node("CharactersSample").FillParent();
        root.Add(new Image { Sprite = Rounded("Solid", 0), Color = Night, RaycastTarget = false });
        var cast = root.AddChild(new Node("Characters")).FillParent();
        (string Id, string Caption, EventType? Moment, float At)[] people =
            [("mask", "idle after hello", null, 0), ("scarab", "normal win", EventType.NormalWin, 2.4f), ("eye", "big win", EventType.BigWin, 2f)];
        var director = cast.Add(new SlotCharacterManager());
        foreach (var (i, person) in people.Index())
        {
            var x = (i - 1) * 560f;
            var character = Character(cast, person.Id, new(x, -40));
            if (person.Moment is { } moment)
                director.After(person.At, () => character.PlayAnimation(moment, moment != EventType.BigWin, moment == EventType.BigWin ? 250 : 0));
            var caption = root.AddChild(new Node(person.Caption) { SizeDelta = new(500, 80) });
            caption.LocalPosition = new(x, 380, 0);
            caption.Add(new Label { Text = person.Caption, FontSize = 52, Weight = FontWeight.Bold, Color = Gold, Outline = true });
        }
        return root;
    }

    private static SlotCharacterComponent Character(Node cast, string id, Vector2 at)
    {
        var node = cast.AddChild(new Node(id) { SizeDelta = new(420, 420) });
        node.LocalPosition = new(at, 0);
        node.Add(new SortingGroup { SortingOrder = 10 });
        var rays = node.AddChild(new Node("Rays") { SizeDelta = new(520, 520), Active = false });
        rays.Add(new Image { Sprite = Dot("Rays", "#f5c542"), Color = Gold.WithAlpha(0.45f), RaycastTarget = false });
        var sparkles = node.AddChild(new Node("Sparkles") { SizeDelta = new(460, 460), Active = false });
        sparkles.Add(new Image { Sprite = Dot("Sparkles", "#9fe3ff"), Color = Color.White.WithAlpha(0.35f), RaycastTarget = false });
        var body = node.AddChild(new Node("Body") { SizeDelta = new(360, 360) });
        body.Add(new Image { Sprite = Sprites.Find(SlotArt.SymbolKey(Theme, id)), PreserveAspect = true, RaycastTarget = false });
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

    private static Sprite Pie()
    {
        string[] colours = ["#c2334d", "#2f9e6b", "#3a5bd0", "#c2334d", "#2f9e6b", "#8a3ad0"];
        var wedges = string.Concat(colours.Select((colour, i) =>
        {
            double a0 = (90 - 30 - 60 * i) * Math.PI / 180, a1 = (90 + 30 - 60 * i) * Math.PI / 180;
            string P(double a) => FormattableString.Invariant($"{320 + 300 * Math.Cos(a):0.##},{320 - 300 * Math.Sin(a):0.##}");
            return $"<path d='M320,320 L{P(a0)} A300,300 0 0,0 {P(a1)} Z' fill='{colour}' stroke='#f5c542' stroke-width='6'/>";
        }));
        return Sprite.FromSvg("Slots/Kit/Samples/WheelDisc",
            $"<svg xmlns='http://www.w3.org/2000/svg' width='640' height='640'><circle cx='320' cy='320' r='316' fill='#f5c542'/>{wedges}" +
            "<circle cx='320' cy='320' r='46' fill='#f5c542' stroke='#8a5a14' stroke-width='8'/></svg>", new(640));
    }

    private static Sprite Dot(string key, string colour) => Sprite.FromSvg($"Slots/Kit/Samples/{key}",
        $"<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><circle cx='32' cy='32' r='28' fill='{colour}'/></svg>", new(64));

    private static Sprite Pointer() => Sprite.FromSvg("Slots/Kit/Samples/WheelPointer",
        "<svg xmlns='http://www.w3.org/2000/svg' width='80' height='100'><path d='M6,4 L74,4 L40,96 Z' fill='#f5c542' stroke='#8a5a14' stroke-width='6'/></svg>",
        new(80, 100));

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
        eye.Add(new FitWidth { camera = camera, halfHeight = halfHeight, halfWidth = halfHeight * 16 / 9 });
        var world = root.AddChild(new Node("World"));
        world.Add(new Canvas { WorldCamera = camera });
        var floor = world.AddChild(new Node("Night") { SizeDelta = new(8 * halfHeight, 4 * halfHeight) });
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

    private static Sprite Rounded(string key, float radius) => KitSamples.Rounded(key, radius);

    /// <summary>Widens the camera's view on a narrower window, so that a page laid out for 16:9 is never cut at its sides.</summary>
    private sealed class FitWidth : Component
    {
        public Camera? camera;
        public float halfHeight, halfWidth;

        protected override void OnUpdate()
        {
            var size = Screen.Pixels;
            if (camera is not null && size.Y > 0)
                camera.OrthographicSize = MathF.Max(halfHeight, halfWidth * size.Y / size.X);
        }
    }
}
