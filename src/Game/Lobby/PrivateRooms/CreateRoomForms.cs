/*
 * Describes as data the rows of the form that creates a private table. For picks a list by rule
 * id; Holdem and TeenPatti put their own rows around the shared ones from Stakes, and Drop, Number
 * and Toggle fill in most of the configs. FormRows.Build makes a widget from a config, and
 * CreateRoomSubmission reads the chosen values back by action type. Both ends depend on the
 * runtime type of the boxed values: ints for amounts and times, strings for the rule, the payer
 * and the auto start. An option whose type changes here is read there as a missing value.
 */
using System.Globalization;

namespace Game.Lobby;

/// <summary>The rows of the creation form of each game, in the order they are shown.</summary>
public static class CreateRoomForms
{
    /// <summary>
    /// Both strings serve three ends: the option values of the RULE row, the values the show
    /// conditions compare with, and the judgeId that is sent in the rules.
    /// </summary>
    public const string Classic = "Teenpatti";
    public const string Gold = "Zhajinhua";

    /// <summary>
    /// Value is the number before the slash, the small blind, and the only part that is submitted.
    /// The big blind is taken as twice that: "5 / 10" holds 5, and a big-blind ante then comes to
    /// 10.
    /// </summary>
    private static readonly (string Caption, int Value)[] ScoreBlinds =
        [("1 / 2", 1), ("2 / 4", 2), ("5 / 10", 5), ("10 / 20", 10), ("20 / 40", 20), ("50 / 100", 50), ("100 / 200", 100), ("500 / 1K", 500)];

    private static readonly (string Caption, int Value)[] ChipsBlinds =
        [("50 / 100", 50), ("100 / 200", 100), ("500 / 1K", 500), ("1K / 2K", 1000), ("5K / 10K", 5000)];

    /// <summary>
    /// A null or unknown rule id gives an empty list, not an exception, so the caller must cope
    /// with a form without rows.
    /// </summary>
    public static List<CreateRoomFormConfig> For(string? gameRuleId, WalletType walletType) => gameRuleId switch
    {
        CreateRoomPanel.HoldemRuleId => Holdem(walletType),
        CreateRoomPanel.TeenPattiRuleId => TeenPatti(walletType),
        _ => [],
    };

    /// <summary>
    /// The ante options hold AnteType members, not amounts; the amount is worked out from the
    /// chosen blinds on submission.
    /// </summary>
    private static List<CreateRoomFormConfig> Holdem(WalletType walletType) =>
    [
        .. Stakes(walletType, 9),
        Drop("ROUND", FormActionType.Round, ActionTimes(), "round"),
        Number("REBUY", FormActionType.Rebuy, 0, 10, 0, "rebuy"),
        Drop("AUTO START", FormActionType.AutoStart, AutoStarts(), "auto start"),
        Drop("ANTE", FormActionType.Ante, [("OFF".Translate(), AnteType.Zero), ("S.BLIND".Translate(), AnteType.SBlind), ("B.BLIND".Translate(), AnteType.BBlind)], "dezhou ante"),
        Toggle("WATCH", FormActionType.Watch, null, "watch"),
        Toggle("JOIN ANYTIME", FormActionType.JoinAnyTime, null, "join anytime"),
        Toggle("STRADDLE", FormActionType.Straddle, null, "dezhou straddle"),
        Toggle("HOME TABLE", FormActionType.HomeTable, null, "home table"),
        Toggle("AUTO FOLD", FormActionType.AutoFold, true, "auto fold"),
        Toggle("FOLLOW", FormActionType.CanFollow, null, "follow"),
    ];

