/*
 * Checks how touches travel from the input feed or the interface's pointer events through a touch
 * pad to the scene buttons below the finger. `Button` sets up a button and a list of what it
 * hears, and `Press` and `Release` feed the polling `TouchPadS` and run one frame. The event pad
 * is driven by calling its pointer handlers directly. Some tests skip the pads and ask
 * `TouchPadEventArgs` what a touch hits.
 */
using Engine.Physics;
using Engine.Widgets;

namespace Slots.Kit.Tests.Touch;

public class TouchPadTests : KitTest
{
    /// <summary>The window pixel over a world point, with no camera and the window at the reference size.</summary>
    private static Vector2 Pixel(float x, float y) => new(960 + x, 540 + y);

    private InputFeed Feed => Stage.Service<InputFeed>();

    /// <summary>
    /// The collider reaches 50 units to each side of `x`, so buttons 300 apart never overlap. The
    /// list keeps events in the order they arrive, which the tests compare as a whole.
    /// </summary>
    private (SceneButton Button, List<string> Heard) Button(string name, float x, float z = 0)
    {
        var node = Node.Create(name, Stage.Scene);
        node.Position = new(x, 0, z);
        node.Add(new Collider2D { Size = new(100, 100) });
        var button = node.Add(new SceneButton());
        var heard = new List<string>();
        button.PointerDownEvent += _ => heard.Add("down");
        button.PointerUpEvent += _ => heard.Add("up");
        button.DragBeginEvent += _ => heard.Add("begin");
        button.DragEnterEvent += _ => heard.Add("enter");
        button.DragExitEvent += _ => heard.Add("exit");
        button.DragEvent += _ => heard.Add("drag");
        button.DragDropEvent += _ => heard.Add("drop");
        button.clickEvent.Add(() => heard.Add("click"));
        return (button, heard);
    }

    /// <summary>
    /// The pointer moves before the press, so that the press lands at the new place. The frame lets
    /// the polling pad read both.
    /// </summary>
    private void Press(Vector2 pixel)
    {
        Feed.MovePointer(pixel);
        Feed.Press();
        Tick();
    }

    private void Release()
    {
        Feed.Release();
        Tick();
    }

    [Fact]
    public void A_tap_on_a_sprite_button_under_the_polling_pad_clicks_once_though_it_hears_two_releases()
    {
        Place<TouchPadS>();
        var (_, heard) = Button("spin", 0);
        Tick();
        Press(Pixel(0, 0));
        Release();

        // The button clicks on the first of the two releases.
        Assert.Equal(["down", "up", "click", "up", "drop"], heard);
    }

    [Fact]
    public void Clicks_shorter_than_a_frame_under_the_polling_pad_each_click_the_button_they_pressed()
    {
        Place<TouchPadS>();
        var (_, spin) = Button("spin", 0);
        var (_, bet) = Button("bet", 300);
        Tick();
        // Press and release are both fed before a frame runs, so a pad that looked only at the
        // present state of the pointer would miss the click.
        foreach (var x in new[] { 0f, 300f })
        {
            Feed.MovePointer(Pixel(x, 0));
            Feed.Press();
            Feed.Release();
            Tick();
            Tick();
        }

        Assert.Equal(["down", "up", "click", "up", "drop"], spin);
        Assert.Equal(["down", "up", "click", "up", "drop"], bet);
    }

    [Fact]
    public void Dragging_from_one_button_onto_another_moves_the_press_and_clicks_neither()
    {
        Place<TouchPadS>();
        var (_, a) = Button("a", 0);
        var (_, b) = Button("b", 300);
        Tick();
        Press(Pixel(0, 0));
        Feed.MovePointer(Pixel(300, 0));
        Tick();
        // The first frame begins the drag and passes it from one button to the other, and this
        // second one gives the new button its "drag".
        Tick();
        Release();

        Assert.Equal(["down", "begin", "exit"], a);
        // The second button hears releases but no "down", so it does not click, and the first has
        // lost the press by then.
        Assert.Equal(["enter", "drag", "up", "up", "drop"], b);
    }

