namespace Slots.Kit;

/// <summary>What every machine built on the kit can ask of the kit itself.</summary>
public static class KitInfo
{
    /// <summary>The asset folder under which the slot machines' pictures and sounds live.</summary>
    public const string AssetRoot = "Game/Slots";
}
