/*
 * Checks AudioClip.Decode on WAV bytes that it must accept, on a truncated file and on bytes it
 * must refuse with null. Plain 16-bit input comes from WavDecoder.Encode16 fed with Tone's
 * samples, while Wav writes the header by hand for other sample formats and for an extra chunk.
 */
using System.Buffers.Binary;
using Engine;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests
{
    private static float[] Tone(int frames, int channels)
    {
        var s = new float[frames * channels];
        for (var i = 0; i < frames; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                // The channels differ in sign and size, so swapped or mixed channels would fail
                // the comparison.
                s[(i * channels) + c] = MathF.Sin(i * 0.05f) * (c == 0 ? 0.5f : -0.25f);
            }
        }

        return s;
    }

    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void A_generated_16_bit_wav_decodes_to_its_samples(int channels, int rate)
    {
        var samples = Tone(1000, channels);
        var clip = AudioClip.Decode("tone", WavDecoder.Encode16(samples, channels, rate))!;
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(1000, clip.FrameCount);
        Assert.Equal(1000f / rate, clip.Length, 5);
        for (var i = 0; i < samples.Length; i += 97)
        {
            // Sixteen bits quantize in steps of about 0.00003, so the samples agree to three
            // decimals but not exactly.
            Assert.Equal(samples[i], clip.Samples[i], 3);
        }
    }

    [Fact]
    public void Eight_bit_float_and_extra_chunks_are_read()
    {
        var eight = Wav(format: 1, bits: 8, channels: 1, data: [0, 128, 255], extraChunk: true);
        var clip8 = AudioClip.Decode("8", eight)!;
        // Eight-bit WAV samples are unsigned around 128: 0 gives (0 - 128) / 128 = -1, and 255
        // gives 127 / 128.
        Assert.Equal([-1f, 0f, 127f / 128f], clip8.Samples);

        var floats = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(floats, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(floats.AsSpan(4), -0.75f);
        var clipF = AudioClip.Decode("f", Wav(format: 3, bits: 32, channels: 2, data: floats))!;
        Assert.Equal([0.25f, -0.75f], clipF.Samples);
        Assert.Equal(1, clipF.FrameCount);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'I', (byte)'D', (byte)'3', 1, 2, 3 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6 })]
    public void Broken_or_unknown_bytes_give_no_clip_and_no_exception(byte[] bytes) =>
        Assert.Null(AudioClip.Decode("bad", bytes));

    [Fact]
    public void A_truncated_data_chunk_keeps_the_whole_frames_it_has()
    {
        var wav = WavDecoder.Encode16(Tone(100, 2), 2, 8000);
        // The cut keeps 44 header bytes and 101 of data; a 16-bit stereo frame takes 4 bytes, so
        // 25 whole frames fit and one byte is left over.
        var clip = AudioClip.Decode("cut", wav[..(44 + 101)])!;
        Assert.Equal(25, clip.FrameCount);
    }

    private static byte[] Wav(int format, int bits, int channels, byte[] data, bool extraChunk = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size stays 0, so these tests need a decoder that does not rely on it.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // The chunk declares 3 bytes but 4 are written, because RIFF pads chunks to an even
            // length without counting the pad; a reader that forgot it would look for "fmt " one
            // byte early.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }

        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(8000);
        w.Write(8000 * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return ms.ToArray();
    }
}