    [Fact]
    public void A_latching_button_toggles_on_each_press_and_keeps_its_pressed_look()
    {
        Place<TouchPadS>();
        var (button, _) = Button("auto", 0);
        (button.canFixed, button.pressedSprite) = (true, Engine.Graphics.Sprite.FromSvg("held", "<svg/>", new(4, 4)));
        button.Node.Add(new Engine.Graphics.SpriteRenderer());
        Tick();
        Press(Pixel(0, 0));
        Release();
        Assert.True(button.Pressed);
        Assert.Same(button.pressedSprite, button.Node.Get<Engine.Graphics.SpriteRenderer>()!.Sprite);

        // With `canFixed` the state changes on the press and the release leaves it alone, so only
        // a second press frees the button.
        Press(Pixel(0, 0));
        Release();
        Assert.False(button.Pressed);
    }

    [Fact]
    public void Only_the_nearest_of_two_colliders_hears_the_press()
    {
        Place<TouchPadS>();
        // The view runs towards positive z, so the button at -5 lies in front of the one at 5.
        var (_, far) = Button("far", 0, z: 5);
        var (_, near) = Button("near", 0, z: -5);
        Tick();
        Press(Pixel(0, 0));

        Assert.Equal(["down"], near);
        Assert.Empty(far);
    }

    [Fact]
    public void A_release_while_the_pad_is_off_is_made_up_for_on_the_next_frame()
    {
        var pad = Place<TouchPadS>();
        var (_, heard) = Button("line", 0);
        Tick();
        Press(Pixel(0, 0));
        pad.SetTouchActivity(false);
        // The release reaches a pad that is off and the button hears nothing yet. The next frame
        // makes up for it, so the button is not left pressed.
        Release();
        Assert.Equal(["down"], heard);
        Tick();

        Assert.Equal(["down", "up", "click"], heard);
        // -1 means that the pad follows no pointer.
        Assert.Equal(-1, pad.pointerID);
    }

