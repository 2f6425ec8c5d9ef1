#nullable disable

namespace Game.Net.Transmission;

/// <summary>The kinds of room message, which travel by name.</summary>
public enum ChatTypes
{
    Text,
    InstantText,
    Emoticon,
    LeaderboardTitle,
    OtherLeaderboardTitle,
    Stat,
    InteractiveItem,
}

/// <summary>Joins a channel.</summary>
public sealed class ChatJoinChannelPara
{
    public string ChannelId { get; set; }
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
    public bool GetPlayers { get; set; }
    [JsonPropertyName("content")] public string Data { get; set; }
}

/// <summary>Someone joined a channel.</summary>
public sealed class ChatJoinChannelRsp
{
    public string ChannelId { get; set; }
    public string UserId { get; set; }
    [JsonPropertyName("content")] public string Data { get; set; }
    public List<ChatPlayer> Players { get; set; }
}

/// <summary>A member of a channel.</summary>
public sealed class ChatPlayer
{
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
}

/// <summary>Leaves a channel.</summary>
public sealed class ChatLeaveChannelPara
{
    public string ChannelId { get; set; }
    public string UserId { get; set; }
}

/// <summary>Someone left a channel.</summary>
public sealed class ChatLeaveChannelRsp
{
    public string ChannelId { get; set; }
    public string UserId { get; set; }
}

/// <summary>Writes to a channel, and to a second one if named.</summary>
public sealed class ChatSendMessagePara
{
    public string ChannelId { get; set; }
    public string ForwardChannelId { get; set; }
    public string UserId { get; set; }
    public string Type { get; set; }
    public string Content { get; set; }
}

/// <summary>A message in a channel.</summary>
public sealed class ChatSendMessageRsp
{
    public string ChannelId { get; set; }
    public string ForwardChannelId { get; set; }
    public string UserId { get; set; }
    public string Type { get; set; }
    public string Content { get; set; }
}
