#nullable disable

namespace Protocol.Blackjack;

/// <summary>An action taken, and the turn that follows.</summary>
public sealed class ActionResultRsp
{
    public int Player { get; set; }
    public string PlayerId { get; set; }
    public ActionType Type { get; set; }
    public int PilePosition { get; set; }
    public HandPile HandPile { get; set; }
    public long BetAmount { get; set; }
    public long TotalBetAmount { get; set; }
    public Wallet GameWallet { get; set; }
    public NextPlayerAction NextPlayerAction { get; set; }
    public ShuffleResultRsp ShuffleResult { get; set; }
}

/// <summary>A player gave up, which may also close the insurance phase.</summary>
public sealed class DiscardResultRsp
{
    public string Player { get; set; }
    public string PlayerId { get; set; }
    public InsureResultRsp InsureResult { get; set; }
    public NextPlayerAction NextPlayerAction { get; set; }
}

/// <summary>Insurance answers and, with the last of them, the outcome.</summary>
public sealed class InsureResultRsp
{
    public bool IsBlackjack { get; set; }
    public List<PlayerInsureResultRsp> PlayerInsureResults { get; set; }
    public bool IsAllInsure { get; set; }
    public List<InsureSettlementRsp> InsureSettlements { get; set; }
    public NextPlayerAction NextPlayerAction { get; set; }
}

/// <summary>One insurance answer; no amount means declined.</summary>
public sealed class PlayerInsureResultRsp
{
    public int Player { get; set; }
    public string PlayerId { get; set; }
    public long BetAmount { get; set; }
    public Wallet GameWallet { get; set; }
}

/// <summary>What one player's insurance won.</summary>
public sealed class InsureSettlementRsp
{
    public string Player { get; set; }
    public string PlayerId { get; set; }
    public long WinInsureAmount { get; set; }
    public long InsureAmount { get; set; }
}

/// <summary>The end of a round; ShuffleResult is present only when the shoe is replaced.</summary>
public sealed class GameEndRsp : GameResult
{
    public ActionResultRsp LastActionResult { get; set; }
    public HandPile DealerHandPile { get; set; }
    public List<HandPile> HandPiles { get; set; }
    public List<ActionResultRsp> DealerActionResults { get; set; }
    public ShuffleResultRsp ShuffleResult { get; set; }
    public List<PileResult> PileResults { get; set; }
}

/// <summary>The net result of one hand; 0 is a push.</summary>
public sealed class PileResult
{
    public int PlayerPosition { get; set; }
    public int PilePosition { get; set; }
    public long WinAmount { get; set; }
}
