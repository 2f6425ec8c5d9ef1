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
