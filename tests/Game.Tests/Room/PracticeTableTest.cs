using Game.Net;
using Game.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer;

namespace Game.Tests.Room;

/// <summary>A client signed in as a guest on a practice server over real loopback sockets, about to enter a hold'em table.</summary>
public abstract class PracticeTableTest : StageTest
{
    private readonly DirectoryInfo _serverData = Directory.CreateTempSubdirectory("zenthra-table-server-");
    private readonly List<Exception> _serverErrors = [];

    /// <summary>With a <paramref name="clock"/> the server's time moves only with the client's frames, and a seed repeats its deals.</summary>
    protected PracticeTableTest(FakeTimeProvider? clock = null, int? seed = null)
    {
        _clock = clock;
        Server = PracticeHost.Start(new PracticeOptions(_serverData.FullName)
        {
            OnError = _serverErrors.Add,
            Announce = _ => { },
            Clock = (TimeProvider?)clock ?? TimeProvider.System,
            Seed = seed,
        });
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

    private readonly FakeTimeProvider? _clock;

    protected PracticeHost Server { get; }

    /// <summary>Holds the server's fake clock still while the client's frames go on.</summary>
    protected bool ServerClockHeld { get; set; }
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
    protected float RunUntil(Func<bool> done, float maxSeconds = 20, float frame = 1f / 30, int waitMilliseconds = 5)
    {
        var elapsed = 0f;
        for (; !done(); elapsed += frame)
        {
            if (elapsed > maxSeconds)
                throw new TimeoutException($"Still waiting after {maxSeconds} s.");
            SpinWait.SpinUntil(() => Stage.HasPostedWork, waitMilliseconds);
            Stage.Tick(frame);
            if (!ServerClockHeld)
                _clock?.Advance(TimeSpan.FromSeconds(frame));
        }
        return elapsed;
    }
}
