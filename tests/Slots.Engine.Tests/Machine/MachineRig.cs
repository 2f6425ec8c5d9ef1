/*
 * Assembles a complete slot machine from nodes and components without a scene file, so that tests
 * can spin it with strips and pay tables of their own. The constructor builds reels, player, pay
 * lines and controls, lets the caller adjust the controller, and puts the tree into the scene
 * last. After that the test moves the clock, usually through Settle, and reads the outcome from
 * State, Window and the exposed components. The speed preference and the player instance are
 * shared statics, not owned by the rig.
 */
using Engine.Graphics;
using Engine.Storage;

namespace Game.Slots.Tests.Machine;

/// <summary>
/// A local machine built in code: five reels of three rows, three pay lines along the rows, the panel and the player. Icons are
/// named by their ids: 0 "ace", 1 "king", 2 "queen", 3 "wild", 4 "scatter", 5 "jackpot".
/// </summary>
internal sealed class MachineRig
{
    /// <summary>
    /// These ids are indexes into IconNames, so both lists must keep the same order.
    /// </summary>
    public const int Ace = 0, King = 1, Queen = 2, Wild = 3, Scatter = 4, Jack = 5;
    public const float RowHeight = 3.13f + 0.35f;

    private static readonly string[] IconNames = ["ace", "king", "queen", "wild", "scatter", "jackpot"];

    public MachineRig(Node scene, List<int>[] strips, Action<SlotController>? setUp = null, long coins = 1000, int lines = 3,
        bool fast = true)
    {
        // Writes to the shared preferences, so the value outlives this rig; a test that wants
        // another speed must write it after construction and before the first frames.
        Preferences.Current.SetInt("vr_slot_speed", fast ? 0 : 1);
        Root = new Node("Machine");
        Slot = new SlotController
        {
            machineID = "rig",
            slotIcons = [.. IconNames.Select(name => new SlotIcon(Picture(name), null, name != "scatter" && name != "jackpot") { Name = name })],
            wild_id = Wild,
            scatter_id = Scatter,
            useWild = true,
            useScatter = true,
        };
        var tile = new Node("Tile");
        tile.Add(new SlotSymbol { sR = tile.Add(new SpriteRenderer()) });
        Slot.tilePrefab = tile;
        Reels = new SlotGroupBehavior[strips.Length];
        for (var r = 0; r < strips.Length; r++)
        {
            var reelNode = Root.AddChild(new Node($"SlotGroup ({r})"));
            reelNode.LocalPosition = new(r * 4f, 0, 0);
            var reel = reelNode.Add(new SlotGroupBehavior { symbOrder = strips[r] });
            // Index 0 is the top cell: with a RowHeight of 3.48 the three cells sit at 3.48, 0 and
            // -3.48. Pay lines and Window rely on this order.
            reel.rayCasters = [.. Enumerable.Range(0, 3).Select(i =>
            {
                var cell = reelNode.AddChild(new Node($"RayCaster {i}"));
                cell.LocalPosition = new(0, (1 - i) * RowHeight, 0);
                cell.Add(new RayCaster());
                return cell;
            })];
            Reels[r] = reel;
        }
        Slot.slotGroupsBeh = Reels;
        Root.AddChild(new Node("Player")).Add(new SlotPlayer { defCoinsCount = coins });
        var panel = new Node("Controls");
        Controls = new SlotControls { slot = Slot, autoPlayFreeSpins = true };
        var linesNode = panel.AddChild(new Node("Lines"));
        Lines = linesNode.Add(new LinesController { controls = Controls, slot = Slot, selectAllLines = true, StartOrder = -10 });
        Controls.linesController = Lines;
        for (var i = 1; i <= lines; i++)
        {
            var row = (i - 1) % 3;
            linesNode.AddChild(new Node($"Line {i}")).Add(new LineBehavior
            {
                number = i,
                rayCasters = [.. Reels.Select(reel => reel.rayCasters[row].Get<RayCaster>()!)],
            });
        }
        panel.Add(Controls);
        Root.AddChild(panel);
        Slot.controls = Controls;
        Win = new WinController { linesController = Lines };
        Slot.winController = Win;
        // Runs when controls, lines and win controller are linked but the slot is not yet on a
        // node, so the caller can replace tables and out-of-range values before the machine
        // starts.
        setUp?.Invoke(Slot);
        Root.Add(Slot);
        Root.Add(Win);
        scene.AddChild(Root);
    }

    public Node Root { get; }

    public SlotController Slot { get; }

    public WinController Win { get; }

    public SlotControls Controls { get; }

    public LinesController Lines { get; }

    public SlotGroupBehavior[] Reels { get; }

    public SlotPlayer Player => SlotPlayer.Instance!;

    /// <summary>
    /// Empty until the state machine has a current state, which lets tests see that input has not
    /// started yet.
    /// </summary>
    public string State => Slot.stateMachine?.CurrentState?.ToString() ?? "";

    /// <summary>A fortune wheel of six sectors that the scatter rows of <paramref name="counts"/> open, closing by itself.</summary>
    public FortuneWheelInstantiator AddWheel(params int[] counts)
    {
        var events = Root.AddChild(new Node("Events"));
        var wheel = new Node("Wheel").Add(new WheelController { mainRotTime = 1 });
        wheel.Reel = wheel.Node.AddChild(new Node("Disc"));
        for (var i = 0; i < 6; i++)
            wheel.Reel.AddChild(new Node($"Sector {i}")).Add(new Sector());
        var instantiator = events.Add(new FortuneWheelInstantiator { fortuneWheelPrefab = wheel, autoClose = true, autoCloseTime = 1 });
        var hub = events.Add(new SlotEvents { Instantiator = instantiator });
        // Looks at the rows present now, so the scatter table must be filled first; a count
        // without a matching row binds nothing.
        foreach (var row in Slot.scatterPayTable.Where(row => counts.Contains(row.scattersCount)))
            row.WinEvent.Bind(hub.ShowFortuneWheel);
        return instantiator;
    }

    /// <summary>Runs frames until the machine waits for the player again, or gives up after a simulated minute and a half.</summary>
    public void Settle(Action tick)
    {
        // The reel check applies to all three state names, because the pattern is evaluated before
        // the &&. A machine already at rest gets no frame at all, and running out of the 900
        // frames raises no error, so callers must assert the state themselves.
        for (var i = 0; i < 900 && !(State is "FreeInputWinState" or "LooseState" or "IddleState" && !Slot.ReelsSpin); i++)
            tick();
    }

    public static Sprite Picture(string name) => Sprite.FromPixels($"Tests/Machine/{name}", 1, 1, [255, 255, 255, 255], 1);

    /// <summary>Every reel's window as icon ids, top row first.</summary>
    public int[][] Window() => [.. Reels.Select(reel => reel.rayCasters.Select(c => c.Get<RayCaster>()!.Symbol?.IconID ?? -1).ToArray())];

    public static PayLine Row(int pay, params int[] line) => new(line, pay, 0);
}
