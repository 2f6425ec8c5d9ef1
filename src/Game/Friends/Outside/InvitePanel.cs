/*
 * Loads the invitation rewards from the server and draws them in a dialog. Show starts a request,
 * and a good reply goes to Apply, which sorts the players, fills both lists, sets the bar and
 * updates the red dots. While enabled, the panel also listens for the refresh event that a claimed
 * reward sends, and answers it by loading everything again. Requests are remembered so that they
 * can be stopped when the panel is destroyed.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Friends;

/// <summary>What inviting friends earns: the count, a bar of reward steps, a reward for hands played, and each invited player's rewards.</summary>
public sealed partial class InvitePanel : Dialog
{
    public const string Key = "Lobby/Friends/InvitePanel";

    /// <summary>
    /// Gains an entry with each load and is emptied when the panel is destroyed.
    /// </summary>
    private readonly List<Routine> _requests = [];

    public InviteUserAdapterView? InviteUserAdapterView { get; set; }
    public InviteProgressAdapterView? InviteProgressAdapterView { get; set; }

    /// <summary>Shown in place of the invited players while there are none.</summary>
    public Node? NoInviteUsers { get; set; }
    public Label? InviteCountText { get; set; }
    public Label? HandsText { get; set; }
    public RewardItem? HandsReward { get; set; }
    public Slider? ProgressSlider { get; set; }
    /// <summary>
    /// Held in the sequence that Order returns. With the statuses of the two rewards written as
    /// pairs, (1, 0) sorts into the first group, (2, 0) into the second and (2, 2) into the last. A
    /// player with fewer than two rewards joins the first group, and players within a group keep
    /// the server's order.
    /// </summary>
    public List<InviteUser> InviteUsers { get; private set; } = [];
    public List<InviteReward> InviteProgress { get; private set; } = [];

    /// <summary>Players with a reward to claim first, then those still playing towards the second, then the rest.</summary>
    public static List<InviteUser> Order(IEnumerable<InviteUser> users) =>
    [
        .. users.OrderBy(user => user.Rewards is not { Count: >= 2 } rewards || rewards[0].Status == 1 || rewards[1].Status == 1 ? 0
            : rewards[1].Status == 0 ? 1 : 2),
    ];

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        LoadData();
        ProgressSlider?.SetWithoutNotify(0);
        // The bar only displays progress, so the player must not be able to drag it.
        ProgressSlider?.Interactable = false;
    }

    public void LoadData()
    {
        UIUtil.ShowLoading();
        _requests.Add(HttpManager.Instance.DoPost<Invites>(ApiPaths.URI_INVITE_REWARD_LIST, null, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk || reply.Data is not { } data)
            {
                UIUtil.ShowNetworkError();
                return;
            }
            Apply(data);
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        }));
    }

    /// <summary>Draws the programme; a short list of bind rewards hides the hands tile, and no steps keep the bar's maximum.</summary>
    public void Apply(Invites data)
    {
        InviteUsers = Order(data.InviteUsers ?? []);
        InviteProgress = data.InviteProgress ?? [];
        InviteCountText?.Text = data.InviteCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        HandsText?.Text = data.Hands.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (data.BindRewards is [_, var hands, ..])
            HandsReward?.SetData(hands);
        HandsReward?.Node.Active = data.BindRewards is { Count: >= 2 };
        // The last step's count becomes the full length of the bar: with a last step of "50" and
        // 20 friends invited, the bar stands at 20 of 50. Text that does not parse as a number
        // leaves the maximum alone.
        if (InviteProgress is [.., var last] && float.TryParse(last.Progress, System.Globalization.CultureInfo.InvariantCulture, out var top))
            ProgressSlider?.Max = top;
        InviteUserAdapterView?.LoadData(InviteUsers);
        NoInviteUsers?.Active = InviteUsers.Count == 0;
        InviteProgressAdapterView?.LoadData(InviteProgress);
        // Follows the new maximum, so that the count is set against the right range.
        ProgressSlider?.SetWithoutNotify(data.InviteCount);
        var ready = InviteUsers.Any(user => user.Rewards?.Any(reward => reward.Status == 1) == true) && InviteProgress.Any(step => step.Status == 1);
        foreach (var type in new[] { RedDotType.Invite, RedDotType.InviteReward })
        {
            if (ready)
                RedDotSystem.Instance.AddRedDot(type);
            else
                RedDotSystem.Instance.RemoveRedDot(type);
        }
    }

    protected override void OnEnable() => EventBus.Subscribe<FriendEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<FriendEvent>(OnBusEvent);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Stopping the requests keeps a late reply from being drawn into a destroyed panel.
        foreach (var request in _requests)
            request.Stop();
        _requests.Clear();
    }

    private void OnBusEvent(FriendEvent e)
    {
        if (e.EventType == FriendEventTypes.RefreshInvite)
            LoadData();
    }
}
