using Engine.Graphics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>A control that comes up in the place of another, clicked by a pointer that was aimed at the one before.</summary>
public sealed class ClickGuardTests : WidgetTest
{
    private const float Guard = 0.5f;

    private InputFeed Feed => Stage.Service<InputFeed>();

    [Theory]
    // Pressed on the first and let go on the second, which took its place in between: neither is clicked.
    [InlineData(true, 0, 0, false, false, false)]
    // Pressed as the second comes up, and while it is still new: the click was aimed at the first, however long the press is held.
    [InlineData(false, 0, 0, false, false, false)]
    [InlineData(false, 10, 0, false, false, false)]
    [InlineData(false, 10, 20, false, false, false)]
    // So is the click of a pointer that comes onto the second from elsewhere as it appears.
    [InlineData(false, 0, 0, true, false, false)]
    // Pressed once the second has been in view for the guard's length.
    [InlineData(false, 16, 0, false, false, true)]
    // A control without a guard answers at once.
    [InlineData(false, 0, 0, false, true, true)]
    public void A_click_reaches_the_control_that_took_another_s_place_only_when_pressed_once_it_has_been_in_view_for_its_guard(
        bool pressedBefore, int framesBeforePress, int framesHeld, bool movedOnto, bool unguarded, bool clicked)
    {
        var clicks = new List<string>();
        var first = new Button();
        first.OnClick.Add(() => clicks.Add("first"));
        var second = new Button { ClickGuardSeconds = unguarded ? 0 : Guard };
        second.OnClick.Add(() => clicks.Add("second"));
        var (firstNode, secondNode) = (Box(100, 100, new Image(), first), Box(100, 100, new Image(), second));
        Show(Box(0, 0).With(firstNode, secondNode));
        secondNode.Active = false;
        Tick();
        var spot = HitTest.ToPixel(firstNode, default);
        Feed.MovePointer(movedOnto ? HitTest.ToPixel(firstNode, new(200, 200)) : spot);
        if (pressedBefore)
            Feed.Press();
        Tick();

        (firstNode.Active, secondNode.Active) = (false, true);
        for (var frame = 0; frame < framesBeforePress; frame++)
            Tick();
        Feed.MovePointer(spot);
        if (!pressedBefore)
            Feed.Press();
        for (var frame = 0; frame < framesHeld; frame++)
            Tick();
        Feed.Release();
        Tick();

        Assert.Equal(clicked ? ["second"] : [], clicks);
        Assert.Equal(framesBeforePress + framesHeld >= 15 || unguarded, second.IsArmed);
    }

    [Fact]
    public void A_toggle_that_came_up_under_the_pointer_a_moment_ago_keeps_its_state_under_a_click_and_a_call_from_code_still_works()
    {
        var toggle = new Toggle { ClickGuardSeconds = Guard };
        var node = Box(100, 100, new Image(), toggle);
        Feed.MovePointer(HitTest.ToPixel(node, default));
        Tick();
        Show(node);
        Feed.Click(HitTest.ToPixel(node, default));
        Tick();
        Assert.False(toggle.IsOn);

        var button = new Button { ClickGuardSeconds = Guard };
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        Show(Box(100, 100, new Image(), button));
        button.Click();
        Assert.Equal(1, clicks);
    }
    [Theory]
    // The second click of a double click, in the same frame or a moment later, lands where the closing dialog's OK was.
    [InlineData(true, 0, 0)]
    [InlineData(true, 6, 0)]
    // A click once the double click's time is over is the player's own, aimed at what is there now.
    [InlineData(true, 16, 1)]
    // A second click on a button that stays where it was clicks it again.
    [InlineData(false, 0, 0)]
    public void The_second_click_of_a_double_click_on_an_ok_that_closed_its_dialog_presses_nothing_beneath_it(bool okCloses, int framesBetween,
        int clicksBeneath)
    {
        var clicks = new List<string>();
        var beneath = new Button();
        beneath.OnClick.Add(() => clicks.Add("beneath"));
        var ok = new Button();
        var beneathNode = Box(200, 200, new Image(), beneath);
        var dialog = Box(200, 200, new Image());
        var okNode = Box(100, 100, new Image(), ok);
        ok.OnClick.Add(() =>
        {
            clicks.Add("ok");
            dialog.Active = !okCloses;
        });
        Show(Box(0, 0).With(beneathNode, dialog.With(okNode)));
        var spot = HitTest.ToPixel(okNode, default);

        Feed.Click(spot);
        for (var frame = 0; frame < framesBetween; frame++)
            Tick();
        if (framesBetween > 0)
            Assert.Equal(framesBetween < 15 && okCloses, !beneath.IsArmed);
        Feed.Click(spot);
        Tick();

        string[] okClicks = okCloses ? ["ok"] : ["ok", "ok"];
        Assert.Equal([.. okClicks, .. Enumerable.Repeat("beneath", clicksBeneath)], clicks);
    }
}
