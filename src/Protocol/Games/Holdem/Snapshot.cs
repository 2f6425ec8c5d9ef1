#nullable disable

namespace Protocol.Holdem;

/// <summary>A round as one viewer may see it.</summary>
public sealed class DezhouPokerPing : GamePing
{
    public long TotalBetAmount { get; set; }
    public long CurrentMaxBetAmount { get; set; }
    public NextPlayerAction CurrentPlayerAction { get; set; }
    public List<HandPile> HandPiles { get; set; }
    public List<Card> CommonTiles { get; set; }
    public int ActionTime { get; set; }
    public List<long> BetOptions { get; set; }
    public List<BetPool> Pools { get; set; }
    public List<int> LeftActionPlayers { get; set; }
    public List<DistributeResult> DistributeResults { get; set; }
}

/// <summary>One player's hand; BetAmount is the bet on the current street.</summary>
public sealed class HandPile
{
    [JsonPropertyName("userId")] public string PlayerId { get; set; }
    [JsonPropertyName("position")] public int PlayerPosition { get; set; }
    [JsonPropertyName("tiles")] public List<Card> Cards { get; set; }
    public List<Card> BiggestTiles { get; set; }
    public long BetAmount { get; set; }
    public long TotalBetAmount { get; set; }
    public TileType Type { get; set; }
    public ActionTypes LastAction { get; set; }
    public bool Discarded { get; set; }
    public bool IsAllIn { get; set; }
    public bool HasCompare { get; set; }
    public bool HasShowdown { get; set; }
    public Card MaxCard { get; set; }
    public Card SameCard1 { get; set; }
    public Card SameCard2 { get; set; }
}

/// <summary>Whose turn it is and what they may do.</summary>
public sealed class NextPlayerAction
{
    public string PlayerId { get; set; }
    public bool CanCheck { get; set; }
    public bool CanCall { get; set; }
    public long CallAmount { get; set; }
    public long MinRaiseAmount { get; set; }
    public long MaxRaiseAmount { get; set; }
}

/// <summary>The main pot or a side pot; the winners are known only at the end.</summary>
public sealed class BetPool
{
    public long TotalAmount { get; set; }
    public List<int> Players { get; set; } = [];
    public List<string> PlayerIds { get; set; } = [];
    public List<long> Bets { get; set; } = [];
    public List<int> Winners { get; set; }
    public List<string> WinnerIds { get; set; }
    public List<long> WinnersScore { get; set; }
}

/// <summary>A street of community cards, with the viewer's own hand after it.</summary>
public sealed class DistributeResult
{
    [JsonPropertyName("tiles")] public List<Card> Cards { get; set; }
    public TileType Type { get; set; }
    public HandPile HandPile { get; set; }
    public long LastTurnTotalBetAmount { get; set; }
    public List<BetPool> Pools { get; set; }
    public List<HandPile> HandPiles { get; set; }
}

/// <summary>A seat's betting state with its hand; no command carries it.</summary>
public sealed class TacticalPlayer
{
    public int PlayerPosition { get; set; }
    public int Balance { get; set; }
    [JsonPropertyName("betComplete")] public bool BetCompleted { get; set; }
    public int BetAmount { get; set; }
    [JsonPropertyName("handInfo")] public HandPile HandPile { get; set; }
}
