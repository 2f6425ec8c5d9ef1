using Engine.Graphics;
using Game.Lobby;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>
/// The in-app friends: the list with a stored copy and the friends' presence, the requests sent and received, and the friend pushes.
/// The first read gives the stored copy and asks the server; the answer replaces the list.
/// </summary>
public sealed partial class AppFriends : AbstractFriends
{
    public const string PrefsSuffix = "friends";
    public const float HandRefreshSeconds = 10;

    private const string SaveFailed = "保存数据失败";
    private const string ReadFailed = "Could not read the stored friend list";

    [NotCopied]
    private List<Friend> _friends = [];

    [NotCopied]
    private CachedLoad? _load;

    private float _lastHandRefreshTime;
    private bool _statusRefreshing;
    private bool _init;

    /// <summary>Friends added by a push since the friend window last closed.</summary>
    public List<string> NewFriendIds { get; } = [];

    public SendRequests Sent { get; private set; } = null!;
    public ReceiveRequests Received { get; private set; } = null!;

    /// <summary>The list; each read may start the server load.</summary>
    public override List<Friend> Friends
    {
        get
        {
            if (!_init)
            {
                _friends = ReadStored();
                _init = true;
                Load.ForceRefresh = true;
            }
            Load.Run();
            return _friends;
        }
    }

    public override string ThirdType => "";

    /// <summary>A load is running.</summary>
    public bool IsLoading => Load.ForceRefreshing;

    private CachedLoad Load => _load ??= new CachedLoad(this, SendLoad);

    private static string PrefsKey => GlobalVariable.User?.Id + PrefsSuffix;

    /// <summary>A player's name as the user knows them: a friend's remark in brackets, straight before the name.</summary>
    public static string NameWithRemark(string? userId, string? nickname)
    {
        var remark = FriendsManager.Instance.AppFriends.FindFriend(userId)?.Remark;
        return string.IsNullOrEmpty(remark) ? nickname ?? "" : $"({remark}){nickname}";
    }

    public override Friend? FindFriend(string? userId) =>
        string.IsNullOrEmpty(userId) ? null : Friends.Find(friend => friend.UserId == userId);

    /// <summary>The in-app list is the server's: what it holds now, without asking again.</summary>
    public override List<Friend> LoadFriends() => [.. Friends];

    public override void LoadFriendAvatar(Image? header, string? thirdId)
    {
        if (Friends.Find(friend => friend.UserId == thirdId) is { } friend && header is not null)
            HttpManager.Instance.LoadImage(friend.Avatar, header);
        else
            Log.Warning($"No friend {thirdId} to show");
    }

    public override void InviteToGame(string? userId, string? realGameId, string? roomId, string? roomCode)
    {
    }

    public override void SetInRoom(string? realGameId, string? roomId)
    {
    }

    public override void OnEnterLobby()
    {
    }

    /// <summary>A manual reload of the whole list, at most once in 10 s together with <see cref="RefreshStatus(bool)"/>.</summary>
    public void RefreshAll()
    {
        if (TooSoon())
        {
            UIUtil.ShowTip(ConstMessage.OPERATION_TOO_FREQUENT);
            return;
        }
        _lastHandRefreshTime = Time.SinceStart;
        Load.Refresh();
    }

    /// <summary>A manual reload of the friends' presence, within the same limit as <see cref="RefreshAll"/>.</summary>
    public void RefreshStatus(bool showLoading)
    {
        if (TooSoon())
        {
            UIUtil.ShowTipError(ConstMessage.OPERATION_TOO_FREQUENT);
            return;
        }
        _lastHandRefreshTime = Time.SinceStart;
        RefreshStatusInternal(showLoading);
    }

    /// <summary>
    /// Asks the server for the whole list again, without the manual limit: a friend's name and picture change only with the list,
    /// so a friend who renamed shows the new name once the answer is in. Meanwhile the list shown stays. A load under way, the
    /// first read's among them, answers for this one.
    /// </summary>
    public void Reload()
    {
        if (_init && !Load.ForceRefreshing)
            Load.Refresh();
        _ = Friends;
    }

