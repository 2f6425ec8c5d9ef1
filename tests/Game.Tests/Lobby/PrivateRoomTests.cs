using System.Text;
using Engine.Graphics;
using Engine.Localization;
using Game.Lobby;
using Game.Theme;

namespace Game.Tests.Lobby;

public sealed class PrivateRoomTests : LobbyTest
{
    private static JsonObject Rules(CreateRoomPara para) => JsonUtil.FromJson<JsonObject>(Encoding.UTF8.GetString(Convert.FromBase64String(para.Rules)))!;

    private CreateRoomCustomPanel Form(WalletType walletType, string gameRuleId)
    {
        var panel = UIUtil.CreateDialog<CreateRoomCustomPanel>(walletType == WalletType.Main ? CreateRoomCustomPanel.ChipsKey : CreateRoomCustomPanel.ScoreKey)!;
        panel.Show(walletType, gameRuleId);
        Tick();
        return panel;
    }

    [Fact]
    public void TheScoreFormKeepsBuyInAndDiscountedCostCurrent()
    {
        // The built-in configuration takes two tenths off.
        var form = Form(WalletType.Score, CreateRoomPanel.HoldemRuleId);
        Assert.Equal(400, form.Items[FormActionType.BuyIn].Value);
        Assert.Equal(8, form.Items[FormActionType.Cost].Value);
        Assert.Equal("8", form.TextRealCost!.Text);

        form.Items[FormActionType.Pay].Value = "AA";
        form.OnChangeValue(FormActionType.Pay);
        Assert.Equal(1, form.Items[FormActionType.Cost].Value);
    }

    [Theory]
    [InlineData("en", "Host pays")]
    [InlineData("zh-Hans", "房主付")]
    public void TheHostPaysChoiceReadsAsTheRoomInformationNamesIt(string locale, string host)
    {
        Assert.True(Localizer.Current.Select(locale));
        var pay = CreateRoomForms.For(CreateRoomPanel.TeenPattiRuleId, WalletType.Score).Single(row => row.ActionType == FormActionType.Pay);
        Assert.Equal((host, host), (pay.ValueLabels[0], "Text_CreaterPay".Translate()));
    }

    [Fact]
    public void TheChipsFormAddsTheBuyInBoughtFromGemsToWhatIsPaid()
    {
        var form = Form(WalletType.Main, CreateRoomPanel.HoldemRuleId);
        Assert.Equal(20_000, form.Items[FormActionType.BuyIn].Value);
        Assert.Equal("10", form.TextRealCost!.Text);
        Assert.Equal("2", form.Items[FormActionType.BuyIn].BuyInTipValue!.Text);
    }

    [Fact]
    public void ChoosingGoldSwapsTheRuleRowsAndSendsItsOwnRules()
    {
        var form = Form(WalletType.Main, CreateRoomPanel.TeenPattiRuleId);
        Assert.True(form.Items[FormActionType.MaxPot].Node.Active);
        var classic = Rules(CreateRoomSubmission.Build(CreateRoomPanel.TeenPattiRuleId, WalletType.Main, form.Items).Param);
        Assert.Equal(50_000, (long)classic["maxTotalBetAmount"]!);
        Assert.True((bool)classic["isSpecial235"]!);

        form.Items[FormActionType.TeenpattiRules].Value = CreateRoomForms.Gold;
        form.OnChangeValue(FormActionType.TeenpattiRules);
        form.Items[FormActionType.RaiseBet].Value = 20;
        Assert.False(form.Items[FormActionType.MaxPot].Node.Active);
        Assert.True(form.Items[FormActionType.MaxRound].Node.Active);
        var gold = CreateRoomSubmission.Build(CreateRoomPanel.TeenPattiRuleId, WalletType.Main, form.Items);
        var rules = Rules(gold.Param);
        Assert.Equal("1,2,3,5,20", (string)rules["betOptions"]!);
        Assert.Equal(0, (int)rules["maxTotalBetAmount"]!);
        Assert.Equal(("Main", 10000L, "Sub1"), (gold.Param.RoomSession.ScoreSourceCurrencyType, gold.Param.RoomSession.ScoreSourceCurrencyRate, gold.Param.RoomSession.ScoreConvertCurrencyType));
    }

    [Theory]
    [InlineData("off", true, 2)]
    [InlineData("5", false, 5)]
    public void AutoStartDecidesWhoStartsTheGame(string autoStart, bool byHost, int players)
    {
        var form = Form(WalletType.Score, CreateRoomPanel.HoldemRuleId);
        form.Items[FormActionType.AutoStart].Value = autoStart;
        var rules = Rules(CreateRoomSubmission.Build(CreateRoomPanel.HoldemRuleId, WalletType.Score, form.Items).Param);
        Assert.Equal(byHost, (bool)rules["startGameByHost"]!);
        Assert.Equal(players, (int)rules["beginPlayersCount"]!);
    }

    [Fact]
    public void TheLastThreeSubmissionsAreRememberedAndUnreadableOnesCountAsNone()
    {
        var key = RememberedRooms.Key(CreateRoomPanel.HoldemRuleId);
        PrefsUtil.SetString(key, "{not a list");
        Assert.Empty(RememberedRooms.Read(key));

        for (var blinds = 1; blinds <= 4; blinds++)
            RememberedRooms.Remember(CreateRoomPanel.HoldemRuleId, new() { IsScore = true, Param = new() { BasicPoint = blinds } });
        Assert.Equal([2, 3, 4], RememberedRooms.Read(key).Select(entry => entry.Param.BasicPoint));
    }

