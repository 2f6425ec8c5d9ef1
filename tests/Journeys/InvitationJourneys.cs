/*
 * Lets a second player, who has only a protocol connection and no screen, invite the player under
 * test, and follows the invitation on the client. One journey accepts it after a restart and must
 * land in the friend's room; the other leaves an own private room first and opens the invitation
 * over the lobby.
 */
using Engine.Widgets;
using Game.Friends;
using Game.Net.Constants;
using Game.Net.Transmission;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Testing;

namespace Journeys;

/// <summary>A friend's invitation reaches the player also after the player's client has restarted, and accepting it joins the table.</summary>
public sealed class InvitationJourneys
{
    [Fact]
    public void AnInvitationAfterARestartShowsItsAvatarWhoseDialogAcceptsIntoTheFriendsTable()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        client.CloseAutomaticDialogs();
        var id = Invitations.Me(client);
        using var friend = new ProtocolClient(journey.Server, "Mira");
        // The room's id is kept to prove at the end that accepting led to this very table.
        var roomId = friend.JoinMatch("101").RoomId;
        friend.Send(RoomCmdType.INVITE_FRIENDS, new InviteFriendsPara { UserId = id });
        client.WaitFor("Mira invite you to");

        // Restart gives a new client, which has to replace the old variable; the friend stays
        // connected throughout.
        client = client.Restart();
        client.WaitForScene("Lobby");
        client.CloseAutomaticDialogs();
        // The first invitation's held seat lapses before the friend asks again.
        journey.Clock.Advance(TimeSpan.FromSeconds(31));
        friend.Send(RoomCmdType.INVITE_FRIENDS, new InviteFriendsPara { UserId = id });
        client.WaitFor("Mira invite you to");
        client.Inside(static () =>
        {
            // Takes the last avatar in the strip and presses its button directly, without going
            // through a click on the screen.
            InviteJoinRoomManager.Instance.AvatarView!.ItemViews[^1].Get<Button>()!.Click();
            return true;
        });
        client.WaitFor("invites you to");
        client.WaitFor("Accept");
        client.Click("Accept");
        client.WaitForScene("Game");
        // The Game scene can be up before the room is set, so the id is read only after that.
        DisbandJourneys.Until(client, static () => RoomManager.Room is not null);
        Assert.Equal(roomId, client.Inside(static () => RoomManager.Room!.RoomId));
    }

    [Fact]
    public void BackFromTheirOwnPrivateRoomThePlayerSeesAFriendsInvitationOverTheLobbyAndOpensIt()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        Invitations.SitInOwnPointsRoom(client);
        // Leaving goes through the table's own exit and its question, as the lobby reached this
        // way is the one under test.
        Assert.True(TableExit.Click(client));
        client.WaitFor("leave the table");
        client.Click("OK");
        client.WaitForScene("Lobby");
        client.CloseAutomaticDialogs();

        var id = Invitations.Me(client);
        using var friend = new ProtocolClient(journey.Server, "Mira");
        PrivateRooms.HostHoldem(friend);
        friend.Send(RoomCmdType.INVITE_FRIENDS, new InviteFriendsPara { UserId = id });
        // Clicked where the player sees it, so a strip drawn beneath the lobby's view would fail here.
        Invitations.OpenFromAvatar(client, "Mira");
    }
}
