namespace Slots.Kit;

/// <summary>Makes a copy of its template under its own node when the scene asks, optionally replacing the last copy.</summary>
public class PrefabInstantiator : Component
{
    public Template? prefab;
    public bool IsUnique;

    public Node? Instance { get; private set; }

    public void InstantiatePrefab()
    {
        if (IsUnique && Instance is { IsAlive: true } previous)
            previous.Destroy();
        if (prefab is not null)
            Instance = prefab.Instantiate(Node);
    }
}
