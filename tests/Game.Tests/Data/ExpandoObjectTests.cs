/*
 * Checks ExpandoObject, a record of named members held in an ordered map, through its indexer,
 * lookups, Clone, Dispose and ToString. A record may have no map at all, as when it is new or
 * disposed, and must then answer lookups as if the member were absent. Several tests settle
 * ownership by changing one object and looking at the other, which shows whether a map, list or
 * nested record was adopted, copied or shared.
 */
using Velkor;

namespace Game.Tests.Data;

public class ExpandoObjectTests
{
    [Fact]
    public void A_record_without_a_map_answers_every_question_with_absent()
    {
        var record = new ExpandoObject();

        Assert.Null(record["x"]);
        Assert.False(record.HasMember("x"));
        Assert.False(record.Remove("x"));
        Assert.False(record.TryGetMember("x", out object? value));
        Assert.Null(value);
        Assert.Empty(record.GetDynamicMemberNames());
        Assert.Null(record.Members);
    }

    [Fact]
    public void Replacing_a_member_keeps_its_first_place()
    {
        var record = new ExpandoObject();
        record["a"] = 1;
        record["b"] = 2;
        record["a"] = 3;

        // The new value goes into the old slot, so "a" stays ahead of "b" although it was written
        // last.
        Assert.Equal(["a", "b"], record.GetDynamicMemberNames());
        Assert.Equal(3, record["a"]);
    }

    /// <summary>
    /// The indexer gives null both for a missing member and for one set to null, so only HasMember
    /// and TryGetMember can tell them apart.
    /// </summary>
    [Fact]
    public void A_member_set_to_null_is_still_a_member()
    {
        var record = new ExpandoObject();
        record["a"] = null;

        Assert.True(record.HasMember("a"));
        Assert.True(record.TryGetMember("a", out object? value));
        Assert.Null(value);
        Assert.True(record.Remove("a"));
        Assert.False(record.HasMember("a"));
    }

    [Fact]
    public void Names_are_compared_exactly()
    {
        var record = new ExpandoObject();
        record["Name"] = "x";

        Assert.False(record.HasMember("name"));
    }

    [Fact]
    public void The_given_map_is_adopted_not_copied()
    {
        var map = new OrderedDictionary<string, object?> { ["a"] = 1 };
        var record = new ExpandoObject(map);
        // This write lands in the caller's map, which therefore counts two entries afterwards.
        record["b"] = 2;

        Assert.Same(map, record.Members);
        Assert.Equal(2, map.Count);
    }

    [Fact]
    public void A_plain_dictionary_of_members_is_copied_in_its_order()
    {
        var source = new Dictionary<string, object?> { ["b"] = 1, ["a"] = 2 };
        var record = new ExpandoObject(source);
        // The record has its own map here, so the source still counts two entries after this
        // write.
        record["c"] = 3;

        Assert.Equal(["b", "a", "c"], record.GetDynamicMemberNames());
        Assert.Equal(2, source.Count);
        Assert.Equal(1, new ExpandoObject(new Dictionary<string, object> { ["x"] = 1 })["x"]);
    }

    [Fact]
    public void Clone_copies_nested_records_but_shares_records_inside_lists()
    {
        var nested = new ExpandoObject();
        nested["y"] = 1;
        var inList = new ExpandoObject();
        inList["z"] = 2;
        var source = new ExpandoObject();
        source["x"] = nested;
        source["l"] = new List<object?> { inList };

        // Clone makes new nested records and a new list, but the list holds the same items.
        // Writing 10 therefore leaves the source at 1, adding 3 leaves the source list with one
        // item, and writing 20 shows in both.
        ExpandoObject copy = source.Clone();
        ((ExpandoObject)copy["x"]!)["y"] = 10;
        var copiedList = (List<object?>)copy["l"]!;
        ((ExpandoObject)copiedList[0]!)["z"] = 20;
        copiedList.Add(3);

        Assert.Equal(1, nested["y"]);
        Assert.Equal(20, inList["z"]);
        Assert.Single((List<object?>)source["l"]!);
        Assert.Equal(["x", "l"], copy.GetDynamicMemberNames());
    }

    [Fact]
    public void Clone_of_a_record_without_a_map_is_empty()
    {
        Assert.Null(new ExpandoObject().Clone().Members);
    }

    [Fact]
    public void Clone_of_a_record_that_holds_itself_fails_clearly()
    {
        var record = new ExpandoObject();
        record["self"] = record;

        // Following the loop without a check would overflow the stack, which ends the whole test
        // process instead of failing one test.
        Assert.Throws<InvalidOperationException>(() => record.Clone());
    }

    [Fact]
    public void Dispose_empties_nested_records_and_a_second_dispose_does_nothing()
    {
        var nested = new ExpandoObject();
        nested["y"] = 1;
        var inList = new ExpandoObject();
        inList["z"] = 2;
        var record = new ExpandoObject();
        record["x"] = nested;
        record["l"] = new List<object?> { inList };

        // Dispose goes on into records held directly as members but not into those inside lists,
        // so inList keeps its value.
        record.Dispose();
        record.Dispose();

        Assert.Null(record.Members);
        Assert.Null(nested.Members);
        Assert.Equal(2, inList["z"]);
        // A disposed record can be used again, because a write gives it a new map.
        record["a"] = 1;
        Assert.True(record.HasMember("a"));
    }

    [Fact]
    public void Dispose_of_a_record_that_holds_itself_ends()
    {
        var record = new ExpandoObject();
        record["self"] = record;

        // The record meets itself while being emptied, and the call must return instead of
        // recursing without end.
        record.Dispose();

        Assert.Null(record.Members);
    }

    /// <summary>
    /// A record that is turned into text for a log line or a text field gives only this marker, so
    /// its values do not travel along.
    /// </summary>
    [Fact]
    public void ToString_never_shows_the_members()
    {
        var record = new ExpandoObject();
        record["password"] = "secret";

        Assert.Equal("[ExpandoObject]", record.ToString());
    }
}
