namespace Game.Player.Card;

/// <summary>Part of the table's player card: closes the card by itself the first frame its player has left the seat.</summary>
internal sealed class SeatLeftWatch : Component
{
    public PlayerInfoDialog? Card { get; set; }

    protected override void OnUpdate()
    {
        if (Card is not { SeatLeft: true } card)
            return;
        Enabled = false;
        card.AutoClose();
    }
}
