using System.Diagnostics;
using Desktop.Window;

namespace Desktop.Tests;

public sealed class PresentGateTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private static long At(double seconds) => (long)(seconds * Stopwatch.Frequency);

    [Fact]
    public void After_the_atlas_is_emptied_frames_are_held_until_their_pictures_are_drawn()
    {
        var gate = new PresentGate(Patience);
        Assert.True(gate.MayShow(0, drawing: true, At(0)));      // the first frame has waited already
        Assert.True(gate.MayShow(0, drawing: true, At(0.1)));    // a picture appearing within a screen holds nothing

        Assert.False(gate.MayShow(1, drawing: false, At(1)));    // a new screen that has asked for nothing yet
        Assert.False(gate.MayShow(1, drawing: true, At(1.1)));   // its pictures on workers
        Assert.False(gate.MayShow(1, drawing: true, At(1.3)));
        Assert.True(gate.IsHolding);
        Assert.False(gate.MayShow(1, drawing: false, At(1.35))); // all of them there, but more may be asked for
        Assert.False(gate.MayShow(1, drawing: true, At(1.37)));
        Assert.False(gate.MayShow(1, drawing: false, At(1.39)));
        Assert.True(gate.MayShow(1, drawing: false, At(1.4)));
        Assert.False(gate.IsHolding);
        Assert.True(gate.MayShow(1, drawing: true, At(1.5)));
    }

    [Fact]
    public void A_slow_screen_shows_once_the_patience_is_spent_even_with_scene_after_scene()
    {
        var gate = new PresentGate(Patience);
        gate.MayShow(0, drawing: false, At(0));

        Assert.False(gate.MayShow(1, drawing: true, At(1)));
        Assert.False(gate.MayShow(2, drawing: true, At(1.5)));   // another scene while holding counts from the first
        Assert.False(gate.MayShow(2, drawing: true, At(1.99)));
        Assert.True(gate.MayShow(2, drawing: true, At(2)));
        Assert.True(gate.MayShow(2, drawing: true, At(2.1)));

        Assert.False(gate.MayShow(3, drawing: true, At(5)));     // a later screen holds afresh
        Assert.False(gate.MayShow(3, drawing: false, At(5.01)));
        Assert.True(gate.MayShow(3, drawing: false, At(5.02)));
    }

    [Fact]
    public void A_new_screen_whose_pictures_are_ready_is_shown_at_its_second_frame()
    {
        var gate = new PresentGate(Patience);
        gate.MayShow(0, drawing: false, At(0));
        Assert.False(gate.MayShow(1, drawing: false, At(1)));
        Assert.True(gate.MayShow(1, drawing: false, At(1.02)));
    }
}
