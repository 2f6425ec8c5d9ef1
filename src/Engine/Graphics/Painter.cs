using Engine.Text;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// Turns the scene into a <see cref="DrawList"/> each frame. Graphics add their own triangles through it, in their node's space;
/// it carries them to the world, picks the atlas regions at the right pixel density and starts batches where needed.
/// </summary>
public sealed class Painter : IDisposable
{
    /// <summary>Pictures are never capped below this many pixels on their longer side, so that tiny views keep sharp art.</summary>
    private const float MinimumLargestSide = 1024;

    private readonly DrawOrder _shown = new();

    /// <summary>
    /// How many frames a covering frost keeps the blurred picture it made while something appears behind it or goes: a dialog's
    /// backdrop shows a scene that loads under it within a third of a second, rather than every frame.
    /// </summary>
    public const int FrostFollowFrames = 10;

    /// <summary>
    /// How many frames it keeps that picture while what lies behind only moves (a drifting backdrop, a table in play), which the frost
    /// and the dim all but hide: once a second, so that a dialog standing over a screen in motion draws one frame a second.
    /// </summary>
    public const int FrostDriftFrames = 30;

    // The frame painted before, to tell what changed since.
    private readonly DrawList _previous = new();
    private int _previousCovering = -1;
    private int _previousGeneration = -1;

    // Whether what lies behind the covering frost moved, or something there appeared or went, since its picture was made, and when
    // that was, in painted frames.
    private bool _behindMoved;
    private bool _behindChanged;
    private int _frostMadeAt;
    private DrawOrder _order;
    private DrawOrder? _ahead;
    private DrawList? _aheadList;
    private bool _painting;
    private readonly SpriteCache _sprites = new();
    private ScissorRect[] _clipRects = new ScissorRect[16];
    private bool[] _clipKnown = new bool[16];
    private (Camera? Camera, int View)[] _views = new (Camera?, int)[4];
    private Camera?[] _targetCameras = new Camera?[2];
    private int _viewCount;
    private DrawItem _item;
    private int _view;
    private ScissorRect _scissor;
    private ScissorRect _window;
    private AtlasRegion _white;
    private int _whiteGeneration = -1;

    // How many frames back a picture must have been shown to stay in the atlas when it is compacted; 0 while none is asked for.
    private int _shedFrames;
    private bool _shedEverySize;

    // The innermost mask with a soft edge around the graphic being painted: its space, its rectangle and how far its edges fade.
    private bool _soft;
    private Matrix4x4 _softInverse;
    private Rect _softRect;
    private Vector2 _softness;

    // The drum that the graphic being painted is pressed flat onto: from the world onto the drum's plane, and whether backs are left out.
    private bool _flat;
    private Matrix4x4 _flatten;
    private bool _cullBack;

    public Painter() => _order = _shown;

    public DrawList List { get; private set; } = new();

    internal GlyphCache Glyphs { get; } = new();

    public Atlas Atlas => _sprites.Atlas;

    /// <summary>True while pictures are still being rasterised.</summary>
    public bool IsBusy => _sprites.IsBusy;

    /// <summary>
    /// True when the frame last painted left out pictures that are still being drawn and have no other size to stand in for them: a
    /// dialog or screen just opened would show its texts on nothing.
    /// </summary>
    public bool IsMissingPictures => _sprites.Missing > 0;

    /// <summary>
    /// How many frames have been painted; none on a stage that nothing draws (a test's, a robot's), whose pictures are never asked for.
    /// </summary>
    public int PaintedFrames { get; private set; }

    /// <summary>
    /// How many painted frames showed something that the frame before them did not: the frames that a window must draw. A frame
    /// that would draw exactly the picture already on the screen (nothing moved, appeared or changed) is not counted.
    /// </summary>
    public int DrawnFrames { get; private set; }

    /// <summary>Whether the frame last painted differs from the one painted before it, and so must be drawn to be seen.</summary>
    public bool Changed { get; private set; }

    /// <summary>The page that the frame's last batch draws from, or <see cref="int.MinValue"/> before the first.</summary>
    internal int LastPage => List.BatchCount > 0 ? List.Batches[List.BatchCount - 1].Page : int.MinValue;

    /// <summary>The node being painted.</summary>
    public Node Node => _item.Graphic.Node;

