/*
 * Instantiates the hold'em table's template, or builds a bare live panel by hand, and asserts on
 * the node tree that results. Each test makes its own nodes under Scenes.Root and shares only the
 * stage that StageTest provides. The corner and live-panel tests change the tree first, then call
 * Tick, and only then read rectangles or children, so that order has to stay.
 */
using Game.Games.Holdem;

namespace Game.Tests.Holdem;

/// <summary>The hold'em table's template: the pieces its handler looks up by path, the buttons that share the felt's corners, and the live panel.</summary>
public sealed class HoldemTableTemplateTests : StageTest
{
    [Fact]
    public void Every_piece_the_table_looks_up_is_where_its_path_says()
    {
        var main = Templates.Instantiate(DezhouPokerRoomHandler.MainKey, Scenes.Root)!;
        // The path doubles as the assertion's message, so a failure names the missing piece; the
        // loop stops at the first one. Renaming or moving one of these nodes in the template
        // breaks its entry here.
        foreach (var path in new[]
        {
            "Background/DealerBG/Dealer/Dealer1", "Background/DealerBG/RewardBtn", "Background/DealerBG/RewardStart",
            "AnimationNode/RewardDealerTip", "GameContent/GameInfo/Loading", "GameContent/GameInfo/Pot/Value", "GameContent/GameInfo/Pot/Text_Pot",
            "MenuBtn", "Menu/Background", "Menu/Btns/Group/ExitBtn", "Menu/Btns/Group/SettingBtn", "Menu/Btns/Group/RefreshBtn",
            "Menu/Btns/Group/RoundListBtn", "Menu/Btns/Group/SitDownBtn",
            "Btns/Group/RoomInfo/Content/RoomCode/RoomCode", "Btns/Group/RoomInfo/Content/LeftDuration/LeftDuration",
            "GameBtns/PrepareBtn", "GameBtns/StartBtn", "GameBtns/InviteBtn", "GameBtns/WaitingTip",
            "RebuyBtn/RebuyBtn", "InviteMatchRoomInfo/UserIcon", "Side/Side/FriendBtn", "Side/Side/ChatBtns/ChatBtn", "QuickChat/QuickChatMenu",
        })
            Assert.True(main.Find(path) is not null, path);
        // Finding these two nodes is not enough: each must also carry its component.
        Assert.NotNull(main.Find("Background/DealerBG/Dealer/Dealer1")!.Get<DezhouDealerCharacterAnimation>());
        Assert.NotNull(main.Find("AnimationNode/RewardDealerTip")!.Get<RewardDealerTip>());
    }

    [Fact]
    public void The_rebuy_keeps_clear_of_the_shop_column()
    {
        var main = Templates.Instantiate(DezhouPokerRoomHandler.MainKey, Scenes.Root)!;
        var rebuy = main.Find("RebuyBtn/RebuyBtn")!;
        var shop = main.Find("Btns/ShopBtns")!;
        // The table shows the slot button under the chips shop, so the column is at its tallest.
        foreach (var node in new[] { rebuy, shop, shop.Find(Game.Room.ShopButtons.SlotButton)! })
            node.Active = true;
        // The ticks come after all three nodes are switched on, so the rectangles compared belong
        // to the fullest layout.
        Tick(2);

        Assert.False(rebuy.WorldRect.Overlaps(shop.WorldRect), "the rebuy covers the shop's buttons");
    }

    [Fact]
    public void Clearing_the_live_panel_empties_all_four_tallies()
    {
        var root = Scenes.Root.AddChild(new Node("Live"));
        // Each tally starts with two header entries and a count of "7", so a tally that Clear
        // passed over would still show them below.
        OperView Tally(string name)
        {
            var headers = root.AddChild(new Node(name + "Headers"));
            headers.AddChild(new Node("Entry1"));
            headers.AddChild(new Node("Entry2"));
            var count = root.AddChild(new Node(name + "Count")).Add(new Engine.Graphics.Label { Text = "7" });
            return new OperView(root, null, headers, count, root.AddChild(new Node(name + "Selected")));
        }
        var live = root.Add(new LiveMainView { CheckOrFoldView = Tally("CheckOrFold"), CallView = Tally("Call"), RaiseView = Tally("Raise"), AllInView = Tally("AllIn") });
        Tick();

        live.Clear();
        // The children are counted only after another tick, which gives removed entries time to
        // leave the tree.
        Tick();

        foreach (var view in new[] { live.CheckOrFoldView, live.CallView, live.RaiseView, live.AllInView })
        {
            Assert.Equal("0", view.CountTxt!.Text);
            Assert.Empty(view.Headers!.Children);
            Assert.False(view.Selected!.Active);
        }
    }
}
