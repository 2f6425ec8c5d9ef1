/*
 * Checks that a ticked call does not outlive the bet it was ticked for. The robots' moves are
 * queued ahead, the player ticks the call after the first bet on the flop, and the second robot's
 * raise must clear it. CallTick reads the tick's caption, whose change tells that the raise has
 * arrived, and the server's record then shows that no call was sent.
 */
using Game.Core;
using Game.Games.Holdem;
using Journeys.Harness;
using PracticeServer.Rooms;

namespace Journeys;

/// <summary>A player at the hold'em table leaving turns to the ticks of the waiting bar, against the practice server's robots.</summary>
public sealed class HoldemSecondJourneys
{
    [Fact]
    public void ATickedCallIsClearedByABiggerRaiseAndTheTurnComesBackWithNothingSent()
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = 2;
        script.Robots = RobotStyle.Passive;
        // The player holds the button, so on the flop both robots act first: the first bets, the second raises over it.
        script.StackDeck(people: "7s 2h", robots: "Kc Kd, Qc Qd", rest: "9h 5d 4c 3s 8h", button: 1);
        // Call and Check finish the betting before the flop once the player has called; then come
        // the bet of 2,000 and the raise to 8,000 over it.
        script.QueueRobotMoves(Move.Holdem.Call, Move.Holdem.Check, Move.Holdem.Raise(2_000), Move.Holdem.Raise(8_000));
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        client.Inside(static () => PrefsUtil.IsRubCardsOff = true);
        client.Inside(static () => HoldemPair.FrontMatchmade());
        client.Step(1);
        client.Click("Texas Hold'em");
        client.WaitForScene("Game");

        Until(client, static () => Table()?.MainPile?.IsShown == true, 90);
        client.Click(client.Inside(static () => Table()!.MainPile!.FollowBetText!.Text));
        // The caption turns to a call only once the first robot has bet; before that it may offer
        // a check.
        Until(client, static () => Table()!.Board?.Cards.Count == 3 && CallTick()?.StartsWith("Call", StringComparison.Ordinal) == true, 90);
        var first = client.Inside(static () => CallTick()!);
        client.ClickBeside(first);
        Assert.True(client.Inside(static () => Table()!.MainPile!.CheckOrCallToggle!.IsOn), "The call tick did not take.");

        // The caption carries the amount, so the bigger raise shows as a different text from the
        // one ticked.
        for (var waited = 0f; client.Inside(static () => CallTick()) == first; waited += 0.1f)
        {
            Assert.True(waited < 60, "The second robot never raised.");
            client.Step(0.1f);
        }
        Assert.False(client.Inside(static () => Table()!.MainPile!.CheckOrCallToggle!.IsOn), "A bigger raise left the call ticked.");
        Until(client, static () => Table()!.MainPile!.IsShown, 60);
        Assert.Contains(userId, script.StateOf(userId)!.Awaited);
        // The stake is still what the call before the flop put in; a call sent by the tick would
        // have raised it.
        Assert.Equal(2_000, script.StateOf(userId)![userId].Staked);
    }

    /// <summary>
    /// Gives the check caption when that child is active, else the call's amount label, and null
    /// while the toggle is hidden or missing.
    /// </summary>
    private static string? CallTick() => Table()?.MainPile?.CheckOrCallToggle is { Node.Active: true } toggle
        ? (toggle.Node.Find("Check") is { Active: true } check ? check : toggle.Node.Find("Call/" + MainCardPile.AmountPath))?.Get<Engine.Graphics.Label>()?.Text
        : null;

    private static DezhouPokerRoomHandler? Table() => DezhouPokerRoomHandler.Instance;

    private static void Until(Client client, Func<bool> shown, float seconds)
    {
        for (var waited = 0f; !client.Inside(shown); waited += 0.1f)
        {
            Assert.True(waited < seconds, "What the journey waited for never came.");
            client.Step(0.1f);
        }
    }
}
