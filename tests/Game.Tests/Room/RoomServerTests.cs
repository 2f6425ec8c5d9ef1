using Game.Net;
using Game.Room;
using PracticeServer;

namespace Game.Tests.Room;

/// <summary>A table against the practice server over real loopback sockets: the main road from status to a seated player.</summary>
public sealed class RoomServerTests : StageTest
{
    private readonly DirectoryInfo _serverData = Directory.CreateTempSubdirectory("zenthra-table-server-");
    private readonly List<Exception> _serverErrors = [];
    private readonly PracticeHost _server;

    public RoomServerTests()
    {
        _server = PracticeHost.Start(new PracticeOptions(_serverData.FullName) { OnError = _serverErrors.Add, Announce = _ => { } });
        NetClient.Instance.Init(GlobalVariable.Channel, "1.0.0");
        NetClient.Instance.Connect(_server.SocketAddress);
        RunUntil(() => NetClient.Instance.Connected);
        ResLogin? login = null;
        NetClient.Instance.Login(JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = "ana", nickname = "Ana" }), reply => login = reply, null);
        RunUntil(() => NetClient.Instance.Logined && login is not null);
        GlobalVariable.User = new UserEntity { Id = login!.UserId, Nickname = "Ana" };
        (RoomManager.Room, RoomManager.LastRoomId, RoomManager.ComebackRoom) = (null, null, null);
        RoomManager.Type = RoomTypes.Arrangement;
        RoomManager.Game = new GameEntity { Id = "101", RuleId = RoomManager.DezhouGameRuleId };
    }

    public override void Dispose()
    {
        NetClient.Instance.Close();
        GlobalVariable.User = null;
        RoomManager.Room = null;
        base.Dispose();
        _server.Dispose();
        _serverData.Delete(recursive: true);
        Assert.Empty(_serverErrors);
    }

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

        var waited = RunUntil(() => Scenes.Current == ResUtil.ScenePath + GlobalVariable.LobbyScene);
        Assert.InRange(waited, 0, 0.6f);
        Assert.Null(RoomManager.Room);
    }

    private float RunUntil(Func<bool> done, float maxSeconds = 20)
    {
        var elapsed = 0f;
        for (; !done(); elapsed += 1f / 30)
        {
            if (elapsed > maxSeconds)
                throw new TimeoutException($"Still waiting after {maxSeconds} s.");
            SpinWait.SpinUntil(() => Stage.HasPostedWork, 5);
            Tick();
        }
        return elapsed;
    }
}
