using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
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
    private int mStringsCount;
    private int mDepth;

    public bool UseCache = USE_CACHE;
    public bool UseEnumIndex = USE_ENUM_INDEX;

    /// <summary>The text of one value; string indices start from 0 for every call.</summary>
    /// <exception cref="ArgumentException">The value holds a type the format has no token for, or nests too deeply.</exception>
    public static string Run(object? value)
    {
        // Each thread keeps one spare writer; a writer is only ever used by one call at a time,
        // and it starts every call with empty caches, exactly as a new one would.
        HaxeSerializer serializer = tSpare ?? new HaxeSerializer();
        tSpare = null;
        serializer.Reset();
        serializer.Serialize(value);
        string text = serializer.mResultStringBuilder.ToString();
        if (serializer.mResultStringBuilder.Capacity <= SpareLimit && serializer.mStringsHash.Count <= SpareLimit / 16)
        {
            tSpare = serializer;
        }
        return text;
    }

    // A writer that grew on a huge message is let go rather than kept for the thread's lifetime.
    private const int SpareLimit = 1 << 17;

    [ThreadStatic]
    private static HaxeSerializer? tSpare;

    private void Reset()
    {
        mResultStringBuilder.Clear();
        mCache?.Clear();
        mStringsHash.Clear();
        mStringsCount = 0;
        mDepth = 0;
        UseCache = USE_CACHE;
        UseEnumIndex = USE_ENUM_INDEX;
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
            case List<object?> values:
                Enter();
                sb.Append('a');
                foreach (object? element in CollectionsMarshal.AsSpan(values))
                {
                    Serialize(element);
                }
                sb.Append('h');
                mDepth--;
                return;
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
        ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(mStringsHash, text, out bool seen);
        if (seen)
        {
            sb.Append('R').Append(index);
            return;
        }
        index = mStringsCount++;
        sb.Append('y');
        PercentEncoding.AppendEncoded(sb, text);
    }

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
            AppendDecimal(value, 15);
        }
    }

    private void SerializeFloat(float value)
    {
        if (float.IsFinite(value))
        {
            AppendDecimal(value, 7);
        }
        else
        {
            SerializeFloat((double)value);
        }
    }

    private void AppendDecimal<T>(T value, int precision) where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[64];
        // The shortest round-trip text is what the pattern gives whenever it has no exponent, at most six
        // fractional digits and no more significant digits than the pattern keeps; it is far cheaper to make.
        if (value.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture)
            && FitsPattern(buffer[..written], precision))
        {
            mResultStringBuilder.Append('d').Append(buffer[..written]);
            return;
        }
        if (value.TryFormat(buffer, out written, "0.######", CultureInfo.InvariantCulture))
        {
            mResultStringBuilder.Append('d').Append(buffer[..written]);
            return;
        }
        // No exponent: only a huge value misses the buffer.
        mResultStringBuilder.Append('d').Append(value.ToString("0.######", CultureInfo.InvariantCulture));
    }

    private static bool FitsPattern(ReadOnlySpan<char> text, int precision)
    {
        int significant = 0;
        int fraction = -1;
        bool leading = true;
        foreach (char c in text)
        {
            if (c == '.')
            {
                fraction = 0;
                continue;
            }
            if (c is < '0' or > '9')
            {
                if (c == '-')
                {
                    continue;
                }
                return false;
            }
            if (fraction >= 0)
            {
                fraction++;
            }
            if (c != '0' || !leading)
            {
                leading = false;
                significant++;
            }
        }
        return fraction <= 6 && significant <= precision;
    }

    private void Enter()
    {
        if (++mDepth > ExpandoObject.MaxDepth)
        {
            throw new ArgumentException("HaxeSerializer: the value nests too deeply to write (does it contain itself?)");
        }
    }
}
