namespace PracticeServer.Rooms;

/// <summary>Clears an invitation to a seat before the client sends it: only someone else whom this server knows can be invited.</summary>
public sealed class SeatInvitationArea : Area
{
    private const string UnknownPlayer = "This player cannot be invited";

    protected override void Register() => Rest(ApiPaths.URL_CHECK_USER_INVITE, Check);

    private object Check(RestCall call)
    {
        var guestId = call.Text("uid");
        return guestId != call.Account.Id && Server.Accounts.Find(guestId) is not null
            ? true
            : throw new Refusal(RestCode.NotFound, UnknownPlayer);
    }
}
