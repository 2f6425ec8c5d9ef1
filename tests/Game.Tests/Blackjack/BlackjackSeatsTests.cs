using Game.Games.Blackjack;
using Game.Room;

namespace Game.Tests.Blackjack;

/// <summary>The Blackjack seats: a side seat's "Thinking" tag stands towards the rail, away from the hands in the table's middle.</summary>
public sealed class BlackjackSeatsTests : StageTest
{
    [Fact]
    public void A_side_seat_s_thinking_tag_stands_towards_the_rail_and_the_middle_seat_s_lower_on_its_avatar_clear_of_its_stake()
    {
        var layout = BlackjackSeats.Layout();
        Scenes.Root.AddChild(layout.Node);
        Tick();

        var seats = layout.TotalPlayers;
        Assert.All(seats, seat => Assert.IsType<BlackjackPlayerViewComponentBinder>(seat.Get<PlayerViewComponentBinder>()));
        Assert.Equal([-1f, -1f, 0f, 1f], seats.Select(seat => MathF.Sign(seat.OperMark!.AnchoredPosition.X)).Select(sign => (float)sign));
        Assert.Equal(seats[0].OperMark!.AnchoredPosition.Y - BlackjackPlayerViewComponentBinder.MiddleMarkDrop, seats[2].OperMark!.AnchoredPosition.Y);
    }
}

/// <summary>The own seat's view stands at the table's own place whatever its chair; the other seats keep over theirs.</summary>
public sealed class BlackjackOwnSeatTests : StageTest
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    public void The_own_seat_stands_at_the_own_place_drawn_last_and_the_others_follow_their_chairs(int seats, int own)
    {
        var table = Templates.Instantiate(BlackjackTable.Key, Scenes.Root)!.Get<BlackjackTable>()!;
        var layout = BlackjackSeats.Layout();
        var group = layout.Node.Copy(table.View!.PlayerNode).Get<PlayerViewGroup>()!;
        layout.Node.Destroy();
        BlackjackRoomHandler.Trim(group.TotalPlayers, seats, static seat => seat.Node, static (seat, position) => seat.Position = position);
        var homes = group.TotalPlayers.ToDictionary(seat => seat, seat => seat.Node.AnchoredPosition);
        var mine = group.GetPlayer(own, false)!;

        BlackjackRoomHandler.PlaceSeats(table.World!, group.TotalPlayers, mine, table.MainPlayerPosition, null);
        Tick(3);

        Assert.Equal(table.MainPlayerPosition!.AnchoredPosition, mine.Node.AnchoredPosition);
        Assert.Equal(mine.Node.Parent!.Children.Count - 1, mine.Node.SiblingIndex);
        Assert.False(mine.Node.Get<PlayerViewFollowWithCamera3D>()!.IsFollow);
        foreach (var other in group.TotalPlayers.Where(seat => seat != mine))
        {
            var follower = other.Node.Get<PlayerViewFollowWithCamera3D>()!;
            Assert.True(follower.IsFollow);
            Assert.Equal(homes[other], follower.Home!.AnchoredPosition);
            Assert.InRange(System.Numerics.Vector3.Distance(follower.Home.Position, other.Node.Position), 0, 1);
        }

        // The player stands up: the seat's view goes back over its chair and follows it.
        BlackjackRoomHandler.PlaceSeats(table.World!, group.TotalPlayers, null, table.MainPlayerPosition, null);
        Tick(3);
        Assert.Equal(homes[mine], mine.Node.AnchoredPosition);
        Assert.True(mine.Node.Get<PlayerViewFollowWithCamera3D>()!.IsFollow);
    }
}
