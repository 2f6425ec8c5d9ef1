namespace Game.Core;

/// <summary>A singleton that outlives scene loads when it was made on first use.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : Component, new()
{
    public static new T Instance => FindOrCreate(keep: true);
}
