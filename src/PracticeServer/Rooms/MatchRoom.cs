/*
 * Decides who may sit at a matchmade table, what stack they get and how robots turn over. Populate
 * sets how many robots the table wants; from then on BetweenRounds sends off or refills short
 * stacks and schedules robots for the gaps. CheckTerms holds a newcomer to LeastToEnter, whereas a
 * seated player needs only LeastToStay.
 */
namespace PracticeServer.Rooms;

/// <summary>A matchmade table, played for the account's chips, at which robots come and go.</summary>
public sealed class MatchRoom : Room
{
    private const int FewestRobots = 3;
    private const int MostRobots = 5;
    private const double RobotArrivalSeconds = 3;
    private const double RobotLeavesChance = 0.04;

    private int _robotsWanted;
    private bool _scripted;

    internal MatchRoom(Server server, GameEntity game) : base(server, RoomTerms.Of(game))
    {
    }

    public override RoomTypes Type => RoomTypes.Arrangement;

    private Session Session => Terms.Session;
    private bool HasBuyIn => Session.MaxTakeGold > 0;
    private long LeastToStay => Math.Max(Dealer.MinimumStack, HasBuyIn ? 2L * BasicPoint : 0);
    private long LeastToEnter => Math.Max(LeastToStay, Math.Max(Session.MinGold, Session.MinTakeGold));
    private int RobotsSeated => Seated.Count(player => player.IsRobot);

    /// <summary>Brings the robots: a fixed number that stays, or else a changing company that leaves a seat for a friend.</summary>
    internal void Populate(int? count)
    {
        _scripted = count is not null;
        // The upper bound of Next is exclusive, so 3 to 5 are drawn, then capped at two below the
        // seats: a table of 5 gets 3.
        _robotsWanted = count ?? Math.Min(Server.Random.Next(FewestRobots, MostRobots + 1), Math.Max(Terms.Seats - 2, 1));
        AddRobots(_robotsWanted, scatter: !_scripted);
    }

    internal override void Rebuy(Occupant occupant, RefreshPlayerPara request)
    {
        if (request.AddAmount < 0)
            throw new Refusal(Response.CodeErr);
        // The larger request counts: a stack of 300 asked up to 1000 adds 700. Nothing is debited,
        // since a buy-in remains part of the account's balance.
        if (HasBuyIn && Math.Max(request.AddAmount, request.AddUpToAmount - occupant.Stack) is > 0 and var amount)
        {
            if (occupant.InRound)
                throw new Refusal(Response.RoomPlaying);
            if (amount > Session.MaxTakeGold - occupant.Stack)
                throw new Refusal(Response.BalanceTooMuch);
            if (amount > occupant.SpareChips)
                throw new Refusal(Response.BalanceNotEnough);
            occupant.Stack += amount;
            occupant.Rebuys++;
        }

        Refresh([occupant]);
    }

    private protected override int? CheckTerms(Account account)
    {
        var balance = account.Balance(WalletType.Sub1);
        if (account.IsRobot)
            return null;
        if (balance < LeastToEnter)
            return Response.BalanceNotEnough;

        // Only a player without paid orders is turned away for having too much; a missing Stat
        // counts as unpaid.
        var hasPaid = Server.Describe(account).Stat?.TotalOrderAmount > 0;
        return Session.MaxGold > 0 && balance > Session.MaxGold && !hasPaid ? Response.BalanceTooMuch : null;
    }

    private protected override Occupant Admit(Account account) =>
        new(account, account.IsRobot ? Funding.Points : HasBuyIn ? Funding.BuyIn : Funding.Account);

    private protected override void Fund(Occupant occupant)
    {
        var percent = occupant.IsRobot && !_scripted ? Server.Random.Next(60, 180) : 100;
        occupant.Stack = Session.InitScore * percent / 100;
    }

    private protected override bool TryTopUp(Occupant occupant)
    {
        if (occupant.Stack >= LeastToStay)
            return true;
        // A refill asks for the entry minimum again, not just LeastToStay. With account funding
        // the stack is the balance itself, so a short one always fails here.
        if (!occupant.IsRobot && occupant.Account.Balance(WalletType.Sub1) < LeastToEnter)
            return false;

        Fund(occupant);
        return true;
    }

    private protected override void BetweenRounds()
    {
        foreach (var player in Seated.Where(player => player is { AwayReason: 0, Bet: 0 }).ToArray())
        {
            if (player.IsRobot && !_scripted && (player.Stack < LeastToStay || Server.Random.NextDouble() < RobotLeavesChance))
                Leave(player);
            else if (!TryTopUp(player))
                SendAway(player, Response.BalanceNotEnough);
        }

        // Arrivals are staggered: two missing robots come after 3 and 6 seconds. Each timer counts
        // again when it fires, because an earlier one may have filled the place.
        for (var missing = _scripted ? 0 : _robotsWanted - RobotsSeated; missing > 0; missing--)
            Timers.After(missing * RobotArrivalSeconds, () => AddRobots(RobotsSeated < _robotsWanted ? 1 : 0, scatter: true));
    }
}
