namespace Sdk.Ads;

/// <summary>Who watches the simulated ads: the player in a full-screen overlay, or a test's script.</summary>
public interface IAdViewer
{
    void Play(AdPlayback playback, Action<AdViewResult> done);

    /// <summary>The application was paused or resumed: a playing ad stands still meanwhile.</summary>
    void SetPaused(bool paused);
}
