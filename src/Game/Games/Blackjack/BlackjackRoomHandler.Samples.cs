using System.Collections;
using Game.Room;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackRoomHandler
{
    private static readonly (string Id, string Name, long Chips)[] SamplePlayers =
        [("20931", "Old Tom", 312_900), ("10428", "Mira", 148_250), ("33017", "Jade the Lucky", 96_400)];

    private static readonly string[] SampleRates = ["1", "2", "5", "10", "20"];

    /// <summary>When the settled table's result shows: a little before a still of the gallery is taken.</summary>
    private const float SettlementShown = 2.2f;

    /// <summary>When the dealer's busting card is drawn: it is up at the camera when a still of the gallery is taken.</summary>
    private const float DealerBustShown = 1.5f;

    /// <summary>When the right seat stakes: its chips have landed and their amount is rising when a still of the gallery is taken.</summary>
    private const float StakeShown = 0.4f;

    /// <summary>When the lost hand is marked: its amount shows, not yet faded, when a still of the gallery is taken.</summary>
    private const float LossShown = 1.8f;

    /// <summary>When the seats gesture: their signs have popped in, and not yet gone, when a still of the gallery is taken.</summary>
    private const float GesturesShown = 1.8f;

    /// <summary>Between rounds: two players have bet, the own seat chooses its stake.</summary>
    [Sample("Blackjack/Table-Betting")]
    internal static Node SampleBetting()
    {
        var (node, table, group) = SampleTable(3);
        Drain(group.GetPile(1)!.GetCardGroup(1)!.Bet(20_000, false, false));
        Drain(group.GetPile(3)!.GetCardGroup(1)!.Bet(5_000, false, false));
        table.OperBtns!.ShowBetBtns(SampleRates, 1_000, 2_000, _ => { });
        Settle(table.OperBtns);
        return node;
    }

    /// <summary>The cards are out and it is the own turn on 11: hit, stand or double.</summary>
    [Sample("Blackjack/Table-OwnTurn")]
    internal static Node SampleOwnTurn()
    {
        var (node, table, group) = SampleTable(3);
        Deal(group, 1, 20_000, (CardType.Spades, CardRank.King), (CardType.Hearts, CardRank.Seven));
        Deal(group, 2, 2_000, (CardType.Clubs, CardRank.Six), (CardType.Diamonds, CardRank.Five));
        Deal(group, 3, 5_000, (CardType.Hearts, CardRank.Ace), (CardType.Spades, CardRank.Queen));
        DealDealer(group, (CardType.Diamonds, CardRank.Nine));
        group.GetPile(2)!.SetSelected(1, false);
        group.GetPile(1)!.GetCardGroup(1)!.ShowActionRecord(ActionType.Stand);
        table.OperBtns!.ShowNormalBtns(canDouble: true, canSplit: false);
        Settle(table.OperBtns);
        return node;
    }

    /// <summary>The dealer shows an ace: one player has insured, the own seat is asked.</summary>
    [Sample("Blackjack/Table-Insurance")]
    internal static Node SampleInsurance()
    {
        var (node, table, group) = SampleTable(3);
        Deal(group, 1, 20_000, (CardType.Spades, CardRank.Ten), (CardType.Hearts, CardRank.Nine));
        Deal(group, 2, 2_000, (CardType.Clubs, CardRank.Eight), (CardType.Diamonds, CardRank.Eight));
        Deal(group, 3, 5_000, (CardType.Hearts, CardRank.Two), (CardType.Spades, CardRank.Queen));
        Drain(group.GetPile(1)!.SetInsure(10_000, false));
        DealDealer(group, (CardType.Spades, CardRank.Ace));
        table.OperBtns!.ShowInsureDialog();
        Settle(table.OperBtns);
        return node;
    }

    /// <summary>
    /// The own eights are split and the second hand doubled, each with its own stake and points; the right seat, which plays after
    /// the own one, is now on its turn.
    /// </summary>
    [Sample("Blackjack/Table-Split")]
    internal static Node SampleSplit()
    {
        var (node, table, group) = SampleTable(3);
        Deal(group, 1, 20_000, (CardType.Spades, CardRank.Ten), (CardType.Hearts, CardRank.Nine));
        var own = group.GetPile(2)!;
        own.SplitCard();
        Hand(own.GetCardGroup(1)!, 2_000, false, 18, (CardType.Clubs, CardRank.Eight), (CardType.Diamonds, CardRank.Ten));
        Hand(own.GetCardGroup(2)!, 4_000, true, 19, (CardType.Hearts, CardRank.Eight), (CardType.Spades, CardRank.Ace));
        Deal(group, 3, 5_000, (CardType.Hearts, CardRank.Two), (CardType.Spades, CardRank.Queen));
        DealDealer(group, (CardType.Clubs, CardRank.Six));
        group.GetPile(3)!.SetSelected(1, false);
        node.GetInChildren<PlayerViewGroup>()!.GetPlayer(3, false)!.OperMark!.Active = true;
        return node;
    }

    /// <summary>Both seats at the sides have split their twos and drawn to three cards a hand, each hand with its stake and points.</summary>
    [Sample("Blackjack/Table-SideSplits")]
    internal static Node SampleSideSplits()
    {
        var (node, table, group) = SampleTable(3);
        foreach (var position in new[] { 1, 3 })
        {
            var pile = group.GetPile(position)!;
            pile.SplitCard();
            Hand(pile.GetCardGroup(1)!, 20_000, true, 19, (CardType.Spades, CardRank.Two), (CardType.Hearts, CardRank.Seven), (CardType.Clubs, CardRank.King));
            Hand(pile.GetCardGroup(2)!, 10_000, false, 21, (CardType.Clubs, CardRank.Two), (CardType.Diamonds, CardRank.Nine), (CardType.Hearts, CardRank.King));
        }
        Deal(group, 2, 10_000, (CardType.Hearts, CardRank.Seven), (CardType.Spades, CardRank.Ace));
        DealDealer(group, (CardType.Clubs, CardRank.King));
        return node;
    }

    /// <summary>Between rounds the right seat stakes: its chips land on its spot and the amount rises from them.</summary>
    [Sample(BlackjackUIAnimationManager.BetTagKey)]
    internal static Node SampleStake()
    {
        var (node, table, group) = SampleTable(3);
        Drain(group.GetPile(1)!.GetCardGroup(1)!.Bet(20_000, false, false));
        table.OperBtns!.ShowBetBtns(SampleRates, 1_000, 2_000, _ => { });
        Settle(table.OperBtns);
        var right = group.GetPile(3)!.GetCardGroup(1)!;
        MainLoop.After(StakeShown, () => right.Run(right.Bet(5_000, false, true)), node);
        return node;
    }

    /// <summary>
    /// The dealer stands on 19: the left seat's 16 loses, its amount under the chips that wait to go to the dealer, and the other two
    /// seats' nineteens push.
    /// </summary>
    [Sample(BlackjackUIAnimationManager.LoseBetValueKey)]
    internal static Node SampleLoss()
    {
        var (node, _, group) = SampleTable(3);
        Deal(group, 1, 20_000, (CardType.Spades, CardRank.Ten), (CardType.Hearts, CardRank.Six));
        Deal(group, 2, 2_000, (CardType.Clubs, CardRank.King), (CardType.Diamonds, CardRank.Nine));
        Deal(group, 3, 5_000, (CardType.Hearts, CardRank.Nine), (CardType.Spades, CardRank.Jack));
        var dealer = group.DealerPile!;
        Drain(dealer.AddCard(new Card(CardType.Clubs, CardRank.Nine), false, false));
        Drain(dealer.AddCard(new Card(CardType.Hearts, CardRank.Ten), 19, false, false, false));
        var lost = group.GetPile(1)!.GetCardGroup(1)!;
        MainLoop.After(LossShown, () =>
        {
            lost.ShowLose();
            lost.ShowResult(ResultType.LOSE);
            lost.ShowLoseBet(FormatUtil.Format(-20_000));
            lost.ShowBetValue(false, "", true);
            foreach (var position in new[] { 2, 3 })
                group.GetPile(position)!.GetCardGroup(1)!.ShowResult(ResultType.DRAW);
        }, node);
        return node;
    }

    /// <summary>The round is settled: the dealer stands on 17, two hands win and shine, one pushes.</summary>
    [Sample("Blackjack/Table-Settlement")]
    internal static Node SampleSettlement()
    {
        var (node, table, group) = SampleTable(3);
        Deal(group, 1, 20_000, (CardType.Spades, CardRank.Ten), (CardType.Hearts, CardRank.Nine));
        Deal(group, 2, 2_000, (CardType.Clubs, CardRank.Ace), (CardType.Diamonds, CardRank.King));
        Deal(group, 3, 5_000, (CardType.Hearts, CardRank.Two), (CardType.Spades, CardRank.Queen), (CardType.Clubs, CardRank.Five));
        var dealer = group.DealerPile!;
        Drain(dealer.AddCard(new Card(CardType.Clubs, CardRank.Six), false, false));
        Drain(dealer.AddCard(new Card(CardType.Hearts, CardRank.Ten), false, false));
        Drain(dealer.AddCard(new Card(CardType.Spades, CardRank.Ace), 17, false, false, false));
        var seats = node.GetInChildren<PlayerViewGroup>()!;
        BlackjackUIAnimationManager.Instance.ShowWinner(seats.GetPlayer(2, false)!.Node);
        BlackjackUIAnimationManager.Instance.ShowWinner(seats.GetPlayer(1, false)!.Node);
        // The labels and lights of the result come late, so that a still taken once the table has settled catches them.
        MainLoop.After(SettlementShown, () =>
        {
            foreach (var position in new[] { 1, 2 })
            {
                var hand = group.GetPile(position)!.GetCardGroup(1)!;
                BlackjackTableAnimator.Instance.ShowWinEffect(hand.AnimRoot!, false);
            }
            BlackjackUIAnimationManager.Instance.ShowResult(ResultType.DRAW, group.GetPile(3)!.GetCardGroup(1)!.GetEffectCenter());
            BlackjackUIAnimationManager.Instance.ShowScore(3_000, seats.GetPlayer(2, false)!.Score!.Node, 320);
        }, node);
        return node;
    }

    /// <summary>The dealer draws the card that busts the hand and holds it up before the players.</summary>
    [Sample("Blackjack/Table-DealerBust")]
    internal static Node SampleDealerBust()
    {
        var (node, _, group) = SampleTable(3);
        Deal(group, 1, 20_000, (CardType.Spades, CardRank.Ten), (CardType.Hearts, CardRank.Nine));
        Deal(group, 2, 2_000, (CardType.Clubs, CardRank.Eight), (CardType.Diamonds, CardRank.King));
        Deal(group, 3, 5_000, (CardType.Hearts, CardRank.Two), (CardType.Spades, CardRank.Queen), (CardType.Clubs, CardRank.Five));
        var dealer = group.DealerPile!;
        Drain(dealer.AddCard(new Card(CardType.Clubs, CardRank.Six), false, false));
        Drain(dealer.AddCard(new Card(CardType.Hearts, CardRank.Ten), 16, false, false, false));
        // Late enough that a still taken once the table has settled finds the card up at the camera.
        MainLoop.After(DealerBustShown, () => dealer.Run(dealer.AddCard(new Card(CardType.Spades, CardRank.Jack), 26, true, false, true)), node);
        return node;
    }

    /// <summary>Every seat gestures its move at once: the left seat hits, the own seat stands and the right seat splits its pair.</summary>
    [Sample("Blackjack/Table-Gestures")]
    internal static Node SampleGestures()
    {
        var (node, _, group) = SampleTable(3);
        Deal(group, 1, 20_000, (CardType.Spades, CardRank.Four), (CardType.Hearts, CardRank.Five), (CardType.Clubs, CardRank.Three));
        Deal(group, 2, 2_000, (CardType.Clubs, CardRank.King), (CardType.Diamonds, CardRank.Eight));
        Deal(group, 3, 5_000, (CardType.Hearts, CardRank.Eight), (CardType.Spades, CardRank.Eight));
        DealDealer(group, (CardType.Diamonds, CardRank.Six));
        var seats = node.GetInChildren<PlayerViewGroup>()!;
        foreach (var position in new[] { 1, 3 })
            seats.GetPlayer(position, false)!.OperMark!.Active = true;
        // The gestures come late, so that a still taken once the table has settled catches them.
        MainLoop.After(GesturesShown, () =>
        {
            foreach (var (position, move) in new[] { (1, ActionType.Hit), (2, ActionType.Stand), (3, ActionType.Split) })
            {
                group.GetPile(position)!.GetCardGroup(1)!.ShowActionRecord(move);
                BlackjackUIAnimationManager.Instance.ShowActionHand(seats.GetPlayer(position, false)!.Node, position >= 2, move);
            }
        }, node);
        return node;
    }

    /// <summary>
    /// Alone at a table of three, as after the other players have left: the own seat plays the dealer on its own turn, and the two
    /// other chairs stand empty with their invite buttons.
    /// </summary>
    [Sample("Blackjack/Table-OneSeat")]
    internal static Node SampleOneSeat()
    {
        var (node, table, group) = SampleTable(3, seated: 2);
        Deal(group, 2, 2_000, (CardType.Hearts, CardRank.Nine), (CardType.Clubs, CardRank.Nine));
        DealDealer(group, (CardType.Diamonds, CardRank.Seven));
        group.GetPile(2)!.SetSelected(1, false);
        table.OperBtns!.ShowNormalBtns(canDouble: true, canSplit: true);
        Settle(table.OperBtns);
        return node;
    }

    /// <summary>The cut card came out last round: the tray and the shoe are gathered and spread for the shuffle.</summary>
    [Sample("Blackjack/Table-Shuffle")]
    internal static Node SampleShuffle()
    {
        var (node, _, _) = SampleTable(3);
        var cards = node.GetInChildren<BlackjackAnimationManager>()!;
        MainLoop.After(0.1f, () => cards.Run(cards._NewShuffle(60)), node);
        return node;
    }

    /// <summary>
    /// A private room as its owner first sits in it alone: the room's code and time, Invite and Ready on the felt, and no cards yet.
    /// The table has loaded, so no spinner shows, as in play.
    /// </summary>
    [Sample(BlackjackTable.Key)]
    internal static Node SamplePrivateRoom()
    {
        var (node, table, _) = SampleTable(1);
        var view = table.View!;
        view.RoomInfoRoot!.Active = true;
        view.RoomCodeText!.Text = "482913";
        view.RoomLeftDurationTimer!.Text = "00:42:10";
        view.PrepareBtn!.Node.Active = view.InviteBtn!.Node.Active = true;
        return node;
    }

    /// <summary>A table of <paramref name="seats"/>, every seat taken unless <paramref name="seated"/> names the only one that is.</summary>
    private static (Node Node, BlackjackTable Table, CardPileGroup Group) SampleTable(int seats, int? seated = null)
    {
        RoomSamples.SignIn(SamplePlayers[1].Id, SamplePlayers[1].Name);
        var table = Templates.Instantiate(BlackjackTable.Key, Scenes.Root)!.Get<BlackjackTable>()!;
        var view = table.View!;
        (view.Loading!.Active, view.WaitingTip!.Active, view.RoomInfoRoot!.Active) = (false, false, false);
        foreach (var button in new[] { view.PrepareBtn, view.StartGameBtn, view.SitDownBtn, view.InviteBtn })
            button!.Node.Active = false;
        view.SetBasicPoint(2_000);
        ShowLimits(table.MinScore, table.MaxScore, view.BasicPointView, FormatUtil.Format(1_000), FormatUtil.Format(20_000));
        table.MinScore!.Node.Parent!.Active = true;

        var animation = view.AnimationNode!;
        animation.Add(new BlackjackTableAnimator { Overlay = animation, Chips = table.DealerChips });
        animation.Add(new BlackjackUIAnimationManager());
        var shoe = Templates.Instantiate(MainCardComponent.Key, table.World!.ShoeRoot)!.Get<MainCardComponent>()!;
        var cards = animation.Add(new BlackjackAnimationManager { MainCardComponent = shoe, Camera3D = table.World.Camera3D?.Node });
        cards.Chips = [.. table.World.ChipTrays!.GetAllInChildren<TransformAlignManager>()];
        shoe.UpdateDrawCardLeftCount(131, 60);
        shoe.DiscardAlignManager!.AddBatchAlign([.. Enumerable.Range(0, 18).Select(_ => cards.TakeCard())], false, 0, false, 0);

        var layout = BlackjackSeats.Layout();
        var group = layout.Node.Copy(view.PlayerNode).Get<PlayerViewGroup>()!;
        layout.Node.Destroy();
        Trim(group.TotalPlayers, seats, static seat => seat.Node, static (seat, position) => seat.Position = position);
        var piles = Templates.Instantiate(CardPileGroup.Key, table.PileLayer)!.Get<CardPileGroup>()!;
        Trim(piles.Piles, seats, static pile => pile.Node, static (pile, position) => pile.Position = position);
        for (var i = 0; i < group.TotalPlayers.Count; i++)
        {
            var (id, name, chips) = SamplePlayers[seats == 1 ? 1 : i];
            var seat = group.TotalPlayers[i];
            if (seated is { } only && seat.Position != only)
            {
                seat.Reset(canInvite: true);
                continue;
            }
            seat.RefreshData(RoomSamples.Player(id, name, i + 1, chips), false);
            seat.GameSta = PlayerStatus.Playing;
            piles.Piles[i].PlayerId = id;
        }
        piles.MainPile = piles.GetPile(SamplePlayers[1].Id);
        var chairOf = PlaceSeats(table.World, group.TotalPlayers, group.GetPlayer(SamplePlayers[1].Id, false), table.MainPlayerPosition, null);
        PlacePiles(table.World, piles, chairOf);
        table.World.Follow(piles.DealerPile!.Node, true);
        table.Furniture!.Bind(group);
        table.Furniture.Place(group.TotalPlayers, chairOf);
        foreach (var seat in group.TotalPlayers.Where(seat => seated is null || seat.Position == seated))
            table.Furniture.ChairsSitDown(seat.Position);
        return (table.Node, table, piles);
    }

    private static void Deal(CardPileGroup group, int position, long stake, params (CardType Suit, CardRank Rank)[] cards)
    {
        if (group.GetPile(position)?.GetCardGroup(1) is not { } hand)
            return;
        Hand(hand, stake, false, Points(cards), cards);
    }

    private static void Hand(CardGroup hand, long stake, bool doubled, int points, params (CardType Suit, CardRank Rank)[] cards)
    {
        Drain(hand.Bet(stake, doubled, false));
        foreach (var (suit, rank) in cards)
            Drain(hand.AddCard(new Card(suit, rank), false, false));
        var blackjack = cards.Length == 2 && points == 21;
        Drain(hand.SetPoints(points, points > 21, blackjack, false));
    }

    private static void DealDealer(CardPileGroup group, (CardType Suit, CardRank Rank) up)
    {
        var dealer = group.DealerPile!;
        Drain(dealer.AddCard(new Card(up.Suit, up.Rank), false, false));
        Drain(dealer.AddDarkCard(null, false));
        Drain(dealer.SetPoints(Points([up]), false, false, false));
    }

    /// <summary>The points of a hand, as the server counts them, for the samples only.</summary>
    private static int Points((CardType Suit, CardRank Rank)[] cards)
    {
        var total = cards.Sum(card => Math.Min((int)card.Rank, 10));
        return cards.Any(card => card.Rank == CardRank.Ace) && total + 10 <= 21 ? total + 10 : total;
    }

    private static void Drain(IEnumerator steps)
    {
        var stack = new Stack<IEnumerator>([steps]);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext())
                stack.Pop();
            else if (stack.Peek().Current is IEnumerator inner)
                stack.Push(inner);
        }
    }

    /// <summary>Puts a panel where its slide ends, for a still picture.</summary>
    private static void Settle(MainOperManager oper)
    {
        foreach (var panel in new[] { oper.BetBtns, oper.NormalBtns, oper.InsureDialog })
            Engine.Animation.Tween.KillAll(panel, complete: true);
    }
}
