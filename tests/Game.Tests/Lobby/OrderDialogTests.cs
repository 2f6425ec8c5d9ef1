using Game.Lobby;
using Game.Theme;

namespace Game.Tests.Lobby;

public sealed class OrderDialogTests : LobbyTest
{
    [Fact]
    public void AFailureOfOtherGoodsForgetsTheEarlierOrderWhileTheSameGoodsKeepIt()
    {
        var dialog = UIUtil.CreateDialog<PurchaseFailedDialog>(PurchaseFailedDialog.Key)!;
        dialog.Show(new GoodsEntity { Id = "chips" }, "order-1");
        dialog.Show(new GoodsEntity { Id = "chips" }, null);
        Assert.Equal("order-1", dialog.OrderId);

        dialog.Show(new GoodsEntity { Id = "gems" }, null);
        Assert.Null(dialog.OrderId);
    }

    [Fact]
    public void TheDialogPicturesTheChipsOfThePackItShowsNotAnotherPacks()
    {
        var dialog = UIUtil.CreateDialog<PurchaseFailedDialog>(PurchaseFailedDialog.Key)!;
        dialog.Show(new GoodsEntity { Id = "weekend", BaseBundle = """{"Sub1":5000000}""" }, "order-1");
        Assert.Same(LobbyArt.ChipStack(5_000_000, 6), dialog.GoodsImage!.Sprite);

        dialog.Show(new GoodsEntity { Id = "gems", BaseBundle = """{"Main":500}""" }, null);
        Assert.Same(Ui.CurrencySprite(CurrencyIcon.Gems), dialog.GoodsImage.Sprite);
    }

    [Fact]
    public void ClosingAnOrderTwiceKeepsOneEntryWithTheLaterTime()
    {
        ClosedOrders.Save("order-1");
        Clock.Advance(TimeSpan.FromMinutes(5));
        ClosedOrders.Save("order-1");
        var closed = JsonUtil.FromJson<Dictionary<string, string>>(PrefsUtil.GetString(ClosedOrders.Key))!;
        Assert.Equal([DateUtil.Now()], closed.Values);
    }

    [Fact]
    public void TheServiceMessageIsTheChosenQuestionTheTypedTextOrNothing()
    {
        var dialog = UIUtil.CreateDialog<ServiceSelectDialog>(ServiceSelectDialog.Key)!;
        Assert.Equal("", dialog.Message);
        dialog.Questions[2].IsOn = true;
        Assert.Equal("How do I get free chips?", dialog.Message);
        dialog.EtcToggle!.IsOn = true;
        dialog.EtcInputField!.Text = "Charged twice";
        Assert.Equal("Charged twice", dialog.Message);
    }
}
