using Desktop.Launch;

namespace Desktop;

/// <summary>Starts the game in a window.</summary>
internal static class Program
{
    [STAThread]
    private static int Main(string[] args) => CommandLine.Run(args, Launcher.Play, Console.Out, Console.Error);
}
