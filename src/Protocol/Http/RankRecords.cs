/*
 * Maps the ranking replies: RankListEntity holds four rankings of RankEntity rows, and
 * RankMineEntity the player's own places in the same four. Both use the same four JSON keys, so a
 * renamed key must be changed in both. The JsonIgnore getters are null-tolerant shortcuts into the
 * nested records and store nothing.
 */
#nullable disable

namespace Game.Common.Http;

/// <summary>A player's places in the four rankings.</summary>
public sealed class RankMineEntity
{
    /// <summary>
    /// The dot is part of one flat key; the serializer doesn't look for Sub1 inside a wallet
    /// object.
    /// </summary>
    [JsonPropertyName("wallet.Sub1")] public int Sub1Rank { get; set; }
    [JsonPropertyName("dezhouMatch.winRate")] public int WinRank { get; set; }
    [JsonPropertyName("dezhouMatch.killCount")] public int KillRank { get; set; }
    [JsonPropertyName("dezhouMatch.winAllinCount")] public int AllInRank { get; set; }
    /// <summary>
    /// Reuses this type for the historic places, read by the History getters below.
    /// </summary>
    public RankMineEntity TopRank { get; set; }

    /// <summary>
    /// Gives 0 when TopRank is missing, the same value as a TopRank that was sent without this key.
    /// </summary>
    [JsonIgnore] public int HistorySub1Rank => TopRank?.Sub1Rank ?? 0;
    [JsonIgnore] public int HistoryWinRank => TopRank?.WinRank ?? 0;
    [JsonIgnore] public int HistoryKillRank => TopRank?.KillRank ?? 0;
    [JsonIgnore] public int HistoryAllInRank => TopRank?.AllInRank ?? 0;
}

/// <summary>One row of a ranking.</summary>
public sealed class RankEntity
{
    public string Value { get; set; }
    public string UserId { get; set; }
    [JsonPropertyName("avatar")] public string UserIcon { get; set; }
    [JsonPropertyName("userNickname")] public string Nickname { get; set; }
    public List<string> UsedPropIds { get; set; }
    /// <summary>
    /// Not read from the JSON, so it stays 0 until code sets it.
    /// </summary>
    [JsonIgnore] public int Rank { get; set; }
    public string PropHeadFrame { get; set; }
    public string GiftInRoom { get; set; }
    public long GiftInRoomExpireTime { get; set; }
    public string GiftInRoomOther { get; set; }
    public long GiftInRoomOtherExpireTime { get; set; }
}

/// <summary>One ranking.</summary>
public sealed class RankData
{
    public string Type { get; set; }
    public string MineValue { get; set; }
    [JsonPropertyName("list")] public List<RankEntity> Lists { get; set; }
    public int Limit { get; set; }
}

/// <summary>The four rankings.</summary>
public sealed class RankListEntity
{
    [JsonPropertyName("wallet.Sub1")] public RankData Sub1s { get; set; }
    [JsonPropertyName("dezhouMatch.winRate")] public RankData WinRates { get; set; }
    [JsonPropertyName("dezhouMatch.killCount")] public RankData KillCounts { get; set; }
    [JsonPropertyName("dezhouMatch.winAllinCount")] public RankData AllInCounts { get; set; }

    /// <summary>
    /// Null when the ranking or its rows are missing, so check before looping. Otherwise it is the
    /// ranking's own list, not a copy, and sorting or editing it changes Sub1s too.
    /// </summary>
    [JsonIgnore] public List<RankEntity> Sub1List => Sub1s?.Lists;
    [JsonIgnore] public List<RankEntity> WinRateList => WinRates?.Lists;
    [JsonIgnore] public List<RankEntity> KillCountList => KillCounts?.Lists;
    [JsonIgnore] public List<RankEntity> AllInCountList => AllInCounts?.Lists;
}
