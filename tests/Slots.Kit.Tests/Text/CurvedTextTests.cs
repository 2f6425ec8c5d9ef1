/*
 * Checks how a text's built vertices are spaced out and laid along a curve. `Line` and `Quad`
 * build a mesh by hand, `Deformer` sets up the component on a label, and `Bent.Modify` changes the
 * mesh in place with the same text and alignment. The tests then read character positions back,
 * mostly through `Lefts`.
 */
using Engine.Graphics;

namespace Slots.Kit.Tests.Text;

public class CurvedTextTests : KitTest
{
    /// <summary>A character 10 wide and 20 high with its bottom-left at (x, y), or a space without area.</summary>
    private static IEnumerable<TextVertex> Quad(float x, float y, bool space = false)
    {
        var (w, h) = space ? (0f, 0f) : (10f, 20f);
        // Six vertices form two triangles, in the order top left, top right, bottom right, then
        // bottom right, bottom left, top left. The tests rely on index 4 being the bottom left and
        // index 3 the bottom right.
        Vector3[] corners = [new(x, y + h, 0), new(x + w, y + h, 0), new(x + w, y, 0), new(x + w, y, 0), new(x, y, 0), new(x, y + h, 0)];
        return corners.Select(p => new TextVertex { Position = p, Color = Color.White });
    }

    private sealed record Bent(CurvedTextDeformer Deformer, string Text, TextAlign Align)
    {
        public void Modify(List<TextVertex> mesh, params int[] lineStarts) => Deformer.ModifyVertices(mesh, Text, Align, lineStarts);
    }

    private Bent Deformer(string text, TextAlign align, Action<CurvedTextDeformer> setUp)
    {
        var label = new Label { Text = text, Align = align };
        var deformer = new CurvedTextDeformer { text = label };
        // Settings are made before the component joins the node, so it never runs with other
        // values.
        setUp(deformer);
        Stage.Scene.AddChild(new Node("title")).Add(label).Node.Add(deformer);
        return new(deformer, text, align);
    }

    /// <summary>
    /// A space still takes its ten units of width and its six vertices, so character and vertex
    /// indices stay in step.
    /// </summary>
    private static List<TextVertex> Line(string text, float y = 0) => [.. text.SelectMany((c, i) => Quad(i * 10, y, c == ' '))];

    private static float[] Lefts(List<TextVertex> mesh) => [.. mesh.Where((_, i) => i % 6 == 4).Select(v => MathF.Round(v.Position.X, 3))];

    [Fact]
    public void Spacing_spreads_a_centred_line_about_its_middle()
    {
        var deformer = Deformer("ABCDE", TextAlign.Center, d => (d.useCurve, d.m_Spacing) = (false, 10));
        var mesh = Line("ABCDE");
        deformer.Modify(mesh, 0);

        // The middle character stays at 20 and each other moves by 10 for every place it is away
        // from it, so the first goes from 0 to -20.
        Assert.Equal([-20f, 0, 20, 40, 60], Lefts(mesh));
    }

    [Theory]
    [InlineData(false, false, 10)]
    [InlineData(false, true, 0)]
    public void Without_the_curve_or_spacing_the_text_stays_as_built(bool useCurve, bool adjustSpacing, float spacing)
    {
        var deformer = Deformer("A B", TextAlign.Center, d => (d.useCurve, d.adjustSpacing, d.m_Spacing) = (useCurve, adjustSpacing, spacing));
        var mesh = Line("A B");
        deformer.Modify(mesh, 0);

        Assert.Equal(18, mesh.Count);
        Assert.Equal(Line("A B"), mesh);
    }

    [Fact]
    public void Fresh_handles_keep_a_left_aligned_line_where_it_was_and_spaces_go()
    {
        var deformer = Deformer("AB CD", TextAlign.Left, _ => { });
        var mesh = Line("AB CD");
        deformer.Modify(mesh, 0);

        // Five characters less the space leave four quads of six vertices, and the gap in the
        // positions remains.
        Assert.Equal(24, mesh.Count);
        Assert.Equal([0f, 10, 30, 40], Lefts(mesh));
        Assert.All(mesh, v => Assert.InRange(v.Position.Y, -1e-3f, 20.001f));
        Assert.Equal(4, deformer.Deformer.HandlesCount);
        Assert.True(deformer.Deformer.curveCreated);
    }

    [Fact]
    public void A_line_laid_on_an_arch_rises_and_turns_its_characters_along_it()
    {
        // `curveCreated` is set beforehand so that the given handles are used instead of fresh
        // ones.
        var deformer = Deformer("ABCDE", TextAlign.Left, d =>
        {
            (d.curveCreated, d.rotateSymbols) = (true, true);
            d.handlesPositions = [new(0, 0, 0), new(25, 20, 0), new(50, 0, 0)];
        });
        var mesh = Line("ABCDE");
        deformer.Modify(mesh, 0);

        var middle = mesh.Skip(12).Take(6).ToArray();
        Assert.True(middle[4].Position.Y > 10, $"the middle character sits at {middle[4].Position}");
        var first = mesh.Take(6).ToArray();
        var baseline = first[3].Position - first[4].Position;
        Assert.True(baseline.Y > 1, $"the first character's baseline runs {baseline}");
        // The baseline keeps its length of 10, so the character is turned and not stretched.
        Assert.Equal(10, baseline.Length(), 3);
    }

    [Fact]
    public void A_right_aligned_line_longer_than_its_curve_runs_on_straight_before_the_start()
    {
        var deformer = Deformer("ABCDE", TextAlign.Right, d => (d.curveCreated, d.handlesPositions) = (true, [new(30, 0, 0), new(50, 0, 0)]));
        var mesh = Line("ABCDE");
        deformer.Modify(mesh, 0);

        Assert.Equal([0f, 10, 20, 30, 40], Lefts(mesh));
    }

    [Fact]
    public void A_second_line_keeps_its_distance_below_the_first()
    {
        var deformer = Deformer("AB\nCD", TextAlign.Left, _ => { });
        List<TextVertex> mesh = [.. Line("AB"), .. Quad(20, 0, space: true), .. Quad(0, -30), .. Quad(10, -30)];
        // The line break counts as character 2, so the second line starts at character 3. Its
        // empty quad is dropped, which puts C at vertex 12.
        deformer.Modify(mesh, 0, 3);

        Assert.Equal(24, mesh.Count);
        Assert.Equal(-30, mesh[12 + 4].Position.Y, 3);
    }
}
