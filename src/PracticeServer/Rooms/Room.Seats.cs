namespace PracticeServer.Rooms;

public abstract partial class Room
{
    private readonly Dictionary<Occupant, long> _offlineSince = [];

    /// <summary>How long a seat waits for a player whose connection is gone.</summary>
    private protected virtual TimeSpan OfflineGrace => TimeSpan.FromMinutes(3);

    internal IEnumerable<int> FreeSeats =>
        Enumerable.Range(1, Terms.Seats).Except(_occupants.Select(occupant => occupant.Position)).Except(_invitations.Keys);

    /// <summary>The code for why the account cannot have a seat; null when it can.</summary>
    internal int? SeatRefusal(Account account) => SeatFor(account) == 0 ? Response.RoomFull : CheckTerms(account);

    /// <summary>Lets in a watcher or, once <see cref="SeatRefusal"/> has allowed it, a player.</summary>
    internal Occupant Join(Account account, bool seated, int position = 0)
    {
        var occupant = Admit(account);
        occupant.Ledger = (Server.Shared<StakesAtPlay>, Id);
        _occupants.Add(occupant);
        TellFriendsWhereabouts(account, here: true);
        if (seated)
        {
            Seat(occupant, position);
            TellOthers(occupant, RoomCmdType.ROOMMATE_JOIN_ROOM, Describe(occupant));
        }

        Advance();
        return occupant;
    }

    /// <summary>Seats robots that are not here yet, as far as there are seats.</summary>
    internal void AddRobots(int count, bool scatter = false)
    {
        var robots = Server.Accounts.Robots.Where(robot => Find(robot) is null).ToArray();
        var seats = FreeSeats.ToArray();
        Server.Random.Shuffle(robots);
        if (scatter)
            Server.Random.Shuffle(seats);
        foreach (var (robot, seat) in robots.Zip(seats).Take(count))
            Join(robot, seated: true, seat);
    }

    internal void SitDown(Occupant occupant)
    {
        if (occupant.IsSeated)
            return;
        if (SeatRefusal(occupant.Account) is { } code)
            throw new Refusal(code);

        Seat(occupant, position: 0);
        Broadcast(RoomCmdType.SIT_DOWN, new SitDownRsp { Code = Response.OK, Player = Describe(occupant) });
        Advance();
    }

    internal void StandUp(Occupant occupant, int reason)
    {
        if (!occupant.IsSeated)
            return;

        var player = Describe(occupant);
        Vacate(occupant);
        Broadcast(RoomCmdType.STAND_UP, new StandUpRsp { Code = Response.OK, UserId = occupant.Id, Player = player, Reason = reason });
        Advance();
    }

    /// <summary>Makes a player sit out, keeping the seat, until they ask for it back.</summary>
    internal void SendAway(Occupant occupant, int reason)
    {
        occupant.AwayReason = reason;
        Broadcast(RoomCmdType.LEAVE_HALFWAY, new LeaveHalfwayRsp { Code = Response.OK, Player = Describe(occupant), Reason = reason });
    }

    internal void BackSeat(Occupant occupant)
    {
        if (occupant.AwayReason == 0)
            return;
        if (!TryTopUp(occupant))
            throw new Refusal(Response.BalanceNotEnough);

        occupant.AwayReason = 0;
        Broadcast(RoomCmdType.BACK_SEAT, new BackSeatRsp { Code = Response.OK, Player = Describe(occupant) });
        Advance();
    }

    internal virtual void Leave(Occupant occupant, bool tellLeaver = true)
    {
        var player = Describe(occupant);
        Vacate(occupant);
        _occupants.Remove(occupant);
        _offlineSince.Remove(occupant);
        TellFriendsWhereabouts(occupant.Account, here: false);
        Server.Area<ChatArea>().Leave(Id, occupant.Account);
        Broadcast(RoomCmdType.LEAVE_ROOM, player);
        if (tellLeaver)
            occupant.Account.Push(RoomCmdType.LEAVE_ROOM, player);

        // A round under way is played out first, so that every stake is settled.
        if (!People.Any() && Status == RoomStatus.Preparing && !_resting)
            Close();
        else
            Advance();
    }

    internal void ConnectionChanged(Occupant occupant)
    {
        _offlineSince.Remove(occupant);
        if (occupant.IsSeated)
            TellOthers(occupant, occupant.IsPresent ? RoomCmdType.PLAYER_ONLINE : RoomCmdType.PLAYER_OFFLINE, Describe(occupant));
        if (!occupant.IsPresent)
        {
            var since = _offlineSince[occupant] = Now;
            Timers.After(OfflineGrace.TotalSeconds, () =>
            {
                if (_offlineSince.TryGetValue(occupant, out var latest) && latest == since)
                    Leave(occupant);
            });
        }

        Advance();
    }

    /// <summary>Adds chips to a seat, as far as the room's terms allow.</summary>
    internal abstract void Rebuy(Occupant occupant, RefreshPlayerPara request);

    private protected abstract int? CheckTerms(Account account);

    private protected abstract Occupant Admit(Account account);

    /// <summary>Takes whatever a seat costs and puts chips in front of the player.</summary>
    private protected abstract void Fund(Occupant occupant);

    /// <summary>Whether the player has enough to go on, if need be after buying in again.</summary>
    private protected virtual bool TryTopUp(Occupant occupant) => occupant.Stack >= Dealer.MinimumStack;

    private int SeatFor(Account account)
    {
        var held = SeatHeldFor(account.Id);
        return held > 0 ? held : FreeSeats.Contains(Dealer.BestSeat) ? Dealer.BestSeat : FreeSeats.FirstOrDefault();
    }

    private void Seat(Occupant occupant, int position)
    {
        occupant.Position = position > 0 ? position : SeatFor(occupant.Account);
        occupant.Ready = occupant.IsRobot && !Dealer.TakesBets;
        Fund(occupant);
        AcceptInvitation(occupant);
    }

    // The fold goes out while the player still has the seat; clients skip the actions of an empty one.
    private void Vacate(Occupant occupant)
    {
        if (occupant.InRound)
            Dealer.Forfeit(occupant);
        occupant.Book(occupant.Bet);
        occupant.Bet = 0;
        occupant.Position = 0;
        occupant.AwayReason = 0;
        occupant.Ready = false;
        occupant.InRound = false;
    }
}
