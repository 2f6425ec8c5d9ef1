using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Behaviour attached to a node. Its hooks run in the order create, enable, start, update, disable, destroy; an exception in one is
/// logged and the frame goes on.
/// </summary>
public abstract partial class Component : ILiving
{
    private static readonly ConcurrentDictionary<Type, bool> FixedHooks = new();

    private bool _enabled = true;
    private bool _created;
    private bool _dying;

    public Node Node { get; internal set; } = null!;
    public string Name => Node.Name;
    public bool IsAlive { get; private set; } = true;

    /// <summary>True between the enable and disable hooks.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>
    /// Among the components that start in the same frame, those with a lower order start first; equal orders start in the order
    /// they were enabled. Set it before the component starts, in its constructor or template.
    /// </summary>
    public int StartOrder { get; set; }

    /// <summary>
    /// A component made during a frame starts before that frame's late updates; with this set it starts in the next frame instead,
    /// once what the frame destroyed has gone, as an effect must that takes over from one destroyed in the same frame.
    /// </summary>
    public bool StartsInNextFrame { get; set; }

    internal bool IsAttached => Node is not null;
    internal bool Started { get; private set; }
    internal bool Listed { get; set; }
    internal bool FixedListed { get; set; }

    /// <summary>Whether its node is to be destroyed at the end of this frame, so that it never starts.</summary>
    internal bool IsLeaving => Node.IsLeaving;

    public T? Get<T>() where T : class => Node.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Node.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => Node.GetAllInChildren<T>(includeInactive);

    public T? GetInParents<T>() where T : class => Node.GetInParents<T>();

    /// <summary>Destroys this component alone at the end of the frame; its node stays.</summary>
    public void Remove()
    {
        if (Node.Stage is { } stage)
            stage.DestroyLater(RemoveNow, 0);
        else
            RemoveNow();
    }

    public void RemoveNow()
    {
        Die();
        Node.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    /// <summary>Runs once, when the node is first active on a stage; the template's fields are set by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update, so after whoever made the component has set it up.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs at every step of the fixed clock, before the bodies move; a frame may hold none, one or several.</summary>
    protected virtual void OnFixedUpdate() { }

    /// <summary>Runs after every update, routine and tween of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>The node's size or pivot changed.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>A child was added, removed, reordered or switched.</summary>
    protected internal virtual void OnChildrenChanged() { }

    protected internal virtual void OnParentChanged() { }

    internal void Refresh()
    {
        if (!IsAttached)
            return;
        if (Node.ActiveInScene && !_created && !_dying)
        {
            _created = true;
            Guarded(static c => c.OnCreate());
        }
        if (!Node.ActiveInScene)
            StopAll();

        var running = Node.ActiveInScene && _enabled && !_dying;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Node.Stage!.Enlist(this);
        Guarded(running ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void Start()
    {
        Started = true;
        Guarded(static c => c.OnStart());
    }

    internal void Update() => Guarded(static c => c.OnUpdate());

    internal void FixedUpdate() => Guarded(static c => c.OnFixedUpdate());

    /// <summary>Whether the component's type has a fixed-step hook, so that only those are called at every step.</summary>
    internal bool HasFixedUpdate => FixedHooks.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(OnFixedUpdate), BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component));

    internal void LateUpdate() => Guarded(static c => c.OnLateUpdate());

    internal void Pause(bool paused) => Guarded(c => c.OnPause(paused));

    internal void Focus(bool focused) => Guarded(c => c.OnFocus(focused));

    internal void Quit() => Guarded(static c => c.OnQuit());

    internal void Die()
    {
        if (_dying)
            return;
        _dying = true;
        Refresh();
        if (_created)
            Guarded(static c => c.OnDestroy());
        IsAlive = false;
        StopAll();
        Log.Guard(() => _lifetime?.Cancel());
    }

    internal void Guarded(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
