using Engine.Graphics;

namespace Varnel;

/// <summary>
/// A machine of the game, scenes 1 and up: the local engine's machine of the theme, with the game's own controller and purse, sound that keeps the
/// player's switches, the loader that goes back to the lobby (its button and Escape), and the meta features, which count its spins
/// and wins and offer its level-ups.
/// </summary>
internal static class MachineScene
{
    [Template("Varnel/Egypt")]
    internal static Node Egypt() => Build("Egypt");

    [Template("Varnel/China")]
    internal static Node China() => Build("China");

    [Template("Varnel/Greek")]
    internal static Node Greek() => Build("Greek");

    [Template("Varnel/Halloween")]
    internal static Node Halloween() => Build("Halloween");

    /// <summary>How many spins automatic play makes.</summary>
    internal const int AutoSpins = 10;

    /// <summary>The bonus symbol's icon id on a machine.</summary>
    private static int FiveBonus(SlotController slot) => Array.FindIndex(slot.slotIcons, icon => icon.Name == "bonus");

    /// <summary>
    /// The game's controls: the line bet stops at its highest, the total bet reads in full, every line is selected (and burns) as the
    /// machine opens, and the auto-spin count, stored under the scene, starts from its setting on every visit: AUTO, or a hold on
    /// SPIN, plays that many spins (at the controls' default of one, automatic play would be a single spin).
    /// </summary>
    private static void Settings(Game.Slots.SlotControls controls, string theme)
    {
        var scene = TemplateScenes.Machines.Single(m => m.Theme == theme);
        (controls.capLineBet, controls.fullTotalBet, controls.autoSpinsFromSetting) = (true, true, true);
        controls.defAutoSpins = AutoSpins;
        controls.autoSpinsKey = scene.Scene + TemplateScenes.IndexOf(scene).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_vr_slot_autospins";
        (controls.linesController!.selectAllLines, controls.linesController.burnLinesAtStart) = (true, true);
    }

    /// <summary>
    /// What a won jackpot shows on its meter while it is shown: lamps along its edges that run in sequence, coins that spring from
    /// both ends, and its title and amount flashing.
    /// </summary>
    private static void JackpotShow(Game.Slots.JackPot jackPot)
    {
        const int lampsPerEdge = 12;
        const float step = 36;
        var meter = jackPot.Node;
        var size = meter.SizeDelta;
        var ring = meter.AddChild(new Node("Lamps")).FillParent();
        var lamp = Sprites.Find("Game/Slots/Common/Wheel/Lamp");
        foreach (var y in new[] { size.Y / 2, -size.Y / 2 })
        {
            for (var i = 0; i < lampsPerEdge; i++)
                Ui.Picture(ring, "Lamp", lamp, new(20), new((i - (lampsPerEdge - 1) / 2f) * step, y)).Color = Color.White.WithAlpha(0.25f);
        }
        var lamps = ring.Add(new LampsControllerGUI { lampOn = lamp, lampFlash = LampsFlash.NoneDisabled });
        jackPot.lamps = [lamps];

        var coin = new Node("Coin") { SizeDelta = new(44) };
        coin.Add(new Image { Sprite = Look.Coin, RaycastTarget = false });
        jackPot.coinsFountains = [.. new[] { -1, 1 }.Select(side =>
        {
            var fountain = Ui.Box(meter, side < 0 ? "FountainLeft" : "FountainRight", Vector2.Zero, new(side * size.X / 2, 0));
            return fountain.Add(new CoinProcAnim
            {
                coinPrefab = [coin],
                coinsCount = 8,
                radius = 12,
                gravity = 1400,
                lifeTime = 1.2f,
                maxDelay = 0.3f,
                V01 = new(side * 80, 250, 0),
                V02 = new(side * 300, 500, 0),
            });
        })];

        var show = new Node("JackpotWin");
        show.Add(new Game.Slots.JackPotWin { coinsClip = Engine.Sound.Audio.Mixer.Find(SlotSounds.Coin) });
        jackPot.jackPotWinPrefab = show;
    }

    internal static Node Build(string theme)
    {
        var root = Game.Slots.LocalMachines.Build(theme, () => new SlotController());
        var managers = root.Find("SlotController/Managers")!;

        var purse = managers.GetInChildren<Game.Slots.SlotPlayer>()!;
        var player = purse.Node;
        purse.RemoveNow();
        player.Add(new SlotPlayer { saveData = true });

        // The game's balance keeps its size as it counts.
        foreach (var balance in root.GetAllInChildren<Game.Slots.BalanceGUIController>(includeInactive: true))
            balance.pulse = false;

        // The player's sound and music switches stand as they were left.
        managers.GetInChildren<Game.Slots.SoundMaster>()!.switchOnAtWake = false;

        var loader = root.AddChild(new Node("SceneLoader")).FillParent();
        loader.Add(new Canvas { OverrideSorting = true, SortingOrder = Managers.LoaderSortingOrder });
        loader.Add(new DontDestroyObj());
        loader.Add(new SceneLoader { loadingScreenTemplate = Windows.LoadingScreen() });
        root.Add(new MachineBackButton { firstScene = TemplateScenes.Lobby });

        var slot = root.GetInChildren<SlotController>(includeInactive: true)!;
        Settings(slot.controls!, theme);
        // The game's reels turn at one speed, and its free spins won grow with the line bet.
        slot.SpeedToggle!.Node.Active = false;
        slot.SpeedToggle = null;
        slot.useLineBetFreeSpinMultiplier = true;
        var back = root.AddChild(new Node("SceneLoadHelper")).Add(new SceneLoadHelper());
        slot.ExitEvent.Bind(() => back.LoadSceneByIndex(0));
        root.Add(new BannerControl { banner = BannerState.Hide });
        (slot.BigWinPrefab, slot.FreeGamesPUPrefab) = (Windows.BigWin(theme), Windows.FreeGames(theme));

        foreach (var jackPot in root.GetAllInChildren<Game.Slots.JackPot>(includeInactive: true))
        {
            jackPot.jackPotWinPuPrefab = Windows.Jackpot(theme);
            jackPot.growAtSpinEnd = true;
            JackpotShow(jackPot);
        }

        // The game's own win show, line after line and over again; no sparks fly to the win amount.
        var engineWin = slot.winController!;
        var lines = engineWin.linesController;
        engineWin.RemoveNow();
        slot.winController = slot.Node.Add(new WinController { linesController = lines });

        // Five bonus symbols on a line open the chest game as well as their free spins.
        var events = root.GetInChildren<Game.Slots.SlotEvents>(includeInactive: true)!;
        events.chestsPrefab = Windows.Chests();
        foreach (var row in slot.payTable.Where(row => row.line.All(id => id == FiveBonus(slot))))
            row.LineEvent.Bind(events.ShowChestMiniGame);

        var gui = root.GetInChildren<Slots.Kit.GuiController>(includeInactive: true)!;
        Meta.Add(root, gui);
        root.AddChild(new Node("Level")).Add(new LevelGUIController { levelUpMessageTemplate = Windows.LevelUp() });
        // Every third start of a machine asks for an interstitial, which the game, without an ad network, never shows.
        root.AddChild(new Node("Interstitial")).Add(new ShowInterstitialAd { startsPerShow = 3 });
        return root;
    }
}
