/*
 * Drives the engine's small UI components one at a time and compares what they show with exact
 * values. A test builds nodes, adds the component under test, usually hangs the node in the stage
 * through Show, then calls pointer or layout methods directly or moves time on with Pass and Tick.
 * The tests share the stage, the screen size and the safe-area provider, so the one that swaps the
 * provider also puts it back. Components that read a sibling are added before their node is shown.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Sound;
using Engine.Widgets;

namespace Game.Tests.Core;

public sealed class WidgetTests : KitTest
{
    [Fact]
    public void A_second_count_first_lands_the_running_one_and_counts_on_from_it()
    {
        var label = Show(new Node("Gold")).Add(new Label());
        var counter = label.Node.Add(new IncreaseNumTween());
        var done = new List<string>();
        counter.IncreaseNum(0, 1_000_000, 1, () => done.Add(label.Text));
        Pass(0.3f);
        // CurrentValue follows landed counts, not the running display: 0.3 s into a one-second
        // count it still reads the start value.
        Assert.Equal(0, counter.CurrentValue);

        // This overload takes no start value. It must finish the running count at once, callback
        // included, because the next assertion runs before any time passes.
        counter.IncreaseNum(2_000_000, 1, () => done.Add(label.Text));
        Assert.Equal(["1,000,000"], done);
        Pass(1.1f);
        Assert.Equal(["1,000,000", "2,000,000"], done);
        Assert.Equal(2_000_000, counter.CurrentValue);

        counter.IncreaseNumFormatUnit(0, 2_500_000, 0.5f, 0);
        Pass(0.6f);
        Assert.Equal(FormatUtil.Format(2_500_000L), label.Text);
    }

    [Fact]
    public void The_stepper_stays_within_its_bounds_and_still_reports_at_them()
    {
        var node = Show(new Node("Stepper"));
        var (minus, plus) = (node.AddChild(new Node("Minus")).Add(new Button()), node.AddChild(new Node("Plus")).Add(new Button()));
        var input = node.Add(new InputNumber { Minus = minus, Plus = plus, ValueText = node.Add(new Label()) });
        var reported = new List<int>();
        // Start 4, bounds 1 to 5. The clicks give 5, then 5 again because the bound holds yet
        // still reports, then 4.
        input.Init(4, 1, 5, reported.Add);

        plus.Click();
        plus.Click();
        minus.Click();
        Assert.Equal([5, 5, 4], reported);
        Assert.Equal("4", input.ValueText!.Text);
    }

    [Fact]
    public void Held_colours_apply_only_to_a_usable_button()
    {
        var node = Show(new Node("Button"));
        var icon = node.AddChild(new Node("Icon")).Add(new Image());
        var tint = node.Add(new ButtonContentColor { PressedColor = Color.Black, NormalColor = Color.White });
        tint.OnPointerDown(default!);
        Assert.Equal(Color.Black, icon.Color);
        tint.OnPointerUp(default!);

        // Changed after the release, so the icon is back to white and only a press that was
        // ignored can leave it white.
        tint.Interactable = false;
        tint.OnPointerDown(default!);
        Assert.Equal(Color.White, icon.Color);
    }

    [Fact]
    public void A_styled_button_skins_its_pieces_by_state_and_gives_their_own_pictures_back()
    {
        var node = new Node("Button");
        var piece = node.AddChild(new Node("Face")).Add(new Image());
        var pressed = Sprite.FromSvg("pressed", "<svg/>", Vector2.One);
        // With no fade the tint lands at once, so the colour can be asserted straight after the
        // press without advancing time.
        var colours = new ColorBlock(Color.White, Color.White, Color.Black, Color.White, Color.Clear) { FadeDuration = 0 };
        node.Add(new ButtonStyle { Styles = [new([new(piece.Node, new SpriteState(Pressed: pressed))], colours)] });
        var button = node.Add(new CustomButton());
        Show(node);

        button.OnPointerDown(default!);
        Assert.Same(pressed, piece.OverrideSprite);
        Assert.Equal(Color.Black, piece.Color);
        button.OnPointerUp(default!);
        Assert.Null(piece.OverrideSprite);
    }

    [Fact]
    public void A_dynamic_grid_keeps_one_spare_column()
    {
        var node = new Node("Grid");
        var grid = node.Add(new DynamicGridLayoutExtension { Rows = 2, DynamicColumn = true, CellSize = new(10, 10) });
        for (var i = 0; i < 6; i++)
            node.AddChild(new Node($"Cell {i}") { SizeDelta = new(10, 10) });
        // Six cells in two rows fill three columns; the spare one makes four.
        grid.MeasureWidth();
        Assert.Equal(4, grid.Columns);
    }

    [Fact]
    public void A_sound_of_its_own_gets_a_fresh_name_that_goes_with_it()
    {
        // Both components share one clip, so differing names prove that a name belongs to the
        // component and not to the clip.
        var clip = new Synth().Note(Timbre.Wood, 0, 60, 0.05f, 0.2f).ToClip();
        var (a, b) = (Show(new Node("A")).Add(new AudioComponent { AudioClip = clip }), Show(new Node("B")).Add(new AudioComponent { AudioClip = clip }));
        Assert.NotEqual(a.Name, b.Name);
        Assert.True(Audio.IsKnown(a.Name!));

        a.Node.Destroy();
        Tick();
        Assert.False(Audio.IsKnown(a.Name!));
        Assert.True(Audio.IsKnown(b.Name!));
    }

    /// <summary>
    /// A piece is shown when the value differs from Reverse: true with Reverse set gives hidden.
    /// The null entry in the list must be passed over.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Toggle_listeners_show_pieces_by_the_value(bool on, bool reverse, bool shown)
    {
        var piece = new Node("Piece");
        new ToggleGameObject { GameObjects = [piece, null], Reverse = reverse }.Toggle(on);
        Assert.Equal(shown, piece.Active);
    }

    /// <summary>
    /// The size shrinks with the aspect ratio below 16:9. For 1440x1080 the ratio is 4:3, three
    /// quarters of 16:9, so 540 becomes 405; at 1920x1080 it stays 540.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 405)]
    [InlineData(1920, 1080, 540)]
    public void Narrow_windows_fit_the_orthographic_camera(int width, int height, float size)
    {
        Screen.Resize(new(width, height));
        var node = new Node("Camera");
        node.Add(new Camera { Orthographic = true, OrthographicSize = 540 });
        node.Add(new CameraSizeRatio());
        Show(node);
        Assert.Equal(size, node.Require<Camera>().OrthographicSize, 0.5f);
    }

    [Fact]
    public void A_notch_on_the_left_moves_the_panel_in_at_the_sides_only()
    {
        var previous = SafeArea.Provider;
        // The area is inset by 40 vertically as well, which the anchors must ignore: Y still spans
        // 0 to 1. The provider is static, hence the finally block.
        SafeArea.Provider = () => new(new(96, 40), Screen.Pixels - new Vector2(96, 40));
        try
        {
            var panel = Show(new Node("Panel").FillParent());
            panel.Add(new SafeArea());
            Assert.Equal(96 / Screen.Pixels.X, panel.AnchorMin.X, 0.001f);
            Assert.Equal((0f, 1f), (panel.AnchorMin.Y, panel.AnchorMax.Y));
        }
        finally
        {
            SafeArea.Provider = previous;
        }
    }

    /// <summary>
    /// Puts the node in the running scene and hands the same node back, so components can be
    /// chained onto it.
    /// </summary>
    private Node Show(Node node)
    {
        Stage.Scene.AddChild(node);
        return node;
    }
}
