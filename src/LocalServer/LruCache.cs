/*
 * Keeps a bounded number of entries and forgets the one that has gone unused longest. The
 * dictionary finds an entry's list node by key, and the list holds the same nodes with the latest
 * used in front, so a lookup, a move and a removal need no search through the list. Both
 * structures change together under one lock.
 */
namespace LocalServer;

/// <summary>
/// A map that holds at most its capacity: adding past it drops the entry used longest ago. Safe to
/// use from any thread.
/// </summary>
public sealed class LruCache<TKey, TValue>
    where TKey : notnull
{
    private readonly object mLock = new();
    /// <summary>
    /// Each node carries its key as well, so that dropping the last node can also remove its
    /// dictionary entry.
    /// </summary>
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> mMap;
    private readonly LinkedList<(TKey Key, TValue Value)> mOrder = new();

    public LruCache(int capacity, IEqualityComparer<TKey>? comparer = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
        mMap = new Dictionary<TKey, LinkedListNode<(TKey, TValue)>>(comparer);
    }

    public int Capacity { get; }

    public int Count
    {
        get
        {
            lock (mLock)
            {
                return mMap.Count;
            }
        }
    }

    /// <summary>
    /// A hit moves the entry to the front, so even reading changes the list and needs the lock.
    /// </summary>
    public bool TryGet(TKey key, out TValue value)
    {
        lock (mLock)
        {
            if (mMap.TryGetValue(key, out var node))
            {
                mOrder.Remove(node);
                mOrder.AddFirst(node);
                value = node.Value.Value;
                return true;
            }
        }

        // On a miss the value is the type's default, null for a reference type, so callers have to
        // go by the result.
        value = default!;
        return false;
    }

    public void Set(TKey key, TValue value)
    {
        lock (mLock)
        {
            SetLocked(key, value);
        }
    }

    /// <summary>Stores what <paramref name="update"/> makes of the current value (or of the default) and returns it.</summary>
    public TValue Update(TKey key, Func<TValue?, TValue> update)
    {
        ArgumentNullException.ThrowIfNull(update);
        // The function runs inside the lock, so no other thread can change the entry between
        // reading and storing. Other threads wait for it meanwhile, and if it throws, the stored
        // value stays as it was.
        lock (mLock)
        {
            var value = update(mMap.TryGetValue(key, out var node) ? node.Value.Value : default);
            SetLocked(key, value);
            return value;
        }
    }

    /// <summary>
    /// The caller has to hold the lock.
    /// </summary>
    private void SetLocked(TKey key, TValue value)
    {
        if (mMap.TryGetValue(key, out var node))
        {
            mOrder.Remove(node);
            node.Value = (key, value);
            mOrder.AddFirst(node);
            return;
        }

        // Room is made before adding. With capacity 2, after setting a and b and reading a,
        // setting c drops b. Capacity is at least 1, so a full map has a last node.
        if (mMap.Count >= Capacity)
        {
            var oldest = mOrder.Last!;
            mOrder.RemoveLast();
            mMap.Remove(oldest.Value.Key);
        }

        mMap[key] = mOrder.AddFirst((key, value));
    }
}