    /// <summary>Reloads every friend's presence, unless there is nobody, or a load is running already.</summary>
    public void RefreshStatusInternal(bool showLoading)
    {
        var friends = Friends;
        if (friends.Count == 0 || Load.ForceRefreshing || _statusRefreshing)
            return;
        _statusRefreshing = true;
        if (showLoading)
            FriendPanel.ShowLoading(true);
        var body = new JsonObject { ["userIds"] = new JsonArray([.. friends.Select(friend => JsonValue.Create(friend.UserId))]) };
        HttpManager.Instance.DoPost<List<RedisUserInfo>>(ApiPaths.URI_FRIENDS_LISTSTATUS, body, reply =>
        {
            _statusRefreshing = false;
            if (reply.IsOk)
            {
                var byId = (reply.Data ?? []).Where(data => data?.UserId is not null).GroupBy(data => data.UserId)
                    .ToDictionary(group => group.Key, group => group.First());
                foreach (var friend in _friends.OfType<AppFriend>())
                {
                    if (friend.UserId is { } id && byId.TryGetValue(id, out var data))
                        friend._friend.SetStatusData(data);
                }
                Save();
                RaiseFriendsUpdate(_friends);
            }
            else
            {
                RetryStatus();
            }
            if (showLoading)
                FriendPanel.ShowLoading(false);
        }, _ =>
        {
            _statusRefreshing = false;
            if (showLoading)
                FriendPanel.ShowLoading(false);
            RetryStatus();
        });
    }

    /// <summary>The presence of one player, friend or not; a friend's entry takes it too.</summary>
    public void RefreshStatus(string? userId, Action<RedisUserInfo>? onLoad, Action? fail)
    {
        _statusRefreshing = true;
        HttpManager.Instance.DoPost<RedisUserInfo>(ApiPaths.URI_FRIENDS_LISTSTATUS, new JsonObject { ["userId"] = userId }, reply =>
        {
            _statusRefreshing = false;
            if (!reply.IsOk || reply.Data is not { } data)
            {
                fail?.Invoke();
                return;
            }
            if (_friends.OfType<AppFriend>().FirstOrDefault(friend => friend.UserId == data.UserId) is { } entry)
            {
                entry._friend.SetStatusData(data);
                Save();
                RaiseFriendUpdate(entry);
            }
            onLoad?.Invoke(data);
        }, _ =>
        {
            _statusRefreshing = false;
            fail?.Invoke();
        });
    }

    /// <summary>Asks, then deletes; the entry goes when the server's push says so.</summary>
    public void DeleteFriend(string? targetUserId, Action? onFinish)
    {
        if (FindFriend(targetUserId) is not { } friend)
            return;
        var name = string.IsNullOrEmpty(friend.Remark) ? friend.Nickname ?? "" : friend.Remark;
        UIUtil.ShowAlert(string.Format("Delete the friend {0}?".Translate(), name.AsNickName()), () =>
            Post(ApiPaths.URI_FRIENDS_DELETE, new JsonObject { ["userId"] = targetUserId }, onFinish), showCancel: true);
    }

    /// <summary>Sets the user's own name for a friend; the caller checks its length.</summary>
    public void UpdateFriendRemark(string? targetUserId, string remark, Action? onFinish) =>
        Post(ApiPaths.URI_FRIENDS_UPDATE, new JsonObject { ["userId"] = targetUserId, ["remark"] = remark }, () =>
        {
            if (_friends.OfType<AppFriend>().FirstOrDefault(friend => friend.UserId == targetUserId) is { } entry)
            {
                entry._friend.Remark = remark;
                RaiseFriendUpdate(entry);
            }
            onFinish?.Invoke();
        });

    protected override void OnCreate()
    {
        Sent = Node.Add(new SendRequests());
        Received = Node.Add(new ReceiveRequests());
    }

