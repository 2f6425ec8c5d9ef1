#nullable disable

namespace Protocol.Blackjack;

/// <summary>A round, or between rounds just the shoe.</summary>
public sealed class BlackjackPing : GamePing
{
    public NextPlayerAction CurrentPlayerAction { get; set; }
    public HandPile DealerHandPile { get; set; }
    public List<HandPile> HandPiles { get; set; }
    public int InsureTimeout { get; set; }
    public ShuffleResultRsp ShuffleResult { get; set; }
    [JsonPropertyName("EndTime")] public long EndTime { get; set; }

    /// <summary>The first entry of the progress while insurance is on offer.</summary>
    public const string InsurePhase = "Insure";
}

/// <summary>A seat's hands, or the dealer's; the second exists only after a split.</summary>
public sealed class HandPile
{
    [JsonPropertyName("userId")] public string PlayerId { get; set; }
    [JsonPropertyName("position")] public int PlayerPosition { get; set; }
    public BlackjackPile Handpile1 { get; set; }
    public BlackjackPile Handpile2 { get; set; }
    public long TotalBetAmount { get; set; }
    public bool Insured { get; set; }
    public long InsureAmount { get; set; }
    public bool Discarded { get; set; }

    [JsonIgnore] public bool isAllBust => Handpile1 is { IsBust: true } && Handpile2 is null or { IsBust: true };
    [JsonIgnore] public bool isExistBust => Handpile1 is { IsBust: true } || Handpile2 is { IsBust: true };
    [JsonIgnore] public bool IsAllActionFinish => Handpile1 is { IsActionFinish: true } && Handpile2 is null or { IsActionFinish: true };
}

/// <summary>One hand; FirstPoints is what the dealer shows while the hole card is down.</summary>
public sealed class BlackjackPile
{
    [JsonPropertyName("tiles")] public List<Card> Cards { get; set; }
    public long BetAmount { get; set; }
    public bool IsBust { get; set; }
    public bool IsBlackjack { get; set; }
    public int FirstPoints { get; set; }
    public int Points { get; set; }
    [JsonPropertyName("Doubled")] public bool Doubled { get; set; }
    public bool Standed { get; set; }

    [JsonIgnore] public bool IsActionFinish => IsBust || IsBlackjack || Standed || Points == 21;
}

/// <summary>Whose turn it is, and on which hand, counted from 1.</summary>
public sealed class NextPlayerAction
{
    public string Player { get; set; }
    public string PlayerId { get; set; }
    public bool CanDouble { get; set; }
    public bool CanSplit { get; set; }
    public int PilePosition { get; set; }
    public int ActionTimeout { get; set; }
}

/// <summary>The shoe; the cut card comes out once fewer than MarkCardPosition cards remain.</summary>
public sealed class ShuffleResultRsp
{
    public int MarkCardPosition { get; set; }
    public int RemainingTilesCount { get; set; }
    public int DiscardTilesCount { get; set; }
}
