/*
 * Checks a countdown that lives only in memory and is driven by the time passed to `Update`, and
 * the scene component with the same kind of countdown. `Update` takes a point in time, not a step,
 * and the timer adds up the differences while it runs.
 */
namespace Slots.Kit.Tests.Timers;

public class SessionTimerTests : KitTest
{
    [Fact]
    public void A_paused_countdown_resumes_where_it_stopped_and_reports_whole_seconds()
    {
        var timer = new SessionTimer(5);
        var passed = new List<float>();
        timer.TickPassedFullSecondsEvent += passed.Add;
        timer.Start();
        // The first update only sets the point to measure from, so zero seconds have passed.
        timer.Update(10);
        timer.Update(12.5f);
        timer.Pause();
        // While paused, an update adds nothing but still moves the measuring point to 20. The
        // later 20.5 therefore adds only half a second to the 2.5 from before.
        timer.Update(20);
        timer.Start();
        timer.Update(20.4f);
        timer.Update(20.5f);

        // Nothing is reported at 20.4, because 2.9 seconds still hold the same two full seconds.
        Assert.Equal([0f, 2f, 3f], passed);
        Assert.Equal(3f, timer.passedTime, 4);
    }

    [Fact]
    public void The_countdown_pauses_when_it_runs_out_and_says_so_once()
    {
        var timer = new SessionTimer(2);
        var ended = 0;
        var rest = new List<float>();
        timer.TimePassedEvent += () => ended++;
        timer.TickRestFullSecondsEvent += rest.Add;
        timer.Start();
        timer.Update(0);
        timer.Update(2.2f);
        timer.Update(4);

        Assert.Equal(1, ended);
        Assert.Equal([2f, 0f], rest);
        Assert.True(timer.IsTimePassed);
        // Time added after the end is ignored.
        timer.AddTimeSpan(10);
        Assert.Equal(2, timer.InitTime);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(59.5f, 0, 0, 0, 59.5f)]
    [InlineData(3661, 0, 1, 1, 1)]
    [InlineData(90061, 1, 1, 1, 1)]
    public void A_span_splits_into_days_hours_minutes_and_seconds(float total, int d, int h, int m, float s) =>
        Assert.Equal(new TimeParts(d, h, m, s), new TimeParts(SessionTimer.Split(total).Days, SessionTimer.Split(total).Hours,
            SessionTimer.Split(total).Minutes, SessionTimer.Split(total).Seconds));

    [Fact]
    public void A_scene_timer_restarts_itself_when_asked_and_a_second_single_one_leaves()
    {
        // With a default frame of 0.1 seconds, the 25 frames below last 2.5 seconds, enough for
        // two full runs of one second.
        var timer = Place<SessionLocalTimer>(t => (t.seconds, t.autoStart, t.autoRestart, t.singleTon) = (1, true, true, true));
        var ended = 0;
        timer.TimePassedEvent.Add(() => ended++);
        var second = Place<SessionLocalTimer>(t => t.singleTon = true, "second");
        Tick(25);

        Assert.Equal(2, ended);
        Assert.Same(timer, SessionLocalTimer.Instance);
        // The first single timer stays as `Instance`, and the later one takes its whole node with
        // it.
        Assert.False(second.Node.IsAlive);
    }
}
