using Engine.Graphics;
using Engine.Sound;

namespace Game.Slots;

/// <summary>
/// The four local machines of the slot hall's themes, built in code on the kit's art: the cabinet in the theme's night, five reels
/// of three rows behind glass, twenty pay lines numbered at both sides, the jackpot above and the panel below. Egypt's wilds grow
/// over their reel, Greek's reels can be held.
/// </summary>
public static partial class LocalMachines
{
    public const string KeyRoot = "Slots/Local/";
    public const int ReelCount = 5, Rows = 3;

    /// <summary>
    /// The machines' own purse, kept apart from the key under which a hosted visit once wrote the wallet's coins, so that the purse
    /// that plays without a host is its own.
    /// </summary>
    public const string CoinsKey = "vr_local_slot_coins";

    /// <summary>One window cell on the 1920 x 1080 reference, and the reels' middle above the screen's middle.</summary>
    public const float Cell = 216, WindowY = 10;

    public const float Tile = 3.13f, Gap = 0.35f, UnitsPerCell = Tile + Gap;
    public const float PixelsPerUnit = Cell / UnitsPerCell;
    public const float HalfHeight = 540 / PixelsPerUnit;

    /// <summary>The scene key of a theme's local machine.</summary>
    public static string Key(string theme) => KeyRoot + theme;

    /// <summary>The hall's machine id of a theme: "slot1" to "slot4".</summary>
    public static string MachineId(string theme) => "slot" + (SlotArt.Themes.ToList().IndexOf(theme) + 1);

    [Template(KeyRoot + "Egypt")]
    internal static Node Egypt() => Build("Egypt");

    [Template(KeyRoot + "China")]
    internal static Node China() => Build("China");

    [Template(KeyRoot + "Greek")]
    internal static Node Greek() => Build("Greek");

    [Template(KeyRoot + "Halloween")]
    internal static Node Halloween() => Build("Halloween");

