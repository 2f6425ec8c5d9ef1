#nullable disable

namespace Protocol.Holdem;

/// <summary>An action taken, the streets that it brought and the turn that follows.</summary>
public sealed class ActionResultRsp
{
    public string PlayerId { get; set; }
    public bool PlayerAllinRateHigh { get; set; }
    public ActionTypes Type { get; set; }
    public long CurrentMaxBetAmount { get; set; }
    public long BetAmount { get; set; }
    public long TotalBetAmount { get; set; }
    public Wallet GameWallet { get; set; }
    public long RoundTotalBetAmount { get; set; }
    public NextPlayerAction NextPlayerAction { get; set; }
    public List<DistributeResult> DistributeResults { get; set; }
    public List<int> LeftActionPlayers { get; set; }
}

/// <summary>A player showed their cards by choice.</summary>
public sealed class ShowdownRsp
{
    public string PlayerId { get; set; }
    public HandPile HandPile { get; set; }
}

/// <summary>The end of a round.</summary>
public sealed class GameEndRsp : GameResult
{
    public int CurrentTurn { get; set; }
    public List<HandPile> HandPiles { get; set; }
    public List<string> WinnerIds { get; set; }
    public List<BetPool> Pools { get; set; }
    public List<Card> CommonTiles { get; set; }

    /// <summary>The value of <see cref="CurrentTurn"/> when hands were compared.</summary>
    public const int ShowdownTurn = 5;
}
