using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Shop;

public sealed partial class ShopPanel
{
    private const string OfferArt = "Shop/Goods/offer_4";

    /// <summary>How long after the carousel turns by itself a click still counts as aimed at the offer it turned away from.</summary>
    public const float SalesAimSeconds = 1;

    private readonly List<(NoticeEntity Notice, GoodsItem? Tile)> _salesPages = [];
    private int _turnedFrom = -1;
    private float _turnedAt;

    public void ShowSalesData(bool isCheck)
    {
        if (!isCheck)
        {
            Cancel(ChangePage);
            return;
        }
        if (!_firstToggleSelected)
            Audio.Play(UiSounds.ButtonClick);
        if (ShopRedDot.Instance.NeedShowAll)
            ShopRedDot.Instance.NeedShowAll = false;
        if (SalesContentToggle is { } content)
        {
            content.IsOn = true;
            content.Node.Active = true;
        }
        RefreshSales();
    }

    /// <summary>One carousel page and one thumbnail per promotion; a page that sells goods buys them when tapped.</summary>
    public void RefreshSales()
    {
        // The thumbnails go at once: the pagination collects the root's children below, and a thumbnail left for the end of the
        // frame would take the lit mark that belongs to the new first one.
        foreach (var thumb in SalesSmallItemRoot?.Children.ToArray() ?? [])
            thumb.DestroyNow();
        SalesBigItemScrollSnap?.ClearPages();
        SalesBigItemTemplate?.Active = false;
        SalesSmallItemTemplate?.Active = false;
        var notices = GlobalVariable.GoodsExts ?? [];
        SalesEmpty?.Active = notices.Count == 0;
        if (notices.Count == 0)
            return;
        _salesNoticeModels = notices;
        _salesPages.Clear();
        _turnedFrom = -1;
        if (SalesBigItemScrollSnap is { } pager && SalesBigItemTemplate is { } big)
        {
            foreach (var notice in notices)
            {
                var page = big.Copy(null);
                page.Active = true;
                LoadPicture(page, notice);
                var tile = NoticeLinks.IsGoodsBuy(notice) && notice.LinkType == NoticeLinks.Buy ? page.GetOrAdd<GoodsItem>() : null;
                var index = _salesPages.Count;
                _salesPages.Add((notice, tile));
                if (page.Get<Button>() is { } button)
                {
                    button.OnClick.Clear();
                    button.OnClick.Add(() => OnPageClick(index));
                }
                FillPage(page, notice);
                pager.AddPage(page);
            }
            pager.GoTo(0, instant: true);
            OnOfferShown(notices[0].Goods?.Id);
            WaitForSalesTurn();
        }
        if (SalesSmallItemRoot is { } thumbs && SalesSmallItemTemplate is { } small)
        {
            foreach (var notice in notices)
            {
                var thumb = small.Copy(thumbs);
                thumb.Active = true;
                LoadPicture(thumb, notice);
                thumb.GetInChildren<RedDotView>(includeInactive: true)?.Id = notice.Goods?.Id;
            }
            thumbs.Get<PaginationManagerExtend>()?.ResetPaginationChildren();
        }
    }

    /// <summary>
    /// The offers on sale as the shop opens on them, a page and a thumbnail each, with their pictures and texts but nothing that
    /// counts them seen or turns the pages; the opening builds them anew.
    /// </summary>
    public void ShowAhead()
    {
        if (GlobalVariable.GoodsExts is not { Count: > 0 } notices)
            return;
        SalesContentToggle?.Node.Active = true;
        SalesEmpty?.Active = false;
        if (SalesBigItemScrollSnap is { } pager && SalesBigItemTemplate is { } big)
        {
            foreach (var notice in notices)
            {
                var page = big.Copy(null);
                page.Active = true;
                LoadPictureAhead(page, notice);
                FillPage(page, notice);
                pager.AddPage(page);
            }
        }
        if (SalesSmallItemRoot is { } thumbs && SalesSmallItemTemplate is { } small)
        {
            foreach (var notice in notices)
            {
                var thumb = small.Copy(thumbs);
                thumb.Active = true;
                LoadPictureAhead(thumb, notice);
            }
        }
    }

    /// <summary>An offer on show has been seen: the sales entry may drop its badge, and the offer's thumbnail loses its dot.</summary>
    private static void OnOfferShown(string? goodsId)
    {
        ShopRedDot.Instance.MarkSeen(goodsId);
        if (!string.IsNullOrEmpty(goodsId))
            RedDotSystem.Instance.RemoveRedDot(RedDotType.ShopPromotionGoods, goodsId);
    }

    public void LoadGoodsExts() => HttpManager.Instance.DoPost<List<NoticeEntity>>(HttpManager.URL_EXT_GOODS, null, reply =>
    {
        if (!reply.IsOk)
            return;
        GlobalVariable.GoodsExts = reply.Data;
        if (IsAlive)
            RefreshSales();
    });

    /// <summary>The carousel turns by itself: what the player saw a moment ago is kept, for a click that was already on its way.</summary>
    private void TurnSalesPageNow()
    {
        (_turnedFrom, _turnedAt) = (SalesBigItemScrollSnap?.CurrentPage ?? -1, Time.SinceStart);
        ChangeSalesPage();
    }

    private void OnPageClick(int page)
    {
        Audio.Play(UiSounds.ButtonClick);
        // The player chose while the page they clicked was still on its way in: the offer they saw is the one they meant.
        if (_turnedFrom is >= 0 and var from && from != page && from < _salesPages.Count && Time.SinceStart - _turnedAt < SalesAimSeconds)
        {
            page = from;
            SalesBigItemScrollSnap?.GoTo(page);
        }
        _turnedFrom = -1;
        if (page >= _salesPages.Count)
            return;
        var (notice, tile) = _salesPages[page];
        if (tile is null || notice.Goods is not { } goods)
            return;
        tile.Buy(goods, null);
        GameEvent.FirePromotionPurchaseClick(goods.Id, "shop");
        tile.OnBuySuc = ok =>
        {
            if (!ok)
                return;
            GameEvent.FirePromotionPurchaseSucceed(goods.Id, "shop");
            LoadGoodsExts();
        };
    }

    /// <summary>The picture that <see cref="LoadPicture"/> shows, where it ships with the game; a download is left to the opening.</summary>
    private static void LoadPictureAhead(Node item, NoticeEntity notice)
    {
        if (item.Find("Mask/Icon")?.Get<Image>() is not { } icon)
            return;
        var picture = string.IsNullOrEmpty(notice.ResImage) ? notice.Image : notice.ResImage;
        if (string.IsNullOrEmpty(picture) || (picture.StartsWith(AutoLoadImage.ResPrefix, StringComparison.Ordinal) && Sprites.Find(picture[6..]) is null))
            icon.Sprite = ShopArt.Sprite(OfferArt);
        else if (AutoLoadImage.Shipped(picture, item) is { } shipped)
            icon.Sprite = shipped;
    }

    private static void LoadPicture(Node item, NoticeEntity notice)
    {
        if (item.Find("Mask/Icon")?.Get<Image>() is not { } icon)
            return;
        var picture = string.IsNullOrEmpty(notice.ResImage) ? notice.Image : notice.ResImage;

        // A promotion whose own picture this build lacks shows the shop's offer art.
        if (string.IsNullOrEmpty(picture) || (picture.StartsWith("res://", StringComparison.Ordinal) && Sprites.Find(picture[6..]) is null))
            icon.Sprite = ShopArt.Sprite(OfferArt);
        else
            HttpManager.Instance.LoadImage(picture, icon);
    }
}
