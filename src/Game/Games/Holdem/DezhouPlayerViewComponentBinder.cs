using Engine.Graphics;
using Game.Room;

namespace Game.Games.Holdem;

/// <summary>
/// Binds the hold'em seat: the shared parts, then the statistics card that only this table sends, with its line, its icon and the best
/// hand's name and five cards. The all-in badge under the portrait belongs to the seat's player and goes when the seat is emptied.
/// </summary>
public sealed class DezhouPlayerViewComponentBinder : PlayerViewComponentBinder
{
    private static readonly string[] BestHandCards =
    [
        "ChatInfo/StatMessageContainer/TextChat/BestHand/Piles/Card1", "ChatInfo/StatMessageContainer/TextChat/BestHand/Piles/Card2",
        "ChatInfo/StatMessageContainer/TextChat/BestHand/Piles/Card3", "ChatInfo/StatMessageContainer/TextChat/BestHand/Piles/Card4",
        "ChatInfo/StatMessageContainer/TextChat/BestHand/Piles/Card5",
    ];

    public override void Bind(PlayerView target)
    {
        base.Bind(target);
        var overlay = target.OtherContent;
        target.StatMessageContainer = new StatMessage
        {
            Root = overlay?.Find(StatMessagePath),
            Content = Part<Label>(overlay, "ChatInfo/StatMessageContainer/TextChat/Content"),
            Icon = Part<Image>(overlay, "ChatInfo/StatMessageContainer/TextChat/Image/Icon"),
            HandPileRoot = overlay?.Find("ChatInfo/StatMessageContainer/TextChat/BestHand"),
            Piles = [.. BestHandCards.Select(path => Part<Image>(overlay, path)).OfType<Image>()],
            HandPileType = Part<Label>(overlay, "ChatInfo/StatMessageContainer/TextChat/BestHand/Background/Text"),
        };
        Hide(target, NinePlayerViewGroup.AllInMarkName);
    }

    public override void OnReset(PlayerView target)
    {
        base.OnReset(target);
        Hide(target, NinePlayerViewGroup.AllInMarkName);
    }
}
