/*
 * Runs a one-machine slot whose state is a per-account daily count of free and ad spins. Describe
 * reports what is left and Spin uses it up; both go through Used, which resets the counts when the
 * UTC day changes. Spin checks the request, takes the stake or counts the spin, picks a multiple
 * from the forced queue or else from Draw, credits the win and pushes the reply.
 */
namespace PracticeServer.Slots;

/// <summary>
/// The lobby's mini slot, machine "1": its record with the free and ad spins left today ("slot/public/getById"), and its spins
/// ("SlotSpin", answered by a push), which pay a multiple of the bet from a fixed table.
/// </summary>
public sealed class MiniSlotArea : Area
{
    public const string MachineId = "1";
    public const string Free = "free";
    public const string Ads = "ads";
    public const string Currency = "currency";
    public const int FreeSpinsPerDay = 3;
    public const int AdSpinsPerDay = 5;

    /// <summary>
    /// Both the interval reported to the client and the divisor that turns Unix seconds into a day
    /// number in Used.
    /// </summary>
    private const int DaySeconds = 24 * 60 * 60;
    private const string NoSuchMachine = "There is no such machine";
    private const string NoneLeft = "No spins of that kind are left today";

    /// <summary>The bets, the first of which is also what free and ad spins are played at.</summary>
    public static readonly long[] BetOptions = [1_000, 5_000, 20_000, 100_000];

    /// <summary>The multiples that the reels can show, and their weights in ten thousand.</summary>
    public static readonly (double Multiple, int Weight)[] Multiples =
    [
        (0, 4759), (0.1, 1000), (0.5, 1500), (1, 1200), (2, 850), (5, 450), (10, 150), (15, 50), (20, 20), (25, 10),
        (40, 4), (50, 3), (60, 2), (80, 1), (100, 1),
    ];

    /// <summary>
    /// Filled by Force and emptied by Spin, so both lock it around their access.
    /// </summary>
    private readonly Queue<double> _forced = new();

    /// <summary>The next spins pay these multiples, in order: for tests.</summary>
    public void Force(params double[] multiples)
    {
        lock (_forced)
        {
            foreach (var multiple in multiples)
                _forced.Enqueue(multiple);
        }
    }

    /// <summary>One multiple drawn from the table.</summary>
    public static double Draw(Random random)
    {
        // The weights add up to 10,000, so the roll is 0 to 9,999. The table pays back 95.1% of
        // the stake on average; changing a weight shifts that, and the range follows the new sum.
        var roll = random.Next(Multiples.Sum(entry => entry.Weight));
        foreach (var (multiple, weight) in Multiples)
        {
            // Each weight is taken off until the roll goes below zero. A roll of 5,000 leaves 241
            // after the first entry and is negative after the second, giving 0.1; rolls 0 to 4,758
            // give 0.
            if ((roll -= weight) < 0)
                return multiple;
        }
        // Not reached while the weights are positive, since the roll is below their sum.
        return 0;
    }

    protected override void Register()
    {
        Rest(ApiPaths.URL_SLOT_GET, call => Describe(call.Account, StrictWire.Read<SlotSpinPara>(call.Body, RestCode.BadRequest, "slotId").SlotId));
        Command(RoomCmdType.SLOT_SPIN, Spin);
    }

    private SlotInstanceEntity Describe(Account account, string slotId)
    {
        if (slotId != MachineId)
            throw new Refusal(RestCode.NotFound, NoSuchMachine);
        // Reading the counts may reset them, so the first look on a new day shows 3 free and 5 ad
        // spins. Spin refuses at the limits, so the numbers left do not go below zero.
        var used = Used(account);
        return new SlotInstanceEntity
        {
            Id = MachineId,
            BetCurrencyType = nameof(WalletType.Sub1),
            BetOptions = string.Join(",", BetOptions),
            FreeTimesInterval = DaySeconds,
            FreeTimes = FreeSpinsPerDay,
            AdTimesInterval = DaySeconds,
            AdTimes = AdSpinsPerDay,
            Rewards = "",
            SpecialReward = "",
            LeftFreeTimes = FreeSpinsPerDay - used.Free,
            LeftAdTimes = AdSpinsPerDay - used.Ads,
        };
    }

