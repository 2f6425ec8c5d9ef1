using Desktop.Hosting;
using Desktop.Launch;
using Desktop.Window;
using PracticeServer;

namespace Bench;

/// <summary>
/// Runs the real client in its window, uncapped, beside its own practice server in this process (so that the memory measured holds
/// both, as a player's program does), and lets a script play it.
/// </summary>
internal static class BenchClient
{
    public static int Run(string dataDirectory, string serverDirectory, ClientScript script)
    {
        Directory.CreateDirectory(dataDirectory);
        Launcher.Prepare(dataDirectory);
        // As the game starts: the server opens its ports while the window makes itself and its graphics device.
        var starting = Task.Run(() =>
        {
            var host = PracticeHost.Start(new PracticeOptions(serverDirectory)
            {
                Seed = 1,
                Announce = _ => { },
                OnError = error => Console.Error.WriteLine($"Practice server: {error}"),
            });
            (ServerAddress Address, PracticeHost? Host) started = (ServerAddress.Parse(host.SocketAddress, host.ApiUrl)!, host);
            return started;
        });
        Displays.ChooseVideoDriver();
        var window = new HostWindow(Launcher.Title, Platform.DesktopPlatform.FirstScene, shown => new DesktopHost(dataDirectory, [], shown),
            host => Launcher.MakeStage(host, starting, builtIn: true), Launcher.BackdropKey, uncapped: true);
        script.Window = window;
        script.Server = () => starting.IsCompletedSuccessfully ? starting.Result.Host : null;
        window.FrameShown += _ => script.OnFrame(window.LastWork);
        window.Updated += _ => script.OnUpdate();
        using (window)
            window.Run();
        starting.GetAwaiter().GetResult().Host?.Dispose();
        if (script.Failure is { } failure)
            Console.Error.WriteLine($"bench: {failure}");
        return script.Failure is null && script.IsDone ? 0 : 1;
    }
}