    /// <summary>Window pixels per unit of the node's space, near its pivot.</summary>
    public Vector2 Density { get; private set; }

    /// <summary>The painter of the current stage, made on first use.</summary>
    public static Painter Current => Of(Stage.Current);

    public static Painter Of(Stage stage) => stage.Service<Holder>().Painter;

    /// <summary>
    /// Readies the drawing of pictures before any stage exists, for a start to call on a worker while its window is made: the first
    /// picture of a run otherwise waits for the vector library to load.
    /// </summary>
    public static void WarmUp() => SpriteCache.WarmUp();

    /// <summary>Lays the stage out for a window of that many pixels and fills <see cref="List"/> with what it shows now.</summary>
    public DrawList Paint(Stage stage, Vector2 pixels)
    {
        _painting = true;
        Screen.Resize(pixels);
        _sprites.StartPainting();
        _sprites.Collect();
        Glyphs.Collect(Atlas);
        Glyphs.Frame = PaintedFrames;
        if (_shedFrames > 0)
            Shed();
        // A glyph seen for the first time can make its page grow, which moves the texture fractions of what was painted before it:
        // the frame is then painted again, with every glyph in place.
        for (var pass = 0; pass < 3; pass++)
        {
            var growth = Atlas.Growth;
            _sprites.StartFrame();
            PaintOnce(stage.Root, asIfShown: false);
            if (Atlas.Growth == growth)
                break;
        }
        List.Pages = Atlas.Pages;
        PaintedFrames++;
        Track();
        DebugDraw.Shown(stage);
        return List;
    }

    /// <summary>
    /// Asks for every picture and glyph that <paramref name="root"/> would show if it were shown now, where it stands, with its own
    /// children as they are, and draws nothing: its pictures go to the workers and its glyphs into the atlas, so that its first
    /// showing finds them there. Its own switch, the ancestors that keep it hidden and what fades it are left out of account.
    /// True when some of those pictures are not drawn yet and have no other size to stand in for them.
    /// </summary>
    public bool Prepare(Node root)
    {
        // Only frames being painted take in what the workers draw: a stage that nothing paints would wait on them for ever.
        if (!_painting)
            return false;
        // The atlas may have been emptied since the last frame (a scene load in this update): what was known of it goes first. The
        // workers' pictures are taken in by the frames alone.
        _sprites.Follow();
        Glyphs.Collect(Atlas);
        var (shown, missing) = (List, _sprites.Missing);
        (_order, List) = (_ahead ??= new DrawOrder(), _aheadList ??= new DrawList());
        _sprites.Preparing = true;
        // What is asked for ahead stays through a compaction, since its showing is still to come.
        Glyphs.Frame = int.MaxValue;
        try
        {
            PaintOnce(root, asIfShown: true);
            return _sprites.Missing > missing;
        }
        finally
        {
            (_order, List) = (_shown, shown);
            (_sprites.Missing, _sprites.Preparing) = (missing, false);
            Glyphs.Frame = PaintedFrames;
        }
    }

    /// <summary>
    /// Tells whether the frame just painted shows anything new: anything at all, or under a frost that covers the window, anything in
    /// front of it, and what lies behind it once every <see cref="FrostFollowFrames"/> frames while things appear there or go, or every
    /// <see cref="FrostDriftFrames"/> while they only move.
    /// </summary>
    private void Track()
    {
        var covering = List.CoveringFrost((int)List.Pixels.X, (int)List.Pixels.Y, out _);
        var previous = _previous;
        bool changed, follow, moved;
        if (_previousGeneration != Atlas.Generation || covering < 0 || _previousCovering < 0)
        {
            changed = moved = _previousGeneration != Atlas.Generation || covering != _previousCovering || List.BatchCount != previous.BatchCount
                || !List.SameBatches(0, List.BatchCount, previous, 0);
            follow = true;
        }
        else
        {
            var front = List.BatchCount - covering == previous.BatchCount - _previousCovering
                && List.SameBatches(covering, List.BatchCount, previous, _previousCovering);
            var behind = covering == _previousCovering && List.SameBatches(0, covering, previous, 0);
            _behindMoved |= !behind;
            _behindChanged |= !behind && !SameShape(previous, covering);
            follow = _behindMoved && PaintedFrames - _frostMadeAt >= (_behindChanged ? FrostFollowFrames : FrostDriftFrames);
            (changed, moved) = (!front || follow, !front || !behind);
        }
        if (follow)
            (_behindMoved, _behindChanged, _frostMadeAt) = (false, false, PaintedFrames);
        List.KeepsFrost = !follow;
        Changed = changed;
        if (changed)
            DrawnFrames++;
        // A frame like the one before leaves the copy as it is.
        if (moved)
            previous.CopyFrom(List);
        (_previousCovering, _previousGeneration) = (covering, Atlas.Generation);
    }

