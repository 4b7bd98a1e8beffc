/*
 * Checks how DataClass.Parse moves the members of a loosely typed record into the public fields of
 * a typed object, converting each value to the kind of its field. The theories send one value
 * through Rec and read one field of Sample back, while the facts build larger records with lists,
 * nested records and game classes. Both forms of Parse are covered: the generic one makes the
 * object and answers a failure with a default object and an error line, and the in-place one fills
 * a given object and lets the exception out.
 */
using System.Globalization;
using Engine;
using Game.Tests.Core;
using Velkor;
using static Game.Tests.Data.RecordBuilder;

namespace Game.Tests.Data;

public class DataClassTests
{
    /// <summary>
    /// Parse finds these fields by exact name, so renaming one also means changing the strings
    /// given to Rec. The kinds of wide, picture and callback are ones that Parse does not fill.
    /// </summary>
    public sealed class Sample : DataClass
    {
        public string? text;
        public int number;
        public float real;
        public bool flag;
        public long wide;
        public List<int>? ints;
        public List<float>? floats;
        public List<string>? texts;
        public List<Inner>? inners;
        /// <summary>
        /// Starts non-null so that a field left alone, or a fresh object after a failure, can be
        /// told from one that was filled or cleared.
        /// </summary>
        public Inner? inner = new() { label = "default" };
        public Texture? picture;
        public Action? callback;
    }

