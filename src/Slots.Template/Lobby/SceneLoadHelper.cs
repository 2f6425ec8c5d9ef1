using System.Collections;

namespace Varnel;

/// <summary>Loads a scene by number on request, or by itself a while after its scene starts.</summary>
public class SceneLoadHelper : Component
{
    public bool autoLoad;
    public float autoLoadDelay;
    public int autoLoadSceneIndex;

    public void LoadSceneByIndex(int scene) => SceneLoader.Instance?.LoadScene(scene);

    protected override void OnStart()
    {
        if (autoLoad)
            Run(AutoLoad());
    }

    private IEnumerator AutoLoad()
    {
        yield return Wait.Seconds(autoLoadDelay);
        LoadSceneByIndex(autoLoadSceneIndex);
    }
}
