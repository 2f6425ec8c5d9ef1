using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>
/// Bringing friends back: the friends the server counts as returnable, each with an invitation, the ladder of rewards for those who
/// return, each claimable once it is reached, and the text to share.
/// </summary>
public sealed partial class BackInvitePanel : Dialog
{
    public const string Key = "Lobby/BackInvite/BackInvitePanel";

    public Label? Id { get; set; }
    public Node UserRoot { get; set; } = null!;

    /// <summary>One returnable friend: "Head", "Nickname" and "Btn_Invite".</summary>
    public Node UserItemPrefab { get; set; } = null!;

    public Node RewardRoot { get; set; } = null!;

    /// <summary>One step of the ladder: "Text", "Image" with its button and its "Check" mark, and the "Goal" towards the next step.</summary>
    public Node RewardItemPrefab { get; set; } = null!;

    public Slider? RewardSlider { get; set; }

    /// <summary>Shown in place of the friends' rows while there is nobody to bring back.</summary>
    public Node? EmptyUsers { get; set; }

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        LoadBackFriends();
        Id?.Text = "ID:" + GlobalVariable.User?.Id;
    }

    /// <summary>Asks which of the outside friends may be brought back, naming those not yet invited, and how far the ladder has come.</summary>
    public void LoadBackFriends()
    {
        var manager = Friends.FriendsManager.Instance;
        var friends = manager.LoadAllFriends();
        var body = friends.Count == 0 ? new JsonObject() : new JsonObject
        {
            ["ids"] = string.Join(",", friends.Where(static friend => !friend.IsInvited).Select(static friend => friend.ThirdId)),
            ["loginType"] = manager.ThirdType,
        };
        HttpManager.Instance.DoPost<BackInviteEntity>(ApiPaths.URI_INVITE_BACKSTATUS, body, reply =>
        {
            if (!reply.IsOk || reply.Data is not { } data || !IsAlive)
                return;
            RefreshFriends(friends, data.Users ?? [], data.RewardProgress);
            RefreshRewards(data.RewardConfig ?? []);
        });
    }

    public void RefreshFriends(List<Friends.Friend> friends, List<FriendEntity> users, int progress)
    {
        UserRoot.DestroyChildren();
        foreach (var user in users)
        {
            var row = UserItemPrefab.Copy(UserRoot);
            row.Active = true;
            var head = row.Find("Head")?.Get<Image>();
            if (friends.Find(friend => friend.ThirdId == user.ThirdPartyId) is { } friend)
                friend.LoadAvatar(head);
            else
                Room.PlayerView.LoadHeader(head, user.Avatar, user.UserId);
            row.Find("Nickname")?.Get<Label>()?.Text = user.Nickname ?? "";
            row.Find("Btn_Invite")?.Get<Button>()?.OnClick.Set(() => Invite(user.ThirdPartyId));
        }
        EmptyUsers?.Active = users.Count == 0;
        RewardSlider?.Value = progress;
    }

    public void RefreshRewards(List<InviteReward> rewards)
    {
        RedDotSystem.Instance.RemoveRedDot(RedDotType.InviteBack);
        RewardRoot.DestroyChildren();
        RewardSlider?.Max = rewards.Count;
        for (var i = 0; i < rewards.Count; i++)
            AddReward(rewards[i], last: i == rewards.Count - 1);
    }

    /// <summary>Invites one friend back through the friend source, and tells the server whom the player brings back.</summary>
    public void Invite(string? id)
    {
        Audio.Play(UiSounds.ButtonClick);
        var manager = Friends.FriendsManager.Instance;
        manager.InviteToGame(id);
        manager.SendInvite([id ?? ""], Friends.FriendsManager.InviteType.BindBack);
    }

    public void Copy()
    {
        Audio.Play(UiSounds.ButtonClick);
        var user = GlobalVariable.User;
        CopyUtil.Copy(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Your friend {0} ID {1} send you a big gift in Zenthra.Come to check it".Translate(), user?.Nickname, user?.Id));
        UIUtil.ShowTip("Copied".Translate());
    }

    /// <summary>The picture of what a reward gives: the goods' own for currency, the prop's icon for a prop, else the template's.</summary>
    public static string? RewardPicture(InviteReward reward)
    {
        var goods = GlobalVariable.ShopCategories.Select(category => category.Goods?.Find(item => item.Id == reward.GoodsId))
            .FirstOrDefault(static item => item is not null);
        if (string.Equals(goods?.BundleType, nameof(BundleType.Currency), StringComparison.OrdinalIgnoreCase))
            return reward.GoodsPic;
        if (string.Equals(goods?.BundleType, nameof(BundleType.Prop), StringComparison.OrdinalIgnoreCase))
            return GlobalVariable.Props.Find(prop => prop.Goods?.Id == reward.GoodsId)?.Icon;
        return null;
    }

    /// <summary>
    /// A reward's name in the player's language: its goods' configured name, else what it gives. The server's own text, which is
    /// English, is left only for a reward that gives neither chips nor gems.
    /// </summary>
    public static string RewardName(InviteReward reward)
    {
        if (!string.IsNullOrEmpty(reward.GoodsId) && ("Goods_Name_" + reward.GoodsId).Translate("Config", "") is { Length: > 0 } configured)
            return configured;
        var (gold, gems) = BackInviteIdInputPanel.Amounts(reward.GoodsDetail);
        List<string> parts = [];
        if (gold > 0)
            parts.Add(string.Format("{0} chips".Translate(), FormatUtil.FormatNumWithSplit(gold)));
        if (gems > 0)
            parts.Add(string.Format("{0} gems".Translate(), FormatUtil.FormatNumWithSplit(gems)));
        return parts.Count > 0 ? string.Join(" + ", parts) : reward.GoodsName ?? "";
    }

    private void AddReward(InviteReward reward, bool last)
    {
        var item = RewardItemPrefab.Copy(RewardRoot);
        item.Name = "Reward" + reward.Id;
        item.Active = true;
        item.Find("Text")?.Get<Label>()?.Text = reward.Progress ?? "";
        item.Find("Name")?.Get<Label>()?.Text = RewardName(reward);
        var image = item.Find("Image")!;
        if (RewardPicture(reward) is { } picture)
            HttpManager.Instance.LoadImage(picture, item.Find("Image/Picture")?.Get<Image>());

        var ready = reward.Status == 1;
        var button = image.Get<Button>()!;
        button.Interactable = ready;
        button.OnClick.Set(() => Claim(reward));
        if (ready)
        {
            RedDotSystem.Instance.AddRedDot(RedDotType.InviteBack);
            item.Find("Image/Face")?.Get<Image>()?.Sprite = Theme.Surface.Gold.Face;
            LobbyMainView.Badge(image, RedDotType.InviteBack);
        }
        item.Find("Image/Check")?.Active = reward.Status == 2;
        if (!last)
            return;
        item.Find("Goal")?.Active = false;
        foreach (var child in new[] { image, item.Find("Text"), item.Find("Name") })
            child?.AnchoredPosition = child.AnchoredPosition with { X = 0 };
    }

    private void Claim(InviteReward reward)
    {
        Audio.Play(UiSounds.ButtonClick);
        Friends.FriendsManager.Instance.Award(reward.Id, goods =>
        {
            if (goods is not null)
                AnimationManager.OpenReward(goods);
            GlobalVariable.LoadProps();
            if (IsAlive)
                LoadBackFriends();
        });
    }
}
