/*
 * Plays hold'em rounds through the client's screen and compares what it shows with the state the
 * practice server holds. Each test sets the robots through Robots before SitDown taps the lobby
 * tile, since the table is filled with whatever the script then says. From there the tests poll: a
 * loop reads the table inside the client through Table(), acts when OwnTurn allows it, steps the
 * client a tenth of a second and fails once the stepped time passes a limit. The TableScript
 * returned by Robots is also the way back to the server's record, which AssertChipsAsServer and
 * the StateOf checks read.
 */
using Game.Core;
using Game.Games.Holdem;
using Journeys.Harness;
using PracticeServer.Rooms;
using Protocol.Holdem;
using PokerCards = PracticeServer.Games.Cards;

namespace Journeys;

/// <summary>A player at the hold'em table, from the lobby's tile, playing with the mouse against the practice server's robots.</summary>
public sealed class HoldemJourneys
{
    /// <summary>
    /// The player only checks or calls, so the round runs through every street to the showdown, and
    /// signs that show only for a moment are caught by looking at each step.
    /// </summary>
    [Fact]
    public void CheckedAndCalledToTheShowdownTheBlindsBoardHandTypeAndTheWonPotShowAsTheServerPlaysThem()
    {
        using var journey = new Journey();
        var script = Robots(journey, 1, RobotStyle.Passive);
        // On this board nobody improves, so the pair of aces beats the pair of kings and the
        // player is the single winner expected at the end.
        script.StackDeck(people: "As Ah", robots: "Kc Kd", rest: "Qs 9h 5d 4c 2s");
        var (client, userId) = SitDown(journey);
        // The squeeze view may open before the bar does, so either one counts as the hand having
        // begun. Table() may still be null here, hence the null-conditional reads.
        Until(client, static () => Table()?.MainPile?.IsShown == true || Table()?.IsShowRubDialog == true);
        Assert.True(client.Shows("Small blind") && client.Shows("Big blind"), "The blinds are not named on their seats.");

        // The caption comes from the game's own lookup, so the test does not depend on its
        // wording.
        var pair = client.Inside(static () => DezhouPokerUtil.GetTileTypeString(TileType.Pair));
        var boards = new List<int>();
        var (namedPair, robotShown, wonShown) = (false, false, false);
        // The flags are gathered on each pass and only judged after the loop, because the pair's
        // name, the turned-up hand and the won amount need not be on screen at the same time.
        for (var waited = 0f; !client.Inside(static () => Table()!.LastResult is not null); waited += 0.1f)
        {
            // This counts the loop's own steps of client time; the steps taken inside CheckOrCall
            // are not added.
            Assert.True(waited < 180, "The round never ended.");
            var board = client.Inside(static () => Table()!.Board?.Cards.Count ?? 0);
            // Asked only from the flop on, so a pair named for the two own cards alone does not
            // satisfy the check.
            namedPair |= board >= 3 && client.Shows(pair);
            robotShown |= client.Inside(static () => Table()!.Piles.Any(pile => pile.PlayerId != GlobalVariable.User!.Id && pile.Cards.Count == 2));
            wonShown |= client.Texts.Any(static text => text.StartsWith('+'));
            if (OwnTurn(client))
            {
                // Each board size is noted once, at the first own turn that meets it, so the list
                // keeps the order of the streets.
                if (!boards.Contains(board))
                    boards.Add(board);
                CheckOrCall(client);
            }
            client.Step(0.1f);
        }

        // One own turn before the flop, then one with three, four and five cards on the board. A
        // skipped street or a board that grows in other steps gives a different list.
        Assert.Equal([0, 3, 4, 5], boards);
        Assert.True(namedPair, "The hand-type button never named the pair.");
        Assert.True(robotShown, "The robot's hand was not turned up at the showdown.");
        Assert.True(wonShown, "The won pot was never shown as a \"+\" amount.");
        Assert.Equal([userId], client.Inside(static () => Table()!.LastResult!.WinnerIds.ToArray()));
        AssertChipsAsServer(client, script, userId);
    }

