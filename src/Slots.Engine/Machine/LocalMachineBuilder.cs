/*
 * Builds a machine's node tree from a LocalMachineMath and hangs it under the given parent. Reels
 * come first, because the pay lines pick their cells from them; the panel with lines and jackpot
 * and the wheel's events follow. The parts are linked by reference while the tree is still
 * detached, and the root joins the parent last, when the links are complete. The slot gets
 * pay-table rows of its own, so binding an event to one leaves the math's row alone.
 */
using Engine.Graphics;

namespace Game.Slots;

/// <summary>
/// Puts together a playable local machine from its numbers: reels with their window cells, pay lines, the panel, the player, a
/// jackpot and the fortune wheel that three scatters open. Pictures and looks are left to the scene that places it.
/// </summary>
public static class LocalMachineBuilder
{
    public const float TileStep = 3.13f + 0.35f;
    public const float ReelStep = 3.6f;

    public static SlotController Build(Node parent, LocalMachineMath math, long coins = 10_000)
    {
        var root = new Node(math.Theme + " machine");
        var slot = new SlotController
        {
            machineID = math.MachineId,
            slotIcons = math.Icons(),
            wild_id = LocalMachineMath.Wild,
            scatter_id = LocalMachineMath.Scatter,
            jactpot_id = LocalMachineMath.Jackpot,
            useWild = true,
            useScatter = true,
            useLineBetFreeSpinMultiplier = false,
            payTable = [.. math.PayTable.Select(Copy)],
            scatterPayTable = [.. math.ScatterPayTable.Select(row => new ScatterPay
            {
                scattersCount = row.scattersCount, pay = row.pay, freeSpins = row.freeSpins, payMult = row.payMult, freeSpinsMult = row.freeSpinsMult,
            })],
        };
        // Stays outside the tree and serves only as the slot's prefab.
        var tile = new Node("Tile");
        tile.Add(new SlotSymbol { sR = tile.Add(new SpriteRenderer()) });
        slot.tilePrefab = tile;

        var reels = new SlotGroupBehavior[math.Strips.Length];
        for (var r = 0; r < reels.Length; r++)
        {
            var reelNode = root.AddChild(new Node($"SlotGroup ({r})"));
            // Centres the row of reels on the root: five reels stand at -7.2, -3.6, 0, 3.6 and
            // 7.2, four at -5.4, -1.8, 1.8 and 5.4.
            reelNode.LocalPosition = new((r - (reels.Length - 1) / 2f) * ReelStep, 0, 0);
            var reel = reels[r] = reelNode.Add(new SlotGroupBehavior { symbOrder = [.. math.Strips[r]] });
            reel.rayCasters = [.. Enumerable.Range(0, 3).Select(i =>
            {
                var cell = reelNode.AddChild(new Node($"RayCaster {i}"));
                // Cell 0 sits one step above the middle and cell 2 one step below. The line
                // patterns index the cells in this order.
                cell.LocalPosition = new(0, (1 - i) * TileStep, 0);
                cell.Add(new RayCaster());
                return cell;
            })];
        }
        slot.slotGroupsBeh = reels;

        root.AddChild(new Node("Player")).Add(new SlotPlayer { defCoinsCount = coins });
        var panel = new Node("Controls");
        var controls = new SlotControls { slot = slot };
        var linesNode = panel.AddChild(new Node("Lines"));
        var lines = linesNode.Add(new LinesController { controls = controls, slot = slot, selectAllLines = true, StartOrder = -10 });
        controls.linesController = lines;
        for (var i = 0; i < math.Lines.Length; i++)
        {
            // Holds a row from 0 to 2 for each reel, so {1, 1, 1, 1, 1} is the middle line of five
            // reels. A pattern with too few entries or a row outside that range throws while the
            // line is made.
            var pattern = math.Lines[i];
            linesNode.AddChild(new Node($"Line {i + 1:00}")).Add(new LineBehavior
            {
                number = i + 1,
                rayCasters = [.. reels.Select((reel, r) => reel.rayCasters[pattern[r]].Get<RayCaster>()!)],
            });
        }
        // Its name is part of the key the amount is stored under, so renaming it starts a new
        // jackpot. Whether it is stored at all follows the saveData of these controls, and it
        // grows at spin start, as growAtSpinEnd is left false.
        panel.AddChild(new Node("Jackpot")).Add(new JackPot
        {
            jpName = "grand",
            slot = slot,
            controls = controls,
            startAmount = math.JackpotStart,
            jp_symbol_id = LocalMachineMath.Jackpot,
            symbolsCount = math.JackpotSymbols,
        });
        panel.Add(controls);
        root.AddChild(panel);
        slot.controls = controls;
        slot.winController = new WinController { linesController = lines };

        var events = root.AddChild(new Node("Events"));
        var instantiator = events.Add(new FortuneWheelInstantiator { autoClose = true, fortuneWheelPrefab = Wheel() });
        var hub = events.Add(new SlotEvents { Instantiator = instantiator });
        // Only rows for exactly three scatters open the wheel; rows for other counts just pay.
        foreach (var row in slot.scatterPayTable.Where(row => row.scattersCount == 3))
            row.WinEvent.Bind(hub.ShowFortuneWheel);

        root.Add(slot);
        root.Add(slot.winController);
        parent.AddChild(root);
        return slot;
    }

    /// <summary>A wheel of six sectors, each paying the total bet times its number.</summary>
    private static WheelController Wheel()
    {
        var node = new Node("Fortune wheel");
        var wheel = node.Add(new WheelController { mainRotTime = 2 });
        var disc = wheel.Reel = node.AddChild(new Node("Disc"));
        // The sectors must be as many as WheelController.Count, so the number is taken from there.
        for (var i = 0; i < WheelController.Count; i++)
            disc.AddChild(new Node($"Sector {i}")).Add(new Sector());
        return wheel;
    }

    private static PayLine Copy(PayLine row) => new(row) { freeSpinsMult = row.freeSpinsMult };
}
