/*
 * Plays SlotGame directly, without a server or a connection. The game gets a seeded Random, while
 * the seat, the wallet and the jackpot pool are passed in by the caller and carry the state from
 * spin to spin. Forced outcomes check single rules, a long unforced run looks for disagreements,
 * and both go through AssertPaysWhatItShows, which works the winnings out again from the
 * configuration and the reply.
 */
using Game.Net.Transmission;
using Game.NewSlots;
using PracticeServer.Slots;

namespace PracticeServer.Tests.Slots;

public sealed class SlotGameTests
{
    private const long Bet = 10;
    /// <summary>
    /// The bet is per line and there are 20 lines, so one spin costs 200.
    /// </summary>
    private const long Stake = Bet * 20;

    /// <summary>
    /// What a force leaves unset must not happen, so each case also checks that the other prizes
    /// stay at zero.
    /// </summary>
    public static TheoryData<string, SlotForce> Forced => new()
    {
        { "loss", SlotForce.Loss },
        { "3x", SlotForce.Multiple(3) },
        { "12x", SlotForce.Multiple(12) },
        { "50x", SlotForce.Multiple(50) },
        { "wheel", new SlotForce { Wheel = true, WheelSector = 3 } },
        { "free spins", new SlotForce { FreeSpins = 5 } },
        { "jackpot, wheel and free spins", new SlotForce { Jackpot = true, Wheel = true, FreeSpins = 3 } },
    };

    [Theory]
    [MemberData(nameof(Forced))]
    public void A_forced_spin_shows_and_pays_exactly_what_was_asked(string name, SlotForce force)
    {
        foreach (var machine in SlotMachines.All)
        {
            // The length of the name gives a seed that is the same in every run, which a string's
            // hash code is not in .NET; "3x" seeds with 2.
            var (game, seat, wallet) = (new SlotGame(machine, new Random(name.Length)), new SlotSeat(), new CountedWallet(1_000_000));
            var jackpot = machine.JackpotSeed;
            var reply = game.Play(seat, Bet, wallet, ref jackpot, force);

            AssertPaysWhatItShows(machine.ToConfig(), reply);
            // A null LineWin stands for no line win. Otherwise the division drops the remainder,
            // so with "3x" a win from 600 to 799 passes.
            Assert.Equal(force.LineWin is null ? 0 : (long)force.LineWin.Value.Min, force.LineWin is null ? 0 : reply.LineWinAmount / Stake);
            Assert.Equal(force.LineWin is not null, reply.LineWinAmount > 0);
            Assert.Equal(force.Jackpot, reply.JackpotAmount > 0);
            // When no sector was asked for, the one in the reply is used, so the amount must still
            // match the wheel.
            Assert.Equal(force.Wheel ? Stake * machine.WheelOptions[force.WheelSector ?? reply.MiniGameWheelIndex] : 0, reply.MiniGameAmount);
            Assert.Equal(force.FreeSpins, reply.FreeSpinAmount);
            Assert.Equal(1_000_000 - Stake + reply.LineWinAmount + reply.JackpotAmount + reply.MiniGameAmount, wallet.Balance);
            Assert.Equal(wallet.Balance, reply.Player.WalletAmount);
        }
    }

    [Fact]
    public void Seeded_spins_pay_what_their_windows_show()
    {
        var machine = SlotMachines.All[2];
        // Half of the largest long covers every stake and leaves room for the wins without
        // overflow.
        var (game, seat, wallet) = (new SlotGame(machine, new Random(7)), new SlotSeat(), new CountedWallet(long.MaxValue / 2));
        var jackpot = machine.JackpotSeed;
        var config = machine.ToConfig();
        for (var spin = 0; spin < 2_000; spin++)
            AssertPaysWhatItShows(config, game.Play(seat, Bet, wallet, ref jackpot));
    }

