using Game.Room;

namespace Game.Games.Blackjack;

/// <summary>
/// Binds the Blackjack seat: the shared parts, with the statistics card's slot alone, since this table sends no statistics. A side
/// seat's hands lie towards the table's middle, so its "Thinking" tag stands above the avatar but towards the rail, clear of the cards,
/// and the middle seat's sits on the rim of its avatar, clear of its stake.
/// </summary>
public sealed class BlackjackPlayerViewComponentBinder : PlayerViewComponentBinder
{
    /// <summary>How far towards the rail the tag of a side seat stands.</summary>
    public const float OperMarkShift = 70;

    /// <summary>
    /// How far the middle seat's tag sits lower, onto the rim of the avatar: while the camera waits, the seat's stake label lies just
    /// above the avatar, where the tag would cover it.
    /// </summary>
    public const float MiddleMarkDrop = 30;

    /// <summary>Which side of the table the seat is on: -1 left, 1 right, 0 the middle.</summary>
    public int Side { get; set; }

    public override void Bind(PlayerView target)
    {
        base.Bind(target);
        if (target.OperMark is { } mark)
            mark.AnchoredPosition = Side == 0
                ? mark.AnchoredPosition - new Vector2(0, MiddleMarkDrop)
                : mark.AnchoredPosition with { X = Side * OperMarkShift };
    }

    public override void OnReset(PlayerView target)
    {
        base.OnReset(target);
        Hide(target, "AllInMark");
    }
}
