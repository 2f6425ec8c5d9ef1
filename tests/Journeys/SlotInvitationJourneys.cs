using System.Text.Json.Nodes;
using Engine;
using Game.Friends;
using Game.NewSlots;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Rooms;
using PracticeServer.Testing;

namespace Journeys;

/// <summary>A friend on a machine invites a player seated at a card table: the table asks before it lets the player go.</summary>
public sealed class SlotInvitationJourneys
{
    [Fact]
    public void AcceptingAMachineInvitationAtATableAsksFirstCancelKeepsTheSeatAndOkLeavesForTheMachine()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        Invitations.SitInOwnPointsRoom(client);
        var roomId = client.Inside(static () => RoomManager.Room!.RoomId);

        var id = Invitations.Me(client);
        using var friend = new ProtocolClient(journey.Server, "Mira");
        friend.Send(SlotsCmdType.ENTER, new BaseSlotData { MachineId = "slot1" });
        // What the friend's machine sends through the server's relay of notices.
        Invitations.Relay(journey.Server, id, "InviteJoinRoom", new JsonObject
        {
            ["userId"] = friend.UserId,
            ["userName"] = "Mira",
            ["userIcon"] = "res://header-3.png",
            ["slotId"] = "slot1",
        });
        Invitations.OpenFromAvatar(client, "Mira");
        // The dialog looks the friend up afresh before it offers to follow.
        DisbandJourneys.Until(client, static () => Scenes.Find<InviteJoinRoomDialog>()?.AcceptBtn?.Node.ActiveInScene == true);
        client.Click("Accept");
        client.WaitFor("leave this table and enter slot game");
        client.Click("Cancel");
        client.Step(1);
        Assert.False(client.Shows("leave this table and enter slot game"));
        Assert.Equal(roomId, client.Inside(static () => RoomManager.Room?.RoomId));
        Assert.True(journey.Server.Do(server => server.Area<RoomArea>().RoomOf(server.Accounts.Find(id)!) is not null));

        // The invitation stays open over the table, to be accepted again.
        client.Click("Accept");
        client.WaitFor("leave this table and enter slot game");
        client.Click("OK");
        client.WaitFor("SPIN");
        Assert.Null(client.Inside(static () => RoomManager.Room?.RoomId));
        Assert.False(journey.Server.Do(server => server.Area<RoomArea>().RoomOf(server.Accounts.Find(id)!) is not null));
        Assert.True(client.Inside(static () => Scenes.Find<SlotsManager>() is not null));
    }
}
