namespace Engine;

/// <summary>A call that the main loop makes later, once or repeatedly.</summary>
public sealed class DelayedCall
{
    private readonly ILiving? _owner;
    private readonly float? _interval;
    private Action? _action;
    private double _due;

    internal DelayedCall(Action action, double due, float? interval, ILiving? owner) =>
        (_action, _due, _interval, _owner) = (action, due, interval, owner);

    public bool IsPending => _action is not null && (_owner?.IsAlive ?? true);

    public void Cancel() => _action = null;

    /// <summary>Makes the call wait <paramref name="seconds"/> from now, as if just made: a timer that something restarts often.</summary>
    public void RestartIn(float seconds) => _due = Stage.Current.Elapsed + seconds;

    /// <summary>Moves a pending call to another time of the stage's clock, so that a deadline pushed back often makes nothing new.</summary>
    internal void Postpone(double due) => _due = due;

    internal void Advance(double now)
    {
        if (now < _due - Time.Tolerance || !IsPending)
            return;

        var action = _action!;
        if (_interval is { } interval)
            _due = Math.Max(_due + interval, now);
        else
            _action = null;
        Log.Guard(action, _owner);
    }
}
