using Desktop.Hosting;
using Desktop.Window;
using Varnel;

namespace Bench;

/// <summary>Opens the slot template in its window, on a data folder of its own, as its program does, and lets a script play it.</summary>
internal static class BenchTemplate
{
    private const string Title = "Varnel Slots";

    public static int Run(string dataDirectory, ClientScript script)
    {
        Directory.CreateDirectory(dataDirectory);
        NativeHeap.Tune();
        Displays.ChooseVideoDriver();
        var window = new HostWindow(Title, TemplateScenes.Lobby, shown => new DesktopHost(dataDirectory, [], shown), host =>
        {
            var stage = TemplateGame.MakeStage(host);
            stage.Logged += entry => Console.Error.WriteLine(entry);
            return stage;
        }, uncapped: true);
        script.Window = window;
        window.Updated += _ => script.OnUpdate();
        using (window)
            window.Run();
        if (script.Failure is { } failure)
            Console.Error.WriteLine($"bench: {failure}");
        return script.Failure is null && script.IsDone ? 0 : 1;
    }
}
