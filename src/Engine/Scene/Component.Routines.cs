using System.Collections;

namespace Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;
    private List<(string? Name, DelayedCall Call)>? _calls;
    private CancellationTokenSource? _lifetime;

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => IsAlive ? (_lifetime ??= new()).Token : new(canceled: true);

    /// <summary>
    /// Runs a routine at once up to its first wait. It ends when the node is deactivated or destroyed, and on such a node it does not
    /// start. See <see cref="Routine"/> for what it may yield. A <paramref name="name"/> lets <see cref="Stop(string)"/> find it.
    /// </summary>
    public Routine Run(IEnumerator steps, string? name = null)
    {
        var routine = new Routine(steps, this) { Name = name };
        if (!IsAlive || !Node.ActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        (_routines ??= []).RemoveAll(static r => r.IsDone);
        _routines.Add(routine);
        Node.Stage!.Scheduler.Start(routine);
        return routine;
    }

    /// <summary>Stops every routine of this component; delayed calls go on.</summary>
    public void StopAll()
    {
        if (_routines is not { } stopping)
            return;
        _routines = null;
        foreach (var routine in stopping)
            routine.Stop();
    }

    /// <summary>Stops this component's routines that were run under <paramref name="name"/>.</summary>
    public void Stop(string name)
    {
        foreach (var routine in _routines?.FindAll(r => r.Name == name) ?? [])
            routine.Stop();
    }

    /// <summary>Calls <paramref name="action"/> later, even while the node is inactive, unless the component is destroyed first.</summary>
    public DelayedCall After(float seconds, Action action, string? name = null) => Track(name, MainLoop.After(seconds, action, this));

    /// <summary>Calls <paramref name="action"/> repeatedly, first after <paramref name="firstAfter"/> (default: one interval).</summary>
    public DelayedCall Every(float interval, Action action, string? name = null, float? firstAfter = null) =>
        Track(name, MainLoop.Every(interval, action, this, firstAfter));

    /// <summary>Cancels the delayed calls of that name, or all of them.</summary>
    public void Cancel(string? name = null)
    {
        foreach (var entry in _calls ?? [])
        {
            if (name is null || entry.Name == name)
                entry.Call.Cancel();
        }
    }

    public bool IsPending(string name) => _calls?.Exists(entry => entry.Name == name && entry.Call.IsPending) ?? false;

    private DelayedCall Track(string? name, DelayedCall call)
    {
        (_calls ??= []).RemoveAll(static entry => !entry.Call.IsPending);
        _calls.Add((name, call));
        return call;
    }
}
