using System.Reflection;

namespace Engine;

/// <summary>One running client: its scene tree, clock and services. One thread owns it and calls <see cref="Tick"/> each frame.</summary>
public sealed class Stage : IDisposable
{
    // Ambient rather than static, so that background work finds its stage and tests can run several side by side.
    private static readonly AsyncLocal<Stage?> Ambient = new();

    private readonly Dictionary<Type, object> _services = [];
    private readonly List<IStageSystem> _systems = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _unstarted = [];
    private readonly List<Component> _starting = [];
    private readonly List<Component> _deferred = [];
    private readonly List<Component> _fixed = [];
    private double _fixedTime;
    private readonly Queue<Action> _doomed = new();

    /// <summary>Makes the stage current. <paramref name="content"/> holds its templates and drawings.</summary>
    public Stage(IHost host, params IEnumerable<Assembly> content)
        : this(host, new Catalog(content))
    {
    }

    /// <summary>Makes the stage current, with a catalogue that may have started reading before the stage could be made.</summary>
    public Stage(IHost host, Catalog catalog)
    {
        Host = host;
        StartTimestamp = host.Clock.GetTimestamp();
        Catalog = catalog;
        Scheduler = new(this);
        Root = Node.CreateRoot(this);
        Scene = Root.AddChild(new("Scene"));
        Kept = Root.AddChild(new("Kept"));
        Ambient.Value = this;
        Root.Size = Graphics.Screen.Reference;
        Scene.FillParent();
        Kept.FillParent();
    }

    /// <summary>Raised for every log line, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Logged;

    public static Stage Current => Ambient.Value ?? throw new InvalidOperationException("No stage is running.");
    public static Stage? CurrentOrNull => Ambient.Value;

    public IHost Host { get; }
    public Catalog Catalog { get; }
    public Traffic Traffic { get; } = new();
    public Random Random { get; set; } = new();
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>The parent of <see cref="Scene"/> and <see cref="Kept"/>.</summary>
    public Node Root { get; }

    /// <summary>Holds everything that the next scene load destroys.</summary>
    public Node Scene { get; }

    /// <summary>Holds what outlives scene loads.</summary>
    public Node Kept { get; }

    /// <summary>The most that <see cref="TimeScale"/> takes.</summary>
    public const float MaxTimeScale = 100;

    public long Frame { get; private set; }

    /// <summary>The frame's length in game time: its real length times <see cref="TimeScale"/>.</summary>
    public float Delta { get; private set; }

    /// <summary>Game time since the stage began, on which waits, delayed calls and tweens run.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The length of a step of the fixed clock, in game time.</summary>
    public float FixedDelta
    {
        get;
        set => field = value > 0.001f ? value : 0.001f;
    } = 0.02f;

    /// <summary>The most game time that the fixed clock catches up in one frame, so that a long frame does not stall the next.</summary>
    public float MaxFixedCatchUp { get; set; } = 1 / 3f;

    public float UnscaledDelta { get; private set; }
    public double UnscaledElapsed { get; private set; }

