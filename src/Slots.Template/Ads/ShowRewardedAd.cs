namespace Varnel;

/// <summary>A button's request for a rewarded ad; the scene binds what a completed or failed one gives.</summary>
public class ShowRewardedAd : Component
{
    public string adName = "default";
    public Signal CompleteEvent = new();
    public Signal FailedEvent = new();

    public void Show() => AdsControl.Instance?.ShowRewardedAd(adName, AdsControl.StopMusic, AdsControl.PlayMusic,
        (success, _, _) => (success ? CompleteEvent : FailedEvent).Invoke());
}
