/*
 * Checks the components that colour or sort a text: a gradient over its vertices, a world text's
 * sorting, and a number that follows its line's selection. The gradient tests pass a hand-made
 * strip straight to `ModifyMesh` and read the colours back from the same list.
 */
using Engine.Graphics;

namespace Slots.Kit.Tests.Text;

public class GradientTests : KitTest
{
    private static List<TextVertex> Strip(params float[] xs) => [.. xs.Select(x => new TextVertex { Position = new(x, 0, 0), Color = Color.White })];

    [Fact]
    public void The_default_gradient_darkens_a_white_text_at_its_left_edge_and_leaves_its_right_edge_white()
    {
        var gradient = Place<UIGradient>();
        Tick();
        var mesh = Strip(0, 50, 100);
        gradient.ModifyMesh(mesh);

        // A vertex's place between the leftmost and rightmost one picks its colour, so 50 of 100
        // is halfway from black to white.
        Assert.Equal([Color.Black, Color.FromBytes(128, 128, 128), Color.White], mesh.Select(v => v.Color));
    }

    [Fact]
    public void An_offset_of_a_half_shows_the_start_colour_over_the_left_half()
    {
        var gradient = Place<UIGradient>(g => (g.Offset, g.BlendMode) = (0.5f, UIGradient.GBlend.Override));
        Tick();
        var mesh = Strip(0, 25, 50, 100);
        gradient.ModifyMesh(mesh);

        // The offset is taken from each place and the result stops at zero: 0.25 gives the start
        // colour, and 1 gives the colour at a half.
        Assert.Equal([Color.Black, Color.Black, Color.Black, Color.FromBytes(128, 128, 128)], mesh.Select(v => v.Color));
    }

    [Fact]
    public void A_world_text_is_sorted_among_sprites_with_an_order_never_below_zero()
    {
        var label = new Label();
        var sorted = Place<SpriteText>();
        sorted.Node.Add(label);
        sorted.SortingOrder = -3;
        sorted.SortingLayerID = 2;

        Assert.Equal((2, 0), (label.SortingLayer, label.SortingOrder));
    }

    private sealed class Line : Component, ISelectableLine
    {
        public bool IsSelected { get; set; }

        public event Action<bool>? ChangeSelectionEvent;

        /// <summary>
        /// `IsSelected` is set while the argument is worked out, so a handler already reads the new
        /// value.
        /// </summary>
        public void Select(bool on) => ChangeSelectionEvent?.Invoke(IsSelected = on);
    }

    [Fact]
    public void A_line_number_follows_its_lines_selection_from_the_start()
    {
        var (off, on) = (new Color(0.5f, 0.5f, 0.5f), new Color(1, 0.8f, 0));
        // The line is selected before the label exists, so the colour must come from its present
        // state and not from an event.
        var line = Place<Line>(l => l.IsSelected = true);
        var label = new Label();
        line.Node.AddChild(new Node("number")).Add(label).Node.Add(new ChangeTextColor { color1 = off, color2 = on });
        Tick();
        Assert.Equal(on, label.Color);

        line.Select(false);
        Assert.Equal(off, label.Color);
    }
}
