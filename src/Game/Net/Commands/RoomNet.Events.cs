/*
 * Holds the receiving half of the room commands: Init ties each command to one event, and the
 * other half of the class sends. Init has to run before any answer or push can reach a handler.
 * Handlers may come and go at any time, because each lambda reads its event when the message
 * arrives. A new command needs both an event and a Listen line here, or its messages raise
 * nothing.
 */
namespace Game.Net;

public static partial class RoomNet
{
    public static event Action<PlayerStatusRsp>? OnPlayerStatus;
    /// <summary>
    /// Shares its record type with OnPlayerOffline, OnLeaveRoom and OnRoommateJoinRoom. The
    /// compiler therefore cannot notice if two of them are swapped in Init; only the command tells
    /// them apart.
    /// </summary>
    public static event Action<PlayerRsp>? OnPlayerOnline;
    public static event Action<PlayerRsp>? OnPlayerOffline;
    public static event Action<CreateRoomRsp>? OnCreateRoom;
    public static event Action<JoinRoomRsp>? OnJoinRoom;
    public static event Action<RoomsForOthersRsp>? OnRoomsForOthers;
    public static event Action<JoinMatchRoomRsp>? OnJoinMatchRoom;
    /// <summary>
    /// Arrives unasked as far as this class goes: it has no method that sends
    /// INVITE_JOIN_MATCH_ROOM. The same holds for the online, offline, roommate, leave-halfway,
    /// dismissing-room and merge-tip events.
    /// </summary>
    public static event Action<InviteJoinMatchRoomRsp>? OnInviteJoinMatchRoom;
    public static event Action<PlayerRsp>? OnLeaveRoom;
    public static event Action<ComebackRoomRsp>? OnComebackRoom;
    /// <summary>
    /// Carries the same record as OnComebackRoom, so a handler can set up the table from either
    /// event in the same way.
    /// </summary>
    public static event Action<ComebackRoomRsp>? OnStartGame;
    public static event Action<PlayerRsp>? OnRoommateJoinRoom;
    public static event Action<PlayerReadyRsp>? OnPlayerReady;
    public static event Action<SitDownRsp>? OnSitDown;
    public static event Action<RefreshPlayerRsp>? OnRefreshPlayer;
    public static event Action<ItemCostRsp>? OnItemCost;
    public static event Action<RewardDealerRsp>? OnRewardDealer;
    public static event Action<StandUpRsp>? OnStandUp;
    public static event Action<BackSeatRsp>? OnBackSeat;
    public static event Action<LeaveHalfwayRsp>? OnLeaveHalfway;
    public static event Action<DismissRoomRsp>? OnDismissRoom;
    /// <summary>
    /// Has the same record type as OnDismissRoom but its own command, DISMISSING_ROOM; handlers of
    /// one do not hear the other.
    /// </summary>
    public static event Action<DismissRoomRsp>? OnDismissingRoom;
    public static event Action<DismissingVotingRsp>? OnDismissingVoting;
    public static event Action<SlotSpinRsp>? OnSlotSpin;
    public static event Action<InviteFriendsRsp>? OnInviteFriends;
    public static event Action<GetRoomInfoRsp>? OnGetRoomInfo;
    public static event Action<MergeRoomTipRsp>? OnMergeRoomTip;

