/*
 * Plays seeded random rounds at one table, frame by frame, while the connection is cut now and
 * then. Each pass of the loop steps the game, may cut and restore the connection, lets Act make at
 * most one move, and checks the chips when a new result has settled. About twice a second it also
 * compares the server's awaited players with what the table offers, to measure how long an own
 * turn stays without a way to act.
 */
using Game.Games.TeenPatti;
using Game.Net;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;

namespace Game.Tests.Teenpatti;

/// <summary>
/// Seeded rounds of random legal play against the practice server's robots, with the connection cut at random moments. After every
/// round the seats show the server's chips, and no own turn passes without the means to act. ZENTHRA_SOAK_ROUNDS sets the number.
/// </summary>
public sealed class TeenpattiSoakTests() : PracticeTableTest(new FakeTimeProvider(DateTimeOffset.UtcNow), seed: 7)
{
    private const float Frame = 1f / 30;

    // The server starts a turn when it reckons the table's animations are done; the table may still be dealing for a moment.
    private const float MostLag = 8;
    /// <summary>
    /// The fixed seed repeats the same draws. Cuts and moves share this generator, so an added or
    /// removed draw shifts every choice after it.
    /// </summary>
    private readonly Random _random = new(20261228);

    private void Step() => Step(Frame);

    /// <summary>
    /// Fixes the step at Frame, like Step above. Time spent in here is not added to the test's own
    /// clock.
    /// </summary>
    private void RunUntil(Func<bool> done, float seconds) => RunUntil(done, seconds, Frame);

    [Theory]
    [InlineData("301")]
    [InlineData("401")]
    public void Random_rounds_with_cut_connections_end_with_the_server_s_chips_and_never_leave_a_turn_without_buttons(string game)
    {
        // A missing or unreadable number gives 6 rounds; zero or less skips the loop.
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("ZENTHRA_SOAK_ROUNDS"), out var wanted) ? wanted : 6;
        RoomManager.Game = new GameEntity { Id = game, RuleId = RoomManager.ZhajinhuaGameRuleId };
        var script = Script;
        script.RobotCount = 2;
        script.Robots = RobotStyle.Natural;
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;

        var ended = 0;
        var checkedResult = table.LastResult;
        var waitingSince = -1f;
        var now = 0f;
        var worst = 0f;
        while (ended < rounds)
        {
            Step();
            now += Frame;
            // The limit is 240 s of play per round on average, so 1,440 s for 6 rounds.
            Assert.True(now < rounds * 240, "the rounds keep coming");

            // One chance in 2,400 per frame is about one cut every 80 s at 30 frames a second.
            if (_random.Next(2400) == 0 && NetClient.Instance.Logined)
            {
                Server.DropConnections();
                // The client has to notice the cut before it signs in again; the table is then
                // rebuilt from the server's state.
                RunUntil(() => !NetClient.Instance.Connected, 10);
                SignIn();
                table.RefreshPlayerStatus();
            }

            Act(table);

            // Each result is checked once, after the piles have gone and the seats show their
            // final chips.
            if (table.LastResult != checkedResult && table.PileGroup is null && table.CurrentRoomUI == RoomUI.Preparing)
            {
                checkedResult = table.LastResult;
                ended++;
                var state = script.StateOf(UserId)!;
                foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
                    Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
                // Topping up follows the comparison, so the new stack cannot disturb the check of
                // the round just ended.
                if (state[UserId].Stack < 20_000)
                    script.SetStack(UserId, 40_000);
            }

            if ((int)(now / Frame) % 15 != 0)
                continue;
            var awaited = script.StateOf(UserId) is { Status: RoomStatus.Playing } table2 && table2.Awaited.Contains(UserId);
            var canAct = table.MainOper?.IsShown == true || table.OpenComparePanel is not null || TeenpattiAnimationManager.Instance.RubDialog is not null;
            // Holds the time at which the wait was first seen, or -1 when there is none. A wait
            // first seen at 10 s and still there at 12.5 s counts as 2.5 s, below the 8 s allowed.
            waitingSince = awaited && !canAct ? (waitingSince < 0 ? now : waitingSince) : -1;
            worst = Math.Max(worst, waitingSince < 0 ? 0 : now - waitingSince);
            Assert.True(waitingSince < 0 || now - waitingSince < MostLag,
                $"the own turn shows the bar or the side-show question: at {now} turn {table.CurrentPlayer}, own {table.PlayerGroup?.MainPlayer?.Position}, "
                + $"piles {table.PileGroup?.Piles.Count}, ui {table.CurrentRoomUI}, bar root {table.MainOper?.BaseBtnsRoot?.Node.Active}, ended {ended}");
        }
        Assert.Empty(Logged(LogLevel.Error));
        Console.WriteLine($"{game}: {ended} rounds in {now:F0} s of play, the bar at most {worst:F1} s behind the server's turn");
    }

    /// <summary>Plays the own turn at random among what the bar allows; answers side shows and opens the squeeze view.</summary>
    private void Act(TeenpattiRoomHandler table)
    {
        // Open views come before the bar, and each branch returns, so one frame makes one move at
        // most.
        if (TeenpattiAnimationManager.Instance.RubDialog is { } rub)
        {
            rub.CloseWithAnimation();
            return;
        }
        if (table.OpenComparePanel is { } panel && panel.AcceptBtn!.Node.ActiveInScene && _random.Next(10) == 0)
        {
            (_random.Next(2) == 0 ? panel.AcceptBtn : panel.RefuseBtn!).Click();
            return;
        }
        if (table.ChooseComparePanel is { } chooser)
        {
            // Only markers with a visible circle can be picked; with none, the chooser is closed
            // so that play goes on.
            var markers = chooser.Node.GetInChildren<PositionGroup>()!.Positions.Where(marker => marker.Node.Find("Circle")!.ActiveInScene).ToList();
            if (markers.Count > 0)
                markers[_random.Next(markers.Count)].Node.Get<Engine.Widgets.Button>()!.Click();
            else
                chooser.Close();
            return;
        }
        // One chance in 8 per frame spreads the moves over the turn, about a quarter of a second
        // in on average.
        if (table.MainOper is not { IsShown: true } bar || _random.Next(8) != 0)
            return;
        // Of 20 rolls, 0 folds, 1 and 2 see, 3 and 4 compare, and the rest bet. A roll of 1 with
        // the watch button gone falls through to compare, and then to a bet if that is disabled.
        var roll = _random.Next(20);
        if (roll == 0)
            bar.GiveupBtn!.Click();
        else if (roll < 3 && bar.WatchBtn!.Node.ActiveInScene)
            bar.WatchBtn.Click();
        else if (roll < 5 && bar.CompareBtn!.Interactable)
            bar.CompareBtn.Click();
        else
        {
            // Opens the raise choices first so that they count among the active buttons. With
            // nothing left to bet, folding still ends the turn.
            bar.ShowRaiseBtn(true);
            var bets = bar.BetBtns.Where(entry => entry.BetBtn is { Interactable: true } button && button.Node.ActiveInScene).ToList();
            if (bets.Count > 0)
                bets[_random.Next(bets.Count)].BetBtn!.Click();
            else
                bar.GiveupBtn!.Click();
        }
    }
}
