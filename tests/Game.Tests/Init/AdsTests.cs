/*
 * Runs AdsUtil against an ad network that answers at once and never has an ad, then checks the log
 * lines and the times of the repeated loads. Because Initialize and Load call back synchronously,
 * the first failures are already logged when Init returns. The later loads come only as Pass moves
 * the time on.
 */
using Game.Init;
using Game.Tests.Core;

namespace Game.Tests.Init;

/// <summary>What the ads write about their life, and when a failed load is tried again.</summary>
public sealed class AdsTests : KitTest
{
    [Fact]
    public void The_ads_life_is_written_with_the_debug_log_off_and_a_failed_load_is_tried_again_two_four_and_six_seconds_later()
    {
        Debuger.EnableLog = false;
        var lines = new List<string>();
        Stage.Logged += entry => lines.Add(entry.Message);
        var network = new EmptyNetwork();
        PlatformServices.Current.Ads = network;
        AdsUtil.Instance.SetUnitId("rewarded", null, "interstitial");

        AdsUtil.Instance.Init();
        Assert.Equal(["[AdUtil] Init", "[AdUtil] The ad network is initialised",
            "[AdUtil] RewardedAd OnAdFailedToLoad 3 No fill no ad in stock", "[AdUtil] Interstitial OnAdFailedToLoad 3 No fill no ad in stock"],
            lines.Where(line => line.StartsWith(AdsUtil.Tag, StringComparison.Ordinal)));

        var loads = new List<float>();
        // Hooked up after Init, so the first load is not counted, only the repeats.
        network.Loaded = format =>
        {
            if (format == AdFormat.Rewarded)
                loads.Add(Time.Elapsed);
        };
        var start = Time.Elapsed;
        Pass(12.5f);
        // The waits grow by two seconds each: 2, then 2 + 4 = 6, then 6 + 6 = 12. Passing 12.5
        // seconds ends just after the third.
        Assert.Equal([2f, 6f, 12f], loads.Select(at => MathF.Round(at - start, 1)));
    }

    /// <summary>An ad network that never has an ad to give.</summary>
    private sealed class EmptyNetwork : IAdNetwork
    {
        public Action<AdFormat>? Loaded { get; set; }

        public void Initialize(Action done) => done();

        public void Load(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> done)
        {
            Loaded?.Invoke(format);
            done(null, new AdError(3, "No fill", "no ad in stock"));
        }

        public IBannerView CreateBanner(string unitId, System.Numerics.Vector2 size, AdPosition position) => throw new NotSupportedException();
    }
}
