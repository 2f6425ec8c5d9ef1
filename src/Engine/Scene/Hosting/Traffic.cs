namespace Engine;

/// <summary>
/// What a stage has on the wire. A driver with a manual clock compares it with the server's counts, and moves time only when nothing is
/// under way. A transport posts a result to the main loop first and counts it afterwards.
/// </summary>
public sealed class Traffic
{
    private readonly List<Link> _links = [];
    private int _pending;

    /// <summary>
    /// Raised on the thread that counted, after each step towards quiet: a result posted, a connection opened or closed, a frame read.
    /// A driver that waits for quiet wakes on it rather than looking again and again.
    /// </summary>
    public event Action? Changed;

    /// <summary>Connects, HTTP requests and other background work whose result has not been posted yet.</summary>
    public int Pending => Volatile.Read(ref _pending);

    /// <summary>The open connections.</summary>
    public Link[] Links
    {
        get
        {
            lock (_links)
                return [.. _links];
        }
    }

    public void Begin() => Interlocked.Increment(ref _pending);

    public void End()
    {
        Interlocked.Decrement(ref _pending);
        Changed?.Invoke();
    }

    public Link Open(int localPort)
    {
        var link = new Link(localPort, OnChanged);
        lock (_links)
            _links.Add(link);
        Changed?.Invoke();
        return link;
    }

    public void Close(Link link)
    {
        lock (_links)
            _links.Remove(link);
        Changed?.Invoke();
    }

    private void OnChanged() => Changed?.Invoke();

    /// <summary>One connection, which the server knows by the same port.</summary>
    public sealed class Link(int localPort, Action? changed = null)
    {
        private long _sent;
        private long _received;

        public int LocalPort => localPort;
        public long FramesSent => Interlocked.Read(ref _sent);
        public long FramesReceived => Interlocked.Read(ref _received);

        /// <summary>Called when a frame is queued, before it is written.</summary>
        public void CountSent() => Interlocked.Increment(ref _sent);

        public void CountReceived()
        {
            Interlocked.Increment(ref _received);
            changed?.Invoke();
        }
    }
}
