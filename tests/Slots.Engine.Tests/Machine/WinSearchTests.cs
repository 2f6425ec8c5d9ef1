/*
 * Checks how wins are found without spinning: pay table rows against a line's cells, row indexes
 * read from text, and a jackpot's icon count over a window. The line search exists twice, as
 * FindWin and FindWinCalc, and both are held to the same winner. The last test covers the
 * jackpot's amount and its change event.
 */
namespace Game.Slots.Tests.Machine;

public class WinSearchTests : MachineTest
{
    /// <summary>
    /// The line under test shows icon 1 in three cells. In the first case five free spins beat the
    /// higher pay of 50; in the third a row of -1 matches anything and wins with 20 over 10. The
    /// fourth has no winner, as one row starts with icon 2 and the other is shorter than the line.
    /// In the last, entries beyond the third cell are ignored.
    /// </summary>
    public static TheoryData<int[][], int> Rows => new()
    {
        // Pay, free spins and line of each row; the expected winner by row index (-1: none).
        { [[50, 0, 1, 1, 1], [10, 5, 1, 1, -1]], 1 },
        { [[10, 0, 1, 1, 1], [10, 0, 1, -1, -1]], 0 },
        { [[10, 0, 1, 1, 1], [20, 0, -1, -1, -1]], 1 },
        { [[10, 0, 2, 1, 1], [10, 0, 1, 1]], -1 },
        { [[10, 0, 1, 1, 1, 2, 2]], 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_line_keeps_its_first_match_unless_a_later_row_pays_more_or_gives_more_free_spins(int[][] rows, int winner)
    {
        var line = Place<LineBehavior>();
        var icon = new SlotIcon();
        line.rayCasters = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var cell = Place<RayCaster>(name: $"Cell {i}");
            cell.ID = 1;
            cell.Symbol = Place<SlotSymbol>(name: $"Tile {i}");
            cell.Symbol.SetIcon(icon, 1);
            return cell;
        })];
        var table = rows.Select(r => new PayLine { pay = r[0], freeSpins = r[1], line = r[2..] }).ToList();

        line.FindWin(table);
        line.FindWinCalc(table);

        var expected = winner < 0 ? null : table[winner];
        Assert.Equal((expected?.pay, expected?.freeSpins), (line.win?.pay, line.win?.freeSpins));
        Assert.Equal((expected?.pay, expected?.freeSpins), (line.winCalc?.pay, line.winCalc?.freeSpins));
        // Places marked -1 add no symbol to the win, so a winning row of -1 lists none.
        Assert.Equal(expected is null ? 0 : expected.line.Take(3).Count(id => id >= 0), line.win?.symbols.Count ?? 0);
    }

    [Theory]
    [InlineData("2;0;1;", new[] { 2, 0, 1 })]
    [InlineData("2;-1;1;", new[] { 0, 0, 0 })]
    [InlineData("1;x;2;0", new[] { 1, 2, 0 })]
    [InlineData("", new[] { 0, 0, 0 })]
    public void A_line_takes_its_cells_from_row_indexes_only_when_every_reel_gets_one(string text, int[] rows)
    {
        // The single line starts on the top row, so 0, 0, 0 means the text was rejected and the
        // cells kept. In "1;x;2;0" the unreadable piece is skipped and three indexes remain, which
        // is enough.
        var rig = new MachineRig(Stage.Scene, [[0], [0], [0]], lines: 1);
        Tick(11);
        var line = rig.Lines.Lines[0];
        line.setRaycastersString = text;

        line.SetRaycastersFromString();

        Assert.Equal(rows, line.rayCasters.Select((cell, r) => rig.Reels[r].GetRaycasterIndex(cell.Node)));
        Assert.Equal(string.Concat(rows.Select(r => r + ";")), line.RaycastersIndexesToString());
    }

    /// <summary>
    /// An icon of -1 accepts any icon: the first window holds three 2s and three 4s, so a count of
    /// 3 wins and 2 does not. Four matching cells miss a count of 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, new[] { 4, 2, 2, 2, 4, 4 }, true)]
    [InlineData(-1, 2, new[] { 4, 2, 2, 2, 4, 4 }, false)]
    [InlineData(2, 3, new[] { 2, 2, 2, 2 }, false)]
    [InlineData(2, 3, new[] { 2, -1, 2, 2 }, true)]
    public void A_jackpot_wants_its_icon_in_exactly_its_count_of_cells(int icon, int count, int[] window, bool wins)
    {
        var jackpot = new JackPot { jp_symbol_id = icon, symbolsCount = count };

        Assert.Equal(wins, jackpot.SearchWinCalc(window));
    }

    [Fact]
    public void A_jackpot_never_falls_below_its_start_and_announces_only_changes()
    {
        var jackpot = Place<JackPot>(j => (j.jpName, j.startAmount, j.incValue, j.incType) = ("mini", 1000, 2, JackPotIncType.Percent));
        Tick();
        List<long> heard = [];
        GameEvents.ChangeJackpotEvent += (_, _, amount) => heard.Add(amount);

        // Two percent of 1000 gives 1020. Setting 1020 again is silent, 0 is lifted to the start
        // of 1000 and announced, and taking 5 off changes nothing.
        jackpot.Increase();
        jackpot.SetCount(1020);
        jackpot.SetCount(0);
        jackpot.Add(-5);

        Assert.Equal([1020, 1000], heard);
    }
}
