using System.Collections.Concurrent;

namespace Engine;

/// <summary>A stage's posted work, delayed calls and routines. It is also the synchronisation context of the main loop.</summary>
internal sealed class Scheduler(Stage stage) : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<DelayedCall> _calls = [];
    private readonly List<Routine> _routines = [];

    public bool HasPosted => !_posted.IsEmpty;

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    public void Post(Action action) => _posted.Enqueue(action);

    public DelayedCall Add(DelayedCall call)
    {
        _calls.Add(call);
        return call;
    }

    public Routine Start(Routine routine)
    {
        routine.Advance(stage, endOfFrame: false);
        if (!routine.IsDone)
            _routines.Add(routine);
        return routine;
    }

    // What is posted meanwhile waits for the next frame, so work that re-posts itself cannot stall this one.
    public void RunPosted()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            Log.Guard(action);
    }

    public void RunCalls()
    {
        for (int i = 0, count = _calls.Count; i < count; i++)
            _calls[i].Advance(stage.Elapsed);
        _calls.RemoveAll(static call => !call.IsPending);
    }

    public void RunRoutines(bool endOfFrame)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Advance(stage, endOfFrame);
        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
