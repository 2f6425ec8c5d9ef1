/*
 * Checks what the painter puts into its draw list: geometry, colours, clipping, batches, atlas use
 * and allocations. Each test builds a tree with Box, shows it, paints it and reads the list. New
 * pictures are not ready in the frame that first asks for them, so the Paint helper paints, lets
 * the painter finish them and paints again; tests about that gap call the painter directly.
 * Vertices may be longer than what was drawn, so readers stop at VertexCount. Positions are in
 * layout units round the centre, while scissors and atlas sizes are in pixels.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Widgets;
using Engine.Widgets;
using SkiaSharp;

namespace Engine.Tests.Graphics;

[Collection(nameof(AllocationCounting))]
public sealed class DrawListTests : WidgetTest
{
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><rect width='40' height='40' rx='8' fill='#fff'/></svg>";

    private static readonly Sprite Picture = Sprite.FromSvg("Tests/Square", Square, new(40, 40), new Insets(10, 10));

    /// <summary>
    /// The first paint asks for the pictures, Finish waits until they are made, and the second
    /// paint draws with them. Without a size given, one layout unit is one pixel.
    /// </summary>
    private DrawList Paint(Vector2? pixels = null)
    {
        var painter = Painter.Of(Stage);
        painter.Paint(Stage, pixels ?? Screen.Reference);
        painter.Finish();
        return painter.Paint(Stage, pixels ?? Screen.Reference);
    }

    private static int Triangles(DrawList list) => list.IndexCount / 3;

    [Fact]
    public void AStillFrameAllocatesNothing()
    {
        var eye = Box();
        var camera = eye.Add(new Camera());
        var card = Box(250, 350, new CardMesh { Face = Picture, Back = Picture });
        // The bend makes the card a strip of segments and not a plain quad, so the allocation
        // count covers that path too.
        card.Get<CardMesh>()!.AddBend(new Bend { At = 0.4f, Angle = 50 });
        Show(Box(1920, 1080).With(
            eye,
            Box(1600, 800, new Canvas { WorldCamera = camera }, new Image { Sprite = Picture }).With(card),
            Box(300, 100, new Image { Sprite = Picture, Type = ImageType.Sliced }),
            Box(300, 100, new Image { Sprite = Picture, Type = ImageType.Tiled, UvOffset = new(0.25f, 0) }),
            Box(100, 100, new Image { Sprite = Picture, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.6f }),
            Box(400, 200, new RectMask()).With(
                Box(600, 100, new Label { Text = "<b>Pot</b> <color=gold>31,600</color> 中文", Outline = true }),
                Box(100, 100, new Image { Color = new Color(1, 0, 0, 0.5f) })),
            Box(100, 100, new CanvasGroup { Alpha = 0.5f }, new Image { Sprite = Picture, PreserveAspect = true }),
            Box(300, 100, new RectMask { Softness = 30 }).With(Box(400, 80, new Image())),
            World()));
        eye.Position = new(0, -1000, -1200);
        eye.LookAt(Vector3.Zero);

        var first = Paint();
        // The counts are copied out before the list is painted again, so they can be compared with
        // the later frame's.
        var (vertices, batches) = (first.VertexCount, first.BatchCount);
        Assert.True(vertices > 100);

        var painter = Painter.Of(Stage);
        // One more paint goes uncounted, so that buffers and caches have settled before the
        // counter is read. Nothing may stand between reading the counter and the measured paint,
        // or its bytes would be counted as well.
        painter.Paint(Stage, Screen.Reference);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = painter.Paint(Stage, Screen.Reference);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((vertices, batches), (again.VertexCount, again.BatchCount));
    }

    // Sprites, a mesh, a line, a sorting group, a drum and a bent label, as a slot machine's screen has them.
    private static Node World()
    {
        // Two by two pixels of four bytes make the 16 bytes; at 0.02 pixels to a unit the tile is
        // 100 units wide.
        var tile = Sprite.FromPixels("Tests/Tile", 2, 2, new byte[16], pixelsPerUnit: 0.02f);
        var mesh = new GridMesh { Sprite = Picture };
        mesh.Build(11, 4, new Rect(-50, -20, 100, 40));
        var line = new Polyline { Width = 8 };
        line.Points.AddRange([new(0, 0, 0), new(50, 40, 0), new(100, 0, 0)]);
        var drum = Box(100, 300, new DrumView()).With(
            Box(0, 0, new SpriteRenderer { Sprite = tile }),
            Box(0, 0, new SpriteRenderer { Sprite = tile, CullBack = true }));
        drum.Children[1].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        return Box(400, 400, new SortingGroup { SortingOrder = 2 }).With(
            drum,
            Box(0, 0, mesh),
            Box(0, 0, line, new Image { SortingOrder = -1 }),
            Box(300, 60, new Label { Text = "Curved 1,250" }, new Shift()));
    }

    /// <summary>Moves a label's quads up a little, as a text effect would.</summary>
    private sealed class Shift : Component, IMeshModifier
    {
        public void ModifyMesh(TextMesh mesh)
        {
            // The with expression makes a changed copy, so it must be written back into the list.
            // This runs inside the frame whose allocations are counted, so it must not allocate.
            for (var i = 0; i < mesh.Vertices.Count; i++)
                mesh.Vertices[i] = mesh.Vertices[i] with { Position = mesh.Vertices[i].Position + new Vector3(0, 3, 0) };
        }
    }

    [Fact]
    public void AHiddenViewDrawnAheadShowsAndPopsInWithoutPuttingAnythingNewIntoTheAtlas()
    {
        var window = Box(600, 300, new RestingRaster()).With(
            Box(600, 100, new Label { Text = "Drawn ahead", Outline = true }),
            Box(200, 200, new Image { Sprite = Picture }),
            Box(300, 100, new Image { Sprite = Picture, Type = ImageType.Sliced }));
        var holder = Show(Box(1920, 1080).With(window));
        holder.Active = false;
        var painter = Painter.Of(Stage);
        Paint();
        var before = Added();

        painter.Prepare(window);
        // The holder is still inactive, so preparing the window must not make it visible.
        Assert.Equal(0, Triangles(Paint()));
        var drawn = Added();
        // Proves that Prepare did add pictures; otherwise the unchanged total at the end would
        // also hold if nothing had ever been drawn.
        Assert.True(drawn > before);

        // Shown, and popping in as a dialog does: from nine tenths, past its size and back.
        holder.Active = true;
        foreach (var scale in (float[])[0.9f, 0.937f, 0.981f, 1.013f, 1])
        {
            window.LocalScale = new Vector3(scale);
            Assert.True(Triangles(Paint()) > 0);
        }
        // The painted frames showed the window at five scales, yet no page changed: sizes passed
        // through on the way must not be drawn afresh.
        Assert.Equal(drawn, Added());

        // Sums the version of every page, so a change to any one of them shows as a larger total.
        int Added() => painter.Atlas.Pages.Sum(page => page.Version);
    }

    [Fact]
    public void AFrameTellsWhetherItLeftOutPicturesStillBeingDrawnButNotOnesShownAtAnotherSize()
    {
        var image = Box(100, 100, new Image { Sprite = Picture });
        Show(Box(1920, 1080).With(image));
        var painter = Painter.Of(Stage);

        // Painted directly and not through the helper, which would finish the pictures and so hide
        // the state this test looks for.
        painter.Paint(Stage, Screen.Reference);
        Assert.True(painter.IsMissingPictures);     // asked for just now: nothing to show yet
        painter.Finish();
        painter.Paint(Stage, Screen.Reference);
        Assert.False(painter.IsMissingPictures);

        image.SizeDelta = new(300, 300);
        painter.Paint(Stage, Screen.Reference);
        Assert.False(painter.IsMissingPictures);    // the smaller size stands in while the larger is drawn
        painter.Finish();
    }

    [Fact]
    public void AFrameWhoseNewGlyphsGrowTheirPageIsPaintedAsTheNextOne()
    {
        Show(Box(1920, 1080).With(Box(200, 200, new Image { Sprite = Picture })));
        Paint();
        // The page is nearly full to its first height, so the label's glyphs, met only while painting, make it grow.
        var painter = Painter.Of(Stage);
        var page = painter.Atlas.Pages[0];
        // The atlas adds a clear pixel on each side, so the filler takes the full page width and
        // all but two of the rows left. No glyph fits there.
        using (var filler = new SKBitmap(new SKImageInfo(Atlas.PageSize - 2, AtlasPage.FirstHeight - page.Used - 4)))
            painter.Atlas.Add(filler);
        Assert.Equal(AtlasPage.FirstHeight, page.Height);
        Show(Box(400, 100, new Label { Text = "Pot 31,600" }));

        var growing = painter.Paint(Stage, Screen.Reference);
        Assert.True(page.Height > AtlasPage.FirstHeight);
        // Taking a range copies the vertices, so the next paint cannot overwrite what is compared
        // with it.
        var painted = growing.Vertices[..growing.VertexCount];
        var next = painter.Paint(Stage, Screen.Reference);
        // Growth changes the page's height in the middle of a frame. Vertices written before and
        // after it must agree with the new height, just as if the page had been that tall from the
        // start.
        Assert.Equal(next.Vertices[..next.VertexCount], painted);
    }

    [Fact]
    public void WhatAFrameNoLongerDrawsIsNotKeptAlive()
    {
        var gone = ShowAndForget();
        // One picture follows a crowd of fifty, so a reused buffer that kept its old entries past
        // the new end would hold some of them alive.
        Show(Box(100, 100, new Image { Sprite = Picture }));
        Paint();
        // An object with a finalizer outlives the first collection and goes only in a later one,
        // hence more than one round.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.DoesNotContain(gone, picture => picture.IsAlive);
    }

    // A crowded screen, drawn, then taken away whole; only weak references to its pictures are left.
    private List<WeakReference> ShowAndForget()
    {
        var crowd = Box(1920, 1080);
        for (var i = 0; i < 50; i++)
            crowd.AddChild(Box(40, 40, new Image { Sprite = Picture }));
        Show(crowd);
        Paint();
        var pictures = crowd.Children.Select(child => new WeakReference(child.Get<Image>())).ToList();
        crowd.Destroy();
        Tick();
        return pictures;
    }

    [Fact]
    public void APictureLargerThanTheWindowIsDrawnAtTheWindowsSize()
    {
        Show(Box(8000, 4000, new Image { Sprite = Picture }));
        var list = Paint(new Vector2(1280, 720));

        // Seen at 5333 by 2667 pixels, it is made at 1280 by 640, keeping its shape, and still covers its whole rectangle.
        var page = Assert.Single(Painter.Of(Stage).Atlas.Pages);
        var picture = Assert.Single(page.Pending);
        // The clear border adds a pixel on each side to 1280 by 640. The picture is still pending
        // because nothing here takes uploads from the page.
        Assert.Equal((1282, 642), (picture.Width, picture.Height));
        var xs = list.Vertices.Take(list.VertexCount).Select(v => v.Position.X).ToArray();
        Assert.Equal((-4000f, 4000f), (xs.Min(), xs.Max()));
    }

    [Fact]
    public void FillsCutThePictureAndNeverFailOnNaN()
    {
        var image = new Image { Sprite = Picture, Type = ImageType.Filled, FillMethod = FillMethod.Radial360 };
        Show(Box(100, 100, image));
        var counts = new List<int>();
        // NaN must count as nothing filled. An eighth is 0.125, so 0.1 stays within the first
        // slice, 0.5 fills four and 0.99 reaches into the eighth.
        foreach (var amount in new[] { float.NaN, 0, 0.1f, 0.5f, 0.99f, 1 })
        {
            image.FillAmount = amount;
            counts.Add(Triangles(Paint()));
        }
        // Nothing, nothing, one slice of the first eighth, four slices, all eight, and the whole picture as one quad.
        Assert.Equal([0, 0, 1, 4, 8, 2], counts);

        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.25f;
        var list = Paint();
        var xs = list.Vertices.Take(list.VertexCount).Select(v => v.Position.X).ToArray();
        // A quarter of 100 units is 25, counted from the left edge at -50.
        Assert.Equal((-50f, -25f), (xs.Min(), xs.Max()));
    }

    [Fact]
    public void SlicesKeepTheirBordersAndMasksBecomeScissors()
    {
        var sliced = Box(300, 100, new Image { Sprite = Picture, Type = ImageType.Sliced });
        Show(Box(200, 200, new RectMask()).With(sliced));
        var list = Paint(new Vector2(1280, 720));

        // Nine patches of two triangles each. Their outer edges stay at 150 although the mask ends
        // at 100, because a hard mask clips by scissor and leaves the geometry whole.
        Assert.Equal(18, Triangles(list));
        var xs = list.Vertices.Take(list.VertexCount).Select(v => v.Position.X).Distinct().Order().ToArray();
        // The 10-unit borders keep their size, so the inner cuts lie at 150 - 10 = 140 and only
        // the middle stretches.
        Assert.Equal([-150f, -140f, 140f, 150f], xs);
        // The mask's 200 units are 200 * 720 / 1080 pixels round the window's centre.
        Assert.Equal(new ScissorRect(573, 293, 134, 134), list.Batches[0].Scissor);
    }

    [Fact]
    public void ASoftMaskFadesWhatItClipsTowardsItsEdges()
    {
        // Wider than the mask and less tall: cut where the bands begin and end, and left out beyond the mask's sides.
        Show(Box(200, 100, new RectMask { Softness = 20 }).With(Box(300, 80, new Image())));
        var list = Paint();
        var vertices = list.Vertices.Take(list.VertexCount).ToArray();

        Assert.Equal([-100f, -80f, 80f, 100f], vertices.Select(v => v.Position.X).Distinct().Order());
        Assert.Equal([-40f, -30f, 30f, 40f], vertices.Select(v => v.Position.Y).Distinct().Order());
        foreach (var v in vertices)
        {
            // The fades of the two axes multiply. At (80, 40) the sides give 1 and the top (50 -
            // 40) / 20 = 0.5, so the alpha is 128.
            var fade = Math.Clamp((100 - MathF.Abs(v.Position.X)) / 20, 0, 1) * Math.Clamp((50 - MathF.Abs(v.Position.Y)) / 20, 0, 1);
            Assert.Equal(MathF.Round(255 * fade), v.Color >> 24);
        }
        Assert.Contains(vertices, v => v.Color == 0xFFFFFFFF);

        // A band wider than half the mask meets in the middle, the only place left at full strength.
        Stage.Scene.Children[0].Get<RectMask>()!.Softness = 500;
        list = Paint();
        var full = list.Vertices.Take(list.VertexCount).Where(v => v.Color >> 24 == 255).Select(v => v.Position.AsVector2()).Distinct();
        Assert.Equal([Vector2.Zero], full);
    }

    [Fact]
    public void MissingOrBrokenPicturesDrawNothingAndDecodedBytesBecomeSprites()
    {
        // Bytes that cannot be decoded, or none at all, give null and do not throw.
        Assert.Null(Sprite.FromBytes("Tests/Bad", [1, 2, 3, 4]));
        Assert.Null(Sprite.FromBytes("Tests/Empty", []));

        using var bitmap = new SKBitmap(16, 8);
        bitmap.Erase(SKColors.Red);
        using var png = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        var avatar = Sprite.FromBytes("Tests/Avatar", png.AsSpan());
        Assert.Equal(new Vector2(16, 8), avatar?.Size);

        Show(Box(100, 100, new Image { Sprite = avatar }));
        Assert.Equal(2, Triangles(Paint()));
    }

    [Fact]
    public void ABentCardLiftsPastItsFoldAndFlattensWhenTheBendIsRemoved()
    {
        var mesh = new CardMesh { Face = Picture, Back = Picture, Segments = 8 };
        Show(Box(100, 200, mesh));
        var bend = mesh.AddBend(new Bend { At = 0.5f, Angle = 90, Width = 0.25f });

        var list = Paint();
        var corners = list.Vertices.Take(list.VertexCount).Select(v => v.Position).ToArray();
        // Each of the 8 segments is a strip of two triangles; without a bend the card is a single
        // quad again.
        Assert.Equal(8 * 2, Triangles(list));
        // Below the fold the card lies flat; past it, it stands up towards the viewer, so it reaches less high.
        Assert.All(corners.Where(p => p.Y < 0), p => Assert.Equal(0, p.Z, 0.01f));
        Assert.InRange(corners.Max(p => p.Y), 25, 60);
        // The half past the fold is 100 units long and part of it goes into the curve, so it rises
        // by less than 100.
        Assert.InRange(corners.Min(p => p.Z), -100, -50);

        mesh.RemoveBend(bend);
        list = Paint();
        Assert.Equal(2, Triangles(list));
        Assert.Equal(100, list.Vertices.Take(list.VertexCount).Max(v => v.Position.Y));
    }

    [Fact]
    public void ACameraThatDrawsIntoAPictureIsDrawnFirstAndShownWhereItsImageIs()
    {
        var eye = Box();
        var camera = eye.Add(new Camera { TargetSize = new(300, 200) });
        var squeezed = Box(100, 100, new Image { Sprite = Picture });
        // The image that shows the camera's picture comes before the camera's canvas in the tree,
        // so drawing in tree order would show the picture before it is made.
        Show(Box(1920, 1080).With(
            Box(200, 100, new CameraImage { Source = camera }),
            eye,
            Box(400, 400, new Canvas { WorldCamera = camera }).With(squeezed)));
        eye.Position = new(0, 0, -500);

        var list = Paint();
        Assert.Equal([(300, 200)], list.Targets);
        var batches = list.Batches.Take(list.BatchCount).ToArray();
        // A view's Target is an index into Targets, or -1 for the window. The last batch has Page
        // -1 as it shows the camera's picture and not an atlas page.
        Assert.Equal(0, list.Views[batches[0].View].Target);
        Assert.Equal(new ScissorRect(0, 0, 300, 200), batches[0].Scissor);
        Assert.Equal(-1, batches[^1].Page);
        Assert.Equal(-1, list.Views[batches[^1].View].Target);
        // Nothing the camera draws into its picture is under the pointer.
        Assert.Null(HitTest.Top(camera.WorldToScreen(squeezed.Position).AsVector2()));
    }

    [Fact]
    public void AnAdditiveGraphicKeepsItsLightDropsItsCoverAndSharesTheBatch()
    {
        var normal = new Image { Sprite = Picture, Color = new Color(1, 0.5f, 0, 0.5f) };
        var additive = new Image { Sprite = Picture, Color = new Color(1, 0.5f, 0, 0.5f), Blend = BlendMode.Additive };
        var text = new Label { Text = "Win", Blend = BlendMode.Additive };
        Show(Box(1920, 1080).With(Box(100, 100, normal), Box(100, 100, additive), Box(300, 100, text)));

        var list = Paint();
        var colours = list.Vertices.Take(list.VertexCount).Select(v => v.Color).ToArray();
        // The same premultiplied light, with no alpha to cover what lies behind; the label's glyphs follow their graphic.
        Assert.Equal(0x80_00_40_80u, colours[0]);
        Assert.Equal(0x00_00_40_80u, colours[4]);
        Assert.All(colours[8..], colour => Assert.Equal(0u, colour >> 24));
        // The check of all glyph colours passes on an empty range, so this makes sure there were
        // some.
        Assert.True(colours.Length > 8, "the label drew no glyphs");

        // Switching every graphic between the modes changes no batch: the modes need no state of their own.
        var batches = list.BatchCount;
        (normal.Blend, additive.Blend, text.Blend) = (BlendMode.Additive, BlendMode.Normal, BlendMode.Normal);
        Assert.Equal(batches, Paint().BatchCount);

        // Fully transparent, an additive graphic adds nothing and is left out.
        var before = Paint().VertexCount;
        // After the swap above it is this image that is additive. Leaving it out removes its one
        // quad, four vertices.
        normal.Color = normal.Color.WithAlpha(0);
        Assert.Equal(before - 4, Paint().VertexCount);
    }
}
