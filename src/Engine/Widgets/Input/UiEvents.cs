namespace Engine.Widgets;

/// <summary>Finds the handlers of interface events and runs events on them.</summary>
public static class UiEvents
{
    /// <summary>The nearest node, from <paramref name="node"/> upwards, with a running <typeparamref name="T"/> that agrees.</summary>
    public static Node? FindHandler<T>(Node? node, Func<T, bool>? agrees = null) where T : class
    {
        while (node is not null && !HandlersOf<T>(node).Any(handler => agrees?.Invoke(handler) ?? true))
            node = node.Parent;
        return node;
    }

    /// <summary>Whether the node has a running <typeparamref name="T"/>; it makes nothing.</summary>
    public static bool Handles<T>(Node node) where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsRunning: true } and T)
                return true;
        }
        return false;
    }

    /// <summary>Runs an event on every running <typeparamref name="T"/> of the node. One that fails does not stop the others.</summary>
    public static void Send<T>(Node? node, Action<T> deliver) where T : class
    {
        if (node is null)
            return;
        foreach (var handler in HandlersOf<T>(node).ToArray())
            Log.Guard(() => deliver(handler), handler);
    }

    private static IEnumerable<T> HandlersOf<T>(Node node) => node.Components.Where(component => component.IsRunning).OfType<T>();
}
