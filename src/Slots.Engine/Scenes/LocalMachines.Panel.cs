using Engine.Graphics;
using Engine.Physics;

namespace Game.Slots;

// The panel under the reels: balance, lines and bet with their minus and plus, total bet and win, max bet, the round spin button
// and the auto button; the menu at the top left and the jackpot meter above.
public static partial class LocalMachines
{
    private const float BarY = -440, CaptionY = -400, ValueY = -450;

    /// <summary>The automatic spins a held spin button or the auto button plays, unless a click ends them first.</summary>
    public const int AutoSpins = 10;

    private static SlotControls Panel(Node flat, Node world, SlotController slot, string theme)
    {
        var panel = flat.AddChild(new Node("Controls")).FillParent();
        // Every visit starts with the same run of automatic spins: the stored count is a host's endless one, or the first-time 1,
        // which would make a held spin button spin once.
        var controls = new SlotControls { slot = slot, saveData = true, maxLineBet = 20, defLineBet = 1, defAutoSpins = AutoSpins, autoSpinsFromSetting = true };
        slot.controls = controls;
        var dark = LocalUi.Plate("Dark", "#1b1430");
        var plate = LocalUi.Plate("Bar", "#2a1f4d");
        var small = LocalUi.Plate("Small", "#5a3aa0");
        LocalUi.Picture(panel, "Bar", plate, new(-40, BarY), new(1480, 150));

        var balance = Field(panel, "Balance", "BALANCE", -620, 300, out var balanceField, "TextBalanceSum");
        balanceField.Add(new BalanceGUIController { balanceAmountText = balance });
        controls.LinesCountText = Field(panel, "Lines", "LINES", -290, 200, out var lines);
        LocalUi.Button(lines, "LinesMinus", "-", new(-130, -10), new(64, 64), small, controls.LinesMinus_Click, 40);
        LocalUi.Button(lines, "LinesPlus", "+", new(130, -10), new(64, 64), small, controls.LinesPlus_Click, 40);
        controls.LineBetSumText = Field(panel, "LineBet", "BET", 50, 200, out var bet);
        LocalUi.Button(bet, "ButtonMinus", "-", new(-130, -10), new(64, 64), small, controls.LineBetMinus_Click, 40);
        LocalUi.Button(bet, "ButtonPlus", "+", new(130, -10), new(64, 64), small, controls.LineBetPlus_Click, 40);
        controls.TotalBetSumText = Field(panel, "TotalBet", "TOTAL BET", 330, 200, out _, "TextTotalBetAmount");
        controls.WinAmountText = Field(panel, "Win", "WIN", 560, 200, out var win, "WinAmountText");
        controls.WinAmountTextTran = win;
        LocalUi.Button(panel, "MaxBet", "MAX BET", new(815, -110), new(200, 70), small, controls.MaxBet_Click, 28);
        controls.InfoText = LocalUi.Text(panel, "Info", "", new(-40, -515), new(900, 40), 26, LocalUi.Cream, FontWeight.SemiBold);
        controls.FreeSpinText = LocalUi.Text(panel, "Free", "", new(815, -290), new(200, 40), 28, LocalUi.Gold);

        var spin = LocalUi.Button(panel, "ButtonSpin", "", new(815, -420), new(210, 210), LocalUi.Disc("Spin", "#c2334d"), null);
        controls.SpinText = LocalUi.Text(spin.Node, "TextSpin", "SPIN", new(0, 14), new(180, 60), 46, LocalUi.Cream, FontWeight.ExtraBold);
        controls.FreeSpinCountText = LocalUi.Text(spin.Node, "FreeCount", "", new(0, 70), new(120, 36), 26, LocalUi.Gold);
        var mode = LocalUi.Text(spin.Node, "Mode", "", new(0, -40), new(170, 30), 18, LocalUi.Cream, FontWeight.SemiBold);
        controls.spinButton = spin.Node.Add(new SpinButtonBehavior { slotControls = controls, autoText = mode });
        var auto = LocalUi.Button(panel, "ButtonAutoSpin", "AUTO", new(815, -200), new(170, 64), small, null, 28);
        var pressed = LocalUi.Picture(auto.Node, "Pressed", LocalUi.Plate("Pressed", "#f5c542", "#fff4d6"), Vector2.Zero, new(170, 64), Color.White.WithAlpha(0.55f));
        pressed.Node.SiblingIndex = 0;
        pressed.Node.Active = false;
        controls.AutoSpinsCountText = LocalUi.Text(auto.Node, "Count", "", new(0, -46), new(170, 28), 18, LocalUi.Cream);
        controls.autoSpinButton = auto.Node.Add(new AutoSpinButtonBehavior { slotControls = controls });

        var menu = panel.AddChild(new Node("SlotMenuController")).FillParent();
        controls.menuController = menu.Add(new SlotMenuController { slot = slot });
        LocalUi.Button(menu, "LobbyButton", "LOBBY", new(-830, 490), new(160, 64), dark, controls.menuController.Lobby_Click, 26);
        LocalUi.Button(menu, "ButtonHelp", "PAYTABLE", new(-650, 490), new(180, 64), dark, () => GuiController.Instance?.ShowPopUpByDescription(PayTableDescription), 26);
        LocalUi.Button(menu, "ButtonSettings", "SOUND", new(-470, 490), new(160, 64), dark, () => GuiController.Instance?.ShowPopUpByDescription(SettingsDescription), 26);
        SpeedButton(menu, slot, dark);

        // The jackpot meter hangs in the menu's header, where a converted machine looks for its amount.
        var output = menu.AddChild(new Node("HeaderMenu")).FillParent().AddChild(new Node("JackPotOutput")).FillParent();
        var meter = LocalUi.Picture(output, "Image", dark, new(560, 478), new(420, 96)).Node;
        LocalUi.Text(meter, "Title", "JACKPOT", new(0, 24), new(380, 30), 24, LocalUi.Gold);
        var amount = LocalUi.Text(meter, "Text", "0", new(0, -14), new(380, 50), 40, LocalUi.Cream, FontWeight.ExtraBold);
        meter.Add(new JackPot { jpName = "Grand", slot = slot, controls = controls, jp_symbol_id = Jackpot, symbolsCount = 4, startAmount = 1_000, incType = JackPotIncType.Const, incValue = 1, amountText = amount });

        if (theme == "Greek")
            Holds(world, controls);
        if (theme == "Egypt")
            slot.wildFeature = panel.Add(new ExpandingWildFeature { controller = slot, wild_id = Wild, expandingWildTemplate = WildCover(theme) });
        panel.Add(controls);
        return controls;
    }