    protected override void OnEnable()
    {
        NetClient.OnLogin += OnLogin;
        FriendNotify.OnFriendAdd += OnFriendAdd;
        FriendNotify.OnFriendDel += OnFriendDel;
        FriendNotify.OnFriendOnline += OnOnline;
        FriendNotify.OnFriendOffline += OnOffline;
    }

    protected override void OnDisable()
    {
        NetClient.OnLogin -= OnLogin;
        FriendNotify.OnFriendAdd -= OnFriendAdd;
        FriendNotify.OnFriendDel -= OnFriendDel;
        FriendNotify.OnFriendOnline -= OnOnline;
        FriendNotify.OnFriendOffline -= OnOffline;
    }

    private static void Post(string path, JsonObject body, Action? onDone)
    {
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<NullEntity>(path, body, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(null);
                return;
            }
            UIUtil.ShowDone();
            onDone?.Invoke();
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    private bool TooSoon() => _lastHandRefreshTime >= 0 && Time.SinceStart - _lastHandRefreshTime < HandRefreshSeconds;

    private void RetryStatus()
    {
        if (IsAlive)
            After(CachedLoad.RetrySeconds, () => RefreshStatusInternal(false));
    }

    private void SendLoad(Action<bool> done) => HttpManager.Instance.DoPost<List<FriendRow>>(ApiPaths.URI_FRIENDS_LISTALL, null, reply =>
    {
        if (reply.IsOk)
        {
            _friends = [.. (reply.Data ?? []).Where(row => row is not null).Select(row => (Friend)new AppFriend(row))];
            Save();
            RaiseFriendsUpdate(_friends);
        }
        done(reply.IsOk);
    }, _ => done(false));

    private static List<Friend> ReadStored()
    {
        try
        {
            return PrefsUtil.GetString(PrefsKey) is { Length: > 0 } text && JsonUtil.FromJson<List<FriendRow>>(text) is { } rows
                ? [.. rows.Where(row => row is not null).Select(row => (Friend)new AppFriend(row))]
                : [];
        }
        catch (Exception e)
        {
            Log.Warning($"{ReadFailed}: {e.Message}");
            return [];
        }
    }

    private void Save()
    {
        try
        {
            PrefsUtil.SetString(PrefsKey, JsonUtil.ToJson(_friends.OfType<AppFriend>().Select(friend => friend._friend).ToList()));
        }
        catch (Exception e)
        {
            Debuger.LogWarning(SaveFailed);
            Debuger.LogWarning(e);
        }
    }

    private void OnLogin()
    {
        if (!_init)
            return;
        Load.Refresh();
    }

    // A friend listed already is replaced rather than listed twice.
    private void OnFriendAdd(RedisUserInfo data)
    {
        if (JsonUtil.FromJson<FriendRow>(JsonUtil.ToJson(data)) is not { UserId: { Length: > 0 } id } row)
            return;
        var friends = Friends;
        var entry = new AppFriend(row);
        var at = friends.FindIndex(friend => friend.UserId == id);
        if (at >= 0)
            friends[at] = entry;
        else
            friends.Add(entry);
        if (!NewFriendIds.Contains(id))
            NewFriendIds.Add(id);
        RedDotSystem.Instance.AddRedDot(RedDotType.FriendNew);
        RaiseFriendsUpdate(friends);
    }

    private void OnFriendDel(string userId)
    {
        var friends = Friends;
        friends.RemoveAll(friend => friend.UserId == userId);
        RaiseFriendsUpdate(friends);
    }

    private void OnOnline(RedisUserInfo data) => Presence(data, RaiseFriendOnline);

    private void OnOffline(RedisUserInfo data) => Presence(data, RaiseFriendOffline);

    private void Presence(RedisUserInfo data, Action<Friend> raise)
    {
        if (Friends.OfType<AppFriend>().FirstOrDefault(friend => friend.UserId == data.UserId) is not { } entry)
            return;
        entry._friend.SetStatusData(data);
        RaiseFriendUpdate(entry);
        raise(entry);
    }
}