    [Fact]
    public void TheListShowsRememberedRoomsNewestFirstThenPresetsAndForgetsOneOnlyOnce()
    {
        foreach (var blinds in new[] { 1, 2, 5 })
            RememberedRooms.Remember(CreateRoomPanel.HoldemRuleId, new() { IsScore = true, Param = new() { BasicPoint = blinds, RoomSession = new() } });
        var panel = UIUtil.CreateDialog<CreateRoomPanel>(CreateRoomPanel.Key)!;
        panel.Show(CreateRoomPanel.HoldemRuleId);
        Tick();
        var list = panel.CreateRoomAdapterView;
        Assert.Equal([5, 2, 1, 50, 100, 500], list.Data.Select(data => data.Param.BasicPoint));

        var newest = list.Content.Children[0];
        list.DeleteItem(newest, list.Data[0]);
        list.DeleteItem(newest, list.Data[0]);
        Assert.Equal([1, 2], RememberedRooms.Read(RememberedRooms.Key(CreateRoomPanel.HoldemRuleId)).Select(entry => entry.Param.BasicPoint));
        Pass(0.6f);
        Assert.Equal([2, 1, 50, 100, 500], list.Data.Select(data => data.Param.BasicPoint));
    }

    [Fact]
    public void AnOfferForPointsAloneCountsItsBuyInInPoints()
    {
        RememberedRooms.Remember(CreateRoomPanel.HoldemRuleId, new() { IsChips = true, Param = new() { BasicPoint = 2, RoomSession = new() } });
        RememberedRooms.Remember(CreateRoomPanel.HoldemRuleId, new() { IsScore = true, Param = new() { BasicPoint = 1, RoomSession = new() } });
        var panel = UIUtil.CreateDialog<CreateRoomPanel>(CreateRoomPanel.Key)!;
        panel.Show(CreateRoomPanel.HoldemRuleId);
        Tick();
        var icons = panel.CreateRoomAdapterView.Content.Children.Select(row => row.Find("BuyIn/Caption/Currency")?.Get<Image>()?.Sprite).ToList();
        var (points, chips) = (Ui.CurrencySprite(CurrencyIcon.Score), Ui.CurrencySprite(CurrencyIcon.Chips));
        // The points row, the chips row, then the presets that can be paid for either way.
        Assert.Equal([points, chips, chips, chips, chips], icons);
    }

    [Fact]
    public void TheOffersCreateButtonsStandInColumnsWhateverTheirPrices()
    {
        var panel = UIUtil.CreateDialog<CreateRoomPanel>(CreateRoomPanel.Key)!;
        panel.Show(CreateRoomPanel.TeenPattiRuleId);
        Tick(3);
        var rows = panel.CreateRoomAdapterView.Content.Children;
        Assert.Contains(rows, row => row.Find("Btns/Btn_Chips/Cost/Value")?.Get<Label>()?.Text.Length == 1);
        Assert.Contains(rows, row => row.Find("Btns/Btn_Chips/Cost/Value")?.Get<Label>()?.Text.Length == 2);
        foreach (var button in new[] { "Btn_Score", "Btn_Chips" })
            Assert.Single(rows.Select(row => MathF.Round(row.Find("Btns/" + button)!.WorldRect.X)).Distinct());
    }

    [Fact]
    public void TeenPattiPresetsCapThePotByTheirOwnStakes()
    {
        var caps = RoomPresets.For(CreateRoomPanel.TeenPattiRuleId).Select(preset => (long)Rules(preset.Param)["maxTotalBetAmount"]!);
        Assert.Equal([50_000L, 100_000L, 500_000L], caps);
        Assert.All(RoomPresets.For(CreateRoomPanel.HoldemRuleId), preset => Assert.Equal(8, preset.Param.PaymentConfig.CurrencyAmount));
    }

    [Fact]
    public void EachRowsTipOpensItsHelpAndTheStraddleAndHomeTableRowsExplainMore()
    {
        var form = Form(WalletType.Score, CreateRoomPanel.HoldemRuleId);
        Assert.All(form.Items.Values, row => Assert.False(row.TipDescRoot!.Active));
        (Node Root, Label Desc, bool Straddle, bool Home) Open(FormActionType action)
        {
            var row = form.Items[action];
            row.Tip!.IsOn = true;
            return (row.TipDescRoot!, row.TipDesc!, row.Text_Straddle_Tip!.Node.Active, row.Text_Home_Table_Tip!.Node.Active);
        }

        var blinds = Open(FormActionType.Blinds);
        Assert.True(blinds.Root.ActiveInScene);
        Assert.Equal(("The small and the big blind of every hand.", false, false), (blinds.Desc.Text, blinds.Straddle, blinds.Home));
        var (_, _, straddle, home) = Open(FormActionType.Straddle);
        Assert.Equal((true, false), (straddle, home));
        (_, _, straddle, home) = Open(FormActionType.HomeTable);
        Assert.Equal((false, true), (straddle, home));
        form.Items[FormActionType.Blinds].Tip!.IsOn = false;
        Assert.False(form.Items[FormActionType.Blinds].TipDescRoot!.Active);
    }
}
