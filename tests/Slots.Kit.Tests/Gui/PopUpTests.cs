/*
 * Drives pop-up windows through a GuiController on the test stage: opening, animating, closing,
 * callbacks and sounds. The constructor places the controller and runs one frame, so that each
 * test starts with it at work. Window and MessageBox build templates in code, and the controller's
 * Show methods turn them into open windows. Opening and closing take several frames, so where an
 * assertion stands between the ticks is part of what it checks.
 */
using Engine.Graphics;
using Engine.Sound;
using Engine.Widgets;

namespace Slots.Kit.Tests.Gui;

public class PopUpTests : KitTest
{
    private readonly GuiController _gui;

    public PopUpTests()
    {
        _gui = Place<GuiController>(name: "gui");
        _gui.Node.FillParent();
        Tick();
    }

    /// <summary>A window template of the screen's size with a background and a 400 x 300 panel holding a button.</summary>
    private static T Window<T>(WindowOpions? options = null) where T : PopUpsController, new()
    {
        var root = new Node("window").FillParent();
        var background = root.AddChild(new Node("background")).FillParent();
        background.Add(new Image { Color = new(0, 0, 0, 0.5f) });
        var panel = root.AddChild(new Node("panel") { SizeDelta = new(400, 300) });
        panel.Add(new Image());
        panel.AddChild(new Node("ok")).Add(new Button());
        root.Add(new GuiFader_v2 { winOptions = options ?? new(), backGround = background, guiPanel = panel });
        // The description is the key by which the look-ups by description find a window or its
        // template. Windows opened from one template share it.
        return root.Add(new T { description = "win" });
    }

    /// <summary>
    /// Extends the plain window with three answer buttons and a caption, all under the panel so
    /// that paths such as panel/yes find them. The ok button that Window made stays beside them.
    /// </summary>
    private static WarningMessController MessageBox()
    {
        var box = Window<WarningMessController>();
        foreach (var name in new[] { "yes", "no", "cancel" })
            box.Node.Find("panel")!.AddChild(new Node(name)).Add(new Button());
        (box.yesButton, box.noButton, box.cancelButton) =
            (box.Node.Find("panel/yes")!.Get<Button>(), box.Node.Find("panel/no")!.Get<Button>(), box.Node.Find("panel/cancel")!.Get<Button>());
        box.caption = box.Node.Find("panel")!.AddChild(new Node("caption")).Add(new Label());
        return box;
    }

    [Fact]
    public void A_yes_no_box_hides_cancel_and_no_runs_only_its_callback_once_the_box_has_gone()
    {
        _gui.MessageWindowPrefab = MessageBox();
        var heard = new List<string>();
        // The no callback records HasNoPopUp at the moment it runs, so the text "no True" proves
        // that the box had already left the list.
        var box = _gui.ShowMessageWithYesNoButton("Leave?", "Sure?", () => heard.Add("yes"), () => heard.Add($"no {_gui.HasNoPopUp}"))!;
        Tick(3);
        Assert.Equal((true, true, false), (box.yesButton!.Node.Active, box.noButton!.Node.Active, box.cancelButton!.Node.Active));
        Assert.Equal("Leave?", box.Caption);
        Assert.True(box.IsVisible);

        // Both clicks come before a frame passes. The first one settles the answer and the second
        // is dropped, and nothing is heard until the closing fade has run.
        box.No_Click();
        box.Yes_Click();
        Assert.Empty(heard);
        Tick(3);

        Assert.Equal(["no True"], heard);
        Assert.False(box.Node.IsAlive);
    }

    [Fact]
    public void A_timed_message_says_its_time_is_up_before_it_closes_and_leaves_the_list_when_its_fade_ends()
    {
        _gui.MessageWindowPrefab = MessageBox();
        var said = new List<bool>();
        var shown = _gui.ShowMessage("Bonus", "Free spins", 1.5f, () => said.Add(_gui.HasNoPopUp))!;
        var ok = shown.Node.Find("panel/ok")!.Get<Button>()!;
        // Five frames of 0.25 s make 1.25 s, short of the 1.5 s asked for. The sixth reaches 1.5 s
        // and runs the callback, and the seventh ends the fade.
        Tick(5, 0.25f);
        Assert.Equal((true, true), (shown.IsVisible, ok.Interactable));
        Assert.Empty(said);
        Tick(1, 0.25f);
        // The recorded false means that the window was still in the list when its callback ran. It
        // is still visible then too, but its button no longer takes presses.
        Assert.Equal([false], said);
        Assert.Single(_gui.PopupsList);
        Assert.Equal((true, false), (shown.IsVisible, ok.Interactable));
        Tick(1, 0.25f);

        Assert.True(_gui.HasNoPopUp);
        Assert.False(shown.yesButton!.Node.Active);
    }

