/*
 * Checks how pay table rows are expanded with wild copies, how the table survives a trip through
 * text, how named event handlers are counted, and how the local machines' strips are made up. The
 * expansion tests share a controller made by Machine, whose icons state whether a wild may replace
 * them. GetWildLines expands one row, and BuildFullPayTable puts the rows and their copies
 * together.
 */
namespace Game.Slots.Tests;

public class PayTableTests : MachineTest
{
    private const int A = 0, B = 1, C = 2, W = 3;

    /// <summary>
    /// The flags are given in icon id order, one icon per flag, so A, B, C and W need four of them.
    /// </summary>
    private SlotController Machine(bool firstToo, params bool[] substitutes) => Place<SlotController>(c =>
    {
        c.slotIcons = [.. substitutes.Select(s => new SlotIcon { useWildSubstitute = s })];
        c.slotGroupsBeh = new SlotGroupBehavior[5];
        c.useWild = true;
        c.wild_id = W;
        c.useWildInFirstPosition = firstToo;
    });

    /// <summary>
    /// Replaceable places act as binary digits with the last one turning fastest: for A, B, C with
    /// the first fixed, 01, 10 and 11 give 0,1,3 then 0,3,2 then 0,3,3. With the first place free
    /// as well, the all-wild row 3,3,3 is left out, which is also why a lone A yields nothing.
    /// </summary>
    public static TheoryData<bool, int[], string> Copies => new()
    {
        { false, [A, B, C], "0,1,3 0,3,2 0,3,3" },
        { true, [A, B, C], "0,1,3 0,3,2 0,3,3 3,1,2 3,1,3 3,3,2" },
        // The wild's own place is never a candidate, and the first symbol stays unless the option is on.
        { false, [W, A, B], "3,0,3" },
        { false, [-1, A, -1, B], "-1,0,-1,3" },
        { false, [-1, -1, -1], "" },
        { true, [A], "" },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void Wild_copies_come_in_odometer_order(bool firstToo, int[] row, string expected)
    {
        var machine = Machine(firstToo, true, true, true, true);
        var copies = new PayLine(row, 10, 2).GetWildLines(machine);

        // The stored line can be longer than the given row, so just the given places are compared.
        var width = row.Length;
        Assert.Equal(expected, string.Join(" ", copies.Select(c => string.Join(",", c.line.Take(width)))));
        Assert.All(copies, c => Assert.Equal((10, 2, 1), (c.pay, c.freeSpins, c.freeSpinsMult)));
    }

    [Fact]
    public void The_full_table_keeps_each_row_before_its_own_copies_and_skips_icons_that_take_no_wild()
    {
        // Icon 1 refuses the wild, so A, B, C yields a single copy, 0,1,3, while A, C, C yields
        // three.
        var machine = Machine(false, true, false, true, true);
        machine.payTable =
        [
            new PayLine([A, B, C, -1, -1, 7, 8], 5, 0) { payMult = 2, freeSpinsMult = 3 },
            new PayLine([A, C, C], 7, 1),
        ];
        machine.slotGroupsBeh = new SlotGroupBehavior[3];

        var full = machine.BuildFullPayTable();

        // Rows come out five places wide even with three reels: the entries 7 and 8 are cut off,
        // and the short row is filled with -1.
        Assert.Equal(
            ["0,1,2,-1,-1", "0,1,3,-1,-1", "0,2,2,-1,-1", "0,2,3,-1,-1", "0,3,2,-1,-1", "0,3,3,-1,-1"],
            full.Select(r => string.Join(",", r.line)));
        // A copy keeps the row's pay multiplier, but its free spin multiplier is 1 although the
        // source row has 3.
        Assert.Equal((2, 1), (full[1].payMult, full[1].freeSpinsMult));
        // The event object is shared, so a handler bound to the row also answers for its copies.
        Assert.Same(machine.payTable[0].LineEvent, full[1].LineEvent);
    }

    [Fact]
    public void The_pay_table_goes_to_text_and_back()
    {
        var source = Machine(false, true, true, true, true);
        source.payTable = [new PayLine([A, B, C], 10, 2) { payMult = 3, freeSpinsMult = 2 }, new PayLine([W, W, W], 50, 0)];
        var copy = Machine(false, true, true, true, true);
        copy.payTableJsonString = source.PaytableToJsonString();

        copy.SetPayTableFromJson();

        Assert.Contains("\"list\"", copy.payTableJsonString);
        Assert.Equal(source.payTable.Select(r => (string.Join(",", r.line), r.pay, r.freeSpins, r.payMult, r.freeSpinsMult)),
            copy.payTable.Select(r => (string.Join(",", r.line), r.pay, r.freeSpins, r.payMult, r.freeSpinsMult)));
        copy.payTableJsonString = "";
        copy.SetPayTableFromJson();
        Assert.Equal(2, copy.payTable.Count);
    }

    [Fact]
    public void Named_handlers_are_called_once_per_time_added()
    {
        var heard = new List<string>();
        Action<string> handler = heard.Add;
        GameEvents.AddCommonEventHandler("gift", handler);
        GameEvents.AddCommonEventHandler("gift", handler);
        GameEvents.OnCommonEvent("gift", "a");
        // Takes off one of the two registrations, so "b" is still heard once. A name without
        // handlers and a null handler are both accepted quietly.
        GameEvents.RemoveCommonEventHandler("gift", handler);
        GameEvents.OnCommonEvent("gift", "b");
        GameEvents.OnCommonEvent("unknown", "c");
        GameEvents.AddCommonEventHandler("gift", null);

        Assert.Equal(["a", "a", "b"], heard);
    }

    [Fact]
    public void Each_local_machine_turns_strips_of_its_own_with_every_symbol_and_no_two_alike_side_by_side()
    {
        var strips = SlotArt.Themes.ToDictionary(theme => theme, theme => Enumerable.Range(0, LocalMachines.ReelCount).Select(r => LocalMachines.Strip(theme, r)).ToList());

        foreach (var (theme, reels) in strips)
        {
            Assert.All(reels, strip =>
            {
                Assert.Equal(Enumerable.Range(0, LocalMachines.Jackpot + 1), strip.Distinct().Order());
                // The modulo compares the last symbol with the first, because a strip closes into
                // a ring.
                Assert.All(strip, (id, i) => Assert.NotEqual(id, strip[(i + 1) % strip.Count]));
            });
            Assert.All(strips.Where(other => other.Key != theme), other => Assert.NotEqual(reels[0], other.Value[0]));
        }
    }
}
