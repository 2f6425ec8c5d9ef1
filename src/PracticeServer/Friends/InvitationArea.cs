namespace PracticeServer.Friends;

/// <summary>
/// Invitations beyond the card tables' own: notices relayed between players, which carry the real sender, and the programme for
/// friends from an outside provider, which this server has none of.
/// </summary>
public sealed class InvitationArea : Area
{
    private const string NotifyType = "Notify";
    private const string NoOutsideFriends = "There are no outside friends to invite";

    // Only invitations and their answers may be relayed, so that nobody can send an alert or a friend push in another's name.
    private static readonly string[] Relayed = ["InviteJoinRoom", "InviteJoinRoomResult"];

    protected override void Register()
    {
        Rest(ApiPaths.URI_NOTIFY_SEND, Relay);
        Rest(ApiPaths.URI_INVITE_STATUS, _ => new InviteStatus { HasReward = false, HasChooseInvite = false, InviteUsers = [] });
        Rest(ApiPaths.URI_FRIENDS_INFO, OutsideOnly);
        Rest(ApiPaths.URI_FRIENDS_INVITE, call => Lobby.BackInviteArea.IsInvitationBack(call) ? Server.Area<Lobby.BackInviteArea>().InviteBack(call) : OutsideOnly(call));
        Rest(ApiPaths.URI_FRIENDS_ACCEPT, OutsideOnly);
    }

    private static object OutsideOnly(RestCall call) => throw new Refusal(NoOutsideFriends);

    private void Relay(RestCall call)
    {
        var sender = call.Account;
        var entries = call.Body["data"] as JsonArray ?? throw new Refusal(Refusal.Malformed);
        foreach (var entry in entries.OfType<JsonObject>())
        {
            var type = entry["type"]?.ToString();
            if (!Relayed.Contains(type) || entry["data"] is not JsonObject data || entry["userIds"] is not JsonArray targets)
                throw new Refusal(Refusal.Malformed);
            data = (JsonObject)data.DeepClone();
            (data["userId"], data["userName"], data["userIcon"]) = (sender.Id, sender.Nickname, sender.Avatar);
            foreach (var target in targets.Select(id => Server.Accounts.Find(id?.ToString())).OfType<Account>())
            {
                if (target != sender && !(type == Relayed[0] && Server.Area<FriendArea>().Book(target).Blocks(RoomTypes.Arrangement)))
                    target.Push(NotifyType, new JsonObject { ["type"] = type, ["data"] = data.DeepClone() });
            }
        }
    }
}
