/*
 * Checks how FrameAssembler turns a byte stream, cut at any point, back into texts. Tests build
 * frames with ServerFrameWriter, where Encode takes a text and Frame wraps a raw payload with a
 * chosen flag, then Append the bytes and Drain the results. A frame starts with the marker AA BB
 * and has a seven-byte header whose last byte is the compression flag. Damaged input must cost
 * only itself: it is counted in BadFrames and the next good frame still arrives, which is why many
 * cases end with a "good" frame.
 */
using System.Text;
using LocalServer.Game;
using Velkor;
using Velkor.Quill;

namespace Game.Tests.Net;

public class FrameAssemblerTests
{
    /// <summary>
    /// Stops at the first false from TryNext, so a partly received frame stays in the assembler for
    /// a later Append.
    /// </summary>
    private static List<string> Drain(FrameAssembler assembler)
    {
        var texts = new List<string>();
        while (assembler.TryNext(out var text))
        {
            texts.Add(text);
        }

        return texts;
    }

    private static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>
    /// Gives the bare zlib payload without a frame header, so that a test can damage it before
    /// Frame wraps it.
    /// </summary>
    private static byte[] Zlib(string text) => ServerFrameWriter.Compress(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void Two_frames_in_one_read_both_arrive_in_order()
    {
        var assembler = new FrameAssembler();
        assembler.Append(Concat(ServerFrameWriter.Encode("first"), ServerFrameWriter.Encode("second")));

        Assert.Equal(["first", "second"], Drain(assembler));
        // Zero here shows that both frames were consumed whole, with no stray bytes left to be
        // taken for the start of a third.
        Assert.Equal(0, assembler.Buffered);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_fed_byte_by_byte_arrives_once_its_last_byte_is_in(bool compressed)
    {
        var text = new string('x', 3000) + "end";
        // The text is 3003 bytes, so a threshold of 100 compresses it and 65535 leaves it plain.
        // The flag check below makes sure each case really takes its own path.
        var frame = ServerFrameWriter.Encode(text, compressAbove: compressed ? 100 : 65535);
        Assert.Equal(compressed ? 1 : 0, frame[6]);
        var assembler = new FrameAssembler();

        // Stops one byte short. Each failed TryNext must leave the partial frame untouched, or the
        // final byte could not complete it.
        for (var i = 0; i < frame.Length - 1; i++)
        {
            assembler.Append(frame.AsSpan(i, 1));
            Assert.False(assembler.TryNext(out _), $"a frame came out after {i + 1} of {frame.Length} bytes");
        }

        assembler.Append(frame.AsSpan(frame.Length - 1));
        Assert.Equal([text], Drain(assembler));
    }

    // lengths about the checksum's 16-byte steps and its 5552-byte blocks; 'ÿ' is two high bytes, the largest sums
    [Theory]
    [InlineData(1, 'a')]
    [InlineData(15, 'q')]
    [InlineData(16, 'ÿ')]
    [InlineData(17, 'z')]
    [InlineData(2776, 'ÿ')]
    [InlineData(2777, 'ÿ')]
    [InlineData(5553, 'k')]
    [InlineData(30000, 'ÿ')]
    public void A_compressed_frame_of_any_length_is_checked_and_read_and_a_wrong_checksum_drops_it(int length, char fill)
    {
        // Seeded with the length, so each case replays the same text. About one character in four
        // is a random letter, which keeps the data from being one plain run.
        var random = new Random(length);
        var text = string.Create(length, (fill, random), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = state.random.Next(4) == 0 ? (char)('a' + state.random.Next(26)) : state.fill;
            }
        });
        // A threshold of 0 compresses even the one-character text, which would otherwise skip the
        // checksum.
        var frame = ServerFrameWriter.Encode(text, compressAbove: 0);
        Assert.Equal(1, frame[6]);
        var corrupt = frame.ToArray();
        // A zlib stream ends with its Adler-32 checksum, so flipping a bit of the last byte leaves
        // the compressed data intact and makes only the checksum disagree.
        corrupt[^1] ^= 1;
        var assembler = new FrameAssembler();

        // The damaged frame sits between two good ones, so the result shows both that it is
        // dropped and that reading resumes exactly at the next frame.
        assembler.Append(Concat(frame, corrupt, frame));

        Assert.Equal([text, text], Drain(assembler));
        Assert.Equal(1, assembler.BadFrames);
    }

    [Fact]
    public void Six_bytes_of_a_header_are_not_consumed_until_the_seventh_arrives()
    {
        var frame = ServerFrameWriter.Encode("abc");
        var assembler = new FrameAssembler();
        assembler.Append(frame.AsSpan(0, 6));

        Assert.False(assembler.TryNext(out _));
        // The header is one byte short, so all six bytes must still be held; had any been
        // consumed, the rest of the frame could not be matched to them.
        Assert.Equal(6, assembler.Buffered);

        assembler.Append(frame.AsSpan(6));
        Assert.Equal(["abc"], Drain(assembler));
    }

