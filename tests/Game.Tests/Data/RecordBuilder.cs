/*
 * Builds nested test input as one expression: Rec assigns its pairs in order through the indexer,
 * and L collects loose values.
 */
using Velkor;

namespace Game.Tests.Data;

/// <summary>Dynamic records and lists written inline.</summary>
internal static class RecordBuilder
{
    public static ExpandoObject Rec(params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            record[name] = value;
        }

        return record;
    }

    /// <summary>
    /// A lone null literal binds to the array itself and makes the spread throw.
    /// </summary>
    public static List<object?> L(params object?[] items) => [.. items];
}