    /// <summary>
    /// Two rounds are played: the first only gets everyone seated and finished with a hand, the
    /// second is the all-in on a stacked deck with stacks of known size.
    /// </summary>
    [Fact]
    public void TheSliderRunToItsEndGoesAllInAgainstTwoShorterStacksAndEachPotGoesToItsOwnWinner()
    {
        using var journey = new Journey();
        var script = Robots(journey, 2, RobotStyle.Folding);
        var (client, userId) = SitDown(journey);
        // A first round that the robots fold, so that the stacks are set between rounds.
        PlayUntilEnd(client, static () => false);
        // The robots' ids are known only once they sit at the table, so they are read from the
        // server's record after the first round.
        var robots = script.StateOf(userId)!.Seats.Where(static seat => seat.IsRobot).Select(static seat => seat.UserId).ToArray();
        // With 5,000 and 12,000 against a longer own stack, an all-in called by both makes a main
        // pot of 3 x 5,000 = 15,000 and a side pot of 2 x 7,000 = 14,000.
        script.SetStack(robots[0], 5_000);
        script.SetStack(robots[1], 12_000);
        // The robots must stop folding before the next hand, or nobody would call the all-in and
        // no side pot would form.
        script.Robots = RobotStyle.Passive;
        // The own aces, then the kings and queens of the shorter stacks, on a board that helps nobody.
        script.StackDeck(people: "As Ah", robots: "Kc Kd, Qc Qd", rest: "9s 7h 5d 4c 2s");

        var pots = 0;
        var allInShown = false;
        // PlayUntilEnd calls this on each pass. Returning false outside the own turn does no harm,
        // since the fold also needs OwnTurn; returning true after a move keeps the fold from
        // following it.
        PlayUntilEnd(client, () =>
        {
            // The largest number of pots seen at once is kept, as the holders may be cleared again
            // before the round's result arrives.
            pots = Math.Max(pots, client.Inside(static () => Table()!.ChipsContainer!.Children.Count(static holder => holder.Active)));
            allInShown |= client.Inside(static () => Table()!.Piles.Count(static pile => pile.IsAllIn)) >= 2;
            if (!OwnTurn(client))
                return false;
            // When no raise is offered, the turn is still answered with a check or a call, so the
            // hand goes on to the showdown.
            if (client.Inside(static () => Table()!.MainPile!.AddBetBtnNormal!.Node.ActiveInScene))
            {
                client.Click("Raise");
                // A value of 1 is the slider's end, which has to light its effect and stands for
                // the whole stack.
                client.Inside(static () => Table()!.MainPile!.Slider!.Value = 1);
                Assert.True(client.Inside(static () => Table()!.MainPile!.SliderEffect!.Active), "The slider's end does not light up.");
                // The button is clicked by the caption it shows at that moment, so the test need
                // not know the amount.
                client.Click(client.Inside(static () => Table()!.MainPile!.RaiseText!.Text));
            }
            else
                client.Click(client.Inside(static () => Table()!.MainPile!.CheckBtn!.Node.Active) ? "Check" : CallCaption(client));
            // The bar stays until the server's answer comes; one click a turn.
            Until(client, static () => !Table()!.MainPile!.IsShown || Table()!.LastResult is not null);
            return true;
        });

        Assert.True(allInShown, "The all-in marks never showed.");
        Assert.True(pots >= 2, $"Only {pots} pot showed against two shorter all-in stacks.");
        // The screen and the server's result are checked apart: this one reads the pools in the
        // result, the one above the pots that were drawn.
        Assert.True(client.Inside(static () => Table()!.LastResult!.Pools.Count) >= 2);
        // The aces must win each pool alone; a pool shared with a robot fails too. The message is
        // an argument, so it is built even when the check passes, and it needs the result to be
        // there.
        Assert.True(client.Inside(static () => Table()!.LastResult!.Pools.All(static pool => pool.WinnerIds.SequenceEqual([GlobalVariable.User!.Id]))),
            client.Inside(static () => "A pot went to another player than the aces: " + string.Join("; ", Table()!.LastResult!.Pools.Select(static pool =>
                $"{pool.TotalAmount} to {string.Join(",", pool.WinnerIds)}")) + $" (own {GlobalVariable.User!.Id}, hands "
                + string.Join("; ", Table()!.LastResult!.HandPiles.Select(static hand => $"{hand.PlayerId} {PokerCards.Format(hand.Cards ?? [])} {hand.Discarded}")) + ")"));
        AssertChipsAsServer(client, script, userId);
    }

