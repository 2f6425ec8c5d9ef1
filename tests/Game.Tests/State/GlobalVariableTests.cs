/*
 * Checks the static client state of GlobalVariable against a local recording server and the test's
 * data folder: what stays in memory, what reaches preferences or the saved configuration, and
 * which events are raised. The constructor points HttpManager at the server and empties
 * ClientConfig, so that a test's first read loads the configuration anew. Network calls finish
 * later, so a test starts them and then waits with RunUntil or RunFor before it asserts. Because
 * the state outlives a test, Dispose and the finally blocks put it back.
 */
using Engine.Storage;
using Game.Net;
using Game.Tests.Net;

namespace Game.Tests.State;

/// <summary>The app-wide state: its stored members, the log-out and the choice between the built-in and the saved configuration.</summary>
public sealed class GlobalVariableTests : ClientTest
{
    /// <summary>
    /// The default reply succeeds but carries no data; a test that needs a body replaces Reply
    /// before it starts its request.
    /// </summary>
    private readonly RecordingServer _api = new(200, """{"code":200}""");

    public GlobalVariableTests()
    {
        HttpManager.Instance.SetApiUrls([_api.Url]);
        // Null is not kept as a value: the next read loads the configuration again, so no test
        // begins with the one an earlier test loaded.
        GlobalVariable.ClientConfig = null!;
    }

    /// <summary>
    /// Each member is written through one property and then read through its raw preference key, so
    /// a changed key or storage format fails here even if the property still agrees with itself.
    /// </summary>
    [Fact]
    public void Stored_members_keep_an_empty_text_and_delete_on_null()
    {
        // Setting the current address also stores it as the last used one, and setting null
        // further down removes that key again. An empty text is a value of its own and keeps the
        // key.
        GlobalVariable.CurrentServerUrl = "10.0.0.1:9000";
        Assert.Equal("10.0.0.1:9000", GlobalVariable.LastUsedServerUrl);
        GlobalVariable.LastUsedServerUrl = "";
        Assert.True(PrefsUtil.HasKey("last_used_server_url"));
        GlobalVariable.CurrentServerUrl = null;
        Assert.False(PrefsUtil.HasKey("last_used_server_url"));

        GlobalVariable.LastUsedApiUrls = ["http://a/", "http://b/"];
        Assert.Equal("""["http://a/","http://b/"]""", PrefsUtil.GetString("last_used_api_urls"));

        GlobalVariable.HasLogout = true;
        Assert.Equal(1, PrefsUtil.GetInt("has_logout"));
        Assert.True(GlobalVariable.HasLogout);
        // Setting a user clears the log-out flag: it was true on the line before and already reads
        // false inside the action.
        WithUser(() => Assert.False(GlobalVariable.HasLogout));
    }

    [Fact]
    public void Setting_a_user_raises_the_player_refresh_then_the_prop_refresh()
    {
        // One list takes both kinds of event, since the order between them is what is tested.
        // Setting the user gives PlayerRefresh and then Refresh, and the triggered ShopRefresh
        // carries the current user's id. Setting the user to null adds no entry.
        var raised = new List<string>();
        EventBus.Subscribe<PlayerEvent>(e => raised.Add($"{e.EventType}:{e.User?.Id}"));
        EventBus.Subscribe<PropEvent>(e => raised.Add($"{e.EventType}"));

        WithUser(() => PlayerEvent.Trigger(PlayerEventTypes.ShopRefresh));
        GlobalVariable.User = null;

        Assert.Equal(["PlayerRefresh:42", "Refresh", "ShopRefresh:42"], raised);
    }

    [Fact]
    public void Logging_out_forgets_the_player_and_asks_for_the_login_scene()
    {
        var events = new List<SystemEventTypes>();
        EventBus.Subscribe<SystemEvent>(e => events.Add(e.EventType));
        GlobalVariable.User = new UserEntity { Id = "42" };
        (GlobalVariable.LocalUserToken, GlobalVariable.Logined, GlobalVariable.CurrentScene) = ("tok", true, GlobalVariable.LobbyScene);
        // This fills the stored login result, so that the missing key after the log-out proves a
        // removal and not just a value that was never there.
        GlobalVariable.CacheLoginResult = new ResponseEntity<UserEntity> { Code = 200 };

        GlobalVariable.Logout();

        Assert.Null(GlobalVariable.User);
        Assert.False(GlobalVariable.Logined);
        Assert.False(PrefsUtil.HasKey(PrefsUtil.LoginTokenKey));
        Assert.False(PrefsUtil.HasKey(PrefsUtil.LoginResultKey));
        Assert.True(GlobalVariable.HasLogout);
        // Subscribers hear of the log-out before the scene changes. The list must match exactly,
        // so an additional system event would fail the test too.
        Assert.Equal([SystemEventTypes.Logout, SystemEventTypes.SceneChanged], events);
        Assert.Equal((GlobalVariable.LoginScene, GlobalVariable.LobbyScene), (GlobalVariable.CurrentScene, GlobalVariable.LastScene));
        Assert.True(Scenes.IsLoading);
    }

