using Game.Net;
using Game.Room;
using PracticeServer;

namespace Game.Tests.Room;

/// <summary>A client signed in as a guest on a practice server over real loopback sockets, about to enter a hold'em table.</summary>
public abstract class PracticeTableTest : StageTest
{
    private readonly DirectoryInfo _serverData = Directory.CreateTempSubdirectory("zenthra-table-server-");
    private readonly List<Exception> _serverErrors = [];

    protected PracticeTableTest()
    {
        Server = PracticeHost.Start(new PracticeOptions(_serverData.FullName) { OnError = _serverErrors.Add, Announce = _ => { } });
        NetClient.Instance.Init(GlobalVariable.Channel, "1.0.0");
        NetClient.Instance.Connect(Server.SocketAddress);
        RunUntil(() => NetClient.Instance.Connected);
        ResLogin? login = null;
        NetClient.Instance.Login(JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = "ana", nickname = "Ana" }), reply => login = reply, null);
        RunUntil(() => NetClient.Instance.Logined && login is not null);
        UserId = login!.UserId;
        GlobalVariable.User = new UserEntity { Id = UserId, Nickname = "Ana" };
        (RoomManager.Room, RoomManager.LastRoomId, RoomManager.ComebackRoom) = (null, null, null);
        RoomManager.Type = RoomTypes.Arrangement;
        RoomManager.Game = new GameEntity { Id = "101", RuleId = RoomManager.DezhouGameRuleId };
    }

    protected PracticeHost Server { get; }
    protected string UserId { get; }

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

    /// <summary>Runs frames, letting the sockets' work in, until the condition holds; gives the seconds that took.</summary>
    protected float RunUntil(Func<bool> done, float maxSeconds = 20)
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
