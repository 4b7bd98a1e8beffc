/*
 * Feeds HaxeUnserializer altered and hostile texts and requires each to end in a value or a
 * HaxeUnserializeException within the limits that ReaderBound.Check applies. FuzzInput derives its
 * inputs from a seed, the corpus and a token alphabet, and the hostile texts are written by hand.
 */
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
        // Puts hash tables, bytes, a date, a null run and both kinds of reference into one text,
        // so altered copies reach those branches of the reader too.
        yield return "aby1:ai1hq:1y1:a:-2thq:5nhs4:AQIDv2024-02-29 13:05:09anu2i1hR0R1r1lzhkmpd1.5e3h";
        yield return "aoy1:xi1gr1r1h";
        yield return "xy5:error";
    }

    [Fact]
    public async Task Any_input_ends_in_a_value_or_an_unserialize_error_within_the_bound()
    {
        var input = new FuzzInput(505, Corpus(), "ntfzidkmpyRoagalbhuqrsvx:0123456789-.e%AQ");
        // Run on another thread so that WaitAsync can give up after five minutes; a parser stuck
        // in a loop then fails the test instead of hanging the run.
        await Task.Run(() =>
        {
            for (int i = 0; i < Iterations; i++)
            {
                object? value = null;
                if (!ReaderBound.Check<HaxeUnserializeException>(input.Next(), text => value = HaxeUnserializer.Run(text)))
                {
                    continue;
                }

                // Received records are logged as JSON; that must stay in proportion too.
                if (value is ExpandoObject record)
                {
                    Assert.True(record.ToJSONString().Length < ReaderBound.Fixed * 2);
                }
            }
        }).WaitAsync(TimeSpan.FromMinutes(5));
    }

    /// <summary>
    /// Short texts that ask for much: 180 runs of u99999 claim about 18 million nulls in 1,082
    /// characters, and 400 nested au8000 claim 3.2 million in 2,400.
    /// </summary>
    public static TheoryData<string, string> HostileTexts => new()
    {
        { "a run of exception tokens", new string('x', 33_000) },
        { "a long run of exception tokens", new string('x', 200_000) },
        { "exception tokens around a list", new string('x', 600) + "ah" },
        { "a huge null run", "au2147483647h" },
        { "null runs in a small frame", "a" + string.Concat(Enumerable.Repeat("u99999", 180)) + "h" },
        { "null runs in nested lists", string.Concat(Enumerable.Repeat("au8000", 400)) },
        { "references to a list of nulls", "aau8000h" + string.Concat(Enumerable.Repeat("r1", 5000)) + "h" },
        { "string references", "ay4000:" + new string('a', 4000) + string.Concat(Enumerable.Repeat("R0", 5000)) + "h" },
        { "empty records", "a" + string.Concat(Enumerable.Repeat("og", 20_000)) + "h" },
        { "deep lists", new string('a', 100_000) },
    };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void Hostile_texts_fail_with_the_format_error_within_the_bound(string what, string text)
    {
        _ = what;
        ReaderBound.Check<HaxeUnserializeException>(text, t => HaxeUnserializer.Run(t));
    }

    [Fact]
    public void An_exception_token_still_reports_the_value_it_carries()
    {
        var error = Assert.Throws<HaxeUnserializeException>(() => HaxeUnserializer.Run("xy5:error"));
        Assert.Contains("error", error.Message, StringComparison.Ordinal);
        // Each x reads the value after it, so a long run nests as deep as it is long. It must end
        // in an exception, because a stack overflow would end the whole process.
        Assert.Throws<HaxeUnserializeException>(() => HaxeUnserializer.Run(new string('x', 200_000)));
    }
}
