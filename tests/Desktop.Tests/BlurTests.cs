using Desktop.Rendering;
using Engine;
using Engine.Graphics;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Draws a frosted picture through the real renderer on a virtual display and reads the pixels back.</summary>
[Collection(VirtualDisplay.Collection)]
public sealed class BlurTests(RenderedFrames frames)
{
    private const int Width = RenderedFrames.Width;
    private const string White = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='#fff'/></svg>";

    [Fact]
    public void A_frosted_picture_softens_the_edge_behind_it_and_only_where_it_lies()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(VirtualDisplay.IsInstalled, "Xvfb is needed; scripts/test installs it.");
        var sharp = MiddleRow(frames["sharp"]);
        var frosted = MiddleRow(frames["frosted"]);

        // Black on the left half, white on the right: unfrosted, the edge is one step; frosted, it is a ramp of many greys.
        Assert.Equal(0, Greys(sharp, 0, Width));
        Assert.True(Greys(frosted, Width / 4, Width) > 8, string.Join(",", frosted));
        // The frosted picture covers only the right three quarters; left of it, the edge-free black stays as it was.
        Assert.Equal(sharp[..(Width / 4 - 1)], frosted[..(Width / 4 - 1)]);
        Assert.True(frosted[Width / 2 - 2] > 20 && frosted[Width / 2 + 2] < 235, "the edge is not softened");
    }

    /// <summary>Saves the scene unfrosted ("sharp") and frosted ("frosted").</summary>
    internal static void Draw(FrameRenderer renderer, Func<Stage> newStage, string folder)
    {
        var stage = newStage();
        var white = Sprite.FromSvg("Tests/White", White, new(8));
        var right = new Node("Right") { AnchorMin = new(0.5f, 0), AnchorMax = System.Numerics.Vector2.One };
        right.Add(new Image { Sprite = white });
        var frost = new Node("Frost") { AnchorMin = new(0.25f, 0), AnchorMax = System.Numerics.Vector2.One };
        var image = frost.Add(new BlurredImage());
        stage.Scene.AddChild(new Node("Screen").FillParent().With(right, frost));
        stage.Tick(1f / 30);

        renderer.SaveFrame(stage, Path.Combine(folder, "sharp.png"), new(Width, RenderedFrames.Height));
        image.Source = frost.Add(new BlurSource { Config = new BlurConfig(Downsample: 4, Passes: 4) });
        stage.Tick(1f / 30);
        renderer.SaveFrame(stage, Path.Combine(folder, "frosted.png"), new(Width, RenderedFrames.Height));
    }

    private static int Greys(byte[] row, int from, int to) => row[from..to].Count(value => value is > 10 and < 245);

    private static byte[] MiddleRow(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
        return [.. Enumerable.Range(0, bitmap.Width).Select(x => bitmap.GetPixel(x, bitmap.Height / 2).Red)];
    }
}
