using Game.Games.Blackjack;
using Game.Room;

namespace Game.Tests.Blackjack;

/// <summary>The Blackjack seats: the "Thinking" tag sits centred on the avatar's rim at every chair.</summary>
public sealed class BlackjackSeatsTests : StageTest
{
    [Fact]
    public void Every_seat_s_thinking_tag_is_centred_over_it_on_the_avatar_s_rim_once_the_layout_is_on_the_table()
    {
        var shared = Templates.Instantiate(PlayerView.Key, Scenes.Root)!.Get<PlayerView>()!.OperMark!.AnchoredPosition;
        var layout = BlackjackSeats.Layout();
        var table = Scenes.Root.AddChild(new Node("Seats").FillParent());
        var copy = layout.Node.Copy(table).Get<PlayerViewGroup>()!;
        layout.Node.Destroy();
        Tick();

        Assert.All(copy.TotalPlayers, seat =>
        {
            Assert.IsType<BlackjackPlayerViewComponentBinder>(seat.Get<PlayerViewComponentBinder>());
            Assert.Equal(new(0, shared.Y - BlackjackPlayerViewComponentBinder.MarkDrop), seat.OperMark!.AnchoredPosition);
        });
    }
}

/// <summary>The own seat's view stands at the table's own place whatever its chair; the other seats keep over theirs.</summary>
public sealed class BlackjackOwnSeatTests : StageTest
{
    /// <summary>A table with the seat layout of a table of <paramref name="seats"/> on it.</summary>
    internal static (BlackjackTable Table, PlayerViewGroup Seats) SeatedTable(int seats)
    {
        var table = Templates.Instantiate(BlackjackTable.Key, Scenes.Root)!.Get<BlackjackTable>()!;
        var layout = BlackjackSeats.Layout();
        var group = layout.Node.Copy(table.View!.PlayerNode).Get<PlayerViewGroup>()!;
        layout.Node.Destroy();
        BlackjackRoomHandler.Trim(group.TotalPlayers, seats, static seat => seat.Node, static (seat, position) => seat.Position = position);
        return (table, group);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    public void The_own_seat_stands_at_the_own_place_drawn_last_and_the_others_follow_their_chairs(int seats, int own)
    {
        var (table, group) = SeatedTable(seats);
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
            // A player in the middle chair, whose place the own seat takes, stands in the own seat's chair.
            var middle = homes[other] == table.MainPlayerPosition.AnchoredPosition;
            Assert.Equal(middle ? homes[mine] : homes[other], follower.Home!.AnchoredPosition);
            Assert.InRange(System.Numerics.Vector3.Distance(follower.Home.Position, other.Node.Position), 0, 1);
        }
        var places = group.TotalPlayers.Select(seat => seat.Node.Position).ToList();
        Assert.Equal(places.Count, places.Distinct().Count());
        // A seat gestures for the side it stands on, not for the chair its view was made for.
        Assert.All(group.TotalPlayers, seat => Assert.Equal(Math.Sign(seat.Node.AnchoredPosition.X), seat.Get<BlackjackPlayerViewComponentBinder>()!.Side));
        Assert.Equal(0, mine.Get<BlackjackPlayerViewComponentBinder>()!.Side);

        // The player stands up: the seat's view goes back over its chair and follows it.
        BlackjackRoomHandler.PlaceSeats(table.World!, group.TotalPlayers, null, table.MainPlayerPosition, null);
        Tick(3);
        Assert.Equal(homes[mine], mine.Node.AnchoredPosition);
        Assert.True(mine.Node.Get<PlayerViewFollowWithCamera3D>()!.IsFollow);
        Assert.Equal(Math.Sign(homes[mine].X), mine.Get<BlackjackPlayerViewComponentBinder>()!.Side);
    }
}

/// <summary>Every seat's hands lie in front of that seat's view, whichever chair the own seat has.</summary>
public sealed class BlackjackHandPlaceTests : StageTest
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(3, 0)]
    public void Each_seat_s_hand_and_chair_are_nearest_that_seat_s_view(int seats, int own)
    {
        var (table, group) = BlackjackOwnSeatTests.SeatedTable(seats);
        var piles = Templates.Instantiate(CardPileGroup.Key, table.PileLayer)!.Get<CardPileGroup>()!;
        BlackjackRoomHandler.Trim(piles.Piles, seats, static pile => pile.Node, static (pile, position) => pile.Position = position);
        table.Furniture!.Bind(group);
        Tick(2);

        var chairOf = BlackjackRoomHandler.PlaceSeats(table.World!, group.TotalPlayers, group.GetPlayer(own, false), table.MainPlayerPosition, null);
        BlackjackRoomHandler.PlacePiles(table.World!, piles, chairOf);
        table.Furniture.Place(group.TotalPlayers, chairOf);
        Tick(3);

        var camera = table.World!.Camera3D!;
        foreach (var seat in group.TotalPlayers)
        {
            var hand = piles.GetPile(seat.Position)!.Node.Position;
            var nearest = group.TotalPlayers.MinBy(view => System.Numerics.Vector3.Distance(view.Node.Position, hand))!;
            Assert.Equal(seat.Position, nearest.Position);
            var chair = camera.WorldToInterface(table.Furniture.GetChair(seat.Position)!.Position);
            var nearestChair = group.TotalPlayers.MinBy(view => System.Numerics.Vector2.Distance(new(view.Node.Position.X, view.Node.Position.Y), chair))!;
            Assert.Equal(seat.Position, nearestChair.Position);
        }
    }
}
