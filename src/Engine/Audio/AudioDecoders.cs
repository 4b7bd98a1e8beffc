/*
 * Tells sound formats apart by their leading bytes and decodes Ogg Vorbis and MP3 into clips.
 * DecodeOgg and DecodeMp3 each open a library reader and pass its read call to Collect, which
 * gathers the samples. Bad data ends in an exception, which AudioClip.Decode logs and turns into
 * null.
 */
using NLayer;
using NVorbis;

namespace Engine;

internal enum AudioFormat
{
    Unknown,
    Wav,
    Ogg,
    Mp3,
}

internal static class AudioDecoders
{
    /// <summary>No clip may decode to more than this many samples (about six minutes of 48 kHz stereo).</summary>
    public const int MaxSamples = 48000 * 2 * 60 * 6;

    public static AudioFormat Sniff(ReadOnlySpan<byte> b)
    {
        // RIFF is a container for other content too, so the WAVE tag at byte 8 must match as well.
        // Length is tested before slicing, so short data falls through to Unknown.
        if (b.Length >= 12 && b[..4].SequenceEqual("RIFF"u8) && b.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return AudioFormat.Wav;
        }

        if (b.Length >= 4 && b[..4].SequenceEqual("OggS"u8))
        {
            return AudioFormat.Ogg;
        }

        // an ID3 tag, or an MPEG audio frame sync
        if ((b.Length >= 3 && b[..3].SequenceEqual("ID3"u8)) || (b.Length >= 2 && b[0] == 0xFF && (b[1] & 0xE0) == 0xE0))
        {
            return AudioFormat.Mp3;
        }

        return AudioFormat.Unknown;
    }

    public static AudioClip DecodeOgg(string name, byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
        // Collect reads to the end before it returns, so the reader is still open at each read.
        return Collect(name, reader.Channels, reader.SampleRate, buffer => reader.ReadSamples(buffer, 0, buffer.Length));
    }

    public static AudioClip DecodeMp3(string name, byte[] bytes)
    {
        using var file = new MpegFile(new MemoryStream(bytes));
        return Collect(name, file.Channels, file.SampleRate, buffer => file.ReadSamples(buffer, 0, buffer.Length));
    }

    private static AudioClip Collect(string name, int channels, int rate, Func<float[], int> read)
    {
        if (channels < 1 || rate < 1)
        {
            throw new InvalidDataException("no audio stream");
        }

        var buffer = new float[4096 * channels];
        var all = new List<float>();
        int n;
        while ((n = read(buffer)) > 0)
        {
            // Tested before appending, so the list never passes the limit. The limit counts
            // samples over all channels: 48 kHz mono may run twelve minutes.
            if (all.Count + n > MaxSamples)
            {
                throw new InvalidDataException("clip is too long");
            }

            all.AddRange(buffer.AsSpan(0, n));
        }

        if (all.Count == 0)
        {
            throw new InvalidDataException("no samples");
        }

        // drop a partial frame so every channel has the same count
        var whole = all.Count - (all.Count % channels);
        // Seven stereo samples become six, which is three frames.
        return new AudioClip(name, [.. all.GetRange(0, whole)], channels, rate);
    }
}
