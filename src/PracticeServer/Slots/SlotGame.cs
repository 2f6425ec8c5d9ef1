/*
 * Settles one slot spin from stake to payout. Play fixes the bet, takes the stake or a free spin,
 * reads the symbols at stops from Draw or Find, then credits the wins in one sum. The seat, wallet
 * and jackpot pool belong to the caller and change in place, so the same ones must be passed to
 * the next spin. Find works by trial: Mark sets which symbols reels must show, StopShowing picks
 * stops, and Fits judges the window. The order of random draws decides what a seed yields.
 */
using Game.NewSlots;

namespace PracticeServer.Slots;

/// <summary>
/// Plays spins of one machine from a seeded random source: draws the stops (or finds stops that show what a test forced), pays lines,
/// jackpot, wheel and free spins, and moves the wallet by exactly the wins minus the stake.
/// </summary>
public sealed class SlotGame(SlotMachine machine, Random random)
{
    private const int ForceAttempts = 2_000_000;

    public SlotMachine Machine => machine;

    /// <summary>
    /// One spin at the bet per line, or a free spin when the seat has one (then at the bet the free spins were won at, and the bet
    /// sent is not looked at). The jackpot pool is the machine's, shared by every player.
    /// </summary>
    public SlotBetRsp Play(SlotSeat seat, long betPerLine, ISlotWallet wallet, ref long jackpot, SlotForce? force = null)
    {
        var isFreeSpin = seat.FreeSpins > 0;
        // Only a paid bet can give -1 here; the clamp keeps a free spin's stored index on the
        // ladder.
        var betIndex = isFreeSpin ? Math.Clamp(seat.FreeSpinBetIndex, 0, machine.BetOptions.Length - 1) : Array.IndexOf(machine.BetOptions, betPerLine);
        if (betIndex < 0)
            return new SlotBetRsp { Code = Response.CodeErr, Msg = "The bet is not on this machine's ladder", MachineId = machine.Id };
        betPerLine = machine.BetOptions[betIndex];
        var totalBet = betPerLine * SlotMachine.LineCount;
        if (!isFreeSpin && wallet.Balance < totalBet)
            return new SlotBetRsp { Code = Response.BalanceNotEnough, MachineId = machine.Id };

        if (isFreeSpin)
        {
            seat.FreeSpins--;
        }
        else
        {
            wallet.Debit(totalBet);
            // Whole-number division drops the fraction, so a stake of 500 adds 2. The pool grows
            // first, so a jackpot on this same spin is paid from the grown pool.
            jackpot += totalBet * SlotMachine.JackpotGrowthPerMille / 1000;
        }

        var window = force is null ? SlotWindow.Read(machine, Draw()) : Find(force);
        var lineWin = window.LinePays * betPerLine;
        var jackpotWin = 0L;
        if (window.JackpotCount >= SlotMachine.ReelCount)
        {
            // Int128 keeps the product from overflowing before the division. With a top stake of
            // 100,000 and a pool of 100,000,000, a stake of 50,000 wins 50,000,000, and the pool
            // then returns to its seed rather than to the remainder.
            jackpotWin = (long)((Int128)jackpot * totalBet / machine.TopStake);
            jackpot = Math.Max(jackpot - jackpotWin, machine.JackpotSeed);
        }

        var (sector, wheelWin) = (0, 0L);
        if (window.ScatterCount >= 3)
        {
            sector = force?.WheelSector is { } forced ? Math.Clamp(forced, 0, machine.WheelOptions.Length - 1) : random.Next(machine.WheelOptions.Length);
            wheelWin = totalBet * machine.WheelOptions[sector];
        }

        // A reel can show more than one bonus, so the count is capped at the table's last entry:
        // six still give 10 spins.
        var freeSpinsWon = SlotMachine.FreeSpinsByBonus[Math.Min(window.BonusCount, SlotMachine.ReelCount)];
        if (freeSpinsWon > 0)
        {
            // Free spins won while others remain keep the bet already stored for them.
            if (seat.FreeSpins == 0)
                seat.FreeSpinBetIndex = betIndex;
            seat.FreeSpins += freeSpinsWon;
        }
        seat.LastBetIndex = betIndex;
        wallet.Credit(lineWin + jackpotWin + wheelWin);

        return new SlotBetRsp
        {
            Code = Response.OK,
            MachineId = machine.Id,
            BetAmount = betPerLine,
            TotalBet = totalBet,
            IsFreeSpin = isFreeSpin,
            ReelSymbolsIndex = [.. window.Stops.Select((stop, reel) => Enumerable.Range(0, SlotMachine.RowCount)
                .Select(row => (stop + row) % machine.Strips[reel].Length).ToList())],
            JackpotAmount = jackpotWin,
            LineWinAmount = lineWin,
            FreeSpinAmount = freeSpinsWon,
            MiniGameWheelIndex = sector,
            MiniGameAmount = wheelWin,
            WinLines = window.Lines,
            Player = PlayerOf(seat, wallet.Balance, jackpot),
        };
    }

