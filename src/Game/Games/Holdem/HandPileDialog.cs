/*
 * Lists the hand types and marks the one the player holds. Show rebuilds the list on each call
 * from the hidden first row, and FillCards does the same inside a row from its hidden first card.
 * The own row takes its cards from the given hand, the others from Examples.
 */
using Engine.Graphics;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>The hand types from best to worst, each with an example; the own best hand is marked and shows its own cards.</summary>
public sealed partial class HandPileDialog : Dialog
{
    public const string Key = "Game/DezhouPoker/Prefabs/HandPileDialog";
    private static readonly Color SelectedColor = new(1, 0.92156863f, 0.015686275f);

    public Node? ItemRoot { get; set; }

    /// <summary>Example cards of each hand type.</summary>
    public static readonly IReadOnlyDictionary<TileType, Card[]> Examples = new Dictionary<TileType, Card[]>
    {
        [TileType.SameColorStraight] = Cards(CardType.Clubs, CardRank.Nine, CardRank.Eight, CardRank.Seven, CardRank.Six, CardRank.Five),
        [TileType.Bomb] = [new(CardType.Hearts, CardRank.Seven), new(CardType.Diamonds, CardRank.Seven), new(CardType.Clubs, CardRank.Seven), new(CardType.Spades, CardRank.Seven)],
        [TileType.FullHouse] = [new(CardType.Hearts, CardRank.Jack), new(CardType.Diamonds, CardRank.Jack), new(CardType.Clubs, CardRank.Jack), new(CardType.Clubs, CardRank.Five), new(CardType.Spades, CardRank.Five)],
        [TileType.SameColor] = Cards(CardType.Spades, CardRank.Jack, CardRank.Ten, CardRank.Eight, CardRank.Five, CardRank.Four),
        [TileType.Straight] = [new(CardType.Hearts, CardRank.Five), new(CardType.Hearts, CardRank.Four), new(CardType.Spades, CardRank.Three), new(CardType.Clubs, CardRank.Two), new(CardType.Spades, CardRank.Ace)],
        [TileType.ThreeOfAKind] = [new(CardType.Hearts, CardRank.Eight), new(CardType.Clubs, CardRank.Eight), new(CardType.Spades, CardRank.Eight)],
        [TileType.TwoPairs] = [new(CardType.Hearts, CardRank.Nine), new(CardType.Clubs, CardRank.Nine), new(CardType.Hearts, CardRank.Eight), new(CardType.Clubs, CardRank.Eight)],
        [TileType.Pair] = [new(CardType.Hearts, CardRank.Nine), new(CardType.Clubs, CardRank.Nine)],
        [TileType.Single] = [new(CardType.Hearts, CardRank.King)],
    };

    private static Card[] Cards(CardType suit, params CardRank[] ranks) => [.. ranks.Select(rank => new Card(suit, rank))];

    /// <summary>The type marked in the list, or <see cref="TileType.Invalid"/> before it is shown.</summary>
    public TileType Selected { get; private set; }

    /// <summary>
    /// Selected is set before the check for a missing list, so it follows the hand even when no
    /// rows can be built.
    /// </summary>
    public void Show(HandPile handPile)
    {
        Show(true);
        PlayDialogAnimation(true);
        Selected = handPile.Type;
        if (ItemRoot is not { } root || root.ChildCount == 0)
            return;
        var template = root.Children[0];
        template.Active = false;
        // Removes the rows of an earlier call but keeps the template at index 0. Counting down
        // keeps the remaining indexes valid as rows go.
        for (var i = root.ChildCount - 1; i > 0; i--)
            root.Children[i].Destroy();
        // The order comes from the numeric values of TileType, highest first. A type without an
        // entry in Examples, such as Invalid, gets no row, and a hand of that type marks nothing.
        foreach (var type in Enum.GetValues<TileType>().Where(Examples.ContainsKey).OrderDescending())
        {
            var row = template.Copy(root);
            row.Active = true;
            var selected = type == handPile.Type;
            row.Find("Mark/Selected")?.Active = selected;
            var name = row.Find("Type")?.Get<Label>();
            name?.Text = DezhouPokerUtil.GetTileTypeString(type);
            if (selected)
                name?.Color = SelectedColor;
            // The own row shows only the cards that make the type: a pair shows two of its five.
            // If BiggestTiles is null the list is empty and the row has no cards.
            var cards = selected ? DezhouPokerUtil.GetHighlightCards(handPile, handPile.BiggestTiles) : [.. Examples[type]];
            FillCards(row.Find("Cards"), cards, selected);
        }
    }

    /// <summary>
    /// Only appends and never clears, so it relies on a freshly copied row whose holder contains
    /// just the card template.
    /// </summary>
    private static void FillCards(Node? holder, IReadOnlyList<Card> cards, bool outlined)
    {
        if (holder is null || holder.ChildCount == 0)
            return;
        var template = holder.Children[0];
        template.Active = false;
        foreach (var card in cards)
        {
            var view = template.Copy(holder);
            view.Active = true;
            // A card without a sprite shows a back instead of an empty image.
            view.Get<Image>()?.Sprite = PokerUtil2D.Instance.FindSprite(card) ?? ArtSprites.Back();
            view.Find("Outline")?.Active = outlined;
        }
    }

    public override void Close()
    {
        // The base close may destroy the dialog, as Build sets DestroyOnClose, so the closing
        // animation plays only if it is still alive.
        base.Close();
        if (IsAlive)
            PlayDialogAnimation(false);
    }
}
