using Engine.Graphics;
using Game.Theme;

namespace Game.Games.Blackjack;

/// <summary>The faces and the back that the Blackjack table draws its cards with.</summary>
public static class BlackjackCards
{
    /// <summary>The patterned back of every card of the shoe: the player's chosen card back, else the house's.</summary>
    public static Sprite Back() => ArtSprites.Back();

    /// <summary>The face of a card; a blank or unknown card shows the back.</summary>
    public static Sprite Face(Card? card) =>
        card is { Rank: > CardRank.Invalid and <= CardRank.King, Suit: > CardType.Invalid and < CardType.Boss } ? ArtSprites.Card(card.GetAssetName()) ?? Back() : Back();
}
