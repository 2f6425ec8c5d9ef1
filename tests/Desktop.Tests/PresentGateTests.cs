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
        Assert.True(gate.MayShow(0, drawing: true, missing: false, At(0)));      // the first frame has waited already
        Assert.True(gate.MayShow(0, drawing: true, missing: false, At(0.1)));    // a picture appearing within a screen holds nothing

        Assert.False(gate.MayShow(1, drawing: false, missing: false, At(1)));    // a new screen that has asked for nothing yet
        Assert.False(gate.MayShow(1, drawing: true, missing: false, At(1.1)));   // its pictures on workers
        Assert.False(gate.MayShow(1, drawing: true, missing: false, At(1.3)));
        Assert.True(gate.IsHolding);
        Assert.False(gate.MayShow(1, drawing: false, missing: false, At(1.35))); // all of them there, but more may be asked for
        Assert.False(gate.MayShow(1, drawing: true, missing: false, At(1.37)));
        Assert.False(gate.MayShow(1, drawing: false, missing: false, At(1.39)));
        Assert.True(gate.MayShow(1, drawing: false, missing: false, At(1.4)));
        Assert.False(gate.IsHolding);
        Assert.True(gate.MayShow(1, drawing: true, missing: false, At(1.5)));
    }

    [Fact]
    public void A_slow_screen_shows_once_the_patience_is_spent_even_with_scene_after_scene()
    {
        var gate = new PresentGate(Patience);
        gate.MayShow(0, drawing: false, missing: false, At(0));

        Assert.False(gate.MayShow(1, drawing: true, missing: false, At(1)));
        Assert.False(gate.MayShow(2, drawing: true, missing: false, At(1.5)));   // another scene while holding counts from the first
        Assert.False(gate.MayShow(2, drawing: true, missing: false, At(1.99)));
        Assert.True(gate.MayShow(2, drawing: true, missing: false, At(2)));
        Assert.True(gate.MayShow(2, drawing: true, missing: false, At(2.1)));

        Assert.False(gate.MayShow(3, drawing: true, missing: false, At(5)));     // a later screen holds afresh
        Assert.False(gate.MayShow(3, drawing: false, missing: false, At(5.01)));
        Assert.True(gate.MayShow(3, drawing: false, missing: false, At(5.02)));
    }

    [Fact]
    public void A_new_screen_whose_pictures_are_ready_is_shown_at_its_second_frame()
    {
        var gate = new PresentGate(Patience);
        gate.MayShow(0, drawing: false, missing: false, At(0));
        Assert.False(gate.MayShow(1, drawing: false, missing: false, At(1)));
        Assert.True(gate.MayShow(1, drawing: false, missing: false, At(1.02)));
    }

    [Fact]
    public void A_dialog_opened_on_a_screen_is_held_until_the_pictures_it_misses_are_there()
    {
        var gate = new PresentGate(Patience);
        gate.MayShow(0, drawing: false, missing: false, At(0));
        Assert.True(gate.MayShow(0, drawing: true, missing: false, At(0.1)));   // a picture standing in at another size shows
        Assert.False(gate.MayShow(0, drawing: true, missing: true, At(1)));     // the dialog's spinner and icons are still coming
        Assert.False(gate.MayShow(0, drawing: true, missing: true, At(1.05)));
        Assert.False(gate.MayShow(0, drawing: true, missing: false, At(1.1)));  // all there, though others are still being drawn
        Assert.True(gate.MayShow(0, drawing: true, missing: false, At(1.15)));
        Assert.False(gate.IsHolding);
    }

    [Fact]
    public void A_picture_that_never_comes_holds_the_screen_once_and_not_again_until_a_frame_misses_nothing()
    {
        var gate = new PresentGate(Patience);
        gate.MayShow(0, drawing: false, missing: false, At(0));
        Assert.False(gate.MayShow(0, drawing: true, missing: true, At(1)));
        Assert.False(gate.MayShow(0, drawing: true, missing: true, At(1.99)));
        Assert.True(gate.MayShow(0, drawing: true, missing: true, At(2)));
        Assert.True(gate.MayShow(0, drawing: true, missing: true, At(2.1)));    // patience spent: frames go on showing
        Assert.True(gate.MayShow(0, drawing: false, missing: false, At(2.2)));
        Assert.False(gate.MayShow(0, drawing: true, missing: true, At(3)));     // a later dialog holds afresh
    }

    [Fact]
    public void A_new_screen_after_a_dialog_that_was_waiting_gets_its_own_patience()
    {
        var gate = new PresentGate(Patience);
        gate.MayShow(0, drawing: false, missing: false, At(0));
        Assert.False(gate.MayShow(0, drawing: true, missing: true, At(1)));     // the loading overlay's pictures
        Assert.False(gate.MayShow(1, drawing: true, missing: true, At(1.6)));   // the table's scene empties the atlas
        Assert.False(gate.MayShow(1, drawing: true, missing: true, At(2.2)));   // past the overlay's second, within the table's
        Assert.True(gate.MayShow(1, drawing: true, missing: true, At(2.6)));
    }

    [Fact]
    public void A_new_screen_still_building_is_not_shown_though_its_backdrop_misses_nothing()
    {
        var gate = new PresentGate(Patience);
        gate.MayShow(0, drawing: false, missing: false, At(0));
        Assert.False(gate.MayShow(1, drawing: false, missing: false, At(1), building: true));   // the table's bare backdrop, drawn
        Assert.False(gate.MayShow(1, drawing: false, missing: false, At(1.05), building: true));
        Assert.False(gate.MayShow(1, drawing: false, missing: false, At(1.1), building: true));
        Assert.False(gate.MayShow(1, drawing: true, missing: true, At(1.4)));                    // built: its felt and seats are drawn
        Assert.False(gate.MayShow(1, drawing: false, missing: false, At(1.5)));
        Assert.True(gate.MayShow(1, drawing: false, missing: false, At(1.55)));

        Assert.False(gate.MayShow(2, drawing: false, missing: false, At(3), building: true));    // one that never says it is built
        Assert.True(gate.MayShow(2, drawing: false, missing: false, At(4), building: true));     // shows once the patience is spent
    }
}
