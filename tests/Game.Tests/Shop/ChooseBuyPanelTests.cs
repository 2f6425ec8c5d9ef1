/*
 * Opens the buy panel as a dialog, shows it a prop bundle and, after a couple of ticks, checks the
 * resulting node tree. Bundle keys are matched against the static `GlobalVariable.Props`, so both
 * tests fill that list before showing the panel and empty it in a `finally`, even when an
 * assertion throws.
 */
using Engine.Graphics;
using Game.Shop;

namespace Game.Tests.Shop;

public sealed class ChooseBuyPanelTests : ShopTest
{
    [Fact]
    public void APacksListShowsEachPropsPictureInFrontOfItsTileWithItsCount()
    {
        // Ids equal the keys of the pack's bundle, and the order matters because tiles are later
        // paired with this list by position.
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
        // Covers three count cases: amount 10 reads "x10", 172800 seconds is 2 × 86400 and reads
        // "2d", and a never-expiring prop shows no count despite its amount of 1.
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
        // `Zip` stops at the shorter sequence, so the count check above is what guarantees three
        // comparisons.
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

    [Fact]
    public void AnEmojiSetListsItsFacesBesideSevenDaysAndUnlimitedAndAnOutcomeClosesThePanelWithoutAClick()
    {
        var emoji = new PropEntity { Id = "6011", Pc_Id = "701", Name = "Faces", Type = nameof(PropType.Emoji) };
        GlobalVariable.Props = [emoji];
        try
        {
            // 604800 seconds is 7 × 86400, hence "7days"; the never-expiring parent goods supplies
            // the second offer, "Unlimited".
            var goods = new GoodsEntity
            {
                Id = "e7",
                BundleType = "Prop",
                PaymentCurrency = WalletType.Main,
                PaymentPrice = 20,
                BaseBundle = """{"6011": {"amount": 0, "duration": 604800}}""",
                ParentGoods = new GoodsEntity { Id = "e0", BundleType = "Prop", PaymentCurrency = WalletType.Main, PaymentPrice = 90, BaseBundle = """{"6011": {"neverExpired": true}}""" },
            };
            var panel = UIUtil.CreateDialog<ChooseBuyPanel>(ChooseBuyPanel.PackKey)!;
            panel.Show(goods, null, null);
            Tick(2);

            // The set's eight faces.
            Assert.Equal(8, panel.ListedItems);
            Assert.NotEmpty(panel.Preview!.Children);
            Assert.Equal(("7days", "Unlimited"), (panel.Goods1.Desc!.Text, panel.Goods2.Desc!.Text));
            Assert.True(panel.Goods2.Root!.Node.Active);

            // Raises the callback directly with `false`, so closing must not depend on a
            // successful purchase.
            panel.Goods1.GoodsView!.OnBuySuc!(false);
            Tick();
            Assert.False(panel.IsShown);
        }
        finally
        {
            GlobalVariable.Props = [];
        }
    }

    private static PropEntity Prop(string id, string name) => new() { Id = id, Pc_Id = "701", Name = name, Type = nameof(PropType.InteractiveItem) };
}
