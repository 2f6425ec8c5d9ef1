/*
 * Checks a countdown that runs on clock time and keeps its start and end in the preferences, so
 * that it can go on after a restart. Tests move `Clock` by hand and then call `Update`, which
 * raises the tick events and the event for the end.
 */
using Engine.Storage;

namespace Slots.Kit.Tests.Timers;

public class GlobalTimerTests : KitTest
{
    private static Preferences Prefs => Preferences.Current;

    /// <summary>
    /// Each part is capped by itself: 25 hours count as 24, 61 minutes and 75 seconds as 60 each,
    /// and negative parts as zero. A fraction of a day is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 0, 0, 24 * 3600)]
    [InlineData(1.5f, 0, 0, 0, 36 * 3600)]
    [InlineData(-2, -1, 61, 75, 3600 + 60)]
    [InlineData(0, 0, 2, 30, 150)]
    public void A_new_countdown_lasts_its_capped_parts(float d, float h, float m, float s, double seconds)
    {
        var timer = new GlobalTimer("t", d, h, m, s);

        Assert.Equal(seconds, (timer.endDT - timer.startDT).TotalSeconds);
        Assert.True(GlobalTimer.Exist("t"));
        Assert.Equal("12/20/2026 05:58:27", Prefs.GetString("t_startTick"));
    }

    [Fact]
    public void A_zero_countdown_passes_at_its_first_update_and_forgets_its_keys()
    {
        var timer = new GlobalTimer("zero", 0, 0, 0, 0);
        var passed = new List<(double, double)>();
        timer.TimePassedEvent += (full, at) => passed.Add((full, at));

        timer.Update();
        // The second update must not raise the event again.
        timer.Update();

        Assert.True(timer.IsTimePassed);
        Assert.Equal([(0.0, 0.0)], passed);
        Assert.False(GlobalTimer.Exist("zero"));
        Assert.Equal(DateTime.MinValue, GlobalTimer.GetEndTick("zero"));
    }

    [Fact]
    public void A_countdown_continued_after_a_restart_keeps_its_start_and_end()
    {
        var first = new GlobalTimer("gift", 0, 1, 0, 0);
        Clock.Advance(TimeSpan.FromMinutes(20));

        // With only a name, the timer takes up the saved start and end instead of beginning anew.
        var continued = new GlobalTimer("gift");
        var passed = new List<double>();
        continued.TickPassedSecondsEvent += passed.Add;
        Clock.Advance(TimeSpan.FromSeconds(1));
        continued.Update();

        Assert.Equal(first.startDT, continued.startDT);
        Assert.Equal(first.endDT, continued.endDT);
        // Passed time counts from the first start, so it is 1201 seconds and leaves 2399 of the
        // hour, or 39 minutes 59 seconds.
        Assert.Equal([20 * 60 + 1.0], passed);
        continued.RestTime(out var d, out var h, out var m, out var s);
        Assert.Equal((0, 0, 39, 59f), (d, h, m, s));
    }

    [Fact]
    public void Updates_less_than_a_second_apart_only_watch_for_the_end()
    {
        var timer = new GlobalTimer("short", 0, 0, 0, 1);
        var ticks = 0;
        var ended = 0;
        timer.TickRestSecondsEvent += _ => ticks++;
        timer.TimePassedEvent += (_, _) => ended++;

        Clock.Advance(TimeSpan.FromSeconds(0.6));
        timer.Update();
        Assert.Equal((0, 0), (ticks, ended));

        // Moving the last tick forward keeps the next update less than a second away from it,
        // while 1.2 seconds have passed since the start. The end must be noticed without a tick.
        timer.lastDT = timer.lastDT.AddSeconds(0.5);
        Clock.Advance(TimeSpan.FromSeconds(0.6));
        timer.Update();
        Assert.Equal((0, 1), (ticks, ended));
    }

    [Fact]
    public void A_countdown_left_alone_for_a_minute_ticks_once_then_ends()
    {
        var timer = new GlobalTimer("deal", 0, 0, 0, 10);
        var heard = new List<string>();
        timer.TickRestSecondsEvent += s => heard.Add($"rest {s}");
        timer.TickRestDaysHourMinSecEvent += (d, h, m, s) => heard.Add($"parts {d} {h} {m} {s}");
        timer.TimePassedEvent += (full, at) => heard.Add($"passed {full} {at}");

        Clock.Advance(TimeSpan.FromSeconds(70));
        timer.Update();

        // The rest is reported below zero as it is, but its parts stop at zero. The tick comes
        // before the end.
        Assert.Equal(["rest -60", "parts 0 0 0 0", "passed 10 70"], heard);
    }

    /// <summary>
    /// The span is rounded before it is split, so 59.6 seconds become a whole minute. Exactly half
    /// a second goes down: 59.5 gives 59, while 59.501 gives 60 and carries over.
    /// </summary>
    [Theory]
    [InlineData(59_600, 0, 0, 1, 0)]
    [InlineData(59_500, 0, 0, 0, 59)]
    [InlineData(59_501, 0, 0, 1, 0)]
    [InlineData((18 * 60 + 59) * 1000 + 700, 0, 0, 19, 0)]
    [InlineData(((23 * 60 + 59) * 60 + 59) * 1000L + 800, 1, 0, 0, 0)]
    [InlineData(-2_000, 0, 0, 0, 0)]
    public void Parts_round_the_whole_span_so_seconds_never_read_60(long ms, int d, int h, int m, float s) =>
        Assert.Equal((d, h, m, s), GlobalTimer.Parts(TimeSpan.FromMilliseconds(ms)));

    [Fact]
    public void A_damaged_saved_instant_reads_as_now_and_is_logged()
    {
        // The comparison needs a clock that stands still between the two reads.
        Assert.Equal(Time.LocalNow, GlobalTimer.DTFromSring("soon"));
        Assert.Equal(Time.LocalNow, GlobalTimer.DTFromSring(""));
        Assert.Contains("soon--> Bad Format", Said);
    }
}
