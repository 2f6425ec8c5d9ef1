using System.Numerics;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Tests.Shop;

public sealed class ShopPageTests : ShopTest
{
    /// <summary>A page is switched by its category, never by a tap: a tap beside the tiles, or one that closes a reward over the shop, left it blank.</summary>
    [Fact]
    public void ATapOnAnEmptyPartOfAPageLeavesItsGoodsShowing()
    {
        GlobalVariable.ShopCategories = GlobalVariable.ClientConfig.ShopCategories!;
        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Free, "test")!;
        Pass(1);
        var free = panel.GoodsCategoryViews.Find(view => view.CategoryId == GoodsCategoryIds.Free)!;
        var page = panel.ListRoot!.Find(free.Node.Name)!;
        Assert.True(page.ActiveInScene);

        var belowTheTiles = Screen.Pixels * new Vector2(0.6f, 0.15f);
        Stage.Service<InputFeed>().Click(belowTheTiles);
        Pass(0.5f);

        Assert.True(page.ActiveInScene, "the page went blank");
        Assert.True(free.Toggle.IsOn);
    }
}
