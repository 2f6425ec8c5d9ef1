/*
 * Checks MathVr's interpolation for long, int, double and decimal, and its angle from the x axis,
 * against literal results. These are plain calculations without a stage, so the class does not
 * derive from KitTest.
 */
namespace Slots.Kit.Tests.Helpers;

public class MathVrTests
{
    /// <summary>
    /// Halves go to the even neighbour: 10.5 gives 10 and 7.5 gives 8. A float cannot hold 2^24 +
    /// 1, so that row fails if the sum is done in floats.
    /// </summary>
    [Theory]
    [InlineData(0, (1L << 24) + 1, 1f, (1L << 24) + 1)]
    [InlineData(0, (1L << 40) + 3, 1f, (1L << 40) + 3)]
    [InlineData(10, 20, 0.45f, 14)]
    [InlineData(10, 11, 0.5f, 10)]
    [InlineData(0, 10, 0.25f, 2)]
    [InlineData(0, 10, 0.75f, 8)]
    [InlineData(5, 9, -1f, 5)]
    [InlineData(5, 9, 3f, 9)]
    [InlineData(20, 10, 0.5f, 15)]
    [InlineData(long.MinValue, long.MaxValue, 1f, long.MaxValue)]
    public void A_count_up_lands_on_the_figure_rounding_half_to_even(long a, long b, float t, long expected)
    {
        Assert.Equal(expected, MathVr.Lerp(a, b, t));
        // Where both ends fit, the int form must give the same figure.
        if (a is >= int.MinValue and <= int.MaxValue && b is >= int.MinValue and <= int.MaxValue)
            Assert.Equal((int)expected, MathVr.Lerp((int)a, (int)b, t));
    }

    [Fact]
    public void Real_and_decimal_forms_clamp_the_fraction()
    {
        Assert.Equal(2.5, MathVr.Lerp(0.0, 10.0, 0.25f));
        Assert.Equal(10.0, MathVr.Lerp(0.0, 10.0, 4f));
        Assert.Equal(1.5m, MathVr.Lerp(1m, 2m, 0.5f));
        Assert.Equal(1m, MathVr.Lerp(1m, 2m, -0.5f));
    }

    /// <summary>
    /// Angles below the axis are counted on from 180, so (0, -1) gives 270 and not -90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, 270)]
    [InlineData(1, -1, 315)]
    [InlineData(0, 0, 0)]
    public void The_angle_from_the_x_axis_runs_counter_clockwise_to_below_360(float x, float y, float degrees) =>
        Assert.Equal(degrees, MathVr.GetFullAngleOX(new(x, y)), 3);
}
