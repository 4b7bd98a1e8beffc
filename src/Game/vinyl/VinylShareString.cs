using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Engine;
using Velkor;
using Velkor.Quill;

/// <summary>
/// The text a livery travels in between editors: Base64 of a big-endian CRC-32 followed by a zlib
/// stream of an eight-byte header and the Haxe text of the sticker records. The reader takes the
/// length field as a signed 16-bit number, so nothing longer than <see cref="MAX_TEXT_BYTES"/> is
/// ever written, and a pasted stream is never inflated past what such a header can announce.
/// </summary>
public static class VinylShareString
{
    public const string PROJECT_ID = "RB";
    public const int HEADER_BYTES = 8;
    public const int MAX_TEXT_BYTES = short.MaxValue;
    public const int MAX_PAYLOAD_BYTES = HEADER_BYTES + MAX_TEXT_BYTES;

    /// <summary>The share string of the records, in the order given; empty for none.</summary>
    /// <exception cref="ArgumentException">The records' text is longer than a share string can carry.</exception>
    public static string Write(IReadOnlyList<ExpandoObject> records, int carID)
    {
        ArgumentNullException.ThrowIfNull(records);
        if (records.Count == 0)
        {
            return string.Empty;
        }

        var text = HaxeSerializer.Run(new List<object?>(records));
        Debug.Log("SERIALIZED VINYLS: " + text);
        var body = Encoding.UTF8.GetBytes(text);
        if (body.Length > MAX_TEXT_BYTES)
        {
            throw new ArgumentException("the vinyl is " + body.Length.ToString(CultureInfo.InvariantCulture) + " bytes of text, more than a share string carries", nameof(records));
        }

        var payload = new byte[HEADER_BYTES + body.Length];
        payload[0] = 0x00;
        payload[1] = 0x02;
        Encoding.UTF8.GetBytes(PROJECT_ID, payload.AsSpan(2, 2));
        BinaryPrimitives.WriteUInt16BigEndian(payload.AsSpan(4), unchecked((ushort)carID));
        BinaryPrimitives.WriteUInt16BigEndian(payload.AsSpan(6), (ushort)body.Length);
        body.CopyTo(payload, HEADER_BYTES);

        using var packed = new MemoryStream();
        packed.Write(stackalloc byte[4]);
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(payload);
        }

        var bytes = packed.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(bytes, Crc(bytes.AsSpan(4)));
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// The records a share string carries (elements that are not records are skipped), or null when
    /// its checksum or project id is wrong.
    /// </summary>
    /// <exception cref="FormatException">The text is not Base64, not a whole zlib stream, too large, or its header or Haxe text is bad.</exception>
    public static List<ExpandoObject>? Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = Convert.FromBase64String(text);
        if (bytes.Length < 4)
        {
            throw new FormatException("a share string holds at least its checksum");
        }

        var stored = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        var stream = bytes.AsSpan(4);
        var computed = Crc(stream);
        Debug.Log("Vinyl deserialization CRC read: " + stored.ToString(CultureInfo.InvariantCulture) + "    calculated: " + computed.ToString(CultureInfo.InvariantCulture));
        if (stored != computed)
        {
            Debug.Log("Vinyl deserialization error: CRC is wrong. Value = " + computed.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        var payload = Inflate(bytes, 4);
        if (payload.Length < HEADER_BYTES)
        {
            throw new FormatException("the share string's header is cut short");
        }

        var project = Encoding.UTF8.GetString(payload, 2, 2);
        if (project != PROJECT_ID)
        {
            Debug.Log("Vinyl deserialization error: Project ID is wrong. Value = " + project);
            return null;
        }

        var carID = BinaryPrimitives.ReadInt16BigEndian(payload.AsSpan(4));
        var length = BinaryPrimitives.ReadInt16BigEndian(payload.AsSpan(6));
        Debug.Log("DECOMPRESSED VINYL params: proj_id:" + project + "   car_id:" + carID.ToString(CultureInfo.InvariantCulture) + "  str_len:" + length.ToString(CultureInfo.InvariantCulture));
        if (length < 0 || length > payload.Length - HEADER_BYTES)
        {
            throw new FormatException("the share string announces " + length.ToString(CultureInfo.InvariantCulture) + " bytes of text and carries " + (payload.Length - HEADER_BYTES).ToString(CultureInfo.InvariantCulture));
        }

        var body = Encoding.UTF8.GetString(payload, HEADER_BYTES, length);
        Debug.Log("DECOMPRESSED VINYL STRING: " + body);
        object? value;
        try
        {
            value = HaxeUnserializer.Run(body);
        }
        catch (HaxeUnserializeException e)
        {
            throw new FormatException("the share string's text does not read: " + e.Message, e);
        }

        if (value is not List<object?> list)
        {
            throw new FormatException("the share string's text is not a list");
        }

        Debug.Log("DESERIALIZED VINYL: " + ExpandoObject.ConvertToJSONString(new ExpandoObject { ["list"] = list }));
        return list.OfType<ExpandoObject>().ToList();
    }

    /// <summary>The CRC-32 of zlib and PNG.</summary>
    public static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = new UIntCRC32();
        crc.Update(bytes);
        return crc.Value;
    }

    // The inflater quietly hands back what it has of a cut stream and would inflate a bomb without
    // end: the output is capped, and the stream's own Adler-32 trailer must match what came out.
    private static byte[] Inflate(byte[] bytes, int offset)
    {
        var output = new byte[MAX_PAYLOAD_BYTES + 1];
        var filled = 0;
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(bytes, offset, bytes.Length - offset, writable: false), CompressionMode.Decompress);
            int read;
            while (filled < output.Length && (read = zlib.Read(output, filled, output.Length - filled)) > 0)
            {
                filled += read;
            }
        }
        catch (InvalidDataException e)
        {
            throw new FormatException("the share string is not a zlib stream: " + e.Message, e);
        }

        if (filled > MAX_PAYLOAD_BYTES)
        {
            throw new FormatException("the share string inflates past " + MAX_PAYLOAD_BYTES.ToString(CultureInfo.InvariantCulture) + " bytes");
        }

        var payload = output.AsSpan(0, filled);
        if (bytes.Length - offset < 6 || BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(bytes.Length - 4)) != Adler32.Compute(payload))
        {
            throw new FormatException("the share string's zlib stream is cut short");
        }

        return payload.ToArray();
    }
}
