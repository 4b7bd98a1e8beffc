/*
 * Pins the exact text that ExpandoObject's JSON writer produces and checks that its reader takes
 * that text back. Two tables drive the value and escape cases, Record builds the nested inputs,
 * and the remaining facts cover renaming, round trips, builder output, number culture and
 * self-reference. Expected strings are compared character by character, so a change in spacing,
 * member order or escape form shows up here.
 */
using System.Globalization;
using Velkor;

namespace Game.Tests.Data;

public class JsonWriterTests
{
    private static ExpandoObject Record(params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        foreach ((string name, object? value) in members)
        {
            record[name] = value;
        }
        return record;
    }

    /// <summary>
    /// NaN and infinity come out as bare lowercase words, which standard JSON does not have, and a
    /// DateTime comes out as null instead of failing.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { null, "null" },
        { true, "true" },
        { false, "false" },
        { 1, "1" },
        { -7L, "-7" },
        { 2147483648L, "2147483648" },
        { (byte)200, "200" },
        { 0.1f, "0.1" },
        { 1e10f, "1e+10" },
        { 12345678f, "12345678" },
        { 2.5, "2.5" },
        { float.NaN, "nan" },
        { double.NegativeInfinity, "-infinity" },
        { "", "\"\"" },
        { 'c', "\"c\"" },
        { new List<object?> { 1, "a", null }, "[1,\"a\",null]" },
        { new int[] { 1, 2 }, "[1,2]" },
        { new ExpandoObject(), "{}" },
        { DateTime.UnixEpoch, "null" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Writes_each_kind(object? value, string expected)
    {
        Assert.Equal(expected, ExpandoObject.ConvertToJSONString(value));
    }

    public static TheoryData<string, string> Escapes => new()
    {
        { "x\"y\\z", "\"x\\\"y\\\\z\"" },
        { "line\nnext\r\ttab", "\"line\\nnext\\r\\ttab\"" },
        { "\b\f\u0001\u001f", "\"\\u0008\\u000c\\u0001\\u001f\"" },
        { "/ Ж 😀", "\"/ Ж 😀\"" },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Writes_standard_escapes(string text, string expected)
    {
        Assert.Equal(expected, ExpandoObject.ConvertToJSONString(text));
    }

    [Fact]
    public void Writes_a_nested_record_without_blanks_and_renames_params()
    {
        ExpandoObject record = Record(
            ("a", 1),
            ("params", Record(("b", new List<object?> { true, null, 2.5f }))),
            ("s", "x\"y\\z"));

        Assert.Equal("{\"a\":1,\"param\":{\"b\":[true,null,2.5]},\"s\":\"x\\\"y\\\\z\"}", record.ToJSONString());
    }

    [Fact]
    public void A_quote_survives_any_number_of_round_trips()
    {
        ExpandoObject record = Record(("s", "say \"hi\" \\ \n\u0007"));
        // Each pass writes what the previous one read, so an escape that is doubled or dropped
        // would add up over three passes.
        for (int i = 0; i < 3; i++)
        {
            record = ExpandoObject.FromJSONString(record.ToJSONString())!;
        }

        Assert.Equal("say \"hi\" \\ \n\u0007", record["s"]);
    }

    [Fact]
    public void A_member_name_with_a_quote_still_gives_readable_text()
    {
        ExpandoObject record = Record(("a\"b", 1));

        Assert.Equal(1, ExpandoObject.FromJSONString(record.ToJSONString())!["a\"b"]);
    }

    [Fact]
    public void Appends_to_a_given_builder()
    {
        var sb = new System.Text.StringBuilder("x=");
        ExpandoObject.ConvertToJSONString(Record(("a", 1)), sb);

        Assert.Equal("x={\"a\":1}", sb.ToString());
    }

    [Fact]
    public void EscapeCommas_puts_a_backslash_before_each_quote()
    {
        Assert.Equal("a\\\"b\\\"", ExpandoObject.EscapeCommas("a\"b\""));
    }

    [Fact]
    public void Number_text_ignores_the_machine_locale()
    {
        // German writes 1.5 as 1,5, which inside an array would read as two elements. The finally
        // block restores the culture even when an assertion fails, so later code on this thread is
        // not affected.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("[1.5,-1234.25,1e+10]", ExpandoObject.ConvertToJSONString(new object[] { 1.5f, -1234.25, 1e10f }));
            Assert.Equal(1.5f, ExpandoObject.FromJSONString("{\"a\":1.5}")!["a"]);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_record_that_holds_itself_fails_clearly()
    {
        ExpandoObject record = Record(("a", 1));
        // The cycle runs through a list, record to list to record, so the writer has to notice it
        // across both container kinds. Unchecked recursion would overflow the stack and end the
        // test process.
        record["l"] = new List<object?> { record };

        Assert.Throws<ArgumentException>(() => record.ToJSONString());
    }
}
