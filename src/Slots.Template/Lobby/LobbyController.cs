using Engine.Widgets;

namespace Varnel;

/// <summary>The lobby screen: its machine buttons load their scenes, and every third lobby of a run asks for an interstitial.</summary>
public class LobbyController : Component
{
    public const int StartsPerInterstitial = 3;

    public bool showInterstitial;

    [NotCopied]
    public List<Button> buttons = [];

    /// <summary>Lobby starts in this run of the app.</summary>
    public static int loadsCounter;

    public void SceneLoad(int scene) => SceneLoader.Instance?.LoadScene(scene);

    public void SetControlActivity(bool activity)
    {
        foreach (var button in buttons)
        {
            if (button.IsAlive)
                button.Interactable = activity;
        }
    }

    protected override void OnStart()
    {
        loadsCounter++;
        if (showInterstitial && loadsCounter % StartsPerInterstitial == 0 && AdsControl.Instance is { } ads)
            ads.ShowInterstitial(AdsControl.StopMusic, AdsControl.PlayMusic);
        buttons = GetAllInChildren<Button>();
    }
}
