/*
 * Takes tournament sign-ups from the first request to the seated table. SignUp puts the account on
 * its game's waiting list, whose own timer calls Grow; that adds robots, unless they are silent,
 * and calls Start once the list is full. Start seats everyone in a new room and spends a ticket
 * for each person, so withdrawing earlier costs none. The lists live in _waiting, while the day's
 * ticket use is kept with the account.
 */
namespace PracticeServer.Rooms;

/// <summary>Tickets and waiting lists. Robots sign up one by one behind the first player, and a full list starts its tournament.</summary>
public sealed class TournamentArea : Area
{
    // Slow enough that a player watching the count can still cancel before the table fills.
    private const double RobotSignUpSeconds = 3;

    /// <summary>
    /// A game has an entry from its first sign-up until the last person withdraws or the tournament
    /// starts; the next sign-up then opens a new list.
    /// </summary>
    private readonly Dictionary<GameEntity, WaitingList> _waiting = [];

    private RoomArea Rooms => Server.Area<RoomArea>();

    /// <summary>Spends one of today's free tickets, as the start of a tournament does.</summary>
    public void UseTicket(Account account) => TicketsOf(account).Used++;

    protected override void Register()
    {
        Request<ReqTournamentInfo>("TournamentInfo", (call, request) => Inform(call.Account, Find(request.TournamentConfigId)));
        Request<ReqTournamentSignUp>("TournamentSignUp", (call, request) => SignUp(call.Account, Find(request.TournamentConfigId)));
        Request<ReqTournamentCancelSignUp>("TournamentCancelSignUp", (call, _) => Withdraw(call.Account));
        Request<ReqTournamentGiveUp>("TournamentGiveUp", (call, _) => GiveUp(call.Account));
        Server.Events.On<WentOffline>(happening => Withdraw(happening.Account));
    }

    private GameEntity Find(string id) => RoomArea.RequireGame(Server.Catalog.TournamentGames, id, Response.CodeContestInvalid);

    /// <summary>
    /// The count resets lazily, on the first look during a new day of the server's local clock, so
    /// no midnight timer is needed.
    /// </summary>
    private TournamentTickets TicketsOf(Account account)
    {
        var tickets = account.Data<TournamentTickets>();
        var today = DateOnly.FromDateTime(Server.Options.Clock.GetLocalNow().DateTime);
        if (tickets.Day != today)
            (tickets.Day, tickets.Used) = (today, 0);
        return tickets;
    }

    private ResTournamentInfo Inform(Account account, GameEntity game)
    {
        var config = game.GetTournamentConfig()!;
        // Used can pass the free count, because a start also spends a ticket for a player admitted
        // on an ad: 3 free and 4 used give 0, not -1.
        var left = Math.Max(config.FreeTicketCountPerDay - TicketsOf(account).Used, 0);
        return new ResTournamentInfo { LeftFreeTicketCount = left, CanWatchAdToGetTicket = config.CanWatchAdToGetTicket };
    }

    // The request does not say whether an ad was watched, so without a free ticket the client is taken at its word.
    private ResTournamentSignUp SignUp(Account account, GameEntity game)
    {
        var config = game.GetTournamentConfig()!;
        if (Rooms.RoomOf(account) is TournamentRoom)
            throw new Refusal(Response.CodeContestJoined);
        if (account.Balance(Enum.Parse<WalletType>(config.CurrencyType)) >= config.CurrencyLimitAmount)
            throw new Refusal(Response.BalanceTooMuch);
        if (Inform(account, game) is { LeftFreeTicketCount: 0, CanWatchAdToGetTicket: false })
            throw new Refusal(Response.CodeContestNoTime);

        // Keeps a player on one list at a time. Signing up again while alone on the same list
        // drops it with its robots, and the count starts anew.
        Withdraw(account);
        if (!_waiting.TryGetValue(game, out var list))
        {
            list = _waiting[game] = new WaitingList(new Timers(Server));
            list.Timers.After(RobotSignUpSeconds, () => Grow(game, list));
        }

        // A full list stays in _waiting until the next tick of Grow starts it, so a sign-up can
        // still meet it here.
        if (list.Count == config.MaxNumberOfPlayers)
            throw new Refusal(Response.CodeContestFull);
        list.People.Add(account);
        AnnounceCount(game, list);
        return new ResTournamentSignUp { TournamentConfigId = game.Id, CurrentNumberOfPlayers = list.Count };
    }

    private ResTournamentCancelSignUp Withdraw(Account account)
    {
        foreach (var (game, list) in _waiting.Where(entry => entry.Value.People.Contains(account)).ToArray())
        {
            list.People.Remove(account);
            AnnounceCount(game, list);
            // Robots alone do not keep a list. Its timer must stop too, or Grow would go on
            // filling the dropped list and Start would remove whichever list the game has by then.
            if (list.People.Count == 0 && _waiting.Remove(game))
                list.Timers.Clear();
        }

        return new ResTournamentCancelSignUp();
    }

    private ResTournamentGiveUp GiveUp(Account account)
    {
        if (Rooms.RoomOf(account) is TournamentRoom)
            Rooms.LeaveQuietly(account);
        return new ResTournamentGiveUp();
    }

    /// <summary>
    /// A list starts on the tick after it fills: with 3 places and one person, robots come at 3 and
    /// 6 seconds and the start at 9. With silent robots the timer still runs, so that people alone
    /// can fill the list.
    /// </summary>
    private void Grow(GameEntity game, WaitingList list)
    {
        if (list.Count == game.GetTournamentConfig()!.MaxNumberOfPlayers)
        {
            Start(game, list);
            return;
        }

        if (Rooms.Script.Robots != RobotStyle.Silent)
        {
            list.Robots++;
            AnnounceCount(game, list);
        }

        list.Timers.After(RobotSignUpSeconds, () => Grow(game, list));
    }

    private void Start(GameEntity game, WaitingList list)
    {
        _waiting.Remove(game);
        var room = Rooms.Add(new TournamentRoom(Server, game));
        foreach (var person in list.People)
        {
            UseTicket(person);
            Rooms.LeaveQuietly(person);
            room.Join(person, seated: true);
        }

        room.AddRobots(list.Robots);
        var start = new NotifyTournamentStart { TournamentConfigId = game.Id, TournamentId = room.Id, RoomId = room.Id };
        list.People.ForEach(person => person.PushTyped(nameof(NotifyTournamentStart), start));
    }

    private static void AnnounceCount(GameEntity game, WaitingList list)
    {
        var update = new NotifyTournamentPlayersUpdate { TournamentConfigId = game.Id, CurrentNumberOfPlayers = list.Count };
        list.People.ForEach(person => person.PushTyped(nameof(NotifyTournamentPlayersUpdate), update));
    }

    private sealed record WaitingList(Timers Timers)
    {
        public List<Account> People { get; } = [];
        public int Robots { get; set; }
        public int Count => People.Count + Robots;
    }

    private sealed class TournamentTickets
    {
        public DateOnly Day { get; set; }
        public int Used { get; set; }
    }
}
