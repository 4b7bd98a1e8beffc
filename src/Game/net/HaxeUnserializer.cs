/*
 * Parses the text by recursive descent with one moving position. Unserialize reads a one-letter
 * token and hands over to the reader for that kind, and the container readers call back into it
 * for their contents. Two tables grow along the way, one of strings and one of containers, byte
 * arrays and dates; R and r tokens point into them by index, so the order of additions is part of
 * the format. A running size, mExpanded, is checked whenever a short token stands for something
 * larger. A failure abandons the whole instance, so nothing is rewound.
 */
using System.Globalization;

namespace Velkor.Quill;

/// <summary>Reads one value from Haxe serialisation text. Every failure is a <see cref="HaxeUnserializeException"/>.</summary>
public sealed class HaxeUnserializer
{
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    // Boxes are immutable in practice; sharing them spares an allocation for every small number of a reply.
    private static readonly object[] SmallInts = MakeSmallInts();
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;
    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below SmallInts. Slot 128
    /// holds 128 - 128 = 0.
    /// </summary>
    private static readonly object BoxedZero = SmallInts[128];
    /// <summary>
    /// A float, like the results of ReadFloat, so callers get one type for every fractional number.
    /// </summary>
    private static readonly object BoxedNaN = float.NaN;
    private static readonly object BoxedNegativeInfinity = float.NegativeInfinity;
    private static readonly object BoxedPositiveInfinity = float.PositiveInfinity;

    private readonly string mString;
    private int mPosition;
    // Each cached value carries its size as if written out in full (negative while it is still open):
    // references and null runs can make a short text stand for a huge value (and a huge log line),
    // and that size is kept in proportion to the text.
    private readonly List<(object Value, long Weight)> mCache = [];
    /// <summary>
    /// Decoded strings in reading order, keys and values alike; separate from mCache, so strings do
    /// not shift the indices used by r.
    /// </summary>
    private readonly List<string> mStringsCache = [];
    // Records of one reply tend to come in runs of one shape; sizing the next map like the last spares regrowth.
    private int mLastMemberCount;
    /// <summary>
    /// Highest size the value may reach through references and null runs: a text of 100 characters
    /// allows 65536 + 6400 = 71936.
    /// </summary>
    private readonly long mExpandedLimit;
    private long mExpanded;
    private int mDepth;

    private HaxeUnserializer(string text)
    {
        mString = text;
        mExpandedLimit = 65536 + 64L * text.Length;
    }

    /// <summary>Reads the first value of the text; characters after it are ignored.</summary>
    /// <exception cref="HaxeUnserializeException">The text is malformed, truncated or out of proportion.</exception>
    public static object? Run(string text)
    {
        // Checked here so that a null text raises ArgumentNullException before the constructor
        // reads its length.
        ArgumentNullException.ThrowIfNull(text);
        return new HaxeUnserializer(text).Unserialize();
    }

