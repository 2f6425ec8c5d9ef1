#nullable disable

namespace Game.Common.Http;

/// <summary>The kinds of prop; the name is also the folder of its assets.</summary>
public enum PropType
{
    None,
    Background,
    Table,
    Card,
    HeadFrame,
    Greeter,
    GiftInRoom,
    Emoji,
    InteractiveItem,
}

/// <summary>The shop's category number for each kind of prop.</summary>
public enum PropClassType
{
    Background = 401,
    Table,
    Card,
    HeadFrame,
    Greeter,
    Emoji = 601,
    InteractiveItem = 701,
}

/// <summary>How a prop runs out.</summary>
public enum ExpireTimeType
{
    None,
    Increase,
    Today,
    Forever,
}

/// <summary>A prop of the catalogue.</summary>
public sealed partial class PropEntity
{
    public string Id { get; set; }
    [JsonPropertyName("pc_id")] public string Pc_Id { get; set; }
    public string Name { get; set; }
    public string Description { get; set; }
    public GoodsEntity Goods { get; set; }
    public List<GoodsEntity> GoodsList { get; set; }
    public bool IsOwned { get; set; }
    public string Type { get; set; }
    public int ExpireTimeType { get; set; }
}

/// <summary>A category of the catalogue.</summary>
public sealed class PropCategoryEntity
{
    [JsonPropertyName("pc_id")] public string Id { get; set; }
    public string Name { get; set; }
    public List<PropEntity> Props { get; set; }
}

/// <summary>A prop that a player holds.</summary>
public sealed class UserPropEntity
{
    public string PropId { get; set; }
    public int Amount { get; set; }
    public string ExpireTime { get; set; }
    public long ExpireTimestamp { get; set; }
    public bool IsNeverExpired { get; set; }
    public long RestTime { get; set; }
    public string Extra { get; set; }
    public int PayGoodsIndex { get; set; }
    public bool IsUse { get; set; }
    public string Type { get; set; }
}

/// <summary>A player's props of one category.</summary>
public sealed class UserPropCategoryEntity
{
    [JsonPropertyName("pc_id")] public string Id { get; set; }
    public string Name { get; set; }
    public List<UserPropEntity> Props { get; set; }
}
