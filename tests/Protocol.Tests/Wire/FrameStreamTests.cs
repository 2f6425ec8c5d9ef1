/*
 * Tests Frame.ReadAsync on streams that deliver bytes in small pieces, stop early, or hold a bad
 * length or random data. Generated texts are encoded with Frame.Encode and read back through
 * PiecewiseStream, which limits how much a read returns. The reader must loop until a frame is
 * complete, stop exactly at its end, and report bad input as an IOException.
 */
using System.Buffers.Binary;
using CsCheck;

namespace Protocol.Tests.Wire;

/// <summary>Reading frames from a stream that hands out its bytes in arbitrary pieces.</summary>
public sealed class FrameStreamTests
{
    /// <summary>
    /// The wide characters take three bytes each in UTF-8, so byte and character counts differ and
    /// a piece can end inside a character. Letters and digits need no JSON escaping.
    /// </summary>
    private static readonly Gen<string> Texts = Gen.String[Gen.Char.AlphaNumeric, 0, 40]
        .Select(Gen.Char['\u4e00', '\u4fff'].Array[0, 3], (text, wide) => $"{{\"t\":\"{text}{new string(wide)}\"}}");

    [Fact]
    public void Any_split_or_joining_of_the_stream_decodes_alike() =>
        Texts.Array[1, 8].Select(Gen.Int[1, 64].Array[1, 20]).Sample((texts, pieces) =>
        {
            var bytes = texts.SelectMany(Frame.Encode).ToArray();
            using var stream = new PiecewiseStream(bytes, pieces);
            var read = texts.Select(_ => Frame.ReadAsync(stream).GetAwaiter().GetResult()).ToArray();
            Assert.Equal(texts, read);
            // Zero bytes left shows that the reader took exactly the frames and nothing beyond
            // them.
            Assert.Equal(0, stream.Read(new byte[1]));
        });

    [Fact]
    public void A_stream_cut_anywhere_inside_a_frame_fails_rather_than_waiting_or_delivering_part() =>
        Texts.Select(Gen.Int.Uniform).Sample((text, seed) =>
        {
            var frame = Frame.Encode(text);
            // The cast to uint keeps the remainder from being negative, so the cut runs from 0 to
            // Length - 1 and at least the last byte is missing. With seed -1 and 20 bytes it is
            // 4294967295 % 20 = 15.
            var cut = (int)((uint)seed % frame.Length);
            // Pieces of 3 split even the four-byte length over two reads.
            using var stream = new PiecewiseStream(frame[..cut], [3]);
            Assert.ThrowsAny<IOException>(() => Frame.ReadAsync(stream).GetAwaiter().GetResult());
        });

    /// <summary>
    /// The length counts its own four bytes, so 3 is already too small.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(Frame.MaxSize + 1)]
    [InlineData(int.MaxValue)]
    public async Task An_impossible_or_oversized_length_fails_before_anything_is_allocated(int length)
    {
        var header = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(header, length);
        using var stream = new MemoryStream(header);
        // ThrowsAsync wants exactly IOException. A derived type such as EndOfStreamException,
        // which ThrowsAny accepts in the cut test, would fail here.
        await Assert.ThrowsAsync<IOException>(() => Frame.ReadAsync(stream));
    }

    [Fact]
    public async Task A_frame_of_the_largest_allowed_size_is_read()
    {
        // Four bytes go to the length and eight to the characters of {"t":""}, so the frame comes
        // to exactly MaxSize.
        var text = $"{{\"t\":\"{new string('x', Frame.MaxSize - 4 - 8)}\"}}";
        using var stream = new MemoryStream(Frame.Encode(text));
        Assert.Equal(text.Length, (await Frame.ReadAsync(stream)).Length);
    }

    [Fact]
    public void Random_bytes_either_decode_to_a_message_or_fail() =>
        Gen.Byte.Array[0, 64].Sample(bytes =>
        {
            using var stream = new MemoryStream(bytes);
            try
            {
                // The result is dropped because any message, or null for a skipped push, is fine;
                // an exception other than IOException fails the sample.
                _ = ServerMessages.Parse(Frame.ReadAsync(stream).GetAwaiter().GetResult());
            }
            catch (IOException)
            {
            }
        });

    /// <summary>Gives out at most the next piece's size on each read, the way a socket does.</summary>
    private sealed class PiecewiseStream(byte[] bytes, int[] pieces) : MemoryStream(bytes)
    {
        private int _next;

        /// <summary>
        /// The four read overloads are all limited, so the reader may use whichever it likes. A
        /// base method can call another override and use up a further size, which only makes the
        /// read shorter.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, NextPiece()));

        public override int Read(Span<byte> buffer) => base.Read(buffer[..Math.Min(buffer.Length, NextPiece())]);

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            base.ReadAsync(buffer[..Math.Min(buffer.Length, NextPiece())], cancellationToken);

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            base.ReadAsync(buffer, offset, Math.Min(count, NextPiece()), cancellationToken);

        /// <summary>
        /// Sizes repeat from the start when they run out. They must be above zero, since a read of
        /// 0 bytes means the end of the stream.
        /// </summary>
        private int NextPiece() => pieces[_next++ % pieces.Length];
    }
}
