/*
 * Checks the nine-seat view group built from its template: which seats Keep leaves for a given
 * number of players, and what Reset clears on one seat. Seats are known by their index in
 * TotalPlayers before any is removed. Zero players still keep seat 0.
 */
using Game.Games.Holdem;
using Game.Room;

namespace Game.Tests.Holdem;

public sealed class NineSeatLayoutTests : StageTest
{
    [Theory]
    [InlineData(9, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(8, new[] { 0, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(6, new[] { 0, 2, 4, 5, 7, 8 })]
    [InlineData(4, new[] { 0, 4, 5, 7 })]
    [InlineData(2, new[] { 0, 5 })]
    [InlineData(1, new[] { 0 })]
    [InlineData(0, new[] { 0 })]
    public void A_room_keeps_the_seat_views_that_spread_its_players_over_the_rail(int players, int[] kept)
    {
        var group = Templates.Instantiate(NinePlayerViewGroup.Key)!.Get<PlayerViewGroup>()!;
        var views = group.TotalPlayers.ToList();

        // The copy in views was taken before this call, so an index still means the original seat;
        // with 4 players the survivors are 0, 4, 5 and 7.
        NinePlayerViewGroup.Keep(group.TotalPlayers, players, static seat => seat.Node.Destroy());
        Tick();

        Assert.Equal(kept, group.TotalPlayers.Select(view => views.IndexOf(view)));
        Assert.All(views, view => Assert.Equal(kept.Contains(views.IndexOf(view)), view.IsAlive));
    }

    [Fact]
    public void An_emptied_seat_drops_its_all_in_badge()
    {
        var group = Templates.Instantiate(NinePlayerViewGroup.Key, Scenes.Root)!.Get<PlayerViewGroup>()!;
        Tick();
        var seat = group.TotalPlayers[3];
        var badge = seat.Content!.Find(NinePlayerViewGroup.AllInMarkName)!;
        badge.Active = true;

        seat.Reset(false);

        Assert.False(badge.Active);
    }
}