    [Fact]
    public void A_window_closes_once_and_two_windows_keep_the_list_busy_until_both_have_gone()
    {
        var template = Window<PopUpsController>();
        var closed = 0;
        // Only this first window gets a close callback, so the count below belongs to it alone.
        var first = _gui.ShowPopUp(template, () => closed++)!;
        var second = _gui.ShowPopUp(template)!;
        Tick(3);
        Assert.True(first.Node.Find("panel/ok")!.Get<Button>()!.Interactable);

        first.CloseWindow();
        // Closing again while the window is on its way out must not run the callback a second
        // time.
        first.CloseWindow();
        Tick(3);
        Assert.Equal(1, closed);
        Assert.False(_gui.HasNoPopUp);
        // Both windows are called "win", so once the first has gone the look-up has to give the
        // second. With none left it gives null and logs the miss.
        Assert.Same(second, _gui.GetPopUpWindowByDescription("win"));

        second.CloseWindow();
        Tick(3);
        Assert.True(_gui.HasNoPopUp);
        Assert.Null(_gui.GetPopUpWindowByDescription("win"));
        Assert.Contains("Window not found : win", Said);
    }

    [Fact]
    public void A_panel_placed_outside_on_the_left_slides_in_to_the_centre()
    {
        // The first animation brings the panel in and the second takes it out. instantiatePosition
        // sets where the panel stands before the first of them starts.
        var options = new WindowOpions(new MoveAnim { toPosition = Position.Center }, new MoveAnim { toPosition = Position.RightMiddleOut })
        {
            instantiatePosition = Position.LeftMiddleOut,
        };
        var window = _gui.ShowPopUp(Window<PopUpsController>(options))!;
        var panel = window.Node.Find("panel")!;
        // Read before any frame has run: the panel's right edge must not pass the window's left
        // edge. The 0.01 allows for rounding in the float rectangles.
        Assert.True(panel.WorldRect.Max.X <= window.Node.WorldRect.Min.X + 0.01f, $"{panel.WorldRect} in {window.Node.WorldRect}");
        Tick(3);

        Assert.Equal(window.Node.WorldRect.Center, panel.WorldRect.Center);
        window.CloseWindow();
        Tick(3);
        Assert.False(panel.Active);
    }

    [Fact]
    public void A_window_opened_at_a_point_stands_there_and_an_as_is_move_out_returns_the_panel_where_it_came_in()
    {
        // The move out names no toPosition, and with that default the panel goes back to the point
        // where it was placed.
        var options = new WindowOpions(new MoveAnim { toPosition = Position.Center }, new MoveAnim());
        var window = _gui.ShowPopUp(Window<PopUpsController>(options), _gui.Node, new Vector3(100, 200, 5), null, null)!;
        var panel = window.Node.Find("panel")!;
        // The x and y of the given point are kept, but its z of 5 is not: the panel stands at z 0.
        Assert.Equal(new Vector3(100, 200, 0), panel.Position);
        Tick(3);
        window.CloseWindow();
        Tick(3);

        Assert.Equal(new Vector3(100, 200, 0), panel.Position);
    }

    [Theory]
    [InlineData(ScaleType.Top)]
    [InlineData(ScaleType.Left)]
    [InlineData(ScaleType.CenterXY)]
    public void A_panel_scaling_open_keeps_its_edge_in_place(ScaleType kind)
    {
        var options = new WindowOpions(new ScaleAnim { scaleType = kind }, new ScaleAnim { scaleType = kind });
        var window = _gui.ShowPopUp(Window<PopUpsController>(options))!;
        var panel = window.Node.Find("panel")!;
        Tick();
        // Taken after one frame, while the panel is still growing, and compared below with the
        // finished rectangle.
        var half = panel.WorldRect;
        Tick(2);
        var full = panel.WorldRect;

        Assert.Equal(Vector3.One, panel.LocalScale);
        // Each kind is judged by the coordinate that must not move: the top edge for Top, the left
        // edge for Left and the centre's x for CenterXY. The comparison is to two decimals.
        var kept = kind switch
        {
            ScaleType.Top => (half.Max.Y, full.Max.Y),
            ScaleType.Left => (half.Min.X, full.Min.X),
            _ => (half.Center.X, full.Center.X),
        };
        Assert.Equal(kept.Item1, kept.Item2, 2);
    }

