namespace PracticeServer.Rooms;

/// <summary>Keeps the rooms, and answers the commands by which players find, open, enter and leave them.</summary>
public sealed class RoomArea : Area
{
    private const int ClosedRoomsKept = 20;
    private const int FirstCode = 100_000;
    private const int CodeLimit = 1_000_000;

    private readonly List<Room> _rooms = [];

    // Kept a while for their history, which the final standings still ask for.
    private readonly Queue<Room> _closed = [];

    public IReadOnlyList<Room> Rooms => _rooms;

    public TableScript Script => field ??= new TableScript(Server, this);

    /// <summary>The room in which a player or robot sits or watches.</summary>
    public Room? RoomOf(Account account) => _rooms.Find(room => room.Find(account) is not null);

    /// <summary>Opens a matchmade table, at which the robots wait for the first player.</summary>
    public MatchRoom OpenTable(string gameId, int? robots = null)
    {
        var room = Add(new MatchRoom(Server, RequireGame(Server.Catalog.ArrangementGames, gameId)));
        room.Populate(robots);
        return room;
    }

    internal static GameEntity RequireGame(IEnumerable<GameGroupEntity> groups, string? id, int refusal = Response.RoomInvalid) =>
        groups.SelectMany(group => group.Games).FirstOrDefault(game => game.Id == id) ?? throw new Refusal(refusal);

    internal Room? Find(string? id) => _rooms.Find(room => room.Id == id);

    internal Room? FindEvenIfClosed(string id) => _rooms.Concat(_closed).FirstOrDefault(room => room.Id == id);

    internal T Add<T>(T room) where T : Room
    {
        _rooms.Add(room);
        return room;
    }

    internal void Retire(Room room)
    {
        _rooms.Remove(room);
        _closed.Enqueue(room);
        if (_closed.Count > ClosedRoomsKept)
            _closed.Dequeue();
    }

    /// <summary>Takes a player out of their room without the reply, which would be mistaken for leaving the next one.</summary>
    internal void LeaveQuietly(Account account)
    {
        if (RoomOf(account) is { } room)
            room.Leave(room.Find(account)!, tellLeaver: false);
    }

    protected override void Register()
    {
        var (chips, rounds) = Server.Shared<StakesAtPlay>().GiveBack(Server.Accounts);
        if (rounds > 0)
            Server.Options.Report($"The last run stopped in mid-round: {chips:N0} chips staked in {rounds} unfinished rounds were given back to their players");

        Command(RoomCmdType.PLAYER_STATUS, call => call.Reply(new PlayerStatusRsp { Code = Response.OK, Room = DescribeOwnRoom(call) }));
        Command(RoomCmdType.COMEBACK_ROOM, call =>
        {
            call.Reply(DescribeOwnRoom(call) ?? throw new Refusal(Response.RoomInvalid));
            RoomOf(call.Account)?.Dealer.CaughtUp(call.Account.Id);
        });
        Command(RoomCmdType.GET_ROOM_INFO, Inspect);
        Command<JoinMatchRoomPara>(RoomCmdType.JOIN_MATCH_ROOM, JoinMatch);
        Command<JoinRoomPara>(RoomCmdType.JOIN_ROOM, JoinByCode);
        Command<CreateRoomPara>(RoomCmdType.CREATE_ROOM, Create);
    }

    private ComebackRoomRsp? DescribeOwnRoom(SocketCall call) => RoomOf(call.Account)?.Describe(call.Account.Id);

    private void Inspect(SocketCall call)
    {
        var room = Find(call.RoomId) ?? throw new Refusal(Response.RoomInvalid);
        var record = room.Describe(call.Account.Id);
        record.GameData = null;
        call.Reply(new GetRoomInfoRsp { Code = Response.OK, Room = record });
    }

