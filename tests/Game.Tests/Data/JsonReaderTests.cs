/*
 * Pins down what JSONDecoder returns or reports for given texts, in strict mode unless a test asks
 * for the lenient one. Read decodes a text and ErrorOf gives the message of the expected
 * JSONParseException; most tests are tables run through these two. The last tests go through
 * ExpandoObject.FromJSONString, which gives only records or null, and through ToJSONString for the
 * way back.
 */
using Velkor;

namespace Game.Tests.Data;

public class JsonReaderTests
{
    private static object? Read(string text, bool strict = true) => new JSONDecoder(text, strict).getValue();

    /// <summary>
    /// Assert.Throws accepts only this exact exception type, so a test that calls this also checks
    /// the type.
    /// </summary>
    private static string ErrorOf(string text, bool strict = true) =>
        Assert.Throws<JSONParseException>(() => Read(text, strict)).Message;

    /// <summary>
    /// A whole number becomes int if it fits, else long, else float: 2147483648 is one above the
    /// int range and 9223372036854775808 one above the long range. A point or an exponent gives a
    /// float even for a whole value such as 7.0, and -0 becomes the plain integer 0.
    /// </summary>
    public static TheoryData<string, object> Numbers => new()
    {
        { "7", 7 },
        { "-0", 0 },
        { "-2147483648", int.MinValue },
        { "2147483648", 2147483648L },
        { "-9223372036854775808", long.MinValue },
        { "9223372036854775808", 9223372036854775808f },
        { "1.5", 1.5f },
        { "7.0", 7f },
        { "1E2", 100f },
        { "1e3", 1000f },
        { "2.5e-1", 0.25f },
        { "0.1", 0.1f },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_take_the_smallest_kind_that_holds_them(string text, object expected)
    {
        object? value = Read(text);

        Assert.Equal(expected, value);
        // The boxed type is part of the result, so 7.0 must come back as a float and not as the
        // integer 7.
        Assert.Equal(expected.GetType(), value!.GetType());
    }

    /// <summary>
    /// An unknown escape keeps its backslash, so \q stays as two characters. Raw line breaks and
    /// control characters inside a string are accepted even in strict mode.
    /// </summary>
    public static TheoryData<string, object?> Values => new()
    {
        { "true", true },
        { "false", false },
        { "null", null },
        { "\"a\\qb\"", "a\\qb" },
        { "\"\\u0041\\u00e9\"", "Aé" },
        { "\"\\\"\\/\\\\\\n\\r\\t\"", "\"/\\\n\r\t" },
        { "\"raw\nline\u0001\"", "raw\nline\u0001" },
        { "\"\\\\\\\"\"", "\\\"" }, // what the old writer made of one quote
        { "  \t\r\n\"x\"  ", "x" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Reads_literals_and_strings(string text, object? expected)
    {
        Assert.Equal(expected, Read(text));
    }

    [Fact]
    public void Records_keep_member_order_and_a_repeated_name_keeps_its_first_place()
    {
        // The second b puts 2 into the slot of the first, ahead of a. The member c is null but
        // must still exist.
        var record = Assert.IsType<ExpandoObject>(Read("{\"b\":1,\"a\":[1,{\"c\":null}],\"b\":2}"));

        Assert.Equal(["b", "a"], record.GetDynamicMemberNames());
        Assert.Equal(2, record["b"]);
        var list = Assert.IsType<List<object?>>(record["a"]);
        Assert.True(Assert.IsType<ExpandoObject>(list[1]).HasMember("c"));
    }

    /// <summary>
    /// The zero character ends the input, so text behind it is ignored even in strict mode, where
    /// other trailing text is an error.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1 // note\n}")]
    [InlineData("/* lead */{\"a\":1}")]
    [InlineData("{\"a\":/* between */1}")]
    [InlineData("{\"a\":/**/1}")]
    [InlineData("{\"a\":1}\0 and more text")]
    [InlineData("{\"a\":1}// trailing note")]
    public void Comments_and_a_code_zero_character_are_ignored(string text)
    {
        var record = Assert.IsType<ExpandoObject>(Read(text));
        Assert.Equal(1, record["a"]);
    }

    public static TheoryData<string, bool, string> Errors => new()
    {
        { "01", true, "A digit cannot immediately follow 0" },
        { "1.", true, "Expecting a digit" },
        { "-x", true, "Expecting a digit" },
        { "1e", true, "Scientific notation number needs exponent value" },
        { "1e39", true, "Number Infinity is not valid!" },
        { "[1,]", true, "Unexpected ]" },
        { "[,]", true, "Unexpected ," },
        { "{} x", true, "Unexpected characters left in input stream!" },
        { "NaN", true, "Unexpected NaN" },
        { "Nab", true, "Expecting 'nan' but found Nab" },
        { "[,1]", false, "Leading commas are not supported. Expecting ']' but found 1" },
        { "{,\"a\"}", false, "Leading commas are not supported.  Expecting '}' but found a" },
        { "[1", true, "Unexpected end of input" },
        { "{\"a\":1", true, "Unexpected end of input" },
        { "", true, "Unexpected end of input" },
        { "[1 2]", true, "Expecting ] or , but found 2" },
        { "{1:2}", true, "Expecting string but found 1" },
        { "{\"a\" 2}", true, "Expecting : but found 2" },
        { "{\"a\":1 2}", true, "Expecting } or , but found 2" },
        { "/x", true, "Unexpected \"x\" encountered (expecting '/' or '*' )" },
        { "/* open * /", true, "Multi-line comment not closed" },
        { "/*/", true, "Multi-line comment not closed" },
        { "\"abc", true, "Unterminated string literal" },
        { "\"ab\\", true, "Unterminated string literal" },
        { "\"\\u00G1\"", true, " Excepted a hex digit, but found: G" },
        { "tru", true, "Expecting 'true' but found tru" },
        { "falsy", true, "Expecting 'false' but found falsy" },
        { "nul", true, "Expecting 'null' but found nul" },
        { "[truex]", true, "Unexpected x encountered" },
        { "@", true, "Unexpected @ encountered" },
        { "0x", false, "Number in hex format require at least one hex digit after \"0x\"" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Bad_text_fails_with_its_message(string text, bool strict, string message)
    {
        // Only the start is compared because the position and the input text follow; the next test
        // checks their form.
        Assert.StartsWith("ExpandoObjectJSONParserError : " + message + " at position: ", ErrorOf(text, strict), StringComparison.Ordinal);
    }

    [Fact]
    public void The_error_names_the_position_and_the_whole_text()
    {
        // The position counts characters from one and names the offending one: the 1 in "01" is
        // the second character, and the x in "{} x" is the fourth.
        Assert.Equal("ExpandoObjectJSONParserError : A digit cannot immediately follow 0 at position: 2 near \"01\"", ErrorOf("01"));
        Assert.Equal("ExpandoObjectJSONParserError : Unexpected characters left in input stream! at position: 4 near \"{} x\"", ErrorOf("{} x"));
    }

    /// <summary>
    /// A trailing comma adds no null item, so "[1,]" has one item and "[,]" none. Eight hex digits
    /// fill the 32 bits of a signed integer, which makes 0xFFFFFFFF equal to -1.
    /// </summary>
    public static TheoryData<string, object?> Lenient => new()
    {
        { "[1,]", new List<object?> { 1 } },
        { "[,]", new List<object?>() },
        { "0x1F", 31 },
        { "0xFFFFFFFF", -1 },
        { "[1] trailing text", new List<object?> { 1 } },
    };

    [Theory]
    [MemberData(nameof(Lenient))]
    public void Lenient_mode_accepts_trailing_commas_hex_and_trailing_text(string text, object? expected)
    {
        Assert.Equal(expected, Read(text, strict: false));
    }

    [Fact]
    public void Lenient_mode_reads_NaN_and_records_with_a_trailing_comma()
    {
        Assert.True(Read("NaN", strict: false) is float f && float.IsNaN(f));
        Assert.Equal(1, Assert.IsType<ExpandoObject>(Read("{\"a\":1,}", strict: false))["a"]);
        // The comma creates no member, so the record is left without a map.
        Assert.Null(Assert.IsType<ExpandoObject>(Read("{,}", strict: false)).Members);
    }

    /// <summary>
    /// The second text needs 33 bits, one more than an int has. ErrorOf does the asserting here,
    /// and its message is not compared.
    /// </summary>
    [Theory]
    [InlineData("-0x1")]
    [InlineData("0x1FFFFFFFF")]
    public void Lenient_hex_refuses_signs_and_more_than_32_bits(string text)
    {
        ErrorOf(text, strict: false);
    }

    [Fact]
    public void FromJSONString_gives_records_only()
    {
        // The literal null is accepted and gives null, while an empty record gives an object
        // without a map. Lists and strings are valid JSON but raise the parse error.
        Assert.Null(ExpandoObject.FromJSONString("null"));
        Assert.Null(ExpandoObject.FromJSONString("{}")!.Members);
        Assert.Throws<JSONParseException>(() => ExpandoObject.FromJSONString("[1,2]"));
        Assert.Throws<JSONParseException>(() => ExpandoObject.FromJSONString("\"text\""));
        Assert.Equal(1, ExpandoObject.FromJSONString("{\"a\":1} x", strict: false)!["a"]);
    }

    [Theory]
    [InlineData('[', ']')]
    [InlineData('{', '}')]
    public void Deep_nesting_fails_with_a_clear_error_instead_of_overflowing_the_stack(char open, char close)
    {
        // A record needs a name in front of each nested value, so its text runs {"a":{"a": and so
        // on, while a list only repeats its bracket.
        string inner = open == '{' ? "\"a\":" : string.Empty;
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < 100_000; i++)
        {
            text.Append(open).Append(inner);
        }
        // The brackets are closed in equal number, so the text is well formed and its depth is the
        // only reason to refuse it. Running out of stack could not be caught and would end the
        // test process.
        text.Append('1').Append(close, 100_000);

        Assert.Contains("Nesting deeper than", ErrorOf(text.ToString()), StringComparison.Ordinal);
    }

    [Fact]
    public void Round_trips_keep_member_order_and_value_kinds()
    {
        var inner = new ExpandoObject();
        // One above int.MaxValue, so it has to come back as a long, whereas the 1 in b must stay
        // an int.
        inner["z"] = 2147483648L;
        inner["y"] = -1.25f;
        var record = new ExpandoObject();
        record["b"] = 1;
        record["a"] = new List<object?> { inner, "t", true, null, new List<object?>() };
        record["e"] = new ExpandoObject();

        ExpandoObject back = ExpandoObject.FromJSONString(record.ToJSONString())!;

        // Equal texts alone would not show the kinds of the values, so the checks below look at
        // the types too.
        Assert.Equal(record.ToJSONString(), back.ToJSONString());
        Assert.Equal(["b", "a", "e"], back.GetDynamicMemberNames());
        var list = (List<object?>)back["a"]!;
        var innerBack = (ExpandoObject)list[0]!;
        Assert.IsType<long>(innerBack["z"]);
        Assert.IsType<float>(innerBack["y"]);
        Assert.IsType<int>(back["b"]);
    }
}
