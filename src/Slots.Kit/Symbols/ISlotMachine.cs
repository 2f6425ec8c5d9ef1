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

    /// <summary>The stake of one spin, of which a fortune wheel's sectors are multiples.</summary>
    long TotalBet { get; }
}

/// <summary>The machine of the running scene, which a machine's controller names as it starts.</summary>
public static class SlotMachines
{
    /// <summary>The live machine of this stage, if any; one that was destroyed reads as none.</summary>
    public static ISlotMachine? Current
    {
        get => Stage.CurrentOrNull?.Service<Holder>().Machine is { } machine && machine is not Component { IsAlive: false } ? machine : null;
        set => Stage.Current.Service<Holder>().Machine = value;
    }

    private sealed class Holder
    {
        public ISlotMachine? Machine { get; set; }
    }
}
