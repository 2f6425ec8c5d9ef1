namespace Game.Core;

/// <summary>
/// A component's own queue of work for the main thread: actions for its next frame and actions due later on the frame clock. Any
/// thread may add to it; the owner runs it from its update, so the work waits while the owner is disabled, goes with the owner and
/// can be dropped with <see cref="Clear"/>, none of which the stage's posted work does.
/// </summary>
public sealed class MainThreadQueue
{
    /// <summary>Frame times add up in floats, so a due time a hair later than now counts as now.</summary>
    private const float DueTolerance = 1e-4f;

    private readonly List<Action> _actions = [];
    private readonly List<Action> _currentActions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];

    /// <summary>Runs the action in the owner's next update, or once <paramref name="time"/> seconds have passed.</summary>
    public void Add(Action action, float time = 0)
    {
        if (time != 0)
        {
            var due = Time.Elapsed + time;
            lock (_delayed)
                _delayed.Add(new(due, action));
        }
        else
        {
            lock (_actions)
                _actions.Add(action);
        }
    }

    public void Clear()
    {
        lock (_actions)
            _actions.Clear();
        lock (_delayed)
            _delayed.Clear();
    }

    /// <summary>Runs, outside the locks, what was added before this frame and then what is due, each in the order it was added.</summary>
    public void Run()
    {
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
        foreach (var action in _currentActions)
            action();

        var now = Time.Elapsed;
        lock (_delayed)
        {
            _currentDelayed.Clear();
            foreach (var item in _delayed)
            {
                if (item.Time <= now + DueTolerance)
                    _currentDelayed.Add(item);
            }
            _delayed.RemoveAll(_currentDelayed.Contains);
        }
        foreach (var item in _currentDelayed)
            item.Action();
    }

    /// <summary>An action due at a time on the frame clock.</summary>
    private readonly record struct DelayedQueueItem(float Time, Action Action);
}
