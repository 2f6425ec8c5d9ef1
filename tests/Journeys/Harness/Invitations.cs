using Game.Core;

namespace Journeys.Harness;

/// <summary>What the invitation journeys share: the player seated in a private room of their own, and a friend's invitation opened from its avatar.</summary>
internal static class Invitations
{
    /// <summary>From the lobby, opens a points room of the player's own and waits until the player sits in it.</summary>
    public static void SitInOwnPointsRoom(Client client)
    {
        client.CloseAutomaticDialogs();
        client.Click("Create Room");
        client.WaitFor("500/1000");
        client.Click("Points");
        client.WaitForScene("Game");
        DisbandJourneys.Until(client, static () => Game.Room.RoomManager.Room is not null);
    }

    /// <summary>Waits for <paramref name="friend"/>'s invitation and opens it from its avatar, clicked where the player sees it.</summary>
    public static void OpenFromAvatar(Client client, string friend)
    {
        client.WaitFor($"{friend} invite you to");
        Assert.True(client.Inside(static () => Explorer.ClickNamed("InviteAvatarItem")));
        client.WaitFor("invites you to");
    }

    /// <summary>The signed-in player's id.</summary>
    public static string Me(Client client) => client.Inside(static () => GlobalVariable.User!.Id);

    /// <summary>Hands the player a notice through the server's relay, as another player's client would post it.</summary>
    public static void Relay(PracticeServer.PracticeHost server, string to, string type, System.Text.Json.Nodes.JsonObject data) =>
        server.Do(s =>
        {
            s.Accounts.Find(to)!.Notify(type, data);
            return true;
        });
}
