namespace PracticeServer.Slots;

/// <summary>A machine's return to player, hit rate and share of each win tier, measured by playing seeded spins.</summary>
public sealed class SlotSimulation
{
    /// <summary>The lowest whole multiples of the stake of the win tiers: a small win, then the full-screen wins of 5, 10, 20 and 50.</summary>
    public static readonly int[] Tiers = [0, 5, 10, 20, 50];

    public long PaidSpins { get; private set; }
    public long FreeSpins { get; private set; }
    public long Staked { get; private set; }
    public long LineWins { get; private set; }
    public long JackpotWins { get; private set; }
    public long WheelWins { get; private set; }
    public long HitSpins { get; private set; }
    public long Jackpots { get; private set; }
    public long Wheels { get; private set; }
    public long FreeSpinAwards { get; private set; }

    /// <summary>Spins, free ones included, whose line win falls in each tier of <see cref="Tiers"/>.</summary>
    public long[] TierSpins { get; } = new long[Tiers.Length];

    public double ReturnToPlayer => (double)(LineWins + JackpotWins + WheelWins) / Staked;

    /// <summary>Paid spins that won anything, counting what their free spins won.</summary>
    public double HitRate => (double)HitSpins / PaidSpins;

    /// <summary>
    /// Plays <paramref name="paidSpins"/> paid spins at one bet, each followed by the free spins it gave.
    /// </summary>
    /// <exception cref="InvalidOperationException">A spin moved the wallet by anything but its wins minus its stake.</exception>
    public static SlotSimulation Run(SlotMachine machine, int betIndex, int paidSpins, int seed)
    {
        // A wallet that never runs dry, so that every spin of the run is played.
        var (figures, game, seat, wallet) = (new SlotSimulation(), new SlotGame(machine, new Random(seed)), new SlotSeat(), new CountedWallet(long.MaxValue / 2));
        var jackpot = machine.JackpotSeed;
        var bet = machine.BetOptions[betIndex];
        for (var spin = 0; spin < paidSpins; spin++)
        {
            var won = false;
            do
            {
                var before = wallet.Balance;
                var reply = game.Play(seat, bet, wallet, ref jackpot);
                var stake = reply.IsFreeSpin ? 0 : reply.TotalBet;
                var wins = reply.LineWinAmount + reply.JackpotAmount + reply.MiniGameAmount;
                if (reply.Code != Response.OK || wallet.Balance - before != wins - stake || reply.Player.WalletAmount != wallet.Balance)
                    throw new InvalidOperationException($"Spin {spin} of {machine.Id} moved the wallet by {wallet.Balance - before}, not {wins - stake}.");
                figures.Count(reply, stake);
                won |= wins > 0 || reply.FreeSpinAmount > 0;
            }
            while (seat.FreeSpins > 0);
            if (won)
                figures.HitSpins++;
        }
        return figures;
    }

    private void Count(Game.NewSlots.SlotBetRsp reply, long stake)
    {
        if (reply.IsFreeSpin)
            FreeSpins++;
        else
            PaidSpins++;
        Staked += stake;
        (LineWins, JackpotWins, WheelWins) = (LineWins + reply.LineWinAmount, JackpotWins + reply.JackpotAmount, WheelWins + reply.MiniGameAmount);
        Jackpots += reply.JackpotAmount > 0 ? 1 : 0;
        Wheels += reply.MiniGameAmount > 0 ? 1 : 0;
        FreeSpinAwards += reply.FreeSpinAmount > 0 ? 1 : 0;
        if (reply.LineWinAmount > 0)
            TierSpins[Array.FindLastIndex(Tiers, tier => tier <= reply.LineWinAmount / reply.TotalBet)]++;
    }
}
