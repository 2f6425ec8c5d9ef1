/*
 * Checks the numbering, the bytes and the memory use of the message encoder. Requests, heartbeats
 * and unnumbered one-way messages draw on one counter per encoder, so the tests encode a message
 * before and after the one they study and compare the numbers. The heartbeat has its own path that
 * makes no garbage, and must still match the serializer byte for byte.
 */
using Game.Net;
using Game.Net.Transmission.Common;

namespace Game.Tests.Net;

public sealed class DefaultEncoderTests : ClientTest
{
    /// <summary>
    /// The 4567 ticks of 100 ns follow the 123 ms, so the fraction is .1234567 and all seven digits
    /// of the "O" format are put to use.
    /// </summary>
    private static readonly DateTimeOffset Now = new DateTimeOffset(2026, 12, 29, 11, 40, 5, 123, TimeSpan.Zero).AddTicks(4567);

    [Theory]
    [InlineData("android", "1.2.3")]
    [InlineData(null, null)]
    public void A_heartbeat_is_the_ping_request_that_the_serializer_writes_numbered_in_turn(string? platform, string? version)
    {
        var codec = new DefaultEncoder();
        codec.Encode(new ClientToServerMessage { Type = ClientCmdType.LOGIN, Data = new ReqLogin() }, out var before);

        var beat = codec.EncodeHeartbeat(platform, version, Now, reuse: true, out var number).ToArray();

        var ping = new ClientToServerMessage
        {
            P = platform,
            V = version,
            Seq = $"{before + 1}",
            Type = ClientCmdType.PING_V2,
            Timestamp = Now.UtcDateTime.ToString("O"),
            Data = new ResPing(),
        };
        Assert.Equal(Protocol.Frame.Encode(JsonUtil.ToJson(ping)), beat);
        Assert.Equal(before + 1, number);
        codec.Encode(new ClientToServerMessage { Type = ClientCmdType.LOGOUT, Data = new ResLogout() }, out var after);
        Assert.Equal(before + 2, after);
    }

    /// <summary>
    /// The login sent first takes number 1, so the message under test gets 2, even in place of a
    /// given "99". Only a one-way message with a sequence that is neither null nor empty keeps it,
    /// and then reports 0.
    /// </summary>
    [Theory]
    [InlineData(true, "99", "2", 2u)]
    [InlineData(true, null, "2", 2u)]
    [InlineData(false, null, "2", 2u)]
    [InlineData(false, "", "2", 2u)]
    [InlineData(false, "5f0c6a52-8f52-4a52-9d0e-6c1f2f0e8a10", "5f0c6a52-8f52-4a52-9d0e-6c1f2f0e8a10", 0u)]
    public void A_request_always_takes_the_next_number_and_a_one_way_message_keeps_a_sequence_it_was_given(
        bool request, string? given, string sent, uint numbered)
    {
        var codec = new DefaultEncoder();
        codec.Encode(new ClientToServerMessage { Type = ClientCmdType.LOGIN }, out _);
        ClientEnvelope message = request ? new ClientToServerMessage() : new ClientToServerMessageNotify();
        (message.Type, message.Seq) = (RoomCmdType.JOIN_ROOM, given);

        var frame = codec.Encode(message, out var sequence);

        var json = JsonNode.Parse(frame.AsSpan(Protocol.Frame.HeaderSize))!;
        Assert.Equal((sent, numbered), ($"{json["seq"]}", sequence));
        // A kept sequence uses up no number, so the logout gets 2 after it and 3 otherwise.
        codec.Encode(new ClientToServerMessage { Type = ClientCmdType.LOGOUT }, out var next);
        Assert.Equal(numbered == 0 ? 2u : 3u, next);
    }

    [Fact]
    public void A_beat_makes_nothing_and_a_frame_still_on_its_way_is_not_written_over()
    {
        var codec = new DefaultEncoder();
        var logging = Debuger.EnableLog;
        // Log lines would allocate and spoil the count; the switch is global, so the finally block
        // puts it back.
        Debuger.EnableLog = false;
        try
        {
            // The runtime counts per thread, so the beats have to be encoded on this one, and the
            // encoder is made before the reading.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            codec.EncodeHeartbeat("android", "1.2.3", Now, reuse: true, out _);
            var sent = codec.EncodeHeartbeat("android", "1.2.3", Now, reuse: true, out _);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

            // A second ping while the first is on its way takes the spare memory, still making nothing; a third makes new memory.
            var onItsWay = sent.ToArray();
            // Read again because the copy just taken with ToArray allocated memory itself.
            allocated = GC.GetAllocatedBytesForCurrentThread();
            var next = codec.EncodeHeartbeat("android", "1.2.3", Now.AddSeconds(5), reuse: false, out _);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
            var alsoOnItsWay = next.ToArray();
            var third = codec.EncodeHeartbeat("android", "1.2.3", Now.AddSeconds(10), reuse: false, out _);
            Assert.Equal(onItsWay, sent.ToArray());
            Assert.Equal(alsoOnItsWay, next.ToArray());
            // The beats differ in number and time, so the two equalities above could not hold by
            // chance if memory had been written over.
            Assert.NotEqual(onItsWay, next.ToArray());
            Assert.NotEqual(alsoOnItsWay, third.ToArray());
        }
        finally
        {
            Debuger.EnableLog = logging;
        }
    }
}
