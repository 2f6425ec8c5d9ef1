/*
 * Runs a slot machine's round as a chain of states that hand over to one another through Change.
 * IddleState waits for a press, PreSpinState checks the lines and the coins, and SpinState picks
 * one of four kinds of spin. The slot's EndWinCalcEvent then leads to WinState, followed by
 * FreeInputWinState, or to LooseState; from there the next spin begins at once or on a press. Each
 * controls state listens to the buttons only between its entry and its exit, and all share the
 * slot and its controls, whose free spins and auto mode decide most branches.
 */
using System.Globalization;

namespace Game.Slots;

/// <summary>
/// A spin state that works the machine's controls: on entry it hooks its handlers to the spin and auto-spin buttons, on exit it
/// takes them off again.
/// </summary>
public abstract class ControlsState : State<SlotController>
{
    /// <summary>
    /// Read once, when the state is built, so the slot needs its controls before its states are
    /// made. If it is null here it stays null for this state, and the label, activity and hook
    /// helpers then do nothing.
    /// </summary>
    protected readonly SlotControls? controls;

    protected ControlsState(SlotController slot, StateMachine<SlotController> stateMachine) : base(slot, stateMachine) =>
        controls = slot.controls;

    protected SpinButtonBehavior? SpinButton => controls?.spinButton;

    protected AutoSpinButtonBehavior? AutoSpinButton => controls?.autoSpinButton;

    protected SlotController Slot => stateObject;

    public virtual void LongPressSpin_Click()
    {
    }

    public virtual void Spin_Click()
    {
    }

    public void Spin_PointerDown()
    {
    }

    public void Spin_LongPointerDown()
    {
    }

    public virtual void AutoSpin_Click()
    {
    }

    /// <summary>
    /// Derived states call this first, so that their handlers are hooked before they change state.
    /// A change made during entry then finds them in place, and ExitTo takes them off.
    /// </summary>
    public override void EnterFrom(State<SlotController>? oldState)
    {
        Say(" - Enter From: " + oldState);
        base.EnterFrom(oldState);
        Hook();
    }

    public override void ExitTo(State<SlotController> newState)
    {
        base.ExitTo(newState);
        Unhook();
    }

    /// <summary>
    /// Must be matched by exactly one Unhook. Hooked twice, a press would run its handler twice,
    /// and a single Unhook would leave one of the two behind. The click methods are virtual, so the
    /// override of the entered state is what gets called.
    /// </summary>
    protected void Hook()
    {
        if (SpinButton is { } spin)
        {
            spin.LongPressClickEvent += LongPressSpin_Click;
            spin.ClickEvent += Spin_Click;
            spin.PointerDownEvent += Spin_PointerDown;
            spin.LongPointerDownEvent += Spin_LongPointerDown;
        }
        if (AutoSpinButton is { } auto)
            auto.ClickEvent += AutoSpin_Click;
    }

    /// <summary>
    /// Looks the buttons up anew, so they must be the same ones as at Hook; handlers on a button
    /// replaced in between would stay there.
    /// </summary>
    protected void Unhook()
    {
        if (SpinButton is { } spin)
        {
            spin.LongPressClickEvent -= LongPressSpin_Click;
            spin.ClickEvent -= Spin_Click;
            spin.PointerDownEvent -= Spin_PointerDown;
            spin.LongPointerDownEvent -= Spin_LongPointerDown;
        }
        if (AutoSpinButton is { } auto)
            auto.ClickEvent -= AutoSpin_Click;
    }

    protected void Say(string line)
    {
        if (dLog)
            Log.Info(this + line);
    }

    protected void Activity(bool activity, bool spin) => controls?.SetControlActivity(activity, spin);

    protected void Activity(bool activity, bool spin, bool auto) => controls?.SetControlActivity(activity, spin, auto);

    protected void Label(string text) => controls?.SetSpinButtonText(text);

    /// <summary>The free spins left, or "SPIN" with none.</summary>
    protected void CountLabel() =>
        Label(controls is { FreeSpins: > 0 } c ? c.FreeSpins.ToString(CultureInfo.InvariantCulture) : "SPIN");