    /// <summary>Whether the first <paramref name="count"/> batches draw as many triangles from the same pages as the frame before.</summary>
    private bool SameShape(DrawList previous, int count)
    {
        if (count != _previousCovering)
            return false;
        for (var i = 0; i < count; i++)
        {
            ref readonly var mine = ref List.Batches[i];
            ref readonly var theirs = ref previous.Batches[i];
            if (mine.Page != theirs.Page || mine.IndexCount != theirs.IndexCount)
                return false;
        }
        return true;
    }

    private void PaintOnce(Node root, bool asIfShown)
    {
        List.Clear();
        List.Pixels = Screen.Pixels;
        _window = new ScissorRect(0, 0, (int)Screen.Pixels.X, (int)Screen.Pixels.Y);
        _viewCount = 0;
        Array.Clear(_targetCameras);

        _order.Walk(root, asIfShown);
        var clips = _order.Clips.Count;
        if (_clipRects.Length < clips)
            (_clipRects, _clipKnown) = (new ScissorRect[clips * 2], new bool[clips * 2]);
        Array.Clear(_clipKnown, 0, clips);

        var buckets = _order.Buckets;
        foreach (ref readonly var item in _order.Items)
        {
            _item = item;
            var camera = buckets[item.Bucket].Camera;
            _view = ViewOf(camera);
            _scissor = item.Clip < 0 ? List.Views[_view].Viewport : ClipRect(item.Clip, camera);
            if (_scissor.IsEmpty)
                continue;
            Density = DensityOf(item.Graphic.Node, camera) * item.Raster;
            FindSoftEdge(item.Clip);
            FindDrum(item.Drum);
            try
            {
                item.Graphic.Paint(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, item.Graphic);
            }
        }

        List.Finish();
    }

    /// <summary>
    /// Empties the drawing library's own caches: the glyphs it drew for the atlas, which holds them now, and the blurs of the pictures
    /// drawn with one. What is drawn next fills them again as it needs.
    /// </summary>
    public static void ForgetCaches() => SKGraphics.PurgeAllCaches();

    /// <summary>
    /// Drops every picture and parsed drawing, for a new scene, but for those kept across scenes; what it shows is drawn again as it
    /// asks.
    /// </summary>
    public void ForgetPictures()
    {
        _sprites.ForgetDrawings();
        _sprites.Empty();
    }

    /// <summary>
    /// Asks for the atlas to be packed again, before the next frame is painted, with only the pictures and glyphs shown in the last
    /// <paramref name="frames"/> painted frames or asked for ahead, and each picture's last size, into fewer pages when they fit: sizes
    /// a tween passed through and what a screen no longer shows then stop taking the graphics device's memory. The renderer copies
    /// what stays from the old pages' textures, so nothing is drawn again and no frame waits; what was dropped is drawn again if it is
    /// asked for, as a picture seen for the first time is. With <paramref name="everySize"/>, a large picture not shown in those frames
    /// goes at its last size too, as the art of a dialog that has closed does (see <see cref="ShowsLess"/>).
    /// </summary>
    public void ShedUnseen(int frames, bool everySize = false) => (_shedFrames, _shedEverySize) = (Math.Max(frames, 1), everySize);

    /// <summary>
    /// Whether the screen has let go of pictures since the atlas was last packed: the last painted frame's pictures take at least a
    /// page's growth step fewer pixels than the most a frame's took since, as when a dialog with large art has closed. Packing the
    /// atlas again (see <see cref="ShedUnseen"/>) could then give a step of the graphics device's memory back.
    /// </summary>
    public bool ShowsLess => ShownPixels + (long)AtlasPage.FirstHeight * Atlas.PageSize <= _sprites.PeakShownPixels;

    /// <summary>How many of the atlas's pixels the pictures that the last painted frame showed take, each counted once.</summary>
    internal long ShownPixels => _sprites.ShownPixels;

