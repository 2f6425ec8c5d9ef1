/*
 * Waits for the ad network to initialise, then creates and loads one banner, which is disposed of
 * when the component is disabled.
 */
using System.Collections;

namespace Game.Init;

/// <summary>Shows a banner ad until it is disabled, provided that a banner unit is configured.</summary>
public sealed class BannerAdComponent : Component
{
    private static readonly Vector2 StandardSize = new(320, 50);

    public Vector2? Size;
    public AdPosition Position = AdPosition.Bottom;

    private IBannerView? _bannerView;

    protected override void OnStart()
    {
        if (AdsUtil.BannerUnitId is { Length: > 0 } unitId)
            Run(ShowWhenReady(unitId));
    }

    protected override void OnDisable()
    {
        // Stopping the wait first keeps a component disabled before initialisation from creating a
        // banner afterwards.
        StopAll();
        _bannerView?.Dispose();
        _bannerView = null;
    }

    private IEnumerator ShowWhenReady(string unitId)
    {
        while (!AdsUtil.Initialized)
            yield return Wait.Seconds(1);
        _bannerView = PlatformServices.Current.Ads?.CreateBanner(unitId, Size ?? StandardSize, Position);
        Load();
    }

    /// <summary>
    /// A failed load calls this again; once OnDisable has cleared the view, the call does nothing
    /// and the retries end.
    /// </summary>
    private void Load() => _bannerView?.Load(failed: Load);
}
