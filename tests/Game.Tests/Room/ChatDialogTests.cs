/*
 * Drives the chat dialog as a player does, by choosing tabs, clicking entries and resting the
 * pointer, and checks what reaches the preferences and ChatManager. The constructor signs in a
 * user, points the preferences at the same id and offers one emoticon pack. Open instantiates the
 * dialog, gives it a tick before Show and two after, and the tests then work on its views.
 * Anything stored that the dialog should start from has to be written before Open.
 */
using Engine.Widgets;
using Game.Room;

namespace Game.Tests.Room;

public sealed class ChatDialogTests : StageTest
{
    /// <summary>
    /// The id is the prefix of this pack's emoticon keys, as in 6011:wink, and the price of 100 is
    /// what the purchase question must display.
    /// </summary>
    private static readonly PropEntity Pack = new()
    {
        Id = "6011",
        Name = "Lucky faces",
        Type = nameof(PropType.Emoji),
        Goods = new GoodsEntity { PaymentPrice = 100 },
    };

    public ChatDialogTests()
    {
        GlobalVariable.User = new UserEntity { Id = "u7" };
        // The preferences keep their own user id, so it is set beside the global user.
        PrefsUtil.SetUserId("u7");
        GlobalVariable.Props = [Pack];
    }

    public override void Dispose()
    {
        // Both are static and would carry over into other tests.
        GlobalVariable.User = null;
        GlobalVariable.Props = [];
        base.Dispose();
    }

    private ChatDialog Open()
    {
        var dialog = Templates.Instantiate(ChatDialog.Key, Scenes.Root)!.Get<ChatDialog>()!;
        Tick();
        dialog.Show();
        Tick(2);
        return dialog;
    }

    /// <summary>
    /// A missing node or button throws here, so a click can't silently do nothing.
    /// </summary>
    private static void Click(Node? node) => node!.Get<Button>()!.OnClick.Invoke();

    [Theory]
    [InlineData("emoticon", 1)]
    [InlineData("medal", 2)]
    [InlineData("item", 3)]
    [InlineData("titles", 0)]
    [InlineData("", 0)]
    public void The_chat_opens_on_the_tab_chosen_last_and_anything_unknown_opens_the_phrases(string stored, int tab)
    {
        // Written before the dialog exists, because the tab is restored on opening.
        PrefsUtil.SetString(ChatDialog.SelectedTabKey, stored);

        var dialog = Open();
        Assert.Equal(tab, dialog.Tabs!.Selected);

        // Choosing a tab by index stores its name, not its number, which is the form the cases
        // above start from.
        dialog.Tabs.Selected = 1;
        Assert.Equal("emoticon", PrefsUtil.GetString(ChatDialog.SelectedTabKey));
    }

    [Fact]
    public void Every_tab_keeps_the_dialog_at_one_size()
    {
        var dialog = Open();
        var sizes = new List<System.Numerics.Vector2>();
        for (var tab = 0; tab < dialog.Tabs!.Buttons.Count; tab++)
        {
            dialog.Tabs.Selected = tab;
            Tick(2);
            // The size is taken after two ticks so that the layout of the new tab has settled.
            sizes.Add(dialog.Tabs.Node.Size);
        }
        Assert.All(sizes, size => Assert.Equal(sizes[0], size));
    }

