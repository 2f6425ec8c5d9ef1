/*
 * Plays some two hundred automatic spins on a seeded machine and checks that the win announced
 * before the reels stop equals the win paid after them. The machine is under external control, so
 * the test loop stops the reels itself once a result has been announced. Line wins, scatters, free
 * spins, a jackpot and a fortune wheel are all in play, with and without expanding wilds.
 */
using static Game.Slots.Tests.Machine.MachineRig;

namespace Game.Slots.Tests.Machine;

public class HostedOutcomeTests : MachineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_outcome_worked_out_ahead_is_the_one_the_machine_pays(bool expandingWilds)
    {
        Rng.Seed(7);
        var strips = Enumerable.Range(0, 5).Select(r => Enumerable.Range(0, 47).Select(_ => Rng.Range(0, 6)).ToList()).ToArray();
        var rig = new MachineRig(Stage.Scene, strips, s =>
        {
            s.payTable =
            [
                Row(5, Ace, Ace, Ace), Row(8, King, King, King), Row(12, Queen, Queen, Queen, Queen),
                Row(40, Wild, Wild, Wild), new PayLine([Ace, Ace, Ace, Ace, Ace], 1, 3) { payMult = 2 },
            ];
            s.scatterPayTable = [new ScatterPay { scattersCount = 3, pay = 4, freeSpins = 2, payMult = 3 }, new ScatterPay { scattersCount = 2, pay = 1 }];
        }, coins: 1_000_000);
        if (expandingWilds)
        {
            var cover = new Node("Wild cover").Add(new ExpandingWildSymbol());
            rig.Slot.wildFeature = rig.Root.AddChild(new Node("Wilds")).Add(new ExpandingWildFeature { expandingWildTemplate = cover });
        }
        // Binds the wheel to the two-scatter row, which must already be in the table; the
        // three-scatter row gives free spins instead.
        var wheel = rig.AddWheel(2);
        rig.Controls.Node.AddChild(new Node("Jackpot")).Add(new JackPot
        {
            jpName = "grand",
            slot = rig.Slot,
            controls = rig.Controls,
            startAmount = 500,
            symbolsCount = 4,
            jp_symbol_id = Jack,
        });
        Tick(12);
        rig.Slot.ExternalControl = true;
        List<long> ahead = [], paid = [], wheelAhead = [], wheelPaid = [];
        long won = 0;
        rig.Slot.SimWinCoinsEvent += (_, win, _, _, miniGame, _, _, _, _, _) =>
        {
            ahead.Add(win);
            if (miniGame > 0)
                wheelAhead.Add(miniGame);
        };
        rig.Slot.WinCoinsEvent += coins => won = coins;
        // Writes one entry per finished spin, and resetting won makes a losing spin count as 0, so
        // paid lines up with ahead index by index.
        rig.Slot.EndWinCalcEvent += _ =>
        {
            paid.Add(won);
            won = 0;
        };
        wheel.SpinResultEvent += (coins, _) => wheelPaid.Add(coins);
        rig.Controls.SetAutoSpinsCount(200);

        rig.Slot.iddleState!.AutoSpin_Click();
        // Holds the count of announced results at the last stop, so StopSlot is called once per
        // announcement; -1 matches no count.
        var stopped = -1;
        for (var i = 0; i < 40000 && (paid.Count < 200 || rig.Slot.ReelsSpin || SlotEvents.Instance!.MiniGameStarted); i++)
        {
            if (rig.Slot.ReelsSpin && stopped != ahead.Count)
            {
                stopped = ahead.Count;
                rig.Slot.StopSlot();
            }
            Tick();
        }

        // Free spins won on the last automatic spins play on after it.
        Assert.InRange(paid.Count, 200, 260);
        Assert.Equal(ahead, paid);
        Assert.Contains(paid, p => p > 0);
        Assert.NotEmpty(wheelPaid);
        Assert.Equal(wheelAhead, wheelPaid);
    }
}
