using System.Collections;
using System.Globalization;

namespace Varnel;

/// <summary>
/// Moves between the game's scenes by number, the lobby being 0: a loading screen fades in, its bar fills at a pace that follows the
/// real load, holds full for a second, and the new scene takes over before the screen closes. The loader's node outlives the scene
/// it leaves, and so does the loading screen, which stands under it.
/// </summary>
public class SceneLoader : Component
{
    public const string MarkerName = "LoadController";
    public const float HoldFull = 1;

    public PopUpsController? loadingScreenTemplate;

    [NotCopied]
    public float loadProgress;

    [NotCopied]
    public PopUpsController? LoadGroup;

    [NotCopied]
    public PSlider? simpleSlider;

    public static SceneLoader? Instance => Singletons.Get<SceneLoader>();

    public void LoadScene(int scene) => LoadScene(scene, null, null);

    public void LoadScene(int scene, Action? completeCallBack) => LoadScene(scene, null, completeCallBack);

    public void LoadScene(int scene, Action<float>? progresUpdate, Action? completeCallBack) =>
        Run(Load(scene, progresUpdate, completeCallBack));

    /// <summary>Loads the scene of that name again; a name that is not showing finds no number and loads nothing.</summary>
    public void LoadScene(string sceneName)
    {
        if (Scenes.CurrentName == sceneName && Scenes.CurrentIndex >= 0)
            LoadScene(Scenes.CurrentIndex);
        else
            Log.Info("Scene not loaded: " + sceneName);
    }

    public void ReLoadCurrentScene() => LoadScene(GetCurrentSceneBuildIndex());

    public static string GetCurrentSceneName() => Scenes.CurrentName ?? "";

    public static int GetCurrentSceneBuildIndex() => Scenes.CurrentIndex;

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnDestroy() => Singletons.Release(this);

    private IEnumerator Load(int scene, Action<float>? progresUpdate, Action? completeCallBack)
    {
        var marker = Scenes.Root.AddChild(new Node(MarkerName));
        var (apprLoadTime, apprLoadTimeMin, apprLoadTimeMax, steps, iStep, loadTime) = (0.25f, 0.2f, 3f, 25, 0.04f, 0f);
        loadProgress = 0;
        var fin = false;

        // The screen stands under the loader, which the scene change leaves in place, and not under the scene's GUI controller.
        // The controller is asked for afresh on every load: the one of the scene before has gone with it.
        if (loadingScreenTemplate is not null && GuiController.Instance is { } gui)
            LoadGroup = gui.ShowPopUp(loadingScreenTemplate, Node, () => fin = true, null);
        simpleSlider = LoadGroup?.GetInChildren<PSlider>(includeInactive: true);
        simpleSlider?.SetFillAmount(0);
        fin |= LoadGroup is null;
        while (!fin)
            yield return null;

        var load = Scenes.Load(scene);
        load.AllowActivation = false;
        var lastTime = Time.Elapsed;
        while (loadProgress < 0.99f || load.Progress < 0.9f)
        {
            loadTime += Time.Elapsed - lastTime;
            lastTime = Time.Elapsed;
            loadProgress = Math.Clamp(loadProgress + iStep, 0, 1);
            simpleSlider?.SetFillAmount(loadProgress);
            if (loadTime >= apprLoadTime / 2)
            {
                if (load.Progress < 0.5f)
                    apprLoadTime = Math.Min(apprLoadTimeMax, apprLoadTime * 1.1f);
                else if (load.Progress > 0.5f)
                    apprLoadTime = Math.Max(apprLoadTimeMin, apprLoadTime / 1.1f);
            }
            progresUpdate?.Invoke(loadProgress);
            yield return Wait.Seconds(apprLoadTime / steps);
        }

        yield return Wait.Seconds(HoldFull);
        Log.Info("------------->SceneActivation -  Load time: " + loadTime.ToString(CultureInfo.InvariantCulture));
        load.AllowActivation = true;
        while (marker.IsAlive)
            yield return null;

        if (LoadGroup is { IsAlive: true } group)
            group.CloseWindow(group.playClose);
        LoadGroup = null;
        completeCallBack?.Invoke();
    }
}
