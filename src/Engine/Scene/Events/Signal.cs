namespace Engine;

/// <summary>An event that keeps the actions bound by a template apart from the listeners that code adds later.</summary>
public abstract class SignalBase<TAction> : ICopiedWithNode where TAction : Delegate
{
    private TAction[] _bound = [];

    [NotCopied]
    private TAction[] _added = [];

    public bool HasListeners => _bound.Length + _added.Length > 0;

    /// <summary>
    /// A snapshot, so listeners may be added and removed during delivery: the lists are replaced rather than changed, so the two
    /// taken together are one without being copied into one.
    /// </summary>
    protected (TAction[] Bound, TAction[] Added) Listeners => (_bound, _added);

    /// <summary>Binds an action for good: <see cref="Clear"/> leaves it, and a copy of the node has it too.</summary>
    public void Bind(TAction? action)
    {
        if (action is not null)
            _bound = [.. _bound, action];
    }

    public void Add(TAction listener) => _added = [.. _added, listener];

    public void Remove(TAction listener) => _added = Array.FindAll(_added, other => !other.Equals(listener));

    /// <summary>Removes the listeners added by code.</summary>
    public void Clear() => _added = [];

    /// <summary>Replaces the listeners added by code.</summary>
    public void Set(TAction listener) => _added = [listener];
}

/// <inheritdoc />
public sealed class Signal : SignalBase<Action>
{
    public void Invoke()
    {
        var (bound, added) = Listeners;
        foreach (var listener in bound)
            listener();
        foreach (var listener in added)
            listener();
    }
}

/// <inheritdoc />
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value)
    {
        var (bound, added) = Listeners;
        foreach (var listener in bound)
            listener(value);
        foreach (var listener in added)
            listener(value);
    }
}
