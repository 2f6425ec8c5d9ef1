/*
 * Fills one reward tile and lets the player claim it. SetData draws the picture, amount and state
 * and installs a click handler that depends on the status; a claim goes through FriendsManager and
 * comes back to OnClaimed. That ticks the tile at once, then triggers events so that the player's
 * data and the invite panel refresh.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Friends;

/// <summary>One invitation reward: what it gives, and a claim once it is ready.</summary>
public sealed partial class RewardItem : Component
{
    private Button? _button;

    public Image? RewardImage1 { get; set; }
    public Image? RewardImage2 { get; set; }
    public Node? Active { get; set; }
    public Node? UnActive { get; set; }
    public Node? Finish { get; set; }
    public Label? Count { get; set; }

    /// <summary>The text of a reward's amounts; the last pair stays.</summary>
    public static string CountText(string? goodsDetail)
    {
        var text = "";
        foreach (var (type, amount) in JsonUtil.FromJson<Dictionary<string, long>>(goodsDetail) ?? [])
            text = string.Format(type == nameof(WalletType.Sub1) ? "{0}金币".Translate() : "{0}钻石".Translate(), FormatUtil.Format(amount).ToUpperInvariant());
        return text;
    }

    /// <summary>
    /// Status 0 shades the tile and a click explains that the conditions are not met, 1 makes a
    /// click claim the reward, and 2 ticks the tile and disables its button.
    /// </summary>
    public void SetData(InviteReward reward)
    {
        Count?.Text = CountText(reward.GoodsDetail);
        HttpManager.Instance.LoadImage(reward.GoodsPic, RewardImage1);
        HttpManager.Instance.LoadImage(reward.GoodsPic, RewardImage2);
        Finish?.Active = reward.Status == 2;
        Active?.Active = reward.Status != 0;
        UnActive?.Active = reward.Status == 0;
        if (_button is null)
            return;
        _button.Interactable = reward.Status != 2;
        _button.OnClick.Set(() =>
        {
            if (reward.Status == 0)
                UIUtil.ShowTipError("The claim conditions are not met".Translate());
            else if (reward.Status == 1)
                FriendsManager.Instance.Award(reward.Id, OnClaimed);
        });
    }

    protected override void OnCreate() => _button = Get<Button>();

    private void OnClaimed(GoodsEntity? goods)
    {
        Node.Find("Active/Image/Finish")?.Active = true;
        // Dropping the handler prevents a second claim from this tile before the reloaded data
        // arrives.
        _button?.OnClick.Clear();
        // A claim may return no goods; the animation is then skipped, but both refreshes still go
        // out.
        if (goods is not null)
            AnimationManager.OpenReward(goods);
        PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
        FriendEvent.Trigger(FriendEventTypes.RefreshInvite);
    }
}
