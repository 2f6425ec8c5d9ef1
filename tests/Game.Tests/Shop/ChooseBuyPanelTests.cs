using Engine.Graphics;
using Game.Shop;

namespace Game.Tests.Shop;

public sealed class ChooseBuyPanelTests : ShopTest
{
    [Fact]
    public void APacksListShowsEachPropsPictureInFrontOfItsTileWithItsCount()
    {
        GlobalVariable.Props = [Prop("1", "Rose"), Prop("2", "Egg"), Prop("3", "Kiss")];
        try
        {
            ShowsEveryProp();
        }
        finally
        {
            GlobalVariable.Props = [];
        }
    }

    private void ShowsEveryProp()
    {
        var pack = new GoodsEntity
        {
            Id = "p1",
            BundleType = "Prop",
            PaymentCurrency = WalletType.Main,
            PaymentPrice = 50,
            BaseBundle = """{"1": {"amount": 10}, "2": {"amount": 0, "duration": 172800}, "3": {"amount": 1, "neverExpired": true}}""",
        };
        var panel = UIUtil.CreateDialog<ChooseBuyPanel>(ChooseBuyPanel.PackKey)!;
        panel.Show(pack, null, null);
        Tick(2);

        var items = panel.List!.Children.Where(child => child != panel.ItemView && child.Active).ToList();
        Assert.Equal(3, items.Count);
        foreach (var (item, prop) in items.Zip(GlobalVariable.Props))
        {
            var picture = item.Find("Icon")!;
            Assert.NotNull(picture.Get<Image>()!.Sprite);
            Assert.Same(Sprites.Find(prop.IconPath), picture.Get<Image>()!.Sprite);
            // What the player sees at the tile's middle is the picture, not the face under it.
            Assert.Same(picture, HitTest.Top(HitTest.ToPixel(picture, picture.Rect.Center)));
        }
        Assert.Equal(["x10", "2d"], items.Select(item => item.Find("Num")!).Where(num => num.Active).Select(num => num.Find("Text")!.Get<Label>()!.Text));
        Assert.Equal("Buy", panel.Goods1.Desc!.Text);
        Assert.False(panel.Goods2.Root!.Node.Active);
    }

    private static PropEntity Prop(string id, string name) => new() { Id = id, Pc_Id = "701", Name = name, Type = nameof(PropType.InteractiveItem) };
}
