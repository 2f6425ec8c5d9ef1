using System.Diagnostics.CodeAnalysis;
using Engine.Graphics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Stage = Engine.Stage;

namespace Desktop.Rendering;

/// <summary>
/// Draws a stage into the window, or into a picture for the gallery. One per graphics device; call from the thread that owns it. New
/// pictures go up into their atlas page's texture as they come; each frame's triangles go up in one vertex and one index buffer and
/// are drawn batch by batch.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>How many frames a dropped page's texture waits for a new page of its size.</summary>
    private const int SpareFrames = 30;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<(AtlasPage? Page, Texture2D? Texture, int Version)> _pages = [];
    private readonly List<RenderTarget2D> _targets = [];
    private readonly TargetContents _contents = new();
    private readonly ScreenDamage _damage = new();

    // What each camera's picture was last drawn from, and the parts of it drawn again this frame (none when it is kept as it was).
    private readonly List<ScreenDamage> _targetDamage = [];
    private readonly List<IReadOnlyList<ScissorRect>> _targetParts = [];
    private readonly Func<int, (AtlasPage? Page, Texture? Texture)?> _keptTexture;
    private readonly Func<int, IReadOnlyList<ScissorRect>?> _redrawn;

    // The picture of the window kept from frame to frame, which a frame without frost draws only the changed part of and then shows.
    private RenderTarget2D? _screen;

    // While a frame draws into the kept picture: the parts of it drawn again, and the one a batch is being drawn into.
    private IReadOnlyList<ScissorRect>? _parts;
    private List<ScissorRect> _whole = [];
    private Rectangle? _within;
    private readonly List<bool> _drawTarget = [];
    private readonly Func<int, (AtlasPage? Page, Texture? Texture)?> _pageTexture;
    private DynamicVertexBuffer? _vertices;
    private DynamicIndexBuffer? _indices;
    private readonly BackdropBlur _blur;
    private readonly TargetSwitch _switch;
    private readonly List<AtlasUpload> _uploads = [];
    private readonly VertexPositionColorTexture[] _copy = new VertexPositionColorTexture[4];

    // Wide enough for a row of the widest picture that a page takes.
    private readonly byte[] _band = new byte[AtlasUpload.PooledBytes];

    // Textures of dropped pages, kept a moment for the next scene's pages: making one of a page's size is slow on a software renderer.
    private readonly List<Texture2D> _spares = [];
    private int _sparesAge;

    // Whether the covering frost has made its blurred picture; false before the first of an opening.
    private bool _frostMade;

    // Whether what lies behind the frost changed since its picture was made, and whether every picture behind it was drawn then.
    private bool _frostBehind;
    private bool _frostWhole;

    // How many frosts covered the window in the last frame: a dialog's over another's each bring one.
    private int _frosts;

    public FrameRenderer(GraphicsDevice device)
    {
        _device = device;
        _switch = new TargetSwitch(device);
        _blur = new BackdropBlur(device, _switch);
        _pageTexture = PageTexture;
        _keptTexture = KeptTexture;
        _redrawn = target => target < _targetParts.Count ? _targetParts[target] : null;
        // A device made again has lost what its pictures held.
        _device.DeviceReset += (_, _) =>
        {
            _damage.Forget();
            foreach (var target in _targetDamage)
                target.Forget();
        };
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
        };
    }

    /// <summary>How many camera pictures the last frame drew; a picture that shows what it showed before is not drawn again.</summary>
    internal int TargetsDrawn { get; private set; }

    /// <summary>Whether the last frame showed the blurred screen behind a dialog from the frame before, since nothing in it changed.</summary>
    internal bool BehindKept { get; private set; }

    /// <summary>
    /// The parts of the window that the last frame drawn into it drew again, in window pixels from the top left: all of it after a
    /// new size or scene, none when nothing changed; a frame with frost is drawn whole.
    /// </summary>
    internal IReadOnlyList<ScissorRect> LastDrawn { get; private set; } = [];

    /// <summary>The parts of camera picture <paramref name="target"/> that the last frame drew again, in its own pixels; none when it was kept.</summary>
    internal IReadOnlyList<ScissorRect> LastPictureDrawn(int target) => target < _targetParts.Count ? _targetParts[target] : [];

    /// <summary>Whether the blur still keeps its pictures.</summary>
    internal bool BlurHeld => _blur.Holds;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = new(10, 12, 20);

    /// <summary>Draws the stage's current frame over the whole back buffer, which is <paramref name="windowPixels"/> large.</summary>
    public void Draw(Stage stage, Point windowPixels) => Render(Paint(stage, windowPixels), windowPixels);

    /// <summary>Lays the stage out for a window of <paramref name="windowPixels"/> and turns what it shows into triangles.</summary>
    public static DrawList Paint(Stage stage, Point windowPixels)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var size = Sized(windowPixels);
        return Painter.Of(stage).Paint(stage, new System.Numerics.Vector2(size.X, size.Y));
    }

    /// <summary>Draws a painted frame over the whole back buffer, which is <paramref name="windowPixels"/> large.</summary>
    public void Render(DrawList list, Point windowPixels)
    {
        ArgumentNullException.ThrowIfNull(list);
        Render(list, Sized(windowPixels), null);
    }

    private static Point Sized(Point pixels) => new(Math.Max(pixels.X, 1), Math.Max(pixels.Y, 1));

    /// <summary>Draws the stage at <paramref name="size"/> pixels off screen, with every picture in place, and saves it as a PNG file.</summary>
    public void SaveFrame(Stage stage, string path, Point size)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentException.ThrowIfNullOrEmpty(path);
        size = new Point(Math.Max(size.X, 1), Math.Max(size.Y, 1));
        var painter = Painter.Of(stage);
        var pixels = new System.Numerics.Vector2(size.X, size.Y);
        // The first pass asks for the pictures at their sizes; later passes find them ready.
        DrawList list;
        var passes = 0;
        do
        {
            painter.Paint(stage, pixels);
            painter.Finish();
            list = painter.Paint(stage, pixels);
        }
        while (painter.IsBusy && ++passes < 4);

        using var target = new RenderTarget2D(_device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None);
        Render(list, size, target);
        _switch.To(null);

        var data = new byte[size.X * size.Y * 4];
        target.GetData(data);
        using var bitmap = new SKBitmap(new SKImageInfo(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var pixmap = bitmap.PeekPixels())
            data.CopyTo(pixmap.GetPixelSpan<byte>());
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    [SuppressMessage("Reliability", "CA2000", Justification = "The blur keeps its targets from frame to frame and frees them in its Dispose.")]
    private void Render(DrawList list, Point size, RenderTarget2D? frame)
    {
        // First, since a page that grew is copied by drawing, which must not come between the frame's own targets and its drawing.
        var newScene = Upload(list.Pages);
        PrepareTargets(list);
        // A frame that shows the window blurred is drawn into a picture first, since the window itself cannot be read back. When its
        // one frosted batch covers the whole window, as a dialog's backdrop does, what lies behind is drawn into the blur's small
        // picture instead, and blurred again only now and then (see FrostHolds).
        var covering = list.CoveringFrost(size.X, size.Y, out var frosts);
        var hiding = covering >= 0 && list.IsOpaque(covering) ? covering : -1;
        // A frame for the window without frost draws what changed into the kept picture, which is then shown whole: the window's own
        // buffer holds nothing once shown.
        var keeping = frame is null && !list.HasBehind;
        var window = keeping ? Screen(size, newScene) : list.HasBehind && covering < 0 ? _blur.Window(size) : frame;
        (_parts, _within) = (null, null);
        // The kept picture does not see a camera's picture drawn again in a frame drawn otherwise: the next one it shows is whole.
        if (!keeping && TargetsDrawn > 0)
            _damage.Forget();
        if (keeping)
            LastDrawn = _parts = _damage.Find(list, size.X, size.Y, _keptTexture, _redrawn);
        else if (frame is null)
            LastDrawn = Whole(size);
        if (covering < 0 || newScene)
        {
            _contents.ForgetBehind();
            _frostMade = false;
        }
        if (newScene && !list.HasBehind)
            _blur.Release();
        Stack(frosts);
        // A small picture of a new size lets the blurred one go, and the frost is made again.
        var shrunk = covering >= 0 ? _blur.Shrunk(size, list.Batches[covering].Blur!) : null;
        var keptBehind = covering >= 0 && FrostHolds(list, covering, size);
        BehindKept = keptBehind;
        if (keptBehind)
            shrunk = null;
        _switch.To(shrunk ?? window);
        if (_parts is { } parts)
        {
            // The device clears the whole picture whatever its viewport, so the parts drawn again are covered with the background.
            for (var k = 0; k < parts.Count; k++)
            {
                var part = parts[k];
                _device.Viewport = new Viewport(part.X, part.Y, part.Width, part.Height);
                _blur.Fill(_effect, Background);
            }
            if (parts.Count == 0 || list.BatchCount == 0)
            {
                Show(window!, size);
                return;
            }
        }
        else
        {
            _device.Viewport = new Viewport(0, 0, shrunk?.Width ?? size.X, shrunk?.Height ?? size.Y);
            _device.Clear(Background);
            if (list.BatchCount == 0)
                return;
        }

        if (_vertices is null || _vertices.VertexCount < list.VertexCount)
        {
            _vertices?.Dispose();
            _vertices = new DynamicVertexBuffer(_device, VertexPositionColorTexture.VertexDeclaration, list.Vertices.Length, BufferUsage.WriteOnly);
        }
        if (_indices is null || _indices.IndexCount < list.IndexCount)
        {
            _indices?.Dispose();
            _indices = new DynamicIndexBuffer(_device, IndexElementSize.ThirtyTwoBits, list.Indices.Length, BufferUsage.WriteOnly);
        }
        _vertices.SetData(0, list.Vertices, 0, list.VertexCount, VertexPositionColorTexture.VertexDeclaration.VertexStride, SetDataOptions.Discard);
        _indices.SetData(list.Indices, 0, list.IndexCount, SetDataOptions.Discard);

        // Making a texture binds it in the driver behind the device's back, which still takes the texture it last drew from to be
        // bound: a first batch from that texture, such as the backdrop after a new page was made, would be drawn with the new page's
        // pixels. Forgetting it makes the first batch bind its own.
        _device.Textures[0] = null;

        // Cameras that draw into pictures come first in the list; their pictures are cleared and drawn before the window is. What lies
        // behind a covering frost goes into the small picture when it is blurred anew, and into the window as well while the frost is
        // still fading in or out and lets it show through.
        var current = -2;
        for (var i = 0; i < list.BatchCount; i++)
        {
            ref readonly var batch = ref list.Batches[i];
            ref readonly var view = ref list.Views[batch.View];
            var small = i < covering && shrunk is not null;
            if (view.Target >= 0 ? !_drawTarget[view.Target] : i < covering && !small && hiding >= 0)
                continue;
            if (view.Target != current)
            {
                current = view.Target;
                _switch.To(current >= 0 ? _targets[current] : small ? shrunk : window);
                BindState();
            }

            Texture2D? texture;
            if (i == covering)
            {
                texture = keptBehind ? _blur.Softened : _blur.Soften(_effect, batch.Blur!);
                if (shrunk is not null)
                {
                    _switch.To(window);
                    _device.Viewport = new Viewport(0, 0, size.X, size.Y);
                    _device.Clear(Background);
                    BindState();
                    current = -1;
                    if (hiding < 0)
                    {
                        for (var j = 0; j < covering; j++)
                        {
                            ref readonly var under = ref list.Batches[j];
                            if (list.Views[under.View].Target < 0)
                                DrawOne(list, under, under.Page == DrawBatch.Behind ? _blur.Under : PageTexture(under, current), current, size, null);
                        }
                    }
                }
            }
            else if (batch.Page == DrawBatch.Behind && covering >= 0)
            {
                // A frost under the covering one, of a dialog beneath the top: it keeps the picture it had while it was on top.
                texture = current >= 0 ? null : _blur.Under;
            }
            else if (batch.Page == DrawBatch.Behind)
            {
                if (current >= 0 || batch.Blur is not { } blur || batch.IndexCount == 0)
                    continue;
                texture = _blur.Blur(_effect, blur);
                _switch.To(window);
                BindState();
            }
            else
            {
                texture = PageTexture(batch, current);
            }
            if ((current < 0 ? _parts : _targetParts[current]) is { } drawn)
            {
                // Into a kept picture: once in each part drawn again that the batch reaches.
                var damage = current < 0 ? _damage : _targetDamage[current];
                for (var k = 0; k < drawn.Count; k++)
                {
                    var part = drawn[k];
                    if (!damage.Touches(i, part))
                        continue;
                    _within = new Rectangle(part.X, part.Y, part.Width, part.Height);
                    DrawOne(list, batch, texture, current, size, null);
                }
                _within = null;
                continue;
            }
            DrawOne(list, batch, texture, current, size, small ? shrunk : null);
        }
        if (keeping)
        {
            Show(window!, size);
            return;
        }
        if (window != frame)
            _blur.Present(_effect, frame, size);
        else if (current >= 0)
            _switch.To(frame);
        _device.Viewport = new Viewport(0, 0, size.X, size.Y);
    }

    /// <summary>The whole window as the one part drawn, made again only for a new size, since a still frame allocates nothing.</summary>
    private List<ScissorRect> Whole(Point size)
    {
        var whole = new ScissorRect(0, 0, size.X, size.Y);
        if (_whole is not [var known] || known != whole)
            _whole = [whole];
        return _whole;
    }

    /// <summary>The kept picture of the window, at its size; a new one, or a new scene, is drawn whole.</summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "The kept picture lives until the next size or the renderer's Dispose.")]
    private RenderTarget2D Screen(Point size, bool newScene)
    {
        if (_screen is null || _screen.Width != size.X || _screen.Height != size.Y)
        {
            _screen?.Dispose();
            _screen = new RenderTarget2D(_device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _damage.Forget();
        }
        if (newScene)
            _damage.Forget();
        return _screen;
    }

    /// <summary>Shows the kept picture in the window.</summary>
    private void Show(RenderTarget2D kept, Point size)
    {
        (_parts, _within) = (null, null);
        _blur.Copy(_effect, kept, null, size);
        _device.Viewport = new Viewport(0, 0, size.X, size.Y);
    }

    private Texture2D? PageTexture(in DrawBatch batch, int current) =>
        batch.Page < 0 ? TargetTexture(-1 - batch.Page, current) : batch.Page < _pages.Count ? _pages[batch.Page].Texture : null;

    /// <summary>Draws one batch into the bound target; <paramref name="shrunk"/> is the blur's small picture when that is the target.</summary>
    private void DrawOne(DrawList list, in DrawBatch batch, Texture2D? texture, int current, Point size, RenderTarget2D? shrunk)
    {
        if (batch.IndexCount == 0 || texture is null)
            return;
        ref readonly var view = ref list.Views[batch.View];
        var bounds = current >= 0 ? new Rectangle(0, 0, _targets[current].Width, _targets[current].Height) : new Rectangle(0, 0, size.X, size.Y);
        var port = Rectangle.Intersect(new Rectangle(view.Viewport.X, view.Viewport.Y, view.Viewport.Width, view.Viewport.Height), bounds);
        var scissor = Rectangle.Intersect(new Rectangle(batch.Scissor.X, batch.Scissor.Y, batch.Scissor.Width, batch.Scissor.Height), port);
        if (_within is { } within)
            scissor = Rectangle.Intersect(scissor, within);
        if (current < 0 && shrunk is not null)
            (port, scissor) = (Shrink(port, size, shrunk), Shrink(scissor, size, shrunk));
        if (port.Width <= 0 || port.Height <= 0 || scissor.Width <= 0 || scissor.Height <= 0)
            return;
        _device.Viewport = new Viewport(port);
        _device.ScissorRectangle = scissor;
        _effect.Projection = ToXna(view.Transform);
        _effect.Texture = texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
        }
    }

    /// <summary>
    /// Whether the covering frost shows the blurred picture it already has. A dialog's frost is made as it opens and then follows
    /// what lies behind it only now and then: a table goes on moving behind an open dialog, and blurring it anew every
    /// frame made each such frame several times slower on a software renderer, for a difference that the frost and the dim hide.
    /// The painter says when (<see cref="DrawList.KeepsFrost"/>), so that a frame in which only what the frost hides changed need
    /// not be drawn at all: what appears behind a dialog after it opened (a scene that loads under it) still shows within a third of
    /// a second. A new scene or window size makes it at once, and a picture made while pages behind were being drawn again follows
    /// the next change.
    /// </summary>
    private bool FrostHolds(DrawList list, int covering, Point size)
    {
        _frostBehind |= _contents.BehindChanged(list, covering, size.X, size.Y, _pageTexture);
        var kept = _blur.Softened is not null && _frostMade && (!_frostBehind || list.KeepsFrost && _frostWhole);
        if (!kept)
            (_frostMade, _frostBehind, _frostWhole) = (true, false, AllDrawn(list, covering));
        return kept;
    }

    /// <summary>Whether every batch before <paramref name="end"/> has its texture, none waiting for a page's pictures to go up again.</summary>
    private bool AllDrawn(DrawList list, int end)
    {
        for (var i = 0; i < end; i++)
        {
            ref readonly var batch = ref list.Batches[i];
            if (batch.IndexCount > 0 && batch.Page >= 0 && (batch.Page >= _pages.Count || _pages[batch.Page].Texture is null))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Keeps a dialog's frost for the dialog that opens over it: the lower one goes on showing the picture it had, under the upper
    /// one's dim and frost, and the upper one's frost is made from the screen with both. When the upper one goes, the lower one's
    /// frost is made again from the screen as it is then.
    /// </summary>
    private void Stack(int frosts)
    {
        if (frosts == _frosts)
            return;
        if (frosts > _frosts && _frosts > 0)
            _blur.KeepUnder();
        else if (frosts <= 1)
            _blur.DropUnder();
        (_frosts, _frostMade) = (frosts, false);
    }

    /// <summary>A rectangle of the window's pixels in the shrunk picture, rounded outwards.</summary>
    private static Rectangle Shrink(Rectangle rect, Point size, RenderTarget2D shrunk)
    {
        var (sx, sy) = ((float)shrunk.Width / size.X, (float)shrunk.Height / size.Y);
        var (left, top) = ((int)MathF.Floor(rect.X * sx), (int)MathF.Floor(rect.Y * sy));
        var (right, bottom) = ((int)MathF.Ceiling(rect.Right * sx), (int)MathF.Ceiling(rect.Bottom * sy));
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private void BindState()
    {
        _device.SetVertexBuffer(_vertices);
        _device.Indices = _indices;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clipped;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    // A picture cannot be shown while it is being drawn into.
    private RenderTarget2D? TargetTexture(int target, int drawing) => target < _targets.Count && target != drawing ? _targets[target] : null;

    /// <summary>
    /// Keeps one render target per camera picture, of its size; pictures no longer drawn go. A picture is cleared and drawn again
    /// only when what it is drawn from differs from the last time.
    /// </summary>
    private void PrepareTargets(DrawList list)
    {
        for (var i = _targets.Count - 1; i >= list.Targets.Count; i--)
        {
            _targets[i].Dispose();
            _targets.RemoveAt(i);
        }
        while (_targetDamage.Count > list.Targets.Count)
            _targetDamage.RemoveAt(_targetDamage.Count - 1);
        _drawTarget.Clear();
        _targetParts.Clear();
        TargetsDrawn = 0;
        for (var i = 0; i < list.Targets.Count; i++)
        {
            var (width, height) = list.Targets[i];
            var remade = true;
            if (i < _targets.Count && (_targets[i].Width != width || _targets[i].Height != height))
            {
                _targets[i].Dispose();
                _targets[i] = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            }
            else if (i >= _targets.Count)
            {
                _targets.Add(new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents));
            }
            else
            {
                remade = false;
            }
            if (i == _targetDamage.Count)
                _targetDamage.Add(new ScreenDamage(i));
            if (remade)
                _targetDamage[i].Forget();
            // Only the parts that changed are drawn again, over what the picture kept of the frame before.
            var parts = _targetDamage[i].Find(list, width, height, _keptTexture, _redrawn);
            _targetParts.Add(parts);
            _drawTarget.Add(parts.Count > 0);
            if (parts.Count == 0)
                continue;
            TargetsDrawn++;
            _switch.To(_targets[i]);
            for (var k = 0; k < parts.Count; k++)
            {
                var part = parts[k];
                _device.Viewport = new Viewport(part.X, part.Y, part.Width, part.Height);
                _blur.Fill(_effect, Microsoft.Xna.Framework.Color.Transparent);
            }
        }
    }

    /// <summary>
    /// What a batch's page is drawn from, for finding what changed in a kept picture: a camera's picture counts as the same texture
    /// whether or not it is drawn again, since what was drawn again in it is followed on its own.
    /// </summary>
    private (AtlasPage? Page, Texture? Texture)? KeptTexture(int page)
    {
        if (page >= 0)
            return page < _pages.Count ? (_pages[page].Page, _pages[page].Texture) : null;
        var target = -1 - page;
        return page != DrawBatch.Behind && target < _targets.Count ? (null, _targets[target]) : null;
    }

    /// <summary>
    /// The page and texture that batches of an atlas page are drawn from now, or the picture of a camera that is not drawn again this
    /// frame; null for anything else, such as a camera's picture being drawn anew.
    /// </summary>
    private (AtlasPage? Page, Texture? Texture)? PageTexture(int page)
    {
        if (page >= 0)
            return page < _pages.Count ? (_pages[page].Page, _pages[page].Texture) : null;
        var target = -1 - page;
        return page != DrawBatch.Behind && target < _drawTarget.Count && !_drawTarget[target] ? (null, _targets[target]) : null;
    }

    /// <summary>Puts new pictures into the pages' textures; true when pages that were drawn from were dropped, as for a new scene.</summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "A page's texture stays in the list of pages until it is spared or the renderer is disposed.")]
    private bool Upload(IReadOnlyList<AtlasPage> pages)
    {
        var dropped = Move(pages);
        // Pages dropped from the end of the atlas leave their textures to the spares.
        for (var i = _pages.Count - 1; i >= pages.Count; i--)
        {
            dropped |= _pages[i].Texture is not null;
            Spare(_pages[i].Texture);
            _pages.RemoveAt(i);
        }
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            while (_pages.Count <= i)
                _pages.Add((null, null, -1));
            var (known, texture, version) = _pages[i];
            if (known == page && version == page.Version)
                continue;
            if (known == page && texture is not null && texture.Width == page.Width && texture.Height < page.Height)
            {
                texture = Grown(texture, page.Height);
            }
            else if (known != page || texture is null || texture.Width != page.Width || texture.Height != page.Height)
            {
                dropped |= known != page && texture is not null;
                Spare(texture);
                texture = null;
                // A page whose pixels another texture took cannot be drawn from here; the atlas draws its pictures again.
                if (page.Handed)
                {
                    page.Lose();
                    _pages[i] = (null, null, -1);
                    continue;
                }
                // A new page's texture holds nothing that is drawn until its pictures go up, each with its clear border, so a spare's
                // old pixels never show.
                texture = TakeSpare(page.Width, page.Height) ?? new Texture2D(_device, page.Width, page.Height, false, SurfaceFormat.Color);
            }
            // Only the new pictures go up, each with its clear border; their pixels then live in the texture alone.
            page.TakeUploads(_uploads);
            foreach (var upload in _uploads)
            {
                Put(texture, upload);
                upload.Release();
            }
            _uploads.Clear();
            _pages[i] = (page, texture, page.Version);
        }
        AgeSpares();
        return dropped;
    }

    /// <summary>
    /// Makes the textures of the pages that a compaction of the atlas made, by copying their pictures from the old pages' textures, and
    /// then lets the old textures go: deleted when the compaction is there to give their memory back, otherwise (a new scene's first
    /// page) kept a moment as spares. True when it did so. A page whose pictures lie in textures that this renderer does not hold is
    /// lost, and the atlas starts afresh.
    /// </summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "Each new texture goes into the list of pages, which owns it.")]
    private bool Move(IReadOnlyList<AtlasPage> pages)
    {
        if (!pages.Any(page => page.Moves.Count > 0))
            return false;
        var made = new Texture2D?[pages.Count];
        var moves = new List<AtlasMove>();
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (page.Moves.Count == 0)
                continue;
            page.TakeMoves(moves);
            var sources = moves.Select(move => move.From).Distinct().Select(from => (from, Texture: _pages.Find(known => known.Page == from).Texture)).ToList();
            if (sources.Exists(source => source.Texture is null))
            {
                page.Lose();
                moves.Clear();
                continue;
            }
            var texture = new RenderTarget2D(_device, page.Width, page.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _switch.To(texture);
            _device.Viewport = new Viewport(0, 0, page.Width, page.Height);
            _device.Clear(Color.Transparent);
            _device.BlendState = BlendState.Opaque;
            _device.DepthStencilState = DepthStencilState.None;
            _device.RasterizerState = RasterizerState.CullNone;
            _device.SamplerStates[0] = SamplerState.PointClamp;
            _effect.Projection = Matrix.Identity;
            foreach (var (from, source) in sources)
            {
                var quads = moves.Where(move => move.From == from).ToList();
                var corners = new VertexPositionColorTexture[quads.Count * 6];
                for (var q = 0; q < quads.Count; q++)
                    Quad(corners.AsSpan(q * 6, 6), quads[q], source!, page);
                _effect.Texture = source;
                foreach (var pass in _effect.CurrentTechnique.Passes)
                {
                    pass.Apply();
                    _device.DrawUserPrimitives(PrimitiveType.TriangleList, corners, 0, quads.Count * 2);
                }
            }
            _switch.To(null);
            moves.Clear();
            made[i] = texture;
        }
        _effect.Texture = null;
        _device.Textures[0] = null;
        var shrinks = pages.Any(page => page.Shrinks);
        foreach (var (_, texture, _) in _pages)
        {
            if (shrinks)
                texture?.Dispose();
            else
                Spare(texture);
        }
        _pages.Clear();
        for (var i = 0; i < pages.Count; i++)
            _pages.Add(made[i] is { } texture ? (pages[i], texture, -1) : (null, null, -1));
        return true;

        // Corners in clip space of the new page, so that each texel of the old one lands on one pixel.
        static void Quad(Span<VertexPositionColorTexture> corners, in AtlasMove move, Texture2D from, AtlasPage to)
        {
            var (left, right) = (2f * move.X / to.Width - 1, 2f * (move.X + move.Width) / to.Width - 1);
            var (top, bottom) = (1 - 2f * move.Y / to.Height, 1 - 2f * (move.Y + move.Height) / to.Height);
            var (u0, u1) = ((float)move.SourceX / from.Width, (float)(move.SourceX + move.Width) / from.Width);
            var (v0, v1) = ((float)move.SourceY / from.Height, (float)(move.SourceY + move.Height) / from.Height);
            corners[0] = new(new Vector3(left, top, 0), Color.White, new Vector2(u0, v0));
            corners[1] = new(new Vector3(right, top, 0), Color.White, new Vector2(u1, v0));
            corners[2] = new(new Vector3(left, bottom, 0), Color.White, new Vector2(u0, v1));
            corners[3] = corners[1];
            corners[4] = new(new Vector3(right, bottom, 0), Color.White, new Vector2(u1, v1));
            corners[5] = corners[2];
        }
    }

    /// <summary>Puts a picture into a page's texture; a large one goes up a band of rows at a time, through one reused array.</summary>
    private void Put(Texture2D texture, in AtlasUpload upload)
    {
        if (upload.Pixels is { } pixels)
        {
            texture.SetData(0, new Rectangle(upload.X, upload.Y, upload.Width, upload.Height), pixels, 0, upload.Length);
            return;
        }
        var row = upload.Width * 4;
        var rows = Math.Max(1, _band.Length / row);
        var source = upload.Span;
        for (var y = 0; y < upload.Height; y += rows)
        {
            var count = Math.Min(rows, upload.Height - y);
            source.Slice(y * row, count * row).CopyTo(_band);
            texture.SetData(0, new Rectangle(upload.X, upload.Y + y, upload.Width, count), _band, 0, count * row);
        }
    }

    /// <summary>
    /// A taller copy of a page's texture, for a page that grew: what it held is drawn into the top of the new one. The copy is made
    /// in a dropped page's texture of that size when one waits, so that each scene's pages, which grow through the same heights, do
    /// not make new textures of many megabytes while the old ones are still being let go.
    /// </summary>
    private RenderTarget2D Grown(Texture2D texture, int height)
    {
        var grown = TakeSpare(texture.Width, height, drawable: true) as RenderTarget2D
            ?? new RenderTarget2D(_device, texture.Width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _switch.To(grown);
        _device.Viewport = new Viewport(0, 0, grown.Width, height);
        _device.Clear(Color.Transparent);
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        // Corners in clip space, so that each texel lands on one pixel of the upper part.
        var bottom = 1 - 2f * texture.Height / height;
        _copy[0] = new(new Vector3(-1, 1, 0), Color.White, new Vector2(0, 0));
        _copy[1] = new(new Vector3(1, 1, 0), Color.White, new Vector2(1, 0));
        _copy[2] = new(new Vector3(-1, bottom, 0), Color.White, new Vector2(0, 1));
        _copy[3] = new(new Vector3(1, bottom, 0), Color.White, new Vector2(1, 1));
        _effect.Projection = Matrix.Identity;
        _effect.Texture = texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleStrip, _copy, 0, 2);
        }
        _switch.To(null);
        texture.Dispose();
        return grown;
    }

    private void Spare(Texture2D? texture)
    {
        if (texture is null)
            return;
        _spares.Add(texture);
        _sparesAge = 0;
    }

    /// <summary>A dropped page's texture of that size, if one waits; <paramref name="drawable"/> asks for one that can be drawn into.</summary>
    private Texture2D? TakeSpare(int width, int height, bool drawable = false)
    {
        var index = _spares.FindIndex(spare => spare.Width == width && spare.Height == height && (!drawable || spare is RenderTarget2D));
        if (index < 0)
            return null;
        var texture = _spares[index];
        _spares.RemoveAt(index);
        return texture;
    }

    /// <summary>Lets spares go once a new scene has had a moment to ask for its pages without wanting them.</summary>
    private void AgeSpares()
    {
        if (_spares.Count == 0 || ++_sparesAge < SpareFrames)
            return;
        foreach (var spare in _spares)
            spare.Dispose();
        _spares.Clear();
    }

    private static Matrix ToXna(in System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public void Dispose()
    {
        foreach (var (_, texture, _) in _pages)
            texture?.Dispose();
        _pages.Clear();
        foreach (var spare in _spares)
            spare.Dispose();
        _spares.Clear();
        foreach (var target in _targets)
            target.Dispose();
        _screen?.Dispose();
        _vertices?.Dispose();
        _indices?.Dispose();
        _effect.Dispose();
        _clipped.Dispose();
        _blur.Dispose();
    }
}
