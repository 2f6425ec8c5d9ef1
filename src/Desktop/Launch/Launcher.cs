using System.Reflection;
using Desktop.Hosting;
using Desktop.Window;
using Engine;
using Game.Core;
using Microsoft.Xna.Framework.Graphics;
using Platform;

namespace Desktop.Launch;

/// <summary>Puts the parts together for one run: data folder, server, stage and window.</summary>
internal static class Launcher
{
    /// <summary>The window's title.</summary>
    public const string Title = "Zenthra";

    /// <summary>Every screen of the client stands on it.</summary>
    public const string BackdropKey = "Theme/Backdrop";

    private static Catalog? _catalog;

    /// <summary>The assemblies whose templates, scenes and samples make up the client.</summary>
    public static Assembly[] ClientAssemblies { get; } = DesktopPlatform.ContentAssemblies;

    public static int Play(LaunchOptions options)
    {
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return CommandLine.Fail(Console.Error, $"--data-dir \"{options.DataDirectory}\" cannot be made: {e.Message}");
        }
        using var folderLock = DataFolderLock.TryTake(options.DataDirectory);
        if (folderLock is null)
            return CommandLine.Fail(Console.Error, $"--data-dir \"{options.DataDirectory}\" is in use by another Zenthra window");

        if (Displays.NoDisplay() is { } reason)
            return CommandLine.Fail(Console.Error, reason, hint: false);
        Prepare(options.DataDirectory);

        // The practice server opens its ports while the window makes itself and its graphics device; the stage, made once the device
        // is there, is the first to need its address. Its host is held only as something to close, so that a window playing on a named
        // server never loads the server's assembly.
        var starting = options.Server is { } chosen
            ? Task.FromResult<(ServerAddress, IDisposable?)>((chosen, null))
            : Task.Run(PracticeServerChoice.Start);
        Displays.ChooseVideoDriver();

        HostWindow window;
        HostWindow? opening = null;
        try
        {
            opening = new HostWindow(Title, DesktopPlatform.FirstScene, shown => new DesktopHost(options.DataDirectory, options.Arguments, shown),
                host => MakeStage(host, starting, builtIn: options.Server is null), BackdropKey);
            if (Displays.NoWindowSystem() is { } unreachable)
            {
                opening.Dispose();
                StopWhenStarted(starting);
                return CommandLine.Fail(Console.Error, unreachable, hint: false);
            }
            (window, opening) = (opening, null);
        }
        catch (Exception e)
        {
            opening?.Dispose();
            StopWhenStarted(starting);
            return CommandLine.Fail(Console.Error, $"cannot open a window: {e.Message}", hint: false);
        }

        try
        {
            window.Run();
        }
        catch (ServerFailure e)
        {
            Console.Error.WriteLine($"zenthra: the practice server cannot start: {e.Message}");
            return 1;
        }
        catch (NoSuitableGraphicsDeviceException e) when (!window.HasShownFrame)
        {
            return CommandLine.Fail(Console.Error, $"cannot draw on this display: {e.Message}", hint: false);
        }
        finally
        {
            window.Dispose();
            StopWhenStarted(starting);
        }
        return 0;
    }

    /// <summary>
    /// What a start does before it makes the window, into an existing data folder: the heaps are set, the drawings of earlier runs
    /// are kept and read from the folder, and on workers the methods that the last run compiled are compiled again, the client's
    /// assemblies are read for their templates, the start-up's fonts and records are looked up, and a first picture is drawn, all
    /// while the window and the graphics device are made.
    /// </summary>
    public static void Prepare(string dataDirectory)
    {
        NativeHeap.Tune();
        StartupProfile.Start(dataDirectory);
        _ = Engine.Graphics.Drawings.Open(dataDirectory);
        _catalog = new Catalog(ClientAssemblies);
        _ = Task.Run(Game.Init.StartupWarmUp.Run);
        _ = Task.Run(Engine.Graphics.Painter.WarmUp);
    }

    /// <summary>
    /// The client's stage, once the server that the window plays on is there and the client points at it. A practice server that
    /// could not start ends the window's run as a <see cref="ServerFailure"/>.
    /// </summary>
    internal static Stage MakeStage(IHost host, Task<(ServerAddress Address, IDisposable? Host)> starting, bool builtIn)
    {
        ServerAddress server;
        try
        {
            server = starting.GetAwaiter().GetResult().Address;
        }
        catch (Exception e)
        {
            throw new ServerFailure(e);
        }
        AppSettings.Servers = server.ToServerList();
        // The built-in server, whether this window started it or another window did, also signs in the stand-in providers.
        if (builtIn)
            AppSettings.AuthServer = server.Api.AbsoluteUri + "auth/";
        return MakeStage(host);
    }

    /// <summary>Closes the practice server once it has started, when the window it was started for is gone.</summary>
    private static void StopWhenStarted(Task<(ServerAddress Address, IDisposable? Host)> starting)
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

    /// <summary>A stage for the client, with its log on the console and the desktop's stand-ins for the phone's services.</summary>
    public static Stage MakeStage(IHost host)
    {
        var stage = new Stage(host, Interlocked.Exchange(ref _catalog, null) ?? new Catalog(ClientAssemblies));
        stage.Logged += entry => Console.Error.WriteLine(entry);
        DesktopPlatform.Install(stage);
        Game.Slots.LocalSlotSwitch.Install(stage);
        return stage;
    }

    /// <summary>The practice server could not start, so the window that waited for it cannot play.</summary>
    private sealed class ServerFailure(Exception cause) : Exception(cause.Message, cause);
}
