/*
 * Feeds mutated and oversized texts to the JSON reader and requires that each read ends in a value
 * or a JSONParseException. FuzzInput makes the texts out of Corpus, and ReaderBound.Check runs a
 * read and reports false when it ended in the expected error. The fuzz loops run in a task with a
 * time limit, so a read that never ends fails the test instead of hanging the run.
 */
using Velkor;

namespace Game.Tests.Data;

public class JsonFuzzTests
{
    private const int Iterations = 20_000;

    /// <summary>
    /// The fixed seed keeps the corpus the same from run to run. The handwritten entries add
    /// comments, hex, NaN, doubled commas and an unknown escape to the randomly built records.
    /// </summary>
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
        // The time limit only stops the waiting; it does not cancel the loop inside the task.
        await Task.Run(() =>
        {
            for (int i = 0; i < Iterations; i++)
            {
                object? value = null;
                // A parse error is a proper outcome and leaves no value to check further.
                if (!ReaderBound.Check<JSONParseException>(input.Next(), text => value = new JSONDecoder(text, strict).getValue()))
                {
                    continue;
                }

                if (strict)
                {
                    // What was read is written back as text that reads the same.
                    string written = ExpandoObject.ConvertToJSONString(value);
                    // Comparing the two written texts covers names, order and values at any depth
                    // without walking the objects.
                    Assert.Equal(written, ExpandoObject.ConvertToJSONString(new JSONDecoder(written, true).getValue()));
                }
            }
        }).WaitAsync(TimeSpan.FromMinutes(5));
    }

    /// <summary>
    /// Each text is extreme in one way: depth, number of items or length of one token. The two deep
    /// ones never close what they open.
    /// </summary>
    public static TheoryData<string, string> HostileTexts => new()
    {
        { "deep lists", new string('[', 100_000) },
        { "deep records", string.Concat(Enumerable.Repeat("{\"a\":", 50_000)) },
        { "empty records", "[" + string.Join(",", Enumerable.Repeat("{}", 20_000)) + "]" },
        { "empty lists", "[" + string.Join(",", Enumerable.Repeat("[]", 20_000)) + "]" },
        { "short numbers", "[" + string.Join(",", Enumerable.Repeat("1.5", 20_000)) + "]" },
        { "escapes", "\"" + string.Concat(Enumerable.Repeat("\\u0041", 20_000)) + "\"" },
        { "an open comment", "/*" + new string('*', 100_000) },
        { "a long number", new string('9', 100_000) },
    };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void Hostile_texts_read_or_fail_with_the_parse_error_within_the_bound(string what, string text)
    {
        _ = what;
        // The result is ignored because a value and a parse error are equally acceptable here.
        ReaderBound.Check<JSONParseException>(text, t => new JSONDecoder(t, false).getValue());
        ReaderBound.Check<JSONParseException>(text, t => new JSONDecoder(t, true).getValue());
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
                    // Only the parse error is caught, so another exception leaves the loop and
                    // fails the test through the awaited task.
                    ExpandoObject.FromJSONString(input.Next());
                }
                catch (JSONParseException)
                {
                }
            }
        }).WaitAsync(TimeSpan.FromMinutes(5));
    }
}
