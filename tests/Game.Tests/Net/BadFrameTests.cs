/*
 * Sends frames from a scripted peer to the socket client and counts connects, disconnects and
 * delivered Pongs with handlers that the constructor hooks up. The random test spends one
 * connection on each bad frame, so every sample after the first begins with the reconnect that the
 * one before it caused. The other test shows that a good frame in pieces does no such harm.
 */
using System.Buffers.Binary;
using CsCheck;
using Game.Net;

namespace Game.Tests.Net;

/// <summary>A peer that sends frames no server should: each one costs the connection at once, and the client comes back.</summary>
public sealed class BadFrameTests : ClientTest
{
    private readonly ScriptedPeer _peer = new();
    private int _connected, _disconnected, _delivered;

    public BadFrameTests()
    {
        NetClient.OnConnected += CountConnected;
        NetClient.OnDisconnect += CountDisconnected;
        NetClient.Instance.Init(GlobalVariable.Channel, "1.0.0");
        NetClient.Instance.RegisterCmdCallback(ClientCmdType.PONG, _ => _delivered++);
    }

    /// <summary>
    /// The length counts its own four bytes, so 10 bytes of payload are announced as 14 and
    /// anything under 4 is impossible. The last kind cuts a good frame short: its JSON alone has 25
    /// bytes, so 20 never complete it, and the peer must close to make the cut final.
    /// </summary>
    private static Gen<(byte[] Bytes, bool Close)> BadFrames { get; } = Gen.OneOf(
        Gen.Byte.Array[1, 48].Where(IsNoJsonObject).Select(payload => (Framed(payload.Length + 4, payload), false)),
        Gen.Int[Protocol.Frame.MaxSize + 1, int.MaxValue].Select(length => (Framed(length, []), false)),
        Gen.Int[int.MinValue, 3].Select(length => (Framed(length, []), false)),
        Gen.Int[0, 20].Select(cut => (Protocol.Frame.Encode("""{"type":"Pong","data":{}}""")[..cut], true)));

    [Fact]
    public void Random_truncated_and_oversized_frames_drop_the_connection_and_it_reconnects()
    {
        NetClient.Instance.Connect(_peer.Address);
        // Runs on one thread because the samples share the client, the peer and the counters.
        BadFrames.Sample(frame =>
        {
            // Goals are set from the counts so far: the first sample waits for connection 1, the
            // second for connection 2.
            var (connections, drops) = (_connected + 1, _disconnected);
            RunUntil(() => _connected == connections && _peer.Pending, 3);
            _peer.Accept();
            _peer.Write(frame.Bytes);
            if (frame.Close)
                _peer.CloseLast();

            // The frame itself ends the connection, in whatever real time the machine takes to read it; the frame after that hears
            // of it, well inside the heartbeat's five seconds of the client's time.
            _peer.AwaitDropped(Stage);
            RunUntil(() => _disconnected > drops, 1);
        }, iter: 40, threads: 1);

        Assert.Equal(0, _delivered);
    }

    [Fact]
    public void A_good_frame_split_across_writes_is_delivered_once()
    {
        NetClient.Instance.Connect(_peer.Address);
        RunUntil(() => _connected == 1 && _peer.Pending, 3);
        _peer.Accept();

        _peer.SendInPieces("""{"type":"Pong","data":{}}""", 3);

        RunUntil(() => _delivered == 1, 2);
        Assert.Equal(1, _connected);
    }

    protected override void AwaitWork()
    {
        _peer.AwaitDelivered(Stage);
        base.AwaitWork();
    }

    public override void Dispose()
    {
        NetClient.OnConnected -= CountConnected;
        NetClient.OnDisconnect -= CountDisconnected;
        base.Dispose();
        _peer.Dispose();
    }

    /// <summary>
    /// Writes the length as given, big-endian, even where it doesn't fit the payload, which is how
    /// the impossible sizes are made.
    /// </summary>
    private static byte[] Framed(int length, byte[] payload)
    {
        var frame = new byte[4 + payload.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, length);
        payload.CopyTo(frame, 4);
        return frame;
    }

    private static bool IsNoJsonObject(byte[] payload) =>
        JsonUtil.FromJson<JsonObject>(System.Text.Encoding.UTF8.GetString(payload)) is null;

    private void CountConnected() => _connected++;

    private void CountDisconnected() => _disconnected++;
}
