using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using Velkor;
using Velkor.Quill;

namespace Bench.Net;

/// <summary>
/// The receive path of one connection: 1024-byte reads through frame assembly, checked
/// inflate and the Haxe reader, beside raw zlib inflate of the same compressed payloads.
/// </summary>
[MemoryDiagnoser]
public class FrameReadBenchmarks
{
    private const int ReadChunk = 1024;

    private byte[] mStream = [];
    private List<byte[]> mCompressedPayloads = [];
    private byte[] mInflateBuffer = new byte[1 << 20];

    public int Frames { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        var replies = ReplyMix.Replies();
        Frames = replies.Count;
        mStream = ReplyMix.Stream(replies);
        mCompressedPayloads = [];
        for (var at = 0; at < mStream.Length;)
        {
            var length = (mStream[at + 4] << 8) | mStream[at + 5];
            if (mStream[at + 6] == 1)
            {
                mCompressedPayloads.Add(mStream.AsSpan(at + 7, length).ToArray());
            }

            at += 7 + length;
        }

        Console.WriteLine($"// mix: {Frames} frames, {mStream.Length} bytes, {mCompressedPayloads.Count} compressed");
    }

    /// <summary>One pass over the whole mix; frames per second = frames of the mix / mean.</summary>
    [Benchmark(Baseline = true)]
    public int AssembleInflateAndRead()
    {
        var records = 0;
        var assembler = new FrameAssembler();
        for (var at = 0; at < mStream.Length; at += ReadChunk)
        {
            assembler.Append(mStream.AsSpan(at, Math.Min(ReadChunk, mStream.Length - at)));
            while (assembler.TryNext(out var text))
            {
                if (HaxeUnserializer.Run(text) is ExpandoObject)
                {
                    records++;
                }
            }
        }

        return records;
    }

    [Benchmark]
    public int AssembleAndInflateOnly()
    {
        var texts = 0;
        var assembler = new FrameAssembler();
        for (var at = 0; at < mStream.Length; at += ReadChunk)
        {
            assembler.Append(mStream.AsSpan(at, Math.Min(ReadChunk, mStream.Length - at)));
            while (assembler.TryNext(out _))
            {
                texts++;
            }
        }

        return texts;
    }

    /// <summary>Only the compressed payloads, through ZLibStream with no checks and no text.</summary>
    [Benchmark]
    public long RawZLibInflateOfTheCompressedPayloads()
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
}