    /// <summary>
    /// The connection is cut while the own turn is open with four cards on the board, so the
    /// rebuilt table has a board, a hand and a turn to restore.
    /// </summary>
    [Fact]
    public void ACutConnectionOnTheTurnComesBackWithTheBoardTheOwnCardsAndTheOpenTurnWithoutADeal()
    {
        using var journey = new Journey();
        var script = Robots(journey, 1, RobotStyle.Passive);
        script.StackDeck(people: "As Ah", robots: "Kc Kd", rest: "Qs 9h 5d 4c 2s");
        var (client, userId) = SitDown(journey);
        // Earlier own turns are checked or called inside the loop. It ends at the own turn with
        // four board cards without acting, which leaves that turn open for the reconnect.
        for (var waited = 0f; client.Inside(static () => Table()!.Board?.Cards.Count ?? 0) < 4 || !OwnTurn(client); waited += 0.1f)
        {
            Assert.True(waited < 120, "The turn card never came.");
            if (OwnTurn(client))
                CheckOrCall(client);
            client.Step(0.1f);
        }
        // The hash marks which pile group is on the table now; a different value later shows that
        // the table was built anew.
        var before = client.Inside(static () => Table()!.PileGroup!.GetHashCode());

        journey.Server.DropConnections();
        client.WaitFor("Connected", 60);
        // Waits for both the new pile group and the own turn, because seeing the table again does
        // not yet prove that the turn was given back.
        for (var waited = 0f; client.Inside(static () => Table()!.PileGroup?.GetHashCode() ?? 0) == before || !OwnTurn(client); waited += 0.1f)
        {
            Assert.True(waited < 60, "The table was not rebuilt after the connection came back.");
            client.Step(0.1f);
        }
        // Rebuilt at once from the snapshot: nothing flies in and the squeeze view stays shut.
        Assert.False(client.Inside(static () => Table()!.IsShowRubDialog));
        Assert.False(client.Inside(static () => Table()!.Animations!.Node.Children.Any(static node => node.Name == "Flying")));
        Assert.Equal(4, client.Inside(static () => Table()!.Board!.Cards.Count));
        // Both sides are compared in the same text form, the client's cards being formatted first;
        // the board below is compared the same way.
        Assert.Equal(script.StateOf(userId)![userId].Cards, client.Inside(static () => PokerCards.Format(Table()!.PileOf(GlobalVariable.User!.Id)!.Cards)));
        Assert.Equal(script.StateOf(userId)!.Board, client.Inside(static () => PokerCards.Format(Table()!.Board!.Cards)));
    }

