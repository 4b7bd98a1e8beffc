/*
 * Setup builds one record for the chosen Message and writes it out as both Haxe text and JSON, so
 * all the readers parse the same content. The texts are made before measuring starts, which leaves
 * only parsing in the benchmarks.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Velkor;
using Velkor.Quill;

namespace Bench.Wire;

/// <summary>Reading one message: our Haxe and JSON readers beside System.Text.Json on the same content as JSON.</summary>
[MemoryDiagnoser]
public class WireReadBenchmarks
{
    private string mHaxe = string.Empty;
    private string mJson = string.Empty;

    [Params("catalogue", "request")]
    public string Message { get; set; } = "catalogue";

    [GlobalSetup]
    public void Setup()
    {
        ExpandoObject record = Message == "catalogue" ? WireSamples.CatalogueReply() : WireSamples.SmallRequest();
        mHaxe = HaxeSerializer.Run(record);
        mJson = record.ToJSONString();
        Console.WriteLine($"// {Message}: Haxe {mHaxe.Length} chars, JSON {mJson.Length} chars");
    }

    [Benchmark]
    public object? HaxeRead() => HaxeUnserializer.Run(mHaxe);

    [Benchmark]
    public object? JsonRead() => ExpandoObject.FromJSONString(mJson);

    [Benchmark(Baseline = true)]
    public JsonNode? SystemTextJsonNodeParse() => JsonNode.Parse(mJson);

    [Benchmark]
    public int SystemTextJsonDocumentParse()
    {
        using JsonDocument document = JsonDocument.Parse(mJson);
        // The document is disposed on return, so a plain number is handed back instead. It counts
        // top-level members only: 10 for the catalogue, 7 for the request.
        return document.RootElement.GetPropertyCount();
    }
}
