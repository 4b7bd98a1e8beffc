namespace Engine;

/// <summary>The application's sound output.</summary>
public static class Audio
{
    private static IAudioBackend _backend = new SilentAudioBackend();

    /// <summary>The silent backend until a host with a sound device replaces it.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? new SilentAudioBackend();
    }

    /// <summary>0..1, applied to every source.</summary>
    public static float MasterVolume { get; set; } = 1f;
}
