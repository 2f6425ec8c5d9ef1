/*
 * Checks the countdown components and the time texts they show. Make puts a component and a label
 * on a node in the scene, the test connects the two, starts a count and lets frames pass. Pass
 * rounds up to whole frames, so waits are set slightly off a full second to make clear on which
 * side of a step they end. Formatting functions are tested directly with a number of seconds.
 */
using Engine.Graphics;
using Engine.Widgets;
using Timer = Game.Core.Timer;

namespace Game.Tests.Core;

public sealed class TimerTests : KitTest
{
    [Fact]
    public void Timer_shows_the_first_value_plain_and_the_rest_with_two_digits()
    {
        var (timer, label) = Make<Timer>();
        timer.Text = label;
        var (shown, called) = (new List<string>(), new List<int>());
        // The label is read inside the callback, which shows that the text is set before the
        // callback runs.
        timer.StartCount(3, left =>
        {
            called.Add(left);
            shown.Add(label.Text);
        });
        Pass(3.1f);

        Assert.Equal(["3", "02", "01", "00"], shown);
        Assert.Equal([3, 2, 1, 0], called);

        // A negative count is shown as zero.
        timer.StartCount(-2);
        Assert.Equal("0", label.Text);
    }

    /// <summary>
    /// 90,061 s is 25 h, 1 min and 1 s: hours run past 24, and asking for hours brings the minutes
    /// along. Without hours they go into the minutes: 3,725 s is 62 min 5 s.
    /// </summary>
    [Theory]
    [InlineData(90_061, true, false, "25:01:01")]
    [InlineData(3_725, false, true, "62:05")]
    [InlineData(3_725, true, true, "01:02:05")]
    [InlineData(5, false, false, "05")]
    public void SuperTimer_formats_hours_minutes_or_seconds(int seconds, bool hours, bool minutes, string text) =>
        Assert.Equal(text, SuperTimer.Format(seconds, hours, minutes));

