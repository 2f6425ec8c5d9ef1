using static Game.Slots.Tests.Machine.MachineRig;

namespace Game.Slots.Tests.Machine;

public class PayoutToolsTests : MachineTest
{
    [Fact]
    public void Row_chances_and_the_reel_odometer_follow_the_strips()
    {
        var rig = new MachineRig(Stage.Scene, [[Ace, King], [Ace, Ace, Queen, King], [Ace], [King], [Queen]]);
        Tick(11);
        var slot = rig.Slot;

        Assert.Equal(1f, new PayLine([-1, -1, -1, -1, -1], 4, 0).GetProbability(slot));
        Assert.Equal(400f, new PayLine([-1, -1, -1, -1, -1], 4, 0).GetPayOutProb(slot));
        Assert.Equal(0.25f, new PayLine([Ace, Ace, Ace, -1, -1], 4, 0).GetProbability(slot));
        Assert.Equal(0f, new PayLine { line = [Ace, Ace, Ace] }.GetProbability(slot));

        var counter = new ComboCounterT([3, 4]);
        var combos = new List<string> { string.Join(",", counter.combo) };
        while (counter.Next())
            combos.Add(string.Join(",", counter.combo));
        Assert.Equal(12, combos.Count);
        Assert.Equal(["0,0", "0,1", "0,2", "0,3", "1,0"], combos.Take(5));
    }

    [Fact]
    public void The_exhaustive_return_counts_coins_as_a_spin_pays_them()
    {
        // Every window the same: ace on every line and six scatters; each winning line doubles the pay and the scatter triples it.
        var rig = new MachineRig(Stage.Scene, [[Ace], [Ace], [Ace], [Scatter], [Scatter, Scatter, Scatter]], s =>
        {
            s.payTable = [new PayLine([Ace, Ace, Ace, -1, -1], 10, 0) { payMult = 2 }];
            s.scatterPayTable = [new ScatterPay { scattersCount = 6, pay = 5, payMult = 3 }];
        });
        Tick(11);
        List<long> paid = [];
        rig.Slot.WinCoinsEvent += paid.Add;
        rig.Slot.iddleState!.Spin_Click();
        for (var i = 0; i < 200 && rig.State != "FreeInputWinState"; i++)
            Tick();

        var calc = rig.Slot.CalcWin();

        Assert.Equal(3, rig.Slot.LastPayout!.Combinations);
        // Three lines of 10 and a scatter of 5, all times 2 per winning line and 3 for the scatter, on a stake of three coins.
        Assert.Equal([(30 + 5) * 8L * 3], paid);
        Assert.Equal(paid[0] * 100f / rig.Controls.TotalBet, calc, 3);
    }

    [Theory]
    [InlineData(false, 1000f / 3)]
    [InlineData(true, 1000f)]
    public void Reels_that_turn_wild_count_as_wild_in_the_exhaustive_return(bool expanding, float expected)
    {
        // The middle reel always shows its wild in one of its three cells.
        var rig = new MachineRig(Stage.Scene, [[Ace], [King, Wild, Queen], [Ace], [Queen], [Queen]], s => s.payTable = [Row(10, Ace, Ace, Ace)]);
        if (expanding)
        {
            var cover = new Node("Cover").Add(new ExpandingWildSymbol());
            rig.Slot.wildFeature = rig.Root.AddChild(new Node("Wilds")).Add(new ExpandingWildFeature { expandingWildTemplate = cover });
        }
        Tick(11);

        Assert.Equal(expected, rig.Slot.CalcWin(), 3);
    }
}
