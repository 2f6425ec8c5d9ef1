/*
 * Poses a poker table from a sample, gives it the widest texts and latest effects of a round, and
 * compares where the pieces end up on the screen. A test sets the window and language first,
 * builds the table, changes seats and piles, runs frames, and only then reads world rectangles.
 * Seats and Piles are matched by index, with the player's own at index 0. The rectangles go with a
 * name into Covering, whose findings are gathered as text and handed to AssertNone, so one failure
 * can report several collisions. The selected language is shared between tests, so those that
 * change it put it back.
 */
using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Engine.Localization;
using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Core;
using Protocol.Holdem;
using static Game.Tests.Room.Overlaps;

namespace Game.Tests.Holdem;

/// <summary>
/// The full table of nine, which holds every seat place a smaller room picks from, with the longest blind labels and a bet at every
/// seat: the labels, bets, pot, board and the own seat's ring keep clear of each other.
/// </summary>
public sealed class HoldemTableLayoutTests : StageTest
{
    /// <summary>
    /// The clearance, in world units, that Grown adds round a rectangle and that the pot must keep
    /// from the board and the ring. Checks that don't use it forbid only an overlap.
    /// </summary>
    private const float Gap = 8;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each starts with its own stage and
    /// the readable configuration set.
    /// </summary>
    public HoldemTableLayoutTests() : base(KitTest.Assets) => KitTest.UseReadableConfig();

