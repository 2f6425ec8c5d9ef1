/*
 * Keeps the friend requests a user sent and received, each as a list held in memory, stored on the
 * device and reloaded from the server. Reading Data drives it: the first read takes the stored
 * copy, every read runs the load policy, and Filter then decides what is shown. A successful load
 * replaces _data, stores it and raises OnListUpdate. RequestList hides lapsed requests;
 * SendRequests adds the limits on new ones, and ReceiveRequests keeps the badge in step as a side
 * effect of filtering. Subscriptions to login and friend notices last only while the component is
 * enabled.
 */
using Game.Lobby;

namespace Game.Friends;

public sealed partial class AppFriends
{
    /// <summary>A server list with a stored copy, loaded by the same policy as the friend list.</summary>
    public abstract class CacheData<T> : Component where T : class
    {
        [NotCopied]
        private CachedLoad? _load;

        /// <summary>
        /// Set once the stored copy has been read into _data; OnLogin also uses it to leave alone a
        /// list that nobody has read.
        /// </summary>
        private bool _init;

        public event Action<List<T>>? OnListUpdate;
        public event Action<T>? OnItemUpdate;

        /// <summary>The whole list as the server sent it.</summary>
        protected List<T> _data = [];

        /// <summary>What the list shows: a new list on every read, which may start the server load.</summary>
        public List<T> Data
        {
            get
            {
                if (!_init)
                {
                    _data = ReadStored();
                    _init = true;
                    // Set before Run, so that it already holds for the first load: the stored copy
                    // only fills the time until the server answers.
                    Load.ForceRefresh = true;
                }
                Load.Run();
                return Filter(_data);
            }
        }

        /// <summary>The in-app friend list that these requests belong to.</summary>
        public AppFriends Friends => FriendsManager.Instance.AppFriends;

        protected abstract string ApiUri { get; }
        protected abstract string CachePrefsKey { get; }

        private CachedLoad Load => _load ??= new CachedLoad(this, SendLoad);

        /// <summary>
        /// Built on every access from the current user's id, so users on one device have separate
        /// copies: id "42" gives "42_friends_send_requests" for the sent list.
        /// </summary>
        private string PrefsKey => GlobalVariable.User?.Id + CachePrefsKey;

        /// <summary>Reloads from the server now, or right after the load that runs.</summary>
        public void Refresh() => Load.Refresh();

        /// <summary>
        /// Passes the list through as it is; RequestList builds a new one instead.
        /// </summary>
        protected virtual List<T> Filter(List<T> data) => data;

        /// <summary>
        /// Hands out _data itself, unfiltered; a listener that must not see lapsed requests reads
        /// Data.
        /// </summary>
        protected void RaiseListUpdate() => OnListUpdate?.Invoke(_data);

        protected void RaiseItemUpdate(T item) => OnItemUpdate?.Invoke(item);

        protected override void OnEnable() => NetClient.OnLogin += OnLogin;

        protected override void OnDisable() => NetClient.OnLogin -= OnLogin;

        private void OnLogin()
        {
            if (_init)
                Refresh();
        }

        /// <summary>
        /// A refused reply or a failed call leaves _data and the stored copy as they were and
        /// reports false through done.
        /// </summary>
        private void SendLoad(Action<bool> done) => HttpManager.Instance.DoPost<List<T>>(ApiUri, null, reply =>
        {
            if (reply.IsOk)
            {
                // A null list becomes empty and null items are dropped, so filters can read an
                // item's members without a check.
                _data = [.. (reply.Data ?? []).Where(item => item is not null)];
                // A failure to store is only logged: the fresh list is already in memory, and
                // listeners still hear of it.
                try
                {
                    PrefsUtil.SetString(PrefsKey, JsonUtil.ToJson(_data));
                }
                catch (Exception e)
                {
                    Log.Warning($"Could not store {CachePrefsKey}: {e.Message}");
                }
                // Listeners run before done, so one that reads Data calls Load.Run while this load
                // is not yet reported as finished.
                RaiseListUpdate();
            }
            done(reply.IsOk);
        }, _ => done(false));

