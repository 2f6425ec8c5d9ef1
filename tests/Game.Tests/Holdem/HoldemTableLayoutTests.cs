using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Game.Games.Holdem;
using Game.Room;
using Protocol.Holdem;
using static Game.Tests.Room.Overlaps;

namespace Game.Tests.Holdem;

/// <summary>
/// The full table of nine, which holds every seat place a smaller room picks from, with the longest blind labels and a bet at every
/// seat: the labels, bets, pot, board and the own seat's ring keep clear of each other.
/// </summary>
public sealed class HoldemTableLayoutTests : StageTest
{
    private const float Gap = 8;

    private Node Table()
    {
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Holdem/Table-Preflop-Nine").Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        Tick(30);
        return table;
    }

    private static List<PlayerView> Seats(Node table) => table.GetInChildren<PlayerViewGroup>()!.TotalPlayers;

    private static List<CardPile> Piles(Node table) => [.. table.GetAllInChildren<CardPile>().Where(pile => pile.Node.Name.StartsWith("Pile", StringComparison.Ordinal))];

    private static Rect Pot(Node table) => table.Find("GameContent/GameInfo/Pot")!.WorldRect;

    [Theory]
    [InlineData(ActionTypes.SmallBind)]
    [InlineData(ActionTypes.BigBlind)]
    [InlineData(ActionTypes.AllIn)]
    public void No_seat_s_bet_covers_any_seat_s_action_label(ActionTypes action)
    {
        var table = Table();
        foreach (var seat in Seats(table))
            seat.Betting = 200_000;
        foreach (var pile in Piles(table))
            pile.ShowActionRecord(action, 200_000);
        Tick(30);

        var bets = Seats(table).Select(seat => (Name: seat.Node.Name + "'s bet", Rect: seat.BettingMark.Root!.WorldRect)).ToList();
        AssertNone(Piles(table).SelectMany(pile => Covering(bets, pile.MarkOf(action)!.WorldRect, pile.Node.Name + "'s label")));
    }

