/*
 * Starts the desktop game from the command line. Main hands Run the Play method; Run parses the
 * options, checks them, stores the forced outcomes and calls play with a full folder path. Play
 * then makes the folder, takes its lock, checks the display and runs the window until it closes.
 * Expected failures go through Fail, which writes one line and gives the exit code UsageError,
 * while a normal end returns 0.
 */
using System.CommandLine;
using Desktop.Hosting;
using Desktop.Window;
using Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Varnel.Desktop;

/// <summary>Opens the standalone slot game in its own window, on its own data folder.</summary>
internal static class Program
{
    public const string Title = "Varnel Slots";
    public const int UsageError = 2;
    private const string LockFileName = "varnel.lock";

    /// <summary>
    /// DoNotVerify gives the path even when the system folder does not exist yet. Without it the
    /// result would be an empty string, and the data would land in a folder relative to the current
    /// directory.
    /// </summary>
    public static string DefaultDataDirectory =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "VarnelSlots");

    [STAThread]
    private static int Main(string[] args) => Run(args, Play, Console.Out, Console.Error);

    /// <summary>Reads the command line and runs <paramref name="play"/> with the data folder, or prints help or one line of error.</summary>
    internal static int Run(string[] args, Func<string, int> play, TextWriter output, TextWriter error)
    {
        Option<string> dataDir = new("--data-dir")
        {
            Description = "Folder where this player's coins, level, settings and timers are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataDirectory,
        };
        Option<string?> force = new("--force")
        {
            Description = "A developer's way to see a rare outcome: the first spins of every machine opened land these in turn, then "
                + "chance decides again. Any of " + string.Join(", ", Game.Slots.SlotController.ForcedOutcomeNames) + ".",
            HelpName = "OUTCOME,...",
        };
        RootCommand command = new("Varnel Slots: a slot game of its own, played on this computer without a server.") { dataDir, force };
        command.SetAction(parsed =>
        {
            var folder = parsed.GetRequiredValue(dataDir);
            // An empty path or one with a null character would make Path.GetFullPath throw below,
            // and a path that is a file cannot become a folder.
            if (folder.Length == 0 || folder.Contains('\0') || File.Exists(folder))
                return Fail(error, $"--data-dir \"{folder}\" is not a usable folder");
            var outcomes = parsed.GetValue(force);
            if (outcomes is not null && !SlotController.IsForcedOutcomeList(outcomes))
                return Fail(error, $"--force \"{outcomes}\" names no outcome of {string.Join(", ", Game.Slots.SlotController.ForcedOutcomeNames)}");
            // Set before play, and also when null, so that a run without --force leaves the
            // outcomes to chance.
            SlotController.OpeningOutcomes = outcomes;
            return play(Path.GetFullPath(folder));
        });
        // With no replacer an argument that begins with @ is taken literally and not as the name
        // of a file of arguments.
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Handled before Invoke, which would otherwise print the library's own error text; only
        // the first error is shown.
        if (parsed.Errors.Count > 0)
            return Fail(error, parsed.Errors[0].Message);
        // With the default handler off, an exception from play reaches the caller instead of being
        // printed and turned into an exit code.
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    // One window per data folder, so that two never write over each other's saves: null when another window holds the folder.
    private static FileStream? Lock(string dataDirectory)
    {
        try
        {
            // The open handle is the lock, not the file's presence: FileShare.None makes a second
            // open fail, while a file left from an earlier run opens normally.
            return new FileStream(Path.Combine(dataDirectory, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static int Fail(TextWriter error, string message, bool hint = true)
    {
        // The closing mark is trimmed because the line adds its own: "Bad value!" becomes "varnel:
        // Bad value. Try --help."
        var text = message.TrimEnd('.', '!');
        error.WriteLine(hint ? $"varnel: {text}. Try --help." : $"varnel: {text}.");
        return UsageError;
    }

    private static int Play(string dataDirectory)
    {
        try
        {
            // Has to come before Lock, where a missing folder would raise an IOException too and
            // be reported as in use.
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(Console.Error, $"--data-dir \"{dataDirectory}\" cannot be made: {e.Message}");
        }
        // Held until Play returns. Locals are disposed in reverse order, so the window is gone
        // before the folder is released.
        using var folderLock = Lock(dataDirectory);
        if (folderLock is null)
            return Fail(Console.Error, $"--data-dir \"{dataDirectory}\" is in use by another Varnel Slots window");
        if (Displays.NoDisplay() is { } reason)
            return Fail(Console.Error, reason, hint: false);
        NativeHeap.Tune();
        Displays.ChooseVideoDriver();

        using var window = new HostWindow(Title, TemplateScenes.Lobby, shown => new DesktopHost(dataDirectory, [], shown), MakeStage);
        if (Displays.NoWindowSystem() is { } unreachable)
            return Fail(Console.Error, unreachable, hint: false);
        try
        {
            // Only a graphics failure before the first frame is reported as a display that cannot
            // be used; a later one passes on as an exception.
            window.Run();
        }
        catch (NoSuitableGraphicsDeviceException e) when (!window.HasShownFrame)
        {
            return Fail(Console.Error, $"cannot draw on this display: {e.Message}", hint: false);
        }
        return 0;
    }

    /// <summary>The game's stage: its scenes by number and its log on the console.</summary>
    internal static Stage MakeStage(IHost host)
    {
        var stage = TemplateGame.MakeStage(host);
        // Log entries go to the error stream, apart from the help text on standard output.
        stage.Logged += entry => Console.Error.WriteLine(entry);
        return stage;
    }
}