    [Theory]
    [InlineData((byte)0)]
    [InlineData((byte)2)]
    [InlineData((byte)255)]
    public void Only_flag_one_means_compressed(byte flag)
    {
        var assembler = new FrameAssembler();
        // The payload is plain text under each flag. If any nonzero flag counted as compressed, 2
        // and 255 would send it to the inflater and the frame would be lost.
        assembler.Append(ServerFrameWriter.Frame(Encoding.UTF8.GetBytes("plain"), flag));

        Assert.Equal(["plain"], Drain(assembler));
    }

    [Fact]
    public void A_frame_of_length_zero_is_consumed_and_the_next_frame_is_read()
    {
        var assembler = new FrameAssembler();
        // The empty frame yields no text, yet TryNext must not return false for it, because Drain
        // would stop there and never reach "after".
        assembler.Append(Concat(ServerFrameWriter.Frame([], 0), ServerFrameWriter.Encode("after")));

        Assert.Equal(["after"], Drain(assembler));
        Assert.Equal(0, assembler.BadFrames);
    }

    [Fact]
    public void Compressed_and_plain_frames_mix_and_a_large_reply_is_compressed()
    {
        // 20,000 pieces of eight characters make 160,000 characters, repetitive enough to shrink
        // well.
        var large = string.Concat(Enumerable.Range(0, 20000).Select(i => "y4:item" + (i % 10)));
        var frames = Concat(
            ServerFrameWriter.Encode("small"),
            ServerFrameWriter.Encode(large),
            ServerFrameWriter.Encode("tail"));
        var assembler = new FrameAssembler();
        assembler.Append(frames);

        Assert.True(large.Length > FrameAssembler.MaxPayloadLength);
        Assert.Equal(["small", large, "tail"], Drain(assembler));
    }

    public static TheoryData<string, byte[]> BadPayloads()
    {
        // Each payload is wrapped in a correct header, so only its content is at fault. Cutting
        // the last four bytes removes just the checksum: the whole text could still be inflated,
        // but must be refused. XOR with a nonzero value is certain to change the last byte. The
        // two-byte case is a zlib header with nothing after it.
        var good = Zlib(new string('q', 5000));
        return new TheoryData<string, byte[]>
        {
            { "truncated zlib", good[..(good.Length / 2)] },
            { "zlib without its checksum", good[..^4] },
            { "wrong checksum", Concat(good[..^1], [(byte)(good[^1] ^ 0x5A)]) },
            { "not zlib at all", Encoding.UTF8.GetBytes("hello, not compressed") },
            { "too short", [0x78, 0x9C] },
        };
    }

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void A_compressed_frame_that_does_not_inflate_whole_is_dropped_and_the_next_one_arrives(string what, byte[] payload)
    {
        var assembler = new FrameAssembler();
        assembler.Append(Concat(ServerFrameWriter.Frame(payload, 1), ServerFrameWriter.Encode("good")));

        Assert.True(Drain(assembler).SequenceEqual(["good"]), what);
        Assert.Equal(1, assembler.BadFrames);
    }

    [Fact]
    public void A_frame_that_inflates_past_the_cap_is_dropped()
    {
        var assembler = new FrameAssembler(maxInflatedSize: 10_000);
        // The cap is inclusive: 10,000 bytes pass and 10,001 are dropped. The text is ASCII, so
        // characters and bytes count the same.
        assembler.Append(Concat(
            ServerFrameWriter.Frame(Zlib(new string('z', 10_000)), 1),
            ServerFrameWriter.Frame(Zlib(new string('z', 10_001)), 1),
            ServerFrameWriter.Encode("good")));

        var texts = Drain(assembler);

        Assert.Equal(2, texts.Count);
        Assert.Equal(10_000, texts[0].Length);
        Assert.Equal("good", texts[1]);
        Assert.Equal(1, assembler.BadFrames);
    }

    [Fact]
    public void A_small_frame_that_inflates_out_of_proportion_is_dropped()
    {
        var bomb = Zlib(new string('z', 4_000_000));
        var fair = Zlib(new string('z', 60_000));
        var assembler = new FrameAssembler();
        assembler.Append(Concat(ServerFrameWriter.Frame(bomb, 1), ServerFrameWriter.Frame(fair, 1), ServerFrameWriter.Encode("good")));

        var texts = Drain(assembler);

        // Guards the test itself: the allowance plus InflatePerByte for each compressed byte must
        // come to less than 4,000,000, or the bomb would be within its limit and prove nothing.
        // The 60,000-character frame is just as repetitive and must pass.
        Assert.True(bomb.Length * FrameAssembler.InflatePerByte < 4_000_000 - FrameAssembler.InflateAllowance, "the bomb fits its bound");
        Assert.Equal([60_000, 4], texts.Select(t => t.Length));
        Assert.Equal(1, assembler.BadFrames);
    }

