namespace Game.Slots;

/// <summary>
/// One window cell of a reel: when the reels stop it takes the tile that lies under its point, and forgets it when the next spin
/// starts. Cells start before the machine, so they hear the end of a spin before anything that rewrites the window.
/// </summary>
public class RayCaster : Component
{
    /// <summary>The icon the machine worked out ahead for this cell while a host drives it.</summary>
    public int SimSymbolId = -1;

    public SlotController? controller;
    public SlotGroupBehavior? sGB;

    /// <summary>The icon id written straight into the cell by the pay-out tools.</summary>
    public int ID = -1;

    public RayCaster() => StartOrder = -100;

    public SlotSymbol? Symbol { get; set; }

    public void StartSpinEventHandler() => Symbol = null;

    public void EndSpinEventHandler()
    {
        Symbol = CheckSymbol();
        if (SlotController.CurrentSlot is { ExternalControl: true } && (Symbol is null || Symbol.IconID != SimSymbolId))
            Log.Error("Symbol != SimSymbol: " + Node.Path);
    }

    /// <summary>The tile nearest to the cell's point now, without keeping it.</summary>
    public SlotSymbol? CheckSymbol() => (sGB ??= GetInParents<SlotGroupBehavior>())?.SymbolAt(Node.Position);

    protected override void OnStart()
    {
        controller = GetInParents<SlotController>();
        sGB = GetInParents<SlotGroupBehavior>();
        if (controller is null)
            return;
        controller.StartSpinEvent += StartSpinEventHandler;
        controller.EndSpinEvent += EndSpinEventHandler;
    }

    protected override void OnDestroy()
    {
        if (controller is null)
            return;
        controller.StartSpinEvent -= StartSpinEventHandler;
        controller.EndSpinEvent -= EndSpinEventHandler;
    }
}
