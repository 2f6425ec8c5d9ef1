/*
 * Checks how pay lines are selected, burnt, flashed and drawn. The tests of behaviour build a
 * small machine with Panel, act on a line or its button, and look at the selection, the strokes
 * and the sprites. The others call static helpers for cell combinations, dot positions and
 * gradient pixels, and need no scene. Line numbers start at 1 while the Lines list starts at 0, so
 * line n is found at index n - 1.
 */
using Engine.Graphics;

namespace Game.Slots.Tests.Controls;

public class LinesTests : MachineTest
{
    [Theory]
    [InlineData(10, 7, 6, 0)]
    [InlineData(3, 7, 7, 4)]
    [InlineData(20, 1, 1, 0)]
    public void A_line_button_selects_the_lines_up_to_it_or_keeps_those_before_it(int selected, int touched, int after, int burning)
    {
        var (controls, lines) = Panel(lines: 20);
        controls.SetSelectedLinesCount(selected, false);
        Tick();

        lines.Lines[touched - 1].LineButton!.PointerDown(new TouchPadEventArgs());
        Tick();

        Assert.Equal(after, controls.SelectedLinesCount);
        Assert.Equal(Enumerable.Range(1, 20).Select(n => n <= after), lines.Lines.Select(line => line.IsSelected));
        Assert.Equal(burning, lines.Lines.Count(line => line.sLR!.Node.GetAllInChildren<Polyline>().Any(p => p.Enabled)));
        // A button without a sprite counts as off.
        Assert.Equal(Enumerable.Range(1, 20).Select(n => n <= after ? "on" : "off"), lines.Lines.Select(line => line.LineButton!.Get<SpriteRenderer>()!.Sprite?.Name ?? "off"));
    }

    [Fact]
    public void A_burn_shows_the_line_for_its_steps_then_hides_it_and_a_deselection_ends_it_with_its_callback()
    {
        var (controls, lines) = Panel(lines: 3);
        var line = lines.Lines[2];
        var calls = 0;
        controls.SetSelectedLinesCount(3, false);
        Tick();

        line.LineBurn(true, 0, () => calls++);
        Tick();
        Assert.True(Stroke(line).Enabled);
        // Two seconds in steps of 0.1 are enough for the burn to run out by itself, which hides
        // the stroke and calls back once.
        Tick(20, 0.1f);
        Assert.False(Stroke(line).Enabled);
        Assert.Equal(1, calls);

        line.LineBurn(true, 0, () => calls++);
        Tick();
        // No tick follows, so the deselection itself must hide the stroke and make the second
        // call.
        line.DeSelect();
        Assert.Equal(2, calls);
        Assert.False(Stroke(line).Enabled);
    }

    [Fact]
    public void Every_combination_of_one_cell_per_reel_is_made_with_the_last_reel_fastest()
    {
        var combos = LinesController.CreateRCCombos([3, 3, 3]);

        Assert.Equal(27, combos.Count);
        Assert.Equal([[1, 1, 1], [1, 1, 2], [1, 1, 3], [1, 2, 1]], combos.Take(4));
        Assert.Equal([3, 3, 3], combos[^1]);
        // A reel with a count of 0 does not wipe out the product: it adds the single entry 0, so
        // [1, 0, 2] still gives two combinations. Real cells count from 1.
        Assert.Equal([[1, 0, 1], [1, 0, 2]], LinesController.CreateRCCombos([1, 0, 2]));
    }

    /// <summary>
    /// The spacing of 2 is a guide and not a limit. Lengths 5 and 7 both get four dots, so their
    /// three gaps average about 1.67 and 2.33. A length below the spacing still gets a dot at each
    /// end.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2)]
    [InlineData(2f, 2)]
    [InlineData(5f, 4)]
    [InlineData(7f, 4)]
    [InlineData(9f, 6)]
    public void Dots_stand_at_the_ends_and_evenly_between(float length, int dots)
    {
        var placed = DotLineRenderer.DotPositions([Vector3.Zero, new(length, 0, 0)], 2);

        Assert.Equal(dots, placed.Count);
        Assert.Equal(new Vector3(length, 0, 0), placed[^1]);
        Assert.Empty(DotLineRenderer.DotPositions([Vector3.Zero], 2));
    }

