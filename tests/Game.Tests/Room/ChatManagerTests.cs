/*
 * Covers what lies behind the quick chat: the send limit, the slots of the quick bar, the
 * last-used rows and the bar that shows the slots. ChatManager keeps its data in the preferences
 * of the current user, so the constructor sets that user before a test touches
 * ChatManager.Instance. The tests change data through the manager and then read it from memory,
 * from the stored JSON or from the bar.
 */
using Game.Room;

namespace Game.Tests.Room;

public sealed class ChatManagerTests : StageTest
{
    public ChatManagerTests()
    {
        GlobalVariable.User = new UserEntity { Id = "u7" };
        PrefsUtil.SetUserId("u7");
    }

    public override void Dispose()
    {
        GlobalVariable.User = null;
        base.Dispose();
    }

    [Fact]
    public void Two_sends_go_out_within_five_seconds_and_a_third_waits_for_a_new_window()
    {
        var limit = new ChatRateLimit();
        var start = new DateTime(2026, 12, 28, 20, 0, 0);
        // The first send opens a window of five seconds, so 4.9 is refused as the third and 5.1
        // opens a new one. 5.2 tells a fixed window from a sliding one, which would still hold 0.5
        // and 5.1 and refuse it.
        foreach (var (seconds, allowed) in new[] { (0.0, true), (0.5, true), (4.9, false), (5.1, true), (5.2, true), (5.3, false) })
        {
            var now = start.AddSeconds(seconds);
            Assert.Equal(allowed, limit.Allows(now));
            // Allows only answers; a send uses up the limit when Count is called, so refused ones
            // are left out.
            if (allowed)
                limit.Count(now);
        }
    }

    [Fact]
    public void A_first_start_stores_default_phrases_and_a_toggle_frees_or_fills_slots_in_place()
    {
        var chat = ChatManager.Instance;
        Assert.Equal(["1", "2"], chat.Data.Instants);
        // The defaults are already stored at this point, before anything was changed.
        Assert.Equal(["1", "2"], JsonUtil.FromJson<ChatManager.QuickChatData>(PrefsUtil.GetString("u7_Quick_Chat"))!.Instants);

        chat.UpdateData(ChatManager.ChatType.Instant, "1");
        chat.UpdateData(ChatManager.ChatType.Instant, "5");
        Assert.Equal(["5", "2"], chat.Data.Instants);
        // Both slots are taken, so 6 is dropped and replaces nothing.
        chat.UpdateData(ChatManager.ChatType.Instant, "6");
        Assert.Equal(["5", "2"], chat.Data.Instants);
        Assert.Equal(["5", "2"], JsonUtil.FromJson<ChatManager.QuickChatData>(PrefsUtil.GetString("u7_Quick_Chat"))!.Instants);
    }

    [Fact]
    public void Unreadable_quick_chat_falls_back_to_the_defaults()
    {
        // Has to be stored before the manager's data is first read in this test.
        PrefsUtil.SetString("u7_Quick_Chat", "{not json");

        Assert.Equal(["1", "2"], ChatManager.Instance.Data.Instants);
    }

    [Fact]
    public void The_last_used_rows_move_a_reused_one_to_the_end_and_keep_four()
    {
        var chat = ChatManager.Instance;
        // After 1, 2, 3 the repeated 1 moves to the end: 2, 3, 1. Adding 4 fills the row, and 5
        // pushes out the oldest, 2, which leaves 3, 1, 4, 5.
        foreach (var id in new[] { "1", "2", "3", "1", "4", "5" })
            chat.SaveEmojiLastUserInfo($"p1:{id}");
        // Only the part before the colon is kept, so 3:All and 3:c are the same item and the later
        // use moves 3 behind 4.
        chat.SaveItemsLastUserInfo("3:All");
        chat.SaveItemsLastUserInfo("4:b");
        chat.SaveItemsLastUserInfo("3:c");

        Assert.Equal(["3", "1", "4", "5"], chat.EmojiLastUsedInfo["p1"]);
        Assert.Equal(["4", "3"], chat.ItemLastUsedInfo);
        Assert.Contains("\"p1\"", PrefsUtil.GetUserString("_emoji_last_used"));
    }

    [Fact]
    public void The_quick_bar_follows_the_slots_and_an_empty_slot_opens_the_chat_on_its_kind()
    {
        var bar = Templates.Instantiate(QuickChatMenu.Key, Scenes.Root)!.Get<QuickChatMenu>()!;
        Tick();
        var slots = bar.InstantContent!.Children.Select(child => child.Get<QuickChatItem>()!).ToList();
        Assert.All(slots, slot => Assert.False(slot.Empty!.Active));

        ChatManager.Instance.UpdateData(ChatManager.ChatType.Instant, "1");
        // No tick comes between, so the bar has to react to the change itself.
        Assert.True(slots[0].Empty!.Active);
        Assert.False(slots[1].Empty!.Active);

        ChatManager.ChatType? opened = null;
        QuickChatMenu.OpenChat = type => opened = type;
        slots[0].Get<Engine.Widgets.Button>()!.Click();
        // The callback is static, so it is removed before the result is checked.
        QuickChatMenu.OpenChat = null;
        Assert.Equal(ChatManager.ChatType.Instant, opened);
    }
}
