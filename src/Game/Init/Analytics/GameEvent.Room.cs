/*
 * Reports chat, tips, invitations and the use of items and gifts in a room. FireInRoom sends only
 * while the room manager has a game, and adds that game's id. FireAtHoldem also needs
 * HoldemSeatedCount to be set, and FireItemUse builds the common item parameters on top of it. The
 * invitation events and prop_use skip both checks and go straight to Fire.
 */
namespace Game.Init;

public static partial class GameEvent
{
    /// <summary>Counts the seated players. The hold'em table sets it while it runs; item and gift events are dropped elsewhere.</summary>
    public static Func<int>? HoldemSeatedCount { get; set; }

    /// <summary>
    /// Asks the table anew on each read. Callers work this out before FireAtHoldem checks for a
    /// table, so it must cope with a missing delegate; the 0 it then gives is not sent, as that
    /// check drops the event.
    /// </summary>
    private static int Seated => HoldemSeatedCount?.Invoke() ?? 0;

    public static void FireChatInstantTextScreenView() => FireInRoom("chat_instant_text_screen_view");

    public static void FireChatInstantTextClick(string? id) => FireInRoom("chat_instant_text_click", ("id", id));

    public static void FireChatExpressionScreenView() => FireInRoom("chat_expression_screen_view");

    public static void FireChatExpressionClick(string? id) => FireInRoom("chat_expression_click", ("id", id));

    public static void FireRoomRewardDealerClick() => FireInRoom("room_reward_dealer_click");

    public static void FireRoomRewardDealerSucceed(long amount) => FireInRoom("room_reward_dealer_succeed", ("amount", $"{amount}"));

    /// <summary>
    /// Shares its event name with the two panel methods below. This one marks itself by source,
    /// those by type and action.
    /// </summary>
    public static void FireRoomMockInviteButtonView(string? gameId, string? fromGameId) =>
        Fire("room_mock_invite_view", ("game_id", gameId), ("from_game_d", fromGameId), ("source", "button"));

    public static void FireRoomMockInvitePanelAccept(string? gameId, string? fromGameId) =>
        Fire("room_mock_invite_view", ("game_id", gameId), ("from_game_d", fromGameId), ("type", "panel"), ("action", "accept"));

    public static void FireRoomMockInvitePanelClose(string? gameId, string? fromGameId) =>
        Fire("room_mock_invite_view", ("game_id", gameId), ("from_game_d", fromGameId), ("type", "panel"), ("action", "close"));

    public static void FirePropUseInteractiveScreenViewForSingle() =>
        FireAtHoldem("prop_use_interactive_screen_view", ("players_count", $"{Seated}"), ("target_type", "single"));

    public static void FirePropUseInteractiveScreenViewForAllOthers() =>
        FireAtHoldem("prop_use_interactive_screen_view", ("players_count", $"{Seated}"), ("target_type", "all_others"));

    public static void FirePropUseGiftInRoomScreenViewForSingle() =>
        FireAtHoldem("prop_use_gift_in_room_screen_view", ("target_type", "single"));

    public static void FirePropUseGiftInRoomScreenViewForAll() =>
        FireAtHoldem("prop_use_gift_in_room_screen_view", ("players_count", $"{Seated}"), ("target_type", "all"));

    public static void FirePropUseInteractiveClickForSingle(string? propId) =>
        FireItemUse("prop_use_interactive_click", "single", propId, 1);

    public static void FirePropUseInteractiveFailForSingle(string? propId) => FireItemUse("prop_use_interactive_fail", "single", propId, 1);

    public static void FirePropUseInteractiveSucceedForSingle(string? propId) =>
        FireItemUse("prop_use_interactive_succeed", "single", propId, 1);

    /// <summary>
    /// The caller gives the amount here and on success; the failure event below works it out from
    /// the seats.
    /// </summary>
    public static void FirePropUseInteractiveClickForAllOthers(string? propId, long amount) =>
        FireItemUse("prop_use_interactive_click", "all_others", propId, amount);

    /// <summary>
    /// One item for each seated player but the sender: with 6 seated the amount is "5". Without a
    /// table this would come to -1, but the event is then dropped.
    /// </summary>
    public static void FirePropUseInteractiveFailForAllOthers(string? propId) =>
        FireItemUse("prop_use_interactive_fail", "all_others", propId, Seated - 1);

    public static void FirePropUseInteractiveSucceedForAllOthers(string? propId, long amount) =>
        FireItemUse("prop_use_interactive_succeed", "all_others", propId, amount);

    public static void FirePropUseGiftInRoomClickForSingle(string? propId) =>
        FireItemUse("prop_use_gift_in_room_click", "single", propId, 1);

    public static void FirePropUseGiftInRoomFailForSingle(string? propId) => FireItemUse("prop_use_gift_in_room_fail", "single", propId, 1);

    public static void FirePropUseGiftInRoomSucceedForSingle(string? propId) =>
        FireItemUse("prop_use_gift_in_room_succeed", "single", propId, 1);

    /// <summary>
    /// Here the sender counts too, so the amount is the full number seated: 6 players give "6".
    /// </summary>
    public static void FirePropUseGiftInRoomClickForAll(string? propId) =>
        FireItemUse("prop_use_gift_in_room_click", "all", propId, Seated);

    public static void FirePropUseGiftInRoomFailForAll(string? propId) => FireItemUse("prop_use_gift_in_room_fail", "all", propId, Seated);

    public static void FirePropUseGiftInRoomSucceedForAll(string? propId, long amount) =>
        FireItemUse("prop_use_gift_in_room_succeed", "all", propId, amount);

    /// <summary>
    /// Needs neither a game nor a table, and carries no game id.
    /// </summary>
    public static void FirePropUse(string? propId) => Fire("prop_use", ("id", propId));

    /// <summary>
    /// Puts the number seated beside the amount, both as text. The two differ by design: one item
    /// for one target at a table of 6 sends players_count "6" and amount "1".
    /// </summary>
    private static void FireItemUse(string name, string target, string? propId, long amount) =>
        FireAtHoldem(name, ("players_count", $"{Seated}"), ("target_type", target), ("id", propId), ("amount", $"{amount}"));

    // The table's game leads these events, where the chat's and the tip's end with it.
    private static void FireAtHoldem(string name, params (string Key, object? Value)[] parameters)
    {
        // Both conditions are needed: the delegate shows that a hold'em table is running, and the
        // game supplies the id.
        if (HoldemSeatedCount is not null && Room.RoomManager.Game is { } game)
            Fire(name, [("game_id", game.Id), .. parameters]);
    }

    private static void FireInRoom(string name, params (string Key, object? Value)[] parameters)
    {
        // Without a current game the event is dropped silently, so callers need not check first.
        if (Room.RoomManager.Game is { } game)
            Fire(name, [.. parameters, ("game_id", game.Id)]);
    }
}