    /// <summary>
    /// A null target leaves the current state as it is, so a slot state not yet assigned does no
    /// harm here. The next state may be entered before this call returns, which is why callers
    /// change state last or return right after it.
    /// </summary>
    protected void Change(State<SlotController>? next)
    {
        if (next is not null)
            stateMachine.ChangeState(next);
    }
}

public class IddleState(SlotController slot, StateMachine<SlotController> stateMachine) : ControlsState(slot, stateMachine)
{
    /// <summary>
    /// Hooks by itself in place of calling the base entry, which hooks too: adding that call would
    /// double every press. Hooking also has to come before the possible change to pre-spin below,
    /// whose exit unhooks.
    /// </summary>
    public override void EnterFrom(State<SlotController>? oldState)
    {
        Say(" - enter from: " + oldState);
        Hook();
        Activity(true, true);
        Label("SPIN");
        // Free spins play by themselves only while a line is selected: pre-spin sends a machine without one straight back here.
        if (PlaysHeldFreeSpins && controls is { HasFreeSpin: true, AnyLineSelected: true })
        {
            Say("  - go to prespin state");
            Change(Slot.preSpinState);
        }
    }

    /// <summary>
    /// The counterpart of EnterFrom: it unhooks directly, without the base exit.
    /// </summary>
    public override void ExitTo(State<SlotController> newState)
    {
        Say(" - Exit To: " + newState);
        Unhook();
    }

    /// <summary>Whether free spins that the machine holds play on as soon as it waits, without a click.</summary>
    protected virtual bool PlaysHeldFreeSpins => true;

    public override void Spin_Click()
    {
        Log.Info(this + " - Spin Click");
        Change(Slot.preSpinState);
    }

    /// <summary>
    /// Without holdToAutoSpin a long press counts as a plain click and starts one spin.
    /// AfterSpinState differs: there such a press starts nothing.
    /// </summary>
    public override void LongPressSpin_Click()
    {
        if (controls is { holdToAutoSpin: true })
            controls.SetAutoSpinsMode();
        Change(Slot.preSpinState);
    }

    public override void AutoSpin_Click()
    {
        Log.Info(this + " - Auto Spin Click");
        controls?.SetAutoSpinsMode();
        Change(Slot.preSpinState);
    }

    public override string ToString() => "IddleState";
}

public class PreSpinState(SlotController slot, StateMachine<SlotController> stateMachine) : ControlsState(slot, stateMachine)
{
    private static GuiController? MGUI => GuiController.Instance;

    private static SlotPlayer? MPlayer => SlotPlayer.Instance;

    /// <summary>
    /// First clears what the last spin left, its win effects, win and jackpot display, and only
    /// then decides. Three ways lead out: back to idle without a selected line, on to the spin with
    /// a free spin or enough coins, and back to idle when the coins fall short.
    /// </summary>
    public override void EnterFrom(State<SlotController>? oldState)
    {
        base.EnterFrom(oldState);
        Activity(false, false);
        Slot.winController?.WinEffectsShow(false, false);
        Slot.winController?.WinShowCancel();
        Slot.winController?.ResetWin();
        // Cleared for every spin; FreeSpinState sets it again when the coming spin is a free one.
        Slot.IsFreeSpin = false;
        controls?.JPWinCancel();
        // The pattern also matches when there are no controls, so below this block controls is
        // known to be present.
        if (controls is not { AnyLineSelected: true })
        {
            MGUI?.ShowMessage("", "Please select a any line.", 1.5f, null);
            Change(Slot.iddleState);
            // Without this return the method would go on to the coin test after the machine had
            // already moved to idle.
            return;
        }
        BeforeCoinTest(MPlayer?.Coins ?? 0);
        // Read after the hook, which may have changed the bet or the coins.
        var coins = MPlayer?.Coins ?? 0;
        long totalBet = controls.TotalBet;
        // A free spin needs no coins, and coins equal to the bet are enough: 100 coins pay for a
        // bet of 100.
        if (controls.HasFreeSpin || coins >= totalBet)
        {
            Say("  - go to spin state");
            Change(Slot.spinState);
            return;
        }
        // A host is told only what is missing: 30 coins against a bet of 100 raise the event with
        // 70. Without a host the player sees a message instead.
        if (Slot.ExternalControl)
            Slot.RaiseNoCoins(totalBet - coins);
        else
            MGUI?.ShowMessage("", "You have no money.", 1.5f, null);
        Change(Slot.iddleState);
    }

