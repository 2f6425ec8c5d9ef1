/*
 * Reports what players do in the lobby: ad buttons, slot, sign-in, tasks, notices, entering rooms
 * and announced games. Many methods share an event name and differ only in a fixed source or type,
 * so that text is what tells them apart in reports. Events that make no sense without their
 * subject go through FireIfKnown, which drops them when it is null or empty; the others go
 * straight to Fire.
 */
namespace Game.Init;

public static partial class GameEvent
{
    /// <summary>
    /// The id becomes part of the source: "12" gives get_goods_12. A null id does not stop the
    /// event; the source is then just get_goods_.
    /// </summary>
    public static void FireAdButtonViewForGoods(string? goodsId) => Fire("ad_button_view", ("source", $"get_goods_{goodsId}"));

    public static void FireAdButtonViewForTaskReward(string? taskId) => Fire("ad_button_view", ("source", $"get_task_reward_{taskId}"));

    public static void FireAdButtonViewForSlot() => Fire("ad_button_view", ("source", "slot"));

    public static void FireAdButtonViewForLottery() => Fire("ad_button_view", ("source", "lottery"));

    public static void FireAdButtonViewForGetLoseBack() => Fire("ad_button_view", ("source", "get_lose_back"));

    /// <summary>
    /// The count is part of the source, so scratch_1 and scratch_2 are counted as separate places.
    /// </summary>
    public static void FireAdButtonViewForScratch(int count) => Fire("ad_button_view", ("source", $"scratch_{count}"));

    /// <summary>
    /// The source must be spelled as in the view event above and the reward event below, or one
    /// button's views, clicks and rewards can't be matched.
    /// </summary>
    public static void FireAdButtonClickForGoods(string? goodsId) => Fire("ad_button_click", ("source", $"get_goods_{goodsId}"));

    public static void FireAdButtonClickForTaskReward(string? taskId) => Fire("ad_button_click", ("source", $"get_task_reward_{taskId}"));

    public static void FireAdButtonClickForSlot() => Fire("ad_button_click", ("source", "slot"));

    public static void FireAdButtonClickForLottery() => Fire("ad_button_click", ("source", "lottery"));

    public static void FireAdButtonClickForGetLoseBack() => Fire("ad_button_click", ("source", "get_lose_back"));

    public static void FireAdButtonClickForScratch(int count) => Fire("ad_button_click", ("source", $"scratch_{count}"));

    public static void FireAdRewardForGoods(string? goodsId) => Fire("ad_reward", ("source", $"get_goods_{goodsId}"));

    public static void FireAdRewardForTaskReward(string? taskId) => Fire("ad_reward", ("source", $"get_task_reward_{taskId}"));

    public static void FireAdRewardForSlot() => Fire("ad_reward", ("source", "slot"));

    public static void FireAdRewardForLottery() => Fire("ad_reward", ("source", "lottery"));

    public static void FireAdRewardForGetLoseBack() => Fire("ad_reward", ("source", "get_lose_back"));

    public static void FireAdRewardForScratch(int count) => Fire("ad_reward", ("source", $"scratch_{count}"));

    /// <summary>
    /// The game id is both the condition and a parameter: without it nothing is sent.
    /// </summary>
    public static void FireGetLoseBackScreenView(string? gameId, long amount) =>
        FireIfKnown(gameId, "get_lose_back_screen_view", ("amount", $"{amount}"), ("game_id", gameId));

    public static void FireGetLoseBackClick(string? gameId, long amount) =>
        FireIfKnown(gameId, "get_lose_back_click", ("amount", $"{amount}"), ("game_id", gameId));

    public static void FireGetLoseBackReward(string? gameId, long amount) =>
        FireIfKnown(gameId, "get_lose_back_reward", ("amount", $"{amount}"), ("game_id", gameId));

    public static void FireSlotScreenView(string? source) => FireIfKnown(source, "slot_screen_view", ("source", source));

