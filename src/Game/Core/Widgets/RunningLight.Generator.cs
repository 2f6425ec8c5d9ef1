/*
 * Announces made-up wins in an endless chain: a random delay, a request for a user name, an
 * announcement, then the next delay.
 */
namespace Game.Core;

public sealed partial class RunningLight
{
    private void ScheduleMadeUpWin() => After(Stage.Current.Random.Next(MinGap, MaxGap), MakeUpWin, nameof(MakeUpWin));

    private void MakeUpWin()
    {
        // With no user there is no id to exclude, so this turn is skipped but the chain goes on.
        if (GlobalVariable.User is not { } user)
        {
            ScheduleMadeUpWin();
            return;
        }
        HttpManager.Instance.DoPost<string>(
            ApiPaths.URI_RANDOM_USERNAME,
            new JsonObject { ["excludeUserId"] = user.Id },
            reply =>
            {
                if (reply.IsOk)
                {
                    var random = Stage.Current.Random;
                    var type = random.Next(RunningLightEvent.SlotWin, RunningLightEvent.HoldemWin + 1);
                    var (low, high) = AMOUNTS[type];
                    // The cast cuts the fraction before multiplying, so 15.5 becomes 15 whole
                    // units.
                    var amount = (long)(low + random.NextDouble() * (high - low)) * AmountUnit;
                    RunningLightEvent.Trigger(type, amount, reply.Data ?? "");
                }
                // The reply may arrive after this component is gone; only a live one continues.
                if (IsAlive)
                    ScheduleMadeUpWin();
            },
            _ =>
            {
                if (IsAlive)
                    ScheduleMadeUpWin();
            });
    }
}
