using System.Diagnostics;

namespace Bench;

/// <summary>
/// Times the gaps between shown frames and keeps them under the name of what was on screen. Its lists are made large enough up
/// front, so that keeping a time allocates nothing in the frames being measured.
/// </summary>
internal sealed class FrameClock
{
    private const int Capacity = 20_000;

    private readonly Dictionary<string, List<double>> _samples = [];
    private long _last = -1;

    /// <summary>What the frames shown now are counted as; null counts them as nothing.</summary>
    public string? Recording { get; set; }

    /// <summary>Call once per shown frame; the gap since the previous one goes to <see cref="Recording"/>.</summary>
    public void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        if (_last >= 0 && Recording is { } name)
            _samples[name].Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
    }

    /// <summary>Makes room for a name before its frames are timed.</summary>
    public void Prepare(string name)
    {
        if (!_samples.ContainsKey(name))
            _samples[name] = new List<double>(Capacity);
    }

    public IReadOnlyList<double> Of(string name) => _samples.TryGetValue(name, out var list) ? list : [];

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

    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);
}
