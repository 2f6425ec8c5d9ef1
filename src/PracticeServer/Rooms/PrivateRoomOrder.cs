/*
 * Turns a client's request for a private room into a checked order: Read decodes the rules, builds
 * the terms, checks the numbers against them and works out the fee on the server. From the
 * client's payment settings it takes only whether the price is split, not an amount. BuyInGems and
 * Payment are then derived from the stored terms and fee.
 */
using System.Buffers.Text;
using System.Text;

namespace PracticeServer.Rooms;

/// <summary>A checked request for a private room. Fee is what each payer owes in gems, never taken on trust.</summary>
internal sealed record PrivateRoomOrder(RoomTerms Terms, int Duration, bool IsSplit, long Fee)
{
    private const string Split = "AA";
    private const string HostPays = "OWN";
    private const int ChipsPerGem = 10_000;
    private const int HalfHour = 1800;
    private const int MinimumPlayers = 2;
    private const int LongestDuration = 12 * HalfHour;
    private const long LargestBuyIn = 100_000_000;

    public bool ForChips => Terms.Session.ScoreSourceCurrencyType is not null;

    /// <summary>
    /// Rounds up, so a buy-in of 25,000 chips costs (25,000 + 9,999) / 10,000 = 3 gems.
    /// </summary>
    public long BuyInGems => ForChips ? (Terms.Session.InitScore + ChipsPerGem - 1) / ChipsPerGem : 0;

    /// <summary>The price of the whole room, which clients divide by the seats when it is split.</summary>
    public PaymentConfig Payment => new()
    {
        Type = IsSplit ? Split : HostPays,
        CurrencyType = nameof(WalletType.Main),
        CurrencyAmount = IsSplit ? Fee * Terms.Seats : Fee,
    };

    public static PrivateRoomOrder Read(CreateRoomPara request, GameEntity game, PrivateTableConfig? pricing)
    {
        var terms = RoomTerms.Of(game, Decode(request.Rules));
        var seats = request.MaxNumberOfPlayers;
        // The pattern also refuses a missing session, and 2L keeps the doubling in long
        // arithmetic.
        if (request is not { BasicPoint: > 0, TotalDuration: > 0 and <= LongestDuration, RoomSession: { InitScore: <= LargestBuyIn } asked }
            || asked.InitScore < 2L * request.BasicPoint || seats < 2 || seats > terms.Seats)
            throw new Refusal(Response.CodeErr, Refusal.Malformed);

        var session = new Session
        {
            BasicPoint = request.BasicPoint,
            AutoSupply = request.BasicPoint,
            InitScore = asked.InitScore,
            MaxSupplyCount = asked.MaxSupplyCount,
            CurrencyType = nameof(WalletType.Score),
            RewardDearAmount = terms.Session.RewardDearAmount,
        };
        if (!string.IsNullOrEmpty(asked.ScoreSourceCurrencyType))
        {
            // The request only says whether chips are bought with gems; the currencies and the
            // rate are set here, and ForChips goes by this field.
            session.ScoreSourceCurrencyType = nameof(WalletType.Main);
            session.ScoreSourceCurrencyRate = ChipsPerGem;
            session.ScoreConvertCurrencyType = nameof(WalletType.Sub1);
        }

        var isSplit = request.PaymentConfig?.Type == Split;
        // Whole half hours count, at least one: 5,400 seconds at 4 seats with no discount makes 3
        // units for each payer when split, or 3 * 4 = 12 for the host.
        var units = Math.Max(request.TotalDuration / HalfHour, 1) * (isSplit ? 1 : seats);
        var fee = pricing is { IsFree: true } ? 0 : (long)MathF.Ceiling((10 - (pricing?.Discount ?? 0)) / 10 * units);
        return new PrivateRoomOrder(terms with { Session = session, Seats = seats, Rules = WithPlayersToStart(terms.Rules, seats) },
            request.TotalDuration, isSplit, fee);
    }

    /// <summary>The rules name the players a room starts with as the room counts them: at least two and no more than its seats.</summary>
    private static string WithPlayersToStart(string rules, int seats)
    {
        var pack = JsonNode.Parse(rules)!.AsObject();
        var asked = pack["beginPlayersCount"] is JsonValue value && value.TryGetValue<int>(out var count) ? count : 0;
        // A missing or non-integer count was read as 0 and so becomes 2. Clamp needs seats to be
        // at least 2, which Read has checked.
        pack["beginPlayersCount"] = Math.Clamp(asked, MinimumPlayers, seats);
        return pack.ToJsonString();
    }

    private static JsonObject Decode(string? rules) =>
        (Base64.IsValid(rules) ? JsonUtil.FromJson<JsonObject>(Encoding.UTF8.GetString(Convert.FromBase64String(rules ?? ""))) : null)
        ?? throw new Refusal(Response.CodeErr, Refusal.Malformed);
}
