/*
 * Checks the counters that run a displayed number from one amount to another. Each test builds a
 * counter with its start, shortest and longest time, rise-only flag and listener, calls Tween with
 * a target and a speed, then drives frames through Tick. Time moves only through Tick, so whatever
 * is asserted before the first Tick happened inside Tween itself.
 */
namespace Slots.Kit.Tests.Tweens;

public class CounterTests : KitTest
{
    /// <summary>
    /// The time is distance over speed, held between min and max: 1000 at 100 would take 10 s and
    /// is cut to 3, while 10 at 100 would take 0.1 s and is raised to 0.5. A speed of zero takes
    /// the longest time.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 100, 1, 3, 3)]
    [InlineData(0, 50, 100, 1, 3, 1)]
    [InlineData(1000, 1500, 100, 0.5f, 3, 3)]
    [InlineData(1000, 1010, 100, 0.5f, 3, 0.5f)]
    [InlineData(0, 400, 0, 0, 100, 100)]
    public void A_count_runs_at_its_speed_within_its_bounds_and_lands_on_the_amount(long from, long to, long speed, float min, float max, float seconds)
    {
        var shown = new List<long>();
        var counter = new TweenLongValue(null, from, min, max, false, shown.Add);
        var done = false;
        counter.Tween(to, speed, () => done = true);

        // Frames of a quarter second add up exactly, so the last frame is the one that reaches the time.
        Tick((int)(seconds * 4) - 1, 0.25f);
        Assert.False(done);
        Tick(1, 0.25f);
        Assert.True(done);
        Assert.Equal(to, shown[^1]);
    }

    [Fact]
    public void A_count_beyond_single_precision_ends_on_the_exact_balance()
    {
        // A float near this amount moves in steps of 8192, so a count that ended on a float result
        // would miss the balance.
        var shown = 0L;
        var counter = new TweenLongValue(null, 0, 0, 1, true, v => shown = v);
        counter.Tween(123_456_789_012, 1);
        Tick(11);

        Assert.Equal(123_456_789_012, shown);
    }

    [Fact]
    public void A_count_down_that_may_only_rise_jumps_reports_once_and_completes_at_once()
    {
        var shown = new List<long>();
        var counter = new TweenLongValue(null, 1000, 0.5f, 3, true, shown.Add);
        var done = 0;
        counter.Tween(900, 100, () => done++);

        Assert.Equal([900L], shown);
        Assert.Equal(1, done);
        Assert.Equal(900, counter.value);
    }

    [Fact]
    public void The_label_pulses_while_it_counts_and_rests_at_full_size_after()
    {
        var label = Node.Create("label", Stage.Scene);
        var counter = new TweenLongValue(label, 0, 1, 1, false, null);
        counter.Tween(100, 100);
        Assert.Equal(1.3f, label.LocalScale.X, 3);
        Tick(2);
        Assert.NotEqual(1f, label.LocalScale.X);
        Tick(9);

        Assert.Equal(Vector3.One, label.LocalScale);
        Assert.False(Engine.Animation.Tween.IsTweening(label));
    }

    /// <summary>
    /// The same arguments make the other counter pulse the label, so the qualified type name
    /// matters here. The small counter needs 10 / 100 = 0.1 s.
    /// </summary>
    [Fact]
    public void A_standalone_counter_does_not_pulse_and_the_32_bit_one_counts_alike()
    {
        var label = Node.Create("label", Stage.Scene);
        new Varnel.TweenLongValue(label, 0, 1, 1, false, null).Tween(100, 100);
        var shown = 0;
        var small = new TweenIntValue(label, 5, 0, 1, false, v => shown = v);
        small.Tween(15, 100);
        Tick(2);

        Assert.Equal(Vector3.One, label.LocalScale);
        Assert.Equal(15, shown);
    }
}
