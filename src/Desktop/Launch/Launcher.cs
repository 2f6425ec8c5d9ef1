using System.Reflection;
using Desktop.Hosting;
using Desktop.Window;
using Engine;
using Game.Core;
using Microsoft.Xna.Framework.Graphics;
using Platform;
using PracticeServer;

namespace Desktop.Launch;

/// <summary>Puts the parts together for one run: data folder, server, stage and window.</summary>
internal static class Launcher
{
    /// <summary>Long enough to read and type six digits.</summary>
    private const float PracticeNoteSeconds = 15;

    private static Stage? _stage;

    /// <summary>The assemblies whose templates, scenes and samples make up the client.</summary>
    public static Assembly[] ClientAssemblies { get; } = DesktopPlatform.ContentAssemblies;

    public static int Play(LaunchOptions options)
    {
        NativeHeap.Tune();
        if (NoDisplay() is { } reason)
            return CommandLine.Fail(Console.Error, reason, hint: false);

        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return CommandLine.Fail(Console.Error, $"--data-dir \"{options.DataDirectory}\" cannot be made: {e.Message}");
        }

        // The practice server opens its ports while the window sets itself up; the stage, made when the window first runs, is the
        // first to need its address.
        var starting = options.Server is { } chosen
            ? Task.FromResult<(ServerAddress, PracticeHost?)>((chosen, null))
            : Task.Run(() => PracticeServerChoice.Start(ShowPracticeNote));
        ChooseVideoDriver();

        ZenthraWindow window;
        try
        {
            window = new ZenthraWindow(shown => new DesktopHost(options.DataDirectory, options.Arguments, shown), MakeStage);
            if (NoWindowSystem() is { } unreachable)
            {
                window.Dispose();
                StopWhenStarted(starting);
                return CommandLine.Fail(Console.Error, unreachable, hint: false);
            }
        }
        catch (Exception e)
        {
            StopWhenStarted(starting);
            return CommandLine.Fail(Console.Error, $"cannot open a window: {e.Message}", hint: false);
        }

        ServerAddress server;
        PracticeHost? practice;
        try
        {
            (server, practice) = starting.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            window.Dispose();
            Console.Error.WriteLine($"zenthra: the practice server cannot start: {e.Message}");
            return 1;
        }

        using (practice)
        using (window)
        {
            AppSettings.Servers = server.ToServerList();
            // The built-in server, whether this window started it or another window did, also signs in the stand-in providers.
            if (options.Server is null)
                AppSettings.AuthServer = server.Api.AbsoluteUri + "auth/";
            try
            {
                window.Run();
            }
            catch (NoSuitableGraphicsDeviceException e) when (!window.HasShownFrame)
            {
                return CommandLine.Fail(Console.Error, $"cannot draw on this display: {e.Message}", hint: false);
            }
        }
        return 0;
    }

    /// <summary>Closes the practice server once it has started, when the window it was started for cannot open.</summary>
    private static void StopWhenStarted(Task<(ServerAddress Address, PracticeHost? Host)> starting)
    {
        try
        {
            starting.GetAwaiter().GetResult().Host?.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // It did not start; the window's failure is the one to report.
        }
    }

    /// <summary>On X alone, trying other back ends first only adds their complaints to a failure's one line.</summary>
    public static void ChooseVideoDriver()
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            Sdl.Hint("SDL_VIDEODRIVER", "x11");
    }

    /// <summary>A stage for the client, with its log on the console and the desktop's stand-ins for the phone's services.</summary>
    public static Stage MakeStage(IHost host)
    {
        var stage = _stage = new Stage(host, ClientAssemblies);
        stage.Logged += entry => Console.Error.WriteLine(entry);
        DesktopPlatform.Install(stage);
        return stage;
    }

    /// <summary>Shows a message of the practice server in the window, where the player reads it; it may come from any thread.</summary>
    private static void ShowPracticeNote(string message) =>
        _stage?.Post(() => UIUtil.ShowTip(message, duration: PracticeNoteSeconds, fixOnTop: true));

    /// <summary>
    /// Why the window library, unable to reach the display, fell back to drawing nowhere; null when it found one, or was told to draw
    /// nowhere on purpose.
    /// </summary>
    private static string? NoWindowSystem()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")) || Sdl.VideoDriver is not ("offscreen" or "dummy"))
            return null;
        return $"no display to open a window on ({Environment.GetEnvironmentVariable("DISPLAY")} cannot be reached)";
    }

    /// <summary>Why no window can open here, found before the window library tries; null when a display is named.</summary>
    private static string? NoDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return null;
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no display to open a window on (DISPLAY is not set)"
            : null;
    }
}
