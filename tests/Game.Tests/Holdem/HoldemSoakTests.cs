using Engine.Widgets;
using Game.Games.Holdem;
using Game.Net;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;
using Protocol.Holdem;
using PokerCards = PracticeServer.Games.Cards;

namespace Game.Tests.Holdem;

/// <summary>
/// Many seeded rounds of random legal play against robots, with the connection cut at random moments: the table must keep
/// showing what the server holds, and must never leave the player without buttons on their turn.
/// </summary>
public sealed class HoldemSoakTests() : PracticeTableTest(new FakeTimeProvider(new DateTimeOffset(2026, 12, 28, 20, 0, 0, TimeSpan.Zero)), Seed)
{
    private const int Seed = 7;
    private const int Rounds = 200;
    private const float Frame = 0.25f;
    private const float CutChance = 1f / 400;
    private const float IdleChance = 0.04f;
    private const float LongestWithoutButtons = 3;

    [Fact]
    public void Two_hundred_rounds_cut_at_random_end_each_round_showing_the_server_s_chips_and_always_give_the_turn_its_buttons()
    {
        var script = Script;
        script.RobotCount = 3;
        script.Robots = RobotStyle.Natural;
        var random = new Random(Seed);
        NetClient.OnConnected += SignInAgain;
        DezhouPokerNet.OnGameEnd += HoldServerAtTheEnd;
        try
        {
            var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
            GameEndRsp? seen = null;
            var (rounds, cuts, turns, checkedTurns) = (0, 0, 0, 0);
            var withoutButtons = 0f;
            float? actAt = null;
            var sent = false;
            var clock = 0f;
            RunUntil(() =>
            {
                clock += Frame;
                var state = script.StateOf(UserId);
                if (table.LastResult is { } end && end != seen)
                {
                    seen = end;
                    rounds++;
                    AssertRoundEnd(table, state, end, $"round {rounds}, {cuts} cuts, {state?.Status}, end {JsonUtil.ToJson(end.Settlements)}");
                    _endHeld = false;
                    if (state?[UserId].Stack < 2 * table.BasicPoint)
                        script.SetStack(UserId, 20_000);
                }
                if (!NetClient.Instance.Connected || state is null)
                    return rounds >= Rounds;

                var ownTurn = state.Status == RoomStatus.Playing && state.Awaited.Contains(UserId) && !state[UserId].Folded;
                var bar = table.MainPile!;
                // The server's time stands still while the table catches up, and every frame first lets in all that the server has
                // sent, so a table that goes on for seconds of its own time without buttons has truly left the player without them,
                // however long a loaded machine takes to deliver a message.
                var stuck = ownTurn && !bar.IsShown && !table.IsBusy;
                ServerClockHeld = stuck || _endHeld;
                withoutButtons = stuck ? withoutButtons + Frame : 0;
                Assert.True(withoutButtons < LongestWithoutButtons, $"round {rounds}: the own turn has had no buttons for {withoutButtons:0.0} s; turn of {table.CurrentTurn?.PlayerId}, seat {table.PlayerGroup?.MainPlayer?.GameSta}, pile folded {table.PileOf(UserId)?.IsGiveup}, {cuts} cuts, connected {NetClient.Instance.Connected}");
                // A click changes nothing on the table: the bar stays until the server's push of the move puts it away.
                if (sent && !bar.IsShown)
                    sent = false;
                if (ownTurn && bar.IsShown && !sent)
                {
                    if (actAt is null)
                    {
                        turns++;
                        checkedTurns += AssertTurn(table, state) ? 1 : 0;
                        actAt = random.NextSingle() < IdleChance ? float.MaxValue : clock + random.NextSingle() * 3;
                    }
                    if (clock >= actAt)
                    {
                        Act(bar, random);
                        (actAt, sent) = (null, true);
                    }
                }
                else
                    actAt = null;

                if (random.NextSingle() < CutChance)
                {
                    cuts++;
                    _endHeld = false;
                    Server.DropConnections();
                }
                return rounds >= Rounds;
            }, maxSeconds: Rounds * 120, frame: Frame);

            Assert.True(cuts > Rounds / 10, $"only {cuts} cuts");
            Assert.True(checkedTurns > Rounds / 2, $"only {checkedTurns} of {turns} turns compared");
        }
        finally
        {
            NetClient.OnConnected -= SignInAgain;
            DezhouPokerNet.OnGameEnd -= HoldServerAtTheEnd;
        }
    }

