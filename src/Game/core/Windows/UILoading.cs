/*
 * Shows a spinner from the moment a download arrives with the LoadingAdd event until the queue of
 * downloads is empty again. Update polls only the head of the queue and removes at most one entry
 * per call, so hiding waits for each queued download in turn.
 */
using Engine;

/// <summary>The download spinner: shown while any download handed to it is still running.</summary>
public class UILoading : GameEvent
{
    public UIPanel? panel;
    public List<WebRequest>? loaders;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.LoadingAdd && args is [WebRequest download, ..])
        {
            (loaders ??= []).Add(download);
            Show();
        }
    }

    public void Show() => Tween()?.PlayForward();

    public void Hide() => Tween()?.PlayReverse();

    protected override void Update()
    {
        if (loaders is not { Count: > 0 })
        {
            return;
        }

        bool done;
        try
        {
            done = loaders[0].IsDone;
        }
#pragma warning disable CA1031 // a download that cannot say how it is counts as finished
        catch (Exception)
#pragma warning restore CA1031
        {
            // A throwing IsDone must still let the entry leave the queue, or this head would block
            // the rest and the spinner would stay.
            done = true;
        }

        if (done)
        {
            loaders.RemoveAt(0);
            if (loaders.Count == 0)
            {
                Hide();
            }
        }
    }

    private TweenAlpha? Tween() => panel is not null && panel.IsAlive ? panel.SceneObject.GetComponent<TweenAlpha>() : null;
}
