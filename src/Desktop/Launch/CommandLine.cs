using System.CommandLine;

namespace Desktop.Launch;

/// <summary>Reads the game's command line. Switches it does not know that begin with one dash are the game's own, and pass through.</summary>
public static class CommandLine
{
    /// <summary>What the shell sees for a command line that cannot be understood, or a machine that cannot show the game.</summary>
    public const int UsageError = 2;

    public static string DefaultDataDirectory =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Zenthra");

    /// <summary>Parses <paramref name="args"/> and runs <paramref name="play"/> with the result, or prints help or one line of error.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> play, TextWriter output, TextWriter error)
    {
        Option<string> dataDir = new("--data-dir")
        {
            Description = "Folder where this player's settings and saves are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataDirectory,
        };
        Option<string?> server = new("--server")
        {
            Description = "Play on this server (host:port) instead of the practice server built into the game.",
            HelpName = "HOST:PORT",
        };
        Option<string?> api = new("--api") { Description = "REST address of that server; by default its next port.", HelpName = "URL" };
        // Read by the stand-ins themselves, from the arguments as typed; named here for the help and so that it is no unknown option.
        Option<bool> testControls = new(Platform.TestControls.Switch) { Description = Platform.TestControls.Description };
        Option<string?> localSlot = new(Game.Slots.LocalSlotSwitch.Switch)
        {
            Description = Game.Slots.LocalSlotSwitch.Description,
            HelpName = "THEME",
        };
        localSlot.AcceptOnlyFromAmong([.. Slots.Kit.SlotArt.Themes]);
        Option<bool> hosted = new(Game.Slots.LocalSlotSwitch.HostedSwitch) { Description = Game.Slots.LocalSlotSwitch.HostedDescription };
        Option<bool> converted = new(Game.Slots.LocalSlotSwitch.ConvertedSwitch) { Description = Game.Slots.LocalSlotSwitch.ConvertedDescription };
        Option<string?> force = new(Game.Slots.LocalSlotSwitch.ForceSwitch)
        {
            Description = Game.Slots.LocalSlotSwitch.ForceDescription,
            HelpName = "OUTCOME,...",
        };
        Option<bool> manualStop = new(Game.Slots.LocalSlotSwitch.ManualStopSwitch) { Description = Game.Slots.LocalSlotSwitch.ManualStopDescription };

        // Named here only so that the help says what becomes of them: every argument reaches the game as typed.
        Argument<string[]> switches = new("switches")
        {
            Description = "The game's own switches (one dash, or anything after a bare \"--\"), handed to it as typed.",
            Arity = ArgumentArity.ZeroOrMore,
        };

        RootCommand command = new("Zenthra: Teen Patti, hold'em and Blackjack.") { dataDir, server, api, testControls, localSlot, hosted, converted, force, manualStop, switches };
        command.SetAction(parsed =>
        {
            // Long options are ours, so an unknown one is a mistake; anything after a bare "--" belongs to the game.
            var ours = args.TakeWhile(static arg => arg != "--").ToHashSet(StringComparer.Ordinal);
            var loose = parsed.GetValue(switches) ?? [];
            if (loose.FirstOrDefault(token => token.StartsWith("--", StringComparison.Ordinal) && ours.Contains(token)) is { } unknown)
                return Fail(error, $"Unknown option \"{unknown}\"");

            var (folder, socket, rest) = (parsed.GetRequiredValue(dataDir), parsed.GetValue(server), parsed.GetValue(api));
            if (!IsUsableFolder(folder))
                return Fail(error, $"--data-dir \"{folder}\" is not a usable folder");
            if (socket is null && rest is not null)
                return Fail(error, "--api needs --server");
            if (parsed.GetValue(manualStop) && (parsed.GetValue(localSlot) is null || parsed.GetValue(converted)))
                return Fail(error, $"{Game.Slots.LocalSlotSwitch.ManualStopSwitch} needs {Game.Slots.LocalSlotSwitch.Switch}, and a converted machine has no manual stop");
            if (parsed.GetValue(force) is { } outcomes)
            {
                if (parsed.GetValue(localSlot) is null || parsed.GetValue(converted))
                    return Fail(error, $"{Game.Slots.LocalSlotSwitch.ForceSwitch} needs {Game.Slots.LocalSlotSwitch.Switch}, and the server decides a converted machine's spins");
                if (Game.Slots.LocalSlotSwitch.UnknownOutcome(outcomes) is { } outcome)
                    return Fail(error, $"{Game.Slots.LocalSlotSwitch.ForceSwitch} knows no outcome \"{outcome}\"");
            }
            var address = socket is null ? null : ServerAddress.Parse(socket, rest);
            if (socket is not null && address is null)
                return Fail(error, rest is null ? $"--server wants host:port, not \"{socket}\"" : $"--api wants an http address, not \"{rest}\"");
            return play(new LaunchOptions(Path.GetFullPath(folder), address, [.. args]));
        });

        // Arguments are read as typed: no "@file" expansion and no unbundling, so that the game's own switches arrive whole.
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null, EnablePosixBundling = false });
        if (parsed.Errors.Count > 0)
            return Fail(error, parsed.Errors[0].Message);

        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>Prints the one line that a usage error gets, and returns its exit code.</summary>
    public static int Fail(TextWriter error, string message, bool hint = true)
    {
        var text = message.TrimEnd('.', '!');
        error.WriteLine(hint ? $"zenthra: {text}. Try --help." : $"zenthra: {text}.");
        return UsageError;
    }

    private static bool IsUsableFolder(string folder) =>
        folder.Length > 0 && folder.IndexOf('\0') < 0 && !File.Exists(folder) && Path.GetFullPath(folder).Length > 0;
}
