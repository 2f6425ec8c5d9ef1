/*
 * Plays two roles, chosen by the command line. With no subcommand it directs a measurement; with a
 * hidden subcommand it is one of the child processes that the measurement starts. Measure makes a
 * temporary folder, signs an installation in once, then in each run starts the floor, server,
 * client and template processes in that order. The children leave their results as files in the
 * folder, which Measure reads back and reduces to medians. Option names, JSON settings and the
 * two-line address file therefore have to agree between the code that starts a child and the code
 * that runs in it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bench;

/// <summary>
/// Measures the client against the bare graphics library on this machine and prints the figures with their targets. Each measured
/// program runs in a process of its own, so that start-up and memory are those a player sees.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Used by the children to write figures and by Measure to read them, so both sides must keep
    /// the same settings. Figures that were never measured stay NaN, which plain JSON numbers
    /// cannot hold; the named literals let StartupSeconds travel as "startup_seconds": "NaN"
    /// instead of failing the serialization.
    /// </summary>
    internal static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// Exit codes: 0 when every target is met, 1 when a measured part fails, 2 for a bad command
    /// line or a missing display, and 3 when the run completes but a target is missed.
    /// </summary>
    private static int Main(string[] args)
    {
        Option<bool> json = new("--json") { Description = "Print the figures as JSON instead of a table." };
        Option<FileInfo?> frames = new("--frames") { Description = "Write every timed frame of the last run, phase by phase, to this CSV file." };
        Option<int> runs = new("--runs") { Description = "Measure this many times and report each figure's median.", DefaultValueFactory = _ => 1 };
        // Refuses 0 and 21 alike. The lower bound guarantees that Measure's loop runs at least
        // once and so has figures to take a median of.
        runs.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() is < 1 or > 20)
                result.AddError("--runs wants a number from 1 to 20.");
        });
        RootCommand command = new("Measures the client's frames, start-up and memory against the bare graphics library.") { json, runs, frames };
        // FullName makes the path absolute here, before it is handed on to a child process;
        // without --frames it stays null.
        command.SetAction(parsed => Measure(parsed.GetValue(runs), parsed.GetValue(json), parsed.GetValue(frames)?.FullName));

        // The measured programs: started by the bench itself, one process each.
        Option<FileInfo> output = new("--out") { Required = true };
        Option<DirectoryInfo> data = new("--data") { Required = true };
        Option<DirectoryInfo> server = new("--server-data") { Required = true };
        Command floor = new("floor", "Draws the floor and writes its figures.") { output };
        floor.Hidden = true;
        floor.SetAction(parsed => RunFloor(parsed.GetRequiredValue(output).FullName));
        Option<string> socket = new("--server-socket") { Required = true };
        Option<string> api = new("--server-api") { Required = true };
        Command setup = new("setup", "Signs a new installation in once, on a practice server of its own process.") { data, socket, api };
        setup.Hidden = true;
        setup.SetAction(parsed => BenchClient.Run(parsed.GetRequiredValue(data).FullName, new SetupScript(),
            Desktop.Launch.ServerAddress.Parse(parsed.GetRequiredValue(socket), parsed.GetRequiredValue(api))!));
        // The client needs the server's process id only to read that process's memory beside its
        // own.
        Option<int> process = new("--server-process") { Required = true };
        Command client = new("client", "Plays the measured run on a practice server of its own process and writes its figures.")
        {
            data, output, frames, socket, api, process,
        };
        client.Hidden = true;
        client.SetAction(parsed =>
        {
            var file = parsed.GetRequiredValue(output).FullName;
            var address = Desktop.Launch.ServerAddress.Parse(parsed.GetRequiredValue(socket), parsed.GetRequiredValue(api))!;
            // Kept open until the client's run returns, because the script refreshes and reads
            // this process near the end of its steps.
            using var serving = Process.GetProcessById(parsed.GetRequiredValue(process));
            var script = new MeasureScript(figures => File.WriteAllText(file, JsonSerializer.Serialize(figures, Json)), parsed.GetValue(frames)?.FullName, serving);
            return BenchClient.Run(parsed.GetRequiredValue(data).FullName, script, address);
        });
        Command template = new("template", "Starts the slot template up to its lobby and writes its figures.") { data, output };
        template.Hidden = true;
        template.SetAction(parsed =>
        {
            var file = parsed.GetRequiredValue(output).FullName;
            var script = new TemplateScript(figures => File.WriteAllText(file, JsonSerializer.Serialize(figures, Json)));
            return BenchTemplate.Run(parsed.GetRequiredValue(data).FullName, script);
        });
        Command serve = new("server", "Runs the practice server of a measured run until its input closes.") { server, output };
        serve.Hidden = true;
        // Here --out names the address file that Serve polls for, not a file of figures.
        serve.SetAction(parsed => BenchServer.Run(parsed.GetRequiredValue(server).FullName, parsed.GetRequiredValue(output).FullName));
        command.Subcommands.Add(floor);
        command.Subcommands.Add(setup);
        command.Subcommands.Add(client);
        command.Subcommands.Add(serve);
        command.Subcommands.Add(template);

        // Parse errors are answered here, before Invoke, with the first one only. The message's
        // own full stop is trimmed, so --runs 0 gives "bench: --runs wants a number from 1 to 20.
        // Try --help."
        var result = command.Parse(args);
        if (result.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"bench: {first.Message.TrimEnd('.')}. Try --help.");
            return 2;
        }
        return result.Invoke();
    }

    private static int Measure(int runs, bool json, string? frames)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("bench: there is no display to draw on; scripts/bench starts a virtual one.");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("zenthra-bench-");
        try
        {
            // The client and server folders are filled by the set-up and then used again by each
            // run, so the client starts as a returning player. The template instead gets a new
            // folder per run.
            var data = Path.Combine(folder.FullName, "client");
            var server = Path.Combine(folder.FullName, "server");
            // The set-up plays on a server of its own process, as the measured runs do, so that the start-up profile it leaves in the
            // installation is that of a player on a remote server: one recorded beside a server in the same process had the first
            // measured start load the server's libraries and compile its methods again, some 10 MB that no player's client holds.
            using (var serving = Serve(folder.FullName, server, 0))
            {
                if (serving is null || !Child(folder.FullName, "setup", "--data", data, "--server-socket", serving.Socket, "--server-api", serving.Api))
                    return 1;
            }

            var measured = new List<Figures>();
            // Counting starts at 1 because the set-up's server took number 0; the number keeps the
            // servers' log and address files apart.
            for (var run = 1; run <= runs; run++)
            {
                var floorFile = Path.Combine(folder.FullName, $"floor-{run}.json");
                var clientFile = Path.Combine(folder.FullName, $"client-{run}.json");
                if (!Child(folder.FullName, "floor", "--out", floorFile))
                    return 1;
                // Disposed at the end of each pass, so the server is still up while the template
                // is measured and is stopped before the next run's floor. An early return stops it
                // too, before the outer finally deletes the folder it works in.
                using var serving = Serve(folder.FullName, server, run);
                if (serving is null)
                    return 1;
                string[] playing =
                [
                    "client", "--data", data, "--out", clientFile,
                    "--server-socket", serving.Socket, "--server-api", serving.Api, "--server-process", serving.Id.ToString(CultureInfo.InvariantCulture),
                ];
                // Only the last run logs its frames: with --runs 3, runs 1 and 2 get no --frames
                // argument.
                if (frames is not null && run == runs)
                    playing = [.. playing, "--frames", frames];
                if (!Child(folder.FullName, playing))
                    return 1;
                // A new player's first start of the template, on a folder of its own.
                var templateFile = Path.Combine(folder.FullName, $"template-{run}.json");
                if (!Child(folder.FullName, "template", "--data", Path.Combine(folder.FullName, $"template-{run}"), "--out", templateFile))
                    return 1;
                var floor = JsonSerializer.Deserialize<FloorFigures>(File.ReadAllText(floorFile), Json)!;
                var client = JsonSerializer.Deserialize<ClientFigures>(File.ReadAllText(clientFile), Json)!;
                var started = JsonSerializer.Deserialize<TemplateFigures>(File.ReadAllText(templateFile), Json)!;
                measured.Add(Figures.From(floor, client, started));
                // Progress goes to the error stream, so standard output carries nothing but the
                // figures.
                if (!json)
                    Console.Error.WriteLine($"bench: run {run} of {runs} done");
            }

            var figures = Figures.Median(measured);
            Console.WriteLine(json ? figures.ToJson(runs) : figures.ToTable(runs));
            return figures.AllMet ? 0 : 3;
        }
        finally
        {
            // The logs go with the folder, which is why Fail prints their last lines at once
            // instead of naming the file.
            folder.Delete(recursive: true);
        }
    }

    private static int RunFloor(string output)
    {
        using var window = new FloorWindow();
        window.Run();
        // The pattern rejects missing figures as well as a zero or NaN frame time. No file is
        // written then, and the exit code 1 makes Child report the failure.
        if (window.Figures is not { FrameMs: > 0 } figures)
            return 1;
        File.WriteAllText(output, JsonSerializer.Serialize(figures, Json));
        return 0;
    }

    /// <summary>Runs this program again for one measured part; its log is shown only when it fails.</summary>
    private static bool Child(string folder, params string[] arguments)
    {
        // Named by subcommand alone, so each run's log replaces the one before.
        var log = Path.Combine(folder, arguments[0] + ".log");
        using var child = Start(arguments, redirectInput: false);
        using var file = new StreamWriter(log);
        Follow(child, file);
        // Without a time limit this also waits until both redirected streams have ended, so no
        // line is still on its way when the log is read or closed.
        child.WaitForExit();
        if (child.ExitCode == 0)
            return true;

        // Fail reads the log from disk while this writer is still open, so buffered lines must be
        // written out first.
        file.Flush();
        Fail(arguments[0], $"exit {child.ExitCode}", log);
        return false;
    }

    /// <summary>Starts the practice server of run <paramref name="run"/> in a process of its own and waits until it listens.</summary>
    private static Serving? Serve(string folder, string data, int run)
    {
        var log = Path.Combine(folder, $"server-{run}.log");
        var address = Path.Combine(folder, $"server-{run}.address");
        Process? child = null;
        StreamWriter? file = null;
        string why;
        try
        {
            child = Start(["server", "--server-data", data, "--out", address], redirectInput: true);
            file = new StreamWriter(log);
            Follow(child, file);
            var waited = Stopwatch.StartNew();
            // Ends on whichever comes first: the address file, the child's exit or the time limit.
            // Checking for exit avoids waiting the full minute for a server that has already
            // stopped.
            while (!File.Exists(address) && !child.HasExited && waited.Elapsed < ServerPatience)
                Thread.Sleep(50);
            // Accepts exactly two lines, the socket address first and the API address second;
            // anything else counts as a failed start.
            if (File.Exists(address) && File.ReadAllLines(address) is [var socket, var api])
            {
                // Ownership of the process and its log passes to the Serving. Clearing the locals
                // keeps the finally block from disposing what the caller now holds.
                var serving = new Serving(child, file, socket, api);
                (child, file) = (null, null);
                return serving;
            }
            // Worked out before the kill, after which HasExited would be true and the reason
            // wrong.
            why = child.HasExited ? "it did not start" : $"it did not listen within {ServerPatience.TotalSeconds} s";
            if (!child.HasExited)
                child.Kill();
            child.WaitForExit();
        }
        finally
        {
            // The log is closed here, before Fail opens it below.
            file?.Dispose();
            child?.Dispose();
        }
        Fail("server", why, log);
        return null;
    }

    private static readonly TimeSpan ServerPatience = TimeSpan.FromSeconds(60);

    private static Process Start(string[] arguments, bool redirectInput)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = redirectInput,
        };
        // Under the dotnet host the process path is the host itself, so the assembly must come
        // first, ahead of the subcommand.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // OpenAL Soft chooses its output from this variable. Its null output needs no sound
        // device, and a value set by the caller wins.
        start.Environment["ALSOFT_DRIVERS"] = Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") ?? "null";
        return Process.Start(start)!;
    }

    /// <summary>
    /// Both streams must be drained continuously, since a child blocks once a pipe that nobody
    /// reads is full. The handlers are attached before reading begins so that no line is missed.
    /// </summary>
    private static void Follow(Process child, StreamWriter file)
    {
        child.OutputDataReceived += (_, line) => WriteLine(file, line.Data);
        child.ErrorDataReceived += (_, line) => WriteLine(file, line.Data);
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
    }

    private static void Fail(string part, string why, string log)
    {
        Console.Error.WriteLine($"bench: the {part} run failed ({why}); the end of its log:");
        foreach (var line in File.ReadLines(log).TakeLast(30))
            Console.Error.WriteLine("  " + line);
    }

    /// <summary>A practice server running for a measured run; closing its input stops it.</summary>
    private sealed class Serving(Process process, StreamWriter log, string socket, string api) : IDisposable
    {
        public string Socket => socket;
        public string Api => api;
        public int Id => process.Id;

        /// <summary>
        /// The order matters: closing the input asks the server to end, and it is killed only after
        /// 30 seconds. The second wait lets the last output lines arrive before the log they are
        /// written to is closed.
        /// </summary>
        public void Dispose()
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
                process.Kill();
            process.WaitForExit();
            log.Dispose();
            process.Dispose();
        }
    }

    private static void WriteLine(StreamWriter file, string? line)
    {
        // A null line marks the end of a stream, not an empty line.
        if (line is null)
            return;
        // The output and error handlers can run at the same time on different threads, and
        // StreamWriter does not guard itself against that.
        lock (file)
            file.WriteLine(line);
    }
}
