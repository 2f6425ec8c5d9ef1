using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Game.Games.Blackjack;
using Game.Room;
using Protocol.Blackjack;
using static Game.Tests.Room.Overlaps;

namespace Game.Tests.Blackjack;

/// <summary>
/// The table of three at every window shape from 4:3 to 16:9, with long hands, a split, a blackjack, busts and every seat's turn
/// tag shown: the cards on the felt, seen through the table's camera, keep clear of every seat's avatar, name, stake and tags, and
/// the dealer's cards of the dealer's place.
/// </summary>
public sealed class BlackjackTableLayoutTests : StageTest
{
    /// <summary>How close, in reference pixels, two pieces may come.</summary>
    private const float Gap = 4;

    /// <summary>The gap that a label keeps from a seat, so that the two read apart.</summary>
    private const float ClearGap = 12;

    /// <summary>How far the head frame's ring reaches outside the avatar's picture.</summary>
    private const float RingOutside = 10;

    public static TheoryData<string, int, int, bool> Shapes()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var sample in new[] { "Blackjack/Table-Split", "Blackjack/Table-Settlement", "Blackjack/Table-Insurance" })
        {
            foreach (var (width, height) in new[] { (1024, 768), (1280, 800), (1280, 720), (1600, 900), (1920, 1080) })
            {
                data.Add(sample, width, height, false);
                data.Add(sample, width, height, true);
            }
        }
        return data;
    }

    /// <summary>At rest, or with the own seat's view of its turn brought up.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Cards_seats_stakes_and_tags_keep_clear_of_each_other(string sample, int width, int height, bool ownTurn)
    {
        Screen.Resize(new(width, height));
        var (node, piles, seats) = Table(sample);
        // The seats at the sides hold a full line of four cards.
        foreach (var position in new[] { 1, 3 })
        {
            var hand = piles.GetPile(position)!.GetCardGroup(1)!;
            while (hand.CardViews.Count < 4)
            {
                hand.Run(hand.AddCard(new Card(CardType.Diamonds, CardRank.Two), false, false));
                Tick();
            }
        }
        foreach (var seat in seats)
            seat.OperMark!.Active = true;
        Tick(5);
        var world = node.GetInChildren<BlackjackWorld>()!;
        if (ownTurn)
        {
            world.CameraGroup!.Bind(seats);
            world.CameraGroup.GetCamera(2)!.ShowOper();
            piles.GetPile(2)!.SetSelected(1, false);
            Tick(45);
        }
        var hands = piles.Piles.SelectMany(pile => pile.CardGroups.Where(hand => hand.Node.ActiveInScene).Select(hand => (pile, hand))).ToList();
        // Every hand's bust and result tags at once, where the round would show them.
        foreach (var (_, hand) in hands)
        {
            BlackjackUIAnimationManager.Instance.ShowBustEffect(hand.AnimRoot!, false);
            BlackjackUIAnimationManager.Instance.ShowResult(ResultType.LOSE, hand.GetEffectCenter());
        }
        Tick(15);

        var camera = world.Camera3D!;
        var seatParts = seats.SelectMany(seat => new (string Name, Rect Rect)[]
        {
            ($"{seat.Node.Name}'s avatar", seat.Header!.Node.WorldRect),
            ($"{seat.Node.Name}'s name plate", seat.NameText!.Node.Parent!.WorldRect),
            ($"{seat.Node.Name}'s Thinking tag", seat.OperMark!.WorldRect),
        }).ToList();
        var insured = piles.Piles.Where(pile => pile.InsureBet!.ActiveInScene).ToList();
        var stakes = hands.Select(item => (Name: $"{item.pile.Node.Name}/{item.hand.Node.Name}'s stake", Rect: item.hand.BetValueRoot!.WorldRect))
            .Concat(insured.Select(pile => (Name: $"{pile.Node.Name}/Insurance's stake", Rect: pile.InsureBet!.WorldRect))).ToList();
        var chips = hands.Select(item => (Name: $"{item.pile.Node.Name}/{item.hand.Node.Name}'s chips", Rect: Projected(camera, item.hand.BetCoin!.Spot!)))
            .Concat(insured.Select(pile => (Name: $"{pile.Node.Name}/Insurance's chips", Rect: Projected(camera, pile.InsureBetCoin!.Spot!)))).ToList();
        var cards = hands.SelectMany(item => CardsOf(camera, item.hand, $"{item.pile.Node.Name}/{item.hand.Node.Name}"))
            .Concat(CardsOf(camera, piles.DealerPile!, "the dealer")).ToList();
        var badges = hands.Select(item => item.hand).Append(piles.DealerPile!)
            .Select(hand => (Name: $"{hand.Node.Parent?.Parent?.Name}/{hand.Node.Name}'s badge", Rect: (hand.Badge == CardGroup.BadgeLook.Blackjack ? hand.Blackjack! : hand.PointsBadge!).WorldRect))
            .ToList();
        var tags = BlackjackUIAnimationManager.Instance.Node.Children.Where(child => child.Name == "Tag").Select((tag, i) => (Name: $"result tag {i}", Rect: tag.WorldRect)).ToList();
        Assert.True(tags.Count >= 2 * hands.Count, $"{tags.Count} result tags for {hands.Count} hands");
        var felt = new[] { "Dealer", "Limits", "Rules" }.Select(name => (Name: $"the felt's {name}", Rect: node.Subtree().First(part => part.Name == name).WorldRect)).ToList();

        var faults = new List<string>();
        foreach (var (name, rect) in cards)
        {
            faults.AddRange(Covering([.. seatParts, .. stakes, .. chips, .. felt], Grown(rect, Gap), name));
            faults.AddRange(Covering(cards.Where(other => Hand(other.Name) != Hand(name)), Grown(rect, Gap), name));
        }
        foreach (var (name, rect) in chips)
        {
            faults.AddRange(Covering([.. seatParts, .. stakes.Where(stake => !stake.Name.StartsWith(name[..^"'s chips".Length], StringComparison.Ordinal))], Grown(rect, Gap), name));
            faults.AddRange(Covering(chips.Where(other => other.Name != name), Grown(rect, Gap), name));
        }
        foreach (var (name, rect) in badges.Concat(tags).Concat(stakes))
            faults.AddRange(Covering(seatParts, Grown(rect, Gap), name));
        AssertNone(faults);
    }

    /// <summary>
    /// A blackjack's pill, on every hand that can hold one at once, keeps clear of every card on the table, its own included and a
    /// split's beside it: the pill grows from the badge away from its cards. A split hand's 21 is no blackjack.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Blackjack_pills_keep_clear_of_the_cards(string sample, int width, int height, bool ownTurn)
    {
        Screen.Resize(new(width, height));
        var (node, piles, seats) = Table(sample);
        var world = node.GetInChildren<BlackjackWorld>()!;
        if (ownTurn)
        {
            world.CameraGroup!.Bind(seats);
            world.CameraGroup.GetCamera(2)!.ShowOper();
            piles.GetPile(2)!.SetSelected(1, false);
        }
        var hands = piles.Piles.SelectMany(pile => pile.CardGroups.Where(hand => hand.Node.ActiveInScene).Select(hand => (pile, hand))).ToList();
        var blackjacks = hands.Where(item => !item.pile.IsSplit).ToList();
        foreach (var (_, hand) in blackjacks)
            hand.Run(hand.SetPoints(21, false, true, false));
        Tick(45);

        var camera = world.Camera3D!;
        var cards = hands.SelectMany(item => CardsOf(camera, item.hand, $"{item.pile.Node.Name}/{item.hand.Node.Name}"))
            .Concat(CardsOf(camera, piles.DealerPile!, "the dealer")).ToList();
        var seatParts = seats.SelectMany(seat => new (string Name, Rect Rect)[]
        {
            ($"{seat.Node.Name}'s avatar", seat.Header!.Node.WorldRect),
            ($"{seat.Node.Name}'s name plate", seat.NameText!.Node.Parent!.WorldRect),
        });
        var faults = new List<string>();
        foreach (var (pile, hand) in blackjacks)
        {
            Assert.True(hand.Blackjack!.ActiveInScene, $"{pile.Node.Name}/{hand.Node.Name} shows no blackjack pill");
            faults.AddRange(Covering([.. cards, .. seatParts], Grown(hand.Blackjack.WorldRect, Gap), $"{pile.Node.Name}/{hand.Node.Name}'s blackjack pill"));
        }
        AssertNone(faults);
    }

    /// <summary>Every hand's lost stake, hung below its chips as the round settles, keeps a clear gap from every seat's avatar ring, name and tag.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Lost_stakes_keep_clear_of_the_seats(string sample, int width, int height, bool ownTurn)
    {
        Screen.Resize(new(width, height));
        var (node, piles, seats) = Table(sample);
        var world = node.GetInChildren<BlackjackWorld>()!;
        world.CameraGroup!.Bind(seats);
        var own = world.CameraGroup.GetCamera(2)!;
        if (ownTurn)
            own.ShowOper();
        else
            own.ShowWait();
        Tick(45);
        var hands = piles.Piles.SelectMany(pile => pile.CardGroups.Where(hand => hand.Node.ActiveInScene)).ToList();
        foreach (var hand in hands)
            hand.ShowLoseBet("-200K");
        Tick(30);

        var lost = BlackjackUIAnimationManager.Instance.Node.Children.Where(child => child.Name == "Float").ToList();
        Assert.Equal(hands.Count, lost.Count);
        var seatParts = seats.SelectMany(seat => new (string Name, Rect Rect)[]
        {
            ($"{seat.Node.Name}'s avatar ring", Grown(seat.Header!.Node.WorldRect, RingOutside)),
            ($"{seat.Node.Name}'s name plate", seat.NameText!.Node.Parent!.WorldRect),
            ($"{seat.Node.Name}'s Thinking tag", seat.OperMark!.WorldRect),
        }).ToList();
        AssertNone(lost.SelectMany((label, i) => Covering(seatParts, Grown(label.WorldRect, ClearGap), $"lost stake {i}")));
    }

    /// <summary>
    /// The own seat at the foot of the screen, its avatar with the frame's ring round it, its name plate and the chair behind it, stays a
    /// little in from the screen's edges at every window shape from 4:3 to 21:9, at rest and with the view of its turn brought up.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1024, 720, true)]
    [InlineData(1280, 800, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, false)]
    [InlineData(2560, 1080, true)]
    public void The_own_seat_stays_on_the_screen(int width, int height, bool ownTurn)
    {
        Screen.Resize(new(width, height));
        var (node, _, seats) = Table("Blackjack/Table-Settlement");
        var world = node.GetInChildren<BlackjackWorld>()!;
        world.CameraGroup!.Bind(seats);
        var camera = world.CameraGroup.GetCamera(2)!;
        if (ownTurn)
            camera.ShowOper();
        else
            camera.ShowWait();
        Tick(45);
        var own = seats.Single(seat => seat.Position == 2);
        var chair = node.GetInChildren<MainComponent>()!.GetChair(2)!;
        var parts = new (string Name, Rect Rect)[]
        {
            ("the avatar's ring", Grown(own.Header!.Node.WorldRect, RingOutside)),
            ("the head frame", own.Node.Subtree().First(part => part.Name == "HeadFrame").WorldRect),
            ("the name plate", own.NameText!.Node.Parent!.WorldRect),
            ("the chair", Projected(world.Camera3D!, chair)),
        };
        var screen = node.WorldRect;
        AssertNone(parts.Where(part => screen.Intersect(Grown(part.Rect, Gap)) != Grown(part.Rect, Gap)).Select(part => $"the own seat's {part.Name} {part.Rect} reaches off the screen {screen}"));
    }

    /// <summary>
    /// The table keeps its size and place from phase to phase (before the round, while others act, at the own turn), and its felt and
    /// the chairs at both sides stay whole on the screen, at every window shape from 4:3 to 21:9.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_table_keeps_its_size_between_phases_and_stays_whole_on_the_screen(int width, int height)
    {
        Screen.Resize(new(width, height));
        var (node, _, seats) = Table("Blackjack/Table-Betting");
        var world = node.GetInChildren<BlackjackWorld>()!;
        world.CameraGroup!.Bind(seats);
        var own = world.CameraGroup.GetCamera(2)!;
        var main = node.GetInChildren<MainComponent>()!;
        var views = new (string Name, Action Show)[] { ("before the round", own.ShowInit), ("while others act", own.ShowWait), ("at the own turn", own.ShowOper) };
        var screen = node.WorldRect;
        var faults = new List<string>();
        Rect[]? first = null;
        foreach (var (view, show) in views)
        {
            show();
            Tick(45);
            var parts = new[] { ("the felt", Projected(world.Camera3D!, world.FeltImage!.Node)) }
                .Concat(seats.Select(seat => ($"chair {seat.Position}", Projected(world.Camera3D!, main.GetChair(seat.Position)!)))).ToList();
            faults.AddRange(parts.Where(part => screen.Intersect(part.Item2) != part.Item2).Select(part => $"{view}, {part.Item1} {part.Item2} is cut by the screen's edge"));
            first ??= [.. parts.Select(part => part.Item2)];
            faults.AddRange(parts.Where((part, i) => Vector2.Distance(part.Item2.Min, first[i].Min) > 1 || Vector2.Distance(part.Item2.Max, first[i].Max) > 1)
                .Select(part => $"{view}, {part.Item1} {part.Item2} moved from where it stood before the round"));
        }
        AssertNone(faults);
    }

    /// <summary>
    /// The dealer's points, right of a full line of cards, and the dealer's blackjack pill keep a clear gap from the shoe's count
    /// ("3 DECK", the cards left and the bars) at every window shape from 4:3 to 21:9.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1024, 720)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_dealer_s_points_keep_clear_of_the_shoe_s_count(int width, int height)
    {
        Screen.Resize(new(width, height));
        var (node, piles, _) = Table("Blackjack/Table-OwnTurn");
        var dealer = piles.DealerPile!;
        Assert.Equal(2, dealer.CardViews.Count);
        var camera = node.GetInChildren<BlackjackWorld>()!.Camera3D!;
        var counter = node.Subtree().First(part => part.Name == "Counter");
        var faults = new List<string>();
        void Check(string what)
        {
            Tick(45);
            var shoe = ("the shoe's count", Projected(camera, counter));
            var badge = dealer.Badge == CardGroup.BadgeLook.Blackjack ? dealer.Blackjack! : dealer.PointsBadge!;
            faults.AddRange(Covering([shoe], Grown(badge.WorldRect, ClearGap), what));
        }

        dealer.Run(dealer.TurnUp(1, new Card(CardType.Hearts, CardRank.King)));
        Tick(45);
        dealer.Run(dealer.SetPoints(21, false, true, false));
        Check("the dealer's blackjack pill");
        while (dealer.CardViews.Count < 6)
        {
            dealer.Run(dealer.AddCard(new Card(CardType.Clubs, CardRank.Two), false, false));
            Tick();
        }
        dealer.Run(dealer.SetPoints(20, false, false, false));
        Check("the dealer's points");
        AssertNone(faults);
    }

    /// <summary>
    /// A tip at the table, the longest there is (a stake that came after the deal), at every window shape: it stands clear of the
    /// dealer's place, the chip trays and the shoe, of the top bar's pieces, and on the screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void A_tip_covers_neither_the_dealer_s_place_nor_the_chip_trays_nor_the_top_bar(int width, int height)
    {
        Screen.Resize(new(width, height));
        var (node, _, _) = Table("Blackjack/Table-Betting");
        var world = node.GetInChildren<BlackjackWorld>()!;
        UIUtil.ShowTip(BlackjackRoomHandler.StakeNotPlayed.Translate());
        // The tip's way in, to its place.
        Tick(90);

        var tip = TipDialog.Instance!.Items.Single(item => item.Content == BlackjackRoomHandler.StakeNotPlayed).Node.WorldRect;
        var view = node.GetInChildren<TableView>()!;
        var parts = view.TopBarButtons!.Children.Where(static piece => piece.ActiveInScene && piece.Name != "Filler")
            .Select(static piece => (Name: "the top bar's " + piece.Name, Rect: piece.WorldRect))
            .Append(("the dealer's place", node.Subtree().First(static part => part.Name == "Dealer").WorldRect))
            .Append(("the chip trays", Projected(world.Camera3D!, world.ChipTrays!)))
            .Append(("the shoe", Projected(world.Camera3D!, node.Subtree().First(static part => part.Name == "Counter"))))
            .ToList();
        AssertNone(Covering(parts, tip, "the tip"));
        var screen = Scenes.Root.WorldRect;
        Assert.True(tip.Min.Y >= screen.Min.Y && tip.Max.Y <= screen.Max.Y && tip.Min.X >= screen.Min.X && tip.Max.X <= screen.Max.X, $"the tip {tip} leaves the screen {screen}");
    }

    /// <summary>
    /// Every seat's gesture at once, at every window shape, at rest or with the view of the own turn brought up: each sign keeps clear
    /// of every hand's cards, points, stake and chips, of the moves' names on the hands and of every seat's avatar and name plate.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1024, 720, false)]
    [InlineData(1024, 720, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(2560, 1080, true)]
    public void Gestures_keep_clear_of_the_hands_and_the_seats(int width, int height, bool ownTurn)
    {
        Screen.Resize(new(width, height));
        var (node, piles, seats) = Table("Blackjack/Table-Gestures");
        var world = node.GetInChildren<BlackjackWorld>()!;
        if (ownTurn)
        {
            world.CameraGroup!.Bind(seats);
            world.CameraGroup.GetCamera(2)!.ShowOper();
        }
        // The gestures come a little later than the table's first frames, and pop in.
        Tick(45);
        var labels = BlackjackUIAnimationManager.Instance;
        var faults = Signs("gesture", points: true);
        // A declined insurance's sign, with its words, from every seat; its words reach over the points of a side seat's first
        // hand, which step aside meanwhile, as the table has them do.
        labels.ClearResult();
        foreach (var seat in seats)
            labels.ShowActionHand(seat.Node, seat.Position >= 2, ActionType.Insure);
        Tick(15);
        AssertNone([.. faults, .. Signs("declined insurance", points: false)]);

        List<string> Signs(string what, bool points)
        {
            var signs = labels.Node.Children.Where(child => child.Name == "HandSign").ToList();
            Assert.Equal(seats.Count, signs.Count);
            var items = Around(world.Camera3D!, piles, seats).Where(item => points || item.Name.StartsWith("Pile2/", StringComparison.Ordinal) || !item.Name.EndsWith("'s points", StringComparison.Ordinal));
            var screen = node.WorldRect;
            return [.. signs.SelectMany((sign, i) => Covering(items, Grown(sign.WorldRect, Gap), $"{what} {i}")
                .Concat(screen.Intersect(sign.WorldRect) == sign.WorldRect ? [] : [$"{what} {i} {sign.WorldRect} reaches off the screen {screen}"]))];
        }
    }

    /// <summary>What a seat's sign must keep clear of: every hand's cards, points, stake and chips, the moves' names, the seats.</summary>
    private static List<(string Name, Rect Rect)> Around(Camera camera, CardPileGroup piles, List<PlayerView> seats)
    {
        var hands = piles.Piles.SelectMany(pile => pile.CardGroups.Where(hand => hand.Node.ActiveInScene).Select(hand => (pile, hand))).ToList();
        var table = hands.SelectMany(item => CardsOf(camera, item.hand, $"{item.pile.Node.Name}/{item.hand.Node.Name}"))
            .Concat(CardsOf(camera, piles.DealerPile!, "the dealer"))
            .Concat(hands.SelectMany(item => new (string Name, Rect Rect)[]
            {
                ($"{item.pile.Node.Name}/{item.hand.Node.Name}'s points", item.hand.PointsBadge!.WorldRect),
                ($"{item.pile.Node.Name}/{item.hand.Node.Name}'s stake", item.hand.BetValueRoot!.WorldRect),
                ($"{item.pile.Node.Name}/{item.hand.Node.Name}'s chips", Projected(camera, item.hand.BetCoin!.Spot!)),
            }))
            .Concat(BlackjackUIAnimationManager.Instance.Node.Children.Where(child => child.Name == "Tag").Select((tag, i) => (Name: $"move name {i}", Rect: tag.WorldRect)))
            .Concat(seats.SelectMany(seat => new (string Name, Rect Rect)[]
            {
                ($"{seat.Node.Name}'s avatar", seat.Header!.Node.WorldRect),
                ($"{seat.Node.Name}'s name plate", seat.NameText!.Node.Parent!.WorldRect),
            })).ToList();
        return table;
    }

    /// <summary>The bet panel, slid up in the corner, keeps clear of every seat's avatar, name plate and gift button.</summary>
    [Theory]
    [InlineData(1024, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_bet_panel_keeps_clear_of_the_seats(int width, int height)
    {
        Screen.Resize(new(width, height));
        var (node, _, seats) = Table("Blackjack/Table-Betting");
        Tick(30);
        var panel = node.GetInChildren<MainOperManager>()!.BetBtns!;
        Assert.True(panel.ActiveInScene, "the bet panel is not shown");
        var seatParts = seats.SelectMany(seat => new (string Name, Rect Rect)[]
        {
            ($"{seat.Node.Name}'s avatar", seat.Header!.Node.WorldRect),
            ($"{seat.Node.Name}'s name plate", seat.NameText!.Node.Parent!.WorldRect),
            ($"{seat.Node.Name}'s gift button", seat.Node.Subtree().First(part => part.Name == "GiftBtn").WorldRect),
        });
        AssertNone(Covering(seatParts, Grown(panel.WorldRect, Gap), "the bet panel"));
    }

    /// <summary>
    /// A seat at either side that has split, each hand with three cards: neither hand's cards, chips, stake or points reach under the
    /// seat's avatar, name plate or gift button, or the own hand; on the left the second hand's points stand between the two hands.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    public void A_split_at_a_side_keeps_its_hands_clear_of_its_seat_and_of_the_own_hand(int width, int height)
    {
        Screen.Resize(new(width, height));
        var (node, piles, seats) = Table("Blackjack/Table-SideSplits");
        Tick(5);
        var camera = node.GetInChildren<BlackjackWorld>()!.Camera3D!;
        var own = piles.GetPile(2)!.GetCardGroup(1)!;
        var (left, right) = (piles.GetPile(1)!, piles.GetPile(3)!);
        Assert.True(left.IsSplit && right.IsSplit);
        AssertNone(SplitFaults(camera, seats, own, left, "left").Concat(SplitFaults(camera, seats, own, right, "right")));
    }

    /// <summary>A split played out at the left seat, the first hand's card sliding to the second, ends as the table rebuilt does.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_split_played_at_the_left_seat_keeps_its_hands_clear(int width, int height)
    {
        Screen.Resize(new(width, height));
        var (node, piles, seats) = Table("Blackjack/Table-Settlement");
        var left = piles.GetPile(1)!;
        left.Run(left.Split());
        Tick(90);
        Assert.True(left.IsSplit);
        foreach (var (hand, points) in new[] { (left.GetCardGroup(1)!, 14), (left.GetCardGroup(2)!, 21) })
        {
            for (var i = 0; i < 2; i++)
            {
                hand.Run(hand.AddCard(new Card(CardType.Diamonds, CardRank.Two), points, false, false, false));
                Tick();
            }
        }
        Tick(30);
        var camera = node.GetInChildren<BlackjackWorld>()!.Camera3D!;
        AssertNone(SplitFaults(camera, seats, piles.GetPile(2)!.GetCardGroup(1)!, left, "left"));
    }

    /// <summary>
    /// Where a split seat's hands, cards, chips, stakes and points, reach under the seat's avatar, name plate or gift button or the
    /// own hand; and, on the left, where the second hand's points, between the two hands, reach the first hand's cards.
    /// </summary>
    private static List<string> SplitFaults(Camera camera, List<PlayerView> seats, CardGroup own, CardPile pile, string side)
    {
        var seat = seats.Single(view => view.Position == pile.Position);
        List<(string Name, Rect Rect)> avoided =
        [
            ($"the {side} seat's avatar", Grown(seat.Header!.Node.WorldRect, RingOutside)),
            ($"the {side} seat's name plate", seat.NameText!.Node.Parent!.WorldRect),
            ($"the {side} seat's gift button", seat.Node.Subtree().First(part => part.Name == "GiftBtn").WorldRect),
            ("the own badge", own.PointsBadge!.WorldRect),
            .. CardsOf(camera, own, "the own hand"),
        ];
        var faults = new List<string>();
        foreach (var hand in pile.CardGroups)
        {
            var name = $"the {side} seat's {hand.Node.Name}";
            var parts = CardsOf(camera, hand, name).Concat(
            [
                ($"{name}'s chips", Projected(camera, hand.BetCoin!.Spot!)),
                ($"{name}'s stake", hand.BetValueRoot!.WorldRect),
                ($"{name}'s badge", hand.PointsBadge!.WorldRect),
            ]);
            foreach (var (part, rect) in parts)
                faults.AddRange(Covering(avoided, Grown(rect, Gap), part));
        }
        if (pile.Node.AnchoredPosition.X < 0)
        {
            var badge = pile.GetCardGroup(2)!.PointsBadge!.WorldRect;
            faults.AddRange(Covering(CardsOf(camera, pile.GetCardGroup(1)!, $"the {side} seat's Hand1"), Grown(badge, Gap), $"the {side} seat's Hand2's badge"));
        }
        return faults;
    }

    private (Node Node, CardPileGroup Piles, List<PlayerView> Seats) Table(string sample)
    {
        var method = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == sample).Method;
        var node = (Node)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        Tick(30);
        return (node, node.GetInChildren<CardPileGroup>()!, node.GetInChildren<PlayerViewGroup>()!.TotalPlayers);
    }

    /// <summary>
    /// The hand in turn rises by a quarter of the height that its cards step 0.4 along their line for: five eighths of a card's step,
    /// as the camera shows them, on every seat and at either window shape.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_hand_in_turn_rises_five_eighths_of_its_cards_step(int width, int height)
    {
        Screen.Resize(new(width, height));
        var (node, piles, _) = Table("Blackjack/Table-Settlement");
        var camera = node.GetInChildren<BlackjackWorld>()!.Camera3D!;
        var hands = piles.Piles.Where(pile => pile.GetCardGroup(1) is { CardViews.Count: >= 2 } hand && hand.Node.ActiveInScene).ToList();
        Assert.NotEmpty(hands);
        var faults = new List<string>();
        foreach (var pile in hands)
        {
            var hand = pile.GetCardGroup(1)!;
            var rest = CardsOf(camera, hand, pile.Node.Name);
            pile.SetSelected(1, false);
            Tick(3);
            var risen = CardsOf(camera, hand, pile.Node.Name);
            pile.CancelSelected(false);
            Tick(3);
            var step = (rest[1].Rect.Center - rest[0].Rect.Center).Length();
            var share = (risen[0].Rect.Center.Y - rest[0].Rect.Center.Y) / step;
            if (MathF.Abs(share - 0.25f / 0.4f) > 0.1f)
                faults.Add($"{pile.Node.Name}'s cards rise {share:0.00} of their step");
        }
        Assert.Empty(faults);
    }

    /// <summary>Each of a hand's cards, without its soft shadow, as the camera shows it.</summary>
    private static List<(string Name, Rect Rect)> CardsOf(Camera camera, CardGroup hand, string name)
    {
        var cards = hand.CardViews.Select((view, i) => (Name: $"{name}'s card {i + 1}", Rect: Projected(camera, view.Node, part => part.Name is "Shadow" or "Mask" or "OutLine"))).ToList();
        Assert.NotEmpty(cards);
        Assert.DoesNotContain(cards, card => card.Rect.IsEmpty);
        return cards;
    }

    private static string Hand(string card) => card[..card.IndexOf("'s card", StringComparison.Ordinal)];
}
