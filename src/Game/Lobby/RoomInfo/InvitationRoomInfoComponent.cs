using Engine.Graphics;

namespace Game.Lobby;

/// <summary>What joining a private room costs one player: who pays (one child of <see cref="Payment"/> per way) and the price.</summary>
public sealed class InvitationRoomInfoComponent
{
    public Node? Root { get; set; }

    /// <summary>Holds one child per payment type, named "OWN" and "AA"; only the room's own is shown.</summary>
    public Node? Payment { get; set; }

    public Label? PaymentPrice { get; set; }

    public void Show(string? paymentType, long price)
    {
        Root?.Active = true;
        foreach (var child in Payment?.Children ?? [])
            child.Active = child.Name == paymentType;
        PaymentPrice?.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
