using System.Globalization;
using Engine.Graphics;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>One round's cards on the felt: a pile per seat dealt in, the own seat's first, and the board.</summary>
public sealed partial class CardPileGroup : Component
{
    /// <summary>The seat piles; the own seat's, when it plays, comes first.</summary>
    public List<CardPile> Piles { get; } = [];

    /// <summary>The own action bar, which answers for the own seat's pile.</summary>
    public MainCardPile? MainPile { get; set; }

    /// <summary>The board's five cards.</summary>
    public CardPile? CommonPile { get; private set; }

    /// <summary>One holder per pot, in pot order; it lies in the pot row of the table, so it outlives the group.</summary>
    public Node? ChipsContainer { get; set; }

    /// <summary>The pot holder filled last.</summary>
    public Node? Chips { get; private set; }

    /// <summary>Where the seat piles are laid.</summary>
    public Node? SeatLayer { get; private set; }

    public CardPile? GetPile(int position) => Piles.Find(pile => pile.Position == position);

    public CardPile? GetPile(string? playerId) => playerId is null ? null : Piles.Find(pile => pile.PlayerId == playerId);

    public List<CardPile> GetTotalCards() => [.. Piles];

    public int GetTotalCardsCount() => Piles.Count;

    public void RemovePile(int position) => Piles.RemoveAll(pile => pile.Position == position);

    public void RemoveUnusedPiles() => RemovePile(0);

    /// <summary>Adds a seat's pile; the own seat's goes first.</summary>
    public void AddPile(CardPile pile, bool own)
    {
        if (own)
            Piles.Insert(0, pile);
        else
            Piles.Add(pile);
    }

    /// <summary>Outlines every board card, or none.</summary>
    public void ShowOutline(bool show)
    {
        for (var i = 0; i < (CommonPile?.BigCardViews.Count ?? 0); i++)
            CommonPile!.Mark(i, show, 1);
    }

    /// <summary>
    /// The best five stay bright and the cards that make the hand type are outlined, on the board and in <paramref name="pile"/>;
    /// with <paramref name="isDark"/> the other cards of both are shaded. Every other hand still in is shown plain first.
    /// </summary>
    public void ShowBigestTiles(HandPile handPile, CardPile pile, bool isDark)
    {
        foreach (var seat in Piles)
        {
            if (!seat.IsGiveup)
                seat.ShowBiggest([], false);
        }
        var best = DezhouPokerUtil.GetHighlightCards(handPile, handPile.BiggestTiles);
        CommonPile?.ShowBiggest(best, isDark);
        pile.ShowBiggest(best, isDark);
    }

    /// <summary>Fills one holder per pot with its amount, making the holders that are missing.</summary>
    public void AddChips(List<BetPool>? pools)
    {
        if (pools is null || ChipsContainer is not { } container)
            return;
        for (var i = 0; i < pools.Count; i++)
        {
            var holder = i < container.ChildCount ? container.Children[i] : container.AddChild(DezhouPokerRoomHandler.BuildPotHolder());
            holder.Active = true;
            var label = holder.Find("BetAmount");
            label?.Active = true;
            if (label?.Find("Content") is { } content)
            {
                content.Get<Label>()?.Text = FormatUtil.Format(pools[i].TotalAmount);
                // The exact amount, kept beside the short one that shows.
                var exact = content.Find("Value") ?? content.AddChild(new Node("Value") { Active = false });
                (exact.Get<Label>() ?? exact.Add(new Label())).Text = pools[i].TotalAmount.ToString(CultureInfo.InvariantCulture);
            }
            Chips = holder;
        }
    }

    /// <summary>A fresh group under <paramref name="parent"/>, laid beneath what already lies there.</summary>
    public static CardPileGroup Create(Node parent)
    {
        var group = Templates.Instantiate(Key, parent)!.Get<CardPileGroup>()!;
        group.Node.SiblingIndex = 0;
        return group;
    }
}
