namespace Engine;

/// <summary>A backend that plays samples handed to it as they come, for streamed clips.</summary>
public interface IAudioStreamBackend
{
    /// <summary>Opens a playing stream of 32-bit float samples; 0 when it cannot.</summary>
    int OpenStream(int channels, int frequency, float volume);

    /// <summary>How many sample frames the stream can take now.</summary>
    int FramesWanted(int stream);

    void Feed(int stream, ReadOnlySpan<float> samples, float volume);

    void CloseStream(int stream);
}
