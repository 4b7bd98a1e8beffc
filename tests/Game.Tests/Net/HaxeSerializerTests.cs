using Velkor;
using Velkor.Quill;

namespace Game.Tests.Net;

public class HaxeSerializerTests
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
        { "-._~09AZaz", "y10:-._~09AZaz" },
        { 'c', "y1:c" },
        { new byte[] { 1, 2, 3 }, "s4:AQID" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Writes_each_kind_with_its_token(object? value, string expected)
    {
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
        Assert.Equal("oy1:aR0g", HaxeSerializer.Run(record));
    }

    [Fact]
    public void Names_and_values_share_one_index_sequence()
    {
        ExpandoObject record = Record(("type", "car"), ("id", 3), ("list", new List<object?> { "car", "id", "other" }));

        Assert.Equal("oy4:typey3:cary2:idi3y4:listaR1R2y5:otherhg", HaxeSerializer.Run(record));
    }

    [Fact]
    public void A_record_held_twice_is_written_in_full_twice()
    {
        ExpandoObject inner = Record(("x", 1));
        ExpandoObject outer = Record(("a", inner), ("b", inner));

        Assert.Equal("oy1:aoy1:xi1gy1:boR1i1gg", HaxeSerializer.Run(outer));
    }

    [Fact]
    public void Number_text_ignores_the_machine_locale()
    {
        System.Globalization.CultureInfo saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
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
        Assert.Throws<ArgumentException>(() => HaxeSerializer.Run(Record(("when", DateTime.UnixEpoch))));
        Assert.Throws<ArgumentException>(() => HaxeSerializer.Run(Record(("price", 1.5m))));
    }

    [Fact]
    public void A_record_that_holds_itself_fails_clearly()
    {
        ExpandoObject record = Record(("a", 1));
        record["self"] = record;

        ArgumentException error = Assert.Throws<ArgumentException>(() => HaxeSerializer.Run(record));
        Assert.Contains("too deeply", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_nested_record_round_trips_with_member_order_and_value_kinds()
    {
        ExpandoObject inner = Record(("z", 2.5f), ("y", "Ж b"), ("x", null));
        ExpandoObject record = Record(
            ("b", 1),
            ("a", new List<object?> { inner, "Ж b", true, 0, new List<object?>() }),
            ("e", new ExpandoObject()),
            ("f", false));

        string text = HaxeSerializer.Run(record);
        var back = Assert.IsType<ExpandoObject>(HaxeUnserializer.Run(text));

        Assert.Equal(text, HaxeSerializer.Run(back));
        Assert.Equal(["b", "a", "e", "f"], back.GetDynamicMemberNames());
        var list = Assert.IsType<List<object?>>(back["a"]);
        var innerBack = Assert.IsType<ExpandoObject>(list[0]);
        Assert.Equal(["z", "y", "x"], innerBack.GetDynamicMemberNames());
        Assert.IsType<float>(innerBack["z"]);
        Assert.IsType<int>(back["b"]);
        Assert.IsType<bool>(back["f"]);
        Assert.True(innerBack.HasMember("x"));
    }
}
