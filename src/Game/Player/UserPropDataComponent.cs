namespace Game.Player;

/// <summary>PLACEHOLDER</summary>
public sealed class UserPropDataComponent : PersistentSingleton<UserPropDataComponent>
{
    public List<UserPropEntity> Data { get; } = [];

    public void Refresh() { }

    /// <summary>True when the player may use that many of the prop now: always for one owned outright; a held stack is charged here.</summary>
    public static bool Consume(string? propId, int amount)
    {
        if (GlobalVariable.Props.Find(prop => prop.Id == propId) is not { } prop)
            return false;
        if (prop.IsOwned)
            return true;
        if (Instance.Data.Find(held => held.PropId == propId) is not { } stack || stack.Amount < amount)
            return false;
        stack.Amount -= amount;
        return true;
    }
}
