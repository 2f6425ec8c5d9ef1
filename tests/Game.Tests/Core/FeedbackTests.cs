/*
 * Tests the feedback shown over the game: toasts, the loading overlay and the alerts, as made by
 * the UIUtil helpers. Toasts are gathered in TipDialog.Instance, whose Items keep the order of
 * creation while the children of ListRoot give the order on screen; the shared overlay is held in
 * UIUtil.Loading. Tests move time on with Tick for frames and Pass for seconds, then read the
 * state of the widgets. Placement tests compare world rectangles after a second, so that the
 * toasts have had time to move into place.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Tests.Core;

public sealed class FeedbackTests : KitTest
{
    [Fact]
    public void The_same_text_toasts_once_and_a_different_one_stacks_above_it()
    {
        var first = UIUtil.ShowTipError("Network error")!;
        Tick();
        // While the first toast is up, the same text returns that toast instead of adding another.
        Assert.Same(first, UIUtil.ShowTipError("Network error"));
        var second = UIUtil.ShowTipError("Operation failed:full")!;

        var tips = TipDialog.Instance!;
        Assert.Equal([first, second], tips.Items);
        // The newer toast comes first among the children, the reverse of Items.
        Assert.Equal([second.Node, first.Node], tips.ListRoot!.Children.Where(n => n.Active));
    }

    [Fact]
    public void A_toast_too_long_for_one_line_takes_a_second_rather_than_losing_its_end()
    {
        // The tip with its address is long enough to wrap, while the short one measures a single
        // line. The factor 1.5 below lies between the height of one line and that of two.
        var copied = UIUtil.ShowTip(string.Format(Game.Init.WebBrowserUtil.AddressCopiedTip, "https://zenthra.example/survey"))!;
        var plain = UIUtil.ShowTip("Invitation sent")!;
        Tick();
        Label Text(TipItem toast) => toast.Node.Find(TipItem.TextPath)!.Get<Label>()!;

        // Cut to one line, the long text would measure as tall as the short one.
        Assert.True(Text(copied).PreferredHeight > Text(plain).PreferredHeight * 1.5f);
    }

    [Fact]
    public void Toasts_go_by_themselves_and_then_the_text_may_toast_again()
    {
        var toast = UIUtil.ShowTip("Invitation sent", duration: 2.5f)!;
        // This stops at 3.8 seconds, just short of the 4.0 at which closing is due. The next pass
        // reaches 4.2, when the toast is closing, and the last 5.3, when it is gone.
        Pass(0.5f + 1 + 2.5f - 0.2f);
        Assert.True(toast.IsAlive);
        Assert.False(toast.IsClosing);

        Pass(0.4f);
        Assert.True(toast.IsClosing);
        Pass(1.1f);
        Assert.False(toast.IsAlive);
        // The text is free again once its toast is gone, so this call makes a new one.
        Assert.NotSame(toast, UIUtil.ShowTip("Invitation sent"));
    }

    [Theory]
    [InlineData(120)]
    [InlineData(300)]
    [InlineData(600)]
    [InlineData(720)]
    [InlineData(780)]
    [InlineData(840)]
    [InlineData(900)]
    public void Toasts_leave_a_dialogs_title_close_button_and_buttons_uncovered(float contentHeight)
    {
        // The height varies from 120 to 900, which changes how much room is left around the window
        // for the toasts.
        var content = new Node("Content") { SizeDelta = new(1200, contentHeight) }.MinSize(1200, contentHeight);
        var ok = Ui.Button("OK", () => { }).Node;
        var window = ShowWindow(content, ok);
        // Two toasts, since a place that is clear for one may not be clear for a stack.
        var toasts = new[] { UIUtil.ShowTipError("Network error")!, UIUtil.ShowTipWarn("Empty data")! };
        Pass(1);

        var frame = window.Find("Frame")!;
        foreach (var piece in new[] { frame.Find("Title")!, frame.Find("Close")!, ok })
        {
            foreach (var toast in toasts)
                Assert.False(toast.Node.WorldRect.Overlaps(piece.WorldRect), $"a toast {toast.Node.WorldRect} covers the {piece.Name} {piece.WorldRect}");
        }
    }

    [Fact]
    public void Toasts_leave_the_daily_sign_ins_title_and_close_button_uncovered()
    {
        var panel = UIUtil.CreateDialog<Game.Player.SignIn.SignPanel>(Game.Player.SignIn.SignPanel.Key)!;
        panel.Show(null);
        var toasts = new[] { UIUtil.ShowTipSuccess(ConstMessage.API_DONE_OK)!, UIUtil.ShowTipError("Network error")! };
        Pass(1);

        // This panel calls its frame "Background", where a window from Ui.Window has "Frame".
        var frame = panel.Node.Find("Background")!;
        foreach (var piece in new[] { frame.Find("Title")!, frame.Find("Close")! })
        {
            foreach (var toast in toasts)
                Assert.False(toast.Node.WorldRect.Overlaps(piece.WorldRect), $"a toast {toast.Node.WorldRect} covers the {piece.Name} {piece.WorldRect}");
        }
    }

    [Fact]
    public void Toasts_leave_the_sign_in_screens_title_uncovered_though_its_panel_is_no_dialog()
    {
        var screen = Templates.Instantiate(Game.Init.LoginManager.SceneKey, Scenes.Root)!;
        var toast = UIUtil.ShowTip("Please agree to the privacy policy first")!;
        Pass(1);

        // With no dialog shown, the ToastClearFrame component in the screen marks the frame whose
        // title the toast has to keep clear of.
        var title = screen.GetInChildren<ToastClearFrame>()!.Node.Find("Title")!;
        Assert.False(toast.Node.WorldRect.Overlaps(title.WorldRect), $"the toast {toast.Node.WorldRect} covers the title {title.WorldRect}");
    }

    [Fact]
    public void Toasts_go_back_to_the_top_when_the_dialog_closes()
    {
        var window = ShowWindow(new Node("Content").MinSize(1200, 500));
        var toast = UIUtil.ShowTip("Invitation sent")!;
        Pass(1);
        // Remembered to prove that the open dialog had really moved the toast; otherwise the check
        // of the top position could pass without any move back.
        var clear = toast.Node.WorldRect;

        window.Require<Dialog>().Close();
        Tick();
        Assert.NotEqual(clear, toast.Node.WorldRect);
        // The toast's upper edge lies TopOffset below that of the TipDialog node, compared to one
        // decimal place.
        Assert.Equal(TipDialog.Instance!.Node.WorldRect.YMax - TipDialog.TopOffset, toast.Node.WorldRect.YMax, 1);
    }

    [Fact]
    public void Only_a_toast_with_a_click_action_takes_the_pointer()
    {
        var clicks = 0;
        var under = ShowWindow(new Node("Content").MinSize(1200, 800));
        // A button over the whole window, beneath the toasts, counts the clicks that pass through
        // them.
        var face = under.AddChild(new Node("Face").FillParent());
        face.Add(new Image());
        face.Add(new Button()).OnClick.Add(() => clicks++);
        var plain = UIUtil.ShowTip("Invitation sent")!;
        Pass(1);

        var feed = Stage.Service<InputFeed>();
        // Aimed at the middle of a toast without an action, the click falls through to the button,
        // so the count becomes 1.
        feed.Click(HitTest.ToPixel(plain.Node, plain.Node.Rect.Center));
        Tick();
        Assert.Equal(1, clicks);

        TipItem? tapped = null;
        // With an action the toast takes the click itself, and the count stays at 1. The duration
        // of 30 keeps it up while it is tested.
        var clickable = UIUtil.ShowTipWarn("All in is advised", item => tapped = item, 30, fixOnTop: true)!;
        Pass(1);
        feed.Click(HitTest.ToPixel(clickable.Node, clickable.Node.Rect.Center));
        Tick();
        Assert.Same(clickable, tapped);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The window's own close action does nothing, so tests close it through its Dialog component.
    /// The dialog is added and the window placed under the dialog canvas before Show.
    /// </summary>
    private static Node ShowWindow(params Node[] content)
    {
        var window = Ui.Window("Records", () => { }, content);
        window.Add(new Dialog());
        UIUtil.GetDialogCanvas().AddChild(window);
        window.Require<Dialog>().Show();
        return window;
    }

    [Fact]
    public void Pinned_toasts_stay_first()
    {
        var pinned = UIUtil.ShowTipWarn("All in is advised", duration: 30, fixOnTop: true)!;
        var later = UIUtil.ShowTip("Invitation sent")!;
        var alsoPinned = UIUtil.ShowTipSuccess("Done successfully", fixOnTop: true)!;

        // Pinned toasts come first, the newest of them leading; the unpinned one stays behind
        // both, though it is newer than the first pinned one.
        Assert.Equal([alsoPinned.Node, pinned.Node, later.Node], TipDialog.Instance!.ListRoot!.Children.Where(n => n.Active));
    }

    [Fact]
    public void A_closed_toast_fades_once_and_its_click_reaches_the_caller()
    {
        TipItem? clicked = null;
        var toast = UIUtil.ShowTip("Tap to see", item => clicked = item)!;
        Tick();
        toast.Get<Engine.Widgets.Button>()!.Click();
        Assert.Same(toast, clicked);

        toast.Close();
        // The second call comes while the toast is already closing and must not start the fade
        // again: it is gone 1.1 seconds later.
        toast.Close();
        Pass(1.1f);
        Assert.False(toast.IsAlive);
    }

    /// <summary>
    /// Null and empty text give the same general message; other text is appended after "Operation
    /// failed:".
    /// </summary>
    [Theory]
    [InlineData(null, "The operation failed")]
    [InlineData("", "The operation failed")]
    [InlineData("Room full", "Operation failed:Room full")]
    public void Handle_errors_name_the_server_message(string? error, string shown)
    {
        UIUtil.ShowHandleError(error);
        Assert.Equal(shown, Assert.Single(TipDialog.Instance!.Items).Content);
    }

    [Fact]
    public void The_shared_overlay_offers_retry_after_ten_seconds_with_support_from_the_start()
    {
        UIUtil.ShowLoading();
        var loading = UIUtil.Loading!;
        Assert.True(loading.SupportBtn!.Node.Active);
        Assert.False(loading.RetryBtn!.Node.Active);

        Pass(9.5f);
        // Asking again at 9.5 seconds returns the same overlay and does not restart its count: at
        // 10.1 the retry button is there, which a fresh count would still hide.
        UIUtil.ShowLoading();
        Assert.Same(loading, UIUtil.Loading);
        Assert.False(loading.RetryBtn.Node.Active);
        Pass(0.6f);
        Assert.True(loading.RetryBtn.Node.Active);

        UIUtil.HideLoading();
        // Hiding twice must be harmless, as the second call finds no overlay left.
        UIUtil.HideLoading();
        Assert.Null(UIUtil.Loading);
    }

    [Fact]
    public void A_waiting_overlay_runs_its_action_once_when_the_condition_holds()
    {
        var (ready, runs) = (false, 0);
        var loading = UIUtil.ShowLoading(() => ready, () => runs++)!;
        Pass(3);
        Assert.Equal(0, runs);

        ready = true;
        // A second spans many frames in which the condition holds, so a count of 1 shows that the
        // wait ends with the first success.
        Pass(1);
        Assert.Equal(1, runs);
        // Passes whether the overlay was destroyed or merely hidden.
        Assert.False(loading.IsAlive && loading.IsShown);
    }

    [Fact]
    public void A_waiting_overlay_gives_up_after_ten_seconds_and_its_button_cancels()
    {
        var (ready, runs, cancelled) = (false, 0, false);
        var loading = UIUtil.ShowLoading(() => ready, () => runs++, showCancel: false, onCancel: () => cancelled = true)!;
        // With showCancel false the button starts hidden and appears when the wait runs out after
        // ten seconds.
        Assert.False(loading.RetryBtn!.Node.Active);
        Pass(10.1f);
        Assert.True(loading.RetryBtn.Node.Active);
        Assert.False(loading.IsWaiting);

        // The condition comes true after the overlay gave up, so the action must not run any more;
        // the button then calls onCancel.
        ready = true;
        Pass(1);
        Assert.Equal(0, runs);
        loading.RetryBtn.Click();
        Assert.True(cancelled);
    }

    [Fact]
    public void An_alert_without_cancel_runs_its_action_on_ok_and_closes()
    {
        var clicks = 0;
        var alert = UIUtil.ShowAlert("Are you sure to leave the table?", () => clicks++)!;
        Assert.False(alert.NoBtn!.Node.Active);
        Assert.False(alert.ServicesBtn!.Node.Active);
        Assert.Equal("Are you sure to leave the table?", alert.Message!.Text);

        alert.YesBtn!.Click();
        Assert.Equal(1, clicks);
        Assert.False(alert.IsShown);
    }

    [Fact]
    public void A_count_down_alert_hides_its_count_at_zero_and_stays_open()
    {
        var alert = UIUtil.ShowCountDownAlert("Reconnecting", null, 3)!;
        // The count sits in a parent node, and it is that node which is hidden at zero, together
        // with whatever else it holds.
        var holder = alert.CountDownText!.Node.Parent!;
        Assert.True(holder.Active);
        Assert.Equal("3", alert.CountDownText.Text!.Text);
        Pass(3.1f);
        Assert.False(holder.Active);
        Assert.True(alert.IsShown);

        // A count that starts at zero is hidden from the beginning, with no time passing.
        var zero = UIUtil.ShowCountDownAlert("Reconnecting", null, 0)!;
        Assert.False(zero.CountDownText!.Node.Parent!.Active);
    }

    [Fact]
    public void The_two_choice_alert_hands_itself_to_the_chosen_action()
    {
        AlertDialog? chosen = null;
        // The first action does nothing, so chosen can be set only by the second button, which
        // passes the alert to its action and closes it.
        var alert = UIUtil.ShowSelectedAlert("Unable to connect", _ => { }, a => chosen = a, "Retry", "Change server")!;
        Assert.Equal("Change server", alert.Type2Text!.Text);
        alert.Type2!.Click();
        Assert.Same(alert, chosen);
        Assert.False(alert.IsShown);
    }

    [Fact]
    public void Custom_and_cancel_labels_replace_the_ok_label()
    {
        var alert = UIUtil.ShowAlert("Update", customYesText: "Update now")!;
        Assert.Equal("Update now", alert.YesCustomText!.Text);
        Assert.False(alert.YesBtn!.Node.Find(AlertDialog.OkLabelName)!.Active);

        var other = UIUtil.ShowAlert("Signing in")!;
        // Set after the alert is already shown, it swaps the labels at once, without a tick.
        other.ShowCancelText = true;
        Assert.True(other.YesBtn!.Node.Find(AlertDialog.CancelLabelName)!.Active);
        Assert.False(other.YesBtn.Node.Find(AlertDialog.OkLabelName)!.Active);
    }
}
