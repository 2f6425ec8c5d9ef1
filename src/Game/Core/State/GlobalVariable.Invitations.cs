namespace Game.Core;

/// <summary>Invitations to this player's table or slot machine, throttled on this device before the server is asked.</summary>
public sealed partial class GlobalVariable
{
    private const int SamePlayerMinutes = 1;
    private const int InviteWindowMinutes = 5;
    private const int MaxInvitesInWindow = 10;
    private const string SamePlayerTip = "The same player cannot be invited again within {0} minutes";
    private const string TooManyInvitesTip = "Cannot invite more than {1} players within {0} minutes";

    /// <summary>
    /// Asks the server whether the player may be invited, unless this player asked for the same one within a minute or, at a
    /// matchmade table, for too many within five minutes. <paramref name="onFinish"/> runs only when the server agrees.
    /// </summary>
    public static void CheckInvite(string targetUserId, RoomTypes roomTypes, Action? onFinish)
    {
        var now = Time.LocalNow;
        var stored = PrefsUtil.InviteGameTimeAndUser;
        var log = (stored.Length > 0 ? JsonUtil.FromJson<List<InviteRecord>>(stored) ?? [] : [])
            .Where(record => now - Parsed(record.Time) < TimeSpan.FromMinutes(InviteWindowMinutes))
            .ToList();
        if (log.Any(record => record.UserId == targetUserId && now - Parsed(record.Time) < TimeSpan.FromMinutes(SamePlayerMinutes)))
        {
            UIUtil.ShowTip(string.Format(SamePlayerTip.Translate(), SamePlayerMinutes));
            return;
        }
        if (roomTypes == RoomTypes.Arrangement && log.Count >= MaxInvitesInWindow)
        {
            UIUtil.ShowTip(string.Format(TooManyInvitesTip.Translate(), InviteWindowMinutes, MaxInvitesInWindow));
            return;
        }

        Friends.FriendPanel.ShowLoading(true);
        var body = new JsonObject { ["uid"] = targetUserId, ["roomType"] = roomTypes.ToString() };
        HttpManager.Instance.DoPost<bool>(HttpManager.URL_CHECK_USER_INVITE, body, reply =>
        {
            Friends.FriendPanel.ShowLoading(false);
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }

            onFinish?.Invoke();
            log.Add(new InviteRecord { Time = DateUtil.Now(), UserId = targetUserId });
            PrefsUtil.InviteGameTimeAndUser = JsonUtil.ToJson(log);
        }, _ =>
        {
            Friends.FriendPanel.ShowLoading(false);
            UIUtil.ShowNetworkError();
        });
    }

    /// <summary>
    /// Invites a player to the table of this room, or to the slot machine being played, once the throttle and the server agree.
    /// Elsewhere nothing happens. <paramref name="onInviteSuccess"/> is called only for a slot machine.
    /// </summary>
    public static void InviteJoinRoom(
        string targetUserId, string targetUserName, string targetUserIcon, int targetUserPosition, Action? onInviteSuccess)
    {
        if (IsInRoom)
        {
            if (Room.RoomManager.Room is not { } room)
                return;
            var para = new InviteFriendsPara { UserId = targetUserId, UserName = targetUserName, UserIcon = targetUserIcon, Position = targetUserPosition };
            CheckInvite(targetUserId, room.RoomType, () => RoomNet.InviteFriends(para));
        }
        else if (IsOnSlot)
        {
            CheckInvite(targetUserId, RoomTypes.Arrangement, () => HttpManager.Instance.DoPost<NullEntity>(HttpManager.URI_NOTIFY_SEND,
                new JsonObject { ["data"] = new JsonArray(SlotInvitation(targetUserId)) }, _ => onInviteSuccess?.Invoke()));
        }
    }

    private static DateTime Parsed(string? time) =>
        DateTime.TryParse(time, System.Globalization.CultureInfo.InvariantCulture, out var parsed) ? parsed : DateTime.MinValue;

    private static JsonObject SlotInvitation(string targetUserId) => new()
    {
        ["userIds"] = new JsonArray(targetUserId),
        ["type"] = "InviteJoinRoom",
        ["data"] = new JsonObject
        {
            ["userId"] = User.Id,
            ["userName"] = User.Nickname,
            ["userIcon"] = User.Avatar,
            ["slotId"] = Slots.SlotManager.LastMachineId,
        },
    };

    /// <summary>One invitation that the server accepted.</summary>
    private sealed class InviteRecord
    {
        public string? Time { get; set; }
        public string? UserId { get; set; }
    }
}
