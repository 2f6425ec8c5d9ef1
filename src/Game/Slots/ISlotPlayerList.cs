using System.Collections;

namespace Game.Slots;

/// <summary>
/// The list of players beside a machine, as the hall manager drives it. Each routine is played to its end by the manager's queue, so
/// no two of them overlap.
/// </summary>
public interface ISlotPlayerList
{
    void Init(List<SlotManager.SlotPlayer> players);

    IEnumerator Remove(string userId);

    /// <summary>Puts the player, who may not be shown yet, at that position.</summary>
    IEnumerator Move(SlotManager.SlotPlayer player, int position);

    IEnumerator ScrollTo(string userId);

    /// <summary>The shown row: a child "WinAmount" with a text child "Value", and a child "Effects" of rising whole-number names.</summary>
    Node? GetItem(string userId);
}

/// <summary>The friends beside a machine, which hear the machine channel through the hall manager.</summary>
public interface ISlotFriendList
{
    IEnumerator HandleChatJoinChannel(ChatJoinChannelRsp reply);

    IEnumerator HandleChatLeaveChannel(ChatLeaveChannelRsp reply);

    IEnumerator HandleChatSendMessage(ChatSendMessageRsp reply);

    void ChatMsgEnqueue(IEnumerator routine);
}
