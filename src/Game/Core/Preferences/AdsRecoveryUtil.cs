namespace Game.Core;

/// <summary>The allowance of rewarded ads, which refills one at a time.</summary>
public static class AdsRecoveryUtil
{
    /// <summary>The seconds in which one ad comes back.</summary>
    public const int RecoveryDuration = 300;
    public const int MaxAdCount = 10;

    private static TimeSpan? Refilling => DateUtil.Since(PrefsUtil.GetAdsRecoveryTime());

    public static bool HasAds()
    {
        Refill();
        return PrefsUtil.GetLastAdsCounts() > 0;
    }

    public static void WatchAds()
    {
        if (!HasAds())
            return;

        PrefsUtil.SetLastAdsCounts(PrefsUtil.GetLastAdsCounts() - 1);
        if (Refilling is null)
            PrefsUtil.SetAdsRecoveryTime(Time.LocalNow);
        Debuger.Log("剩余广告数量：" + PrefsUtil.GetLastAdsCounts());
    }

    /// <summary>The seconds until the next ad; negative when <see cref="HasAds"/> has yet to hand one out.</summary>
    public static double GetRecoveryLeftTime() => RecoveryDuration - Refilling?.TotalSeconds ?? 0;

    private static void Refill()
    {
        var now = Time.LocalNow;
        if (Refilling is not { TotalSeconds: >= RecoveryDuration and var seconds })
            return;

        var count = PrefsUtil.GetLastAdsCounts() + (int)(seconds / RecoveryDuration);
        if (count < MaxAdCount)
            PrefsUtil.SetAdsRecoveryTime(now.AddSeconds(-Math.Floor(seconds % RecoveryDuration)));
        else
            PrefsUtil.DeleteAdsRecoveryTime();
        PrefsUtil.SetLastAdsCounts(Math.Min(count, MaxAdCount));
    }
}
