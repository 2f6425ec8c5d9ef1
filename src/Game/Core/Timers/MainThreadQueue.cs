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

    /// <summary>
    /// Runs, outside the locks, what was added before this frame and then what is due, each in the order it was added. An action that
    /// throws is logged and the rest still run, since they have already left the queue.
    /// </summary>
    public void Run()
    {
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
        foreach (var action in _currentActions)
            Log.Guard(action);

        var now = Time.Elapsed;
        lock (_delayed)
        {
            // Moved out in place, so that a frame with work only waiting allocates nothing.
            _currentDelayed.Clear();
            var kept = 0;
            for (var i = 0; i < _delayed.Count; i++)
            {
                var item = _delayed[i];
                if (item.Time <= now + DueTolerance)
                    _currentDelayed.Add(item);
                else
                    _delayed[kept++] = item;
            }
            _delayed.RemoveRange(kept, _delayed.Count - kept);
        }
        foreach (var item in _currentDelayed)
            Log.Guard(item.Action);
    }

    /// <summary>An action due at a time on the frame clock.</summary>
    private readonly record struct DelayedQueueItem(float Time, Action Action);
}
