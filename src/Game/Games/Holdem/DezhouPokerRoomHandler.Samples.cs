/*
 * Builds posed pictures of the hold'em table, one for each method marked Sample, from fixed
 * players, cards and bets, without a handler instance. All but the private room start from
 * SampleTable, which puts up the table, seats, card piles, bets and pots and hands them back as
 * SampleParts. The sample then moves those parts on to its own moment, through Bar for an own turn
 * or by direct calls, and returns the table's node. SampleTable leaves the own turn running, the
 * action bar in place and a dealer mark set, so a scene past the betting has to undo these itself.
 * Index 0 is the own player throughout.
 */
using Game.Room;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerRoomHandler
{
    private const float SampleBannerDelay = 1.5f;

    /// <summary>
    /// SampleTable reads this by seat index, so its nine entries cap the seats at nine. Entry 0 is
    /// the player who gets signed in, and its 48,250 chips also serve as the top raise in Bar.
    /// </summary>
    private static readonly (string Id, string Name, long Chips)[] SamplePlayers =
    [
        ("10428", "Mira", 48_250), ("20931", "Old Tom", 12_900), ("33017", "Jade", 231_400),
        ("40112", "Kofi", 7_650), ("51876", "Sasha the Bold", 96_000), ("62230", "Ines", 150_300),
        ("70345", "Bo", 64_000), ("81190", "Lena", 3_200), ("92004", "Ravi", 88_800),
    ];

    /// <summary>
    /// The order is the order of dealing, since SampleTable shows the first cards up to the street:
    /// three for the flop, four for the turn, five for the river. The ace must stay among the first
    /// three, because SampleHand counts it from the flop on.
    /// </summary>
    private static readonly Card[] SampleBoard =
    [
        new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace),
        new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two),
    ];

    /// <summary>
    /// With the ace of diamonds on the board these make the three aces that SampleHand describes; a
    /// change here has to keep that hand true.
    /// </summary>
    private static readonly Card[] SampleOwnCards = [new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.Ace)];

    /// <summary>Heads-up before the flop: the blinds are posted and it is the own turn to call 50 more.</summary>
    [Sample("Holdem/Table-Preflop-Two")]
    internal static Node SamplePreflopTwo()
    {
        var sample = SampleTable(2, board: 0, bets: [50, 100]);
        // SampleTable gives the own pile no action label and labels seat 1 a call, so both blinds
        // are named here, after it has run.
        sample.Piles[0].ShowActionRecord(ActionTypes.SmallBind, 50);
        sample.Piles[1].ShowActionRecord(ActionTypes.BigBlind, 100);
        // The figures follow from the bets above: 100 - 50 leaves 50 to call, and 50 + 100 makes
        // the pot of 150.
        sample.Bar(call: 50, minRaise: 200, pot: 150);
        sample.Tip.Show(FormatUtil.FormatNumWithSplit(1_000));
        return sample.Table.Node;
    }

    /// <summary>The flop is out, two players have bet and it is the own turn to call 400 or raise.</summary>
    [Sample("Holdem/Table-Flop")]
    internal static Node SampleFlop() => SampleBetting(6, board: 3);

    /// <summary>A full table of nine, the most a room seats.</summary>
    [Sample("Holdem/Table-Flop-Nine")]
    internal static Node SampleFlopNine() => SampleBetting(9, board: 3, raisePanel: false);

    /// <summary>A full table at the highest blinds, where the blind labels are longest, with the own turn to act.</summary>
    [Sample("Holdem/Table-Preflop-Nine")]
    internal static Node SamplePreflopNine()
    {
        // The basicPoint passed here is the big blind, 200,000, not the small one: it goes
        // unchanged to SetBasicPoint, which ShowStakes likewise calls with twice the room's basic
        // point.
        var sample = SampleTable(9, board: 0, bets: [0, 100_000, 200_000, 0, 0, 0, 0, 0, 0], basicPoint: 200_000);
        sample.Piles[1].ShowActionRecord(ActionTypes.SmallBind, 100_000);
        sample.Piles[2].ShowActionRecord(ActionTypes.BigBlind, 200_000);
        sample.Bar(call: 200_000, minRaise: 400_000, pot: 300_000);
        return sample.Table.Node;
    }

    /// <summary>
    /// The river at a full table, won by a side seat, the dealer, with its hand named beside its cards, which part and rise as a win
    /// shows them.
    /// </summary>
    [Sample("Holdem/Table-Showdown-Nine")]
    internal static Node SampleShowdownNine()
    {
        var sample = SampleTable(9, board: 5, bets: [0, 0, 0, 0, 0, 0, 0, 0, 0], pots: []);
        // SampleTable started this turn, and it would still be running after the hand is decided.
        sample.Seats[0].CloseTurn();
        // With nine seats SampleTable marks index Min(4, 8) = 4 as dealer, so that mark is taken
        // off before seat 2 gets it; otherwise two seats would carry it.
        sample.Seats[4].Dealer = false;
        sample.Seats[2].Dealer = true;
        foreach (var (winner, loser) in new[] { (2, 3), (7, 6) })
        {
            var won = sample.Piles[winner];
            won.SetFaces([new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)]);
            won.ShowCaption(DezhouPokerUtil.GetTileTypeString(TileType.TwoPairs));
            won.CardSplitAnimation();
            foreach (var card in won.BigCardViews)
                won.Lift(card, CardPile.WinLift, CardPile.WinScale, 0);
            sample.Piles[loser].SetFaces([new(CardType.Hearts, CardRank.Jack), new(CardType.Diamonds, CardRank.Ten)]);
            sample.Piles[loser].ShowCaption(DezhouPokerUtil.GetTileTypeString(TileType.Single));
        }
        sample.Animations.ShowWinner(sample.Seats[2], sample.Piles[2], false);
        sample.Table.SetPot(0);
        // SampleTable puts the action bar on every table it builds, and there is nothing left to
        // choose once the hand is over.
        sample.Table.Node.GetInChildren<MainCardPile>()!.HideAll();
        return sample.Table.Node;
    }

    /// <summary>
    /// The river at the table of six, won by a seat at the far rail: its cards part under it and the hand's name is carried over the
    /// board, with the seat's "Winner" mark clear of both.
    /// </summary>
    [Sample("Holdem/Table-Showdown-Far")]
    internal static Node SampleShowdownFar()
    {
        var sample = SampleTable(6, board: 5, bets: [0, 0, 0, 0, 0, 0], pots: []);
        sample.Seats[0].CloseTurn();
        // The own hand folded before the river, so it names no hand.
        sample.Piles[0].IsGiveup = true;
        sample.Piles[0].ShowDiscardCardsOwn();
        // SampleTable made this button because the board has cards, and it names the own three
        // aces, so it has to go along with the folded hand.
        sample.Table.Node.GetInChildren<HandTypeButton>()!.Node.Active = false;
        // Queens and nines with the board's ace: the winner's two own cards come first, so that
        // the slice [..2] below can deal them as the pile's faces, and the three board cards
        // follow.
        var (winner, hand) = (2, new HandPile
        {
            PlayerId = SamplePlayers[2].Id,
            Type = TileType.TwoPairs,
            BiggestTiles = [new(CardType.Clubs, CardRank.Queen), new(CardType.Clubs, CardRank.Nine), SampleBoard[0], SampleBoard[1], SampleBoard[2]],
            SameCard1 = SampleBoard[0],
            SameCard2 = SampleBoard[1],
        });
        var won = sample.Piles[winner];
        won.SetFaces(hand.BiggestTiles[..2]);
        won.CardSplitAnimation();
        sample.Animations.ShowWinner(sample.Seats[winner], won, false);
        won.ShowResult(hand.Type, true, true);
        won.ShowBiggest(DezhouPokerUtil.GetHighlightCards(hand, hand.BiggestTiles), dark: true);
        // The board still carries the highlight SampleTable gave it for the own three aces, so it
        // is marked again for the winner's five cards.
        sample.Board.ShowBiggest(DezhouPokerUtil.GetHighlightCards(hand, hand.BiggestTiles), dark: true);
        sample.Animations.PileResultAnim(sample.Board, won, hand.BiggestTiles);
        sample.Table.SetPot(0);
        sample.Table.Node.GetInChildren<MainCardPile>()!.HideAll();
        return sample.Table.Node;
    }

    /// <summary>The turn, with a side pot beside the main pot, while another player thinks and the own choices wait ticked.</summary>
    [Sample("Holdem/Table-Turn")]
    internal static Node SampleTurn()
    {
        // No bets are out on this street, so the total shown is the pots alone: 2,400 + 860 =
        // 3,260.
        var sample = SampleTable(6, board: 4, bets: [0, 0, 0, 0, 0, 0], pots: [2_400, 860]);
        sample.Seats[0].CloseTurn();
        sample.Seats[2].StartTurn(15);
        var bar = sample.Table.Node.GetInChildren<MainCardPile>()!;
        // The first argument is false because the turn is seat 2's; Bar passes true for an own
        // turn. The call amount is 0, as no seat has bet.
        bar.EnableBtns(false, new NextPlayerAction { PlayerId = SamplePlayers[2].Id }, 100, 0, SamplePlayers[0].Chips);
        bar.CheckOrCallToggle!.IsOn = true;
        return sample.Table.Node;
    }

    /// <summary>The river is compared: the own three aces take the pot, the best cards lifted, the gain floating up.</summary>
    [Sample("Holdem/Table-Showdown")]
    internal static Node SampleShowdown()
    {
        var sample = SampleTable(6, board: 5, bets: [0, 0, 0, 0, 0, 0], pots: []);
        var own = sample.Piles[0];
        var rival = sample.Piles[2];
        rival.SetFaces([new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)]);
        rival.ShowCaption(DezhouPokerUtil.GetTileTypeString(TileType.Pair));
        var hand = SampleHand();
        own.ShowBiggest(DezhouPokerUtil.GetHighlightCards(hand, hand.BiggestTiles), dark: true);
        sample.Board.ShowBiggest(DezhouPokerUtil.GetHighlightCards(hand, hand.BiggestTiles), dark: true);
        foreach (var card in hand.BiggestTiles)
        {
            // Two of the five best cards are the own aces, which do not lie on the board. The null
            // check passes over them, and the queen, nine and ace of diamonds are raised by 20.
            if (sample.Board.CardOf(card) is { } image)
                image.Node.LocalPosition = new(0, 20, 0);
        }
        own.CardRotateAnimation();
        own.CardSplitAnimation();
        sample.Seats[0].CloseTurn();
        // The last argument is true for the own seat, where the samples won by another seat pass
        // false.
        sample.Animations.ShowWinner(sample.Seats[0], own, true);
        var stack = BuildPotHolder();
        sample.Table.AnimationNode!.AddChild(stack);
        stack.AnchorMin = stack.AnchorMax = stack.Pivot = new(0.5f);
        // The spot is worked out 0.1 seconds later, so WinSpot measures the pile and seat as they
        // stand then, not while the table is still being put together.
        sample.Seats[0].After(0.1f, () => stack.Position = WinSpot(own, sample.Seats[0], own: true).Position);
        // A score lives a second and a half; this one has finished rising when the picture is taken.
        sample.Seats[0].After(2.2f, () => sample.Animations.ShowWinnings(sample.Seats[0], 2_450));
        // Each chip is raised by its place among its siblings: index 0 lies at height 0, index 1
        // at one StackStep, index 2 at two, which makes a pile.
        foreach (var chip in sample.Animations.CreateChips(2_450, stack.Find("Chips")!))
            chip.AnchoredPosition = new(0, DezhouPokerAnimationManager.StackStep * chip.SiblingIndex);
        stack.Find("BetAmount/Content")!.Get<Engine.Graphics.Label>()!.Text = "+" + FormatUtil.Format(2_450);
        sample.Table.SetPot(0);
        sample.Table.Node.GetInChildren<MainCardPile>()!.HideAll();
        sample.Dealer.Play(DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_WIN);
        return sample.Table.Node;
    }

    /// <summary>Three players all in: the banner says so and the hands will be opened.</summary>
    [Sample("Holdem/Table-AllIn")]
    internal static Node SampleAllIn()
    {
        var sample = SampleTable(6, board: 0, bets: [48_250, 0, 12_900, 0, 0, 7_650]);
        foreach (var i in new[] { 0, 2, 5 })
        {
            // Betting was filled from the bets array by SampleTable, so each label repeats the
            // amount lying before that seat.
            sample.Piles[i].ShowActionRecord(ActionTypes.AllIn, sample.Seats[i].Betting);
            sample.Piles[i].IsAllIn = true;
        }
        sample.Seats[0].CloseTurn();
        // The three bets added up: 48,250 + 12,900 + 7,650 = 68,800. Change it together with the
        // array above.
        sample.Table.SetPot(68_800);
        sample.Table.Node.GetInChildren<MainCardPile>()!.HideAll();
        // The banner lasts two seconds; shown late, it is still up when the sample is drawn.
        sample.Animations.ShowAllInText(SampleBannerDelay);
        return sample.Table.Node;
    }

    /// <summary>
    /// The table as a private room's owner first sits in it alone: the room's code, Invite and Ready on the felt and the other seats
    /// open. The table has loaded, so no spinner shows, as in play.
    /// </summary>
    [Sample(MainKey)]
    internal static Node SamplePrivateRoom()
    {
        RoomSamples.SignIn(SamplePlayers[0].Id, SamplePlayers[0].Name);
        // SampleTable is not used here because it switches off the room info, Invite and Ready
        // that this scene shows, and deals cards and an action bar that it does not need.
        var table = Templates.Instantiate(MainKey, Scenes.Root)!.Get<TableView>()!;
        (table.Loading!.Active, table.WaitingTip!.Active, table.RoomInfoRoot!.Active) = (false, false, true);
        table.RoomCodeText!.Text = "482913";
        table.RoomLeftDurationTimer!.Text = "00:30:00";
        table.QuickChat!.Node.Active = true;
        table.StartGameBtn!.Node.Active = table.SitDownBtn!.Node.Active = false;
        table.PrepareBtn!.Node.Active = table.InviteBtn!.Node.Active = true;
        table.SetBasicPoint(100);
        var group = HoldemSeats(NinePlayerViewGroup.SeatViews)!.Node.Copy(table.PlayerNode).Get<PlayerViewGroup>()!;
        group.Setup(1);
        var (id, name, chips) = SamplePlayers[0];
        // Seat numbers count from 1 while the list counts from 0, so index 0 is given seat 1, as
        // in SampleTable.
        group.TotalPlayers[0].RefreshData(RoomSamples.Player(id, name, 1, chips), false);
        foreach (var seat in group.TotalPlayers.Skip(1))
            seat.Reset(true);
        return table.Node;
    }

    /// <summary>
    /// One bets array serves six and nine seats. The whole array enters the pot sum even where it
    /// has no seat, so entries past the sixth must stay 0 for the table of six. The pot handed to
    /// Bar is that same sum: 1,850 + 3 × 400 = 3,050.
    /// </summary>
    private static Node SampleBetting(int seats, int board, bool raisePanel = true)
    {
        var sample = SampleTable(seats, board, bets: [0, 400, 400, 0, 0, 400, 0, 0, 0], pots: [1_850]);
        sample.Bar(call: 400, minRaise: 800, pot: 3_050, raisePanel);
        return sample.Table.Node;
    }

    /// <summary>
    /// The two own aces and the board's ace, then the queen and nine as side cards. It uses the
    /// first three board cards, so it holds only when the flop is out.
    /// </summary>
    private static HandPile SampleHand() => new()
    {
        PlayerId = SamplePlayers[0].Id,
        Type = TileType.ThreeOfAKind,
        BiggestTiles = [SampleOwnCards[0], SampleOwnCards[1], SampleBoard[2], SampleBoard[0], SampleBoard[1]],
        SameCard1 = SampleOwnCards[0],
    };

    /// <summary>
    /// Seats and Piles run in parallel: index i is the same player in both, and in SamplePlayers.
    /// </summary>
    private sealed record SampleParts(TableView Table, List<PlayerView> Seats, List<CardPile> Piles, CardPile Board, DezhouPokerAnimationManager Animations,
        DezhouDealerCharacterAnimation Dealer, RewardDealerTip Tip)
    {
        /// <summary>
        /// Puts the own player on turn with the given amounts and the whole stack as the highest
        /// raise. It finds the bar below the table's node, so SampleTable must have added it first.
        /// The raise slider opens only on request, set at 0.3.
        /// </summary>
        public void Bar(long call, long minRaise, long pot, bool raisePanel = false)
        {
            var bar = Table.Node.GetInChildren<MainCardPile>()!;
            bar.EnableBtns(true, new NextPlayerAction
            {
                PlayerId = SamplePlayers[0].Id,
                CanCall = true,
                CallAmount = call,
                MinRaiseAmount = minRaise,
                MaxRaiseAmount = SamplePlayers[0].Chips,
            }, 100, call, SamplePlayers[0].Chips, pot);
            if (!raisePanel)
                return;
            bar.ShowBetContainer();
            bar.Slider!.Value = 0.3f;
        }
    }

    /// <summary>
    /// Builds the shared table. Seats may be 1 to 9, and more would run past SamplePlayers and the
    /// actions; board is 0, or 3 to 5, because any card on it brings up SampleHand. A bets array
    /// shorter than the seats counts as 0 for the rest, and null pots mean none.
    /// </summary>
    private static SampleParts SampleTable(int seats, int board, long[] bets, long[]? pots = null, long basicPoint = 100)
    {
        RoomSamples.SignIn(SamplePlayers[0].Id, SamplePlayers[0].Name);
        var table = Templates.Instantiate(MainKey, Scenes.Root)!.Get<TableView>()!;
        (table.Loading!.Active, table.WaitingTip!.Active, table.RoomInfoRoot!.Active) = (false, false, false);
        foreach (var button in new[] { table.PrepareBtn, table.StartGameBtn, table.SitDownBtn, table.InviteBtn })
            button!.Node.Active = false;
        table.SetBasicPoint(basicPoint);
        table.SetPot((pots ?? []).Sum() + bets.Sum());
        var animations = table.AnimationNode!.Add(new DezhouPokerAnimationManager());
        // Bar and the samples look this up with GetInChildren and take it as present, so it is
        // added for every table, even where it is hidden afterwards.
        Templates.Instantiate(MainCardPile.Key, table.ActionBar);
        var dealer = table.Node.Find("Background/DealerBG/Dealer/Dealer1")!.Get<DezhouDealerCharacterAnimation>()!;
        var tip = table.Node.Find("AnimationNode/RewardDealerTip")!.Get<RewardDealerTip>()!;

        var group = HoldemSeats(seats)!.Node.Copy(table.PlayerNode).Get<PlayerViewGroup>()!;
        // Surplus seats are destroyed before Setup and before the loop below fills the group by
        // index.
        NinePlayerViewGroup.Keep(group.TotalPlayers, seats, static seat => seat.Node.Destroy());
        group.Setup(1);
        var layer = new Node("Piles").FillParent();
        table.GameContent!.AddChild(layer);
        var pileGroup = CardPileGroup.Create(layer);
        var boardPile = pileGroup.CommonPile!;
        boardPile.SetFaces(SampleBoard[..board]);

        // Read by seat index for the other players; entry 0 only keeps the indexes in step, as the
        // own seat takes another branch. Indexes 3 and 6 fold, so a table of six shows one fold
        // and a table of nine shows two.
        ActionTypes[] actions =
        [
            ActionTypes.Invalid, ActionTypes.Call, ActionTypes.Raise, ActionTypes.Discard, ActionTypes.Check, ActionTypes.Call,
            ActionTypes.Discard, ActionTypes.Call, ActionTypes.Check,
        ];
        var piles = new List<CardPile>();
        HandTypeButton? typeButton = null;
        for (var i = 0; i < seats; i++)
        {
            var (id, name, chips) = SamplePlayers[i];
            var seat = group.TotalPlayers[i];
            seat.RefreshData(RoomSamples.Player(id, name, i + 1, chips), false);
            seat.GameSta = PlayerStatus.Playing;
            var pile = CreatePile(pileGroup.SeatLayer!, i + 1, seat, i == 0);
            pile.PlayerId = id;
            pileGroup.AddPile(pile, i == 0);
            piles.Add(pile);
            if (i == 0)
            {
                pile.SetFaces(SampleOwnCards);
                // Before the flop there is no three of a kind to name, so the button and both
                // highlights are left out.
                if (board > 0)
                {
                    typeButton = HandTypeButton.Create(layer);
                    typeButton.PlaceUnder(seat, pile);
                    typeButton.Show(SampleHand(), false);
                    pile.ShowBiggest(DezhouPokerUtil.GetHighlightCards(SampleHand(), SampleHand().BiggestTiles), false);
                    boardPile.ShowBiggest(DezhouPokerUtil.GetHighlightCards(SampleHand(), SampleHand().BiggestTiles), false);
                }
            }
            else
            {
                // Two cards without a face: the other players' hands stay unknown until a sample
                // calls SetFaces.
                pile.SetCards([null, null]);
                pile.ShowActionRecord(actions[i], i < bets.Length ? bets[i] : 0);
                // As in play, a seat that folded has given up its cards and its label stands in their place.
                if (actions[i] == ActionTypes.Discard)
                {
                    pile.IsGiveup = true;
                    pile.ShowDiscardCards();
                }
            }
            var bet = i < bets.Length ? bets[i] : 0;
            seat.Betting = bet;
            var stack = animations.BetingCoin(pile.BetCoinMark, bet, false);
            // BetingCoin does its work as it is stepped, so running it to its end here puts the
            // coins down at once, whatever pauses it yields. Without the loop its steps would not
            // run.
            while (stack.MoveNext()) { }
        }
        // Index 4, or the last seat on a smaller table: with two seats it is Min(4, 1) = 1.
        group.TotalPlayers[Math.Min(4, seats - 1)].Dealer = true;
        group.TotalPlayers[0].StartTurn(15);

        var container = table.GameContent.Find("GameInfo/ChipsContainer")!;
        // One holder for each pot, main pot first as the array lists them; its chips are stepped
        // to the end in the same way as the bets.
        foreach (var amount in pots ?? [])
        {
            var holder = container.AddChild(BuildPotHolder());
            holder.Find("BetAmount/Content")!.Get<Engine.Graphics.Label>()!.Text = FormatUtil.Format(amount);
            var drop = animations.BetingChips(amount, holder.Find("Chips"), false);
            while (drop.MoveNext()) { }
        }
        return new SampleParts(table, group.TotalPlayers, piles, boardPile, animations, dealer, tip);
    }
}
