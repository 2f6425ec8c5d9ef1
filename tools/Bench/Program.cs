using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bench;

/// <summary>
/// Measures the client against the bare graphics library on this machine and prints the figures with their targets. Each measured
/// program runs in a process of its own, so that start-up and memory are those a player sees.
/// </summary>
internal static class Program
{
    internal static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static int Main(string[] args)
    {
        Option<bool> json = new("--json") { Description = "Print the figures as JSON instead of a table." };
        Option<FileInfo?> frames = new("--frames") { Description = "Write every timed frame of the last run, phase by phase, to this CSV file." };
        Option<int> runs = new("--runs") { Description = "Measure this many times and report each figure's median.", DefaultValueFactory = _ => 1 };
        runs.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() is < 1 or > 20)
                result.AddError("--runs wants a number from 1 to 20.");
        });
        RootCommand command = new("Measures the client's frames, start-up and memory against the bare graphics library.") { json, runs, frames };
        command.SetAction(parsed => Measure(parsed.GetValue(runs), parsed.GetValue(json), parsed.GetValue(frames)?.FullName));

        // The measured programs: started by the bench itself, one process each.
        Option<FileInfo> output = new("--out") { Required = true };
        Option<DirectoryInfo> data = new("--data") { Required = true };
        Option<DirectoryInfo> server = new("--server-data") { Required = true };
        Command floor = new("floor", "Draws the floor and writes its figures.") { output };
        floor.Hidden = true;
        floor.SetAction(parsed => RunFloor(parsed.GetRequiredValue(output).FullName));
        Command setup = new("setup", "Signs a new installation in once.") { data, server };
        setup.Hidden = true;
        setup.SetAction(parsed => BenchClient.Run(parsed.GetRequiredValue(data).FullName, parsed.GetRequiredValue(server).FullName, new SetupScript()));
        Command client = new("client", "Plays the measured run and writes its figures.") { data, server, output, frames };
        client.Hidden = true;
        client.SetAction(parsed =>
        {
            var file = parsed.GetRequiredValue(output).FullName;
            var script = new MeasureScript(figures => File.WriteAllText(file, JsonSerializer.Serialize(figures, Json)), parsed.GetValue(frames)?.FullName);
            return BenchClient.Run(parsed.GetRequiredValue(data).FullName, parsed.GetRequiredValue(server).FullName, script);
        });
        command.Subcommands.Add(floor);
        command.Subcommands.Add(setup);
        command.Subcommands.Add(client);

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
            var data = Path.Combine(folder.FullName, "client");
            var server = Path.Combine(folder.FullName, "server");
            if (!Child(folder.FullName, "setup", "--data", data, "--server-data", server))
                return 1;

            var measured = new List<Figures>();
            for (var run = 1; run <= runs; run++)
            {
                var floorFile = Path.Combine(folder.FullName, $"floor-{run}.json");
                var clientFile = Path.Combine(folder.FullName, $"client-{run}.json");
                string[] playing = ["client", "--data", data, "--server-data", server, "--out", clientFile];
                if (frames is not null && run == runs)
                    playing = [.. playing, "--frames", frames];
                if (!Child(folder.FullName, "floor", "--out", floorFile) || !Child(folder.FullName, playing))
                    return 1;
                var floor = JsonSerializer.Deserialize<FloorFigures>(File.ReadAllText(floorFile), Json)!;
                var client = JsonSerializer.Deserialize<ClientFigures>(File.ReadAllText(clientFile), Json)!;
                measured.Add(Figures.From(floor, client));
                if (!json)
                    Console.Error.WriteLine($"bench: run {run} of {runs} done");
            }

            var figures = Figures.Median(measured);
            Console.WriteLine(json ? figures.ToJson(runs) : figures.ToTable(runs));
            return figures.AllMet ? 0 : 3;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int RunFloor(string output)
    {
        using var window = new FloorWindow();
        window.Run();
        if (window.Figures is not { FrameMs: > 0 } figures)
            return 1;
        File.WriteAllText(output, JsonSerializer.Serialize(figures, Json));
        return 0;
    }

    /// <summary>Runs this program again for one measured part; its log is shown only when it fails.</summary>
    private static bool Child(string folder, params string[] arguments)
    {
        var log = Path.Combine(folder, arguments[0] + ".log");
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardError = true, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["ALSOFT_DRIVERS"] = Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") ?? "null";

        using var child = Process.Start(start)!;
        using var file = new StreamWriter(log);
        child.OutputDataReceived += (_, line) => WriteLine(file, line.Data);
        child.ErrorDataReceived += (_, line) => WriteLine(file, line.Data);
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        child.WaitForExit();
        if (child.ExitCode == 0)
            return true;

        file.Flush();
        Console.Error.WriteLine($"bench: the {arguments[0]} run failed (exit {child.ExitCode}); the end of its log:");
        foreach (var line in File.ReadLines(log).TakeLast(30))
            Console.Error.WriteLine("  " + line);
        return false;
    }

    private static void WriteLine(StreamWriter file, string? line)
    {
        if (line is null)
            return;
        lock (file)
            file.WriteLine(line);
    }
}
