#nullable disable

namespace Game.Common.Http;

/// <summary>The state of a mission's reward, sent as its number in text.</summary>
public enum MissionRewardStatus
{
    Invalid,
    CanAward,
    Awarded,
    Closed,
}

/// <summary>A mission and the player's progress in it.</summary>
public sealed class MissionEntity
{
    public string Id { get; set; }
    public string StartTime { get; set; }
    public string EndTime { get; set; }
    public string ConfigId { get; set; }
    [JsonPropertyName("tittle")] public string Name { get; set; }
    public string Desc { get; set; }
    public string Type { get; set; }
    public int CurrentProgress { get; set; }
    public int TotalProgress { get; set; }
    public long RewardNum { get; set; }
    public string RewardStatus { get; set; }
    public string Img { get; set; }
    public string Config { get; set; }
    public string Data { get; set; }
    public List<GoodsEntity> GoodsList { get; set; }
}

/// <summary>A lobby notice or timed offer.</summary>
public sealed partial class NoticeEntity
{
    public string Id { get; set; }
    public string Name { get; set; }
    public string LinkType { get; set; }
    public string LinkParams { get; set; }
    [JsonPropertyName("pic")] public string Image { get; set; }
    [JsonPropertyName("resPic")] public string ResImage { get; set; }
    public int ShowType { get; set; }
    public int Type { get; set; }
    public int CountDown { get; set; }
    public GoodsEntity Goods { get; set; }
    public GoodsExtEntity GoodsExt { get; set; }
}

/// <summary>The target of a notice's link.</summary>
public sealed class LinkParams
{
    public string type { get; set; }
    public string param { get; set; }
}

/// <summary>Unread messages from support.</summary>
public sealed class ServiceUnReadEntity
{
    public int ChatCount { get; set; }
    public bool HasUnRead { get; set; }
}

/// <summary>The data of a reply whose data is ignored.</summary>
public sealed class NullEntity;
