using Game.Slots;

namespace Varnel;

// The game's spin cycle: the machines' own states, with the few steps where a machine without a host plays differently.

/// <summary>Waits for the player; free spins kept from an earlier run wait for a click too.</summary>
public class IddleState(Game.Slots.SlotController slot, StateMachine<Game.Slots.SlotController> stateMachine)
    : Game.Slots.IddleState(slot, stateMachine)
{
    protected override bool PlaysHeldFreeSpins => false;
}

/// <summary>Whether a spin may start; a designer's tool may act on every spin that has a line, before the coins are weighed.</summary>
public class PreSpinState(Game.Slots.SlotController slot, StateMachine<Game.Slots.SlotController> stateMachine)
    : Game.Slots.PreSpinState(slot, stateMachine)
{
    /// <summary>Shared by every machine's pre-spin; the balance test sets it.</summary>
    public static Action? OnBeforeEnterSpinState;

    protected override void BeforeCoinTest(long coins) => OnBeforeEnterSpinState?.Invoke();
}

/// <summary>One spin, whose automatic kind starts at once.</summary>
public class SpinState(Game.Slots.SlotController slot, StateMachine<Game.Slots.SlotController> stateMachine)
    : Game.Slots.SpinState(slot, stateMachine, new AutoSpinState(slot, stateMachine));

/// <summary>An automatic spin: it runs at once, the spin button stays on, and any click ends automatic play.</summary>
public class AutoSpinState(Game.Slots.SlotController slot, StateMachine<Game.Slots.SlotController> stateMachine)
    : Game.Slots.AutoSpinState(slot, stateMachine)
{
    protected override void AutoActivity() => Activity(false, true);

    protected override void StartSpin() => Slot.RunSlot();

    public override void AutoSpin_Click() => controls?.ResetAutoSpinsMode();
}

/// <summary>The input open after a win: the winning symbols show, and the next automatic spin waits for their first pass.</summary>
public class FreeInputWinState(Game.Slots.SlotController slot, StateMachine<Game.Slots.SlotController> stateMachine)
    : Game.Slots.FreeInputWinState(slot, stateMachine)
{
    protected override void GoOn() => Slot.FreeInputWinShow(spinOn =>
    {
        if (spinOn)
            Change(Slot.preSpinState);
    });
}
