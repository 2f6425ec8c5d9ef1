using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;

namespace Game.Tests.Teenpatti;

/// <summary>The table's menu: it holds the room's buttons, follows their rules and shuts by itself.</summary>
public sealed class TeenpattiMenuTests : PracticeTableTest
{
    public TeenpattiMenuTests() => RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };

    [Fact]
    public void The_menu_shuts_five_seconds_after_it_was_last_toggled_and_lists_only_the_buttons_the_room_allows()
    {
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.PlayerGroup is not null && table.Menu is not null, 30);
        var menu = table.Menu!;
        Assert.False(menu.Active);

        table.MenuBtn!.Click();
        Assert.True(menu.Active);
        Assert.True(menu.Find("Btns/Group/ExitBtn")!.Active, "a matchmade room may be left from the menu");
        Assert.False(menu.Find("Btns/Group/RoundListBtn")!.Active, "the round history is for private rooms");
        Assert.False(menu.Find("Btns/Group/SitDownBtn")!.Active, "a seated player is offered no seat");
        Assert.False(table.SitDownBtn!.Node.ActiveInScene, "sitting down is the menu's, not the felt's");
        Tick(4 * 30);
        Assert.True(menu.Active);
        Tick(30 + 2);
        Assert.False(menu.Active);

        // Shut again within the 5 s, it stays shut, and the pending close does not reopen or toggle anything.
        table.MenuBtn.Click();
        Tick(30);
        table.MenuBtn.Click();
        Assert.False(menu.Active);
        Tick(6 * 30);
        Assert.False(menu.Active);

        // A watcher, whom the room's rules offer a seat, finds it in the menu.
        table.SitDownBtn.Node.Active = true;
        table.MenuBtn.Click();
        Assert.True(menu.Find("Btns/Group/SitDownBtn")!.Active);
        table.MenuBtn.Click();
        table.SitDownBtn.Node.Active = false;

        table.MenuBtn.Click();
        table.Menu!.Find("Btns/Group/SettingBtn")!.Get<Engine.Widgets.Button>()!.Click();
        Assert.False(menu.Active, "a row closes the menu as it acts");
    }
}
