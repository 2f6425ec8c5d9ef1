/*
 * Runs the event from a ReturnBook held in the player's mission book. ReturnMissions starts the
 * event, notes today's visit and describes the whole event to the client as JSON. Bought,
 * WatchedAd and AdvanceReturnBattle add purchases, made-up logins and hands to the record, and
 * TakeReturn checks a claim against it and pays. ReturnDay turns the time since Start into the day
 * number that ties the record to the reward tables.
 */
using System.Globalization;

namespace PracticeServer.Lobby;

/// <summary>
/// The returning-player event: seven days from the first lobby of a player who comes back on a later day, each with a login reward (a missed one made up by a video),
/// a battle task of hands to play, and a pack to buy. Days run 24 hours from the start; they are counted from 0 on the wire.
/// </summary>
public sealed partial class MissionArea
{
    private const string ReturnType = "playerReturn";
    private const string RemedyAdType = "playerReturnRemedy";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss zzz";
    /// <summary>
    /// BattleCounts, LoginChips, BattleChips and both rows of PackPrices need this many entries,
    /// since they are matched by day number.
    /// </summary>
    private const int ReturnDays = 7;
    private const int Claimable = 1;
    private const int Claimed = 2;
    private static readonly int[] BattleCounts = [3, 3, 5, 5, 5, 8, 10];
    private static readonly long[] LoginChips = [5_000, 6_000, 8_000, 10_000, 12_000, 15_000, 25_000];
    private static readonly long[] BattleChips = [4_000, 5_000, 6_000, 8_000, 10_000, 12_000, 20_000];
    /// <summary>
    /// One row for each level, one column for each day, both from 0. Level 1, day 2 costs 9.99 and
    /// gives (1 + 1) * 20,000 * (2 + 1) = 120,000 chips under the id ret-pack-1-2.
    /// </summary>
    private static readonly float[][] PackPrices = [[0.99f, 1.99f, 2.99f, 3.99f, 4.99f, 5.99f, 6.99f], [4.99f, 6.99f, 9.99f, 12.99f, 14.99f, 19.99f, 24.99f]];

    private const string PackPrefix = "ret-pack-";

    /// <summary>The packs of the event, which the shop sells like its own goods.</summary>
    public static IEnumerable<GoodsEntity> ReturnPacks => PackPrices.SelectMany((prices, level) =>
        prices.Select((price, day) => Pack(PackId(level, day), price, (level + 1) * 20_000L * (day + 1))));

    /// <summary>
    /// Bought reads the day back from after the last dash, so the day has to stay at the end.
    /// </summary>
    private static string PackId(int level, int day) => $"{PackPrefix}{level}-{day}";

    private const string ReturnId = "9001";

    /// <summary>Starts the event for a player as if they had come back at <paramref name="start"/>.</summary>
    public void StartReturn(Account account, DateTimeOffset start) => Book(account).Return = new ReturnBook { Start = start };

    /// <summary>A pack bought is marked on its day, in the level it belongs to.</summary>
    private void Bought(Shop.GoodsCredited credit)
    {
        if (credit.Goods.Id?.StartsWith(PackPrefix, StringComparison.Ordinal) != true || Book(credit.Account).Return is not { } record)
            return;
        var day = int.Parse(credit.Goods.Id[(credit.Goods.Id.LastIndexOf('-') + 1)..], CultureInfo.InvariantCulture);
        (record.Bought.TryGetValue(day, out var ids) ? ids : record.Bought[day] = []).Add(credit.Goods.Id);
    }

