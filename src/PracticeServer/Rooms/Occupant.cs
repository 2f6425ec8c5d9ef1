namespace PracticeServer.Rooms;

/// <summary>A player or robot in a room, seated or watching.</summary>
/// <remarks>
/// A buy-in never leaves the account: each stake and each win is booked there at once. So there is nothing to cash out, and what a
/// round not yet over holds is kept in <see cref="StakesAtPlay"/>, which a server stopped in mid-round gives back at its next start.
/// Exchanged points are the exception: the room pays them back as chips.
/// </remarks>
public sealed class Occupant(Account account, Funding funding, Action<long>? staked = null)
{
    /// <summary>Where the chips at play are noted; set by the room that admits the player.</summary>
    internal (Func<StakesAtPlay> Stakes, string RoomId)? Ledger { get; set; }

    private long _chips;
    private SeatGift? _ownGift;
    private SeatGift? _giftFromOther;

    public Account Account => account;
    public string Id => account.Id;
    public bool IsRobot => account.IsRobot;
    public bool IsPresent => account.IsRobot || account.IsOnline;
    public Funding Funding => funding;

    /// <summary>The seat, counted from 1; 0 while watching.</summary>
    public int Position { get; internal set; }

    public bool IsSeated => Position > 0;
    public bool Ready { get; internal set; }
    public bool InRound { get; internal set; }

    /// <summary>The code for why the player sits out while keeping the seat; 0 when taking part.</summary>
    public int AwayReason { get; internal set; }

    public int Rounds { get; internal set; }
    public int Rebuys { get; internal set; }

    /// <summary>The sum of all results in this room.</summary>
    public long Score { get; internal set; }

    /// <summary>The Blackjack bet placed for the coming round.</summary>
    public long Bet { get; internal set; }

    public long LastBet { get; internal set; }

    public long Stack
    {
        get => funding switch
        {
            Funding.Points or Funding.Exchanged => _chips,
            Funding.BuyIn => Math.Min(_chips, Balance),
            _ => Balance,
        };
        internal set => _chips = value;
    }

    /// <summary>The account's chips that are not set aside for the table.</summary>
    public long SpareChips => funding == Funding.BuyIn ? Balance - Stack : Balance;

    public Wallet GameWallet => new() { Type = $"{(funding == Funding.Account ? WalletType.Sub1 : WalletType.Score)}", Amount = Stack };

    private long Balance => account.Balance(WalletType.Sub1);

    /// <summary>The live gift the player gave at this table and that lit their own seat too; null when none is.</summary>
    public SeatGift? OwnGift(DateTimeOffset now) => _ownGift?.ExpireTime > now.ToUnixTimeMilliseconds() ? _ownGift : null;

    /// <summary>The latest live gift another player gave this one here; null when none is.</summary>
    public SeatGift? GiftFromOther(DateTimeOffset now) => _giftFromOther?.ExpireTime > now.ToUnixTimeMilliseconds() ? _giftFromOther : null;

    /// <summary>What the player put into the round is settled: the round is over.</summary>
    internal void Settle()
    {
        if (Ledger is var (stakes, roomId))
            stakes().Settle(Id, roomId);
    }

    internal void Receive(SeatGift gift)
    {
        if (gift.FromUserId == Id)
            _ownGift = gift;
        else
            _giftFromOther = gift;
    }

    /// <summary>Books a win, or with a negative amount a stake.</summary>
    internal void Book(long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(Stack + amount);
        _chips = Stack + amount;
        if (amount == 0)
            return;
        if (funding is Funding.BuyIn or Funding.Account)
        {
            account.SetBalance(WalletType.Sub1, Balance + amount, Ledger?.RoomId);
            if (Ledger is var (stakes, roomId))
                stakes().Add(Id, roomId, -amount);
        }
        else if (funding == Funding.Exchanged && amount < 0)
            staked?.Invoke(-amount);
    }
}

/// <summary>A gift as a seat shows it: the prop, who gave it and when it stops showing (Unix ms).</summary>
public sealed record SeatGift(string PropId, string FromUserId, long ExpireTime);
