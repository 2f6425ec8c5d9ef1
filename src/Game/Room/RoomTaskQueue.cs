using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Game.Room;

/// <summary>
/// Runs a table's work in order: untagged tasks one at a time after everything queued before them; tasks tagged with a player id
/// after earlier untagged tasks and that player's earlier tasks, alongside other players' tagged tasks.
/// </summary>
/// <remarks>
/// A task that throws stops its line for good and goes to <see cref="ExceptionHandler"/>; only <see cref="Stop"/> clears that.
/// An action queued on an idle queue has run before <see cref="Enqueue(Action, string?)"/> returns.
/// </remarks>
[SuppressMessage("Reliability", "CA1001", Justification = "Stop cancels and disposes the source; the queue is not used afterwards.")]
public sealed class RoomTaskQueue
{
    private readonly Dictionary<string, TaskQueue> _subQueues = [];
    private CancellationTokenSource? _cancellationTokenSource = new();
    private TaskQueue? _mainQueue;
    private uint _nextTaskId = 1;

    /// <summary>Receives a failed task's exception. Set it before the first task: each line copies it when it is made.</summary>
    public Action<Exception>? ExceptionHandler { get; set; }

    /// <summary>Whether any task is waiting or running, on the main line or a side line.</summary>
    public bool IsBusy => _mainQueue is { Items.Count: > 0 } || _subQueues.Values.Any(queue => queue.Items.Count > 0);

    public long Enqueue(IEnumerator ie, string? queueId = null) => Route(new TaskItem { IE = ie, QueueId = queueId });

    public long Enqueue(Action action, string? queueId = null) => Route(new TaskItem { Action = action, QueueId = queueId });

    /// <summary>Withdraws a task that has not started from every line.</summary>
    public void Remove(long taskId)
    {
        if (_mainQueue?.Items.Find(item => item.TaskId == taskId) is not { Running: false } item)
            return;
        item.Withdrawn = true;
        _mainQueue.Items.Remove(item);
        foreach (var queue in _subQueues.Values)
            queue.Items.Remove(item);
    }

    /// <summary>Cancels and empties every line; the queue is not used afterwards.</summary>
    public void Stop()
    {
        Debuger.Log("[RoomTaskQueue] Stop");
        try
        {
            ExceptionHandler = null;
            _cancellationTokenSource?.Cancel();
            _mainQueue?.Stop();
            foreach (var queue in _subQueues.Values)
                queue.Stop();
            _subQueues.Clear();
            _cancellationTokenSource?.Dispose();
            _cancellationTokenSource = null;
        }
        catch (Exception)
        {
            // Stopping is best effort: a half-stopped queue is dropped by its owner all the same.
        }
    }

    private long Route(TaskItem item)
    {
        item.TaskId = ++_nextTaskId;
        if (_cancellationTokenSource is null)
            return item.TaskId;

        if (string.IsNullOrEmpty(item.QueueId))
        {
            MainQueue().Enqueue(item);
            foreach (var queue in _subQueues.Values.ToArray())
            {
                if (queue.IsRunning)
                    queue.Enqueue(item);
            }
            return item.TaskId;
        }

        if (!_subQueues.TryGetValue(item.QueueId, out var sub))
            _subQueues[item.QueueId] = sub = NewQueue(item.QueueId);
        if (!sub.IsRunning && _mainQueue is { IsRunning: true } main)
            sub.InitQueue(main.Items.FindAll(static queued => string.IsNullOrEmpty(queued.QueueId)));
        sub.Enqueue(item);
        MainQueue().Enqueue(item);
        return item.TaskId;
    }

    private TaskQueue MainQueue() => _mainQueue ??= NewQueue(null);

    private TaskQueue NewQueue(string? queueId) => new(queueId, _cancellationTokenSource!, ExceptionHandler);

    /// <summary>One work item; the same object sits in every line that waits for it.</summary>
    private sealed class TaskItem
    {
        public IEnumerator? IE { get; init; }
        public Action? Action { get; init; }
        public string? QueueId { get; init; }
        public long TaskId { get; set; }
        public bool Running { get; set; }
        public bool Finished { get; set; }

        /// <summary>Lets a line that was already waiting for it move on.</summary>
        public bool Withdrawn { get; set; }
    }

    /// <summary>One line: it runs the tasks it owns and waits at the others until they have finished.</summary>
    private sealed class TaskQueue(string? queueId, CancellationTokenSource cancellation, Action<Exception>? exceptionHandler)
    {
        private CancellationTokenSource? _cancellationTokenSource = cancellation;
        private Action<Exception>? _exceptionHandler = exceptionHandler;

        public List<TaskItem> Items { get; } = [];
        public bool IsRunning { get; private set; }

        private Routine? _running;

        private bool Cancelled => _cancellationTokenSource is not { IsCancellationRequested: false };

        public void Enqueue(TaskItem item)
        {
            Items.Add(item);
            if (!IsRunning)
                MainLoop.Run(RunQueue());
        }

        public void InitQueue(List<TaskItem> items) => Items.AddRange(items);

        public void Stop()
        {
            // The task under way stops now, not at this line's next frame, so that nothing of it runs after a rebuild has begun.
            _running?.Stop();
            _running = null;
            try
            {
                _exceptionHandler = null;
                Items.Clear();
                _cancellationTokenSource?.Cancel();
                _cancellationTokenSource = null;
            }
            catch (Exception)
            {
                // Already disposed by the owner: nothing left to cancel.
            }
        }

        private bool Owns(TaskItem item) => (string.IsNullOrEmpty(item.QueueId) ? null : item.QueueId) == queueId;

        private IEnumerator RunQueue()
        {
            IsRunning = true;
            while (Items.Count > 0 && !Cancelled)
            {
                var head = Items[0];
                if (!Owns(head))
                {
                    yield return Wait.Until(() => head.Finished || head.Withdrawn || Cancelled);
                }
                else
                {
                    head.Running = true;
                    Exception? failure = null;
                    if (head.Action is { } action)
                    {
                        try
                        {
                            action();
                        }
                        catch (Exception e)
                        {
                            Log.Exception(e, "RoomTaskQueue");
                            failure = e;
                        }
                    }
                    else if (head.IE is { } ie)
                    {
                        // Its own routine, so that its failure can be told from this loop's and is logged once, by the engine.
                        var routine = _running = MainLoop.Run(ie);
                        yield return Wait.Until(() => routine.IsDone || Cancelled);
                        if (!routine.IsDone)
                            routine.Stop();
                        failure = routine.Error;
                    }

                    if (failure is not null)
                    {
                        if (!Cancelled)
                            _exceptionHandler?.Invoke(failure);
                        yield break;
                    }
                    head.Running = false;
                    head.Finished = true;
                }

                if (Items.Count > 0 && Items[0] == head)
                    Items.RemoveAt(0);
            }
            IsRunning = false;
        }
    }
}
