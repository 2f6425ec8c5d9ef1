using Engine.Graphics;
using Engine.Widgets;
using Game.Games.Holdem;
using Game.Net;
using Game.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer;
using PracticeServer.Rooms;

namespace Game.Tests.Room;

/// <summary>A client signed in as a guest on a practice server over real loopback sockets, about to enter a hold'em table.</summary>
public abstract class PracticeTableTest : StageTest
{
    private readonly DirectoryInfo _serverData = Directory.CreateTempSubdirectory("zenthra-table-server-");
    private readonly List<Exception> _serverErrors = [];

    /// <summary>
    /// The server's time moves only with the client's frames, on the test's <paramref name="clock"/> or on one that starts now; its
    /// chance (deals, robots, spins) repeats from run to run, from <paramref name="seed"/> or else from the same seed for every test;
    /// <paramref name="content"/> adds the templates of a test's own assembly.
    /// </summary>
    protected PracticeTableTest(FakeTimeProvider? clock = null, int? seed = null, params Type[] content) : base(content)
    {
        _clock = clock ?? new FakeTimeProvider(DateTimeOffset.UtcNow);
        Server = PracticeHost.Start(new PracticeOptions(_serverData.FullName)
        {
            OnError = _serverErrors.Add,
            Announce = _ => { },
            Clock = _clock,
            Seed = seed ?? 1,
        });
        NetClient.Instance.Init(GlobalVariable.Channel, "1.0.0");
        NetClient.Instance.Connect(Server.SocketAddress);
        SignIn();
        (RoomManager.Room, RoomManager.LastRoomId, RoomManager.ComebackRoom) = (null, null, null);
        RoomManager.Type = RoomTypes.Arrangement;
        RoomManager.Game = new GameEntity { Id = "101", RuleId = RoomManager.DezhouGameRuleId };
    }

    private readonly FakeTimeProvider _clock;

    protected PracticeHost Server { get; }

    /// <summary>What the server's next tables deal and who plays at them.</summary>
    protected TableScript Script => Server.Do(server => server.Area<RoomArea>().Script);

    /// <summary>Holds the server's fake clock still while the client's frames go on.</summary>
    protected bool ServerClockHeld { get; set; }
    protected string UserId { get; private set; } = "";

    /// <summary>The server's clock, which the frames move.</summary>
    protected TimeProvider ServerClock => _clock;

    /// <summary>Signs in as the guest Ana once the connection is up, as the client does again after a cut one.</summary>
    protected void SignIn()
    {
        RunUntil(() => NetClient.Instance.Connected);
        ResLogin? login = null;
        NetClient.Instance.Login(JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = "ana", nickname = "Ana" }), reply => login = reply, null);
        RunUntil(() => NetClient.Instance.Logined && login is not null);
        UserId = login!.UserId;
        GlobalVariable.User = new UserEntity { Id = UserId, Nickname = "Ana" };
    }

    public override void Dispose()
    {
        NetClient.Instance.Close();
        GlobalVariable.User = null;
        RoomManager.Room = null;
        base.Dispose();
        Server.Dispose();
        _serverData.Delete(recursive: true);
        Assert.Empty(_serverErrors);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Loads heads-up hold'em with a passive robot on the button and aces against kings: the own player waits before the flop, so
    /// the deal opens the squeeze view.
    /// </summary>
    protected DezhouPokerRoomHandler LoadSqueezeTable(int button = 2)
    {
        var script = Script;
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        script.StackDeck(people: "As Ah", robots: "Kc Kd", button: button);
        return (DezhouPokerRoomHandler)RoomManager.Load()!;
    }

    /// <summary>Creates a private Teen Patti room from its first preset and sits the player at it.</summary>
    protected Game.Games.TeenPatti.TeenpattiRoomHandler SeatInPrivateTeenPattiRoom()
    {
        var preset = Game.Lobby.RoomPresets.For(Game.Lobby.CreateRoomPanel.TeenPattiRuleId)[0].Param;
        object? reply = null;
        RoomNet.CreateRoom(preset, answer => reply = answer);
        RunUntil(() => reply is not null, 10);
        var room = Assert.IsType<CreateRoomRsp>(reply).Room!;
        RoomManager.Game = new GameEntity { Id = room.RealGameId, RuleId = RoomManager.ZhajinhuaGameRuleId };
        RoomManager.Type = room.RoomType;
        RoomManager.ComebackRoom = room;
        var table = (Game.Games.TeenPatti.TeenpattiRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat, 30);
        return table;
    }

    /// <summary>Clicks the middle of a node through the pointer, as a player would, whatever lies over it.</summary>
    protected void Point(Node target) => Stage.Service<Engine.Widgets.InputFeed>().Click(HitTest.ToPixel(target, target.Rect.Center));

    /// <summary>Whether a click on the middle of <paramref name="node"/> reaches it or one of its children, rather than what covers it.</summary>
    protected static bool TakesClick(Node node)
    {
        var hit = HitTest.Top(HitTest.ToPixel(node, node.Rect.Center));
        while (hit is not null && hit != node)
            hit = hit.Parent;
        return hit == node;
    }

    /// <summary>Runs frames, letting the sockets' work in, until the condition holds; gives the seconds that took.</summary>
    protected float RunUntil(Func<bool> done, float maxSeconds = 20, float frame = 1f / 30)
    {
        var elapsed = 0f;
        for (; !done(); elapsed += frame)
        {
            if (elapsed > maxSeconds)
                throw new TimeoutException($"Still waiting after {maxSeconds} s.");
            Step(frame);
        }
        return elapsed;
    }

    /// <summary>
    /// One frame of the server's clock, unless it is held, and then of the table. Between the two it waits until nothing is on its
    /// way between the client and the server, so every reply and push that the server has sent, also those that its timers sent as
    /// the clock moved, is in before the frame runs: after a step the server has done nothing the table has not been told of.
    /// </summary>
    protected void Step(float frame = 1f / 30)
    {
        if (!ServerClockHeld)
            _clock.Advance(TimeSpan.FromSeconds(frame));
        Wire.AwaitQuiet(Stage, Server);
        Stage.Tick(frame);
    }

    /// <summary>
    /// Clicks the middle of <paramref name="target"/> as the pointer would. False when a dialog of the round lies over it; anything
    /// else over it fails the test.
    /// </summary>
    protected bool Tap(Node target, string moment)
    {
        Settle(static () => false, 0.3f);
        var pixel = HitTest.ToPixel(target, target.Rect.Center);
        var top = HitTest.Top(pixel);
        if (top?.GetInParents<Dialog>() is { IsShown: true } dialog && !target.IsWithin(dialog.Node))
            return false;
        Assert.True(top is not null && top.IsWithin(target), $"{target.Path} is covered by {top?.Path ?? "nothing"}, {moment}");
        Stage.Service<InputFeed>().Click(pixel);
        Settle(static () => false, 0.1f);
        return true;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> of game time pass; gives whether it held.</summary>
    protected bool Settle(Func<bool> done, float seconds)
    {
        var left = seconds;
        RunUntil(() => done() || (left -= 1f / 30) < 0, seconds + 1);
        return done();
    }
}
