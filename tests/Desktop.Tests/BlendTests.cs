using Desktop.Rendering;
using Engine;
using Engine.Graphics;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Draws normal and additive pictures through the real renderer on a virtual display and reads the pixels back.</summary>
[Collection(VirtualDisplay.Collection)]
public sealed class BlendTests(RenderedFrames frames)
{
    private const int Width = RenderedFrames.Width;
    private const int Height = RenderedFrames.Height;
    private const string White = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='#fff'/></svg>";

    [Fact]
    public void An_additive_picture_adds_its_light_where_a_normal_one_covers()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(VirtualDisplay.IsInstalled, "Xvfb is needed; scripts/test installs it.");
        using var bitmap = SKBitmap.Decode(frames["blend"]);
        var (covered, lit, bare) = (bitmap.GetPixel(Width / 6, Height / 2), bitmap.GetPixel(Width / 2, Height / 2), bitmap.GetPixel(Width * 5 / 6, Height / 2));

        // Half-opaque green over red: covering halves the red; adding keeps it whole. Outside both, the red is untouched.
        Assert.Equal((255, 0, 0), (bare.Red, bare.Green, bare.Blue));
        Assert.InRange(covered.Red, 120, 136);
        Assert.InRange(covered.Green, 120, 136);
        Assert.Equal(255, lit.Red);
        Assert.InRange(lit.Green, 120, 136);
    }

    /// <summary>Saves red thirds under a normal and an additive green ("blend").</summary>
    internal static void Draw(FrameRenderer renderer, Func<Stage> newStage, string folder)
    {
        var stage = newStage();
        var white = Sprite.FromSvg("Tests/White", White, new(8));
        var green = new Engine.Color(0, 1, 0, 0.5f);
        var red = new Node("Red").FillParent();
        red.Add(new Image { Sprite = white, Color = new Engine.Color(1, 0, 0, 1) });
        var covering = new Node("Covering") { AnchorMin = System.Numerics.Vector2.Zero, AnchorMax = new(1 / 3f, 1) };
        covering.Add(new Image { Sprite = white, Color = green });
        var adding = new Node("Adding") { AnchorMin = new(1 / 3f, 0), AnchorMax = new(2 / 3f, 1) };
        adding.Add(new Image { Sprite = white, Color = green, Blend = BlendMode.Additive });
        stage.Scene.AddChild(new Node("Screen").FillParent().With(red, covering, adding));
        stage.Tick(1f / 30);
        renderer.SaveFrame(stage, Path.Combine(folder, "blend.png"), new(Width, Height));
    }
}
