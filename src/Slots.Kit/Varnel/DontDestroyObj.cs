namespace Varnel;

/// <summary>The standalone machine's keeper: its node survives scene loads.</summary>
public class DontDestroyObj : Slots.Kit.DontDestroyObj
{
    public DontDestroyObj() => keepAcrossScenes = true;
}
