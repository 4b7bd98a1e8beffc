namespace Engine;

/// <summary>Used with no sound device and in the headless host: nothing is heard and nothing fails.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _next;

    public bool IsAudible => false;

    public int Play(AudioClip clip, float volume, float pitch) => ++_next;

    public void Update(int voice, float volume, float pitch)
    {
    }

    public void Stop(int voice)
    {
    }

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
