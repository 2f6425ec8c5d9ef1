namespace Game.Core;

public enum PlayerEventTypes { PlayerRefresh, NoticeRefresh, ShopRefresh, MissionRefresh, Ad }

/// <summary>The player's data has changed. A plain trigger carries the user of the last refresh.</summary>
public readonly record struct PlayerEvent(PlayerEventTypes EventType, UserEntity? User)
{
    private static PlayerEvent e;

    public static void Trigger(PlayerEventTypes eventType) => EventBus.Raise(e = e with { EventType = eventType });

    public static void TriggerPlayerRefresh(UserEntity? model) => EventBus.Raise(e = new(PlayerEventTypes.PlayerRefresh, model));
}
