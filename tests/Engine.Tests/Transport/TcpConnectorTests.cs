using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Engine.Tests.Widgets;
using Engine.Transport;

namespace Engine.Tests.Transport;

/// <summary>A connector to a real socket on loopback, driven frame by frame.</summary>
[Collection(nameof(AllocationCounting))]
public sealed class TcpConnectorTests : WidgetTest
{
    [Fact]
    public void AFrameSentAgainAndAgainFromReusedMemoryAllocatesNothingOnTheMainThread()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var connector = new TcpConnector(new LengthCodec());
        Stage.Tick(0);
        connector.Connect($"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}", 30, _ => { });
        using var peer = listener.AcceptTcpClient();
        using var stream = peer.GetStream();
        TickUntil(() => connector.IsConnected);

        var frame = new byte[64];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        var received = new byte[frame.Length];
        var marks = new byte[55];
        Func<bool> sent = () => !connector.IsSending;
        void Beat(int i)
        {
            // Each beat is marked, so that the peer shows that every one arrived, in order and unchanged by the next.
            frame[10] = (byte)i;
            connector.SendFrame(frame);
            Tick();
            stream.ReadExactly(received);
            marks[i] = received[10];
            TickUntil(sent);
        }

        for (var i = 0; i < 5; i++)
            Beat(i);
        // Counted with the collector held, as the sockets' threads allocate beside the beats.
        Assert.Equal(0, AllocationCounting.BytesAllocatedBy(() =>
        {
            for (var i = 5; i < marks.Length; i++)
                Beat(i);
        }));
        Assert.Equal(Enumerable.Range(0, marks.Length).Select(i => (byte)i), marks);
    }

    private void TickUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                Assert.Fail("The connection did not get there in 30 s.");
            Thread.Yield();
            // Frames without game time: the socket's own thread answers in wall time, and ticking the clock on while waiting
            // would run the connect's time-out out before a loaded machine gets there.
            Stage.Tick(0);
        }
    }

    /// <summary>Frames that start with their length.</summary>
    private sealed class LengthCodec : IMessageCodec
    {
        public byte[] Encode(object message, out uint sequence) => throw new NotSupportedException();

        public async Task<object?> Decode(Stream stream, CancellationToken cancellation)
        {
            var header = new byte[4];
            await stream.ReadExactlyAsync(header, cancellation);
            var body = new byte[BinaryPrimitives.ReadInt32BigEndian(header) - header.Length];
            await stream.ReadExactlyAsync(body, cancellation);
            return body;
        }

        public uint? ReplyNumber(object message) => null;
    }
}