    /// <summary>
    /// Builds a table by the name of its sample and runs 30 frames, so that callers start from a
    /// settled picture. A name that no sample carries makes First throw.
    /// </summary>
    private Node Table(string name = "Holdem/Table-Preflop-Nine")
    {
        // The sample is called without a target, so it must be a static method without parameters.
        // DoNotWrapExceptions lets an exception from inside it reach the test as itself and not
        // wrapped in a TargetInvocationException.
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == name).Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        Tick(30);
        return table;
    }

    /// <summary>
    /// The own seat comes first. Tests pair seat i with pile i, so this order and that of Piles
    /// have to agree.
    /// </summary>
    private static List<PlayerView> Seats(Node table) => table.GetInChildren<PlayerViewGroup>()!.TotalPlayers;

    /// <summary>
    /// The prefix keeps the seats' piles and leaves out the board, whose node is named CommonPile.
    /// The order is that in which the nodes are found, and index 0 is taken as the own pile.
    /// </summary>
    private static List<CardPile> Piles(Node table) => [.. table.GetAllInChildren<CardPile>().Where(pile => pile.Node.Name.StartsWith("Pile", StringComparison.Ordinal))];

    /// <summary>
    /// Reads the rectangle at the moment of the call, so call it after the frames that may move or
    /// widen the pot.
    /// </summary>
    private static Rect Pot(Node table) => table.Find("GameContent/GameInfo/Pot")!.WorldRect;

    /// <summary>
    /// A label can run into a neighbour's bet as well as its own seat's, so each label is compared
    /// with all the bets: 81 pairs at a table of nine.
    /// </summary>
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
        // Bets and labels have just changed their texts; the frames let them take their final size
        // and place before they are measured.
        Tick(30);

        // Made into a list because the bets are gone through once for each pile.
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
        // Two open cards stand in the row whatever the sample dealt, so there are card views to
        // measure the label against.
        own.SetFaces([new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.Ace)]);
        own.ShowActionRecord(action, 200_000);
        // The own turn lifts the cards a little above their row.
        own.CardAnimationOnAction(true);
        Tick(30);

        // The query is carried out only inside Covering, after the frames above, so it sees the
        // lifted cards.
        var pieces = own.Cards.Select(card => (Name: "own card " + card.Rank, Rect: own.CardOf(card)!.Node.WorldRect))
            .Append((Name: "own avatar", Rect: seat.Header!.Node.WorldRect))
            .Append((Name: "own name plate", Rect: seat.Content!.Find("Name")!.WorldRect))
            .Append((Name: "own gift button", Rect: seat.Node.Subtree().First(node => node.Name == "GiftBtn").WorldRect));
        AssertNone(Covering(pieces, own.MarkOf(action)!.WorldRect, "the own " + action + " label"));
    }

    /// <summary>
    /// The ring is round, so its bounding rectangle would be too strict at the corners. The pot is
    /// therefore measured by its distance from the ring's centre, and the board by its vertical gap
    /// alone.
    /// </summary>
    [Fact]
    public void The_pot_keeps_clear_of_the_board_and_of_the_own_seat_s_ring()
    {
        var table = Table();
        var pot = Pot(table);
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        // All five cards are out, so the board has its full width.
        board.SetFaces([new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace),
            new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two)]);
        Tick(10);

        var ring = Seats(table)[0].Timer!.Node.WorldRect;
        var radius = ring.Width / 2;
        // Clamping the ring's centre to the pot's rectangle gives the pot's nearest point to it.
        // With a radius of 50 that point must be at least 58 away. A centre inside the pot clamps
        // to itself, giving distance 0 and a failure.
        var nearest = Vector2.Clamp(ring.Center, pot.Min, pot.Max);
        Assert.True(Vector2.Distance(nearest, ring.Center) >= radius + Gap, $"the pot {pot} reaches the ring round {ring.Center}, radius {radius}");
        var cards = board.Node.Find("BigCards")!.WorldRect;
        // Y grows upwards, so the first half covers a pot below the board and the second a pot
        // above it. Standing side by side doesn't satisfy either half.
        Assert.True(cards.Y - pot.YMax >= Gap || pot.Y - cards.YMax >= Gap, $"the pot {pot} touches the board {cards}");
    }

    /// <summary>
    /// Asks only that the two don't overlap; the theory that follows repeats it over several
    /// windows and adds the cards' corner indices.
    /// </summary>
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

    /// <summary>
    /// The own hand's type, rising large over the own cards, leaves their corner indices and the pot in view, at every window shape.
    /// </summary>
    [Theory]
    [InlineData("Holdem/Table-Preflop-Nine", 1280, 720)]
    [InlineData("Holdem/Table-Preflop-Nine", 1024, 768)]
    [InlineData("Holdem/Table-Flop", 1920, 1080)]
    [InlineData("Holdem/Table-Flop", 2560, 1080)]
    public void The_own_hand_s_type_rising_at_the_showdown_leaves_the_own_cards_indices_in_view(string sample, int width, int height)
    {
        // The window gets its shape before the table is built, so the table is laid out for it
        // from the start.
        Screen.Resize(new(width, height));
        var table = Table(sample);
        var own = Piles(table)[0];
        DezhouPokerAnimationManager.Instance!.ShowPileTypeResult(TileType.Pair, own, null);
        Tick(10);

        var type = DezhouPokerAnimationManager.Instance.Node.Find("PileTypeTxt")!.WorldRect;
        // Without a least height, a name shrunk to almost nothing would pass the overlap check
        // below.
        Assert.True(type.Height >= 40, $"the hand's type {type} is too small to read");
        AssertNone(Covering([.. OwnIndices(own), ("the pot", Pot(table))], type, "the own hand's type"));
    }

    /// <summary>The corner indices of the own face-up cards, at their tops and, turned, at their feet.</summary>
    private static List<(string Name, Rect Rect)> OwnIndices(CardPile own)
    {
        // Only the views in the active scene count, as a hidden card has no index to cover.
        var cards = own.BigCardViews.Where(static card => card.Node.ActiveInScene).Select(static card => card.Node.WorldRect).ToList();
        // An empty list would let the callers' overlap checks pass without comparing anything.
        Assert.NotEmpty(cards);
        // The bounds are in the card art's own units, with Y counted down from the top edge, while
        // world Y grows upwards. That is why the top index is measured down from the card's YMax.
        var index = Game.Theme.CardArt.IndexBounds;
        var (w, h) = (Game.Theme.CardArt.Width, Game.Theme.CardArt.Height);
        // Scales the index from art to card. Say the art is 100 by 140, the index spans X 5 to 25
        // and Y 10 to 40, and the card is 50 by 70 at the origin. The top index then starts at
        // (2.5, 50) and measures 10 by 15. The foot index is the same turned by half a circle and
        // starts at (37.5, 5).
        return [.. cards.SelectMany((card, i) => new (string Name, Rect Rect)[]
        {
            ($"own card {i + 1}'s top index", new(card.X + card.Width * index.X / w, card.YMax - card.Height * index.YMax / h, card.Width * index.Width / w, card.Height * index.Height / h)),
            ($"own card {i + 1}'s foot index", new(card.XMax - card.Width * index.XMax / w, card.Y + card.Height * index.Y / h, card.Width * index.Width / w, card.Height * index.Height / h)),
        })];
    }

    /// <summary>
    /// Poses all the other seats as winners at once, so each caption meets its own raised cards and
    /// the portraits, plates and gift buttons of the whole table in one pass.
    /// </summary>
    [Fact]
    public void A_winner_s_hand_name_stays_clear_of_its_rising_cards_and_of_every_avatar_and_name_plate()
    {
        var table = Table();
        // The own pile is left out here; its hand's name has tests of its own below.
        var others = Piles(table).Skip(1).ToList();
        foreach (var pile in others)
        {
            pile.SetFaces([new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)]);
            pile.ShowResult(TileType.TwoPairs, win: true, showAnimation: false);
            pile.CardSplitAnimation();
            foreach (var card in pile.Cards)
                pile.Lift(pile.CardOf(card)!, CardPile.WinLift, CardPile.WinScale, 0.3f);
        }
        // The split and the 0.3-second lift must have ended, or the cards would be measured on
        // their way.
        Tick(30);

        var avatars = Seats(table).Select(seat => (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect))
            .Concat(Seats(table).Select(seat => (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect)))
            .Concat(Seats(table).Select(seat => (Name: seat.Node.Name + "'s gift button", Rect: seat.Node.Subtree().First(node => node.Name == "GiftBtn").WorldRect))).ToList();
        // A caption is compared with its own pile's cards, not with those of other piles, and with
        // the fixed parts of all seats. Written narrows the caption to its text, so the empty part
        // of its slot can't count as a collision.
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
            // Open cards and a result at each seat bring up the captions; the straight flush
            // serves as the longest name.
            pile.SetFaces([new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)]);
            pile.ShowResult(TileType.SameColorStraight, win: false, showAnimation: false);
        }
        Tick(30);

        // The dealer and her button are grown by the gap, so a text that comes within 8 units of
        // them is reported although it doesn't touch.
        var dealer = new[] { "Dealer1", "RewardBtn" }.Select(name => (Name: name, Rect: Grown(table.Subtree().First(node => node.Name == name).WorldRect))).ToList();
        var faults = Piles(table).Skip(1).SelectMany(pile => Covering(dealer, Written(CaptionOf(pile)), pile.Node.Name + "'s hand's name"));
        AssertNone(faults);
    }

    /// <summary>
    /// Shows the pill at one seat after another and compares it with the plates of all seats, its
    /// own included.
    /// </summary>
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
            // Pills of earlier seats may still be among the children, so the last one is taken as
            // the one just shown.
            var pill = DezhouPokerAnimationManager.Instance.Node.Children.Last(child => child.Name == "Winner").WorldRect;
            faults.AddRange(Covering(plates, Grown(pill), seats[i].Node.Name + "'s pill, with its gap,"));
        }
        AssertNone(faults);
    }

    /// <summary>
    /// One 4:3 window and three of 16:9. Several case lists below are built from it, so a shape
    /// added here multiplies through them.
    /// </summary>
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>
    /// MemberData needs a public static member, so the private shapes are handed out through this
    /// method, one case for each.
    /// </summary>
    public static TheoryData<int, int> WindowShapes()
    {
        var shapes = new TheoryData<int, int>();
        foreach (var (width, height) in Shapes)
            shapes.Add(width, height);
        return shapes;
    }

    /// <summary>
    /// Five cards shared by several tests. The field is readonly but its elements are not, so a
    /// test that changed one would change the board for the tests after it.
    /// </summary>
    private static readonly Card[] Board =
    [
        new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace),
        new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two),
    ];

    /// <summary>The nine at a window of this shape, the river out and a long amount in the pot and in each of three side pots.</summary>
    private Node RiverWithSidePots(int width, int height)
    {
        // Builds the widest middle of the table: five board cards, four pots with long amounts and
        // a long total. It runs the frames itself, so callers can measure at once.
        Screen.Resize(new(width, height));
        var table = Table();
        table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile").SetFaces(Board);
        var group = table.GetInChildren<CardPileGroup>()!;
        // The container is set before AddChips, because Middle and the pot test look for the new
        // holders among this node's children.
        group.ChipsContainer = table.Find("GameContent/GameInfo/ChipsContainer");
        // One holder comes up for each pool, in this order: the pot test expects 1.25M, 860.5K,
        // 125.5K and 99.99K from left to right in the list.
        group.AddChips([.. new long[] { 1_250_000, 860_500, 125_500, 99_990 }.Select(amount => new BetPool { TotalAmount = amount })]);
        // The total is set by itself and isn't the sum of the pools, which is 2,335,990. It serves
        // only to make the plate wide.
        table.Get<TableView>()!.SetPot(12_345_678);
        Tick(30);
        return table;
    }

    /// <summary>The pot's plate, each pot's holder and the board's cards: the middle of the felt.</summary>
    private static List<(string Name, Rect Rect)> Middle(Node table)
    {
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        // The names matter to callers: the score test drops the holders by the prefix "pot ",
        // which "the pot" doesn't match. Another wording here would change what that test
        // compares.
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
        // Only the bet is grown. Growing one of two rectangles by 8 already demands a gap of 8
        // between them.
        AssertNone(Seats(table).SelectMany(seat => Covering(parts, Grown(seat.BettingMark.Root!.WorldRect), seat.Node.Name + "'s bet, with its gap,")));
    }

    /// <summary>
    /// Checks the scores twice, just after they appear and once they have risen, because a spot
    /// that is free at the start may be taken at the end.
    /// </summary>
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
        // The own cards are laid open as well, so that they are among the obstacles; the own
        // pile's caption is not.
        Piles(table)[0].SetFaces([new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.Ace)]);
        Tick(30);
        // These parts are measured once, before the scores exist, and then serve for both moments.
        // The side pots' holders are dropped from the middle, while the pot's plate and the board
        // cards stay.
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
        // The list keeps the same score nodes through both moments; only their rectangles are read
        // again.
        var scores = animations.Node.Children.Where(child => child.Name == "Score").ToList();
        // Score i is taken below as that of seat i, which needs exactly one score for each seat,
        // in the order they were shown.
        Assert.Equal(seats.Count, scores.Count);

        var window = table.WorldRect;
        var faults = new List<string>();
        foreach (var moment in new[] { "appearing", "risen" })
        {
            // The frames add up: the first look comes after 1 frame and the second after 21.
            Tick(moment == "appearing" ? 1 : 20);
            var shown = scores.Select((score, i) => (Name: $"{seats[i].Node.Name}'s score {moment}", Rect: score.WorldRect)).ToList();
            for (var i = 0; i < shown.Count; i++)
            {
                var (name, rect) = shown[i];
                // The amount floats over its own seat's portrait, and over nothing else.
                var others = fixedParts.Where(part => !part.Name.StartsWith(seats[i].Node.Name + "'s avatar", StringComparison.Ordinal)
                    && !part.Name.StartsWith(seats[i].Node.Name + "'s gift", StringComparison.Ordinal));
                // Skip(i + 1) compares each pair of scores once, 36 pairs for nine seats. The gap
                // is asked of scores and fixed parts alike.
                faults.AddRange(Covering([.. others, .. shown.Skip(i + 1)], Grown(rect), name));
                // Cutting a rectangle by the window changes it only if some of it lies outside.
                if (rect.Intersect(window) != rect)
                    faults.Add($"{name} at {rect} runs off {window}");
            }
        }
        AssertNone(faults);
    }

    public static TheoryData<int, int, string> ShapesAndLanguages() => InBothLanguages(Shapes);

    /// <summary>
    /// Doubles the shapes by language, so the four in Shapes give eight cases.
    /// </summary>
    private static TheoryData<int, int, string> InBothLanguages(IEnumerable<(int Width, int Height)> shapes)
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in shapes)
        {
            cases.Add(width, height, "en");
            cases.Add(width, height, "zh-Hans");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(ShapesAndLanguages))]
    public void Neighbouring_seats_blind_labels_keep_apart_and_off_every_seat(int width, int height, string locale)
    {
        Screen.Resize(new(width, height));
        // The language is chosen before the table is built, so its labels are made in it. The
        // assertion stops the test if the language can't be selected, as it would otherwise
        // measure the wrong texts.
        Assert.True(Localizer.Current.Select(locale));
        try
        {
            var table = Table();
            var piles = Piles(table);
            // Each seat posts a blind with the widest amount a label can carry, small and big blinds in turn round the table.
            static ActionTypes Blind(int i) => i % 2 == 0 ? ActionTypes.SmallBind : ActionTypes.BigBlind;
            // Even seats post the small blind and odd ones the big. With nine seats, the last and
            // the first both have the small one.
            for (var i = 0; i < piles.Count; i++)
                piles[i].ShowActionRecord(Blind(i), 888_880);
            Tick(30);

            // Blind(i) is asked again here, so the mark that is measured is the one that was shown
            // at that seat.
            var labels = piles.Select((pile, i) => (Name: pile.Node.Name + "'s blind", Rect: pile.MarkOf(Blind(i))!.WorldRect)).ToList();
            var seats = Seats(table).SelectMany(seat => new[]
            {
                (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect),
                (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect),
            }).ToList();
            var gifts = Seats(table).Select(seat => (Name: seat.Node.Name + "'s gift button", Rect: seat.Node.Subtree().First(node => node.Name == "GiftBtn").WorldRect)).ToList();
            var faults = new List<string>();
            for (var i = 0; i < labels.Count; i++)
            {
                // Each pair of labels is compared once, and growing the first of the two is enough
                // to demand the gap.
                faults.AddRange(Covering(labels.Skip(i + 1), Grown(labels[i].Rect), labels[i].Name + ", with its gap,"));
                // Portraits and plates may stand right beside a label, so here the label isn't
                // grown and only an overlap counts.
                faults.AddRange(Covering(seats, labels[i].Rect, labels[i].Name));
                // A seat that has folded shows its fold in its cards' place instead of a blind.
                if (piles[i].Cards.Count > 0)
                    faults.AddRange(Covering(gifts, Grown(labels[i].Rect), labels[i].Name + ", with its gap,"));
            }
            AssertNone(faults);
        }
        finally
        {
            // The language outlives the test, so it goes back to English even when an assertion
            // fails; later tests would otherwise read other texts.
            Localizer.Current.Select("en");
        }
    }

    /// <summary>
    /// A bet's mark is the chip stack alone. The test therefore looks for chips under the plate's
    /// image, for the shortened amount, and for the absence of a currency icon.
    /// </summary>
    [Fact]
    public void Every_seat_s_bet_shows_one_chip_mark_the_stack_beside_its_amount()
    {
        var table = Table();
        var piles = Piles(table);
        var seats = Seats(table);
        var animations = DezhouPokerAnimationManager.Instance!;
        for (var i = 0; i < seats.Count; i++)
        {
            seats[i].Betting = 20_000;
            // BetingCoin hands back an enumerator that does its work step by step. The empty loop
            // drives it to its end at once, without waiting for what it yields; if it were only
            // created, its body wouldn't run.
            var stack = animations.BetingCoin(piles[i].BetCoinMark, 20_000, false);
            while (stack.MoveNext())
            {
            }
        }
        Tick(10);

        foreach (var seat in seats)
        {
            var plate = seat.BettingMark.Content!;
            // The whole subtree is searched, so an icon nested deeper in the plate is found as
            // well.
            Assert.DoesNotContain(plate.Subtree(), node => node.Get<TableCurrencyIcon>() is not null);
            Assert.NotEmpty(plate.Find("Image")!.Children);
            Assert.Equal("20K", plate.Find("Text")!.Get<Label>()!.Text);
        }
    }

    /// <summary>
    /// Covers the opposite cases together: a pot's holder has chips and no currency icon, while the
    /// total's plate has exactly one icon.
    /// </summary>
    [Fact]
    public void Each_pot_on_the_felt_shows_one_mark_like_a_bet_its_chip_stack_and_the_total_its_currency()
    {
        var table = RiverWithSidePots(1280, 720);
        var animations = DezhouPokerAnimationManager.Instance!;
        var holders = table.Find("GameContent/GameInfo/ChipsContainer")!.Children;
        foreach (var holder in holders)
        {
            // As with the bets, the enumerator has to be run to its end for the chips to be there.
            var drop = animations.BetingChips(125_500, holder.Find("Chips"), false);
            while (drop.MoveNext())
            {
            }
        }
        Tick(10);

        // Without this count, a table with no holders would pass the loop below untested.
        Assert.Equal(4, holders.Count);
        foreach (var holder in holders)
        {
            Assert.DoesNotContain(holder.Subtree(), node => node.Get<TableCurrencyIcon>() is not null);
            Assert.NotEmpty(holder.Find("Chips")!.Children);
        }
        // Compares texts and order together, so the holders must stand in the order in which the
        // pools were added.
        Assert.Equal(["1.25M", "860.5K", "125.5K", "99.99K"], holders.Select(holder => holder.Find("BetAmount/Content")!.Get<Label>()!.Text));
        Assert.Single(table.Find("GameContent/GameInfo/Pot")!.Subtree(), node => node.Get<TableCurrencyIcon>() is not null);
    }

    /// <summary>
    /// Measures the cards' places first, folds all seats but the own, and then checks each fold
    /// label's place, strength and distance from the seat's edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void A_folded_seat_s_label_takes_the_place_of_its_cards_at_full_strength(int width, int height)
    {
        Screen.Resize(new(width, height));
        var table = Table();
        var seats = Seats(table);
        var piles = Piles(table);
        foreach (var seat in seats)
            seat.Betting = 200_000;
        // Every seat holds its cards until it folds here, those the sample shows folded too.
        foreach (var pile in piles.Skip(1))
            pile.SetCards([null, null]);
        Tick(10);
        // The places are read before the folds and kept in a list; a query left open would be
        // carried out later and measure the table after the fold. The own pile is included so that
        // the indices still match.
        var cardsPlaces = piles.Select(pile => pile.ActionStateCenter!.WorldRect).ToList();
        // All three steps make up the fold here: the action's label, the pile's folded state and
        // the change to its cards.
        foreach (var pile in piles.Skip(1))
        {
            pile.ShowActionRecord(ActionTypes.Discard);
            pile.IsGiveup = true;
            pile.ShowDiscardCards();
        }
        Tick(30);

        var seatParts = seats.SelectMany(seat => new[]
        {
            (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect),
            (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect),
            (Name: seat.Node.Name + "'s bet", Rect: seat.BettingMark.Root!.WorldRect),
        }).ToList();
        var faults = new List<string>();
        // Starts at 1 because the own seat hasn't folded.
        for (var i = 1; i < piles.Count; i++)
        {
            var tag = piles[i].FoldActionMark!;
            var name = piles[i].Node.Name + "'s fold label";
            // Only the label's centre has to lie in the cards' old place, so its edges may reach
            // beyond it.
            if (!cardsPlaces[i].Contains(tag.WorldRect.Center))
                faults.Add($"{name} at {tag.WorldRect} is away from where its cards lay, {cardsPlaces[i]}");
            // A label can be faded by a parent although its own alpha is full, hence the product
            // over all its parents.
            if (Strength(tag) < 1)
                faults.Add(name + " is faded with its cards");
            // It keeps to the seat, just inside the cards' edge that faced the portrait, not out where the far card lay.
            var (label, cards, avatar) = (tag.WorldRect, cardsPlaces[i], seats[i].Header!.Node.WorldRect);
            // Measures inwards from the edge that faces the portrait. With cards from 100 to 200
            // and the portrait's centre at 250, a label ending at 190 gives 10. With the portrait
            // on the left, the left edges are compared instead.
            var seatEdge = avatar.Center.X > cards.Center.X ? cards.XMax - label.XMax : label.X - cards.X;
            // The inset may be off by one unit either way, so a label too far inside fails just as
            // one that sticks out.
            if (MathF.Abs(seatEdge - CardPile.FoldInset) > 1)
                faults.Add($"{name} at {label} stands {seatEdge} from the edge of its cards {cards} by the seat");
            faults.AddRange(Covering(seatParts, tag.WorldRect, name));
        }
        AssertNone(faults);
    }

    /// <summary>
    /// How far a raised card may reach over a neighbouring part before it counts as covering it.
    /// </summary>
    private const float GrazeUnits = 2;

    /// <summary>
    /// Takes the rise from RiseUnder, applies it to the own cards and then looks at the result, so
    /// both the number and the picture it leads to are tested.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_own_winning_cards_rise_and_grow_only_as_far_as_leaves_the_pot_s_pill_above_them_and_the_next_seat_clear(int width, int height)
    {
        Screen.Resize(new(width, height));
        var table = Table();
        var pot = table.Find("GameContent/GameInfo/Pot")!;
        // The limit on the rise is there for a pot in view; with a hidden one the comparison would
        // say nothing.
        Assert.True(pot.ActiveInScene, "the pot shows through the showdown");
        var own = Piles(table)[0];
        Card[] hand = [new(CardType.Diamonds, CardRank.Six), new(CardType.Diamonds, CardRank.Ace)];
        own.SetFaces(hand);
        own.ShowResult(TileType.Pair, win: true, showAnimation: false);
        own.CardSplitAnimation();
        // The split has to finish first, because RiseUnder is given the card views themselves and
        // should find them where they will rise from.
        Tick(30);
        var cards = hand.Select(card => own.CardOf(card)!).ToList();
        // The scale is passed along with the lift, since a card that grows also reaches higher.
        // The same scale must be used in the Lift calls below, or the rise wouldn't fit.
        var rise = DezhouPokerAnimationManager.RiseUnder(cards, pot, CardPile.WinLift, CardPile.WinScale);
        foreach (var card in cards)
            own.Lift(card, rise, CardPile.WinScale, 0.3f);
        Tick(30);

        // Nor do they spread over the seat beside the own one.
        var pieces = Seats(table).Skip(1).SelectMany(seat => new[]
            {
                (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect),
                (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect),
            })
            .Append(("the pot's pill", pot.WorldRect));
        // A grown card may graze the plate's edge by a unit or two, less than a pixel of the window.
        AssertNone(cards.SelectMany(card => Covering(pieces, Game.Tests.Room.Overlaps.Grown(card.Node.WorldRect, -GrazeUnits), "the own " + card.Node.Name)));
        // Cards away from the pot line rise the whole way.
        Assert.Equal(CardPile.WinLift, DezhouPokerAnimationManager.RiseUnder(Piles(table)[4].BigCardViews, pot, CardPile.WinLift, CardPile.WinScale));
    }

    /// <summary>
    /// The pill, the won chips and the raised cards share the small space round the own seat, so
    /// all of them are brought up before anything is measured.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_own_win_s_pill_and_chips_leave_the_rising_own_cards_and_their_hand_s_name_alone(int width, int height)
    {
        Screen.Resize(new(width, height));
        var table = Table();
        var seats = Seats(table);
        var own = Piles(table)[0];
        Card[] hand = [new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.Ace)];
        own.SetFaces(hand);
        // The result puts the hand's name in its caption, one of the parts that the pill and the
        // chips must leave free.
        own.ShowResult(TileType.SameColor, win: true, showAnimation: false);
        own.CardSplitAnimation();
        // Both cards win: they rise and grow.
        foreach (var card in hand)
            own.Lift(own.CardOf(card)!, CardPile.WinLift, CardPile.WinScale, 0.3f);
        // The won chips land on the spot, the size of a bet plate.
        seats[0].Betting = 2_700_000;
        Tick(30);
        // Shown only after the cards and the bet plate have settled, so the pill meets them in
        // their final places.
        DezhouPokerAnimationManager.Instance!.ShowWinner(seats[0], own, isMain: true);
        Tick(30);

        var parts = own.Cards.Select(card => (Name: "own card " + card.Rank, Rect: own.CardOf(card)!.Node.WorldRect))
            .Append((Name: "the own hand's name", Rect: Written(CaptionOf(own))))
            .Concat(seats.SelectMany(seat => new[]
            {
                (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect),
                (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect),
            }))
            .ToList();
        var pill = DezhouPokerAnimationManager.Instance.Node.Children.Last(child => child.Name == "Winner").WorldRect;
        var spot = DezhouPokerRoomHandler.WinSpot(own, seats[0], own: true);
        // Ties the measurement to the payout: the place where the chips land is the own bet plate,
        // whose width was set by the bet of 2,700,000 above.
        Assert.Same(seats[0].BettingMark.Root, spot);
        // Three comparisons: the pill with the parts, the chips with the parts, and the pill with
        // the chips. None of them asks for a gap.
        AssertNone(Covering(parts, pill, "the own winner pill")
            .Concat(Covering(parts, spot.WorldRect, "the own won chips"))
            .Concat(Covering([("the own won chips", spot.WorldRect)], pill, "the own winner pill")));
    }

    /// <summary>How strongly a node is drawn through the fades of it and its parents.</summary>
    private static float Strength(Node? node)
    {
        // The fades multiply, so a node at 0.5 under a parent at 0.5 comes to 0.25. A node without
        // a CanvasGroup counts as 1, and so does a null node.
        var alpha = 1f;
        for (; node is not null; node = node.Parent)
            alpha *= node.Get<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }

    /// <summary>
    /// Fixes the margin at Gap. This method hides the one imported from Overlaps, so a test that
    /// needs another margin has to call that one by its full name.
    /// </summary>
    private static Rect Grown(Rect rect) => Game.Tests.Room.Overlaps.Grown(rect, Gap);

    /// <summary>
    /// The caption hangs under Labels in some piles and directly under the pile in others, so both
    /// places are tried. A pile with neither fails here.
    /// </summary>
    private static Label CaptionOf(CardPile pile) => (pile.Node.Find("Labels/Caption") ?? pile.Node.Find("Caption"))!.Get<Label>()!;

    /// <summary>Where a label's text lies in its rectangle, as wide as the text and as aligned.</summary>
    private static Rect Written(Label label)
    {
        // PreferredWidth is in the label's own units, and the slot's world width over the node's
        // width gives the scale. A node 100 wide with a slot from 300 to 500 has scale 2, so a
        // text of 30 becomes 60 wide.
        var slot = label.Node.WorldRect;
        var width = label.PreferredWidth * slot.Width / label.Node.Width;
        // The same text of 60 starts at 300 when aligned left, at 440 when aligned right and at
        // 370 when centred.
        var x = label.Align switch
        {
            TextAlign.Left => slot.X,
            TextAlign.Right => slot.XMax - width,
            _ => slot.Center.X - width / 2,
        };
        // Only X and the width are narrowed; the height stays that of the whole slot.
        return slot with { X = x, Width = width };
    }

    /// <summary>Every shape the tables are laid out for: 4:3, 16:9 small and large, 21:9 and 5:4.</summary>
    public static TheoryData<int, int, string> EveryShapeAndLanguage() => InBothLanguages([.. Shapes, (2560, 1080), (1280, 1024)]);

    /// <summary>
    /// Opens the view over a table, checks its parts against the cards and the buttons, and then
    /// closes it to see that nothing is left behind. Six shapes in two languages give twelve cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryShapeAndLanguage))]
    public void The_squeeze_view_s_count_time_and_hint_keep_off_the_cards_and_buttons_and_leave_with_the_view(int width, int height, string locale)
    {
        Screen.Resize(new(width, height));
        Assert.True(Localizer.Current.Select(locale));
        try
        {
            var table = Table();
            var squeeze = UIUtil.CreateDialog<DezhouRubCardsDialog>(DezhouRubCardsDialog.Key)!;
            squeeze.Show([new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.King)], new(Vector2.Zero, Vector2.One));
            // The count and the timer are both set, because the parts that show them have to be in
            // view for the checks below.
            squeeze.SetLeftActionPlayers(8);
            squeeze.StartTimer(25);
            // The camera has come in: the cards lie as the player first drags them.
            Tick(30);

            // The scene with the cards hangs under the scenes' root and not under the dialog's
            // node, so it has to be found, and later seen to go, separately.
            var scene = Scenes.Root.Find("RubAnimation")!;
            // The cards lie in a scene with its own camera. Their outline is projected through it,
            // to be comparable with the flat rectangles of the overlay.
            var cards = Projected(scene.Find("Camera")!.Get<Camera>()!, scene.Find("World/Cards")!);
            var overlay = squeeze.Node.Find("RubUI/Content")!;
            var parts = new[] { "ActionPlayersCount", "TimerTrack", "Hint", "Tip" }.Select(name => (Name: "the view's " + name, overlay.Find(name)!)).ToList();
            // A hidden part would keep clear of everything and prove nothing.
            Assert.All(parts, part => Assert.True(part.Item2.ActiveInScene, part.Name + " is hidden"));
            // The table's menu button and its action bar stay above the view.
            var above = new[] { table.Get<TableView>()!.MenuBtn!.Node }
                .Concat(table.GetInChildren<MainCardPile>()!.OperBtns!.GetAllInChildren<Engine.Widgets.Button>().Select(button => button.Node))
                .Where(node => node.ActiveInScene)
                .Select(node => (Name: node.Name, Rect: node.WorldRect))
                .Append((Name: "the squeezed cards", Rect: cards)).ToList();
            // The list has the squeezed cards as well, so more than four entries means at least
            // four buttons. The cards have to stay last, because the check of the hand below drops
            // them with SkipLast(1).
            Assert.True(above.Count > 4, "the table's buttons are missing");
            var window = table.WorldRect;
            // The hand points up from the cards' near edge, over them by design.
            var faults = parts.SelectMany(part => Covering(part.Name == "the view's Tip" ? above.SkipLast(1) : above, Grown(part.Item2.WorldRect), part.Name)).ToList();
            faults.AddRange(parts.Where(part => part.Item2.WorldRect.Intersect(window) != part.Item2.WorldRect).Select(part => $"{part.Name} runs off the window"));
            // The hint speaks of the cards: it stands just above them, not up by the count.
            var hint = overlay.Find("Hint")!.WorldRect;
            // The vertical space between hint and cards, whichever is on top; it is negative when
            // they overlap in height. With cards up to 300 and a hint 30 high, a hint starting at
            // 310 gives 10 and passes, while one at 340 gives 40 and fails.
            var apart = Math.Max(hint.Y - cards.YMax, cards.Y - hint.YMax);
            if (apart > hint.Height || hint.Center.X < cards.X || hint.Center.X > cards.XMax)
                faults.Add($"the hint {hint} stands away from the cards {cards}");
            // Asserted before the view closes, while the table, the overlay and the scene are all
            // still there.
            AssertNone(faults);

            // Closing, the view goes as one: nothing of it stays over the table once the scene's picture is gone.
            squeeze.CloseDialog();
            // A single frame is all that the dialog, its overlay and the scene are given to
            // disappear.
            Stage.Tick(1f / 30);
            Assert.False(squeeze.IsAlive);
            Assert.False(overlay.IsAlive);
            Assert.False(scene.IsAlive);
        }
        finally
        {
            // Puts the shared language back, whatever the outcome.
            Localizer.Current.Select("en");
        }
    }

    /// <summary>
    /// Five shapes, the four shared ones and a narrow 1024 by 720, with three table sizes each:
    /// fifteen cases.
    /// </summary>
    public static TheoryData<int, int, int> TypePanelCases()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var (width, height) in Shapes.Append((1024, 720)))
        {
            foreach (var seats in new[] { 2, 6, 9 })
                cases.Add(width, height, seats);
        }
        return cases;
    }

    /// <summary>A table of <paramref name="seats"/> at a window of this shape, the river out and the own turn to act.</summary>
    private static Node BettingOnTheRiver(int width, int height, int seats)
    {
        // Unlike Table, this runs no frames after building, so callers have to run them before
        // they measure.
        Screen.Resize(new(width, height));
        // The sample is private and found by its name as text, so renaming it breaks these tests
        // only when they run. The arguments below must match its parameters in number, order and
        // type.
        var sample = typeof(DezhouPokerRoomHandler).GetMethod("SampleBetting", BindingFlags.NonPublic | BindingFlags.Static)!;
        return (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [seats, 5, false], null)!;
    }

    /// <remarks>
    /// The panel stays to the round's end, folded or not, so it must keep clear of the quick chat strip that slides in between rounds
    /// and after a fold, as well as of the own seat, the action bar and the board.
    /// </remarks>
    [Theory]
    [MemberData(nameof(TypePanelCases))]
    public void The_own_hand_s_type_at_its_widest_keeps_clear_of_the_own_seat_the_quick_chat_the_action_bar_and_the_board(int width, int height, int seats)
    {
        var table = BettingOnTheRiver(width, height, seats);
        var view = table.Get<TableView>()!;
        // The chat strip and the record button are switched on by hand, so that all the neighbours
        // the panel can meet are present at once.
        view.QuickChat!.Node.Active = true;
        Seats(table)[0].StatBtn!.Node.Active = true;
        var button = table.GetInChildren<HandTypeButton>()!;
        // The panel's width comes from the hand's name and five cards together. The board is
        // copied into a new collection, so the shared array isn't handed over.
        button.Show(new HandPile { Type = TileType.Straight, BiggestTiles = [.. Board] }, false);
        Tick(30);

        var panel = button.Node.Find("Content")!.WorldRect;
        var own = Piles(table)[0];
        var seat = Seats(table)[0];
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        // Hidden buttons are left out, as they take up no room the player can see.
        static IEnumerable<(string Name, Rect Rect)> Buttons(Node root, string what) => root.GetAllInChildren<Engine.Widgets.Button>()
            .Where(button => button.Node.ActiveInScene).Select(button => (Name: what + " " + button.Node.Name, Rect: button.Node.WorldRect));
        var parts = own.BigCardViews.Select(card => (Name: "the own " + card.Node.Name, Rect: card.Node.WorldRect))
            .Append((Name: "the own avatar", Rect: seat.Header!.Node.WorldRect))
            .Append((Name: "the own name plate", Rect: seat.Content!.Find("Name")!.WorldRect))
            .Append((Name: "the own record button", Rect: seat.StatBtn!.Node.WorldRect))
            .Concat(board.Cards.Select(card => (Name: "board card " + card.Rank, Rect: board.CardOf(card)!.Node.WorldRect)))
            .Concat(Buttons(view.QuickChat.Node, "the quick chat's"))
            .Concat(Buttons(table.GetInChildren<MainCardPile>()!.Node, "the action bar's"))
            .ToList();
        // The button lists could come out empty if a node were hidden or moved, and the overlap
        // check would then pass for nothing. These two assertions make sure both groups are really
        // compared.
        Assert.Contains(parts, part => part.Name.StartsWith("the quick chat's", StringComparison.Ordinal));
        Assert.Contains(parts, part => part.Name.StartsWith("the action bar's", StringComparison.Ordinal));
        AssertNone(Covering(parts, panel, "the hand's type"));
        var screen = Scenes.Root.WorldRect;
        // The panel may touch the screen's edges but not cross them, on all four sides.
        Assert.True(panel.Min.X >= screen.Min.X && panel.Max.X <= screen.Max.X && panel.Min.Y >= screen.Min.Y && panel.Max.Y <= screen.Max.Y,
            $"{panel} leaves the screen {screen}");
    }

    /// <remarks>
    /// Every seat is the dealer and all in here, so that each seat's disc and ribbon stand where a winner's cards might part to, and
    /// every other seat wins: its two cards part, rise and grow as at the showdown.
    /// </remarks>
    [Theory]
    [MemberData(nameof(TypePanelCases))]
    public void A_winner_s_parted_cards_keep_clear_of_every_seat_s_badges_plate_and_avatar(int width, int height, int seats)
    {
        var table = BettingOnTheRiver(width, height, seats);
        // The own pile doesn't part its cards here, but the own seat's badges still count among
        // the parts below.
        var others = Piles(table).Skip(1).ToList();
        foreach (var seat in Seats(table))
            seat.Dealer = true;
        foreach (var pile in Piles(table))
            pile.IsAllIn = true;
        foreach (var pile in others)
        {
            pile.SetFaces([new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)]);
            pile.CardSplitAnimation();
            // Lifts to the full height and scale, the furthest the cards move in this pose.
            foreach (var card in pile.Cards)
                pile.Lift(pile.CardOf(card)!, CardPile.WinLift, CardPile.WinScale, 0.3f);
        }
        Tick(30);

        var parts = Seats(table).SelectMany(seat => new[]
        {
            (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect),
            (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect),
            (Name: seat.Node.Name + "'s gift button", Rect: seat.Node.Subtree().First(node => node.Name == "GiftBtn").WorldRect),
            (Name: seat.Node.Name + "'s dealer disc", Rect: seat.DealerMark.Content!.WorldRect),
            (Name: seat.Node.Name + "'s all-in ribbon", Rect: seat.Content!.Find(NinePlayerViewGroup.AllInMarkName)!.WorldRect),
        }).ToList();
        // A hidden disc would make the comparison with it meaningless, so each one has to be
        // showing first.
        Assert.All(Seats(table), seat => Assert.True(seat.DealerMark.Content!.ActiveInScene, seat.Node.Name + "'s dealer disc is hidden"));
        // Each card is compared with the parts of all seats, since cards that part may reach the
        // neighbour's badges as well as their own seat's.
        AssertNone(others.SelectMany(pile => pile.Cards.SelectMany(card =>
            Covering(parts, pile.CardOf(card)!.Node.WorldRect, $"{pile.Node.Name}'s parted {card.Rank} of {card.Suit}"))));
    }

    /// <summary>
    /// The inline case adds the narrow window to the four shared shapes.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes))]
    [InlineData(1024, 720)]
    public void The_showdown_s_hand_name_leaves_the_raised_board_cards_and_the_far_seats_whole(int width, int height)
    {
        Screen.Resize(new(width, height));
        var table = Table("Holdem/Table-Flop-Nine");
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        // Replaces the sample's flop with five cards, so the name has the whole board to keep
        // clear of.
        board.SetFaces(Board);
        var own = Piles(table)[0];
        own.ShowResult(TileType.Straight, true, false);
        var effects = DezhouPokerAnimationManager.Instance!;
        effects.GameEndResult = table.Find("Background/GameEndResult");
        // The whole board is passed as the winning cards, so all five rise and leave the least
        // room for the name.
        effects.PileResultAnim(board, own, Board);
        // The name's flight and the cards' rise, to their ends.
        Tick(90);

        var name = effects.Node.Children.Last(child => child.Name == "PileTypeTxt").WorldRect;
        // The own cards and the board's own plate aren't among the parts; the other seats' cards
        // and all seats' name plates are.
        var parts = board.Cards.Select(card => (Name: "board card " + card.Rank, Rect: board.CardOf(card)!.Node.WorldRect))
            .Concat(Piles(table).Skip(1).SelectMany(pile => pile.BigCardViews.Select(card => (Name: pile.Node.Name + "'s " + card.Node.Name, Rect: card.Node.WorldRect))))
            .Concat(Seats(table).Select(seat => (Name: seat.Node.Name + "'s plate", Rect: seat.Content!.Find("Name")!.WorldRect)))
            .ToList();
        AssertNone(Covering(parts, name, "the showdown's hand name"));
    }

    /// <summary>
    /// A won showdown: the hand's name leaves the own hand-type button under the own plate for the board, and at no frame of its flight
    /// does it lie over the own cards' corner indices.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes))]
    [InlineData(2560, 1080)]
    public void The_own_won_hand_s_name_flies_to_the_board_clear_of_the_own_cards_indices(int width, int height)
    {
        var table = BettingOnTheRiver(width, height, 6);
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        var own = Piles(table)[0];
        // The button shows the same hand type first, because the name's flight starts from it.
        table.GetInChildren<HandTypeButton>()!.Show(new HandPile { Type = TileType.Pair, BiggestTiles = [.. board.Cards] }, false);
        own.CardSplitAnimation();
        own.ShowResult(TileType.Pair, true, true);
        var effects = DezhouPokerAnimationManager.Instance!;
        effects.GameEndResult = table.Find("Background/GameEndResult");
        effects.PileResultAnim(board, own, [.. board.Cards]);

        var (faults, frames) = (new List<string>(), 0);
        // The check is made after each single frame, as the name could cross the cards halfway and
        // still end in a clear place.
        for (var frame = 0; frame < 120; frame++)
        {
            Tick();
            // In frames before the name appears or after it has gone there is nothing to compare.
            if (effects.Node.Children.LastOrDefault(static child => child.Name == "PileTypeTxt") is not { } name)
                continue;
            frames++;
            // The indices are worked out anew in each frame, since the own cards are parting while
            // the name flies.
            faults.AddRange(Covering(OwnIndices(own), name.WorldRect, $"at frame {frame} the flying hand name"));
        }
        // Guards against an empty success: if the name hardly appeared, the loop would find no
        // faults whatever its path.
        Assert.True(frames > 20, $"the hand's name flew only {frames} frames");
        AssertNone(faults);
    }

    /// <summary>
    /// Three samples at four window shapes give twelve cases.
    /// </summary>
    public static TheoryData<string, int, int> ShowdownTables()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var sample in new[] { "Holdem/Table-Preflop-Two", "Holdem/Table-Flop", "Holdem/Table-Flop-Nine" })
        {
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080), (2560, 1080) })
                cases.Add(sample, width, height);
        }
        return cases;
    }

    /// <summary>
    /// Plays the showdown for one seat after another on the same table, each time as its only
    /// winner, and gathers the faults of all seats before it asserts.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShowdownTables))]
    public void Each_seat_s_winner_pill_keeps_clear_of_the_showdown_s_hand_name_over_the_board(string sample, int width, int height)
    {
        Screen.Resize(new(width, height));
        var table = Table(sample);
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        board.SetFaces(Board);
        var effects = DezhouPokerAnimationManager.Instance!;
        var (seats, piles) = (Seats(table), Piles(table));
        Card[] hand = [new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)];
        var faults = new List<string>();
        for (var i = 0; i < seats.Count; i++)
        {
            // As a single winner is paid at the showdown.
            var pile = piles[i];
            // The own pile keeps the cards the sample gave it. The others may have folded there,
            // so the fold is undone and they get a hand to win with.
            if (i > 0)
            {
                pile.IsGiveup = false;
                pile.SetFaces(hand);
            }
            pile.CardSplitAnimation();
            effects.ShowWinner(seats[i], pile, i == 0);
            pile.ShowResult(TileType.TwoPairs, true, true);
            // Two hand cards and the first three of the board make up the five winning cards.
            effects.PileResultAnim(board, pile, [.. hand, .. Board[..3]]);
            Tick(60);

            // Pills and names of earlier rounds of the loop may still be there, so the last of
            // each is the one that belongs to this seat.
            var pill = effects.Node.Children.Last(child => child.Name == "Winner").WorldRect;
            var name = effects.Node.Children.Last(child => child.Name == "PileTypeTxt").WorldRect;
            var what = seats[i].Node.Name + "'s Winner pill, with its gap,";
            faults.AddRange(Covering([("the showdown's hand name", name), .. SeatParts(seats)], Grown(pill), what));
            // The pattern matches any value and only gives the grown pill a name for the message.
            // The left, right and top edges are checked, with the gap included.
            if (Grown(pill) is var grown && (grown.X < table.WorldRect.X || grown.XMax > table.WorldRect.XMax || grown.YMax > table.WorldRect.YMax))
                faults.Add($"{what} {grown} leaves the screen {table.WorldRect}");
        }
        AssertNone(faults);
    }

    /// <summary>Every seat's avatar, name plate and gift button.</summary>
    private static IEnumerable<(string Name, Rect Rect)> SeatParts(List<PlayerView> seats) => seats.SelectMany(seat => new[]
    {
        (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect),
        (Name: seat.Node.Name + "'s name plate", Rect: seat.Content!.Find("Name")!.WorldRect),
        (Name: seat.Node.Name + "'s gift button", Rect: seat.Node.Subtree().First(node => node.Name == "GiftBtn").WorldRect),
    });

    [Fact]
    public void The_own_longest_chat_bubble_covers_no_board_card()
    {
        var table = Table();
        var board = table.GetAllInChildren<CardPile>().First(pile => pile.Node.Name == "CommonPile");
        board.SetFaces([new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace),
            new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two)]);
        var own = Seats(table)[0];
        // The place beside the board is set before the message is shown, so the bubble opens
        // there.
        DezhouPokerRoomHandler.PlaceOwnBubblesBesideBoard(own);
        own.ShowTextMessage("This is a rather long message, sixty letters to see it grow!");
        Tick(5);

        var bubble = own.TextMessageContainer.Root!.WorldRect;
        // Keeps the rectangles of the covered cards and not just a yes or no, so that the failure
        // message can say where they lie.
        var covered = board.Cards.Select(card => board.CardOf(card)!.Node.WorldRect).Where(bubble.Overlaps).ToList();
        Assert.True(covered.Count == 0, $"the bubble {bubble} covers the board cards at {string.Join(", ", covered)}");
    }

    /// <summary>
    /// The banner is switched on by hand and compared with the seats, their bets and their piles.
    /// </summary>
    [Fact]
    public void The_invitation_banner_covers_no_seat()
    {
        var table = Table();
        var banner = table.Find("InviteMatchRoomInfo")!;
        banner.Active = true;
        Tick(5);

        var covered = Seats(table).Where(seat => seat.Node.WorldRect.Overlaps(banner.WorldRect) || seat.BettingMark.Root!.WorldRect.Overlaps(banner.WorldRect));
        // Comparing names instead of testing a flag makes a failure list the seats that are
        // covered.
        Assert.Empty(covered.Select(seat => seat.Node.Name));
        Assert.Empty(Piles(table).Where(pile => pile.Node.WorldRect.Overlaps(banner.WorldRect)).Select(pile => pile.Node.Name));
    }
}
