/*
 * Owns one StreamedAudioClip and feeds it to an AudioSource. Awake picks the address, Start finds
 * the source and assigns url, whose setter opens the clip, and Update starts playback once the
 * clip is ready. OnDestroy disposes the clip.
 */
using Engine;

/// <summary>Plays the internet radio: an endless MP3 stream, decoded as it arrives, on the object's audio source.</summary>
public class RadioStream : Behaviour
{
    // an unreachable station would otherwise write a line every frame
    private const float LogEverySeconds = 5f;

    public AudioSource? source;
    public string mUrl = string.Empty;
    public StreamedAudioClip? mLoader;
    private StreamedClipState? mLoggedState;
    private float mLoggedAt;

    public string url
    {
        get => mUrl;
        set
        {
            Debug.Log("++++");
            mUrl = value ?? string.Empty;
            // Before Start there is no source, so only the address is kept; Start assigns it again
            // to open the stream.
            if (source is null)
            {
                return;
            }

            Debug.Log("++++ source found");
            // The source is stopped and detached first, so it never holds a disposed clip.
            source.Stop();
            source.StreamClip = null;
            source.Clip = null;
            mLoader?.Dispose();
            mLoader = StreamedAudioClip.Open(mUrl);
            source.StreamClip = mLoader;
            LogState(force: true);
        }
    }

    protected override void Awake()
    {
        // An address set beforehand wins over the configured one.
        if (mUrl.Length == 0)
        {
            mUrl = ShellSettings.Current.RadioUrl;
        }
    }

    protected override void Start()
    {
        source = SceneObject.GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        url = mUrl;
    }

    protected override void Update()
    {
        // Checked each frame, so playback also resumes after the source has stopped, as soon as
        // the clip is ready.
        if (source is null || source.IsPlaying)
        {
            return;
        }

        source.StreamClip = mLoader;
        LogState(force: false);
        if (mLoader is { IsReadyToPlay: true })
        {
            source.Play();
        }
    }

    protected override void OnDestroy()
    {
        mLoader?.Dispose();
        mLoader = null;
    }

    private void LogState(bool force)
    {
        var state = mLoader?.State;
        // An unchanged state logged at second 10 is logged again from second 15; a change is
        // logged at once.
        if (force || state != mLoggedState || Time.UnscaledTime - mLoggedAt >= LogEverySeconds)
        {
            Debug.Log("+++ clip " + (state?.ToString() ?? "none"));
            (mLoggedState, mLoggedAt) = (state, Time.UnscaledTime);
        }
    }
}
