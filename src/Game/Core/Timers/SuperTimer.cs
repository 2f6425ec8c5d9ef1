using System.Collections;
using System.Globalization;
using Engine.Graphics;

namespace Game.Core;

/// <summary>A clock counting down to an end time, in seconds, minutes or hours; it picks the time up again after the background.</summary>
public sealed class SuperTimer : Component
{
    [NotCopied]
    private Routine? _count;

    [NotCopied]
    private Action? _onEnd;

    [NotCopied]
    private bool _started;

    [NotCopied]
    private DateTime _endTime;

    public Label? Text { get; set; }
    public bool ShowHours { get; set; }
    public bool ShowMiniutes { get; set; }

    /// <summary>A count is running now (not merely shown).</summary>
    public bool IsCounting => _count is { IsDone: false };

    public void StartCount(int count, Action? onEnd)
    {
        StopRoutine();
        _onEnd = onEnd;
        _endTime = Time.LocalNow.AddSeconds(count);
        _started = true;
        if (IsRunning)
            _count = Run(Count());
    }

    /// <summary>Shows a count without running it.</summary>
    public void SetCount(int count)
    {
        StopRoutine();
        _endTime = Time.LocalNow.AddSeconds(count);
        Show(count);
    }

    /// <summary>Stops the running count; enabling the timer again resumes a started one.</summary>
    public void Stop() => StopRoutine();

    /// <summary>The text of a count of <paramref name="seconds"/>: hours (beyond 24), minutes (beyond 60), or seconds.</summary>
    public static string Format(int seconds, bool hours, bool minutes) =>
        hours ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds / 60 % 60, seconds % 60)
        : minutes ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60)
        : seconds.ToString("D2", CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        if (_started)
            Restart();
    }

    // Only a count that was running picks up again: a clock merely shown, or stopped, stays as it is.
    protected override void OnPause(bool paused)
    {
        if (paused || !IsCounting)
            return;
        Restart();
    }

    private void Restart()
    {
        StopRoutine();
        _count = Run(Count());
    }

    private void StopRoutine()
    {
        _count?.Stop();
        _count = null;
    }

    private IEnumerator Count()
    {
        var count = (int)(_endTime - Time.LocalNow).TotalSeconds;
        while (count >= 0)
        {
            Show(count);
            if (count == 0)
                break;
            yield return Wait.Seconds(1);
            count--;
        }
        _onEnd?.Invoke();
    }

    private void Show(int count) => Text?.Text = Format(count, ShowHours, ShowMiniutes);
}
