/*
 * Turns a value into text by walking it recursively and appending one-letter tokens to a single
 * builder. Serialize picks the token by runtime type and calls itself for list elements and record
 * members. Strings share one table per instance, so a repeated string, whether key or value,
 * becomes a short reference. HaxeUnserializer rebuilds that table in reading order, which is why
 * strings must be numbered in exactly the order they are written. Run uses a new instance for each
 * call, so neither the table nor the text carries over.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Velkor.Quill;

/// <summary>Writes a value (normally a dynamic record) as Haxe serialisation text.</summary>
public sealed class HaxeSerializer
{
    public static bool USE_CACHE;
    public static bool USE_ENUM_INDEX;

    private readonly StringBuilder mResultStringBuilder = new(256);
    private List<ExpandoObject>? mCache;
    private readonly Dictionary<string, int> mStringsHash = new(16, StringComparer.Ordinal);
    /// <summary>
    /// Index the next new string will get; it rises only when a string is written in full.
    /// </summary>
    private int mStringsCount;
    private int mDepth;

    /// <summary>
    /// Copied from the static default when the instance is created; later changes to the static do
    /// not reach it.
    /// </summary>
    public bool UseCache = USE_CACHE;
    public bool UseEnumIndex = USE_ENUM_INDEX;

    /// <summary>The text of one value; string indices start from 0 for every call.</summary>
    /// <exception cref="ArgumentException">The value holds a type the format has no token for, or nests too deeply.</exception>
    public static string Run(object? value)
    {
        // If Serialize throws, the half-written text and the raised depth are dropped together
        // with this instance.
        var serializer = new HaxeSerializer();
        serializer.Serialize(value);
        return serializer.mResultStringBuilder.ToString();
    }

    public override string ToString() => mResultStringBuilder.ToString();

    public void Serialize(object? value)
    {
        StringBuilder sb = mResultStringBuilder;
        switch (value)
        {
            case null:
                sb.Append('n');
                return;
            case string text:
                SerializeString(text);
                return;
            // Written as a one-character string, so it shares the string table and reads back as a
            // string.
            case char c:
                SerializeString(c.ToString());
                return;
            case ExpandoObject record:
                if (UseCache && SerializeRef(record))
                {
                    return;
                }
                SerializeStruct(record);
                return;
            // The length counts base64 characters, not bytes: the bytes 1, 2, 3 give s4:AQID.
            case byte[] bytes:
                string base64 = Convert.ToBase64String(bytes);
                sb.Append('s').Append(base64.Length).Append(':').Append(base64);
                return;
            case int i:
                if (i == 0)
                {
                    sb.Append('z');
                }
                else
                {
                    sb.Append('i').Append(i);
                }
                return;
            // Unlike an int, a long zero has no short form and is written as i0.
            case long l:
                sb.Append('i').Append(l);
                return;
            case bool b:
                sb.Append(b ? 't' : 'f');
                return;
            case float f:
                SerializeFloat(f);
                return;
            case double d:
                SerializeFloat(d);
                return;
            case sbyte or byte or short or ushort or uint or ulong:
                sb.Append('i').Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                return;
            // Has to stay below string and byte[], which are enumerable too and would otherwise be
            // written element by element. A list of 1 and null gives ai1nh.
            case IEnumerable list:
                Enter();
                sb.Append('a');
                foreach (object? element in list)
                {
                    Serialize(element);
                }
                sb.Append('h');
                mDepth--;
                return;
            default:
                // No token exists for it; writing nothing would corrupt the whole message.
                throw new ArgumentException("HaxeSerializer cannot write a value of type " + value.GetType().FullName, nameof(value));
        }
    }

    public void SerializeString(string text)
    {
        StringBuilder sb = mResultStringBuilder;
        if (mStringsHash.TryGetValue(text, out int index))
        {
            sb.Append('R').Append(index);
            return;
        }
        // Numbers the string at its first full writing. A record with a = 1 and b = "a" becomes
        // oy1:ai1y1:bR0g: the key a took index 0, so the value is only R0.
        mStringsHash.Add(text, mStringsCount++);
        sb.Append('y');
        PercentEncoding.AppendEncoded(sb, text);
    }

    /// <summary>
    /// Writes names and values in turn between o and g; a record whose Members is null gives og.
    /// </summary>
    public void SerializeStruct(ExpandoObject record)
    {
        Enter();
        mResultStringBuilder.Append('o');
        if (record.Members != null)
        {
            foreach (KeyValuePair<string, object?> member in record.Members)
            {
                SerializeString(member.Key);
                Serialize(member.Value);
            }
        }
        mResultStringBuilder.Append('g');
        mDepth--;
    }

    /// <summary>Writes a reference when the record was already written in this run; otherwise remembers it.</summary>
    public bool SerializeRef(ExpandoObject record)
    {
        // Compares by identity, so two separate records with equal content are both written in
        // full. The record is added before its members are written, so one that contains itself
        // meets its own entry and ends in a reference instead of recursing. The scan is linear and
        // slows as records accumulate.
        mCache ??= [];
        for (int i = 0; i < mCache.Count; i++)
        {
            if (ReferenceEquals(mCache[i], record))
            {
                mResultStringBuilder.Append('r').Append(i);
                return true;
            }
        }
        mCache.Add(record);
        return false;
    }

    /// <summary>
    /// NaN and the infinities have tokens of their own because the decimal pattern cannot express
    /// them.
    /// </summary>
    private void SerializeFloat(double value)
    {
        StringBuilder sb = mResultStringBuilder;
        if (double.IsNaN(value))
        {
            sb.Append('k');
        }
        else if (double.IsNegativeInfinity(value))
        {
            sb.Append('m');
        }
        else if (double.IsPositiveInfinity(value))
        {
            sb.Append('p');
        }
        else
        {
            AppendDecimal(value);
        }
    }

    private void SerializeFloat(float value)
    {
        // Formats a finite float at its own precision. Widened to double, 16777.21f is
        // 16777.2109375, and the extra digits would reach the text.
        if (float.IsFinite(value))
        {
            AppendDecimal(value);
        }
        else
        {
            // The cast selects the double overload; without it the method would call itself
            // forever.
            SerializeFloat((double)value);
        }
    }

    /// <summary>
    /// Keeps at most six decimals and drops trailing zeros: 1.50 gives d1.5, 2.0 gives d2, and
    /// 0.0000001 rounds to d0.
    /// </summary>
    private void AppendDecimal<T>(T value) where T : ISpanFormattable
    {
        // The pattern has no exponent: only a huge value misses the buffer and takes the allocating path.
        Span<char> buffer = stackalloc char[64];
        if (value.TryFormat(buffer, out int written, "0.######", CultureInfo.InvariantCulture))
        {
            mResultStringBuilder.Append('d').Append(buffer[..written]);
            return;
        }
        mResultStringBuilder.Append('d').Append(value.ToString("0.######", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Pairs with the mDepth-- after each list or record. Without the limit, a list that contains
    /// itself would recurse until the stack overflowed, which cannot be caught.
    /// </summary>
    private void Enter()
    {
        if (++mDepth > ExpandoObject.MaxDepth)
        {
            throw new ArgumentException("HaxeSerializer: the value nests too deeply to write (does it contain itself?)");
        }
    }
}
