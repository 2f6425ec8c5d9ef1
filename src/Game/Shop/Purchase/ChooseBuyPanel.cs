/*
 * Fills the choice window for one goods and lets the player buy it or its parent. Show decides
 * from the base bundle between listing a pack and presenting a single goods, then Wire gives each
 * button in use its price and click. A tap goes to the button's own GoodsItem, whose OnBuySuc
 * callback reports a success and closes the panel. The template must have set the node properties
 * before Show runs; those it leaves null are skipped.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Shop;

/// <summary>
/// The choice of offers that a tile opens instead of buying at once: a timed goods beside its unlimited parent, or a pack of props
/// listed with a preview. Each buy button buys through its own tile, and the panel closes on the outcome.
/// </summary>
public sealed partial class ChooseBuyPanel : Dialog
{
    public const string Key = "Lobby/Shop/ChooseBuy/ChooseBuyPanel";
    public const string BigKey = "Lobby/Shop/ChooseBuy/ChooseBuyPanel_Big";
    public const string PackKey = "Lobby/Shop/ChooseBuy/ChooseBuyPanel_PropPack";
    public const int ScrollAfter = 12;

    public Image? GoodsImage { get; set; }
    public Label? TopTitle { get; set; }
    public Label? GoodsName { get; set; }
    public Label? GoodsDesc { get; set; }
    /// <summary>
    /// Until the template sets it, this is a default struct whose members are all null, hence the
    /// null checks on its members and not on the struct.
    /// </summary>
    public GoodsBtn Goods1 { get; set; }
    public GoodsBtn Goods2 { get; set; }
    public Node? List { get; set; }
    public Node? ItemView { get; set; }
    public Node? Preview { get; set; }

    /// <summary>
    /// Counts active children without the pattern: a pack of three props gives the grid four
    /// children and a result of 3.
    /// </summary>
    public int ListedItems => List is null ? 0 : List.Children.Count(child => child != ItemView && child.Active);

    /// <summary>
    /// Without a category the top title is left as it was, and the purchase events carry a null
    /// category id. The source is only passed on to those events.
    /// </summary>
    public void Show(GoodsEntity goods, ShopCategoryEntity? category, string? source)
    {
        Show();
        var bundle = Bundles.Read(goods.BaseBundle);
        PropEntity? named = null;
        var isProp = string.Equals(goods.BundleType, nameof(BundleType.Prop), StringComparison.OrdinalIgnoreCase);
        // Two or more props make a pack. One prop, an empty bundle or an unreadable one (null)
        // takes the other branch.
        if (isProp && bundle is { Count: > 1 })
        {
            HttpManager.Instance.LoadImage(goods.Icon, GoodsImage);
            ListPack(goods);
            Goods1.Desc?.Text = "Buy".Translate();
            Goods2.Root?.Node.Active = false;
        }
        else
        {
            // An empty bundle yields a default entry with a null key, so the pattern fails there
            // as it does for a prop missing from the list; the goods' own picture and texts are
            // then used.
            if (isProp && bundle?.FirstOrDefault().Key is { } propId && GlobalVariable.Props?.Find(p => p.Id == propId) is { } prop)
            {
                named = prop;
                HttpManager.Instance.LoadImage(ShopArt.Picture(goods, prop), GoodsImage);
                if (prop.Type == nameof(PropType.Emoji))
                    ListEmojis(prop);
            }
            else
            {
                HttpManager.Instance.LoadImage(goods.Icon, GoodsImage);
            }
            Goods1.Desc?.Text = "7" + "days".Translate();
            if (goods.ParentGoods is { } parent)
            {
                Goods2.Desc?.Text = "Unlimited".Translate();
                Wire(Goods2, parent, category, source);
            }
            else
            {
                Goods2.Root?.Node.Active = false;
            }
        }
        Wire(Goods1, goods, category, source);
        if (category is not null)
            TopTitle?.Text = category.LocalizedName.Translate();
        // A single known prop lends its own name and description; packs and other goods use those
        // of the goods.
        GoodsName?.Text = (named?.LocalizedName ?? goods.LocalizedName).Translate();
        GoodsDesc?.Text = (named?.LocalizedDesc ?? goods.LocalizedDesc).Translate();
    }

    /// <summary>
    /// Clears before looking for the template, so a path without one leaves the preview empty. The
    /// overload for props relies on that emptiness to know that it must draw the picture instead.
    /// </summary>
    public void UpdatePreview(string path)
    {
        ClearPreview();
        if (Preview is not null && Templates.Find(path) is not null)
            ResUtil.Instantiate(path, Preview);
    }

    /// <summary>The prop's own preview when it has one, else its picture, large.</summary>
    private void UpdatePreview(PropEntity prop)
    {
        UpdatePreview(prop.IconPrefab);
        // Returns both when there is no preview area and when the prop's own preview has just
        // filled it.
        if (Preview is not { ChildCount: 0 } preview)
            return;
        var picture = new Node("Picture").FillParent().Add(new Image { PreserveAspect = true });
        preview.AddChild(picture.Node);
        HttpManager.Instance.LoadImage(prop.Icon, picture);
    }

    public void ClearPreview() => Preview?.DestroyChildren();

    private void ListPack(GoodsEntity goods)
    {
        if (List is null || ItemView is null)
            return;
        HideItemView();
        var first = true;
        foreach (var (propId, entry) in goods.GetPropBaseBundle() ?? [])
        {
            // A prop missing from the list still gets an item with its count or days, but no
            // picture and no click.
            var prop = GlobalVariable.Props?.Find(p => p.Id == propId);
            var item = AddItem(prop is null ? null : Sprites.Find(prop.IconPath));
            if (item.Find("Num") is { } num)
            {
                // A permanent prop shows no strip. Otherwise a duration under one second means a
                // counted prop, such as "x5", and a longer one is turned from seconds into days:
                // 604,800 / 86,400 gives "7d" before translation.
                num.Active = !entry.NeverExpired;
                num.Find("Text")?.Get<Label>()?.Text = entry.Duration < 1
                    ? "x" + entry.Amount
                    : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}d".Translate(), entry.Duration / 86400);
            }
            if (prop is null)
                continue;
            item.Get<Button>()?.OnClick.Add(() => UpdatePreview(prop));
            if (first)
                UpdatePreview(prop);
            // Reached only for a known prop, so the preview starts with the first prop that was
            // found: if the first entry is unknown and the second known, the second is previewed.
            first = false;
        }
        ScrollWhenLong();
    }

    /// <summary>An emoji set lists each of its faces, each previewing its own animation; the first plays at once.</summary>
    private void ListEmojis(PropEntity prop)
    {
        if (List is null || ItemView is null)
            return;
        HideItemView();
        var emojis = prop.EmojiIds ?? [];
        foreach (var emojiId in emojis)
            AddItem(Sprites.Find(prop.GetEmojiIcon(emojiId))).Get<Button>()?.OnClick.Add(() => UpdatePreview(prop.GetEmojiPrefab(emojiId)));
        // The check keeps an empty set from being indexed at 0. A face without a template leaves
        // the preview empty, since this overload has no picture to fall back on.
        if (emojis.Count > 0)
            UpdatePreview(prop.GetEmojiPrefab(emojis[0]));
        ScrollWhenLong();
    }

    private void HideItemView()
    {
        // Runs before any copying, so copies start with the count strip hidden. ListPack switches
        // it on where needed, while emoji faces leave it off.
        ItemView!.Active = false;
        ItemView.Find("Num")?.Active = false;
    }

    /// <summary>
    /// Callers must have checked List and ItemView for null. A null icon leaves the copy with the
    /// pattern's picture.
    /// </summary>
    private Node AddItem(Sprite? icon)
    {
        var item = ItemView!.Copy(List);
        item.Active = true;
        if (icon is not null && item.Find(ItemIcon)?.Get<Image>() is { } image)
            image.Sprite = icon;
        return item;
    }

    private void ScrollWhenLong()
    {
        if (List?.Get<ScrollView>() is { } scroll)
            scroll.Vertical = ListedItems > ScrollAfter;
    }

    private void Wire(GoodsBtn button, GoodsEntity goods, ShopCategoryEntity? category, string? source)
    {
        button.Price?.Text = FormatUtil.Format(goods.PaymentPrice);
        button.CurrencyIcon?.Sprite = ShopArt.Currency(goods.PaymentCurrency.ToString());
        button.GoodsView?.SetCategoryId(category?.CategoryId);
        if (button.Root is not { } root || button.GoodsView is not { } tile)
            return;
        // Drops earlier handlers so that one tap cannot start two purchases.
        root.OnClick.Clear();
        root.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            tile.Buy(goods, null);
            GameEvent.FireShopPurchaseClick(source, category?.CategoryId, goods.Id);
        });
        // Assigned, not added, so it replaces any earlier handler of this tile. The panel closes
        // on failure too; only a success fires the event.
        tile.OnBuySuc = ok =>
        {
            if (ok)
                GameEvent.FireShopPurchaseSucceed(source, category?.CategoryId, goods.Id);
            Close();
        };
    }
}

/// <summary>One buy button of the choice: the button, its tile, its caption, its currency and its price.</summary>
public record struct GoodsBtn(Button? Root, GoodsItem? GoodsView, Label? Desc, Image? CurrencyIcon, Label? Price);
