/*
 * Checks on the layout's numbers alone, with no stage, that the seen marks of seats 1 to 6 keep
 * clear of the stake labels of seats 0 to 6.
 */
using System.Numerics;
using Game.Games.TeenPatti;

namespace Game.Tests.Teenpatti;

public sealed class TeenpattiLayoutTests
{
    // Half sizes on the reference: a seen mark with the looked-at cards over it, and a stake label.
    private static readonly Vector2 SeenHalf = new(60, 60);
    private static readonly Vector2 StakeHalf = new(65, 26);

    [Fact]
    public void No_seen_mark_of_the_seven_seats_covers_another_seat_s_stake()
    {
        for (var seen = 1; seen < 7; seen++)
        {
            var mark = TeenpattiLayout.SeatPlace(seen) + TeenpattiLayout.CardRoot(seen);
            for (var staked = 0; staked < 7; staked++)
            {
                var stake = TeenpattiLayout.SeatPlace(staked) + TeenpattiLayout.StakeMark(staked) * (staked == 0 ? TeenpattiLayout.OwnSeatScale : 1);
                // Two boxes are apart if a gap remains on either axis: the centres must differ by
                // more than 60 + 65 = 125 across or 60 + 26 = 86 up.
                var gap = Vector2.Abs(mark - stake) - SeenHalf - StakeHalf;
                Assert.True(gap.X > 0 || gap.Y > 0, $"seat {seen}'s seen mark at {mark} covers seat {staked}'s stake at {stake}");
            }
        }
    }
}
