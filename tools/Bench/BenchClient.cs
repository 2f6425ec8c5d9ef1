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
        NativeHeap.ReturnLargeBlocks();
        Directory.CreateDirectory(dataDirectory);
        using var server = PracticeHost.Start(new PracticeOptions(serverDirectory)
        {
            Seed = 1,
            Announce = _ => { },
            OnError = error => Console.Error.WriteLine($"Practice server: {error}"),
        });
        var address = ServerAddress.Parse(server.SocketAddress, server.ApiUrl)!;
        AppSettings.Servers = address.ToServerList();
        AppSettings.AuthServer = address.Api.AbsoluteUri + "auth/";
        Launcher.ChooseVideoDriver();

        using var window = new ZenthraWindow(shown => new DesktopHost(dataDirectory, [], shown), Launcher.MakeStage, uncapped: true);
        window.FrameShown += stage => script.OnFrame(stage, window.LastWork);
        window.Run();
        if (script.Failure is { } failure)
            Console.Error.WriteLine($"bench: {failure}");
        return script.Failure is null && script.IsDone ? 0 : 1;
    }
}
