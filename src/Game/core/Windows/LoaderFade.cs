using Engine;

/// <summary>
/// The full-screen loading fade of "Main": screen switches queued on it run one per frame
/// while it is opaque; whoever finishes the new screen hides it, and the first reveal raises
/// <see cref="ClientEvent.FirstLoad"/>.
/// </summary>
public class LoaderFade : GameEvent
{
    public Queue<Action?>? callBacks;
    public UIPanel? panel;
    public SceneObject? icon;
    public bool firstLoad = true;
    public bool shown;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.LoaderFadeShow:
                (callBacks ??= new Queue<Action?>()).Enqueue(args is [Action action, ..] ? action : null);
                if (!shown)
                {
                    Show();
                }
                else
                {
                    CallCallbacks();
                }

                break;
            case ClientEvent.LoaderFadeHide:
                Hide();
                break;
        }
    }

    public void Show()
    {
        shown = true;
        Tween()?.PlayForward();
    }

    public void Hide()
    {
        CallCallbacks();
        if (firstLoad && !Response.userNotFound)
        {
            firstLoad = false;
            GameEventDispatcher.GameEvent(ClientEvent.FirstLoad);
        }

        if (Player.goRace is { } challenged)
        {
            Player.goRace = null;
            GameEventDispatcher.GameEvent(ClientEvent.RaceChallenge, [challenged]);
        }

        shown = false;
        Tween()?.PlayReverse();
    }

    public void CallCallbacks()
    {
        while (CallCallbackFromQueue())
        {
        }
    }

    /// <summary>Takes the oldest entry and runs it when its component still lives; false when there was none.</summary>
    public bool CallCallbackFromQueue()
    {
        if (callBacks is not { Count: > 0 })
        {
            return false;
        }

        var action = callBacks.Dequeue();
        if (action is not null && (action.Target is not EngineObject owner || owner.IsAlive))
        {
            action();
        }

        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        firstLoad = true;
    }

    protected override void Update()
    {
        var opaque = panel is not null && panel.Alpha >= 1f;
        if (opaque && CallCallbackFromQueue())
        {
            return;
        }

        icon?.SetActive(opaque);
    }

    private TweenAlpha? Tween() => panel is not null && panel.IsAlive ? panel.SceneObject.GetComponent<TweenAlpha>() : null;
}
