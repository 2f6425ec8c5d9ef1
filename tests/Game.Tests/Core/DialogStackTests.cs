/*
 * Exercises the stack of shown dialogs: sorting orders, pausing and resuming, vetoes, raising,
 * delayed showing and closing, and which dialog a click reaches. Make puts a dialog, plain or
 * Watched, hidden under the dialog canvas, and the test then drives it with Show, Close, Toggle or
 * Raise. Results are read from the static Dialog.Stack and Dialog.Top and from each dialog's own
 * state. Tests about animation swap the show and close tweens for ones that note their names in a
 * list, so the order of entries tells what was hidden and shown again.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Tests.Core;

public sealed class DialogStackTests : KitTest
{
    [Fact]
    public void Sorting_orders_follow_the_places_on_the_stack()
    {
        var (a, b, c) = (Make(), Make(), Make());
        Assert.False(a.Node.Active);

        a.Show();
        // A lone dialog gets 1001. With three on the stack the orders are 1000 plus ten for each
        // place above the bottom: 1000, 1010, 1020.
        Assert.Equal(1001, a.Canvas.SortingOrder);
        b.Show();
        c.Show();
        Assert.Equal([1000, 1010, 1020], new[] { a, b, c }.Select(d => d.Canvas.SortingOrder));
        Assert.Equal([a, b, c], Dialog.Stack);

        c.Close();
        Assert.Equal([1000, 1010], new[] { a, b }.Select(d => d.Canvas.SortingOrder));
        Assert.Same(b, Dialog.Top);
        // A closed dialog is hidden by its disabled canvas while its node stays active, unlike one
        // not yet shown, whose node is inactive.
        Assert.True(c.Node.Active);
        Assert.False(c.Canvas.Enabled);
    }

    [Fact]
    public void The_top_takes_the_clicks_and_the_covered_one_pauses_until_the_top_leaves()
    {
        var (settings, servers) = (new Watched(), new Watched());
        Make(settings).Show();
        Make(servers).Show();

        Assert.True(settings.IsPaused);
        Assert.False(servers.IsPaused);
        Assert.Same(servers, settings.PausedBy);
        Assert.True(servers.Canvas.SortingOrder > settings.Canvas.SortingOrder);

        // Closing the top hands the closed dialog to OnResume of the one beneath, just as showing
        // it handed it to OnPause.
        servers.Close();
        Assert.False(settings.IsPaused);
        Assert.Same(servers, settings.ResumedBy);
    }

    [Fact]
    public void A_shown_dialog_is_not_raised_and_closing_one_beneath_the_top_changes_no_other()
    {
        var (bottom, middle, top) = (new Watched(), new Watched(), new Watched());
        var asked = 0;
        foreach (var dialog in new[] { bottom, middle, top })
            Make(dialog).Show();
        // Set after the first showing, so the counter would move only if the second Show asked for
        // permission again. It stays 0 because a dialog already on the stack is left in its place.
        bottom.Showed = _ => ++asked > 0;

        bottom.Show();
        Assert.Same(top, Dialog.Top);
        Assert.Equal(0, asked);

        middle.Close();
        Assert.Equal([bottom, top], Dialog.Stack);
        // The bottom dialog is still covered by the top one, so it gets no resume when the middle
        // one leaves.
        Assert.Null(bottom.ResumedBy);
        Assert.Same(top, Dialog.Top);

        // Once closed, the middle dialog is off the stack, so showing it puts it on top and pauses
        // the former top.
        middle.Show();
        Assert.Same(middle, Dialog.Top);
        Assert.Same(middle, top.PausedBy);
    }

    [Fact]
    public void Vetoes_leave_every_state_as_it_was()
    {
        var dialog = Make();
        // A Showed handler that returns false stops the dialog before it enters the stack; a
        // Closed handler that returns false keeps it shown and on top.
        dialog.Showed = _ => false;
        dialog.Show();
        Assert.Empty(Dialog.Stack);

        dialog.Showed = null;
        dialog.Show();
        dialog.Closed = _ => false;
        dialog.Close();
        Assert.True(dialog.IsShown);
        Assert.Same(dialog, Dialog.Top);
    }

    [Fact]
    public void Close_destroys_only_with_the_flag_and_a_never_shown_dialog_stays_hidden()
    {
        var hidden = Make();
        hidden.Close();
        Assert.True(hidden.IsAlive);

        var doomed = Make();
        // The flag works even on a dialog that was not shown before. The tick lets the destruction
        // take effect before IsAlive is read.
        doomed.DestroyOnClose = true;
        doomed.Close();
        Tick();
        Assert.False(doomed.IsAlive);

        // The earlier Close on the hidden dialog left no trace, so the first Toggle shows it, the
        // second hides it and the third shows it again.
        hidden.Toggle();
        Assert.True(hidden.IsShown);
        hidden.Toggle();
        Assert.False(hidden.IsShown);
        hidden.Toggle();
        Assert.True(hidden.IsShown);
    }

    [Fact]
    public void A_destroyed_dialog_leaves_the_stack_without_resuming_the_one_beneath()
    {
        var (beneath, above) = (new Watched(), new Watched());
        Make(beneath).Show();
        Make(above).Show();

        // Destroying the node does not go through Close: the dialog leaves the stack, but the one
        // beneath stays paused and its OnResume is not called.
        above.Node.Destroy();
        Tick();

        Assert.Equal([beneath], Dialog.Stack);
        Assert.True(beneath.IsPaused);
        Assert.Null(beneath.ResumedBy);
    }

    [Fact]
    public void Covering_animates_only_under_a_full_screen_dialog()
    {
        var covered = Make();
        var played = new List<string>();
        covered.Node.WithTween(Dialog.ShowTween, n => Played(n, "show"));
        covered.Node.WithTween(Dialog.CloseTween, n => Played(n, "close"));
        covered.Show();

        var small = Make();
        small.Show();
        small.Close();
        // Still empty after covered.Show() and a small dialog coming and going, so the entries
        // further down come from the full-screen dialog alone.
        Assert.Empty(played);

        var full = Make();
        full.IsFull = true;
        full.Show();
        full.Close();
        // Covering plays the close tween of the dialog beneath, and uncovering plays its show
        // tween, though it was on the stack throughout.
        Assert.Equal(["close", "show"], played);

        // Notes the name when the tween is asked for, so entries appear without waiting for the
        // 0.1 seconds to run.
        Tween Played(Node node, string id)
        {
            played.Add(id);
            return node.ScaleTo(1, 0.1f);
        }
    }

    /// <summary>
    /// A full-screen dialog that leaves from beneath a small one, as a reward leaves from under a deposit notice or an alert, gives
    /// back the dialog it hid at once, and only once; one still covered by another full-screen dialog stays hidden.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dialog_hidden_by_a_full_screen_one_shows_again_when_that_one_leaves_from_beneath_the_top(bool anotherFullStays)
    {
        var covered = Make();
        var played = new List<string>();
        covered.Node.WithTween(Dialog.ShowTween, n => Played(n, "show"));
        covered.Node.WithTween(Dialog.CloseTween, n => Played(n, "close"));
        covered.Show();
        var (full, other, small) = (Make(), Make(), Make());
        (full.IsFull, other.IsFull) = (true, true);

        full.Show();
        if (anotherFullStays)
            other.Show();
        small.Show();
        full.Close();
        // With another full-screen dialog left, the covered one has played just "close", once,
        // although two covered it. Without one, "show" follows as soon as the full dialog goes,
        // even with the small one still on top.
        Assert.Equal(anotherFullStays ? ["close"] : ["close", "show"], played);

        small.Close();
        if (anotherFullStays)
            other.Close();
        // Both cases end with the same two entries: in the first, closing the small dialog adds no
        // second "show"; in the second, closing the other full-screen one brings the missing
        // "show".
        Assert.Equal(["close", "show"], played);

        Tween Played(Node node, string id)
        {
            played.Add(id);
            return node.ScaleTo(1, 0.1f);
        }
    }

    /// <summary>A notice that a full-screen view opened over lifts back above it, shows again and takes the clicks; the view waits.</summary>
    [Fact]
    public void A_raised_dialog_goes_back_on_top_and_shows_again_above_a_full_screen_view()
    {
        var notice = Make();
        var played = new List<string>();
        notice.Node.WithTween(Dialog.ShowTween, n => Played(n, "show"));
        notice.Node.WithTween(Dialog.CloseTween, n => Played(n, "close"));
        notice.Show();
        var view = new Watched();
        // Make returns the dialog it was given, so this marks the view itself as full-screen
        // before it is shown.
        Make(view).IsFull = true;
        view.Show();

        notice.Raise();
        Assert.Equal([view, notice], Dialog.Stack);
        Assert.True(notice.Canvas.SortingOrder > view.Canvas.SortingOrder);
        Assert.False(notice.IsPaused);
        Assert.True(view.IsPaused);
        Assert.Same(notice, view.PausedBy);
        Assert.Equal(["close", "show"], played);

        // Raising a dialog that is already on top changes nothing, and raising it after Close does
        // not bring it back: the stack ends with the view alone, resumed.
        notice.Raise();
        notice.Close();
        notice.Raise();
        Assert.Equal([view], Dialog.Stack);
        Assert.False(view.IsPaused);

        Tween Played(Node node, string id)
        {
            played.Add(id);
            return node.ScaleTo(1, 0.1f);
        }
    }

    [Fact]
    public void Delayed_closes_happen_once_and_never_with_no_delay()
    {
        var dialog = Make();
        dialog.Show();
        // A delay of zero means that no close is scheduled, so the dialog is still shown a second
        // later.
        dialog.WaitAndClose(0);
        Pass(1);
        Assert.True(dialog.IsShown);

        var other = Make();
        other.Show();
        var closes = 0;
        // The handler counts the requests and returns true, which lets the close go ahead. Two
        // overlapping waits must ask it once.
        other.Closed = _ => ++closes > 0;
        other.WaitAndClose(0.5f);
        other.WaitAndClose(0.5f);
        Pass(1);
        Assert.Equal(1, closes);
        Assert.False(other.IsShown);
    }

    [Fact]
    public void Wait_and_show_holds_content_and_clicks_back_for_the_delay()
    {
        var dialog = Make();
        var content = dialog.Node.AddChild(new Node("Window"));
        dialog.WaitAndShow(0.5f);
        Assert.False(content.Active);
        Assert.False(dialog.Canvas.Raycasting);

        // At 0.6 seconds the 0.5-second delay is over, so the content is active and the canvas
        // takes raycasts again.
        Pass(0.6f);
        Assert.True(content.Active);
        Assert.True(dialog.Canvas.Raycasting);
    }

    [Fact]
    public void A_click_reaches_the_top_dialog_only_and_a_double_click_that_closes_it_reaches_nothing_beneath()
    {
        var (under, over) = (Make(), Make());
        var (underClicks, overClicks) = (0, 0);
        Clickable(under).OnClick.Add(() => underClicks++);
        Clickable(over).OnClick.Add(() =>
        {
            overClicks++;
            over.Close();
        });
        under.Show();
        over.Show();
        Tick();

        // The double click's second click, in the same frame or the next, was meant for the dialog that its first closed.
        var feed = Stage.Service<InputFeed>();
        feed.Click(Screen.Pixels / 2);
        feed.Click(Screen.Pixels / 2);
        Tick();
        feed.Click(Screen.Pixels / 2);
        Tick();
        // Three clicks were fed, two in one frame and one in the next. The first closed the
        // dialog, and the other two must count for neither button.
        Assert.Equal((0, 1), (underClicks, overClicks));

        // Half a second on, a click is aimed at the dialog now on top.
        Tick(15);
        feed.Click(Screen.Pixels / 2);
        Tick();
        Assert.Equal((1, 1), (underClicks, overClicks));
    }

    /// <summary>
    /// The face fills the panel, so a click at the middle of the screen lands on it; the Image
    /// gives the button an area for the pointer to hit.
    /// </summary>
    private static Button Clickable(Dialog dialog)
    {
        var face = dialog.Node.AddChild(new Node("Face").FillParent());
        face.Add(new Image());
        return face.Add(new Button());
    }

    /// <summary>
    /// Takes a ready dialog so that a test can pass a Watched one, and makes a plain one otherwise.
    /// The caller has to show it.
    /// </summary>
    private static Dialog Make(Dialog? dialog = null)
    {
        dialog ??= new Dialog();
        var node = new Node("Panel").FillParent();
        node.Add(dialog);
        UIUtil.GetDialogCanvas().AddChild(node);
        return dialog;
    }

    /// <summary>
    /// Keeps the last dialog passed to each hook, null until then. The overrides do not call the
    /// base methods, yet IsPaused still changes, so that flag does not depend on them.
    /// </summary>
    private sealed class Watched : Dialog
    {
        public Dialog? PausedBy { get; private set; }
        public Dialog? ResumedBy { get; private set; }

        public override void OnPause(Dialog? dialog) => PausedBy = dialog;

        public override void OnResume(Dialog? dialog) => ResumedBy = dialog;
    }
}
