using Desktop.Rendering;
using Engine;
using Microsoft.Xna.Framework;

namespace Desktop.Tests;

/// <summary>
/// Draws the frames of the renderer's pixel tests once, through the real renderer on one virtual display, and keeps them as
/// pictures for the tests to read. The window library holds one device per process (a second one, even after the first has
/// closed, can crash the process), so every scene is drawn by the same device in its first frame.
/// </summary>
public sealed class RenderedFrames : IDisposable
{
    public const int Width = 320;
    public const int Height = 180;

    /// <summary>Each test's scenes: given the renderer and a fresh stage maker, save the named pictures into the folder.</summary>
    private static readonly Action<FrameRenderer, Func<Stage>, string>[] Scenes = [BlurTests.Draw, BlendTests.Draw];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zenthra-frames-");

    public RenderedFrames()
    {
        if (!OperatingSystem.IsLinux() || !VirtualDisplay.IsInstalled)
            return;
        using var display = new VirtualDisplay(640, 360);
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "x11");
        using var device = new Device(_folder.FullName);
        device.Run();
    }

    /// <summary>The saved picture of that name.</summary>
    public string this[string name] => Path.Combine(_folder.FullName, name + ".png");

    public void Dispose() => _folder.Delete(recursive: true);

    private sealed class Device : Microsoft.Xna.Framework.Game
    {
        private readonly string _folder;

        public Device(string folder)
        {
            _folder = folder;
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        }

        protected override void Update(GameTime gameTime)
        {
            var data = Path.Combine(_folder, "data");
            Directory.CreateDirectory(data);
            using var renderer = new FrameRenderer(GraphicsDevice) { Background = Microsoft.Xna.Framework.Color.Black };
            var stages = new List<Stage>();
            try
            {
                foreach (var draw in Scenes)
                    draw(renderer, () => { var stage = new Stage(new HeadlessHost(TimeProvider.System, data), typeof(Stage).Assembly); stages.Add(stage); return stage; }, _folder);
            }
            finally
            {
                stages.ForEach(stage => stage.Dispose());
                Exit();
            }
        }
    }
}

[CollectionDefinition(VirtualDisplay.Collection)]
public sealed class GraphicsDeviceCollection : ICollectionFixture<RenderedFrames>;
