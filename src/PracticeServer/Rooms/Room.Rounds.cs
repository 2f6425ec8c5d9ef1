using PracticeServer.Games;

namespace PracticeServer.Rooms;

public abstract partial class Room
{
    private const double ReadySeconds = 15;
    private const double DealDelaySeconds = 1;
    private const double RobotBetSeconds = 2;

    private readonly Timers _countdown;
    private readonly Timers _robotBets;
    private DateTimeOffset _dealAt;

    // True from the end of a round until clients have had the time to show it.
    private bool _resting;

    private protected long StartTime { get; private set; }

    private protected virtual bool MayDeal => People.Any(person => person.IsPresent);

    private protected virtual bool HasNextRound => true;

    private protected virtual int PlayersNeeded => Rules.BeginPlayersCount;

    private protected List<Occupant> Contenders => [.. Seated.Where(player => player.Bet > 0 || TakesPart(player))];

    private long SecondsToDeal => _countdown.IsRunning ? (long)Math.Ceiling((_dealAt - Server.Now).TotalSeconds) : 0;

    /// <summary>Marks a player ready; in a game that takes bets, this places the bet.</summary>
    internal void SetReady(Occupant player, long bet)
    {
        if (Dealer.TakesBets && (Status == RoomStatus.Playing || _resting) && player.IsSeated)
        {
            // A stake that reaches the table after the deal, or while the round it was meant for is shown as ended, is not played:
            // the player hears so, with the chips still theirs. Betting opens again with the next round's stacks.
            player.Account.Push(RoomCmdType.PLAYER_READY, new PlayerReadyRsp
            {
                Code = Response.RoomPlaying,
                UserId = player.Id,
                BetAmount = bet,
                GameWallet = player.GameWallet,
            });
            return;
        }
        if (Status != RoomStatus.Preparing || !player.IsSeated || player.Ready || player.AwayReason != 0)
            return;
        if (Dealer.TakesBets)
        {
            if (!Dealer.AllowsBet(bet) || bet > player.Stack)
            {
                RefuseBet(player, bet);
                return;
            }
            player.Book(-bet);
            player.Bet = player.LastBet = bet;
        }

        player.Ready = true;
        Advance();
        Broadcast(RoomCmdType.PLAYER_READY, new PlayerReadyRsp
        {
            Code = Response.OK,
            UserId = player.Id,
            Players = [Describe(player)],
            BetAmount = player.Bet,
            GameWallet = player.GameWallet,
            LeftTime = Contenders.TrueForAll(other => other.Ready) ? 0 : SecondsToDeal,
        });
    }

    public const string StakeRefused = "A stake is made of the table's chips, within its limits";

    // A person hears why; a robot that cannot pay its stake simply sits the round out.
    private static void RefuseBet(Occupant player, long bet)
    {
        if (!player.IsRobot)
            throw new Refusal(bet > player.Stack ? Response.BalanceNotEnough : Response.CodeErr, StakeRefused);
    }

    /// <summary>Pays the hands, reports the round to everyone and rests while clients show it.</summary>
    internal void EndRound(IReadOnlyList<Hand> hands, string command, Func<string, GameResult> resultFor, double showSeconds)
    {
        foreach (var hand in hands)
        {
            hand.Fee = (long)(Math.Max(hand.Net, 0) * (decimal)Terms.Session.FeeRate);
            hand.Player.Book(hand.Won - hand.Fee);
            hand.Player.Settle();
            hand.Player.Score += hand.Net - hand.Fee;
            hand.Player.Rounds++;
            hand.Player.InRound = false;
        }

        foreach (var player in Seated)
            player.Ready = player.IsRobot && !Dealer.TakesBets;

        Status = RoomStatus.Preparing;
        _resting = true;
        var goesOn = HasNextRound;
        Report(hands, command, resultFor, goesOn);
        Server.Events.Publish(new RoundFinished(Terms.Game, Id, Type, BasicPoint, [.. hands.Select(hand => hand.ToOutcome())]));
        if (goesOn)
            Timers.After(showSeconds, PrepareNextRound);
        else
            Close();
    }

    /// <summary>Tells everyone the stacks, which also brings back Blackjack's bet buttons.</summary>
    internal void Refresh(IEnumerable<Occupant> players) =>
        Broadcast(RoomCmdType.REFRESH_PLAYER, new RefreshPlayerRsp { Code = Response.OK, Players = [.. players.Select(Describe)] });

    /// <summary>Starts, shortens or drops the countdown to the next deal, after anything that may bear on it.</summary>
    private protected void Advance()
    {
        if (Status != RoomStatus.Preparing || _resting)
            return;

        var players = Contenders;
        var couldDeal = MayDeal && players.Count >= PlayersNeeded;
        if (!couldDeal || (Dealer.TakesBets && !players.Exists(player => player.Ready)))
            _countdown.Clear();
        else
            DealWithin(players.TrueForAll(player => player.Ready) ? DealDelaySeconds : ReadySeconds);

        if (couldDeal && !_robotBets.IsRunning && players.Find(player => player.IsRobot && !player.Ready) is { } robot)
            _robotBets.After(RobotBetSeconds, () => SetReady(robot, Dealer.ChooseBet(robot)));
    }

    private protected virtual bool TakesPart(Occupant player) =>
        player is { IsPresent: true, AwayReason: 0 } && player.Stack >= Dealer.MinimumStack;

    /// <summary>Deals with those who have run out of chips. It may close the room.</summary>
    private protected abstract void BetweenRounds();

    private void PrepareNextRound()
    {
        if (People.Any())
            BetweenRounds();
        else
            Close();
        if (Status == RoomStatus.Dismissed)
            return;

        _resting = false;
        Refresh(Seated);
        Advance();
    }

    private void DealWithin(double seconds)
    {
        var due = Server.Now.AddSeconds(seconds);
        if (_countdown.IsRunning && _dealAt <= due)
            return;

        _dealAt = due;
        _countdown.Clear();
        _countdown.After(seconds, Deal);
    }

    private void Deal()
    {
        var players = Contenders.FindAll(player => player.Ready || !Dealer.TakesBets);
        if (players.Count < PlayersNeeded)
            return;

        _robotBets.Clear();
        Status = RoomStatus.Playing;
        if (CurrentRound++ == 0)
            StartTime = Now;
        players.ForEach(player => player.InRound = true);
        Dealer.Deal(players);
        Broadcast(RoomCmdType.START_GAME, viewerId => Describe(viewerId, first: true));
        Dealer.Begin();
    }
}