    [Fact]
    public void Free_spins_are_played_at_the_bet_they_were_won_at_and_marked_exactly_when_one_is_used()
    {
        var machine = SlotMachines.All[0];
        var (game, seat, wallet) = (new SlotGame(machine, new Random(3)), new SlotSeat(), new CountedWallet(100_000));
        var jackpot = machine.JackpotSeed;

        var won = game.Play(seat, Bet, wallet, ref jackpot, new SlotForce { FreeSpins = 3 });
        Assert.Equal((false, 3, 3, 1), (won.IsFreeSpin, won.FreeSpinAmount, won.Player.FreeSpinCount, won.Player.FreeSpinBetIndex));

        // An empty wallet proves that free spins need no money; the forced losses then keep it at
        // zero for the check below.
        wallet.Balance = 0;
        // ToList plays the three spins once, here. Left lazy, the query would spin again each time
        // an assertion read it.
        var free = Enumerable.Range(0, 3).Select(_ => game.Play(seat, 5000, wallet, ref jackpot, SlotForce.Loss)).ToList();
        Assert.All(free, reply => Assert.Equal((1, true, Bet, Stake, 0L), (reply.Code, reply.IsFreeSpin, reply.BetAmount, reply.TotalBet, reply.Player.WalletAmount)));
        Assert.Equal([2, 1, 0], free.Select(reply => reply.Player.FreeSpinCount));

        // The free spins are used up, so this one has to be paid from the empty wallet.
        var broke = game.Play(seat, Bet, wallet, ref jackpot);
        Assert.Equal(Response.BalanceNotEnough, broke.Code);
        // A fresh wallet with money in it makes sure that the refusal is about the bet of 7.
        Assert.Equal(Response.CodeErr, game.Play(seat, 7, new CountedWallet(100_000), ref jackpot).Code);
    }

    [Fact]
    public void The_jackpot_grows_with_each_paid_stake_and_pays_the_stakes_share_of_its_pool()
    {
        var machine = SlotMachines.All[1];
        var game = new SlotGame(machine, new Random(5));
        var jackpot = machine.JackpotSeed;
        game.Play(new SlotSeat(), Bet, new CountedWallet(100_000), ref jackpot, SlotForce.Loss);
        // The pool gains a two-hundredth of the stake, which is 1 for a stake of 200.
        Assert.Equal(machine.JackpotSeed + Stake / 200, jackpot);

        var pool = jackpot;
        var reply = game.Play(new SlotSeat(), Bet, new CountedWallet(100_000), ref jackpot, new SlotForce { Jackpot = true });
        // The stake feeds the pool before the prize is worked out. The product comes before the
        // division, because integers would otherwise round the share down to zero for stakes below
        // TopStake.
        Assert.Equal((pool + Stake / 200) * Stake / machine.TopStake, reply.JackpotAmount);
        // The pool shown goes back to the seed, although the prize was just a share of it.
        Assert.Equal(machine.JackpotSeed, reply.Player.JackPot);
    }

    /// <summary>Reads the reply as a client would, from the configuration alone, and checks every line against the picture.</summary>
    internal static void AssertPaysWhatItShows(SlotsParameterPack config, SlotBetRsp reply)
    {
        var stops = reply.ReelSymbolsIndex.Select(reel => reel[0]).ToArray();
        // The first index of a reel is its top visible row, and the strip wraps round: on a strip
        // of 20 with stop 19, row 2 reads position 1.
        string Cell(int reel, int row) => config.Reels[reel][(stops[reel] + row) % config.Reels[reel].Count];
        var paid = 0L;
        foreach (var win in reply.WinLines)
        {
            var rows = config.PayLines[win.LineIndex];
            var count = win.SymbolsIndex.Count;
            // A win has to start at the first reel and have no gaps, so a count of 3 means reels
            // 0, 1 and 2.
            Assert.Equal(Enumerable.Range(0, count), win.SymbolsIndex);
            Assert.All(win.SymbolsIndex, reel => Assert.Contains(Cell(reel, rows[reel]), new[] { win.SymbolId, config.WildSymbolId }));
            // Single fails when the symbol has no pay row for this count. The value multiplies the
            // bet per line, not the whole stake.
            var pay = config.Symbols.Single(symbol => symbol.Id == win.SymbolId).PayTables.Single(row => row.Count == count).PayValue;
            paid += pay * reply.BetAmount;
        }
        Assert.Equal(paid, reply.LineWinAmount);
        var shown = Enumerable.Range(0, 5).SelectMany(reel => Enumerable.Range(0, 3).Select(row => Cell(reel, row))).ToList();
        // Symbols count anywhere among the 15 cells, and the check runs both ways: five jackpots
        // that pay nothing fail just as a prize without them does. The scatter check works alike
        // with three.
        Assert.Equal(reply.JackpotAmount > 0, shown.Count(id => id == config.JackpotSymbolId) >= 5);
        Assert.Equal(reply.MiniGameAmount > 0, shown.Count(id => id == config.ScatterSymbolId) >= 3);
    }
}
