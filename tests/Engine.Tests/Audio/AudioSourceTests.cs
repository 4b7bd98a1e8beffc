/*
 * Checks how AudioSource keeps its play state and drives an IAudioBackend, without any sound
 * device. RecordingBackend counts starts and stops and keeps the last started volume; it reports
 * itself as not audible, and playback is timed by the HeadlessHost's frames of 0.1 s. Field
 * initializers create the host before the constructor assigns the backend, so the assignment is
 * made with that host current.
 */
using Engine;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameDelta = 0.1 };
    private readonly RecordingBackend _backend = new();

    public AudioSourceTests() => Engine.Audio.Backend = _backend;

    public void Dispose() => _host.Dispose();

    // half a second at 1 kHz
    private static AudioClip HalfSecond() => new("half", new float[500], 1, 1000);

    private static AudioSource Source(AudioClip clip)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_then_stops()
    {
        var source = Source(HalfSecond());
        source.Play();
        Assert.True(source.IsPlaying);
        // Four frames reach 0.4 s of the 0.5 s clip, and the two after them pass its end.
        _host.Step(4);
        Assert.True(source.IsPlaying);
        _host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_shortens_the_clip_and_a_loop_restarts()
    {
        var source = Source(HalfSecond());
        source.Pitch = 2f;
        source.Play();
        // At pitch 2 the half second lasts 0.25 s, so three frames, 0.3 s, outlast it.
        _host.Step(3);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Two seconds at pitch 2 are eight passes through the clip, so Time has to wrap to stay
        // within 0.5 s.
        _host.Step(20);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.5f);
    }

    [Fact]
    public void Volume_mute_and_one_shots_reach_the_backend()
    {
        var source = Source(HalfSecond());
        source.Volume = 0.5f;
        source.Play();
        Assert.Equal(0.5f, _backend.LastVolume);
        source.Mute = true;
        source.PlayOneShot(HalfSecond(), 0.5f);
        // LastVolume is written only in the backend's Play, so a muted one-shot is still started,
        // at volume 0.
        Assert.Equal(0f, _backend.LastVolume);
        source.Mute = false;
        source.PlayOneShot(HalfSecond(), 0.5f);
        // The source's volume and the one-shot's scale multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, _backend.LastVolume);
        source.Volume = 7f;
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void Stop_pause_and_disabling_end_what_plays()
    {
        var source = Source(HalfSecond());
        source.Play();
        source.Pause();
        Assert.False(source.IsPlaying);
        // Ten frames are twice the clip's length, yet the source plays on after UnPause, so paused
        // time must not count.
        _host.Step(10);
        source.UnPause();
        Assert.True(source.IsPlaying);
        source.PlayOneShot(HalfSecond());
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Equal counts mean that no voice, neither the clip's nor the one-shot's, outlives the
        // deactivation.
        Assert.Equal(_backend.Started, _backend.Stopped);
    }

    [Fact]
    public void A_copied_source_does_not_share_the_voices_of_its_original()
    {
        var source = Source(HalfSecond());
        source.PlayOneShot(HalfSecond());
        var copy = EngineObject.Instantiate(source)!;
        copy.Stop();
        // The copy started nothing itself, so its Stop must reach no voice; the one-shot ends only
        // with the Stop of the source that began it.
        Assert.Equal(0, _backend.Stopped);
        source.Stop();
        Assert.Equal(1, _backend.Stopped);
    }

    [Fact]
    public void A_source_without_a_clip_is_harmless()
    {
        var source = Source(null!);
        source.Play();
        source.PlayOneShot(null);
        _host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _backend.Started);
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        private int _next;

        public int Started { get; private set; }

        public int Stopped { get; private set; }

        public float LastVolume { get; private set; }

        public bool IsAudible => false;

        public int Play(AudioClip clip, float volume, float pitch)
        {
            Started++;
            LastVolume = volume;
            return ++_next;
        }

        public void Update(int voice, float volume, float pitch)
        {
        }

        public void Stop(int voice) => Stopped++;

        public void Pause(int voice)
        {
        }

        public void Resume(int voice)
        {
        }

        public bool IsPlaying(int voice) => false;

        public void Forget(AudioClip clip)
        {
        }

        public void Dispose()
        {
        }
    }
}