    [Fact]
    public void Any_byte_stream_costs_the_frame_path_at_most_its_bound()
    {
        var random = new Random(606);
        // Templates for the streams below. "au8000h" is seven characters that ask for a list of
        // 8,000 nulls, and the run of 65,000 'a' opens that many nested lists, so both strain the
        // parser as well as the inflater.
        var frames = new[]
        {
            ServerFrameWriter.Encode(HaxeSerializer.Run(Game.Tests.Data.FuzzInput.RandomRecord(random, 0))),
            ServerFrameWriter.Encode(new string('x', 5000), compressAbove: 100),
            ServerFrameWriter.Frame(Zlib("au8000h"), 1),
            ServerFrameWriter.Frame(Zlib(new string('a', 65_000)), 1),
        };
        for (var i = 0; i < 3_000; i++)
        {
            var stream = new List<byte>();
            // The upper limit of Next is exclusive, so a stream has one to three frames, each with
            // up to two bytes overwritten and then cut to between half and all of its length.
            for (var n = random.Next(1, 4); n > 0; n--)
            {
                // Cloned because the bytes are overwritten below; without the copy, damage would
                // pile up in the templates.
                var frame = (byte[])frames[random.Next(frames.Length)].Clone();
                for (var m = random.Next(0, 3); m > 0; m--)
                {
                    frame[random.Next(frame.Length)] = (byte)random.Next(256);
                }

                stream.AddRange(frame.AsSpan(0, random.Next(frame.Length / 2, frame.Length + 1)).ToArray());
            }

            var bytes = stream.ToArray();
            var assembler = new FrameAssembler(initialCapacity: 1024);
            // The counter covers this thread only, so append, inflate and parse must all run here.
            // It is read after the input and the assembler are built, which keeps their memory out
            // of the sum.
            var before = GC.GetAllocatedBytesForCurrentThread();
            assembler.Append(bytes);
            while (assembler.TryNext(out var text))
            {
                try
                {
                    // A format error is an accepted end for damaged text; any other exception
                    // escapes and fails the test.
                    HaxeUnserializer.Run(text);
                }
                catch (HaxeUnserializeException)
                {
                }
            }

            // the stream's own bytes are read once more as text, inflated within their bound and parsed within its own
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Grows with the bytes received, not with the sizes the frames claim. The casts make
            // the product 64-bit, so large factors do not overflow an int.
            var bound = (3L * Game.Tests.Data.ReaderBound.Fixed) + ((long)FrameAssembler.InflatePerByte * Game.Tests.Data.ReaderBound.PerChar * bytes.Length);
            Assert.True(allocated <= bound, allocated + " bytes for a stream of " + bytes.Length);
        }
    }

    /// <summary>
    /// Each case has one run of garbage, counted as one bad frame however long it is. In the
    /// second, AA BB and five zeros read as an empty frame, which is not bad, and the last zero is
    /// the garbage. In the third, the AA that ends the first read must be kept, since it may be,
    /// and here is, the first half of a marker.
    /// </summary>
    public static TheoryData<string, byte[][]> GarbageCases() => new()
    {
        { "garbage before the first frame", [[1, 2, 3, 4, 5, 6, 7, 8, 9], ServerFrameWriter.Encode("good")] },
        { "garbage between frames", [ServerFrameWriter.Encode("one"), [0xAA, 0xBB, 0, 0, 0, 0, 0, 0], ServerFrameWriter.Encode("good")] },
        { "garbage in its own read, marker split over reads", [[9, 9, 9, 9, 9, 9, 9, 9, 0xAA], [0xBB], ServerFrameWriter.Encode("good")[2..]] },
    };

    [Theory]
    [MemberData(nameof(GarbageCases))]
    public void Bytes_without_a_marker_are_skipped_up_to_the_next_marker(string what, byte[][] reads)
    {
        var assembler = new FrameAssembler();
        var texts = new List<string>();
        foreach (var read in reads)
        {
            assembler.Append(read);
            // Drained after each read, so the assembler has to decide what to skip before it has
            // seen the bytes that follow.
            texts.AddRange(Drain(assembler));
        }

        // Only the last text is compared, because the second case also delivers "one".
        Assert.True(texts.LastOrDefault() == "good", what);
        Assert.Equal(1, assembler.BadFrames);
    }

    [Fact]
    public void The_buffer_does_not_grow_with_the_traffic()
    {
        var assembler = new FrameAssembler(initialCapacity: 4096);
        var frame = ServerFrameWriter.Encode(new string('a', 1000));
        var delivered = 0;
        for (var i = 0; i < 5000; i++)
        {
            // cut the stream across frame borders, as socket reads do
            var offset = i * 700 % frame.Length;
            assembler.Append(frame.AsSpan(0, offset));
            assembler.Append(frame.AsSpan(offset));
            delivered += Drain(assembler).Count;
        }

        Assert.Equal(5000, delivered);
        Assert.Equal(4096, assembler.Capacity);
    }
}