    /// <summary>The gradient line's strip is shaded across its width, the same all along; its joint is the gradient by radius.</summary>
    [Theory]
    [InlineData("line", 0, 0, 255, 0, 0, 255)]
    [InlineData("line", 4095, 0, 255, 0, 0, 255)]
    [InlineData("line", 2000, 15, 0, 0, 255, 255)]
    [InlineData("dot", 16, 16, 255, 0, 0, 255)]
    [InlineData("dot", 16, 1, 0, 0, 255, 255)]
    [InlineData("dot", 0, 0, 255, 255, 255, 0)]
    public void A_gradient_line_is_shaded_across_its_width_and_its_joints_from_their_middle(string texture, int x, int y, int r, int g, int b, int a)
    {
        var gradient = new ColorGradient { keys = [(0, Color.Hex("#FF0000")), (1, Color.Hex("#0000FF"))] };
        var (pixels, width) = texture == "line" ? (GradientLineRenderer.LinearGradientPixels(gradient), 4096) : (GradientLineRenderer.RadialGradientPixels(gradient), 32);
        // Pixels lie row by row, four bytes each in the order red, green, blue, alpha. For the
        // strip, x 2000 and y 15 give (15 * 4096 + 2000) * 4 = 253760. In the joint, 16,16 is the
        // middle, 16,1 is near the rim, and the corner lies outside the disc and is transparent.
        var at = ((y * width) + x) * 4;
        Assert.Equal([(byte)r, (byte)g, (byte)b, (byte)a], pixels[at..(at + 4)]);
    }

    /// <summary>
    /// The cells stand one unit apart from x = 0, so the middle of three is 1 and the middle of
    /// four falls between two cells, at 1.5.
    /// </summary>
    [Theory]
    [InlineData(3, 25, 1f, true)]
    [InlineData(4, 25, 1.5f, true)]
    [InlineData(3, 0, 0, false)]
    public void A_flashing_line_shows_its_pay_over_its_middle_only_when_it_pays_coins(int cells, int pay, float x, bool shown)
    {
        var (controls, lines) = Panel(lines: 1, cells: cells, winText: true);
        var line = lines.Lines[0];
        // The row without coins passes 5 as the second value, so its win is not empty and the text
        // stays away only for want of pay.
        line.win = new WinData([], pay == 0 ? 5 : 0, pay, 1, 1, null);

        line.LineFlashing(true);

        // The pattern is also false for a null text, so a text that was never made counts as not
        // shown.
        Assert.Equal(shown, line.winText is { Node.ActiveInScene: true });
        if (shown)
        {
            Assert.Equal(pay.ToString(System.Globalization.CultureInfo.InvariantCulture), line.winText!.Text);
            Assert.Equal(x, line.winText.Node.Position.X, 3);
        }
        _ = controls;
    }

    /// <summary>
    /// Inactive nodes are searched too, so that a hidden stroke can still be found and checked.
    /// </summary>
    private static Polyline Stroke(LineBehavior line) => line.sLR!.Node.GetInChildren<Polyline>(includeInactive: true)!;

    /// <summary>
    /// Builds a machine with the given numbers of lines and cells, and ticks twice so that its
    /// components have run before a test touches them. The lines share one array of ray casters and
    /// so run through the same cells.
    /// </summary>
    private (SlotControls Controls, LinesController Lines) Panel(int lines, int cells = 5, bool winText = false)
    {
        var root = Stage.Scene.AddChild(new Node("Machine"));
        root.AddChild(new Node("Player")).Add(new SlotPlayer());
        var controls = new SlotControls();
        var linesNode = root.AddChild(new Node("Lines"));
        // This node and the renderer's serve as prefabs and are not added to the scene.
        var label = new Node("WinText").Add(new Label());
        var renderer = new Node("Renderer").Add(new SolidLineRenderer());
        var controller = linesNode.Add(new LinesController
        {
            controls = controls,
            slotLineRendererPrefab = renderer,
            showLines = true,
            winTextPrefab = label,
            showWinText = winText,
            StartOrder = -10,
        });
        // The controls and the lines controller refer to each other, so this link can be made only
        // once both exist. The controls join the scene last, when the lines and their buttons are
        // in place.
        controls.linesController = controller;
        var row = root.AddChild(new Node("Cells"));
        var rayCasters = Enumerable.Range(0, cells).Select(i =>
        {
            var cell = row.AddChild(new Node($"Cell {i}"));
            cell.LocalPosition = new(i, 0, 0);
            return cell.Add(new RayCaster());
        }).ToArray();
        var off = Sprite.FromPixels("Tests/Lines/off", 1, 1, [0, 0, 0, 255]);
        var on = Sprite.FromPixels("Tests/Lines/on", 1, 1, [255, 255, 255, 255]);
        for (var i = 1; i <= lines; i++)
        {
            var line = linesNode.AddChild(new Node($"Line {i}"));
            line.Add(new LineBehavior { number = i, rayCasters = rayCasters });
            var button = line.AddChild(new Node("Button"));
            button.Add(new SpriteRenderer());
            button.Add(new LineButtonBehavior { normalSprite = off, pressedSprite = on });
        }
        root.AddChild(new Node("Controls")).Add(controls);
        Tick(2);
        return (controls, controller);
    }
}