    [Fact]
    public void A_press_that_starts_while_the_pad_is_off_delivers_nothing()
    {
        var pad = Place<TouchPadS>();
        var (_, heard) = Button("line", 0);
        Tick();
        pad.SetTouchActivity(false);
        Press(Pixel(0, 0));
        // The pad still keeps track of the touch while it is off, but passes nothing on to the
        // button.
        Assert.True(pad.IsTouched);
        Press(Pixel(0, 0));
        Release();

        Assert.Empty(heard);
        Assert.False(pad.IsTouched);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_event_pad_sends_one_release_and_leaving_its_panel_raises_the_screen_release_only_on_the_hall_and_engine(
        bool standalone, int screenUps)
    {
        TouchPad pad = standalone ? Place<Varnel.TouchPad>() : Place<TouchPad>();
        var (_, heard) = Button("spin", 0);
        var ups = 0;
        pad.ScreenPointerUpEvent += _ => ups++;
        Tick();
        pad.OnPointerDown(new PointerEvent(Pixel(0, 0)));
        // A second press by the same pointer, away from the button, must not disturb the first.
        pad.OnPointerDown(new PointerEvent(Pixel(500, 0)));
        // Leaving the panel already ends the touch, so the `OnPointerUp` after it adds no second
        // release.
        pad.OnPointerExit(new PointerEvent(Pixel(0, 0)));
        pad.OnPointerUp(new PointerEvent(Pixel(0, 0)));

        Assert.Equal(["down", "up", "click", "drop"], heard);
        Assert.Equal(screenUps, ups);
    }

    [Fact]
    public void A_finger_over_the_interface_hits_nothing_in_the_world_behind_it()
    {
        Button("line", 0);
        var panel = Stage.Scene.AddChild(new Node("panel") { SizeDelta = new(200, 200) });
        Tick();
        var record = new TouchPadEventArgs();
        record.SetTouch(new Slots.Kit.Touch(1, Pixel(0, 0), Vector2.Zero, TouchPhase.Began), true);
        // The panel covers the button, but without a graphic it does not block the touch.
        Assert.Single(record.hits);

        panel.Add(new Engine.Graphics.Image());
        Tick();
        record.SetTouch(new Slots.Kit.Touch(1, Pixel(0, 0), new(5, 0), TouchPhase.Moved), true);

        Assert.Empty(record.hits);
        // The touch moved by 5, but over the interface no drag direction is recorded either.
        Assert.Equal(Vector2.Zero, record.lastDragDir);
    }

    [Fact]
    public void The_event_pad_follows_the_pointer_that_pressed_and_ignores_another()
    {
        var pad = Place<TouchPad>();
        var (_, heard) = Button("spin", 0);
        Tick();
        pad.OnPointerDown(new PointerEvent(Pixel(0, 0)) { PointerId = 3 });
        // The pad keeps to pointer 3 until that one is released, so nothing pointer 4 does reaches
        // the button, even right above it.
        pad.OnPointerDown(new PointerEvent(Pixel(0, 0)) { PointerId = 4 });
        pad.OnDrag(new PointerEvent(Pixel(0, 0)) { PointerId = 4 });
        pad.OnPointerUp(new PointerEvent(Pixel(0, 0)) { PointerId = 4 });
        Assert.Equal(["down"], heard);

        pad.OnPointerUp(new PointerEvent(Pixel(0, 0)) { PointerId = 3 });
        Assert.Equal(["down", "up", "click", "drop"], heard);
    }

    /// <summary>
    /// The canvas lies at z 0 and the camera looks from -1000, so a collider at 10 is behind the
    /// panel and one at -10 in front of it.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(-10, true)]
    public void A_collider_behind_the_interface_under_the_pointer_is_not_hit(float z, bool hit)
    {
        var camera = Camera();
        Button("line", 0, z);
        var world = Stage.Scene.AddChild(new Node("world"));
        world.Add(new Engine.Graphics.Canvas { WorldCamera = camera });
        world.AddChild(new Node("panel") { SizeDelta = new(200, 200) }).Add(new Engine.Graphics.Image());
        Tick();
        var record = new TouchPadEventArgs();
        record.SetTouch(Pixel(0, 0), Vector2.Zero, TouchPhase.Began, onlyTopCollider: true);

        Assert.Equal(hit, record.hits.Length == 1);
    }

    [Fact]
    public void A_window_open_over_the_machine_keeps_its_clicks_from_the_buttons_behind_it_and_gives_them_back_as_it_goes()
    {
        Camera();
        Place<TouchPadS>();
        var (button, heard) = Button("hold", 0, z: -1);
        button.Node.Add(new Engine.Graphics.SpriteRenderer { Sprite = Engine.Graphics.Sprite.FromSvg("hold", "<svg/>", new(100, 100)) });
        var dialog = Stage.Scene.AddChild(new Node("dialog")).FillParent();
        // The button at z -1 is nearer to the camera than the dialog, so the dialog has to win by
        // its sorting order.
        dialog.Add(new Engine.Graphics.Canvas { OverrideSorting = true, SortingOrder = 1000 });
        dialog.Add(new Engine.Graphics.Image());
        Tick();
        Press(Pixel(0, 0));
        Release();
        Assert.Empty(heard);

        dialog.Destroy();
        // The frame lets the destroyed dialog go before the next press looks for what lies under
        // the pointer.
        Tick();
        Press(Pixel(0, 0));
        Release();
        Assert.Contains("click", heard);
    }

    /// <summary>
    /// Stands 1000 units before the plane of the buttons, so a smaller z is nearer to it.
    /// </summary>
    private Engine.Graphics.Camera Camera()
    {
        var eye = Node.Create("camera", Stage.Scene);
        eye.Position = new(0, 0, -1000);
        return eye.Add(new Engine.Graphics.Camera { Orthographic = true });
    }
}
