/*
 * Shows a shop offer and handles its tap: Show clears the shop's promotion red dot and fills the
 * dialog, and SetLink either lets NoticeLinks follow the link or reports the click and hands the
 * goods to BuyGoods.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>A shop offer's picture: tapping it buys the offer or follows its link.</summary>
public sealed partial class ShopExtDialog : Dialog
{
    public const string Key = "Lobby/Shop/ShopExtDialog";
    private const string Source = "auto";

    public Image? Image { get; set; }
    public Label? TitleText { get; set; }
    public Button? CloseBtn { get; set; }
    public Label? CountDown { get; set; }

    public void Show(NoticeEntity data)
    {
        RedDotSystem.Instance.RemoveRedDot(RedDotType.ShopPromotionGoods);
        NoticeView.Fill(this, data, Image, TitleText, CountDown, CloseBtn, () => SetLink(data));
        Show();
        // The event needs the goods' id, so an offer without goods is shown but not reported.
        if (data.Goods is { } goods)
            GameEvent.FirePromotionScreenView(goods.Id, Source);
    }

    public void SetLink(NoticeEntity data)
    {
        if (!NoticeLinks.Follow(data))
            return;
        GameEvent.FirePromotionPurchaseClick(data.Goods.Id, Source);
        // The action runs on success, so an offer that was not bought stays open for another try.
        NoticeLinks.BuyGoods?.Invoke(data.Goods, () =>
        {
            GameEvent.FirePromotionPurchaseSucceed(data.Goods.Id, Source);
            Close();
        });
    }
}
