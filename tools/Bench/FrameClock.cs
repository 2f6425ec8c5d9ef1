using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Desktop.Window;

namespace Bench;

/// <summary>
/// Times the gaps between shown frames and keeps them under the name of what was on screen, with what the client's own work in each
/// took and the collections that ran in it. Its lists are made large enough up front, so that keeping a time allocates nothing in
/// the frames being measured.
/// </summary>
internal sealed partial class FrameClock
{
    private const int Capacity = 20_000;

    private readonly Dictionary<string, List<FrameSample>> _samples = [];
    private long _last = -1;
    private int _collections = -1;
    private double _cpu = double.NaN;

    /// <summary>What the frames shown now are counted as; null counts them as nothing.</summary>
    public string? Recording { get; set; }

    /// <summary>
    /// Call once per shown frame; the gap since the previous one goes to <see cref="Recording"/>. A gap in which frames were held
    /// back while a new screen's or dialog's pictures were drawn counts whole: the player saw the last frame standing all that time.
    /// </summary>
    public void Tick(in FrameWork work = default)
    {
        var now = Stopwatch.GetTimestamp();
        var collections = GC.CollectionCount(0);
        var cpu = ThreadCpuMs();
        if (_last >= 0 && Recording is { } name)
            _samples[name].Add(new(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds, work, cpu - _cpu, collections - _collections, Step));
        (_last, _collections, _cpu) = (now, collections, cpu);
    }

    /// <summary>What the run is doing, kept with each frame for the frames' log.</summary>
    public string Step { get; set; } = "";

    /// <summary>Makes room for a name before its frames are timed.</summary>
    public void Prepare(string name)
    {
        if (!_samples.ContainsKey(name))
            _samples[name] = new List<FrameSample>(Capacity);
    }

    public IReadOnlyList<FrameSample> Of(string name) => _samples.TryGetValue(name, out var list) ? list : [];

    /// <summary>Writes every timed frame, one line each, for finding what the slow ones did.</summary>
    public void WriteLog(string path)
    {
        using var file = new StreamWriter(path);
        file.WriteLine("recording,step,frame_ms,own_ms,cpu_ms,update_ms,paint_ms,render_ms,present_ms,update_bytes,paint_bytes,render_bytes,collections,after_hold");
        foreach (var (name, samples) in _samples)
        {
            foreach (var sample in samples)
            {
                var work = sample.Work;
                file.WriteLine(string.Join(',',
                    name, '"' + sample.Step.Replace("\"", "'", StringComparison.Ordinal) + '"', Show(sample.Ms), Show(work.OwnMs), Show(sample.CpuMs),
                    Show(FrameWork.Milliseconds(work.Update)), Show(FrameWork.Milliseconds(work.Paint)), Show(FrameWork.Milliseconds(work.Render)),
                    Show(FrameWork.Milliseconds(work.Present)), work.UpdateBytes, work.PaintBytes, work.RenderBytes, sample.Collections, work.AfterHold ? 1 : 0));
            }
        }

        static string Show(double ms) => ms.ToString("0.###", CultureInfo.InvariantCulture);
    }

    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return double.NaN;
        var at = fraction * (sorted.Length - 1);
        var low = (int)Math.Floor(at);
        var high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (at - low);
    }

    /// <summary>Seconds from the start of this process.</summary>
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    /// <summary>This process's resident memory.</summary>
    public static double ResidentMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1048576.0;
    }

    /// <summary>The processor time that every thread of this process has used, in seconds.</summary>
    public static double ProcessCpuSeconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalSeconds;
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    /// <summary>
    /// The processor time that the calling thread has used, in milliseconds; NaN where it cannot be read. Waiting for the device or
    /// for the machine's other work costs none, so per frame it is the main thread's own work.
    /// </summary>
    private static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux())
            return double.NaN;
        return ClockGetTime(ThreadCpuClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;
    }

    private const int ThreadCpuClock = 3;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

/// <summary>
/// One shown frame: the gap since the one before, the client's own work in it, the main thread's processor time since the one
/// before, and how many collections ran.
/// </summary>
internal readonly record struct FrameSample(double Ms, FrameWork Work, double CpuMs, int Collections, string Step);
