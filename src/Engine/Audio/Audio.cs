namespace Engine;

/// <summary>The application's sound output.</summary>
public static class Audio
{
    /// <summary>The running host's: silent until a host with a sound device replaces it.</summary>
    public static IAudioBackend Backend
    {
        get => World.Current.Application.Audio;
        set => World.Current.Application.Audio = value ?? new SilentAudioBackend();
    }

    /// <summary>0..1, applied to every source.</summary>
    public static float MasterVolume
    {
        get => World.Current.Application.MasterVolume;
        set => World.Current.Application.MasterVolume = value;
    }
}