    /// <summary>
    /// The times are compared with the built-in 2026-01-01 00:00:00. The middle case has the same
    /// time and is not used, so the saved copy must be strictly newer.
    /// </summary>
    [Theory]
    [InlineData("2099-01-01 00:00:00", true)]
    [InlineData("2026-01-01 00:00:00", false)]
    [InlineData("2025-12-31 23:59:59", false)]
    public void A_saved_configuration_is_used_only_when_it_is_newer(string updateTime, bool saved)
    {
        // The trip through JSON makes a separate copy, so the edits below cannot reach the
        // configuration in memory. The marker id later tells which of the two was loaded.
        var builtIn = JsonUtil.FromJson<ClientConfigEntity>(JsonUtil.ToJson(GlobalVariable.ClientConfig))!;
        Assert.Equal("2026-01-01 00:00:00", builtIn.UpdateTime);
        builtIn.UpdateTime = updateTime;
        builtIn.ArrangementGames = [new GameGroupEntity { Id = "saved-marker" }];
        GlobalVariable.SaveClientConfig(JsonUtil.ToJson(builtIn));

        GlobalVariable.ClientConfig = null!;
        Assert.Equal(saved, GlobalVariable.ClientConfig.ArrangementGames is [{ Id: "saved-marker" }]);
    }

