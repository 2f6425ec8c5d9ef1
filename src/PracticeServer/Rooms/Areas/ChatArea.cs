/*
 * Keeps the members of each chat channel in memory and pushes joins, departures and messages to
 * them. Socket commands arrive through Register; Join and Send ask MayUse whether the account may
 * use the channel, while Say and Leave do not. A channel comes into being with its first member
 * and is dropped with its last, and a player who goes offline leaves them all.
 */
namespace PracticeServer.Rooms;

/// <summary>Chat channels. One that is named after a room is open only to those in the room.</summary>
public sealed class ChatArea : Area
{
    /// <summary>
    /// Channel id to members, in order of joining. Join creates the entry and Leave removes it once
    /// empty.
    /// </summary>
    private readonly Dictionary<string, List<Account>> _channels = [];

    /// <summary>Sends a message to everyone on a channel, its sender included.</summary>
    public void Say(string channelId, Account sender, string type, string content, string? forwardChannelId = null)
    {
        var message = new ChatSendMessageRsp
        {
            ChannelId = channelId,
            ForwardChannelId = forwardChannelId,
            UserId = sender.Id,
            Type = type,
            Content = content,
        };
        // Union drops duplicates, so someone on both channels gets the message once. Rights are
        // not checked here; Send does that before calling, and any other caller must see to it.
        foreach (var member in Members(channelId).Union(Members(forwardChannelId)))
            member.Push(ChatCmdType.CHAT_SEND_MESSAGE, message);
    }

    public void Leave(string? channelId, Account account)
    {
        // An unknown channel yields a fresh empty list, so leaving one ends quietly, as does
        // leaving a channel the account is not on.
        var members = Members(channelId);
        if (!members.Remove(account))
            return;

        // The leaver is already off the list and is appended so that they receive the confirmation
        // too.
        foreach (var member in members.Append(account))
            member.Push(ChatCmdType.CHAT_LEAVE_CHANNEL, new ChatLeaveChannelRsp { ChannelId = channelId, UserId = account.Id });
        if (members.Count == 0)
            _channels.Remove(channelId!);
    }

    protected override void Register()
    {
        Command<ChatJoinChannelPara>(ChatCmdType.CHAT_JOIN_CHANNEL, (call, request) => Join(call.Account, request));
        Command<ChatLeaveChannelPara>(ChatCmdType.CHAT_LEAVE_CHANNEL, (call, request) => Leave(request.ChannelId, call.Account));
        Command<ChatSendMessagePara>(ChatCmdType.CHAT_SEND_MESSAGE, (call, message) => Send(call.Account, message));
        // The ids are copied first because Leave may remove channels while the loop runs.
        Server.Events.On<WentOffline>(happening => _channels.Keys.ToList().ForEach(channelId => Leave(channelId, happening.Account)));
    }

    private static ChatPlayer Introduce(Account member) =>
        new() { UserId = member.Id, UserName = member.Nickname, UserIcon = member.Avatar };

    /// <summary>
    /// For an unknown channel the empty list is not stored, so additions are lost unless the caller
    /// puts it into the dictionary, as Join does.
    /// </summary>
    private List<Account> Members(string? channelId) => _channels.GetValueOrDefault(channelId ?? "") ?? [];

    /// <summary>
    /// An id that matches no open room is free to all; for a room's id, watching is enough. An
    /// empty id is refused.
    /// </summary>
    private bool MayUse(string? channelId, Account account) =>
        !string.IsNullOrEmpty(channelId) && (Server.Area<RoomArea>().Find(channelId) is not { } room || room.Find(account) is not null);

    public void Join(Account account, ChatJoinChannelPara request)
    {
        if (!MayUse(request.ChannelId, account))
            return;

        // Stores the list back, which creates the channel on its first join and changes nothing
        // later.
        var members = _channels[request.ChannelId] = Members(request.ChannelId);
        var news = new ChatJoinChannelRsp { ChannelId = request.ChannelId, UserId = account.Id, Data = request.Data };
        // The others are told before the newcomer is added, so the newcomer gets only the reply
        // below. Joining again just repeats that reply.
        if (!members.Contains(account))
        {
            members.ForEach(member => member.Push(ChatCmdType.CHAT_JOIN_CHANNEL, news));
            members.Add(account);
        }

        if (request.GetPlayers)
            news.Players = members.ConvertAll(Introduce);
        account.Push(ChatCmdType.CHAT_JOIN_CHANNEL, news);
    }

    private void Send(Account sender, ChatSendMessagePara message)
    {
        // A forward channel the sender may not use is dropped and the message still goes out; a
        // main channel they may not use stops it altogether.
        var forwardTo = MayUse(message.ForwardChannelId, sender) ? message.ForwardChannelId : null;
        if (MayUse(message.ChannelId, sender))
            Say(message.ChannelId, sender, message.Type, message.Content, forwardTo);
    }
}
