using System.Collections;
using Engine.Animation;
using Game.Room;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

public sealed partial class TeenpattiRoomHandler
{
    private static readonly (string Id, string Name, long Chips)[] SamplePlayers =
    [
        ("10428", "Mira", 48_250), ("20931", "Old Tom", 12_900), ("33017", "Jade", 231_400), ("40112", "Kofi", 7_650),
        ("51876", "Sasha the Bold and Fearless", 96_000), ("62230", "Ines", 150_300), ("70345", "Bo", 64_000),
    ];

    private static readonly Card[] OwnHand = [new(CardType.Hearts, CardRank.King), new(CardType.Hearts, CardRank.Queen), new(CardType.Hearts, CardRank.Jack)];
    private static readonly Card[] RivalHand = [new(CardType.Spades, CardRank.Nine), new(CardType.Clubs, CardRank.Nine), new(CardType.Diamonds, CardRank.Four)];

    /// <summary>A classic table of five after the boot and two turns: the own turn, blind, to chaal or double.</summary>
    [Sample("Teenpatti/Table-Turn")]
    internal static Node SampleTurn() => SampleTable(5, gold: false, seen: false).Node;

    /// <summary>The own hand seen: face up with its badge, the bar reads "Chaal".</summary>
    [Sample("Teenpatti/Table-Seen")]
    internal static Node SampleSeen() => SampleTable(5, gold: false, seen: true).Node;

    /// <summary>The smallest room: two players face to face.</summary>
    [Sample("Teenpatti/Table-Two")]
    internal static Node SampleTwo() => SampleTable(2, gold: false, seen: false).Node;

    /// <summary>A full gold room of seven with the raise panel open and auto-follow offered.</summary>
    [Sample("Teenpatti/Table-Gold-Seven")]
    internal static Node SampleGold()
    {
        var main = SampleTable(7, gold: true, seen: true);
        var bar = main.Node.GetInChildren<MainOperManager>()!;
        bar.ShowRaiseBtn(true);
        return main.Node;
    }

    /// <summary>A full classic room of seven in which every other player has seen, each naming a move over the cards.</summary>
    [Sample("Teenpatti/Table-Moves")]
    internal static Node SampleMoves()
    {
        var main = SampleTable(7, gold: false, seen: true);
        var group = main.Node.GetInChildren<CardPileGroup>()!;
        var seats = main.Node.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        var animations = TeenpattiAnimationManager.Instance;
        for (var i = 1; i < seats.Count; i++)
        {
            group.Piles[i].Watched = true;
            animations.ShowOtherCards(group.Piles[i], seats[i], false);
        }
        main.Run(SampleMoveLabels(main, group, seats));
        return main.Node;
    }

    /// <summary>Seconds before the moves are named, so that a picture taken once the table has settled finds them risen.</summary>
    private const float SampleMovesAfter = 2.1f;

    private static readonly (ActionType Type, bool IsShow, int Rate)[] SampleMoveList =
        [(ActionType.Bet, false, 2), (ActionType.Compare, false, 0), (ActionType.Bet, false, 1), (ActionType.Discard, false, 0), (ActionType.Compare, true, 0), (ActionType.Bet, false, 2)];

    private static IEnumerator SampleMoveLabels(MainComponent main, CardPileGroup group, List<PlayerView> seats)
    {
        yield return Wait.Seconds(SampleMovesAfter);
        var ui = main.Table!.AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        for (var i = 1; i < group.Piles.Count; i++)
        {
            var (type, isShow, rate) = SampleMoveList[(i - 1) % SampleMoveList.Length];
            ui.ShowTeenpattiActionRecord(group.Piles[i].LabelRoot, type, isShow, true, rate, false);
            TeenpattiAnimationManager.Instance.StepAsideSeenMark(seats[i], TeenpattiUIAnimationManager.ClassicLabelSeconds);
        }
    }

    /// <summary>
    /// A full classic room of seven, every other player seen and staking large sums, all betting at once: each heap of chips lies on
    /// its seat's bet spot under its tag while the moves are named.
    /// </summary>
    [Sample("Teenpatti/Table-Bets")]
    internal static Node SampleBets()
    {
        var main = SampleTable(7, gold: false, seen: true);
        var group = main.Node.GetInChildren<CardPileGroup>()!;
        var seats = main.Node.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        for (var i = 0; i < seats.Count; i++)
        {
            seats[i].Betting = SampleBetAmount(i) * 4;
            if (i > 0)
                TeenpattiAnimationManager.Instance.ShowOtherCards(group.Piles[i], seats[i], false);
        }
        main.Node.GetInChildren<MainOperManager>()!.Hide(false);
        main.Run(SampleBetsPlaced(main, group, seats));
        return main.Node;
    }

