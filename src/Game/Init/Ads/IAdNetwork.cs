namespace Game.Init;

public enum AdFormat { Rewarded, Interstitial }

public enum AdPosition { Bottom, Top }

/// <summary>Why an ad could not be loaded or shown, and what the network said of its answer, when it says anything.</summary>
public sealed record AdError(int Code, string Message, string? ResponseInfo = null);

/// <summary>What the ad network passes on to the server when a rewarded ad has been watched.</summary>
public sealed record AdVerification(string? UserId, string CustomData);

/// <summary>The life of one showing: it opens, perhaps earns its reward, and closes; or else it fails.</summary>
public sealed record AdEvents(Action Opened, Action EarnedReward, Action Closed, Action<AdError> FailedToShow);

/// <summary>The platform's ad service. Its callbacks come on the main thread.</summary>
public interface IAdNetwork
{
    void Initialize(Action done);

    void Load(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> done);

    IBannerView CreateBanner(string unitId, Vector2 size, AdPosition position);
}

/// <summary>A loaded ad, good for one showing.</summary>
public interface IFullScreenAd : IDisposable
{
    bool CanShow { get; }

    void Show(AdEvents events, AdVerification? verification);
}

/// <summary>A strip of the screen that shows an ad once loaded.</summary>
public interface IBannerView : IDisposable
{
    void Load(Action failed);
}
