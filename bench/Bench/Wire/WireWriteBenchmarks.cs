/*
 * Times three ways of turning one sample message into a string, with System.Text.Json's node tree
 * as the baseline.
 */
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Velkor;
using Velkor.Quill;

namespace Bench.Wire;

/// <summary>Writing one message: our Haxe and JSON writers beside System.Text.Json writing the same content.</summary>
[MemoryDiagnoser]
public class WireWriteBenchmarks
{
    private ExpandoObject mRecord = new();
    private JsonNode? mNode;

    [Params("catalogue", "request")]
    public string Message { get; set; } = "catalogue";

    [GlobalSetup]
    public void Setup()
    {
        mRecord = Message == "catalogue" ? WireSamples.CatalogueReply() : WireSamples.SmallRequest();
        // The tree is parsed from our own JSON output, so it holds the same content, and parsing
        // it here keeps that cost out of the timings.
        mNode = JsonNode.Parse(mRecord.ToJSONString());
    }

    [Benchmark]
    public string HaxeWrite() => HaxeSerializer.Run(mRecord);

    [Benchmark]
    public string JsonWrite() => mRecord.ToJSONString();

    [Benchmark(Baseline = true)]
    public string SystemTextJsonNodeWrite() => mNode!.ToJsonString();
}
