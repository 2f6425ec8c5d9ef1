using Engine;
using Game.Core;
using Journeys.Harness;
using PracticeServer.Friends;
using PracticeServer.Testing;

namespace Journeys;

/// <summary>Friends met at a table: a request that comes in during play is marked on the table's friends button and waits in its list.</summary>
public sealed class TableFriendJourneys
{
    [Fact]
    public void AFriendRequestFromATablemateIsMarkedOnTheFriendsButtonAndListedBehindIt()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        client.CloseAutomaticDialogs();
        using var host = new ProtocolClient(journey.Server, "Host");
        PrivateRooms.EnterCode(client, PrivateRooms.HostHoldem(host));
        client.WaitForScene("Game");
        client.Step(2);
        Assert.False(client.Inside(FriendsDotShows));

        // The host asks from the guest's card, as the server then tells the guest.
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        journey.Server.Do(server =>
        {
            server.Shared<FriendRequests>().All.Add(new FriendRequest { From = host.UserId, To = id, Expire = server.Now.AddHours(24).ToUnixTimeSeconds() });
            server.Accounts.Find(id)!.Notify("FriendApply", null);
        });
        client.Step(2);
        Assert.True(client.Inside(FriendsDotShows), "The table's friends button shows no mark for the request.");

        Assert.True(client.Inside(static () => Explorer.ClickNamed("FriendBtn")));
        client.WaitFor("Friend requests");
        client.WaitFor("Host");
    }

    private static bool FriendsDotShows() =>
        Scenes.Find<Game.Room.TableView>()?.FriendBtn?.Node.Find("RedDot") is { ActiveInScene: true } dot && dot.LocalScale.X > 0.5f;
}