    /// <summary>The server waits at a round's end until the table has shown it, so that both can be compared between rounds.</summary>
    private void HoldServerAtTheEnd(GameEndRsp end) => _endHeld = true;

    private bool _endHeld;

    /// <summary>As the client does after a lost connection: sign in again, then ask where the player is.</summary>
    private void SignInAgain() => NetClient.Instance.Login(
        JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = "ana", nickname = "Ana" }), _ => RoomNet.PlayerStatus(), null);

    /// <summary>One of the moves the bar offers, at random; raises by a quick button or by the slider.</summary>
    private static void Act(MainCardPile bar, Random random)
    {
        var choices = new List<Action>();
        void Offer(Button? button, int weight)
        {
            if (button is { Node.ActiveInScene: true, Interactable: true })
                choices.AddRange(Enumerable.Repeat(button.Click, weight));
        }
        Offer(bar.GiveupBtn, 2);
        Offer(bar.CheckBtn, 5);
        Offer(bar.FollowBetBtn, 5);
        Offer(bar.AllInBtn, 1);
        if (bar.AddBetBtnNormal is { Node.ActiveInScene: true, Interactable: true } raise)
        {
            choices.Add(() =>
            {
                raise.Click();
                bar.Slider!.Value = random.NextSingle();
                bar.AddBetBtn!.Click();
            });
            choices.Add(() =>
            {
                if (new[] { bar.PresetAddButton1, bar.PresetAddButton2, bar.PresetAddButton3 }.FirstOrDefault(b => b is { Interactable: true }) is { } quick)
                    quick.Click();
                else
                {
                    raise.Click();
                    if (new[] { bar.AddBut5, bar.AddBtn4, bar.RaiseQuarterBtn }.FirstOrDefault(b => b is { Interactable: true }) is { } set)
                        set.Click();
                    else
                        bar.AddBetBtn!.Click();
                }
            });
        }
        choices[random.Next(choices.Count)]();
    }

    /// <summary>On the own turn the server waits, so the table must show exactly its board, the own cards and the pot.</summary>
    private static bool AssertTurn(DezhouPokerRoomHandler table, TableState state)
    {
        Assert.Equal(state.Board, PokerCards.Format(table.Board!.Cards));
        Assert.Equal(state[table.User!.Id].Cards, PokerCards.Format(table.PileOf(table.User.Id)!.Cards));
        Assert.Equal(state.Pot, table.TotalBet);
        return true;
    }

    /// <summary>After a round the table is cleared and every seat shows the chips the server holds for it.</summary>
    private static void AssertRoundEnd(DezhouPokerRoomHandler table, TableState? state, GameEndRsp end, string context)
    {
        Assert.Empty(table.Piles);
        Assert.Empty(table.Board!.Cards);
        Assert.Equal(0, table.TotalBet);
        if (state is null)
            return;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
        {
            if (state.Seats.FirstOrDefault(s => s.UserId == seat.PlayerId) is not { } truth)
                continue;
            var chips = truth.Stack;
            // A short stack is topped up by the server as soon as the round ends; the seat learns of it with the next message.
            var settled = end.Settlements.Find(s => s.PlayerId == seat.PlayerId)?.AfterScore;
            if (chips > seat.PlayerScore && settled == seat.PlayerScore)
                continue;
            Assert.True(chips == seat.PlayerScore, $"{seat.PlayerId}: the table shows {seat.PlayerScore}, the server holds {chips} ({context})");
        }
    }
}
