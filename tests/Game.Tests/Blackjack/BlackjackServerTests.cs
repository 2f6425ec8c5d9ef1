using Engine.Graphics;
using Engine.Widgets;
using Game.Games.Blackjack;
using Game.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;
using Protocol.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>
/// Blackjack rounds against the practice server over real loopback sockets, played through the table's own buttons; the server's
/// clock moves only with the table's frames, so a round takes a moment and its countdowns run as the table shows them.
/// </summary>
public sealed class BlackjackServerTests : BlackjackTableTest
{
    private readonly List<ActionResultRsp> _actions = [];
    private readonly List<GameEndRsp> _ends = [];

    public BlackjackServerTests() : base(new FakeTimeProvider(DateTimeOffset.UtcNow))
    {
        BlackjackNet.OnAction += _actions.Add!;
        BlackjackNet.OnGameEnd += _ends.Add!;
    }

    public override void Dispose()
    {
        BlackjackNet.OnAction -= _actions.Add!;
        BlackjackNet.OnGameEnd -= _ends.Add!;
        base.Dispose();
    }

    private BlackjackRoomHandler Enter(int robots, string people, string rest, string robotCards = "")
    {
        var script = Script;
        script.RobotCount = robots;
        script.Robots = RobotStyle.Passive;
        script.StackDeck(people: people, robots: robotCards, rest: rest);
        var table = (BlackjackRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.OperBtns is { IsBetShown: true }, 60);
        return table;
    }

    private static Button Stake(BlackjackRoomHandler table, int index) => table.OperBtns!.BetNormalBtns!.Children.ToList()[index].Get<Button>()!;

    /// <summary>Clicks through the own turns with the given choice for each hand until the round is over.</summary>
    private void PlayOut(BlackjackRoomHandler table, Func<NextPlayerAction, Button> choose, Action? atEachTurn = null, Action? atEachFrame = null)
    {
        var rounds = _ends.Count;
        NextPlayerAction? played = null;
        RunUntil(() =>
        {
            atEachFrame?.Invoke();
            if (_ends.Count > rounds && table.LastResult == _ends[^1] && table.OperBtns!.IsBetShown)
                return true;
            if (table.CurrentTurn is { } turn && turn != played && turn.PlayerId == UserId && table.OperBtns!.IsNormalShown)
            {
                played = turn;
                atEachTurn?.Invoke();
                choose(turn).Click();
            }
            return false;
        }, 240);
    }

    private void AssertSeatsMatchTheServer(BlackjackRoomHandler table)
    {
        var state = Script.StateOf(UserId)!;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
            Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
    }

    /// <summary>What the shoe shows after the round equals the server's count after the last action and the dealer's draws.</summary>
    private void AssertShoeMatchesTheServer(BlackjackRoomHandler table)
    {
        var dealerDraws = _ends[^1].DealerActionResults?.Count(step => step.Type == ActionType.Hit) ?? 0;
        Assert.Equal(_actions[^1].ShuffleResult.RemainingTilesCount - dealerDraws, table.RemainingCount);
    }

