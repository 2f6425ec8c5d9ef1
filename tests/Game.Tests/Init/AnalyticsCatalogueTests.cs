/*
 * Fires the events of GameEvent into a recording pipeline and compares each one with a line of
 * text. The constructor installs the recorder before AnalyticsUtil.Init. AtHoldemTable sets the
 * static game and seat count that table events read, and the recorder checks the common parameters
 * itself and writes down only the event's own. A new event needs one more row in Events, with its
 * parameters in the order they are sent.
 */
using Game.Init;
using Game.Tests.Core;

namespace Game.Tests.Init;

/// <summary>What each event of the catalogue sends: its name, its own parameters in order, and which numbers travel as text.</summary>
public sealed class AnalyticsCatalogueTests : KitTest
{
    /// <summary>
    /// These parameters go with each event, in this order; the recorder checks them and leaves them
    /// out of the text it records.
    /// </summary>
    private static readonly string[] Common = ["c_app_channel", "c_app_release", "c_app_editor", "c_geoip_country_code", "c_net"];

    /// <summary>
    /// xUnit creates the class anew for each case, so the recorder starts empty each time.
    /// </summary>
    private readonly Recorder _pipeline = new();

    public AnalyticsCatalogueTests()
    {
        // The pipeline has to be in place before Init, so that what Init starts and later events
        // go to the recorder.
        ReportingServices.Current.Pipeline = _pipeline;
        AnalyticsUtil.Init();
    }