    /// <summary>
    /// Only a missing source holds the event back; a null bet type goes out as empty text.
    /// </summary>
    public static void FireSlotClick(string? source, string? betType, long betAmount) =>
        FireIfKnown(source, "slot_click", ("source", source), ("bet_type", betType), ("bet_amount", $"{betAmount}"));

    public static void FireSlotFail(string? source, string? betType, long betAmount) =>
        FireIfKnown(source, "slot_fail", ("source", source), ("bet_type", betType), ("bet_amount", $"{betAmount}"));

    public static void FireSlotSucceed(string? source, string? betType, long betAmount, long rewardAmount) =>
        FireIfKnown(source, "slot_succeed", ("source", source), ("bet_type", betType), ("bet_amount", $"{betAmount}"),
            ("reward_amount", $"{rewardAmount}"));

    /// <summary>
    /// The flag is wrapped in a string, so can_reward travels as the text "1" or "0", not as a
    /// number.
    /// </summary>
    public static void FireSignInScreenView(int progress, bool canReward, bool auto) =>
        Fire("signin_screen_view", ("source", auto ? "auto" : "task"), ("progress", $"{progress}"), ("can_reward", $"{Flag(canReward)}"));

    /// <summary>
    /// The two last flags are independent: auto picks the source, fromManualOrAuto the scene. With
    /// watchAd true, progress 3, fromManualOrAuto true and auto false, it sends source task,
    /// progress "3", scene manual and watch_ad "1".
    /// </summary>
    public static void FireSignInClick(bool watchAd, int progress, bool fromManualOrAuto, bool auto) =>
        Fire("signin_click", ("source", auto ? "auto" : "task"), ("progress", $"{progress}"),
            ("scene", fromManualOrAuto ? "manual" : "auto"), ("watch_ad", $"{Flag(watchAd)}"));

    public static void FireTaskScreenView(string? source) => Fire("task_screen_view", ("source", source));

    public static void FireTaskClick(string? source, string? id, bool ads) =>
        Fire("task_reward_click", ("source", source), ("id", id), ("watch_ad", $"{Flag(ads)}"));

    /// <summary>
    /// Takes the id before the source, the reverse of FireTaskClick. Both are strings, so the
    /// compiler won't notice a swap.
    /// </summary>
    public static void FireNoticeScreenView(string? noticeId, string? source) =>
        Fire("notice_screen_view", ("source", source), ("id", noticeId));

    public static void FireNoticeClick(string? noticeId, string? source) => Fire("notice_click", ("source", source), ("id", noticeId));

    /// <summary>
    /// The three ways into a room share enter_room and are told apart by source alone.
    /// </summary>
    public static void FireEnterRoomFromLobbyQuickJoin(string? gameId) =>
        Fire("enter_room", ("source", "lobby_quick_join"), ("game_id", gameId));

    public static void FireEnterRoomFromChooseGame(string? gameId) => Fire("enter_room", ("source", "choose_game"), ("game_id", gameId));

    public static void FireEnterRoomFromChooseGameQuickJoin(string? gameId) =>
        Fire("enter_room", ("source", "choose_game_quick_join"), ("game_id", gameId));

    public static void FireGameComingScreenViewForBlackJack() => Fire("game_coming_screen_view", ("type", "blackjack"));

    public static void FireGameComingJoinClickForBlackJack() => Fire("game_coming_join_click", ("type", "blackjack"));

    /// <summary>
    /// The flag goes out as the number 1 or 0 here, unlike the sign-in and task flags, which are
    /// text.
    /// </summary>
    public static void FireGameComingLikeClickForBlackJack(bool like) =>
        Fire("game_coming_like_click", ("type", "blackjack"), ("like", Flag(like)));

    public static void FireGameComingScreenViewForTycoon() => Fire("game_coming_screen_view", ("type", "tycoon"));

    public static void FireGameComingJoinClickForTycoon() => Fire("game_coming_join_click", ("type", "tycoon"));

    public static void FireGameComingLikeClickForTycoon(bool like) =>
        Fire("game_coming_like_click", ("type", "tycoon"), ("like", Flag(like)));
}
