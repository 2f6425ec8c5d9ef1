/*
 * Converts the values held by the form's rows into the data of a room creation request. Build
 * reads each row by action type through three small local readers, fills a rule object with shared
 * and game-specific keys, and adds a session and payment details. It changes no row and sends
 * nothing; the caller gets the finished CreateRoomData.
 */
namespace Game.Lobby;

/// <summary>Turns the form's rows into the "CreateRoom" request and its rule object.</summary>
public static class CreateRoomSubmission
{
    /// <summary>
    /// Any rule id other than hold'em is treated as Teen Patti.
    /// </summary>
    public static CreateRoomData Build(string gameRuleId, WalletType walletType, IReadOnlyDictionary<FormActionType, CreateRoomFormItem> rows)
    {
        // A missing row gives null, so the readers below fall back to 0 or false instead of
        // throwing.
        object? Value(FormActionType action) => rows.TryGetValue(action, out var row) ? row.Value : null;
        // Only a boxed int counts: a long or a numeric string would also be read as 0.
        int Int(FormActionType action) => Value(action) is int number ? number : 0;
        bool Bool(FormActionType action) => Value(action) is true;

        var blinds = Int(FormActionType.Blinds);
        var autoStart = Value(FormActionType.AutoStart) as string ?? "off";
        var holdem = gameRuleId == CreateRoomPanel.HoldemRuleId;
        var rules = new JsonObject
        {
            ["actionTimeout"] = Int(FormActionType.Round),
            ["canLook"] = Bool(FormActionType.Watch),
            ["joinHalfway"] = Bool(FormActionType.JoinAnyTime),
            ["autoAction"] = Bool(FormActionType.AutoFold),
        };
        if (holdem)
        {
            rules["straddleEnabled"] = Bool(FormActionType.Straddle);
            rules["canFollow"] = Bool(FormActionType.CanFollow);
            // The ante is sent as an amount: with blinds of 10 / 20, SBlind gives 10 and BBlind
            // 20. Zero or a missing row gives 0.
            rules["ante"] = Value(FormActionType.Ante) switch
            {
                AnteType.SBlind => blinds,
                AnteType.BBlind => 2 * blinds,
                _ => 0,
            };
            rules["homeGameModeEnabled"] = Bool(FormActionType.HomeTable);
        }
        else
        {
            var judge = Value(FormActionType.TeenpattiRules) as string ?? CreateRoomForms.Classic;
            rules["canFollow"] = Bool(FormActionType.CanFollow);
            rules["judgeId"] = judge;
            // These keys are set to neutral values first and overwritten by the branch of the
            // chosen rule, so all of them are present under either rule.
            rules["betOptions"] = "1,2";
            rules["maxBetRate"] = 0;
            rules["maxBlindTurn"] = 0;
            rules["maxTotalBetAmount"] = 0;
            rules["maxTurn"] = 0;
            rules["forceBetTurn"] = 0;
            if (judge == CreateRoomForms.Gold)
            {
                rules["maxTurn"] = Int(FormActionType.MaxRound);
                rules["forceBetTurn"] = Int(FormActionType.CanSee);
                // The chosen raise is appended to a fixed list: 20 gives "1,2,3,5,20".
                rules["betOptions"] = "1,2,3,5," + Int(FormActionType.RaiseBet);
            }
            else
            {
                // The pot limit is chosen as a multiple of the small blind: 1000 at 5 / 10 is sent
                // as 5000. The cast comes before the multiplication so that the product is
                // computed in 64 bits.
                rules["maxTotalBetAmount"] = (long)Int(FormActionType.MaxPot) * blinds;
                rules["maxBlindTurn"] = Int(FormActionType.AutoSee);
                rules["maxBetRate"] = Int(FormActionType.MaxBet);
            }
            rules["compareTurn"] = Int(FormActionType.ShowRound);
            rules["compareBetRate"] = Int(FormActionType.ShowBet);
            rules["isColorBiggerStraight"] = Bool(FormActionType.ColorBiggerStraight);
            rules["isSpecial235"] = Bool(FormActionType.Special235);
        }
        // With "off" the host starts the game and the count is 2; "4" turns the host start off and
        // sends 4. Any other text that is not a number makes int.Parse throw.
        rules["startGameByHost"] = autoStart == "off";
        rules["beginPlayersCount"] = autoStart == "off" ? 2 : int.Parse(autoStart, System.Globalization.CultureInfo.InvariantCulture);

        var chips = walletType == WalletType.Main;
        // The session is counted in Score for both wallets; for chips, the block below adds the
        // currency it is bought from, the rate and the currency it converts back to.
        var session = new Session
        {
            BasicPoint = blinds,
            AutoSupply = blinds,
            InitScore = Int(FormActionType.BuyIn),
            MaxSupplyCount = Int(FormActionType.Rebuy),
            CurrencyType = nameof(WalletType.Score),
        };
        if (chips)
            (session.ScoreSourceCurrencyType, session.ScoreSourceCurrencyRate, session.ScoreConvertCurrencyType) =
                (nameof(WalletType.Main), PrivateRoomCost.ScoreSourceCurrencyRate, nameof(WalletType.Sub1));

        return new CreateRoomData
        {
            IsScore = !chips,
            IsChips = chips,
            Param = new CreateRoomPara
            {
                GameId = gameRuleId,
                RealGameId = holdem ? RoomPresets.HoldemRealGameId : RoomPresets.TeenPattiRealGameId,
                ForOthers = false,
                PaymentConfig = new() { Type = Value(FormActionType.Pay) as string ?? "OWN", CurrencyType = nameof(WalletType.Main), CurrencyAmount = Int(FormActionType.Cost) },
                MaxNumberOfPlayers = Int(FormActionType.Seats),
                TotalDuration = Int(FormActionType.Time),
                BasicPoint = blinds,
                Rules = RoomPresets.EncodeRules(rules),
                RoomSession = session,
            },
        };
    }
}
