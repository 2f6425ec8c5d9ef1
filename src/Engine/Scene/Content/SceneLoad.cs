namespace Engine;

/// <summary>A request to load a scene, which a routine can wait for.</summary>
public sealed class SceneLoad(string key, Action<SceneLoad>? onDone) : IWaitable
{
    public string Key => key;
    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }

    /// <summary>False holds the new scene back, the old one showing, until it is set again.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>0.9 while the load waits, as a held one does, and 1 once it is done.</summary>
    public float Progress => IsDone ? 1 : 0.9f;

    internal void Complete(bool succeeded)
    {
        (IsDone, Succeeded) = (true, succeeded);
        Log.Guard(() => onDone?.Invoke(this));
    }
}
