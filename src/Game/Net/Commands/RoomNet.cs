/*
 * Holds the sending half of the room commands: each method passes its command, and a parameter
 * object where there is one, to NetManager.Send and returns no result. Only creating a room,
 * joining one and joining a match room accept a callback; for the others the outcome comes through
 * the events that Init registers.
 */
namespace Game.Net;

/// <summary>The room commands. An answer raises its event (with null if it has no data), unless a callback waits for it.</summary>
public static partial class RoomNet
{
    /// <summary>
    /// The callback receives a plain object, possibly null, so the caller has to check and cast it.
    /// JoinRoom and JoinMatchRoom work the same way.
    /// </summary>
    public static void CreateRoom(CreateRoomPara para, Action<object?>? callback = null) =>
        NetManager.Send(RoomCmdType.CREATE_ROOM, para, callback, oldCallback: true);

    public static void JoinRoom(JoinRoomPara para, Action<object?>? callback = null) =>
        NetManager.Send(RoomCmdType.JOIN_ROOM, para, callback, oldCallback: true);

    public static void JoinMatchRoom(JoinMatchRoomPara para, Action<object?>? callback = null) =>
        NetManager.Send(RoomCmdType.JOIN_MATCH_ROOM, para, callback, oldCallback: true);

    public static void PlayerStatus() => NetManager.Send(RoomCmdType.PLAYER_STATUS);

    public static void RoomsForOthers() => NetManager.Send(RoomCmdType.ROOMS_FOR_OTHERS);

    public static void LeaveRoom() => NetManager.Send(RoomCmdType.LEAVE_ROOM);

    public static void StartGame() => NetManager.Send(RoomCmdType.START_GAME);

    public static void SitDown() => NetManager.Send(RoomCmdType.SIT_DOWN);

    public static void StandUp() => NetManager.Send(RoomCmdType.STAND_UP);

    public static void BackSeat() => NetManager.Send(RoomCmdType.BACK_SEAT);

    public static void PlayerReady(PlayerReadyPara para) => NetManager.Send(RoomCmdType.PLAYER_READY, para);

    public static void RefreshPlayer(RefreshPlayerPara para) => NetManager.Send(RoomCmdType.REFRESH_PLAYER, para);

    public static void ItemCost(ItemCostPara para) => NetManager.Send(RoomCmdType.ITEM_COST, para);

    public static void RewardDealer(RewardDealerPara para) => NetManager.Send(RoomCmdType.REWARD_DEALER, para);

    public static void SlotSpin(SlotSpinPara para) => NetManager.Send(RoomCmdType.SLOT_SPIN, para);

    public static void InviteFriends(InviteFriendsPara para) => NetManager.Send(RoomCmdType.INVITE_FRIENDS, para);

    /// <summary>
    /// The room id goes as a separate argument of Send, not inside a parameter object.
    /// </summary>
    public static void GetRoomInfo(string roomId) => NetManager.Send(RoomCmdType.GET_ROOM_INFO, roomId: roomId);

    public static void ComebackRoom(ComeBackRoomPara? para = null) => NetManager.Send(RoomCmdType.COMEBACK_ROOM, para);

    /// <summary>
    /// Sends an empty parameter object, whereas LeaveRoom and its like pass none.
    /// </summary>
    public static void DismissRoom() => NetManager.Send(RoomCmdType.DISMISS_ROOM, new DismissRoomPara());

    /// <summary>
    /// Votes go out under the same command that raises OnDismissingVoting.
    /// </summary>
    public static void DismissingVoting(bool agreed) =>
        NetManager.Send(RoomCmdType.DISMISSING_VOTING, new DismissingVotingPara { Agreed = agreed });

    /// <summary>
    /// A refusal is an INVITE_FRIENDS command with Refuse set; the room it concerns is named only
    /// by the roomId argument.
    /// </summary>
    public static void RefuseInviteFriends(string roomId) =>
        NetManager.Send(RoomCmdType.INVITE_FRIENDS, new InviteFriendsPara { Refuse = true }, roomId: roomId);
}