    /// <summary>
    /// Registers one listener per command. The type argument decides how the message is read, so it
    /// must match both the command and the event on its line.
    /// </summary>
    public static void Init()
    {
        NetManager.Listen<PlayerStatusRsp>(RoomCmdType.PLAYER_STATUS, rsp => OnPlayerStatus?.Invoke(rsp));
        NetManager.Listen<PlayerRsp>(RoomCmdType.PLAYER_ONLINE, rsp => OnPlayerOnline?.Invoke(rsp));
        NetManager.Listen<PlayerRsp>(RoomCmdType.PLAYER_OFFLINE, rsp => OnPlayerOffline?.Invoke(rsp));
        NetManager.Listen<CreateRoomRsp>(RoomCmdType.CREATE_ROOM, rsp => OnCreateRoom?.Invoke(rsp));
        NetManager.Listen<JoinRoomRsp>(RoomCmdType.JOIN_ROOM, rsp => OnJoinRoom?.Invoke(rsp));
        NetManager.Listen<RoomsForOthersRsp>(RoomCmdType.ROOMS_FOR_OTHERS, rsp => OnRoomsForOthers?.Invoke(rsp));
        NetManager.Listen<JoinMatchRoomRsp>(RoomCmdType.JOIN_MATCH_ROOM, rsp => OnJoinMatchRoom?.Invoke(rsp));
        NetManager.Listen<InviteJoinMatchRoomRsp>(RoomCmdType.INVITE_JOIN_MATCH_ROOM, rsp => OnInviteJoinMatchRoom?.Invoke(rsp));
        NetManager.Listen<PlayerRsp>(RoomCmdType.LEAVE_ROOM, rsp => OnLeaveRoom?.Invoke(rsp));
        NetManager.Listen<ComebackRoomRsp>(RoomCmdType.COMEBACK_ROOM, rsp => OnComebackRoom?.Invoke(rsp));
        NetManager.Listen<ComebackRoomRsp>(RoomCmdType.START_GAME, rsp => OnStartGame?.Invoke(rsp));
        NetManager.Listen<PlayerRsp>(RoomCmdType.ROOMMATE_JOIN_ROOM, rsp => OnRoommateJoinRoom?.Invoke(rsp));
        NetManager.Listen<PlayerReadyRsp>(RoomCmdType.PLAYER_READY, rsp => OnPlayerReady?.Invoke(rsp));
        NetManager.Listen<SitDownRsp>(RoomCmdType.SIT_DOWN, rsp => OnSitDown?.Invoke(rsp));
        NetManager.Listen<RefreshPlayerRsp>(RoomCmdType.REFRESH_PLAYER, rsp => OnRefreshPlayer?.Invoke(rsp));
        NetManager.Listen<ItemCostRsp>(RoomCmdType.ITEM_COST, rsp => OnItemCost?.Invoke(rsp));
        NetManager.Listen<RewardDealerRsp>(RoomCmdType.REWARD_DEALER, rsp => OnRewardDealer?.Invoke(rsp));
        NetManager.Listen<StandUpRsp>(RoomCmdType.STAND_UP, rsp => OnStandUp?.Invoke(rsp));
        NetManager.Listen<BackSeatRsp>(RoomCmdType.BACK_SEAT, rsp => OnBackSeat?.Invoke(rsp));
        NetManager.Listen<LeaveHalfwayRsp>(RoomCmdType.LEAVE_HALFWAY, rsp => OnLeaveHalfway?.Invoke(rsp));
        NetManager.Listen<DismissRoomRsp>(RoomCmdType.DISMISS_ROOM, rsp => OnDismissRoom?.Invoke(rsp));
        NetManager.Listen<DismissRoomRsp>(RoomCmdType.DISMISSING_ROOM, rsp => OnDismissingRoom?.Invoke(rsp));
        NetManager.Listen<DismissingVotingRsp>(RoomCmdType.DISMISSING_VOTING, rsp => OnDismissingVoting?.Invoke(rsp));
        NetManager.Listen<SlotSpinRsp>(RoomCmdType.SLOT_SPIN, rsp => OnSlotSpin?.Invoke(rsp));
        // Both InviteFriends and RefuseInviteFriends send this command, so a handler can get
        // answers to either.
        NetManager.Listen<InviteFriendsRsp>(RoomCmdType.INVITE_FRIENDS, rsp => OnInviteFriends?.Invoke(rsp));
        NetManager.Listen<GetRoomInfoRsp>(RoomCmdType.GET_ROOM_INFO, rsp => OnGetRoomInfo?.Invoke(rsp));
        NetManager.Listen<MergeRoomTipRsp>(RoomCmdType.MERGE_ROOM_TIP, rsp => OnMergeRoomTip?.Invoke(rsp));
    }
}