    /// <summary>Packs the atlas as <see cref="ShedUnseen"/> asked, once nothing waits to go up that would stop it.</summary>
    private void Shed()
    {
        if (!Atlas.IsSettled)
            return;
        var keep = new List<AtlasRegion>();
        _sprites.Shown(_shedFrames, keep, lastSizes: !_shedEverySize);
        _sprites.ForgetPeak();
        Glyphs.Shown(PaintedFrames - _shedFrames, keep);
        var white = _whiteGeneration == Atlas.Generation && _white.PixelWidth != 0;
        if (white)
            keep.Add(_white);
        _shedFrames = 0;
        if (!Atlas.Compact(keep))
            return;
        _sprites.Moved();
        Glyphs.Moved(Atlas);
        if (!white || !Atlas.Moved(_white, out _white))
            _whiteGeneration = -1;
    }

    /// <summary>
    /// Keeps a picture that every screen shows, at its latest size, through each scene load: the renderer copies it from the old
    /// atlas's texture into the new one's, so that a new scene shows it at once instead of drawing it again.
    /// </summary>
    public void KeepAcrossScenes(string key) => _sprites.Keep(key);

    /// <summary>Waits for every picture that the last frame asked for, for still frames that must be complete.</summary>
    public void Finish() => Finish(TimeSpan.FromSeconds(20));

    /// <inheritdoc cref="Finish()" />
    /// <param name="limit">How long to wait at most; what is not drawn by then is left to later frames.</param>
    public void Finish(TimeSpan limit) => _sprites.Finish(limit);

    /// <summary>
    /// The atlas region of a sprite drawn <paramref name="pixels"/> large; false while it cannot be drawn. A picture seen larger than
    /// the view it is drawn into is rasterised at the view's size, keeping its shape: more pixels could never all show, and a camera
    /// moving close would otherwise ask for a new picture of many megabytes every few frames. Soft art is rasterised at its
    /// <see cref="Sprite.Detail"/> of that.
    /// </summary>
    public bool Region(Sprite sprite, Vector2 pixels, out AtlasRegion region)
    {
        pixels = Vector2.Abs(pixels);
        var viewport = List.Views[_view].Viewport;
        var largest = MathF.Max(MathF.Max(viewport.Width, viewport.Height), MinimumLargestSide);
        var side = MathF.Max(pixels.X, pixels.Y);
        if (side > largest)
            pixels *= largest / side;
        pixels *= sprite.Detail;
        return _sprites.TryGet(sprite, SpriteCache.Quantize(pixels.X), SpriteCache.Quantize(pixels.Y), out region);
    }

