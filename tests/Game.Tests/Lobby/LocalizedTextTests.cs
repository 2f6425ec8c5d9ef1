using Engine.Graphics;
using Engine.Localization;
using Game.Lobby;
using Game.Net;
using Game.Room;

namespace Game.Tests.Lobby;

public sealed class LocalizedTextTests : LobbyTest
{
    [Fact]
    public void APlaceBelowThePodiumIsFilledIntoTheTranslatedTemplateAndFollowsTheLanguage()
    {
        var dialog = UIUtil.CreateDialog<TournamentResultDialog>(TournamentResultDialog.Key)!;
        dialog.Show(Game("701", "{}"), 5, 0, tournamentEnd: true);
        Tick();
        Assert.Equal("No. 5", dialog.RankingOtherTxt!.Text);

        Assert.True(Localizer.Current.Select("zh-Hans"));
        Assert.Equal("第 5 名", dialog.RankingOtherTxt.Text);
        Assert.Equal("第 6 名", dialog.RankingOtherTxt.Node.Get<LocalizedText>()!.GetString(6));
    }

    [Fact]
    public void APrizeShowsItsWholeAmountAtOnce()
    {
        var dialog = UIUtil.CreateDialog<TournamentResultDialog>(TournamentResultDialog.Key)!;
        dialog.Show(Game("701", "{}"), 2, 12_500, tournamentEnd: false);
        Tick();
        Assert.Contains("12,500", dialog.RewardTxt!.Text, StringComparison.Ordinal);
        Assert.True(dialog.RewardTxt.Node.ActiveInScene);
    }

    [Fact]
    public void TheServersOffersAndNoticesReadInChineseWhereTheirConfiguredNamesAreLookedUp()
    {
        Assert.True(Localizer.Current.Select("zh-Hans"));
        var offer = PracticeServer.Lobby.OfferArea.Notices[0];
        // An amount is held to its unit by a no-break space, so that a narrow banner never ends a line between them.
        Assert.Equal(("夜猫礼包", "2,000,000\u00A0筹码和金色头像框，仅限今晚"), (offer.Goods!.LocalizedName.Translate(), offer.Goods.LocalizedDesc.Translate()));
        Assert.Equal(["私人牌桌", "周末杯赛", "老虎机"], PracticeServer.Lobby.NoticeArea.Notices.Select(notice => notice.LocalizedName));
        var welcome = new GoodsEntity { Id = PracticeServer.LoginArea.WelcomeGoodsId, Name = "10,000 chips" };
        Assert.Equal("10,000\u00A0筹码", welcome.LocalizedName);
    }

    [Fact]
    public void AReturnedFriendsRewardIsNamedByWhatItGivesInThePlayersLanguage()
    {
        InviteReward Reward(string detail, string? goodsId = null) => new() { GoodsId = goodsId, GoodsName = "Server text", GoodsDetail = detail };
        Assert.Equal("50,000 chips", BackInvitePanel.RewardName(Reward("""{"Sub1":50000}""")));

        Assert.True(Localizer.Current.Select("zh-Hans"));
        Assert.Equal("50,000 筹码", BackInvitePanel.RewardName(Reward("""{"sub1":50000}""", "back-invite-1")));
        Assert.Equal("2,000 筹码 + 5 钻石", BackInvitePanel.RewardName(Reward("""{"Sub1":2000,"Main":5}""")));
        Assert.Equal("50,000\u00A0筹码", BackInvitePanel.RewardName(Reward("""{"Sub1":1}""", "1001")));
        Assert.Equal("Server text", BackInvitePanel.RewardName(Reward("{}")));
    }

    [Fact]
    public void EveryGoodsOfTheBuiltInShopHasAChineseNameAndDescription()
    {
        Assert.True(Localizer.Current.Select("zh-Hans"));
        var untranslated = GlobalVariable.ClientConfig.ShopCategories.SelectMany(category => category.Goods ?? [])
            .SelectMany(goods => new[] { (goods.Id, goods.Name, goods.LocalizedName), (goods.Id, goods.Description, goods.LocalizedDesc) })
            .Where(text => !string.IsNullOrEmpty(text.Item2) && text.Item2 == text.Item3)
            .Select(text => $"{text.Id}: {text.Item2}")
            .ToList();
        Assert.True(untranslated.Count == 0, "Untranslated:\n" + string.Join('\n', untranslated));
    }

    [Fact]
    public void TheTablesItemsToThrowAreNamedInThePlayersLanguageInTheChatAndTheTargetList()
    {
        Assert.True(Localizer.Current.Select("zh-Hans"));
        var dialog = Templates.Instantiate(ChatDialog.Key, Scenes.Root)!.Get<ChatDialog>()!;
        Tick();
        dialog.Show();
        dialog.ShowTab(ChatManager.ChatType.Item);
        Tick(2);
        var items = dialog.ItemsView!;
        Assert.Equal(["玫瑰", "鸡蛋", "飞吻", "啤酒", "番茄", "炸弹"], items.ItemViews.Select(cell => cell.Find("Button/Face/Name")!.Get<Label>()!.Text));

        items.SendList!.SetPropItem(GlobalVariable.Props.Single(prop => prop.Id == "6"));
        Assert.Equal("炸弹", items.SendList.PropRoot!.Find("Name")!.Get<Label>()!.Text);
    }

    [Fact]
    public void AnUnboundTextKeepsWhatItSays()
    {
        var node = new Node("Plain");
        var label = node.Add(new Label { Text = "As written" });
        var text = node.Add(new LocalizedText());
        Stage.Scene.AddChild(node);
        Tick();
        text.Format(3);
        Assert.Equal(("As written", ""), (label.Text, text.GetString(3)));
    }
}