        private List<T> ReadStored()
        {
            try
            {
                // Missing or empty text and JSON that reads as null give an empty list, as does
                // text that fails to parse, below.
                return PrefsUtil.GetString(PrefsKey) is { Length: > 0 } text && JsonUtil.FromJson<List<T>>(text) is { } list
                    ? [.. list.Where(item => item is not null)]
                    : [];
            }
            catch (Exception e)
            {
                Log.Warning($"Could not read {CachePrefsKey}: {e.Message}");
                return [];
            }
        }
    }

    /// <summary>Requests that lapse drop out of both lists.</summary>
    public abstract class RequestList : CacheData<FriendsApply>
    {
        protected override List<FriendsApply> Filter(List<FriendsApply> data)
        {
            var now = Time.UnixSeconds;
            // The comparison is strict: a request with Expire 1000 is listed at second 999 and
            // gone at 1000. It stays in _data until a reload or a newer request replaces it.
            return [.. data.Where(apply => apply.Expire > now)];
        }
    }

    /// <summary>The requests the user sent, with the checks a new one must pass.</summary>
    public sealed class SendRequests : RequestList
    {
        public const string ApplyTodayCountSuffix = "_friend_apply_today_count";

        protected override string ApiUri => ApiPaths.URI_FRIENDS_APPLYLIST;
        protected override string CachePrefsKey => "_friends_send_requests";

        private static string CountKey => GlobalVariable.User?.Id + ApplyTodayCountSuffix;

        /// <summary>Requests sent today on this device, by the stored {"date", "count"}.</summary>
        public static int TodayCount => DailyCount.Read(CountKey);

        /// <summary>Asks, checks the limits, then sends a request to <paramref name="userId"/>.</summary>
        public void ApplyFriend(string? userId, string? userName, bool fromSearch) =>
            UIUtil.ShowAlert(string.Format("Send a friend request to {0}?".Translate(), (userName ?? "").AsNickName()), () =>
            {
                // Checked when the player confirms, not when the question opens, so changes in
                // between count.
                if (Refusal(userId) is { } refusal)
                {
                    UIUtil.ShowTip(refusal.Translate());
                    return;
                }
                Send(userId, fromSearch);
            }, showCancel: true);

        /// <summary>The first limit that forbids a request now, or null; without a friend configuration nothing may be sent.</summary>
        public string? Refusal(string? userId)
        {
            // The first match wins, so the order decides which message the player sees. The last
            // check reads Data, so lapsed requests do not block a new one, and the read may start
            // a server load.
            if (GlobalVariable.Config?.GetFriendConfig() is not { } config)
                return "The operation failed";
            var friends = Friends.Friends;
            if (friends.Any(friend => friend.UserId == userId))
                return "The player is already your friend";
            // The limit itself is already too many: with a maximum of 20, a count of 19 passes and
            // 20 is refused.
            if (TodayCount >= config.TodayMaxCount)
                return "The number of applications today has reached the upper limit";
            if (friends.Count >= config.MaxCount)
                return "The total number of friends has reached the upper limit";
            // An unexpired request to that player stands for the whole period, whatever its answer.
            return Data.Any(apply => apply.UserId == userId) ? "Re-applying for the same player is not allowed within 24 hours" : null;
        }

