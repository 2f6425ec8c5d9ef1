namespace Game.Core;

public enum DialogEventTypes { Close }

/// <summary>One of the lobby's automatic dialogs has closed, so the next may show.</summary>
public readonly record struct DialogEvent(DialogEventTypes EventType)
{
    public static void Trigger(DialogEventTypes eventType) => EventBus.Raise(new DialogEvent(eventType));
}