    /// <summary>Runs once a line is selected, before the coins are weighed against the bet: a host learns the coins here.</summary>
    protected virtual void BeforeCoinTest(long coins)
    {
        if (Slot.ExternalControl)
            Slot.RaiseBeforeSpin(coins);
    }

    public override string ToString() => "PreSpinState";
}

/// <summary>
/// The slot moves to this state, not to its four inner ones, so entry and exit have to be passed on
/// to the chosen one by hand. Without the forwarded exit its button handlers would stay hooked
/// after the spin.
/// </summary>
public class SpinState : State<SlotController>
{
    public readonly NormalSpinState normalSpinState;
    public readonly FreeSpinState freeSpinState;
    public readonly AutoSpinState autoSpinState;
    public readonly EndLessSpinState endLessSpinState;

    public SpinState(SlotController slot, StateMachine<SlotController> stateMachine)
        : this(slot, stateMachine, new AutoSpinState(slot, stateMachine))
    {
    }

    /// <summary>A spin state whose automatic spins run the way <paramref name="autoSpinState"/> runs them.</summary>
    protected SpinState(SlotController slot, StateMachine<SlotController> stateMachine, AutoSpinState autoSpinState) : base(slot, stateMachine)
    {
        normalSpinState = new(slot, stateMachine);
        freeSpinState = new(slot, stateMachine);
        this.autoSpinState = autoSpinState;
        endLessSpinState = new(slot, stateMachine);
    }

    public override void EnterFrom(State<SlotController>? oldState)
    {
        if (dLog)
            Log.Info(this + " - Enter From: " + oldState);
        var controls = stateObject.controls;
        // The first match wins. Free spins come before auto mode, so a machine with both plays the
        // free spin and places no bet; auto mode in turn comes before manual stop. Missing
        // controls match none of the patterns and give a normal spin.
        subState = controls switch
        {
            { HasFreeSpin: true } => freeSpinState,
            { Auto: true } => autoSpinState,
            { UseManualStop: true } => endLessSpinState,
            _ => normalSpinState,
        };
        if (dLog)
            Log.Info("Spin Substate: " + subState);
        subState.EnterFrom(oldState);
    }

    public override void ExitTo(State<SlotController> newState)
    {
        // Cleared after the exit, so that ToString gives "SpinState" until the next entry picks a
        // kind again.
        subState?.ExitTo(newState);
        subState = null;
    }

    public override string ToString() => subState?.ToString() ?? "SpinState";
}

/// <summary>
/// The listener is added on construction, so it also ends the free, automatic and endless spins,
/// during which this state is not entered. It reads winState and looseState only when the event
/// fires, so the slot may assign them after this state is built.
/// </summary>
public class NormalSpinState : ControlsState
{
    /// <summary>The one listener that ends every kind of spin: a second would pay twice.</summary>
    public NormalSpinState(SlotController slot, StateMachine<SlotController> stateMachine) : base(slot, stateMachine) =>
        slot.EndWinCalcEvent += win => Change(win ? slot.winState : slot.looseState);

    public override void EnterFrom(State<SlotController>? oldState)
    {
        base.EnterFrom(oldState);
        Label("SPIN");
        Activity(false, false);
        Say("  - run normal spin");
        // The bet is applied before the reels start, because the end of the spin moves the machine
        // on to its next state.
        controls?.ApplyBet();
        Slot.RunSlot();
    }

    public override string ToString() => "NormalSpinState";
}

