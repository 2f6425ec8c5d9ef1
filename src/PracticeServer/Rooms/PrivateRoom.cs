namespace PracticeServer.Rooms;

/// <summary>A room that a player opened on their own terms, joined by code and lasting a set time.</summary>
public sealed partial class PrivateRoom : Room
{
    private readonly PrivateRoomOrder _order;
    private readonly Account _host;
    private readonly Timers _vote;

    // Everyone who has bought in, so that they keep their chips and their result if they leave and return.
    private readonly List<Occupant> _members = [];

    // Members of a room played for chips whose points went back into their chips when they left. Their stack stays as what they
    // left with, for the room's record; a return buys in afresh.
    private readonly HashSet<Occupant> _paidBack = [];
    private bool _startedByHost;
    private bool _closing;

    internal PrivateRoom(Server server, PrivateRoomOrder order, Account host, string code) : base(server, order.Terms)
    {
        _order = order;
        _host = host;
        _vote = new Timers(server);
        Code = code;
        WatchTheClock();
    }

    public override RoomTypes Type => RoomTypes.Invitation;

    private protected override TimeSpan OfflineGrace => TimeSpan.FromMinutes(10);
    private protected override bool MayDeal => base.MayDeal && (_startedByHost || !Rules.StartGameByHost);
    private protected override bool HasNextRound => !_closing && SecondsLeft > 0;
    private protected override int PlayersNeeded => HasStarted ? 2 : Math.Clamp(Rules.BeginPlayersCount, 2, Terms.Seats);
    private protected override IEnumerable<Occupant> Standings => _members;

    private protected override bool IsDisbanding => _dismissing is not null || _closing;

    private bool HasStarted => CurrentRound > 0;
    private int SecondsLeft => HasStarted ? (int)Math.Max(_order.Duration - (Now - StartTime) / 1000, 0) : _order.Duration;

    internal void Start(Occupant asker)
    {
        var players = Contenders;
        if (asker.Account != _host || players.Count < PlayersNeeded || !players.TrueForAll(player => player.Ready))
            return;

        _startedByHost = true;
        Advance();
    }

    internal override void Leave(Occupant occupant, bool tellLeaver = true)
    {
        base.Leave(occupant, tellLeaver);
        // A hand still in play is settled first, and paid back between the rounds.
        if (!occupant.InRound)
            PayBack(occupant);
        if (Status == RoomStatus.Dismissed)
            return;
        if (occupant.Account == _host && !HasStarted)
            Dismiss();
        else
            CountVotes();
    }

    internal override void Rebuy(Occupant occupant, RefreshPlayerPara request)
    {
        if (request.AddAmount != 0)
        {
            if (request.AddAmount != Terms.Session.InitScore || !HasRebuysLeft(occupant))
                throw new Refusal(Response.CodeErr);
            if (occupant.InRound)
                throw new Refusal(Response.RoomPlaying);
            if (occupant.Stack > Terms.Session.AutoSupply)
                throw new Refusal(Response.BalanceTooMuch);
            BuyIn(occupant, entryFee: 0);
            occupant.Rebuys++;
        }

        Refresh([occupant]);
        Advance();
    }

    private protected override int? CheckTerms(Account account)
    {
        if (IsDisbanding)
            return Response.RoomDismissing;
        if (MemberFor(account) is { } member && !_paidBack.Contains(member))
            return member.Stack >= Dealer.MinimumStack || HasRebuysLeft(member) ? null : Response.BalanceNotEnough;
        if (MemberFor(account) is not null)
            return account.Balance(WalletType.Main) >= _order.BuyInGems ? null : Response.BalanceNotEnough;
        if (HasStarted && !Rules.JoinHalfway)
            return Response.RoomPlaying;

        var price = EntryFee(account) + _order.BuyInGems;
        return account.IsRobot || account.Balance(WalletType.Main) >= price ? null : Response.BalanceNotEnough;
    }

    // The table's points are the room's own, also in a room played for chips: they are bought with gems and become chips only
    // when the player leaves, or the room ends.
    // Their stakes count for the savings bank as chips staked do.
    private protected override Occupant Admit(Account account) => MemberFor(account) ?? (_order.ForChips && !account.IsRobot
        ? new Occupant(account, Funding.Exchanged, stake => Server.After(TimeSpan.Zero, () => Server.Area<Shop.BankArea>().Pay(account, stake)))
        : new Occupant(account, Funding.Points));

    private protected override void Fund(Occupant occupant)
    {
        if (_paidBack.Remove(occupant))
        {
            occupant.Stack = 0;
            BuyIn(occupant, entryFee: 0);
        }
        if (_members.Contains(occupant))
            return;

        BuyIn(occupant, EntryFee(occupant.Account));
        _members.Add(occupant);
    }

    private protected override void BetweenRounds()
    {
        foreach (var gone in _members.Where(member => !People.Contains(member)).ToArray())
            PayBack(gone);
        foreach (var player in Seated.Where(player => player.Stack < Dealer.MinimumStack).ToArray())
        {
            if (player.IsRobot && HasRebuysLeft(player))
                Rebuy(player, new RefreshPlayerPara { AddAmount = Terms.Session.InitScore });
            else if (player.IsRobot)
                Leave(player);
            else if (!HasRebuysLeft(player))
                StandUp(player, Response.BalanceNotEnough);
        }
    }

    private protected override void Complete(ComebackRoomRsp record)
    {
        record.HostId = _host.Id;
        record.TotalDuration = _order.Duration;
        record.LeftDuration = SecondsLeft;
        record.PaymentConfig = _order.Payment;
        record.DismissOnRoundEnd = _closing;
        record.Dismissing = _dismissing is not null;
        record.DismissingInfo = _dismissing;
    }

    private protected override void Close()
    {
        _members.ForEach(PayBack);
        _vote.Clear();
        _dismissing = null;
        if (HasStarted)
            Server.Area<RecordArea>().Keep(this, _members.FindAll(member => member.Rounds > 0));
        else
            _members.FindAll(member => !member.IsRobot).ForEach(member => member.Account.Credit(WalletType.Main, EntryFee(member.Account)));
        base.Close();
    }

    private Occupant? MemberFor(Account account) => _members.Find(member => member.Account == account);

    private bool HasRebuysLeft(Occupant player) => player.Rebuys < Terms.Session.MaxSupplyCount;

    private long EntryFee(Account account) => _order.IsSplit || account == _host ? _order.Fee : 0;

    private void BuyIn(Occupant player, long entryFee)
    {
        if (!player.IsRobot && !player.Account.TryDebit(WalletType.Main, entryFee + _order.BuyInGems))
            throw new Refusal(Response.BalanceNotEnough);

        player.Stack += Terms.Session.InitScore;
    }

    /// <summary>In a room played for chips, turns a member's points into chips, once; the result stays on the room's record.</summary>
    private void PayBack(Occupant member)
    {
        if (member.Funding != Funding.Exchanged || !_members.Contains(member) || !_paidBack.Add(member))
            return;
        member.Account.Credit(WalletType.Sub1, member.Stack);
    }

    // When the time is up, a table that can deal ends with a last round and its standings; one that cannot just closes.
    private void WatchTheClock() => Timers.After(Math.Max(SecondsLeft, 1), () =>
    {
        if (SecondsLeft == 0 && Status == RoomStatus.Preparing && Contenders.Count < PlayersNeeded)
            Dismiss();
        else
            WatchTheClock();
    });
}
