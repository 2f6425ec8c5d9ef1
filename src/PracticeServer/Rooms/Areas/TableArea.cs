namespace PracticeServer.Rooms;

/// <summary>Hands the commands of a player at a table to their room. A move that the table does not take is refused to its sender.</summary>
public sealed class TableArea : Area
{
    private static readonly string[] GameCommands =
    [
        TeenpattiCmdType.ACTION, TeenpattiCmdType.WATCH, BlackjackCmdType.GAMING, BlackjackCmdType.INSURE,
        DezhouPokerCmdType.DISCARD, DezhouPokerCmdType.CHECK, DezhouPokerCmdType.CALL, DezhouPokerCmdType.RAISE,
        DezhouPokerCmdType.ALL_IN, DezhouPokerCmdType.SHOWDOWN,
    ];

    private RoomArea Rooms => Server.Area<RoomArea>();

    protected override void Register()
    {
        // A move's answers are pushes to the whole table, which carry no code: a refusal is a numbered response to the sender alone,
        // which a client that awaits no reply drops.
        foreach (var command in GameCommands)
            Server.Routes.Add(command, new CommandRoute(Typed: true, NeedsAccount: true, call => Play(call, new Move(command, call.Read<JsonObject>()))));
        AtTable(RoomCmdType.LEAVE_ROOM, Leave);
        AtTable(RoomCmdType.SIT_DOWN, (room, player) => room.SitDown(player));
        AtTable(RoomCmdType.BACK_SEAT, (room, player) => room.BackSeat(player));
        AtTable(RoomCmdType.START_GAME, (room, player) => (room as PrivateRoom)?.Start(player));
        AtTable(RoomCmdType.DISMISS_ROOM, (room, player) => (room as PrivateRoom)?.AskToDismiss(player));
        AtTable(RoomCmdType.REWARD_DEALER, TipDealer);
        AtTable<PlayerReadyPara>(RoomCmdType.PLAYER_READY, (room, player, ready) => room.SetReady(player, ready.betAmount));
        AtTable<RefreshPlayerPara>(RoomCmdType.REFRESH_PLAYER, Rebuy);
        AtTable<ItemCostPara>(RoomCmdType.ITEM_COST, (room, player, request) => room.Sell(player, request));
        AtTable<DismissingVotingPara>(RoomCmdType.DISMISSING_VOTING,
            (room, player, vote) => (room as PrivateRoom)?.Vote(player, vote.Agreed));
        Command<InviteFriendsPara>(RoomCmdType.INVITE_FRIENDS, Invite);

        Server.Events.On<SignedIn>(happening => WithRoom(happening.Account, (room, player) => room.ConnectionChanged(player)));
        Server.Events.On<WentOffline>(happening => WithRoom(happening.Account, (room, player) => room.ConnectionChanged(player)));
        Server.Events.On<WalletChanged>(happening => WithRoom(happening.Account, OfferSeatBack));
        Server.Events.On<Shop.GoodsCredited>(happening => WithRoom(happening.Account, ShowPurchase));
    }

    public const string NotYourMove = "Not your move";

    private void Play(SocketCall call, Move move)
    {
        if (Rooms.RoomOf(call.Account) is not { } room || !room.Dealer.Play(room.Find(call.Account)!, move))
            throw new Refusal(Response.CodeErr, NotYourMove);
    }

    private static void Leave(Room room, Occupant player)
    {
        if (player.InRound && !room.Rules.CanForceLeave)
            throw new Refusal(Response.RoomPlaying);
        room.Leave(player);
    }

    private static void Rebuy(Room room, Occupant player, RefreshPlayerPara request)
    {
        if (player.IsSeated)
            room.Rebuy(player, request);
    }

    private static void TipDealer(Room room, Occupant player)
    {
        if (!player.IsSeated)
            return;

        // Chips in a hand are not for tipping.
        var amount = room.Terms.Session.RewardDearAmount;
        var paid = (amount <= player.SpareChips || !player.InRound) && player.Account.TryDebit(WalletType.Sub1, amount);
        var code = paid ? Response.OK : Response.BalanceNotEnough;
        var reply = new RewardDealerRsp { Code = code, Amount = amount, UserId = player.Id, Player = room.Describe(player) };
        if (paid)
            room.Broadcast(RoomCmdType.REWARD_DEALER, reply);
        else
            player.Account.Push(RoomCmdType.REWARD_DEALER, reply);
    }

    // A client that was sent away broke asks for its seat again when it sees that it has the chips.
    private static void OfferSeatBack(Room room, Occupant player)
    {
        if (player.AwayReason == Response.BalanceNotEnough)
            room.Refresh([player]);
    }

    // Chips bought at a table show on the seat's record at once, so that the item or gift they were bought for can be paid.
    private static void ShowPurchase(Room room, Occupant player)
    {
        if (player.IsSeated)
            room.Refresh([player]);
    }

    private void Invite(SocketCall call, InviteFriendsPara request)
    {
        if (request.Refuse)
            Rooms.Find(request.RoomId ?? call.RoomId)?.RefuseInvitation(call.Account);
        else if (Rooms.RoomOf(call.Account) is { } room)
            room.Invite(room.Find(call.Account)!, request);
        else
            throw new Refusal(Response.RoomInvalid); // The sender's room is gone: they hear so, and nobody is asked to it.
    }

    private void AtTable(string name, Action<Room, Occupant> handle) => Command(name, call => WithRoom(call.Account, handle));

    private void AtTable<T>(string name, Action<Room, Occupant, T> handle) where T : class =>
        Command<T>(name, (call, request) => WithRoom(call.Account, (room, player) => handle(room, player, request)));

    private void WithRoom(Account account, Action<Room, Occupant> action)
    {
        if (Rooms.RoomOf(account) is { } room)
            action(room, room.Find(account)!);
    }
}
