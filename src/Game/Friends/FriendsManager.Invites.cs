/*
 * Limits how often a player may be invited to a seat, and handles invitations, rewards and friend
 * data for an outside provider through server posts. CanInvite only reads the stored times; the
 * caller must record a sent invitation with UpdateInviteTime, or the limits never take hold. The
 * posting methods finish in callbacks, and those that show the loading screen hide it on both
 * reply and network failure. LoadFriends and the login type in the requests depend on the source
 * in _friends; without one, LoadFriends does nothing and the login type is null.
 */
using System.Globalization;
using Game.Lobby;

namespace Game.Friends;

public sealed partial class FriendsManager
{
    /// <summary>
    /// Follows the user id in both kinds of key. The bare key holds the user's recent times, joined
    /// by commas; SeatKey adds the room and position for one seat's last time.
    /// </summary>
    public const string LastInviteTimeSuffix = "_LastInviteTime";
    /// <summary>
    /// Also the length of the stored list, so its first entry is the one that decides whether the
    /// window is full.
    /// </summary>
    public const int InvitesPerWindow = 3;
    public const double InviteWindowSeconds = 600;
    public const double SeatInviteSeconds = 60;

    /// <summary>
    /// Contains no comma, since the times are stored joined by commas. Writing and parsing share
    /// it, so a change makes records already stored unreadable, and CanInvite then discards them.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// Prefixes the stored keys, so that accounts used on one device are counted apart.
    /// </summary>
    private static string UserId => GlobalVariable.User?.Id ?? "";

    /// <summary>At most three seat invitations in any 600 s, and one to the same seat in 60 s; unreadable records allow it.</summary>
    public bool CanInvite(string? roomId, int position)
    {
        var (allKey, seatKey) = (UserId + LastInviteTimeSuffix, SeatKey(roomId, position));
        try
        {
            var all = PrefsUtil.GetString(allKey);
            // UpdateInviteTime writes the seat's time and this list together, so with no list
            // there is no need to look at the seat.
            if (all.Length == 0)
                return true;
            var parts = all.Split(',');
            // The first entry is the oldest of the last three. With times 12:00, 12:04 and 12:08,
            // a fourth invitation at 12:09:59 is 599 s after the first and is refused; at 12:10:00
            // the seat check decides. The absolute value keeps a record far in the future, left by
            // a clock that was set back, from blocking.
            if (parts.Length >= InvitesPerWindow && Math.Abs((Time.LocalNow - Parse(parts[0])).TotalSeconds) < InviteWindowSeconds)
                return false;
            var seat = PrefsUtil.GetString(seatKey);
            // A seat invited at 12:08:00 is refused at 12:08:59 and allowed again from 12:09:00.
            return seat.Length == 0 || (Time.LocalNow - Parse(seat)).TotalSeconds >= SeatInviteSeconds;
        }
        catch (FormatException e)
        {
            Log.Warning($"Unreadable invitation times: {e.Message}");
            // Both records go, because either may hold the bad text and it would fail again on the
            // next call. Other seats keep theirs.
            PrefsUtil.DeleteKey(seatKey);
            PrefsUtil.DeleteKey(allKey);
            return true;
        }
    }

    /// <summary>Records a seat invitation: this seat's time, and the last three of all.</summary>
    public void UpdateInviteTime(string? roomId, int position)
    {
        var now = Time.LocalNow.ToString(TimeFormat, CultureInfo.InvariantCulture);
        PrefsUtil.SetString(SeatKey(roomId, position), now);
        var allKey = UserId + LastInviteTimeSuffix;
        var all = PrefsUtil.GetString(allKey);
        List<string> parts = all.Length == 0 ? [] : [.. all.Split(',')];
        // Leaves room for the new time by keeping the last two: from a, b, c one is skipped, and
        // adding d gives b, c, d. A longer list is cut to three in the same way.
        if (parts.Count >= InvitesPerWindow)
            parts = [.. parts.Skip(parts.Count - InvitesPerWindow + 1)];
        parts.Add(now);
        PrefsUtil.SetString(allKey, string.Join(",", parts));
    }

