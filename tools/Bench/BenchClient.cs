using Desktop.Hosting;
using Desktop.Launch;
using Desktop.Window;

namespace Bench;

/// <summary>
/// Runs the real client in its window, uncapped, on a practice server that runs in a process of its own, and lets a script play it.
/// </summary>
internal static class BenchClient
{
    public static int Run(string dataDirectory, ClientScript script, ServerAddress server)
    {
        Directory.CreateDirectory(dataDirectory);
        Launcher.Prepare(dataDirectory);
        var starting = Task.FromResult<(ServerAddress, IDisposable?)>((server, null));
        Displays.ChooseVideoDriver();
        var window = new HostWindow(Launcher.Title, Platform.DesktopPlatform.FirstScene, shown => new DesktopHost(dataDirectory, [], shown),
            host => Launcher.MakeStage(host, starting, builtIn: true), Launcher.BackdropKey, uncapped: true);
        script.Window = window;
        window.FrameShown += _ => script.OnFrame(window.LastWork);
        window.Updated += _ => script.OnUpdate();
        using (window)
            window.Run();
        if (script.Failure is { } failure)
            Console.Error.WriteLine($"bench: {failure}");
        return script.Failure is null && script.IsDone ? 0 : 1;
    }
}
