namespace Engine.Transport;

/// <summary>A TCP client that matches replies to requests. It is used on the main thread, and its time-outs follow the stage's clock.</summary>
public sealed class TcpConnector(IMessageCodec codec) : IDisposable
{
    private readonly Dictionary<uint, (Action<object?> Answer, DelayedCall? Timeout)> _waiting = [];
    private TcpLink? _link;
    private Action<Exception?>? _connecting;
    private DelayedCall? _watchdog;
    private DelayedCall? _silence;
    private Action? _raiseIdle;
    private bool _heard;

    /// <summary>Raised when an attempt begins, succeeds or fails and when the connection ends, with whether it is up.</summary>
    public event Action<bool>? ConnectionChanged;

    /// <summary>Raised for every message that answers no request.</summary>
    public event Action<object>? Pushed;

    /// <summary>Raised when the first message of a connection has been read, before it is handled: the peer is there.</summary>
    public event Action? Heard;

    /// <summary>Raised at the end of every <see cref="IdleSeconds"/> in which nothing was read.</summary>
    public event Action? ReaderIdle;

    public float? IdleSeconds { get; init; }
    public bool IsConnected { get; private set; }

    /// <summary>Whether anything has been read on the connection that is up; an open socket alone says nothing of its peer.</summary>
    public bool IsAnswered => IsConnected && _heard;

    /// <summary>Messages read since this connector was made, over all its connections.</summary>
    public long MessagesRead { get; private set; }

    /// <summary>Whether frames given to <see cref="SendFrame"/> may still be on their way to the socket.</summary>
    public bool IsSending => _link is { IsDrained: false };

    /// <summary>Connects to "host:port". <paramref name="done"/> gets the failure, or null.</summary>
    public void Connect(string address, float timeoutSeconds, Action<Exception?> done)
    {
        Disconnect();
        _connecting = done;
        _link = new(Stage.Current, codec) { Opened = OnOpened, Received = OnReceived, Ended = End };
        _watchdog = MainLoop.After(timeoutSeconds, () => End(new TimeoutException($"{address} did not accept in time.")));
        _link.Open(address);
        Announce();
    }

    public void Disconnect()
    {
        if (_link is not null)
            End(new OperationCanceledException("The connection was closed."));
    }

    /// <summary>Sends a message that waits for nothing, and gives its number.</summary>
    /// <exception cref="IOException">The connection is down, or the codec refuses the message.</exception>
    public uint Send(object message)
    {
        if (!IsConnected)
            throw new IOException("The connection is down.");
        _link!.Send(codec.Encode(message, out var sequence));
        return sequence;
    }

    /// <summary>
    /// Sends a frame that the caller has encoded, for a message sent so often that it reuses its memory: the memory must not change
    /// until <see cref="IsSending"/> is false. Its reply, if any, goes nowhere.
    /// </summary>
    /// <exception cref="IOException">The connection is down.</exception>
    public void SendFrame(ReadOnlyMemory<byte> frame)
    {
        if (!IsConnected)
            throw new IOException("The connection is down.");
        _link!.Send(frame);
    }

    /// <summary>Sends a request. <paramref name="answer"/> gets the reply, or null once the time is up, even if the connection drops.</summary>
    public void Request(object message, float timeoutSeconds, Action<object?> answer)
    {
        var sequence = Send(message);
        _waiting[sequence] = (answer, MainLoop.After(timeoutSeconds, () => Answer(sequence, null)));
    }

    /// <summary>
    /// Sends a request that is made so often that it reuses its memory (see <see cref="SendFrame"/>) and its answer: the frame is
    /// numbered <paramref name="sequence"/>, and <paramref name="answer"/> gets its reply. The caller keeps the time and
    /// <see cref="Abandon"/>s a request that has waited too long.
    /// </summary>
    /// <exception cref="IOException">The connection is down.</exception>
    public void RequestFrame(ReadOnlyMemory<byte> frame, uint sequence, Action<object?> answer)
    {
        SendFrame(frame);
        _waiting[sequence] = (answer, null);
    }

    /// <summary>Stops waiting for the reply to request <paramref name="sequence"/>; false when it was not awaited.</summary>
    public bool Abandon(uint sequence) => _waiting.Remove(sequence);

    /// <summary>Drops the connection without telling anyone.</summary>
    public void Dispose()
    {
        (ConnectionChanged, _connecting) = (null, null);
        Disconnect();
        foreach (var request in _waiting.Values)
            request.Timeout?.Cancel();
        _waiting.Clear();
    }

    private void OnOpened()
    {
        _watchdog?.Cancel();
        (IsConnected, _heard) = (true, false);
        WatchForSilence();
        Settle(null);
    }

    private void End(Exception reason)
    {
        _link?.Close();
        _watchdog?.Cancel();
        _silence?.Cancel();
        (_link, IsConnected) = (null, false);
        Settle(reason);
    }

    private void Settle(Exception? failure)
    {
        var done = _connecting;
        _connecting = null;
        Announce();
        done?.Invoke(failure);
    }

    private void Announce() => Log.Guard(() => ConnectionChanged?.Invoke(IsConnected), this);

    private void OnReceived(object message)
    {
        MessagesRead++;
        WatchForSilence();
        if (!_heard)
        {
            _heard = true;
            Log.Guard(() => Heard?.Invoke(), this);
        }
        if (codec.ReplyNumber(message) is { } sequence)
            Answer(sequence, message);
        else
            Pushed?.Invoke(message);
    }

    private void Answer(uint sequence, object? reply)
    {
        if (!_waiting.Remove(sequence, out var request))
            return;
        request.Timeout?.Cancel();
        request.Answer(reply);
    }

    /// <summary>
    /// Starts the silence over; every message read does, so the one repeating call is moved on rather than made anew, and a long
    /// silence raises the event once an interval without making anything either.
    /// </summary>
    private void WatchForSilence()
    {
        if (IdleSeconds is not { } seconds)
            return;
        if (_silence is { IsPending: true })
            _silence.Postpone(Stage.Current.Elapsed + seconds);
        else
            _silence = MainLoop.Every(seconds, _raiseIdle ??= () => ReaderIdle?.Invoke());
    }
}
