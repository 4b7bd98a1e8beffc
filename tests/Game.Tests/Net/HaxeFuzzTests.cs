using Game.Tests.Data;
using Velkor;
using Velkor.Quill;

namespace Game.Tests.Net;

public class HaxeFuzzTests
{
    private const int Iterations = 30_000;

    private static IEnumerable<string> Corpus()
    {
        var random = new Random(11);
        for (int i = 0; i < 40; i++)
        {
            yield return HaxeSerializer.Run(FuzzInput.RandomRecord(random, 0));
        }
        yield return "aby1:ai1hq:1y1:a:-2thq:5nhs4:AQIDv2024-02-29 13:05:09anu2i1hR0R1r1lzhkmpd1.5e3h";
        yield return "aoy1:xi1gr1r1h";
        yield return "xy5:error";
    }

    [Fact]
    public async Task Any_input_ends_in_a_value_or_an_unserialize_error()
    {
        var input = new FuzzInput(505, Corpus(), "ntfzidkmpyRoagalbhuqrsvx:0123456789-.e%AQ");
        await Task.Run(() =>
        {
            for (int i = 0; i < Iterations; i++)
            {
                string text = input.Next();
                long before = GC.GetAllocatedBytesForCurrentThread();
                object? value;
                try
                {
                    value = HaxeUnserializer.Run(text);
                }
                catch (HaxeUnserializeException)
                {
                    continue;
                }
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(allocated < (2 << 20) + (1024L * text.Length), $"{allocated} bytes for {text.Length} chars: {text}");
                // Received records are logged as JSON; that must stay in proportion too.
                if (value is ExpandoObject record)
                {
                    Assert.True(record.ToJSONString().Length < (1 << 20) + (1024L * text.Length));
                }
            }
        }).WaitAsync(TimeSpan.FromMinutes(5));
    }
}
