namespace Engine;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>
    /// Attaches a component. On an active node of a stage it is created and enabled before this returns; on a destroyed node it is
    /// destroyed at once, without a hook.
    /// </summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component, _components.Count);
        return component;
    }

    /// <summary>The first component of this node that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Searches this node and then those below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        Subtree(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node._components.OfType<T>())];

    /// <summary>Searches this node and then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Attach(Component component, int index)
    {
        if (component.IsAttached)
            throw new InvalidOperationException($"{component} is attached already.");
        component.Node = this;
        // What is added to a destroyed node is gone as well, and as harmless.
        if (!IsAlive)
        {
            component.Die();
            return;
        }
        _components.Insert(index, component);
        component.Refresh();
    }

    internal void Detach(Component component) => _components.Remove(component);
}
