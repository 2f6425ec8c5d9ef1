/*
 * Paints small scenes and checks the vertices, colours, indices and clipping rectangles that come
 * out. PaintedTest offers Paint, which returns a draw list with its pictures ready, and Positions,
 * which reads the vertices from it; the test classes build nodes, show them and call these two.
 * WorldDrawingTests goes through sort order, sprites, grid meshes, polylines, drums, materials,
 * fonts and debug lines. TextMeshTests puts a Bender beside a label, to record and change the
 * character quads before the glyphs are drawn.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Widgets;
using Engine.Text;

namespace Engine.Tests.Graphics;

/// <summary>A stage whose frames are painted with every picture drawn, and read back.</summary>
public abstract class PaintedTest : WidgetTest
{
    /// <summary>
    /// The first pass asks for the pictures, Finish has them drawn, and the second pass finds them;
    /// the first list alone could lack some. As two passes run for each call, a test of something
    /// that a single frame uses up must call the painter itself.
    /// </summary>
    protected DrawList Paint(Vector2? pixels = null)
    {
        var painter = Painter.Of(Stage);
        painter.Paint(Stage, pixels ?? Screen.Reference);
        painter.Finish();
        return painter.Paint(Stage, pixels ?? Screen.Reference);
    }

    /// <summary>
    /// Only the first VertexCount entries belong to the frame. They are copied out, so a test can
    /// hold one frame's positions and compare them with those of the next.
    /// </summary>
    protected static Vector3[] Positions(DrawList list) => [.. list.Vertices.AsSpan(0, list.VertexCount).ToArray().Select(v => v.Position)];
}

/// <summary>Sprites, meshes, lines and drums in the world, and how graphics sort among themselves.</summary>
public sealed class WorldDrawingTests : PaintedTest
{
    private const float Tolerance = 0.01f;

    /// <summary>Four by four white pixels, a unit large at 4 pixels a unit: scaled by the tests as they need.</summary>
    private static Sprite Pixels(float pixelsPerUnit = 4, string key = "Tests/Generated/white") =>
        Sprite.FromPixels(key, 4, 4, Enumerable.Repeat((byte)255, 64).ToArray(), pixelsPerUnit);

    /// <summary>
    /// Rotations and scales leave small rounding errors, so points are compared by distance and not
    /// by equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Walks the tree with a DrawOrder of its own, so the order is known without painting. The
    /// names are those of nodes that hold a graphic; a node with only a group or a canvas does not
    /// appear.
    /// </summary>
    private static string[] DrawnOrder(Node root)
    {
        var order = new DrawOrder();
        order.Walk(root);
        return [.. order.Items.ToArray().Select(item => item.Graphic.Node.Name)];
    }

    private static Node Make(string name, params Component[] parts)
    {
        var node = new Node(name);
        foreach (var part in parts)
            node.Add(part);
        return node;
    }

    private static Node Named(string name, int layer = 0, int order = 0) =>
        Make(name, new Image { SortingLayer = layer, SortingOrder = order });

    /// <summary>
    /// Layer is compared before order, and equals keep their order in the tree. In the fourth case
    /// b comes first for its layer -1 in spite of its order 9, and a and c, being equal, follow as
    /// they stand.
    /// </summary>
    public static TheoryData<string, string> SortingCases => new()
    {
        // Each case: the tree, as name:layer:order with a group in brackets, and the order drawn.
        { "a:0:0 b:0:0", "a b" },
        { "a:0:1 b:0:0", "b a" },
        { "a:1:-5 b:0:5", "b a" },
        { "a:0:-1 b:-1:9 c:0:-1", "b a c" },
        // A group sorts as one at its own order; inside it, its graphics by theirs; nothing from outside comes between them.
        { "[g:0:0 g1:0:10 g2:0:-10] s:0:5", "g2 g1 s" },
        { "[g:0:10 g1:0:-100 g2:0:0] s:0:5", "s g1 g2" },
        { "s:0:5 [g:0:5 g1:0:3 g2:0:1]", "s g2 g1" },
        { "[g:1:0 g1:0:0] s:0:100", "s g1" },
    };

    [Theory]
    [MemberData(nameof(SortingCases))]
    public void GraphicsSortByLayerThenOrderAndAGroupSortsAsOne(string tree, string drawn)
    {
        var root = new Node("Root");
        Node? group = null;
        // A word that opens a bracket names the group and gives its layer and order; the words up
        // to the closing bracket become its children, and those outside become the root's. One
        // group is held at a time, so brackets cannot be nested.
        foreach (var word in tree.Split(' '))
        {
            var opens = word.StartsWith('[');
            var closes = word.EndsWith(']');
            var parts = word.Trim('[', ']').Split(':');
            var (layer, order) = (int.Parse(parts[1]), int.Parse(parts[2]));
            if (opens)
            {
                group = new Node(parts[0]);
                group.Add(new SortingGroup { SortingLayer = layer, SortingOrder = order });
                root.AddChild(group);
            }
            else
            {
                (group ?? root).AddChild(Named(parts[0], layer, order));
            }
            // The closing bracket stands on the group's last graphic, so the group is let go only
            // after that graphic has been added.
            if (closes)
                group = null;
        }
        Show(root);
        Assert.Equal(drawn, string.Join(' ', DrawnOrder(root)));
    }

    [Fact]
    public void SortingLayersAreNamedBottomFirstAndOnlyTheirIdsAreValid()
    {
        Assert.Equal([SortingLayers.Default], SortingLayers.Names);
        SortingLayers.Define("Symbols", "Lines", "Symbols");
        Assert.Equal([SortingLayers.Default, "Symbols", "Lines"], SortingLayers.Names);
        Assert.Equal((0, 2, -1), (SortingLayers.IdOf("Default"), SortingLayers.IdOf("Lines"), SortingLayers.IdOf("Dots")));
        Assert.Equal([false, true, true, true, false], new[] { -1, 0, 1, 2, 3 }.Select(SortingLayers.IsValid));

        // The line stands first in the tree but is drawn last, as its layer's id is 2 against 1.
        var root = Show(new Node("Root").With(Named("line", SortingLayers.IdOf("Lines")), Named("symbol", SortingLayers.IdOf("Symbols"))));
        Assert.Equal("symbol line", string.Join(' ', DrawnOrder(root)));
    }

    [Fact]
    public void ACanvasThatSortsOnItsOwnLeavesTheGroupAroundIt()
    {
        // Although "inside" has order 1 and "outside" 0, "inside" is drawn first: its order counts
        // only within the group, which stands earlier in the tree at its default order.
        var root = new Node("Root").With(
            Make("g", new SortingGroup()).With(
                Named("inside", order: 1),
                Make("lifted", new Canvas { OverrideSorting = true, SortingOrder = -1 }).With(Named("own"))),
            Named("outside"));
        Show(root);
        // The canvas sorts among canvases by its own order, -1 putting it below the rest of the interface, whatever group it is in.
        Assert.Equal("own inside outside", string.Join(' ', DrawnOrder(root)));
    }

    public static TheoryData<float, float, float, float> SpriteCases => new()
    {
        // pixels per unit, pivot x, pivot y, node scale
        { 4, 0.5f, 0.5f, 1 },
        { 0.04f, 0.5f, 0.5f, 1 },
        { 0.04f, 0, 0, 1 },
        { 0.1f, 0.5f, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(SpriteCases))]
    public void ASpriteTakesItsSizeFromItsPixelsPerUnitAroundItsPivot(float pixelsPerUnit, float pivotX, float pivotY, float scale)
    {
        var node = Show(new Node("Tile") { LocalPosition = new(30, 20, 0), LocalScale = new(scale) });
        var renderer = node.Add(new SpriteRenderer { Sprite = Pixels(pixelsPerUnit), Pivot = new(pivotX, pivotY) });
        // In the last case 4 pixels at 0.1 a unit make a side of 40, so the bounds are (-20, 0,
        // 40, 40) in the node's own space, without its scale. The painted corners are in the
        // world, with the scale of 2: from (-10, 20) to (70, 100).
        var side = 4 / pixelsPerUnit;
        Assert.Equal(new Rect(-pivotX * side, -pivotY * side, side, side), renderer.Bounds);

        var corners = Positions(Paint());
        Assert.Equal(4, corners.Length);
        var min = new Vector3(30 - pivotX * side * scale, 20 - pivotY * side * scale, 0);
        // Corner 0 is the bottom left and corner 2 the top right, opposite each other.
        Near(min, corners[0]);
        Near(min + new Vector3(side * scale, side * scale, 0), corners[2]);
    }

    [Fact]
    public void SpritesAreNamedByTheLastPartOfTheirKeyAndGeneratedPixelsMustMatchTheirSize()
    {
        Assert.Equal("wild", Pixels(key: "Game/Slots/Egypt/Symbols/wild").Name);
        Assert.Equal("plain", Pixels(key: "plain").Name);
        // Pixels take four bytes each, so 2 by 1 needs 8 and 4 by 4 needs 64, one more than the 63
        // refused below. Without a given value there are 100 pixels to a unit.
        Assert.Equal(100, Sprite.FromPixels("ramp", 2, 1, new byte[8]).PixelsPerUnit);
        Assert.Throws<ArgumentException>(() => Sprite.FromPixels("short", 4, 4, new byte[63]));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.FromPixels("none", 0, 4, []));
    }

    [Fact]
    public void ASpriteCutFromPixelsKeepsThatPartOnly()
    {
        // Four pixels in a row, red, green, blue and white, over a transparent row.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255, .. new byte[16]];
        var ramp = Sprite.FromPixels("Tests/Ramp", 4, 2, rgba, pixelsPerUnit: 50);
        // The rectangle counts pixels from the top left, so it takes green and blue from the upper
        // row. The cut keeps the 50 pixels a unit of its source, as none are given.
        var cut = ramp.Cut("Tests/Ramp/Middle", new Rect(1, 0, 2, 1))!;
        Assert.Equal(new Vector2(2, 1), cut.Size);
        Assert.Equal(50, cut.PixelsPerUnit);
        using var pixels = SkiaSharp.SKBitmap.FromImage(cut.Bitmap!);
        Assert.Equal(new SkiaSharp.SKColor(0, 255, 0), pixels.GetPixel(0, 0));
        Assert.Equal(new SkiaSharp.SKColor(0, 0, 255), pixels.GetPixel(1, 0));

        // A rectangle that runs over the edge is cut to the picture: 5 by 9 from x = 3 leaves 1 by
        // 2. One that starts at x = 4 covers no pixel and gives null, as does a sprite that comes
        // from a drawing and has no pixels to cut.
        Assert.Equal(new Vector2(1, 2), ramp.Cut("Tests/Ramp/Edge", new Rect(3, 0, 5, 9), pixelsPerUnit: 100)!.Size);
        Assert.Null(ramp.Cut("Tests/Ramp/Outside", new Rect(4, 0, 2, 2)));
        Assert.Null(Sprite.FromSvg("Tests/Drawn", "<svg/>", new(10, 10)).Cut("Tests/Drawn/Part", new Rect(0, 0, 5, 5)));
    }

    [Fact]
    public void AGridMeshShowsItsVerticesAsTheyAreWhenTheFrameIsDrawn()
    {
        var mesh = new GridMesh { Sprite = Pixels() };
        // Eleven vertices across 100 and four up 30 lie 10 apart both ways. They are stored row by
        // row from the bottom left, so column c of row r is at r * 11 + c.
        mesh.Build(11, 4, new Rect(-50, -15, 100, 30));
        Assert.Equal(44, mesh.Vertices.Length);
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 11; c++)
            {
                Near(new(-50 + c * 10, -15 + r * 10, 0), mesh.Vertex(c, r));
                Assert.Equal(new Vector2(c / 10f, r / 3f), mesh.Uvs[r * 11 + c]);
            }
        }
        Show(new Node("Mesh") { LocalPosition = new(100, 0, 0) }).Add(mesh);
        var list = Paint();
        // Ten by three cells of two triangles each make 60 triangles, 180 indices.
        Assert.Equal(10 * 3 * 2, list.IndexCount / 3);

        // A vertex moved between frames shows where it went, in the node's space.
        mesh.Vertex(5, 3).Y += 7;
        // Vertex (5, 3) was built at (0, 15); 7 more upwards and the node's 100 to the right put
        // it at (100, 22). Vertex hands out a reference, so the write above reached the mesh
        // itself, and nothing had to be told of it.
        Assert.Contains(Positions(Paint()), p => Vector3.Distance(p, new Vector3(100, 22, 0)) < Tolerance);
    }

    public static TheoryData<float[], float, float[]> EdgeCases => new()
    {
        // points (x, y pairs), width, then the left and right edge points at each point (x, y pairs)
        { [0, 0, 100, 0], 10, [0, 5, 0, -5, 100, 5, 100, -5] },
        // A right turn upwards: the corner's edges lie on the mitre, half the width times the square root of two from it.
        { [0, 0, 100, 0, 100, 100], 10, [0, 5, 0, -5, 95, 5, 105, -5, 95, 100, 105, 100] },
        // A point that repeats its neighbour takes the way of the line.
        { [0, 0, 0, 0, 0, 50], 4, [-2, 0, 2, 0, -2, 0, 2, 0, -2, 50, 2, 50] },
    };

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void APolylineIsMitredAtItsCorners(float[] points, float width, float[] edges)
    {
        var line = new Polyline();
        for (var i = 0; i < points.Length; i += 2)
            line.Points.Add(new(points[i], points[i + 1], 0));
        for (var i = 0; i < line.Points.Count; i++)
        {
            // Edges works from the points alone, so the line needs no node. Each point has four
            // numbers in the table from i * 4 on: the left edge's x and y, then the right edge's.
            var (left, right) = line.Edges(i, width);
            Near(new(edges[i * 4], edges[i * 4 + 1], 0), left);
            Near(new(edges[i * 4 + 2], edges[i * 4 + 3], 0), right);
        }
    }

    [Fact]
    public void APolylineInWorldSpaceIgnoresWhereItsNodeIs()
    {
        var node = Show(new Node("Line") { LocalPosition = new(500, 500, 0), LocalScale = new(3) });
        var line = node.Add(new Polyline { Width = 10, WorldSpace = true });
        line.Points.AddRange([new(0, 0, 0), new(100, 0, 0)]);
        // Neither the node's place nor its scale of 3 may touch the points or the width of 10.
        Assert.Equal([new(0, -5, 0), new(0, 5, 0), new(100, 5, 0), new(100, -5, 0)], Positions(Paint()));
        line.WorldSpace = false;
        // In the node's space the corner (0, -5) is scaled by 3 to (0, -15) and then moved by 500
        // both ways, to (500, 485).
        Assert.Equal(new Vector3(500, 485, 0), Positions(Paint())[0]);
    }

    [Fact]
    public void AVerySharpCornerIsCutAtTheMitreLimit()
    {
        var line = new Polyline { MiterLimit = 4 };
        // The line turns back almost on itself, so a full mitre would reach about 1000 units from
        // the corner. The limit counts in half widths: 4 times 5 holds both edge points 20 away.
        line.Points.AddRange([new(0, 0, 0), new(100, 0, 0), new(0, 1, 0)]);
        var (left, right) = line.Edges(1, 10);
        Assert.Equal(5 * 4, Vector3.Distance(left, new Vector3(100, 0, 0)), 3);
        Assert.Equal(5 * 4, Vector3.Distance(right, new Vector3(100, 0, 0)), 3);
    }

    [Fact]
    public void APolylinesWidthAndColourGoFromStartToEndAlongItsLength()
    {
        var line = new Polyline { StartWidth = 10, EndWidth = 30, StartColor = new Color(1, 0, 0), EndColor = new Color(0, 0, 1) };
        // A quarter of the length to the corner, three quarters after it.
        line.Points.AddRange([new(0, 0, 0), new(100, 0, 0), new(100, 300, 0)]);
        Assert.Equal(400, line.Length);
        Show(new Node("Line")).Add(line);
        var list = Paint();
        // Each segment has a quad of its own, with no vertex shared at the corner: right edge and
        // left edge at its start, then left and right at its end. So 2 and 3 are the first quad's
        // far end, and 6 is the left edge at the last point.
        var vertices = list.Vertices.AsSpan(0, list.VertexCount).ToArray();
        Assert.Equal(8, vertices.Length);
        // The first quad's far end and the second's near end lie at the corner, a quarter of the way: width 15, a quarter blue.
        Assert.Equal(15 * MathF.Sqrt(2), Vector3.Distance(vertices[2].Position, vertices[3].Position), 2);
        Assert.Equal(DrawList.Pack(new Color(0.75f, 0, 0.25f), 1), vertices[2].Color);
        Assert.Equal(DrawList.Pack(new Color(0, 0, 1), 1), vertices[6].Color);
        // The last point's left edge, to the left of the way up, half the end width from it.
        Near(new(85, 300, 0), vertices[6].Position);
    }

    public static TheoryData<float, bool> DrumCases => new()
    {
        // The tile's angle from the front in degrees, and whether the camera has perspective.
        { 0, false }, { 30, false }, { 60, false }, { 89, false }, { 120, false }, { 180, false }, { 240, false }, { 330, false },
        { 0, true }, { 30, true }, { 120, true }, { 330, true },
    };

    [Theory]
    [MemberData(nameof(DrumCases))]
    public void ADrumShowsEachTileFlatAtRSinWithItsHeightTimesCosAndHidesTheBackHalf(float degrees, bool perspective)
    {
        const float radius = 300, side = 100;
        var root = new Node("Root");
        // The corners expected further down are the same with and without the camera, so
        // perspective must not change how the drum flattens its tiles.
        if (perspective)
        {
            var eye = new Node("Eye") { LocalPosition = new(0, 0, -2000) };
            root.AddChild(eye);
            root.Add(new Canvas { WorldCamera = eye.Add(new Camera { FieldOfView = 60 }) });
        }
        var reel = new Node("Reel") { LocalPosition = new(0, 0, 500), SizeDelta = new(side, 3 * side) };
        reel.Add(new DrumView());
        var drum = new Node("Drum") { LocalPosition = new(0, 0, radius) };
        var angle = float.DegreesToRadians(degrees);
        var tile = new Node("Tile")
        {
            // The tile's true place in three dimensions, as a turning drum holds it.
            LocalPosition = new(0, radius * MathF.Sin(angle), -radius * MathF.Cos(angle)),
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle),
        };
        // Four pixels at 0.04 a unit make the tile 100 a side.
        tile.Add(new SpriteRenderer { Sprite = Pixels(4 / side) });
        Show(root.With(reel.With(drum.With(tile))));

        var list = Paint();
        var corners = Positions(list);
        // From 90 to 270 degrees the cosine is not above zero: the tile is on the back half and
        // gives no vertices, so there are no corners left to check.
        if (MathF.Cos(angle) <= 0)
        {
            Assert.Empty(corners);
            return;
        }
        // At 60 degrees the tile lies wholly above the window, which reaches 150 from its centre,
        // and its four corners are still in the list: the scissor cuts it, the drum does not leave
        // it out.
        Assert.Equal(4, corners.Length);
        // At 60 degrees the centre is 300 * sin = 259.8 up and half the height is 50 * cos = 25,
        // so the tile is drawn from 234.8 to 284.8, flat at the reel's depth of 500.
        var (centre, half) = (radius * MathF.Sin(angle), side / 2 * MathF.Cos(angle));
        Near(new(-side / 2, centre - half, 500), corners[0]);
        Near(new(side / 2, centre + half, 500), corners[2]);
        // Only the drawing is flattened. The node keeps its true place, at 60 degrees 300 - 150 +
        // 500 = 650 deep.
        Near(new(0, centre, radius - radius * MathF.Cos(angle) + 500), tile.Position);

        // In a window of 1920 by 1080 the left edge is 960 - 50 = 910 and the top 540 - 150 = 390.
        if (!perspective)
        {
            // Cut to the window: the reel's rectangle, in the window's pixels from the top left.
            Assert.Equal(new ScissorRect(910, 390, 100, 300), list.Batches[0].Scissor);
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    [InlineData(1280, 960)]
    public void ADrumIsCutToItsWindowAtEveryWindowShape(int width, int height)
    {
        var reel = Show(new Node("Reel") { LocalPosition = new(300, -100, 0), SizeDelta = new(200, 600) });
        reel.Add(new DrumView());
        // The tile is there so that the drum has something to draw, and with it a batch whose
        // scissor can be read.
        var tile = new Node("Tile") { LocalScale = new(10) };
        tile.SetParent(reel);
        tile.Add(new SpriteRenderer { Sprite = Pixels() });

        var list = Paint(new Vector2(width, height));
        var scale = MathF.Min(width / 1920f, height / 1080f);
        // The reel's left edge is 300 - 100 = 200 right of the centre and its top -100 + 300 = 200
        // above it; pixels count downwards, so the top is subtracted. At 1440 by 1080 the scale is
        // 0.75, which gives 870, 390, 150 and 450.
        var (left, top) = (width / 2f + 200 * scale, height / 2f - 200 * scale);
        var expected = new ScissorRect((int)MathF.Round(left), (int)MathF.Round(top), (int)MathF.Round(200 * scale), (int)MathF.Round(600 * scale));
        var scissor = list.Batches[0].Scissor;
        // Rounding an edge and rounding a size can differ by a pixel, so one either way is
        // allowed.
        Assert.True(Math.Abs(scissor.X - expected.X) <= 1 && Math.Abs(scissor.Y - expected.Y) <= 1
            && Math.Abs(scissor.Width - expected.Width) <= 1 && Math.Abs(scissor.Height - expected.Height) <= 1, $"{scissor} for {expected}");
    }

    [Fact]
    public void AGraphicMadeOutsideTheEngineDrawsThroughThePainter()
    {
        Show(new Node("Custom")).Add(new Wedge());
        var corners = Positions(Paint());
        Assert.Equal(3, corners.Length);
        Near(new(0, 10, 0), corners[1]);
    }

    [Fact]
    public void AMaterialTintsEveryGraphicThatSharesIt()
    {
        var dim = new Material("Dim") { Tint = new Color(0.5f, 0.5f, 0.5f) };
        Show(new Node("Tile")).Add(new SpriteRenderer { Sprite = Pixels(), Color = new Color(1, 0, 0), Material = dim });
        // The tint multiplies the graphic's own colour channel by channel: red 1 * 0.5 = 0.5, and
        // the zeros stay zero.
        var list = Paint();
        Assert.Equal(DrawList.Pack(new Color(0.5f, 0, 0), 1), list.Vertices[0].Color);
        // The renderer is not told of the new tint, so the material must be read again at the next
        // paint.
        dim.Tint = Color.White;
        Assert.Equal(DrawList.Pack(new Color(1, 0, 0), 1), Paint().Vertices[0].Color);
    }

    [Fact]
    public void ALabelSetsItsTextInItsOwnFontAndAnUnknownFontIsLogged()
    {
        var label = Show(Box(1000, 100, new Label { Text = "Mega win 1,250", Weight = FontWeight.Regular })).Get<Label>()!;
        var regular = label.PreferredWidth;
        label.Font = Font.Find("Fonts/OpenSans-ExtraBold");
        Assert.NotNull(label.Font);
        // Finding the same key twice gives the same object, so fonts can be compared by reference.
        Assert.Same(label.Font, Font.Find("Fonts/OpenSans-ExtraBold"));
        Assert.True(label.PreferredWidth > regular);

        var logged = new List<LogEntry>();
        // Listening starts after the fonts above were found, so the entries are those of the
        // missing one. Lower levels may be logged beside it, but just one entry may be a warning
        // or worse.
        Stage.Logged += logged.Add;
        Assert.Null(Font.Find("Fonts/Missing"));
        var error = Assert.Single(logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("Fonts/Missing", error.Message);
    }

    [Fact]
    public void DebugLinesAreKeptInOrderUntilAFrameShowsThemOrTheyAreCleared()
    {
        Show(new Node("Gizmos")).Add(new DebugLines());
        void Draw()
        {
            // Closing the path adds a line from (10, 10) back to the start, so three points give
            // three lines, and the line of no length is kept as a fourth.
            DebugDraw.Path([new(0, 0, 0), new(10, 0, 0), new(10, 10, 0)], Color.White, closed: true);
            DebugDraw.Line(new(5, 5, 0), new(5, 5, 0), Color.White);
        }

        Draw();
        Assert.Equal([new(0, 0, 0), new(10, 0, 0), new(10, 10, 0), new(5, 5, 0)], DebugDraw.Lines.Select(line => line.From));
        // The painter is called directly, because the Paint helper runs two passes and the first
        // would use the lines up.
        var painter = Painter.Of(Stage);
        Assert.Equal(3 * 4, painter.Paint(Stage, Screen.Reference).VertexCount);      // the line of no length draws nothing
        Assert.Empty(DebugDraw.Lines);
        Assert.Equal(0, painter.Paint(Stage, Screen.Reference).VertexCount);

        Draw();
        DebugDraw.Clear();
        Assert.Empty(DebugDraw.Lines);
    }

    /// <summary>A drawable of the test's own, as a kit outside the engine would write one.</summary>
    private sealed class Wedge : Graphic
    {
        /// <summary>
        /// The corners are in the node's space and reach the list in the order given, so with the
        /// node at the origin the test finds (0, 10) at index 1.
        /// </summary>
        protected internal override void Paint(Painter painter) =>
            painter.Triangle(new(0, 0), new(0, 10), new(10, 0), new(0, 0), new(0, 1), new(1, 0), painter.White, painter.ColorOf(Color));
    }
}

/// <summary>What a label hands the components that bend its text, and how it draws what they leave.</summary>
public sealed class TextMeshTests : PaintedTest
{
    /// <summary>
    /// The Bender has to be on the label's own node to be handed its mesh. Overflow keeps the text
    /// from wrapping, so lines break only where the text says.
    /// </summary>
    private (Label Label, Bender Bender) Bent(string text, TextAlign align = TextAlign.Left)
    {
        var node = Show(new Node("Text") { SizeDelta = new(800, 200) });
        var label = node.Add(new Label { Text = text, Align = align, Overflow = TextOverflow.Overflow, RichText = true });
        return (label, node.Add(new Bender()));
    }

    [Fact]
    public void EveryCharacterHasSixCornersInStringOrderWithSpacesOfNoAreaAndEachLinesFirstIndex()
    {
        var (label, bender) = Bent("<b>Ab</b> c\nDe", TextAlign.Right);
        Paint();
        var mesh = Assert.IsType<TextMesh>(bender.Seen);
        Assert.Equal("Ab c\nDe", mesh.Text);
        Assert.Equal(TextAlign.Right, mesh.Align);
        // Without its tags the text has seven characters: A is 0, b 1, the space 2, c 3, the line
        // break 4, D 5 and e 6. So the second line starts at 5.
        Assert.Equal([0, 5], mesh.LineStarts);
        Assert.Equal(7 * 6, mesh.Vertices.Count);
        for (var c = 0; c < 7; c++)
        {
            var quad = mesh.Vertices.GetRange(c * 6, 6);
            Assert.All(quad, v => Assert.Equal(c, v.Character));
            // Two triangles to a quad: top left, top right, bottom right, then bottom right,
            // bottom left, top left, with v at 1 along the top.
            Assert.Equal([new(0, 1), new(1, 1), new(1, 0), new(1, 0), new(0, 0), new(0, 1)], quad.Select(v => v.Uv));
            var area = (quad[1].Position.X - quad[0].Position.X) * (quad[0].Position.Y - quad[4].Position.Y);
            // The space and the line break keep quads of no area, so that a character's index
            // times six still finds its corners.
            Assert.True(c is 2 or 4 ? area == 0 : area > 0, $"character {c} has area {area}");
        }
        // Along a line the quads follow one another; the second line lies below the first.
        Assert.Equal(mesh.Vertices[1].Position.X, mesh.Vertices[6].Position.X, 3);
        // Corner 4 is the bottom left, here of D and of A, the first characters of the two lines.
        Assert.True(mesh.Vertices[5 * 6 + 4].Position.Y < mesh.Vertices[4].Position.Y);
        Assert.Same(mesh, label.Mesh);
    }

    [Fact]
    public void TheGlyphsFollowTheirQuadsAndDroppedQuadsDrawNothing()
    {
        var (label, bender) = Bent("Mega win");
        var plain = Positions(Paint());
        Assert.NotEmpty(plain);

        bender.Change = mesh =>
        {
            // A vertex is read from the list, copied with its new position and written back;
            // changing the copy alone would leave the mesh as it was.
            for (var i = 0; i < mesh.Vertices.Count; i++)
                mesh.Vertices[i] = mesh.Vertices[i] with { Position = mesh.Vertices[i].Position + new Vector3(0, 100, 0) };
        };
        // The label does not see that Change is another function, so it must be told to build its
        // mesh again; else the next paint would show the old one.
        label.SetVerticesDirty();
        var raised = Positions(Paint());
        Assert.Equal(plain.Length, raised.Length);
        for (var i = 0; i < plain.Length; i++)
            Assert.True(Vector3.Distance(plain[i] + new Vector3(0, 100, 0), raised[i]) < 0.01f);

        // Only the "M" is kept: four corners of one glyph.
        bender.Change = mesh => mesh.Vertices.RemoveRange(6, mesh.Vertices.Count - 6);
        label.SetVerticesDirty();
        // The six vertices left are the quad of character 0. The mesh has six corners for a
        // character, but a drawn glyph takes four vertices.
        Assert.Equal(4, Paint().VertexCount);
    }

    [Fact]
    public void TheMeshIsBuiltAgainOnlyWhenTheTextChangesOrItIsAskedFor()
    {
        var (label, bender) = Bent("Free spins");
        Paint();
        Paint();
        // Each Paint runs two passes, so the label has been through four by now, and its modifier
        // was called in just one of them.
        Assert.Equal(1, bender.Calls);
        label.SetVerticesDirty();
        Paint();
        Assert.Equal(2, bender.Calls);
        label.Text = "Free spins 10";
        Paint();
        Assert.Equal(3, bender.Calls);
        bender.Enabled = false;
        Paint();
        // With its one modifier disabled the label holds no mesh, so code that reads Mesh must
        // expect null.
        Assert.Null(label.Mesh);
    }

    /// <summary>
    /// Stands in for a component that bends text: it keeps the mesh it was given, counts the calls
    /// and lets a test put in its own change.
    /// </summary>
    private sealed class Bender : Component, IMeshModifier
    {
        public TextMesh? Seen { get; private set; }
        public int Calls { get; private set; }
        public Action<TextMesh>? Change { get; set; }

        public void ModifyMesh(TextMesh mesh)
        {
            (Seen, Calls) = (mesh, Calls + 1);
            // The change works on the label's own mesh in place, and what it leaves in Vertices is
            // what the label draws.
            Change?.Invoke(mesh);
        }
    }
}
