namespace Game.Core;

public enum PropEventTypes { Refresh, Use }

/// <summary>The player's props have changed. A plain trigger carries the id of the last use.</summary>
public readonly record struct PropEvent(PropEventTypes EventType, int PropId)
{
    private static PropEvent e;

    public static void Trigger(PropEventTypes eventType) => EventBus.Raise(e = e with { EventType = eventType });

    public static void TriggerUse(int propId) => EventBus.Raise(e = new(PropEventTypes.Use, propId));
}
