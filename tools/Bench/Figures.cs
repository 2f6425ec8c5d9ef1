using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Bench;

/// <summary>The bench's figures: each a measured value, the bound it must stay within, and what it was worked out from.</summary>
internal sealed record Figures(IReadOnlyList<Figure> Items, string? Failure)
{
    /// <summary>The frame that the client's 30 frames a second allow.</summary>
    public const double FrameBudgetMs = 1000.0 / 30;

    public bool AllMet => Failure is null && Items.All(item => item.Met);

    public static Figures From(FloorFigures floor, ClientFigures client, TemplateFigures template)
    {
        List<Figure> items =
        [
            Ratio("lobby_frame_ratio", client.LobbyFrameMs, floor.FrameMs, 1.4, "ms frame"),
            .. MeasureScript.Tables.Select(table =>
                Ratio($"{table.Name}_frame_ratio", client.TableFrameMs.GetValueOrDefault(table.Name, double.NaN), floor.FrameMs, 1.25, "ms frame")),
            Ratio("slot_frame_ratio", client.SlotFrameMs, floor.FrameMs, 3, "ms frame"),
            Ratio("template_startup_ratio", template.StartupSeconds, floor.FirstFrameSeconds, 4, "s") with
            {
                Source = $"the slot template's first start to its lobby: {Show(template.StartupSeconds)} over the floor's {Show(floor.FirstFrameSeconds)} s",
            },
            new("worst_frame_ms", client.WorstFrameMs, FrameBudgetMs,
                $"99th percentile at the tables and while opening dialogs; the client's own work in them: {Show(client.OwnWorstFrameMs)} ms, its main thread's processor time: {Show(client.CpuWorstFrameMs)} ms; the floor's own frame: {Show(floor.WorstFrameMs)} ms")
            {
                Own = client.OwnWorstFrameMs,
                Cpu = client.CpuWorstFrameMs,
                Client = client.WorstFrameMs,
                Floor = floor.WorstFrameMs,
                Unit = "ms frame",
            },
            new("idle_bytes_per_frame", client.IdleBytesPerFrame, 0, "allocated by the main thread per frame of a still lobby"),
            Paced("still_cpu_ratio", client.StillCpu, floor, 0.15, "a notice standing over the lobby"),
            Paced("lobby_cpu_ratio", client.LobbyCpu, floor, 1.5, "the lobby in motion"),
            Paced($"{MeasureScript.PacedTable}_cpu_ratio", client.TableCpu, floor, 1.5, "a hand in play"),
            Ratio("startup_ratio", client.StartupSeconds, floor.FirstFrameSeconds, 4, "s"),
            Ratio("memory_ratio", client.ResidentMb, floor.ResidentMb, 1.8, "MB resident") with
            {
                Source = $"{Show(client.ResidentMb)} over the floor's {Show(floor.ResidentMb)} MB resident; the practice server, in its own process: {Show(client.ServerResidentMb)} MB",
            },
        ];
        return new(items, client.Failure ?? template.Failure);
    }

    /// <summary>
    /// Each figure's median over several runs. Its source, the values it was worked out from, is that of the run whose figure is the
    /// middle one (the lower of the two middle ones for an even count), so that the table shows what gave the median.
    /// </summary>
    public static Figures Median(IReadOnlyList<Figures> runs) => new(
        [.. runs[0].Items.Select((_, i) => runs.Select(run => run.Items[i]).OrderBy(item => item.Value).ElementAt((runs.Count - 1) / 2) with
        {
            Value = FrameClock.Median(runs.Select(run => run.Items[i].Value)),
            Client = FrameClock.Median(runs.Select(run => run.Items[i].Client)),
            Floor = FrameClock.Median(runs.Select(run => run.Items[i].Floor)),
            Own = FrameClock.Median(runs.Select(run => run.Items[i].Own)),
            Cpu = FrameClock.Median(runs.Select(run => run.Items[i].Cpu)),
        })],
        runs.Select(run => run.Failure).FirstOrDefault(failure => failure is not null));

    public string ToTable(int runs)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Zenthra bench, 1280x720, frames uncapped and processor at 30 frames a second, median of {runs} run{(runs == 1 ? "" : "s")}");
        text.AppendLine(CultureInfo.InvariantCulture, $"{"figure",-22} {"value",10} {"target",8}  {"",4}  from");
        foreach (var item in Items)
        {
            var mark = item.Met ? "ok" : "OVER";
            text.AppendLine(CultureInfo.InvariantCulture, $"{item.Name,-22} {Show(item.Value),10} {"<= " + Show(item.Target),8}  {mark,-4}  {item.Source}");
        }
        if (Failure is not null)
            text.AppendLine(CultureInfo.InvariantCulture, $"The run did not finish: {Failure}");
        return text.ToString().TrimEnd();
    }

    public string ToJson(int runs)
    {
        var root = new JsonObject { ["runs"] = runs, ["size"] = "1280x720", ["all_met"] = AllMet, ["failure"] = Failure };
        var figures = new JsonObject();
        foreach (var item in Items)
        {
            figures[item.Name] = new JsonObject
            {
                ["value"] = Number(item.Value),
                ["target"] = item.Target,
                ["met"] = item.Met,
                ["client"] = Number(item.Client),
                ["floor"] = Number(item.Floor),
                ["own"] = Number(item.Own),
                ["cpu"] = Number(item.Cpu),
                ["unit"] = item.Unit,
            };
        }
        root["figures"] = figures;
        return root.ToJsonString(Program.Json);
    }

    private static Figure Ratio(string name, double client, double floor, double target, string unit) =>
        new(name, client / floor, target, $"{Show(client)} over the floor's {Show(floor)} {unit}") { Client = client, Floor = floor, Unit = unit };

    /// <summary>Processor seconds per second at 30 frames a second over the floor's, with the frames that the client drew.</summary>
    private static Figure Paced(string name, PacedFigures client, FloorFigures floor, double target, string what) =>
        new(name, client.CpuPerSecond / floor.CpuPerSecond, target,
            $"{what}: {Show(client.CpuPerSecond)} over the floor's {Show(floor.CpuPerSecond)} processor s/s, {Show(client.FramesPerSecond)} frames drawn a second")
        {
            Client = client.CpuPerSecond,
            Floor = floor.CpuPerSecond,
            Unit = "processor s/s",
        };

    private static JsonValue? Number(double value) => double.IsFinite(value) ? JsonValue.Create(Math.Round(value, 4)) : null;

    private static string Show(double value) =>
        !double.IsFinite(value) ? "-" : value.ToString(Math.Abs(value) >= 100 ? "0" : "0.##", CultureInfo.InvariantCulture);
}

/// <summary>One measured figure and its bound; ratios also keep the two values they divide.</summary>
internal sealed record Figure(string Name, double Value, double Target, string Source)
{
    public double Client { get; init; } = double.NaN;
    public double Floor { get; init; } = double.NaN;

    /// <summary>For a frame time: the client's own work in it, without waiting for the device.</summary>
    public double Own { get; init; } = double.NaN;

    /// <summary>For a frame time: the main thread's processor time in it.</summary>
    public double Cpu { get; init; } = double.NaN;
    public string? Unit { get; init; }

    public bool Met => double.IsFinite(Value) && Value <= Target;
}