    public sealed class Inner
    {
        public string? label;
        public int count;
        public Inner? child;
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Values somewhat above the
    /// range, such as 3e9f, stop at int.MaxValue, but FailingCases shows that -3e9f and the far
    /// larger 1e30f fail instead.
    /// </summary>
    public static TheoryData<object?, int> IntCases => new()
    {
        { 2.5f, 2 },
        { 3.5f, 4 },
        { -2.5f, -2 },
        { 3e9f, int.MaxValue },
        { 5_000_000_000L, int.MaxValue },
        { 7, 7 },
        { true, 1 },
        { false, 0 },
        { "42", 42 },
        { " -17 ", -17 },
        { null, 0 },
        { 2.5d, 2 },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void Integer_fields_round_halves_to_even_and_cap_from_above(object? value, int expected) =>
        Assert.Equal(expected, DataClass.Parse<Sample>(Rec(("number", value))).number);

    /// <summary>
    /// A null becomes an empty string rather than null, and a record becomes its fixed marker, not
    /// its content.
    /// </summary>
    public static TheoryData<object?, string> TextCases => new()
    {
        { 42, "42" },
        { null, string.Empty },
        { "abc", "abc" },
        { true, "True" },
        { false, "False" },
        { 1.5f, "1.5" },
        { 12345678901L, "12345678901" },
        { new ExpandoObject(), "[ExpandoObject]" },
    };

    [Theory]
    [MemberData(nameof(TextCases))]
    public void Text_fields_take_the_text_form_of_any_value(object? value, string expected) =>
        Assert.Equal(expected, DataClass.Parse<Sample>(Rec(("text", value))).text);

    public static TheoryData<object?, float> FloatCases => new()
    {
        { 3, 3f },
        { 2.25f, 2.25f },
        { 7L, 7f },
        { true, 1f },
        { "1.5", 1.5f },
        { "-2e3", -2000f },
        { null, 0f },
    };

    [Theory]
    [MemberData(nameof(FloatCases))]
    public void Float_fields_convert_numbers_booleans_and_number_texts(object? value, float expected) =>
        Assert.Equal(expected, DataClass.Parse<Sample>(Rec(("real", value))).real);

    /// <summary>
    /// A number is true when it is not zero, without rounding first: 0.5 is true although an
    /// integer field would turn it into 0. The words ignore case, and another word such as "yes" is
    /// a failure.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(0.5f, true)]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData(null, false)]
    public void Boolean_fields_take_numbers_and_the_two_words(object? value, bool expected) =>
        Assert.Equal(expected, DataClass.Parse<Sample>(Rec(("flag", value))).flag);

    [Fact]
    public void Numbers_are_read_and_written_alike_whatever_the_machines_culture()
    {
        // The culture outlives the test on its thread, so it is put back in the finally block even
        // when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Russian writes a comma as the decimal separator, so a conversion that followed the
            // culture would give "1,5" and could not read "2.5" as two and a half.
            CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
            var record = DataClass.Parse<Sample>(Rec(("text", 1.5f), ("real", "2.5")));

            Assert.Equal("1.5", record.text);
            Assert.Equal(2.5f, record.real);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Text for an integer field must itself be an integer, so "2.5" fails although the float 2.5
    /// is rounded. A null item fails a whole integer list, whereas "x" alone is dropped, and a bad
    /// count inside a list of records brings down the outer record too.
    /// </summary>
    public static TheoryData<string, object?> FailingCases => new()
    {
        { "number", "abc" },
        { "number", "2.5" },
        { "number", -3e9f },
        { "number", 1e30f },
        { "number", new ExpandoObject() },
        { "real", "abc" },
        { "flag", "yes" },
        { "ints", 5 },
        { "ints", null },
        { "ints", L(1, 2.7f, "x", null) },
        { "inners", L(Rec(("count", "many"))) },
    };

    [Theory]
    [MemberData(nameof(FailingCases))]
    public void A_value_that_cannot_be_converted_gives_an_empty_record_and_one_error_line(string member, object? value)
    {
        using var log = new LogCapture();

        // The text member comes first both here and in Sample, so it is filled before the bad
        // member is met. Finding null afterwards shows that the half-filled object was thrown
        // away.
        var record = DataClass.Parse<Sample>(Rec(("text", "before"), (member, value)));

        Assert.Null(record.text);
        Assert.Equal("default", record.inner?.label);
        var line = Assert.Single(log.Lines(LogLevel.Error), l => l.Contains("[DataClass]", StringComparison.Ordinal));
        Assert.StartsWith("[LOG ERROR] [DataClass] Parsing error: ", line, StringComparison.Ordinal);
        Assert.Contains("\n", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_in_place_form_passes_the_failure_on_and_keeps_what_was_filled_before_it()
    {
        var record = new Sample();

        // The bad number stands between text and flag, so a kept text and a false flag show that
        // filling stopped right at the failure.
        Assert.ThrowsAny<Exception>(() => DataClass.Parse(Rec(("text", "kept"), ("number", "abc"), ("flag", true)), record));

        Assert.Equal("kept", record.text);
        Assert.False(record.flag);
    }

    [Fact]
    public void An_absent_record_logs_wtf_and_fails()
    {
        using var log = new LogCapture();

        // The in-place form throws for a null record, while the generic form catches the same
        // failure and returns a default object. Each call logs its own WTF line, which makes two.
        Assert.ThrowsAny<Exception>(() => DataClass.Parse(null, new Sample()));
        var empty = DataClass.Parse<Sample>(null);

        Assert.Equal(2, log.Lines(LogLevel.Info).Count(l => l == "[LOG] WTF"));
        Assert.Equal(string.Empty, empty.type);
    }

    /// <summary>
    /// Items follow the rules of a single integer field, so 2.7 gives 3 and 0.5 gives 0, except
    /// that text which is no number is left out instead of failing the parse.
    /// </summary>
    public static TheoryData<List<object?>, int[]> IntListCases => new()
    {
        { L(1, 2.7f, "x"), [1, 3] },
        { L(0.5f, 1.5f, "12", true), [0, 2, 12, 1] },
        { L(), [] },
    };

    [Theory]
    [MemberData(nameof(IntListCases))]
    public void Integer_lists_convert_what_they_can_and_drop_the_rest(List<object?> items, int[] expected) =>
        Assert.Equal(expected, DataClass.Parse<Sample>(Rec(("ints", items))).ints);

    [Fact]
    public void Lists_of_texts_and_records_keep_only_items_of_their_kind()
    {
        // A text list drops numbers, although a single text field would turn them into text. A
        // float list still converts 1 and "2.5", and a record inside a list has its own fields
        // converted, so a count of 2.5 becomes 2.
        var record = DataClass.Parse<Sample>(Rec(
            ("texts", L("a", 5, "b", 1.5f)),
            ("floats", L(1, "2.5", "no", 0.25f)),
            ("inners", L(Rec(("label", "x"), ("count", 2.5f)), 5, "y"))));

        Assert.Equal(["a", "b"], record.texts);
        Assert.Equal([1f, 2.5f, 0.25f], record.floats);
        var inner = Assert.Single(record.inners!);
        Assert.Equal(("x", 2), (inner.label, inner.count));
    }

    [Fact]
    public void Nested_records_fill_recursively_and_other_values_leave_the_field_alone()
    {
        var filled = DataClass.Parse<Sample>(Rec(("inner", Rec(("label", "top"), ("child", Rec(("count", 3)))))));
        Assert.Equal("top", filled.inner!.label);
        Assert.Equal(3, filled.inner.child!.count);

        // Not even a list holding a record, or a null, replaces the nested object, and none of
        // these values makes the parse fail.
        foreach (var other in new object?[] { 5, "text", L(Rec()), null })
        {
            Assert.Equal("default", DataClass.Parse<Sample>(Rec(("inner", other))).inner!.label);
        }
    }

    [Fact]
    public void Names_match_exactly_and_unfillable_kinds_are_left_alone()
    {
        // Number and TEXT differ from the fields only in case and find no match. The three
        // unfillable members do match, and must be skipped without an exception, because a failure
        // would also have lost type and errorCode.
        var record = DataClass.Parse<Sample>(Rec(
            ("Number", 5), ("TEXT", "x"), ("wide", 99), ("picture", 1), ("callback", "c"), ("type", "user.info"), ("errorCode", "ok")));

        Assert.Equal(0, record.number);
        Assert.Null(record.text);
        Assert.Equal(0L, record.wide);
        Assert.Null(record.picture);
        Assert.Null(record.callback);
        Assert.Equal(("user.info", "ok"), (record.type, record.errorCode));
    }

    [Fact]
    public void A_quest_tasks_value_is_kept_exactly_as_it_came()
    {
        var list = L(1, "a");
        // The numbers are boxed once, in this array, so Assert.Same passes only if the very same
        // box or list reaches the field, with no conversion, copy or second boxing.
        foreach (var value in new object?[] { "text", 7, 2.5f, list })
        {
            var quests = DataClass.Parse<DC_Quests>(Rec(("userQuests", L(Rec(("vars", L(Rec(("value", value)))))))));
            Assert.Same(value, quests.userQuests![0].vars![0].value);
        }
    }

    [Fact]
    public void Records_of_the_game_take_their_defaults_when_the_answer_is_bad()
    {
        // The text is no number, so the whole parse fails and both amounts show the -1 that the
        // class itself sets.
        var info = DataClass.Parse<DC_UserInfo>(Rec(("moneyRU", "lots")));
        Assert.Equal((-1, -1), (info.moneyRU, info.moneyEU));
        Assert.Null(info.cars);

        var chat = DataClass.Parse<DC_ChatMessage>(Rec(("date", 1234567), ("text", "hi")));
        Assert.Equal((0L, "hi"), (chat.date, chat.text));

        // Neither number is an item this list can hold, so both are dropped and the field gets an
        // empty list, not null.
        Assert.Empty(DataClass.Parse<DC_FriendGetEnergyInvites>(Rec(("list", L(1, 2)))).list!);
        Assert.Equal(-1, new DC_ClanData().clanID);
        Assert.True(new DC_DialogData().iconBorder);
    }
}
