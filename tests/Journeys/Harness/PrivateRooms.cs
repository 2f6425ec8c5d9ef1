using Game.Lobby;
using Game.Net.Constants;
using Game.Net.Transmission;
using PracticeServer.Testing;

namespace Journeys.Harness;

/// <summary>Private rooms as the journeys meet them: one opened by another player, and a code typed in the lobby.</summary>
internal static class PrivateRooms
{
    /// <summary>Has <paramref name="host"/> open a hold'em room of the first preset; returns its code.</summary>
    public static string HostHoldem(ProtocolClient host)
    {
        var created = host.Request(RoomCmdType.CREATE_ROOM, RoomPresets.For(CreateRoomPanel.HoldemRuleId)[0].Param).As<CreateRoomRsp>();
        return (created.Room?.RoomCode ?? created.RoomCode)!;
    }

    /// <summary>Opens the lobby's code pad and types <paramref name="code"/> on it, as a player would.</summary>
    public static void EnterCode(Client client, string code)
    {
        client.Click("Join Room");
        client.WaitFor("Enter the 6-digit room code");
        TypeOnKeypad(client, code);
    }

    public static void TypeOnKeypad(Client client, string digits)
    {
        foreach (var digit in digits)
            client.Click($"{digit}");
    }
}