    /// <summary>The reels' speed: on turns them at the normal pace, off fast; the caption says which.</summary>
    private static void SpeedButton(Node menu, SlotController slot, Sprite plate)
    {
        var node = LocalUi.Place(menu, "ButtonSpeed", new(-300, 490), new(140, 64));
        var image = node.Add(new Image { Sprite = plate, Type = ImageType.Sliced });
        LocalUi.Text(node, "NormalText", "NORMAL", Vector2.Zero, new(130, 50), 26, LocalUi.Cream);
        LocalUi.Text(node, "SpeedText", "FAST", Vector2.Zero, new(130, 50), 26, LocalUi.Gold).Node.Active = false;
        var toggle = node.Add(new Engine.Widgets.Toggle { Target = image });
        toggle.SetWithoutNotify(true);
        toggle.OnValueChanged.Bind(slot.SetSpeed);
        slot.SpeedToggle = toggle;
    }

    /// <summary>
    /// The cover that grows over a reel a wild lands on: the theme's wild column, drawn to the reel's window; while the reel's wins
    /// are shown it is the lit column, glowing in and out.
    /// </summary>
    internal static ExpandingWildSymbol WildCover(string theme)
    {
        var cover = new Node("WildCover");
        var column = Sprites.Find(SlotArt.WildReelKey(theme));
        cover.LocalScale = new(WildCoverHeight / (column is null ? 1 : column.Size.Y / column.PixelsPerUnit));
        var renderer = cover.Add(new SpriteRenderer { Sprite = column, SortingOrder = 15 });
        var lit = new Node("WildCoverLit");
        lit.Add(new SpriteRenderer { Sprite = column, SortingOrder = 15 });
        var glow = lit.AddChild(new Node("Glow"));
        glow.Add(new Throb { renderer = glow.Add(new SpriteRenderer { Sprite = Sprites.Find(SlotArt.WildReelKey(theme, lit: true)), SortingOrder = 16 }) });
        return cover.Add(new ExpandingWildSymbol { sR = renderer, winObjectTemplate = lit });
    }

