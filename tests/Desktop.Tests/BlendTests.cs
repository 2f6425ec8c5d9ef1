using Desktop.Rendering;
using Engine;
using Engine.Graphics;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Draws normal and additive pictures through the real renderer on a virtual display and reads the pixels back.</summary>
public sealed class BlendTests
{
    private const int Width = 320;
    private const int Height = 180;
    private const string White = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='#fff'/></svg>";

    [Fact]
    public void An_additive_picture_adds_its_light_where_a_normal_one_covers()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(VirtualDisplay.IsInstalled, "Xvfb is needed; scripts/test installs it.");
        using var display = new VirtualDisplay(640, 360);
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "x11");

        var folder = Directory.CreateTempSubdirectory("zenthra-blend-");
        try
        {
            using (var window = new Snapshot(folder.FullName))
                window.Run();
            using var bitmap = SKBitmap.Decode(Path.Combine(folder.FullName, "blend.png"));
            var (covered, lit, bare) = (bitmap.GetPixel(Width / 6, Height / 2), bitmap.GetPixel(Width / 2, Height / 2), bitmap.GetPixel(Width * 5 / 6, Height / 2));

            // Half-opaque green over red: covering halves the red; adding keeps it whole. Outside both, the red is untouched.
            Assert.Equal((255, 0, 0), (bare.Red, bare.Green, bare.Blue));
            Assert.InRange(covered.Red, 120, 136);
            Assert.InRange(covered.Green, 120, 136);
            Assert.Equal(255, lit.Red);
            Assert.InRange(lit.Green, 120, 136);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Holds the graphics device and, in its first frame, saves red thirds under a normal and an additive green.</summary>
    private sealed class Snapshot : Microsoft.Xna.Framework.Game
    {
        private readonly string _folder;

        public Snapshot(string folder)
        {
            _folder = folder;
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        }

        protected override void Update(GameTime gameTime)
        {
            var data = Path.Combine(_folder, "data");
            Directory.CreateDirectory(data);
            using var stage = new Stage(new HeadlessHost(TimeProvider.System, data), typeof(Stage).Assembly);
            using var renderer = new FrameRenderer(GraphicsDevice) { Background = Microsoft.Xna.Framework.Color.Black };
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
            renderer.SaveFrame(stage, Path.Combine(_folder, "blend.png"), new(Width, Height));
            Exit();
        }
    }
}
