using Engine;
using Engine.Graphics;
using SkiaSharp;

namespace Desktop.Hosting;

/// <summary>Draws the app icon from its vector art, so that the window and task bar show it.</summary>
internal static class WindowIcon
{
    private const string Key = "Brand/AppIcon";
    private const int Size = 128;

    /// <summary>
    /// Draws the icon on a worker thread and hands it to the window in a frame of <paramref name="stage"/>: the first drawing of a
    /// vector file loads and readies its library, which took a quarter of a second before the first frame.
    /// </summary>
    public static void Apply(nint window, Stage stage)
    {
        if (AssetKey.FindFile(Key, ".svg") is not { } path)
        {
            Log.Warning($"The window has no icon: \"{Key}\" is missing.");
            return;
        }

        _ = Task.Run(() =>
        {
            try
            {
                var bitmap = Draw(path);
                stage.Post(() =>
                {
                    using (bitmap)
                        Sdl.SetIcon(window, bitmap.GetPixelSpan(), Size, Size);
                });
            }
            catch (Exception e)
            {
                stage.Post(() => Log.Warning($"The window has no icon: {e.Message}"));
            }
        });
    }

    private static SKBitmap Draw(string path)
    {
        using var picture = Drawings.FromSvg(File.ReadAllText(path));
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new FormatException("it has no drawing");

        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        try
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            var scale = Size / Math.Max(picture.CullRect.Width, picture.CullRect.Height);
            canvas.Scale(scale);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }
}
