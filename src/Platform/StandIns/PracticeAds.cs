/*
 * Plays a pretend full-screen ad through the callbacks of the ad interface. Load posts an ad to
 * the main loop and reports no error. Show opens the window, starts a one-second ticker and
 * reports Opened; from then on the ticker reports EarnedReward at zero and the Close button
 * reports Closed. Banners only ever report failure.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Init;
using Game.Theme;

namespace Platform;

/// <summary>
/// Stands in for the ad network with a full-screen card that counts down. A rewarded ad earns its reward when the count reaches zero;
/// closing it sooner earns nothing.
/// </summary>
internal sealed class PracticeAds : IAdNetwork
{
    public const int WatchSeconds = 5;

    public void Initialize(Action done) => MainLoop.Post(done);

    public void Load(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> done) =>
        MainLoop.Post(() => done(new PracticeAd(format), null));

    [Sample("Practice/RewardedAd")]
    internal static Node Sample()
    {
        // Disposing only clears CanShow, so the window outlives the ad and can be returned as the
        // last kept child.
        using var ad = new PracticeAd(AdFormat.Rewarded);
        ad.Show(new AdEvents(() => { }, () => { }, () => { }, _ => { }), null);
        return Stage.Current.Kept.Children[^1];
    }

    public IBannerView CreateBanner(string unitId, Vector2 size, AdPosition position) => new NoBanner();

    private sealed class PracticeAd(AdFormat format) : IFullScreenAd
    {
        private const string Notice = "Practice ad: nothing is advertised and nothing is tracked.";

        public bool CanShow { get; private set; } = true;

        public void Show(AdEvents events, AdVerification? verification)
        {
            CanShow = false;
            // Other formats start at zero, so their ticks return early and no reward is reported.
            var left = format == AdFormat.Rewarded ? WatchSeconds : 0;
            var count = Ui.Text(Remaining(left), TextStyle.Heading, Engine.Graphics.TextAlign.Center);
            var close = Ui.Button("Close", null, ButtonKind.Plain);
            var window = StandInWindow.Show(
                format == AdFormat.Rewarded ? "Watch to earn a reward" : "A short break",
                Notice,
                Ui.Picture("Brand/Logo.svg", 240).Node,
                count.Node,
                close.Node);

            var ticker = MainLoop.Every(1, () =>
            {
                // Limits the reward to one: from 5, the ticks count 4, 3, 2, 1, 0, the fifth earns
                // it, and later ones stop here.
                if (left <= 0)
                    return;
                count.Text = Remaining(--left);
                if (left == 0)
                    events.EarnedReward();
            }, owner: window);
            // Added only now because the handler needs both the window and the ticker. It stops
            // the ticker first, so no reward can follow Closed.
            close.OnClick.Add(() =>
            {
                ticker.Cancel();
                window.Destroy();
                events.Closed();
            });
            events.Opened();
        }

        public void Dispose() => CanShow = false;

        private static string Remaining(int seconds) =>
            seconds > 0 ? string.Format("Reward in {0}s".Translate(), seconds) : "Reward earned".Translate();
    }

    private sealed class NoBanner : IBannerView
    {
        public void Load(Action failed) => MainLoop.Post(failed);

        public void Dispose() { }
    }
}
