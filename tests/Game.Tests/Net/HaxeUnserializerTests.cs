/*
 * Checks what HaxeUnserializer.Run builds from each token and how it refuses bad text. Valid texts
 * are compared by value and often by exact type, since callers receive a plain object. Malformed,
 * too deeply nested and explosively shared texts must all end in HaxeUnserializeException, so a
 * caller has one exception to catch.
 */
using Velkor;
using Velkor.Quill;

namespace Game.Tests.Net;

public class HaxeUnserializerTests
{
    /// <summary>
    /// Integers wrap to 32 bits, so 2147483648 reads as int.MinValue, and decimals come back as
    /// float, with commas accepted between thousands. A string's length counts characters before
    /// unescaping: a%20b is five. An invalid escape such as %zz is kept as it stands.
    /// </summary>
    public static TheoryData<string, object?> Scalars => new()
    {
        { "n", null },
        { "t", true },
        { "f", false },
        { "z", 0 },
        { "i7", 7 },
        { "i-5", -5 },
        { "i2147483648", int.MinValue },
        { "d1e3", 1000f },
        { "d0.1", 0.1f },
        { "d1,000.5", 1000.5f },
        { "d-0.25", -0.25f },
        { "p", float.PositiveInfinity },
        { "m", float.NegativeInfinity },
        { "y5:a%20b", "a b" },
        { "y6:%D0%96", "Ж" },
        { "y0:", "" },
        { "y3:%zz", "%zz" },
    };

    [Theory]
    [MemberData(nameof(Scalars))]
    public void Reads_each_scalar_token_with_its_kind(string text, object? expected)
    {
        object? value = HaxeUnserializer.Run(text);

        Assert.Equal(expected, value);
        // Compares the kind apart from the value, so a number of the right size but the wrong type
        // cannot pass.
        Assert.Equal(expected?.GetType(), value?.GetType());
    }

    [Fact]
    public void Reads_NaN_as_a_single_float()
    {
        Assert.True(HaxeUnserializer.Run("k") is float f && float.IsNaN(f));
    }

    [Fact]
    public void Reads_a_ping_reply_as_a_record()
    {
        var record = Assert.IsType<ExpandoObject>(HaxeUnserializer.Run("oy11:messageTypey9:user.pingg"));

        Assert.Equal(["messageType"], record.GetDynamicMemberNames());
        Assert.Equal("user.ping", record["messageType"]);
    }

    [Fact]
    public void String_references_reach_names_and_values_alike()
    {
        var record = Assert.IsType<ExpandoObject>(HaxeUnserializer.Run("oy4:typey3:cary2:idi3y4:listaR1R2y5:otherhg"));

        Assert.Equal(new List<object?> { "car", "id", "other" }, record["list"]);
        Assert.Equal(3, record["id"]);
    }

    [Fact]
    public void A_null_run_expands_inside_a_list()
    {
        // n gives one null and u2 two more, hence three before the 1. The second text shows that l
        // opens a list just as a does.
        Assert.Equal(new List<object?> { null, null, null, 1 }, HaxeUnserializer.Run("anu2i1h"));
        Assert.Equal(new List<object?> { 1 }, HaxeUnserializer.Run("li1h"));
    }

    [Fact]
    public void Reads_hash_tables_bytes_dates_and_object_references()
    {
        var hash = Assert.IsType<Dictionary<object, object?>>(HaxeUnserializer.Run("by1:ai1y1:bnh"));
        Assert.Equal(1, hash["a"]);
        Assert.Null(hash["b"]);

        // Each key of an int hash is a colon and a number: ":1" precedes "a" and ":-2" precedes
        // true, so the colon after y1:a belongs to the next key.
        var intHash = Assert.IsType<Dictionary<int, object?>>(HaxeUnserializer.Run("q:1y1:a:-2th"));
        Assert.Equal("a", intHash[1]);
        Assert.Equal(true, intHash[-2]);

        Assert.Equal(new byte[] { 1, 2, 3 }, HaxeUnserializer.Run("s4:AQID"));
        Assert.Equal(new DateTime(2024, 2, 29, 13, 5, 9), HaxeUnserializer.Run("v2024-02-29 13:05:09"));

        // Objects are numbered as they open, the outer list 0 and the record 1, so r1 means the
        // record. Assert.Same requires the very same instance, not an equal copy.
        var outer = Assert.IsType<List<object?>>(HaxeUnserializer.Run("aoy1:xi1gr1h"));
        Assert.Same(outer[0], outer[1]);
    }