    /// <summary>A wild column's height: the reel's window, less the gap that the symbols keep from its frame.</summary>
    internal const float WildCoverHeight = Rows * UnitsPerCell - Gap;

    /// <summary>Fades its picture in and out, one and a half times a second, while it lives.</summary>
    private sealed class Throb : Component
    {
        public SpriteRenderer? renderer;
        private float started;

        protected override void OnStart() => started = Time.Elapsed;

        protected override void OnUpdate() =>
            renderer?.Color = Color.White.WithAlpha(0.6f + 0.4f * MathF.Cos((Time.Elapsed - started) * 3 * MathF.PI));
    }

    /// <summary>A captioned value on the bar; its value label is returned and its node given out.</summary>
    private static Label Field(Node panel, string name, string caption, float x, float width, out Node field, string valueName = "Value")
    {
        field = LocalUi.Place(panel, name, new(x, BarY), new(width, 130));
        LocalUi.Text(field, "Caption", caption, new(0, CaptionY - BarY), new(width, 30), 22, LocalUi.Gold);
        return LocalUi.Text(field, valueName, "0", new(0, ValueY - BarY), new(width - 10, 56), 40, LocalUi.Cream, FontWeight.ExtraBold);
    }

    /// <summary>A latching hold button under each reel; holding reels multiplies the bet.</summary>
    private static void Holds(Node world, SlotControls controls)
    {
        var holds = world.AddChild(new Node("Hold"));
        var hold = holds.Add(new HoldFeature { maxHold = 2 });
        var off = Sprite.FromSvg("Slots/Local/Ui/Hold", "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='64'><rect x='3' y='3' width='194' height='58' rx='26' fill='#2a1f4d' stroke='#f5c542' stroke-width='4'/><text x='100' y='43' font-family='Open Sans' font-weight='800' font-size='30' fill='#fff4d6' text-anchor='middle'>HOLD</text></svg>", new(200, 64));
        var on = Sprite.FromSvg("Slots/Local/Ui/Held", "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='64'><rect x='3' y='3' width='194' height='58' rx='26' fill='#f5c542' stroke='#fff4d6' stroke-width='4'/><text x='100' y='43' font-family='Open Sans' font-weight='800' font-size='30' fill='#1b1430' text-anchor='middle'>HELD</text></svg>", new(200, 64));
        hold.holdButtons = [.. Enumerable.Range(0, ReelCount).Select(k =>
        {
            var node = holds.AddChild(new Node($"Hold {k + 1}"));
            node.LocalPosition = new((k - (ReelCount - 1) / 2f) * UnitsPerCell, (WindowY - Rows * Cell / 2 - 34) / PixelsPerUnit, -1);
            node.LocalScale = new(Cell * 0.7f / 200 / PixelsPerUnit * 100);
            node.Add(new SpriteRenderer { Sprite = off, SortingOrder = 45 });
            node.Add(new Collider2D { Size = new(2, 0.64f) });
            return node.Add(new SceneButton { canFixed = true, normalSprite = off, pressedSprite = on });
        })];
        controls.hold = hold;
    }
}