    [Fact]
    public void In_edit_mode_a_tap_changes_the_quick_bar_instead_of_sending_and_closing_ends_the_editing()
    {
        var dialog = Open();
        var chat = ChatManager.Instance;
        dialog.EditToggle!.IsOn = true;

        // The slots start as 1 and 2. The first click takes 1 out and leaves its slot empty, the
        // second puts 4 into that slot, which gives 4, 2 rather than 2, 4.
        Click(dialog.InstantChatView!.Node.Find("1"));
        Click(dialog.InstantChatView.Node.Find("4"));
        Assert.Equal(["4", "2"], chat.Data.Instants);
        Assert.True(dialog.IsShown);
        Assert.True(dialog.InstantChatView.Node.Find("4")!.Find("Collect")!.Active);
        Assert.False(dialog.InstantChatView.Node.Find("1")!.Find("Collect")!.Active);

        // The shipped packs list their emoticons in files; a sent one shows in the pack's last-used row.
        chat.SaveEmojiLastUserInfo("6011", "wink");
        dialog.ShowTab(ChatManager.ChatType.Emoji);
        Tick(2);
        var wink = dialog.EmoticonView!.LastUsedItems.Single();
        Assert.Equal("wink", wink.Name);
        // Whether the emoticon starts in the quick bar is not assumed; the click only has to flip
        // it, in the data and in the mark on the entry.
        var wasOn = chat.Data.Emojis.Contains("6011:wink");
        Click(wink.Find("Button"));
        Assert.Equal(!wasOn, chat.Data.Emojis.Contains("6011:wink"));
        Assert.Equal(!wasOn, wink.Find("Collect")!.Active);

        dialog.Close();
        Assert.False(dialog.EditToggle.IsOn);
        // ShowTab stored this choice, although the tab was changed by code and not by a press.
        Assert.Equal("emoticon", PrefsUtil.GetString(ChatDialog.SelectedTabKey));
    }

    [Fact]
    public void Resting_on_an_emoticon_previews_it_large_over_the_list_and_leaving_it_takes_the_preview_away()
    {
        var dialog = Open();
        ChatManager.Instance.SaveEmojiLastUserInfo("6011", "wink");
        dialog.ShowTab(ChatManager.ChatType.Emoji);
        Tick(2);
        var trigger = dialog.EmoticonView!.LastUsedItems.Single().Get<TooltipTrigger>()!;
        var pointer = new PointerEvent(System.Numerics.Vector2.Zero);

        // The second round shows that the tooltip can be used again after it has gone back to its
        // trigger.
        for (var i = 0; i < 2; i++)
        {
            trigger.OnPointerEnter(pointer);
            Tick();
            var tooltip = trigger.Tooltip!;
            Assert.True(tooltip.ActiveInScene);
            // While shown, the tooltip hangs under the dialog's node instead of its small entry;
            // leaving hides it and returns it at once, without a tick.
            Assert.Same(dialog.Node, tooltip.Parent);
            // A single child also in the second round means that the old preview is not left
            // beside the new one.
            var preview = Assert.Single(tooltip.Children);
            var icon = preview.Find("Content/Icon")!;
            Assert.NotEmpty(icon.Children);
            trigger.OnPointerExit(pointer);
            Assert.False(tooltip.Active);
            Assert.Same(trigger.Node, tooltip.Parent);
        }
    }

    [Fact]
    public void The_first_emoticon_purchase_asks_once_with_the_packs_price_and_closing_the_question_buys_nothing()
    {
        var view = Open().EmoticonView!;
        var bought = 0;
        // Asks for the pack and returns the one living question; Single throws when the view asks
        // nothing or asks twice.
        Node Ask()
        {
            view.ShowFirstBuyEmojiTip(Pack, Pack.GetEmojiIcon("wink"), () => bought++);
            return view.FirstByTipRoot!.Children.Single(child => child.IsAlive);
        }

        var tip = Ask();
        Assert.Equal("100", tip.Find("Content/Item/Price/Value")!.Get<Engine.Graphics.Label>()!.Text);
        // The emoticon list is hidden while the question is open and comes back when it is closed.
        Assert.False(view.ContentRoot!.Active);
        Click(tip.Find("Content/BtnClose"));
        Tick();
        Assert.Equal(0, bought);
        Assert.True(view.ContentRoot.Active);

        Click(Ask().Find("Content/BtnUse"));
        Tick();
        Assert.Equal(1, bought);
        Assert.Empty(view.FirstByTipRoot!.Children);
        // The question was answered with a purchase, so this call runs the callback at once and
        // the count goes from 1 to 2. Closing the question earlier had not counted as an answer.
        view.ShowFirstBuyEmojiTip(Pack, "", () => bought++);
        Assert.Equal(2, bought);

        // Delete makes the view forget the answer: the next call shows the question again and the
        // count stays at 2.
        view.Delete();
        Assert.NotNull(Ask());
        Assert.Equal(2, bought);
    }
}
