using Engine.Graphics;
using Game.Games.Holdem;
using Protocol.Holdem;

namespace Game.Tests.Holdem;

public sealed class CardPileTests : StageTest
{
    [Fact]
    public void A_pile_shows_one_action_label_with_its_amount_and_all_in_marks_the_seat_until_the_pile_goes()
    {
        var seatMark = Node.Create("AllInMark");
        seatMark.Active = false;
        var pile = CardPile.Create(Scenes.Root, "Pile", CardPile.OtherScale);
        pile.AllInMark = seatMark;

        pile.ShowActionRecord(ActionTypes.Raise, 1_500, true);
        Assert.Equal([pile.RaiseActionMark], Shown(pile));
        Assert.Equal("1.5K", pile.RaiseActionMark!.Find("Value")!.Get<Label>()!.Text);

        pile.ShowActionRecord(ActionTypes.Invalid);
        Assert.Empty(Shown(pile));

        pile.ShowActionRecord(ActionTypes.AllIn, 8_000);
        Assert.Equal([pile.AllInActionMark], Shown(pile));
        Assert.True(pile.IsAllIn);
        Assert.True(seatMark.Active);

        pile.Node.Destroy();
        Tick();
        Assert.False(seatMark.Active);
    }

    /// <summary>Each pot's holder shows its amount short and keeps the exact amount in a hidden "Value"; a holder is made when missing.</summary>
    [Fact]
    public void A_pot_shows_its_amount_short_and_keeps_it_exact_in_a_hidden_value()
    {
        var group = CardPileGroup.Create(Scenes.Root);
        group.ChipsContainer = Node.Create("Pots", Scenes.Root);
        group.AddChips([new BetPool { TotalAmount = 1_234_567 }, new BetPool { TotalAmount = 800 }]);
        group.AddChips([new BetPool { TotalAmount = 1_234_568 }, new BetPool { TotalAmount = 900 }]);

        var amounts = group.ChipsContainer!.Children.Take(2).Select(static holder => holder.Find("BetAmount/Content")!).ToList();
        Assert.Equal(["1.23M", "900"], amounts.Select(static content => content.Get<Label>()!.Text));
        Assert.Equal(["1234568", "900"], amounts.Select(static content => content.Find("Value")!.Get<Label>()!.Text));
        Assert.All(amounts, static content => Assert.False(content.Find("Value")!.Active));
        Assert.All(amounts, static content => Assert.Single(content.Children, static child => child.Name == "Value"));
    }

    [Fact]
    public void The_own_cards_glide_back_to_their_place_when_the_squeeze_view_closes_twice_in_a_row()
    {
        Card[] hand = [new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Six)];
        var pile = CardPile.Create(Scenes.Root, "Pile", CardPile.OwnScale);
        pile.SetFaces(hand);
        Tick(10);
        var rest = hand.Select(card => pile.CardOf(card)!.Node.LocalPosition).ToArray();

        // A second close while the first glide is under way, as two views of the same deal closing one after the other.
        pile.ShowCardAnimation();
        Tick(3);
        pile.ShowCardAnimation();
        Tick(60);

        Assert.Equal(rest, hand.Select(card => pile.CardOf(card)!.Node.LocalPosition));
    }

    /// <summary>
    /// A winner's two cards part so that their middles stand 100 apart: evenly to 50 either side of the row's middle for a seat
    /// above or below its cards, the far card alone for a seat beside them, and not at all where the seat has no room.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, -50, 50)]
    [InlineData(0f, true, -41.5f, 58.5f)]
    [InlineData(1f, true, -58.5f, 41.5f)]
    [InlineData(0f, false, -41.5f, 41.5f)]
    public void A_winner_s_cards_part_to_stand_a_hundred_apart(float seatSide, bool parts, float left, float right)
    {
        Card[] hand = [new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.Ace)];
        var pile = CardPile.Create(Scenes.Root, "Pile", CardPile.OtherScale);
        pile.SeatSide = seatSide;
        pile.PartsForWin = parts;
        pile.SetFaces(hand);
        Tick();

        pile.CardSplitAnimation();
        Tick(30);

        var row = pile.Node.Find("BigCards")!.WorldRect;
        var scale = row.Height / (Game.Theme.CardArt.Height * CardPile.OtherScale);
        var middles = hand.Select(card => (pile.CardOf(card)!.Node.WorldRect.Center.X - row.Center.X) / scale).ToArray();
        Assert.Equal(left, middles[0], 0.01f);
        Assert.Equal(right, middles[1], 0.01f);
    }

    private static Node?[] Shown(CardPile pile) =>
        [.. new[] { pile.RaiseActionMark, pile.CallActionMark, pile.CheckActionMark, pile.FoldActionMark, pile.AllInActionMark, pile.BasicPointMark,
            pile.BasicPoint2Mark, pile.StraddleMark, pile.AnteMark }.Where(mark => mark is { ActiveInScene: true })];
}
