/*
 * Plays one generated clip as two voices on a real audio backend and checks that each can be
 * paused, stopped or dropped without disturbing the test.
 */
using Engine;

namespace App.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowSoundTests
{
    [WindowFact(WindowNeeds.Sound)]
    public void A_clip_plays_on_a_sound_device()
    {
        using var backend = RaylibAudioBackend.TryOpen();
        Assert.NotNull(backend);

        var samples = new float[44100];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.06f) * 0.3f;
        }

        var clip = AudioClip.Decode("beep", WavDecoder.Encode16(samples, 1, 44100))!;
        // a null device plays faster than real time, so nothing here may hang on durations
        var voice = backend.Play(clip, 0.5f, 1.5f);
        var other = backend.Play(clip, 1f, 1f);
        Assert.NotEqual(voice, other);
        backend.Update(voice, 0.2f, 0.8f);
        backend.Pause(voice);
        Assert.False(backend.IsPlaying(voice));
        backend.Resume(voice);
        backend.Stop(voice);
        Assert.False(backend.IsPlaying(voice));
        // Forgetting the clip ends the voice still playing it, so the later Stop on that voice,
        // like the one on an unknown number, must simply be tolerated.
        backend.Forget(clip);
        Assert.False(backend.IsPlaying(other));
        backend.Stop(other);
        backend.Stop(12345);
    }
}