    [Fact]
    public void ACutConnectionWhileTheCardsAreSqueezedComesBackWithTheCardsOnTheTableAndTheSqueezeViewShut()
    {
        using var journey = new Journey();
        var script = Robots(journey, 2, RobotStyle.Passive);
        // The own seat on the button acts last before the flop, so the squeeze view opens at the deal.
        script.StackDeck(people: "As Ah", robots: "Kc Kd, Qc Qd", button: 1);
        var (client, userId) = SitDown(journey);
        Until(client, static () => Table()?.IsShowRubDialog == true, 60);
        // Taken while the squeeze view is open, so that the change of pile group can be told after
        // the cut.
        var before = client.Inside(static () => Table()!.PileGroup!.GetHashCode());

        journey.Server.DropConnections();
        client.WaitFor("Connected", 60);
        // Once the table is rebuilt from the server's record, the squeeze view has gone and stays gone.
        for (var waited = 0f; client.Inside(static () => Table()!.PileGroup?.GetHashCode() ?? 0) == before; waited += 0.1f)
        {
            Assert.True(waited < 60, "The table was not rebuilt after the connection came back.");
            client.Step(0.1f);
        }
        // Remembers a squeeze view seen at any step, so one that opens and closes again before the
        // own turn still fails the test.
        var reopened = false;
        for (var waited = 0f; !OwnTurn(client); waited += 0.1f)
        {
            Assert.True(waited < 60, "The own turn never came back after the connection returned.");
            // Looks at the table's flag as well as for a living dialog in the scene, so a view
            // that only one of them knows about is noticed.
            reopened |= client.Inside(static () => Table()!.IsShowRubDialog || Engine.Scenes.Find<DezhouRubCardsDialog>() is { IsAlive: true });
            client.Step(0.1f);
        }
        Assert.False(reopened, "The squeeze view was open again after the connection came back.");
        Assert.Equal(script.StateOf(userId)![userId].Cards, client.Inside(static () => PokerCards.Format(Table()!.PileOf(GlobalVariable.User!.Id)!.Cards)));
    }

    [Fact]
    public void ATickedCheckOrFoldFoldsByItselfAgainstARaiseDimsTheCardsAndLetsThePlayerShowThem()
    {
        using var journey = new Journey();
        var script = Robots(journey, 1, RobotStyle.Passive);
        // Heads-up the robot on the button acts first, and raises.
        script.StackDeck(people: "7s 2h", robots: "Kc Kd", button: 2);
        // The queued raise comes before the robot's passive play and gives the ticked box a bet
        // that cannot be checked.
        script.QueueRobotMoves(Move.Holdem.Raise(4_000));
        // The squeeze view is off here, so the waiting bar with its ticks can be reached straight
        // after the deal.
        var (client, _) = SitDown(journey, squeeze: false);
        // The tick has to be set while the robot is still to act; both piles must be there first,
        // so the hand has been dealt.
        Until(client, static () => Table()?.MainPile?.PresetBtns?.Active == true && Table()!.Piles.Count == 2, 60);

        client.ClickBeside("Check/Fold");
        Until(client, static () => Table()!.PileOf(GlobalVariable.User!.Id)?.IsGiveup == true, 60);
        // Full colour has a red part of 1, so anything below it counts as dimmed, and both cards'
        // views must be so.
        Assert.True(client.Inside(static () => Table()!.PileOf(GlobalVariable.User!.Id)!.BigCardViews.All(static card => card.Color.R < 1)), "The folded cards are not dimmed.");
        Assert.False(client.Inside(static () => Table()!.MainPile!.OperBtns!.Active), "The bar came up for a turn that the tick played.");

        client.Click("Show cards");
        client.WaitFor("Cards shown");
    }

    [Fact]
    public void TheSqueezeViewStaysShutWhenTheOwnSeatActsFirstBeforeTheFlop()
    {
        using var journey = new Journey();
        var script = Robots(journey, 2, RobotStyle.Silent);
        // Three at the table with the own seat on the button: the button is the first to act before the flop.
        script.StackDeck(people: "As Ah", robots: "Kc Kd, Qc Qd", button: 1);
        var (client, userId) = SitDown(journey);
        // Waiting for either the bar or the squeeze view lets a view that opened wrongly reach the
        // check below instead of running into the time limit.
        Until(client, static () => Table()?.MainPile?.IsShown == true || Table()?.IsShowRubDialog == true, 60);
        var state = script.StateOf(userId)!;
        // Confirms on the server's side that the scripted button really made the own seat the
        // first to act; without that the next check would prove nothing.
        Assert.Equal([userId], state.Awaited);
        Assert.False(client.Inside(static () => Table()!.IsShowRubDialog), "The squeeze view opened although the own seat acts first.");
    }

    /// <summary>The practice server's hold'em tables get this many robots that play so.</summary>
    private static TableScript Robots(Journey journey, int count, RobotStyle style)
    {
        // The tests keep this script and change it between rounds, and they read the server's
        // state through it too.
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = count;
        script.Robots = style;
        return script;
    }

