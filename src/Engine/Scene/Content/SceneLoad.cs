namespace Engine;

/// <summary>A request to load a scene, which a routine can wait for.</summary>
public sealed class SceneLoad(string key, Action<SceneLoad>? onDone) : IWaitable
{
    public string Key => key;
    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }

    internal void Complete(bool succeeded)
    {
        (IsDone, Succeeded) = (true, succeeded);
        Log.Guard(() => onDone?.Invoke(this));
    }
}