    /// <summary>A plain white region, for rectangles of colour.</summary>
    public AtlasRegion White
    {
        get
        {
            if (_whiteGeneration != Atlas.Generation || _white.PixelWidth == 0)
            {
                using var white = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(6, 6, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul));
                white.Erase(SkiaSharp.SKColors.White);
                var region = Atlas.Add(white);
                var area = region.Area;
                var inner = new Rect(area.X + area.Width / 3, area.Y + area.Height / 3, area.Width / 3, area.Height / 3);
                (_white, _whiteGeneration) = (region with { Area = inner }, Atlas.Generation);
            }
            return _white;
        }
    }

    /// <summary>
    /// The vertex colour of the graphic being painted. Colours are premultiplied and drawn with "one, one minus source alpha", so a
    /// colour whose alpha byte is zero adds its light and covers nothing: that is how additive graphics are drawn, in the same batch
    /// and the same render state as the rest.
    /// </summary>
    public uint ColorOf(Color color)
    {
        if (_item.Graphic.Material is { } material)
            color *= material.Tint;
        var packed = DrawList.Pack(color, _item.Alpha);
        return _item.Graphic.Blend == BlendMode.Additive ? packed & 0x00FF_FFFF : packed;
    }

    /// <summary>
    /// Adds a rectangle of the node's space showing part of an atlas region: <paramref name="part"/> is in fractions of the picture
    /// from its bottom left.
    /// </summary>
    public void Rect(Rect local, Rect part, in AtlasRegion region, uint color)
    {
        if (local.Width == 0 || local.Height == 0)
            return;
        List.Use(region.Page, _view, _scissor);
        ref readonly var world = ref Node.WorldMatrix;
        var a = Vector3.Transform(new Vector3(local.X, local.Y, 0), world);
        var b = Vector3.Transform(new Vector3(local.X, local.YMax, 0), world);
        var c = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), world);
        var d = Vector3.Transform(new Vector3(local.XMax, local.Y, 0), world);
        if (!Place(ref a, ref b, ref c, ref d))
            return;
        var (uvA, uvB, uvC, uvD) = (Uv(region, part.Min), Uv(region, new(part.X, part.YMax)), Uv(region, part.Max), Uv(region, new(part.XMax, part.Y)));
        if (_soft)
            SoftQuad(a, b, c, d, uvA, uvB, uvC, uvD, color);
        else
            List.Quad(a, b, c, d, uvA, uvB, uvC, uvD, color);
    }

    /// <summary>Adds a triangle of the node's space; the corners' places in the picture are fractions from its bottom left.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, in AtlasRegion region, uint color)
    {
        List.Use(region.Page, _view, _scissor);
        ref readonly var world = ref Node.WorldMatrix;
        var (wa, wb, wc) = (Vector3.Transform(new Vector3(a, 0), world), Vector3.Transform(new Vector3(b, 0), world), Vector3.Transform(new Vector3(c, 0), world));
        var wd = wc;
        if (!Place(ref wa, ref wb, ref wc, ref wd))
            return;
        if (_soft)
        {
            // Triangles are the small pieces of fills, so fading their corners is enough.
            List.Triangle(
                wa, wb, wc, Uv(region, uvA), Uv(region, uvB), Uv(region, uvC),
                DrawList.Fade(color, SoftFade(wa)), DrawList.Fade(color, SoftFade(wb)), DrawList.Fade(color, SoftFade(wc)));
        }
        else
        {
            List.Triangle(wa, wb, wc, Uv(region, uvA), Uv(region, uvB), Uv(region, uvC), color);
        }
    }

    /// <summary>Adds a quad given by world corners, with the picture's fractions at each.</summary>
    public void WorldQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, in AtlasRegion region, uint color)
    {
        if (!Place(ref a, ref b, ref c, ref d))
            return;
        List.Use(region.Page, _view, _scissor);
        if (_soft)
            SoftQuad(a, b, c, d, Uv(region, uvA), Uv(region, uvB), Uv(region, uvC), Uv(region, uvD), color);
        else
            List.Quad(a, b, c, d, Uv(region, uvA), Uv(region, uvB), Uv(region, uvC), Uv(region, uvD), color);
    }

    /// <summary>
    /// Adds a quad of the node's space showing a whole atlas region, from its bottom left corner <paramref name="a"/> up to
    /// <paramref name="b"/>, across to <paramref name="c"/> and down to <paramref name="d"/>, with a colour at each corner.
    /// </summary>
    public void LocalQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, in AtlasRegion region, uint colorA, uint colorB, uint colorC, uint colorD)
    {
        ref readonly var world = ref Node.WorldMatrix;
        WorldQuad(
            Vector3.Transform(a, world), Vector3.Transform(b, world), Vector3.Transform(c, world), Vector3.Transform(d, world),
            new(0, 0), new(0, 1), new(1, 1), new(1, 0), region, colorA, colorB, colorC, colorD);
    }

    /// <summary>A quad given by world corners whose colours blend across it, as a line fading from its start to its end does.</summary>
    public void WorldQuad(
        Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, in AtlasRegion region,
        uint colorA, uint colorB, uint colorC, uint colorD)
    {
        if (!Place(ref a, ref b, ref c, ref d))
            return;
        List.Use(region.Page, _view, _scissor);
        if (_soft)
            (colorA, colorB, colorC, colorD) = (DrawList.Fade(colorA, SoftFade(a)), DrawList.Fade(colorB, SoftFade(b)),
                DrawList.Fade(colorC, SoftFade(c)), DrawList.Fade(colorD, SoftFade(d)));
        List.Quad(a, b, c, d, Uv(region, uvA), Uv(region, uvB), Uv(region, uvC), Uv(region, uvD), colorA, colorB, colorC, colorD);
    }

    private void FindDrum(DrumView? drum)
    {
        (_flat, _cullBack) = (false, false);
        if (drum is null || !Matrix4x4.Invert(drum.Node.WorldMatrix, out var inverse))
            return;
        ref readonly var world = ref drum.Node.WorldMatrix;
        (_flat, _flatten, _cullBack) = (true, inverse * Matrix4x4.CreateScale(1, 1, 0) * world, drum.CullBack);
    }

    /// <summary>Presses the corners onto the drum being drawn, if any; false when the face is then to be left out.</summary>
    private bool Place(ref Vector3 a, ref Vector3 b, ref Vector3 c, ref Vector3 d)
    {
        if (!_flat)
            return true;
        (a, b, c, d) = (Vector3.Transform(a, _flatten), Vector3.Transform(b, _flatten), Vector3.Transform(c, _flatten), Vector3.Transform(d, _flatten));
        return !_cullBack || !FacesAway(a, b, c);
    }

    private void FindSoftEdge(int clip)
    {
        _soft = false;
        for (; clip >= 0; clip = _order.Clips[clip].Parent)
        {
            var entry = _order.Clips[clip];
            if (!(entry.Softness > 0) || !Matrix4x4.Invert(entry.Mask.WorldMatrix, out _softInverse))
                continue;
            var rect = entry.Mask.Rect;
            _softness = Vector2.Min(new(entry.Softness), rect.Size / 2);
            (_soft, _softRect) = (true, rect);
            return;
        }
    }

    /// <summary>How much of a world point's colour the soft mask lets through: none at its edges, all beyond the fading band.</summary>
    private float SoftFade(Vector3 world)
    {
        var p = Vector3.Transform(world, _softInverse);
        var r = _softRect;
        return Ramp(MathF.Min(p.X - r.X, r.XMax - p.X), _softness.X) * Ramp(MathF.Min(p.Y - r.Y, r.YMax - p.Y), _softness.Y);

        static float Ramp(float inside, float band) => band > 0 ? Math.Clamp(inside / band, 0, 1) : inside >= 0 ? 1 : 0;
    }

    /// <summary>
    /// Adds a quad under a soft mask. A quad square to the mask is cut where the fading bands begin and end, so that its corners carry
    /// the fade exactly and a large quad is not dimmed as a whole; the pieces wholly outside the mask are left out. Other quads fade by
    /// their corners alone.
    /// </summary>
    private void SoftQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, uint color)
    {
        // a to d runs along the quad's first side (u), a to b along its second (v).
        var (pa, pb, pd) = (Vector3.Transform(a, _softInverse), Vector3.Transform(b, _softInverse), Vector3.Transform(d, _softInverse));
        var (across, up) = (pd - pa, pb - pa);
        Span<float> us = stackalloc float[6];
        Span<float> vs = stackalloc float[6];
        int uCount, vCount;
        if (Square(across.Y, across.X) && Square(up.X, up.Y))
        {
            uCount = Cuts(us, pa.X, across.X, _softRect.X, _softRect.XMax, _softness.X);
            vCount = Cuts(vs, pa.Y, up.Y, _softRect.Y, _softRect.YMax, _softness.Y);
        }
        else if (Square(across.X, across.Y) && Square(up.Y, up.X))
        {
            uCount = Cuts(us, pa.Y, across.Y, _softRect.Y, _softRect.YMax, _softness.Y);
            vCount = Cuts(vs, pa.X, up.X, _softRect.X, _softRect.XMax, _softness.X);
        }
        else
        {
            (us[0], us[1], vs[0], vs[1], uCount, vCount) = (0, 1, 0, 1, 2, 2);
        }

        for (var i = 0; i + 1 < uCount; i++)
        {
            for (var j = 0; j + 1 < vCount; j++)
            {
                var (u0, u1, v0, v1) = (us[i], us[i + 1], vs[j], vs[j + 1]);
                var (qa, qb, qc, qd) = (At(a, b, c, d, u0, v0), At(a, b, c, d, u0, v1), At(a, b, c, d, u1, v1), At(a, b, c, d, u1, v0));
                var (fa, fb, fc, fd) = (SoftFade(qa), SoftFade(qb), SoftFade(qc), SoftFade(qd));
                if (fa + fb + fc + fd <= 0)
                    continue;
                List.Quad(
                    qa, qb, qc, qd, At(uvA, uvB, uvC, uvD, u0, v0), At(uvA, uvB, uvC, uvD, u0, v1), At(uvA, uvB, uvC, uvD, u1, v1),
                    At(uvA, uvB, uvC, uvD, u1, v0), DrawList.Fade(color, fa), DrawList.Fade(color, fb), DrawList.Fade(color, fc),
                    DrawList.Fade(color, fd));
            }
        }

        // Whether a side runs along one of the mask's axes: its other coordinate barely changes.
        static bool Square(float off, float along) => MathF.Abs(off) <= 0.001f * MathF.Abs(along);

        // The fractions of a side, from 0 to 1 in order, at which it crosses the mask's edges and the inner ends of its bands.
        static int Cuts(Span<float> cuts, float start, float length, float min, float max, float band)
        {
            var count = 0;
            cuts[count++] = 0;
            if (length != 0)
            {
                Span<float> lines = [min, min + band, max - band, max];
                if (length < 0)
                    lines.Reverse();
                foreach (var line in lines)
                {
                    var t = (line - start) / length;
                    if (t > cuts[count - 1] + 1e-5f && t < 1 - 1e-5f)
                        cuts[count++] = t;
                }
            }
            cuts[count++] = 1;
            return count;
        }
    }

    private static Vector3 At(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u, float v) =>
        Vector3.Lerp(Vector3.Lerp(a, d, u), Vector3.Lerp(b, c, u), v);

    private static Vector2 At(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float u, float v) =>
        Vector2.Lerp(Vector2.Lerp(a, d, u), Vector2.Lerp(b, c, u), v);

    /// <summary>Whether a world-space quad faces away from the camera that draws it, as the window sees it.</summary>
    public bool FacesAway(Vector3 a, Vector3 b, Vector3 c)
    {
        ref readonly var transform = ref List.Views[_view].Transform;
        var (pa, pb, pc) = (Project(a, transform), Project(b, transform), Project(c, transform));
        var cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        return cross > 0;
    }

    public void Dispose()
    {
        Atlas.Dispose();
        Glyphs.Dispose();
        _sprites.Dispose();
    }

    private static Vector2 Project(Vector3 point, in Matrix4x4 transform)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), transform);
        return clip.W > 0 ? new Vector2(clip.X, clip.Y) / clip.W : new Vector2(clip.X, clip.Y);
    }

    /// <summary>A point of a region, given in fractions of it from its bottom left, as a texture fraction of its page now.</summary>
    private Vector2 Uv(in AtlasRegion region, Vector2 fraction)
    {
        var area = region.Area;
        var point = new Vector2(area.X + fraction.X * area.Width, area.Y + (1 - fraction.Y) * area.Height);
        if (region.Page < 0)
            return point;
        var page = Atlas.Pages[region.Page];
        return point / new Vector2(page.Width, page.Height);
    }

    private int ViewOf(Camera? camera)
    {
        for (var i = 0; i < _viewCount; i++)
        {
            if (_views[i].Camera == camera)
                return _views[i].View;
        }

        int view;
        if (camera is null)
        {
            var size = Screen.Size;
            var flat = new Matrix4x4(2 / size.X, 0, 0, 0, 0, 2 / size.Y, 0, 0, 0, 0, 0, 0, 0, 0, 0.5f, 1);
            view = List.AddView(flat, _window);
        }
        else
        {
            var rect = camera.PixelRect;
            var target = camera.TargetSize.HasValue ? TargetOf(camera) : -1;
            var top = HeightOf(camera) - rect.YMax;
            view = List.AddView(camera.ViewProjection, new ScissorRect((int)rect.X, (int)top, (int)rect.Width, (int)rect.Height), target);
        }

        if (_viewCount == _views.Length)
            Array.Resize(ref _views, _viewCount * 2);
        _views[_viewCount++] = (camera, view);
        return view;
    }

    /// <summary>The target a camera draws into, made on first use in a frame.</summary>
    internal int TargetOf(Camera camera)
    {
        var targets = List.Targets;
        for (var i = 0; i < targets.Count; i++)
        {
            if (_targetCameras[i] == camera)
                return i;
        }
        var size = Vector2.Max(camera.TargetSize ?? Vector2.One, Vector2.One);
        if (targets.Count == _targetCameras.Length)
            Array.Resize(ref _targetCameras, targets.Count * 2);
        _targetCameras[targets.Count] = camera;
        targets.Add(((int)MathF.Min(size.X, 4096), (int)MathF.Min(size.Y, 4096)));
        return targets.Count - 1;
    }

    /// <summary>
    /// Adds a rectangle showing what the window holds behind it, blurred. Each corner looks at the window where it lies itself, so
    /// the picture stays in place behind the rectangle. Views that draw into a camera's picture show nothing of it.
    /// </summary>
    internal void Behind(Rect local, BlurConfig blur, uint color)
    {
        ref readonly var view = ref List.Views[_view];
        if (view.Target >= 0 || local.Width == 0 || local.Height == 0)
            return;
        List.UseBehind(_view, _scissor, blur);
        ref readonly var world = ref Node.WorldMatrix;
        var a = Vector3.Transform(new Vector3(local.X, local.Y, 0), world);
        var b = Vector3.Transform(new Vector3(local.X, local.YMax, 0), world);
        var c = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), world);
        var d = Vector3.Transform(new Vector3(local.XMax, local.Y, 0), world);
        List.Quad(a, b, c, d, WindowUv(a, view), WindowUv(b, view), WindowUv(c, view), WindowUv(d, view), color);
    }

    /// <summary>Where a world point falls in the window's picture, as a texture fraction from its top left.</summary>
    private static Vector2 WindowUv(Vector3 world, in DrawView view)
    {
        var ndc = Project(world, view.Transform);
        var port = view.Viewport;
        var x = port.X + (ndc.X * 0.5f + 0.5f) * port.Width;
        var y = port.Y + (0.5f - ndc.Y * 0.5f) * port.Height;
        return new(x / MathF.Max(Screen.Pixels.X, 1), y / MathF.Max(Screen.Pixels.Y, 1));
    }

    /// <summary>Adds a rectangle showing what a camera drew into its target.</summary>
    internal void Target(Rect local, int target, uint color)
    {
        // Targets are drawn with their first row at the top, as pictures are.
        var region = new AtlasRegion(-1 - target, new Rect(0, 0, 1, 1), 0, 0);
        Rect(local, new Rect(0, 0, 1, 1), region, color);
    }

    private static float HeightOf(Camera? camera) => camera?.TargetSize is { } size ? MathF.Max(size.Y, 1) : Screen.Pixels.Y;

    private ScissorRect ClipRect(int clip, Camera? camera)
    {
        if (_clipKnown[clip])
            return _clipRects[clip];

        var entry = _order.Clips[clip];
        var mask = entry.Mask;
        var r = mask.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? r.X : r.XMax, (corner & 2) == 0 ? r.Y : r.YMax, 0);
            var world = mask.ToWorld(local);
            var pixel = camera is null ? Screen.WorldToPixel(world.AsVector2()) : camera.WorldToScreen(world).AsVector2();
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        var height = HeightOf(camera);
        var x0 = (int)MathF.Round(min.X);
        var y0 = (int)MathF.Round(height - max.Y);
        var rect = new ScissorRect(x0, y0, (int)MathF.Round(max.X) - x0, (int)MathF.Round(height - min.Y) - y0);
        var outer = entry.Parent >= 0 ? ClipRect(entry.Parent, camera) : List.Views[ViewOf(camera)].Viewport;
        rect = Intersect(rect, outer);
        (_clipRects[clip], _clipKnown[clip]) = (rect, true);
        return rect;
    }

    private static ScissorRect Intersect(ScissorRect a, ScissorRect b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new ScissorRect(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private static Vector2 DensityOf(Node node, Camera? camera)
    {
        ref readonly var m = ref node.WorldMatrix;
        var scale = new Vector2(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());
        if (camera is null)
            return scale * Screen.Scale;
        if (camera.Orthographic)
            return scale * camera.PixelRect.Height / (2 * MathF.Max(camera.OrthographicSize, 0.0001f));
        var depth = MathF.Max(Vector3.Dot(node.Position - camera.Node.Position, camera.Node.Forward), camera.Near);
        var spread = MathF.Tan(float.DegreesToRadians(Math.Clamp(camera.FieldOfView, 1, 179)) / 2);
        return scale * camera.PixelRect.Height / (2 * depth * spread);
    }

    private sealed class Holder : IDisposable
    {
        public Painter Painter { get; } = new();

        public void Dispose() => Painter.Dispose();
    }
}
