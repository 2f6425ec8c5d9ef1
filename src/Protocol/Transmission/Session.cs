/*
 * Describes a table's stakes, limits and fees as plain data, sent in CreateRoomPara and received
 * in InviteJoinMatchRoomRsp. A new instance has its numeric limits at 0, which leaves them open
 * until they are set.
 */
#nullable disable

namespace Game.Net.Transmission;

/// <summary>The terms of a table; a limit of 0 or less is no limit.</summary>
public sealed class Session
{
    public long InitScore { get; set; }
    public long MinGold { get; set; }
    public long MaxGold { get; set; }
    public long MinTakeGold { get; set; }
    public long MaxTakeGold { get; set; }
    public int BasicPoint { get; set; }
    public long Fee { get; set; }
    public float FeeRate { get; set; }
    public string CurrencyType { get; set; }
    public string ScoreSourceCurrencyType { get; set; }
    public long ScoreSourceCurrencyRate { get; set; }
    public string ScoreConvertCurrencyType { get; set; }
    public string Name { get; set; }
    public long AutoSupply { get; set; }
    public long MaxSupplyCount { get; set; }
    public bool SupplyOnZero { get; set; }
    /// <summary>
    /// The JSON key is spelled differently from the property, so the attribute is what binds them.
    /// </summary>
    [JsonPropertyName("rewardDealerAmount")] public long RewardDearAmount { get; set; }
}