    [Fact]
    public void A_stake_and_a_stand_play_a_whole_round_that_pays_the_seat_what_the_server_pays_and_offers_the_last_stake_again()
    {
        var table = Enter(robots: 1, people: "Ts 9h", robotCards: "7c 8d", rest: "Kd 7s");
        var chips = table.PlayerGroup!.MainPlayer!.PlayerScore;
        var stake = table.OperBtns!.BetAmounts[1];
        Stake(table, 1).Click();

        RunUntil(() => table.PileGroup?.MainPile?.GetCardGroup(1) is { Cards.Count: 2 } && table.PileGroup.DealerPile is { Cards.Count: 2 }, 60);
        var own = table.PileGroup!.MainPile!.GetCardGroup(1)!;
        var dealer = table.PileGroup.DealerPile!;
        RunUntil(() => own.PointsText == "19" && dealer.PointsText == "10", 30);
        Assert.True(dealer.CardViews[1].Node.Up.Y < 0, "the hole card lies face down");
        Assert.Equal(stake, own.BetAmount);

        // The deal told only the up-card's ten; the turned hole card shows the dealer's seventeen, which the end of the round names.
        HashSet<string> dealerShowed = [];
        PlayOut(table, _ => table.OperBtns.StandBtn!, atEachFrame: () => dealerShowed.Add(dealer.PointsText));
        Assert.Contains("17", dealerShowed);

        var end = _ends[^1];
        Assert.Equal(stake, end.PileResults.Single(result => result.PlayerPosition == table.minePosition).WinAmount);
        Assert.Equal(chips + stake, table.PlayerGroup.MainPlayer.PlayerScore);
        AssertSeatsMatchTheServer(table);
        AssertShoeMatchesTheServer(table);
        var lit = table.OperBtns.BetNormalBtns!.Children.ToList()[1];
        Assert.True(lit.Find("Content/Actived")!.Active, "the last stake is lit");
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void The_quick_chat_stays_away_while_the_stakes_are_offered_whoever_else_bets_and_comes_back_when_the_round_ends()
    {
        var table = Enter(robots: 2, people: "Ts 9h", robotCards: "7c 8d, 9c 9d", rest: "Kd 7s");
        var bar = table.QuickChat!.Node;
        bool Hidden() => bar.Get<CanvasGroup>()!.Alpha == 0;
        RunUntil(() => table.PlayerGroup!.GetInSeatPlayers().Count(seat => seat.PlayerId != UserId && seat.Ready) == 2, 60);
        Tick(30);
        Assert.True(table.OperBtns!.IsBetShown);
        Assert.True(Hidden(), "the bar is away while the stakes are offered, after the others' bets refreshed the room");

        Stake(table, 0).Click();
        var shownAtEnd = false;
        RunUntil(() =>
        {
            shownAtEnd |= _ends.Count > 0 && bar.Get<CanvasGroup>()!.Alpha == 1;
            if (table.CurrentTurn is { } turn && turn.PlayerId == UserId && table.OperBtns.IsNormalShown)
            {
                Assert.True(Hidden(), "the bar is away on the own turn");
                table.OperBtns.StandBtn!.Click();
                table.OperBtns.HideNormalBtns();
            }
            return _ends.Count > 0 && table.LastResult == _ends[^1] && table.OperBtns.IsBetShown;
        }, 240);
        Tick(30);
        Assert.True(shownAtEnd, "the bar came back for the round's end");
        Assert.True(Hidden(), "and went again with the next stakes");
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void The_dealer_s_busting_card_comes_up_to_the_camera_and_then_lies_in_the_hand_and_goes_to_the_tray_with_the_others()
    {
        var table = Enter(robots: 1, people: "Ts 9h", robotCards: "7c 8d", rest: "Kd 6s 9c");
        Stake(table, 0).Click();
        var stood = false;
        CardView? Held() => table.PileGroup?.DealerPile?.CardViews is [.., var last] && last.Node.Parent?.Name == "Temp" ? last : null;
        RunUntil(() =>
        {
            if (!stood && table.OperBtns!.IsNormalShown)
            {
                stood = true;
                table.OperBtns.StandBtn!.Click();
            }
            return Held() is not null;
        }, 240);
        // Up before the camera the card is as large as a real card, not the size it takes among the hand's cards.
        Tick(15);
        Assert.InRange(Held()!.Node.WorldScale.X, 0.9f, 1.1f);
        RunUntil(() => table.PileGroup?.DealerPile is { Cards.Count: 0 }, 30);
        Tick(90);

        var camera = table.World!.Camera3D!.Node.Position;
        var cards = table.World.World!.GetAllInChildren<CardView>().ToList();
        Assert.DoesNotContain(cards, card => System.Numerics.Vector3.Distance(card.Node.Position, camera) < 0.5f);
        Assert.DoesNotContain(table.World.World.GetAllInChildren<Node>(), node => node.Name == "Temp");
        // Cards that go round the shoe, the hands and the tray keep their turning points: moving one onto itself is not news.
        Assert.DoesNotContain(Logged(LogLevel.Warning), entry => entry.Message.Contains("Pivot hasn't changed!"));
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void A_stake_above_the_seat_s_chips_is_refused_here_and_the_stake_buttons_stay()
    {
        var table = Enter(robots: 0, people: "Ts 9h", rest: "Kd 7s");
        Script.SetStack(UserId, 150);
        RunUntil(() => table.PlayerGroup!.MainPlayer!.PlayerScore == 150, 30);

        Stake(table, 1).Click();
        Tick(30);

        Assert.Empty(Server.Faults.Received(RoomCmdType.PLAYER_READY));
        Assert.True(table.OperBtns!.IsBetShown);
        Assert.Contains(Scenes.Root.GetAllInChildren<Label>(), label => label.Text == BlackjackRoomHandler.BalanceNotEnough.Translate());
    }

    [Fact]
    public void A_split_pair_with_the_second_hand_doubled_shows_two_stakes_and_keeps_the_shoe_with_the_server_after_each_action()
    {
        // Eights split; hand one takes a three and stands on 11, hand two takes a two, doubles and takes a nine for 19.
        var table = Enter(robots: 0, people: "8s 8h", rest: "Tc 7d 3c 2d 9s");
        var stake = table.OperBtns!.BetAmounts[0];
        // Alone at the table the player is told others may come; once the round is dealt, the tip would lie over the hands.
        Assert.True(table.WaitingTip!.Active);
        Stake(table, 0).Click();

        PlayOut(table, turn => turn.CanSplit ? table.OperBtns.SplitBtn! : turn.PilePosition == 2 ? table.OperBtns.DoubleBtn! : table.OperBtns.StandBtn!, () =>
        {
            Assert.False(table.WaitingTip.Active, "the waiting tip stays over the hands");
            if (_actions.Count > 0)
                Assert.Equal(_actions[^1].ShuffleResult.RemainingTilesCount, table.RemainingCount);
        });

        var results = _ends[^1].PileResults.Where(result => result.PlayerPosition == table.minePosition).OrderBy(result => result.PilePosition).ToList();
        Assert.Equal([-stake, 2 * stake], results.Select(result => result.WinAmount));
        Assert.Equal([ActionType.Split, ActionType.Stand, ActionType.Double], _actions.Select(action => action.Type));
        AssertSeatsMatchTheServer(table);
        AssertShoeMatchesTheServer(table);
    }

    [Fact]
    public void A_split_hand_that_busts_gives_its_stake_to_the_dealer_and_the_turn_passes_to_the_second_hand()
    {
        // Eights split; hand one takes a five, hits a nine and busts on 22; hand two takes a two and stands on 10.
        var table = Enter(robots: 0, people: "8s 8h", rest: "Tc 7d 5c 2d 9s 9h");
        var stake = table.OperBtns!.BetAmounts[0];
        Stake(table, 0).Click();

        PlayOut(table, turn => turn.CanSplit ? table.OperBtns.SplitBtn! : turn.PilePosition == 1 ? table.OperBtns.HitBtn! : table.OperBtns.StandBtn!);

        Assert.Equal([ActionType.Split, ActionType.Hit, ActionType.Stand], _actions.Select(action => action.Type));
        AssertSeatsMatchTheServer(table);
        AssertShoeMatchesTheServer(table);
        Assert.Empty(Logged(LogLevel.Exception));
    }

    [Fact]
    public void A_table_rebuilt_after_a_split_shows_both_hands_with_their_stakes_and_no_stale_buttons()
    {
        var table = Enter(robots: 0, people: "8s 8h", rest: "Tc 7d 3c 2d 9s");
        var stake = table.OperBtns!.BetAmounts[0];
        Stake(table, 0).Click();
        RunUntil(() => table.CurrentTurn is { CanSplit: true } && table.OperBtns.IsNormalShown, 60);
        table.OperBtns.SplitBtn!.Click();
        RunUntil(() => table.CurrentTurn is { PilePosition: 1, CanSplit: false } && table.PileGroup?.MainPile?.GetCardGroup(2) is { Cards.Count: 2 }, 60);

        // A panel left up from before must go with the rebuild; the rebuild's own turn brings back the one that applies.
        table.OperBtns.ShowInsureDialog();
        table.RefreshPlayerStatus();
        var before = table.PileGroup!;
        RunUntil(() => table.PileGroup is { } rebuilt && rebuilt != before && rebuilt.MainPile?.GetCardGroup(2) is { Cards.Count: 2 }
            && table.OperBtns.IsNormalShown, 60);
        Tick(15);

        var pile = table.PileGroup!.MainPile!;
        Assert.True(pile.GetCardGroup(2)!.Node.Active, "the second hand shows");
        Assert.Equal([stake, stake], pile.CardGroups.Select(hand => hand.BetAmount));
        Assert.Equal(["11", "10"], pile.CardGroups.Select(hand => hand.PointsText));
        Assert.False(table.OperBtns.IsInsureShown, "the stale insurance panel went with the rebuild");
        Assert.Equal(_actions[^1].ShuffleResult.RemainingTilesCount, table.RemainingCount);
    }

    [Fact]
    public void A_player_who_leaves_mid_round_gives_the_dealer_the_stake_and_the_seat_keeps_over_its_chair()
    {
        // The robot's 19 waits while the own 16 is to act; the dealer's 17 is never reached.
        var table = Enter(robots: 1, people: "Ts 6h", robotCards: "9c Td", rest: "Kd 7s 2c");
        Stake(table, 0).Click();
        // The server here keeps real time and waits for the deal, the peek and the robot's stand to be shown before the own turn.
        RunUntil(() => table.CurrentTurn?.PlayerId == UserId && table.OperBtns!.IsNormalShown, 240);
        Tick(30);
        var robot = table.PlayerGroup!.GetInSeatPlayers().Single(seat => seat.PlayerId != UserId);
        var (robotId, place) = (robot.PlayerId!, robot.Position);
        var robotHand = table.PileGroup!.GetPile(robotId)!.GetCardGroup(1)!;
        Assert.True(robotHand.BetAmount > 0);
        // The own turn keeps the table where it rests, so that it does not grow under the flat seats.
        var camera = table.World!.Camera3D!.Node;
        Assert.Equal(table.World.RestEye, camera.Position);
        var follower = robot.Node.Get<PlayerViewFollowWithCamera3D>()!;
        Assert.True(follower.IsFollow);
        AssertOver(robot.Node, follower.Follow!);

        var tray = table.MainCards!.DiscardAlignManager!.Count();
        Script.Remove(robotId);
        var chair = table.MainComponent!.GetChair(place)!;
        var farthest = 0f;
        RunUntil(() =>
        {
            farthest = MathF.Max(farthest, chair.LocalPosition.Z);
            return table.PlayerGroup.GetPlayer(robotId, true) is null;
        }, 30);
        Tick(30);

        Assert.True(farthest > MainComponent.TakenOffset, "the chair slid out as its player got up");
        Assert.Equal(0, robotHand.BetAmount);
        Assert.Empty(robotHand.Cards);
        Assert.Equal(tray + 2, table.MainCards.DiscardAlignManager.Count());
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>
    /// Leave from the table's menu, pressed where the pointer presses at any moment of a round the player is dealt into, takes the
    /// player off the table.
    /// </summary>
    [Theory]
    [InlineData("deal")]
    [InlineData("own turn")]
    public void Leave_from_the_menu_mid_round_takes_the_player_to_the_lobby(string moment)
    {
        var table = Enter(robots: 1, people: "Ts 6h", robotCards: "9c Td", rest: "Kd 7s 2c");
        Stake(table, 0).Click();
        var own = () => table.PileGroup?.GetPile(UserId)?.GetCardGroup(1)?.CardViews.Count ?? 0;
        if (moment == "deal")
            RunUntil(() => own() > 0, 60);
        else
            RunUntil(() => table.CurrentTurn?.PlayerId == UserId && table.OperBtns!.IsNormalShown, 240);
        Point(table.MenuBtn!.Node);
        Tick(10);
        Assert.True(TakesClick(table.BackBtn!.Node), $"at the {moment}, Leave is covered by {HitTest.Top(HitTest.ToPixel(table.BackBtn.Node, table.BackBtn.Node.Rect.Center))?.Name}");
        Point(table.BackBtn.Node);
        Tick();
        var ask = Assert.IsType<AlertDialog>(Dialog.Top);
        Tick(10);
        Point(ask.YesBtn!.Node);
        RunUntil(() => Scenes.Current == ResUtil.ScenePath + GlobalVariable.LobbyScene, 10);
        Assert.Null(RoomManager.Room);
    }

    /// <summary>A flat view lies over the point of the table it follows, as the table's camera sees it now.</summary>
    private static void AssertOver(Node view, Node point)
    {
        var seen = BlackjackWorld.Current!.Camera3D!.WorldToInterface(point.Position);
        Assert.True(System.Numerics.Vector2.Distance(seen, new(view.Position.X, view.Position.Y)) < 1, $"the view is at {view.Position}, its point at {seen}");
    }

    [Theory]
    [InlineData("Ad Kc", true)]
    [InlineData("Ad 7c", false)]
    public void Insurance_bought_against_an_ace_pays_three_times_on_a_dealer_blackjack_and_goes_to_the_tray_otherwise(string dealer, bool blackjack)
    {
        var table = Enter(robots: 0, people: "Ts 9h", rest: dealer);
        var stake = table.OperBtns!.BetAmounts[1];
        Stake(table, 1).Click();
        RunUntil(() => table.OperBtns.IsInsureShown, 60);
        table.OperBtns.InsureYesBtn!.Click();
        var insurance = stake / 2;
        var paidShown = false;
        var lostToTray = false;
        RunUntil(() =>
        {
            if (table.PileGroup?.MainPile is { } pile)
            {
                paidShown |= pile.InsureBet!.Active && pile.InsureBetValue!.Text == FormatUtil.Format(3 * insurance);
                lostToTray |= _actions.Count == 0 && pile.InsureBetCoin!.Amount == 0 && table.CurrentTurn?.PlayerId == UserId;
            }
            if (table.CurrentTurn is { } turn && turn.PlayerId == UserId && table.OperBtns.IsNormalShown)
            {
                table.OperBtns.StandBtn!.Click();
                table.OperBtns.HideNormalBtns();
            }
            return _ends.Count > 0 && table.LastResult == _ends[^1] && table.OperBtns.IsBetShown;
        }, 120);

        Assert.Equal(blackjack, paidShown);
        Assert.Equal(!blackjack, lostToTray);
        var own = _ends[^1].Settlements.Single(settlement => settlement.PlayerId == UserId);
        Assert.Equal(blackjack ? 0 : stake - insurance, own.ActualScore);
        AssertSeatsMatchTheServer(table);
    }
}
