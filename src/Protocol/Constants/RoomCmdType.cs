/*
 * Holds the strings that identify room commands on the wire, covering seating, joining, leaving,
 * dismissal and player state. Each value is its constant's name in PascalCase, and both ends must
 * agree on it exactly. As compile-time constants they are copied into the assemblies that use
 * them, so a changed value takes effect there only after a rebuild.
 */
namespace Game.Net.Constants;

/// <summary>The socket commands of rooms.</summary>
public static class RoomCmdType
{
    public const string PLAYER_STATUS = "PlayerStatus";
    public const string SIT_DOWN = "SitDown";
    public const string PLAYER_ONLINE = "PlayerOnline";
    public const string REFRESH_PLAYER = "RefreshPlayer";
    public const string PLAYER_OFFLINE = "PlayerOffline";
    public const string ITEM_COST = "ItemCost";
    public const string GET_ROOM_INFO = "GetRoomInfo";
    public const string REWARD_DEALER = "RewardDealer";
    public const string ROOMS_FOR_OTHERS = "RoomsForOthers";
    public const string STAND_UP = "StandUp";
    public const string CREATE_ROOM = "CreateRoom";
    public const string BACK_SEAT = "BackSeat";
    public const string JOIN_ROOM = "JoinRoom";
    public const string LEAVE_HALFWAY = "LeaveHalfway";
    public const string JOIN_MATCH_ROOM = "JoinMatchRoom";
    public const string START_GAME = "StartGame";
    public const string INVITE_JOIN_MATCH_ROOM = "InviteJoinMatchRoom";
    /// <summary>
    /// Differs from "DismissingRoom" and "DismissingVoting" below, which are separate commands, so
    /// compare whole strings and not prefixes.
    /// </summary>
    public const string DISMISS_ROOM = "DismissRoom";
    public const string LEAVE_ROOM = "LeaveRoom";
    public const string DISMISSING_ROOM = "DismissingRoom";
    public const string COMEBACK_ROOM = "ComebackRoom";
    public const string DISMISSING_VOTING = "DismissingVoting";
    public const string ROOMMATE_JOIN_ROOM = "RoommateJoinRoom";
    public const string SLOT_SPIN = "SlotSpin";
    public const string PLAYER_READY = "PlayerReady";
    public const string INVITE_FRIENDS = "InviteFriends";
    public const string MERGE_ROOM_TIP = "MergeRoomTip";
}
