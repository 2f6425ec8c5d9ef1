namespace Slots.Kit;

/// <summary>
/// What the kit's machine pieces ask of the machine they stand in, found among their parents: the common win-effect templates and
/// the two points a jumping symbol flies to. The local engine's controller and the standalone machine's both answer it.
/// </summary>
public interface ISlotMachine
{
    /// <summary>The first common win-effect template whose tag contains <paramref name="tag"/>, or none.</summary>
    WinSymbolBehavior? GetWinPrefab(string tag);

    Node? TopJumpTarget { get; }

    Node? BottomJumpTarget { get; }
}
