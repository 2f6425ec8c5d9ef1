using Game.Slots;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class SlotHandOffTests() : RoomStageTest(typeof(SlotHandOffTests))
{
    [Template("Assets/Game/Resource/Game/Slots/1_Egypt/Scenes_Egypt/0_Horizontal/01_Egypt_3X5Hor_20ways_ewild")]
    private static Node InstalledMachine() => new("Machine");

    [Fact]
    public void An_open_table_takes_over_the_entry_into_an_installed_machine_and_a_missing_one_only_shows_coming_soon()
    {
        var handler = Node.Create("Handler").Add(new RecordingHandler<HoldemRules>());
        Tick();
        handler.Push(Record(RoomTypes.Arrangement, RoomStatus.Playing, Seated(Me, 1)));
        Tick();

        SlotManager.LoadGame("slot2");
        Tick();
        Assert.NotNull(Scenes.Find<Game.Lobby.SlotComingSoonPanel>());
        Assert.Empty(handler.Alerts);

        SlotManager.LoadGame("slot1");
        Tick();
        Assert.Equal(ConstMessage.ASK_LEAVE_ROOM_AND_ENTER_SLOT, handler.Alerts.Single().Message);
        Assert.Null(Scenes.Find("Machine"));

        handler.Node.Active = false;
        Assert.False(SlotManager.AskPreEnter(() => { }));
    }
}