    /// <summary>Each case fires at a hold'em table of four seated players whose game is "g7".</summary>
    public static TheoryData<string, Action, string> Events => new()
    {
        { "conn_server", () => GameEvent.FireAuthConnServer(true, 120), "c_conn_server success=1 duration=120L" },
        { "auth_enter_hall", () => GameEvent.FireAuthEnterHall(false, 3), "c_auth_enter_hall success=0 duration=3L" },
        { "init_check_version", () => GameEvent.FireInitCheckVersion(true, 9), "c_init_check_version success=1 duration=9L" },
        { "init_check_res", () => GameEvent.FireInitCheckRes(true, 9), "c_init_check_res success=1 duration=9L" },
        { "init_update_res", () => GameEvent.FireInitUpdateRes(false, 0), "c_init_update_res success=0 duration=0L" },
        { "ad view slot", GameEvent.FireAdButtonViewForSlot, "c_ad_button_view source='slot'" },
        { "ad click lottery", GameEvent.FireAdButtonClickForLottery, "c_ad_button_click source='lottery'" },
        { "ad reward scratch", () => GameEvent.FireAdRewardForScratch(3), "c_ad_reward source='scratch_3'" },
        { "ad view scratch", () => GameEvent.FireAdButtonViewForScratch(1), "c_ad_button_view source='scratch_1'" },
        { "ad reward slot", GameEvent.FireAdRewardForSlot, "c_ad_reward source='slot'" },
        { "slot_succeed", () => GameEvent.FireSlotSucceed("lobby", "currency", 500, -20),
            "c_slot_succeed source='lobby' bet_type='currency' bet_amount='500' reward_amount='-20'" },
        { "notice_screen_view", () => GameEvent.FireNoticeScreenView(null, "lobby"), "c_notice_screen_view source='lobby' id=''" },
        { "chat_expression_click", () => GameEvent.FireChatExpressionClick("t2"), "c_chat_expression_click id='t2' game_id='g7'" },
        { "gift view all", GameEvent.FirePropUseGiftInRoomScreenViewForAll,
            "c_prop_use_gift_in_room_screen_view game_id='g7' players_count='4' target_type='all'" },
        { "gift view single", GameEvent.FirePropUseGiftInRoomScreenViewForSingle,
            "c_prop_use_gift_in_room_screen_view game_id='g7' target_type='single'" },
        { "item fail all others", () => GameEvent.FirePropUseInteractiveFailForAllOthers("5"),
            "c_prop_use_interactive_fail game_id='g7' players_count='4' target_type='all_others' id='5' amount='3'" },
        { "gift fail all", () => GameEvent.FirePropUseGiftInRoomFailForAll("cake"),
            "c_prop_use_gift_in_room_fail game_id='g7' players_count='4' target_type='all' id='cake' amount='4'" },
        { "prop_use", () => GameEvent.FirePropUse("9"), "c_prop_use id='9'" },
        { "free_prop", () => Assert.Equal("free_prop", GameEvent.FireShopScreenViewForFreeProp()), "c_shop_screen_view source='free_prop'" },
        { "rate_screen_view", () => GameEvent.FireRateScreenView(GameEvent.RATE_SOURCE_SETTING), "c_rate_screen_view source='setting'" },
        { "rate_edit_stars", () => GameEvent.FireRateEditStars("auto", 4), "c_rate_edit_stars source='auto' stars='4'" },
        { "rate service", () => GameEvent.FireRateClickForService("lobby"), "c_rate_click source='lobby' type='service'" },
        { "rate rate", () => GameEvent.FireRateClickForRate("lobby"), "c_rate_click source='lobby' type='rate'" },
        { "contest_screen_view", GameEvent.FireContestScreenView, "c_contest_screen_view" },
        { "tutorial complete", GameEvent.FireTutorialFinishForComplete, "c_tutorial_finish type='complete'" },
        { "tutorial skip", GameEvent.FireTutorialFinishForSkip, "c_tutorial_finish type='skip'" },
        { "scratch_screen_view", GameEvent.FireScratchScreenView, "c_scratch_screen_view" },
        { "scratch_done_scratch", () => GameEvent.FireScratchDoneScratch(6), "c_scratch_done_scratch day='6'" },
        { "scratch_reward", () => GameEvent.FireScratchReward(1_000_000_000_000), "c_scratch_reward amount='1000000000000'" },
        { "lottery_screen_view", GameEvent.FireLotteryScreenView, "c_lottery_screen_view" },
        { "lottery_click", GameEvent.FireLotteryClick, "c_lottery_click" },
        { "lottery_reward", () => GameEvent.FireLotteryReward(25), "c_lottery_reward amount='25'" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void An_event_sends_its_name_and_its_parameters_in_order_after_none_of_another(string name, Action fire, string expected)
    {
        // The name only labels the case in the test list; discarding it explicitly marks it as
        // unused on purpose.
        _ = name;
        AtHoldemTable();
        // An event with an amount goes first and its record is cleared. If parameters carried over
        // from one event to the next, the amount would turn up in the text of the event under
        // test.
        GameEvent.FireLotteryReward(1);
        _pipeline.Sent.Clear();

        fire();

        Assert.Equal([expected], _pipeline.Sent);
    }

    [Fact]
    public void Table_events_are_dropped_away_from_their_table_and_a_mini_slot_event_without_a_source()
    {
        // With neither a game nor a seat count, the chat event has no table to report and is
        // dropped.
        Game.Room.RoomManager.Game = null;
        GameEvent.HoldemSeatedCount = null;
        GameEvent.FireChatExpressionClick("t2");
        // Now there is a game but still no seat count, so the gift event for all players, which
        // needs the count, is dropped as well.
        Game.Room.RoomManager.Game = new GameEntity { Id = "g7" };
        GameEvent.FirePropUseGiftInRoomScreenViewForAll();
        GameEvent.FirePropUse("9");
        GameEvent.FireSlotSucceed("", "free", 0, 10);

        // Only the prop event is left, as it needs neither a table nor a source; the slot event
        // was dropped for its empty source.
        Assert.Equal(["c_prop_use id='9'"], _pipeline.Sent);
    }

    /// <summary>
    /// Both values are static and outlive the test, so a test that needs other values has to set
    /// them itself. Four seated players give players_count 4 and, for all others, an amount of 4 -
    /// 1 = 3.
    /// </summary>
    private static void AtHoldemTable()
    {
        Game.Room.RoomManager.Game = new GameEntity { Id = "g7" };
        GameEvent.HoldemSeatedCount = () => 4;
    }

    /// <summary>Writes each event as its name and its own parameters: texts quoted, 64-bit numbers marked.</summary>
    private sealed class Recorder : IEventPipeline
    {
        public List<string> Sent { get; } = [];

        public string Start() => "anonymous";

        public void Identify(string userId) { }

        public void Track(string name, IReadOnlyDictionary<string, object?> properties)
        {
            // Filtering the sent keys keeps their order, so this fails if a common parameter is
            // missing or out of place.
            Assert.Equal(Common, properties.Keys.Where(Common.Contains));
            Assert.All(properties.Keys, key => Assert.StartsWith("c_", key, StringComparison.Ordinal));
            // The slice drops the "c_" prefix that the line above has just checked, so c_amount is
            // written as amount. The event's name keeps its prefix.
            var own = properties.Where(entry => !Common.Contains(entry.Key)).Select(entry => $" {entry.Key[2..]}={Written(entry.Value)}");
            Sent.Add(name + string.Concat(own));
        }

        /// <summary>
        /// The form shows the type that was sent: the text 9 becomes '9', a long 9 becomes 9L, and
        /// an int 9 stays bare. A null would be written as nothing at all, so id='' in a case
        /// stands for an empty text.
        /// </summary>
        private static string Written(object? value) => value switch
        {
            string text => $"'{text}'",
            long number => $"{number}L",
            _ => $"{value}",
        };
    }
}
