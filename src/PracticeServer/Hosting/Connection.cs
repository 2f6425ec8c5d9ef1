using System.Threading.Channels;

namespace PracticeServer;

/// <summary>One client's socket. Sending only queues, so the writer never waits for a slow peer.</summary>
public sealed class Connection
{
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly Action _abort;

    internal Connection(int remotePort, Action abort)
    {
        RemotePort = remotePort;
        _abort = abort;
    }

    public int RemotePort { get; }

    /// <summary>Who has signed in on it, if anyone.</summary>
    public Account? Account { get; internal set; }

    /// <summary>Counted once the frame's replies are queued.</summary>
    public long FramesHandled { get; internal set; }

    /// <summary>Counted when a frame is queued, before it is written.</summary>
    public long FramesSent { get; private set; }

    public bool IsOpen { get; private set; } = true;

    public void Send(string json)
    {
        if (_outbox.Writer.TryWrite(Frame.Encode(json)))
            FramesSent++;
    }

    internal IAsyncEnumerable<byte[]> Outgoing => _outbox.Reader.ReadAllAsync();

    /// <summary>The texts queued so far and not yet written, which leave the queue; for a connection without a socket.</summary>
    public List<string> TakeQueued()
    {
        List<string> texts = [];
        while (_outbox.Reader.TryRead(out var frame))
            texts.Add(System.Text.Encoding.UTF8.GetString(frame, Frame.HeaderSize, frame.Length - Frame.HeaderSize));
        return texts;
    }

    /// <summary>Ends the connection; <paramref name="afterSending"/> lets what is queued leave first, and the peer then sees the end.</summary>
    internal void Close(bool afterSending = false)
    {
        IsOpen = false;
        _outbox.Writer.TryComplete();
        if (!afterSending)
            _abort();
    }
}
