/*
 * Checks the static state RoomManager keeps for the current room and game, and how JSON round
 * results are read. The tests write the static members directly and read back what the setters and
 * lookups derive from them. That state outlives a test, so Dispose clears it.
 */
using Game.Room;

namespace Game.Tests.Room;

public sealed class RoomManagerTests : StageTest
{
    /// <summary>
    /// Room comes before LastRoomId because replacing a room writes the old id into LastRoomId, and
    /// a tuple assigns from left to right.
    /// </summary>
    public override void Dispose()
    {
        (RoomManager.Room, RoomManager.LastRoomId, RoomManager.Game) = (null, null, null);
        base.Dispose();
    }

    [Fact]
    public void Replacing_the_room_remembers_the_previous_one_but_the_first_room_leaves_it_alone()
    {
        (RoomManager.Room, RoomManager.LastRoomId) = (null, "kept");

        RoomManager.Room = new ComebackRoomRsp { RoomId = "a" };
        Assert.Equal("kept", RoomManager.LastRoomId);
        RoomManager.Room = new ComebackRoomRsp { RoomId = "b" };
        Assert.Equal("a", RoomManager.LastRoomId);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("80", true)]
    [InlineData("291", true)]
    [InlineData("70", false)]
    public void Hold_em_is_told_by_its_two_rule_ids(string? ruleId, bool dezhou)
    {
        RoomManager.Game = ruleId is null ? null : new GameEntity { RuleId = ruleId };

        Assert.Equal(dezhou, RoomManager.IsDezhou);
    }

    [Fact]
    public void A_rule_that_no_table_plays_opens_the_scene_without_a_handler()
    {
        RoomManager.Game = new GameEntity { Id = "g", RuleId = "999" };

        // Load gives null for rule 999, yet the scene template still builds with its RoomManager
        // component.
        Assert.Null(RoomManager.Load());
        Assert.NotNull(Templates.Instantiate(RoomManager.SceneTemplateKey, Scenes.Root)?.Get<RoomManager>());
    }

    [Fact]
    public void A_round_end_without_a_next_round_reads_as_the_last()
    {
        // The flag is absent from this JSON, so it keeps the value false.
        Assert.False(JsonUtil.FromJson<GameResult>("""{"endTime":1,"settlements":[]}""")!.HasNextRound);
        Assert.True(JsonUtil.FromJson<GameResult>("""{"hasNextRound":true}""")!.HasNextRound);
    }
}
