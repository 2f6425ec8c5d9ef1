/*
 * Checks which buttons the hold'em action bar offers, what its raises send, and how choices ticked
 * ahead of a turn behave. Each test instantiates a MainCardPile and feeds it through EnableBtns:
 * true shows the turn's buttons, false with another player's action shows the choices for the
 * coming turn. The numbers after the action are the basic point, the amount to call, the chips
 * and, where given, the pot. Raises are observed through OnRaiseEvent, and Tick runs the frames
 * that animations and pointer input need.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Games.Holdem;
using Protocol.Holdem;

namespace Game.Tests.Holdem;

public sealed class ActionBarTests : StageTest
{
    /// <summary>
    /// Halfway between 250 and 10,000 lies 5,125, but 5,100 is expected, a whole number of basic
    /// points of 100. Near 6,000,000,000,000 neighbouring float values are 524,288 apart, so an
    /// amount kept in a float would not come out equal.
    /// </summary>
    [Theory]
    // The least raise is not a whole number of basic points: the bar never offers less than it.
    [InlineData(250, 10_000, 10_000, 0f, 250)]
    [InlineData(250, 10_000, 10_000, 0.5f, 5_100)]
    [InlineData(250, 10_000, 10_000, 1f, 10_000)]
    // The top of the slider is the largest raise rounded up to a whole basic point.
    [InlineData(200, 10_050, 10_050, 1f, 10_100)]
    // Stacks beyond 32 bits keep their amounts.
    [InlineData(3_000_000_000_000, 9_000_000_000_000, 9_000_000_000_000, 0.5f, 6_000_000_000_000)]
    public void The_raise_follows_the_slider_within_the_turn_s_bounds(long min, long max, long chips, float slider, long expected)
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        bar.EnableBtns(true, new NextPlayerAction { CanCall = true, CallAmount = 100, MinRaiseAmount = min, MaxRaiseAmount = max }, 100, 100, chips);

        var sent = new List<long>();
        bar.OnRaiseEvent = sent.Add;
        // The first click only opens the panel: this button gives way to AddBetBtn, and nothing is
        // sent until that one is clicked.
        bar.AddBetBtnNormal!.Click();
        Assert.True(bar.AddBtns!.Active);
        Assert.False(bar.AddBetBtnNormal.Node.Active);
        Assert.Empty(sent);

        bar.SetRaiseAmount(slider);
        // The slider's frame lights its end, where the raise takes everything the turn allows.
        Assert.Equal(slider >= 1, bar.BetSlider!.Find("Effect")!.Active);
        bar.AddBetBtn!.Click();

        Assert.Equal(expected, bar.RaiseAmount);
        // Both amounts are written where the bar's layout names them.
        Assert.EndsWith(FormatUtil.Format(expected), bar.AddBetBtn.Node.Find(MainCardPile.AmountPath)!.Get<Label>()!.Text);
        Assert.EndsWith(FormatUtil.Format(100), bar.FollowBetBtn!.Node.Find(MainCardPile.AmountPath)!.Get<Label>()!.Text);
        Assert.Equal([expected], sent);
    }

    [Fact]
    public void The_raise_panel_opens_with_its_slider_row_and_all_in_growing_in_and_closing_jumps_them_to_their_ends()
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        bar.EnableBtns(true, new NextPlayerAction { CanCall = true, CallAmount = 100, MinRaiseAmount = 200, MaxRaiseAmount = 5_000 }, 100, 100, 5_000);
        var (row, allIn) = (bar.SliderAnimation!.Node, bar.AllInBtnAnimation!.Node);

        bar.AddBetBtnNormal!.Click();
        Tick();
        Assert.InRange(row.LocalScale.X, 0.2f, 0.99f);
        Assert.InRange(allIn.LocalScale.X, 0, 0.5f);
        Tick(15);
        Assert.Equal((1f, 1f), (row.LocalScale.X, allIn.LocalScale.X));

        // The opening that follows is cut off after one frame, and no Tick comes after the second
        // closing. HideBetContainer itself therefore has to set both scales to 1, or they would be
        // read part grown.
        bar.HideBetContainer();
        bar.AddBetBtnNormal.Click();
        Tick();
        bar.HideBetContainer();
        Assert.Equal((1f, 1f), (row.LocalScale.X, allIn.LocalScale.X));
    }

    [Fact]
    public void Quick_raises_of_six_and_eight_basic_points_and_the_pot_are_usable_only_within_the_turn_s_bounds()
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        var sent = new List<long>();
        bar.OnRaiseEvent = sent.Add;
        // With a basic point of 100, six make 600, under the least raise of 700; eight make 800,
        // which fits; the pot of 1,500 is above the largest raise of 1,000. So the second button
        // alone is usable.
        bar.EnableBtns(true, new NextPlayerAction { CanCall = true, CallAmount = 200, MinRaiseAmount = 700, MaxRaiseAmount = 1_000 }, 100, 200, 5_000, 1_500);

        Assert.False(bar.PresetAddButton1!.Interactable);
        Assert.True(bar.PresetAddButton2!.Interactable);
        Assert.False(bar.PresetAddButton3!.Interactable);
        bar.PresetAddButton2.Click();
        bar.PresetAddButton3.Click();

        Assert.Equal([800], sent);
    }

    /// <summary>
    /// At half its time a circular ease-in has covered 1 - sqrt(1 - 0.25), about 0.134 of the way,
    /// so 120 * 0.866 = 103.9 units are still to rise.
    /// </summary>
    [Theory]
    // A turn dealt to the table rises into place, the buttons on a circular ease-in; a table laid out again from its record shows
    // the bar where it belongs at once.
    [InlineData(true, -120f, -103.9f)]
    [InlineData(false, 0f, 0f)]
    public void The_buttons_and_the_choices_rise_from_below_when_shown_with_animation(bool animate, float drop, float tenthIn)
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        Tick();
        // Returns how far the row stands from its resting place, negative meaning below it. With
        // framesIn at 0 the start is measured, otherwise the position after that many frames. Ten
        // more frames bring the row to rest, and that place is the reference, so the layout's own
        // coordinates do not matter.
        float Rise(Node row, Action show, int framesIn)
        {
            show();
            // A frame without time lays the bar out, as the window's next frame would.
            Stage.Tick(0);
            var start = row.AnchoredPosition.Y;
            Tick(framesIn);
            var middle = row.AnchoredPosition.Y;
            Tick(10);
            return framesIn == 0 ? start - row.AnchoredPosition.Y : middle - row.AnchoredPosition.Y;
        }
        var other = new NextPlayerAction { PlayerId = "other" };
        var own = new NextPlayerAction { PlayerId = "me", CanCall = true, CallAmount = 100, MinRaiseAmount = 200, MaxRaiseAmount = 5_000 };

        var choices = Rise(bar.PresetBtns!, () => bar.EnableBtns(false, other, 100, 100, 5_000, 0, animate), 0);
        var buttons = Rise(bar.NormalBtns!, () => bar.EnableBtns(true, own, 100, 100, 5_000, 0, animate), 0);
        // Goes back to the other player's turn, so that the next call shows the buttons anew and
        // there is a fresh rise to sample.
        bar.EnableBtns(false, other, 100, 100, 5_000, 0, animate);
        var buttonsTenthIn = Rise(bar.NormalBtns!, () => bar.EnableBtns(true, own, 100, 100, 5_000, 0, animate), 3);

        Assert.Equal((drop, drop), (choices, buttons));
        Assert.Equal(tenthIn, buttonsTenthIn, 3f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Check_and_call_each_show_exactly_when_the_turn_allows_them(bool canCheck, bool canCall)
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        bar.EnableBtns(true, new NextPlayerAction { CanCheck = canCheck, CanCall = canCall, MinRaiseAmount = 200, MaxRaiseAmount = 5_000 }, 100, 0, 5_000);

        Assert.Equal((canCheck, canCall), (bar.CheckBtn!.Node.Active, bar.FollowBetBtn!.Node.Active));
    }

    /// <summary>
    /// The least and the largest raise are both 500, which is all the chips, so a raise could only
    /// be all in and is offered by that button alone. CanCall is left false, which hides the call.
    /// </summary>
    [Fact]
    public void A_turn_that_can_only_check_or_go_all_in_offers_no_call_and_no_raise()
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        bar.EnableBtns(true, new NextPlayerAction { CanCheck = true, MinRaiseAmount = 500, MaxRaiseAmount = 500 }, 100, 0, 500);

        Assert.True(bar.IsShown);
        Assert.True(bar.CheckBtn!.Node.Active);
        Assert.False(bar.FollowBetBtn!.Node.Active);
        Assert.False(bar.AddBetBtnNormal!.Node.Active);
        Assert.True(bar.AllInBtn!.Node.Active);

        bar.EnableBtns(false, new NextPlayerAction(), 100, 0, 500);
        Assert.False(bar.IsShown);
    }

    /// <summary>
    /// A click needs its press and its release on the same button. The bar swaps the choices for
    /// the turn's buttons while the pointer is down, so letting go over the fold must not fold, and
    /// the choice left behind must not become ticked.
    /// </summary>
    [Fact]
    public void A_press_that_began_on_a_preset_and_is_let_go_on_a_turn_button_as_the_turn_arrives_clicks_neither()
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        bar.EnableBtns(false, new NextPlayerAction { PlayerId = "other" }, 100, 200, 5_000);
        Tick(10);
        var clicks = new List<string>();
        foreach (var button in new[] { bar.GiveupBtn!, bar.CheckBtn!, bar.FollowBetBtn!, bar.AddBetBtnNormal!, bar.AllInBtn! })
            button.OnClick.Add(() => clicks.Add(button.Node.Name));
        var feed = Stage.Service<InputFeed>();
        var preset = bar.CheckOrFoldToggle!;
        feed.MovePointer(HitTest.ToPixel(preset.Node, preset.Node.Rect.Center));
        feed.Press();
        Tick();

        bar.EnableBtns(true, new NextPlayerAction { CanCall = true, CallAmount = 200, MinRaiseAmount = 400, MaxRaiseAmount = 5_000 }, 100, 200, 5_000);
        Tick(10);
        var fold = HitTest.ToPixel(bar.GiveupBtn!.Node, bar.GiveupBtn.Node.Rect.Center);
        // Were the fold button covered or not yet in place, the release would miss it and the
        // empty click list would prove nothing.
        Assert.True(HitTest.Top(fold)?.IsWithin(bar.GiveupBtn.Node), "the turn's fold is in view");
        feed.MovePointer(fold);
        feed.Release();
        Tick();
        Assert.Empty(clicks);
        Assert.False(preset.IsOn);

        // A click of its own on the turn's button acts.
        feed.Click(fold);
        Tick();
        Assert.Equal(["GiveupBtn"], clicks);
    }

    [Fact]
    public void A_check_or_call_ticked_for_one_amount_is_cleared_when_the_call_grows_and_the_other_choices_stay()
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        var waiting = new NextPlayerAction { PlayerId = "other" };
        bar.EnableBtns(false, waiting, 100, 200, 5_000);
        Assert.True(bar.PresetBtns!.Active);
        bar.CheckOrCallToggle!.IsOn = true;
        bar.CallAnyOrAllInToggle!.IsOn = true;

        // With the same 200 to call, the tick has to survive. The rise to 600 below clears it,
        // because it was given for the smaller amount, while call-any does not depend on the
        // amount and stays.
        bar.EnableBtns(false, waiting, 100, 200, 5_000);
        Assert.True(bar.CheckOrCallToggle.IsOn);

        bar.EnableBtns(false, waiting, 100, 600, 5_000);
        Assert.False(bar.CheckOrCallToggle.IsOn);
        Assert.True(bar.CallAnyOrAllInToggle.IsOn);

        // Hiding the choices with true also drops their ticks, including the call-any that
        // outlived the larger call.
        bar.HidePresetBtns(true);
        Assert.False(bar.CallAnyOrAllInToggle.IsOn);
        Assert.False(bar.PresetBtns.Active);
    }

    [Fact]
    public void The_raise_panel_offers_its_fixed_amounts_half_and_quarter_only_within_the_turn_s_bounds()
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        var sent = new List<long>();
        bar.OnRaiseEvent = sent.Add;
        // Chips of 9,000 and a largest raise of 5,000 tell the two apart: half and quarter come to
        // 2,500 and 1,250, so they are taken from the raise and not from the chips.
        bar.EnableBtns(true, new NextPlayerAction { CanCall = true, CallAmount = 200, MinRaiseAmount = 400, MaxRaiseAmount = 5_000 }, 100, 200, 9_000);

        bar.AddBetBtnNormal!.Click();
        Button[] fixedRaises = [bar.AddBtn1!, bar.AddBtn2!, bar.AddBtn3!, bar.AddBtn4!, bar.AddBut5!];
        Assert.Equal([false, true, true, true, true], fixedRaises.Select(button => button.Interactable));
        Assert.False(bar.PresetAddBtns!.Active);
        foreach (var button in fixedRaises.Append(bar.RaiseHalfBtn!).Append(bar.RaiseQuarterBtn!))
            button.Click();

        // Amounts stand in click order. AddBtn1 is not interactable and adds nothing, the next
        // four buttons give the first four amounts, and half and quarter the last two. A raise of
        // exactly 5,000 is allowed, so the upper bound is inclusive.
        Assert.Equal([5_000, 2_500, 1_000, 500, 2_500, 1_250], sent);
    }

    [Theory]
    // Nothing to call: check/call only checks. A call of all the chips or more: only call-any, as all in.
    [InlineData(0, true, "Check", "Call any")]
    [InlineData(300, true, "Call 300", "Call any")]
    [InlineData(5_000, false, "", "All in")]
    public void The_choices_for_the_coming_turn_name_what_they_will_do(long follow, bool checkOrCall, string checkOrCallCaption, string callAnyCaption)
    {
        var bar = Templates.Instantiate(MainCardPile.Key, Scenes.Root)!.Get<MainCardPile>()!;
        bar.EnableBtns(false, new NextPlayerAction { PlayerId = "other" }, 100, follow, 5_000);

        // A call of 5,000 takes all the chips, so this toggle is hidden and its caption is not
        // read; call-any then stands for going all in.
        Assert.Equal(checkOrCall, bar.CheckOrCallToggle!.Node.Active);
        if (checkOrCall)
            Assert.Equal(checkOrCallCaption, Caption(bar.CheckOrCallToggle));
        Assert.Equal(callAnyCaption, Caption(bar.CallAnyOrAllInToggle!));

        // Each choice has two captions, of which one is shown; the call's amount sits at "Call/Container/Value".
        static string Caption(Engine.Widgets.Toggle toggle) => toggle.Node.Find("Check") is { } check
            ? (check.Active ? check : toggle.Node.Find("Call/" + MainCardPile.AmountPath)!).Get<Label>()!.Text
            : toggle.Node.Find("CallAny") is { Active: true } callAny ? callAny.Get<Label>()!.Text : toggle.Node.Find("AllIn")!.Get<Label>()!.Text;
    }
}
