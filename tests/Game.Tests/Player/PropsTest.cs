using Game.Net;
using Game.Player;
using Game.Tests.Lobby;
using Game.Tests.Net;

namespace Game.Tests.Player;

/// <summary>A signed-in player whose REST requests go to a recording server that gives one chosen reply.</summary>
public abstract class PropsTest : LobbyTest, IDisposable
{
    private readonly List<RecordingServer> _servers = [];

    protected PropsTest()
    {
        PrefsUtil.SetUserId(GlobalVariable.User.Id);
        Server = Serve(200, """{"code":200,"data":[]}""");
    }

    /// <summary>Reads the list once and lets the first load land, so that each later refresh sends exactly one request.</summary>
    protected void Settle()
    {
        _ = Props.Data;
        Await(() => To(HttpManager.URI_USER_PROP).Count == 1);
        Pass(LocalDataComponent<List<UserPropEntity>>.RetrySeconds + 0.2f);
    }

    protected RecordingServer Server { get; private set; }

    protected static UserPropDataComponent Props => UserPropDataComponent.Instance;

    protected static long Now => Time.UnixSeconds;

    /// <summary>The requests to one path, oldest first.</summary>
    protected List<Request> To(string path) => [.. Server.Requests.Where(request => request.Line == $"POST /{path} HTTP/1.1")];

    protected RecordingServer Serve(int status, string body)
    {
        var server = new RecordingServer(status, body);
        _servers.Add(server);
        HttpManager.Instance.SetApiUrls([server.Url]);
        return Server = server;
    }

    /// <summary>Runs frames, letting replies land, until <paramref name="done"/> holds.</summary>
    protected void Await(Func<bool> done)
    {
        for (var frames = 0; !done(); frames++)
        {
            Assert.True(frames < 600, "Still waiting after 20 s of the stage's time.");
            // A request's reply is posted before it stops counting as under way.
            Assert.True(SpinWait.SpinUntil(() => Stage.Traffic.Pending == 0, TimeSpan.FromSeconds(20)), "A request never came back.");
            Tick();
        }
    }

    /// <summary>Gives the player a list as if the server had sent it.</summary>
    protected void Hold(params UserPropEntity[] held)
    {
        if (To(HttpManager.URI_USER_PROP).Count == 0)
            Settle();
        Server.Reply = (200, JsonUtil.ToJson(new { code = 200, data = held }));
        var before = To(HttpManager.URI_USER_PROP).Count;
        Props.Refresh();
        _ = Props.Data;
        Await(() => Props.Data.Count == held.Length && To(HttpManager.URI_USER_PROP).Count > before);
        Tick();
    }

    protected static UserPropEntity Entry(string id, int amount = 0, long expire = 0, bool forever = false, bool inUse = false) =>
        new() { PropId = id, Amount = amount, ExpireTimestamp = expire, IsNeverExpired = forever, IsUse = inUse };

    public new void Dispose()
    {
        _servers.ForEach(server => server.Dispose());
        GlobalVariable.TempProps.Clear();
        base.Dispose();
    }
}
