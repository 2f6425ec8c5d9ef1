/*
 * Marks an unpaid order with a small badge that leads back to its payment. Show stores the order
 * and makes the badge visible; a tap passes that order to PurchaseAgainDialog and then destroys
 * the badge, so a badge serves one tap.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>The badge on the shop button for an order left unpaid; a tap offers to finish it.</summary>
public sealed class RecoverPurchaseComponent : Component
{
    public const string Key = LobbyManager.RecoverPurchaseKey;

    private OrderEntity? _order;

    public void Show(OrderEntity order)
    {
        _order = order;
        Node.Active = true;
    }

    protected override void OnCreate() => Get<Button>()?.OnClick.Add(() =>
    {
        Audio.Play(UiSounds.ButtonClick);
        // A tap before Show has supplied an order only plays the sound and keeps the badge.
        if (_order is null)
            return;
        UIUtil.CreateDialog<PurchaseAgainDialog>(PurchaseAgainDialog.Key)?.Show(_order);
        Node.Destroy();
    });

    [Template(Key)]
    private static Node Build(RecoverPurchaseComponent badge)
    {
        var node = new Node("RecoverPurchase") { SizeDelta = new(44) };
        // Leaves the badge out of its parent's layout, so that the anchor and offset below place
        // it.
        node.Add(new LayoutItem { Ignore = true });
        node.AnchorMin = node.AnchorMax = new(0, 1);
        node.AnchoredPosition = new(8, -8);
        var face = node.Add(new Image { Sprite = Surface.Disc, Color = Palette.Danger });
        var glyph = Ui.IconImage(Icon.Warning, 28, Palette.Text);
        glyph.Node.AnchorMin = glyph.Node.AnchorMax = new(0.5f);
        node.AddChild(glyph.Node);
        // OnCreate attaches the tap to this button through Get; without a button the badge would
        // not react.
        node.Add(new Button { Target = face });
        return node;
    }
}
