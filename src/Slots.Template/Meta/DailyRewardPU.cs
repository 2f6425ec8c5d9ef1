/*
 * Fills the window from DailyRewardController and hands the chosen reward back to it.
 * RefreshWindow stores the day and its reward and Apply_Click uses them, so a refresh must come
 * before a click can pay.
 */
namespace Varnel;

/// <summary>The daily-reward window: the days of the row, the ones collected dimmed, and the day on offer with its collect button.</summary>
public class DailyRewardPU : PopUpsController
{
    public const float CloseDelay = 1.5f;

    public DailyRewardLine?[] dailyRewardLines = [];

    [NotCopied]
    public GameReward? reward;

    [NotCopied]
    public int rewDay = -1;

    private List<GameReward> _rewards = [];

    public override void RefreshWindow()
    {
        if (DailyRewardController.Instance is not { } controller)
            return;
        _rewards = [.. controller.Rewards];
        rewDay = controller.RewardDay;
        if (rewDay < 0)
            return;
        // The running day becomes an index into the list, and the lines are compared with that
        // index, not with rewDay.
        var current = DailyRewardController.RewardIndex(rewDay, _rewards.Count, controller.RepeatingReward);
        reward = _rewards[current];
        for (var i = 0; i < dailyRewardLines.Length; i++)
            dailyRewardLines[i]?.SetData(_rewards[DailyRewardController.RewardIndex(i, _rewards.Count, controller.RepeatingReward)], i, current);
        base.RefreshWindow();
    }

    public void Apply_Click()
    {
        if (rewDay >= 0)
            DailyRewardController.Instance?.ApplyReward(reward);
        // With the day at -1, a second click before the delayed close pays nothing.
        rewDay = -1;
        SetControlActivity(false);
        TweenExt.DelayAction(Node, CloseDelay, CloseWindow);
    }
}
