namespace Engine;

/// <summary>
/// The glyph atlases text is drawn from, kept to a bounded set. Text up to
/// <see cref="LargestExactSize"/> pixels gets an atlas rasterised at its own size, so body text is
/// crisp; larger text of a font is drawn at any scale from the font's one distance-field atlas, so a
/// heading that grows or shrinks makes no atlases at all. Beyond the capacity the atlas used least
/// recently gives way, never one drawn from in the current frame (its quads may still be queued).
/// </summary>
public sealed class FontAtlasCache<TAtlas>
    where TAtlas : class
{
    public const int SmallestSize = 6;

    public const int LargestExactSize = 32;

    public const int DefaultCapacity = 12;

    private readonly Dictionary<FontAtlasKey, Entry> _entries = [];
    private readonly Func<Font, FontAtlasKey, TAtlas> _load;
    private readonly Action<TAtlas> _unload;
    private long _frame;

    public FontAtlasCache(Func<Font, FontAtlasKey, TAtlas> load, Action<TAtlas> unload, int capacity = DefaultCapacity)
    {
        ArgumentNullException.ThrowIfNull(load);
        ArgumentNullException.ThrowIfNull(unload);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _load = load;
        _unload = unload;
        Capacity = capacity;
    }

    public int Capacity { get; }

    /// <summary>Atlases held now.</summary>
    public int Count => _entries.Count;

    /// <summary>Atlases made since the start, evicted ones included.</summary>
    public int Loads { get; private set; }

    public static FontAtlasKey KeyFor(Font font, float pixelSize)
    {
        ArgumentNullException.ThrowIfNull(font);
        var size = float.IsFinite(pixelSize) ? (int)MathF.Round(pixelSize) : LargestExactSize;
        return size > LargestExactSize ? FontAtlasKey.DistanceField(font.Id) : new FontAtlasKey(font.Id, Math.Max(size, SmallestSize));
    }

    public TAtlas Get(Font font, float pixelSize) => Get(font, KeyFor(font, pixelSize));

    public TAtlas Get(Font font, FontAtlasKey key)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Atlas;
        }

        MakeRoom();
        var atlas = _load(font, key);
        Loads++;
        _entries[key] = new Entry(atlas) { LastUsed = _frame };
        return atlas;
    }

    /// <summary>Starts the next frame: atlases drawn from before it may be evicted from now on.</summary>
    public void NextFrame() => _frame++;

    public void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            _unload(entry.Atlas);
        }

        _entries.Clear();
    }

    private void MakeRoom()
    {
        while (_entries.Count >= Capacity)
        {
            FontAtlasKey? oldest = null;
            var oldestFrame = _frame;
            foreach (var (key, entry) in _entries)
            {
                if (entry.LastUsed < oldestFrame)
                {
                    oldestFrame = entry.LastUsed;
                    oldest = key;
                }
            }

            if (oldest is not { } victim)
            {
                return;
            }

            _unload(_entries[victim].Atlas);
            _entries.Remove(victim);
        }
    }

    private sealed class Entry(TAtlas atlas)
    {
        public TAtlas Atlas { get; } = atlas;

        public long LastUsed { get; set; }
    }
}
