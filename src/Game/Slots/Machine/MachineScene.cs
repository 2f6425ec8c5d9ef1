/*
 * Builds the whole node tree of a slot machine from a theme name, which selects the art, icons,
 * machine id, music, wheel and host figure. Build is the path through it all: it lays out the
 * camera and reels in reel units, then the flat interface in reference pixels, and last adds the
 * manager, animation, sound and figure. SlotsMainView is the shared hub: the helpers store reels,
 * labels, buttons and sounds in it, and later steps read them back, so the order of the steps
 * matters. The geometry constants tie both unit systems together, so that the reels land exactly
 * behind the glass.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Slots;
using Game.Theme;
using Slots.Kit;

namespace Game.NewSlots;

/// <summary>
/// The four machines' scenes, one builder for every theme: the cabinet in the theme's night with five reels behind glass in the
/// middle, the jackpot meter above, balance, bet and win below, the spin button at the bottom right, and the places for the
/// players and friends beside the machine.
/// </summary>
public static class MachineScene
{
    /// <summary>
    /// The window art is fixed at 1200 x 720, which at 0.9 gives 1080 x 648, exactly 5 x 3 cells of
    /// 216. Another count of reels or rows therefore needs other art or another cell size too.
    /// </summary>
    public const int ReelCount = 5;
    public const int Rows = 3;

    /// <summary>The reel window is drawn at this share of the art's 1200 x 720, so the bar below keeps its room.</summary>
    public const float WindowScale = 0.9f;

    /// <summary>One window cell on the 1920 x 1080 reference.</summary>
    public const float Cell = 240 * WindowScale;

    /// <summary>The reels' middle above the window's middle, on the reference.</summary>
    public const float WindowY = 10;

    // The reel's own units, as the kit's drum is built in them: one cell is a tile and its gap.
    private const float Tile = ReelLayout.Tile;
    /// <summary>
    /// The camera's half height follows from the cell: 540 pixels at 216 per cell are 2.5 cells.
    /// The view is thus five cells high, three of them the reel window.
    /// </summary>
    private const float UnitsPerCell = ReelLayout.Cell;
    private const float PixelsPerUnit = Cell / UnitsPerCell;
    private const float HalfHeight = 540 / PixelsPerUnit;
    private const int TileSorting = ReelLayout.TileSorting;

    /// <summary>
    /// These node names are public so that other code can look the nodes up by the same text the
    /// builder gives them.
    /// </summary>
    public const string PlayersPlace = "PlayersPlace";
    public const string FriendsPlace = "FriendsPlace";
    public const string ControllerName = "SlotsController";
    public const string AnimationName = "SlotAnimation";

    /// <summary>
    /// The name passed to Build must stand in SlotArt.Themes, since its position there selects the
    /// machine id, and the same name forms the art folder and the symbol, music and figure keys.
    /// </summary>
    [Template("Assets/Game/Resource/Game/Slots/1_Egypt/Scenes_Egypt/0_Horizontal/01_Egypt_3X5Hor_20ways_ewild")]
    internal static Node Egypt() => Build("Egypt");

    [Template("Assets/Game/Resource/Game/Slots/2_China/Scenes_China/0_Horizontal/01_China_3X5Hor_20ways")]
    internal static Node China() => Build("China");

    [Template("Assets/Game/Resource/Game/Slots/3_Greek/Scenes_Greek/0_Horizontal/01_Greek_3X5Hor_Hold_20ways")]
    internal static Node Greek() => Build("Greek");

    [Template("Assets/Game/Resource/Game/Slots/4_Halloween/Scenes_Halloween/0_Horizontal/01_Halloween_3X5Hor_20ways")]
    internal static Node Halloween() => Build("Halloween");

    /// <summary>The scene key of a theme's machine.</summary>
    public static string SceneOf(string theme) => SlotManager.SCENES[SlotArt.Themes.ToList().IndexOf(theme)];

    /// <summary>The icons of a theme, each with its pulse as its win effect.</summary>
    public static List<SlotIcon> Icons(string theme) => [.. SlotArt.Symbols(theme).Select(id => new SlotIcon(Sprites.Find(SlotArt.SymbolKey(theme, id)), [Pulse()], true)
    {
        // The id names the icon and picks both its pictures, sharp and blurred. The spread runs
        // the query at once, so each call makes new icons, each with a pulse node of its own.
        Name = id,
        iconBlur = Sprites.Find(SlotArt.BlurredSymbolKey(theme, id)),
    })];

    public static Node Build(string theme)
    {
        var root = new Node(theme).FillParent();
        root.Add(new Canvas());
        var art = $"Game/Slots/{theme}/";

        // The camera stands at -60, in front of the reel back at 20 and the backdrop at 40. It is
        // orthographic, so these depths settle only what covers what, not how large it looks.
        var eye = root.AddChild(new Node("Camera") { LocalPosition = new(0, 0, -60) });
        var camera = eye.Add(new Camera { Orthographic = true, OrthographicSize = HalfHeight });
        // The size set above fits the reference shape only; ReelCamera corrects it as the window
        // changes. An interface 1440 high, for example, gives 2.5 x 1440 / 1080, or about 3.33
        // cells of half height.
        eye.Add(new ReelCamera { Camera = camera, HalfHeight = HalfHeight });
        var ground = root.AddChild(new Node("Ground"));
        // This canvas and World are seen through the reel camera and measured in reel units, so
        // pixel sizes are divided by PixelsPerUnit here. The flat interface further down takes
        // pixels as they are.
        ground.Add(new Canvas { WorldCamera = camera });
        // The extra 1.4 keeps the edges covered when ReelCamera widens the view: 1080 x 1.4 is
        // 1512, so an interface up to 1512 high still shows no gap.
        var backdrop = ground.AddChild(new Node("Backdrop") { SizeDelta = new(1920 / PixelsPerUnit * 1.4f, 1080 / PixelsPerUnit * 1.4f), LocalPosition = new(0, 0, 40) });
        backdrop.Add(new Image { Sprite = Sprites.Find(art + "Cabinet/Backdrop"), RaycastTarget = false });
        var back = ground.AddChild(new Node("ReelBack") { SizeDelta = new Vector2(ReelCount, Rows) * UnitsPerCell, LocalPosition = new(0, WindowY / PixelsPerUnit, 20) });
        back.Add(new Image { Sprite = Sprites.Find(art + "Cabinet/ReelBack"), RaycastTarget = false });
        var world = root.AddChild(new Node("World"));
        world.Add(new Canvas { WorldCamera = camera });

        var controller = root.AddChild(new Node(ControllerName)).FillParent();
        var view = controller.Add(new SlotsMainView());
        // The tile template and the manager's slotIcons must share this one list; a second call to
        // Icons would hand them different SlotIcon objects.
        var icons = Icons(theme);
        // The order of this list matters, as SlotsAnimationManager.RotateReels pairs reels with
        // their target stops by position.
        for (var k = 0; k < ReelCount; k++)
            view.SlotGroupBehaviors.Add(ReelLayout.Reel(world, k, ReelCount, Rows, WindowY / PixelsPerUnit));

        var flat = root.AddChild(new Node("MainUICanvas")).FillParent();
        // The glass lies over the reels, so it is drawn at 0.55 opacity to let them show through.
        // Its centre and its 1080 x 648 size match ReelBack.
        Picture(flat, "Glass", art + "Cabinet/Glass", new(0, WindowY), new Vector2(1200, 720) * WindowScale, 0.55f);
        Picture(flat, "ReelFrame", art + "Cabinet/ReelFrame", new(0, WindowY), new Vector2(1320, 840) * WindowScale);
        Picture(flat, "Logo", art + "Logo", new(0, 478), new(430, 120));
        var lines = flat.AddChild(new Node("WinLines")).FillParent();
        // Win lines are drawn in interface pixels, so they get the same centre and cell size that
        // placed the reels; otherwise they would miss the tiles.
        lines.Add(new WinLinesView { WindowCentre = new(0, WindowY), CellSize = Cell });

        view.MainUICanvas = flat;
        // This has to run before the animation manager is made below, which takes the win label
        // from the view.
        BuildControls(flat, view);
        BuildMenu(flat, view);
        // The place hangs by its top edge from the left side, so more player rows make it grow
        // downwards, towards the host figure.
        var players = flat.AddChild(new Node(PlayersPlace) { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0.5f, 1), SizeDelta = new(SideWidth, SlotSideLists.PlayersHeight(PlayerRows)), AnchoredPosition = new(SideWidth / 2, PlayersTop) });
        Side(players, SlotSideLists.PlayersKey, rows: PlayerRows);
        // Centred at 176 with a height of 500, this place reaches from 426 down to -74 around the
        // interface's middle, clear of the auto button, whose top is at -165.
        var friends = flat.AddChild(new Node(FriendsPlace) { AnchorMin = new(1, 0.5f), AnchorMax = new(1, 0.5f), Pivot = new(0.5f), SizeDelta = new(SideWidth, 500), AnchoredPosition = new(-SideWidth / 2, 176) });
        Side(friends, SlotSideLists.FriendsKey, rows: FriendRows);

        // One layer serves two users: the view opens its popups here, and the animation manager
        // puts its full-screen wins and banners here as AnimRoot.
        var popups = root.AddChild(new Node("CanvasOverlay(for popups)")).FillParent();
        view.MainCanvas = popups;
        view.SettingPanel = global::Game.Player.Settings.SettingPanel.Key;
        view.HelpPanel = HelpPanel.Key;
        Sounds(view);

        // The machine id is found by the theme's position, as SceneOf finds the scene, so Themes,
        // MACHINE_IDS and SCENES must keep the same order. A name missing from Themes gives -1,
        // which is no valid position.
        var manager = controller.Add(new SlotsManager
        {
            machineID = SlotManager.MACHINE_IDS[SlotArt.Themes.ToList().IndexOf(theme)],
            TileTemplate = ReelLayout.TileTemplate(icons),
            SymbolParticlesStars = Glow(),
            slotIcons = icons,
        });
        manager.Instantiator = controller.Add(new FortuneWheelInstantiator { fortuneWheelPrefab = MachineEffects.Wheel(theme), autoClose = true, autoCloseTime = 2 });

        // The effect nodes given here are templates: the manager copies one for each showing and
        // destroys the copy, so they must stay alive. Without a win label WinAnimationRoot is
        // null, and both the small win effect and the big win text are left out.
        var animation = root.AddChild(new Node(AnimationName)).Add(new SlotsAnimationManager
        {
            AnimRoot = popups,
            WinAnimationRoot = view.WinAmountText?.Node,
            WinAnimationEffect = MachineEffects.SmallWin(),
            WinAnimation50Effect = MachineEffects.BigWinText(),
            SymbolStopEffect = Glow(),
            WinMoveEffect = MachineEffects.Spark(),
            WinMoveFinishEffect = MachineEffects.Burst(),
            BalanceStartSound = Audio.Mixer.Find(SlotSounds.CountTick),
            BalanceEndSound = Audio.Mixer.Find(SlotSounds.CountEnd),
        });
        _ = animation;

        var sound = root.AddChild(new Node("SoundMaster")).Add(new SoundMaster
        {
            useMusicVolumeControl = true,
            startMusicVolume = 0.5f,
            music = Audio.Mixer.Find(SlotSounds.Music(theme)),
            buttonClick = Audio.Mixer.Find(SlotSounds.ButtonClick),
        });
        // The source sits on the SoundMaster's own node, so the component must be added before it
        // can be made.
        sound.musicSource = sound.Node.Add(new AudioSource { Loop = true });
        sound.currentMusic = sound.music;

        // The host figure stands in the left column below the players, on the line of the balance.
        var cast = flat.AddChild(new Node("Characters") { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0.5f, 0), SizeDelta = CharacterArt.Size * CharacterScale, AnchoredPosition = new(SideWidth / 2, CharacterFoot) });
        // The figure is optional: if the template yields nothing, the place and its two components
        // are still added, only empty.
        if (Templates.Instantiate(CharacterArt.Key(theme), cast) is { } figure)
        {
            (figure.AnchorMin, figure.AnchorMax, figure.Pivot, figure.AnchoredPosition) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), Vector2.Zero);
            // The place's size was multiplied by the same CharacterScale, so the scaled figure
            // fits it. Scale both through the constant, or the feet and the room around the figure
            // drift apart.
            figure.LocalScale = new(CharacterScale);
            // Its order rises for a big win, so that the figure cheers in front of the full-screen window.
            figure.Add(new SortingGroup());
            // Greeting, normal win and big win all play the same clip; a theme with more clips
            // would be told apart here.
            figure.Add(new SlotCharacterComponent
            {
                Configs =
                [
                    new() { Type = global::Slots.Kit.EventType.Hello, SkeletonAnimationName = CharacterArt.WinClip },
                    new() { Type = global::Slots.Kit.EventType.NormalWin, SkeletonAnimationName = CharacterArt.WinClip },
                    new() { Type = global::Slots.Kit.EventType.BigWin, SkeletonAnimationName = CharacterArt.WinClip },
                ],
            });
        }
        cast.Add(new SlotCharacterManager());
        cast.Add(new SlotCharacterAspectRatioBehavior());
        return root;
    }

    /// <summary>The room beside the reel frame, at either side of the window.</summary>
    private const float SideWidth = 960 - 660 * WindowScale;

    /// <summary>The friends' list shows two rows, so that it fits above the spin controls; it scrolls for more.</summary>
    private const int FriendRows = 2;

    /// <summary>The players' list shows three rows under the lobby button, which leaves the host figure its room below it.</summary>
    private const int PlayerRows = 3;

    /// <summary>
    /// Measured from the interface's middle. The lobby button is centred at 490 and 84 high, so it
    /// ends at 448 and leaves 18 pixels above the list.
    /// </summary>
    private const float PlayersTop = 430;
    private const float CharacterScale = 0.8f;

    /// <summary>The figure's feet, just above the balance plate.</summary>
    private const float CharacterFoot = -412;

    /// <summary>
    /// Puts a copy of a side list into its place and cuts its scrolling window to the given number
    /// of rows. A missing template leaves the place empty, and a list without a Mask keeps its own
    /// height.
    /// </summary>
    private static void Side(Node place, string key, int rows)
    {
        if (Templates.Instantiate(key, place) is not { } list)
            return;
        (list.AnchorMin, list.AnchorMax, list.Pivot, list.AnchoredPosition) = (new(0.5f), new(0.5f), new(0.5f), Vector2.Zero);
        if (list.Find("Mask") is not { } mask)
            return;
        // Only the height is replaced, and the width stays the template's. The same size also goes
        // to the LayoutItem and to Items, so that the layout does not work with the old height.
        var size = new Vector2(mask.SizeDelta.X, SlotSideLists.RowHeight * rows);
        mask.SizeDelta = size;
        mask.Get<LayoutItem>()?.MinSize = size;
        mask.Find("Items")?.SizeDelta = size;
    }

    private static void Sounds(SlotsMainView view)
    {
        view.SlotStartSound = Audio.Mixer.Find(SlotSounds.ButtonClick);
        view.SlotStopSound = Audio.Mixer.Find(SlotSounds.ReelStop);
        view.ScatterShowSound = Audio.Mixer.Find(SlotSounds.WheelTick);
        view.SpinSound = Audio.Mixer.Find(SlotSounds.ReelWhir);
        view.WinFreeSpinSound = Audio.Mixer.Find(SlotSounds.FreeGames);
        // The list gets one entry per reel, all the same coin. If the sound is not found, nothing
        // is added, which keeps nulls out of the list.
        if (Audio.Mixer.Find(SlotSounds.Coin) is { } coin)
            view.JackpotShowSounds.AddRange(Enumerable.Repeat(coin, ReelCount));
    }

    /// <summary>
    /// The node has no parent, as it is handed to the icon as a win effect and not placed in the
    /// scene here.
    /// </summary>
    private static WinSpriteScaleBehavior Pulse() => new Node("PulseWin").Add(new WinSpriteScaleBehavior { count = 3 });

    /// <summary>A soft light over a tile, a unit wider than it.</summary>
    private static Node Glow()
    {
        var node = new Node("Glow");
        var sprite = Sprites.Find("Game/Slots/Common/Banners/Sparkle");
        // The sprite's own width in units, needed to scale it to an exact size: 256 pixels at 100
        // per unit are 2.56 units, so the scale becomes (Tile + 1) / 2.56. Without a sprite, 1
        // keeps the division valid.
        var natural = sprite is null ? 1 : sprite.Size.X / sprite.PixelsPerUnit;
        node.LocalScale = new((Tile + 1) / natural);
        // Five above the tiles' order, so that the light is drawn over the symbol it is copied
        // onto.
        node.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = TileSorting + 5, Color = Color.White.WithAlpha(0.85f) });
        return node;
    }

    /// <summary>
    /// Creates the bottom bar, the jackpot meter and the spin controls, and stores each in the
    /// view. The buttons get no click handler here; the view holds them for that.
    /// </summary>
    private static void BuildControls(Node flat, SlotsMainView view)
    {
        // The plates are 100 high, so they span -520 to -420. CharacterFoot at -412 relies on this
        // and must move along with it.
        const float barY = -470;
        var balance = Plate(flat, "Balance", new(-560, barY), new(400, 100), "BALANCE", CurrencyIcon.Chips);
        view.BalanceText = balance;
        var bet = Plate(flat, "Bet", new(-60, barY), new(300, 100), "TOTAL BET", CurrencyIcon.Chips);
        view.BetText = bet;
        view.BetMinusBtn = Place(flat, Ui.IconButton(Icon.Minus, null, ButtonKind.Second, 84).Named("BetMinus").Node, new(-260, barY)).Get<Button>();
        view.BetPlusBtn = Place(flat, Ui.IconButton(Icon.Plus, null, ButtonKind.Second, 84).Named("BetPlus").Node, new(140, barY)).Get<Button>();
        var win = Plate(flat, "Win", new(420, barY), new(330, 100), "WIN", CurrencyIcon.Chips);
        view.WinAmountText = win;

        var jackpot = Plate(flat, "Jackpot", new(0, 395), new(460, 86), "JACKPOT", CurrencyIcon.Chips, TextStyle.BigAmount);
        view.JackpotAmountText = jackpot;

        // One large round button: SPIN, or the free spins left.
        var disc = new Surface("SpinDisc", Color.Hex("#5BE8A0"), Palette.MainDark, 110, Palette.GoldEdge);
        // The side of 220 is twice the disc's 110, which makes the button round; change both
        // together.
        var spin = new Node("SpinBtn") { SizeDelta = new(220) };
        var face = Ui.Surfaced(spin, disc);
        var caption = Ui.Text(SlotsMainView.SpinCaption, TextStyle.Title, TextAlign.Center).Named("SpinText");
        caption.Node.FillParent();
        spin.AddChild(caption.Node);
        view.SpinBtn = Place(flat, Ui.Clickable(spin, face, disc, null, caption, null).Node, new(800, -385)).Get<Button>();
        view.SpinText = caption;

        var auto = Ui.Button("AUTO", null, ButtonKind.Second).Named("AutoSpinBtn");
        auto.Node.SizeDelta = new(220, 80);
        // The on/off state lives beside the Button on the same node, with the small disc in the
        // corner as the mark for on.
        var autoLook = auto.Node.Add(new ToggleShow());
        var on = new Node("On") { SizeDelta = new(30), AnchorMin = new(1, 1), AnchorMax = new(1, 1), AnchoredPosition = new(-14, -14) };
        on.Add(new Image { Sprite = Surface.Disc, Color = Palette.Main, RaycastTarget = false });
        auto.Node.AddChild(on);
        autoLook.ToggleTrue = on;
        autoLook.IsOn = false;
        view.AutoSpinBtn = Place(flat, auto.Node, new(800, -205)).Get<Button>();

        var speed = Ui.Switch(true).Named("SpeedToggle");
        // Both captions take the same spot, ending 12 pixels left of the switch, so only one
        // should be visible at a time. Their names tell them apart.
        foreach (var (name, text) in new[] { ("SpeedText", "FAST"), ("NormalText", "NORMAL") })
        {
            var label = Ui.Text(text, TextStyle.Strong, TextAlign.Right).Named(name);
            (label.Node.AnchorMin, label.Node.AnchorMax, label.Node.Pivot, label.Node.SizeDelta, label.Node.AnchoredPosition) =
                (new(0, 0.5f), new(0, 0.5f), new(1, 0.5f), new(150, 40), new(-12, 0));
            speed.Node.AddChild(label.Node);
        }
        view.SpeedToggle = Place(flat, speed.Node, new(860, -118)).Get<Toggle>();
    }

    private static void BuildMenu(Node flat, SlotsMainView view)
    {
        var lobby = Place(flat, Ui.IconButton(Icon.Home, null, ButtonKind.Plain, 84).Named("LobbyBtn").Node, new(-900, 490));
        // Lobby and chat are the two buttons wired to the view while building; help and settings
        // are only stored in it.
        lobby.Get<Button>()!.OnClick.Set(view.Lobby_Click);
        // The row is tied to the top right corner and packs its buttons to the right, so it
        // follows the corner on taller windows, while the lobby button keeps its distance from the
        // middle.
        var menu = flat.AddChild(new Node("SlotMenuController") { AnchorMin = new(1, 1), AnchorMax = new(1, 1), Pivot = new(1, 1), SizeDelta = new(420, 90), AnchoredPosition = new(-24, -24) });
        menu.Add(new RowLayout { Spacing = Space.S, Justify = Justify.End });
        var chat = Ui.IconButton(Icon.Chat, view.ShowChatInputDialog, ButtonKind.Plain, 84).Named("ChatBtn");
        view.HelpBtn = Ui.IconButton(Icon.Help, null, ButtonKind.Plain, 84).Named("HelpBtn");
        view.SettingBtn = Ui.IconButton(Icon.Settings, null, ButtonKind.Plain, 84).Named("SettingBtn");
        menu.With(chat.Node, view.HelpBtn.Node, view.SettingBtn.Node);
    }

    /// <summary>A sunken plate with a caption above its amount, the amount's currency icon before it; the amount's label is returned.</summary>
    private static Label Plate(Node flat, string name, Vector2 at, Vector2 size, string caption, CurrencyIcon currency, TextStyle? style = null)
    {
        var plate = Place(flat, new Node(name) { SizeDelta = size }, at);
        Ui.Surfaced(plate, Surface.Sunken);
        var title = Ui.Text(caption, TextStyle.Caption.WithColor(Palette.Gold), TextAlign.Center).Named("Caption");
        (title.Node.AnchorMin, title.Node.AnchorMax, title.Node.Pivot, title.Node.SizeDelta, title.Node.AnchoredPosition) = (new(0, 1), new(1, 1), new(0.5f, 1), new(0, 30), new(0, -4));
        plate.AddChild(title.Node);
        var icon = Ui.Picture(Ui.CurrencySprite(currency), size: 36).Named("Currency");
        (icon.Node.AnchorMin, icon.Node.AnchorMax, icon.Node.AnchoredPosition) = (new(0, 0.5f), new(0, 0.5f), new(36, -14));
        plate.AddChild(icon.Node);
        // The amount starts at 0 until new text is written to the returned label. Its box is 80
        // narrower than the plate and moved 16 right, leaving 56 on the left and 24 on the right
        // about a centred pivot; the icon ends at 54, so they do not touch.
        var amount = Ui.Text("0", style ?? TextStyle.Amount.WithSize(36), TextAlign.Center).Named("Amount");
        (amount.Node.AnchorMin, amount.Node.AnchorMax, amount.Node.SizeDelta, amount.Node.AnchoredPosition) = (new(0, 0), new(1, 0.7f), new(-80, 0), new(16, 0));
        plate.AddChild(amount.Node);
        return amount;
    }

    /// <summary>
    /// Ties a node to its parent's middle, so that the given point is an offset from there, and
    /// returns it so that calls can be chained. Any anchors or pivot set before are overwritten.
    /// </summary>
    private static Node Place(Node parent, Node node, Vector2 at)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (new(0.5f), new(0.5f), new(0.5f));
        parent.AddChild(node);
        // Written last, once the parent and anchors that the offset is measured from are in place.
        node.AnchoredPosition = at;
        return node;
    }

    /// <summary>
    /// Adds a decorative picture by its sprite key. It takes no raycasts, so the glass and frame
    /// lying over the reels do not catch clicks.
    /// </summary>
    private static Image Picture(Node parent, string name, string key, Vector2 at, Vector2 size, float alpha = 1)
    {
        var node = Place(parent, new Node(name) { SizeDelta = size }, at);
        return node.Add(new Image { Sprite = Sprites.Find(key), RaycastTarget = false, Color = Color.White.WithAlpha(alpha) });
    }
}
