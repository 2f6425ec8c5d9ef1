namespace Game.Init;

/// <summary>Keeps one ad of a format loaded ahead of use, and retries a failed load ever more slowly.</summary>
internal sealed class AdLoader(AdFormat format, Component owner)
{
    private const float RetryBaseSeconds = 2;
    private const string FrequencyCap = "Frequency cap reached";

    private IFullScreenAd? _ad;
    private bool _loading;

    /// <summary>Empty switches the format off.</summary>
    public string? UnitId { get; set; }

    public int RetryCount { get; set; }

    /// <summary>Starts a load when the answer is no.</summary>
    public bool IsReady()
    {
        if (_ad is { CanShow: true })
            return true;
        Load();
        return false;
    }

    public void Load()
    {
        if (string.IsNullOrEmpty(UnitId) || _loading || PlatformServices.Current.Ads is not { } network)
            return;
        _loading = true;
        network.Load(format, UnitId, OnLoaded);
    }

    /// <summary>Shows the loaded ad. One that fails to show calls nothing back.</summary>
    public void Show(AdVerification? verification, Action? opened, Action? earned, Action closed)
    {
        var ad = _ad!;
        _ad = null;
        var events = new AdEvents(
            Opened: () => Report(" OnAdOpening", opened),
            EarnedReward: () => Report("OnUserEarnedReward", earned),
            Closed: () => Report("OnAdClosed", () =>
            {
                ad.Dispose();
                MainLoop.Post(Load);
                closed();
            }),
            FailedToShow: error => Report($"OnAdFailedToShow {error.Code} {error.Message}", ad.Dispose));
        ad.Show(events, verification);
    }

    private void OnLoaded(IFullScreenAd? ad, AdError? error)
    {
        _loading = false;
        if (ad is not null && error is null)
        {
            Report("OnAdLoaded");
            RetryCount = 0;
            _ad?.Dispose();
            _ad = ad;
            return;
        }

        // The one line whose name of the format lacks "Ad".
        Log.Info($"{AdsUtil.Tag}{(format == AdFormat.Rewarded ? "RewardedAd" : "Interstitial")} OnAdFailedToLoad {error?.Code} {error?.Message} {error?.ResponseInfo}");
        if (error?.Message != FrequencyCap)
            owner.After(++RetryCount * RetryBaseSeconds, Load);
    }

    /// <summary>Written in every build, not only with the debug log on: the ad network's life is what support asks for.</summary>
    private void Report(string happening, Action? then = null)
    {
        Log.Info($"{AdsUtil.Tag}{format}Ad {happening}");
        then?.Invoke();
    }
}
