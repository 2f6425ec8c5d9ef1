/*
 * Drives the client through its texts and buttons, while journey.Server.Do reaches into the
 * practice server to seat robots, link two accounts or rename one. Each test builds its own
 * Journey and checks the client against ids and names taken from the server. The waits between
 * clicks matter, because Click fails at once when no button with that label shows.
 */
using Game.Core;
using Game.Friends;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Friends;
using PracticeServer.Rooms;
using PracticeServer.Testing;

namespace Journeys;

/// <summary>A player's friends: found by id, befriended and followed to a table; and known by the names they go by now.</summary>
public sealed class FriendJourneys
{
    [Fact]
    public void APlayerFindsARobotByIdBefriendsItAndFollowsItToItsTable()
    {
        using var journey = new Journey();
        var (robotId, robotName, roomId) = journey.Server.Do(server =>
        {
            var room = server.Area<RoomArea>().OpenTable("101", robots: 3);
            var robot = room.Seated.First().Account;
            return (robot.Id, robot.Nickname, room.Id);
        });
        var client = journey.StartAsGuest();

        client.Click("Friends");
        client.WaitFor("No friends yet");
        client.ClickBeside("Add Friend");
        client.Type("Player id", robotId[..5]);
        client.Click("Search");
        client.WaitFor("The input format is incorrect");
        // Type selects all the field holds before typing, so the full id replaces the
        // five-character fragment refused above.
        client.Type("Player id", robotId);
        client.Click("Search");
        client.WaitFor("ID: " + robotId);
        client.Click("Add");
        client.WaitFor("Send a friend request to");
        client.Click("OK");
        client.WaitFor("Done successfully");

        // Moves the journey's clock three seconds on without running a client frame.
        journey.Clock.Advance(TimeSpan.FromSeconds(3));
        client.ClickBeside("Settings");
        client.WaitFor("Block friend requests");
        client.Inside(static () => Game.Friends.FriendPanel.Instance!.Tabs!.Selected = 0);
        client.WaitFor(robotName);
        client.WaitFor("HOLD'EM");
        Assert.True(client.Shows("NEW"));

        client.Click("Follow");
        client.WaitFor("BLINDS");
        // The list's own button may still show under this label; Click prefers one that nothing
        // covers.
        client.Click("Follow");
        client.WaitForScene("Game");
        client.Step(2);
        // The room's id may sit in either place, so Room is read first and ComebackRoom only when
        // that gives null.
        Assert.Equal(roomId, client.Inside(static () => RoomManager.Room?.RoomId ?? RoomManager.ComebackRoom?.RoomId));
    }

    [Fact]
    public void AFriendWhoRenamedIsListedByTheNewNameWhenTheListIsOpenedAgain()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        client.CloseAutomaticDialogs();
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        using var friend = new ProtocolClient(journey.Server, "Mira");
        journey.Server.Do(server =>
        {
            var (me, mira) = (server.Accounts.Find(id)!, server.Accounts.Find(friend.UserId)!);
            // Friendship is a link in each player's book, so both are written here, with no
            // request sent.
            server.Area<FriendArea>().Book(me).Friends.Add(new FriendLink { Id = mira.Id });
            server.Area<FriendArea>().Book(mira).Friends.Add(new FriendLink { Id = me.Id });
        });

        client.Click("Friends");
        client.WaitFor("ID: " + friend.UserId);
        Assert.True(client.Shows("Mira"));
        client.Inside(static () =>
        {
            FriendPanel.Instance!.Close();
            // Inside needs a function with a result; the value itself is ignored.
            return true;
        });
        journey.Server.Do(server => server.Accounts.Find(friend.UserId)!.Profile.Nickname = "Mirabel");

        client.Step(30);
        client.Click("Friends");
        // Must be the longer name: WaitFor matches parts of texts, so "Mira" would also be found
        // in "Mirabel".
        client.WaitFor("Mirabel");
    }
}
