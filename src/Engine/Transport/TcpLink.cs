/*
 * Runs one TCP connection in the background: Open starts Run, which connects and then keeps a
 * reading and a writing loop going until either one fails. Send only queues a frame for the
 * writing loop, while decoded messages and the end reach the owner's callbacks through the stage.
 * Close cancels the one token that stops the connecting and both loops, and that also silences
 * callbacks still waiting. A link serves a single connection, since neither the token nor the
 * channel can be reopened.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Engine.Transport;

/// <summary>The background half of one connection. Everything that it learns is posted to the main loop.</summary>
[SuppressMessage("Reliability", "CA1001", Justification = "Cancelled, never disposed: work still running or posted reads its token after the end, and a source without a timer holds nothing to free.")]
internal sealed class TcpLink(Stage stage, IMessageCodec codec)
{
    private readonly CancellationTokenSource _closing = new();
    private readonly Channel<ReadOnlyMemory<byte>> _outgoing = Channel.CreateUnbounded<ReadOnlyMemory<byte>>();
    private Traffic.Link? _counters;
    private long _queued;
    /// <summary>
    /// Raised by the writing loop while the owner's side compares it, hence Interlocked; _queued is
    /// touched only by Send and IsDrained.
    /// </summary>
    private long _written;

    public required Action Opened { get; init; }
    public required Action<object> Received { get; init; }
    public required Action<Exception> Ended { get; init; }

    public void Open(string address)
    {
        stage.Traffic.Begin();
        _ = Task.Run(() => Run(address));
    }

    /// <summary>Whether every frame handed to <see cref="Send"/> has gone to the socket, so that its memory may be written again.</summary>
    public bool IsDrained => Interlocked.Read(ref _written) == _queued;

    public void Send(ReadOnlyMemory<byte> frame)
    {
        _counters?.CountSent();
        _queued++;
        _outgoing.Writer.TryWrite(frame);
    }

    public void Close() => _closing.Cancel();

    private async Task Run(string address)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            if (address.Split(':') is not [var host, var port, ..])
                throw new FormatException($"'{address}' names no port.");
            await socket.ConnectAsync(host, int.Parse(port, CultureInfo.InvariantCulture), _closing.Token);
            // Set before Opened is posted, so a Send made in answer to it finds its counters.
            _counters = stage.Traffic.Open(((IPEndPoint)socket.LocalEndPoint!).Port);
        }
        catch (Exception e)
        {
            Report(() => Ended(e));
            stage.Traffic.End();
            return;
        }

        Report(Opened);
        stage.Traffic.End();
        await using var stream = new NetworkStream(socket);
        // The outer await gives the loop that ended first, the inner one its exception, which the
        // loops return instead of throwing.
        var reason = await await Task.WhenAny(ReadAll(stream), WriteAll(stream));
        _outgoing.Writer.TryComplete();
        Report(() => Ended(reason));
        stage.Traffic.Close(_counters);
    }

    private async Task<Exception> ReadAll(Stream stream)
    {
        try
        {
            while (true)
            {
                if (await codec.Decode(stream, _closing.Token) is { } message)
                    Report(() => Received(message));
                // A frame that decodes to null is counted too, though nothing is reported.
                _counters!.CountReceived();
            }
        }
        catch (Exception e)
        {
            return e;
        }
    }

    private async Task<Exception> WriteAll(Stream stream)
    {
        try
        {
            while (true)
            {
                await stream.WriteAsync(await _outgoing.Reader.ReadAsync(_closing.Token), _closing.Token);
                // Counted only once the write completes: with 3 queued and 2 written, the link is
                // not drained and the third frame's memory is still needed.
                Interlocked.Increment(ref _written);
            }
        }
        catch (Exception e)
        {
            return e;
        }
    }

    // What was already queued when the owner closed the link must not reach the owner's next connection.
    private void Report(Action news) => stage.Post(() =>
    {
        if (!_closing.IsCancellationRequested)
            news();
    });
}
