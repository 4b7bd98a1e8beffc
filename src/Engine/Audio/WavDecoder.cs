/*
 * Converts the bytes of a WAVE file into an AudioClip of float samples, and writes float samples
 * out as a 16-bit file. Decode walks the chunks from byte 12, keeps the fields of the format chunk
 * and, at the first data chunk, passes that slice to Samples and returns. The format chunk must
 * therefore come before the data. Input it rejects ends in an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>RIFF WAVE with integer PCM (8, 16, 24, 32 bit) or 32-bit float samples.</summary>
public static class WavDecoder
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> b)
    {
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a WAVE file");
        }

        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk.
        while (pos + 8 <= b.Length)
        {
            var id = b.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(b.Slice(pos + 4, 4));
            var body = pos + 8;
            // The declared size is cut to the bytes really present, so a truncated file still
            // yields the samples it has: a chunk claiming 1000 bytes with 600 left gives 600.
            var available = (int)Math.Min(size, (uint)(b.Length - body));
            if (id.SequenceEqual("fmt "u8) && available >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(b.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 14, 2));
                // The extensible tag only says that the real format is in the sub-format field,
                // whose first two bytes, at offset 24, hold the plain PCM or float tag.
                if (format == FormatExtensible && available >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 24, 2));
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Both are still zero if no usable format chunk came first; Samples also divides
                // by channels.
                if (channels < 1 || rate < 1)
                {
                    throw new InvalidDataException("data before a format chunk");
                }

                return new AudioClip(name, Samples(b.Slice(body, available), format, bits, channels), channels, rate);
            }

            // chunks are padded to an even length
            pos = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }

        throw new InvalidDataException("no data chunk");
    }

    private static float[] Samples(ReadOnlySpan<byte> data, int format, int bits, int channels)
    {
        // Whole bytes only: a depth of 12 gives 1 here and is refused later by the switch, at the
        // first sample.
        var bytes = bits / 8;
        if (bytes < 1 || (format != FormatPcm && format != FormatFloat) || (format == FormatFloat && bits != 32))
        {
            throw new InvalidDataException($"unsupported sample format {format}/{bits}");
        }

        var count = data.Length / bytes;
        // Drops an incomplete last frame so the channels stay aligned: 10 bytes of 16-bit stereo
        // are 5 samples, of which 4 are kept.
        count -= count % channels;
        if (count > AudioDecoders.MaxSamples)
        {
            throw new InvalidDataException("clip is too long");
        }

        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytes, bytes);
            // Each integer depth is divided by its half range, giving -1 up to just below 1. 8-bit
            // samples are unsigned with silence at 128; the others are signed. The 24-bit case
            // shifts left and back by 8 to spread the sign bit: FF FF FF becomes -1, not 16777215.
            // Floats pass through unscaled.
            result[i] = (format, bits) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                (_, 32) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                _ => throw new InvalidDataException($"unsupported bit depth {bits}"),
            };
        }

        return result;
    }

    /// <summary>Writes 16-bit PCM; used for tests and generated sounds.</summary>
    public static byte[] Encode16(ReadOnlySpan<float> samples, int channels, int rate)
    {
        var data = samples.Length * 2;
        var b = new byte[44 + data];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own 8-byte preamble: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), FormatPcm);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping after scaling keeps loud samples from wrapping round in the cast: 1.5
            // becomes 32767.
            var v = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768f, 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + (i * 2)), v);
        }

        return b;
    }
}
