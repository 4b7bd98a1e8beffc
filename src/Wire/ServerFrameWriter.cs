using System.IO.Compression;
using System.Text;

namespace Velkor.Quill;

/// <summary>
/// Writes the frames the game server sends: marker AA BB CD EF, the payload length as two
/// big-endian bytes, a flag byte (1 = zlib) and the payload. Payloads above the threshold,
/// and every payload that would not fit the 16-bit length, are compressed.
/// </summary>
public static class ServerFrameWriter
{
    public const int MaxPayloadLength = 65535;
    public const int DefaultCompressAbove = 8 * 1024;

    private static ReadOnlySpan<byte> Marker => [0xAA, 0xBB, 0xCD, 0xEF];

    /// <summary>The frame of one Haxe text; throws when even compressed it does not fit one frame.</summary>
    public static byte[] Encode(string haxeText, int compressAbove = DefaultCompressAbove)
    {
        var plain = Encoding.UTF8.GetBytes(haxeText);
        var compress = plain.Length > Math.Min(compressAbove, MaxPayloadLength);
        var payload = compress ? Compress(plain) : plain;
        if (payload.Length > MaxPayloadLength)
        {
            throw new InvalidOperationException(
                $"reply of {plain.Length} bytes does not fit one frame even compressed ({payload.Length} bytes)");
        }

        return Frame(payload, compress ? (byte)1 : (byte)0);
    }

    /// <summary>A frame around the given payload bytes, as they stand.</summary>
    public static byte[] Frame(ReadOnlySpan<byte> payload, byte flag)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(payload.Length, MaxPayloadLength);
        var frame = new byte[7 + payload.Length];
        Marker.CopyTo(frame);
        frame[4] = (byte)(payload.Length >> 8);
        frame[5] = (byte)payload.Length;
        frame[6] = flag;
        payload.CopyTo(frame.AsSpan(7));
        return frame;
    }

    public static byte[] Compress(ReadOnlySpan<byte> plain)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(plain);
        }

        return output.ToArray();
    }
}
