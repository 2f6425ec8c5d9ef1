/*
 * Holds one preloaded rewarded ad and one preloaded interstitial, each in its own AdLoader, and
 * offers them to the game. SetUnitId has to come before the network finishes initialising, because
 * the first loads start in Init's callback and a loader without an id loads nothing. Showing an ad
 * uses it up, and the loader fetches the next once it closes. Callbacks to the game pass through
 * Queue, which posts them to the main loop rather than running them inside the ad network's own
 * callback.
 */
using System.Text;

namespace Game.Init;

/// <summary>Shows rewarded and interstitial ads, and tells callers and app-wide listeners of them in the next frame.</summary>
public sealed class AdsUtil : PersistentSingleton<AdsUtil>
{
    /// <summary>What every line of the ads starts with.</summary>
    public const string Tag = "[AdUtil] ";

    public static Action? OnShow;
    public static Action? OnClose;
    public static Action? OnReward;

    private readonly AdLoader _rewarded;
    private readonly AdLoader _interstitial;

    public AdsUtil()
    {
        _rewarded = new AdLoader(AdFormat.Rewarded, this);
        _interstitial = new AdLoader(AdFormat.Interstitial, this);
    }

    public static bool Initialized { get; private set; }
    public static string? UserId { get; private set; }
    public static string? BannerUnitId { get; private set; }

    /// <summary>An empty id switches its format off.</summary>
    public void SetUnitId(string? rewardVideoUnitId, string? bannerUnitId, string? interstitialUnitId) =>
        (_rewarded.UnitId, BannerUnitId, _interstitial.UnitId) = (rewardVideoUnitId, bannerUnitId, interstitialUnitId);

    public void SetUserId(string userId) => UserId = userId;

    public void Init()
    {
        Log.Info(Tag + "Init");
        // Without an ad network the callback never runs and Initialized stays false, which keeps
        // banners waiting.
        PlatformServices.Current.Ads?.Initialize(() =>
        {
            Initialized = true;
            Log.Info(Tag + "The ad network is initialised");
            CreateAndLoadRewardedAd();
            CreateAndLoadInterstitialAd();
        });
    }

    public void CreateAndLoadRewardedAd() => _rewarded.Load();

    public void CreateAndLoadInterstitialAd() => _interstitial.Load();

    public bool IsRewardedAdReady() => _rewarded.IsReady();

    public bool IsInterstitialAdReady() => _interstitial.IsReady();

    /// <summary>False when no ad is ready. <paramref name="onClose"/> is told whether the reward was earned.</summary>
    public bool ShowRewardedAd(Action<bool>? onClose, bool ignoreGlobalRewardCallback = false, Dictionary<string, string>? customData = null)
    {
        // This check also starts a load when nothing is ready, so a refused call prepares a later
        // one.
        if (!IsRewardedAdReady())
            return false;

        var rewarded = false;
        _rewarded.Show(Verification(customData ?? []), opened: () => Queue(OnShow), Earned, Closed);
        return true;

        void Earned()
        {
            rewarded = true;
            if (!ignoreGlobalRewardCallback)
                Queue(OnReward);
        }

        void Closed()
        {
            // The flag is read when the posted action runs, not when the ad closes, so a reward
            // reported between the two still counts. The caller's callback is posted ahead of the
            // app-wide one.
            Queue(() => onClose?.Invoke(rewarded));
            Queue(OnClose);
        }
    }

    public bool ShowInterstitialAd(Action? onClose)
    {
        if (!IsInterstitialAdReady())
            return false;
        _interstitial.Show(verification: null, opened: null, earned: null, closed: () => Queue(onClose));
        return true;
    }

    protected override void OnFocus(bool focused)
    {
        // The wait after a failed load grows by 2 seconds each time (2, 4, 6), so returning to the
        // app brings the next one back to 2. A retry already scheduled keeps its time.
        if (focused)
            _rewarded.RetryCount = _interstitial.RetryCount = 0;
    }

    private static AdVerification Verification(Dictionary<string, string> customData)
    {
        // Written into the caller's own dictionary, replacing any requestId there, so each show
        // carries a fresh id.
        customData["requestId"] = Guid.NewGuid().ToString();
        return new AdVerification(UserId, Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonUtil.ToJson(customData))));
    }

    private static void Queue(Action? listener)
    {
        if (listener is not null)
            MainLoop.Post(listener);
    }
}
