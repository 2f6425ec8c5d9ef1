using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>The names the table gives to hands and actions.</summary>
public static class DezhouPokerUtil
{
    public static string GetTileTypeString(TileType type) => type switch
    {
        TileType.Single => "High card".Translate(),
        TileType.Pair => "Pair".Translate(),
        TileType.TwoPairs => "Two pairs".Translate(),
        TileType.ThreeOfAKind => "3 of a kind".Translate(),
        TileType.Straight => "Straight".Translate(),
        TileType.SameColor => "Flush".Translate(),
        TileType.FullHouse => "Full house".Translate(),
        TileType.Bomb => "4 of a kind".Translate(),
        TileType.SameColorStraight => "Straight flush".Translate(),
        _ => "",
    };

    /// <summary>What a seat's caption says after an action.</summary>
    public static string ActionName(ActionTypes type) => type switch
    {
        ActionTypes.Discard => "Fold".Translate(),
        ActionTypes.Check => "Check".Translate(),
        ActionTypes.Call => "Call".Translate(),
        ActionTypes.Raise => "Raise".Translate(),
        ActionTypes.AllIn => "All in".Translate(),
        ActionTypes.SmallBind => "Small blind".Translate(),
        ActionTypes.BigBlind => "Big blind".Translate(),
        ActionTypes.Straddle => "Straddle".Translate(),
        ActionTypes.Ante => "Ante".Translate(),
        _ => "",
    };

    /// <summary>The cards of <paramref name="cards"/> that make the hand's type, in their order: the pairs, sets or quads, the whole
    /// five of a straight or flush, or the high card.</summary>
    public static List<Card> GetHighlightCards(HandPile handPile, List<Card>? cards)
    {
        if (cards is null)
            return [];
        static bool SameRank(Card card, Card? other) => other is not null && card.Rank == other.Rank;
        return handPile.Type switch
        {
            TileType.Pair or TileType.ThreeOfAKind or TileType.Bomb => cards.FindAll(card => SameRank(card, handPile.SameCard1)),
            TileType.TwoPairs or TileType.FullHouse => cards.FindAll(card => SameRank(card, handPile.SameCard1) || SameRank(card, handPile.SameCard2)),
            TileType.Straight or TileType.SameColor or TileType.SameColorStraight => cards,
            _ => cards.FindAll(card => handPile.MaxCard is { } max && card.Suit == max.Suit && card.Rank == max.Rank),
        };
    }
}
