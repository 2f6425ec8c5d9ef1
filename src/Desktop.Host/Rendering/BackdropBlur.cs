using System.Diagnostics.CodeAnalysis;
using Engine.Graphics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Blurs what the window holds so far, for frosted pictures. While a frame shows any, it is drawn into a picture of the window's
/// size rather than straight into the window; at each frosted batch that picture is shrunk and softened by rounds of four
/// half-texel-apart samples, each round spreading further, and at the end it is copied to the window.
/// </summary>
internal sealed class BackdropBlur : IDisposable
{
    private static readonly Color Quarter = new(64, 64, 64, 64);

    private readonly GraphicsDevice _device;
    private readonly TargetSwitch _switch;
    private readonly BlendState _add = new()
    {
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };
    private readonly VertexPositionColorTexture[] _quad = new VertexPositionColorTexture[6];
    private RenderTarget2D? _window;
    private RenderTarget2D? _first;
    private RenderTarget2D? _second;
    private RenderTarget2D? _under;

    // One white pixel, for covering a part of a picture with a colour.
    private Texture2D? _plain;

    public BackdropBlur(GraphicsDevice device, TargetSwitch targets) => (_device, _switch) = (device, targets);

    /// <summary>Whether any of its pictures is kept.</summary>
    public bool Holds => _window is not null || _first is not null || _second is not null || _under is not null;

    /// <summary>What the last <see cref="Soften"/> made, while no other blur has been drawn since; null otherwise.</summary>
    public Texture2D? Softened { get; private set; }

    /// <summary>The softened picture kept for the frosts beneath the top one, while a dialog covers another; null otherwise.</summary>
    public Texture2D? Under => _under;

    /// <summary>
    /// Keeps what <see cref="Soften"/> made last as <see cref="Under"/>, for the frost of the dialog that another now covers; the
    /// next softening is made in a picture of its own. A picture already kept under stays, for the lowest dialog.
    /// </summary>
    public void KeepUnder()
    {
        if (_under is not null || Softened is not RenderTarget2D kept)
            return;
        _under = kept;
        if (kept == _first)
            _first = null;
        else if (kept == _second)
            _second = null;
        Softened = null;
    }

    /// <summary>Lets <see cref="Under"/> go, back into the softening's pictures when one of them is missing.</summary>
    public void DropUnder()
    {
        if (_under is not { } under)
            return;
        _under = null;
        if (_first is null && _second is not null && (under.Width, under.Height) == (_second.Width, _second.Height))
            _first = under;
        else if (_second is null && _first is not null && (under.Width, under.Height) == (_first.Width, _first.Height))
            _second = under;
        else
            under.Dispose();
    }

    /// <summary>The picture that a frame with frosted batches is drawn into, of the window's size.</summary>
    public RenderTarget2D Window(Point size) => Fit(ref _window, size.X, size.Y);

    /// <summary>The window's picture so far, blurred; the caller binds its own target and state again afterwards.</summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "The blur keeps its targets from frame to frame and frees them in its Dispose.")]
    public Texture2D Blur(BasicEffect effect, BlurConfig config)
    {
        var shrunk = Shrunk(new Point(_window!.Width, _window.Height), config);
        Prepare(effect);
        Draw(effect, _window, shrunk, BlendState.Opaque, Vector2.Zero, Color.White);
        Soften(effect, config);
        // Blurred from the window's picture, not kept for a later frame.
        var softened = Softened!;
        Softened = null;
        return softened;
    }

    /// <summary>
    /// The small picture that the blur starts from. A frame whose frosted batch hides the whole window draws what lies behind straight
    /// into it, at a fraction of the pixels, and then calls <see cref="Soften"/>.
    /// </summary>
    public RenderTarget2D Shrunk(Point window, BlurConfig config) =>
        Fit(ref _first, Math.Max(1, window.X / config.Downsample), Math.Max(1, window.Y / config.Downsample));

