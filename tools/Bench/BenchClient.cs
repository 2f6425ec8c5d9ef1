using Desktop.Hosting;
using Desktop.Launch;
using Desktop.Window;
using PracticeServer;

namespace Bench;

/// <summary>
/// Runs the real client in its window, uncapped, and lets a script play it: beside its own practice server in this process for the
/// set-up, or on a server that runs in a process of its own for a measured run.
/// </summary>
internal static class BenchClient
{
    public static int Run(string dataDirectory, string serverDirectory, ClientScript script, ServerAddress? server = null)
    {
        Directory.CreateDirectory(dataDirectory);
        Launcher.Prepare(dataDirectory);
        // As the game starts: the server opens its ports while the window makes itself and its graphics device.
        var starting = server is not null
            ? Task.FromResult<(ServerAddress, PracticeHost?)>((server, null))
            : Task.Run(() =>
            {
                var host = PracticeHost.Start(BenchServer.Options(serverDirectory));
                (ServerAddress Address, PracticeHost? Host) started = (ServerAddress.Parse(host.SocketAddress, host.ApiUrl)!, host);
                return started;
            });
        Displays.ChooseVideoDriver();
        var window = new HostWindow(Launcher.Title, Platform.DesktopPlatform.FirstScene, shown => new DesktopHost(dataDirectory, [], shown),
            host => Launcher.MakeStage(host, starting, builtIn: true), Launcher.BackdropKey, uncapped: true);
        script.Window = window;
        window.FrameShown += _ => script.OnFrame(window.LastWork);
        window.Updated += _ => script.OnUpdate();
        using (window)
            window.Run();
        starting.GetAwaiter().GetResult().Item2?.Dispose();
        if (script.Failure is { } failure)
            Console.Error.WriteLine($"bench: {failure}");
        return script.Failure is null && script.IsDone ? 0 : 1;
    }
}