    [Fact]
    public void A_damaged_saved_configuration_is_kept_aside_and_the_built_in_one_applies()
    {
        var path = Path.Combine(Data.FullName, "client_config.sav");
        File.WriteAllText(path, "not a save file");

        // This read makes the configuration load and so finds the damaged file; the check for the
        // file kept aside has to come after it.
        Assert.Equal("2026-01-01 00:00:00", GlobalVariable.ClientConfig.UpdateTime);
        Assert.True(File.Exists(path + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void The_built_in_configuration_is_the_readable_files_enciphered_under_the_configured_password()
    {
        var shipped = File.ReadAllBytes(AssetKey.FindFile("_Base/Data/client_config.bytes")!);
        // Latin-1 turns every byte into one character, so the search works on bytes that are not
        // valid text.
        Assert.DoesNotContain("updateTime", System.Text.Encoding.Latin1.GetString(shipped), StringComparison.Ordinal);

        var folder = Path.Combine(RepositoryRoot(), "assets", "config");
        // The files are merged in ordinal order of their names, since the file system promises
        // none. The result is compared as text, so the order of the properties counts as well.
        var readable = ConfigFiles.Merge(Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText));
        Assert.Equal(readable.ToJsonString(), Cipher.FromPassword(AppSettings.ConfigPassword).Unpack(shipped));
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => Cipher.FromPassword("not the password").Unpack(shipped));
    }

    [Fact]
    public void A_synced_configuration_is_saved_for_the_next_start_and_not_applied_now()
    {
        GlobalVariable.RefreshClientConfig();
        var groups = GlobalVariable.ArrangementGames;
        _api.Reply = (200, """{"code":200,"data":{"updateTime":"2099-01-01 00:00:00","options":{},"arrangementGames":[{"id":"new"}]}}""");

        GlobalVariable.SyncClientConfig();
        // The request is recorded before its reply has been handled, so the wait also covers the
        // file that the reply leads to.
        RunUntil(() => _api.Requests.Count == 1 && File.Exists(Path.Combine(Data.FullName, "client_config.sav")));

        // The client sends the update time of the configuration it is using.
        Assert.Equal("2026-01-01 00:00:00", JsonNode.Parse(_api.Requests[0].Body)!["updateTime"]!.ToString());
        // The same list instance shows that the reply did not replace the configuration in use;
        // only the reload below picks up the saved one.
        Assert.Same(groups, GlobalVariable.ArrangementGames);
        GlobalVariable.ClientConfig = null!;
        Assert.Equal("new", GlobalVariable.ClientConfig.ArrangementGames[0].Id);
    }

    [Fact]
    public void A_synced_reply_without_an_update_time_saves_nothing()
    {
        _api.Reply = (200, """{"code":200,"data":{"updateTime":"","arrangementGames":[]}}""");
        GlobalVariable.SyncClientConfig();
        RunUntil(() => _api.Requests.Count == 1);
        // There is no event to wait for when nothing should happen, so the test runs on a little
        // to give a wrong save time to appear.
        RunFor(0.2f);
        Assert.False(File.Exists(Path.Combine(Data.FullName, "client_config.sav")));
    }

    // A reply that succeeded without its data emptied the player or the missions, and the next reader of them threw.
    [Fact]
    public void A_successful_reply_without_its_data_is_taken_as_a_failed_one()
    {
        _api.Reply = (200, """{"code":200,"data":null}""");
        var user = new UserEntity { Id = "42" };
        List<MissionEntity> missions = [new() { Id = "m1", Type = "login" }];
        (GlobalVariable.User, GlobalVariable.Missions) = (user, missions);
        var outcomes = new List<string>();
        try
        {
            // The three requests run side by side and may end in any order, which is why the
            // outcomes are sorted before they are compared. LoadMissions gets no failure callback,
            // so its failure leaves no entry and two are expected from three requests.
            Routine[] requests =
            [
                HttpManager.Instance.Run(GlobalVariable.LoadMineUserInfo(_ => outcomes.Add("profile"), () => outcomes.Add("profile failed"), null)),
                HttpManager.Instance.Run(GlobalVariable.LoadMissions(_ => outcomes.Add("missions"))),
                HttpManager.Instance.Run(GlobalVariable.LoadMissionsByType("playerReturn", true, _ => outcomes.Add("by type"), () => outcomes.Add("by type failed"))),
            ];
            RunUntil(() => requests.All(static request => request.IsDone));

            Assert.Equal(["by type failed", "profile failed"], outcomes.Order(StringComparer.Ordinal));
            Assert.Same(user, GlobalVariable.User);
            Assert.Same(missions, GlobalVariable.Missions);
            Assert.False(GlobalVariable.HasQuestionTime());
        }
        finally
        {
            // Dispose does not reset the missions, so they are cleared here even when an assertion
            // throws.
            GlobalVariable.Missions = null;
        }
    }

    /// <summary>
    /// The numbers are compared as text: 20 comes before 7 because "2" is less than "7". Each name
    /// is itself JSON inside a string, from which the "en" entry is taken.
    /// </summary>
    [Fact]
    public void Sms_countries_sort_by_number_as_text_and_show_the_english_name()
    {
        GlobalVariable.Config = new ConfigEntity
        {
            SmsCountriesStr = """
                [{"no":"7","name":"{\"en\":\"Russia\"}"},{"no":"91","name":"{\"zh-Hans\":\"印度\",\"en\":\"India\"}"},{"no":"1","name":"{\"en\":\"USA\"}"},{"no":"20","name":"{\"en\":\"Egypt\"}"}]
                """,
        };
        Assert.Equal(["(1)USA", "(20)Egypt", "(7)Russia", "(91)India"], GlobalVariable.GetAllSMSCountries().Select(country => country["name"]));
    }

    /// <summary>
    /// LocalUserToken is kept in preferences, so clearing it is a write and comes before the base
    /// is torn down.
    /// </summary>
    public override void Dispose()
    {
        GlobalVariable.User = null;
        GlobalVariable.LocalUserToken = null;
        GlobalVariable.ClientConfig = null!;
        base.Dispose();
        _api.Dispose();
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the one that holds the solution file. The
    /// tests must therefore run from somewhere inside the repository.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Zenthra.slnx")))
            folder = folder.Parent!;
        return folder.FullName;
    }

    /// <summary>
    /// Signs user 42 in for the action and out again even if an assertion in it throws. Setting the
    /// user has effects of its own: it raises two events and clears the log-out flag.
    /// </summary>
    private static void WithUser(Action action)
    {
        GlobalVariable.User = new UserEntity { Id = "42" };
        try
        {
            action();
        }
        finally
        {
            GlobalVariable.User = null;
        }
    }
}