    /// <summary>Seconds before the bets start, so that a picture taken once the table has settled finds the heaps under their tags.</summary>
    private const float SampleBetsAfter = 1.45f;

    private static long SampleBetAmount(int seat) => seat % 2 == 0 ? 888_000 : 8_800_000;

    private static IEnumerator SampleBetsPlaced(MainComponent main, CardPileGroup group, List<PlayerView> seats)
    {
        yield return Wait.Seconds(SampleBetsAfter);
        var ui = main.Table!.AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        for (var i = 0; i < group.Piles.Count; i++)
            main.Run(TeenpattiAnimationManager.Instance.Bet(group.Piles[i], group.ChipsContainer, SampleBetAmount(i)));
        yield return Wait.Seconds(SampleMovesAfter - SampleBetsAfter);
        for (var i = 1; i < group.Piles.Count; i++)
        {
            ui.ShowTeenpattiActionRecord(group.Piles[i].LabelRoot, ActionType.Bet, false, true, 2, false);
            TeenpattiAnimationManager.Instance.StepAsideSeenMark(seats[i], TeenpattiUIAnimationManager.ClassicLabelSeconds);
        }
    }

    /// <summary>The show between the last two: both hands up with their badges, the winner lit and the pot flying to him.</summary>
    [Sample("Teenpatti/Table-Show")]
    internal static Node SampleShow()
    {
        var main = SampleTable(3, gold: false, seen: true);
        var group = main.Node.GetInChildren<CardPileGroup>()!;
        var rival = group.Piles[1];
        rival.ShowCards(RivalHand, animate: false);
        main.Node.GetInChildren<MainOperManager>()!.Hide(false);
        var ui = main.Table!.AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        var seats = main.Node.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        // The show was the own move: its turn is over, so no timer or turn glow is left where the cards lay.
        seats[0].CloseTurn();
        group.Piles[0].ShowSelected(false);
        var animations = TeenpattiAnimationManager.Instance;
        animations.DestoryWatchCards(seats[0]);
        group.Piles[0].ShowCards(OwnHand, animate: false);
        animations.ShowAllCardsResult(seats[0], new HandPile { Cards = [.. OwnHand], Type = PileType.SameColorStraight }, PileType.SameColorStraight, group.Piles[0]);
        animations.ShowAllCardsResult(seats[1], new HandPile { Cards = [.. RivalHand], Type = PileType.Pair }, PileType.Pair, rival);
        foreach (var seat in seats)
            seat.Node.CompleteTweens(WatchedCardViews.ShowClip);
        ui.ShowWinner(seats[0]);
        return main.Node;
    }

    /// <summary>The table between rounds: the deck squared, the chairs at their places, waiting for the next deal.</summary>
    [Sample("Teenpatti/Table-Waiting")]
    internal static Node SampleWaiting() => Between(5).Node;

    /// <summary>Alone at a matchmade table: the tip says that the table waits for players.</summary>
    [Sample("Teenpatti/Table-Alone")]
    internal static Node SampleAlone()
    {
        var main = Between(1);
        main.Table!.WaitingTip!.Active = true;
        return main.Node;
    }

    /// <summary>
    /// The table as a private room's owner first sits in it alone: the room's code, Invite and Ready on the felt. The table has
    /// loaded, so no spinner shows, as in play.
    /// </summary>
    [Sample(MainComponent.Key)]
    internal static Node SamplePrivateRoom()
    {
        var main = Between(1);
        var table = main.Table!;
        table.RoomInfoRoot!.Active = true;
        table.RoomCodeText!.Text = "482913";
        return main.Node;
    }

    private static MainComponent Between(int players)
    {
        var main = SampleTable(players, gold: false, seen: false);
        main.Node.GetInChildren<CardPileGroup>()!.Node.Destroy();
        main.Node.GetInChildren<MainOperManager>()!.Hide(false);
        TeenpattiAnimationManager.Instance.ClearResult();
        foreach (var seat in main.Node.GetInChildren<PlayerViewGroup>()!.TotalPlayers)
        {
            seat.Betting = 0;
            seat.CloseTurn();
        }
        main.Run(main.SetTotalBetAmount(0, 25_600, null, false));
        // As between rounds in play: the table has loaded, and its spinner would sit on the room's buttons.
        main.Table!.Loading!.Active = false;
        main.Table.QuickChat!.Node.Active = true;
        main.Table.PrepareBtn!.Node.Active = main.Table.InviteBtn!.Node.Active = true;
        return main;
    }

