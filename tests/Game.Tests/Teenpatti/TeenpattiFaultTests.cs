/*
 * Drives the table's room handler against a practice server and checks the seats, panels, bar and
 * balances that result. The tests start from Playing, which scripts the robots, loads the room and
 * returns once a turn is open. From there they mostly call the handler's own methods with
 * hand-built arguments, so a case need not arise from play. Methods that return a sequence of
 * steps go through RunToEnd, since their effects are complete only when the routine is done.
 */
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Rooms;
using Protocol.TeenPatti;

namespace Game.Tests.Teenpatti;

/// <summary>Turns and ends that the table must get right whatever the server sends, checked on a live table of five seats.</summary>
public sealed class TeenpattiFaultTests : PracticeTableTest
{
    public TeenpattiFaultTests() => RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };

    /// <summary>
    /// The script is filled in before the room loads, so the table opens with these robots. The
    /// wait ends once there are at least two piles and CurrentPlayer is not 0, meaning the cards'
    /// piles exist and somebody has the turn.
    /// </summary>
    private TeenpattiRoomHandler Playing(int robots)
    {
        var script = Script;
        script.RobotCount = robots;
        script.Robots = RobotStyle.Silent;
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.PileGroup is { Piles.Count: > 1 } && table.CurrentPlayer != 0, 60);
        return table;
    }

    /// <summary>
    /// Starts the steps as a routine on the table and keeps the frames running until it finishes,
    /// so the assertions that follow see the end state and not a half-played one.
    /// </summary>
    private void RunToEnd(TeenpattiRoomHandler table, System.Collections.IEnumerator steps)
    {
        var routine = table.Run(steps);
        RunUntil(() => routine.IsDone, 30);
    }

    [Fact]
    public void The_chooser_marks_the_seats_by_the_kept_indices_and_a_rebuild_closes_it_the_compare_panel_and_the_bar()
    {
        var table = Playing(2);
        var seats = table.PlayerGroup!.TotalPlayers;
        // A seat's place in the list is not its marker's index: the five seats use markers 0, 2,
        // 3, 4 and 5 of the larger set, which leaves 1 and 6 over.
        Assert.Equal([0, 2, 3, 4, 5], table.KeptIndices);
        // Empty seats are in the list too, so the rival is the first one with a non-empty id that
        // is not the player's own.
        var rival = seats.First(seat => seat.PlayerId is { Length: > 0 } id && id != UserId);

        table.ShowChooseComparePanel([rival.Position], 100);
        var markers = table.ChooseComparePanel!.Node.GetInChildren<PositionGroup>()!.Positions;
        for (var i = 0; i < seats.Count; i++)
        {
            // For example, the seat at i = 1 is looked up as markers[2]. Indexing the markers by i
            // directly would put the circle on a neighbour's place.
            var marker = markers[table.KeptIndices[i]];
            Assert.Equal(seats[i].Position, marker.Position);
            Assert.Equal(seats[i] == rival, marker.Node.Find("Circle")!.Active);
            Assert.True(System.Numerics.Vector3.Distance(seats[i].Node.Position, marker.Node.Position) < 1, "the marker stands on its seat");
        }
        Assert.False(markers[1].Node.Active, "a marker of a seat the room does not have is hidden");
        Assert.False(markers[6].Node.Active);

        table.ShowApproveComparePanel(rival.Position, seats[0].Position, 10);
        Assert.NotNull(table.OpenComparePanel);
        table.RefreshPlayerStatus();
        // The panels do not have to vanish within the call, so the test polls until both
        // references are null.
        RunUntil(() => table.ChooseComparePanel is null && table.OpenComparePanel is null, 10);
        Assert.Equal(table.PlayerNode, table.PlayerGroup!.Node.Parent);
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void The_way_out_stays_in_reach_over_a_side_show_and_the_side_show_that_the_own_turn_brings()
    {
        var table = Playing(2);
        var own = table.PlayerGroup!.MainPlayer!;
        var rival = table.PlayerGroup.TotalPlayers.First(seat => seat.PlayerId is { Length: > 0 } id && id != UserId);

        // Two others' side show is on the screen: the menu button beside it still takes the click, and Leave asks.
        table.ShowComparePanel(rival.Position, own.Position, rival.Position, null);
        Tick(2);
        var button = table.MenuBtn!.Node;
        // Asks which node would receive a click at the button's centre. The answer may be a child
        // of the button, hence IsWithin and not equality.
        var hit = Engine.Graphics.HitTest.Top(Engine.Graphics.HitTest.ToPixel(button, button.Rect.Center));
        Assert.True(hit is not null && hit.IsWithin(button), $"the side show takes the menu button's click: {hit?.Path}");
        table.MenuBtn.Click();
        table.BackBtn!.Click();
        var ask = Dialog.Stack.OfType<AlertDialog>().Last(static dialog => dialog.IsShown);
        Assert.True(Dialog.Top == ask);

        // The own turn opens with a side show asked of the player while the question is up: the question stays on top.
        table.ShowApproveComparePanel(rival.Position, own.Position, 10);
        Assert.True(Dialog.Top == ask, $"the side show's answer panel {Dialog.Top?.Node.Name} lies over the leave question");
        Assert.NotNull(table.OpenComparePanel);
    }

    /// <summary>The squeeze view is up, or closing as the player lets go of the cards, or as the turn's time runs short.</summary>
    [Theory]
    [InlineData("up")]
    [InlineData("let go")]
    [InlineData("turn")]
    public void Leave_pressed_in_the_menu_over_the_squeeze_view_asks_even_as_the_view_closes(string view)
    {
        var table = Playing(2);
        RunUntil(() => table.MainOper?.WatchBtn is { Node.ActiveInScene: true }, 60);
        Point(table.MainOper!.WatchBtn!.Node);
        // Looking at the cards opens the squeeze view, which is reached through the shared
        // animation manager and not through the table.
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is { IsShown: true }, 10);
        Step(1);
        Point(table.MenuBtn!.Node);
        RunUntil(() => table.Menu!.Active, 2);
        Step(1);
        var leave = table.Menu!.Find("Btns/Group/ExitBtn")!;
        // "up" matches neither branch and leaves the view open, while the other two start closing
        // it just before Leave is clicked.
        if (view == "let go")
            TeenpattiAnimationManager.Instance.RubDialog!.CloseWithAnimation();
        else if (view == "turn")
            TeenpattiAnimationManager.Instance.RubDialog!.StartTimer(0);
        Step();
        // Looked up before the click, because the click itself changes what lies on top; it serves
        // the failure message.
        var hit = Engine.Graphics.HitTest.Top(Engine.Graphics.HitTest.ToPixel(leave, leave.Rect.Center));
        Assert.True(TakesClick(leave), $"the click on Leave goes to {hit?.Path}");
        Point(leave);
        RunUntil(() => Dialog.Stack.OfType<AlertDialog>().Any(static dialog => dialog.IsShown), 5);

        // The question outlasts the view, closed by the turn's time or by letting go.
        if (TeenpattiAnimationManager.Instance.RubDialog is { } open)
        {
            // RubDialog may already be null here, and then there is nothing left to close. A view
            // that stayed "up" is closed by its timer running out, the other cases by letting go.
            if (view == "up")
                open.StartTimer(0);
            else
                open.CloseWithAnimation();
        }
        RunUntil(() => TeenpattiAnimationManager.Instance.RubDialog is null, 10);
        Step(1);
        // Checked after the view is gone, since a question tied to the view's lifetime would have
        // disappeared with it.
        Assert.Contains(Dialog.Stack.OfType<AlertDialog>(), static dialog => dialog.IsShown);
    }

    [Fact]
    public void Auto_follow_without_a_call_shows_the_bar_instead_of_betting()
    {
        var table = Playing(1);
        table.MainOper!.Setup(TeenpattiRules.ClassicJudgeId, [1, 2]);
        table.MainOper.SetAutoFollow(true);
        var own = table.PlayerGroup!.MainPlayer!;

        // Hands the player a turn in which calling is refused and comparing allowed, while
        // auto-follow is on. Auto-follow has no legal bet to place, so the bar has to come up for
        // the player to choose.
        RunToEnd(table, table.OnPlayerOperation(new NextPlayerAction { Player = own.Position, PlayerId = UserId, CanCall = false, CanCompare = true, CallAmount = 100 }, false));

        Assert.True(table.MainOper.IsShown);
        Assert.All(table.MainOper.BetBtns, entry => Assert.False(entry.BetBtn!.Interactable));
        Assert.True(table.MainOper.CompareBtn!.Interactable, "a player who cannot call may still compare");
    }

    [Fact]
    public void Every_winner_takes_the_balance_after_the_round_even_when_a_split_nets_nothing()
    {
        var table = Playing(1);
        var own = table.PlayerGroup!.MainPlayer!;
        var rival = table.PlayerGroup.TotalPlayers.First(seat => seat.PlayerId is { Length: > 0 } id && id != UserId);
        // Both players are winners but neither gains: the player nets 0 and the rival -20. The
        // balances must therefore come from AfterScore, not from whether ActualScore is positive.
        var end = new GameEndRsp
        {
            HasNextRound = true,
            WinnerIds = [UserId, rival.PlayerId!],
            Settlements =
            [
                new Settlement { PlayerId = UserId, ActualScore = 0, AfterScore = 123_456 },
                new Settlement { PlayerId = rival.PlayerId!, ActualScore = -20, AfterScore = 7_000 },
            ],
        };

        RunToEnd(table, table.HandleGameEnd(end));

        Assert.Equal(123_456, own.PlayerScore);
        Assert.Equal(7_000, rival.PlayerScore);
        // With no positive net result, no score is recorded as shown.
        Assert.Null(TeenpattiUIAnimationManager.Instance.LastScore);
    }

    [Fact]
    public void A_bet_or_compare_above_the_table_balance_is_not_sent()
    {
        var table = Playing(1);
        var script = Script;
        // The stake is read from the server's state, so the later comparison shows what arrived
        // there and not what the table believes.
        var staked = script.StateOf(UserId)![UserId].Staked;
        // A balance of 50 makes both attempts at 200 unaffordable.
        table.PlayerGroup!.MainPlayer!.UpdateGameWallet(50);

        Assert.False(table.BetResult(1, 200));
        table.Compare(200, 0);
        // The condition counts its own calls and turns true on the 31st, which gives a wrongly
        // sent bet time to reach the server before the stake is compared.
        var frames = 0;
        RunUntil(() => ++frames > 30, 5);

        Assert.Equal(staked, script.StateOf(UserId)![UserId].Staked);
        // The limit is inclusive: an amount equal to the balance of 50 may still be bet.
        Assert.True(table.CheckAmount(50));
    }

    [Fact]
    public void A_screen_refresh_mid_round_keeps_the_quick_chat_away_from_the_own_hand()
    {
        var table = Playing(1);
        Assert.NotNull(table.PileGroup!.GetPile(table.PlayerGroup!.MainPlayer!.Position));
        var quickChat = table.QuickChat!.Node.Get<Engine.Graphics.CanvasGroup>()!;
        var frames = 0;
        RunUntil(() => ++frames > 20, 5);
        Assert.Equal(0, quickChat.Alpha);

        // As when a player joins while the round plays.
        table.SetRoomUI(RoomUI.Playing);
        // The counter must go back to 0, or the next condition would hold at once and the alpha
        // would be read before the refresh had any frames to act.
        frames = 0;
        RunUntil(() => ++frames > 20, 5);
        Assert.Equal(0, quickChat.Alpha);
    }
}
