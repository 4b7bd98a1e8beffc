namespace Velkor;

/// <summary>
/// The string-keyed dynamic record every server message, request and social payload is made of.
/// Members keep the order in which their names were first set; that order is the key order on the wire.
/// </summary>
public partial class ExpandoObject : IDisposable
{
    // Deep enough for any real message; a record that holds itself must end in an error, not a stack overflow.
    public const int MaxDepth = 512;

    // Real messages nest a few levels; a text that nests deeper is hostile, and failing it early keeps
    // the cost of its error (unwinding every level) small.
    public const int MaxReadDepth = 128;

    private OrderedDictionary<string, object?>? mMembers;

    /// <summary>Adopts the given map as the record's members (no copy); without one the record starts empty.</summary>
    public ExpandoObject(OrderedDictionary<string, object?>? members = null)
    {
        mMembers = members;
    }

    /// <summary>Copies the given members, in their order, into a new map of the record's own.</summary>
    /// <exception cref="ArgumentException">A key is not a string.</exception>
    public ExpandoObject(System.Collections.IDictionary members)
    {
        ArgumentNullException.ThrowIfNull(members);
        mMembers = new OrderedDictionary<string, object?>(members.Count);
        foreach (System.Collections.DictionaryEntry member in members)
        {
            if (member.Key is not string name)
            {
                throw new ArgumentException("ExpandoObject member names must be strings", nameof(members));
            }
            mMembers[name] = member.Value;
        }
    }

    /// <summary>The member map itself, or null while no member was ever set.</summary>
    public OrderedDictionary<string, object?>? Members => mMembers;

    /// <summary>The member's value; null when the name is missing.</summary>
    public object? this[string name]
    {
        get => mMembers != null && mMembers.TryGetValue(name, out object? value) ? value : null;
        set => TrySetMember(name, value);
    }

    public bool TryGetMember(string name, out object? value)
    {
        if (mMembers != null && mMembers.TryGetValue(name, out value))
        {
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>Adds the member or replaces its value in place; storing null keeps the name as a member.</summary>
    public bool TrySetMember(string name, object? value)
    {
        mMembers ??= new OrderedDictionary<string, object?>();
        mMembers[name] = value;
        return true;
    }

    public bool HasMember(string name) => mMembers != null && mMembers.ContainsKey(name);

    public bool Remove(string name) => mMembers != null && mMembers.Remove(name);

    public IEnumerable<string> GetDynamicMemberNames() =>
        mMembers != null ? mMembers.Keys : [];

    /// <summary>
    /// Copies the record: nested records reached through members are copied at every depth, lists get a
    /// new list of the same elements (records inside lists stay shared), everything else is shared.
    /// </summary>
    public ExpandoObject Clone() => Clone(0);

    private ExpandoObject Clone(int depth)
    {
        if (depth >= MaxDepth)
        {
            throw new InvalidOperationException("ExpandoObject nests too deeply to clone (does it contain itself?)");
        }
        if (mMembers == null)
        {
            return new ExpandoObject();
        }
        var copy = new OrderedDictionary<string, object?>(mMembers.Count);
        foreach (KeyValuePair<string, object?> member in mMembers)
        {
            copy.Add(member.Key, member.Value switch
            {
                ExpandoObject record => record.Clone(depth + 1),
                List<object?> list => new List<object?>(list),
                ICloneable cloneable => cloneable.Clone(),
                _ => member.Value,
            });
        }
        return new ExpandoObject(copy);
    }

    /// <summary>Disposes disposable members (nested records among them) and leaves the record empty.</summary>
    public void Dispose()
    {
        OrderedDictionary<string, object?>? members = mMembers;
        if (members == null)
        {
            return;
        }
        // Detach first: a record reachable from its own members must not be disposed forever.
        mMembers = null;
        foreach (object? value in members.Values)
        {
            (value as IDisposable)?.Dispose();
        }
        members.Clear();
        GC.SuppressFinalize(this);
    }

    public override string ToString() => "[ExpandoObject]";
}
