using System.Globalization;

namespace Velkor.Quill;

/// <summary>Reads one value from Haxe serialisation text. Every failure is a <see cref="HaxeUnserializeException"/>.</summary>
public ref partial struct HaxeUnserializer
{
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    // Boxes are immutable in practice; sharing them spares an allocation for every small number of a reply.
    private static readonly object[] SmallInts = MakeSmallInts();
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;
    private static readonly object BoxedZero = SmallInts[128];
    private static readonly object BoxedNaN = float.NaN;
    private static readonly object BoxedNegativeInfinity = float.NegativeInfinity;
    private static readonly object BoxedPositiveInfinity = float.PositiveInfinity;

    /// <summary>
    /// What a value may expand to, in units of about one byte: a fixed allowance plus a multiple of the
    /// text's length. Beyond it the text is out of proportion (references or null runs standing for a
    /// value far larger than themselves).
    /// </summary>
    public const int ExpansionAllowance = 65536;

    public const int ExpansionPerChar = 64;

    // a null of a run takes a list slot of pointer size, and the list may double once more after it
    private const int NullWeight = 24;

    private readonly ReadOnlySpan<char> mString;
    private int mPosition;
    // Each cached value carries its size as if written out in full (negative while it is still open):
    // references and null runs can make a short text stand for a huge value (and a huge log line),
    // and that size is kept in proportion to the text.
    // made on first use: a small request must not pay for them
    private (object Value, long Weight)[]? mCache;
    private int mCacheCount;
    private string[]? mStringsCache;
    private int mStringsCount;
    // Records and lists of one reply come in runs of one shape per nesting level; sizing the next one like
    // the last one at its level spares regrowth.
    private LevelCounts mLastCounts;
    private readonly long mExpandedLimit;
    private long mExpanded;
    private int mDepth;

    private HaxeUnserializer(ReadOnlySpan<char> text)
    {
        mString = text;
        // A typical request or reply record has a handful of members.
        mLastCounts[0] = 8;
        mExpandedLimit = ExpansionAllowance + ((long)ExpansionPerChar * text.Length);
    }

    /// <summary>Reads the first value of the text; characters after it are ignored.</summary>
    /// <exception cref="HaxeUnserializeException">The text is malformed, truncated or out of proportion.</exception>
    public static object? Run(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Run(text.AsSpan());
    }

    /// <summary>Reads the first value of the text, which may lie in a reused buffer: nothing read keeps a reference to it.</summary>
    /// <exception cref="HaxeUnserializeException">The text is malformed, truncated or out of proportion.</exception>
    public static object? Run(ReadOnlySpan<char> text)
    {
        var reader = new HaxeUnserializer(text);
        return reader.Unserialize();
    }

    private object? Unserialize()
    {
        ReadOnlySpan<char> s = mString;
        int start = mPosition;
        if ((uint)start >= (uint)s.Length)
        {
            throw Fail("Unexpected end of text at position " + start.ToString(CultureInfo.InvariantCulture));
        }
        char c = s[start];
        mPosition = start + 1;
        mExpanded++;
        switch (c)
        {
            case 'n':
                return null;
            case 't':
                return BoxedTrue;
            case 'f':
                return BoxedFalse;
            case 'z':
                return BoxedZero;
            case 'i':
                return Box(ReadNumber());
            case 'd':
                return ReadFloat();
            case 'k':
                return BoxedNaN;
            case 'm':
                return BoxedNegativeInfinity;
            case 'p':
                return BoxedPositiveInfinity;
            case 'y':
                return ReadString();
            case 'R':
                return ReadStringReference();
            case 'o':
                return ReadObject();
            case 'a':
            case 'l':
                return ReadList();
            case 'b':
                return ReadHash();
            case 'q':
                return ReadIntHash();
            case 'r':
                return ReadReference();
            case 's':
                return ReadBytes();
            case 'v':
                return ReadDate();
            case 'x':
                // the thrown value is read like a nested one: a run of "x" must end in this error, not a stack overflow
                if (++mDepth > ExpandoObject.MaxReadDepth)
                {
                    throw Fail("Nesting too deep at position " + start.ToString(CultureInfo.InvariantCulture));
                }
                object? thrown = Unserialize();
                throw Fail("Unserialized exception: " + LogText.Cap(thrown as string ?? thrown?.ToString() ?? "null", 200));
            default:
                throw Fail("Invalid char " + c + " at position " + start.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Fills the record with key/value pairs up to its "g".</summary>
    private void UnserializeObject(ExpandoObject record)
    {
        ReadOnlySpan<char> s = mString;
        while (true)
        {
            if (mPosition >= s.Length)
            {
                throw Fail("Invalid object");
            }
            char c = s[mPosition];
            if (c == 'g')
            {
                break;
            }
            string? name;
            // Names are nearly always a string or a reference to one; the general dispatch is for the rest.
            if (c == 'R')
            {
                mPosition++;
                mExpanded++;
                name = ReadStringReference();
            }
            else if (c == 'y')
            {
                mPosition++;
                mExpanded++;
                name = ReadString();
            }
            else
            {
                name = Unserialize() as string;
            }
            if (name == null)
            {
                throw Fail("Invalid object key at position " + mPosition.ToString(CultureInfo.InvariantCulture));
            }
            if (mPosition >= s.Length)
            {
                throw Fail("Invalid object");
            }
            // most values are strings and integers: read them without the general dispatch
            object? value;
            c = s[mPosition];
            if (c == 'y')
            {
                mPosition++;
                mExpanded++;
                value = ReadString();
            }
            else if (c == 'i' && mPosition + 1 < s.Length)
            {
                mPosition++;
                mExpanded++;
                value = Box(ReadDigits());
            }
            else
            {
                value = Unserialize();
            }
            record.TrySetMember(name, value);
        }
        mPosition++;
    }

    private string ReadString()
    {
        int length = ReadDigits();
        ReadOnlySpan<char> s = mString;
        int pos = mPosition;
        if (length < 0 || pos >= s.Length || s[pos] != ':' || s.Length - pos - 1 < length)
        {
            throw Fail("Invalid string length");
        }
        ReadOnlySpan<char> text = s.Slice(pos + 1, length);
        // a name is the same few letters in record after record: share it instead of copying it
        string value = CommonNames.TryGet(text, out string? common) ? common : PercentEncoding.Decode(text);
        mPosition = pos + 1 + length;
        mExpanded += length;
        Push(ref mStringsCache, ref mStringsCount, value, 16);
        return value;
    }

    private string ReadStringReference()
    {
        int index = ReadNumber();
        if (index < 0 || index >= mStringsCount)
        {
            throw Fail("Invalid string reference");
        }
        string value = mStringsCache![index];
        Grow(value.Length);
        return value;
    }

    private ExpandoObject ReadObject()
    {
        int level = mDepth & 15;
        // an empty record gets no member map: a run of them must not cost a map each
        bool empty = mPosition < mString.Length && mString[mPosition] == 'g';
        var members = empty ? null : new OrderedDictionary<string, object?>(mLastCounts[level]);
        var record = new ExpandoObject(members);
        int slot = Open(record, out long before);
        UnserializeObject(record);
        Close(slot, before);
        mLastCounts[level] = Math.Min(members?.Count ?? 0, 64);
        return record;
    }

    private List<object?> ReadList()
    {
        int level = mDepth & 15;
        var list = new List<object?>(mLastCounts[level]);
        int slot = Open(list, out long before);
        ReadOnlySpan<char> s = mString;
        while (true)
        {
            if (mPosition >= s.Length)
            {
                throw Fail("Unexpected end of text in a list");
            }
            char c = s[mPosition];
            if (c == 'h')
            {
                mPosition++;
                break;
            }
            if (c == 'u')
            {
                mPosition++;
                int nulls = ReadNumber();
                if (nulls > 0)
                {
                    Grow(nulls * (long)NullWeight);
                    list.EnsureCapacity(list.Count + nulls);
                    for (int i = 0; i < nulls; i++)
                    {
                        list.Add(null);
                    }
                }
                continue;
            }
            list.Add(Unserialize());
        }
        Close(slot, before);
        mLastCounts[level] = Math.Min(list.Count, 256);
        return list;
    }

    /// <summary>Registers a container in the reference cache before it is filled, as the format numbers them.</summary>
    private int Open(object container, out long before)
    {
        if (++mDepth > ExpandoObject.MaxReadDepth)
        {
            throw Fail("Nesting too deep at position " + mPosition.ToString(CultureInfo.InvariantCulture));
        }
        before = mExpanded;
        AddToCache(container, -1);
        return mCacheCount - 1;
    }

    private void Close(int slot, long before)
    {
        mDepth--;
        mCache![slot].Weight = mExpanded - before + 1;
    }

    private void AddToCache(object value, long weight) => Push(ref mCache, ref mCacheCount, (value, weight), 8);

    private static void Push<T>(ref T[]? items, ref int count, T item, int first)
    {
        if (items is null)
        {
            items = new T[first];
        }
        else if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }

        items[count++] = item;
    }

    private void Grow(long amount)
    {
        mExpanded += amount;
        if (mExpanded > mExpandedLimit)
        {
            throw Fail("Value out of proportion to its text (too many references) at position " + mPosition.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static HaxeUnserializeException Fail(string message) => new(message);

    [System.Runtime.CompilerServices.InlineArray(16)]
    private struct LevelCounts
    {
        private int mFirst;
    }
}