    /// <summary>How much faster than real time the game runs, from 0 (stopped) to <see cref="MaxTimeScale"/>.</summary>
    public float TimeScale
    {
        get;
        set => field = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, MaxTimeScale);
    } = 1;
    public bool HasPostedWork => Scheduler.HasPosted;

    internal long StartTimestamp { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>This stage's one <typeparamref name="T"/>, made on first use and disposed with the stage.</summary>
    public T Service<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var known))
            return (T)known;

        var service = new T();
        _services.Add(typeof(T), service);
        if (service is IStageSystem system)
            _systems.Add(system);
        return service;
    }

    /// <summary>Hands work to the main loop from any thread.</summary>
    public void Post(Action action) => Scheduler.Post(action);

    /// <summary>Runs one frame that lasts <paramref name="delta"/> seconds.</summary>
    public void Tick(float delta)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Scheduler);
        (Frame, UnscaledDelta, UnscaledElapsed) = (Frame + 1, delta, UnscaledElapsed + delta);
        (Delta, Elapsed) = (delta * TimeScale, Elapsed + delta * TimeScale);

        EachSystem(static (system, _) => system.BeginFrame());
        Scheduler.RunPosted();
        RunFixedSteps();
        EachComponent(static c => c.Update());
        Scheduler.RunCalls();
        Scheduler.RunRoutines(endOfFrame: false);
        EachSystem(static (system, seconds) => system.Animate(seconds));
        EachComponent(static c => c.LateUpdate(), lateInFrame: true);
        Scheduler.RunRoutines(endOfFrame: true);
        while (_doomed.TryDequeue(out var destroy))
            destroy();
        _components.RemoveAll(static c => !(c.Listed = c.IsRunning));
        _fixed.RemoveAll(static c => !(c.FixedListed = c.IsRunning));
        EachSystem(static (system, _) => system.EndFrame());

        SynchronizationContext.SetSynchronizationContext(outer);
    }

    public void SetPaused(bool paused) => Post(() => EachComponent(c => c.Pause(paused)));

    public void SetFocused(bool focused) => Post(() => EachComponent(c => c.Focus(focused)));

    /// <summary>Tells the components that the program ends, then destroys them and the services.</summary>
    public void Dispose()
    {
        foreach (var component in _components.FindAll(static c => c.IsRunning))
            component.Quit();
        Scene.DestroyNow();
        Kept.DestroyNow();
        foreach (var service in _services.Values.OfType<IDisposable>().ToArray())
            service.Dispose();
        // What the stage saved, the quitting components last, is on disk once it is gone.
        Storage.WriteBehind.Flush();
    }

    internal void Enlist(Component component)
    {
        if (!component.Started)
            _unstarted.Add(component);
        if (!component.Listed)
            _components.Add(component);
        component.Listed = true;
        if (!component.FixedListed && component.HasFixedUpdate)
            _fixed.Add(component);
        component.FixedListed |= component.HasFixedUpdate;
    }

    internal void DestroyLater(Action destroy, float delay)
    {
        if (delay > 0)
            Scheduler.Add(new(() => _doomed.Enqueue(destroy), Elapsed + delay, interval: null, owner: null));
        else
            _doomed.Enqueue(destroy);
    }

    internal bool Report(LogEntry entry)
    {
        var listeners = Logged;
        listeners?.Invoke(entry);
        return listeners is not null;
    }

    private void EachComponent(Action<Component> hook, bool lateInFrame = false)
    {
        StartFresh(lateInFrame);
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            if (_components[i] is { IsRunning: true, Started: true } component)
                hook(component);
        }
    }

    // Those that a start enables start in the same round, in their own order after the rest.
    private void StartFresh(bool lateInFrame = false)
    {
        while (_unstarted.Count > 0)
        {
            _starting.AddRange(_unstarted);
            _unstarted.Clear();
            SortByStartOrder(_starting);
            foreach (var fresh in _starting)
            {
                if (lateInFrame && fresh.StartsInNextFrame)
                    _deferred.Add(fresh);
                else if (fresh is { IsRunning: true, Started: false, IsLeaving: false })
                    fresh.Start();
            }
            _starting.Clear();
        }
        _unstarted.AddRange(_deferred);
        _deferred.Clear();
    }

    // Stable, so that equal orders keep the order of enabling; the list is short and usually sorted already.
    private static void SortByStartOrder(List<Component> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            for (; j >= 0 && list[j].StartOrder > item.StartOrder; j--)
                list[j + 1] = list[j];
            list[j + 1] = item;
        }
    }

    private void RunFixedSteps()
    {
        _fixedTime = Math.Min(_fixedTime + Delta, Math.Max(MaxFixedCatchUp, FixedDelta));
        if (_fixedTime < FixedDelta - Time.Tolerance)
            return;

        StartFresh();
        while (_fixedTime >= FixedDelta - Time.Tolerance)
        {
            _fixedTime -= FixedDelta;
            for (int i = 0, count = _fixed.Count; i < count; i++)
            {
                if (_fixed[i] is { IsRunning: true, Started: true } component)
                    component.FixedUpdate();
            }
            EachSystem(static (system, step) => system.FixedStep(step), FixedDelta);
        }
    }

    private void EachSystem(Action<IStageSystem, float> phase, float? seconds = null)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            try
            {
                phase(_systems[i], seconds ?? (_systems[i].FollowsTimeScale ? Delta : UnscaledDelta));
            }
            catch (Exception e)
            {
                Log.Exception(e, _systems[i]);
            }
        }
    }
}
