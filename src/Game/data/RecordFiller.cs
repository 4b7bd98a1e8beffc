/*
 * Copies the members of a dynamic answer into the public fields of a typed record through
 * reflection. Fill looks up the field table of the target's run-time type, converts each member by
 * the kind stored in its slot, and calls itself for nested records and, through MakeList, for
 * lists of records. Build, Describe and KindOf decide those kinds once per type, so filling makes
 * no type decisions about the fields themselves. Numbers and texts go through RecordConvert, whose
 * exceptions leave Fill for single fields but only drop the item inside a list.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Velkor;

/// <summary>
/// Fills typed records from dynamic records by public field name. Each record class's field table is
/// built once, in declaration order: the class's own fields, then those of its bases.
/// </summary>
internal static class RecordFiller
{
    /// <summary>
    /// Keyed by run-time type. Threads that meet a new type together may each build its table, but
    /// one result is kept and the arrays are not changed afterwards.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldSlot[]> Tables = new();

    private enum Kind
    {
        Skip,
        Text,
        Int,
        Float,
        Bool,
        List,
        Record,
        Raw,
        PlainObjects,
    }

    /// <summary>
    /// Fields are written one by one as the table runs, so an exception midway leaves the earlier
    /// ones already changed. Null data is accepted only for a target without fillable fields.
    /// </summary>
    public static void Fill(ExpandoObject? data, object target)
    {
        FieldSlot[] fields = TableOf(target.GetType());
        if (data is null)
        {
            if (fields.Length > 0)
            {
                Debug.Log("WTF");
                throw new ArgumentNullException(nameof(data), "No answer to fill " + target.GetType().Name + " from.");
            }

            return;
        }

        foreach (FieldSlot slot in fields)
        {
            // A member missing from the answer leaves the field as it was, while one present but
            // null is converted: a text becomes empty, an int 0.
            if (slot.Kind == Kind.Skip || !data.TryGetMember(slot.Field.Name, out object? value))
            {
                continue;
            }

            switch (slot.Kind)
            {
                case Kind.Text:
                    slot.Field.SetValue(target, RecordConvert.ToText(value));
                    break;
                case Kind.Int:
                    slot.Field.SetValue(target, RecordConvert.ToInt(value));
                    break;
                case Kind.Float:
                    slot.Field.SetValue(target, RecordConvert.ToFloat(value));
                    break;
                case Kind.Bool:
                    slot.Field.SetValue(target, RecordConvert.ToBool(value));
                    break;
                case Kind.Raw:
                    slot.Field.SetValue(target, value);
                    break;
                // The guard lets any other value, null included, match no case, so the field keeps
                // its old record. A nested record is built anew and assigned only once filled; it
                // is not merged into the old one.
                case Kind.Record when value is ExpandoObject nested:
                    object record = Activator.CreateInstance(slot.Field.FieldType)!;
                    Fill(nested, record);
                    slot.Field.SetValue(target, record);
                    break;
                case Kind.List:
                    slot.Field.SetValue(target, MakeList(slot, value));
                    break;
                // Such arrays are only logged; the field is not written.
                case Kind.PlainObjects:
                    Debug.Log("========== System.Object[] =============> " + slot.Field.Name);
                    break;
            }
        }
    }

    /// <summary>
    /// Builds a new list, so the old one is replaced rather than appended to, and stays in place if
    /// this throws. A null member counts as not being a list.
    /// </summary>
    private static IList MakeList(FieldSlot slot, object? value)
    {
        if (value is not IList items)
        {
            throw new InvalidCastException("Member \"" + slot.Field.Name + "\" is not a list.");
        }

        var list = (IList)Activator.CreateInstance(slot.Field.FieldType)!;
        Type element = slot.Element!;
        foreach (object? item in items)
        {
            switch (item)
            {
                // One null item fails the whole fill, unlike an item of the wrong kind, which is
                // dropped.
                case null:
                    throw new InvalidCastException("Member \"" + slot.Field.Name + "\" holds an absent item.");
                case ExpandoObject nested:
                    // a record item only fits a list of records
                    if (slot.ElementKind == Kind.Record)
                    {
                        object record = Activator.CreateInstance(element)!;
                        Fill(nested, record);
                        list.Add(record);
                    }

                    break;
                default:
                    // An exact type match goes in unconverted, such as a text in a List<string>.
                    // Otherwise only int and float lists convert: the text "7" enters a List<int>
                    // as 7, but the number 7 is dropped from a List<string>.
                    if (item.GetType() == element)
                    {
                        list.Add(item);
                    }
                    else if (TryConvertItem(slot.ElementKind, item, out object? converted))
                    {
                        list.Add(converted);
                    }

                    break;
            }
        }

        return list;
    }

    /// <summary>
    /// Kinds other than Float and Int leave converted null and so return false.
    /// </summary>
    private static bool TryConvertItem(Kind kind, object item, out object? converted)
    {
        converted = null;
        try
        {
            if (kind == Kind.Float)
            {
                converted = RecordConvert.ToFloat(item);
            }
            else if (kind == Kind.Int)
            {
                converted = RecordConvert.ToInt(item);
            }

            return converted is not null;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            // an item that does not convert is left out, the rest of the list still counts
            return false;
        }
    }

    private static FieldSlot[] TableOf(Type type) => Tables.GetOrAdd(type, Build);

    /// <summary>
    /// Walks from the class up to its bases. DeclaredOnly keeps an inherited field from being
    /// listed again at each level, and readonly and const fields are left out because they must not
    /// be assigned.
    /// </summary>
    private static FieldSlot[] Build(Type type)
    {
        var slots = new List<FieldSlot>();
        for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            IEnumerable<FieldInfo> own = level
                .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsLiteral)
                .OrderBy(f => f.MetadataToken);
            foreach (FieldInfo field in own)
            {
                slots.Add(Describe(type, field));
            }
        }

        return [.. slots];
    }

    private static FieldSlot Describe(Type owner, FieldInfo field)
    {
        Type t = field.FieldType;
        // Declared as object, this field would get Skip from KindOf, since object is a platform
        // type; the slot is made Raw here so the value arrives unconverted.
        if (owner == typeof(DC_QuestTask) && field.Name == nameof(DC_QuestTask.value))
        {
            return new FieldSlot(field, Kind.Raw, null, Kind.Skip);
        }

        if (t == typeof(object[]))
        {
            return new FieldSlot(field, Kind.PlainObjects, null, Kind.Skip);
        }

        // Must come before KindOf, which gives Skip for generic types.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type element = t.GetGenericArguments()[0];
            return new FieldSlot(field, Kind.List, element, KindOf(element));
        }

        return new FieldSlot(field, KindOf(t), null, Kind.Skip);
    }

    /// <summary>
    /// Matches exact types only: long, double, enums and nullable numbers fall through to Skip and
    /// are not filled.
    /// </summary>
    private static Kind KindOf(Type t)
    {
        if (t == typeof(string))
        {
            return Kind.Text;
        }

        if (t == typeof(int))
        {
            return Kind.Int;
        }

        if (t == typeof(float))
        {
            return Kind.Float;
        }

        if (t == typeof(bool))
        {
            return Kind.Bool;
        }

        return IsRecordClass(t) ? Kind.Record : Kind.Skip;
    }

    // pictures, callbacks, dynamic records and engine objects are never filled from an answer
    private static bool IsRecordClass(Type t) =>
        t.IsClass && !t.IsAbstract && !t.IsArray && !t.IsGenericType
        && !typeof(Delegate).IsAssignableFrom(t)
        && !typeof(IEnumerable).IsAssignableFrom(t)
        && !typeof(IDisposable).IsAssignableFrom(t)
        && !IsPlatformType(t)
        && t.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>
    /// Comparing with the dot included keeps a namespace that merely begins with the same letters,
    /// such as "Engineering", from counting as platform. Classes in the global namespace have a
    /// null Namespace and therefore pass as records.
    /// </summary>
    private static bool IsPlatformType(Type t) =>
        t.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)
            || ns == "Engine" || ns.StartsWith("Engine.", StringComparison.Ordinal));

    /// <summary>
    /// Element and ElementKind carry meaning only for a List slot; other kinds hold null and Skip
    /// there.
    /// </summary>
    private sealed record FieldSlot(FieldInfo Field, Kind Kind, Type? Element, Kind ElementKind);
}
