namespace Game.Shop;

public sealed partial class BillingManager
{
    private readonly List<Action> _actions = [];
    private readonly List<Action> _currentActions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];

    /// <summary>Runs the action on the main thread in the next frame; safe from any thread.</summary>
    public void QueueOnMainThread(Action action)
    {
        lock (_actions)
            _actions.Add(action);
    }

    /// <summary>Runs the action on the main thread once <paramref name="time"/> seconds have passed; safe from any thread.</summary>
    public void QueueOnMainThread(Action action, float time)
    {
        if (time == 0)
        {
            QueueOnMainThread(action);
            return;
        }
        var due = Time.Elapsed + time;
        lock (_delayed)
            _delayed.Add(new(due, action));
    }

    protected override void OnUpdate()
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
            for (var i = 0; i < _delayed.Count; i++)
            {
                if (_delayed[i].time <= now)
                    _currentDelayed.Add(_delayed[i]);
            }
            foreach (var item in _currentDelayed)
                _delayed.Remove(item);
        }
        foreach (var item in _currentDelayed)
            item.action();
    }

    /// <summary>An action due at a time on the frame clock.</summary>
    private readonly record struct DelayedQueueItem(float time, Action action);
}
