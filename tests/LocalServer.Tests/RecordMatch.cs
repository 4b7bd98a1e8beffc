/*
 * Walks a dynamic record and a typed object side by side and fails at the first value that
 * differs. AssertFilled looks up a public field for each sent member and hands the pair to
 * Compare, which calls back into AssertFilled for nested records and into itself for list items.
 * The count of compared values travels back up, so a caller can tell a real match from one where
 * no names fitted.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Velkor;

namespace LocalServer.Tests;

/// <summary>Checks that a typed record holds every member of a dynamic record that it has a field for.</summary>
internal static class RecordMatch
{
    /// <summary>Compares and returns how many values were compared.</summary>
    public static int AssertFilled(ExpandoObject sent, object typed, string path)
    {
        int compared = 0;
        foreach (var name in sent.GetDynamicMemberNames())
        {
            var field = typed.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null)
            {
                // A member without a field of exactly that name is skipped and not counted.
                continue;
            }

            compared += Compare(sent[name], field.GetValue(typed), field.FieldType, path + "." + name);
        }

        return compared;
    }

    /// <summary>
    /// The path grows with each level, as in root.cars[0].id, so a failure names the exact value.
    /// </summary>
    private static int Compare(object? value, object? actual, Type kind, string path)
    {
        switch (value)
        {
            case ExpandoObject record:
                Assert.True(actual is not null, path + " is missing");
                return AssertFilled(record, actual!, path);
            case IList list:
                var items = Assert.IsAssignableFrom<IList>(actual);
                Assert.True(list.Count == items.Count, path + ": " + items.Count + " items, sent " + list.Count);
                int compared = 0;
                // A List<float> gives float, so its items are normalized as floats; a type that is
                // not generic, such as an array, gives object, and its items are compared as sent.
                var element = kind.IsGenericType ? kind.GetGenericArguments()[0] : typeof(object);
                for (int i = 0; i < list.Count; i++)
                {
                    compared += Compare(list[i], items[i], element, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]");
                }

                return compared;
            default:
                Assert.True(Equals(Normalize(value, kind), actual), path + ": " + actual + ", sent " + value);
                return 1;
        }
    }

    /// <summary>
    /// Boxed values of different types are never equal, so an int 5 sent for a float field becomes
    /// 5f first, and a number sent for a string field becomes its culture-independent text, "5".
    /// </summary>
    private static object? Normalize(object? value, Type kind) =>
        kind == typeof(float) && value is int i ? (float)i
        : kind == typeof(string) && value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture)
        : value;
}
