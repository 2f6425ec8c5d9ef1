namespace Game.Core;

public enum BankEventTypes { PlayIconAddAnimation, AmountChange }

/// <summary>Something went into the savings bank, or its amount changed.</summary>
public readonly record struct BankEvent(BankEventTypes EventType)
{
    public static void Trigger(BankEventTypes eventType) => EventBus.Raise(new BankEvent(eventType));
}
