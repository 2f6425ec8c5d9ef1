namespace Game.Player;

/// <summary>PLACEHOLDER</summary>
public sealed class UserPropDataComponent : PersistentSingleton<UserPropDataComponent>
{
    public List<UserPropEntity> Data { get; } = [];

    public void Refresh() { }
}