    /// <summary>
    /// Rows bound to one rule carry a condition on the RULE row. Two rows are both labelled MAX BET
    /// but need separate action types, because the action type is a row's key; the Empty rows are
    /// numbered for the same reason. Classic has three rows of its own plus two gaps and gold has
    /// five, so the list is equally long under either rule. Keep that balance when adding a
    /// conditional row.
    /// </summary>
    private static List<CreateRoomFormConfig> TeenPatti(WalletType walletType)
    {
        // The condition holds the option's value, not its translated caption, so it works in every
        // language.
        var classic = new ShowCondition(FormActionType.TeenpattiRules, [Classic]);
        var gold = new ShowCondition(FormActionType.TeenpattiRules, [Gold]);
        return
        [
            Drop("RULE", FormActionType.TeenpattiRules, [("CLASSIC".Translate(), Classic), ("GOLD".Translate(), Gold)], "teenpatti rule"),
            Drop("MAX POT", FormActionType.MaxPot, Numbers(200, 400, 1000, 3000, 4000), "teenpatti max pot", 1000, classic),
            Drop("MAX ROUND", FormActionType.MaxRound, Numbers(10, 20, 30, 40, 50), "teenpatti max round", null, gold),
            Drop("MAX BET", FormActionType.MaxBet, Numbers(64, 128, 256, 512, 1024), "teenpatti classic max bet", 128, classic),
            Drop("MAX BET", FormActionType.RaiseBet, Numbers(10, 20, 50, 100), "teenpatti gold max bet", null, gold),
            Drop("SEE", FormActionType.AutoSee, [("Off".Translate(), 0), .. Numbers(2, 3, 4, 5, 6)], "teenpatti classic see", 4, classic),
            Number("SEE", FormActionType.CanSee, 0, 3, 0, "teenpatti gold see", gold),
            Number("SHOW ROUND", FormActionType.ShowRound, 0, 3, 0, "teenpatti show round"),
            Drop("SHOW BET", FormActionType.ShowBet, [("X 1", 1), ("X 2", 2)], "teenpatti show bet", 2),
            Toggle("COLOR > SEQUENCE", FormActionType.ColorBiggerStraight, false, "teenpatti compare", gold),
            new() { Label = "2,3,5", FormItemType = FormItemType.Toggle, DefaultValue = true, ActionType = FormActionType.Special235, Desc = Tip("teenpatti 2,3,5"), ShowCondition = gold },
            new() { FormItemType = FormItemType.Empty, ActionType = FormActionType.Empty1, ShowCondition = classic },
            new() { FormItemType = FormItemType.Empty, ActionType = FormActionType.Empty2, ShowCondition = classic },
            .. Stakes(walletType, 7),
            Drop("ROUND", FormActionType.Round, ActionTimes(), "round"),
            Number("REBUY", FormActionType.Rebuy, 0, 10, 0, "rebuy"),
            Drop("AUTO START", FormActionType.AutoStart, AutoStarts(), "auto start"),
            new() { FormItemType = FormItemType.Empty, ActionType = FormActionType.Empty3 },
            Toggle("WATCH", FormActionType.Watch, null, "watch"),
            Toggle("JOIN ANYTIME", FormActionType.JoinAnyTime, null, "join anytime"),
            Toggle("AUTO FOLD", FormActionType.AutoFold, true, "auto fold"),
            Toggle("FOLLOW", FormActionType.CanFollow, null, "follow"),
        ];
    }

    /// <summary>The rows that both games share, from the blinds to the cost; hold'em has nine seats, Teen Patti seven.</summary>
    private static IEnumerable<CreateRoomFormConfig> Stakes(WalletType walletType, int seats)
    {
        // Any wallet other than Score gets the chips blinds.
        var blinds = walletType == WalletType.Score ? ScoreBlinds : ChipsBlinds;
        // The blinds have no default, so the form starts on the first pair: 1 / 2 for Score, 50 /
        // 100 otherwise.
        yield return Drop("BLINDS", FormActionType.Blinds, [.. blinds.Select(b => (b.Caption, (object)b.Value))], "blinds");
        yield return Drop("BUY-IN(xBig Blind)", FormActionType.BuyInBB, Numbers(200, 400, 600, 800, 1000, 1200, 1400, 1600, 1800, 2000), "buyin(xbig blind)");
        // A single option leaves the arrows nothing to step through, and for Score the row is
        // disabled too, which hides them. Its action is None; the payer in the request comes from
        // the Pay row further down.
        yield return new()
        {
            Label = "PAY".Translate(),
            FormItemType = FormItemType.DropDown,
            ValueLabels = ["Split".Translate()],
            Values = ["AA"],
            Disable = walletType == WalletType.Score,
            ActionType = FormActionType.None,
            Desc = Tip("pay"),
        };
        // A Text row offers no input: FormRows gives it labels and icons only. The BuyIn action is
        // still read on submission, as the session's starting score.
        yield return new() { Label = "BUY-IN".Translate(), FormItemType = FormItemType.Text, ActionType = FormActionType.BuyIn, Desc = Tip("buyin") };
        yield return Drop("TIME", FormActionType.Time, Times(), "time");
        // The upper limit doubles as the default, so a new form starts with a full table: 9 or 7
        // seats, and never fewer than 2.
        yield return Number("SEATS", FormActionType.Seats, 2, seats, seats, "seats");
        yield return Drop("PAY", FormActionType.Pay, [("Creater".Translate(), "OWN"), ("Split".Translate(), "AA")], "pay");
        yield return new() { Label = "COST".Translate(), FormItemType = FormItemType.Text, ActionType = FormActionType.Cost, Desc = Tip("cost") };
    }

