using Game.Games.Holdem;

namespace Game.Tests.Holdem;

/// <summary>The hold'em table's template: the pieces its handler looks up by path, and the buttons that share the felt's corners.</summary>
public sealed class HoldemTableTemplateTests : StageTest
{
    [Fact]
    public void Every_piece_the_table_looks_up_is_where_its_path_says()
    {
        var main = Templates.Instantiate(DezhouPokerRoomHandler.MainKey, Scenes.Root)!;
        foreach (var path in new[]
        {
            "Background/DealerBG/Dealer/Dealer1", "Background/DealerBG/RewardBtn", "Background/DealerBG/RewardStart",
            "AnimationNode/RewardDealerTip", "GameContent/GameInfo/Loading", "GameContent/GameInfo/Pot/Value", "GameContent/GameInfo/Pot/Text_Pot",
            "Btns/Group/ExitBtn", "Btns/Group/SettingBtn", "Btns/Group/RefreshBtn", "Btns/Group/RoundListBtn",
            "Btns/Group/RoomInfo/Content/RoomCode/RoomCode", "Btns/Group/RoomInfo/Content/LeftDuration/LeftDuration",
            "GameBtns/PrepareBtn", "GameBtns/StartBtn", "GameBtns/InviteBtn", "GameBtns/WaitingTip", "SitDownBtn",
            "RebuyBtn/RebuyBtn", "InviteMatchRoomInfo/UserIcon", "Side/Side/FriendBtn", "Side/Side/ChatBtns/ChatBtn",
        })
            Assert.True(main.Find(path) is not null, path);
        Assert.NotNull(main.Find("Background/DealerBG/Dealer/Dealer1")!.Get<DezhouDealerCharacterAnimation>());
        Assert.NotNull(main.Find("AnimationNode/RewardDealerTip")!.Get<RewardDealerTip>());
    }

    [Fact]
    public void A_watchers_sit_down_keeps_clear_of_the_pot_and_the_rebuy_of_the_shop_column()
    {
        var main = Templates.Instantiate(DezhouPokerRoomHandler.MainKey, Scenes.Root)!;
        var pot = main.Find("GameContent/GameInfo/Pot")!;
        var sitDown = main.Find("SitDownBtn")!;
        var rebuy = main.Find("RebuyBtn/RebuyBtn")!;
        var shop = main.Find("Btns/ShopBtns")!;
        foreach (var node in new[] { pot, sitDown, rebuy, shop })
            node.Active = true;
        Tick(2);

        Assert.False(sitDown.WorldRect.Overlaps(pot.WorldRect), "the sit-down covers the pot");
        Assert.False(rebuy.WorldRect.Overlaps(shop.WorldRect), "the rebuy covers the shop's buttons");
    }
}
