/*
 * Turns invitation pushes and their answers into typed events through the route table that
 * NotifyNet.Init merges and searches by push type.
 */
namespace Game.Net;

/// <summary>Invitations to a room or machine, and their answers.</summary>
public static class InviteJoinRoomNotify
{
    public const string InviteJoinRoom = "InviteJoinRoom";
    public const string InviteJoinRoomResult = "InviteJoinRoomResult";

    public static event Action<InviteJoinRoomData>? OnInviteJoinRoom;
    public static event Action<InviteJoinRoomResultData>? OnInviteJoinRoomResult;

    /// <summary>
    /// Both routes drop a push whose record cannot be read, so handlers receive a non-null record.
    /// </summary>
    internal static Dictionary<string, Action<JsonNode?>> Routes => new()
    {
        [InviteJoinRoom] = NotifyNet.Raise<InviteJoinRoomData>(static () => OnInviteJoinRoom),
        [InviteJoinRoomResult] = NotifyNet.Raise<InviteJoinRoomResultData>(static () => OnInviteJoinRoomResult),
    };
}
