using PracticeServer.Rooms;
using FriendRow = Game.Common.Http.Friends;

namespace PracticeServer.Friends;

/// <summary>
/// In-app friends: requests and their answers, the list with remarks and presence, the finder by id, the blocking switches, and the
/// pushes that keep both sides' lists current. Robots take every request a moment after it comes, and count as always online.
/// </summary>
public sealed class FriendArea : Area
{
    public const int Pending = 1;
    public const int Agreed = 2;
    public const int Refused = 3;
    public const int Ignored = 4;
    public const int RemarkLimit = 16;
    public const double RobotAnswerSeconds = 2;

    private const int DefaultApplyHours = 24;
    private const string FriendApply = "FriendApply";
    private const string FriendApplyResult = "FriendApplyResult";
    private const string FriendAdd = "FriendAdd";
    private const string FriendDel = "FriendDel";
    private const string FriendOnline = "FriendOnline";
    private const string FriendOffline = "FriendOffline";

    /// <summary>The server's share of the client's limits.</summary>
    private FriendConfig Config => Server.Catalog.Config?.GetFriendConfig() ?? new() { ApplyDuration = DefaultApplyHours, MaxCount = 100, TodayMaxCount = 20 };

    public FriendBook Book(Account account) => account.Data<FriendBook>();

    /// <summary>Where a player is now, as friend lists show it.</summary>
    public RedisUserInfo Status(Account account)
    {
        var book = Book(account);
        var room = Server.Area<RoomArea>().RoomOf(account);
        return new RedisUserInfo
        {
            UserId = account.Id,
            Nickname = account.Nickname,
            Avatar = account.Avatar,
            PropHeadFrame = Server.Area<Player.PropArea>().InUse(account, PropType.HeadFrame),
            Online = account.IsOnline || account.IsRobot,
            OnlineTime = account.IsRobot ? Server.Now.AddHours(-1).ToUnixTimeMilliseconds() : book.OnlineTime,
            OfflineTime = book.OfflineTime,
            RoomInfo = room is null ? null : new RoomInfo
            {
                RoomId = room.Id,
                GameId = room.Terms.Game.RuleId,
                RealGameId = room.Terms.Game.Id,
                RoomType = room.Type,
                RoomCode = room.Code,
            },
            SlotId = Server.Area<Slots.SlotArea>().MachineOf(account),
        };
    }

    protected override void Register()
    {
        Rest(ApiPaths.URI_FRIENDS_LISTALL, call => Rows(call.Account));
        Rest(ApiPaths.URI_FRIENDS_LISTSTATUS, ListStatus);
        Rest(ApiPaths.URI_FRIENDS_APPLY, Apply);
        Rest(ApiPaths.URI_FRIENDS_APPLYLIST, call => Live().Where(request => request.From == call.Account.Id).Select(request => Describe(request, request.To)).ToList());
        Rest(ApiPaths.URI_FRIENDS_APPROVELIST, call => Live().Where(request => request.To == call.Account.Id).Select(request => Describe(request, request.From)).ToList());
        Rest(ApiPaths.URI_FRIENDS_APPROVE, call => Approve(call.Account, call.Text("userId"), (int)call.Number("status")));
        Rest(ApiPaths.URI_FRIENDS_DELETE, Delete);
        Rest(ApiPaths.URI_FRIENDS_UPDATE, Remark);
        Rest(ApiPaths.URI_SIMPLE_USER_INFO, FindUser);
        Rest(ApiPaths.URL_UPDATE_USERSETTING, UpdateSetting);
        Server.Events.On<SigningIn>(signing => signing.Extra["userSetting"] = JsonNode.Parse(JsonUtil.ToJson(Setting(signing.Account))));
        Server.Events.On<SignedIn>(signed => Seen(signed.Account, online: true));
        Server.Events.On<WentOffline>(gone => Seen(gone.Account, online: false));
    }

    private List<FriendRow> Rows(Account account) => [.. Book(account).Friends.Select(link => Row(link))];

    private FriendRow Row(FriendLink link)
    {
        var row = new FriendRow { Remark = link.Remark };
        if (Server.Accounts.Find(link.Id) is { } friend)
        {
            var status = Status(friend);
            (row.UserId, row.Nickname, row.Avatar) = (status.UserId, status.Nickname, status.Avatar);
            row.SetStatusData(status);
        }
        else
        {
            row.UserId = link.Id;
        }
        return row;
    }

    // Several ids give a list, one id gives one record, also of a player who is no friend.
    private object ListStatus(RestCall call)
    {
        if (call.Body["userIds"] is JsonArray ids)
            return ids.Select(id => Server.Accounts.Find(id?.ToString())).OfType<Account>().Select(Status).ToList();
        return Status(Server.Accounts.Find(call.Text("userId")) ?? throw new Refusal(RestCode.NotFound, "No such player"));
    }

