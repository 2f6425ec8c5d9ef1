namespace Game.Room;

/// <summary>The table's effect layer, above the seats; it keeps the round's passing effects and clears them between rounds.</summary>
public sealed class RoomAnimationManager : Singleton<RoomAnimationManager>
{
    private readonly List<Node> _tempObjs = [];

    /// <summary>The manager of the open table, or null when none is open.</summary>
    public static new RoomAnimationManager? Instance => _instance.OrNull() ?? Scenes.Find<RoomAnimationManager>();

    /// <summary>Keeps an effect until the next <see cref="Clear"/>.</summary>
    public void Keep(Node effect) => _tempObjs.Add(effect);

    public void Clear()
    {
        foreach (var effect in _tempObjs)
        {
            if (effect.IsAlive)
                effect.Destroy();
        }
        _tempObjs.Clear();
    }
}
