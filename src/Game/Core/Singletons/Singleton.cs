namespace Game.Core;

/// <summary>A component of which the current scene has one, found or made on first use.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    protected static T? _instance;

    public static T Instance => FindOrCreate(keep: false);

    private protected static T FindOrCreate(bool keep)
    {
        if ((_instance = _instance.OrNull() ?? Scenes.Find<T>()) is { } found)
            return found;

        var node = Node.Create(typeof(T).Name + "_AutoCreated", keep ? Stage.Current.Kept : null);

        // Stored before it is attached, because its creation hook may ask for the instance.
        return node.Add(_instance = new T());
    }

    /// <summary>A scene's instance goes with its scene, rather than keeping the old scene's objects until the next one asks.</summary>
    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
