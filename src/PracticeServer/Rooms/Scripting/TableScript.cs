using PracticeServer.Games;

namespace PracticeServer.Rooms;

/// <summary>Lets a test decide what happens at the tables. Safe on any thread; cards read like "As Td 7c".</summary>
public sealed class TableScript
{
    private readonly Server _server;
    private readonly RoomArea _rooms;
    private readonly Queue<StackedDeal> _deals = [];
    private readonly Queue<Move> _moves = [];

    internal TableScript(Server server, RoomArea rooms) => (_server, _rooms) = (server, rooms);

    /// <summary>How many robots take, and keep, the lowest free seats at each new matchmade table; null leaves it to chance.</summary>
    public int? RobotCount { get; set; }

    public RobotStyle Robots { get; set; }

    /// <summary>Whether robots accept invitations and vote for dismissal.</summary>
    public bool RobotsAgree { get; set; } = true;

    /// <summary>Whether hold'em flags every all-in as one too many.</summary>
    public bool AllInRateHigh { get; set; }

    /// <summary>Fixes the next round that is not fixed yet. Whatever is left out is left to chance.</summary>
    /// <param name="people">The people's hands in seat order, separated by commas.</param>
    /// <param name="robots">The robots' hands likewise.</param>
    /// <param name="rest">The board; in Blackjack, the dealer's up-card and hole card and then every draw.</param>
    /// <param name="button">The seat of the dealer button.</param>
    public void StackDeck(string people = "", string robots = "", string rest = "", int button = 0) =>
        _server.Write(() => _deals.Enqueue(new StackedDeal(people, robots, rest, button)));

    /// <summary>Queues moves, each for the next robot to act. An illegal one counts as a time-out.</summary>
    public void QueueRobotMoves(params Move[] moves) => _server.Write(() => Array.ForEach(moves, _moves.Enqueue));

    /// <summary>Opens a matchmade table of robots and returns its id. With a robot in every seat, a player can only watch.</summary>
    public string OpenTable(string gameId, int robots) => _server.Write(() => _rooms.OpenTable(gameId, robots).Id);

    /// <summary>Seats robots at a user's table of any kind; by default, in every free seat.</summary>
    public void AddRobots(string userId, int count = int.MaxValue) => At(userId, (room, _) => room.AddRobots(count));

    /// <summary>Makes a player or robot leave their room.</summary>
    public void Remove(string userId) => At(userId, (room, player) => room.Leave(player));

    /// <summary>Sets the chips at a seat, and the account's balance too where the seat needs it.</summary>
    public void SetStack(string userId, long chips) => At(userId, (room, player) =>
    {
        if (player.Funding == Funding.Account || (player.Funding == Funding.BuyIn && player.Account.Balance(WalletType.Sub1) < chips))
            player.Account.SetBalance(WalletType.Sub1, chips);
        player.Stack = chips;
        room.Refresh([player]);
    });

    public void StandUp(string userId, int reason) => At(userId, (room, player) => room.StandUp(player, reason));

    /// <summary>Makes a player sit out while keeping the seat.</summary>
    public void SendAway(string userId, int reason) => At(userId, (room, player) => room.SendAway(player, reason));

    /// <summary>Proposes that a player move to another table of the same game.</summary>
    public void SuggestMerge(string userId, string roomId) => Offer(userId, roomId, RoomCmdType.MERGE_ROOM_TIP, room =>
        new MergeRoomTipRsp { Code = Response.OK, RoomId = room.Id, RealGameId = room.Terms.Game.Id, GameId = room.Terms.Game.RuleId });

    /// <summary>Has the first player at a matchmade table invite a user to it.</summary>
    public void InviteToTable(string userId, string roomId) => Offer(userId, roomId, RoomCmdType.INVITE_JOIN_MATCH_ROOM, room =>
        new InviteJoinMatchRoomRsp
        {
            Code = Response.OK,
            UserName = room.Seated.First().Account.Nickname,
            UserIcon = room.Seated.First().Account.Avatar,
            RoomId = room.Id,
            RealGameId = room.Terms.Game.Id,
            GameName = room.Terms.Game.Name,
            BasicPoint = room.BasicPoint,
            RoomSession = room.Terms.Session,
        });

    /// <summary>Sends the tip for a hold'em player who goes all in too often.</summary>
    public void WarnOfAllIns(string userId) => _server.Write(() => AccountOf(userId).Notify("DezhouAllinRateHighTip", null));

    /// <summary>Has a player or robot write in their room's chat.</summary>
    public void Say(string userId, ChatTypes type, string content) =>
        At(userId, (room, player) => _server.Area<ChatArea>().Say(room.Id, player.Account, $"{type}", content));

    /// <summary>The table at which a user sits or watches; null when there is none.</summary>
    public TableState? StateOf(string userId) => _server.Write(() => _rooms.RoomOf(AccountOf(userId))?.Dealer.Inspect());

    /// <summary>Whether a room is still open; one whose people have all gone closes once its round is played out.</summary>
    public bool IsOpen(string roomId) => _server.Write(() => _rooms.Find(roomId) is not null);

    internal StackedDeal? NextDeal() => _deals.TryDequeue(out var deal) ? deal : null;

    internal Move? NextRobotMove() => _moves.TryDequeue(out var move) ? move : null;

    private Account AccountOf(string userId) => _server.Accounts.Find(userId) ?? throw new ArgumentException($"There is no user {userId}.");

    // A table offers only a matchmade table of its own card game, since it goes on with the same handler.
    private void Offer(string userId, string roomId, string command, Func<Room, object> describe) => _server.Write(() =>
    {
        var account = AccountOf(userId);
        if (_rooms.Find(roomId) is not MatchRoom room)
            throw new ArgumentException($"There is no matchmade table {roomId}.");
        if (_rooms.RoomOf(account) is { } current && current.Dealer.GetType() != room.Dealer.GetType())
            throw new ArgumentException($"Table {roomId} plays another game than user {userId}'s.");
        account.Push(command, describe(room));
    });

    private void At(string userId, Action<Room, Occupant> action) => _server.Write(() =>
    {
        var account = AccountOf(userId);
        var room = _rooms.RoomOf(account) ?? throw new InvalidOperationException($"User {userId} is in no room.");
        action(room, room.Find(account)!);
    });
}
