using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using Velkor;
using Velkor.Quill;

namespace Bench.Net;

/// <summary>
/// The receive path of one connection, its assembler kept from call to call as a connection keeps it:
/// the compressed frames of a session's mix through 1024-byte reads, frame assembly, checked inflate and
/// text decode, beside raw zlib inflate of the same payloads (the baseline); and the whole mix up to
/// records through the Haxe reader.
/// </summary>
[MemoryDiagnoser]
public class FrameReadBenchmarks
{
    private const int ReadChunk = 1024;

    private readonly FrameAssembler mAssembler = new();
    private readonly byte[] mInflateBuffer = new byte[1 << 20];
    private byte[] mStream = [];
    private byte[] mCompressedFrames = [];
    private List<byte[]> mCompressedPayloads = [];

    [GlobalSetup]
    public void Setup()
    {
        var replies = ReplyMix.Replies();
        mStream = ReplyMix.Stream(replies);
        mCompressedPayloads = [];
        var frames = new List<byte>();
        for (var at = 0; at < mStream.Length;)
        {
            var length = (mStream[at + 4] << 8) | mStream[at + 5];
            if (mStream[at + 6] == 1)
            {
                mCompressedPayloads.Add(mStream.AsSpan(at + 7, length).ToArray());
                frames.AddRange(mStream.AsSpan(at, 7 + length));
            }

            at += 7 + length;
        }

        mCompressedFrames = [.. frames];
        Console.WriteLine($"// mix: {replies.Count} frames, {mStream.Length} bytes, {mCompressedPayloads.Count} compressed in {mCompressedFrames.Length} bytes");
    }

    /// <summary>Only the compressed payloads, through ZLibStream with no checks and no text.</summary>
    [Benchmark(Baseline = true)]
    public long RawZLibInflate()
    {
        long total = 0;
        foreach (var payload in mCompressedPayloads)
        {
            using var zlib = new ZLibStream(new MemoryStream(payload), CompressionMode.Decompress);
            int read;
            while ((read = zlib.Read(mInflateBuffer)) > 0)
            {
                total += read;
            }
        }

        return total;
    }

    /// <summary>The same payloads in their frames, up to their text, as the client reads them.</summary>
    [Benchmark]
    public long FramePath()
    {
        long total = 0;
        for (var at = 0; at < mCompressedFrames.Length; at += ReadChunk)
        {
            mAssembler.Append(mCompressedFrames.AsSpan(at, Math.Min(ReadChunk, mCompressedFrames.Length - at)));
            while (mAssembler.TryNextText(out var text))
            {
                total += text.Length;
            }
        }

        return total;
    }

    /// <summary>One pass over the whole mix up to records; frames per second = frames of the mix / mean.</summary>
    [Benchmark]
    public int WholeMixToRecords()
    {
        var records = 0;
        for (var at = 0; at < mStream.Length; at += ReadChunk)
        {
            mAssembler.Append(mStream.AsSpan(at, Math.Min(ReadChunk, mStream.Length - at)));
            while (mAssembler.TryNextText(out var text))
            {
                if (HaxeUnserializer.Run(text) is ExpandoObject)
                {
                    records++;
                }
            }
        }

        return records;
    }
}
