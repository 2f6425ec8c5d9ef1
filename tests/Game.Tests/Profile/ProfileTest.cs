using Game.Net;
using Game.Tests.Room;
using PracticeServer;

namespace Game.Tests.Profile;

/// <summary>A guest signed in on a practice server, with the built-in configuration and the REST client pointed at that server.</summary>
public abstract class ProfileTest : PracticeTableTest
{
    protected ProfileTest()
    {
        var documents = Directory.GetFiles(Path.Combine(RepositoryAssets, "config"), "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText);
        GlobalVariable.ClientConfig = JsonUtil.FromJson<ClientConfigEntity>(ConfigFiles.Merge(documents).ToJsonString())!;
        GlobalVariable.RefreshClientConfig();
        HttpManager.Instance.SetApiUrls([Server.ApiUrl]);
        GlobalVariable.LocalUserToken = Server.Do(server => server.Accounts.IssueToken(Me(server)));
        GlobalVariable.User = Server.Do(server => server.Describe(Me(server)));
    }

    private static string RepositoryAssets { get; } = FindAssets();

    /// <summary>The signed-in player's account on the server.</summary>
    protected Account Me(Server server) => server.Accounts.Find(UserId)!;

    /// <summary>Waits for a REST round trip started by the client to come back.</summary>
    protected void Settle(Func<bool> done) => RunUntil(done);

    /// <summary>Starts a request the way a screen does, on the REST client's own routines.</summary>
    protected static void Start(IEnumerator request) => HttpManager.Instance.Run(request);

    protected void RunFor(float seconds)
    {
        var frames = (int)(seconds * 30);
        for (var i = 0; i < frames; i++)
            Step();
    }

    protected static List<string> Tips => TipDialog.Instance?.Items.Select(tip => tip.Content).ToList() ?? [];

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zenthra.slnx")))
                return Path.Combine(dir.FullName, "assets");
        }
        return AssetKey.ShippedDirectory;
    }

    public override void Dispose()
    {
        GlobalVariable.Missions = null;
        GlobalVariable.TempProps.Clear();
        GlobalVariable.LocalUserToken = null;
        (GlobalVariable.CurrentScene, GlobalVariable.LastScene) = (null, null);
        base.Dispose();
    }
}