    private FriendsApply Apply(RestCall call)
    {
        var (account, target) = (call.Account, Server.Accounts.Find(call.Text("userId")));
        var book = Book(account);
        if (target is null || target == account)
            throw new Refusal(RestCode.NotFound, "The user does not exist");
        if (book.Has(target.Id))
            throw new Refusal("The player is already your friend");
        if (Book(target).DisableApplyFriend)
            throw new Refusal("The player does not accept friend requests");
        if (book.Friends.Count >= Config.MaxCount || Book(target).Friends.Count >= Config.MaxCount)
            throw new Refusal("The total number of friends has reached the upper limit");

        var requests = Server.Shared<FriendRequests>().All;
        requests.RemoveAll(request => request.Expire <= Server.Now.ToUnixTimeSeconds()
            || (request.From == account.Id && request.To == target.Id));
        var made = new FriendRequest { From = account.Id, To = target.Id, Expire = Server.Now.AddHours(Config.ApplyDuration).ToUnixTimeSeconds() };
        requests.Add(made);
        if (target.IsRobot)
            Server.Later(TimeSpan.FromSeconds(RobotAnswerSeconds), () => Approve(target, account.Id, Agreed, quietly: true));
        else
            target.Notify(FriendApply, null);
        return Describe(made, target.Id);
    }

    private object? Approve(Account account, string senderId, int status, bool quietly = false)
    {
        if (status is not (Agreed or Refused or Ignored))
            throw new Refusal(Refusal.Malformed);
        var request = Live().FirstOrDefault(request => request.From == senderId && request.To == account.Id && request.Status is Pending or Ignored);
        if (request is null || Server.Accounts.Find(senderId) is not { } sender)
        {
            if (quietly)
                return null;
            throw new Refusal(RestCode.NotFound, "The request has lapsed");
        }

        request.Status = status;
        if (status != Ignored)
            sender.Notify(FriendApplyResult, new FriendApproveRsp { UserId = account.Id, Status = status });
        if (status == Agreed && !Book(account).Has(senderId))
        {
            Book(account).Friends.Add(new FriendLink { Id = senderId });
            Book(sender).Friends.Add(new FriendLink { Id = account.Id });
            account.Notify(FriendAdd, Status(sender));
            sender.Notify(FriendAdd, Status(account));
        }
        return null;
    }

    // Both sides hear of it, the one who deleted too.
    private void Delete(RestCall call)
    {
        var (account, id) = (call.Account, call.Text("userId"));
        if (Book(account).Friends.RemoveAll(link => link.Id == id) == 0)
            throw new Refusal(RestCode.NotFound, "Not a friend");
        account.Notify(FriendDel, id);
        if (Server.Accounts.Find(id) is { } other)
        {
            Book(other).Friends.RemoveAll(link => link.Id == account.Id);
            other.Notify(FriendDel, account.Id);
        }
    }

    private void Remark(RestCall call)
    {
        var remark = call.Text("remark");
        if (remark.Length > RemarkLimit)
            throw new Refusal("The content cannot exceed 16 characters");
        var link = Book(call.Account).Friends.Find(link => link.Id == call.Text("userId")) ?? throw new Refusal(RestCode.NotFound, "Not a friend");
        link.Remark = remark;
    }

    // Ids have six or seven characters; anything else finds nobody.
    private object FindUser(RestCall call)
    {
        var id = call.Text("uid");
        if (id.Length is not (6 or 7) || Server.Accounts.Find(id) is not { } found)
            throw new Refusal(RestCode.NotFound, "The user does not exist");
        return new { uid = found.Id, nickname = found.Nickname, img = found.Avatar };
    }

    private void UpdateSetting(RestCall call)
    {
        var book = Book(call.Account);
        book.DisableApplyFriend = call.Body["disableApplyFriend"] is JsonValue value && value.TryGetValue<bool>(out var on) ? on : call.OptionalNumber("disableApplyFriend") == 1;
        book.DisableInviteRoomTypes = call.OptionalText("disableInviteRoomTypes") ?? "";
    }

    private UserSettingEntity Setting(Account account)
    {
        var book = Book(account);
        return new UserSettingEntity { DisableApplyFriend = book.DisableApplyFriend ? 1 : 0, DisableInviteRoomTypes = book.DisableInviteRoomTypes };
    }

    private void Seen(Account account, bool online)
    {
        var book = Book(account);
        if (online)
            book.OnlineTime = Server.Now.ToUnixTimeMilliseconds();
        else
            book.OfflineTime = Server.Now.ToUnixTimeMilliseconds();
        var status = Status(account);
        foreach (var link in book.Friends)
            Server.Accounts.Find(link.Id)?.Notify(online ? FriendOnline : FriendOffline, status);
    }

    private IEnumerable<FriendRequest> Live()
    {
        var now = Server.Now.ToUnixTimeSeconds();
        return Server.Shared<FriendRequests>().All.Where(request => request.Expire > now);
    }

    private FriendsApply Describe(FriendRequest request, string otherId)
    {
        var other = Server.Accounts.Find(otherId);
        return new FriendsApply { UserId = otherId, Nickname = other?.Nickname, Avatar = other?.Avatar, Status = request.Status, Expire = request.Expire };
    }
}
