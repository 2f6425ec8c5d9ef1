/*
 * Tests the choice of a target for a thrown item, from the chat dialog's item tab and from the
 * quick bar. The constructor seats the user and two others and loads a sample catalogue; OpenItems
 * or the quick bar then brings up a target list. Push raises the room's network events straight at
 * their subscribers, which shows how an open list follows players who come and go. Dispose clears
 * the static user and catalogue.
 */
using System.Reflection;
using Engine.Widgets;
using Game.Net;
using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class ItemTargetTests : StageTest
{
    private readonly PlayerViewGroup _group;

    public ItemTargetTests()
    {
        GlobalVariable.User = new UserEntity { Id = Me };
        _group = SeatLayout.Oval(6).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
        _group.Setup(1);
        _group.TotalPlayers[0].RefreshData(Seated(Me, 1), false);
        // "d" sits down before "b" but in a later seat, so a list that reads b, d proves seat
        // order and not order of arrival.
        _group.TotalPlayers[3].RefreshData(Seated("d", 4), false);
        _group.TotalPlayers[1].RefreshData(Seated("b", 2), false);
        ItemsChatAdapterView.SampleCatalogue();
    }

    public override void Dispose()
    {
        GlobalVariable.User = null;
        GlobalVariable.Props = [];
        base.Dispose();
    }

    /// <summary>
    /// Reads the private static field of that name in RoomNet by reflection and invokes it. A name
    /// that does not exist throws; T must suit the field's delegate, since otherwise the cast gives
    /// null and nothing is raised, just as when nobody has subscribed.
    /// </summary>
    private static void Push<T>(string name, T record)
    {
        var handlers = typeof(RoomNet).GetField(name, BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null) as Action<T>;
        handlers?.Invoke(record);
    }

    /// <summary>
    /// Gives the new dialog a frame before it is shown, and two more after the tab is chosen so
    /// that the item cells are in place when a test clicks them.
    /// </summary>
    private ChatDialog OpenItems()
    {
        var dialog = Templates.Instantiate(ChatDialog.Key, Scenes.Root)!.Get<ChatDialog>()!;
        Tick();
        dialog.Show();
        dialog.ShowTab(ChatManager.ChatType.Item);
        Tick(2);
        return dialog;
    }

    private static void Click(Node cell) => cell.Find("Button")!.Get<Button>()!.OnClick.Invoke();

    [Fact]
    public void The_tab_offers_every_item_and_a_click_lists_the_other_seated_players_in_seat_order()
    {
        var dialog = OpenItems();
        var items = dialog.ItemsView!;
        Assert.Equal(["1", "2", "3", "4", "5", "6"], items.ItemViews.Select(cell => cell.Name));

        Click(items.ItemViews[0]);
        var list = items.SendList!;
        Assert.True(list.Node.Active);
        // The list takes the place of the item grid; closing it brings the grid back.
        Assert.False(items.ContentRoot!.Active);
        Assert.Equal(["b", "d"], list.ListedUserIds);
        Assert.Equal("1", list._currentProp!.Id);

        list.Close();
        Assert.True(items.ContentRoot.Active);
        Assert.False(list.Node.Active);
    }

    [Fact]
    public void Players_taking_and_leaving_seats_come_and_go_while_watchers_and_the_player_change_nothing()
    {
        var dialog = OpenItems();
        Click(dialog.ItemsView!.ItemViews[1]);
        var list = dialog.ItemsView.SendList!;

        // The same player sits down twice and must be listed once. The third reply has Code 0, so
        // "f" did not get the seat and stays out.
        Push("OnSitDown", new SitDownRsp { Code = 1, Player = Seated("e", 5) });
        Push("OnSitDown", new SitDownRsp { Code = 1, Player = Seated("e", 5) });
        Push("OnSitDown", new SitDownRsp { Code = 0, Player = Seated("f", 6) });
        Assert.Equal(["b", "d", "e"], list.ListedUserIds);

        // Position 0 marks someone without a seat, so the watcher's coming and going leaves the
        // list alone, while "invited" joins at position 6 and is added.
        Push("OnRoommateJoinRoom", new PlayerRsp { UserId = "watcher", Position = 0 });
        Push("OnLeaveRoom", new PlayerRsp { Code = 1, UserId = "watcher" });
        Push("OnRoommateJoinRoom", Seated("invited", 6));
        Assert.Equal(["b", "d", "e", "invited"], list.ListedUserIds);

        // A repeated stand-up must do no harm. "b" goes by leaving the room instead, and the
        // user's own sitting down adds no row.
        Push("OnStandUp", new StandUpRsp { Code = 1, UserId = "d", Player = Seated("d", 4) });
        Push("OnStandUp", new StandUpRsp { Code = 1, UserId = "d", Player = Seated("d", 4) });
        Push("OnLeaveRoom", new PlayerRsp { Code = 1, UserId = "b" });
        Push("OnSitDown", new SitDownRsp { Code = 1, Player = Seated(Me, 1) });
        Tick();
        Assert.Equal(["e", "invited"], list.ListedUserIds);
        // Counts the row nodes as well as the ids: the tick above lets removed rows disappear, and
        // a duplicate would make the count three.
        Assert.Equal(2, list.SendList!.Children.Count(child => child.Active && child.IsAlive && child.Name is "e" or "invited"));

        list.Close();
        // A closed list no longer takes in players who sit down.
        Push("OnSitDown", new SitDownRsp { Code = 1, Player = Seated("late", 6) });
        Assert.DoesNotContain("late", list.ListedUserIds);
    }

    [Fact]
    public void In_edit_mode_a_click_puts_the_item_in_the_quick_bar_instead_of_opening_the_list()
    {
        var dialog = OpenItems();
        var items = dialog.ItemsView!;
        items.EditMode(true);

        // The third cell holds item "3"; its Collect mark turns on while its neighbour's stays
        // off.
        Click(items.ItemViews[2]);

        Assert.Contains("3", ChatManager.Instance.Data.Items);
        Assert.False(items.SendList!.Node.Active);
        Assert.True(items.ItemViews[2].Find("Collect")!.Active);
        Assert.False(items.ItemViews[1].Find("Collect")!.Active);
    }

    [Fact]
    public void A_refused_send_leaves_the_list_open_and_the_dialog_up()
    {
        var dialog = OpenItems();
        Click(dialog.ItemsView!.ItemViews[0]);
        var list = dialog.ItemsView.SendList!;

        // Tries both ways of sending, to everyone and to "b" alone. Neither goes through, so the
        // player must still be able to choose again.
        list.BtnSendAll!.OnClick.Invoke();
        list.SendList!.Children.First(child => child.Name == "b").GetInChildren<Button>()!.OnClick.Invoke();

        Assert.True(list.Node.Active);
        Assert.True(dialog.IsShown);
    }

    [Fact]
    public void The_last_used_row_runs_from_the_newest_and_skips_items_gone_from_the_catalogue()
    {
        // An entry holds the item id, with an optional target after a colon. Of the three, "99" is
        // not in the catalogue and is dropped, and the rest come newest first: 5, then 2.
        ChatManager.Instance.SaveItemsLastUserInfo("2");
        ChatManager.Instance.SaveItemsLastUserInfo("99:b");
        ChatManager.Instance.SaveItemsLastUserInfo("5:All");
        var dialog = OpenItems();

        var items = dialog.ItemsView!;
        Assert.True(items.LastUsedRoot!.Active);
        Assert.Equal(["5", "2"], items.LastUsedItems.Select(cell => cell.Name));
    }

    [Fact]
    public void An_item_slot_of_the_quick_bar_opens_its_own_target_list_which_closes_after_a_send_or_ten_seconds()
    {
        // Puts items 1 and 2 in the bar in that order, so slots[1] below stands for item "2".
        ChatManager.Instance.UpdateData(ChatManager.ChatType.Item, "1");
        ChatManager.Instance.UpdateData(ChatManager.ChatType.Item, "2");
        var bar = Templates.Instantiate(QuickChatMenu.Key, Scenes.Root)!.Get<QuickChatMenu>()!;
        Tick();
        var slots = bar.ItemsContent!.Children.Select(child => child.Get<QuickChatItem>()!).ToArray();
        var list = bar.SendList!;
        Assert.False(bar.IsSendListOpen);

        slots[1].Get<Button>()!.OnClick.Invoke();
        Tick();
        Assert.True(bar.IsSendListOpen);
        Assert.Equal("2", list._currentProp!.Id);
        Assert.Equal(["b", "d"], list.ListedUserIds);
        // The slot that was not clicked is dimmed to half grey. Alpha is set to 1 on both so that
        // the colours alone are compared.
        Assert.Equal([new Color(0.5f, 0.5f, 0.5f), Color.White], slots.Select(slot => slot.Icon!.Color with { A = 1 }));

        // After nine seconds the list is still open; two more take it past ten, and closing also
        // restores the dimmed slot.
        Tick(30 * 9);
        Assert.True(bar.IsSendListOpen);
        Tick(30 * 2);
        Assert.False(bar.IsSendListOpen);
        Assert.All(slots, slot => Assert.Equal(Color.White, slot.Icon!.Color));

        slots[0].Get<Button>()!.OnClick.Invoke();
        // Raises the list's click event directly, as a send would, and the list closes without
        // waiting for its time to run out.
        list.ClickEvent!.Invoke();
        Assert.False(bar.IsSendListOpen);
        // Waits beyond the first deadline before opening again. A deadline left over from the
        // earlier opening would shut the new list at once, so being open nine seconds later proves
        // that the count starts afresh.
        Tick(30 * 11);
        slots[0].Get<Button>()!.OnClick.Invoke();
        Tick(30 * 9);
        Assert.True(bar.IsSendListOpen);
    }
}
