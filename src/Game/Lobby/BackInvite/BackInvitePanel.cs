using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>Bringing friends back: the ladder of rewards for friends who return, each claimable once it is reached, and the text to share.</summary>
public sealed partial class BackInvitePanel : Dialog
{
    public const string Key = "Lobby/BackInvite/BackInvitePanel";

    public Label? Id { get; set; }
    public Node UserRoot { get; set; } = null!;
    public Node RewardRoot { get; set; } = null!;
    public Slider? RewardSlider { get; set; }

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        LoadBackFriends();
        Id?.Text = "ID:" + GlobalVariable.User?.Id;
    }

    /// <summary>No outside friend source runs on this client, so the body names none and only the ladder comes back.</summary>
    public void LoadBackFriends() => HttpManager.Instance.DoPost<BackInviteEntity>(ApiPaths.URI_INVITE_BACKSTATUS, new JsonObject(), reply =>
    {
        if (!reply.IsOk || reply.Data is not { } data || !IsAlive)
            return;
        RefreshFriends(data.Users ?? [], data.RewardProgress);
        RefreshRewards(data.RewardConfig ?? []);
    });

    public void RefreshFriends(List<FriendEntity> users, int progress)
    {
        UserRoot.DestroyChildren();
        foreach (var user in users)
            UserRoot.AddChild(FriendRow(user));
        RewardSlider?.Value = progress;
    }

    public void RefreshRewards(List<InviteReward> rewards)
    {
        RedDotSystem.Instance.RemoveRedDot(RedDotType.InviteBack);
        RewardRoot.DestroyChildren();
        RewardSlider?.Max = Math.Max(rewards.Count, 1);
        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            if (reward.Status == 1)
                RedDotSystem.Instance.AddRedDot(RedDotType.InviteBack);
            RewardRoot.AddChild(RewardItem(reward, last: i == rewards.Count - 1));
        }
    }

    public void Copy()
    {
        Audio.Play(UiSounds.ButtonClick);
        var user = GlobalVariable.User;
        CopyUtil.Copy(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Your friend {0} ID {1} send you a big gift in Zenthra.Come to check it".Translate(), user?.Nickname, user?.Id));
        UIUtil.ShowTip("Copied".Translate());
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
