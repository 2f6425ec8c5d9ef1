/*
 * Runs a bare table handler against the practice server and steps frames with RunUntil until the
 * server's answers have changed the table. Each test creates its own Table node and waits for the
 * player's seat before it checks the seats, the leave dialog or the friend picker.
 */
using Game.Room;

namespace Game.Tests.Room;

/// <summary>A table against the practice server over real loopback sockets: the main road from status to a seated player.</summary>
public sealed class RoomServerTests : PracticeTableTest
{
    /// <summary>
    /// The least a handler needs here: a main view from the table template and an oval of seats for
    /// the number of players asked for.
    /// </summary>
    private sealed class Table : RoomHandler<ParameterPack>
    {
        protected override void CreateMain() => UseTable(Templates.Instantiate(TableView.Key, Node)!.Get<TableView>()!);

        protected override PlayerViewGroup? GetPlayerViewGroup(int numsOfPlayer) => SeatLayout.Oval(numsOfPlayer);
    }

    [Fact]
    public void A_matchmade_table_without_a_room_finds_one_seats_the_player_at_the_bottom_and_greets_the_next()
    {
        var table = Node.Create("Table").Add(new Table());

        RunUntil(() => table.PlayerGroup?.MainPlayer?.PlayerId == GlobalVariable.User.Id);

        Assert.Equal(RoomTypes.Arrangement, RoomManager.Room!.RoomType);
        Assert.True(table.InSeat);
        Assert.Equal(RoomUI.Preparing, table.CurrentRoomUI);
        Assert.Equal(9, table.PlayerGroup!.GetTotalPlayersCount());
        // Robots may already sit here when the player arrives, so the tip is compared with the
        // seat count and not simply expected to show.
        Assert.Equal(table.PlayerGroup.GetInSeatPlayers().Count == 1, table.WaitingTip!.Active);

        // The practice tables fill up with robots after a few seconds; a second player sends the waiting tip away.
        RunUntil(() => table.PlayerGroup.GetInSeatPlayers().Count > 1);
        Assert.False(table.WaitingTip.Active);
    }

    [Fact]
    public void Leaving_by_hand_asks_first_and_reaches_the_lobby_within_half_a_second()
    {
        var table = Node.Create("Table").Add(new Table());
        RunUntil(() => table.InSeat);

        table.ApplyLeaveRoom();
        var ask = Assert.IsType<AlertDialog>(Dialog.Top);
        Assert.Equal(ConstMessage.ASK_LEAVE_TABLE, ask.Message!.Text);
        ask.YesBtn!.Click();

        // RunUntil returns the time it waited, and the limit of 0.6 leaves a little room over the
        // half second.
        var waited = RunUntil(() => Scenes.Current == ResUtil.ScenePath + GlobalVariable.LobbyScene);
        Assert.InRange(waited, 0, 0.6f);
        Assert.Null(RoomManager.Room);
    }

    [Fact]
    public void The_friends_button_opens_the_friend_picker_for_the_first_free_seat()
    {
        var table = Node.Create("Table").Add(new Table());
        RunUntil(() => table.InSeat);

        Assert.True(table.FriendBtn!.Node.Active);
        table.FriendBtn.Click();

        var picker = Assert.IsType<Game.Friends.FriendPanel>(Dialog.Top);
        // A seat is free when its PlayerId is null or empty, and the picker must carry the
        // position of the first such seat as its DialogData.
        var free = table.PlayerGroup!.TotalPlayers.First(seat => string.IsNullOrEmpty(seat.PlayerId)).Position;
        Assert.Equal(free, picker.DialogData);
    }
}
