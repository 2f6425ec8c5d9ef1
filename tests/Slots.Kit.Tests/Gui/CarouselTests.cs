/*
 * Checks how a carousel steps between its slides and where a flyer comes to rest. Carousel builds
 * a slider of equal slides that starts on slide 0; a test then asks for a move, ticks until it has
 * ended and reads the current slide or the logged step count.
 */
namespace Slots.Kit.Tests.Gui;

public class CarouselTests : KitTest
{
    private GuiSlider Carousel(int count)
    {
        var slider = Place<GuiSlider>(s => s.speed = 10_000, "carousel");
        slider.Node.SizeDelta = new(500, 300);
        slider.slides = [.. Enumerable.Range(0, count).Select(i => slider.Node.AddChild(new Node($"slide {i}") { SizeDelta = new(500, 300) })
            .Add(new GuiSlide()))];
        Tick();
        return slider;
    }

    /// <summary>
    /// Of 5 slides, slide 3 is three steps forwards or two back, so -2 is expected. Of 4, slide 2
    /// is two steps either way, and the tie gives +2.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "slide 3", -2)]
    [InlineData(4, 2, "slide 2", 2)]
    [InlineData(5, 1, "slide 1", 1)]
    public void A_carousel_takes_the_shorter_way_to_a_slide_forwards_on_a_tie(int count, int wanted, string name, int steps)
    {
        var slider = Carousel(count);
        slider.ShowGuiSlide(slider.slides[wanted]);
        Tick(10);

        Assert.Equal(name, slider.current!.Name);
        Assert.Contains($"slide steps: {steps}", Said);
        Assert.Equal(Vector2.Zero, slider.current.AnchoredPosition);
        Assert.Equal(new Vector2(500, 0), slider.current.Next!.AnchoredPosition);
    }

    [Fact]
    public void A_step_asked_for_while_one_runs_is_ignored()
    {
        var slider = Carousel(3);
        slider.ShowNextSlide();
        // No frame has passed since the first call, so its step still runs. A queued second step
        // would end on slide 2.
        slider.ShowNextSlide();
        Tick(10);

        Assert.Equal("slide 1", slider.current!.Name);
    }

    [Fact]
    public void A_flyer_that_stays_rests_at_the_top_of_its_flight()
    {
        var flyer = Place<GUIFlyer>(f => (f.destroy, f.distance, f.flyTime) = (false, 300, 0.5f));
        var ended = 0;
        flyer.EndEvent.Add(() => ended++);
        // Eight frames make 0.8 s, which outlasts the flight of 0.5 s.
        Tick(8);

        Assert.Equal(1, ended);
        Assert.True(flyer.Node.IsAlive);
        Assert.Equal(300, flyer.Node.LocalPosition.Y);
    }
}
