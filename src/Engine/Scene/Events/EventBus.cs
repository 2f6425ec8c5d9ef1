namespace Engine;

/// <summary>Delivers event records to the listeners of their type, at once. Listeners may raise, subscribe and leave meanwhile.</summary>
public static class EventBus
{
    /// <summary>Subscribing twice has no effect. A destroyed component's listeners are dropped by themselves.</summary>
    public static void Subscribe<T>(Action<T> listener)
    {
        var channel = Stage.Current.Service<Channel<T>>();
        if (!channel.Listeners.Contains(listener))
            channel.Listeners = [.. channel.Listeners.Where(IsAlive), listener];
    }

    public static void Unsubscribe<T>(Action<T> listener)
    {
        var channel = Stage.Current.Service<Channel<T>>();
        channel.Listeners = Array.FindAll(channel.Listeners, other => other != listener);
    }

    public static void Raise<T>(T record)
    {
        var channel = Stage.Current.Service<Channel<T>>();
        foreach (var listener in channel.Listeners)
        {
            try
            {
                if (IsAlive(listener) && channel.Listeners.Contains(listener))
                    listener(record);
            }
            catch (Exception e)
            {
                Log.Exception(e, listener.Target);
            }
        }
    }

    private static bool IsAlive<T>(Action<T> listener) => listener.Target is not ILiving { IsAlive: false };

    private sealed class Channel<T>
    {
        public Action<T>[] Listeners { get; set; } = [];
    }
}