    /// <summary>
    /// Captions speak of minutes and hours but the values are seconds: 30 minutes is 1800, and the
    /// hours run from 3600 for one to 21600 for six.
    /// </summary>
    private static List<(string, object)> Times() =>
    [
        (string.Format(CultureInfo.InvariantCulture, RoomPresets.MinutesFormat.Translate(), 30), 1800),
        .. Enumerable.Range(1, 6).Select(h => (string.Format(CultureInfo.InvariantCulture, RoomPresets.HoursFormat.Translate(), h), (object)(h * 3600))),
    ];

    /// <summary>
    /// Values are seconds, sent unchanged as actionTimeout.
    /// </summary>
    private static List<(string, object)> ActionTimes() =>
        [.. new[] { 15, 30, 60, 120, 180 }.Select(s => (string.Format(CultureInfo.InvariantCulture, "{0} sec".Translate(), s), (object)s))];

    /// <summary>
    /// Range takes a start and a count, so this offers "off" and then "2" to "9". The values are
    /// strings, and submission parses each one except "off" as a number.
    /// </summary>
    private static List<(string, object)> AutoStarts() =>
        [("OFF".Translate(), "off"), .. Enumerable.Range(2, 8).Select(n => ($"{n}", (object)$"{n}"))];

    /// <summary>
    /// The cast boxes each value as an int, the type that both the default lookup and the
    /// submission test for.
    /// </summary>
    private static List<(string, object)> Numbers(params int[] values) => [.. values.Select(v => ($"{v}", (object)v))];

    /// <summary>
    /// The name is part of a translation key, not text for the player, so rewording it breaks the
    /// lookup.
    /// </summary>
    private static string Tip(string name) => $"create private room param tip {name}".Translate();

    /// <summary>
    /// Captions and values are split into two lists that stay parallel by index. The default is
    /// matched by Equals, so it must have the same type as the options; null, or a value not among
    /// them, selects the first option.
    /// </summary>
    private static CreateRoomFormConfig Drop(string label, FormActionType action, List<(string Caption, object Value)> options, string tip,
        object? defaultValue = null, ShowCondition? condition = null) => new()
        {
            Label = label.Translate(),
            FormItemType = FormItemType.DropDown,
            ValueLabels = [.. options.Select(option => option.Caption)],
            Values = [.. options.Select(option => option.Value)],
            DefaultValue = defaultValue,
            ActionType = action,
            Desc = Tip(tip),
            ShowCondition = condition,
        };

    /// <summary>
    /// The default is not checked against min and max here, so the caller must keep it within them.
    /// </summary>
    private static CreateRoomFormConfig Number(string label, FormActionType action, int min, int max, int defaultValue, string tip,
        ShowCondition? condition = null) => new()
        {
            Label = label.Translate(),
            FormItemType = FormItemType.Number,
            Min = min,
            Max = max,
            DefaultValue = defaultValue,
            ActionType = action,
            Desc = Tip(tip),
            ShowCondition = condition,
        };

    /// <summary>
    /// Null and false both start the switch off, because FormRows only tests whether the default is
    /// true.
    /// </summary>
    private static CreateRoomFormConfig Toggle(string label, FormActionType action, bool? defaultValue, string tip, ShowCondition? condition = null) => new()
    {
        Label = label.Translate(),
        FormItemType = FormItemType.Toggle,
        DefaultValue = defaultValue,
        ActionType = action,
        Desc = Tip(tip),
        ShowCondition = condition,
    };
}
