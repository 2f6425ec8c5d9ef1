/*
 * Turns a private room's settings and JSON rules into label and value rows and writes them into
 * the dialog's detail list. ShowDetails hands the result of DetailRows to FillDetails, which puts
 * row i into the i-th form item. The closing options row is joined by SetOptionText, and
 * KeepOptionsWhole later splits it at the same OptionSeparator, so both must keep using that one
 * constant. Teen Patti yields 16 rows and any other game 10, the numbers of items the template
 * creates, so a new row needs a new item too.
 */
using System.Globalization;

namespace Game.Lobby;

public partial class RoomInfoDialog
{
    /// <summary>The rows of a private room's terms, as label and value, in the order the detail list shows them.</summary>
    public static List<(string Label, object Value)> DetailRows(ComebackRoomRsp room)
    {
        var session = room.RoomSession ?? new();
        var payment = room.PaymentConfig ?? new();
        var rules = JsonUtil.FromJson<JsonObject>(room.RulesStr) ?? [];
        // A missing key counts as false.
        bool Flag(string key) => rules[key]?.ToString() is "true" or "True";
        string Text(string key) => rules[key]?.ToString() ?? "";
        // A missing or non-integer rule becomes 0 rather than failing the whole list.
        long Number(string key) => long.TryParse(Text(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

        var mode = string.IsNullOrEmpty(session.ScoreConvertCurrencyType) ? "Text_Score".Translate() : "Text_Chips".Translate();
        // Any type but "OWN", a missing one included, reads as split.
        var pay = payment.Type == "OWN" ? "Text_CreaterPay".Translate() : "Text_SplitPay".Translate();
        // The cost row gives the whole amount, unlike Price, which gives one player's share: 18
        // split among nine seats shows 18 here and 2 there.
        List<(string, object)> shared =
        [
            ("Text_Blinds".Translate(), $"{room.BasicPoint}/{room.BasicPoint * 2}"),
            ("Text_BuyIn".Translate(), FormatUtil.FormatNumWithSplit(session.InitScore)),
            ("Text_Time".Translate(), RoomPresets.FormatTimeInMin(room.TotalDuration)),
            ("Text_Seats".Translate(), $"{room.MaxNumberOfPlayers}"),
            ("Text_Round".Translate(), Text("actionTimeout") + "s"),
            ("Text_Rebuy".Translate(), $"{session.MaxSupplyCount}"),
            ("Text_Pay".Translate(), pay),
            ("Text_Cost".Translate(), $"{payment.CurrencyAmount}"),
        ];

        var options = "";
        if (room.GameId == "70")
        {
            // The judge decides which rule keys are read: gold limits rounds and lists its bets as
            // text, classic limits the pot and the bet rate.
            var gold = Text("judgeId") == "Zhajinhua";
            List<(string, object)> rows =
            [
                ("Text_Mode".Translate(), mode),
                ("RULES".Translate(), (gold ? "Gold" : "Classic").Translate()),
                gold ? ("MAX ROUND".Translate(), (object)(int)Number("maxTurn")) : ("MAX POT".Translate(), (object)Number("maxTotalBetAmount")),
                gold ? ("MAX BET".Translate(), (object)Text("betOptions")) : ("MAX BET".Translate(), (object)(int)Number("maxBetRate")),
                ("SEE".Translate(), (int)Number(gold ? "forceBetTurn" : "maxBlindTurn")),
                ("SHOW ROUND".Translate(), (int)Number("compareTurn")),
                ("SHOW BET".Translate(), (int)Number("compareBetRate")),
                .. shared,
            ];
            if (gold && Flag("isColorBiggerStraight"))
                options = SetOptionText(options, "COLOR>SEQUENCE".Translate());
            if (gold && Flag("isSpecial235"))
                options = SetOptionText(options, "2,3,5");
            // Appends to the gold-only options already collected, so those stay first; the hold'em
            // flags are skipped even if the rules set them.
            options = Options(options, Flag, withHoldem: false);
            if (Flag("canFollow"))
                options = SetOptionText(options, "Follow".Translate());
            rows.Add(("Text_Option".Translate(), options));
            return rows;
        }

        return [("Text_Mode".Translate(), mode), .. shared, ("Text_Option".Translate(), Options(options, Flag, withHoldem: true))];
    }

    private static string Options(string options, Func<string, bool> flag, bool withHoldem)
    {
        // The only inverted flag: rules without startGameByHost list auto start.
        if (!flag("startGameByHost"))
            options = SetOptionText(options, "Text_AutoStart".Translate());
        if (flag("canLook"))
            options = SetOptionText(options, "Text_Watch".Translate());
        if (flag("joinHalfway"))
            options = SetOptionText(options, "Text_JoinAnyTime".Translate());
        if (withHoldem && flag("straddleEnabled"))
            options = SetOptionText(options, "Text_Straddle".Translate());
        if (withHoldem && flag("homeGameModeEnabled"))
            options = SetOptionText(options, "Text_HomeTable".Translate());
        if (flag("autoAction"))
            options = SetOptionText(options, "Text_AutoFold".Translate());
        return options;
    }

    /// <summary>Fills a detail list's rows in order, hiding those beyond its terms.</summary>
    protected static void FillDetails(Node? content, List<(string Label, object Value)> rows)
    {
        if (content is null)
            return;
        // Inactive items are included because an earlier, shorter fill may have hidden rows that
        // this one needs.
        var items = content.GetAllInChildren<CreateRoomFormItem>(includeInactive: true);
        for (var i = 0; i < items.Count; i++)
        {
            // Rows beyond the last item are dropped silently.
            items[i].Node.Active = i < rows.Count;
            if (i < rows.Count)
                items[i].Init(new CreateRoomFormConfig { Label = rows[i].Label }, KeepOptionsWhole(rows[i].Value), WalletType.Main);
        }
    }

    /// <summary>Holds each option of a joined list together, so that a wrapped list breaks only between options.</summary>
    private static object KeepOptionsWhole(object value) =>
        value is string text && text.Contains(OptionSeparator, StringComparison.Ordinal)
            ? string.Join(OptionSeparator, text.Split(OptionSeparator).Select(option => option.Replace(' ', '\u00A0')))
            : value;
}