    public Game.NewSlots.Player PlayerOf(SlotSeat seat, long balance, long jackpot) => new()
    {
        JackPot = jackpot,
        FreeSpinCount = seat.FreeSpins,
        WalletAmount = balance,
        LastBetIndex = seat.LastBetIndex >= 0 ? seat.LastBetIndex : machine.RecommendBetIndex(balance),
        RecommendBetIndex = machine.RecommendBetIndex(balance),
        FreeSpinBetIndex = seat.FreeSpinBetIndex,
    };

    private int[] Draw()
    {
        var stops = new int[SlotMachine.ReelCount];
        for (var reel = 0; reel < stops.Length; reel++)
            stops[reel] = random.Next(machine.Strips[reel].Length);
        return stops;
    }

    /// <exception cref="InvalidOperationException">No stops of this machine show what was asked for.</exception>
    private SlotWindow Find(SlotForce force)
    {
        // The table index doubles as the number of bonus symbols: 5 free spins give 4, and 0 gives
        // 0, meaning no bonus feature.
        var bonus = Array.IndexOf(SlotMachine.FreeSpinsByBonus, force.FreeSpins);
        if (force.FreeSpins > 0 && bonus < 3)
            throw new InvalidOperationException($"No number of bonus symbols gives {force.FreeSpins} free spins.");
        var stops = new int[SlotMachine.ReelCount];
        var needs = new ulong[SlotMachine.ReelCount];
        for (var attempt = 0; attempt < ForceAttempts; attempt++)
        {
            // Reset on each attempt, because Mark only adds bits and picks new reels each time.
            Array.Fill(needs, force.Jackpot ? 1UL << SlotMachine.Jackpot : 0);
            if (force.Wheel)
                Mark(needs, 3, SlotMachine.Scatter);
            if (bonus >= 3)
                Mark(needs, bonus, SlotMachine.Bonus);
            for (var reel = 0; reel < stops.Length; reel++)
                stops[reel] = StopShowing(reel, needs[reel]);

            var window = SlotWindow.Read(machine, stops);
            if (Fits(window, force, bonus))
                return SlotWindow.Read(machine, [.. stops]);
        }
        throw new InvalidOperationException($"Machine {machine.Id} found no stops for {force}.");
    }

    /// <summary>
    /// Features that were not asked for must be absent, and without a line win range no line may
    /// pay.
    /// </summary>
    private static bool Fits(SlotWindow window, SlotForce force, int bonus)
    {
        // Line pays count line bets, so 100 of them over 20 lines are 5 times the stake. The range
        // includes Min but not Max.
        var multiple = (double)window.LinePays / SlotMachine.LineCount;
        return window.JackpotCount >= SlotMachine.ReelCount == force.Jackpot
            && window.ScatterCount >= 3 == force.Wheel
            && (bonus >= 3 ? window.BonusCount == bonus : window.BonusCount < 3)
            && (force.LineWin is { } range ? window.LinePays > 0 && multiple >= range.Min && multiple < range.Max : window.LinePays == 0);
    }

    private void Mark(ulong[] needs, int reels, int symbol)
    {
        Span<int> order = [0, 1, 2, 3, 4];
        random.Shuffle(order);
        foreach (var reel in order[..reels])
            needs[reel] |= 1UL << symbol;
    }

    /// <summary>
    /// Walks the strip once from a random stop, wrapping at its end. An empty mask accepts the
    /// first stop; if none matches, the start is returned and Fits decides.
    /// </summary>
    private int StopShowing(int reel, ulong needs)
    {
        var length = machine.Strips[reel].Length;
        var start = random.Next(length);
        for (var step = 0; step < length; step++)
        {
            var stop = (start + step) % length;
            if (machine.ShowsAll(reel, stop, needs))
                return stop;
        }
        return start;
    }
}
