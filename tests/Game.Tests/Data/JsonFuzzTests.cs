using Velkor;

namespace Game.Tests.Data;

public class JsonFuzzTests
{
    private const int Iterations = 20_000;

    private static IEnumerable<string> Corpus()
    {
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            yield return FuzzInput.RandomRecord(random, 0).ToJSONString();
        }
        yield return "{\"a\":[1,-0,2147483648,1.5e-3,1E2,\"\\u0041\\q\\n\"],/* c */\"b\":{}}// end\n";
        yield return "[0x1F,NaN,,]";
        yield return "{\"s\":\"x\\\\\\\"y\"}";
    }

    [Theory]
    [InlineData(true, 101)]
    [InlineData(false, 202)]
    public async Task Any_input_ends_in_a_value_or_a_parse_error(bool strict, int seed)
    {
        var input = new FuzzInput(seed, Corpus(), "{}[],:\"\\/*-+.0123456789eExtrufalsnNa \n\t\0u");
        await Task.Run(() =>
        {
            for (int i = 0; i < Iterations; i++)
            {
                string text = input.Next();
                long before = GC.GetAllocatedBytesForCurrentThread();
                object? value;
                try
                {
                    value = new JSONDecoder(text, strict).getValue();
                }
                catch (JSONParseException)
                {
                    continue;
                }
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(allocated < (1 << 20) + (1024L * text.Length), $"{allocated} bytes for {text.Length} chars: {text}");
                if (strict)
                {
                    // What was read is written back as text that reads the same.
                    string written = ExpandoObject.ConvertToJSONString(value);
                    Assert.Equal(written, ExpandoObject.ConvertToJSONString(new JSONDecoder(written, true).getValue()));
                }
            }
        }).WaitAsync(TimeSpan.FromMinutes(5));
    }

    [Fact]
    public async Task FromJSONString_fails_only_with_its_parse_error()
    {
        var input = new FuzzInput(303, Corpus(), "{}[],:\"\\-.0123456789e \0");
        await Task.Run(() =>
        {
            for (int i = 0; i < Iterations / 4; i++)
            {
                try
                {
                    ExpandoObject.FromJSONString(input.Next());
                }
                catch (JSONParseException)
                {
                }
            }
        }).WaitAsync(TimeSpan.FromMinutes(5));
    }
}
