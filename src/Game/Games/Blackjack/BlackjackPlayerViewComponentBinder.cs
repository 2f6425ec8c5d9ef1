using Game.Room;

namespace Game.Games.Blackjack;

/// <summary>
/// Fits the shared seat view to the Blackjack table: a side seat's hands lie towards the table's middle, so its "Thinking" tag stands
/// above the avatar but towards the rail, clear of the cards. The seat template wires the shared members itself.
/// </summary>
public sealed class BlackjackPlayerViewComponentBinder : PlayerViewComponentBinder
{
    /// <summary>How far towards the rail the tag of a side seat stands.</summary>
    public const float OperMarkShift = 70;

    /// <summary>Which side of the table the seat is on: -1 left, 1 right, 0 the middle.</summary>
    public int Side { get; set; }

    public override void Bind(PlayerView target)
    {
        base.Bind(target);
        if (target.OperMark is { } mark)
            mark.AnchoredPosition = mark.AnchoredPosition with { X = Side * OperMarkShift };
    }
}