    private object? Unserialize()
    {
        string s = mString;
        int start = mPosition;
        if ((uint)start >= (uint)s.Length)
        {
            throw Fail("Unexpected end of text at position " + start.ToString(CultureInfo.InvariantCulture));
        }
        char c = s[start];
        mPosition = start + 1;
        // Every value counts as at least one. No limit check is needed here, because each token
        // also uses up a character of the text.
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
                // The number wraps to 32 bits, and small results come from the shared boxes, so i0
                // and z return the same object.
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
            // Both list tokens produce the same List type, so the difference between them is not
            // kept.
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
                // The thrown value is read in full first so that it can go into the message:
                // xy3:foo fails with "Unserialized exception: foo".
                object? thrown = Unserialize();
                throw Fail("Unserialized exception: " + (thrown as string ?? thrown?.ToString() ?? "null"));
            default:
                throw Fail("Invalid char " + c + " at position " + start.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Fills the record with key/value pairs up to its "g".</summary>
    private void UnserializeObject(ExpandoObject record)
    {
        string s = mString;
        while (true)
        {
            if (mPosition >= s.Length)
            {
                throw Fail("Invalid object");
            }
            char c = s[mPosition];
            // The g is only peeked at here; the increment after the loop consumes it.
            if (c == 'g')
            {
                break;
            }
            string? name;
            // Names are nearly always a string or a reference to one; the general dispatch is for the rest.
            if (c == 'R')
            {
                // The two shortcuts bypass Unserialize, so they must repeat its step past the
                // token and its size count.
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
                // Any other value is read and then turned into null by the cast, so a number or a
                // null as a name is rejected below.
                name = Unserialize() as string;
            }
            if (name == null)
            {
                throw Fail("Invalid object key at position " + mPosition.ToString(CultureInfo.InvariantCulture));
            }
            // Reports a text that ends after a name as a broken object, before Unserialize would
            // report a plain end of text.
            if (mPosition >= s.Length)
            {
                throw Fail("Invalid object");
            }
            record.TrySetMember(name, Unserialize());
        }
        mPosition++;
    }

    /// <summary>A signed decimal integer that wraps on overflow; no digits give 0.</summary>
    private int ReadDigits()
    {
        string s = mString;
        int pos = mPosition;
        bool negative = pos < s.Length && s[pos] == '-';
        if (negative)
        {
            pos++;
        }
        int k = 0;
        while (pos < s.Length)
        {
            // A character below 0 turns into a huge unsigned number, so one comparison rejects
            // characters on both sides of the digits.
            uint digit = (uint)(s[pos] - '0');
            if (digit > 9)
            {
                break;
            }
            // Wraps instead of throwing: 4294967297, which is 2^32 + 1, comes out as 1. Callers
            // that need a length or an index therefore test the result for range themselves.
            k = unchecked((k * 10) + (int)digit);
            pos++;
        }
        // Leaves the position on the first character that is not a digit, which callers then
        // inspect. A lone minus sign is consumed and gives 0.
        mPosition = pos;
        return negative ? unchecked(-k) : k;
    }

    /// <summary>ReadDigits where the text must not end before the number does.</summary>
    private int ReadNumber()
    {
        // Only an absent remainder fails. With a non-digit next, as in ih, the number is 0 and the
        // h stays for the caller.
        if (mPosition >= mString.Length)
        {
            throw Fail("Unexpected end of text in a number at position " + mPosition.ToString(CultureInfo.InvariantCulture));
        }
        return ReadDigits();
    }

    private object ReadFloat()
    {
        string s = mString;
        int start = mPosition;
        int end = start;
        // Takes the longest run of number characters and leaves the judgement to TryParse: in
        // d1.5y3:abc it stops at y. An empty run or one like 1/2 fails there.
        while (end < s.Length && IsFloatChar(s[end]))
        {
            end++;
        }
        mPosition = end;
        if (!float.TryParse(s.AsSpan(start, end - start), FloatStyle, CultureInfo.InvariantCulture, out float value))
        {
            throw Fail("Invalid float \"" + s[start..end] + "\" at position " + start.ToString(CultureInfo.InvariantCulture));
        }
        return value;
    }

    /// <summary>
    /// The comma passes because FloatStyle allows thousands separators: 1,500 reads as 1500.
    /// </summary>
    private static bool IsFloatChar(char c) => c is (>= '0' and <= '9') or '+' or ',' or '-' or '.' or '/' or 'E' or 'e';

    private string ReadString()
    {
        int length = ReadDigits();
        string s = mString;
        int pos = mPosition;
        // The length is compared with what remains rather than added to the position, since a huge
        // length could overflow the sum.
        if (length < 0 || pos >= s.Length || s[pos] != ':' || s.Length - pos - 1 < length)
        {
            throw Fail("Invalid string length");
        }
        // The length counts encoded characters: y5:a%20b yields the three characters "a b".
        string value = PercentEncoding.Decode(s.AsSpan(pos + 1, length));
        mPosition = pos + 1 + length;
        mExpanded += length;
        // Added even if the same text came before, because each y token takes the next index.
        mStringsCache.Add(value);
        return value;
    }

    private string ReadStringReference()
    {
        int index = ReadNumber();
        if (index < 0 || index >= mStringsCache.Count)
        {
            throw Fail("Invalid string reference");
        }
        string value = mStringsCache[index];
        // A reference costs the full length of its string, so many short references to one long
        // string run into the limit.
        Grow(value.Length);
        return value;
    }

    private ExpandoObject ReadObject()
    {
        var members = new OrderedDictionary<string, object?>(mLastMemberCount);
        var record = new ExpandoObject(members);
        // Opened before its members are read, so an outer record has a lower index than anything
        // inside it.
        int slot = Open(record, out long before);
        UnserializeObject(record);
        Close(slot, before);
        // The cap of 64 keeps one very wide record from making every later map start large.
        mLastMemberCount = Math.Min(members.Count, 64);
        return record;
    }

    private List<object?> ReadList()
    {
        var list = new List<object?>();
        int slot = Open(list, out long before);
        string s = mString;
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
                    // Counted before the array is allocated. In au2000000h, ten characters long,
                    // the limit is 66176, so it fails without reserving the memory. A count of
                    // zero or less adds nothing.
                    Grow(nulls);
                    list.AddRange(new object?[nulls]);
                }
                continue;
            }
            list.Add(Unserialize());
        }
        Close(slot, before);
        return list;
    }

    private Dictionary<object, object?> ReadHash()
    {
        var table = new Dictionary<object, object?>();
        int slot = Open(table, out long before);
        string s = mString;
        while (true)
        {
            if (mPosition >= s.Length)
            {
                throw Fail("Unexpected end of text in a hash table");
            }
            if (s[mPosition] == 'h')
            {
                mPosition++;
                break;
            }
            // The key may be any value but null, and keeps its type: the integer 1 and the string
            // "1" are different entries.
            object key = Unserialize() ?? throw Fail("Invalid hash key at position " + mPosition.ToString(CultureInfo.InvariantCulture));
            // Assigns through the indexer, so a repeated key keeps the last value instead of
            // throwing.
            table[key] = Unserialize();
        }
        Close(slot, before);
        return table;
    }

    private Dictionary<int, object?> ReadIntHash()
    {
        var table = new Dictionary<int, object?>();
        int slot = Open(table, out long before);
        char c = NextCharOrFail("Invalid IntHash format");
        // Each entry is a colon, the key and the value: q:1i5:2i6h gives 1 = 5 and 2 = 6. The
        // number 5 ends at the colon that starts the next entry.
        while (c == ':')
        {
            int key = ReadDigits();
            table[key] = Unserialize();
            c = NextCharOrFail("Invalid IntHash format");
        }
        if (c != 'h')
        {
            throw Fail("Invalid IntHash format");
        }
        Close(slot, before);
        return table;
    }

    private object? ReadReference()
    {
        int index = ReadNumber();
        if (index < 0 || index >= mCache.Count)
        {
            throw Fail("Invalid reference");
        }
        (object value, long weight) = mCache[index];
        if (weight < 0)
        {
            // A value that refers to itself cannot be written, cloned or logged afterwards.
            throw Fail("Invalid reference: the value " + index.ToString(CultureInfo.InvariantCulture) + " is still being read");
        }
        // Charges the size of the whole value, including references already expanded inside it.
        // Lists that each hold the previous one twice at least double at every step, so they soon
        // hit the limit.
        Grow(weight);
        // Returns the same instance, not a copy, so a change made through one place shows in the
        // other.
        return value;
    }

    private byte[] ReadBytes()
    {
        int length = ReadDigits();
        string s = mString;
        int pos = mPosition;
        if (length < 0 || pos >= s.Length || s[pos] != ':' || s.Length - pos - 1 < length)
        {
            throw Fail("Invalid bytes length");
        }
        ReadOnlySpan<char> base64 = s.AsSpan(pos + 1, length);
        // Four characters hold at most three bytes; the extra 3 covers a length that is not a
        // multiple of four. The result is then cut to the bytes written.
        byte[] buffer = new byte[(length / 4 * 3) + 3];
        if (!Convert.TryFromBase64Chars(base64, buffer, out int written))
        {
            throw Fail("Invalid bytes at position " + pos.ToString(CultureInfo.InvariantCulture));
        }
        mPosition = pos + 1 + length;
        mExpanded += length;
        byte[] bytes = buffer.AsSpan(0, written).ToArray();
        AddToCache(bytes, 1);
        return bytes;
    }

    private object ReadDate()
    {
        string s = mString;
        int pos = mPosition;
        // A date has no length prefix or end mark, so exactly 19 characters are taken. Testing the
        // remainder first keeps AsSpan from throwing an exception of another type.
        if (s.Length - pos < 19
            || !DateTime.TryParseExact(s.AsSpan(pos, 19), "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date))
        {
            throw Fail("Invalid date at position " + pos.ToString(CultureInfo.InvariantCulture));
        }
        mPosition = pos + 19;
        mExpanded += 19;
        object value = date;
        AddToCache(value, 1);
        return value;
    }

    private char NextCharOrFail(string message)
    {
        if (mPosition >= mString.Length)
        {
            throw Fail(message);
        }
        return mString[mPosition++];
    }

    /// <summary>Registers a container in the reference cache before it is filled, as the format numbers them.</summary>
    private int Open(object container, out long before)
    {
        if (++mDepth > ExpandoObject.MaxDepth)
        {
            throw Fail("Nesting too deep at position " + mPosition.ToString(CultureInfo.InvariantCulture));
        }
        before = mExpanded;
        AddToCache(container, -1);
        // Values read inside the container are only appended after it, so this slot still points
        // to it when Close runs.
        return mCache.Count - 1;
    }

    private void Close(int slot, long before)
    {
        mDepth--;
        // Replaces the open mark with the real size. For ai1i2h the count is 1 at Open and 3 at
        // the end, giving 3 - 1 + 1 = 3: two numbers and the list itself.
        mCache[slot] = (mCache[slot].Value, mExpanded - before + 1);
    }

    private void AddToCache(object value, long weight) => mCache.Add((value, weight));

    private void Grow(long amount)
    {
        mExpanded += amount;
        if (mExpanded > mExpandedLimit)
        {
            throw Fail("Value out of proportion to its text (too many references) at position " + mPosition.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static object Box(int value)
    {
        // Shifts -128 to 1023 onto 0 to 1151. Values below or above turn into larger unsigned
        // numbers, fail the one comparison and get a fresh box.
        uint index = (uint)(value + 128);
        return index < (uint)SmallInts.Length ? SmallInts[index] : value;
    }

    private static object[] MakeSmallInts()
    {
        var boxes = new object[128 + 1024];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = i - 128;
        }
        return boxes;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write throw themselves and the
    /// compiler knows the path ends there.
    /// </summary>
    private static HaxeUnserializeException Fail(string message) => new(message);
}
