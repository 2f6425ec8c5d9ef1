using Engine.Widgets;
using Game.Player;

namespace Game.Slots;

/// <summary>
/// The friends on the machine, beside the reels, laid out as the players list is; a friend just invited waits on a row of its own
/// with a 30 s countdown until the friend comes, refuses or the time is up.
/// </summary>
public sealed class SlotFriendListAdapter : SlotListAdapter
{
    public const int InviteSeconds = 30;
    public const string PlayerPanelKey = "Lobby/Players/PlayerPanel";

    private readonly Dictionary<string, Node> _userInvitePlayers = [];

    /// <summary>The rows of invitations still waiting, by the invited user.</summary>
    public IReadOnlyDictionary<string, Node> InviteRows => _userInvitePlayers;

    protected override void OnEnable() => InviteJoinRoomNotify.OnInviteJoinRoomResult += OnInviteJoinRoomResult;

    protected override void OnDisable() => InviteJoinRoomNotify.OnInviteJoinRoomResult -= OnInviteJoinRoomResult;

    protected override void OnItemCreated(Node row, SlotManager.SlotPlayer player)
    {
        var waiting = player.WalletAmount == -1;
        row.Find("Mask")?.Active = !waiting;
        row.Find("InviteContent")?.Active = waiting;
        if (waiting && player.UserId is { } invited)
        {
            _userInvitePlayers[invited] = row;
            row.Find("InviteContent/Timer")?.Get<Game.Core.Timer>()?.StartCount(InviteSeconds, left =>
            {
                if (left <= 0)
                    Withdraw(invited, row);
            });
        }
        var friend = Friends.FriendsManager.Instance.AppFriends.FindFriend(player.UserId) as Friends.AppFriend;
        var info = new RedisUserInfo
        {
            UserId = player.UserId,
            Nickname = player.UserName,
            Avatar = player.UserIcon,
            PropHeadFrame = friend?.PropHeadFrame,
            GiftInRoom = friend?.GiftInRoom,
            GiftInRoomOther = friend?.GiftInRoomOther,
            GiftInRoomExpireTime = friend?.GiftInRoomExpireTime ?? 0,
            GiftInRoomOtherExpireTime = friend?.GiftInRoomOtherExpireTime ?? 0,
        };
        foreach (var component in row.GetAllInChildren<UserInfoComponent>(includeInactive: true))
            component.Refresh(info);
        row.Get<Button>()?.OnClick.Add(() => UIUtil.CreateDialog<Player.Card.PlayerPanel>(PlayerPanelKey)?.Show(player.UserId ?? "", null, true));
    }

    protected override void OnItemRemoved(Node row)
    {
        foreach (var invited in _userInvitePlayers.Where(entry => entry.Value == row).Select(entry => entry.Key).ToList())
            _userInvitePlayers.Remove(invited);
    }

    public void OnInviteJoinRoomResult(InviteJoinRoomResultData data)
    {
        if (data.Refused && data.UserId is { } invited && _userInvitePlayers.TryGetValue(invited, out var row))
            Withdraw(invited, row);
    }

    /// <summary>Takes a waiting invitation's row away and closes the gap it leaves.</summary>
    private void Withdraw(string invited, Node row)
    {
        _userInvitePlayers.Remove(invited);
        if (GetItem(invited) == row)
            _userItems.Remove(invited);
        var index = _items.IndexOf(row);
        if (index >= 0)
            Run(Remove(index));
    }

    /// <summary>The time left on a waiting invitation's row, as it shows.</summary>
    public string? InviteTimeLeft(string userId) =>
        _userInvitePlayers.GetValueOrDefault(userId)?.Find("InviteContent/Timer")?.Get<Game.Core.Timer>()?.Text?.Text;
}
