namespace Game.NewSlots;

public enum SlotsEventTypes { StartSpin, EndSpin }

/// <summary>
/// A spin of a server-driven machine starts or ends. One record is raised every time, so a start carries the report that the last
/// end left.
/// </summary>
public sealed class SlotsEvent
{
    private static readonly SlotsEvent Shared = new();

    public SlotsEventTypes EventType { get; private set; }

    /// <summary>The spin report, on <see cref="SlotsEventTypes.EndSpin"/>.</summary>
    public JsonObject? SlotData { get; private set; }

    public static void Trigger(SlotsEventTypes eventType)
    {
        Shared.EventType = eventType;
        EventBus.Raise(Shared);
    }

    public static void TriggerEndSpin(JsonObject report)
    {
        (Shared.EventType, Shared.SlotData) = (SlotsEventTypes.EndSpin, report);
        EventBus.Raise(Shared);
    }
}
