/*
 * Runs a knockout by ranking players as they drop out. BetweenRounds places those whose stack is
 * zero and raises the blinds, and Leave places a seated player who walks out. Both rely on Award,
 * which records the place and pays its prize at once. Rankings come from the number still seated,
 * so a place must be awarded before the seat is given up. Finish gives a last unplaced player
 * first place, announces the results and closes the room.
 */
namespace PracticeServer.Rooms;

/// <summary>A one-table tournament: equal stacks, rising blinds, and a prize paid as each place is decided.</summary>
public sealed class TournamentRoom : Room
{
    private const int RoundsPerLevel = 4;

    private readonly GameTournamentConfigEntity _config;
    private readonly List<TournamentPlayer> _places = [];

    internal TournamentRoom(Server server, GameEntity game) : base(server, RoomTerms.Of(game)) => _config = game.GetTournamentConfig()!;

    public override RoomTypes Type => RoomTypes.Tournament;

    private protected override TimeSpan OfflineGrace => TimeSpan.FromMinutes(10);
    private protected override bool MayDeal => true;
    private protected override int PlayersNeeded => 2;

    internal override void Leave(Occupant occupant, bool tellLeaver = true)
    {
        // Those who have just gone broke take the lower places first, which may already end the tournament.
        if (Status == RoomStatus.Preparing)
            EliminateBroke();
        if (Status == RoomStatus.Dismissed)
            return;

        // Must precede the base call, so that the count still includes the leaver: the first of
        // five to go is placed fifth.
        if (occupant.IsSeated)
            Award(occupant, Seated.Count());
        base.Leave(occupant, tellLeaver);
        if (Status == RoomStatus.Preparing && Seated.Count() == 1)
            Finish();
    }

    internal override void Rebuy(Occupant occupant, RefreshPlayerPara request) => throw new Refusal(Response.RoomPlaying);

    private protected override int? CheckTerms(Account account) => Response.RoomPlaying;

    private protected override Occupant Admit(Account account) => new(account, Funding.Points);

    private protected override void Fund(Occupant occupant) => occupant.Stack = Terms.Session.InitScore;

    // Absent players are dealt in too: the blinds wait for nobody.
    private protected override bool TakesPart(Occupant player) => player.Stack > 0;

    private protected override void Complete(ComebackRoomRsp record) => record.TournamentId = Id;

    private protected override void BetweenRounds()
    {
        EliminateBroke();
        // Doubles after every fourth round but stops at the starting stack: with 1000 to start,
        // 640 becomes 1000, not 1280. The long factor keeps the doubling from overflowing.
        if (CurrentRound % RoundsPerLevel == 0)
            BasicPoint = (int)Math.Min(2L * BasicPoint, Terms.Session.InitScore);
    }

    private void EliminateBroke()
    {
        // Of those who go out together, the one who brought less to the round is placed lower.
        var broke = Seated.Where(player => player.Stack == 0).OrderBy(Dealer.StakeOf).ToArray();
        var remaining = Seated.Count();
        // With five seated and two broke, the smaller stake is placed fifth, the other fourth, and
        // remaining ends at 3. ToArray forces the awards to run now, before remaining is tested.
        var places = broke.Select(player => Award(player, remaining--)).ToArray();
        if (remaining <= 1)
        {
            Finish();
            return;
        }

        foreach (var (player, place) in broke.Zip(places))
            Eliminate(player, place);
    }

    private TournamentPlayer Award(Occupant player, int ranking)
    {
        var reward = _config.RewardConfigs.Find(candidate => candidate.Ranking == ranking);
        var place = new TournamentPlayer
        {
            UserId = player.Id,
            UserName = player.Account.Nickname,
            UserIcon = player.Account.Avatar,
            Ranking = ranking,
            RewardCurrencyType = reward?.CurrencyType,
            RewardCurrencyAmount = reward?.CurrencyAmount ?? 0,
            RewardTaken = reward is not null,
        };
        // Places are decided from the bottom up, so inserting at the front keeps the best first.
        _places.Insert(0, place);
        // A robot's reward is recorded and announced but credited to no account.
        if (reward is not null && !player.IsRobot)
            player.Account.Credit(Enum.Parse<WalletType>(reward.CurrencyType), reward.CurrencyAmount);
        return place;
    }

    private void Eliminate(Occupant player, TournamentPlayer place)
    {
        Announce(new NotifyTournamentPlayerEliminated
        {
            TournamentConfigId = Terms.Game.Id,
            TournamentId = Id,
            EliminatedUserId = player.Id,
            Ranking = place.Ranking,
            RewardCurrencyType = place.RewardCurrencyType,
            RewardCurrencyAmount = place.RewardCurrencyAmount,
        });
        // Calls the base version because the override would award a second place.
        if (player.IsRobot)
            base.Leave(player);
        else
            StandUp(player, Response.BalanceNotEnough);
    }

    private void Finish()
    {
        // Nobody is left to find when the last players went broke together, since the highest
        // stake among them already took first place.
        if (Seated.FirstOrDefault(player => !_places.Exists(place => place.UserId == player.Id)) is { } winner)
            Award(winner, ranking: 1);
        Announce(new NotifyTournamentEnd { TournamentConfigId = Terms.Game.Id, TournamentId = Id, Players = _places });
        Close();
    }

    /// <summary>
    /// The static type T names the push, so a notice must be passed as its own type, not as object.
    /// </summary>
    private void Announce<T>(T news)
    {
        foreach (var person in People)
            person.Account.PushTyped(typeof(T).Name, news);
    }
}
