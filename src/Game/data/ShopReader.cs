using Velkor;

/// <summary>
/// Reads catalogue members in the exact kind the catalogue demands. A member of another kind aborts
/// the merge: a part with a float where an id belongs is a server fault, not something to guess at.
/// </summary>
internal static class ShopReader
{
    public static void Text(ExpandoObject data, string name, ref string? field)
    {
        if (data.TryGetMember(name, out object? value))
        {
            field = value switch
            {
                null => null,
                string s => s,
                _ => throw WrongKind(name, value, "a text"),
            };
        }
    }

    public static void Int(ExpandoObject data, string name, ref int field)
    {
        if (data.TryGetMember(name, out object? value))
        {
            field = value is int i ? i : throw WrongKind(name, value, "an int");
        }
    }

    public static void Float(ExpandoObject data, string name, ref float field)
    {
        if (data.TryGetMember(name, out object? value))
        {
            field = value is float f ? f : throw WrongKind(name, value, "a float");
        }
    }

    /// <summary>A float member that may also come as an int.</summary>
    public static void Number(ExpandoObject data, string name, ref float field)
    {
        if (data.TryGetMember(name, out object? value))
        {
            field = value switch
            {
                float f => f,
                int i => i,
                _ => throw WrongKind(name, value, "a number"),
            };
        }
    }

    public static void Bool(ExpandoObject data, string name, ref bool field)
    {
        if (data.TryGetMember(name, out object? value))
        {
            field = value is bool b ? b : throw WrongKind(name, value, "a bool");
        }
    }

    public static int RequiredInt(ExpandoObject data, string name) =>
        data[name] is int i ? i : throw WrongKind(name, data[name], "an int");

    public static InvalidCastException WrongKind(string name, object? value, string kind) =>
        new("Shop member \"" + name + "\" holds " + KindName(value) + ", not " + kind + ".");

    private static string KindName(object? value) =>
        value switch
        {
            null => "nothing",
            ExpandoObject => "a record",
            _ => "a " + value.GetType().Name,
        };
}
