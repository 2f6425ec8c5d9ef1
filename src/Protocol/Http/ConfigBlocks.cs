#nullable disable

namespace Game.Common.Http;

/// <summary>One server line, with the delays measured to it.</summary>
public sealed class ServerConfig
{
    [JsonIgnore] public string Id { get; set; }
    public string PortalWS { get; set; }
    public string Host { get; set; }
    public string ApiUrl { get; set; }
    public string ServerUrl { get; set; }
    public string WsServerUrl { get; set; }
    public string CountryCode { get; set; }
    public int ServerDelay { get; set; }
    public int ServerDelayAvg { get; set; }
    [JsonIgnore] public List<int> ServerDelays { get; set; } = [];
    public int ApiDelay { get; set; } = 9999;
    [JsonIgnore] public bool Connected { get; set; }
}

/// <summary>Whether ads are offered.</summary>
public sealed class AdsConfig
{
    public bool Enabled { get; set; }
}

/// <summary>A web address and its logo.</summary>
public sealed class UrlConfig
{
    public string Url { get; set; }
    public string LogoUrl { get; set; }
}

/// <summary>The price of a private room; Discount is in tenths.</summary>
public sealed class PrivateTableConfig
{
    public bool IsFree { get; set; }
    public float Discount { get; set; }
}

/// <summary>Limits on friend requests; ApplyDuration is in hours.</summary>
public sealed class FriendConfig
{
    public int ApplyDuration { get; set; }
    public int MaxCount { get; set; }
    public int TodayMaxCount { get; set; }
}

/// <summary>A quick-chat phrase.</summary>
public sealed class ChatTextConfig
{
    public string Id { get; set; }
}