public class FreeSpinState(SlotController slot, StateMachine<SlotController> stateMachine) : ControlsState(slot, stateMachine)
{
    /// <summary>
    /// Calls ApplyFreeSpin where the other kinds of spin call ApplyBet. IsFreeSpin is set before
    /// the run starts, as pre-spin has just cleared it.
    /// </summary>
    public override void EnterFrom(State<SlotController>? oldState)
    {
        base.EnterFrom(oldState);
        // The spin button answers only in auto mode, where a press ends that mode; otherwise there
        // is nothing to stop.
        Activity(false, controls is { Auto: true });
        Say("  - run free spin");
        Slot.IsFreeSpin = true;
        controls?.ApplyFreeSpin();
        Slot.RunSlot();
        // Read after ApplyFreeSpin, so it shows the count as that call leaves it. Unlike
        // CountLabel it writes "0", not "SPIN", when none are left.
        Label((controls?.FreeSpins ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public override void Spin_Click() => StopAuto();

    public override void LongPressSpin_Click() => StopAuto();

    public override void AutoSpin_Click() => StopAuto();

    public override string ToString() => "FreeSpinState";

    /// <summary>
    /// Ends auto mode only: the free spin under way runs on to its result.
    /// </summary>
    private void StopAuto()
    {
        controls?.ResetAutoSpinsMode();
        Activity(false, false);
    }
}

public class AutoSpinState(SlotController slot, StateMachine<SlotController> stateMachine) : ControlsState(slot, stateMachine)
{
    public override void EnterFrom(State<SlotController>? oldState)
    {
        base.EnterFrom(oldState);
        Label("SPIN");
        AutoActivity();
        Say("  - run auto spin");
        // The bet is applied on entry, even when StartSpin has to wait for the last win's
        // animations.
        controls?.ApplyBet();
        StartSpin();
    }

    /// <summary>What answers during an automatic spin: the auto-spin button alone.</summary>
    protected virtual void AutoActivity() => Activity(false, false, true);

    /// <summary>Asks for the spin, which starts once the last win's animations are over.</summary>
    protected virtual void StartSpin() => Slot.AutoRunSlot();

    /// <summary>
    /// Only the mode changes; the spin under way is not stopped. The states after the spin read the
    /// mode again and then give the controls back.
    /// </summary>
    public override void Spin_Click() => controls?.ResetAutoSpinsMode();

    public override void LongPressSpin_Click() => controls?.ResetAutoSpinsMode();

    public override void AutoSpin_Click() => controls?.ToggleAutoSpinsMode();

    public override string ToString() => "AutoSpinState";
}

public class EndLessSpinState(SlotController slot, StateMachine<SlotController> stateMachine) : ControlsState(slot, stateMachine)
{
    /// <summary>
    /// The spin button stays active, as it is what stops the reels here. The auto-spin button has
    /// no action in this state, since its click is not overridden.
    /// </summary>
    public override void EnterFrom(State<SlotController>? oldState)
    {
        base.EnterFrom(oldState);
        Label("STOP");
        Activity(false, true);
        Say("  - run endless spin");
        controls?.ApplyBet();
        Slot.RunSlotEndLess();
    }

    public override void Spin_Click() => Stop();

    public override void LongPressSpin_Click() => Stop();

    public override string ToString() => "EndlessSpinState";

    /// <summary>
    /// Closes the controls after the stop, so that a second press can't ask for it again while the
    /// reels come to rest.
    /// </summary>
    private void Stop()
    {
        Slot.StopSlot();
        Activity(false, false);
        Label("SPIN");
    }
}

public class WinState(SlotController slot, StateMachine<SlotController> stateMachine) : ControlsState(slot, stateMachine)
{
    /// <summary>
    /// Stays until WinShow calls back, and only then moves on. Meanwhile the spin button answers in
    /// auto mode alone.
    /// </summary>
    public override void EnterFrom(State<SlotController>? oldState)
    {
        base.EnterFrom(oldState);
        CountLabel();
        Activity(false, controls is { Auto: true }, false);
        Slot.WinShow(() => Change(Slot.freeInputWinState));
    }

    public override void Spin_Click() => StopAuto();

    public override void LongPressSpin_Click() => StopAuto();

    public override void AutoSpin_Click() => StopAuto();

    public override string ToString() => "WinState";

    /// <summary>
    /// Does nothing outside auto mode. The win's presentation goes on either way, as its callback
    /// is not touched.
    /// </summary>
    private void StopAuto()
    {
        if (controls is not { Auto: true })
            return;
        controls.ResetAutoSpinsMode();
        Activity(false, false, false);
    }
}

/// <summary>The input given back after a presentation, or the next spin at once while auto mode or free spins go on.</summary>
public abstract class AfterSpinState(SlotController slot, StateMachine<SlotController> stateMachine) : ControlsState(slot, stateMachine)
{
    public abstract void SetInputActivity();

    /// <summary>
    /// In auto mode the first press only ends that mode, and it takes a second one to start a spin.
    /// </summary>
    public override void Spin_Click()
    {
        if (StopAuto())
            return;
        Change(Slot.preSpinState);
    }

    public override void LongPressSpin_Click()
    {
        // StopAuto is tested first, so a long press ends auto mode even where holding does not
        // start it.
        if (StopAuto() || controls is not { holdToAutoSpin: true })
            return;
        controls.SetAutoSpinsMode();
        Change(Slot.preSpinState);
    }

    public override void AutoSpin_Click()
    {
        if (StopAuto())
            return;
        controls?.SetAutoSpinsMode();
        Change(Slot.preSpinState);
    }

    /// <summary>
    /// Returns true when it ended auto mode, which tells the caller that the press is used up. The
    /// activity is set after the reset, because SetInputActivity reads the mode.
    /// </summary>
    private bool StopAuto()
    {
        if (controls is not { Auto: true })
            return false;
        controls.ResetAutoSpinsMode();
        SetInputActivity();
        return true;
    }
}

public class FreeInputWinState(SlotController slot, StateMachine<SlotController> stateMachine) : AfterSpinState(slot, stateMachine)
{
    public override void EnterFrom(State<SlotController>? oldState)
    {
        base.EnterFrom(oldState);
        CountLabel();
        // Comes before GoOn, which may already enter pre-spin: set afterwards, it would open the
        // controls that pre-spin has just closed.
        SetInputActivity();
        GoOn();
    }

    /// <summary>Goes on to the next spin at once while automatic play or free spins that play by themselves go on.</summary>
    protected virtual void GoOn()
    {
        if (Slot.IsFreeInputWinSpin)
            Change(Slot.preSpinState);
    }

    /// <summary>
    /// Free spins that play by themselves close the controls, even in auto mode. Free spins that
    /// wait for a click, or auto mode alone, leave the spin button; with neither, everything opens.
    /// </summary>
    public override void SetInputActivity()
    {
        if (controls is { HasFreeSpin: true, autoPlayFreeSpins: true })
            Activity(false, false);
        else if (controls is { HasFreeSpin: true } or { Auto: true })
            Activity(false, true);
        else
            Activity(true, true);
    }

    public override string ToString() => "FreeInputWinState";
}

public class LooseState(SlotController slot, StateMachine<SlotController> stateMachine) : AfterSpinState(slot, stateMachine)
{
    /// <summary>Losses after which the machine waited for the player.</summary>
    public static int loosCount;

    /// <summary>
    /// The controls are set before LooseShow, so a press can act during the presentation. Its
    /// callback then says whether to spin on.
    /// </summary>
    public override void EnterFrom(State<SlotController>? oldState)
    {
        base.EnterFrom(oldState);
        CountLabel();
        SetInputActivity();
        Slot.LooseShow(spinOn =>
        {
            if (spinOn)
            {
                Change(Slot.preSpinState);
                return;
            }
            // Static, so all machines add to one count; a loss that leads straight to the next
            // spin is not counted.
            loosCount++;
            // An automatic run may have reached its count during the presentation: give the controls back as it now stands.
            SetInputActivity();
        });
    }

    /// <summary>
    /// Differs from FreeInputWinState in auto mode without free spins: the auto-spin button is
    /// switched on explicitly next to the spin button, so either can end the run.
    /// </summary>
    public override void SetInputActivity()
    {
        if (controls is { HasFreeSpin: true, autoPlayFreeSpins: true })
            Activity(false, false);
        else if (controls is { HasFreeSpin: true })
            Activity(false, true);
        else if (controls is { Auto: true })
            Activity(false, true, true);
        else
            Activity(true, true);
    }

    public override string ToString() => "LooseState";
}

/// <summary>Built with the others; nothing enters it.</summary>
public class MiniGameState(SlotController slot, StateMachine<SlotController> stateMachine) : State<SlotController>(slot, stateMachine);
