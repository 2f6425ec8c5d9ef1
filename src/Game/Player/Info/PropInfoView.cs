/*
 * Fills one prop tile from a PropEntity and the player's holdings in UserPropDataComponent.
 * Refresh hides all three badges, then shows at most one: time left first, then count, then price.
 * A prop that is owned or never expires shows only its picture.
 */
using Engine.Graphics;

namespace Game.Player;

/// <summary>A prop tile of the tables' emoticon and item lists: the picture, and the time left, the count or the price.</summary>
public sealed class PropInfoView : Component
{
    public Image? IconImage { get; set; }
    public Node? AmountRoot { get; set; }
    public Label? AmountText { get; set; }
    public Node? DurationRoot { get; set; }
    public Label? DurationText { get; set; }
    public Node? PriceRoot { get; set; }
    public Label? PriceText { get; set; }

    public PropEntity? Data { get; private set; }

    public void Refresh(PropEntity data)
    {
        Data = data;
        IconImage?.Sprite = ResUtil.LoadOtherAsset<Sprite>(data.IconPath, Node);
        DurationRoot?.Active = false;
        AmountRoot?.Active = false;
        PriceRoot?.Active = false;
        if (data.IsOwned)
            return;

        if (UserPropDataComponent.Instance.Data.Find(entry => entry.PropId == data.Id) is { } entry)
        {
            if (entry.IsNeverExpired)
                return;
            // A running time wins over a count: with 90 seconds left and an Amount of 3, the tile
            // shows the time. An entry whose time has run out falls through to its count.
            if (entry.ExpireTimestamp > 0 && entry.ExpireTimestamp > Time.UnixSeconds)
            {
                var left = entry.ExpireTimestamp - Time.UnixSeconds;
                if (left < 1 || DurationRoot is null)
                    return;
                DurationRoot.Active = true;
                DurationText?.Text = PropHolding.ShortTimeLeft(left);
                return;
            }
            if (entry.Amount > 0)
            {
                // Returns even without a count badge, so a prop in hand doesn't fall back to
                // showing its price.
                if (AmountRoot is null)
                    return;
                AmountRoot.Active = true;
                AmountText?.Text = entry.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
                return;
            }
        }

        // Reached when the player has no entry for the prop, or one with its time past or unset
        // and no count. Without Goods the tile stays bare.
        if (PriceRoot is not null && data.Goods is { } goods)
        {
            PriceRoot.Active = true;
            PriceText?.Text = FormatUtil.Format(goods.PaymentPrice);
        }
    }
}
