namespace PracticeServer;

/// <summary>Lets areas hear of each other's doings. Delivery is immediate, and a failing listener does not stop the others.</summary>
public sealed class EventHub(Action<Action> guard)
{
    private readonly List<Delegate> _listeners = [];

    public void On<T>(Action<T> listener) => _listeners.Add(listener);

    public void Publish<T>(T happening)
    {
        foreach (var listener in _listeners.OfType<Action<T>>().ToArray())
            guard(() => listener(happening));
    }
}