    [Fact]
    public void The_pot_keeps_clear_of_the_board_and_of_the_own_seat_s_ring()
    {
        var table = Table();
        var pot = Pot(table);
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        board.SetFaces([new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace),
            new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two)]);
        Tick(10);

        var ring = Seats(table)[0].Timer!.Node.WorldRect;
        var radius = ring.Width / 2;
        var nearest = Vector2.Clamp(ring.Center, pot.Min, pot.Max);
        Assert.True(Vector2.Distance(nearest, ring.Center) >= radius + Gap, $"the pot {pot} reaches the ring round {ring.Center}, radius {radius}");
        var cards = board.Node.Find("BigCards")!.WorldRect;
        Assert.True(cards.Y - pot.YMax >= Gap || pot.Y - cards.YMax >= Gap, $"the pot {pot} touches the board {cards}");
    }

    [Fact]
    public void The_own_hand_s_type_rising_at_the_showdown_leaves_the_pot_in_view()
    {
        var table = Table();
        var own = Piles(table)[0];
        DezhouPokerAnimationManager.Instance!.ShowPileTypeResult(TileType.Pair, own, null);
        Tick(10);

        var type = DezhouPokerAnimationManager.Instance.Node.Find("PileTypeTxt")!.WorldRect;
        Assert.False(type.Overlaps(Pot(table)), $"the hand type {type} covers the pot {Pot(table)}");
    }

    [Fact]
    public void A_winner_s_hand_name_stays_clear_of_its_rising_cards_and_of_every_avatar_and_name_plate()
    {
        var table = Table();
        var others = Piles(table).Skip(1).ToList();
        foreach (var pile in others)
        {
            pile.SetFaces([new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)]);
            pile.ShowResult(TileType.TwoPairs, win: true, showAnimation: false);
            pile.CardSplitAnimation();
            foreach (var card in pile.Cards)
                pile.Lift(pile.CardOf(card)!, CardPile.WinLift, CardPile.WinScale, 0.3f);
        }
        Tick(30);

        var avatars = Seats(table).Select(seat => (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect))
            .Concat(Seats(table).Select(seat => (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect)))
            .Concat(Seats(table).Select(seat => (Name: seat.Node.Name + "'s gift button", Rect: seat.Node.Subtree().First(node => node.Name == "GiftBtn").WorldRect))).ToList();
        AssertNone(others.SelectMany(pile =>
        {
            var cards = pile.Cards.Select(card => (Name: pile.Node.Name + "'s card", Rect: pile.CardOf(card)!.Node.WorldRect));
            return Covering([.. cards, .. avatars], Written(CaptionOf(pile)), pile.Node.Name + "'s hand's name");
        }));
    }

    [Fact]
    public void The_longest_hand_name_at_every_seat_keeps_a_gap_from_the_dealer_and_her_tip_button()
    {
        var table = Table();
        foreach (var pile in Piles(table).Skip(1))
        {
            pile.SetFaces([new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)]);
            pile.ShowResult(TileType.SameColorStraight, win: false, showAnimation: false);
        }
        Tick(30);

        var dealer = new[] { "Dealer1", "RewardBtn" }.Select(name => (Name: name, Rect: Grown(table.Subtree().First(node => node.Name == name).WorldRect))).ToList();
        var faults = Piles(table).Skip(1).SelectMany(pile => Covering(dealer, Written(CaptionOf(pile)), pile.Node.Name + "'s hand's name"));
        AssertNone(faults);
    }

    [Fact]
    public void The_winner_pill_keeps_a_gap_from_every_name_plate_at_each_seat()
    {
        var table = Table();
        var seats = Seats(table);
        var piles = Piles(table);
        var plates = seats.Select(seat => (Name: seat.Node.Name + "'s plate", Rect: seat.Content!.Find("Name")!.WorldRect)).ToList();
        var faults = new List<string>();
        for (var i = 0; i < seats.Count; i++)
        {
            DezhouPokerAnimationManager.Instance!.ShowWinner(seats[i], piles[i], i == 0);
            Tick(15);
            var pill = DezhouPokerAnimationManager.Instance.Node.Children.Last(child => child.Name == "Winner").WorldRect;
            faults.AddRange(Covering(plates, Grown(pill), seats[i].Node.Name + "'s pill, with its gap,"));
        }
        AssertNone(faults);
    }

    private static Rect Grown(Rect rect) => Game.Tests.Room.Overlaps.Grown(rect, Gap);

    private static Label CaptionOf(CardPile pile) => (pile.Node.Find("Labels/Caption") ?? pile.Node.Find("Caption"))!.Get<Label>()!;

    /// <summary>Where a label's text lies in its rectangle, as wide as the text and as aligned.</summary>
    private static Rect Written(Label label)
    {
        var slot = label.Node.WorldRect;
        var width = label.PreferredWidth * slot.Width / label.Node.Width;
        var x = label.Align switch
        {
            TextAlign.Left => slot.X,
            TextAlign.Right => slot.XMax - width,
            _ => slot.Center.X - width / 2,
        };
        return slot with { X = x, Width = width };
    }

    [Fact]
    public void The_own_longest_chat_bubble_covers_no_board_card()
    {
        var table = Table();
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        board.SetFaces([new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace),
            new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two)]);
        var own = Seats(table)[0];
        DezhouPokerRoomHandler.PlaceOwnBubblesBesideBoard(own);
        own.ShowTextMessage("This is a rather long message, sixty letters to see it grow!");
        Tick(5);

        var bubble = own.TextMessageContainer.Root!.WorldRect;
        var covered = board.Cards.Select(card => board.CardOf(card)!.Node.WorldRect).Where(bubble.Overlaps).ToList();
        Assert.True(covered.Count == 0, $"the bubble {bubble} covers the board cards at {string.Join(", ", covered)}");
    }

    [Fact]
    public void The_invitation_banner_covers_no_seat()
    {
        var table = Table();
        var banner = table.Find("InviteMatchRoomInfo")!;
        banner.Active = true;
        Tick(5);

        var covered = Seats(table).Where(seat => seat.Node.WorldRect.Overlaps(banner.WorldRect) || seat.BettingMark.Root!.WorldRect.Overlaps(banner.WorldRect));
        Assert.Empty(covered.Select(seat => seat.Node.Name));
        Assert.Empty(Piles(table).Where(pile => pile.Node.WorldRect.Overlaps(banner.WorldRect)).Select(pile => pile.Node.Name));
    }
}
