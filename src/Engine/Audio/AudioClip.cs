namespace Engine;

/// <summary>Decoded sound: interleaved float samples in -1..1, kept on the CPU.</summary>
public sealed class AudioClip
{
    private static int _nextId;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        Name = name ?? string.Empty;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public int Id { get; } = Interlocked.Increment(ref _nextId);

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    public float Length => (float)FrameCount / Frequency;

    /// <summary>Decodes WAV, OGG Vorbis or MP3 by their leading bytes; null (logged) when the data is none of them or broken.</summary>
    public static AudioClip? Decode(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            return AudioDecoders.Sniff(bytes) switch
            {
                AudioFormat.Wav => WavDecoder.Decode(name, bytes),
                AudioFormat.Ogg => AudioDecoders.DecodeOgg(name, bytes),
                AudioFormat.Mp3 => AudioDecoders.DecodeMp3(name, bytes),
                _ => Fail(name, "unknown format"),
            };
        }
#pragma warning disable CA1031 // decoders throw assorted exceptions on broken files; a bad clip is silence, not a crash
        catch (Exception e)
#pragma warning restore CA1031
        {
            return Fail(name, e.Message);
        }
    }

    private static AudioClip? Fail(string name, string why)
    {
        EngineLog.Warning($"audio clip {name} could not be decoded: {why}");
        return null;
    }
}
