/*
 * Raises marquee events on the EventBus for big wins; the per-game triggers only fix the type and
 * share one threshold check in Trigger.
 */
namespace Game.Core;

/// <summary>A win that is large enough for the marquee.</summary>
public readonly record struct RunningLightEvent(int Type, long Amount, string Name)
{
    public const int SlotWin = 1;
    public const int ScratchWin = 2;
    public const int HoldemWin = 3;

    private const long LeastAmount = 1_000_000;

    public static void Trigger(int type, long amount, string name)
    {
        // The bound is inclusive: 1,000,000 raises the event, while 999,999 raises nothing and
        // gives the caller no sign.
        if (amount >= LeastAmount)
            EventBus.Raise(new RunningLightEvent(type, amount, name));
    }

    public static void TriggerSlot(long amount, string name) => Trigger(SlotWin, amount, name);

    public static void TriggerGuaGuaLe(long amount, string name) => Trigger(ScratchWin, amount, name);

    public static void TriggerGame(long amount, string name) => Trigger(HoldemWin, amount, name);
}
