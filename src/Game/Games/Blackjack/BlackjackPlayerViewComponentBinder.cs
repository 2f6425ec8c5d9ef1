using Game.Room;

namespace Game.Games.Blackjack;

/// <summary>
/// Binds the Blackjack seat: the shared parts, with the statistics card's slot alone, since this table sends no statistics. The
/// "Thinking" tag sits centred on the rim of the avatar at every chair, clear of the hands beside the seat and of the stake label
/// that lies just above the middle seat while the camera waits.
/// </summary>
public sealed class BlackjackPlayerViewComponentBinder : PlayerViewComponentBinder
{
    /// <summary>How far the tag sits lower than the shared seat's, onto the rim of the avatar.</summary>
    public const float MarkDrop = 30;

    /// <summary>Which side of the table the seat is on: -1 left, 1 right, 0 the middle.</summary>
    public int Side { get; set; }

    public override void Bind(PlayerView target)
    {
        base.Bind(target);
        // Whichever chair the seat's player takes, the view is the same one moved there, so the tag never leans to a side.
        if (target.OperMark is { } mark)
            mark.AnchoredPosition = new(0, mark.AnchoredPosition.Y - MarkDrop);
    }

    public override void OnReset(PlayerView target)
    {
        base.OnReset(target);
        Hide(target, "AllInMark");
    }
}