    private void JoinMatch(SocketCall call, JoinMatchRoomPara request)
    {
        var account = call.Account;
        var room = request.ChangeRoom || string.IsNullOrEmpty(request.RoomId)
            ? FindTable(request.RealGameId, account, avoiding: request.RoomId ?? RoomOf(account)?.Id)
            : Find(request.RoomId) as MatchRoom ?? throw new Refusal(Response.RoomInvalid);
        var isNew = room is null;
        room ??= new MatchRoom(Server, RequireGame(Server.Catalog.ArrangementGames, request.RealGameId));

        // Only a table asked for by name (a follow, an invitation) may be watched for want of chips; the server's own choice of
        // table is refused with the reason, as the player could never sit there.
        var named = !request.ChangeRoom && !string.IsNullOrEmpty(request.RoomId);
        var watchReason = Enter(room, account, request.AutoWatch && (named || room.SeatRefusal(account) != Response.BalanceNotEnough));
        call.Reply(Describe(new JoinMatchRoomRsp { AutoWatchReason = watchReason ?? 0 }, room, account));
        if (isNew)
            Add(room).Populate(Script.RobotCount);
    }

    // A table where someone on the player's match blacklist sits is passed over.
    private MatchRoom? FindTable(string gameId, Account account, string? avoiding) =>
        _rooms.OfType<MatchRoom>().FirstOrDefault(room => room.Terms.Game.Id == gameId && room.Id != avoiding && room.FreeSeats.Any()
            && !room.Occupants.Any(other => Server.Area<Profiles.ComplaintArea>().Blocks(account, other.Account)));

    private void JoinByCode(SocketCall call, JoinRoomPara request)
    {
        var room = _rooms.OfType<PrivateRoom>().FirstOrDefault(room => room.Code == request.RoomCode);
        if (room is null || (request.FromFollow && !room.Rules.CanFollow))
            throw new Refusal(Response.RoomInvalid);

        Enter(room, call.Account, mayWatch: request.AutoStandUp && room.Rules.CanLook);
        call.Reply(Describe(new JoinRoomRsp(), room, call.Account));
    }

    private void Create(SocketCall call, CreateRoomPara request)
    {
        var game = RequireGame(Server.Catalog.InvitationGames, request.RealGameId);
        var order = PrivateRoomOrder.Read(request, game, Server.Catalog.Config?.GetPrivateTableConfig());
        if (call.Account.Balance(WalletType.Main) < order.Fee + order.BuyInGems)
            throw new Refusal(Response.BalanceNotEnough);

        var room = Add(new PrivateRoom(Server, order, call.Account, NewCode()));
        Enter(room, call.Account, mayWatch: false);
        Server.Events.Publish(new PrivateRoomCreated(call.Account, game));

        // The reply repeats the room's terms under the keys of the room record.
        var record = room.Describe(call.Account.Id);
        var reply = JsonUtil.FromJson<CreateRoomRsp>(record)!;
        reply.Room = record;
        call.Reply(reply);
    }

    private string NewCode()
    {
        var code = $"{Server.Random.Next(FirstCode, CodeLimit)}";
        return _rooms.Exists(room => room.Code == code) ? NewCode() : code;
    }

    /// <summary>Returns the code for why the player only watches, if they do.</summary>
    private int? Enter(Room room, Account account, bool mayWatch)
    {
        if (room.Find(account) is { } present)
        {
            // A watcher here who was invited to a seat takes it by accepting the invitation.
            if (!present.IsSeated && room.HoldsSeatFor(account))
                room.SitDown(present);
            return null;
        }

        var refusal = room.SeatRefusal(account);
        if (refusal is { } code && !mayWatch)
            throw new Refusal(code);

        LeaveQuietly(account);
        room.Join(account, seated: refusal is null);
        return refusal;
    }

    private static JoinRoomRsp Describe(JoinRoomRsp reply, Room room, Account viewer)
    {
        reply.Code = Response.OK;
        reply.Room = room.Describe(viewer.Id);
        reply.RoomId = room.Id;
        reply.RoomType = room.Type;
        reply.RoomCode = room.Code;
        reply.GameId = room.Terms.Game.RuleId;
        reply.RealGameId = room.Terms.Game.Id;
        return reply;
    }
}
