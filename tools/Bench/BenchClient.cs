using Desktop.Hosting;
using Desktop.Launch;
using Desktop.Window;
using Game.Core;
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
        NativeHeap.Tune();
        Directory.CreateDirectory(dataDirectory);
        // As the game starts: the server opens its ports while the window sets itself up.
        var starting = Task.Run(() => PracticeHost.Start(new PracticeOptions(serverDirectory)
        {
            Seed = 1,
            Announce = _ => { },
            OnError = error => Console.Error.WriteLine($"Practice server: {error}"),
        }));
        Launcher.ChooseVideoDriver();
        var window = new ZenthraWindow(shown => new DesktopHost(dataDirectory, [], shown), Launcher.MakeStage, uncapped: true);
        using var server = starting.GetAwaiter().GetResult();
        using var shown = window;
        var address = ServerAddress.Parse(server.SocketAddress, server.ApiUrl)!;
        AppSettings.Servers = address.ToServerList();
        AppSettings.AuthServer = address.Api.AbsoluteUri + "auth/";
        window.FrameShown += stage => script.OnFrame(stage, window.LastWork);
        window.Run();
        if (script.Failure is { } failure)
            Console.Error.WriteLine($"bench: {failure}");
        return script.Failure is null && script.IsDone ? 0 : 1;
    }
}
