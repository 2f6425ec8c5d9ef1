using PracticeServer.Friends;

namespace PracticeServer.Rooms;

public abstract partial class Room
{
    // Of the two presence pushes, this one refreshes a friend's row without the "is online" notice, which would be wrong for someone
    // who was online all along; the record it carries says where the player is now, and that they are online.
    private const string FriendStatusChanged = "FriendOffline";

    /// <summary>Tells the player's online friends which table their row should show, after the player came in or went out.</summary>
    private void TellFriendsWhereabouts(Account account, bool here)
    {
        if (account.IsRobot)
            return;

        var friends = Server.Area<FriendArea>();
        // A new table is listed only once its first player is in, so the room says itself where the player is.
        var status = friends.Status(account);
        status.RoomInfo = here ? Whereabouts : null;
        foreach (var link in friends.Book(account).Friends)
        {
            if (Server.Accounts.Find(link.Id) is { IsOnline: true } friend)
                friend.Notify(FriendStatusChanged, status);
        }
    }
}
