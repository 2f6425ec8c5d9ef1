/*
 * Follows one guest through three tables on the journey's own server: a matched one with a robot,
 * a full one entered by invitation, and one reached by a merge. The server's room script stages
 * each change, and the client is then stepped until it shows the result. The steps build on each
 * other: the seat taken at the full table is the one the merge moves.
 */
using Engine.Widgets;
using Game.Core;
using Game.Games.Holdem;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Rooms;

namespace Journeys;

/// <summary>A hold'em player who is invited to a full table watches it, sits down when a seat frees, and is then moved to another table.</summary>
public sealed class WatchJourneys
{
    [Fact]
    public void AFullTableIsWatchedAFreedSeatIsTakenAndAMergeMovesThePlayerOnWithoutTheLobby()
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        // Set before the client asks for a table, so that the first match is already made with a
        // single passive robot.
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        client.Click("Short Deck");
        client.WaitForScene("Game");
        Until(client, static () => Table()?.InSeat == true);

        // Opened under the id of the game the client is in, with nine robots, so the invitation
        // leads to a table without a free seat.
        var full = script.OpenTable(client.Inside(static () => RoomManager.Game!.Id), robots: 9);
        script.InviteToTable(userId, full);
        Until(client, static () => Table()?.CurrentInvitation is not null);
        client.Inside(static () => Press(Table()!.Main!.Find("InviteMatchRoomInfo")!.Get<Button>()!));
        client.Step(1);
        client.Inside(static () => Press(Dialog.Stack.OfType<InviteMatchRoomDialog>().Last().AcceptBtn!));
        client.WaitFor("You are watching the game due to no seats");
        Assert.Equal(full, client.Inside(static () => RoomManager.Room?.RoomId));
        Assert.False(client.Inside(static () => Table()!.InSeat));
        Assert.False(client.Inside(static () => Table()!.ChatBtn?.Node.Active ?? false), "A watcher was offered the chat.");
        client.WaitUntilGone("You are watching the game due to no seats");
        client.Inside(static () => Press(Table()!.PlayerGroup!.GetInSeatPlayers()[0].GiftBtn!));
        client.WaitFor("Need to sit down");

        // The player now watches the full table, so its state is the one found here, and removing
        // one of its robots frees the seat that brings up the sit-down button.
        var robot = script.StateOf(userId)!.Seats.First(static seat => seat.IsRobot).UserId;
        script.Remove(robot);
        Until(client, static () => Table()!.SitDownBtn?.Node.Active == true);
        // Sitting down is a row of the table's menu.
        client.Inside(static () => Press(Table()!.MenuBtn!));
        client.Inside(static () => Press(Table()!.SitDownBtn!));
        Until(client, static () => Table()!.InSeat);
        // The table turns so that the own seat is the one at the bottom.
        Assert.Equal(userId, client.Inside(static () => Table()!.PlayerGroup!.MainPlayer?.PlayerId));

        var other = script.OpenTable(client.Inside(static () => RoomManager.Game!.Id), robots: 1);
        script.SuggestMerge(userId, other);
        // Waits until the room is the new one and the player is seated in it, since the room may
        // change before the seat does. The scene is checked at each step of 0.1 seconds, so a
        // lobby showing between the tables fails the test even if the merge then succeeds.
        for (var waited = 0f; client.Inside(static () => RoomManager.Room?.RoomId) != other || !client.Inside(static () => Table()!.InSeat); waited += 0.1f)
        {
            Assert.True(waited < 30, "The merge did not bring the player to the other table.");
            Assert.Equal("Game", client.Scene);
            client.Step(0.1f);
        }
    }

    private static DezhouPokerRoomHandler? Table() => DezhouPokerRoomHandler.Instance;

    /// <summary>
    /// Returns a value so that a click can stand as the whole expression of a function run inside
    /// the client.
    /// </summary>
    private static int Press(Button button)
    {
        button.Click();
        return 0;
    }

    /// <summary>
    /// Checks the condition before the first step, so one that already holds costs no time;
    /// otherwise it fails after about 300 steps of 0.1 seconds.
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