    [Fact]
    public void Stops_after_the_first_value()
    {
        Assert.Equal(1, HaxeUnserializer.Run("i1trailing garbage"));
    }

    /// <summary>
    /// In "ay1:ay1:bR3h" only strings 0 and 1 exist, so R3 points past the table. "s8:AQID" claims
    /// eight characters and has four. Positions count from zero: in "oy1:aWg" the W is at 5.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "oy1:ai1", "Invalid object" },
        { "oy1:a", "Invalid object" },
        { "ay1:ay1:bR3h", "Invalid string reference" },
        { "R0", "Invalid string reference" },
        { "r0", "Invalid reference" },
        { "y5:ab", "Invalid string length" },
        { "y2ab", "Invalid string length" },
        { "s8:AQID", "Invalid bytes length" },
        { "q:1nx", "Invalid IntHash format" },
        { "w", "Invalid char w at position 0" },
        { "oy1:aWg", "Invalid char W at position 5" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Malformed_text_fails_with_its_message(string text, string message)
    {
        var error = Assert.Throws<HaxeUnserializeException>(() => HaxeUnserializer.Run(text));
        // Only the start is compared, so a message may go on to add detail.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("ai1")]
    [InlineData("b")]
    [InlineData("q")]
    [InlineData("q:1")]
    [InlineData("i")]
    [InlineData("xy3:bad")]
    [InlineData("d")]
    [InlineData("dabc")]
    [InlineData("v2024-13-01 00:00:00")]
    [InlineData("s4:A!!D")]
    [InlineData("oi1i2g")]
    public void Truncated_or_broken_text_fails_cleanly(string text)
    {
        // Assert.Throws wants this exact type, so an index or number format exception leaking out
        // of the reader fails the case.
        Assert.Throws<HaxeUnserializeException>(() => HaxeUnserializer.Run(text));
    }

    [Fact]
    public void Deep_nesting_fails_with_a_clear_error_instead_of_overflowing_the_stack()
    {
        // Every list is closed, so the text is well formed and depth is the only reason to refuse
        // it.
        string text = new string('a', 100_000) + new string('h', 100_000);

        var error = Assert.Throws<HaxeUnserializeException>(() => HaxeUnserializer.Run(text));
        Assert.Contains("too deep", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void References_cannot_blow_a_short_text_up_into_a_huge_value()
    {
        // Each list holds the previous one twice: the value doubles with every level.
        var text = new System.Text.StringBuilder("a");
        text.Append("ah");
        for (int i = 1; i < 60; i++)
        {
            // The outer list is object 0 and the empty list object 1, so level i holds list i
            // twice and becomes object i + 1. After 59 levels, under 500 characters stand for 2^59
            // empty lists to anyone who walks the value.
            text.Append('a').Append('r').Append(i).Append('r').Append(i).Append('h');
        }
        text.Append('h');

        Assert.Throws<HaxeUnserializeException>(() => HaxeUnserializer.Run(text.ToString()));
    }

    [Fact]
    public void Short_decimals_read_exactly_as_the_general_parser_reads_them()
    {
        var random = new Random(42);
        for (int i = 0; i < 20_000; i++)
        {
            int digits = random.Next(1, 9);
            long mantissa = random.NextInt64((long)Math.Pow(10, digits));
            int fraction = random.Next(0, digits + 1);
            // Padding restores leading zeros so that the slices below always fit. With four
            // digits, 57 becomes "0057"; a fraction of 2 gives "00.57" and a fraction of 4 gives
            // ".0057".
            string text = mantissa.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(digits, '0');
            text = fraction == 0 ? text : text[..^fraction] + "." + text[^fraction..];
            if (random.Next(2) == 0)
            {
                text = "-" + text;
            }
            float expected = float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

            // The comparison has no tolerance, and the cast unboxes, so a result that is not a
            // float fails too.
            Assert.Equal(expected, (float)HaxeUnserializer.Run("d" + text)!);
        }
    }
}
