using PracticeServer.Friends;

namespace PracticeServer.Rooms;

/// <summary>Clears an invitation to a seat before the client sends it: only someone else whom this server knows can be invited.</summary>
public sealed class SeatInvitationArea : Area
{
    private const string UnknownPlayer = "This player cannot be invited";
    private const string Blocked = "The player does not accept invitations to this table";

    protected override void Register() => Rest(ApiPaths.URL_CHECK_USER_INVITE, Check);

    private object Check(RestCall call)
    {
        var guestId = call.Text("uid");
        if (guestId == call.Account.Id || Server.Accounts.Find(guestId) is not { } guest)
            throw new Refusal(RestCode.NotFound, UnknownPlayer);
        return !Enum.TryParse<RoomTypes>(call.OptionalText("roomType"), out var type) || !Server.Area<FriendArea>().Book(guest).Blocks(type)
            ? true
            : throw new Refusal(Blocked);
    }
}
