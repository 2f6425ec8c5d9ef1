using FriendRow = Game.Common.Http.Friends;

namespace Game.Core;

public enum FriendEventTypes { RefreshFriend, RefreshFriendItem, RefreshInvite, RefreshThirdFriend }

/// <summary>The friend or invitation lists are out of date.</summary>
public readonly record struct FriendEvent(FriendEventTypes EventType, Friends.Friend? ThirdFriend, FriendRow? Friend, string? UserId)
{
    public static void Trigger(FriendEventTypes eventType) => EventBus.Raise(new FriendEvent { EventType = eventType });
}
