/*
 * Owns one main voice, from a clip or a stream, and a list of one-shot voices, all played through
 * Audio.Backend. Play and PlayOneShot start voices; Update then moves their clocks, sends the
 * current volume and pitch, feeds the stream and retires what has ended. The _streaming flag
 * decides how the main voice is fed, paused and closed. Stop, also run on disable and destroy,
 * gives all handles back to the backend.
 */
namespace Engine;

/// <summary>
/// Plays a clip with volume, pitch, loop and mute, plus one-shots. On a silent backend a voice
/// counts as playing for the clip's length in unscaled time, so game logic that waits for a
/// sound to end behaves the same with and without a device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private List<Voice> _oneShots = [];
    /// <summary>
    /// Id 0 means no backend voice. A stream without a device also has Id 0, so test _streaming as
    /// well before treating the source as idle.
    /// </summary>
    private Voice _main;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _streaming;
    private float[] _streamBuffer = [];
    /// <summary>
    /// Fraction of a frame left over from the last update when the stream is drained by the clock.
    /// </summary>
    private float _streamDue;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed; 1 is normal, clamped to a small positive minimum.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0.01f, 8f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>A stream played in place of <see cref="Clip"/> while set.</summary>
    public StreamedAudioClip? StreamClip { get; set; }

    /// <summary>Sample frames taken from the stream since it started playing here.</summary>
    public long StreamedFrames { get; private set; }

    /// <summary>
    /// A paused source counts as not playing. A stream counts as playing until it fails or is
    /// stopped, as its end is not looked at here.
    /// </summary>
    public bool IsPlaying => !_paused && (_streaming ? StreamClip is { State: not StreamedClipState.Failed } : _main.Id != 0 && StillPlaying(ref _main, loop: Loop));

    /// <summary>Seconds into the clip of the main voice (tracked by this source, not the device).</summary>
    public float Time => _main.Id != 0 ? _main.Position : 0f;

    /// <summary>
    /// Restarts the main voice and leaves one-shots sounding. A set StreamClip wins over Clip; with
    /// neither, the call only stops what was playing.
    /// </summary>
    public void Play()
    {
        StopMain();
        if (StreamClip is { } stream)
        {
            PlayStream(stream);
            return;
        }

        if (Clip is null)
        {
            return;
        }

        _paused = false;
        _main = new Voice(Audio.Backend.Play(Clip, EffectiveVolume(1f), _pitch), Clip, 1f);
    }

    public void Stop()
    {
        StopMain();
        foreach (var v in _oneShots)
        {
            Audio.Backend.Stop(v.Id);
        }

        _oneShots.Clear();
    }

    public void Pause()
    {
        if ((_main.Id != 0 || _streaming) && !_paused)
        {
            _paused = true;
            // A stream needs no backend call: Update stops feeding it while _paused is set.
            // One-shots are not paused.
            if (!_streaming)
            {
                Audio.Backend.Pause(_main.Id);
            }
        }
    }

    public void UnPause()
    {
        if (_paused)
        {
            _paused = false;
            if (!_streaming)
            {
                Audio.Backend.Resume(_main.Id);
            }
        }
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        // The scale is kept in the voice because Update works out the volume afresh each frame.
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        _oneShots.Add(new Voice(Audio.Backend.Play(clip, EffectiveVolume(scale), _pitch), clip, scale));
    }

    protected override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        // Written as Engine.Time because this class has its own Time property. Unscaled time keeps
        // sound going when game time is slowed or stopped.
        var dt = Engine.Time.UnscaledDeltaTime;
        var backend = Audio.Backend;
        if (_streaming && !_paused)
        {
            FeedStream(dt);
        }

        if (!_streaming && _main.Id != 0 && !_paused)
        {
            _main.Position += dt * _pitch;
            // Only the silent clock wraps: a 3 s clip at 3.2 s goes on from 0.2 s. The length test
            // keeps an empty clip out of the remainder.
            if (Loop && !backend.IsAudible && _main.Clip is { Length: > 0f } looped && _main.Position >= looped.Length)
            {
                _main.Position %= looped.Length;
            }

            if (!StillPlaying(ref _main, Loop))
            {
                if (Loop && _main.Clip is { } clip)
                {
                    // Reached only with a device, since a silent loop always counts as playing.
                    // The backend does not loop, so the finished voice is freed and a new one
                    // starts with a new handle and position 0.
                    backend.Stop(_main.Id);
                    _main = new Voice(backend.Play(clip, EffectiveVolume(1f), _pitch), clip, 1f);
                }
                else
                {
                    StopMain();
                }
            }
            else
            {
                backend.Update(_main.Id, EffectiveVolume(1f), _pitch);
            }
        }

        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            v.Position += dt * _pitch;
            if (StillPlaying(ref v, loop: false))
            {
                backend.Update(v.Id, EffectiveVolume(v.Scale), _pitch);
                // Voice is a struct, so the advanced position is lost unless the copy is written
                // back.
                _oneShots[i] = v;
            }
            else
            {
                backend.Stop(v.Id);
                _oneShots.RemoveAt(i);
            }
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        // The handle belongs to the source copied from. Keeping it would let this copy's Stop end
        // the other's sound, and a shared stream buffer would be written by both.
        _main = default;
        _paused = false;
        _streaming = false;
        _streamBuffer = [];

        // a member-wise copy would share the original's list of playing voices
        _oneShots = [];
    }

    /// <summary>
    /// With a device the backend's answer decides. Without one the clock does: a 2 s clip at pitch
    /// 2 ends after 1 s.
    /// </summary>
    private static bool StillPlaying(ref Voice v, bool loop)
    {
        if (Audio.Backend.IsAudible)
        {
            return Audio.Backend.IsPlaying(v.Id);
        }

        return loop || v.Clip is null || v.Position < v.Clip.Length;
    }

    /// <summary>
    /// Volume 0.5, scale 0.8 and master 0.5 give 0.2. Mute only zeroes the volume, so voices keep
    /// running and can still end.
    /// </summary>
    private float EffectiveVolume(float scale) => Mute ? 0f : _volume * scale * Math.Clamp(Audio.MasterVolume, 0f, 1f);

    private void StopMain()
    {
        if (_streaming)
        {
            _streaming = false;
            if (_main.Id != 0 && Audio.Backend is IAudioStreamBackend streams)
            {
                streams.CloseStream(_main.Id);
            }

            // Cleared here so that the test below does not pass a stream handle to Stop, which is
            // for clip voices.
            _main = default;
        }

        if (_main.Id != 0)
        {
            Audio.Backend.Stop(_main.Id);
        }

        _main = default;
        _paused = false;
    }

    private record struct Voice(int Id, AudioClip? Clip, float Scale)
    {
        public float Position { get; set; }
    }

    private void PlayStream(StreamedAudioClip stream)
    {
        _paused = false;
        _streaming = true;
        _streamDue = 0f;
        StreamedFrames = 0;
        // Id 0, from a silent backend or a failed open, makes FeedStream drain the stream by the
        // clock.
        var id = Audio.Backend is IAudioStreamBackend streams && Audio.Backend.IsAudible
            ? streams.OpenStream(stream.Channels, stream.Frequency, EffectiveVolume(1f))
            : 0;
        _main = new Voice(id, null, 1f);
    }

    // a device takes what it asks for; without one the stream is drained at the pace it would play
    private void FeedStream(float dt)
    {
        if (StreamClip is not { Channels: > 0 } stream)
        {
            return;
        }

        int frames;
        var device = _main.Id != 0 ? Audio.Backend as IAudioStreamBackend : null;
        if (device is not null)
        {
            frames = device.FramesWanted(_main.Id);
        }
        else
        {
            // At 44100 Hz a 0.0167 s update is due 736.47 frames: 736 are read and 0.47 waits for
            // the next update. Pitch plays no part.
            _streamDue += dt * stream.Frequency;
            frames = (int)_streamDue;
            _streamDue -= frames;
        }

        if (frames <= 0)
        {
            return;
        }

        var wanted = frames * stream.Channels;
        // The buffer only grows and may be longer than needed, so later steps slice it to the
        // wanted or received count.
        if (_streamBuffer.Length < wanted)
        {
            _streamBuffer = new float[wanted];
        }

        var got = stream.Read(_streamBuffer.AsSpan(0, wanted));
        StreamedFrames += got / stream.Channels;
        device?.Feed(_main.Id, _streamBuffer.AsSpan(0, got), EffectiveVolume(1f));
    }
}