    private List<MissionEntity> ReturnMissions(Account account)
    {
        var book = Book(account);
        // The first request only notes the day and shows no event; one on a later day starts it.
        // An event begun through StartReturn shows even on the first day.
        if (book.FirstSeen == default)
            book.FirstSeen = Today;
        if (book.Return is null && book.FirstSeen == Today)
            return [];
        // An existing record is kept, so the start does not move with later requests, and an event
        // that has run out is not started again here.
        var record = book.Return ??= new ReturnBook { Start = Server.Now };
        var today = ReturnDay(record);
        // Asking for the missions is what counts as the day's login. Before a start set in the
        // future the day is negative and no visit is noted.
        if (today is >= 0 and < ReturnDays)
            record.Visited.Add(today);
        if (today >= ReturnDays)
            return [];

        var offset = Server.Options.Clock.GetLocalNow().Offset;
        var loginIds = Enumerable.Range(0, ReturnDays).Select(day => $"ret-login-{day}").ToList();
        var battleIds = Enumerable.Range(0, ReturnDays).Select(day => $"ret-battle-{day}").ToList();
        var levels = PackPrices.Select((_, level) => Enumerable.Range(0, ReturnDays).Select(day => PackId(level, day)).ToList()).ToList();
        List<GoodsEntity> goods =
        [
            .. loginIds.Select((id, day) => Chips(id, $"Day {day + 1}", LoginChips[day])),
            .. battleIds.Select((id, day) => Chips(id, $"Day {day + 1}", BattleChips[day])),
            .. ReturnPacks,
        ];
        var config = new
        {
            days = ReturnDays,
            login = new { rewards = loginIds, remedyAdType = RemedyAdType },
            battle = new { rewards = battleIds, count = BattleCounts, gameId = HoldemGames },
            purchase = new { levels = levels.Select(ids => new { goodsIds = ids }), gameId = HoldemGames },
        };
        // A taken reward shows as claimed whatever else the day holds. Hands are capped for
        // display: 7 hands on day 2, which asks for 5, show as progress 5, finished and claimable.
        var data = new
        {
            login = Enumerable.Range(0, ReturnDays).Select(day => new
            {
                day,
                rewardStatus = record.LoginTaken.Contains(day) ? Claimed : record.Visited.Contains(day) || record.Remedied.Contains(day) ? Claimable : 0,
                progress = record.Visited.Contains(day) || record.Remedied.Contains(day) ? 1 : 0,
                finished = record.LoginTaken.Contains(day),
                isRemedy = record.Remedied.Contains(day),
            }),
            battle = Enumerable.Range(0, ReturnDays).Select(day => new
            {
                day,
                rewardStatus = record.BattleTaken.Contains(day) ? Claimed : record.Hands.GetValueOrDefault(day) >= BattleCounts[day] ? Claimable : 0,
                progress = Math.Min(record.Hands.GetValueOrDefault(day), BattleCounts[day]),
                finished = record.Hands.GetValueOrDefault(day) >= BattleCounts[day],
            }),
            purchase = Enumerable.Range(0, ReturnDays).Select(day => new
            {
                day,
                rewardStatus = 0,
                progress = 0,
                finished = false,
                goodsIds = record.Bought.GetValueOrDefault(day) ?? [],
            }),
            purchaseDefaultLevel = 0,
        };
        return
        [
            new()
            {
                Id = ReturnId,
                ConfigId = ReturnType,
                Type = ReturnType,
                Name = "Welcome back",
                StartTime = record.Start.ToOffset(offset).ToString(TimeFormat, CultureInfo.InvariantCulture),
                EndTime = record.Start.AddDays(ReturnDays).ToOffset(offset).ToString(TimeFormat, CultureInfo.InvariantCulture),
                RewardStatus = Running,
                Config = JsonUtil.ToJson(config),
                Data = JsonUtil.ToJson(data),
                GoodsList = goods,
            },
        ];
    }

