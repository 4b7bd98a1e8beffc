/*
 * Plays samples pushed in by the caller through raylib audio streams. OpenStream gives a handle;
 * the caller then asks FramesWanted, passes that much to Feed, and ends with CloseStream. Handles
 * share the _next counter with clip voices but live in their own table, so Stop and Pause do not
 * reach them.
 */
using Raylib_cs;

namespace Engine;

public sealed partial class RaylibAudioBackend : IAudioStreamBackend
{
    private const int StreamBufferFrames = 4096;

    private readonly Dictionary<int, (AudioStream Stream, int Channels)> _streams = [];

    public int OpenStream(int channels, int frequency, float volume)
    {
        if (_closed || channels < 1 || frequency < 1)
        {
            return 0;
        }

        // Must come before the load, as raylib applies it to streams created afterwards.
        // FramesWanted answers with the same size, so a full Feed fills one sub-buffer.
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        var stream = Raylib.LoadAudioStream((uint)frequency, 32, (uint)channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            return 0;
        }

        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
        var id = ++_next;
        _streams[id] = (stream, channels);
        return id;
    }

    // raylib takes one sub-buffer at a time, when the device has played the last one
    public int FramesWanted(int stream) =>
        _streams.TryGetValue(stream, out var s) && Raylib.IsAudioStreamProcessed(s.Stream) ? StreamBufferFrames : 0;

    public unsafe void Feed(int stream, ReadOnlySpan<float> samples, float volume)
    {
        if (!_streams.TryGetValue(stream, out var s) || samples.Length < s.Channels)
        {
            return;
        }

        Raylib.SetAudioStreamVolume(s.Stream, volume);
        fixed (float* data = samples)
        {
            // raylib counts frames, not samples: 8192 stereo samples are 4096 frames.
            Raylib.UpdateAudioStream(s.Stream, data, samples.Length / s.Channels);
        }
    }

    public void CloseStream(int stream)
    {
        if (_streams.Remove(stream, out var s))
        {
            Raylib.StopAudioStream(s.Stream);
            Raylib.UnloadAudioStream(s.Stream);
        }
    }

    private void CloseStreams()
    {
        // The keys are copied first because CloseStream removes entries from the dictionary.
        foreach (var id in _streams.Keys.ToArray())
        {
            CloseStream(id);
        }
    }
}
