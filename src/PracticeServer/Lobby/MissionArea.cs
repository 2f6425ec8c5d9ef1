namespace PracticeServer.Lobby;

/// <summary>
/// The missions the lobby asks for: the daily sign-in reward and the lose-back offer after a table sent the player away. Every list
/// answers, even empty, since the lobby's pop-ups wait for it.
/// </summary>
public sealed class MissionArea : Area
{
    private const long SignInChips = 20_000;
    private const string Login = "login";
    private const string LoseBack = "battleLoseBack";

    protected override void Register()
    {
        Rest(ApiPaths.URL_MISSION_LIST, call => Missions(call.Account));
        Rest(ApiPaths.URL_MISSION_BY_TYPE, call => Missions(call.Account).FindAll(mission => mission.Type == call.OptionalText("type")));
        Rest(ApiPaths.URL_MISSION_UPDATE, Update);
        Rest(ApiPaths.URL_MISSION_REWARD, Take);
    }

    private List<MissionEntity> Missions(Account account)
    {
        var book = account.Data<MissionBook>();
        var today = DateOnly.FromDateTime(Server.Options.Clock.GetLocalNow().DateTime);
        List<MissionEntity> missions =
        [
            new()
            {
                Id = "login-" + today.DayNumber, Type = Login, Name = "Daily sign-in", RewardNum = SignInChips,
                RewardStatus = book.SignedIn == today ? "2" : "1", CurrentProgress = 1, TotalProgress = 1,
            },
        ];
        if (book.LoseBack > 0)
        {
            missions.Add(new()
            {
                Id = "lose-back",
                Type = LoseBack,
                Name = "Win it back",
                RewardNum = book.LoseBack,
                RewardStatus = "1",
                Data = JsonUtil.ToJson(new { amount = book.LoseBack }),
            });
        }
        return missions;
    }

    // Half of what was lost comes back, after a video.
    private void Update(RestCall call)
    {
        if (call.Text("type") != LoseBack)
            throw new Refusal("Unknown mission");
        call.Account.Data<MissionBook>().LoseBack = Math.Max(call.Number("loseAmount"), 0) / 2;
    }

    private object? Take(RestCall call)
    {
        var account = call.Account;
        var mission = Missions(account).Find(candidate => candidate.Id == call.Text("id"));
        if (mission is not { RewardStatus: "1" })
            throw new Refusal("Nothing to claim");
        var book = account.Data<MissionBook>();
        if (mission.Type == Login)
            book.SignedIn = DateOnly.FromDateTime(Server.Options.Clock.GetLocalNow().DateTime);
        else
            book.LoseBack = 0;
        account.Credit(WalletType.Sub1, mission.RewardNum);
        return account.Wallets;
    }

    private sealed class MissionBook
    {
        public DateOnly SignedIn { get; set; }
        public long LoseBack { get; set; }
    }
}
