/*
 * Shows one notice: Show hands the panel's parts to NoticeView.Fill, and a tap comes back through
 * OnNoticeItemClick, which lets NoticeLinks follow the link and starts a purchase only when told
 * to.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>One notice's picture, which follows the notice's link when tapped; shown by the lobby's queue and the free-chips entry.</summary>
public sealed partial class NoticePanel : Dialog
{
    public const string Key = "Lobby/Notice/NoticePanel";

    private string? _source;

    public Image? Image { get; set; }
    public Label? TitleText { get; set; }
    public Button? CloseBtn { get; set; }
    public Label? CountDown { get; set; }

    public void Show(NoticeEntity data, string? source)
    {
        _source = source;
        NoticeView.Fill(this, data, Image, TitleText, CountDown, CloseBtn, () => OnNoticeItemClick(data, Image, _source));
        Show();
        // Without a source the notice is still shown, but no screen view is reported.
        if (!string.IsNullOrEmpty(source))
            GameEvent.FirePromotionScreenView(data.Id, source);
    }

    public static void OnNoticeItemClick(NoticeEntity data, Image? _, string? source)
    {
        // Follow returns true only for a "Buy" link that has goods, so data.Goods is not null
        // below; web and dialog links end here.
        if (!NoticeLinks.Follow(data))
            return;
        NoticeLinks.BuyGoods?.Invoke(data.Goods, null);
        GameEvent.FireNoticeClick(data.Id, source);
    }
}