    /// <summary>Invites outside friends by their provider ids; the reply's extra is today's chips.</summary>
    public void SendInvite(string[] ids, InviteType inviteType)
    {
        UIUtil.ShowLoading();
        var body = new JsonObject
        {
            ["ids"] = string.Join(",", ids),
            ["loginType"] = ThirdType,
            ["onlyReg"] = false,
            ["inviteType"] = inviteType.ToString(),
        };
        HttpManager.Instance.DoPost<List<WalletEntity>>(ApiPaths.URI_FRIENDS_INVITE, body, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                // A refusal that still carries data, even an empty list, is taken to mean that
                // today's reward was already given; only one without data is shown as an error.
                if (reply.Data is not null)
                    UIUtil.ShowTip("You have successfully sent the invitation, today's invitation reward has been received, no longer".Translate());
                else
                    UIUtil.ShowHandleError(null);
                return;
            }
            var chips = reply.Extra?.ToString() ?? "";
            var title = "<#41D094><size=70>" + (ids.Length > 1 ? "INVITE ALL SUCCEED" : "INVITE SUCCEED").Translate() + "</size></color>";
            var message = "<#5BAEEE>" + string.Format("Get chips {0} \n Invite friends for more free chips.".Translate(), "<#D0EAFF>" + chips + "</color>") + "</color>";
            // The reward animation and the new wallets wait for the alert's callback, while the
            // friend lists are told to refresh straight away below.
            UIUtil.ShowSubAlert(title, message, () =>
            {
                // Text that is not a whole number leaves gold at 0, and the reward still opens.
                _ = long.TryParse(chips, System.Globalization.NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold);
                AnimationManager.OpenReward(gold, 0, true, false);
                if (reply.Data is { } wallets && GlobalVariable.User is { } user)
                    user.Wallet = wallets;
                PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
            });
            FriendEvent.Trigger(FriendEventTypes.RefreshFriend);
            FriendEvent.Trigger(FriendEventTypes.RefreshThirdFriend);
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    /// <summary>
    /// Claims an invitation reward. <paramref name="successAction"/> sees the old balance first; then the reply's wallets are applied,
    /// so that the lobby shows the new one.
    /// </summary>
    public void Award(int id, Action<GoodsEntity?>? successAction)
    {
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<List<WalletEntity>>(ApiPaths.URI_INVITE_AWARD, new JsonObject { ["id"] = id }, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(null);
                return;
            }
            // The extra may be a JSON object or a string that itself contains JSON. A string is
            // unwrapped first, since its quoted form would not parse as an object. Without an
            // extra, goods is null and successAction is still called.
            var goods = reply.Extra is { } extra ? JsonUtil.FromJson<GoodsEntity>(extra is JsonValue value && value.TryGetValue<string>(out var text) ? text : extra.ToJsonString()) : null;
            successAction?.Invoke(goods);
            // A missing or empty wallet list leaves the present balance alone and triggers no
            // refresh.
            if (reply.Data is { Count: > 0 } wallets && GlobalVariable.User is { } user)
            {
                user.Wallet = wallets;
                PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
            }
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    /// <summary>Sets the invitation badges, and greets a newly registered player whom friends invited.</summary>
    public void LoadInviteStatus() =>
        HttpManager.Instance.DoPost<InviteStatus>(ApiPaths.URI_INVITE_STATUS, new JsonObject { ["loginType"] = ThirdType }, reply =>
        {
            // A failed or empty reply leaves the badges as they were and shows no message.
            if (!reply.IsOk || reply.Data is not { } status)
                return;
            var dots = RedDotSystem.Instance;
            // The Invite badge stands for either reason, InviteReward for a waiting reward alone.
            // With only HasChooseInvite set, the first is added and the second removed. Both are
            // cleared explicitly, so that a badge from an earlier call does not linger.
            if (status.HasReward || status.HasChooseInvite)
                dots.AddRedDot(RedDotType.Invite);
            else
                dots.RemoveRedDot(RedDotType.Invite);
            if (status.HasReward)
                dots.AddRedDot(RedDotType.InviteReward);
            else
                dots.RemoveRedDot(RedDotType.InviteReward);
            if (GlobalVariable.FirstRegLogin && status.HasChooseInvite)
            {
                var names = string.Join(",", (status.InviteUsers ?? []).Select(user => user.Nickname));
                UIUtil.ShowAlert(string.Format(
                    "Your friend {0} invite you. After you accept the invitation,both of you can get the reward.".Translate(), names.AsNickName()));
            }
        });

    /// <summary>
    /// Gives the source's friends at once, then again with what the server knows of them: their game accounts, invitations, and the
    /// players who invited the user without being among the source's friends.
    /// </summary>
    public void LoadFriends(Action<List<Friend>>? onLoad, Action? _)
    {
        // Without a source, onLoad is not called at all.
        if (_friends is not { } source)
            return;
        var fresh = source.LoadFriends();
        // This one list is brought up to date here, passed to onLoad both times, and changed again
        // when the reply comes, so a caller that keeps it sees those changes.
        var held = source.Friends;
        var changed = held.RemoveAll(friend => !fresh.Any(other => other.ThirdId == friend.ThirdId)) > 0;
        // ToList settles which friends are missing before the loop starts to lengthen held.
        foreach (var friend in fresh.Where(friend => !held.Any(other => other.ThirdId == friend.ThirdId)).ToList())
        {
            held.Add(friend);
            changed = true;
        }
        // A friend without a user id has not been matched to a game account yet, so the full list
        // of ids is sent even if nobody came or went.
        changed |= fresh.Any(friend => friend.UserId is null);
        onLoad?.Invoke(held);

        // If A and B were held and the source now gives B and C, the ids "B,C" go out with
        // isRefresh false. With no change, isRefresh is true and no ids are sent.
        var body = new JsonObject { ["loginType"] = source.ThirdType, ["isRefresh"] = !changed };
        if (changed)
            body["thirdpartyIds"] = string.Join(",", held.Select(friend => friend.ThirdId));
        HttpManager.Instance.DoPost<List<FriendEntity>>(ApiPaths.URI_FRIENDS_INFO, body, reply =>
        {
            if (!reply.IsOk)
                return;
            var entities = reply.Data ?? [];
            foreach (var friend in held)
            {
                // Blank names and user ids in the reply do not overwrite what is held. A friend
                // the server does not mention loses both invitation flags.
                if (entities.Find(entity => entity.ThirdPartyId == friend.ThirdId) is { } entity)
                {
                    if (!string.IsNullOrEmpty(entity.Nickname))
                        friend.Nickname = entity.Nickname;
                    if (!string.IsNullOrEmpty(entity.UserId))
                        friend.UserId = entity.UserId;
                    (friend.IsInvited, friend.HasInviteUser, friend.InviteId) = (entity.IsInvited, entity.HasInviteUser, entity.InviteId);
                }
                else
                {
                    (friend.IsInvited, friend.HasInviteUser) = (false, false);
                }
            }
            // These inviters have no provider id to match on. They are added after the loop above,
            // because adding to held while it is being enumerated would throw.
            foreach (var entity in entities.Where(entity => entity.HasInviteUser && string.IsNullOrEmpty(entity.ThirdPartyId)))
                held.Add(new FakeFriend { UserId = entity.UserId, Nickname = entity.Nickname, Avatar = entity.Avatar, HasInviteUser = true });
            onLoad?.Invoke(held);
        });
    }

    /// <summary>
    /// User 100023, room r1 and position 3 give 100023_LastInviteTime_r1_3.
    /// </summary>
    private static string SeatKey(string? roomId, int position) =>
        UserId + LastInviteTimeSuffix + "_" + roomId + "_" + position.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Throws FormatException on any other form, which CanInvite catches.
    /// </summary>
    private static DateTime Parse(string text) => DateTime.ParseExact(text, TimeFormat, CultureInfo.InvariantCulture);
}
