using Game.Games.Holdem;
using Game.Net;
using Game.Room;
using PracticeServer;
using PracticeServer.Rooms;
using Protocol.Holdem;

namespace Game.Tests.Holdem;

/// <summary>A hold'em hand against the practice server's robot over real loopback sockets, from the deal to the settlement.</summary>
public sealed class HoldemServerTests : StageTest
{
    private readonly DirectoryInfo _serverData = Directory.CreateTempSubdirectory("zenthra-holdem-server-");
    private readonly List<Exception> _serverErrors = [];
    private readonly PracticeHost _server;
    private readonly string _userId;

    public HoldemServerTests()
    {
        _server = PracticeHost.Start(new PracticeOptions(_serverData.FullName) { OnError = _serverErrors.Add, Announce = _ => { } });
        NetClient.Instance.Init(GlobalVariable.Channel, "1.0.0");
        NetClient.Instance.Connect(_server.SocketAddress);
        RunUntil(() => NetClient.Instance.Connected);
        ResLogin? login = null;
        NetClient.Instance.Login(JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = "ana", nickname = "Ana" }), reply => login = reply, null);
        RunUntil(() => NetClient.Instance.Logined && login is not null);
        _userId = login!.UserId;
        GlobalVariable.User = new UserEntity { Id = _userId, Nickname = "Ana" };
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

    [Fact]
    public void A_hand_checked_and_called_to_the_showdown_shows_every_street_pays_the_pot_and_leaves_the_server_s_chips()
    {
        var script = _server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        script.StackDeck(people: "As Ah", robots: "Kc Kd", rest: "Qs 9h 5d 4c 2s");

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.Piles.Count == 2 && table.PileOf(_userId)?.ShownCards.Count == 2);
        Assert.Equal([(CardType.Spades, CardRank.Ace), (CardType.Hearts, CardRank.Ace)], table.PileOf(_userId)!.ShownCards.Select(card => (card.Suit, card.Rank)));
        Assert.True(table.TotalBet > 0, "the blinds are in the pot");

        var boards = new List<int>();
        RunUntil(() =>
        {
            if (table.LastResult is not null)
                return true;
            var bar = table.MainPile!;
            if (bar.IsShown)
            {
                Assert.True(table.PlayerGroup!.MainPlayer!.IsTurn, "the own turn runs its timer");
                if (!boards.Contains(table.Board!.ShownCards.Count))
                    boards.Add(table.Board.ShownCards.Count);
                (bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!).Click();
                bar.Hide();
            }
            return false;
        }, 180);

        Assert.Equal([0, 3, 4, 5], boards);
        var end = table.LastResult!;
        Assert.Equal(GameEndRsp.ShowdownTurn, end.CurrentTurn);
        Assert.Equal([_userId], end.WinnerIds);
        var state = script.StateOf(_userId)!;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
            Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void An_all_in_split_evenly_gives_both_seats_their_chips_back()
    {
        var script = _server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        script.StackDeck(people: "2c 3d", robots: "2h 3s", rest: "As Ks Qs Js Ts");

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.MainPile?.IsShown == true, 60);
        table.MainPile!.AllInBtn!.Click();
        RunUntil(() => table.LastResult is not null, 120);

        var end = table.LastResult!;
        Assert.Equal(2, end.WinnerIds.Count);
        Assert.All(end.Settlements, settlement => Assert.Equal(0, settlement.ActualScore));
        var state = script.StateOf(_userId)!;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
        {
            Assert.True(seat.PlayerScore > 0);
            Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
        }
    }

    [Fact]
    public void A_table_rebuilt_on_the_flop_shows_the_board_the_own_cards_the_pot_and_the_open_turn_at_once()
    {
        var script = _server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        script.StackDeck(people: "As Ah", robots: "Kc Kd", rest: "Qs 9h 5d 4c 2s");

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() =>
        {
            if (table.MainPile?.IsShown != true || table.Board!.ShownCards.Count == 3)
                return table.MainPile?.IsShown == true && table.Board!.ShownCards.Count == 3;
            (table.MainPile.CheckBtn!.Node.Active ? table.MainPile.CheckBtn : table.MainPile.FollowBetBtn!).Click();
            table.MainPile.Hide();
            return false;
        }, 120);
        var before = table.PileOf(_userId);

        table.RefreshPlayerStatus();
        RunUntil(() => table.PileOf(_userId) is { } pile && pile != before && table.MainPile!.IsShown, 30);

        Assert.Equal(3, table.Board!.ShownCards.Count);
        Assert.Equal(2, table.PileOf(_userId)!.ShownCards.Count);
        Assert.Equal(script.StateOf(_userId)!.Pot, table.TotalBet);
        Assert.True(table.PlayerGroup!.MainPlayer!.IsTurn);
    }

    private void RunUntil(Func<bool> done, float maxSeconds = 20)
    {
        for (var elapsed = 0f; !done(); elapsed += 1f / 30)
        {
            if (elapsed > maxSeconds)
                throw new TimeoutException($"Still waiting after {maxSeconds} s.");
            SpinWait.SpinUntil(() => Stage.HasPostedWork, 5);
            Tick();
        }
    }
}