    [Fact]
    public void SuperTimer_counts_to_zero_and_calls_its_end()
    {
        var (timer, label) = Make<SuperTimer>();
        timer.Text = label;
        var ended = 0;
        timer.StartCount(5, () => ended++);
        Assert.Equal("05", label.Text);
        Pass(2.05f);
        Assert.Equal("03", label.Text);
        Pass(3.1f);
        Assert.Equal("00", label.Text);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void SuperTimer_picks_up_after_the_background_only_a_count_that_ran()
    {
        var (shown, label) = Make<SuperTimer>();
        shown.Text = label;
        // Three timers at 60 part ways here: one only displays its value, one was started and
        // stopped, one is running. Only the last may lose time in the background.
        shown.SetCount(60);
        var (stopped, stoppedLabel) = Make<SuperTimer>();
        stopped.Text = stoppedLabel;
        stopped.StartCount(60, null);
        stopped.Stop();
        var (running, runningLabel) = Make<SuperTimer>();
        running.Text = runningLabel;
        running.StartCount(60, null);

        // The 19.5 s and the frames around them leave a little over 40 s, shown as 40.
        Background(seconds: 19.5);

        Assert.Equal("60", label.Text);
        Assert.False(shown.IsCounting);
        Assert.Equal("60", stoppedLabel.Text);
        Assert.Equal("40", runningLabel.Text);
        Assert.True(running.IsCounting);
    }

    [Fact]
    public void The_turn_ring_warns_at_half_time_and_in_the_last_seconds_and_ends_a_second_early()
    {
        var (ring, _) = Make<UserCircleTimer>(new Image());
        var glow = ring.Node.AddChild(new Node("Glow")).Add(new Image());
        ring.Warning = glow;
        var left = new List<float>();
        ring.OnUpdate = left.Add;
        ring.StartCount(15);

        // A count of 15 ends after 14 s, so half time is at 7 s: 6.9 s is just before the yellow
        // warning, 7.1 s just after.
        Pass(6.9f);
        Assert.True(glow.Color.G > 0.99f);
        Pass(0.2f);
        Assert.Equal(new Color(1, 0.92f, 0.016f).ToHex(), glow.Color.ToHex());
        // At 11.1 s about three seconds are left, and the glow has turned orange.
        Pass(4);
        Assert.Equal(new Color(1, 0.5f, 0).ToHex(), glow.Color.ToHex());
        Assert.False(ring.Stoped);

        // This brings the total just past 14 s, where the ring stops and hides its node.
        Pass(2.95f);
        Assert.True(ring.Stoped);
        Assert.False(ring.Node.Active);
        Assert.Equal(0, left[^1]);
    }

    [Fact]
    public void The_progress_bar_empties_and_ends_unless_stopped()
    {
        var (bar, _) = Make<ProgressBarTimer>();
        bar.Slider = bar.Node.Add(new Slider());
        var (ended, progress) = (0, new List<float>());
        bar.StartCount(1, progress.Add, () => ended++);
        Assert.Equal(1, bar.Slider.Value);
        Pass(1.05f);
        Assert.Equal(1, ended);
        Assert.Equal(0, progress[^1]);

        bar.StartCount(1, null, () => ended++);
        Pass(0.5f);
        // Stopped halfway, the bar must not call its end, even after more than the remaining time;
        // the count stays at 1 from the first run.
        bar.Stop();
        Pass(1);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Units are cut to whole ones: 30 hours is "1 days", 59 minutes "0 hours". A time already past
    /// clears the text and hides the node.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600, "1 days", true)]
    [InlineData(59 * 60, "0 hours", true)]
    [InlineData(-5, "", false)]
    public void CountDown_shows_days_or_hours_and_hides_when_past(long left, string text, bool shown)
    {
        var node = new Node("Notice");
        var label = node.Add(new Label());
        // The end is reckoned from the test's clock, not the machine's, so the time left is exact.
        node.Add(new CountDown { Text = label, EndTime = Clock.GetUtcNow().ToUnixTimeSeconds() + left });
        Stage.Scene.AddChild(node);
        Tick();
        Assert.Equal((text, shown), (label.Text, node.Active));
    }

    /// <summary>
    /// Values are rounded down, 3,599 s to 59 min, but never below one minute, so 59 s gives "1
    /// min".
    /// </summary>
    [Theory]
    [InlineData(59, "1 min")]
    [InlineData(3_599, "59 min")]
    [InlineData(3_600, "1 hours")]
    [InlineData(90_000, "1 days")]
    public void Short_durations_name_their_largest_unit(long seconds, string text) => Assert.Equal(text, TimerUtils.FormatTimeInMin(seconds));

    /// <summary>
    /// 90,000 s is 25 hours. With the flag the hours run on; without it they start again after 24
    /// and show 01.
    /// </summary>
    [Theory]
    [InlineData(90_000, true, "25:00:00")]
    [InlineData(90_000, false, "01:00:00")]
    [InlineData(0, false, "00:00:00")]
    public void A_clock_count_starts_from_its_hours(int seconds, bool richText, string text)
    {
        var (holder, label) = Make<Timer>();
        // No tick follows, so the first text must be set as soon as the count is run.
        holder.Run(TimerUtils._startCount(label, seconds, null, richText));
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void A_clock_count_runs_to_zero_a_second_at_a_time()
    {
        var (holder, label) = Make<Timer>();
        var (shown, left) = (new List<string>(), new List<int>());
        holder.Run(TimerUtils._startCount(label, 3, n =>
        {
            left.Add(n);
            shown.Add(label.Text);
        }));
        Pass(3.1f);
        // The starting value 3 is not reported, unlike in Timer.StartCount, which calls back with
        // it first.
        Assert.Equal([2, 1, 0], left);
        Assert.Equal("00:00:00", label.Text);
    }

    /// <summary>
    /// Moves only the clock while the stage is paused, as when frames stop but time goes on. The
    /// tick after each switch lets the components notice it.
    /// </summary>
    private void Background(double seconds)
    {
        Stage.SetPaused(true);
        Tick();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Stage.SetPaused(false);
        Tick();
    }

    /// <summary>
    /// Extra components join the node before the timer, and the node enters the scene last. The
    /// label is not connected; the caller assigns it.
    /// </summary>
    private (T Component, Label Label) Make<T>(params Component[] extra) where T : Component, new()
    {
        var node = new Node(typeof(T).Name);
        foreach (var component in extra)
            node.Add(component);
        var label = node.AddChild(new Node("Text")).Add(new Label());
        var made = node.Add(new T());
        Stage.Scene.AddChild(node);
        return (made, label);
    }
}
