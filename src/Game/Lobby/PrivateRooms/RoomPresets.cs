using System.Globalization;
using System.Text;

namespace Game.Lobby;

/// <summary>The three ready-made private tables of each game, and the rule texts that every creation sends.</summary>
public static class RoomPresets
{
    public const string HoldemRealGameId = "1019";
    public const string TeenPattiRealGameId = "1020";

    /// <summary>The time drop-down's formats, filled with a number.</summary>
    public const string MinutesFormat = "{0} min";

    public const string HoursFormat = "{0} hours";

    private const int Duration = 1800;
    private const int Rebuys = 3;
    private const int MaxPotPerBlind = 1000;
    private static readonly (int Blinds, long BuyIn)[] Stakes = [(50, 20_000), (100, 40_000), (500, 200_000)];

    /// <summary>Base64 of the rule object's JSON, as "CreateRoom" carries it.</summary>
    public static string EncodeRules(JsonObject rules) => Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonUtil.ToJson(rules)));

    public static List<CreateRoomData> For(string? gameRuleId) => gameRuleId switch
    {
        CreateRoomPanel.HoldemRuleId => [.. Stakes.Select(stake => Preset(gameRuleId, HoldemRealGameId, 9, stake, HoldemRules()))],
        CreateRoomPanel.TeenPattiRuleId => [.. Stakes.Select(stake => Preset(gameRuleId, TeenPattiRealGameId, 7, stake, TeenPattiRules(stake.Blinds)))],
        _ => [],
    };

    /// <summary>
    /// A room's duration as the lists show it, in the words of the form's time drop-down: minutes below an hour, whole hours from one
    /// hour up; a day or more, which no room lasts, in days.
    /// </summary>
    public static string FormatTimeInMin(long seconds) => seconds switch
    {
        >= TimeSpan.SecondsPerDay => TimerUtils.FormatTimeInMin(seconds),
        >= TimeSpan.SecondsPerHour => string.Format(CultureInfo.InvariantCulture, HoursFormat.Translate(), seconds / TimeSpan.SecondsPerHour),
        _ => string.Format(CultureInfo.InvariantCulture, MinutesFormat.Translate(), Math.Max(1, seconds / TimeSpan.SecondsPerMinute)),
    };

    private static CreateRoomData Preset(string gameRuleId, string realGameId, int seats, (int Blinds, long BuyIn) stake, JsonObject rules) => new()
    {
        IsBase = true,
        IsScore = true,
        IsChips = true,
        Param = new()
        {
            GameId = gameRuleId,
            RealGameId = realGameId,
            ForOthers = false,
            PaymentConfig = new() { Type = "OWN", CurrencyType = nameof(WalletType.Main), CurrencyAmount = PrivateRoomCost.SetCost(seats) },
            MaxNumberOfPlayers = seats,
            TotalDuration = Duration,
            BasicPoint = stake.Blinds,
            Rules = EncodeRules(rules),
            RoomSession = new() { BasicPoint = stake.Blinds, AutoSupply = stake.Blinds, InitScore = stake.BuyIn, MaxSupplyCount = Rebuys },
        },
    };

    private static JsonObject HoldemRules() => new()
    {
        ["actionTimeout"] = 15,
        ["canLook"] = false,
        ["joinHalfway"] = false,
        ["autoAction"] = true,
        ["straddleEnabled"] = false,
        ["ante"] = 0,
        ["homeGameModeEnabled"] = false,
        ["startGameByHost"] = true,
        ["beginPlayersCount"] = 2,
    };

    // The cap on the pot grows with the stakes, as the form's does: a fixed cap would be reached by two opening bets at 500.
    private static JsonObject TeenPattiRules(int blinds) => new()
    {
        ["actionTimeout"] = 15,
        ["canLook"] = false,
        ["joinHalfway"] = false,
        ["autoAction"] = true,
        ["startGameByHost"] = true,
        ["beginPlayersCount"] = 2,
        ["judgeId"] = "Teenpatti",
        ["betOptions"] = "1,2",
        ["maxBetRate"] = 128,
        ["maxBlindTurn"] = 4,
        ["maxTotalBetAmount"] = (long)MaxPotPerBlind * blinds,
        ["maxTurn"] = 0,
        ["forceBetTurn"] = 0,
    };
}
