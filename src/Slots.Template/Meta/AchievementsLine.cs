/*
 * Shows one achievement as a row and passes the collect click on to it. An unbound line serves as
 * the template: CreateInstance copies it, binds the copy and fills it in. Once started, the copy
 * follows the achievement's events until it is destroyed.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>One achievement in its window: the count towards the target, the reward, and the collect button once it is reached.</summary>
public class AchievementsLine : Component
{
    public Label? countText;
    public Label? rewardCountText;
    public Node? rewardGroup;
    public Button? getButton;

    [NotCopied]
    public Achievement? achievement;

    /// <summary>A copy of this line under <paramref name="parent"/>, bound to <paramref name="bound"/>.</summary>
    public AchievementsLine? CreateInstance(Node? parent, Achievement? bound)
    {
        if (parent is null || bound is null)
            return null;
        var line = Node.Copy(parent).Get<AchievementsLine>()!;
        line.Node.LocalScale = Vector3.One;
        line.Node.Active = true;
        // The binding is not copied with the node, and it must be set before RefreshCount, since
        // RefreshRewardGroup returns at once without it.
        line.achievement = bound;
        line.RefreshCount(bound.CurrentCount, bound.TargetCount);
        return line;
    }

    public void RefreshCount(int current, int target)
    {
        countText?.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        RefreshRewardGroup();
    }

    public void RefreshRewardGroup()
    {
        if (achievement is not { } a)
            return;
        // At 3 of 10 the reward group shows; at 10 of 10 the button replaces it; once collected,
        // both are hidden.
        getButton?.Node.Active = a.TargetAchieved && !a.RewardReceived;
        rewardGroup?.Active = !a.TargetAchieved && !a.RewardReceived;
        rewardCountText?.Text = a.AchReward.ToString(CultureInfo.InvariantCulture);
    }

    public void GetButton_Click()
    {
        if (achievement is not { } a)
            return;
        // Tested first, so a second click after collecting logs a line and pays nothing.
        if (a.RewardReceived)
            Log.Info("reward received");
        else if (a.TargetAchieved)
            a.OnGetRewardEvent();
    }

    protected override void OnStart()
    {
        if (achievement is not { } a)
            return;
        a.RewardReceivedEvent += Received;
        a.ResetReceivedEvent += RefreshRewardGroup;
        a.ChangeCurrentCountEvent += RefreshCount;
    }

    protected override void OnDestroy()
    {
        if (achievement is not { } a)
            return;
        // The achievement can outlive its line, as the window destroys its lines on each refresh,
        // so the handlers must be taken off.
        a.RewardReceivedEvent -= Received;
        a.ResetReceivedEvent -= RefreshRewardGroup;
        a.ChangeCurrentCountEvent -= RefreshCount;
    }

    private void Received(int reward) => RefreshRewardGroup();
}
