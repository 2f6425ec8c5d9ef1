/*
 * Announces sign-in and scene changes through the EventBus, logging each trigger first so its line
 * precedes whatever the handlers log.
 */
namespace Game.Core;

public enum SystemEventTypes { Init, Login, NetLogin, Logout, SceneChanged }

/// <summary>The sign-in state or the scene changes.</summary>
public readonly record struct SystemEvent(SystemEventTypes EventType)
{
    public static void Trigger(SystemEventTypes eventType)
    {
        Debuger.Log("SystemEvent Trigger " + eventType);
        EventBus.Raise(new SystemEvent(eventType));
    }
}