    /// <summary>A new player takes a seat at the matchmade hold'em table from the lobby's tile; without the squeeze view if asked.</summary>
    internal static (Client Client, string UserId) SitDown(Journey journey, bool squeeze = true)
    {
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        // Set before the seat is taken, so it already holds for the first deal.
        if (!squeeze)
            client.Inside(static () => PrefsUtil.IsRubCardsOff = true);
        // A new player's lobby has the Sit & Go tile in front, so the matchmade one is brought
        // forward and given a second to settle before the click.
        client.Inside(static () => HoldemPair.FrontMatchmade());
        client.Step(1);
        client.Click("Texas Hold'em");
        client.WaitForScene("Game");
        // The scene is there before the seat is, so callers could otherwise read a table they do
        // not sit at yet.
        Until(client, static () => Table()?.InSeat == true);
        return (client, userId);
    }

    /// <summary>Plays one round to its end, folding whenever the turn comes unless <paramref name="act"/> acted.</summary>
    private static void PlayUntilEnd(Client client, Func<bool> act)
    {
        // No result yet counts as 0, and a later round starts from the hash of the previous
        // result, so the loop ends when the value changes and not merely because a result exists.
        var ended = client.Inside(static () => Table()!.LastResult?.GetHashCode() ?? 0);
        for (var waited = 0f; client.Inside(static () => Table()!.LastResult?.GetHashCode() ?? 0) == ended; waited += 0.1f)
        {
            Assert.True(waited < 180, "The round never ended.");
            // The callback goes first; only when it reports no move does an own turn get folded.
            if (!act() && OwnTurn(client))
                client.Click("Fold");
            client.Step(0.1f);
        }
    }

    /// <summary>
    /// The bar may be up while the squeeze view still covers it, and such a turn is not yet
    /// playable. Needs a table with its main pile, so call it after SitDown.
    /// </summary>
    private static bool OwnTurn(Client client) => client.Inside(static () => Table()!.MainPile!.IsShown && !Table()!.IsShowRubDialog);

    /// <summary>Checks when the turn allows it, else calls, and waits for the bar to go.</summary>
    private static void CheckOrCall(Client client)
    {
        client.Click(client.Inside(static () => Table()!.MainPile!.CheckBtn!.Node.Active) ? "Check" : CallCaption(client));
        // Without this wait the caller's next pass could click again for the same turn while the
        // bar still stands.
        Until(client, static () => !Table()!.MainPile!.IsShown);
    }

    private static string CallCaption(Client client) => client.Inside(static () => Table()!.MainPile!.FollowBetText!.Text);

    /// <summary>
    /// Compares by player id, not by seat order. Both arrays come from the same list with no step
    /// between them, so index i means the same player in each.
    /// </summary>
    private static void AssertChipsAsServer(Client client, TableScript script, string userId)
    {
        var state = script.StateOf(userId)!;
        var players = client.Inside(static () => Table()!.PlayerGroup!.GetInSeatPlayers().Select(static seat => seat.PlayerId!).ToArray());
        var chips = client.Inside(static () => Table()!.PlayerGroup!.GetInSeatPlayers().Select(static seat => seat.PlayerScore).ToArray());
        for (var i = 0; i < players.Length; i++)
            Assert.Equal(state[players[i]].Stack, chips[i]);
    }

    /// <summary>
    /// Null until a table exists. Read it only in code run through client.Inside, as the callers
    /// do, since the instance belongs to the client.
    /// </summary>
    private static DezhouPokerRoomHandler? Table() => DezhouPokerRoomHandler.Instance;

    /// <summary>
    /// The condition runs inside the client and is tested before the first step, so one that
    /// already holds costs no client time.
    /// </summary>
    private static void Until(Client client, Func<bool> shown, float seconds = 30)
    {
        for (var waited = 0f; !client.Inside(shown); waited += 0.1f)
        {
            Assert.True(waited < seconds, "The table never got there.");
            client.Step(0.1f);
        }
    }
}
