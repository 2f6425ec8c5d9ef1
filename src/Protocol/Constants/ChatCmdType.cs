/*
 * Names the chat commands as wire strings, each the PascalCase form of its constant, so changing a
 * value changes the protocol.
 */
namespace Game.Net.Constants;

/// <summary>The socket commands of chat.</summary>
public static class ChatCmdType
{
    public const string CHAT_JOIN_CHANNEL = "ChatJoinChannel";
    public const string CHAT_LEAVE_CHANNEL = "ChatLeaveChannel";
    public const string CHAT_SEND_MESSAGE = "ChatSendMessage";
    public const string CHAT_CHANNEL_INFO = "ChatChannelInfo";
}
