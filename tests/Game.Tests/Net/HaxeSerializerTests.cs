/*
 * Pins the exact text HaxeSerializer writes for each kind of value, then checks by round trips
 * that HaxeUnserializer reads it back. Expected strings are spelled out because the format depends
 * on details such as escaped lengths and the order in which strings are numbered. The seeded
 * random tests cover text and floating-point values too varied to list.
 */
using Velkor;
using Velkor.Quill;

namespace Game.Tests.Net;

public class HaxeSerializerTests
{
    /// <summary>
    /// Members are set in the order given, and the exact-text tests rely on that order being
    /// written.
    /// </summary>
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
    /// Only an int zero becomes "z"; a long or short zero is written "i0". The number after y
    /// counts escaped characters: "Ж" is two UTF-8 bytes, so %D0%96 gives y6. A lone surrogate is
    /// written as U+FFFD, nine escaped characters, plus x makes y10. Fractions are rounded to six
    /// decimals, so 0.1234567 becomes 0.123457.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { null, "n" },
        { true, "t" },
        { false, "f" },
        { new ExpandoObject(), "og" },
        { new List<object?>(), "ah" },
        { new object?[] { 1, null, "x" }, "ai1ny1:xh" },
        { 0, "z" },
        { 0L, "i0" },
        { (short)0, "i0" },
        { -5, "i-5" },
        { (short)7, "i7" },
        { (byte)255, "i255" },
        { ulong.MaxValue, "i18446744073709551615" },
        { long.MinValue, "i-9223372036854775808" },
        { 1.5, "d1.5" },
        { 2.0, "d2" },
        { -0.25f, "d-0.25" },
        { 0.1234567, "d0.123457" },
        { 1e10, "d10000000000" },
        { double.NaN, "k" },
        { float.NegativeInfinity, "m" },
        { double.PositiveInfinity, "p" },
        { "a b", "y5:a%20b" },
        { "Ж", "y6:%D0%96" },
        { "😀", "y12:%F0%9F%98%80" },
        { "€", "y9:%E2%82%AC" },
        { "\ud800x", "y10:%EF%BF%BDx" },
        { "-._~09AZaz", "y10:-._~09AZaz" },
        { 'c', "y1:c" },
        { new byte[] { 1, 2, 3 }, "s4:AQID" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Writes_each_kind_with_its_token(object? value, string expected)
    {
        // The values arrive boxed, so 0, 0L and (short)0 keep their own types and can get
        // different tokens.
        Assert.Equal(expected, HaxeSerializer.Run(value));
    }

    [Fact]
    public void Writes_a_ping_request_exactly()
    {
        Assert.Equal("oy11:messageTypey9:user.pingg", HaxeSerializer.Run(Record(("messageType", "user.ping"))));
    }

    [Fact]
    public void A_repeated_text_becomes_a_reference_and_every_run_numbers_from_zero()
    {
        ExpandoObject record = Record(("a", "a"));

        Assert.Equal("oy1:aR0g", HaxeSerializer.Run(record));
        // The second run must match the first. If the string table survived between runs, this
        // text would open with a reference that its reader could not resolve.
        Assert.Equal("oy1:aR0g", HaxeSerializer.Run(record));
    }

    [Fact]
    public void Names_and_values_share_one_index_sequence()
    {
        ExpandoObject record = Record(("type", "car"), ("id", 3), ("list", new List<object?> { "car", "id", "other" }));

        // Strings are numbered as they first appear: type 0, car 1, id 2, list 3, other 4. R1 is
        // thus an earlier value and R2 an earlier member name.
        Assert.Equal("oy4:typey3:cary2:idi3y4:listaR1R2y5:otherhg", HaxeSerializer.Run(record));
    }

    [Fact]
    public void A_record_held_twice_is_written_in_full_twice()
    {
        ExpandoObject inner = Record(("x", 1));
        ExpandoObject outer = Record(("a", inner), ("b", inner));

        // No object reference is written for the second copy. Strings are still shared across
        // both: a is 0, x is 1 and b is 2, so the second copy names its member R1.
        Assert.Equal("oy1:aoy1:xi1gy1:boR1i1gg", HaxeSerializer.Run(outer));
    }

    [Fact]
    public void Number_text_ignores_the_machine_locale()
    {
        System.Globalization.CultureInfo saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Russian formatting uses a decimal comma, so a writer or reader that followed the
            // current culture would fail here. The finally block restores the culture so that
            // later code on this thread is not affected.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ru-RU");
            Assert.Equal("ad1.5d-1234.5h", HaxeSerializer.Run(new object[] { 1.5f, -1234.5 }));
            Assert.Equal(new List<object?> { 1.5f, -1234.5f }, HaxeUnserializer.Run("ad1.5d-1234.5h"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_value_without_a_token_is_refused_rather_than_written_as_broken_text()
    {
        // The reader accepts a date token, but the writer refuses a DateTime, so dates do not
        // round trip.
        Assert.Throws<ArgumentException>(() => HaxeSerializer.Run(Record(("when", DateTime.UnixEpoch))));
        Assert.Throws<ArgumentException>(() => HaxeSerializer.Run(Record(("price", 1.5m))));
    }

    [Fact]
    public void A_record_that_holds_itself_fails_clearly()
    {
        ExpandoObject record = Record(("a", 1));
        // The record now contains itself, so writing it would never end by itself. The depth limit
        // turns that into an ArgumentException, which can be caught, unlike a stack overflow.
        record["self"] = record;

        ArgumentException error = Assert.Throws<ArgumentException>(() => HaxeSerializer.Run(record));
        Assert.Contains("too deeply", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_nested_record_round_trips_with_member_order_and_value_kinds()
    {
        ExpandoObject inner = Record(("z", 2.5f), ("y", "Ж b"), ("x", null));
        // "Ж b" occurs in the inner record and again in the list, so the second is written as a
        // reference and the round trip covers shared strings as well.
        ExpandoObject record = Record(
            ("b", 1),
            ("a", new List<object?> { inner, "Ж b", true, 0, new List<object?>() }),
            ("e", new ExpandoObject()),
            ("f", false));

        string text = HaxeSerializer.Run(record);
        var back = Assert.IsType<ExpandoObject>(HaxeUnserializer.Run(text));

        // Writing the result again must give identical text, which compares order, kinds and
        // nesting at once; the checks below name the detail that broke.
        Assert.Equal(text, HaxeSerializer.Run(back));
        Assert.Equal(["b", "a", "e", "f"], back.GetDynamicMemberNames());
        var list = Assert.IsType<List<object?>>(back["a"]);
        var innerBack = Assert.IsType<ExpandoObject>(list[0]);
        Assert.Equal(["z", "y", "x"], innerBack.GetDynamicMemberNames());
        Assert.IsType<float>(innerBack["z"]);
        Assert.IsType<int>(back["b"]);
        Assert.IsType<bool>(back["f"]);
        // Tells a member that is present and null from one that was lost, which reading its value
        // might not.
        Assert.True(innerBack.HasMember("x"));
    }

    [Fact]
    public void Any_text_without_lone_surrogates_comes_back_unchanged()
    {
        var random = new Random(9);
        for (int i = 0; i < 2_000; i++)
        {
            var text = new System.Text.StringBuilder();
            int length = random.Next(0, 20);
            for (int j = 0; j < length; j++)
            {
                // One case for each UTF-8 length from one to four bytes. The ranges leave out D800
                // to DFFF, because a lone surrogate would come back as U+FFFD; the last case adds
                // surrogates only as proper pairs.
                switch (random.Next(4))
                {
                    case 0: text.Append((char)random.Next(0, 0x80)); break;
                    case 1: text.Append((char)random.Next(0x80, 0x800)); break;
                    case 2: text.Append((char)random.Next(0xE000, 0x10000)); break;
                    default: text.Append(char.ConvertFromUtf32(random.Next(0x10000, 0x110000))); break;
                }
            }
            string value = text.ToString();

            Assert.Equal(value, HaxeUnserializer.Run(HaxeSerializer.Run(value)));
        }
    }

    [Fact]
    public void Floats_of_every_size_are_written_with_the_six_decimal_pattern()
    {
        var random = new Random(5);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        for (int i = 0; i < 20_000; i++)
        {
            // Next gives 31 non-negative bits, so the sign bit is added separately. Random bits
            // can also form NaN or infinity, which have tokens of their own, hence the IsFinite
            // checks.
            float f = BitConverter.Int32BitsToSingle(random.Next() | (random.Next(2) << 31));
            double d = BitConverter.Int64BitsToDouble(random.NextInt64());
            // Random bit patterns are mostly huge or tiny, so this adds everyday sizes, at most
            // 50,000,000 either way with up to seven decimals, one more than the pattern keeps.
            double rounded = Math.Round((random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-3, 9)), random.Next(0, 8));
            if (float.IsFinite(f))
            {
                Assert.Equal("d" + f.ToString("0.######", culture), HaxeSerializer.Run(f));
                Assert.Equal("d" + ((float)rounded).ToString("0.######", culture), HaxeSerializer.Run((float)rounded));
            }
            if (double.IsFinite(d))
            {
                Assert.Equal("d" + d.ToString("0.######", culture), HaxeSerializer.Run(d));
            }
            Assert.Equal("d" + rounded.ToString("0.######", culture), HaxeSerializer.Run(rounded));
        }
    }
}
