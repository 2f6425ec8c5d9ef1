namespace Game.Shop;

public enum ShopRedDotEvents { Changed }

/// <summary>The shop's promotion badges changed: the offers came, or the player saw one.</summary>
public readonly record struct ShopRedDotEvent(ShopRedDotEvents EventType)
{
    public static void Trigger(ShopRedDotEvents eventType) => EventBus.Raise(new ShopRedDotEvent(eventType));
}
