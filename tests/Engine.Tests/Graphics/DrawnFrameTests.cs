using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Engine.Tests.Graphics;

/// <summary>
/// A frame that would show exactly what the screen shows already is not drawn: a still screen draws its first frame and then none,
/// and each change draws once, at once.
/// </summary>
public sealed class DrawnFrameTests : PaintedTest
{
    private static readonly Vector2 Window = new(1280, 720);

    private readonly Node _backdrop;
    private readonly Node _panel;
    private readonly Label _title = new() { Text = "The tables close for the night in ten minutes" };
    private readonly Label _typed = new() { Align = TextAlign.Left, Overflow = TextOverflow.Overflow };
    private readonly TextInput _input;
    private readonly Node _eye = new("Eye") { LocalPosition = new(0, 0, -2000) };
    private Vector2 _pixels = Window;

    public DrawnFrameTests()
    {
        var canvas = new Canvas();
        _input = new TextInput { TextView = _typed };
        var world = new Node("World");
        world.Add(new Canvas { WorldCamera = _eye.Add(new Camera { FieldOfView = 60 }) });
        world.With(_eye, Box(300, 200, new Image { Color = new Color(0.1f, 0.6f, 0.4f) }));
        _backdrop = Box(1920, 1080, canvas, new BlurSource()).With(Box(400, 300, new Image { Color = new Color(0.2f, 0.1f, 0.5f) }));
        _panel = Box(900, 500, new Image()).With(Box(800, 80, _title), Box(600, 80, new Image(), _input).With(Box(500, 60).With(Box(0, 0, _typed).FillParent())));
        Show(Box(1920, 1080).With(world, _backdrop, _panel));
        Input.Selected = _input.Node;
        Paint(Window);
    }

    private int Drawn => Painter.Of(Stage).DrawnFrames;

    /// <summary>Lets frames pass as a window does, each painted after its update, and counts those that had to be drawn.</summary>
    private int Frames(int count)
    {
        var before = Drawn;
        for (var i = 0; i < count; i++)
        {
            Tick();
            Painter.Of(Stage).Paint(Stage, _pixels);
        }
        return Drawn - before;
    }

    [Fact]
    public void A_still_notice_draws_no_frame_after_its_first()
    {
        // The frost over everything is what a dialog stands on.
        Box(1920, 1080, new BlurredImage { Source = _backdrop.Get<BlurSource>() }).SetParent(_panel.Parent);
        _panel.BringToFront();
        Assert.Equal(1, Frames(1));
        Assert.Equal(0, Frames(90));
        Assert.False(Painter.Of(Stage).Changed);
    }

    public static TheoryData<string> Changes => ["tween", "typed character", "resize", "camera move", "text"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_draws_one_frame(string change)
    {
        Assert.Equal(0, Frames(5));
        switch (change)
        {
            case "tween":
                _panel.MoveAnchoredTo(new Vector2(40, 0), 0.01f);
                break;
            case "typed character":
                Stage.Service<InputFeed>().Type("7");
                break;
            case "resize":
                _pixels = new Vector2(1920, 1080);
                break;
            case "camera move":
                _eye.LocalPosition += new Vector3(30, 0, 0);
                break;
            case "text":
                _title.Text = "The tables close for the night in nine minutes";
                break;
        }
        // A glyph seen for the first time may come a frame later, and that frame draws it.
        Assert.Equal(1, Frames(30));
    }

    [Fact]
    public void A_tween_draws_every_frame_it_moves_and_none_once_it_ends()
    {
        _panel.MoveAnchoredTo(new Vector2(200, 0), 10 / 30f);
        Assert.InRange(Frames(11), 10, 11);
        Assert.Equal(0, Frames(30));
    }

    [Fact]
    public void A_picture_drifting_a_tenth_of_a_pixel_a_frame_draws_once_a_whole_pixel()
    {
        var lights = new Image { Sprite = Sprite.FromPixels("Tests/Generated/drift", 4, 4, [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 4))], 1) };
        Box(300, 200, lights).SetParent(_backdrop);
        Paint(Window);
        Frames(1);
        // 300 wide on the reference is 200 pixels in this window: 60 frames of a tenth of a pixel move it six pixels.
        var drawn = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            lights.UvOffset += new Vector2(0.1f / 200, 0);
            drawn += Frames(1);
        }
        Assert.InRange(drawn, 4, 8);
    }

    [Fact]
    public void A_ring_filling_over_seconds_draws_only_when_its_edge_has_moved_a_pixel()
    {
        var ring = new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0 };
        Box(30, 30, ring).SetParent(_backdrop);
        Frames(1);
        // 30 units are 20 pixels here, so its rim is about 63 pixels long: 64 steps over the 240 frames of eight seconds.
        var drawn = 0;
        for (var frame = 1; frame <= 240; frame++)
        {
            ring.FillAmount = frame / 240f;
            drawn += Frames(1);
        }
        Assert.InRange(drawn, 60, 66);
    }

    [Fact]
    public void A_picture_breathing_in_steps_draws_only_at_its_steps()
    {
        Paint(Window);
        _panel.ScaleTo(1.03f, 1.6f).Eased(Ease.Stepped(Ease.InOutSine, 8)).Loop(yoyo: true);
        Frames(1);
        // Twice 48 frames, out and back: eight steps each way.
        Assert.InRange(Frames(96), 15, 17);
    }

    [Fact]
    public void Behind_a_covering_frost_what_moves_is_followed_now_and_then_and_what_is_in_front_at_once()
    {
        Box(1920, 1080, new BlurredImage { Source = _backdrop.Get<BlurSource>() }).SetParent(_panel.Parent);
        _panel.BringToFront();
        Frames(1);
        // What lies behind goes on moving: the frost's picture follows it once a second, and only those frames are drawn.
        _backdrop.Children[0].MoveAnchoredTo(new Vector2(600, 0), 10).Loop(yoyo: true);
        Assert.Equal(3, FollowedIn(3 * Painter.FrostDriftFrames));

        // Something that appears behind it is followed sooner.
        Frames(1);
        Box(200, 200, new Image()).SetParent(_backdrop);
        Assert.Equal(1, FollowedIn(Painter.FrostFollowFrames));

        // What stands in front of the frost shows at once, with the picture behind it kept.
        Frames(1);
        _title.Text = "Closing now";
        Assert.Equal(1, Frames(1));
        Assert.True(Painter.Of(Stage).List.KeepsFrost);
    }

    /// <summary>How many of the next frames were drawn, each of them to follow what lies behind the frost.</summary>
    private int FollowedIn(int frames)
    {
        var followed = 0;
        for (var i = 0; i < frames; i++)
        {
            followed += Frames(1);
            Assert.Equal(Painter.Of(Stage).Changed, !Painter.Of(Stage).List.KeepsFrost);
        }
        return followed;
    }
}
