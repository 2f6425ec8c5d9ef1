/*
 * Sends the three chat commands through NetManager and raises an event when a message of the same
 * command arrives. The send methods take no callback, so a caller sees the outcome only through
 * the events, and only once Init has registered the listeners.
 */
namespace Game.Net;

/// <summary>Joins, leaves and writes to chat channels. Content that is not text travels as its JSON text.</summary>
public static class ChatNet
{
    public static event Action<ChatJoinChannelRsp>? OnChatJoinChannel;
    public static event Action<ChatLeaveChannelRsp>? OnChatLeaveChannel;
    public static event Action<ChatSendMessageRsp>? OnChatSendMessage;

    public static void Init()
    {
        // The lambda reads the event when a message arrives, so handlers may subscribe before or
        // after Init.
        NetManager.Listen<ChatSendMessageRsp>(ChatCmdType.CHAT_SEND_MESSAGE, rsp => OnChatSendMessage?.Invoke(rsp));
        NetManager.Listen<ChatJoinChannelRsp>(ChatCmdType.CHAT_JOIN_CHANNEL, rsp => OnChatJoinChannel?.Invoke(rsp));
        NetManager.Listen<ChatLeaveChannelRsp>(ChatCmdType.CHAT_LEAVE_CHANNEL, rsp => OnChatLeaveChannel?.Invoke(rsp));
    }

    public static void ChatJoinChannel(string channelId, bool getPlayers) => ChatJoinChannel(channelId, null, getPlayers);

    /// <summary>
    /// The user's fields are read at the moment of sending and are null when no user is set.
    /// </summary>
    public static void ChatJoinChannel(string channelId, object? data, bool getPlayers) =>
        NetManager.Send(ChatCmdType.CHAT_JOIN_CHANNEL, new ChatJoinChannelPara
        {
            ChannelId = channelId,
            UserId = GlobalVariable.User?.Id,
            UserName = GlobalVariable.User?.Nickname,
            UserIcon = GlobalVariable.User?.Avatar,
            GetPlayers = getPlayers,
            Data = TextOf(data),
        });

    public static void ChatLeaveChannel(string channelId) =>
        NetManager.Send(ChatCmdType.CHAT_LEAVE_CHANNEL, new ChatLeaveChannelPara { ChannelId = channelId, UserId = GlobalVariable.User?.Id });

    public static void ChatSendMessage(string channelId, ChatTypes type, object? content) => ChatSendMessage(channelId, $"{type}", content);

    /// <summary>
    /// Takes the type as free text, while the ChatTypes overload sends the text of its value and
    /// cannot forward to a second channel.
    /// </summary>
    public static void ChatSendMessage(string channelId, string type, object? content, string? forwardChannelId = null) =>
        NetManager.Send(ChatCmdType.CHAT_SEND_MESSAGE, new ChatSendMessagePara
        {
            ChannelId = channelId,
            ForwardChannelId = forwardChannelId,
            UserId = GlobalVariable.User?.Id,
            Type = type,
            Content = TextOf(content),
        });

    /// <summary>
    /// A string goes out unchanged, because serialising it would add quotes: hi would become "hi".
    /// Null stays null.
    /// </summary>
    private static string? TextOf(object? content) => content is null or string ? (string?)content : JsonUtil.ToJson(content);
}
