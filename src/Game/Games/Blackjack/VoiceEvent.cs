namespace Game.Games.Blackjack;

/// <summary>The moments of a round at which the dealer speaks.</summary>
public enum VoiceEvent
{
    EVENT_ROOM_ENTER,
    EVENT_PLAYER_BLACKJACE,
    EVENT_DEALER_BLACKJACE,
    EVENT_PLAYER_BUST,
    EVENT_DEALER_BUST,
    EVENT_PLAYER_WIN,
    EVENT_PLAYER_LOSE,
    EVENT_ALL_PLAYER_WIN,
    EVENT_DEALER_NO_BLACKJACE,
    EVENT_PLAYER_GOAL,
    EVENT_DEALER_GOAL,
    EVENT_PLAYER_START_BET,
    EVENT_PLAYER_END_BET,
    EVENT_PLAYER_CAN_INSURE,
}