    /// <summary>The shrunk picture softened; the caller binds its own target and state again afterwards.</summary>
    public Texture2D Soften(BasicEffect effect, BlurConfig config)
    {
        var (from, width, height) = (_first!, _first!.Width, _first.Height);
        var to = Fit(ref _second, width, height);
        Prepare(effect);
        for (var pass = 0; pass < config.Passes; pass++)
        {
            var reach = new Vector2((pass + 0.5f) / width, (pass + 0.5f) / height);
            _switch.To(to);
            _device.Clear(Color.Transparent);
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
                Quad(effect, from, _add, reach * new Vector2(x, y), Quarter);
            (from, to) = (to, from);
        }
        return Softened = from;
    }

    private void Prepare(BasicEffect effect)
    {
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.Projection = Matrix.Identity;
    }

    /// <summary>Copies the window's picture to <paramref name="frame"/>, the window itself when null.</summary>
    public void Present(BasicEffect effect, RenderTarget2D? frame, Point size) => Copy(effect, _window!, frame, size);

    /// <summary>Covers the bound target's viewport with <paramref name="color"/>.</summary>
    public void Fill(BasicEffect effect, Color color)
    {
        if (_plain is null)
        {
            _plain = new Texture2D(_device, 1, 1, false, SurfaceFormat.Color);
            _plain.SetData([Color.White]);
        }
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        effect.Projection = Matrix.Identity;
        Quad(effect, _plain, BlendState.Opaque, Vector2.Zero, color);
    }

    /// <summary>Covers <paramref name="frame"/>, the window itself when null, with a picture of its size.</summary>
    public void Copy(BasicEffect effect, Texture2D source, RenderTarget2D? frame, Point size)
    {
        _switch.To(frame);
        _device.Viewport = new Viewport(0, 0, size.X, size.Y);
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        effect.Projection = Matrix.Identity;
        Quad(effect, source, BlendState.Opaque, Vector2.Zero, Color.White);
    }

    private void Draw(BasicEffect effect, Texture2D source, RenderTarget2D target, BlendState blend, Vector2 shift, Color color)
    {
        _switch.To(target);
        _device.Clear(Color.Transparent);
        Quad(effect, source, blend, shift, color);
    }

    /// <summary>Covers the bound target with <paramref name="source"/>, its picture shifted by a fraction of its size.</summary>
    private void Quad(BasicEffect effect, Texture2D source, BlendState blend, Vector2 shift, Color color)
    {
        _device.BlendState = blend;
        var (topLeft, topRight, bottomLeft, bottomRight) = (new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(-1, -1, 0), new Vector3(1, -1, 0));
        _quad[0] = new(topLeft, color, shift);
        _quad[1] = new(topRight, color, shift + Vector2.UnitX);
        _quad[2] = new(bottomRight, color, shift + Vector2.One);
        _quad[3] = _quad[0];
        _quad[4] = _quad[2];
        _quad[5] = new(bottomLeft, color, shift + Vector2.UnitY);
        effect.Texture = source;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _quad, 0, 2);
        }
    }

    /// <summary>
    /// Lets the pictures go, for a new scene that shows nothing frosted: the window-sized one alone is 3.5 MB at 1280x720, and the
    /// next dialog makes them again in a moment. Within a scene they stay, since letting a texture go allocates, which a still
    /// screen must not.
    /// </summary>
    public void Release()
    {
        _window?.Dispose();
        _first?.Dispose();
        _second?.Dispose();
        _under?.Dispose();
        (_window, _first, _second, _under, Softened) = (null, null, null, null, null);
    }

    private RenderTarget2D Fit(ref RenderTarget2D? target, int width, int height)
    {
        if (target is null || target.Width != width || target.Height != height)
        {
            Softened = null;
            target?.Dispose();
            target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        return target;
    }

    public void Dispose()
    {
        Release();
        _plain?.Dispose();
        _add.Dispose();
    }
}
