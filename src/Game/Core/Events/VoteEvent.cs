namespace Game.Core;

public enum VoteEventTypes { GreetVoteIncrement }

/// <summary>A vote was cast. A plain trigger carries the greeter of the last vote.</summary>
public readonly record struct VoteEvent(VoteEventTypes EventType, string? GreeterId)
{
    private static VoteEvent e;

    public static void Trigger(VoteEventTypes eventType) => EventBus.Raise(e = e with { EventType = eventType });

    public static void TriggerGreetVoteIncrement(string greetId) => EventBus.Raise(e = new(VoteEventTypes.GreetVoteIncrement, greetId));
}
