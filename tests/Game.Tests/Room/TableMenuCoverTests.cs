using System.Numerics;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Room;

namespace Game.Tests.Room;

/// <summary>
/// The open table menu covers what lies under it for the pointer as it does for the eye: a press anywhere on its picture stays in the
/// menu, never reaching a seat's invite button or anything else beneath.
/// </summary>
public sealed class TableMenuCoverTests : PracticeTableTest
{
    private const float Spacing = 6;

    /// <summary>Each table, matchmade (no seat count) or private with that many seats, at a window of that size.</summary>
    public static TheoryData<string, int, int, int> Tables => new()
    {
        { RoomManager.ZhajinhuaGameRuleId, 0, 1280, 720 },
        { RoomManager.ZhajinhuaGameRuleId, 7, 1280, 720 },
        { RoomManager.ZhajinhuaGameRuleId, 3, 1024, 768 },
        { RoomManager.DezhouGameRuleId, 0, 1920, 1080 },
        { RoomManager.DezhouGameRuleId, 9, 1280, 720 },
        { RoomManager.DezhouGameRuleId, 9, 1024, 768 },
        { RoomManager.DezhouGameRuleId, 6, 2520, 1080 },
        { RoomManager.BlackjackGameRuleId, 0, 1280, 720 },
        { RoomManager.BlackjackGameRuleId, 0, 1024, 768 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_press_anywhere_on_the_open_menu_stays_in_the_menu(string ruleId, int privateSeats, int width, int height)
    {
        Screen.Resize(new(width, height));
        var table = privateSeats > 0 ? EnterPrivate(ruleId, privateSeats) : EnterMatchmade(ruleId);
        Node? Find(string name) => table.Node.Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name);
        RunUntil(() => Find("Menu") is not null && Find("ExitBtn")!.Active
            && RoomManager.Room?.Players?.Exists(player => player.UserId == UserId) == true, 30);
        Settle(static () => false, 1);
        var menu = Find("Menu")!;
        Find("MenuBtn")!.Get<Button>()!.Click();
        Tick(10);
        Assert.True(menu.Active);

        // Every shown picture of the list but its shadow, which falls onto the table beside it.
        var faults = new List<string>();
        foreach (var graphic in menu.Find(RoomHandler<ParameterPack>.MenuButtonsPath)!.GetAllInChildren<Graphic>())
        {
            var node = graphic.Node;
            if (!node.ActiveInScene || !graphic.Enabled || node.Name == "Shadow")
                continue;
            var rect = node.Rect;
            for (var x = rect.X + 1; x < rect.XMax; x += Spacing)
            {
                for (var y = rect.Y + 1; y < rect.YMax; y += Spacing)
                {
                    var pixel = HitTest.ToPixel(node, new(x, y));
                    if (HitTest.Top(pixel) is var hit && hit?.IsWithin(menu) != true)
                        faults.Add($"{node.Path} at {pixel} lets the press through to {hit?.Path ?? "nothing"}");
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} points:\n{string.Join('\n', faults.Take(12))}");

        // Nor does it shut by itself under a pointer that rests on it off the rows: between the first two, or on its beak.
        var list = menu.Find(RoomHandler<ParameterPack>.MenuButtonsPath)!;
        var (leave, settings, beak) = (list.Find("Group/ExitBtn")!, list.Find("Group/SettingBtn")!, list.Find("Beak")!);
        var between = (HitTest.ToPixel(leave, new(leave.Rect.Center.X, leave.Rect.Y)) + HitTest.ToPixel(settings, new(settings.Rect.Center.X, settings.Rect.YMax))) / 2;
        var input = Stage.Service<InputFeed>();
        foreach (var pixel in new[] { between, HitTest.ToPixel(beak, beak.Rect.Center) })
        {
            var menuBtn = Find("MenuBtn")!.Get<Button>()!;
            if (menu.Active)
                menuBtn.Click();
            menuBtn.Click();
            input.MovePointer(pixel);
            Tick(6 * 30);
            Assert.True(menu.Active, $"the menu shut under the pointer at {pixel}");
            input.MovePointer(Vector2.Zero);
            Tick(10);
            Assert.False(menu.Active, "the menu stays open once the pointer has left it");
        }
    }

    private static Component EnterMatchmade(string ruleId)
    {
        var id = ruleId switch
        {
            RoomManager.ZhajinhuaGameRuleId => "301",
            RoomManager.DezhouGameRuleId => "101",
            _ => "501",
        };
        RoomManager.Game = new GameEntity { Id = id, RuleId = ruleId };
        return RoomManager.Load()!;
    }

    /// <summary>Opens a private room of the game's first ready-made kind with that many seats, as the lobby does once it is made.</summary>
    private Component EnterPrivate(string ruleId, int seats)
    {
        var para = RoomPresets.For(ruleId)[0].Param;
        para.MaxNumberOfPlayers = seats;
        object? reply = null;
        Game.Net.RoomNet.CreateRoom(para, answer => reply = answer);
        RunUntil(() => reply is not null);
        var created = Assert.IsType<CreateRoomRsp>(reply);
        Assert.Equal(Response.OK, created.Code);
        var room = created.Room ?? JsonUtil.FromJson<ComebackRoomRsp>(created)!;
        (RoomManager.Game, RoomManager.Type, RoomManager.ComebackRoom) = (new GameEntity { Id = room.RealGameId, RuleId = ruleId }, room.RoomType, room);
        return RoomManager.Load()!;
    }
}
