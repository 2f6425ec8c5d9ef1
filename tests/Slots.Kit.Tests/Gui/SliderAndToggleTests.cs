/*
 * Checks widgets that show a state: a bar of ten segments, a two-part progress bar with a pointer,
 * and a toggle. Each test wires plain images, labels and nodes to a widget, changes its value and
 * reads back what they show.
 */
using Engine.Graphics;

namespace Slots.Kit.Tests.Gui;

public class SliderAndToggleTests : KitTest
{
    /// <summary>
    /// Only whole tenths light a segment: 0.35 lights three and 0.09 none. A negative fill counts
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 3)]
    [InlineData(1f, 10)]
    [InlineData(0.09f, 0)]
    [InlineData(-0.5f, 0)]
    public void A_segment_bar_shows_tenths(float fill, int lit)
    {
        var bar = Place<ProgressBarSlider>(b => b.full = [.. Enumerable.Range(0, 10).Select(_ => new Image())]);
        foreach (var segment in bar.full)
            bar.Node.AddChild(new Node()).Add(segment!);

        bar.SetFillAmount(fill);

        Assert.Equal(lit, bar.full.Count(s => s!.Enabled));
        Assert.All(bar.full.Take(lit), s => Assert.True(s!.Enabled));
    }

    [Fact]
    public void A_progress_bar_splits_its_fill_between_the_cap_and_the_rest()
    {
        var left = new Node("left") { SizeDelta = new(200, 20) }.Add(new Image());
        var right = new Node("right").Add(new Image());
        var pointer = new Node("pointer");
        var slider = Place<ProgressSlider>(s => (s.left, s.right, s.pointer, s.minPointerAmount, s.maxPointerAmount) = (left, right, pointer, 0.2f, 0.8f));
        slider.Node.With(left.Node, right.Node, pointer);

        // The left cap takes 0.05 of the fill and the right part the other 0.45. The pointer shows
        // because 0.5 lies between 0.2 and 0.8.
        slider.SetFillAmount(0.5f);
        Tick();
        Assert.Equal((0.05f, 0.45f, -100f, true), (left.FillAmount, right.FillAmount, right.Node.AnchoredPosition.X, pointer.Active));

        // The fill is clamped to 1, which is above the pointer's upper limit of 0.8, so the
        // pointer hides.
        slider.SetFillAmount(1.5f);
        Tick();
        Assert.Equal((1f, false), (slider.FillAmount, pointer.Active));
    }

    [Fact]
    public void A_toggle_flips_on_press_and_speaks_after_showing_it()
    {
        var (on, off) = (new Node("on"), new Node("off"));
        var label = new Label();
        var toggle = Place<ToggleButton>(t => (t.onObject, t.offObject, t.onOffText, t.onText, t.offText) = (on, off, label, "ON", "OFF"));
        toggle.Node.With(on, off, new Node("text").Add(label).Node);
        var seen = new List<string>();
        // The listener reads the label and the node as it is called, so its text shows whether
        // they were updated before the event.
        toggle.clickEvent.Add(() => seen.Add($"{toggle.IsOn} {label.Text} {on.Active}"));

        // Setting the property changes the label and the nodes but raises no click event.
        toggle.IsOn = false;
        Assert.Equal(("OFF", false, true), (label.Text, on.Active, off.Active));
        Assert.Empty(seen);

        toggle.OnPointerDown(null!);
        toggle.SetOnWithoutNotify(true);
        Assert.Equal(["True ON True"], seen);
    }
}
