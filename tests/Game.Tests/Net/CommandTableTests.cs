/*
 * Checks on a table of its own that a second record type for a command throws, that listeners come
 * back in the order they were added, and that a name without an entry gives false or an empty
 * list.
 */
using Game.Net;

namespace Game.Tests.Net;

/// <summary>The table of record types and listeners that the socket client and the local room share.</summary>
public sealed class CommandTableTests
{
    [Fact]
    public void A_command_takes_one_record_type_and_any_number_of_listeners_and_names_match_exactly()
    {
        var table = new CommandTable();
        table.AddType(RoomCmdType.JOIN_ROOM, typeof(JoinRoomRsp));
        Assert.Throws<ArgumentException>(() => table.AddType(RoomCmdType.JOIN_ROOM, typeof(JoinRoomRsp)));

        var heard = new List<string>();
        Action<object?> first = _ => heard.Add("first");
        table.AddListener(RoomCmdType.JOIN_ROOM, first);
        table.AddListener(RoomCmdType.JOIN_ROOM, _ => heard.Add("second"));
        // The same delegate goes in a second time and must be heard twice, so the table may not
        // merge equal listeners.
        table.AddListener(RoomCmdType.JOIN_ROOM, first);
        foreach (var listener in table.ListenersOf(RoomCmdType.JOIN_ROOM))
            listener(null);
        Assert.Equal(["first", "second", "first"], heard);

        // The JSON comes back as the type registered above, which is why the casts below hold.
        Assert.True(table.TryRead(RoomCmdType.JOIN_ROOM, JsonNode.Parse("""{"code":-2,"roomId":"r"}"""), out var record));
        Assert.Equal((-2, "r"), (((JoinRoomRsp)record!).Code, ((JoinRoomRsp)record).RoomId));
        Assert.False(table.TryRead("joinRoom", JsonNode.Parse("{}"), out _));
        Assert.Empty(table.ListenersOf("joinroom"));
    }
}
