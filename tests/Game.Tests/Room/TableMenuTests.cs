using System.Numerics;
using Engine.Widgets;
using Game.Games.Holdem;
using Game.Room;
using Game.Shop;

namespace Game.Tests.Room;

/// <summary>The table's menu, the same at all three tables: it holds the room's buttons, follows their rules and shuts by itself.</summary>
public sealed class TableMenuTests : PracticeTableTest
{
    public static TheoryData<string, string> Tables => new()
    {
        { "301", RoomManager.ZhajinhuaGameRuleId },
        { "101", RoomManager.DezhouGameRuleId },
        { "501", RoomManager.BlackjackGameRuleId },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_menu_lists_the_buttons_the_room_allows_and_shuts_five_seconds_after_it_was_last_toggled(string gameId, string ruleId)
    {
        var (table, find) = Seated(gameId, ruleId);
        var menu = find("Menu")!;
        var menuBtn = find("MenuBtn")!.Get<Button>()!;
        var sitDown = menu.Find("Btns/Group/SitDownBtn")!;
        Assert.False(menu.Active);
        Assert.Same(menu, sitDown.Parent!.Parent!.Parent);

        menuBtn.Click();
        Assert.True(menu.Active);
        Assert.True(menu.Find("Btns/Group/ExitBtn")!.ActiveInScene, "a matchmade room may be left from the menu");
        Assert.False(menu.Find("Btns/Group/RoundListBtn")!.Active, "the round history is for private rooms");
        Assert.False(sitDown.Active, "a seated player is offered no seat");
        Assert.DoesNotContain(table.Node.Subtree(), node => node.Name == "SitDownBtn" && node != sitDown);
        Tick(4 * 30);
        Assert.True(menu.Active);
        Tick(30 + 2);
        Assert.False(menu.Active);

        // Shut again within the 5 s, it stays shut, and the pending close neither reopens nor toggles it.
        menuBtn.Click();
        Tick(30);
        menuBtn.Click();
        Assert.False(menu.Active);
        Tick(6 * 30);
        Assert.False(menu.Active);

        // A watcher, whom the room's rules offer a seat, finds it in the menu, and the bank's deposit notice leaves it in reach.
        sitDown.Active = true;
        menuBtn.Click();
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 120_000, BeforeAmount = 110_000 });
        Tick(40);
        Assert.NotNull(BankNotifyDialog.Instance?.LastItem);
        foreach (var row in menu.Find("Btns/Group")!.Children.Where(static row => row.ActiveInScene).Append(menuBtn.Node))
            Assert.True(TakesClick(row), $"{row.Name} is covered");
        menuBtn.Click();
        sitDown.Active = false;

        menuBtn.Click();
        menu.Find("Btns/Group/SettingBtn")!.Get<Button>()!.Click();
        Assert.False(menu.Active, "a row closes the menu as it acts");
    }

    /// <summary>The game's table loaded with the player seated and its menu built; finds a part of it by name, hidden ones too.</summary>
    private (Component Table, Func<string, Node?> Find) Seated(string gameId, string ruleId)
    {
        RoomManager.Game = new GameEntity { Id = gameId, RuleId = ruleId };
        var table = RoomManager.Load()!;
        Node? Find(string name) => table.Node.Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name);
        RunUntil(() => Find("Menu") is not null && RoomManager.Room?.Players?.Exists(player => player.UserId == UserId) == true
            && Find("ExitBtn")!.Active, 30);
        return (table, Find);
    }

    /// <summary>A press on Leave begun as the menu's time runs out is not lost: the menu waits for the pointer, and Leave asks.</summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void A_press_on_leave_as_the_menu_s_time_runs_out_still_leaves(string gameId, string ruleId)
    {
        var (_, find) = Seated(gameId, ruleId);
        var menu = find("Menu")!;
        find("MenuBtn")!.Get<Button>()!.Click();
        Tick(20);
        var leave = menu.Find("Btns/Group/ExitBtn")!;
        var input = Stage.Service<InputFeed>();
        input.MovePointer(Engine.Graphics.HitTest.ToPixel(leave, leave.Rect.Center));
        // Held on Leave till just before the five seconds run out, the press goes down and outlasts them.
        Tick(5 * 30 - 25);
        input.Press();
        Tick(10);
        Assert.True(menu.Active, "the menu stays under the press");
        input.Release();
        Tick();
        Assert.IsType<AlertDialog>(Dialog.Top);
        Assert.Equal(ConstMessage.ASK_LEAVE_TABLE, ((AlertDialog)Dialog.Top!).Message!.Text);

        // With the pointer gone, the menu shuts by itself as before.
        input.MovePointer(Vector2.Zero);
        Tick(30);
        Assert.False(menu.Active);
    }

    [Fact]
    public void The_open_menu_keeps_the_pointer_over_a_dialog_that_comes_up_beneath_its_rows()
    {
        var table = RoomManager.Load()!;
        Node? Find(string name) => table.Node.Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name);
        RunUntil(() => Find("Menu") is not null && RoomManager.Room?.Players?.Exists(player => player.UserId == UserId) == true
            && Find("ExitBtn")!.Active, 30);
        var menu = Find("Menu")!;
        var leave = menu.Find("Btns/Group/ExitBtn")!;
        Find("MenuBtn")!.Get<Button>()!.Click();

        // The squeeze view opens as the cards are dealt and takes the pointer over the whole screen.
        var squeeze = UIUtil.CreateDialog<DezhouRubCardsDialog>(DezhouRubCardsDialog.Key)!;
        squeeze.Show([new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.King)], new(Vector2.Zero, Vector2.One));
        Tick(10);
        Assert.True(menu.Active);
        Assert.True(TakesClick(leave), "the squeeze view takes the click on Leave");
        squeeze.Close();
    }

    [Fact]
    public void The_menu_button_takes_its_click_over_the_squeeze_view_and_a_dialog_above_the_view_still_covers_it()
    {
        var table = LoadSqueezeTable();
        RunUntil(() => table.IsShowRubDialog, 60);
        var button = table.MenuBtn!.Node;

        Assert.True(TakesClick(button), "the squeeze view takes the click on the menu button");
        var alert = UIUtil.ShowAlert("Notice")!;
        Tick(2);
        Assert.False(TakesClick(button), "the menu button shows through an alert above the squeeze view");
        alert.Close();
        Tick(2);
        Assert.True(TakesClick(button));

        table.MenuBtn.Click();
        Assert.True(table.Menu!.Active);
        Assert.True(table.IsShowRubDialog, "the click for the menu leaves the squeeze view up");
    }

    [Fact]
    public void An_alert_that_is_up_when_the_squeeze_view_opens_stays_above_it_and_takes_the_clicks()
    {
        var table = LoadSqueezeTable();
        var alert = UIUtil.ShowAlert("Notice")!;
        RunUntil(() => table.IsShowRubDialog, 60);
        Tick(2);

        Assert.True(TakesClick(alert.Node), "the alert takes the click, not the squeeze view");
        Assert.Same(alert, Dialog.Top);
    }
}
