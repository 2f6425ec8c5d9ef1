using PracticeServer.Rooms;
using Protocol.Holdem;

namespace PracticeServer.Lobby;

/// <summary>
/// The missions: a seven-day sign-in, daily tasks that rounds really played, slot spins, rooms opened and ads watched move on, and the lose-back
/// offer after a table sent the player away. Every list answers, even empty, since the lobby's pop-ups wait for it. A reward is
/// credited only while it waits, so claiming twice, however fast, credits once.
/// </summary>
public sealed partial class MissionArea : Area
{
    private const string Login = "login";
    private const string LoseBack = "battleLoseBack";
    private const string Waiting = "1";
    private const string Taken = "2";
    private const string Running = "0";

    protected override void Register()
    {
        Rest(ApiPaths.URL_MISSION_LIST, call => Missions(call.Account));
        Rest(ApiPaths.URL_MISSION_BY_TYPE, call => call.OptionalText("type") == ReturnType
            ? ReturnMissions(call.Account)
            : Missions(call.Account).FindAll(mission => mission.Type == call.OptionalText("type")));
        Rest(ApiPaths.URL_MISSION_UPDATE, Update);
        Rest(ApiPaths.URL_MISSION_REWARD, Take);
        Rest(ApiPaths.URL_WATCH_AD, WatchedAd);
        Server.Events.On<RoundFinished>(Played);
        Server.Events.On<PrivateRoomCreated>(happening => Advance(happening.Host, "createRoom", 1));
        Server.Events.On<AdWatched>(happening => Advance(happening.Account, "ad", 1));
        Server.Events.On<Slots.SlotSpun>(happening => Advance(happening.Account, "slotSpin", 1));
        Server.Events.On<Shop.GoodsCredited>(Bought);
    }

    private DateOnly Today => DateOnly.FromDateTime(Server.Options.Clock.GetLocalNow().DateTime);

    private List<MissionEntity> Missions(Account account)
    {
        var book = Book(account);
        List<MissionEntity> missions = [SignIn(book)];
        foreach (var task in Tasks)
        {
            var progress = Math.Min(book.Progress.GetValueOrDefault(task.Type), task.Total);
            missions.Add(new()
            {
                Id = task.Type,
                ConfigId = task.Type,
                Type = task.Type,
                Name = task.Title,
                Desc = task.Title,
                CurrentProgress = progress,
                TotalProgress = task.Total,
                RewardStatus = book.Taken.Contains(task.Type) ? Taken : progress >= task.Total ? Waiting : Running,
                Config = JsonUtil.ToJson(new { gameId = task.GameIds }),
                GoodsList = [task.Reward],
            });
        }
        if (book.LoseBack > 0)
        {
            missions.Add(new()
            {
                Id = LoseBack,
                ConfigId = LoseBack,
                Type = LoseBack,
                Name = "Win it back",
                Desc = "Win it back",
                RewardNum = book.LoseBack,
                RewardStatus = Waiting,
                CurrentProgress = 1,
                TotalProgress = 1,
                Data = JsonUtil.ToJson(new { amount = book.LoseBack }),
            });
        }
        return missions;
    }

    private MissionEntity SignIn(MissionBook book)
    {
        var signedToday = book.SignedIn == Today;
        var day = signedToday ? book.SignDay : book.SignedIn == Today.AddDays(-1) ? book.SignDay % SignDays + 1 : 1;
        return new()
        {
            Id = Login,
            ConfigId = Login,
            Type = Login,
            Name = "Daily sign-in",
            Desc = "Sign in every day",
            RewardStatus = signedToday ? Taken : Waiting,
            CurrentProgress = day,
            TotalProgress = SignDays,
            Data = JsonUtil.ToJson(new { watchAds = book.AdTakenOn == Today ? 1 : 0 }),
            GoodsList = [.. Enumerable.Range(1, SignDays).Select(d => DayGoods(d, ad: false)), .. Enumerable.Range(1, SignDays).Select(d => DayGoods(d, ad: true))],
        };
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
        if (call.Body["data"] is JsonObject data && call.Text("id") == ReturnId)
            return TakeReturn(call, account, data);
        var mission = Missions(account).Find(candidate => candidate.Id == call.Text("id")) ?? throw new Refusal("Nothing to claim");
        var watchAds = call.Body["watchAds"]?.GetValueKind() == System.Text.Json.JsonValueKind.True;
        var book = Book(account);
        GoodsEntity given;
        if (mission.Type == Login)
        {
            var adFree = book.AdTakenOn != Today;
            if (watchAds ? !adFree : mission.RewardStatus != Waiting)
                throw new Refusal("Nothing to claim");
            given = DayGoods(mission.CurrentProgress, watchAds);
            if (watchAds)
                book.AdTakenOn = Today;
            if (mission.RewardStatus == Waiting)
                (book.SignedIn, book.SignDay) = (Today, mission.CurrentProgress);
        }
        else if (mission.RewardStatus != Waiting)
        {
            throw new Refusal("Nothing to claim");
        }
        else if (mission.Type == LoseBack)
        {
            given = Chips("Win it back", book.LoseBack);
            book.LoseBack = 0;
        }
        else
        {
            var reward = Tasks.First(task => task.Type == mission.Type).Reward;
            given = watchAds ? Doubled(reward) : reward;
            if (watchAds)
                Props(reward).ToList().ForEach(prop => Server.Area<Player.PropArea>().Grant(account, prop.Id, prop.Amount, prop.Seconds, prop.NeverExpired));
            book.Taken.Add(mission.Type);
        }
        Credit(account, given);
        call.Extra = given;
        return account.Wallets;
    }

    private void Played(RoundFinished round)
    {
        foreach (var outcome in round.Players.Where(player => !player.Account.IsRobot))
        {
            Advance(outcome.Account, "battle", 1);
            if (outcome.Net > 0 && Enum.TryParse<TileType>(outcome.HandType, out var hand) && hand >= TileType.TwoPairs)
                Advance(outcome.Account, "battleWinByPileType", 1);
            AdvanceReturnBattle(outcome.Account);
        }
    }

    private void Advance(Account account, string type, int steps)
    {
        if (account.IsRobot)
            return;
        var book = Book(account);
        book.Progress[type] = book.Progress.GetValueOrDefault(type) + steps;
    }

    /// <summary>The player's book, with the daily tasks started afresh on a new day.</summary>
    private MissionBook Book(Account account)
    {
        var book = account.Data<MissionBook>();
        if (book.Day != Today)
        {
            (book.Day, book.Progress, book.Taken) = (Today, [], []);
        }
        return book;
    }

    private void Credit(Account account, GoodsEntity goods)
    {
        foreach (var (wallet, amount) in Amounts(goods))
            account.Credit(wallet, amount);
        foreach (var (id, amount, seconds, neverExpired) in Props(goods))
            Server.Area<Player.PropArea>().Grant(account, id, amount, seconds, neverExpired);
    }

    private sealed class MissionBook
    {
        public DateOnly SignedIn { get; set; }
        public int SignDay { get; set; }
        public DateOnly AdTakenOn { get; set; }
        public long LoseBack { get; set; }
        public DateOnly Day { get; set; }
        public Dictionary<string, int> Progress { get; set; } = [];
        public HashSet<string> Taken { get; set; } = [];
        public ReturnBook? Return { get; set; }
        public DateOnly FirstSeen { get; set; }
    }
}
