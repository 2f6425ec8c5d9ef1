using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Stage = Engine.Stage;

namespace Desktop.Rendering;

/// <summary>
/// Draws a stage into the window, or into a picture for the gallery. One per graphics device; call from the thread that owns it.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;

    public FrameRenderer(GraphicsDevice device)
    {
        _device = device;
    }

    /// <summary>Draws the stage's current frame over the whole back buffer, which is <paramref name="windowPixels"/> large.</summary>
    public void Draw(Stage stage, Point windowPixels)
    {
        ArgumentNullException.ThrowIfNull(stage);
        _device.Viewport = new Viewport(0, 0, windowPixels.X, windowPixels.Y);
        _device.Clear(Color.Black);
    }

    /// <summary>Draws the stage at <paramref name="size"/> pixels off screen and saves it as a PNG file at <paramref name="path"/>.</summary>
    public void SaveFrame(Stage stage, string path, Point size)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentException.ThrowIfNullOrEmpty(path);
        using var target = new RenderTarget2D(_device, size.X, size.Y);
        _device.SetRenderTarget(target);
        Draw(stage, size);
        _device.SetRenderTarget(null);
        using var file = File.Create(path);
        target.SaveAsPng(file, size.X, size.Y);
    }

    public void Dispose()
    {
    }
}
