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

    [Theory]
    [InlineData(ActionTypes.SmallBind)]
    [InlineData(ActionTypes.BigBlind)]
    public void The_own_blind_label_keeps_clear_of_the_own_cards_and_seat(ActionTypes action)
    {
        var table = Table();
        var own = Piles(table)[0];
        var seat = Seats(table)[0];
        own.SetFaces([new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.Ace)]);
        own.ShowActionRecord(action, 200_000);
        // The own turn lifts the cards a little above their row.
        own.CardAnimationOnAction(true);
        Tick(30);

        var pieces = own.Cards.Select(card => (Name: "own card " + card.Rank, Rect: own.CardOf(card)!.Node.WorldRect))
            .Append((Name: "own avatar", Rect: seat.Header!.Node.WorldRect))
            .Append((Name: "own name plate", Rect: seat.Content!.Find("Name")!.WorldRect))
            .Append((Name: "own gift button", Rect: seat.Node.Subtree().First(node => node.Name == "GiftBtn").WorldRect));
        AssertNone(Covering(pieces, own.MarkOf(action)!.WorldRect, "the own " + action + " label"));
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

    public static TheoryData<int, int> WindowShapes() => new() { { 1024, 768 }, { 1280, 720 }, { 1600, 900 }, { 1920, 1080 } };

    private static readonly Card[] Board =
    [
        new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace),
        new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two),
    ];

    /// <summary>The nine at a window of this shape, the river out and a long amount in the pot and in each of three side pots.</summary>
    private Node RiverWithSidePots(int width, int height)
    {
        Screen.Resize(new(width, height));
        var table = Table();
        table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile").SetFaces(Board);
        var group = table.GetInChildren<CardPileGroup>()!;
        group.ChipsContainer = table.Find("GameContent/GameInfo/ChipsContainer");
        group.AddChips([.. new long[] { 1_250_000, 860_500, 125_500, 99_990 }.Select(amount => new BetPool { TotalAmount = amount })]);
        table.Get<TableView>()!.SetPot(12_345_678);
        Tick(30);
        return table;
    }

    /// <summary>The pot's plate, each pot's holder and the board's cards: the middle of the felt.</summary>
    private static List<(string Name, Rect Rect)> Middle(Node table)
    {
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        return [(Name: "the pot", Rect: Pot(table)),
            .. table.Find("GameContent/GameInfo/ChipsContainer")!.Children.Select((holder, i) => (Name: $"pot {i + 1}", Rect: holder.WorldRect)),
            .. board.Cards.Select(card => (Name: "board card " + card.Rank, Rect: board.CardOf(card)!.Node.WorldRect))];
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void No_seat_s_bet_touches_the_pot_line_at_its_widest_the_board_or_a_name_plate(int width, int height)
    {
        var table = RiverWithSidePots(width, height);
        // The longest bet the sample's blinds make, at every seat.
        foreach (var seat in Seats(table))
            seat.Betting = 200_000;
        Tick(10);

        var parts = Middle(table).Concat(Seats(table).Select(seat => (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect))).ToList();
        AssertNone(Seats(table).SelectMany(seat => Covering(parts, Grown(seat.BettingMark.Root!.WorldRect), seat.Node.Name + "'s bet, with its gap,")));
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void Every_winner_s_floating_score_has_its_own_room_as_it_rises(int width, int height)
    {
        var table = RiverWithSidePots(width, height);
        var seats = Seats(table);
        foreach (var pile in Piles(table).Skip(1))
        {
            pile.SetFaces([new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)]);
            pile.ShowResult(TileType.SameColorStraight, win: false, showAnimation: false);
        }
        Piles(table)[0].SetFaces([new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.Ace)]);
        Tick(30);
        var fixedParts = seats.SelectMany(seat => new[]
            {
                (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect),
                (Name: seat.Node.Name + "'s gift button", Rect: seat.Node.Subtree().First(node => node.Name == "GiftBtn").WorldRect),
                (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect),
            })
            .Concat(Piles(table).SelectMany(pile => pile.Cards.Select(card => (Name: pile.Node.Name + "'s " + card.Rank, Rect: pile.CardOf(card)!.Node.WorldRect))))
            .Concat(Piles(table).Skip(1).Select(pile => (Name: pile.Node.Name + "'s hand's name", Rect: Written(CaptionOf(pile)))))
            .Concat(Middle(table).Where(part => !part.Name.StartsWith("pot ", StringComparison.Ordinal)))
            .ToList();

        // A split pot pays several seats at once: here every seat wins at once.
        var animations = DezhouPokerAnimationManager.Instance!;
        foreach (var seat in seats)
            animations.ShowWinnings(seat, 1_250_000);
        var scores = animations.Node.Children.Where(child => child.Name == "Score").ToList();
        Assert.Equal(seats.Count, scores.Count);

        var window = table.WorldRect;
        var faults = new List<string>();
        foreach (var moment in new[] { "appearing", "risen" })
        {
            Tick(moment == "appearing" ? 1 : 20);
            var shown = scores.Select((score, i) => (Name: $"{seats[i].Node.Name}'s score {moment}", Rect: score.WorldRect)).ToList();
            for (var i = 0; i < shown.Count; i++)
            {
                var (name, rect) = shown[i];
                // The amount floats over its own seat's portrait, and over nothing else.
                var others = fixedParts.Where(part => !part.Name.StartsWith(seats[i].Node.Name + "'s avatar", StringComparison.Ordinal)
                    && !part.Name.StartsWith(seats[i].Node.Name + "'s gift", StringComparison.Ordinal));
                faults.AddRange(Covering([.. others, .. shown.Skip(i + 1)], Grown(rect), name));
                if (rect.Intersect(window) != rect)
                    faults.Add($"{name} at {rect} runs off {window}");
            }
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
