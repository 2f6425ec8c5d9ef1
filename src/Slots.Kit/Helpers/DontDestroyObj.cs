namespace Slots.Kit;

/// <summary>Keeps its node across scene loads where <see cref="keepAcrossScenes"/> says so (the standalone machine's scenes do).</summary>
public class DontDestroyObj : Component
{
    public bool keepAcrossScenes;

    protected override void OnCreate()
    {
        if (keepAcrossScenes)
            Node.KeepAcrossScenes();
    }
}
