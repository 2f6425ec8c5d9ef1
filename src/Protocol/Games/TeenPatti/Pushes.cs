#nullable disable

namespace Protocol.TeenPatti;

/// <summary>An action taken, and the turn that follows.</summary>
public sealed class ActionResultRsp
{
    public int Player { get; set; }
    public string PlayerId { get; set; }
    public ActionType Type { get; set; }
    public long BetAmount { get; set; }
    public int BetRate { get; set; }
    public long TotalBetAmount { get; set; }
    public long RoundTotalBetAmount { get; set; }
    public Wallet GameWallet { get; set; }
    public HandPile HandPile { get; set; }
    public int FromPlayer { get; set; }
    public int TargetPlayer { get; set; }
    public int Winner { get; set; }
    public bool HasApplyCompare { get; set; }
    public NextPlayerAction NextPlayerAction { get; set; }
    public List<HandPile> CompareHandPiles { get; set; }
    public bool IsShow { get; set; }
}

/// <summary>One compare of a finished round, by seat.</summary>
public sealed class CompareRecord
{
    public int Player { get; set; }
    public int TargetPlayer { get; set; }
    public int Winner { get; set; }
    public bool IsShow { get; set; }
}

/// <summary>The end of a round; ComparePlayerIds names the hands still to be turned over.</summary>
public sealed class GameEndRsp : GameResult
{
    public List<string> ComparePlayerIds { get; set; }
    public List<HandPile> HandPiles { get; set; }
    public List<string> WinnerIds { get; set; }
    public long TotalBetAmount { get; set; }
    public List<CompareRecord> CompareRecords { get; set; }
    public int CurrentTurn { get; set; }
}
