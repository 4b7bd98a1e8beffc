/*
 * Maps small integer handles to raylib sounds. Play gets the clip's uploaded sound from
 * TryGetSound, makes an alias of it and files that under a new handle; the other voice calls look
 * the handle up and ignore one they don't know. Aliases borrow the sound's samples, so Forget and
 * Dispose unload aliases before sounds. TryOpen is the way to get an instance, and Dispose closes
 * the device.
 */
using Raylib_cs;

namespace Engine;

/// <summary>
/// Plays through Raylib's audio device. One sound per clip, uploaded on first play; each
/// voice is an alias of it so one clip can sound several times at once.
/// </summary>
public sealed partial class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Keyed by AudioClip.Id. An entry stays until Forget or Dispose, however many voices come and
    /// go.
    /// </summary>
    private readonly Dictionary<int, Sound> _clips = [];
    /// <summary>
    /// Clip holds the AudioClip.Id, which lets Forget find the voices made from a clip.
    /// </summary>
    private readonly Dictionary<int, (Sound Sound, int Clip)> _voices = [];
    private readonly List<int> _forget = [];
    /// <summary>
    /// The last handle given out. It is raised before use, so the first is 1 and 0 stays free to
    /// mean no voice.
    /// </summary>
    private int _next;
    private bool _closed;

    private RaylibAudioBackend()
    {
    }

    public bool IsAudible => !_closed;

    /// <summary>Opens the device; null (and nothing left open) when there is no working device.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }

        EngineLog.Warning("no sound device; sound is off");
        return null;
    }

    public int Play(AudioClip clip, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_closed || !TryGetSound(clip, out var sound))
        {
            // A handle with no entry behind it: later calls on it do nothing and IsPlaying answers
            // false, so the caller sees a voice that has already ended.
            return ++_next;
        }

        var voice = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
        var id = ++_next;
        _voices[id] = (voice, clip.Id);
        return id;
    }

    public void Update(int voice, float volume, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPitch(v.Sound, pitch);
        }
    }

    public void Stop(int voice)
    {
        // Removing the entry first makes a second Stop harmless. A voice that plays to its end
        // keeps its alias until Stop is called, so callers must stop finished voices too.
        if (_voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            Raylib.PauseSound(v.Sound);
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            Raylib.ResumeSound(v.Sound);
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && Raylib.IsSoundPlaying(v.Sound);

    public void Forget(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_clips.Remove(clip.Id, out var s))
        {
            return;
        }

        // aliases read the clip's samples: they end before the samples are freed
        _forget.Clear();
        // Handles are gathered first because Stop removes from _voices.
        foreach (var (id, v) in _voices)
        {
            if (v.Clip == clip.Id)
            {
                _forget.Add(id);
            }
        }

        foreach (var id in _forget)
        {
            Stop(id);
        }

        Raylib.UnloadSound(s);
    }

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        // Order matters: aliases, then the sounds they read from, then streams, and the device
        // last. Once _closed is set, IsAudible is false and Play hands out only empty handles.
        foreach (var v in _voices.Values)
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }

        foreach (var s in _clips.Values)
        {
            Raylib.UnloadSound(s);
        }

        _voices.Clear();
        _clips.Clear();
        CloseStreams();
        Raylib.CloseAudioDevice();
        _closed = true;
    }

    private unsafe bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (_clips.TryGetValue(clip.Id, out sound))
        {
            return true;
        }

        // raylib reads through a raw pointer, so the array is pinned to keep the garbage collector
        // from moving it. SampleCount takes frames, and SampleSize 32 matches the float samples.
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };

            // the device copies the samples, so the pin can end here
            sound = Raylib.LoadSoundFromWave(wave);
        }

        if (!Raylib.IsSoundValid(sound))
        {
            // A failed upload is not remembered, so the next Play of this clip tries again.
            return false;
        }

        _clips[clip.Id] = sound;
        return true;
    }
}
