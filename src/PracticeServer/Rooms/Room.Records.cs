/*
 * Builds what clients are told about the room: the full record, a single seat, and the results of
 * rounds. Describe fills the record for one viewer, asking the dealer for that viewer's snapshot,
 * and lets the kind of room add its own fields through Complete. EndRound calls Report once the
 * hands are paid; Report makes one result per viewer, stores the set in _history and broadcasts
 * it. History later serves the same results, with the Onlooker entry for a viewer who has none of
 * their own.
 */
using PracticeServer.Games;

namespace PracticeServer.Rooms;

public abstract partial class Room
{
    /// <summary>Stands for a viewer who holds no cards.</summary>
    internal const string Onlooker = "";

    // For each round, the result as each person dealt in may see it, and as an onlooker may.
    private readonly List<Dictionary<string, GameResult>> _history = [];

    /// <summary>
    /// GameId carries the rule id and RealGameId the game's own, the same way round as in the room
    /// record and the invitation.
    /// </summary>
    public RoomInfo Whereabouts =>
        new() { RoomId = Id, RoomType = Type, RoomCode = Code, GameId = Terms.Game.RuleId, RealGameId = Terms.Game.Id };

    /// <summary>Whose results the end of a round lists.</summary>
    private protected virtual IEnumerable<Occupant> Standings => Seated;

    /// <summary>The whole room as one viewer may see it.</summary>
    public ComebackRoomRsp Describe(string viewerId, bool first = false)
    {
        var record = new ComebackRoomRsp
        {
            Code = Response.OK,
            RoomId = Id,
            RoomCode = Code,
            RoomType = Type,
            RealGameId = Terms.Game.Id,
            GameId = Terms.Game.RuleId,
            GameName = Terms.Game.Name,
            BasicPoint = BasicPoint,
            RoomSession = Terms.Session,
            RulesStr = Terms.Rules,
            Status = Status,
            CurrentRound = CurrentRound,
            BeginPlayersCount = Rules.BeginPlayersCount,
            MaxNumberOfPlayers = Terms.Seats,
            Players = [.. Seated.Select(Describe), .. _invitations.Keys.Select(DescribeHeldSeat)],
            Lookers = [.. _occupants.Where(occupant => !occupant.IsSeated).Select(occupant => occupant.Id)],
            CreateTime = CreateTime,
            StartTime = StartTime,
            LeftPrepareTime = SecondsToDeal,
            GameData = Dealer.Snapshot(viewerId, first) is { } snapshot ? JsonUtil.ToJson(snapshot) : null,
            SendAllGiftInRoomInfo = GiftToAllState,
        };
        // Runs last, so an override sees the filled record and can change it.
        Complete(record);
        return record;
    }

    /// <summary>A seat as everyone may see it. Props and gifts are those that the areas add to the profile.</summary>
    public PlayerRsp Describe(Occupant occupant)
    {
        // The profile goes out to the table as Raw, so the contact details are blanked here first.
        var user = Server.Describe(occupant.Account);
        (user.Mobile, user.Email, user.ThirdPartyInfos) = ("", "", []);
        var gifts = user.GiftInRoom ?? new UserGiftInRoom();
        // Gifts given in this room take precedence; the profile's fill in where there is none.
        var (own, fromOther) = (occupant.OwnGift(Server.Now), occupant.GiftFromOther(Server.Now));
        return new PlayerRsp
        {
            Code = Response.OK,
            Raw = user,
            UserId = user.Id,
            UserName = user.Nickname,
            UserIcon = user.Avatar,
            Sex = (int)user.Sex,
            Position = occupant.Position,
            Online = occupant.IsPresent,
            Ready = occupant.Ready,
            Status = occupant.InRound ? PlayerStatus.Playing : PlayerStatus.Invalid,
            LeavedHalfway = occupant.AwayReason != 0,
            LeavedHalfwayReason = occupant.AwayReason,
            Rounds = occupant.Rounds,
            ActualScore = occupant.Score,
            SupplyCount = occupant.Rebuys,
            BetAmount = occupant.Bet,
            LastBetAmount = occupant.LastBet,
            GameWalletType = occupant.GameWallet.Type,
            Wallets = [occupant.GameWallet],
            Wallet =
            [
                new() { Type = nameof(WalletType.Sub1), Amount = occupant.SpareChips },
                new() { Type = nameof(WalletType.Main), Amount = occupant.Account.Balance(WalletType.Main) },
            ],
            Props = user.Props ?? [],
            PropGiftInRoom = own?.PropId ?? gifts.GiftInRoom,
            PropGiftInRoomExpireTime = own?.ExpireTime ?? gifts.GiftInRoomExpireTime,
            PropGiftInRoomFromOther = fromOther?.PropId ?? gifts.GiftInRoomOther,
            PropGiftInRoomFromOtherUserId = fromOther?.FromUserId,
            PropGiftInRoomFromOtherExpireTime = fromOther?.ExpireTime ?? gifts.GiftInRoomOtherExpireTime,
        };
    }

    /// <summary>The results from a round on, counted from 1; none for someone who neither is here nor has played here.</summary>
    internal List<GameResult> History(Account viewer, int firstRound) =>
        Find(viewer) is null && !_history.Exists(round => round.ContainsKey(viewer.Id))
            ? []
            : [.. _history.Skip(firstRound - 1).Select(round => round.GetValueOrDefault(viewer.Id, round[Onlooker]))];

    /// <summary>Adds what only this kind of room has.</summary>
    private protected virtual void Complete(ComebackRoomRsp record)
    {
    }

    private void Report(IReadOnlyList<Hand> hands, string command, Func<string, GameResult> resultFor, bool hasNextRound)
    {
        // Distinct matters when one player has several hands, as ToDictionary throws on a repeated
        // key. Robots get no result of their own. Onlooker is added even when nobody watches,
        // because History and the broadcast read it as their fallback.
        var viewers = hands.Where(hand => !hand.Player.IsRobot).Select(hand => hand.Player.Id).Append(Onlooker).Distinct();
        var results = viewers.ToDictionary(viewer => viewer, resultFor);
        // Someone dealt in who has since given up the seat is no longer in Seated, so the hands
        // add them back. With four still seated and one such player gone, the default Standings
        // gives five entries, each id once.
        var standings = Standings.UnionBy(hands.Select(hand => hand.Player), player => player.Id);
        foreach (var result in results.Values)
        {
            result.EndTime = Now;
            result.HasNextRound = hasNextRound;
            // One entry per hand, so a player with two hands appears twice. The ids must be whole
            // numbers, or Parse throws.
            result.InGamePlayerIds = [.. hands.Select(hand => int.Parse(hand.Player.Id))];
            result.Settlements = [.. hands.Select(hand => hand.ToSettlement())];
            result.Players = [.. standings.Select(DescribeStanding)];
        }

        // One entry a round keeps index and round number in step: History skips firstRound - 1
        // entries, so asking from round 3 skips two. Storing comes before the broadcast, so the
        // round is already there when clients hear of it.
        _history.Add(results);
        Broadcast(command, viewer => results.GetValueOrDefault(viewer, results[Onlooker]));
    }

    /// <summary>
    /// Score is the player's current stack, already paid by EndRound, while ActualScore is the
    /// running net result after fees.
    /// </summary>
    private static PlayerInfo DescribeStanding(Occupant player) => new()
    {
        UserId = player.Id,
        UserName = player.Account.Nickname,
        UserIcon = player.Account.Avatar,
        Score = player.Stack,
        ActualScore = player.Score,
        Rounds = player.Rounds,
    };
}
