/*
 * Holds the texts shared by callers and the path on which the event methods end. Fire fills a
 * single static map, hands it to AnalyticsUtil.LogEvent and empties it; FireIfKnown puts a check
 * for a missing subject before that. Because the map is shared and unlocked, events must be fired
 * one at a time.
 */
namespace Game.Init;

/// <summary>The catalogue of analytics events. Reports rely on its spellings, and on which numbers travel as text.</summary>
public static partial class GameEvent
{
    public const string P = "p";
    public const string V = "v";
    public const string SLOT_SOURCE_LOBBY = "lobby";
    public const string SLOT_SOURCE_ROOM = "room";
    public const string SLOT_SOURCE_FREE_CHIPS = "free_chips";
    public const string SLOT_SOURCE_RUNNING_LIGHT = "running_light";
    public const string SLOT_BET_TYPE_FREE = "free";
    public const string SLOT_BET_TYPE_CURRENCY = "currency";
    public const string SLOT_BET_TYPE_AD = "ad";
    public const string PROMOTIONS_SOURCE_SHOP = "shop";
    public const string PROMOTIONS_SOURCE_AUTO = "auto";
    public const string PROMOTIONS_SOURCE_NOTICE = "notice";
    public const string QUICKBUY_SOURCE_LOBBY_QUICK_JOIN = "lobby_quick_join";
    public const string QUICKBUY_SOURCE_CHOOSE_GAME = "choose_game";
    public const string QUICKBUY_SOURCE_SHOP_CATEGORY_ID = "shop_category_id";
    public const string QUICKBUY_SOURCE_PROP_USE_INTERACTIVE = "prop_use_interactive";
    public const string QUICKBUY_SOURCE_USE_GIFT_IN_ROOM = "prop_use_gift_in_room";
    public const string QUICKBUY_SOURCE_SLOT = "slot";
    public const string QUICKBUY_SOURCE_REWARD_DEALER_IN_ROOM = "reward_dealer_in_room";
    public const string SOURCE_FAIL_DIALOG = "shop_fail_dialog";
    public const string SOURCE_BUY_AGAIN_DIALOG = "shop_buy_again_dialog";
    public const string RATE_SOURCE_LOBBY = "lobby";
    public const string RATE_SOURCE_AUTO = "auto";
    public const string RATE_SOURCE_SETTING = "setting";
    public const string TASK_SOURCE_LOBBY = "lobby";
    public const string TASK_SOURCE_ROOM = "room";
    public const string TASK_SOURCE_NOTICE = "notice";

    /// <summary>
    /// Each member of the object becomes a parameter under its own key. Null data sends nothing,
    /// while an empty object still sends the event with the common parameters. The values stay JSON
    /// nodes, which the app analytics receives as text.
    /// </summary>
    public static void FireSlotV2Spin(JsonObject? data)
    {
        if (data is not null)
            Fire("slot_v2_spin", [.. data.Select(member => (member.Key, (object?)member.Value))]);
    }

    /// <summary>
    /// A number, because the front would turn a bool into the text "True" or "False" for the app
    /// analytics.
    /// </summary>
    private static int Flag(bool value) => value ? 1 : 0;

    private static void FireIfKnown(string? subject, string name, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        if (!string.IsNullOrEmpty(subject))
            Fire(name, parameters);
    }

    // One map serves every event; the front copies what it sends, so it is free again at once.
    private static readonly Dictionary<string, object?> Parameters = [];

    private static void Fire(string name, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        Parameters.Clear();
        // A null becomes empty text, so the key still reaches the app analytics, which would
        // otherwise lose it. If a key comes twice, the later value wins.
        foreach (var (key, value) in parameters)
            Parameters[key] = value ?? "";
        AnalyticsUtil.LogEvent(name, Parameters);
        // Lets go of the values at once instead of holding them until the next event. LogEvent
        // catches its own failures, so this line is reached after those too.
        Parameters.Clear();
    }
}
