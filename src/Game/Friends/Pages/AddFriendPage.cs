/*
 * Checks the typed id, the wait between searches and the daily count in that order, then asks the
 * server for the player and shows one row for the answer. Search clears the last result first, so
 * a rejected input also leaves the page empty with its tip showing. The wait lives in this page
 * object, while the count is kept by DailyCount under a key for each user.
 */
using Engine.Widgets;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>Finds a player by id: 6 or 7 characters, one search in 30 s, at most 100 a day on this device.</summary>
public sealed partial class AddFriendPage : Component
{
    public const string PrefKeyPrefixSearchUserId = "search_userid_";
    public const float SearchSpacingSeconds = 30;
    public const int DailySearches = 100;

    /// <summary>
    /// Zero means no search yet, which lets the first one through whatever the clock says.
    /// </summary>
    private float _lastSearchTime;

    public TextInput? InputField { get; set; }
    public Node? Content { get; set; }
    public Node? SearchTip { get; set; }

    private static string CounterKey => PrefKeyPrefixSearchUserId + GlobalVariable.User?.Id;

    public static int GetSearchUserId() => DailyCount.Read(CounterKey, ignorePrefix: true);

    public static void SetSearchUserId() => DailyCount.Add(CounterKey, ignorePrefix: true);

    public void Search()
    {
        Clear();
        var text = InputField?.Text ?? "";
        if (text.Length == 0)
            return;
        if (text.Length is not (6 or 7))
        {
            UIUtil.ShowTip("The input format is incorrect".Translate());
            return;
        }
        // After a search at 100 s, one at 129 s is refused and one at 130 s passes.
        if (_lastSearchTime > 0 && Time.SinceStart - _lastSearchTime < SearchSpacingSeconds)
        {
            UIUtil.ShowTip(ConstMessage.OPERATION_TOO_FREQUENT);
            return;
        }
        _lastSearchTime = Time.SinceStart;
        // A count of 99 still passes and becomes 100; from then on searches stop here.
        if (GetSearchUserId() >= DailySearches)
        {
            UIUtil.ShowTip("The number of operations for the day has reached the upper limit".Translate());
            return;
        }
        // Counted before the request goes out, so a failed or empty answer uses up a search too.
        SetSearchUserId();
        LoadUserBaseInfo(text);
    }

    public void Clear()
    {
        SearchTip?.Active = true;
        Content?.DestroyChildren();
    }

    public void LoadUserBaseInfo(string userId)
    {
        FriendPanel.ShowLoading(true);
        HttpManager.Instance.DoPost<UserEntity>(HttpManager.URI_SIMPLE_USER_INFO, new JsonObject { ["uid"] = userId }, reply =>
        {
            FriendPanel.ShowLoading(false);
            // The page may be gone when the reply comes. The loading sign belongs to FriendPanel,
            // so it is taken down before this check.
            if (!IsAlive)
                return;
            if (reply.IsOk && reply.Data is { } user && Content is not null)
            {
                var node = FriendAddItem.Create(out var item);
                Content.AddChild(node);
                item.Refresh(new FriendRow { UserId = user.Id, Nickname = user.Nickname, Avatar = user.Avatar });
            }
            else if (!reply.IsOk)
            {
                UIUtil.ShowTip(ConstMessage.USER_NOT_EXIST);
            }
            SearchTip?.Active = false;
        }, _ =>
        {
            FriendPanel.ShowLoading(false);
            SearchTip?.Active = false;
        });
    }

    protected override void OnCreate() => SearchTip?.Active = true;

    protected override void OnDisable() => Clear();
}
