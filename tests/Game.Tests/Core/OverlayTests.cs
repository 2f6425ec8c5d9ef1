/*
 * Checks what lies over the main canvas: menus with a blocker behind them, and overlays that pass
 * a tap on. Each test builds its nodes under the canvas, ticks so that they are laid out, feeds a
 * click at the middle of the screen and ticks again before looking at the result. Where nodes
 * cover each other, the order in which Full adds them decides which is on top.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Tests.Core;

public sealed class OverlayTests : KitTest
{
    private InputFeed Feed => Stage.Service<InputFeed>();
    private static Vector2 Middle => Screen.Pixels / 2;

    [Fact]
    public void A_menu_shown_twice_makes_one_blocker_and_a_click_beside_it_hides_it()
    {
        var canvas = UIUtil.GetMainCanvas();
        var holder = canvas.AddChild(new Node("Menu") { SizeDelta = new(200, 200) });
        // Shifted 500 to the side, so that a click in the middle of the screen lands beside the
        // menu and on the blocker.
        var content = holder.AddChild(new Node("Content") { SizeDelta = new(200, 200), AnchoredPosition = new(500, 0) });
        content.Add(new Image());
        var menu = holder.Add(new MenuView { Content = content });
        Tick();
        Assert.False(content.Active);

        menu.Show();
        menu.Show();
        Assert.Single(canvas.Children, c => c.Name == MenuView.BlockerName);
        // The blocker sorts one below the menu: it covers all that is beneath yet leaves the menu
        // itself clickable.
        Assert.Equal(MenuView.kHighSortingLayer - 1, menu.Blocker!.Require<Canvas>().SortingOrder);
        Tick();

        Feed.Click(Middle);
        Tick(2);
        Assert.False(menu.IsShowing);
        Assert.False(content.Active);
        // A destroyed blocker may still be among the children, so only a living one counts.
        Assert.DoesNotContain(canvas.Children, c => c.Name == MenuView.BlockerName && c.IsAlive);
    }

    [Fact]
    public void A_menu_with_a_canvas_of_its_own_keeps_its_order()
    {
        var canvas = UIUtil.GetMainCanvas();
        var content = new Node("Content");
        // An order the content brings along is kept instead of kHighSortingLayer, and the blocker
        // follows it: 40 gives 39.
        content.Add(new Canvas { OverrideSorting = true, SortingOrder = 40 });
        var menu = canvas.AddChild(new Node("Menu").With(content)).Add(new MenuView { Content = content });
        Tick();
        menu.Show();
        Assert.Equal(40, content.Require<Canvas>().SortingOrder);
        Assert.Equal(39, menu.Blocker!.Require<Canvas>().SortingOrder);
    }

    [Fact]
    public void A_pass_through_overlay_hands_a_tap_to_the_button_beneath()
    {
        var canvas = UIUtil.GetMainCanvas();
        var clicks = 0;
        var button = Full(canvas, "Button").Add(new Button());
        button.OnClick.Add(() => clicks++);
        Full(canvas, "Overlay").Add(new UITouchPass());
        Tick();

        Feed.Click(Middle);
        Tick();
        Assert.Equal(1, clicks);

        // A tap gets through one overlay only. With two stacked, the button hears nothing and the
        // count stays at 1.
        Full(canvas, "Second overlay").Add(new UITouchPass());
        Tick();
        Feed.Click(Middle);
        Tick();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pass_through_overlay_stops_at_a_plain_picture()
    {
        var canvas = UIUtil.GetMainCanvas();
        var clicks = 0;
        Full(canvas, "Button").Add(new Button()).OnClick.Add(() => clicks++);
        // The picture lies between button and overlay and has no click handler; the tap ends there
        // and does not search further down.
        Full(canvas, "Picture");
        Full(canvas, "Overlay").Add(new UITouchPass());
        Tick();

        Feed.Click(Middle);
        Tick();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Makes a node as large as its parent, with an image for the tap to hit. A node added later
    /// covers those added before.
    /// </summary>
    private static Node Full(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name).FillParent());
        node.Add(new Image());
        return node;
    }
}
