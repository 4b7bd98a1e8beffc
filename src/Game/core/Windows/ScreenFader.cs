/*
 * Fades the screen to a colour, runs a handler behind it, and fades back, using one lazily created
 * object. StartFade begins the Fade routine, which draws the rectangle frame by frame and raises
 * ScreenFaderEnd when done. LoadLevel records a scene and passes LoadRecorded as the handler, so
 * the scene changes while the colour covers it. The instance and ReadyToFadeIn live in
 * GameState.Current, so they belong to one game.
 */
using System.Collections;
using Engine;

/// <summary>
/// A general full-screen fade: out to a colour, a handler, then back in. It draws on its own
/// screen above every other, survives scene loads and can load a level behind the colour.
/// </summary>
public class ScreenFader : Behaviour
{
    public delegate void FadeCompleteHandler(object[]? args);

    public static bool ReadyToFadeIn { get => State.ReadyToFadeIn; set => State.ReadyToFadeIn = value; }

    private static ScreenFader? m_Instance { get => State.m_Instance; set => State.m_Instance = value; }

    public UIColorRect? m_Material;
    public string m_LevelName = string.Empty;
    public int m_LevelIndex;
    public bool m_Fading;

    /// <summary>
    /// Awake runs inside AddComponent and sets m_Instance, which is why the getter can return it
    /// straight after creating the object.
    /// </summary>
    public static ScreenFader Instance
    {
        get
        {
            if (!IsLive(m_Instance))
            {
                new SceneObject("ScreenFader").AddComponent<ScreenFader>();
            }

            return m_Instance!;
        }
    }

    public static bool Fading => Instance.m_Fading;

    public static void StartFade(float fadeOut, float fadeIn, Color color, FadeCompleteHandler? onFadedOut = null, object[]? outArgs = null,
        FadeCompleteHandler? onFadedIn = null, object[]? inArgs = null)
    {
        var fader = Instance;
        fader.m_Fading = true;
        // Reset here, so a handler that needs the colour to stay must set it to false itself, and
        // something must later set it back to true.
        ReadyToFadeIn = true;
        fader.StartRoutine(fader.Fade(fadeOut, fadeIn, color, onFadedOut, outArgs, onFadedIn, inArgs));
    }

    public static void LoadLevel(string name, float fadeOut, float fadeIn, Color color) => LoadLevel(name, -1, fadeOut, fadeIn, color);

    public static void LoadLevel(int index, float fadeOut, float fadeIn, Color color) => LoadLevel(string.Empty, index, fadeOut, fadeIn, color);

    private static void LoadLevel(string name, int index, float fadeOut, float fadeIn, Color color)
    {
        var fader = Instance;
        // A request during a running fade is dropped. Recording it would overwrite the name and
        // index that LoadRecorded has yet to read.
        if (fader.m_Fading)
        {
            return;
        }

        fader.m_LevelName = name;
        fader.m_LevelIndex = index;
        StartFade(fadeOut, fadeIn, color, fader.LoadRecorded);
    }

    protected override void Awake()
    {
        if (IsLive(m_Instance) && !ReferenceEquals(m_Instance, this))
        {
            Destroy(SceneObject);
            return;
        }

        m_Instance = this;
        KeepAcrossScenes(SceneObject);
        var ui = UIRoot.Create("ScreenFader Screen", 90f);
        // As a child of the kept object, the screen survives scene loads too.
        ui.Transform.SetParent(Transform, false);
        m_Material = UIFactory.AddRect(ui.SceneObject, "Quad", 4000, 4000, new Color(0f, 0f, 0f, 0f), 10000);
        m_Material.Enabled = false;
    }

    private void LoadRecorded(object[]? args)
    {
        if (m_LevelName.Length > 0)
        {
            SceneManager.LoadScene(m_LevelName);
        }
        else
        {
            SceneManager.LoadScene(m_LevelIndex);
        }
    }

    private IEnumerator Fade(float fadeOut, float fadeIn, Color color, FadeCompleteHandler? onFadedOut, object[]? outArgs,
        FadeCompleteHandler? onFadedIn, object[]? inArgs)
    {
        var t = 0f;
        while (t < 1f)
        {
            yield return WaitEndOfFrame.Instance;
            // With fadeOut 0.5 and frames of 0.02 s, t grows by 0.04 a frame, about 25 frames in
            // all. The lower bound avoids division by zero: a fadeOut of 0 gives 200, clamped to
            // 1, so one such frame is enough.
            t = Math.Clamp(t + (Time.DeltaTime / Math.Max(fadeOut, 1e-4f)), 0f, 1f);
            Draw(color, t);
        }

        onFadedOut?.Invoke(outArgs);
        while (!ReadyToFadeIn)
        {
            yield return WaitEndOfFrame.Instance;
            Draw(color, 1f);
        }

        while (t > 0f)
        {
            yield return WaitEndOfFrame.Instance;
            t = Math.Clamp(t - (Time.DeltaTime / Math.Max(fadeIn, 1e-4f)), 0f, 1f);
            Draw(color, t);
        }

        // Cleared before the handler runs, so the handler can call LoadLevel without being turned
        // down.
        m_Fading = false;
        onFadedIn?.Invoke(inArgs);
        GameEventDispatcher.GameEvent(ClientEvent.ScreenFaderEnd);
    }

    private void Draw(Color color, float alpha)
    {
        if (m_Material is null || !m_Material.IsAlive)
        {
            return;
        }

        // At alpha 0 the rectangle is disabled rather than drawn invisibly. The colour's own alpha
        // is ignored; the fade's takes its place.
        m_Material.Enabled = alpha > 0f;
        m_Material.Color = new Color(color.R, color.G, color.B, alpha);
    }

    private static Values State => GameState.Current.ScreenFader;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool ReadyToFadeIn = true;
        public ScreenFader? m_Instance;
    }
}