    /// <summary>A side show asked of the own player: Accept or Refuse before the count runs out.</summary>
    [Sample(ComparePanel.Key + "-Approve")]
    internal static Node SampleApprove()
    {
        var main = SampleTable(5, gold: false, seen: true);
        var seats = main.Node.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        var panel = Templates.Instantiate(ComparePanel.Key, Scenes.Root)!.Get<ComparePanel>()!;
        panel.ShowApprove(seats[1], seats[0], 12, _ => { });
        return main.Node;
    }

    /// <summary>A side show's outcome: both hands shown, the winner marked and the loser dimmed.</summary>
    [Sample(ComparePanel.Key + "-Result")]
    internal static Node SampleResult()
    {
        var main = SampleTable(5, gold: false, seen: true);
        var seats = main.Node.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        var panel = Templates.Instantiate(ComparePanel.Key, Scenes.Root)!.Get<ComparePanel>()!;
        panel.ShowApprove(seats[1], seats[0], 12, _ => { });
        panel.Run(panel.SetResult(seats[1], seats[0], seats[0].Position,
        [
            new() { PlayerPosition = seats[0].Position, Cards = [.. OwnHand], Type = PileType.SameColorStraight },
            new() { PlayerPosition = seats[1].Position, Cards = [new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.Ace), new(CardType.Hearts, CardRank.Two)], Type = PileType.Pair },
        ], 0));
        foreach (var side in new[] { panel.FromPlayer, panel.TargetPlayer })
        {
            side.Result?.Active = true;
            side.Cards.ForEach(static card => card.SetDark(false));
        }
        panel.SetWinner();
        return main.Node;
    }

    /// <summary>The own look at the cards, half peeled, with the turn's time running.</summary>
    [Sample(ZhajinhuaRubCardsDialog.Key)]
    internal static Node SampleRub(Stage stage)
    {
        var main = SampleTable(5, gold: false, seen: false);
        var dialog = UIUtil.CreateDialog<RubCardsDialog>(ZhajinhuaRubCardsDialog.Key)!;
        stage.Tick(1f / 30);
        dialog.Show([.. OwnHand], new Rect(0, 0, 1, 1), null);
        dialog.StartTimer(25);
        for (var frame = 0; frame < RubSampleFrames; frame++)
            stage.Tick(1f / 30);
        for (var drag = 0; drag < 5; drag++)
            dialog.OnDrag(new(0, 9));
        return main.Node;
    }

    /// <summary>Frames the sample waits for the squeeze view's camera to come in.</summary>
    private const int RubSampleFrames = 20;

    /// <summary>The opponent chooser of the gold table: markers over the seats that may be picked.</summary>
    [Sample(CompareChoosePanel.Key)]
    internal static Node SampleChooser()
    {
        var main = SampleTable(5, gold: true, seen: true);
        var dialog = Templates.Instantiate(CompareChoosePanel.Key, Scenes.Root)!.Get<Dialog>()!;
        dialog.Show(true);
        var markers = dialog.Node.GetInChildren<PositionGroup>()!.Positions;
        var kept = TeenpattiRules.KeptIndices(5);
        for (var i = 0; i < markers.Count; i++)
        {
            markers[i].Node.Active = kept.Contains(i) && i != 0;
            markers[i].Node.Find("Circle")!.Active = markers[i].Node.Find("Arrow")!.Active = i is 2 or 4;
        }
        return main.Node;
    }

    /// <summary>The rules sheet of a private gold room.</summary>
    [Sample("Teenpatti/RecordDialog")]
    internal static Node SampleRecord()
    {
        SampleRoom("{\"judgeId\":\"Zhajinhua\",\"betOptions\":\"1,2,4,8\",\"maxTurn\":10,\"forceBetTurn\":2,\"compareBetRate\":2,\"compareTurn\":3,"
            + "\"isColorBiggerStraight\":true,\"isSpecial235\":true,\"actionTimeout\":15}");
        var dialog = Templates.Instantiate(TeenpattiRecordDialog.Key, Scenes.Root)!.Get<TeenpattiRecordDialog>()!;
        dialog.Show();
        return dialog.Node;
    }

    /// <summary>The rounds of a private room: winners, pots and the cards the player saw.</summary>
    [Sample("Teenpatti/RoundListDialog")]
    internal static Node SampleRounds()
    {
        GlobalVariable.User = new UserEntity { Id = SamplePlayers[0].Id, Nickname = SamplePlayers[0].Name };
        var dialog = Templates.Instantiate(RoundListDialog.Key, Scenes.Root)!.Get<RoundListDialog>()!;
        dialog.ShowSampleRounds([SampleRound(3, SamplePlayers[2].Id), SampleRound(2, SamplePlayers[1].Id), SampleRound(1, SamplePlayers[0].Id)]);
        return dialog.Node;
    }

    /// <summary>One round in full.</summary>
    [Sample("Teenpatti/RoundDetailDialog")]
    internal static Node SampleDetail()
    {
        GlobalVariable.User = new UserEntity { Id = SamplePlayers[0].Id, Nickname = SamplePlayers[0].Name };
        var dialog = Templates.Instantiate(RoundDetailDialog.Key, Scenes.Root)!.Get<RoundDetailDialog>()!;
        dialog.Show(SampleRound(1, SamplePlayers[0].Id));
        return dialog.Node;
    }

    /// <summary>The standings after a private room's last round.</summary>
    [Sample(TeenpattiGameResultDialog.Key)]
    internal static Node SampleStandings()
    {
        var room = SampleRoom("{\"judgeId\":\"Teenpatti\"}");
        var seats = RoomSamples.SeatGroup([.. SamplePlayers.Take(4).Select(player => (player.Id, player.Name))]);
        var end = SampleRound(4, SamplePlayers[0].Id);
        // Each bought in for the room's 10,000, what one won another lost, and all sat through its four rounds.
        end.Players = [.. SamplePlayers.Take(4).Select((player, i) =>
            new PlayerInfo { UserId = player.Id, UserName = player.Name, Score = 10_000 + 2_500 * (3 - i) - 3_750, ActualScore = 2_500 * (3 - i) - 3_750 })];
        seats.TotalPlayers.ForEach(seat => seat.Player.Rounds = 4);
        var dialog = Templates.Instantiate(TeenpattiGameResultDialog.Key, Scenes.Root)!.Get<TeenpattiGameResultDialog>()!;
        dialog.Show(room, end, seats);
        return dialog.Node;
    }

    private static ComebackRoomRsp SampleRoom(string rules) => RoomManager.Room = new ComebackRoomRsp
    {
        RoomId = "sample",
        RoomCode = "482913",
        MaxNumberOfPlayers = 6,
        TotalDuration = 3_600,
        BasicPoint = 100,
        StartTime = 1_766_900_000_000,
        PaymentConfig = new PaymentConfig { Type = "OWN" },
        RoomSession = new Session { InitScore = 10_000, MaxSupplyCount = 3 },
        RulesStr = rules,
    };

    private static GameEndRsp SampleRound(int number, string winner)
    {
        var hands = SamplePlayers.Take(3).Select((player, i) => new HandPile
        {
            PlayerId = player.Id,
            PlayerPosition = i + 1,
            Cards = i == 0 ? [.. OwnHand] : [new(CardType.Spades, CardRank.Nine), new(CardType.Clubs, CardRank.Nine), new(CardType.Diamonds, (CardRank)(3 + i))],
            TotalBetAmount = 1_200 * (i + 1),
        }).ToList();
        return new GameEndRsp
        {
            EndTime = 1_766_900_000_000 + number * 300_000L,
            WinnerIds = [winner],
            HandPiles = hands,
            TotalBetAmount = 7_200,
            ComparePlayerIds = number == 2 ? [SamplePlayers[0].Id, SamplePlayers[1].Id] : null,
            Players = [.. SamplePlayers.Take(3).Select(player => new PlayerInfo { UserId = player.Id, UserName = player.Name })],
            Settlements = [.. SamplePlayers.Take(3).Select((player, i) =>
                new Settlement { PlayerId = player.Id, ActualScore = player.Id == winner ? 4_800 : -1_200 * (i + 1) })],
        };
    }

    private static MainComponent SampleTable(int players, bool gold, bool seen)
    {
        RoomSamples.SignIn(SamplePlayers[0].Id, SamplePlayers[0].Name);
        var main = Templates.Instantiate(MainComponent.Key, Scenes.Root)!.Get<MainComponent>()!;
        var table = main.Table!;
        (table.Loading!.Active, table.WaitingTip!.Active, table.RoomInfoRoot!.Active) = (false, false, false);
        foreach (var button in new[] { table.PrepareBtn, table.StartGameBtn, table.SitDownBtn, table.InviteBtn })
            button!.Node.Active = false;
        // A round under way hides the quick chat; the table brings it back between rounds.
        table.QuickChat!.Node.Active = false;
        table.SetBasicPoint(2 * 100);
        main.Init(gold ? TeenpattiRules.GoldJudgeId : TeenpattiRules.ClassicJudgeId);
        main.BasicScore!.Text = "Stake: ".Translate() + FormatUtil.Format(100);
        main.MaxTotalBetAmount!.Text = gold ? "Max Round: ".Translate() + "10" : "Max Pot: ".Translate() + FormatUtil.Format(25_600);
        main.MaxBlindTurn!.Text = "Max Blind: ".Translate() + "4";
        main.CreateDrawCards();

        var kept = TeenpattiRules.KeptIndices(players);
        main.KeepChairs(kept);
        var group = Templates.Instantiate(SeatGroupKey, table.PlayerNode)!.Get<PlayerViewGroup>()!;
        var views = kept.Select(i => group.TotalPlayers[i]).ToList();
        foreach (var seat in group.TotalPlayers.Except(views))
            seat.Node.Destroy();
        group.TotalPlayers.Clear();
        group.TotalPlayers.AddRange(views);
        group.Setup(1);

        var piles = Templates.Instantiate(CardPileGroup.Key, table.GameContent)!.Get<CardPileGroup>()!;
        piles.Keep(kept);
        var animations = main.Node.GetOrAdd<TeenpattiAnimationManager>();
        for (var i = 0; i < views.Count; i++)
        {
            var (id, name, chips) = SamplePlayers[i];
            var seat = views[i];
            seat.RefreshData(RoomSamples.Player(id, name, seat.Position, chips), false);
            seat.GameSta = PlayerStatus.Playing;
            seat.Betting = 300;
            main.Chairs!.Positions[kept[i]].Position = seat.Position;
            main.ChairsSitDown(seat.Position);
            var pile = piles.Piles[i];
            pile.Position = seat.Position;
            pile.PlayerId = id;
            for (var c = 0; c < CardPile.HandSize; c++)
                main.Run(pile.AddCard(main.DrawCardAlignManager!.GetOutCard(), null, false));
            // The seven's lower side seats have looked too, so that their marks show beside the stakes above them.
            if (i == 2 || (players == 7 && i is 1 or 6))
                animations.ShowOtherCards(pile, seat, false);
        }
        piles.Piles[Math.Min(1, piles.Piles.Count - 1)].Dealer = true;
        if (seen)
            animations.ShowMineCards(piles.Piles[0], views[0], new HandPile { Cards = [.. OwnHand], Type = PileType.SameColorStraight }, false);
        animations.SetAllChipRoot([.. Enumerable.Repeat(100L, views.Count), .. Enumerable.Repeat(200L, views.Count)], piles.ChipsContainer);
        main.SetTotalBetAmountText(300L * views.Count, false);
        main.TotalValueBar!.Active = true;
        main.ShowBarFill(gold ? 0.3f : TeenpattiRules.BarFill(300L * views.Count, 25_600));
        views[0].StartTurn(15);
        piles.Piles[0].ShowSelected(true);

        var bar = Templates.Instantiate(MainOperManager.Key, table.ActionBar)!.Get<MainOperManager>()!;
        bar.PlaceWatchBtn(table.GameContent!, TeenpattiLayout.SeeButton);
        List<int> rates = gold ? [1, 2, 4, 8, 16] : [1, 2];
        bar.Setup(gold ? TeenpattiRules.GoldJudgeId : TeenpattiRules.ClassicJudgeId, rates);
        bar.ShowWatchBtn(!seen);
        bar.SetCompareText(views.Count > 2);
        // At a classic table a blind hand may ask for no side show, only for the show once two are left.
        bar.ShowBaseBtns(seen || gold || views.Count == 2, true, seen ? 400 : 200, rates, 16, 3_200, seen, (_, _) => { }, () => { }, false);
        return main;
    }
}
