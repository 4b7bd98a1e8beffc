/*
 * Reads hash tables, byte arrays, dates and back references from Haxe text, moving mPosition past
 * each. Tables are registered by Open before their entries are read and finished by Close after
 * the end mark, while bytes and dates enter the cache once complete. ReadReference looks values up
 * there by index, so the order of registration must match the order the text counts in.
 */
using System.Globalization;

namespace Velkor.Quill;

public ref partial struct HaxeUnserializer
{
    private Dictionary<object, object?> ReadHash()
    {
        var table = new Dictionary<object, object?>();
        int slot = Open(table, out long before);
        ReadOnlySpan<char> s = mString;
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
            // A Dictionary cannot hold a null key, so one is refused here. The key must be read
            // before its value, and a repeated key keeps the last value.
            object key = Unserialize() ?? throw Fail("Invalid hash key at position " + mPosition.ToString(CultureInfo.InvariantCulture));
            table[key] = Unserialize();
        }
        Close(slot, before);
        return table;
    }

    /// <summary>
    /// Each entry is ':', a decimal key and a value, with 'h' ending the table: ":7", a value,
    /// ":-3", a value, "h" gives keys 7 and -3.
    /// </summary>
    private Dictionary<int, object?> ReadIntHash()
    {
        var table = new Dictionary<int, object?>();
        int slot = Open(table, out long before);
        char c = NextCharOrFail("Invalid IntHash format");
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
        if (index < 0 || index >= mCacheCount)
        {
            throw Fail("Invalid reference");
        }
        (object value, long weight) = mCache![index];
        if (weight < 0)
        {
            // A value that refers to itself cannot be written, cloned or logged afterwards.
            throw Fail("Invalid reference: the value " + index.ToString(CultureInfo.InvariantCulture) + " is still being read");
        }
        // The caller gets the same instance, not a copy, yet its weight is passed to Grow again
        // for each reference.
        Grow(weight);
        return value;
    }

    private byte[] ReadBytes()
    {
        int length = ReadDigits();
        ReadOnlySpan<char> s = mString;
        int pos = mPosition;
        // The length counts base64 characters, not bytes. Comparing by subtraction keeps a huge
        // length from overflowing.
        if (length < 0 || pos >= s.Length || s[pos] != ':' || s.Length - pos - 1 < length)
        {
            throw Fail("Invalid bytes length");
        }
        ReadOnlySpan<char> base64 = s.Slice(pos + 1, length);
        // Four characters give three bytes, and the spare three cover a partial group: "QQ==" gets
        // 6 bytes of room, writes 1 and is trimmed below.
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
        ReadOnlySpan<char> s = mString;
        int pos = mPosition;
        if (s.Length - pos < 19
            || !DateTime.TryParseExact(s.Slice(pos, 19), "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date))
        {
            throw Fail("Invalid date at position " + pos.ToString(CultureInfo.InvariantCulture));
        }
        mPosition = pos + 19;
        mExpanded += 19;
        // Boxed once, so the cache and the caller share one object.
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
}
