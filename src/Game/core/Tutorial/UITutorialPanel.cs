using System.Collections;
using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// A tutorial text panel on screen: it speaks its voice line, stays at least two seconds, and a
/// tap anywhere after that closes it and shows the tutorial's next step.
/// </summary>
public class UITutorialPanel : Behaviour
{
    public const float MIN_SHOW_TIMEOUT = 2f;

    public float mTimeout;
    private bool mClosed;

    /// <summary>A panel is on screen; no step is shown while it is.</summary>
    public static bool shown { get => State.shown; set => State.shown = value; }

    private static Values State => GameState.Current.UITutorialPanel;

    /// <summary>Opens a panel from the template under the named container; none when there is no such template.</summary>
    public static SceneObject? Show(string templatePath, string containerName, string text, string soundUrl)
    {
        if (Templates.Load(templatePath) is not { } template)
        {
            return null;
        }

        var container = string.IsNullOrEmpty(containerName) ? null : SceneObject.Find(containerName);
        var obj = SceneObject.Instantiate(template, container?.Transform);
        if (obj is null)
        {
            return null;
        }

        var panel = obj.AddComponent<UITutorialPanel>();
        WidgetUtil.SetLabelText(obj, "Label", text);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        obj.Transform.LocalScale = System.Numerics.Vector3.One;
        panel.PlaySound(soundUrl);
        return obj;
    }

    public void PlaySound(string url)
    {
        if (MainApp.sound)
        {
            StartRoutine(LoadAndPlay(url), "tutorial voice");
        }
    }

    protected override void Awake()
    {
        mTimeout = MIN_SHOW_TIMEOUT;
        shown = true;
    }

    protected override void Update()
    {
        if (mTimeout > 0f)
        {
            mTimeout -= Time.DeltaTime;
            if (mTimeout > 0f)
            {
                return;
            }
        }

        if (Input.GetButtonDown(0) || Input.TouchCount > 0)
        {
            mClosed = true;
            Destroy(SceneObject);
            shown = false;
            Tutorial.ShowNextStep();
        }
    }

    // a panel that goes with its scene, untapped, must not keep every later step away
    protected override void OnDestroy()
    {
        if (!mClosed)
        {
            shown = false;
        }
    }

    private IEnumerator LoadAndPlay(string url)
    {
        using var request = WebRequest.Get(url).Send();
        yield return request;
        if (request.Error is { } error)
        {
            Debug.LogError("[UITutorialPanel] Could not play sound: " + url + " Error: " + error);
            yield break;
        }

        if (AudioClip.Decode(url, request.Bytes) is { } clip)
        {
            var source = SceneObject.GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
            source.Stop();
            source.Clip = clip;
            source.Play();
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool shown;
    }
}