    private List<WalletEntity> TakeReturn(RestCall call, Account account, JsonObject data)
    {
        var record = Book(account).Return ?? throw new Refusal("Nothing to claim");
        var type = data["type"]?.ToString();
        // A future day is refused, a past one is not: what was earned on day 2 can still be
        // claimed on day 5.
        if (!int.TryParse(data["day"]?.ToString(), out var day) || day < 0 || day >= ReturnDays || day > ReturnDay(record))
            throw new Refusal("Nothing to claim");
        long chips;
        if (type == Login && !record.LoginTaken.Contains(day) && (record.Visited.Contains(day) || record.Remedied.Contains(day)))
        {
            // Marked as taken before the chips are credited, so a repeated claim fails the check
            // above.
            record.LoginTaken.Add(day);
            chips = LoginChips[day];
        }
        else if (type == "battle" && !record.BattleTaken.Contains(day) && record.Hands.GetValueOrDefault(day) >= BattleCounts[day])
        {
            record.BattleTaken.Add(day);
            chips = BattleChips[day];
        }
        else
        {
            throw new Refusal("Nothing to claim");
        }
        // For the battle of day 2 this is ret-battle-2 with 6,000 chips, the same id and amount as
        // in the event's goods list.
        var given = Chips($"ret-{type}-{day}", $"Day {day + 1}", chips);
        Credit(account, given);
        call.Extra = given;
        return account.Wallets;
    }

    /// <summary>A watched video; with the event's make-up type and a past day it makes up that missed login.</summary>
    private void WatchedAd(RestCall call)
    {
        var account = call.Account;
        if (call.OptionalText("type") == RemedyAdType)
        {
            var record = Book(account).Return ?? throw new Refusal("No event is running");
            var day = call.Body["data"] is JsonObject data && int.TryParse(data["day"]?.ToString(), out var parsed) ? parsed : -1;
            // On day 3, days 0 to 2 qualify if not visited. Add comes last, so it records the day
            // only when the other checks pass, and its false result refuses a second make-up. The
            // reward itself still has to be claimed through TakeReturn.
            if (day < 0 || day >= ReturnDay(record) || record.Visited.Contains(day) || !record.Remedied.Add(day))
                throw new Refusal("This day cannot be made up");
        }
        // Published for a make-up video as well as a plain one, but not when the make-up was
        // refused.
        Server.Events.Publish(new AdWatched(account));
    }

    private void AdvanceReturnBattle(Account account)
    {
        // A hand counts for the day on which it is played; without an event, or outside its seven
        // days, it is not counted.
        if (Book(account).Return is { } record && ReturnDay(record) is var day and >= 0 and < ReturnDays)
            record.Hands[day] = record.Hands.GetValueOrDefault(day) + 1;
    }

    /// <summary>
    /// Floor rounds towards the past: 23 hours after the start is day 0, 24 hours is day 1, and one
    /// hour before it is day -1, which a plain cast would make 0.
    /// </summary>
    private int ReturnDay(ReturnBook record) => (int)Math.Floor((Server.Now - record.Start).TotalDays);

    private static GoodsEntity Chips(string id, string name, long chips)
    {
        // The other overload makes the id from the amount, and login day 0 and battle day 1 both
        // give 5,000, so the id is replaced to keep them apart.
        var goods = Chips(name, chips);
        goods.Id = id;
        return goods;
    }

    private static GoodsEntity Pack(string id, float price, long chips)
    {
        var text = JsonUtil.ToJson(new Dictionary<string, long> { ["Sub1"] = chips });
        return new()
        {
            Id = id,
            Name = "Welcome-back pack",
            BundleType = CurrencyBundle,
            Bundle = text,
            BaseBundle = text,
            PaymentCurrency = WalletType.RMB,
            PaymentPrice = price,
            PaymentList = [new() { GoodsId = id, Payment = "GooglePay", WalletType = WalletType.RMB, Amount = price }],
        };
    }

    private sealed class ReturnBook
    {
        public DateTimeOffset Start { get; set; }
        public HashSet<int> Visited { get; set; } = [];
        public HashSet<int> Remedied { get; set; } = [];
        public HashSet<int> LoginTaken { get; set; } = [];
        public HashSet<int> BattleTaken { get; set; } = [];
        public Dictionary<int, int> Hands { get; set; } = [];
        public Dictionary<int, List<string>> Bought { get; set; } = [];
    }
}