    private void Spin(SocketCall call)
    {
        var request = StrictWire.Read<SlotSpinPara>(call.Read<JsonObject>(), Response.CodeErr, "slotId", "betType", "amount");
        var account = call.Account;
        var used = Used(account);
        var reply = new SlotSpinRsp { Code = Response.OK, Id = request.SlotId, BetType = request.BetType, Amount = request.Amount };
        if (request.BetType is not (Free or Ads or Currency))
            throw new Refusal(Response.CodeErr, Refusal.Malformed);
        if (request.SlotId != MachineId)
            throw new Refusal(Response.CodeErr, NoSuchMachine);
        // The refusals come before any count or wallet changes, so a refused spin costs nothing.
        if ((request.BetType == Free && used.Free >= FreeSpinsPerDay) || (request.BetType == Ads && used.Ads >= AdSpinsPerDay))
            throw new Refusal(Response.CodeErr, NoneLeft);
        if (request.BetType == Currency && !BetOptions.Contains(request.Amount))
            throw new Refusal(Response.CodeErr, "The bet is not one of the machine's");

        // Free and ad spins ignore the amount sent and play at the first bet, 1,000.
        var bet = request.BetType == Currency ? request.Amount : BetOptions[0];
        // A short balance is answered by a push with its own code, not by a refusal. Returning
        // here also leaves the forced queue untouched for the next spin.
        if (request.BetType == Currency && !account.TryDebit(WalletType.Sub1, bet))
        {
            reply.Code = Response.BalanceNotEnough;
            account.Push(RoomCmdType.SLOT_SPIN, reply);
            return;
        }
        if (request.BetType == Free)
            used.Free++;
        else if (request.BetType == Ads)
            used.Ads++;

        double multiple;
        lock (_forced)
        {
            // A forced multiple need not be in the table; Draw runs only when the queue is empty.
            if (!_forced.TryDequeue(out multiple))
                multiple = Draw(Server.Random);
        }
        // The cast drops any fraction. The stake is already gone, so at 5,000 a multiple of 0.5
        // returns 2,500, a net loss of 2,500, and a multiple of 1 breaks even.
        var won = (long)(bet * multiple);
        account.Credit(WalletType.Sub1, won);
        // Built after the credit, so the wallets in it include the win. Free and ad spins report a
        // bet of 0 although the win is worked out from 1,000.
        reply.Result = JsonUtil.FromJson<JsonObject>(JsonUtil.ToJson(new SlotSpinEntity
        {
            BetType = request.BetType,
            BetAmount = request.BetType == Currency ? bet : 0,
            RewardMultiple = multiple,
            Rewards = JsonUtil.ToJson(new Dictionary<string, long> { [nameof(WalletType.Sub1)] = won }),
            Wallet = account.Wallets,
        }));
        account.Push(RoomCmdType.SLOT_SPIN, reply);
    }

    /// <summary>Today's free and ad spins, counted from midnight UTC.</summary>
    private MiniSlotDay Used(Account account)
    {
        // Spin increments the counts on the object returned here, so it must be the account's own
        // record and not a copy.
        var day = account.Data<MiniSlotDay>();
        var today = Server.Now.ToUnixTimeSeconds() / DaySeconds;
        // Compares day numbers, not elapsed time: spins used just before midnight UTC are
        // available again just after it. A new record has day 0 and is set up by the same step.
        if (day.Day != today)
            (day.Day, day.Free, day.Ads) = (today, 0, 0);
        return day;
    }

    /// <summary>
    /// Free and Ads count spins used, not spins left, and hold only for the day in Day; read them
    /// through Used so that old counts are cleared first.
    /// </summary>
    private sealed class MiniSlotDay
    {
        public long Day { get; set; }
        public int Free { get; set; }
        public int Ads { get; set; }
    }
}
