namespace PracticeServer;

/// <summary>A one-shot timer whose action runs as the server's writer.</summary>
internal sealed class ServerTimer : IDisposable
{
    // A manual clock fires a timer that is due now from inside CreateTimer, in the middle of the handler that set it.
    private static readonly TimeSpan ShortestDelay = TimeSpan.FromMilliseconds(1);

    private readonly HashSet<ServerTimer> _pending;
    private readonly ITimer _timer;

    public ServerTimer(Server server, HashSet<ServerTimer> pending, TimeSpan delay, Action action)
    {
        _pending = pending;
        pending.Add(this);
        var due = delay < ShortestDelay ? ShortestDelay : delay;
        _timer = server.Options.Clock.CreateTimer(_ => server.Write(Fire), null, due, Timeout.InfiniteTimeSpan);

        void Fire()
        {
            if (!pending.Contains(this))
                return;
            Dispose();
            server.Guard(action);
        }
    }

    public void Dispose()
    {
        _pending.Remove(this);
        _timer.Dispose();
    }
}
