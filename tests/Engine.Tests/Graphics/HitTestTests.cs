/*
 * Checks which nodes lie under a pixel and in what order, for flat canvases and for canvases seen
 * through a camera. Each test builds a small tree from Box and Quad, shows it, and asks HitTest at
 * pixels chosen by their offset from the window's centre. HitsAt gives the full front-to-back
 * list, while HitTest.Top gives only the foremost node. The expected answers follow from the sizes
 * and positions in each tree, so changing one of those means working out the test's pixels again.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Widgets;

namespace Engine.Tests.Graphics;

public sealed class HitTestTests : WidgetTest
{
    // The default window is the 1920x1080 reference at one pixel per unit, so the world origin is pixel (960, 540).
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// The Image is what makes a quad take the pointer: a bare Box, such as the parents in these
    /// tests, does not turn up among the hits.
    /// </summary>
    private static Node Quad(string name, float size = 200, params Component[] extra)
    {
        var node = Box(size, size, [new Image(), .. extra]);
        node.Name = name;
        return node;
    }

    private static List<Node> HitsAt(Vector2 pixel)
    {
        var hits = new List<Node>();
        HitTest.All(pixel, hits);
        return hits;
    }

    [Fact]
    public void HitsComeFrontToBackAsCanvasesSortThem()
    {
        // Hierarchy alone puts later siblings in front; a canvas sorting on its own goes by layer, then order.
        var lifted = Quad("Lifted", 200, new Canvas { OverrideSorting = true, SortingOrder = 5 });
        var layered = Quad("Layered", 200, new Canvas { OverrideSorting = true, SortingLayer = 1, SortingOrder = -10 });
        var plain = Quad("Plain");
        var below = Quad("Below", 200, new Canvas { OverrideSorting = true, SortingOrder = -1 });
        Show(Box(400, 400).With(layered, lifted, plain, below));

        // Layer 1 wins in spite of its order of -10, then order 5, then the plain quad. Below
        // comes last with order -1, although it is the last sibling.
        Assert.Equal([layered, lifted, plain, below], HitsAt(Centre));
        Assert.Same(layered, HitTest.Top(Centre));
    }

    public static TheoryData<string> PassThrough => ["target off", "canvas casts no rays", "group lets through", "canvas disabled", "node inactive"];

    [Theory]
    [MemberData(nameof(PassThrough))]
    public void ThePointerPassesThroughWhatDoesNotTakeIt(string why)
    {
        var below = Quad("Below");
        var top = Quad("Top");
        var canvas = top.Add(new Canvas());
        var group = top.Add(new CanvasGroup());
        Show(Box(400, 400).With(below, top));
        // The top quad must be hit before the change, or the check at the end could pass with a
        // tree in which it was never hit at all.
        Assert.Same(top, HitTest.Top(Centre));

        switch (why)
        {
            case "target off": top.Get<Image>()!.RaycastTarget = false; break;
            case "canvas casts no rays": canvas.Raycasting = false; break;
            case "group lets through": group.BlocksRaycasts = false; break;
            case "canvas disabled": canvas.Enabled = false; break;
            case "node inactive": top.Active = false; break;
        }

        Assert.Equal([below], HitsAt(Centre));
    }

    [Fact]
    public void GroupsAboveStillLetThroughUnderANestedCanvasButNotUnderAGroupThatIgnoresThem()
    {
        var nested = Quad("Nested", 200, new Canvas());
        var ignoring = Quad("Ignoring", 100, new CanvasGroup { IgnoreParentGroups = true });
        // The outer group's setting reaches Nested through its own canvas, while Ignoring stops it
        // and goes by its own group, which still blocks.
        Show(Box(400, 400, new CanvasGroup { BlocksRaycasts = false }).With(nested, ignoring));
        Assert.Equal([ignoring], HitsAt(Centre));
    }

    [Fact]
    public void MasksClipHitsAndNestedMasksClipTogether()
    {
        var below = Quad("Below", 1000);
        var content = Quad("Content", 600);
        // Measured from the centre, the outer mask spans -200 to 200 across and the inner one,
        // moved by 100, spans -50 to 250. The content reaches from -200 to 400, so it can be hit
        // only from -50 to 200.
        var inner = Box(300, 300, new RectMask()).With(content);
        inner.AnchoredPosition = new(100, 0);
        Show(Box(1000, 1000).With(below, Box(400, 400, new RectMask()).With(inner)));

        Assert.Same(content, HitTest.Top(Centre));
        // Inside the content but outside the outer mask, and then outside only the inner one.
        Assert.Same(below, HitTest.Top(Centre + new Vector2(250, 0)));
        // At -100 the point is within the content and the outer mask but left of the inner mask's
        // edge at -50.
        Assert.Same(below, HitTest.Top(Centre + new Vector2(-100, 0)));
        Assert.Same(content, HitTest.Top(Centre + new Vector2(150, 100)));
    }

    [Fact]
    public void AnUnclippedCanvasIsHitPastTheMasksAboveItAndItsOwnMasksStillClip()
    {
        var below = Quad("Below", 1000);
        var list = Quad("List", 600);
        var row = Quad("Row", 200);
        var scroll = Box(100, 100, new RectMask()).With(row);
        var dropped = Box(600, 600, new Canvas { Unclipped = true }).With(list, scroll);
        Show(Box(1000, 1000).With(below, Box(200, 200, new RectMask()).With(dropped)));

        // Far outside the mask above the canvas, the dropped list takes the pointer; its own mask still cuts its row.
        Assert.Same(list, HitTest.Top(Centre + new Vector2(250, 0)));
        Assert.Same(row, HitTest.Top(Centre));
        // The row reaches 100 to each side but its mask only 50, so at 80 the pointer goes to the
        // list behind it.
        Assert.Same(list, HitTest.Top(Centre + new Vector2(80, 0)));
        // Clipped again, the canvas ends at the outer mask's edge, 100 from the centre, so 250
        // falls through to the quad below.
        dropped.Require<Canvas>().Unclipped = false;
        Assert.Same(below, HitTest.Top(Centre + new Vector2(250, 0)));
    }

    [Fact]
    public void TurnedAndScaledNodesAreHitWhereTheyAreDrawn()
    {
        var card = Quad("Card", 100);
        // Scaled and then turned, the card reaches 100 from its centre along one diagonal and 50
        // along the other. The point (60, 60) lies about 85 out on the long diagonal and hits;
        // (90, 0) lies about 64 along both and misses.
        card.LocalEuler = new(0, 0, 45);
        card.LocalScale = new(2, 1, 1);
        Show(Box(1000, 1000).With(card));

        Assert.Same(card, HitTest.Top(Centre + new Vector2(60, 60)));
        Assert.Null(HitTest.Top(Centre + new Vector2(90, 0)));
        // This point is 100 out along the long diagonal; undoing the turn and the double scale
        // gives 50 on the card's own x axis.
        Assert.Equal(new Vector2(50, 0), HitTest.ToLocal(card, Centre + new Vector2(50 * MathF.Sqrt(2), 50 * MathF.Sqrt(2))), new Tolerance());
    }

    [Fact]
    public void AWorldCanvasIsHitThroughItsCamera()
    {
        var eye = Box();
        var camera = eye.Add(new Camera { FieldOfView = 40 });
        var chip = Quad("Chip", 100);
        chip.LocalPosition = new(300, 200, 0);
        var table = Box(1600, 800, new Canvas { WorldCamera = camera }).With(chip);
        var overlay = Quad("Overlay", 100);
        overlay.AnchoredPosition = new(-800, 0);
        Show(Box(1920, 1080).With(eye, table, overlay));
        // The eye stands below and in front of the table, so the table is seen at a slant and a
        // flat mapping from pixel to unit would miss the chip.
        eye.Position = new(0, -1200, -1200);
        eye.LookAt(Vector3.Zero);

        var pixel = camera.WorldToScreen(chip.Position).AsVector2();
        Assert.Same(chip, HitTest.Top(pixel));
        Assert.Equal(Vector2.Zero, HitTest.ToLocal(chip, pixel), new Tolerance(0.5f));
        Assert.Equal(chip.Position, camera.ScreenToWorld(camera.WorldToScreen(chip.Position)), new Tolerance(0.5f));
        // The way back from a flat point needs a depth, which is taken from the third component of
        // WorldToScreen.
        Assert.Equal(chip.Position.AsVector2(), camera.InterfaceToWorld(camera.WorldToInterface(chip.Position), camera.WorldToScreen(chip.Position).Z).AsVector2(), new Tolerance(0.5f));
        // The flat interface lies over what the camera sees.
        Assert.Same(overlay, HitTest.Top(Screen.WorldToPixel(overlay.Position.AsVector2())));
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void InTheWorldTheNearerIsInFrontWhateverTheHierarchyAndTheCanvasGroundIsBehindAll()
    {
        var eye = Box();
        var camera = eye.Add(new Camera());
        var near = Quad("Near", 100);
        near.LocalPosition = new(0, 0, -50);
        var far = Quad("Far", 300);
        var face = Quad("Face", 300);
        face.SetParent(far);
        // The ground is the canvas's own picture: larger than all and, at its centre, nearer than the far card.
        var ground = Box(1000, 1000, new Canvas { WorldCamera = camera }, new Image()).With(near, far);
        ground.Name = "Ground";
        Show(Box(1920, 1080).With(eye, ground));
        // Both cards move up by 300, which puts them farther from the eye than the ground's
        // centre: about 1360 for the far card against 1131.
        far.LocalPosition = new(0, 300, 0);
        near.LocalPosition = new(0, 300, -50);
        eye.Position = new(0, -800, -800);
        eye.LookAt(Vector3.Zero);

        // The line through this pixel passes the near card and meets the far card's plane at a
        // height of about 373. That is inside the far card, its face and the ground, so all four
        // are hit.
        var pixel = camera.WorldToScreen(near.Position).AsVector2();
        Assert.Equal([near, face, far, ground], HitsAt(pixel));
    }

    private sealed class Tolerance(float within = 0.01f) : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= within;
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= within;
        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
        public int GetHashCode(Vector3 obj) => 0;
    }
}
