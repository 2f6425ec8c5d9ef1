using Game.Init;
using Game.Tests.Core;

namespace Game.Tests.Init;

/// <summary>The start-up's timings on the test clock: the progress bar's fill and the waits for the network.</summary>
public sealed class StartupTimingTests : KitTest
{
    [Fact]
    public void The_bar_fills_in_a_tenth_of_a_second_on_the_default_curve_and_then_hands_over_once()
    {
        var slider = Game.Theme.Ui.Slider(0, 1, 0.4f);
        slider.Node.SetParent(Scenes.Root);
        var handedOver = 0;

        InitManager.FillProgress(slider, () => handedOver++);
        Assert.Equal(0, slider.Value);

        // A frame is a third of the fill: the default curve has come 1 - (1 - t)^2 of the way, where a straight line would be at t.
        foreach (var (frame, filled) in new[] { (1, 5f / 9), (2, 8f / 9) })
        {
            Tick();
            Assert.True(Math.Abs(filled - slider.Value) < 0.01f, $"frame {frame}: {slider.Value}");
            Assert.Equal(0, handedOver);
        }
        Tick();
        Assert.Equal(1, slider.Value);
        Tick(3);
        Assert.Equal(1, handedOver);
    }

    public static TheoryData<int, float, float, bool> NetworkWaits => new()
    {
        // reachability, time-out, when the wait ends (seconds), whether the network was reached
        { 2, 10, 0.1f, true },
        { 1, 10, 0.1f, true },
        { 0, 1, 1, false },
        { 0, 10, 10, false },
    };

    [Theory]
    [MemberData(nameof(NetworkWaits))]
    public void The_network_is_first_looked_at_a_tenth_of_a_second_in_and_then_every_tenth_until_the_time_out(
        int reachability, float timeout, float ends, bool reached)
    {
        var pipeline = new Checks();
        ReportingServices.Current.Pipeline = pipeline;
        AnalyticsUtil.Init();
        GlobalVariable.InternetReachability = reachability;
        var wasReached = false;
        MainLoop.Run(InitManager.CheckNetwork(timeout, () => wasReached = true));

        Pass(ends - 2 * Frame);
        Assert.Empty(pipeline.Reports);
        Pass(4 * Frame);
        Assert.Equal([reached ? "1" : "0"], pipeline.Reports);
        Assert.Equal(reached, wasReached);
    }

    /// <summary>Keeps the outcome of every network check that is reported.</summary>
    private sealed class Checks : IEventPipeline
    {
        public List<string> Reports { get; } = [];

        public string Start() => "anonymous";

        public void Identify(string userId) { }

        public void Track(string name, IReadOnlyDictionary<string, object?> properties)
        {
            if (name == "c_init_check_net")
                Reports.Add($"{properties["c_success"]}");
        }
    }
}