    /// <param name="theme">One of the kit's themes.</param>
    /// <param name="makeController">Makes the machine's controller; the standalone game's machines bring their own kind.</param>
    public static Node Build(string theme, Func<SlotController>? makeController = null)
    {
        var art = $"Game/Slots/{theme}/";
        var scene = new Node(theme).FillParent();
        scene.Add(new Canvas());
        // Everything stands under the machine's own object, which carries the controller, so that its reels' cells find it among
        // their parents.
        var root = scene.AddChild(new Node("SlotController")).FillParent();
        var eye = root.AddChild(new Node("Camera") { LocalPosition = new(0, 0, -60) });
        var camera = eye.Add(new Camera { Orthographic = true, OrthographicSize = HalfHeight });
        eye.Add(new FitWidth { camera = camera });

        var ground = root.AddChild(new Node("Ground"));
        ground.Add(new Canvas { WorldCamera = camera });
        var backdrop = ground.AddChild(new Node("Backdrop") { SizeDelta = new Vector2(1920, 1080) / PixelsPerUnit * 1.4f, LocalPosition = new(0, 0, 40) });
        backdrop.Add(new Image { Sprite = Sprites.Find(art + "Cabinet/Backdrop"), RaycastTarget = false });
        var back = ground.AddChild(new Node("ReelBack") { SizeDelta = new Vector2(ReelCount, Rows) * UnitsPerCell, LocalPosition = new(0, WindowY / PixelsPerUnit, 20) });
        back.Add(new Image { Sprite = Sprites.Find(art + "Cabinet/ReelBack"), RaycastTarget = false });

        var world = root.AddChild(new Node("World"));
        world.Add(new Canvas { WorldCamera = camera });
        var glass = world.AddChild(new Node("Glass") { SizeDelta = new Vector2(ReelCount, Rows) * UnitsPerCell, LocalPosition = new(0, WindowY / PixelsPerUnit, -2) });
        glass.Add(new Image { Sprite = Sprites.Find(art + "Cabinet/Glass"), RaycastTarget = false, Color = Color.White.WithAlpha(0.5f), SortingOrder = 20 });
        // The frame lies in the reels' space, under what sits on its edge: the lines' numbers and the hold buttons.
        var frame = world.AddChild(new Node("ReelFrame") { SizeDelta = new Vector2(1320, 840) * (Cell / 240) / PixelsPerUnit, LocalPosition = new(0, WindowY / PixelsPerUnit, -1.5f) });
        frame.Add(new Image { Sprite = Sprites.Find(art + "Cabinet/ReelFrame"), RaycastTarget = false, SortingOrder = 32 });
        var machine = root;
        var slot = makeController?.Invoke() ?? new SlotController();
        slot.machineID = MachineId(theme);
        var icons = Icons(theme);
        slot.slotIcons = icons;
        slot.tilePrefab = ReelLayout.TileTemplate(icons);
        slot.slotGroupsBeh = [.. Enumerable.Range(0, ReelCount).Select(k => Named(ReelLayout.Reel(world, k, ReelCount, Rows, WindowY / PixelsPerUnit, cell => cell.Add(new RayCaster())), k))];
        Configure(slot, theme);

        var managers = root.AddChild(new Node("Managers"));
        managers.AddChild(new Node("Player")).Add(new SlotPlayer { saveData = true, saveCoinsKey = CoinsKey, StartOrder = -50 });
        managers.AddChild(new Node("TouchPad")).Add(new TouchPadS());
        var sound = managers.AddChild(new Node("SoundMaster")).Add(new SoundMaster
        {
            music = Audio.Mixer.Find(SlotSounds.Music(theme)),
            buttonClick = Audio.Mixer.Find(SlotSounds.ButtonClick),
            startMusicVolume = 0.5f,
            startVolume = 0.5f,
        });
        _ = sound;

        var flat = root.AddChild(new Node("MainUICanvas")).FillParent();
        LocalUi.Picture(flat, "Logo", Sprites.Find(art + "Logo"), new(0, 478), new(430, 120));

        var controls = Panel(flat, world, slot, theme);
        Lines(world, slot, controls);
        var gui = root.AddChild(new Node("CanvasOverlay(for popups)")).FillParent();
        var guiController = gui.Add(new GuiController { MessageWindowPrefab = MessageWindow() });
        guiController.popUpPrefabs = [PayTable(theme, icons), Settings()];
        Windows(slot, root, flat, theme);
        Effects(slot);
        machine.Add(slot);
        machine.Add(new WinController { linesController = controls.linesController, WinMoveEffect = Spark(), WinMoveFinishEffect = Spark() });
        slot.winController = machine.Get<WinController>();
        return scene;
    }

    /// <summary>Every symbol of the theme, each pulsing as its win.</summary>
    public static SlotIcon[] Icons(string theme) => [.. SlotArt.Symbols(theme).Select(id => new SlotIcon(Sprites.Find(SlotArt.SymbolKey(theme, id)), [Pulse()], id is not ("scatter" or "bonus" or "jackpot"))
    {
        Name = id,
        iconBlur = Sprites.Find(SlotArt.BlurredSymbolKey(theme, id)),
    })];

    private static WinSpriteScaleBehavior Pulse() => new Node("PulseWin").Add(new WinSpriteScaleBehavior { count = 3, winTag = "spritescale" });

    /// <summary>The local reels are named from 0, as a converted machine looks for them.</summary>
    private static SlotGroupBehavior Named(SlotGroupBehavior reel, int k)
    {
        reel.Node.Name = $"SlotGroup ({k})";
        return reel;
    }

    /// <summary>A small spark that flies from a winning symbol to the win amount.</summary>
    private static Node Spark()
    {
        var node = new Node("Spark") { LocalScale = new(0.02f) };
        node.Add(new SpriteRenderer { Sprite = Sprites.Find("Game/Slots/Common/Banners/Sparkle"), SortingOrder = 40 });
        return node;
    }

    /// <summary>Widens the view on a window narrower than 16:9, so the cabinet is never cut at its sides.</summary>
    private sealed class FitWidth : Component
    {
        public Camera? camera;

        protected override void OnUpdate()
        {
            var size = Screen.Pixels;
            if (camera is not null && size.Y > 0)
                camera.OrthographicSize = MathF.Max(HalfHeight, HalfHeight * 16 / 9 * size.Y / size.X);
        }
    }
}
