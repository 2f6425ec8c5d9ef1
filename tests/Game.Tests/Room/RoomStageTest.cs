using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

/// <summary>A stage signed in as <see cref="Rooms.Me"/>, about to enter a matchmade hold'em room, with no room held from before.</summary>
public abstract class RoomStageTest : StageTest
{
    protected RoomStageTest(params Type[] content) : base(content)
    {
        GlobalVariable.User = new UserEntity { Id = Me, Nickname = "Me" };
        (RoomManager.Room, RoomManager.LastRoomId, RoomManager.ComebackRoom, RoomManager.OnLeaveRoom) = (null, null, null, null);
        RoomManager.Type = RoomTypes.Arrangement;
        RoomManager.Game = new GameEntity { Id = "g1", RuleId = RoomManager.DezhouGameRuleId };
    }

    public override void Dispose()
    {
        GlobalVariable.User = null;
        RoomManager.Room = null;
        RoomManager.Game = null;
        base.Dispose();
    }
}
