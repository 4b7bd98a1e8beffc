namespace Engine;

/// <summary>Plays clips. Voices are small integer handles; 0 is never a voice.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for the silent backend: voices then play only by the clock.</summary>
    bool IsAudible { get; }

    int Play(AudioClip clip, float volume, float pitch);

    void Update(int voice, float volume, float pitch);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Whether the device is still playing the voice; a silent backend answers false.</summary>
    bool IsPlaying(int voice);

    /// <summary>Frees what the backend keeps for a clip no longer used.</summary>
    void Forget(AudioClip clip);
}
