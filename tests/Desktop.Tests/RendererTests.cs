using System.Diagnostics.CodeAnalysis;
using Desktop.Rendering;
using Engine;
using Engine.Graphics;
using Microsoft.Extensions.Time.Testing;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// Draws scenes through the real renderer on a virtual display and reads the pixels back. The window library allows one game per
/// process at a time, so one game draws every scene once and the tests read its pictures.
/// </summary>
[Collection(nameof(DriverMemory))]
public sealed class RendererTests(RendererTests.Pictures pictures) : IClassFixture<RendererTests.Pictures>
{
    private const int Width = 320;
    private const int Height = 180;
    private const string White = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='#fff'/></svg>";

    [Fact]
    public void A_frosted_picture_softens_the_edge_behind_it_and_only_where_it_lies()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var sharp = MiddleRow(pictures.Path("sharp.png"));
        var frosted = MiddleRow(pictures.Path("frosted.png"));

        // Black on the left half, white on the right: unfrosted, the edge is one step; frosted, it is a ramp of many greys.
        Assert.Equal(0, Greys(sharp, 0, Width));
        Assert.True(Greys(frosted, Width / 4, Width) > 8, string.Join(",", frosted));
        // The frosted picture covers only the right three quarters; left of it, the edge-free black stays as it was.
        Assert.Equal(sharp[..(Width / 4 - 1)], frosted[..(Width / 4 - 1)]);
        Assert.True(frosted[Width / 2 - 2] > 20 && frosted[Width / 2 + 2] < 235, "the edge is not softened");
    }

    [Fact]
    public void A_frosted_picture_over_the_whole_window_blurs_all_of_it()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Drawn by the shorter way, straight into the blur's small picture: still black at the far left, white at the far right, and a
        // ramp between them across the middle, as the frosted part of the other picture shows.
        var whole = MiddleRow(pictures.Path("whole.png"));
        var frosted = MiddleRow(pictures.Path("frosted.png"));
        Assert.True(whole[0] < 10 && whole[^1] > 245, string.Join(",", whole));
        Assert.True(Greys(whole, 0, Width) > 8, string.Join(",", whole));
        for (var x = Width / 2 - 8; x < Width / 2 + 8; x++)
            Assert.InRange(whole[x] - frosted[x], -24, 24);
    }

    [Fact]
    public void A_frost_over_the_whole_window_follows_the_screen_behind_now_and_then_and_lets_it_show_through_as_it_fades()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The frost keeps the picture made as it appeared for up to a second after the white edge behind it moved, then follows the
        // move; once it has gone for a frame and comes back, it is blurred anew, and a half-faded frost keeps that picture over the
        // sharp screen.
        Assert.Equal([false, true, true, true, false, true], pictures.BehindKept);
        var (whole, still, changed) = (MiddleRow(pictures.Path("whole.png")), MiddleRow(pictures.Path("whole-still.png")), MiddleRow(pictures.Path("whole-changed.png")));
        Assert.Equal(whole, still);
        Assert.Equal(whole, changed);
        var (again, fading) = (MiddleRow(pictures.Path("whole-again.png")), MiddleRow(pictures.Path("whole-fading.png")));
        Assert.Equal(again, MiddleRow(pictures.Path("whole-followed.png")));
        Assert.True(again[Width * 5 / 8] < 40 && whole[Width * 5 / 8] > 200, $"{again[Width * 5 / 8]} {whole[Width * 5 / 8]}");
        var edge = Width * 3 / 4;
        for (var x = 0; x < Width; x++)
        {
            if (Math.Abs(x - edge) > 2)
                Assert.InRange(fading[x] - (again[x] + (x >= edge ? 255 : 0)) / 2, -24, 24);
        }
    }

    [Fact]
    public void A_frost_over_another_keeps_its_blurred_picture_on_a_still_screen()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The lower frost alone, kept; the upper one comes and is made once from the screen with the lower one in it, then
        // kept while nothing changes, as a single frost is; when it goes, the lower one is made again and kept.
        Assert.Equal([true, true, false, true, true, false, true], pictures.StackedKept);
        var (first, still) = (MiddleRow(pictures.Path("stacked.png")), MiddleRow(pictures.Path("stacked-still.png")));
        Assert.Equal(first, still);
        // Blurred twice over: still a ramp across the edge, with the far sides as they were.
        Assert.True(first[0] < 10 && first[^1] > 245, string.Join(",", first));
        Assert.True(Greys(first, 0, Width) > Greys(MiddleRow(pictures.Path("whole.png")), 0, Width), string.Join(",", first));
    }

    [Fact]
    public void An_additive_picture_adds_its_light_where_a_normal_one_covers()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var bitmap = SKBitmap.Decode(pictures.Path("blend.png"));
        var (covered, lit, bare) = (bitmap.GetPixel(Width / 6, Height / 2), bitmap.GetPixel(Width / 2, Height / 2), bitmap.GetPixel(Width * 5 / 6, Height / 2));

        // Half-opaque green over red: covering halves the red; adding keeps it whole. Outside both, the red is untouched.
        Assert.Equal((255, 0, 0), (bare.Red, bare.Green, bare.Blue));
        Assert.InRange(covered.Red, 120, 136);
        Assert.InRange(covered.Green, 120, 136);
        Assert.Equal(255, lit.Red);
        Assert.InRange(lit.Green, 120, 136);
    }

    [Fact]
    public void A_page_that_grows_keeps_the_pictures_it_held()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var before = SKBitmap.Decode(pictures.Path("short.png"));
        using var after = SKBitmap.Decode(pictures.Path("grown.png"));
        var (red, blue) = ((Width / 4, Height / 2), (Width * 3 / 4, Height / 2));

        Assert.Equal((255, 0, 0), Rgb(before.GetPixel(red.Item1, red.Item2)));
        // The tall picture needed more rows than the page's texture had: the red went over into the taller one, where it was.
        Assert.Equal((255, 0, 0), Rgb(after.GetPixel(red.Item1, red.Item2)));
        Assert.Equal((0, 0, 255), Rgb(after.GetPixel(blue.Item1, blue.Item2)));
        Assert.Equal((0, 0, 255), Rgb(after.GetPixel(blue.Item1, 2)));
    }

    [Fact]
    public void A_camera_picture_is_drawn_again_only_when_what_it_shows_changes()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Drawn at first; the same frame again leaves the picture as it was, not drawn and not blank; a change of colour draws it anew.
        Assert.Equal([1, 0, 1], pictures.TargetsDrawn);
        Assert.Equal((255, 0, 0), Middle("camera-first.png"));
        Assert.Equal((255, 0, 0), Middle("camera-still.png"));
        Assert.Equal((0, 0, 255), Middle("camera-changed.png"));

        (int, int, int) Middle(string name)
        {
            using var bitmap = SKBitmap.Decode(pictures.Path(name));
            return Rgb(bitmap.GetPixel(Width / 2, Height / 2));
        }
    }

    [Fact]
    public void The_blur_lets_its_pictures_go_for_a_new_scene_without_frost()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Kept while its scene goes on without frost, let go for a new scene without any, and made again for the next frosted picture.
        Assert.Equal([true, true, false, true], pictures.BlurHeld);
        Assert.Equal(MiddleRow(pictures.Path("whole-again.png")), MiddleRow(pictures.Path("frost-again.png")));
    }

    [Fact]
    public void A_page_made_in_a_frame_leaves_the_pictures_of_older_pages_as_they_were()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Red on the left, on the first page; then pictures at the right, one a frame, until that page is full and the next is made.
        // In every frame, the one that made the new page's texture among them, the red stays red; the last picture ends up on top.
        Assert.NotEmpty(pictures.LeftOfNewPage);
        Assert.All(pictures.LeftOfNewPage, colour => Assert.Equal((255, 0, 0), colour));
        Assert.Equal((0, 159, 255), pictures.RightOfNewPage);
    }

    [Fact]
    public void A_camera_picture_that_is_gone_leaves_no_memory_in_the_graphics_driver()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The picture's memory showed up while the camera drew into it, and none of it is left once the camera is gone.
        Assert.NotEmpty(pictures.PictureMemory);
        Assert.Empty(pictures.PictureMemoryLeft);
    }

    [Fact]
    public void A_frame_draws_again_only_the_part_that_changed_and_shows_what_a_whole_drawing_shows()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.Equal([new ScissorRect(0, 0, Width, Height)], pictures.DamageFirst);
        foreach (var (step, drawn, sameAsWhole) in pictures.Damage)
        {
            Assert.True(sameAsWhole, $"{step}: the window differs from a whole drawing");
            var area = drawn.Sum(part => part.Width * part.Height);
            switch (step)
            {
                case "still":
                    Assert.Equal(0, area);
                    break;
                case "both":
                    // Two changes at opposite corners: each drawn on its own, not the whole window between them.
                    Assert.Equal(2, drawn.Length);
                    Assert.InRange(area, 1, Width * Height / 8);
                    break;
                default:
                    // The small square's old and new places, or where a picture came or went, and a pixel round: far from the whole.
                    Assert.InRange(area, 1, Width * Height / 8);
                    break;
            }
        }
        Assert.Equal(["still", "moved", "recoloured", "came", "went", "tilted", "both", "still"], pictures.Damage.Select(frame => frame.Step));
        // Drawing again a part of the screen, or none of it, allocates nothing.
        Assert.Equal(string.Join(',', pictures.Damage.Select(_ => 0)), string.Join(',', pictures.FrameBytes));
    }

    [Fact]
    public void A_camera_picture_draws_again_only_the_part_that_changed_and_the_window_only_where_it_shows_it()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A small square moves inside a camera's picture that fills the right half of the window: the picture and the window each
        // draw again about the square's old and new places alone, and the window then shows what a whole drawing shows.
        Assert.Equal(["moved", "still", "moved"], pictures.CameraDamage.Select(frame => frame.Step));
        foreach (var (step, picture, window, sameAsWhole) in pictures.CameraDamage)
        {
            Assert.True(sameAsWhole, $"{step}: the window differs from a whole drawing");
            var (pictureArea, windowArea) = (picture.Sum(part => part.Width * part.Height), window.Sum(part => part.Width * part.Height));
            if (step == "still")
            {
                Assert.Equal((0, 0), (pictureArea, windowArea));
                continue;
            }
            Assert.InRange(pictureArea, 1, Width / 2 * Height / 8);
            Assert.InRange(windowArea, 1, Width * Height / 16);
            Assert.All(window, part => Assert.True(part.X >= Width / 2 - 2, $"{step}: {part} is not where the picture shows"));
        }
    }

    [Fact]
    public void Compacting_the_atlas_gives_its_old_pages_back_and_leaves_the_window_as_it_was()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A picture shown large and then small, beside one shown all along: once the large size is let go, what stays is copied into
        // a smaller page, texel for texel, and the next frame, drawn whole from it, shows what the frame before showed.
        var (before, after) = pictures.CompactedPixels;
        Assert.True(after < before, $"{before} to {after} pixels");
        Assert.True(pictures.CompactedSame);
    }

    private static (int, int, int) Rgb(SKColor colour) => (colour.Red, colour.Green, colour.Blue);

    private static int Greys(byte[] row, int from, int to) => row[from..to].Count(value => value is > 10 and < 245);

    private static byte[] MiddleRow(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
        return [.. Enumerable.Range(0, bitmap.Width).Select(x => bitmap.GetPixel(x, bitmap.Height / 2).Red)];
    }

    /// <summary>The scenes' pictures, drawn once for the whole class.</summary>
    public sealed class Pictures : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zenthra-renderer-");

        public Pictures()
        {
            if (!OperatingSystem.IsLinux())
                return;
            Assert.True(VirtualDisplay.IsInstalled, "Xvfb is needed; scripts/test installs it.");
            using var display = new VirtualDisplay(640, 360);
            Environment.SetEnvironmentVariable("DISPLAY", display.Name);
            Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "x11");
            using var window = new Snapshots(_folder.FullName, this);
            window.Run();
        }

        public string Path(string name) => System.IO.Path.Combine(_folder.FullName, name);

        /// <summary>How many camera pictures each frame of the camera scene drew.</summary>
        public List<int> TargetsDrawn { get; } = [];

        /// <summary>Whether each frame of the wholly frosted window showed the blurred picture that it already had.</summary>
        public List<bool> BehindKept { get; } = [];

        /// <summary>The same, frame by frame, for a frost that comes over another and goes again.</summary>
        public List<bool> StackedKept { get; } = [];

        /// <summary>Whether the blur kept its pictures: after frost, without it in that scene, in another scene, and with frost again.</summary>
        public List<bool> BlurHeld { get; } = [];

        /// <summary>The sizes of the memory blocks that a large camera picture brought or grew, and those of them kept once it was gone.</summary>
        public List<long> PictureMemory { get; } = [];

        public List<long> PictureMemoryLeft { get; } = [];

        /// <summary>
        /// The window's colour on the left while pictures at the right fill a page and start another, frame by frame; and at the right
        /// in the last frame.
        /// </summary>
        public List<(int, int, int)> LeftOfNewPage { get; } = [];

        public (int, int, int) RightOfNewPage { get; set; }

        /// <summary>Frame by frame as a small square changes over a busy screen: what the window drew again, and whether it then
        /// showed what a whole drawing of the frame shows.</summary>
        public List<(string Step, ScissorRect[] Drawn, bool SameAsWhole)> Damage { get; } = [];

        public ScissorRect[] DamageFirst { get; set; } = [];

        /// <summary>The atlas's pixels before and after it was compacted, and whether the window showed the same after as before.</summary>
        public (long Before, long After) CompactedPixels { get; set; }

        public bool CompactedSame { get; set; }

        /// <summary>What each of those frames allocated.</summary>
        public List<long> FrameBytes { get; } = [];

        /// <summary>The same for a square moving in a camera's picture: what the picture drew again, and what the window did.</summary>
        public List<(string Step, ScissorRect[] Picture, ScissorRect[] Window, bool SameAsWhole)> CameraDamage { get; } = [];

        public void Dispose() => _folder.Delete(recursive: true);
    }

    /// <summary>Holds the graphics device and, in its first frame, saves each scene.</summary>
    private sealed class Snapshots : Microsoft.Xna.Framework.Game
    {
        private readonly string _folder;
        private readonly Pictures _pictures;

        [SuppressMessage("Reliability", "CA2000", Justification = "A game disposes the device manager that it registers.")]
        public Snapshots(string folder, Pictures pictures)
        {
            (_folder, _pictures) = (folder, pictures);
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        }

        protected override void Update(GameTime gameTime)
        {
            using var renderer = new FrameRenderer(GraphicsDevice) { Background = Microsoft.Xna.Framework.Color.Black };
            NewPage(renderer);
            Frost(renderer);
            Stacked(renderer);
            Blend(renderer);
            Grow(renderer);
            CameraPicture(renderer);
            CameraGone(renderer);
            Damage(renderer);
            CameraDamage(renderer);
            Compact(renderer);
            Exit();
        }

        private Stage NewStage(string name)
        {
            var data = System.IO.Path.Combine(_folder, name);
            Directory.CreateDirectory(data);
            // Its frames are moved by the test alone: the wall clock that it reads stands still.
            return new Stage(new HeadlessHost(new FakeTimeProvider(DateTimeOffset.UtcNow), data), typeof(Stage).Assembly);
        }

        private void Frost(FrameRenderer renderer)
        {
            using var stage = NewStage("frost");
            var white = Sprite.FromSvg("Tests/White", White, new(8));
            var right = new Node("Right") { AnchorMin = new(0.5f, 0), AnchorMax = System.Numerics.Vector2.One };
            right.Add(new Image { Sprite = white });
            var frost = new Node("Frost") { AnchorMin = new(0.25f, 0), AnchorMax = System.Numerics.Vector2.One };
            var image = frost.Add(new BlurredImage());
            stage.Scene.AddChild(new Node("Screen").FillParent().With(right, frost));
            stage.Tick(1f / 30);

            renderer.SaveFrame(stage, System.IO.Path.Combine(_folder, "sharp.png"), new(Width, Height));
            image.Source = frost.Add(new BlurSource { Config = new BlurConfig(Downsample: 4, Passes: 4) });
            stage.Tick(1f / 30);
            renderer.SaveFrame(stage, System.IO.Path.Combine(_folder, "frosted.png"), new(Width, Height));

            frost.AnchorMin = System.Numerics.Vector2.Zero;
            foreach (var name in (ReadOnlySpan<string>)["whole.png", "whole-still.png", "whole-changed.png", "whole-followed.png", "whole-again.png", "whole-fading.png"])
            {
                if (name == "whole-changed.png")
                    right.AnchorMin = new(0.75f, 0);
                if (name == "whole-followed.png")
                {
                    for (var i = 0; i < Painter.FrostDriftFrames; i++)
                        Show(renderer, stage);
                }
                if (name == "whole-again.png")
                {
                    frost.Active = false;
                    Show(renderer, stage);
                    frost.Active = true;
                }
                if (name == "whole-fading.png")
                    image.Color = new Engine.Color(1, 1, 1, 0.5f);
                stage.Tick(1f / 30);
                renderer.SaveFrame(stage, System.IO.Path.Combine(_folder, name), new(Width, Height));
                _pictures.BehindKept.Add(renderer.BehindKept);
            }
            image.Color = Engine.Color.White;

            // Frost gone for a while in the same scene, then a frame of a new scene, then frost back.
            _pictures.BlurHeld.Add(renderer.BlurHeld);
            frost.Active = false;
            for (var i = 0; i < 60; i++)
                Show(renderer, stage);
            _pictures.BlurHeld.Add(renderer.BlurHeld);
            using (var other = NewStage("frost-other"))
            {
                other.Scene.AddChild(new Node("Screen").FillParent()).Add(new Image { Sprite = white });
                Show(renderer, other);
                _pictures.BlurHeld.Add(renderer.BlurHeld);
            }
            frost.Active = true;
            // The other scene took this one's page textures, so the first frame back draws its pictures again.
            Show(renderer, stage);
            stage.Tick(1f / 30);
            renderer.SaveFrame(stage, System.IO.Path.Combine(_folder, "frost-again.png"), new(Width, Height));
            _pictures.BlurHeld.Add(renderer.BlurHeld);
        }

        private void Stacked(FrameRenderer renderer)
        {
            using var stage = NewStage("stacked");
            var white = Sprite.FromSvg("Tests/White", White, new(8));
            var right = new Node("Right") { AnchorMin = new(0.5f, 0), AnchorMax = System.Numerics.Vector2.One };
            right.Add(new Image { Sprite = white });
            var config = new BlurConfig(Downsample: 4, Passes: 4);
            var lower = new Node("Lower").FillParent();
            var upper = new Node("Upper").FillParent();
            // The lower dialog: a bar along the bottom, between the two frosts.
            var dialog = new Node("Dialog") { AnchorMin = System.Numerics.Vector2.Zero, AnchorMax = new(1, 0.1f) };
            dialog.Add(new Image { Sprite = white });
            var screen = stage.Scene.AddChild(new Node("Screen").FillParent().With(right, lower, dialog, upper));
            foreach (var frost in (ReadOnlySpan<Node>)[lower, upper])
                frost.Add(new BlurredImage()).Source = screen.Get<BlurSource>() ?? screen.Add(new BlurSource { Config = config });
            // Long enough for the lower frost to follow the pictures that came after it, once they are drawn, however long a loaded
            // machine takes to draw them.
            upper.Active = false;
            Show(renderer, stage);
            Painter.Of(stage).Finish();
            for (var i = 0; i < 12; i++)
                Show(renderer, stage);
            for (var frame = 0; frame < 7; frame++)
            {
                upper.Active = frame is >= 2 and < 5;
                if (frame is 2 or 3)
                {
                    stage.Tick(1f / 30);
                    renderer.SaveFrame(stage, System.IO.Path.Combine(_folder, frame == 2 ? "stacked.png" : "stacked-still.png"), new(Width, Height));
                }
                else
                {
                    Show(renderer, stage);
                }
                _pictures.StackedKept.Add(renderer.BehindKept);
            }
        }

        /// <summary>One frame drawn into the window, as the game draws each.</summary>
        private static void Show(FrameRenderer renderer, Stage stage)
        {
            stage.Tick(1f / 30);
            renderer.Draw(stage, new Point(Width, Height));
        }

        // A small red picture, then beside it one so tall that the page holding both must grow.
        private void Grow(FrameRenderer renderer)
        {
            using var stage = NewStage("grow");
            var red = Sprite.FromSvg("Tests/Red", White.Replace("#fff", "#f00", StringComparison.Ordinal), new(8));
            var blue = Sprite.FromSvg("Tests/Blue", White.Replace("#fff", "#00f", StringComparison.Ordinal), new(8));
            var left = new Node("Left") { SizeDelta = new(600, 600), AnchoredPosition = new(-480, 0) };
            left.Add(new Image { Sprite = red });
            var screen = stage.Scene.AddChild(new Node("Screen").FillParent().With(left));
            stage.Tick(1f / 30);
            renderer.SaveFrame(stage, System.IO.Path.Combine(_folder, "short.png"), new(Width, Height));

            // 500 pixels tall in the window: twice the rows that a new page starts with.
            var tall = new Node("Tall") { SizeDelta = new(600, 3000), AnchoredPosition = new(480, 0) };
            tall.Add(new Image { Sprite = blue });
            screen.AddChild(tall);
            stage.Tick(1f / 30);
            renderer.SaveFrame(stage, System.IO.Path.Combine(_folder, "grown.png"), new(Width, Height));
        }

        // Red on the left, drawn from the first page; then so many pictures at the right that they fill that page and more. In the
        // frame that makes the next page's texture, red's batch comes first, with the texture the frame before ended with. Drawn before
        // any other scene, while the device still works on its first texture unit, as the game's does.
        private void NewPage(FrameRenderer renderer)
        {
            using var stage = NewStage("new-page");
            var red = new Node("Red") { AnchorMin = System.Numerics.Vector2.Zero, AnchorMax = new(0.5f, 1) };
            red.Add(new Image { Sprite = Sprite.FromSvg("Tests/Red", White.Replace("#fff", "#f00", StringComparison.Ordinal), new(8)) });
            var screen = stage.Scene.AddChild(new Node("Screen").FillParent().With(red));
            var pixels = new Microsoft.Xna.Framework.Color[Width * Height];
            // The red is drawn before it is looked at, however long a loaded machine takes to draw it.
            Show(renderer, stage);
            Painter.Of(stage).Finish();
            for (var i = 0; i < 300 && At(Width / 8) != (255, 0, 0); i++)
                Show(renderer, stage);
            // One a frame, so that the frame that makes the next page's texture leaves the first page as it was.
            for (var i = 0; i < 160; i++)
            {
                var fill = new Node($"Fill{i}") { AnchorMin = new(0.5f, 0), AnchorMax = System.Numerics.Vector2.One };
                fill.Add(new Image { Sprite = Sprite.FromSvg($"Tests/Fill{i}", White.Replace("#fff", $"#00{i:x2}ff", StringComparison.Ordinal), new(8)) });
                screen.AddChild(fill);
                Show(renderer, stage);
                _pictures.LeftOfNewPage.Add(At(Width / 8));
            }
            // Until the last of them, drawn by now, has been up for a while.
            Painter.Of(stage).Finish();
            for (var (i, shown) = (0, 0); i < 400 && shown < 30; i++)
            {
                Show(renderer, stage);
                _pictures.LeftOfNewPage.Add(At(Width / 8));
                _pictures.RightOfNewPage = At(Width * 15 / 16);
                shown = _pictures.RightOfNewPage == (0, 159, 255) ? shown + 1 : 0;
            }

            (int, int, int) At(int x)
            {
                GraphicsDevice.GetBackBufferData(pixels);
                var colour = pixels[(Height / 2 * Width) + x];
                return (colour.R, colour.G, colour.B);
            }
        }

        // A camera that sees a red square draws it into its picture, which fills the window.
        private void CameraPicture(FrameRenderer renderer)
        {
            using var stage = NewStage("camera");
            var eye = new Node("Eye") { Position = new(0, 0, -10) };
            var camera = eye.Add(new Camera { Orthographic = true, OrthographicSize = 1, Near = 1, Far = 20, TargetSize = new(Width, Height) });
            var world = new Node("World");
            world.Add(new Canvas { WorldCamera = camera });
            var square = world.AddChild(new Node("Square") { SizeDelta = new(8, 8) }).Add(new Image { Sprite = Sprite.FromSvg("Tests/White", White, new(8)), Color = new Engine.Color(1, 0, 0, 1) });
            var shown = new Node("Shown").FillParent();
            shown.Add(new CameraImage { Source = camera });
            stage.Scene.AddChild(new Node("Screen").FillParent().With(eye, world, shown));
            foreach (var name in (ReadOnlySpan<string>)["camera-first.png", "camera-still.png", "camera-changed.png"])
            {
                if (name == "camera-changed.png")
                    square.Color = new Engine.Color(0, 0, 1, 1);
                stage.Tick(1f / 30);
                renderer.SaveFrame(stage, System.IO.Path.Combine(_folder, name), new(Width, Height));
                _pictures.TargetsDrawn.Add(renderer.TargetsDrawn);
            }
        }

        // A camera draws a large picture that the window shows beside a backdrop, in the same frame, as a table's is; then the camera
        // goes. A software renderer may give the picture and the window to two batches of its work.
        private void CameraGone(FrameRenderer renderer)
        {
            Desktop.Hosting.NativeHeap.Tune();
            using var stage = NewStage("camera-gone");
            var white = Sprite.FromSvg("Tests/White", White, new(8));
            var eye = new Node("Eye") { Position = new(0, 0, -10) };
            var camera = eye.Add(new Camera { Orthographic = true, OrthographicSize = 1, Near = 1, Far = 20, TargetSize = new(1500, 1300) });
            var world = new Node("World");
            world.Add(new Canvas { WorldCamera = camera });
            world.AddChild(new Node("Square") { SizeDelta = new(8, 8) }).Add(new Image { Sprite = white });
            var backdrop = new Node("Backdrop").FillParent();
            backdrop.Add(new Image { Sprite = white, Color = new Engine.Color(0, 0, 1, 1) });
            var shown = new Node("Shown") { AnchorMin = new(0.5f, 0), AnchorMax = System.Numerics.Vector2.One };
            shown.Add(new CameraImage { Source = camera });
            stage.Scene.AddChild(new Node("Screen").FillParent().With(backdrop, world, shown));
            Show(renderer, stage);
            var before = Blocks();
            stage.Scene.AddChild(eye);
            for (var i = 0; i < 3; i++)
                Show(renderer, stage);
            // The picture's own block: its pixels and the driver's rounding, which no atlas page comes near. The system may have
            // joined it to a block beside it, so a block counts as the picture's by what it grew by since before, not by its size.
            var bytes = 1500L * 1300 * 4;
            var brought = Blocks().Where(block => !before.Contains(block) && Length(block) - Overlap(block, before) is var grown
                && grown >= bytes && grown < bytes + (1 << 20)).ToList();
            eye.Active = shown.Active = false;
            // The device lets deleted textures go as frames are shown, once its drawing threads have finished with them: on a busy
            // machine that can take more than a few frames, so it is given up to a couple of hundred before the picture counts as kept.
            var left = Kept();
            for (var i = 0; i < 200 && (i < 5 || left.Count > 0); i++)
            {
                Show(renderer, stage);
                GraphicsDevice.Present();
                left = Kept();
            }
            _pictures.PictureMemory.AddRange(brought.Select(Length));
            _pictures.PictureMemoryLeft.AddRange(left.Select(Length));

            // A block is kept while less than the picture's size of it has gone back to the system.
            List<(long Start, long End)> Kept()
            {
                var now = Blocks();
                return [.. brought.Where(block => Length(block) - Overlap(block, now) < bytes)];
            }
        }

        /// <summary>The address ranges of the process's unnamed memory blocks.</summary>
        private static List<(long Start, long End)> Blocks() =>
        [
            .. File.ReadLines("/proc/self/maps").Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(fields => fields.Length == 5)
                .Select(fields => fields[0].Split('-').Select(address => Convert.ToInt64(address, 16)).ToArray())
                .Select(range => (range[0], range[1])),
        ];

        private static long Length((long Start, long End) block) => block.End - block.Start;

        /// <summary>How much of a block the given blocks cover.</summary>
        private static long Overlap((long Start, long End) block, List<(long Start, long End)> blocks) =>
            blocks.Sum(other => Math.Max(0, Math.Min(block.End, other.End) - Math.Max(block.Start, other.Start)));

        // A gradient of overlapping half-clear squares across the window, and over it a small square that moves, changes, comes, goes
        // and turns; after each frame the window is read back and compared with a whole drawing of the same frame.
        private void Damage(FrameRenderer renderer)
        {
            using var stage = NewStage("damage");
            var white = Sprite.FromSvg("Tests/White", White, new(8));
            var screen = stage.Scene.AddChild(new Node("Screen").FillParent());
            for (var i = 0; i < 24; i++)
            {
                var tile = screen.AddChild(new Node($"Tile{i}") { SizeDelta = new(420, 420), AnchoredPosition = new(-800 + i * 70, (i % 5 - 2) * 150) });
                tile.Add(new Image { Sprite = white, Color = new Engine.Color(i / 24f, 1 - i / 24f, 0.5f, 0.6f) });
            }
            var small = screen.AddChild(new Node("Small") { SizeDelta = new(60, 60), AnchoredPosition = new(100, 50) });
            var image = small.Add(new Image { Sprite = white, Color = new Engine.Color(1, 1, 1, 0.8f) });
            var extra = new Node("Extra") { SizeDelta = new(40, 40), AnchoredPosition = new(-300, -200) };
            extra.Add(new Image { Sprite = white, Color = new Engine.Color(0, 0, 1, 0.7f) });
            var pixels = new Microsoft.Xna.Framework.Color[Width * Height];
            // The first frame of a scene is drawn whole; then until its pictures are drawn, so that the frames below differ only by
            // what each step does.
            Show(renderer, stage);
            _pictures.DamageFirst = [.. renderer.LastDrawn];
            for (var i = 0; i < 300 && (i < 2 || Painter.Of(stage).IsBusy); i++)
                Show(renderer, stage);
            var corner = screen.AddChild(new Node("Corner") { SizeDelta = new(50, 50), AnchoredPosition = new(-850, 450) });
            corner.Add(new Image { Sprite = white, Color = new Engine.Color(1, 1, 0, 0.9f) });
            for (var i = 0; i < 300 && (i < 2 || Painter.Of(stage).IsBusy); i++)
                Show(renderer, stage);
            foreach (var step in (ReadOnlySpan<string>)["still", "moved", "recoloured", "came", "went", "tilted", "both", "still"])
            {
                // The whole drawing after the step before may have asked for pictures; each frame measured starts with none arriving,
                // on a loaded machine too, so that what it allocates is what drawing it costs.
                Painter.Of(stage).Finish();
                switch (step)
                {
                    case "moved":
                        small.AnchoredPosition = new(130, 40);
                        break;
                    case "recoloured":
                        image.Color = new Engine.Color(1, 0, 0, 0.5f);
                        break;
                    case "came":
                        screen.AddChild(extra);
                        break;
                    case "went":
                        extra.Active = false;
                        break;
                    case "tilted":
                        small.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, 0.4f);
                        break;
                    case "both":
                        small.AnchoredPosition = new(140, 40);
                        corner.AnchoredPosition = new(-860, 440);
                        break;
                }
                // With the collector held, as the test host's own threads go on allocating beside the frame.
                _pictures.FrameBytes.Add(global::Tests.Worlds.Allocations.CountedWithCollectorHeld(() => Show(renderer, stage)));
                ScissorRect[] drawn = [.. renderer.LastDrawn];
                _pictures.Damage.Add((step, drawn, SameAsWhole(renderer, stage, $"damage-{step}.png", pixels)));
            }
        }

        // A camera's picture over the right half of the window, of a grey field with a small square that moves.
        private void CameraDamage(FrameRenderer renderer)
        {
            using var stage = NewStage("camera-damage");
            var white = Sprite.FromSvg("Tests/White", White, new(8));
            var eye = new Node("Eye") { Position = new(0, 0, -10) };
            var camera = eye.Add(new Camera { Orthographic = true, OrthographicSize = 10, Near = 1, Far = 20, TargetSize = new(Width / 2, Height) });
            var world = new Node("World");
            world.Add(new Canvas { WorldCamera = camera });
            world.AddChild(new Node("Field") { SizeDelta = new(40, 40) }).Add(new Image { Sprite = white, Color = new Engine.Color(0.4f, 0.4f, 0.4f, 1) });
            var square = world.AddChild(new Node("Square") { SizeDelta = new(2, 2) });
            square.Add(new Image { Sprite = white, Color = new Engine.Color(1, 0, 0, 1) });
            var shown = new Node("Shown") { AnchorMin = new(0.5f, 0), AnchorMax = System.Numerics.Vector2.One };
            shown.Add(new CameraImage { Source = camera });
            var left = new Node("Left") { AnchorMin = System.Numerics.Vector2.Zero, AnchorMax = new(0.5f, 1) };
            left.Add(new Image { Sprite = white, Color = new Engine.Color(0, 0, 1, 1) });
            stage.Scene.AddChild(new Node("Screen").FillParent().With(left, eye, world, shown));
            var pixels = new Microsoft.Xna.Framework.Color[Width * Height];
            for (var i = 0; i < 300 && (i < 2 || Painter.Of(stage).IsBusy); i++)
                Show(renderer, stage);
            foreach (var step in (ReadOnlySpan<string>)["moved", "still", "moved"])
            {
                // Each step starts with no pictures arriving, on a loaded machine too, so that what it draws again is what it changed.
                Painter.Of(stage).Finish();
                if (step == "moved")
                    square.Position += new System.Numerics.Vector3(1, 0.5f, 0);
                Show(renderer, stage);
                ScissorRect[] picture = [.. renderer.LastPictureDrawn(0)];
                ScissorRect[] window = [.. renderer.LastDrawn];
                _pictures.CameraDamage.Add((step, picture, window, SameAsWhole(renderer, stage, $"camera-damage-{step}.png", pixels)));
            }
        }

        // Two gradients in corners of the window; the first is shown large for a while, then at its resting size, and the atlas is then
        // compacted with only what the last frames showed.
        private void Compact(FrameRenderer renderer)
        {
            using var stage = NewStage("compact");
            const string Gradient = "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><defs><linearGradient id='g' x1='0' y1='0' x2='1' y2='1'>"
                + "<stop offset='0' stop-color='#f00'/><stop offset='1' stop-color='#00f'/></linearGradient></defs><rect width='64' height='64' fill='url(#g)'/></svg>";
            var first = new Node("First") { SizeDelta = new(6000, 6000), AnchoredPosition = new(-500, 0) };
            first.Add(new Image { Sprite = Sprite.FromSvg("Tests/Gradient", Gradient, new(64)) });
            var second = new Node("Second") { SizeDelta = new(700, 400), AnchoredPosition = new(500, -200) };
            second.Add(new Image { Sprite = Sprite.FromSvg("Tests/Other", Gradient.Replace("#00f", "#0f0", StringComparison.Ordinal), new(64)) });
            stage.Scene.AddChild(new Node("Screen").FillParent().With(first, second));
            var painter = Painter.Of(stage);
            Settle();
            first.SizeDelta = new(700, 700);
            Settle();
            var before = new Microsoft.Xna.Framework.Color[Width * Height];
            GraphicsDevice.GetBackBufferData(before);
            var pixels = painter.Atlas.Pages.Sum(page => (long)page.Width * page.Height);

            // The packing waits for a frame with no picture arriving to go up, which a loaded machine's workers can still deliver now,
            // and keeps the large size while it still stood in for the small one within the frames it looks back on: it is asked for
            // again each frame until it has run, and the frame that ran it is looked at.
            for (var i = 0; i < 300 && (i == 0 || painter.Atlas.Pages.Sum(page => (long)page.Width * page.Height) == pixels); i++)
            {
                painter.ShedUnseen(10);
                painter.Finish();
                Show(renderer, stage);
            }
            var after = new Microsoft.Xna.Framework.Color[Width * Height];
            GraphicsDevice.GetBackBufferData(after);
            _pictures.CompactedPixels = (pixels, painter.Atlas.Pages.Sum(page => (long)page.Width * page.Height));
            _pictures.CompactedSame = before.AsSpan().SequenceEqual(after);

            // Frames until the workers have drawn every size asked for, and then enough that none of them counts as just shown.
            void Settle()
            {
                for (var i = 0; i < 300 && (i < 2 || painter.IsBusy); i++)
                {
                    Show(renderer, stage);
                    painter.Finish();
                }
                for (var i = 0; i < 20; i++)
                    Show(renderer, stage);
            }
        }

        /// <summary>Whether the window shows what a whole drawing of the stage's frame, saved as <paramref name="name"/>, shows.</summary>
        private bool SameAsWhole(FrameRenderer renderer, Stage stage, string name, Microsoft.Xna.Framework.Color[] pixels)
        {
            GraphicsDevice.GetBackBufferData(pixels);
            var whole = System.IO.Path.Combine(_folder, name);
            renderer.SaveFrame(stage, whole, new(Width, Height));
            using var bitmap = SKBitmap.Decode(whole);
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (Rgb(bitmap.GetPixel(x, y)) != (pixels[y * Width + x].R, pixels[y * Width + x].G, pixels[y * Width + x].B))
                        return false;
                }
            }
            return true;
        }

        // Red across the window; over its left third a half-opaque green that covers, over its middle one that adds.
        private void Blend(FrameRenderer renderer)
        {
            using var stage = NewStage("blend");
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
            renderer.SaveFrame(stage, System.IO.Path.Combine(_folder, "blend.png"), new(Width, Height));
        }
    }
}

/// <summary>
/// The renderer's tests read the process's memory blocks to see what the graphics driver keeps, so no other test runs beside them:
/// a sound or a picture another test loads meanwhile can take a block of the same size.
/// </summary>
[CollectionDefinition(nameof(DriverMemory), DisableParallelization = true)]
public sealed class DriverMemory;
