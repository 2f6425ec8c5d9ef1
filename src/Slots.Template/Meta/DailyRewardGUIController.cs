/*
 * Shows the daily-reward window when a reward waits. OnStart runs Open, which waits for the
 * DailyRewardController singleton, subscribes to its TimePassEvent, copies its rewards and day,
 * and shows the window after ShowDelay if the day is 0 or more. Days that pass later arrive
 * through ShowWhenWaiting.
 */
using System.Collections;

namespace Varnel;

/// <summary>Opens the daily-reward window shortly after the scene starts when a reward waits, and again when a day passes in play.</summary>
public class DailyRewardGUIController : Component
{
    public const float ShowDelay = 1.5f;

    public DailyRewardPU? dailyRewardPUTemplate;

    [NotCopied]
    public List<GameReward> rewards = [];

    [NotCopied]
    public int rewDay = -1;

    private DailyRewardController? _bound;

    protected override void OnStart() => Run(Open());

    protected override void OnDestroy() => _bound?.TimePassEvent.Remove(ShowWhenWaiting);

    private IEnumerator Open()
    {
        while (DailyRewardController.Instance is null)
            yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        _bound = DailyRewardController.Instance;
        _bound.TimePassEvent.Add(ShowWhenWaiting);
        rewards = [.. _bound.Rewards];
        rewDay = _bound.RewardDay;
        if (rewDay >= 0)
        {
            yield return Wait.Seconds(ShowDelay);
            GuiController.Instance?.ShowPopUp(dailyRewardPUTemplate);
        }
    }

    private void ShowWhenWaiting()
    {
        // The day is read from the controller again, because rewDay keeps the value copied at the
        // start.
        if (_bound is { RewardDay: >= 0 })
            GuiController.Instance?.ShowPopUp(dailyRewardPUTemplate);
    }
}
