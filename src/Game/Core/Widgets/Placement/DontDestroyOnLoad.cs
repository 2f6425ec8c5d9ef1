namespace Game.Core;

/// <summary>Keeps its node across scene loads.</summary>
public sealed class DontDestroyOnLoad : Component
{
    protected override void OnCreate() => Node.KeepAcrossScenes();
}
