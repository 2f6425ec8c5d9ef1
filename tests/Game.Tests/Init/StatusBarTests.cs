/*
 * Starts the connecting strip of the status bar and follows its two glows over several frames,
 * checking that both move left at constant speed. Positions are compared with a start reading, not
 * with fixed coordinates.
 */
using Game.Init;
using Game.Tests.Core;

namespace Game.Tests.Init;

public sealed class StatusBarTests : KitTest
{
    [Fact]
    public void A_strips_glows_sweep_at_a_steady_two_thousand_units_a_second()
    {
        Templates.Instantiate(ServerStatusBar.TemplateKey, Stage.Kept);
        var bar = ServerStatusBar.Instance;
        Tick();
        bar.ShowConnecting();
        var (first, second) = (bar.Connecting!.Find("Grow1")!, bar.Connecting.Find("Grow2")!);
        Tick();
        var start = (first.AnchoredPosition.X, second.AnchoredPosition.X);
        // Frames after the first: each glow has come 2000 units a second since, on a straight line.
        var done = 0;
        // The numbers are running totals, so the loop ticks 3, 3 and 6 frames, and each distance
        // is measured from the start.
        foreach (var frames in new[] { 3, 6, 12 })
        {
            Tick(frames - done);
            done = frames;
            var moved = 2000 * frames * Frame;
            Assert.Equal(start.Item1 - moved, first.AnchoredPosition.X, 1);
            Assert.Equal(start.Item2 - moved, second.AnchoredPosition.X, 1);
        }
    }
}
