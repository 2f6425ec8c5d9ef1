using Engine.Graphics;
using Game.Theme;

namespace Game.Room;

/// <summary>The 52 faces of one card design, by suit and from ace to king.</summary>
public sealed class PokerSpriteSet : Component
{
    public const string Key2D = "Common/Poker/PokerSpriteSet_2D";

    /// <summary>The faces worn by the card meshes of the perspective tables.</summary>
    public const string Key3D = "Common/Poker/PokerSpriteSet_3D_3";

    private const int RanksPerSuit = 13;

    public List<Sprite?> Black { get; set; } = [];
    public List<Sprite?> Red { get; set; } = [];
    public List<Sprite?> Flower { get; set; } = [];
    public List<Sprite?> Square { get; set; } = [];

    /// <summary>The face of a card; none for a joker, a missing card or a rank beyond the king.</summary>
    public Sprite? FindSprite(Card? card)
    {
        if (card is null || card.Suit == CardType.Boss)
            return null;
        List<Sprite?>? faces = card.Suit switch
        {
            CardType.Diamonds => Square,
            CardType.Clubs => Flower,
            CardType.Hearts => Red,
            CardType.Spades => Black,
            _ => null,
        };
        if (faces is null)
        {
            Debuger.LogWarning("找不到匹配的牌 " + card.Suit);
            return null;
        }
        var index = (int)card.Rank - 1;
        return index >= 0 && index < faces.Count ? faces[index] : null;
    }

    /// <summary>The same face for a card mesh: the art is drawn once and serves flat pictures and meshes alike.</summary>
    public Sprite? FindTexture(Card? card) => FindSprite(card);

    /// <summary>The faces, drawn from the card art.</summary>
    [Template(Key2D)]
    [Template(Key3D)]
    internal static Node Build(PokerSpriteSet set)
    {
        set.Black = Faces(CardType.Spades);
        set.Red = Faces(CardType.Hearts);
        set.Flower = Faces(CardType.Clubs);
        set.Square = Faces(CardType.Diamonds);
        return new Node("PokerSpriteSet");
    }

    private static List<Sprite?> Faces(CardType suit) =>
        [.. Enumerable.Range(1, RanksPerSuit).Select(rank => ArtSprites.Card(new Card(suit, (CardRank)rank).GetAssetName()))];
}
