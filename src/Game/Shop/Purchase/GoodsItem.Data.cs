/*
 * Fills a shop tile from a goods and decides what its click does. InitData sets the price and the
 * currency marks, applies a running offer, then has RefreshBundle show the contents, and last lets
 * ShowTextLines arrange whatever texts ended up visible. The order matters: for a prop owned for
 * good, ShowProp hides prices that the earlier steps switched on. A tile can be filled again, so
 * steps reset what a previous goods may have left. The click opens the choice of offers, opens the
 * pack window or buys directly.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Shop;

public sealed partial class GoodsItem
{
    /// <summary>Fills the tile from <paramref name="data"/> and makes its click buy it, or open the choice of offers.</summary>
    public void InitData(GoodsEntity data, string? categoryId, string? source)
    {
        _init = true;
        _goods = data;
        // Null when no category has that id; the id itself is still kept for the purchase events.
        _shopCategory = GlobalVariable.ShopCategories.Find(category => category.CategoryId == categoryId);
        _currentCategoryId = categoryId;
        // A pack bought with money reads as its amount alone; goods paid in ads or game currency also say what they are, so that the
        // free-chip tiles read alike whichever way each is paid.
        NameTxt?.Text = data.PaymentCurrency == WalletType.RMB && !IsProp(data) ? "" : data.LocalizedName.Translate();
        if (AmountTxt is { } amount)
        {
            amount.Text = FormatUtil.Format(data.PaymentPrice);
            // Switched on again because an earlier filling may have hidden it, for an ad goods or
            // an owned prop.
            amount.Node.Active = true;
        }
        HttpManager.Instance.LoadImage(data.Icon, Icon);
        Ad?.Active = false;
        switch (data.PaymentCurrency)
        {
            case WalletType.Main:
                ShowMarks(gem: true, coin: false);
                break;
            case WalletType.Sub1:
                ShowMarks(gem: false, coin: true);
                break;
            case WalletType.RMB:
                ShowMarks(gem: false, coin: false);
                AmountTxt?.Text = FormatUtil.Format(data.PaymentPrice) + " USD";
                break;
            case WalletType.AD:
                ShowMarks(gem: false, coin: false);
                Ad?.Active = true;
                AmountTxt?.Node.Active = false;
                // Fires each time the tile is filled with an ad goods, not when it is tapped.
                GameEvent.FireAdButtonViewForGoods(data.Id);
                break;
        }
        // Both are cleared here so that a tile which showed an offer before does not keep its old
        // price and time; ShowOffer brings them back when this goods has one.
        OriginAmountTxt?.Node.Active = false;
        ShowDuration(null);
        if (data.GoodsExt is { } offer)
            ShowOffer(data, offer);

        var bundle = Bundles.Read(data.BaseBundle);
        // Must follow ShowOffer, as an owned prop hides both the offer price and the original one.
        // The prop it finds is kept for the choice dialog.
        RefreshBundle(data, bundle, out _prop);
        if (RewardExtAmountTxt is { } extra)
        {
            var more = Bundles.Extra(data);
            // Only the first extra entry counts, and an amount of 0 hides the text. ShowTextLines
            // reads this state, so it has to come later.
            extra.Node.Active = !string.IsNullOrEmpty(data.ExtraBundle) && more > 0;
            extra.Text = "+" + FormatUtil.Format(more);
        }
        ShowTextLines();

        if (_button is null)
            return;
        // Without this, a tile filled twice would run the handlers of both goods on one tap.
        _button.OnClick.Clear();
        _button.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            // A parent is checked first, so a pack that also has an unlimited parent opens the
            // choice of offers and not the pack window.
            if (_goods.ParentGoods is not null)
                ShowChooseBuyDialog(_goods, _shopCategory, _prop);
            else if (IsProp(_goods) && bundle is { Count: > 1 })
                UIUtil.CreateDialog<ChooseBuyPanel>(ChooseBuyPanel.PackKey)?.Show(_goods, _shopCategory, null);
            else
            {
                // Held in a local so that the success event still names the goods that was bought
                // if the tile is filled with another one before the outcome arrives.
                var bought = _goods;
                GameEvent.FireShopPurchaseClick(source, _currentCategoryId, bought.Id);
                Buy(bought, () => GameEvent.FireShopPurchaseSucceed(source, _currentCategoryId, bought.Id));
            }
        });
    }

    /// <summary>Shows what the goods gives; for a prop, whether the player owns it for good, which turns the tile into a backpack link.</summary>
    public void RefreshBundle(GoodsEntity goods, JsonObject? bundleData, out PropEntity? prop)
    {
        prop = null;
        RewardIcon?.Node.Active = false;
        RewardAmountTxt?.Text = "";
        if (string.Equals(goods.BundleType, nameof(BundleType.Currency), StringComparison.OrdinalIgnoreCase))
        {
            // Each entry overwrites the one before, so the last one shows: {"Sub1": 100, "Main":
            // 20} ends with the Main amount and icon. This agrees with Bundles.Base, which also
            // takes the last entry.
            foreach (var (currency, value) in bundleData ?? [])
            {
                RewardAmountTxt?.Text = FormatUtil.Format(Bundles.Amount(value)).ToUpperInvariant();
                if (RewardIcon is { } icon)
                {
                    icon.Sprite = ShopArt.Currency(currency);
                    icon.Node.Active = true;
                }
            }
            return;
        }
        if (!IsProp(goods))
            return;

        // Only the first entry is shown on the tile, even for a pack; the others appear in the
        // pack window.
        if (bundleData is { Count: > 0 } && bundleData.First() is var (propId, entry))
        {
            // An entry may be an object or a bare value: both {"amount": 5} and 5 give 5, and an
            // entry without a readable amount gives 0.
            var amount = Bundles.PropAmount(entry);
            prop = GlobalVariable.Props?.Find(candidate => candidate.Id == propId);
            if (prop is not null)
                ShowProp(goods, prop, amount);
        }
        if (Node.Find("Content/Bg/Special") is { } special)
        {
            special.Active = bundleData is { Count: > 1 } || goods.GoodsExt is not null;
            if (special.Active && special.Get<Image>() is { } face && _button is not null)
                _button.Target = face;
        }
    }

    /// <summary>
    /// A tile that only names its goods, as a head frame or an emoticon set does, shows the name larger in the middle of its text band,
    /// so that no empty lines sit between the name and the price.
    /// </summary>
    private void ShowTextLines()
    {
        // A missing label or icon counts as not shown, so a tile built without them is also
        // treated as naming its goods only.
        var nameOnly = string.IsNullOrEmpty(RewardAmountTxt?.Text) && RewardIcon?.Node.Active != true && RewardExtAmountTxt?.Node.Active != true;
        Node.Find("Content/Texts/RewardRow")?.Active = !nameOnly;
        if (NameTxt is { } name)
            (nameOnly ? TextStyle.Strong : TextStyle.Quiet).Apply(name);
        Node.Find("Content/Texts")?.Justified(nameOnly ? Justify.Center : Justify.Start);
    }

    private void ShowProp(GoodsEntity goods, PropEntity prop, long amount)
    {
        // InitData has already asked for the goods' own icon, so a second load is made only when
        // the prop calls for a different picture.
        if (ShopArt.Picture(goods, prop) is var picture && picture != goods.Icon)
            HttpManager.Instance.LoadImage(picture, Icon);
        // An amount of 0, as in an entry that carries only a duration, leaves the text empty,
        // which lets ShowTextLines choose the layout with the name alone.
        RewardAmountTxt?.Text = amount > 0 ? "x" + amount : "";
        // Holding the prop for a limited time does not count as owning it, so the tile can still
        // be bought then.
        var owned = GlobalVariable.UserProps.Find(held => held.PropId == prop.Id)?.IsNeverExpired == true;
        _button?.Interactable = !owned;
        Own?.Active = owned;
        Node.Find("Content/Bottom_Active")?.Active = !owned;
        Node.Find("Content/Bottom")?.Active = owned;
        if (!owned)
            return;
        // From here on only for owned props: takes back the marks and prices that InitData and
        // ShowOffer switched on.
        GemImg?.Active = false;
        CoinImg?.Active = false;
        AmountTxt?.Node.Active = false;
        OriginAmountTxt?.Node.Active = false;
        if (Own?.Find("BtnToBackpack")?.Get<Button>() is { } backpack)
        {
            // The link may keep a handler from an earlier filling, which would open the backpack
            // for another prop as well.
            backpack.OnClick.Clear();
            backpack.OnClick.Add(() => LobbyManager.OpenBackpackPanel(prop.Pc_Id));
        }
    }

    private void ShowOffer(GoodsEntity data, GoodsExtEntity offer)
    {
        // The goods' regular price moves to the original-price label, while the main label,
        // already filled by InitData, is overwritten with the offer's price.
        if (OriginAmountTxt is { } origin)
        {
            origin.Text = FormatUtil.Format(data.PaymentPrice);
            origin.Node.Active = true;
        }
        if (AmountTxt is { } amount)
        {
            amount.Text = FormatUtil.Format(offer.Price) + (data.PaymentCurrency == WalletType.RMB ? " USD" : "");
            amount.Node.Active = true;
        }
        // Seconds until the offer ends: an end at 1,060 seen at 1,000 leaves 60. With no end set
        // (0) or one already past, the duration stays as InitData cleared it.
        var left = (long)offer.ExpireTimestamp - Time.UnixSeconds;
        if (offer.ExpireTimestamp > 0 && left > 0)
            ShowDuration(FormatTimeUtil.FormatTime(left));
    }

    private void ShowMarks(bool gem, bool coin)
    {
        GemImg?.Active = gem;
        CoinImg?.Active = coin;
    }

    /// <summary>
    /// Ignores case, so "prop" and "Prop" both match; a null type is simply not a prop.
    /// </summary>
    private static bool IsProp(GoodsEntity goods) => string.Equals(goods.BundleType, nameof(BundleType.Prop), StringComparison.OrdinalIgnoreCase);
}
