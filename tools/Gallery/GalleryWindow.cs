using System.Diagnostics.CodeAnalysis;
using Desktop.Launch;
using Desktop.Rendering;
using Engine;
using Engine.Graphics;
using Engine.Localization;
using Microsoft.Extensions.Time.Testing;
using Microsoft.Xna.Framework;

namespace Gallery;

/// <summary>
/// Holds the graphics device, and in its first frame builds each exhibit on a fresh stage with a manual clock, runs it for its
/// settling time, and saves it at each size. One exhibit's failure is reported and the others go on.
/// </summary>
internal sealed class GalleryWindow : Microsoft.Xna.Framework.Game
{
    private const float FrameSeconds = 1f / 30;

    /// <summary>A fixed evening, so that clocks and dates in the pictures do not change from run to run.</summary>
    private static readonly DateTimeOffset Evening = new(2026, 6, 12, 20, 30, 0, TimeSpan.Zero);

    private readonly string _folder;
    private readonly string? _filter;
    private readonly Point[] _sizes;
    private readonly string? _locale;

    [SuppressMessage("Reliability", "CA2000", Justification = "A game disposes the device manager that it registers.")]
    public GalleryWindow(string folder, string? filter, Point[] sizes, string? locale)
    {
        (_folder, _filter, _sizes, _locale) = (folder, filter, sizes, locale);
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 320, PreferredBackBufferHeight = 180 };
        Window.Title = "Zenthra gallery";
    }

    public int ExitCode { get; private set; }

    protected override void Update(GameTime gameTime)
    {
        var data = Directory.CreateTempSubdirectory("zenthra-gallery-");
        try
        {
            using var renderer = new FrameRenderer(GraphicsDevice);
            List<Exhibit> exhibits;
            using (var first = NewStage(data.FullName))
            {
                if (_locale is not null && !first.Service<Localizer>().Select(_locale))
                {
                    Console.Error.WriteLine($"gallery: there is no language \"{_locale}\" to draw in; there are {string.Join(", ", first.Service<Localizer>().Locales)}.");
                    ExitCode = 2;
                    return;
                }
                exhibits = Exhibit.All(first).FindAll(exhibit => exhibit.Matches(_filter));
            }

            if (exhibits.Count == 0)
                Console.Error.WriteLine(_filter is null ? "gallery: there is nothing to show." : $"gallery: nothing matches \"{_filter}\".");
            var saved = exhibits.Count(exhibit => Show(exhibit, renderer, data.FullName));
            Console.WriteLine($"Saved {saved} of {exhibits.Count} in {_folder}");
            ExitCode = saved == exhibits.Count && exhibits.Count > 0 ? 0 : 1;
        }
        finally
        {
            data.Delete(recursive: true);
            Exit();
        }
    }

    private bool Show(Exhibit exhibit, FrameRenderer renderer, string data)
    {
        var clock = new FakeTimeProvider(Evening);
        var problems = new List<LogEntry>();
        try
        {
            // A data folder of its own, so that what an earlier sample stored in the preferences does not show in this one.
            using var stage = NewStage(Directory.CreateDirectory(Path.Combine(data, Guid.NewGuid().ToString("N"))).FullName, clock);
            if (_locale is not null)
                stage.Service<Localizer>().Select(_locale);
            stage.Logged += entry =>
            {
                if (entry.Level >= LogLevel.Warning)
                    problems.Add(entry);
            };
            // Built in a window of the first size, as a window opened at that size would build it.
            Screen.Resize(new(_sizes[0].X, _sizes[0].Y));
            if (exhibit.Build(stage) is null)
                throw new InvalidOperationException("it built nothing");

            // Nothing in the game stands on bare black: dialogs open over a screen, so a flat exhibit goes on the night room. A table
            // seen through a camera keeps its own surroundings, which a backdrop in front of the camera would hide.
            if (stage.Scene.GetInChildren<Camera>(includeInactive: true) is null)
                stage.Scene.AddChild(Game.Theme.Ui.Backdrop()).SendToBack();
            var frames = (int)MathF.Round(exhibit.SettleSeconds / FrameSeconds);
            for (var frame = 0; frame < frames; frame++)
            {
                clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
                stage.Tick(FrameSeconds);
            }

            foreach (var size in _sizes)
            {
                // A further size is a window resized: one frame lets what follows the window's shape, a table's camera, follow it.
                if (size != _sizes[0])
                {
                    Screen.Resize(new(size.X, size.Y));
                    clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
                    stage.Tick(FrameSeconds);
                }
                var path = exhibit.PathIn(_folder, _sizes.Length > 1 ? $"@{size.X}x{size.Y}" : "");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                renderer.SaveFrame(stage, path, size);
            }
            return true;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{exhibit.Name}: failed: {e}");
            return false;
        }
        finally
        {
            foreach (var problem in problems)
                Console.Error.WriteLine($"{exhibit.Name}: {problem}");
        }
    }

    private static Stage NewStage(string data, TimeProvider? clock = null) =>
        new(new HeadlessHost(clock ?? TimeProvider.System, data), [.. Launcher.ClientAssemblies, typeof(Varnel.TemplateGame).Assembly])
        {
            Random = new Random(7),
        };
}
