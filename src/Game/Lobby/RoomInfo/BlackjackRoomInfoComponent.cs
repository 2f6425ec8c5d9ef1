namespace Game.Lobby;

/// <summary>A Blackjack room's stakes: the least and the most one bet may be, and the least one brings.</summary>
public sealed class BlackjackRoomInfoComponent : RoomInfoDialog.StakesBlock;