        private void Send(string? userId, bool fromSearch)
        {
            FriendPanel.ShowLoading(true);
            var body = new JsonObject { ["userId"] = userId, ["source"] = fromSearch ? "searchId" : null };
            HttpManager.Instance.DoPost<FriendsApply>(ApiPaths.URI_FRIENDS_APPLY, body, reply =>
            {
                FriendPanel.ShowLoading(false);
                if (!reply.IsOk)
                {
                    UIUtil.ShowHandleError(reply.Msg);
                    return;
                }
                if (reply.Data is { } apply)
                {
                    // Replacing by user id keeps one entry per player; a lapsed request hidden
                    // from Data may still be in _data.
                    var at = _data.FindIndex(old => old.UserId == apply.UserId);
                    if (at >= 0)
                        _data[at] = apply;
                    else
                        _data.Add(apply);
                }
                // Counted only after the server accepts, so a refused or failed request uses up
                // none of the day's allowance.
                DailyCount.Add(CountKey);
                UIUtil.ShowDone();
                // Tells listeners of the change in memory; the stored copy is written only by
                // SendLoad.
                RaiseListUpdate();
            }, _ =>
            {
                FriendPanel.ShowLoading(false);
                UIUtil.ShowNetworkError();
            });
        }

        protected override void OnEnable()
        {
            // The base call keeps the login subscription, without which the list would not reload
            // after a login.
            base.OnEnable();
            FriendNotify.OnFriendApplyResult += OnApplyResult;
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            FriendNotify.OnFriendApplyResult -= OnApplyResult;
        }

        private void OnApplyResult(FriendApproveRsp result)
        {
            // The notice changes no entry here; the new status comes with the reloaded list. Only
            // a refusal sets the badge.
            Refresh();
            if (result.Status == (int)FriendsManager.ApproveType.Refused)
                RedDotSystem.Instance.AddRedDot(RedDotType.FriendApplyResult);
        }
    }

    /// <summary>The requests the user received, and the badge of those waiting for an answer.</summary>
    public sealed class ReceiveRequests : RequestList
    {
        protected override string ApiUri => ApiPaths.URI_FRIENDS_APPROVELIST;
        protected override string CachePrefsKey => "_friends_receive_requests";

        /// <summary>Answers a request with accepted, refused or ignored; the caller asks first.</summary>
        public void Approve(string? targetUserId, int status)
        {
            FriendPanel.ShowLoading(true);
            HttpManager.Instance.DoPost<NullEntity>(ApiPaths.URI_FRIENDS_APPROVE, new JsonObject { ["userId"] = targetUserId, ["status"] = status }, reply =>
            {
                FriendPanel.ShowLoading(false);
                if (!reply.IsOk)
                {
                    UIUtil.ShowHandleError(reply.Msg);
                    return;
                }
                // The filtered list holds the same objects as _data, so setting the status here
                // changes the entry in both. A request that has lapsed meanwhile is not found, and
                // no update is raised.
                if (Data.Find(apply => apply.UserId == targetUserId) is { } found)
                {
                    found.Status = status;
                    RaiseItemUpdate(found);
                    RaiseListUpdate();
                }
                UIUtil.ShowDone();
            }, _ =>
            {
                FriendPanel.ShowLoading(false);
                UIUtil.ShowNetworkError();
            });
        }

        /// <summary>Pending requests from players who are not friends yet set the badge.</summary>
        protected override List<FriendsApply> Filter(List<FriendsApply> data)
        {
            var live = base.Filter(data);
            var friends = Friends.Friends;
            // Of three live requests, one refused and one from a player who is already a friend,
            // only the third counts, and the badge shows.
            var waiting = live.Count(apply => apply.Status == (int)FriendsManager.ApproveType.Normal
                && !friends.Any(friend => friend.UserId == apply.UserId));
            if (waiting > 0)
                RedDotSystem.Instance.AddRedDot(RedDotType.FriendApprove);
            else
                RedDotSystem.Instance.RemoveRedDot(RedDotType.FriendApprove);
            return live;
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            FriendNotify.OnFriendApply += OnApply;
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            FriendNotify.OnFriendApply -= OnApply;
        }

        private void OnApply()
        {
            // Shows the badge at once, without waiting for the reload; the next read of Data
            // recounts and may remove it.
            RedDotSystem.Instance.AddRedDot(RedDotType.FriendApprove);
            Refresh();
        }
    }
}
