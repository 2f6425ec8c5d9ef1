/*
 * Carries a Teen Patti round to the client as plain records that System.Text.Json fills, with no
 * logic of their own. TeenpattiPing is the root and nests the others: the hands, the pending
 * action, the past compares and, through Outcome, a GameEndRsp. HandPile and NextPlayerAction also
 * travel inside ActionResultRsp, and HandPile inside GameEndRsp, so a change to either alters the
 * pushes as well as the snapshot. Properties marked JsonPropertyName can be renamed freely in C#;
 * the unmarked ones take their JSON key from the property name.
 */
#nullable disable

namespace Protocol.TeenPatti;

/// <summary>A round as one viewer may see it.</summary>
public sealed class TeenpattiPing
{
    public bool First { get; set; }
    public RoomStatus RoomStatus { get; set; }
    public int DealerPosition { get; set; }
    public int CurrentRound { get; set; }
    public int TotalRounds { get; set; }
    public int DealerNewDeckTimes { get; set; }
    public long TotalBetAmount { get; set; }
    [JsonPropertyName("basicBetAmount")] public int BasicPoint { get; set; }
    public int CurrentTurn { get; set; }
    public int CurrentPlayer { get; set; }
    public NextPlayerAction CurrentPlayerAction { get; set; }
    [JsonPropertyName("result")] public GameEndRsp Outcome { get; set; }
    public List<HandPile> HandPiles { get; set; }
    /// <summary>
    /// Holds CompareResultRsp rows, whereas the CompareRecords of GameEndRsp holds CompareRecord;
    /// the two types differ in fields, so a row of one can't stand in for the other.
    /// </summary>
    public List<CompareResultRsp> CompareRecords { get; set; }
    public int MaxTurn { get; set; }
    public int ActionTime { get; set; }
    public List<int> BetOptions { get; set; }
}

/// <summary>One player's hand; Cards is empty while they are hidden.</summary>
public sealed class HandPile
{
    [JsonPropertyName("userId")] public string PlayerId { get; set; }
    [JsonPropertyName("position")] public int PlayerPosition { get; set; }
    public long Balance { get; set; }
    /// <summary>
    /// Travels as "tiles" and has no initial list, so it is null rather than empty if the key is
    /// left out.
    /// </summary>
    [JsonPropertyName("tiles")] public List<Card> Cards { get; set; }
    public List<long> BetRecords { get; set; }
    public bool Watched { get; set; }
    public bool Discarded { get; set; }
    public bool Failed { get; set; }
    public long BetAmount { get; set; }
    public long TotalBetAmount { get; set; }
    /// <summary>
    /// PileType.Invalid is 0, so a pile sent without a type reads as Invalid.
    /// </summary>
    public PileType Type { get; set; }
    public int SameRank { get; set; }
    public int SingleRank { get; set; }
    public bool MinStraight { get; set; }
}

/// <summary>Whose turn it is and what they may do.</summary>
public sealed class NextPlayerAction
{
    public int Player { get; set; }
    public string PlayerId { get; set; }
    public bool CanCall { get; set; }
    public bool CanCompare { get; set; }
    public bool CanCompareApply { get; set; }
    public long CallAmount { get; set; }
    [JsonPropertyName("maxBetRate")] public int MaxRaiseRate { get; set; }
    public int CurrentTurn { get; set; }
    public int CompareApplyTimeout { get; set; }
    public int FromPlayer { get; set; }
    public bool CanChooseComparePlayer { get; set; }
    public List<int> CanComparePlayers { get; set; }
}

/// <summary>A compare as the snapshot lists it.</summary>
public sealed class CompareResultRsp
{
    [JsonPropertyName("player")] public int PlayerPosition { get; set; }
    [JsonPropertyName("targetPlayer")] public int TargetPlayerPosition { get; set; }
    public int CurrentTurn { get; set; }
    public int Winner { get; set; }
    [JsonPropertyName("betAmount")] public int Amount { get; set; }
    public int NextPlayer { get; set; }
    public int NextPlayerBetAmount { get; set; }
    public long TotalBetAmount { get; set; }
    public long RoundTotalBetAmount { get; set; }
}
