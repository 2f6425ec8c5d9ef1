using Game.Room;

namespace Game.Games.Holdem;

public sealed partial class CardPileGroup
{
    public const string Key = "Game/DezhouPoker/Prefabs/NineCardPileGroup";

    /// <summary>How far the board sits above the felt's middle, so that the pot line fits between it and the own seat's ring.</summary>
    public const float BoardLift = 12;

    /// <summary>The board in the middle of the felt, and a layer for the seats' piles, which the table lays beside its seats.</summary>
    [Template(Key)]
    internal static Node Build(CardPileGroup group)
    {
        var root = new Node("NineCardPileGroup").FillParent();
        group.SeatLayer = new Node("Piles").FillParent();
        root.AddChild(group.SeatLayer);
        group.CommonPile = CardPile.Create(root, "CommonPile", CardPile.BoardScale, labelled: false, capacity: CardPile.BoardCards);
        group.CommonPile.Node.AnchoredPosition = new(0, TableView.TableLift + BoardLift);
        return root;
    }
}
