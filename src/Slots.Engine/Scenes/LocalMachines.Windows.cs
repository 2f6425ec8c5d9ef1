using Engine.Graphics;
using Engine.Sound;

namespace Game.Slots;

// The machine's windows: the kit's full-screen wins by tier, jackpot and free games banners, the fortune wheel, the short message box,
// the pay table with its pages and the sound settings.
public static partial class LocalMachines
{
    public const string PayTableDescription = "paytable";
    public const string SettingsDescription = "settings";
    public const int WheelSectors = 6;

    private static void Windows(SlotController slot, Node root, Node flat, string theme)
    {
        var look = new WinWindowLook(theme);
        slot.WinAnimation5 = Window(WinWindows.BigWin5Key, look);
        slot.WinAnimation10 = Window(WinWindows.BigWin10Key, look);
        slot.WinAnimation20 = Window(WinWindows.BigWin20Key, look);
        slot.WinAnimation50 = Window(WinWindows.BigWin50Key, look);
        slot.JackpotAnimation = Window(WinWindows.JackpotKey, look);
        slot.FreeGamesAnimation = Window(WinWindows.FreeSpinKey, look);
        slot.WinAnimationRoot = flat.Find("Controls/Win");
        // A spin starts on the same press the hall's machines give.
        slot.SlotStartSound = Audio.Mixer.Find(SlotSounds.ButtonClick);
        slot.SlotStopSound = Audio.Mixer.Find(SlotSounds.ReelStop);
        slot.spinSound = Audio.Mixer.Find(SlotSounds.ReelWhir);
        slot.winFreeSpinSound = Audio.Mixer.Find(SlotSounds.FreeGames);
        slot.ScatterShowSound = Audio.Mixer.Find(SlotSounds.WheelTick);

        var hub = root.AddChild(new Node("SlotEvents"));
        var instantiator = hub.AddChild(new Node("FortuneWheelCreator")).Add(new FortuneWheelInstantiator { fortuneWheelPrefab = Wheel(theme), autoClose = true, autoCloseTime = 2 });
        // The kit's mini-game banner announces the wheel for a few seconds before it opens.
        var events = hub.Add(new SlotEvents { Instantiator = instantiator, winCoinsSound = Audio.Mixer.Find(SlotSounds.WheelWin), BeforeOpenAnimationPrefab = Window(WinWindows.MiniGameKey, look) });
        foreach (var row in slot.scatterPayTable)
            row.WinEvent.Bind(events.ShowFortuneWheel);
    }

    /// <summary>A full-screen window of the kit, over the machine and under its wheel and messages.</summary>
    private static Node Window(string key, WinWindowLook look)
    {
        var window = WinWindows.Create(key, look)!;
        window.Add(new Canvas { OverrideSorting = true, SortingOrder = 500 });
        return window;
    }

    /// <summary>The kit's fortune wheel of six sectors, each a multiple of the stake.</summary>
    private static WheelController Wheel(string theme) => WheelWindow.Create(theme, WheelSectors, [.. Enumerable.Range(1, WheelSectors).Select(i => (long)i)]);

    /// <summary>The box of short messages, such as "You have no money.", that closes itself.</summary>
    private static WarningMessController MessageWindow()
    {
        var window = new Node("MessageWindow").FillParent();
        window.Add(new Canvas { OverrideSorting = true, SortingOrder = 700 });
        var box = LocalUi.Picture(window, "Box", LocalUi.Plate("Message", "#1b1430"), new(0, 40), new(760, 240)).Node;
        var caption = LocalUi.Text(box, "Caption", "", new(0, 70), new(700, 50), 36, LocalUi.Gold);
        var message = LocalUi.Text(box, "Message", "", new(0, -20), new(700, 100), 40, LocalUi.Cream);
        return window.Add(new WarningMessController { caption = caption, message = message, isCloseDestory = true });
    }
}
