/*
 * Checks that an open table steps in when a slot machine is entered: a known machine raises the
 * table's leave prompt instead of loading, and an unknown one raises none.
 */
using Game.Slots;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class SlotHandOffTests() : RoomStageTest(typeof(SlotHandOffTests))
{
    [Fact]
    public void An_open_table_takes_over_the_entry_into_a_machine_and_an_unknown_one_asks_nothing()
    {
        var handler = Node.Create("Handler").Add(new RecordingHandler<HoldemRules>());
        Tick();
        handler.Push(Record(RoomTypes.Arrangement, RoomStatus.Playing, Seated(Me, 1)));
        Tick();

        SlotManager.LoadGame("slot9");
        Tick();
        Assert.Empty(handler.Alerts);

        SlotManager.LoadGame("slot1");
        Tick();
        Assert.Equal(ConstMessage.ASK_LEAVE_ROOM_AND_ENTER_SLOT, handler.Alerts.Single().Message);
        Assert.Null(Scenes.Find<Game.NewSlots.SlotsManager>());

        // With the handler inactive no table takes over the entry, so AskPreEnter answers false.
        handler.Node.Active = false;
        Assert.False(SlotManager.AskPreEnter(() => { }));
    }
}
