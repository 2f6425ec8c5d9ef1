/*
 * Compares the easing curves with tabulated values. Eases.Get turns an EaseAnim into a function of
 * elapsed time, total change and duration, which returns the offset from the start value and not
 * the value itself. The table test samples each listed curve at the same six times, and the other
 * two tests cover numbers without a curve and the middle of the elastic in-and-out curve.
 */
namespace Slots.Kit.Tests.Tweens;

public class EasesTests
{
    /// <summary>
    /// Each row of expected offsets pairs with these times by index, so a change here means
    /// recalculating every row. Over 4 s they are the fractions 0, 0.15, 0.25, 0.5, 0.75 and 0.925.
    /// The value 2 hits the exact middle, where the in-and-out curves switch halves and give 1,
    /// half the change.
    /// </summary>
    private static readonly float[] Times = [0, 0.6f, 1, 2, 3, 3.7f];

    /// <summary>Each curve's offset for a change of 2 over 4 s at the times above, worked out from the curves' formulas.</summary>
    public static TheoryData<EaseAnim, float[]> Curves => new()
    {
        { EaseAnim.EaseLinear, [0.000000f, 0.300000f, 0.500000f, 1.000000f, 1.500000f, 1.850000f] },
        { EaseAnim.EaseInSine, [0.000000f, 0.055260f, 0.152241f, 0.585786f, 1.234633f, 1.764925f] },
        { EaseAnim.EaseOutSine, [0.000000f, 0.466891f, 0.765367f, 1.414214f, 1.847759f, 1.986137f] },
        { EaseAnim.EaseInOutSine, [0.000000f, 0.108993f, 0.292893f, 1.000000f, 1.707107f, 1.972370f] },
        { EaseAnim.EaseInQuad, [0.000000f, 0.045000f, 0.125000f, 0.500000f, 1.125000f, 1.711250f] },
        { EaseAnim.EaseOutQuad, [0.000000f, 0.555000f, 0.875000f, 1.500000f, 1.875000f, 1.988750f] },
        { EaseAnim.EaseInOutQuad, [0.000000f, 0.090000f, 0.250000f, 1.000000f, 1.750000f, 1.977500f] },
        { EaseAnim.EaseInCubic, [0.000000f, 0.006750f, 0.031250f, 0.250000f, 0.843750f, 1.582906f] },
        { EaseAnim.EaseOutCubic, [0.000000f, 0.771750f, 1.156250f, 1.750000f, 1.968750f, 1.999156f] },
        { EaseAnim.EaseInOutCubic, [0.000000f, 0.027000f, 0.125000f, 1.000000f, 1.875000f, 1.996625f] },
        { EaseAnim.EaseInQuart, [0.000000f, 0.001012f, 0.007812f, 0.125000f, 0.632812f, 1.464188f] },
        { EaseAnim.EaseOutQuart, [0.000000f, 0.955988f, 1.367188f, 1.875000f, 1.992188f, 1.999937f] },
        { EaseAnim.EaseInOutQuart, [0.000000f, 0.008100f, 0.062500f, 1.000000f, 1.937500f, 1.999494f] },
        { EaseAnim.EaseInQuint, [0.000000f, 0.000152f, 0.001953f, 0.062500f, 0.474609f, 1.354374f] },
        { EaseAnim.EaseOutQuint, [0.000000f, 1.112589f, 1.525391f, 1.937500f, 1.998047f, 1.999995f] },
        { EaseAnim.EaseInOutQuint, [0.000000f, 0.002430f, 0.031250f, 1.000000f, 1.968750f, 1.999924f] },
        { EaseAnim.EaseInExpo, [0.000000f, 0.005524f, 0.011049f, 0.062500f, 0.353553f, 1.189207f] },
        { EaseAnim.EaseOutExpo, [0.000000f, 1.292893f, 1.646447f, 1.937500f, 1.988951f, 1.996715f] },
        { EaseAnim.EaseInOutExpo, [0.000000f, 0.007812f, 0.031250f, 1.000000f, 1.968750f, 1.997238f] },
        { EaseAnim.EaseInCirc, [0.000000f, 0.022628f, 0.063508f, 0.267949f, 0.677124f, 1.240066f] },
        { EaseAnim.EaseOutCirc, [0.000000f, 1.053565f, 1.322876f, 1.732051f, 1.936492f, 1.994367f] },
        { EaseAnim.EaseInOutCirc, [0.000000f, 0.046061f, 0.133975f, 1.000000f, 1.866025f, 1.988686f] },
        { EaseAnim.EaseInBack, [-0.000000f, -0.058335f, -0.128273f, -0.175395f, 0.365181f, 1.364519f] },
        { EaseAnim.EaseOutBack, [0.000000f, 1.140567f, 1.634819f, 2.175395f, 2.128273f, 2.016863f] },
        { EaseAnim.EaseInOutBack, [-0.000000f, -0.136479f, -0.199364f, 1.000000f, 2.199364f, 2.046253f] },
        { EaseAnim.EaseInElastic, [0.000000f, 2.259108f, 2.007963f, 2.005306f, 2.002650f, 2.005877f] },
        { EaseAnim.EaseOutElastic, [-0.000000f, 0.009531f, -0.002650f, -0.005306f, -0.007963f, 0.941365f] },
        { EaseAnim.EaseInOutElastic, [0.000000f, -0.016725f, -0.002653f, 1.000000f, 2.002653f, 1.995234f] },
        { EaseAnim.EaseInBounce, [0.000000f, 0.109688f, 0.054688f, 0.468750f, 1.054688f, 1.914922f] },
        { EaseAnim.EaseOutBounce, [0.000000f, 0.340312f, 0.945312f, 1.531250f, 1.945312f, 1.981953f] },
        { EaseAnim.EaseInOutBounce, [0.000000f, 0.069375f, 0.234375f, 1.000000f, 1.765625f, 1.945156f] },    };

    /// <summary>
    /// For EaseInQuad at 1 s the offset is 2 * (1/4)^2 = 0.125. The tolerance is tight enough to
    /// show that EaseInExpo starts at exactly 0, because its bare power, 2 * 2^-10, would give
    /// about 0.002. Back and elastic rows may leave the range 0 to 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Curves))]
    public void Each_curve_follows_its_formula(EaseAnim ease, float[] expected)
    {
        var curve = Eases.Get(ease);
        for (var i = 0; i < Times.Length; i++)
            Assert.Equal(expected[i], curve(Times[i], 2, 4), 1e-4f);
    }

    /// <summary>
    /// C# lets any integer be cast to an enum, so such a number can reach Eases.Get. The straight
    /// line gives 2 * 1/4 = 0.5 at this time, a value that no other row of the table has there.
    /// </summary>
    [Theory]
    [InlineData(31)]
    [InlineData(-1)]
    public void A_number_outside_the_table_is_the_straight_line(int number) =>
        Assert.Equal(0.5f, Eases.Get((EaseAnim)number)(1, 2, 4));

    [Fact]
    public void The_elastic_in_and_out_passes_half_way_at_half_time_instead_of_jumping_back_to_the_start()
    {
        var curve = Eases.Get(EaseAnim.EaseInOutElastic);
        Assert.Equal(5f, curve(1, 10, 2));
        // The samples on either side of half time catch a jump that the exact middle value alone
        // would hide.
        Assert.InRange(curve(0.999f, 10, 2), 4, 6);
        Assert.InRange(curve(1.001f, 10, 2), 4, 6);
    }
}
