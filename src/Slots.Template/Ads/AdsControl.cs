namespace Varnel;

/// <summary>
/// The game's ads. It has no ad network: each request writes one debug line and calls none of its callbacks, so no ad shows, the
/// music plays on and no reward is given.
/// </summary>
public class AdsControl : Component
{
    public const string NoNetwork = "ADD ADDGADS sripting symbol in project settings";

    public bool customBannerRequest;
    public bool customInterstitialRequest;
    public bool customRewardedAdRequest;
    public string bannerAdUnitIdAndroid = "";
    public string bannerAdUnitIdIos = "";
    public string interstitialAdUnitIdAndroid = "";
    public string interstitialAdUnitIdIos = "";
    public List<RewardAd> rewardAds = [];

    public static AdsControl? Instance => Singletons.Get<AdsControl>();

    /// <summary>What an opened ad would do: the music stops at once.</summary>
    public static void StopMusic() => SoundMaster.Instance!.ForceStopMusic();

    /// <summary>What a closed ad would do: the music plays again.</summary>
    public static void PlayMusic() => SoundMaster.Instance!.PlayCurrentMusic();

    public void ShowInterstitial(Action? _, Action? _1) => Log.Info(NoNetwork);

    public void ShowRewardedAd(string _, Action? _1, Action? _2, Action<bool, string, double>? _3) => Log.Info(NoNetwork);

    public void ShowBanner() => Log.Info(NoNetwork);

    public void HideBanner() => Log.Info(NoNetwork);

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnDestroy() => Singletons.Release(this);
}

/// <summary>A rewarded ad unit, by name.</summary>
public class RewardAd
{
    public string name = "rewardedad";
    public string adUnitIdAndroid = "";
    public string adUnitIdIOS = "";

    public string Name => "";
}

public enum BannerState
{
    Show = 0,
    Hide = 1,
}

/// <summary>Says whether the scene wants the banner; nothing acts on it.</summary>
public class BannerControl : Component
{
    public BannerState banner;
}