    [Fact]
    public void A_fade_brings_the_alphas_back_to_what_they_were()
    {
        var window = _gui.ShowPopUp(Window<PopUpsController>())!;
        var background = window.Node.Find("background")!.Get<Image>()!;
        Tick();
        // One frame takes the alpha to half of the template's 0.5. The fade must then end at
        // exactly that 0.5 and not at full opacity.
        Assert.Equal(0.25f, background.Color.A, 3);
        Tick(2);

        Assert.Equal(0.5f, background.Color.A);
    }

    [Fact]
    public void A_window_without_its_own_sound_plays_the_masters_open_sound_after_a_fifth_of_a_second()
    {
        var open = new SoundItem("open", new SoundClip(0.1f, () => new float[10]));
        Place<SoundMaster>(m => m.openWindow = open);
        Tick();
        var played = new List<string>();
        Stage.Service<Mixer>().Played += played.Add;
        _gui.ShowPopUp(Window<PopUpsController>());
        var quiet = Window<PopUpsController>();
        // With playOpen off this window must stay silent, so the single "open" at the end comes
        // from the first window.
        quiet.playOpen = false;
        _gui.ShowPopUp(quiet);
        Tick();
        // One frame is 0.1 s, before the sound is due. Two more make 0.3 s, which is past the
        // delay of 0.2 s.
        Assert.Empty(played);
        Tick(2);

        Assert.Equal(["open"], played);
    }

    [Fact]
    public void An_effect_without_a_time_stays_and_its_action_never_runs_and_one_with_a_time_goes()
    {
        var ran = 0;
        // A time of 0 means that the effect has no end, so its action has no moment to run at. The
        // 0.8 s ticked below outlast the 0.5 s of the other.
        var staying = _gui.CreateAnimationWindows(new Node("sparkle"), 0, () => ran++)!;
        var going = _gui.CreateAnimationWindows(new Node("burst"), 0.5f, () => ran++)!;
        Tick(8);

        Assert.True(staying.IsAlive);
        Assert.False(going.IsAlive);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_second_controller_leaves_and_the_standalone_names_reach_the_same_templates()
    {
        // The first controller is still alive, so this one has to remove its own node during its
        // first frame.
        var second = Place<Varnel.GuiController>(name: "second");
        Tick();
        Assert.False(second.Node.IsAlive);

        // The first controller must be gone before the next is placed, or the newcomer would leave
        // just as the second did.
        _gui.Node.DestroyNow();
        var standalone = Place<Varnel.GuiController>(name: "standalone");
        Tick();
        var template = Window<PopUpsController>();
        standalone.popUpTemplates = [template];
        Assert.Same(template, standalone.GetPopUpTemplateByDescription("win"));
        Assert.NotNull(standalone.ShowPopUpByDescription("win"));
        // The instance made under the standalone name is also the one that the kit's own
        // GuiController.Instance gives.
        Assert.Same(standalone, GuiController.Instance);
    }

    [Fact]
    public void A_hall_window_clicks_as_it_closes_and_destroys_itself_though_no_controller_opened_it()
    {
        var click = new SoundItem("click", new SoundClip(0.1f, () => new float[10]));
        Place<SoundMaster>(m => m.buttonClick = click);
        Tick();
        var played = new List<string>();
        Stage.Service<Mixer>().Played += played.Add;
        // The open and close sounds are off, which leaves the click as the only sound to hear.
        // isCloseDestory makes the window destroy its own node after closing.
        var template = Window<PopUpsController>();
        (template.isCloseDestory, template.clickOnClose, template.playOpen, template.playClose) = (true, true, false, false);
        // The template is copied by hand instead of through a Show method, so the controller knows
        // nothing of this window and cannot clean it up.
        var window = template.Node.Copy(_gui.Node).Get<PopUpsController>()!;
        window.ShowWindow();
        Tick(3);

        window.CloseWindow();
        // The second close must add no second click.
        window.CloseWindow();
        Tick(4);

        Assert.Equal(["click"], played);
        Assert.False(window.Node.IsAlive);
    }
}
