/*
 * Holds seats for invited friends until they join, refuse or run out of time. Invite records the
 * hold under its seat number, tells the table and starts the timers; joining ends in
 * AcceptInvitation, a refusal or the timeout in Release. The rest of the room shares _invitations:
 * FreeSeats leaves held seats out, SeatFor leads a guest to theirs, and the room record lists them
 * among the players. Seats count from 1, so position 0 means none.
 */
namespace PracticeServer.Rooms;

public abstract partial class Room
{
    private const int InvitationSeconds = 30;
    private const double RobotAnswerSeconds = 3;

    private readonly Dictionary<int, InvitedPlayer> _invitations = [];

    /// <summary>Whether the room is voting on its end or closes after this round: nobody new can join it then.</summary>
    private protected virtual bool IsDisbanding => false;

    /// <summary>Holds a seat for a friend and tells them; position 0 means any free one.</summary>
    internal void Invite(Occupant inviter, InviteFriendsPara request)
    {
        // A guest without a user id is held under the third-party id. When no account is found,
        // the name comes from the request and no notice is sent.
        var guestId = string.IsNullOrEmpty(request.UserId) ? request.ThirdId : request.UserId;
        var guest = Server.Accounts.Find(request.UserId);
        if (IsDisbanding)
            throw new Refusal(Response.RoomDismissing);
        // A requested seat that is taken or held gives way to the first free one; 0 comes out when
        // none is left.
        var position = FreeSeats.Contains(request.Position) ? request.Position : FreeSeats.FirstOrDefault();
        if (position == 0)
            throw new Refusal(Response.RoomFull);
        // Only a seated player may hold a seat for a friend, as the table offers the invitation only to them.
        if (!inviter.IsSeated || string.IsNullOrEmpty(guestId) || Type == RoomTypes.Tournament
            || SeatHeldFor(guestId) > 0 || Seated.Any(seat => seat.Id == guestId))
            throw new Refusal(Response.CodeErr);

        var invitation = _invitations[position] = new InvitedPlayer
        {
            UserId = guestId,
            UserName = guest?.Nickname ?? request.ThirdName,
            UserIcon = guest?.Avatar,
            ThirdType = request.ThirdType,
            ThirdId = request.ThirdId,
            InviteUserId = inviter.Id,
            StartTime = Now,
            EndTime = Server.Now.AddSeconds(InvitationSeconds).ToUnixTimeMilliseconds(),
        };
        Broadcast(RoomCmdType.INVITE_FRIENDS, new InviteFriendsRsp { Code = Response.OK, Player = DescribeHeldSeat(position) });
        WhileHeld(InvitationSeconds, () => Release(position));
        if (guest is { IsRobot: true })
            WhileHeld(RobotAnswerSeconds, () => AnswerAsRobot(guest));
        else
            guest?.Notify("InviteJoinRoom", DescribeInvitation(inviter.Account));

        void WhileHeld(double seconds, Action action) => Timers.After(seconds, () =>
        {
            // The seat may have been released and held anew since. If seat 3 is refused after 5
            // seconds and held for someone else at 10, the first timer finds another invitation at
            // 30 and leaves it alone.
            if (_invitations.GetValueOrDefault(position) == invitation)
                action();
        });
    }

    internal void RefuseInvitation(Account guest)
    {
        if (SeatHeldFor(guest.Id) is > 0 and var position)
        {
            // The inviter is told first, as TellInviter looks up the hold that Release removes.
            TellInviter(position, guest, accepted: false);
            Release(position);
        }
    }

    /// <summary>
    /// Seat calls this last, since SeatFor needs the hold to find the guest's place. The entry goes
    /// without an expiry broadcast.
    /// </summary>
    private void AcceptInvitation(Occupant guest)
    {
        if (SeatHeldFor(guest.Id) is > 0 and var position)
        {
            TellInviter(position, guest.Account, accepted: true);
            _invitations.Remove(position);
        }
    }

    internal bool HoldsSeatFor(Account guest) => SeatHeldFor(guest.Id) > 0;

    /// <summary>
    /// With no match, the default pair has key 0. Invite refuses a second hold for the same guest,
    /// so the first match is enough.
    /// </summary>
    private int SeatHeldFor(string userId) => _invitations.FirstOrDefault(held => held.Value.UserId == userId).Key;

    private void AnswerAsRobot(Account robot)
    {
        // Join puts the robot in the held seat and, through Seat and AcceptInvitation, tells the
        // inviter.
        if (Script.RobotsAgree && Find(robot) is null && SeatRefusal(robot) is null)
            Join(robot, seated: true);
        else
            RefuseInvitation(robot);
    }

    private void Release(int position)
    {
        // Built before the removal, because DescribeHeldSeat throws once the position is gone from
        // the dictionary.
        var expiry = new InviteFriendsRsp { Code = Response.OK, Expired = true, Player = DescribeHeldSeat(position) };
        Broadcast(RoomCmdType.INVITE_FRIENDS, expiry);
        _invitations.Remove(position);
    }

    private void TellInviter(int position, Account guest, bool accepted) =>
        Server.Accounts.Find(_invitations[position].InviteUserId)?.Notify("InviteJoinRoomResult", new InviteJoinRoomResultData
        {
            UserId = guest.Id,
            UserName = guest.Nickname,
            UserIcon = guest.Avatar,
            Accepted = accepted,
            Refused = !accepted,
        });

    private InviteJoinRoomData DescribeInvitation(Account inviter) => new()
    {
        UserId = inviter.Id,
        UserName = inviter.Nickname,
        UserIcon = inviter.Avatar,
        RoomId = Id,
        RoomType = Type,
        GameId = Terms.Game.RuleId,
        RealGameId = Terms.Game.Id,
    };

    private PlayerRsp DescribeHeldSeat(int position)
    {
        var invited = _invitations[position];
        return new PlayerRsp
        {
            Code = Response.OK,
            Position = position,
            Invited = invited,
            UserId = invited.UserId,
            UserName = invited.UserName,
            UserIcon = invited.UserIcon,
            Raw = new UserEntity { Id = invited.UserId, Nickname = invited.UserName, Avatar = invited.UserIcon },
            Online = true,
            Wallet = [],
            Wallets = [],
            Props = [],
        };
    }
}
