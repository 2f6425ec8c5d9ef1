/*
 * Switches the network layer to local mode and records the room's answers in lists hooked to the
 * static room events. Because an answer arrives before the send returns, the tests assert straight
 * after each call without running any frames. The order of calls matters: a status query makes the
 * room, a join needs it, and leaving discards it.
 */
using Game.Net;

namespace Game.Tests.Net;

/// <summary>The room that stands in for the server in local mode, answering through the room events before the send returns.</summary>
public sealed class LocalRoomTests : ClientTest
{
    private readonly List<PlayerStatusRsp> _statuses = [];
    private readonly List<JoinMatchRoomRsp> _joins = [];
    private readonly List<PlayerRsp> _leaves = [];

    public LocalRoomTests()
    {
        // A delegate made from the same list and method compares equal, so Dispose can remove
        // these by naming them again.
        RoomNet.OnPlayerStatus += _statuses.Add;
        RoomNet.OnJoinMatchRoom += _joins.Add;
        RoomNet.OnLeaveRoom += _leaves.Add;
        NetManager.ConnectLocal();
    }

    [Fact]
    public void The_local_room_is_made_by_a_status_query_and_forgotten_when_the_player_leaves()
    {
        var called = false;
        // With no room made yet, a join raises no event and leaves its callback alone.
        RoomNet.JoinMatchRoom(new JoinMatchRoomPara(), _ => called = true);
        Assert.Empty(_joins);

        RoomNet.PlayerStatus();
        var room = Assert.Single(_statuses).Room;
        // The player sits first and the robots follow, so the ninth and last is Robot8.
        Assert.Equal((Response.OK, 9, "123456", "Robot8"), (_statuses[0].Code, room.Players.Count, room.Players[0].UserId, room.Players[^1].UserName));

        RoomNet.JoinMatchRoom(new JoinMatchRoomPara(), _ => called = true);
        Assert.Equal(room.RoomId, Assert.Single(_joins).RoomId);
        Assert.False(called);

        RoomNet.LeaveRoom();
        Assert.Equal(LocalServerManager.LOCAL_USER_ID, Assert.Single(_leaves).UserId);
        RoomNet.PlayerStatus();
        // The query after leaving makes a new room, which shows in its different id.
        Assert.NotEqual(room.RoomId, _statuses[1].Room.RoomId);

        // A command without a local handler is logged and dropped, not thrown.
        RoomNet.SitDown();
        Assert.Contains(Lines, line => line.Message.Contains("cmd handler not found: SitDown", StringComparison.Ordinal));
    }

    /// <summary>
    /// The false rows name commands that must have no listener in the local client's own table.
    /// </summary>
    [Theory]
    [InlineData(RoomCmdType.JOIN_MATCH_ROOM, true)]
    [InlineData(ChatCmdType.CHAT_SEND_MESSAGE, true)]
    [InlineData(DezhouPokerCmdType.SHOWDOWN, true)]
    [InlineData("NotifyTournamentStart", true)]
    [InlineData(BlackjackCmdType.END, false)]
    [InlineData(TeenpattiCmdType.END, false)]
    [InlineData("SlotBet", false)]
    [InlineData(NotifyNet.NOTIFY, false)]
    public void Local_mode_listens_to_the_room_chat_holdem_and_tournament_commands_only(string command, bool listened) =>
        Assert.Equal(listened, LocalNetClient.Instance.Commands.ListenersOf(command).Count > 0);

    public override void Dispose()
    {
        NetManager.Connect("127.0.0.1:1");
        RoomNet.OnPlayerStatus -= _statuses.Add;
        RoomNet.OnJoinMatchRoom -= _joins.Add;
        RoomNet.OnLeaveRoom -= _leaves.Add;
        base.Dispose();
    }
}
